using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The pictures of a prize celebration: the sunburst, the red win banner, the coin pile, the big
/// prize pictures for shield, spins, attack and steal, and the dark card messages sit on.
/// </summary>
public static class CelebrationArt
{
    public const string Rays = "celebrate_rays";
    public const string Banner = "banner_win";
    public const string CoinPile = "coin_pile";
    public const string PrizeShield = "prize_shield";
    public const string PrizeSpins = "prize_spins";
    public const string PrizeAttack = "prize_attack";
    public const string PrizeSteal = "prize_steal";
    public const string PanelDark = "panel_dark";

    public static void Register(SpriteRegistry r)
    {
        r.Register(Rays, 1024, 1024, PaintRays);
        r.Register(Banner, 900, 260, PaintBanner);
        r.Register(CoinPile, 520, 400, PaintCoinPile);
        r.Register(PrizeShield, 420, 480, (c, w, h) =>
        {
            Halo(c, w / 2f, h / 2f, w * 0.5f);
            PrizeIcons.Shield(c, w / 2f, h / 2f - h * 0.01f, h * 0.84f, w * 0.022f);
            Sparkles(c, w, h, 3);
        });
        r.Register(PrizeSpins, 420, 420, PaintSpins);
        r.Register(PrizeAttack, 460, 460, (c, w, h) =>
        {
            Halo(c, w * 0.47f, h * 0.56f, w * 0.48f);
            PrizeIcons.Bomb(c, w * 0.44f, h * 0.58f, w * 0.33f, w * 0.02f);
            Sparkles(c, w, h, 5);
        });
        r.Register(PrizeSteal, 460, 460, PaintSteal);
        r.Register(PanelDark, 900, 600, PaintDarkPanel);
    }

    /// <summary>A soft warm light behind a prize.</summary>
    private static void Halo(SKCanvas c, float cx, float cy, float r)
    {
        using var p = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Palette.SunCore.WithAlpha(200), Palette.SunGlow.WithAlpha(110), Palette.SunGlow.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>A few glints around the edge of a prize picture, placed the same way every time.</summary>
    private static void Sparkles(SKCanvas c, int w, int h, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            double a = i * Math.PI * 2 / 6 + rng.NextDouble() * 0.5;
            float d = 0.4f + (float)rng.NextDouble() * 0.06f;
            PaintKit.Glint(c, w / 2f + (float)Math.Cos(a) * w * d, h / 2f + (float)Math.Sin(a) * h * d, w * (0.03f + (float)rng.NextDouble() * 0.03f), 240);
        }
    }

