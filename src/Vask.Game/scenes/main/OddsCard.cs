/*
 * Builds the hidden odds card and the round button that opens it. The OddsCard component sits on
 * the button, on the wheel page, and not on the card, so it does not depend on the hidden prompt
 * being active. The card carries two views in the same area, the ten odds rows and the bag
 * contents, and the component receives both groups along with the labels, bars and icons in them.
 * Texts that vary are left empty here.
 */
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The wheel's odds card and the "i" button that opens it.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The "i" button beside the wheel and the odds card it opens.</summary>
    private static void BuildOddsCard(MainMenuVask m, GameObject page, GameObject prompts)
    {
        var prompt = Obj("OddsPrompt", prompts, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", prompt, new Color(0, 0, 0, 0.6f), 0, 0, 1080, 1920);
        var card = Img("Card", prompt, BootArt.Panel, 0, 20, 920, 1420).GameObject;
        PopIn(card, 0.35f);
        Lbl("Title", card, "Wheel odds", 0, 600, 700, 110, size: 80, color: Gold, outline: 7);

        // The handler starts empty because the component that answers the click is added to this
        // button's own object. The real listener is attached once that component exists.
        var btn = Btn("OddsBtn", page, HudArt.RoundButton, 440, 640, 120, 120, () => { });
        Lbl("Text", btn.GameObject, "i", 0, 4, 80, 90, size: 76, color: Color.White, outline: 6);
        var odds = btn.GameObject.AddComponent<OddsCard>();
        btn.AddListener(odds.OddsBtn);
        odds.main = m;
        odds.Prompt = prompt;

        var ink = Color.Hex(0x1B2A4A);
        odds.Summary = Lbl("OddsSummary", card, "", 0, 505, 800, 70, size: 44, color: ink, outline: 0);

        var rows = Obj("OddsRows", card, 0, 0, 840, 900);
        // Both arrays are indexed by outcome code, not by the place on the card.
        odds.Rows = new Label[10];
        odds.Bars = new Image[10];
        for (int row = 0; row < 10; row++)
        {
            // RowOrder maps a display row to its code. It has to hold 0 to 9 once each: a repeated
            // code would overwrite one slot and leave another null.
            int code = OddsCard.RowOrder[row];
            // Rows step down by 82 units, from 405 for row 0 to -333 for row 9.
            float y = 405 - row * 82;
            var icon = Img($"OddsIcon{code}", rows, OddsCard.Icon(code), -370, y, 66, 66);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var bar = Img($"OddsBar{code}", rows, HudArt.GaugeFill, 20, y - 30, 640, 12);
            bar.FillMethod = FillMethod.Horizontal;
            bar.RaycastTarget = false;
            odds.Bars[code] = bar;
            odds.Rows[code] = Lbl($"OddsRow{code}", rows, "", 20, y + 4, 640, 56, size: 40, color: ink, outline: 0, align: TextAlign.Left);
        }

        // What is left in the bag, grouped by kind: the order stays the wheel's secret.
        var contents = Obj("OddsContents", card, 0, 40, 840, 760, shown: false);
        Img("Back", contents, CelebrationArt.PanelDark, 0, 0, 840, 760).RaycastTarget = false;
        Lbl("Heading", contents, "Still in the bag", 0, 320, 700, 70, size: 50, color: Gold, outline: 5);
        odds.ContentIcons = new Image[OddsCard.BagSize];
        odds.ContentAmounts = new Label[OddsCard.BagSize];
        for (int i = 0; i < OddsCard.BagSize; i++)
        {
            // Nine icons to a line, with integer division choosing the line: i = 8 lands at (340,
            // 220) and i = 9 wraps to (-340, 120).
            float x = -340 + (i % 9) * 85, y = 220 - (i / 9) * 100;
            var icon = Img($"OddsLeft{i}", contents, BootArt.Coin, x, y, 72, 72, shown: false);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            odds.ContentIcons[i] = icon;
            // The amount is a child of its icon, so showing or hiding the icon takes the number
            // with it.
            odds.ContentAmounts[i] = Lbl("Amount", icon.GameObject, "", 0, -30, 84, 36, size: 28, color: Color.White, outline: 4);
        }
        odds.Contents = contents;
        odds.RowsGroup = rows;

        var note = Lbl("OddsNote", card, "", 0, -440, 800, 110, size: 38, color: ink, outline: 0);
        note.Wrap = true;
        odds.Note = note;
        var what = Btn("OddsContentsBtn", card, BootArt.ButtonGreen, 0, -575, 420, 130, odds.ToggleContents);
        odds.ContentsBtnText = Lbl("Text", what.GameObject, "What's left?", 0, 6, 360, 90, size: 52, color: Color.White, outline: 5, outlineColor: Color.Hex(0x1B5E20));
        var close = Btn("OddsCloseBtn", card, BootArt.ButtonOrange, 400, 640, 110, 110, odds.Close);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 64, color: Color.White, outline: 5);
    }
}
