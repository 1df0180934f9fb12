/*
 * Draws a PNG chart of the share of players who had finished each of five islands by each day of a
 * run. The one public method lays the grid and labels on a fixed-size canvas first, so that the
 * curves fall on top of them, and encodes the picture to the file last. The shares are worked out
 * here from the per-player finish days that SimSummary holds.
 */
using SkiaSharp;

namespace Vask.Game.Sim;

/// <summary>The days-to-island curve: for each island, the share of players who had finished it by each day.</summary>
public static class SimPlot
{
    /// <summary>
    /// Indexed by island in the curve loop, so it needs a colour for each of the five islands
    /// drawn.
    /// </summary>
    private static readonly SKColor[] Lines =
    {
        new(0x2D, 0x9C, 0xDB), new(0x27, 0xAE, 0x60), new(0x9B, 0x51, 0xE0), new(0xF2, 0x99, 0x4A), new(0xEB, 0x57, 0x57),
    };

    public static void DaysToIsland(SimSummary s, int days, string file)
    {
        const int w = 1200, h = 720, left = 110, right = 230, top = 70, bottom = 90;
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xFB, 0xF7, 0xEE));
        var typeface = Art.PaintKit.BoldTypeface;
        using var title = new SKFont(typeface, 30);
        using var small = new SKFont(typeface, 20);
        using var ink = new SKPaint { Color = new SKColor(0x1B, 0x2A, 0x4A), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xDD, 0xD6, 0xC8), StrokeWidth = 1, IsAntialias = true };
        c.DrawText($"Days to finish each island ({s.Players} players)", left, 45, SKTextAlign.Left, title, ink);

        float plotW = w - left - right, plotH = h - top - bottom;
        // The floor of 1 keeps a run of zero days from dividing by zero.
        float X(double day) => left + (float)(day / Math.Max(1, days) * plotW);
        // Canvas y grows downwards, so the share is subtracted from the bottom edge: with plotH
        // 560, a share of 0 lands at 630, 0.25 at 490 and 1 at 70.
        float Y(double share) => top + plotH - (float)(share * plotH);
        for (int pct = 0; pct <= 100; pct += 25)
        {
            c.DrawLine(left, Y(pct / 100.0), left + plotW, Y(pct / 100.0), grid);
            c.DrawText($"{pct} %", 20, Y(pct / 100.0) + 7, SKTextAlign.Left, small, ink);
        }
        // Integer division keeps the labels to a readable number: 30 days give a step of 3, while
        // 7 days would give 0 and loop forever without the floor of 1.
        int stepDays = Math.Max(1, days / 10);
        for (int d = 0; d <= days; d += stepDays)
        {
            c.DrawLine(X(d), top, X(d), top + plotH, grid);
            c.DrawText(d.ToString(System.Globalization.CultureInfo.InvariantCulture), X(d) - 8, top + plotH + 30, SKTextAlign.Left, small, ink);
        }
        c.DrawText("days played", left + plotW / 2 - 60, h - 25, SKTextAlign.Left, small, ink);

        for (int i = 0; i < 5; i++)
        {
            using var line = new SKPaint { Color = Lines[i], StrokeWidth = 5, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
            // A step curve: the share stays flat through a day and rises at its end, where the table
            // counts an island finished during day d as finished in d days.
            double before = 0;
            for (int d = 1; d <= days; d++)
            {
                // Players who never finished are null: they miss the count but stay in the
                // divisor, so finish days 2, 2, 3 and null give 0.5 on day 2 and level off at
                // 0.75.
                double share = s.Players == 0 ? 0 : s.DaysToIsland[i].Count(x => x != null && x <= d) / (double)s.Players;
                c.DrawLine(X(d - 1), Y(before), X(d), Y(before), line);
                c.DrawLine(X(d), Y(before), X(d), Y(share), line);
                before = share;
            }
            using var key = new SKPaint { Color = Lines[i], IsAntialias = true };
            c.DrawRoundRect(w - right + 30, top + 20 + i * 40, 34, 14, 7, 7, key);
            c.DrawText($"island {i + 1}", w - right + 76, top + 34 + i * 40, SKTextAlign.Left, small, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Create replaces a file already at this path.
        using var f = File.Create(file);
        data.SaveTo(f);
    }
}
