/*
 * Builds the hidden build prompt: a dim, a card, five building icons and a five by five grid of
 * step tags, each tag a button driven by its own ItemScript. BuildPromptView holds the icons and
 * the island's title, while the tags get their indices, sprites and main-screen reference here.
 * The prompt and its close button are also registered by name in m.Objects, because other code
 * finds them that way.
 */
using Vask.Game.Art;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The build menu: a column of step tags per building.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The build menu: a card with a column per building and the five step tags of each, step 1 at the bottom.</summary>
    private static void BuildBuildMenu(MainMenuVask m, GameObject overlays)
    {
        var prompt = Obj("Build_prompt", overlays, 0, 0, 1080, 1920, shown: false);
        // The dim takes every tap that misses the card: the island behind waits.
        Rect("Dim", prompt, new Color(0.02f, 0.06f, 0.18f, 0.45f), 0, 0, 1080, 1920);
        // The columns are centred on cx, which the card shares. Tags are 100 high on a step of
        // 112, which leaves 12 units between them.
        const float cx = -22, firstY = 45.7f, stepY = 112f, colW = 190f;
        Img("Card", prompt, IslandArt.BuildCard, cx, 330, 1010, 900);
        var icons = Obj("Icons", prompt, 0, 0, 10, 10);
        var rows = Obj("Rows", prompt, 0, 0, 10, 10);
        var view = prompt.AddComponent<BuildPromptView>();
        for (int b = 0; b < 5; b++)
        {
            // Building 2 is the middle column: b from 0 to 4 gives x of -402, -212, -22, 168 and
            // 358.
            float x = cx + (b - 2) * colW;
            var icon = Img("Icon" + (b + 1), icons, IslandArt.Building(1, b, 5), x, 604, 150, 150);
            icon.RaycastTarget = false;
            icon.PreserveAspect = true;
            // Added in building order, so an icon's place in the list equals its building index b.
            view.Icons.Add(icon);
            var row = Obj("Row" + (b + 1), rows, x, 0, 180, 700);
            for (int k = 0; k < 5; k++)
            {
                // The tag is named "1" to "5" from the bottom up. Its click is empty for now
                // because the ItemScript that handles it can only be added once the button's
                // object exists.
                var tag = Btn((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row, IslandArt.TagOff(1), 0, firstY + k * stepY, 172, 100, () => { });
                var item = tag.GameObject.AddComponent<ItemScript>();
                item.Row = b;
                // Despite its name this is a running index over all 25 tags, not a place within
                // the row: building 2, step 3 (both from zero) gives 13. Row holds the building,
                // although it is drawn as a column.
                item.Column = 5 * b + k;
                // Both arrays start at zero while the tag art counts from one, so index 0 holds
                // the art for 1 and index 4 the art for 5.
                item.ItemEnableSpriteArray = Enumerable.Range(1, 5).Select(IslandArt.TagOn).ToArray();
                item.ItemDisableSpriteArray = Enumerable.Range(1, 5).Select(IslandArt.TagOff).ToArray();
                item.mainmenu = m;
                tag.RemoveAllListeners();
                tag.AddListener(item.Buy_btn);
                var price = Lbl("price", tag.GameObject, "0", 0, 2, 150, 60, size: 38, color: Color.White, outline: 4, outlineColor: Color.Hex(0x1B2A4A));
                var tick = Img("Tick", tag.GameObject, IslandArt.Tick, 0, 0, 84, 84, shown: false);
                tick.RaycastTarget = false;
                var marker = Img("Marker", tick.GameObject, IslandArt.Marker, 0, 0, 10, 10, shown: false);
                marker.RaycastTarget = false;
                item.price = price.GameObject;
                item.Tick = tick.GameObject;
            }
        }
        var hint = Lbl("Hint", prompt, "Tap a bright tag to build the next step", cx, -38, 860, 50, size: 34, color: Color.Hex(0x8A5A2A), outline: 0);
        hint.ShrinkToFit = true;
        view.Title = Lbl("IslandName", prompt, "", cx, 708, 640, 70, size: 54, color: Gold, outline: 6);
        var close = Btn("buildBtn_close", prompt, BootArt.ButtonOrange, cx + 440, 735, 100, 100, m.BuildPrompt_CloseBtn);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 60, color: Color.White, outline: 5);
        m.buildBtn_close = close.GameObject;
        m.Objects["buildBtn_close"] = close.GameObject;
        // Only the card's picture pops in. The icons, tags and title are its siblings, not its
        // children, so they don't scale with it.
        PopIn(prompt.Transform.Find("Card")!.GameObject, 0.3f);
        m.Build_prompt = prompt;
        // Must be registered before Build asks for "Build_prompt" by name to set up
        // ClearOfPrompts.
        m.Objects["Build_prompt"] = prompt;
    }
}
