/*
 * Checks the boot sprites for size, visible area and colour variety, and checks that Rasterize
 * returns the painted colour unchanged for half-transparent pixels. Each test fills a registry of
 * its own, so the extra sprite registered below cannot reach the coverage check.
 */
using SkiaSharp;
using Vask.Game.Art;
using Vask.Platform.Ui;

namespace Vask.Game.Tests;

public class BootArtTests
{
    public static TheoryData<string, int, int> Sprites => new()
    {
        { BootArt.Background, 540, 960 },
        { BootArt.Logo, 760, 720 },
        { BootArt.ButtonGreen, 420, 150 },
        { BootArt.ButtonOrange, 420, 150 },
        { BootArt.Coin, 128, 128 },
        { BootArt.Sparkle, 64, 64 },
        { BootArt.Panel, 600, 400 },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Each_boot_sprite_paints_a_real_picture_at_its_size(string name, int width, int height)
    {
        var reg = new SpriteRegistry();
        BootArt.Register(reg);
        var def = reg.Get(name);
        Assert.NotNull(def);
        Assert.Equal((width, height), (def.Width, def.Height));

        var px = reg.Rasterize(name);
        Assert.Equal(width * height * 4, px.Length);

        int opaque = 0;
        // Each entry packs the top four bits of red, green and blue: 200, 40, 90 becomes 12, 2, 5,
        // stored as 3109.
        var colours = new HashSet<int>();
        for (int i = 0; i < px.Length; i += 4)
        {
            // Counts a pixel with any alpha at all, not just full opacity.
            if (px[i + 3] > 0) opaque++;
            // Quantised, so anti-aliasing noise alone does not count as variety.
            colours.Add((px[i] >> 4) << 8 | (px[i + 1] >> 4) << 4 | px[i + 2] >> 4);
        }
        Assert.True(opaque > width * height / 10, $"{name} is nearly empty");
        Assert.True(colours.Count > 12, $"{name} is close to one flat colour ({colours.Count} shades)");
    }

    [Fact]
    public void Every_registered_boot_sprite_is_covered()
    {
        var reg = new SpriteRegistry();
        BootArt.Register(reg);
        Assert.Equal(Sprites.Select(row => (string)row[0]).Order(), reg.Names.Order());
    }

    [Theory]
    [InlineData(200, 40, 90)]
    [InlineData(30, 220, 160)]
    [InlineData(255, 255, 255)]
    public void Half_transparent_pixels_keep_their_colour(byte r, byte g, byte b)
    {
        var reg = new SpriteRegistry();
        reg.Register("half", 4, 4, (c, w, h) =>
        {
            using var p = new SKPaint { Color = new SKColor(r, g, b, 128) };
            c.DrawRect(0, 0, w, h, p);
        });
        var px = reg.Rasterize("half");
        for (int i = 0; i < px.Length; i += 4)
        {
            // The bytes must not be premultiplied by alpha. At alpha 128 a premultiplied red of
            // 200 would read about 100, far outside 198 to 202. The bounds are computed as int, so
            // 255 + 2 does not wrap.
            Assert.InRange(px[i + 3], 127, 129);
            Assert.InRange(px[i], r - 2, r + 2);
            Assert.InRange(px[i + 1], g - 2, g + 2);
            Assert.InRange(px[i + 2], b - 2, b + 2);
        }
    }
}
