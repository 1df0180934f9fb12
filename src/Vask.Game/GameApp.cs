using Vask.Platform.Core;
using Vask.Game.Art;
using Vask.Game.Scenes;

namespace Vask.Game;

/// <summary>Everything the game registers on a runtime: its sprites and scenes.</summary>
public static class GameApp
{
    public const string Title = "Vask Island";
    public static string FirstScene => BootScene.Name;

    public static void Install(Runtime rt)
    {
        BootArt.Register(rt.Sprites);
        rt.Scenes.Register(BootScene.Name, BootScene.Build);
    }
}
