/*
 * Builds a hidden card that tells the player the coins do not suffice, over a dimmed screen. Its
 * OK button calls StoreDamageInfoCloseBtn, and the whole overlay is kept in a field and in the
 * Objects table.
 */
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The "Not enough Coins" card of the build menu.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildStoreDamageInfo(MainMenuVask m, GameObject overlays)
    {
        var info = Obj("StoreDamageInfo", overlays, 0, 0, 1080, 1920, shown: false);
        // The dimming is a child of the overlay, not of the card, so it fills the screen and does
        // not pop in with the card.
        Rect("Dim", info, new Color(0, 0, 0, 0.55f), 0, 0, 1080, 1920);
        var card = Img("Card", info, BootArt.Panel, 0, 120, 760, 440).GameObject;
        Img("Coin", card, BootArt.Coin, 0, 120, 130, 130).RaycastTarget = false;
        // The label is kept in a field so the message can be changed without looking it up.
        m.StoreDamage_lbl = Lbl("StoreDamage_lbl", card, "Not enough Coins", 0, -20, 660, 90, size: 60, color: Color.Hex(0x1B2A4A), outline: 0);
        var ok = Btn("StoreDamageInfoCloseBtn", card, BootArt.ButtonGreen, 0, -150, 320, 120, m.StoreDamageInfoCloseBtn);
        Lbl("Text", ok.GameObject, "OK", 0, 4, 260, 90, size: 62, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        PopIn(card, 0.3f);
        m.StoreDamageInfo = info;
        m.Objects["StoreDamageInfo"] = info;
    }
}
