using System.Collections;
using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Physics;
using Vask.Platform.Storage;

// The running app is process-wide (Runtime.Current), so tests that build one must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vask.Platform.Tests.Semantics;

/// <summary>A shared, readable record of handler calls: "Name.Handler".</summary>
public sealed class Trace
{
    public List<string> Lines { get; } = new();
    public void Add(string line) => Lines.Add(line);
    public void Clear() => Lines.Clear();
    public int Count(string line) => Lines.Count(l => l == line);
}

/// <summary>A component that writes each handler it gets into a trace, and can be told to throw in some of them.</summary>
public sealed class Probe : Component
{
    private readonly Trace _trace;
    private readonly string? _label;

    public Probe(Trace trace, string? label = null) { _trace = trace; _label = label; }

    public HashSet<string> ThrowIn { get; } = new();
    public Action? OnUpdateDo { get; set; }
    public List<Collider2D> TriggerEntries { get; } = new();
    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }

    private string Who => _label ?? Name;

    private void Hit(string handler)
    {
        _trace.Add($"{Who}.{handler}");
        if (ThrowIn.Contains(handler)) throw new InvalidOperationException($"{Who} fails in {handler}");
    }

    protected override void Awake() => Hit("Awake");
    protected override void OnEnable() => Hit("OnEnable");
    protected override void Start() => Hit("Start");
    protected override void Update() { Updates++; Hit("Update"); OnUpdateDo?.Invoke(); }
    protected override void FixedUpdate() { FixedUpdates++; Hit("FixedUpdate"); }
    protected override void OnDisable() => Hit("OnDisable");
    protected override void OnDestroy() => Hit("OnDestroy");
    protected override void OnTriggerEnter2D(Collider2D other) { TriggerEntries.Add(other); Hit("OnTriggerEnter2D"); }

    // Targets of delayed calls, animator events and messages.
    public void Ping() => Hit("Ping");
    public void AnimEvent() => Hit("AnimEvent");

    /// <summary>A routine that notes each resume, one per frame, forever.</summary>
    public IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
            Hit("Resume");
        }
    }
}

/// <summary>A bare runtime on a memory store, stepped by hand; the log is captured instead of printed.</summary>
public abstract class RuntimeTest : IDisposable
{
    protected RuntimeTest(float maxDeltaTime = 1f / 3f)
    {
        Log.Sink = LogLines.Add;
        Rt = new Runtime(new RuntimeOptions
        {
            Store = new MemoryStore(),
            Clock = new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0)),
            Random = new SeededRandom(7),
            MaxDeltaTime = maxDeltaTime,
        });
    }

    protected Runtime Rt { get; }
    protected Trace Trace { get; } = new();
    protected List<string> LogLines { get; } = new();

    /// <summary>Registers a scene and loads it at once.</summary>
    protected void Load(string name, Action<Runtime> build)
    {
        Rt.Scenes.Register(name, build);
        Rt.Scenes.LoadNow(name);
    }

    protected GameObject Obj(string name, GameObject? parent = null, bool probe = true)
    {
        var o = new GameObject(name, parent);
        if (probe) o.AddComponent(new Probe(Trace));
        return o;
    }

    protected void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Rt.Step(dt);
    }

    public virtual void Dispose()
    {
        Rt.Dispose();
        Log.Sink = null;
        GC.SuppressFinalize(this);
    }

    protected static float AngleGap(float a, float b)
    {
        float d = MathF.Abs(Transform.Normalize360(a) - Transform.Normalize360(b));
        return MathF.Min(d, 360f - d);
    }

    protected static Vector3 V(float x, float y, float z = 0) => new(x, y, z);
}
