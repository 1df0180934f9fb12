/*
 * Builds the privacy notice on a screen-space layer of its own, as a dimmed backdrop with a card,
 * a text and three buttons. Accept looks up the loading object at the moment of the click and does
 * nothing if there is none; the back and close buttons both go to the menu's cancel handler. The
 * prompt and its buttons are entered in Objects by name so that they can be shown separately.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The privacy notice.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The first launch asks for consent before anything else.</summary>
    private static void BuildPrivacyPrompt(MainMenuVask m)
    {
        // Order 40 puts it above the raid captions at 12 and below the notices at 45.
        var root = new GameObject("PrivacyLayer") { ScreenSpace = true, SortingOrder = 40 };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var prompt = Obj("PrivacyPrompt", root, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", prompt, new Color(0.02f, 0.05f, 0.15f, 0.7f), 0, 0, 1080, 1920);
        var card = Img("Card", prompt, FrontArt.PrivacyCard, 0, 20, 900, 1100).GameObject;
        Lbl("Title", card, "Your privacy", 0, 470, 760, 110, size: 76, color: Color.White, outline: 6);
        // This text describes what is saved and what is sent, so a change to saving, ads, feedback
        // or score submission has to be reflected here.
        var body = Lbl("Body", card,
            "Vask Island keeps your progress (coins, spins, islands, pets and settings) in a save file on this computer. " +
            "Nothing about you is sent anywhere by the game itself.\n\n" +
            "The advertisements and the leaderboard on the desktop are stand-ins that stay on this machine. " +
            "Only if an ad service address is set up in the settings does the game ask it which ads to show; " +
            "it then sends a random id of this save, the game's version, your system's name and language, and your computer's model.\n\n" +
            "Feedback you write after rating the game is mailed to the maker's support address, and a fruit tap score you submit " +
            "goes to the score service with the name you give and the random id, when those are set up.",
            0, 12, 680, 580, size: 30, color: Ink, outline: 0);
        body.Wrap = true;
        // The button stands inside the dashed border, under the words.
        var accept = Btn("PrivacyAcceptBtn", card, BootArt.ButtonGreen, 0, -355, 420, 130, () => Loading(m)?.AcceptedPrivacy(), shown: false);
        Lbl("Text", accept.GameObject, "Accept", 0, 6, 340, 90, size: 60, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        // Like Accept, this button and the next start hidden inside a prompt that is itself
        // hidden. Activating the prompt alone shows a card without buttons; the ones wanted must
        // be activated too.
        var back = Btn("PrivacyBackBtn", card, BootArt.ButtonOrange, -380, 470, 100, 100, m.PrivacyCancelButton, shown: false);
        Lbl("Arrow", back.GameObject, "<", 0, 4, 80, 80, size: 60, color: Color.White, outline: 5);
        var close = Btn("PrivacyCloseBtn", card, BootArt.ButtonOrange, 380, 470, 100, 100, m.PrivacyCancelButton, shown: false);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 60, color: Color.White, outline: 5);
        m.PrivacyPrompt = prompt;
        foreach (var o in new[] { prompt, accept.GameObject, back.GameObject, close.GameObject }) m.Objects[o.Name] = o;
    }
}
