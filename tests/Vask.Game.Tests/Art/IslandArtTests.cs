/*
 * Paints the five islands, their buildings at five stages, the burnt versions and the props, and
 * checks that they are real pictures that can be told apart. One lazily filled registry serves the
 * whole class. Building tests loop over buildings 0 to 4 and stages 1 to 5 for each level, and
 * Measure reduces a sprite to the two numbers that stages and burnt looks are compared by.
 */
using Vask.Game.Art;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.Art;

public class IslandArtTests
{
    private static readonly Lazy<SpriteRegistry> Registry = new(() =>
    {
        var reg = new SpriteRegistry();
        IslandArt.Register(reg);
        return reg;
    });

    /// <summary>
    /// Counts pixels with alpha above 8 and averages their brightness on a 0 to 255 scale. Fainter
    /// pixels are left out, so soft edges and empty space do not pull the average; an empty sprite
    /// gives zero for both.
    /// </summary>
    private static (int visible, double luminance) Measure(string name)
    {
        var px = Registry.Value.Rasterize(name);
        int visible = 0;
        double lum = 0;
        for (int i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] <= 8) continue;
            visible++;
            lum += 0.3 * px[i] + 0.59 * px[i + 1] + 0.11 * px[i + 2];
        }
        return (visible, visible == 0 ? 0 : lum / visible);
    }

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_island_and_its_buildings_paint_real_pictures(int level)
    {
        SpriteCheck.PaintsARealPicture(Registry.Value, IslandArt.Base(level), IslandArt.BaseWidth, IslandArt.BaseHeight, 1.0 / 3, 20);
        for (int b = 0; b < 5; b++)
            for (int s = 1; s <= 5; s++)
            {
                SpriteCheck.PaintsARealPicture(Registry.Value, IslandArt.Building(level, b, s), IslandArt.BuildingSize, IslandArt.BuildingSize, 1.0 / 40, 8);
                SpriteCheck.PaintsARealPicture(Registry.Value, IslandArt.Burnt(level, b, s), IslandArt.BuildingSize, IslandArt.BuildingSize, 1.0 / 40, 8);
            }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_stage_of_a_building_is_bigger_than_the_last_and_its_burnt_look_is_darker(int level)
    {
        for (int b = 0; b < 5; b++)
        {
            int last = 0;
            for (int s = 1; s <= 5; s++)
            {
                var (visible, lum) = Measure(IslandArt.Building(level, b, s));
                // Each stage needs over 5% more visible pixels than the one before: after 1,000,
                // more than 1,050. Stage 1 is compared with 0, so it only has to show something.
                Assert.True(visible > last * 1.05, $"building {b} of island {level}: stage {s} is not bigger than stage {s - 1}");
                last = visible;
                var (_, burntLum) = Measure(IslandArt.Burnt(level, b, s));
                // Burnt brightness must stay under 85% of the intact stage's: for 120, below 102.
                Assert.True(burntLum < lum * 0.85, $"building {b} of island {level} stage {s}: the burnt look is not darker");
            }
        }
    }

    [Fact]
    public void The_five_islands_look_like_five_places()
    {
        var tops = Enumerable.Range(1, 5).Select(l =>
        {
            // The ground's colour at the island's middle.
            var px = Registry.Value.Rasterize(IslandArt.Base(l));
            int i = (390 * IslandArt.BaseWidth + 500) * 4;
            return (px[i], px[i + 1], px[i + 2]);
        }).ToList();
        // Compares each pair once, ten in all; the list counts from 0, hence the + 1 in the
        // message.
        for (int a = 0; a < 5; a++)
            for (int b = a + 1; b < 5; b++)
                Assert.True(Math.Abs(tops[a].Item1 - tops[b].Item1) + Math.Abs(tops[a].Item2 - tops[b].Item2) + Math.Abs(tops[a].Item3 - tops[b].Item3) > 60,
                    $"islands {a + 1} and {b + 1} have the same ground");
    }

    [Fact]
    public void The_props_paint_real_pictures()
    {
        // Props are found by excluding the two name prefixes, so a newly registered prop is
        // checked without being listed. Its expected size comes from its own definition, which
        // leaves visibility and shades as the real test.
        foreach (var name in Registry.Value.Names.Where(n => !n.StartsWith("building_", StringComparison.Ordinal) && !n.StartsWith("island_", StringComparison.Ordinal)))
        {
            var def = Registry.Value.Get(name)!;
            SpriteCheck.PaintsARealPicture(Registry.Value, name, def.Width, def.Height, 1.0 / 30, 3);
        }
        SpriteCheck.PaintsARealPicture(Registry.Value, IslandArt.Sea, 540, 950, 0.5, 20);
    }
}
