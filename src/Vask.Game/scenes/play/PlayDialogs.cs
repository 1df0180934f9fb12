/*
 * Supplies the common frame and button style of the play scene's dialogs. Card returns a hidden
 * full-screen root and hands out the inner card, which is where callers put their content; Wide
 * then adds buttons to that card.
 */
using Vask.Game.Art;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>What the play scene's panels share: the dimmed card and the wide buttons.</summary>
public static partial class GamePlayScene
{
    private static readonly Color Ink = Color.Hex(0x1B2A4A);
    private static readonly Color DarkGreen = Color.Hex(0x1B5E20);

    private static GameObject Card(GameObject parent, string name, float w, float h, string title, out GameObject card, float y = 40)
    {
        var p = Obj(name, parent, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", p, new Color(0.02f, 0.05f, 0.15f, 0.6f), 0, 0, 1080, 1920);
        card = Img("Card", p, BootArt.Panel, 0, y, w, h).GameObject;
        // Placed from the card's height, so the title keeps its distance from the top edge: a
        // height of 700 puts it at 255.
        Lbl("Title", card, title, 0, h / 2 - 95, w - 140, 110, size: 80, color: Gold, outline: 7);
        PopIn(card, 0.35f);
        return p;
    }

    private static Button Wide(string name, GameObject parent, string sprite, string text, float x, float y, float w, Action click, Color? edge = null)
    {
        var b = Btn(name, parent, sprite, x, y, w, 140, click);
        // Without an edge colour the outline is brown, which the orange buttons use; green and
        // blue ones pass their own.
        Lbl("Text", b.GameObject, text, 0, 6, w - 70, 90, size: 58, color: Color.White, outline: 6, outlineColor: edge ?? Color.Hex(0x8A4A00));
        return b;
    }
}
