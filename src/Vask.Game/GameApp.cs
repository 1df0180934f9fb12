using Vask.Platform.Core;
using Vask.Platform.Ui;
using Vask.Game.Sound;
using Vask.Game.Art;
using Vask.Game.Scenes;

namespace Vask.Game;

/// <summary>Everything the game registers on a runtime: its sprites and scenes.</summary>
public static class GameApp
{
    public const string Title = "Vask Island";
    public static string FirstScene => LaunchScene.Name;

    /// <summary>Every scene of the game by name, with its builder.</summary>
    public static readonly (string Name, Action<Runtime> Build)[] Scenes =
    {
        (BootScene.Name, BootScene.Build),
        (LaunchScene.Name, LaunchScene.Build),
        (MainMenuVaskScene.Name, MainMenuVaskScene.Build),
        (ModesScene.Name, ModesScene.Build),
        (GamePlayScene.Name, GamePlayScene.Build),
    };

    public static IEnumerable<string> SceneNames => Scenes.Select(s => s.Name);

    /// <summary>Registers every sprite of the game by name (painting happens later, on first use or in a prewarm).</summary>
    public static void RegisterArt(SpriteRegistry sprites)
    {
        if (sprites.Contains(BootArt.Background)) return;
        BootArt.Register(sprites);
        WheelArt.Register(sprites);
        HudArt.Register(sprites);
        CelebrationArt.Register(sprites);
        TutorialArt.Register(sprites);
        PetArt.Register(sprites);
        FrontArt.Register(sprites);
        IslandArt.Register(sprites);
        RaidArt.Register(sprites);
        MenuArt.Register(sprites);
    }

    /// <summary>Starts synthesising the longer clips on a worker thread.</summary>
    public static void PrepareSounds()
    {
        Sounds.Prepare();
        GameClips.Prepare();
    }

    /// <summary>Development switch: every tutorial lesson stored as done (and consent given).</summary>
    public static void MarkTutorialDone(Vask.Platform.Storage.IKeyValueStore store)
    {
        for (int i = 0; i < 5; i++) store.SetInt("Tutorial_Step_" + i, 1);
        store.SetInt("Tutorial_Complete", 1);
        store.SetInt("privacypolicy", 1);
    }

    /// <summary>Installs the game on a runtime with no settings set (fully offline).</summary>
    public static void Install(Runtime rt) => Install(rt, null);

    public static void Install(Runtime rt, Settings? settings)
    {
        rt.AddService(settings ?? Settings.FromValues(new Dictionary<string, string?>()));
        RegisterArt(rt.Sprites);
        // Known by name from the start, painted only when the mini game is near.
        if (!rt.Sprites.Contains(FruitArt.Box(1))) FruitArt.Register(rt.Sprites);
        // The host activity is there before the game's first scene, as the activity hosts the game.
        Host.MainPanelActivity.Create();
        State.SaveWarning.Create();
        foreach (var (name, build) in Scenes) rt.Scenes.Register(name, build);
    }
}
