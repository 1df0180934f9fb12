/*
 * Builds the hidden leave question on a card from Card and wires its answers to gp.ExitYesButton
 * and gp.ExitNoButton. The two 300-wide buttons sit at ±180, which leaves 60 between them.
 */
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The back key's question in the play scene.</summary>
public static partial class GamePlayScene
{
    private static void BuildExit(GamePlay gp, GameObject overlays)
    {
        var p = Card(overlays, "ExitPrompt", 820, 620, "Leave?", out var card);
        var body = Lbl("Body", card, "Close Vask Island now?", 0, 90, 680, 110, size: 50, color: Ink, outline: 0);
        body.Wrap = true;
        Wide("ExitYes", card, BootArt.ButtonOrange, "Yes", -180, -140, 300, gp.ExitYesButton);
        Wide("ExitNo", card, BootArt.ButtonGreen, "No", 180, -140, 300, gp.ExitNoButton, DarkGreen);
        _ = p;
    }
}
