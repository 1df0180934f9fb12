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
    private GameHarness(string folder, string firstScene, ManualClock? clock, IRandomSource? random)
        : base(new HarnessBoot
        {
            Install = GameApp.Install,
            FirstScene = firstScene,
            ResetAssemblies = new[] { typeof(GameApp).Assembly },
        }, () => SaveStore.Open(folder), clock, random)
    {
        SaveFolderPath = folder;
    }

    public string SaveFolderPath { get; }

    public static GameHarness Boot(string? scene = null, ManualClock? clock = null, IRandomSource? random = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vask-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new GameHarness(folder, scene ?? GameApp.FirstScene, clock, random);
    }

    /// <summary>The save as a player's next launch would read it.</summary>
    public IKeyValueStore Save => Runtime.Store;

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(SaveFolderPath, recursive: true); } catch (IOException) { }
    }
}
