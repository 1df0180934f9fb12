namespace Vask.Platform.Core;

/// <summary>The top-level objects of the running app, in creation order, and the objects waiting to be destroyed.</summary>
public sealed class ObjectRegistry
{
    private readonly Runtime _runtime;
    private readonly List<GameObject> _roots = new();
    private readonly HashSet<GameObject> _rootSet = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<GameObject> _unborn = new();
    private long _serial;

    internal ObjectRegistry(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>While set, new objects wait for the end of the build before their handlers run.</summary>
    internal bool Building { get; set; }

    internal void OnCreated(GameObject o)
    {
        o.Serial = ++_serial;
        if (Building) { o.Unborn = true; _unborn.Add(o); }
    }

    internal void AfterCreated(GameObject o)
    {
        if (!o.Unborn && o.IsShown) _runtime.OnShown(o);
    }

    internal void AddRoot(GameObject o) { _roots.Add(o); _rootSet.Add(o); _drawOrderStale = true; }
    internal void RemoveRoot(GameObject o) { _roots.Remove(o); _rootSet.Remove(o); _drawOrderStale = true; }

    // The top-level objects sorted for drawing, kept until one comes, goes or changes its order:
    // the draw and every tap ask for it.
    private readonly List<GameObject> _drawOrder = new();
    private bool _drawOrderStale = true;

    internal void DrawOrderChanged() => _drawOrderStale = true;
    internal bool IsRootListed(GameObject o) => _rootSet.Contains(o);

    /// <summary>Ends a build: every object created during it is activated in tree order.</summary>
    internal void FinishBuild()
    {
        Building = false;
        var born = _unborn.ToArray();
        _unborn.Clear();
        // Top-level objects first, then their subtrees in order, so a parent's handlers run before its
        // children's. An object whose parent was born in the same build comes up with its parent's tree.
        var tops = new List<GameObject>();
        foreach (var o in born)
            if (o.Parent is not { Unborn: true }) tops.Add(o);
        foreach (var o in born) o.Unborn = false;
        foreach (var o in tops) ActivateTree(o);
    }

    private void ActivateTree(GameObject o)
    {
        if (o.IsDestroyed || !o.IsShown) return;
        _runtime.OnShown(o);
        foreach (var c in o.Children.ToArray()) ActivateTree(c);
    }

    internal void RequestDestroy(GameObject o)
    {
        if (_pendingDestroy.Contains(o)) return;
        _pendingDestroy.Add(o);
        o.HideForDestroy();
    }

    /// <summary>Applies destroys requested during the frame.</summary>
    internal void FlushDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    internal void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        o.HideForDestroy();
        MarkDestroyed(o);
        o.DetachForDestroy();
    }

    private void MarkDestroyed(GameObject o)
    {
        foreach (var child in o.Children.ToArray()) MarkDestroyed(child);
        o.IsDestroyed = true;
        _runtime.OnDestroyed(o);
    }

    /// <summary>Destroys every top-level object that is not marked to survive scene loads.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneLoad) DestroyNow(root);
        FlushDestroys();
    }

    internal GameObject? FindShown(string name)
    {
        if (name.Contains('/'))
        {
            int slash = name.IndexOf('/');
            string head = name[..slash];
            foreach (var r in _roots)
                if (r.IsShown && r.Name == head && r.FindChild(name[(slash + 1)..]) is { IsShown: true } hit) return hit;
            return null;
        }
        foreach (var r in _roots)
            if (FindShownIn(r, name) is { } hit) return hit;
        return null;
    }

    private static GameObject? FindShownIn(GameObject o, string name)
    {
        if (!o.IsShown) return null;
        if (o.Name == name) return o;
        foreach (var c in o.ChildList)
            if (FindShownIn(c, name) is { } hit) return hit;
        return null;
    }

    /// <summary>Finds any object by name, hidden ones too (the test harness's view of the scene).</summary>
    public GameObject? FindAny(string name)
    {
        foreach (var r in _roots)
            if (FindAnyIn(r, name) is { } hit) return hit;
        return null;
    }

    private static GameObject? FindAnyIn(GameObject o, string name)
    {
        if (o.IsDestroyed) return null;
        if (o.Name == name) return o;
        foreach (var c in o.ChildList)
            if (FindAnyIn(c, name) is { } hit) return hit;
        return null;
    }

    /// <summary>Top-level objects in draw order: by sorting order, then creation.</summary>
    public void RootsInDrawOrder(List<GameObject> into)
    {
        if (_drawOrderStale)
        {
            _drawOrder.Clear();
            _drawOrder.AddRange(_roots);
            _drawOrder.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Serial.CompareTo(b.Serial));
            _drawOrderStale = false;
        }
        into.Clear();
        into.AddRange(_drawOrder);
    }
}
