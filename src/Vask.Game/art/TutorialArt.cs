using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>The tutorial's pointing hand and the trail of its swipe.</summary>
public static class TutorialArt
{
    public const string Hand = "tutorial_hand";
    public const string SwipeTrail = "tutorial_swipe_trail";

    public static void Register(SpriteRegistry r)
    {
        r.Register(Hand, 200, 240, PaintHand);
        r.Register(SwipeTrail, 120, 520, PaintTrail);
    }

    /// <summary>A white cartoon glove whose index fingertip sits at the top-left corner, pointing up and to the left.</summary>
    internal static void PaintHand(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        float outline = 2.2f * u;
        c.Save();
        // Drawn upright, then leaned so the finger points up-left at the corner.
        c.Translate(w * 0.56f, h * 0.58f);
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

    internal static void PaintTrail(SKCanvas c, int w, int h)
    {
        using var p = PaintKit.Fill(PaintKit.VerticalGradient(0, h, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(220)));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.06f);
        c.DrawRoundRect(new SKRect(w * 0.25f, h * 0.03f, w * 0.75f, h * 0.97f), w * 0.25f, w * 0.25f, p);
    }
}
