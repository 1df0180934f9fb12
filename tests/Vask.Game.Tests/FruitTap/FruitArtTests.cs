/*
 * Rasterizes the mini game's sprites and checks the pixels: each name must paint a real picture,
 * and bad items must be clearly darker than fruit. Both tests read from one shared registry.
 */
using Vask.Game.Art;
using Vask.Game.Tests.Art;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.FruitTap;

/// <summary>The mini game's pictures: every one paints, and fruit and bad items differ at a glance.</summary>
public class FruitArtTests
{
    /// <summary>
    /// Built on first use and then kept, so the sprites are registered once for the whole class.
    /// </summary>
    private static readonly Lazy<SpriteRegistry> Registry = new(() =>
    {
        var reg = new SpriteRegistry();
        FruitArt.Register(reg);
        return reg;
    });

    [Fact]
    public void Every_sprite_of_the_mini_game_paints_a_real_picture()
    {
        foreach (var name in FruitArt.Names)
        {
            var def = Registry.Value.Get(name)!;
            Assert.NotNull(def);
            SpriteCheck.PaintsARealPicture(Registry.Value, name, def.Width, def.Height, name == FruitArt.EscapeLine ? 0.2 : 0.1, 6);
        }
    }

    /// <summary>The share of the picture covered by dark paint (lightness under 60 of 255).</summary>
    private static double DarkShare(string name)
    {
        var px = Registry.Value.Rasterize(name);
        int dark = 0;
        for (int i = 0; i < px.Length; i += 4)
            if (px[i + 3] >= 128 && 0.3 * px[i] + 0.59 * px[i + 1] + 0.11 * px[i + 2] < 60) dark++;
        // Divides by the picture's full pixel count, see-through pixels included: 1500 dark pixels
        // in a 100 by 100 picture give 0.15.
        return dark / (px.Length / 4.0);
    }

    [Fact]
    public void Bad_items_are_dark_and_fruit_are_not()
    {
        var fruit = Enumerable.Range(1, 19).Select(j => DarkShare(FruitArt.Item(j))).ToList();
        // The second argument of Range is a count, so this covers items 20 to 29.
        var bad = Enumerable.Range(20, 10).Select(j => DarkShare(FruitArt.Item(j))).ToList();
        // The darkest fruit is compared with the lightest bad item: at a fruit share of 0.10,
        // every bad item must exceed 0.20.
        Assert.True(fruit.Max() * 2 < bad.Min(),
            $"fruit dark shares {string.Join(", ", fruit.Select(f => f.ToString("F2")))}; bad {string.Join(", ", bad.Select(f => f.ToString("F2")))}");
    }
}
