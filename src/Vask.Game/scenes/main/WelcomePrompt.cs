/*
 * Builds the hidden welcome card with its dimming, and keeps it in the WelcomePrompt field for
 * MainMenuVask to show. Its one button calls WelcomeClick.
 */
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The welcome prompt of a first launch.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildWelcome(MainMenuVask m, GameObject prompts)
    {
        var w = Obj("WelcomePrompt", prompts, 0, 0, 1080, 1920, shown: false);
        // Lies behind the card and covers the whole 1080 by 1920 page, so the card stands out from
        // the screen below.
        Rect("Dim", w, new Color(0, 0, 0, 0.6f), 0, 0, 1080, 1920);
        // Every line keeps clear of the card's dashed border.
        var card = Img("Card", w, BootArt.Panel, 0, 40, 860, 860).GameObject;
        // At 660 wide on a card of 860, the text keeps 100 free on each side; a longer text wraps
        // instead of running over the border.
        var title = Lbl("Title", card, "Welcome to\nVask Island!", 0, 245, 660, 170, size: 68, color: Gold, outline: 7);
        title.Wrap = true;
        var body = Lbl("Body", card, "Spin the wheel to win coins, build your island and raid your rivals. Your first spin is on us!",
            0, 10, 660, 240, size: 42, color: Color.Hex(0x1B2A4A), outline: 0);
        body.Wrap = true;
        var ok = Btn("WelcomeBtn", card, BootArt.ButtonGreen, 0, -250, 420, 140, m.WelcomeClick);
        Lbl("Text", ok.GameObject, "Let's go!", 0, 6, 340, 90, size: 60, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        // Set on the card alone, so the dimming does not grow with it.
        PopIn(card, 0.4f);
        m.WelcomePrompt = w;
    }
}
