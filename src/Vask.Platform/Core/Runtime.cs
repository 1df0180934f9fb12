using System.Reflection;
using Vask.Platform.Animation;
using Vask.Platform.Audio;
using Vask.Platform.Input;
using Vask.Platform.Physics;
using Vask.Platform.Scheduling;
using Vask.Platform.Storage;
using Vask.Platform.Ui;

namespace Vask.Platform.Core;

/// <summary>What a runtime is made of; the backend or the test harness fills it.</summary>
public sealed class RuntimeOptions
{
    public IKeyValueStore? Store { get; init; }
    public IClock? Clock { get; init; }
    public IRandomSource? Random { get; init; }
    public IAudioOutput? Audio { get; init; }
    public SpriteRegistry? Sprites { get; init; }
    /// <summary>The longest frame the game sees; longer frames are cut (a stall never becomes a burst of catch-up work).</summary>
    public float MaxDeltaTime { get; init; } = 1f / 3f;
    /// <summary>How long a web request may take before it is reported as failed.</summary>
    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(15);
    /// <summary>The product name the device facts report.</summary>
    public string ProductName { get; init; } = "Vask Island";
    /// <summary>Whether particles are made and moved. A run that never draws (the simulator) leaves them out: nothing else reads them.</summary>
    public bool Particles { get; init; } = true;
}

