namespace Vask.Platform.Core;

/// <summary>
/// Behaviour attached to a game object. The runtime calls the handlers at fixed moments of the frame;
/// an exception in a handler is logged and ends that handler only.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Registered;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>A disabled component gets no per-frame, fixed-step or shown handlers.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.Runtime?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Shown object and enabled component.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.IsShown && !GameObject.IsDestroyed;

    /// <summary>Creation: once, when the object is first shown.</summary>
    protected virtual void Awake() { }
    /// <summary>Once, before the first per-frame handler.</summary>
    protected virtual void Start() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDestroy() { }
    /// <summary>Another collider entered a trigger area of this object, or this object's collider entered one.</summary>
    protected virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    /// <summary>The pointer went down on this object's enabled touch collider.</summary>
    protected virtual void OnMouseDown() { }

    internal virtual bool WantsUpdate => true;

    // Which handlers each class overrides, looked up once per class.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private bool Overrides(string handler) => OverrideCache.GetOrAdd((GetType(), handler), static key =>
        key.Item1.GetMethod(key.Item2, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    /// <summary>The component's class has a per-frame handler of its own; the others are passed over every frame.</summary>
    internal bool HasUpdate => Overrides(nameof(Update));

    /// <summary>The component's class has a fixed-step handler of its own; the others are skipped at every step.</summary>
    internal bool HasFixedUpdate => Overrides(nameof(FixedUpdate));

    // The runtime calls the handlers through these, so overrides everywhere read "protected override".
    internal void RunAwake() => Awake();
    internal void RunStart() => Start();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunTriggerEnter(Physics.Collider2D other) => OnTriggerEnter2D(other);
    internal void RunMouseDown() => OnMouseDown();

    // Conveniences in the style the game's controllers are written in.
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public Runtime Runtime => GameObject.Runtime ?? Runtime.Current;

    /// <summary>Calls the named method of this component after <paramref name="seconds"/> of game time; runs even while hidden.</summary>
    public void Invoke(string methodName, float seconds) => Runtime.Scheduler.Invoke(this, methodName, seconds);
    public void Invoke(Action action, float seconds) => Runtime.Scheduler.Invoke(this, action, seconds);
    public void CancelInvoke() => Runtime.Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Runtime.Scheduler.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Scheduler.IsInvoking(this, methodName);

    /// <summary>Starts a routine; it runs to its first yield at once. Hiding the object stops it.</summary>
    public Scheduling.Coroutine? StartCoroutine(System.Collections.IEnumerator routine) => Runtime.Scheduler.StartCoroutine(this, routine);
    public void StopCoroutine(Scheduling.Coroutine? routine) { if (routine != null) Runtime.Scheduler.StopCoroutine(routine); }
    public void StopAllCoroutines() => Runtime.Scheduler.StopAll(this);
}
