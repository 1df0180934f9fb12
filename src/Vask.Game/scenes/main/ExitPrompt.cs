/*
 * Builds two hidden yes/no dialogs that differ only in name and wording, through one local
 * function, and stores each both in its field on the main screen and by name in m.Objects.
 */
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The two exit confirmations: from the main screen and from the map.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildExitPrompts(MainMenuVask m, GameObject dialogs)
    {
        GameObject Exit(string name, string title, string body)
        {
            var p = Dialog(name, dialogs);
            var card = Img("Card", p, BootArt.Panel, 0, 0, 820, 640).GameObject;
            PopIn(card, 0.3f);
            Lbl("Title", card, title, 0, 220, 700, 110, size: 80, color: Gold, outline: 7);
            var text = Lbl("Body", card, body, 0, 70, 700, 140, size: 52, color: Ink, outline: 0);
            text.Wrap = true;
            // Both dialogs bind the same two handlers, and nothing passed here tells them which
            // dialog was answered. The buttons span -350 to -30 and 30 to 350, which leaves a gap
            // of 60.
            Wide("ExitYesButton", card, MenuArt.ButtonRed, "Yes", -190, -170, 320, 140, m.ExitYesButton);
            Wide("ExitNoButton", card, BootArt.ButtonGreen, "No", 190, -170, 320, 140, m.ExitNoButton, outlineColor: DarkGreen);
            return p;
        }
        m.ExitPrompt = Exit("ExitPrompt", "Leave the island?", "Your coins and buildings are saved. Come back soon!");
        m.Level_ExitPrompt = Exit("Level_ExitPrompt", "Leave the island?", "Close the map and quit the game?");
        m.Objects["ExitPrompt"] = m.ExitPrompt;
        m.Objects["Level_ExitPrompt"] = m.Level_ExitPrompt;
    }
}