/// <summary>
/// The running app: its objects, scenes, scheduler, tweens, physics, input, audio, store and clock,
/// and the one method that runs a frame in its fixed order.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>The layout canvas of the screen: 1080 × 1920 units, origin at the centre, y up.</summary>
    public const float CanvasWidth = 1080f, CanvasHeight = 1920f;

    private static Runtime? _current;
    // The behaviours with a per-frame handler of their own, in the order they woke: a frame touches only these.
    private readonly List<Component> _behaviours = new();
    // The behaviours with a fixed-step handler of their own, in the same order: a step touches only these.
    private readonly List<Component> _fixedBehaviours = new();
    private Component[] _fixedSnapshot = Array.Empty<Component>();
    private readonly List<Component> _pendingStart = new();
    private Component[] _snapshot = new Component[64];
    private double _fixedAccumulator;
    private readonly UiEvents _ui;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        _current = this;
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Scheduler = new Scheduler(this);
        TweenRunner = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Store = options.Store ?? new MemoryStore();
        Clock = options.Clock ?? new SystemClock();
        Random = options.Random ?? new SeededRandom();
        Audio = new AudioSystem(options.Audio ?? new RecordingAudioOutput(() => GameTime));
        Sprites = options.Sprites ?? new SpriteRegistry();
        MaxDeltaTime = options.MaxDeltaTime;
        ParticlesOn = options.Particles;
        _ui = new UiEvents(this);
        _web = new Lazy<Net.WebRequests>(() => new Net.WebRequests(MainThread, options.WebTimeout));
        _device = new Lazy<DeviceInfo>(() => new DeviceInfo(Store, options.ProductName));
    }

    /// <summary>The running app. Set by the newest runtime.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("no runtime is running");
    public static bool HasCurrent => _current != null;

    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner TweenRunner { get; }
    public AnimatorSet Animators { get; } = new();
    public ParticleSet Particles { get; } = new();
    public PhysicsWorld Physics { get; }
    public InputState Input { get; } = new();
    public AudioSystem Audio { get; }
    public IKeyValueStore Store { get; }
    public IClock Clock { get; set; }
    public IRandomSource Random { get; set; }
    public SpriteRegistry Sprites { get; }
    public MainThreadQueue MainThread { get; } = new();
    private readonly Lazy<Net.WebRequests> _web;
    private readonly Lazy<DeviceInfo> _device;

    /// <summary>Form POSTs and GETs; answers arrive on the main thread at the start of a later frame.</summary>
    public Net.WebRequests Web => _web.Value;

    /// <summary>Facts about this machine (a stable id kept in the save, system, model, language).</summary>
    public DeviceInfo Device => _device.Value;
    public float MaxDeltaTime { get; }

    /// <summary>Whether particles are made and moved (see <see cref="RuntimeOptions.Particles"/>).</summary>
    public bool ParticlesOn { get; }
    internal List<Camera> Cameras { get; } = new();
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[0] : null;

    /// <summary>Services the app hangs on the runtime (host activity, ad stand-ins, web client…).</summary>
    public Dictionary<Type, object> Services { get; } = new();

    public float DeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }
    public int FixedStepsLastFrame { get; private set; }
    public int HandlerErrors { get; private set; }
    /// <summary>Set when the app asked to close (the host's exit).</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>The button or text field a tap is on, for the harness.</summary>
    internal UiEvents Ui => _ui;
    public TextInput? FocusedInput => _ui.Focused;

    public T? Service<T>() where T : class => Services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public void AddService<T>(T service) where T : class => Services[typeof(T)] = service;

    /// <summary>
    /// Runs one frame (all but drawing) in this order: events from other threads, input, fixed steps
    /// with trigger checks, first-frame and per-frame handlers, due delayed calls and routines, tweens,
    /// animators and particles, destroys, then a scene load asked for during the frame.
    /// </summary>
    public void Step(float dt)
    {
        _current = this;
        dt = Math.Clamp(dt, 0f, MaxDeltaTime);
        FrameCount++;
        DeltaTime = dt;
        GameTime += dt;
        if (Clock is ManualClock { FollowGameTime: true } mc) mc.Advance(TimeSpan.FromSeconds(dt));

        MainThread.Drain();
        _ui.Process();

        _fixedAccumulator += dt;
        int steps = 0;
        int maxSteps = (int)Math.Ceiling(MaxDeltaTime / Time.FixedDeltaTime) + 1;
        while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-9 && steps < maxSteps)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            FixedStep();
        }
        if (steps == maxSteps && _fixedAccumulator > Time.FixedDeltaTime) _fixedAccumulator = 0;
        FixedStepsLastFrame = steps;

        RunStarts();
        RunUpdates();
        Scheduler.Tick();
        TweenRunner.Tick(dt);
        Animators.Tick(dt);
        if (ParticlesOn) Particles.Tick(dt);
        Audio.Output.Update();
        Objects.FlushDestroys();
        if (Scenes.HasRequest) Scenes.ApplyRequest();
        CompactBehaviours();
    }

    private void FixedStep()
    {
        InFixedStep = true;
        try
        {
            // Few components step with physics; the rest are never visited.
            int n = Snapshot.Take(_fixedBehaviours, ref _fixedSnapshot);
            for (int i = 0; i < n; i++)
            {
                var c = _fixedSnapshot[i];
                if (!c.Started || !c.IsActiveAndEnabled) continue;
                try { c.RunFixedUpdate(); }
                catch (Exception ex) { Fail($"{c.GetType().Name}.FixedUpdate on \"{c.GameObject.Name}\"", ex); }
            }
            Physics.Step();
        }
        finally { InFixedStep = false; }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Starts queued while these run (objects shown by a Start) run too, before any per-frame handler.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || c.GameObject.IsDestroyed) continue;
            if (!c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, "Start", static x => x.RunStart());
        }
        _pendingStart.RemoveAll(static c => c.Started || c.GameObject.IsDestroyed);
    }

    private void RunUpdates()
    {
        int n = Snapshot.Take(_behaviours, ref _snapshot);
        for (int i = 0; i < n; i++)
        {
            var c = _snapshot[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            // Called in place rather than through Guard, so a frame makes no delegate per component.
            try { c.RunUpdate(); }
            catch (Exception ex) { Fail($"{c.GetType().Name}.Update on \"{c.GameObject.Name}\"", ex); }
        }
    }

    private bool _needsCompact;

    private void CompactBehaviours()
    {
        if (!_needsCompact) return;
        _needsCompact = false;
        _behaviours.RemoveAll(static c => c.GameObject.IsDestroyed);
        _fixedBehaviours.RemoveAll(static c => c.GameObject.IsDestroyed);
    }

    // ---- lifecycle, called by objects and components ----

    internal void OnComponentAdded(Component c)
    {
        var o = c.GameObject;
        if (o.Unborn || !o.IsShown) return;
        Awaken(c);
        Enable(c);
    }

    // Components are only ever added, at the end: walking the first n by index sees the same
    // components as a copy taken before the handlers run, without the copy.
    internal void OnShown(GameObject o)
    {
        if (o.Unborn) return;
        var components = o.ComponentList;
        int n = components.Count;
        for (int i = 0; i < n; i++)
        {
            if (o.IsDestroyed || !o.IsShown) return;
            var c = components[i];
            Awaken(c);
            Enable(c);
        }
    }

    internal void OnHidden(GameObject o)
    {
        if (o.Unborn) return;
        Scheduler.OnObjectHidden(o);
        var components = o.ComponentList;
        int n = components.Count;
        for (int i = 0; i < n; i++)
        {
            var c = components[i];
            if (!c.EnabledCalled) continue;
            c.EnabledCalled = false;
            Guard(c, "OnDisable", static x => x.RunOnDisable());
        }
        _ui.OnHidden(o);
    }

    internal void OnDestroyed(GameObject o)
    {
        Scheduler.OnObjectDestroyed(o);
        var components = o.ComponentList;
        int n = components.Count;
        for (int i = 0; i < n; i++)
            if (components[i] is { Awoken: true } c) Guard(c, "OnDestroy", static x => x.RunOnDestroy());
        _needsCompact = true;
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        var o = c.GameObject;
        if (o.Unborn || !o.IsShown || o.IsDestroyed) return;
        if (c.Enabled) { Awaken(c); Enable(c); }
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, "OnDisable", static x => x.RunOnDisable());
        }
    }

    private void Awaken(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        if (!c.Registered && c.WantsUpdate)
        {
            c.Registered = true;
            if (c.HasUpdate) _behaviours.Add(c);
            if (c.HasFixedUpdate) _fixedBehaviours.Add(c);
        }
        if (!c.WantsUpdate) c.Started = true;
        Guard(c, "Awake", static x => x.RunAwake());
    }

    private void Enable(Component c)
    {
        if (!c.Enabled || c.EnabledCalled || !c.GameObject.IsShown) return;
        c.EnabledCalled = true;
        Guard(c, "OnEnable", static x => x.RunOnEnable());
        if (!c.Started) _pendingStart.Add(c);
    }

    // ---- handlers fail alone ----

    // The handler is a static lambda, made once: a call here allocates nothing.
    private void Guard(Component c, string handler, Action<Component> a)
    {
        try { a(c); }
        catch (Exception ex) { Fail($"{c.GetType().Name}.{handler} on \"{c.GameObject.Name}\"", ex); }
    }

    /// <summary>Runs a handler; an exception is logged and ends that handler only.</summary>
    public void Guard(string what, Action a)
    {
        try { a(); }
        catch (Exception ex) { Fail(what, ex); }
    }

    /// <summary>Logs and counts an exception a handler ended with, where the caller caught it itself.</summary>
    internal void ReportHandlerError(string what, Exception ex) => Fail(what, ex);

    private void Fail(string what, Exception ex)
    {
        if (ex is TargetInvocationException { InnerException: { } inner }) ex = inner;
        HandlerErrors++;
        LastHandlerError = ex;
        Log.Error(what, ex);
    }

    /// <summary>The last exception a handler ended with (tests read it).</summary>
    public Exception? LastHandlerError { get; private set; }

    public void Dispose()
    {
        if (_web.IsValueCreated) _web.Value.Dispose();
        Audio.Output.Dispose();
        Store.Dispose();
        foreach (var s in Services.Values) if (s is IDisposable d) d.Dispose();
        if (_current == this) _current = null;
    }
}
