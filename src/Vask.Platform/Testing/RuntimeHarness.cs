using System.Numerics;
using System.Reflection;
using Vask.Platform.Audio;
using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Storage;
using Vask.Platform.Ui;

namespace Vask.Platform.Testing;

/// <summary>How a harness starts the app: what to register on a new runtime, and which scene to load first.</summary>
public sealed class HarnessBoot
{
    public required Action<Runtime> Install { get; init; }
    public required string FirstScene { get; init; }
    /// <summary>Assemblies whose process-wide values are reset at each relaunch.</summary>
    public Assembly[] ResetAssemblies { get; init; } = Array.Empty<Assembly>();
    /// <summary>Single classes whose process-wide values are reset at each relaunch.</summary>
    public Type[] ResetTypes { get; init; } = Type.EmptyTypes;
    /// <summary>Whether particles are made and moved; a run that never looks at the screen can leave them out.</summary>
    public bool Particles { get; init; } = true;
}

/// <summary>
/// Drives the app headless the way a player would: run frames or seconds, tap objects through real
/// hit-testing, swipe, press back, type, read labels and visibility, and relaunch on the same save.
/// Every "run until" has a frame cap, and reading the screen before any frame ran is refused.
/// </summary>
public class RuntimeHarness : IDisposable
{
    private readonly HarnessBoot _boot;
    private readonly Func<IKeyValueStore> _openStore;
    private HeadlessBackend _backend;
    private FrameLoop _loop;
    private long _framesThisLaunch;

    private Action<Runtime>? _beforeFirstScene;

