using Vask.Platform.Ui;

namespace Vask.Game.Tests.Art;

/// <summary>What every painted sprite must be: its registered size, a good part of it visible, and more than one flat colour.</summary>
internal static class SpriteCheck
{
    /// <param name="leastVisibleShare">The share of pixels that must be visible (rings and thin bands are allowed less).</param>
    /// <param name="leastShades">How many quantised shades it must show; soft glows count by their alpha.</param>
    public static void PaintsARealPicture(SpriteRegistry registry, string name, int width, int height, double leastVisibleShare, int leastShades)
    {
        var def = registry.Get(name);
        Assert.NotNull(def);
        Assert.Equal((width, height), (def.Width, def.Height));

        var px = registry.Rasterize(name);
        Assert.Equal(width * height * 4, px.Length);
        int visible = 0;
        var colours = new HashSet<int>();
        for (int i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] <= 8) continue;
            visible++;
            // Quantised, so anti-aliasing noise alone does not count as variety.
            colours.Add((px[i] >> 4) << 12 | (px[i + 1] >> 4) << 8 | (px[i + 2] >> 4) << 4 | px[i + 3] >> 4);
        }
        Assert.True(visible > width * height * leastVisibleShare, $"{name} is nearly empty ({visible} visible pixels)");
        Assert.True(colours.Count > leastShades, $"{name} is close to one flat colour ({colours.Count} shades)");
    }
}
