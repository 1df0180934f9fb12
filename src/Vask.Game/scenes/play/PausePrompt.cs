/*
 * Puts a hint and two buttons on a hidden card from Card: Resume calls gp.Pause_Paly and Modes
 * calls gp.Home. Building it neither pauses the game nor shows the panel.
 */
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The pause panel.</summary>
public static partial class GamePlayScene
{
    private static void BuildPause(GamePlay gp, GameObject overlays)
    {
        var p = Card(overlays, "Pause_Prompt", 760, 700, "Paused", out var card);
        Lbl("Hint", card, "The board waits for you.", 0, 130, 620, 70, size: 44, color: Ink, outline: 0);
        Wide("Resume", card, BootArt.ButtonGreen, "Resume", 0, -20, 460, gp.Pause_Paly, DarkGreen);
        Wide("PauseHome", card, BootArt.ButtonOrange, "Modes", 0, -190, 460, gp.Home);
        _ = p;
    }
}
