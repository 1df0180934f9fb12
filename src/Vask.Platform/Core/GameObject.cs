using System.Reflection;

namespace Vask.Platform.Core;

/// <summary>
/// A named object of a scene with a transform, ordered children and components.
/// <see cref="IsShown"/> means active itself and every ancestor active.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _shown;
    private GameObject? _parent;

    /// <summary>Creates an object under <paramref name="parent"/> (or at the top of the running app's scene).</summary>
    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Runtime = parent?.Runtime ?? Runtime.Current;
        Runtime.Objects.OnCreated(this);
        if (parent != null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        else Runtime.Objects.AddRoot(this);
        _shown = ComputeShown();
        Runtime.Objects.AfterCreated(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Runtime Runtime { get; }
    public GameObject? Parent => _parent;
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // The lists themselves, for the runtime's walks: a walk through the read-only views above costs an
    // enumerator on the heap and a dispatch per step.
    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>Whether the object itself is set active (its ancestors may still hide it).</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool IsShown => _shown;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Objects marked so are kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    /// <summary>On a top-level object: drawn in screen space, not moved by the camera, with all its children.</summary>
    public bool ScreenSpace { get; set; }

    /// <summary>Order of a top-level object among the others when drawn and hit-tested (higher is on top).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            Runtime.Objects.DrawOrderChanged();
        }
    }
    private int _sortingOrder;

    /// <summary>Scale applied when drawing only (press feedback of buttons); never read by game code.</summary>
    public float VisualScale { get; set; } = 1f;

    /// <summary>Set when the object was created during a scene build and has not been activated yet.</summary>
    internal bool Unborn { get; set; }

    /// <summary>Creation index; keeps the order of top-level objects stable.</summary>
    internal long Serial { get; set; }

    public bool IsInScreenSpace => Root.ScreenSpace;

    public GameObject Root
    {
        get { var o = this; while (o._parent != null) o = o._parent; return o; }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("component already belongs to an object");
        component.GameObject = this;
        _components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if ((includeHidden || _shown) && GetComponent<T>() is { } mine) return mine;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeHidden) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeHidden = true) where T : class
    {
        if (!includeHidden && !_shown) return;
        foreach (var c in _components) if (c is T t) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeHidden);
    }

    /// <summary>Shows or hides the object. Showing an object that is already shown runs nothing.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        RefreshShown();
    }

    public void SetParent(GameObject? parent)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        if (_parent != null) _parent._children.Remove(this); else Runtime.Objects.RemoveRoot(this);
        _parent = parent;
        if (parent != null) parent._children.Add(this); else Runtime.Objects.AddRoot(this);
        RefreshShown();
    }

    /// <summary>Marks a top-level object to be kept across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Root.SurvivesSceneLoad = true;

    /// <summary>Destroys the object and its children at the end of the frame; it is hidden at once.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.Runtime.Objects.RequestDestroy(obj);
    }

    /// <summary>Finds a shown object by name (or by a path "a/b" from a top-level object).</summary>
    public static GameObject? Find(string name) => Runtime.Current.Objects.FindShown(name);

    /// <summary>Finds a child by path ("a/b"), hidden children included.</summary>
    public GameObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in current._children)
                if (!c.IsDestroyed && c.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Calls the method of that name on each component that has one (with the argument when given).</summary>
    public void SendMessage(string methodName, object? arg = null)
    {
        foreach (var c in _components.ToArray())
        {
            var m = MessageCache.Find(c.GetType(), methodName, arg != null);
            if (m == null) continue;
            Runtime.Guard($"{c.GetType().Name}.{methodName}", () => m.Invoke(c, m.GetParameters().Length == 0 ? null : new[] { arg }));
        }
    }

    internal void RefreshShown()
    {
        bool shown = ComputeShown();
        if (shown == _shown) return;
        SetShownRecursive(shown);
    }

    private bool ComputeShown() => _activeSelf && !IsDestroyed && (_parent == null ? Runtime.Objects.IsRootListed(this) : _parent._shown);

    private void SetShownRecursive(bool shown)
    {
        // A child that is inactive itself does not change.
        if (shown && !_activeSelf) return;
        if (_shown == shown) return;
        _shown = shown;
        if (shown) Runtime.OnShown(this);
        // The children as they were: handlers may add, move or destroy children while this runs.
        int n = _children.Count;
        if (n > 0)
        {
            var children = System.Buffers.ArrayPool<GameObject>.Shared.Rent(n);
            _children.CopyTo(children);
            try
            {
                for (int i = 0; i < n; i++)
                    if (!shown || !children[i].IsDestroyed) children[i].SetShownRecursive(shown);
            }
            finally
            {
                Array.Clear(children, 0, n);
                System.Buffers.ArrayPool<GameObject>.Shared.Return(children);
            }
        }
        if (!shown) Runtime.OnHidden(this);
    }

    internal void DetachForDestroy()
    {
        if (_parent != null) _parent._children.Remove(this); else Runtime.Objects.RemoveRoot(this);
    }

    internal void HideForDestroy()
    {
        if (_shown) SetShownRecursive(false);
    }

    public override string ToString() => Name;

    internal static class MessageCache
    {
        private static readonly Dictionary<(Type, string, bool), MethodInfo?> Cache = new();

        public static MethodInfo? Find(Type type, string name, bool withArg)
        {
            lock (Cache)
            {
                if (Cache.TryGetValue((type, name, withArg), out var m)) return m;
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                MethodInfo? found = null;
                for (var t = type; t != null && found == null; t = t.BaseType)
                {
                    foreach (var candidate in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                    {
                        if (candidate.Name != name) continue;
                        int n = candidate.GetParameters().Length;
                        if (withArg ? n == 1 : n == 0) { found = candidate; break; }
                        if (found == null && n == 0) found = candidate;
                    }
                }
                Cache[(type, name, withArg)] = found;
                return found;
            }
        }
    }
}
