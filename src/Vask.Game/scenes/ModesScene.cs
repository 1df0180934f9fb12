/*
 * Builds the mode screen from code: a camera, a screen-space root with the board behind it, then
 * two full-size layers, "Mode" with its buttons and "Tutorial" with the how-to-play card. The
 * buttons of both layers call methods of one Modes component, which is made before them so that
 * its methods can be bound. The tutorial is built after the mode buttons and so lies over them.
 * ModeButton and Row hold the layout that repeats.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The mini game's mode screen "MainMenu": two big mode buttons, then a short how-to-play panel.</summary>
public static class ModesScene
{
    public const string Name = "MainMenu";

    private static readonly Color Ink = Color.Hex(0x1B2A4A);

    public static void Build(Runtime rt)
    {
        LaunchScene.EnsureLasting(rt);
        FruitArt.PaintAhead(rt.Sprites);

        new GameObject("Modes Camera").AddComponent<Camera>().Background = Color.Hex(0x7AD8FF);
        var root = new GameObject("ModesRoot") { ScreenSpace = true };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        // The holder is only a 10 by 10 object with no picture; it exists to carry the component
        // whose methods the buttons below are given.
        var modes = Obj("Modes", root, 0, 0, 10, 10).AddComponent<Modes>();
        // The board fills the screen but is only scenery, so it is taken out of tap handling.
        Img("ModesBackground", root, FruitArt.Board, 0, 0, 1080, 1920).RaycastTarget = false;

        var mode = Obj("Mode", root, 0, 0, 1080, 1920);
        var title = Img("ModesTitle", mode, FruitArt.Title, 0, 640, 960, 320).GameObject;
        // One full sine turn in three seconds, so the title ends each loop at the height where it
        // began and doesn't jump. It rests at y 640, peaks at 652 after 0.75 s and dips to 628
        // after 2.25 s.
        Loop(title, 3f, (o, t) => o.Transform.LocalPosition = new Vector3(0, 640 + 12 * MathF.Sin(t / 3f * MathF.PI * 2f), 0));
        Lbl("Pick", mode, "Pick a mode", 0, 400, 800, 100, size: 72, color: Color.White, outline: 7);
        ModeButton(mode, "NormalBtn", FruitArt.ModeNormal, "Normal", "The board rolls up", 0, 130, modes.Normal);
        ModeButton(mode, "ShuffleBtn", FruitArt.ModeShuffle, "Shuffle", "Up, down and swapped!", 0, -300, modes.Suffle);
        var island = Btn("IslandBtn", mode, BootArt.ButtonOrange, 0, -700, 460, 140, modes.Island);
        Lbl("Text", island.GameObject, "Back to island", 0, 6, 400, 90, size: 52, color: Color.White, outline: 6, outlineColor: Color.Hex(0x8A4A00));

        var tutorial = Obj("Tutorial", root, 0, 0, 1080, 1920);
        // Unlike the board, the dim is left as a tap target and covers the full 1080 by 1920, so
        // while the tutorial shows, the mode buttons beneath don't get the taps that miss the
        // card.
        Rect("Dim", tutorial, new Color(0.02f, 0.05f, 0.15f, 0.55f), 0, 0, 1080, 1920);
        var card = Img("Card", tutorial, BootArt.Panel, 0, 40, 940, 1300).GameObject;
        Lbl("Title", card, "How to play", 0, 520, 760, 110, size: 84, color: Gold, outline: 7);
        // The numbers are item indices for FruitArt.Item. The rows sit 250 apart, at 330 and 80,
        // which leaves room for the caption that Row hangs under its pictures.
        Row(card, "Fruit", new[] { 1, 3, 5, 7 }, "Tap the fruit: 500 points each", 330);
        Row(card, "Bad", new[] { 20, 21, 22, 24 }, "Never tap these: they cost a life", 80);
        var note = Lbl("Lives", card, "A fruit that gets past the red line costs a life too. Two lives, and the board speeds up!",
            0, -170, 800, 200, size: 44, color: Ink, outline: 0);
        note.Wrap = true;
        var play = Btn("PlayBtn", card, BootArt.ButtonGreen, 0, -450, 480, 160, modes.Play);
        Lbl("Text", play.GameObject, "Play!", 0, 6, 400, 100, size: 72, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        PopIn(card, 0.35f);
    }

    /// <summary>
    /// Positions are those of the button's centre. With a height of 380 the picture ends 190 below
    /// it, so the caption, centred at -215, hangs at the lower edge instead of over the artwork.
    /// </summary>
    private static void ModeButton(GameObject parent, string name, string sprite, string text, string caption, float x, float y, Action click)
    {
        var b = Btn(name, parent, sprite, x, y, 720, 380, click);
        Lbl("Text", b.GameObject, text, 0, -110, 560, 110, size: 88, color: Color.White, outline: 8);
        Lbl("Caption", b.GameObject, caption, 0, -215, 640, 60, size: 42, color: Color.White, outline: 4);
    }

    private static void Row(GameObject card, string name, int[] items, string caption, float y)
    {
        // Pictures are 180 apart starting at -270, so exactly four come out centred: -270, -90, 90
        // and 270. A fifth would land at 450 and stick out of the 940 wide card, whose edge is at
        // 470.
        for (int i = 0; i < items.Length; i++)
            Img(name + "Example" + (i + 1), card, FruitArt.Item(items[i]), -270 + i * 180, y, 150, 150).RaycastTarget = false;
        Lbl(name + "Caption", card, caption, 0, y - 120, 820, 70, size: 44, color: Ink, outline: 0);
    }
}