    internal static void PaintRays(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, R = w / 2f;
        using (var glow = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), R,
                   [Palette.SunCore.WithAlpha(230), Palette.SunGlow.WithAlpha(140), Palette.SunGlow.WithAlpha(40), Palette.SunGlow.WithAlpha(0)],
                   [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, R, glow);
        // Soft-edged rays: two sets, the broad gold ones and thin bright ones between them.
        using (var layer = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(w * 0.006f, w * 0.006f) })
        {
            c.SaveLayer(layer);
            PaintKit.Burst(c, cx, cy, R, 16, Palette.Sun, 200, -90);
            PaintKit.Burst(c, cx, cy, R * 0.9f, 16, Palette.White, 120, -90 + 180f / 16);
            c.Restore();
        }
        using (var core = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), R * 0.3f,
                   [Palette.White.WithAlpha(230), Palette.SunCore.WithAlpha(120), Palette.SunCore.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, R * 0.3f, core);
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            double a = rng.NextDouble() * Math.PI * 2;
            float d = R * (0.35f + (float)rng.NextDouble() * 0.5f);
            PaintKit.Glint(c, cx + (float)Math.Cos(a) * d, cy + (float)Math.Sin(a) * d, R * (0.02f + (float)rng.NextDouble() * 0.025f), 220);
        }
    }

    /// <summary>The red win ribbon, bowed, with gold piping and stars at its ends; the amount is written on it live.</summary>
    internal static void PaintBanner(SKCanvas c, int w, int h)
    {
        float bow = h * 0.1f;
        var r = new SKRect(w * 0.01f, h * 0.2f, w * 0.99f, h * 0.94f);
        PaintKit.Ribbon(c, r, Palette.ButtonRed, null, bow);

        // Gold piping along the band, following the same curve the ribbon uses.
        float bh = r.Height - bow, tail = bh * 0.62f, drop = bh * 0.28f;
        float bandL = r.Left + tail, bandR = r.Right - tail, mid = w / 2f;
        float top = r.Top + bow, bottom = r.Top + bow + bh - drop;
        float inset = bh * 0.1f;
        using var pipe = PaintKit.Stroke(Palette.Gold, bh * 0.035f);
        using var pipeShade = PaintKit.Stroke(Palette.GoldDeep, bh * 0.035f);
        foreach (float y in new[] { top + inset, bottom - inset })
        {
            using var lb = new SKPathBuilder();
            lb.MoveTo(bandL + inset * 0.6f, y);
            lb.QuadTo(mid, y - 2 * bow, bandR - inset * 0.6f, y);
            using var line = lb.Detach();
            c.Save();
            c.Translate(0, bh * 0.02f);
            c.DrawPath(line, pipeShade);
            c.Restore();
            c.DrawPath(line, pipe);
        }
        // Stars over the ends of the band.
        PaintKit.Star(c, bandL - tail * 0.05f, r.Top + bow * 0.6f, h * 0.12f, Palette.Gold, h * 0.014f);
        PaintKit.Star(c, bandR + tail * 0.05f, r.Top + bow * 0.6f, h * 0.12f, Palette.Gold, h * 0.014f);
        PaintKit.Star(c, mid, h * 0.1f, h * 0.075f, Palette.Gold, h * 0.012f);
        PaintKit.Glint(c, mid - w * 0.2f, r.Top - bow * 0.2f, h * 0.06f, 230);
        PaintKit.Glint(c, mid + w * 0.24f, r.Top + bow * 0.2f, h * 0.045f, 230);
    }

    /// <summary>A heap of gold coins: flat coins piled into a mound, a few standing up at the front, glints on top.</summary>
    internal static void PaintCoinPile(SKCanvas c, int w, int h)
    {
        float u = w / 100f, outline = 0.9f * u;
        float baseY = h - 10 * u, cx = w / 2f;
        using var moundB = new SKPathBuilder();
        moundB.MoveTo(cx - 44 * u, baseY);
        moundB.CubicTo(cx - 38 * u, baseY - 30 * u, cx - 18 * u, baseY - 52 * u, cx, baseY - 54 * u);
        moundB.CubicTo(cx + 18 * u, baseY - 52 * u, cx + 38 * u, baseY - 30 * u, cx + 44 * u, baseY);
        moundB.Close();
        using var mound = moundB.Detach();
        PaintKit.SoftShadow(c, mound, 0, 2 * u, 3 * u, 120);
        using (var shadowOval = PaintKit.Fill(Palette.Shadow.WithAlpha(90)))
        {
            shadowOval.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2 * u);
            c.DrawOval(cx, baseY, 46 * u, 5 * u, shadowOval);
        }
        using (var gold = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - 8 * u, baseY - 38 * u), 60 * u,
                   [Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.GoldDeep], [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, mound, gold, outline * 1.6f);

        // Flat coins scattered over the mound, back rows first.
        var rng = new Random(11);
        c.Save();
        c.ClipPath(mound, antialias: true);
        for (int row = 0; row < 6; row++)
        {
            float y = baseY - 50 * u + row * 9 * u;
            float half = 10 * u + row * 7 * u;
            int n = 1 + row;
            for (int i = 0; i < n; i++)
            {
                float x = cx - half + (n == 1 ? half : 2 * half * i / (n - 1)) + (float)(rng.NextDouble() - 0.5) * 4 * u;
                PrizeIcons.FlatCoin(c, x, y + (float)(rng.NextDouble() - 0.5) * 3 * u, 7.5f * u, outline);
            }
        }
        c.Restore();

        // Coins standing at the front, a little tilted.
        var standing = new (float x, float y, float r, float rot)[] { (-30, -9, 11, -14), (30, -8, 10.5f, 12), (-4, -16, 13.5f, 4), (14, -40, 10, 18) };
        foreach (var s in standing)
        {
            c.Save();
            c.RotateDegrees(s.rot, cx + s.x * u, baseY + s.y * u);
            PaintKit.Coin(c, cx + s.x * u, baseY + s.y * u, s.r * u);
            c.Restore();
        }
        // A few loose coins on the ground.
        PrizeIcons.FlatCoin(c, cx - 43 * u, baseY - 1 * u, 6.5f * u, outline);
        PrizeIcons.FlatCoin(c, cx + 44 * u, baseY - 2 * u, 6f * u, outline);
        PaintKit.Glint(c, cx - 12 * u, baseY - 50 * u, 5 * u);
        PaintKit.Glint(c, cx + 26 * u, baseY - 30 * u, 3.6f * u);
        PaintKit.Glint(c, cx - 34 * u, baseY - 24 * u, 2.8f * u);
    }

    /// <summary>The spin badge alone: the number of spins paid is written over it live, at its lower right.</summary>
    internal static void PaintSpins(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        Halo(c, w * 0.45f, h * 0.45f, w * 0.48f);
        PrizeIcons.EnergyBadge(c, w * 0.43f, h * 0.43f, w * 0.34f, 1.8f * u);
        Sparkles(c, w, h, 9);
    }

    internal static void PaintSteal(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        Halo(c, w / 2f, h * 0.52f, w * 0.48f);
        PrizeIcons.LootBag(c, w / 2f, h * 0.5f, h * 0.74f, 1.8f * u);
        // Coins tumbling out at its foot.
        PrizeIcons.FlatCoin(c, w * 0.2f, h * 0.9f, 8 * u, 0.9f * u);
        PaintKit.Coin(c, w * 0.8f, h * 0.84f, 9 * u);
        PaintKit.Coin(c, w * 0.16f, h * 0.78f, 7 * u);
        Sparkles(c, w, h, 4);
    }

    /// <summary>A deep-blue see-through card with a light inner border, for messages over the game.</summary>
    internal static void PaintDarkPanel(SKCanvas c, int w, int h)
    {
        float u = Math.Min(w, h) / 100f, outline = 1.3f * u;
        var r = new SKRect(outline + 2 * u, outline + u, w - outline - 2 * u, h - outline - 4 * u);
        float radius = 7 * u;
        PaintKit.RoundedPanel(c, r, radius, new SKColor(0x26, 0x4C, 0xA8, 230), new SKColor(0x0E, 0x1E, 0x52, 240), outline);
        using var border = PaintKit.Stroke(new SKColor(0x8F, 0xC8, 0xFF, 110), 0.6f * u);
        c.DrawRoundRect(SKRect.Inflate(r, -3 * u, -3 * u), radius - 2.5f * u, radius - 2.5f * u, border);
    }
}
