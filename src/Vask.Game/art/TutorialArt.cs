using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>The tutorial's pointing hand and the trail of its swipe.</summary>
public static class TutorialArt
{
    public const string Hand = "tutorial_hand";
    public const string SwipeTrail = "tutorial_swipe_trail";
    public const string Spotlight = "tutorial_spotlight";
    /// <summary>
    /// The hand's picture leaves room around the leaning glove for its cuff and soft shadow, so
    /// nothing of it is cut by the picture's edges.
    /// </summary>
    public const int HandWidth = 240, HandHeight = 300;
    /// <summary>Where the fingertip lies in the picture, from its top-left corner, in pixels.</summary>
    public const float TipX = 12f, TipY = 42f;

    public static void Register(SpriteRegistry r)
    {
        r.Register(Hand, HandWidth, HandHeight, PaintHand);
        r.Register(SwipeTrail, 120, 520, PaintTrail);
        r.Register(Spotlight, SpotlightWidth, SpotlightHeight, (c, w, h) => PaintSpotlight(c, w, h, Scenes.TutorialLayout.ShieldWindow));
    }

    /// <summary>A white cartoon glove whose index fingertip sits near the top-left corner, pointing up and to the left.</summary>
    internal static void PaintHand(SKCanvas c, int w, int h)
    {
        // 120 units across: the glove spans about 113 of them once leaned, its shadow a little more.
        float u = w / 120f;
        float outline = 2.2f * u;
        c.Save();
        // Drawn upright, then leaned so the finger points up-left at the corner.
        c.Translate(56 * u, 69.6f * u);
        c.RotateDegrees(-32);

        using var palmB = new SKPathBuilder();
        palmB.AddRoundRect(new SKRect(-26 * u, -8 * u, 26 * u, 44 * u), 16 * u, 16 * u);
        using var palm = palmB.Detach();
        using var fingerB = new SKPathBuilder();
        fingerB.AddRoundRect(new SKRect(-25 * u, -66 * u, -9 * u, 6 * u), 8 * u, 8 * u);
        using var finger = fingerB.Detach();
        using var knucklesB = new SKPathBuilder();
        for (int i = 0; i < 3; i++)
            knucklesB.AddRoundRect(new SKRect((-8 + i * 11) * u, -18 * u, (3 + i * 11) * u, 8 * u), 6 * u, 6 * u);
        using var knuckles = knucklesB.Detach();
        using var thumbB = new SKPathBuilder();
        thumbB.AddRoundRect(new SKRect(-40 * u, 6 * u, -14 * u, 22 * u), 8 * u, 8 * u);
        using var thumb = thumbB.Detach();
        using var cuffB = new SKPathBuilder();
        cuffB.AddRoundRect(new SKRect(-28 * u, 40 * u, 28 * u, 56 * u), 6 * u, 6 * u);
        using var cuff = cuffB.Detach();

        foreach (var part in new[] { palm, finger, knuckles, thumb, cuff })
            PaintKit.SoftShadow(c, part, 2 * u, 4 * u, 3 * u, 70);
        using var glove = PaintKit.Fill(PaintKit.VerticalGradient(-66 * u, 56 * u, SKColors.White, new SKColor(0xE4, 0xEE, 0xF8)));
        PaintKit.Outlined(c, thumb, glove, outline);
        PaintKit.Outlined(c, knuckles, glove, outline);
        PaintKit.Outlined(c, palm, glove, outline);
        PaintKit.Outlined(c, finger, glove, outline);
        using var cuffPaint = PaintKit.Fill(PaintKit.VerticalGradient(40 * u, 56 * u, Palette.Gold, Palette.GoldDark));
        PaintKit.Outlined(c, cuff, cuffPaint, outline);
        // A highlight along the finger.
        using var shine = PaintKit.Fill(SKColors.White.WithAlpha(200));
        c.DrawRoundRect(new SKRect(-22 * u, -62 * u, -18 * u, -20 * u), 2 * u, 2 * u, shine);
        c.Restore();
    }

    /// <summary>The spotlight is painted at half the screen's layout size and drawn over the whole screen.</summary>
    public const int SpotlightWidth = 540, SpotlightHeight = 960;

    /// <summary>
    /// The shield hint's dimming: the whole screen darkened but for a soft-edged rounded window (in
    /// layout units, the screen's centre at the origin, y up), ringed by a faint warm glow.
    /// </summary>
    internal static void PaintSpotlight(SKCanvas c, int w, int h, (float X, float Y, float W, float H) window)
    {
        float k = w / 1080f;
        var hole = new SKRect((window.X + 540) * k, (960 - window.Y - window.H) * k, (window.X + window.W + 540) * k, (960 - window.Y) * k);
        float radius = hole.Height * 0.35f;
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0x05, 0x0B, 0x1E, 170) };
        using var holePath = PaintKit.RoundRectPath(hole, radius);
        c.Save();
        c.ClipPath(holePath, SKClipOperation.Difference, antialias: true);
        c.DrawRect(0, 0, w, h, shade);
        c.Restore();
        // A soft inner edge, so the window does not look cut with scissors.
        using var edge = PaintKit.Stroke(new SKColor(0x05, 0x0B, 0x1E, 110), 6 * k);
        edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * k);
        c.DrawRoundRect(SKRect.Inflate(hole, -2 * k, -2 * k), radius, radius, edge);
        using var glow = PaintKit.Stroke(Palette.SunGlow.WithAlpha(200), 5 * k);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, 6 * k);
        c.DrawRoundRect(SKRect.Inflate(hole, 3 * k, 3 * k), radius + 3 * k, radius + 3 * k, glow);
    }

    internal static void PaintTrail(SKCanvas c, int w, int h)
    {
        using var p = PaintKit.Fill(PaintKit.VerticalGradient(0, h, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(220)));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.06f);
        c.DrawRoundRect(new SKRect(w * 0.25f, h * 0.03f, w * 0.75f, h * 0.97f), w * 0.25f, w * 0.25f, p);
    }
}
