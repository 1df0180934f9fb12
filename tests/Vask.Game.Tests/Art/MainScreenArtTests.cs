using SkiaSharp;
using Vask.Game.Art;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.Art;

public class MainScreenArtTests
{
    private static readonly Lazy<SpriteRegistry> Registry = new(() =>
    {
        var reg = new SpriteRegistry();
        WheelArt.Register(reg);
        HudArt.Register(reg);
        CelebrationArt.Register(reg);
        return reg;
    });

    public static TheoryData<string, int, int> Sprites => new()
    {
        { WheelArt.Wheel, 1024, 1024 },
        { WheelArt.Hub, 300, 300 },
        { WheelArt.Pointer, 180, 220 },
        { WheelArt.Ring1, 1024, 1024 },
        { WheelArt.Ring2, 1024, 1024 },
        { WheelArt.Ring3, 1024, 1024 },
        { WheelArt.Glow, 1024, 1024 },
        { WheelArt.Stand, 700, 360 },
        { WheelArt.SpinButton, 560, 220 },
        { HudArt.Bar, 1080, 260 },
        { HudArt.Pill, 400, 110 },
        { HudArt.Energy, 128, 128 },
        { HudArt.GaugeFrame, 380, 70 },
        { HudArt.GaugeFill, 360, 50 },
        { HudArt.ShieldOn, 128, 144 },
        { HudArt.ShieldOff, 128, 144 },
        { HudArt.RoundButton, 170, 170 },
        { HudArt.Menu, 100, 100 },
        { HudArt.Pets, 120, 120 },
        { HudArt.Islet, 320, 280 },
        { CelebrationArt.Rays, 1024, 1024 },
        { CelebrationArt.Banner, 900, 260 },
        { CelebrationArt.CoinPile, 520, 400 },
        { CelebrationArt.PrizeShield, 420, 480 },
        { CelebrationArt.PrizeSpins, 420, 420 },
        { CelebrationArt.PrizeAttack, 460, 460 },
        { CelebrationArt.PrizeSteal, 460, 460 },
        { CelebrationArt.PanelDark, 900, 600 },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Each_sprite_paints_a_real_picture_at_its_size(string name, int width, int height) =>
        // The rings are thin bands by design; everything else fills a good part of its sprite.
        SpriteCheck.PaintsARealPicture(Registry.Value, name, width, height,
            name.StartsWith("wheel_ring", StringComparison.Ordinal) ? 1.0 / 50 : 1.0 / 8, 12);

    [Fact]
    public void Every_registered_sprite_is_covered()
    {
        Assert.Equal(Sprites.Select(row => (string)row[0]).Order(), Registry.Value.Names.Order());
    }

    /// <summary>
    /// The game turns the wheel's z rotation to −A (anticlockwise positive, as on screen) with the
    /// pointer straight above the centre. Returns the wheel pixel that then sits under the pointer,
    /// at the given distance from the centre.
    /// </summary>
    private static (int x, int y) UnderPointer(float zDegrees, float radius)
    {
        // Screen point straight up is (0, −radius) with y down; undo the rotation to find it on the sprite.
        // Turning the screen point back by −z, i.e. anticlockwise by −z, is a clockwise turn by z in y-down terms.
        double a = -zDegrees * Math.PI / 180; // anticlockwise angle to apply to "up"
        float c = WheelArt.WheelSize / 2f;
        return ((int)Math.Round(c - radius * Math.Sin(a)), (int)Math.Round(c - radius * Math.Cos(a)));
    }

    private static SKColor Pixel(byte[] px, int x, int y)
    {
        int i = (y * WheelArt.WheelSize + x) * 4;
        return new SKColor(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    private static int NearestCode(SKColor c) =>
        Enumerable.Range(0, WheelArt.SegmentColours.Count).MinBy(k => Distance(c, WheelArt.SegmentColours[k]));

    public static TheoryData<int> Codes => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Turning_the_wheel_to_minus_the_codes_angle_puts_its_segment_under_the_pointer(int code)
    {
        var px = Registry.Value.Rasterize(WheelArt.Wheel);
        float angle = WheelArt.SegmentAngles[code];
        float radius = WheelArt.SegmentRadius * WheelArt.BaseColourShare;

        // At rest on the code's nominal angle (and at that angle plus whole turns, as stage 2 ends).
        foreach (float z in new[] { -angle, -angle - 360 * 15 })
        {
            var (x, y) = UnderPointer(z, radius);
            var seen = Pixel(px, x, y);
            Assert.Equal(255, seen.Alpha);
            Assert.True(Distance(seen, WheelArt.SegmentColours[code]) <= 24,
                $"code {code}: saw {seen} under the pointer, painted {WheelArt.SegmentColours[code]}");
        }

        // The whole segment belongs to the code: just inside both of its borders (clear of the dividers) too.
        var (from, to) = WheelArt.SegmentSpan(code);
        foreach (float a in new[] { from + 5f, to - 5f, (from + angle) / 2, (angle + to) / 2 })
        {
            var (x, y) = UnderPointer(-a, radius);
            Assert.Equal(code, NearestCode(Pixel(px, x, y)));
        }
    }

    [Fact]
    public void Segment_borders_lie_halfway_between_neighbouring_centres()
    {
        Assert.Equal((-17.5f, 18.5f), WheelArt.SegmentSpan(0));
        Assert.Equal((307.5f, 342.5f), WheelArt.SegmentSpan(9));
        float total = Enumerable.Range(0, 10).Sum(k => WheelArt.SegmentSpan(k).to - WheelArt.SegmentSpan(k).from);
        Assert.Equal(360f, total, 3);
        Assert.Equal(10, WheelArt.SegmentColours.Distinct().Count());
    }

    [Theory]
    [InlineData(WheelArt.Ring1)]
    [InlineData(WheelArt.Ring2)]
    [InlineData(WheelArt.Ring3)]
    public void Rings_are_clear_in_the_middle_and_show_around_the_rim(string ring)
    {
        var px = Registry.Value.Rasterize(ring);
        int size = WheelArt.WheelSize, c = size / 2;
        int clearInside = (int)WheelArt.SegmentRadius, bandVisible = 0;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                double d = Math.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                byte alpha = px[(y * size + x) * 4 + 3];
                if (d < clearInside) Assert.True(alpha == 0, $"{ring} is not clear at ({x}, {y})");
                else if (d > WheelArt.RimRadius - 10 && alpha > 100) bandVisible++;
            }
        Assert.True(bandVisible > 2000, $"{ring} shows little around the rim ({bandVisible} pixels)");
    }
}