    /// <param name="boot">What to install on each new runtime and which scene comes first.</param>
    /// <param name="openStore">Opens the save; called at every launch.</param>
    /// <param name="clock">The local clock, owned by the test.</param>
    /// <param name="random">The random source, seeded or scripted.</param>
    /// <param name="frameTime">The fixed length of a frame.</param>
    /// <param name="beforeFirstScene">Runs once, on the first launch, after the game is installed and before its first scene (a test prepares the save here).</param>
    public RuntimeHarness(HarnessBoot boot, Func<IKeyValueStore> openStore, ManualClock? clock = null, IRandomSource? random = null,
        float frameTime = 1f / 60f, Action<Runtime>? beforeFirstScene = null)
    {
        _boot = boot;
        _beforeFirstScene = beforeFirstScene;
        _openStore = openStore;
        Clock = clock ?? new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0));
        Random = random ?? new ScriptedRandom(1);
        FrameTime = frameTime;
        (_backend, _loop) = Start();
    }

    public ManualClock Clock { get; }
    public IRandomSource Random { get; set; }
    public ScriptedRandom? Scripted => Random as ScriptedRandom;
    public float FrameTime { get; }
    public Runtime Runtime => _loop.Runtime;
    public HeadlessBackend Backend => _backend;
    public int Launches { get; private set; }
    public long FramesRun { get; private set; }

    /// <summary>Clips started since launch, oldest first.</summary>
    public IReadOnlyList<PlayedClip> Sounds => ((RecordingAudioOutput)Runtime.Audio.Output).Played;

    private (HeadlessBackend, FrameLoop) Start()
    {
        // Every launch, the first included, starts like a fresh process: an earlier test's values are gone.
        LaunchState.Reset(_boot.ResetAssemblies);
        LaunchState.Reset(_boot.ResetTypes);
        Services.HostRegistry.Clear();
        var backend = new HeadlessBackend(FrameTime);
        var runtime = new Runtime(new RuntimeOptions
        {
            Store = _openStore(),
            Clock = Clock,
            Random = Random,
            Audio = null,
            Particles = _boot.Particles,
        });
        Launches++;
        _framesThisLaunch = 0;
        _boot.Install(runtime);
        _beforeFirstScene?.Invoke(runtime);
        _beforeFirstScene = null;
        runtime.Scenes.LoadNow(_boot.FirstScene);
        return (backend, new FrameLoop(runtime, backend) { Timed = false });
    }

    /// <summary>Closes the app and starts it again on the same save, with process-wide state reset and the clock moved on.</summary>
    public void Relaunch(TimeSpan? clockMovesBy = null)
    {
        Runtime.Dispose();
        if (clockMovesBy is { } by) Clock.Advance(by);
        (_backend, _loop) = Start();
    }

    // ---- time ----

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) { _loop.RunFrame(); FramesRun++; _framesThisLaunch++; }
    }

    public void RunSeconds(double seconds) => RunFrames(Math.Max(1, (int)Math.Ceiling(seconds / FrameTime - 1e-6)));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 6000, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            RunFrames(1);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"{what ?? "condition"} did not hold within {maxFrames} frames");
    }

    // ---- the screen ----

    private void RequireFrames()
    {
        // Counted per launch: after a relaunch the new screens have not run their first frame either.
        if (_framesThisLaunch == 0) throw new InvalidOperationException("no frame has run yet: run frames before reading the screen");
    }

    /// <summary>Any object by name, hidden ones too.</summary>
    public GameObject? Find(string name) => Runtime.Objects.FindAny(name);

    public GameObject Get(string name) => Find(name) ?? throw new InvalidOperationException($"no object named \"{name}\"");

    public bool IsShown(string name)
    {
        RequireFrames();
        return Find(name) is { IsShown: true };
    }

    public string Label(string name)
    {
        RequireFrames();
        var o = Get(name);
        return (o.GetComponent<Label>() ?? o.GetComponentInChildren<Label>(true))?.Text
               ?? throw new InvalidOperationException($"\"{name}\" has no label");
    }

    /// <summary>Centre of an object in canvas units (where a finger would press it).</summary>
    public Vector2 CanvasCentre(GameObject target)
    {
        if (!target.IsShown || target.IsDestroyed) throw new InvalidOperationException($"\"{target.Name}\" is not shown, so it cannot be tapped");
        return Vector2.Transform(Vector2.Zero, new SceneWalk(Runtime).MatrixOf(target));
    }

    /// <summary>The object a press at the point would reach, or null.</summary>
    public GameObject? HitAt(Vector2 canvasPoint) => Runtime.Ui.HitTest(canvasPoint);

    // ---- the player's hands ----

    /// <summary>Presses and releases at the centre of the named shown object, through hit-testing: a covered button is not pressed.</summary>
    public void Tap(string name)
    {
        RequireFrames();
        var target = Find(name);
        if (target == null || !target.IsShown) throw new InvalidOperationException($"\"{name}\" is not shown, so it cannot be tapped");
        TapAt(CanvasCentre(target));
    }

    public void TapAt(Vector2 canvasPoint)
    {
        _backend.Pointer = canvasPoint;
        _backend.PointerDown = true;
        RunFrames(1);
        _backend.PointerDown = false;
        RunFrames(1);
    }

    /// <summary>
    /// A touchpad's quick tap on the named object: its press and its release both arrive before the
    /// next frame, so the game sees both edges in one frame.
    /// </summary>
    public void QuickTap(string name)
    {
        RequireFrames();
        var target = Find(name);
        if (target == null || !target.IsShown) throw new InvalidOperationException($"\"{name}\" is not shown, so it cannot be tapped");
        _backend.QuickClick(CanvasCentre(target));
        RunFrames(1);
    }

    /// <summary>What the last frame drew, in draw order.</summary>
    public DrawList Drawn
    {
        get
        {
            RequireFrames();
            return _backend.LastFrame;
        }
    }

    /// <summary>Drags from one canvas point to another over the given time, then lets go.</summary>
    public void Swipe(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        int frames = Math.Max(2, (int)Math.Ceiling(seconds / FrameTime));
        _backend.Pointer = from;
        _backend.PointerDown = true;
        RunFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            _backend.Pointer = Vector2.Lerp(from, to, i / (float)frames);
            RunFrames(1);
        }
        _backend.PointerDown = false;
        RunFrames(1);
    }

    /// <summary>The device back key (Escape) for one frame.</summary>
    public void PressBack() => PressKey(Key.Escape);

    public void PressKey(Key key)
    {
        _backend.PressKey(key);
        RunFrames(1);
    }

    /// <summary>Taps the named text field and types into it.</summary>
    public void Type(string name, string text, bool submit = false)
    {
        Tap(name);
        _backend.TypeText(text);
        RunFrames(1);
        if (submit) PressKey(Key.Enter);
    }

    public virtual void Dispose()
    {
        if (Runtime.HasCurrent) Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
