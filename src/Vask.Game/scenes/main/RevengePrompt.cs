/*
 * Builds the revenge list as a card with six fixed rows whose names start empty, to be filled
 * through RevengeEntries. A tap on a row passes its object to RevengeTaken, and the corner button
 * closes the prompt.
 */
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The revenge list: raiders to strike back at.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The revenge list: raiders to strike back at, one row each.</summary>
    private static void BuildRevengeList(MainMenuVask m, GameObject prompts)
    {
        var d = Dialog(prompts, "Revenge_prompt", 1180, out var card);
        Lbl("Title", card, "Take Revenge!", 0, 480, 760, 100, size: 72, color: Gold, outline: 7);
        Lbl("Subtitle", card, "Who raided you? Strike their island", 0, 390, 760, 70, size: 42, color: Ink, outline: 0);
        for (int i = 0; i < 6; i++)
        {
            // Rows are 124 high and 130 apart, leaving a gap of 6; they run from 260 down to -390.
            var row = Btn("RevengeEntry" + (i + 1), card, RaidArt.RevengeRow, 0, 260 - i * 130, 680, 124, () => { });
            row.RemoveAllListeners();
            row.AddListener(go => m.RevengeTaken(go));
            Lbl("Name", row.GameObject, "", 40, 6, 480, 80, size: 54, color: Ink, outline: 0);
            // Rows are added from top to bottom, so index 0 is RevengeEntry1; code that matches
            // raiders to rows by index relies on this order.
            m.RevengeEntries.Add(row.GameObject);
        }
        var close = Btn("RevengePrompt_CloseBtn", card, BootArt.ButtonOrange, 370, 520, 110, 110, m.RevengePrompt_CloseBtn);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 64, color: Color.White, outline: 5);
        m.Revenge_prompt = d;
        m.Objects[d.Name] = d;
    }
}
