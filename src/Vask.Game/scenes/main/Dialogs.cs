using Vask.Game.Art;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>What the dialogs share: their layer, the dimming, the card of a report, the close cross and the wide buttons.</summary>
public static partial class MainMenuVaskScene
{
    private static readonly Color Ink = Color.Hex(0x1B2A4A);

    /// <summary>Above the home page, the loading screen and the privacy notice, so the back key's question is always seen.</summary>
    public const int DialogLayer = 42;
    private static readonly Color Dim = new(0.02f, 0.05f, 0.15f, 0.62f);
    private static readonly Color DarkGreen = Color.Hex(0x1B5E20);

    private static GameObject Dialog(string name, GameObject parent, bool dim = true)
    {
        var d = Obj(name, parent, 0, 0, 1080, 1920, shown: false);
        if (dim) Rect("Dim", d, Dim, 0, 0, 1080, 1920);
        return d;
    }

    /// <summary>A report's dialog: the dimming and a card of the given height that pops in.</summary>
    private static GameObject Dialog(GameObject prompts, string name, float cardHeight, out GameObject card)
    {
        var d = Obj(name, prompts, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", d, new Color(0, 0, 0, 0.6f), 0, 0, 1080, 1920);
        card = Img("Card", d, BootArt.Panel, 0, 20, 880, cardHeight).GameObject;
        PopIn(card, 0.4f);
        return d;
    }

    private static Button CloseX(string name, GameObject card, float x, float y, Action onClick)
    {
        var b = Btn(name, card, BootArt.ButtonOrange, x, y, 110, 110, onClick);
        Lbl("X", b.GameObject, "X", 0, 4, 80, 80, size: 64, color: Color.White, outline: 5);
        return b;
    }

    private static Button Wide(string name, GameObject parent, string sprite, string text, float x, float y, float w, float h, Action onClick,
        Color? outlineColor = null, float size = 64)
    {
        var b = Btn(name, parent, sprite, x, y, w, h, onClick);
        Lbl("Text", b.GameObject, text, 0, 6, w - 80, h - 50, size: size, color: Color.White, outline: 6, outlineColor: outlineColor);
        return b;
    }
}
