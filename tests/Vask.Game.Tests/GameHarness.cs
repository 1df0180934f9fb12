using Vask.Platform.Core;
using Vask.Platform.Storage;
using Vask.Platform.Testing;

namespace Vask.Game.Tests;

/// <summary>
/// The game booted headless on a temporary save folder, driven like a player: the platform harness's
/// verbs (tap, swipe, back, type, read the screen, relaunch) with the game's scenes installed.
/// </summary>
public sealed class GameHarness : RuntimeHarness
{
    private GameHarness(string folder, string firstScene, ManualClock? clock, IRandomSource? random, Action<IKeyValueStore>? save,
        IDictionary<string, string?>? settings = null, float frameTime = 1f / 60f, Func<string, IKeyValueStore>? openStore = null)
        : base(new HarnessBoot
        {
            Install = rt => GameApp.Install(rt, settings == null ? null : Settings.FromValues(settings)),
            FirstScene = firstScene,
            ResetAssemblies = new[] { typeof(GameApp).Assembly },
        }, () => openStore != null ? openStore(folder) : SaveStore.Open(folder), clock, random, frameTime, beforeFirstScene: save == null ? null : rt => save(rt.Store))
    {
        SaveFolderPath = folder;
    }

    public string SaveFolderPath { get; }

    /// <summary>A fresh folder name under the temp folder, not yet created.</summary>
    public static string NewSaveFolder() => Path.Combine(Path.GetTempPath(), "vask-test-" + Guid.NewGuid().ToString("N"));

    /// <param name="save">Writes what the save holds before the game starts.</param>
    /// <param name="settings">Build and machine settings (server addresses, ids); none by default.</param>
    /// <param name="frameTime">The length of every frame (1/60 s by default).</param>
    /// <param name="folder">An existing save folder to start on (a save another process left, or one the test prepared); a fresh one by default.</param>
    /// <param name="openStore">Opens the save in the folder at each launch, when a test puts something between the game and its file.</param>
    public static GameHarness Boot(string? scene = null, ManualClock? clock = null, IRandomSource? random = null, Action<IKeyValueStore>? save = null,
        IDictionary<string, string?>? settings = null, float frameTime = 1f / 60f, string? folder = null, Func<string, IKeyValueStore>? openStore = null)
    {
        folder ??= NewSaveFolder();
        Directory.CreateDirectory(folder);
        var calls = new List<HostCall>();
        // A test may already listen to the host (its own log); both hear every call.
        var earlier = Vask.Platform.Services.HostRegistry.CallObserver;
        Vask.Platform.Services.HostRegistry.CallObserver = (cls, method, args) =>
        {
            earlier?.Invoke(cls, method, args);
            calls.Add(new HostCall(method, args.ToArray(), Vask.Platform.Core.Runtime.HasCurrent ? Vask.Platform.Core.Runtime.Current.GameTime : 0));
        };
        var g = new GameHarness(folder, scene ?? GameApp.FirstScene, clock, random, save, settings, frameTime, openStore);
        g.HostCalls = calls;
        return g;
    }

    /// <summary>A call that reached the host activity, with the game time it was made at.</summary>
    public sealed record HostCall(string Method, object?[] Args, double At);

    /// <summary>Every call that reached the host activity since the harness started, across relaunches.</summary>
    public List<HostCall> HostCalls { get; private set; } = new();

    /// <summary>
    /// Boots the launch scene and runs until the main scene has set itself up; with consent stored it
    /// waits out the loading screen and presses play on the home page, as a player would.
    /// </summary>
    public static GameHarness BootMain(ManualClock? clock = null, IRandomSource? random = null, Action<IKeyValueStore>? save = null,
        float frameTime = 1f / 60f, string? folder = null)
    {
        var g = Boot(null, clock, random, save, frameTime: frameTime, folder: folder);
        g.EnterMainScreen();
        return g;
    }

    /// <summary>From launch (or relaunch): the main scene, the loading pass and the home page's play button.</summary>
    public void EnterMainScreen()
    {
        RunUntil(() => Runtime.Scenes.ActiveScene == Scenes.MainMenuVaskScene.Name, 10, "the main scene to load");
        RunFrames(2);
        if (Save.GetInt("privacypolicy") != 1) return;
        RunUntil(() => IsShown("Home_Page") || !IsShown("LoadingScreen"), (int)Math.Ceiling(11.5 / FrameTime), "the loading pass to end");
        if (IsShown("Home_Page")) Tap("PlayButton");
        // Let prompts finish popping in, as a player's eye would.
        RunSeconds(0.6);
    }

    public Vask.Game.State.GameData Data => Get("GameData").GetComponent<Vask.Game.State.GameData>()!;
    public Vask.Game.Wheel.MainMenuVask Main => Get("MainPanel").GetComponent<Vask.Game.Wheel.MainMenuVask>()!;

    /// <summary>Marks every tutorial lesson done, so the wheel spins normally.</summary>
    public static void TutorialDone(IKeyValueStore s)
    {
        for (int i = 0; i < 5; i++) s.SetInt("Tutorial_Step_" + i, 1);
        s.SetInt("Tutorial_Complete", 1);
        s.SetInt("privacypolicy", 1);
    }

    /// <summary>The save as a player's next launch would read it.</summary>
    public IKeyValueStore Save => Runtime.Store;

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(SaveFolderPath, recursive: true); } catch (IOException) { }
    }
}
