/*
 * Builds the hidden map: a background with a title, five island entries and a back button.
 * BuildMap gives LevelHandler a reference to m and the entries in island order, and m keeps the
 * map so that it can be opened later. The entries take no taps themselves; the back button calls
 * m.LevelScreen_BackBtn.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The map of the five islands.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The map of the five islands, opened through a loading pass from the menu.</summary>
    private static void BuildMap(MainMenuVask m, GameObject screen)
    {
        var map = Img("LevelScreenPrompt", screen, IslandArt.MapBackground, 0, 0, 1080, 1920, shown: false).GameObject;
        var handler = map.AddComponent<LevelHandler>();
        handler.mainmenu = m;
        Lbl("Title", map, "Island Map", 0, 830, 700, 110, size: 84, color: Gold, outline: 8);
        var spots = new Vector2[] { new(-220, -560), new(230, -250), new(-200, 60), new(230, 370), new(-110, 660) };
        // Names and art count from 1 while spots and ThemeNames count from 0: i = 0 makes Level1
        // with Base(1) and the plate "1. " plus ThemeNames[0].
        for (int i = 0; i < 5; i++)
        {
            var entry = Img("Level" + (i + 1), map, IslandArt.Base(i + 1), spots[i].X, spots[i].Y, 380, 274).GameObject;
            entry.GetComponent<Image>()!.RaycastTarget = false;
            // An entry starts out locked, with the lock shown and the flag hidden.
            var locked = Img("Locked", entry, IslandArt.MapLock, 0, 10, 400, 290);
            locked.RaycastTarget = false;
            var open = Img("Unlocked", entry, IslandArt.MapFlag, 120, 90, 110, 130, shown: false);
            open.RaycastTarget = false;
            var plate = Img("Plate", entry, HudArt.Pill, 0, -150, 330, 70).GameObject;
            Lbl("Name", plate, (i + 1) + ". " + IslandArt.ThemeNames[i], 0, 2, 300, 56, size: 36, color: Color.White, outline: 4);
            // The order matters: levels[0] is Level1 and levels[4] is Level5.
            handler.levels.Add(entry);
        }
        var back = Btn("LevelScreen_BackBtn", map, BootArt.ButtonOrange, -420, 830, 120, 120, m.LevelScreen_BackBtn);
        Lbl("Arrow", back.GameObject, "<", 0, 4, 90, 90, size: 70, color: Color.White, outline: 5);
        m.LevelScreenPrompt = map;
        m.Objects["LevelScreenPrompt"] = map;
    }
}
