using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>Sprites of the boot scene: backdrop, logo, buttons, coin, sparkle and card.</summary>
public static class BootArt
{
    public const string Background = "boot_bg";
    public const string Logo = "boot_logo";
    public const string ButtonGreen = "button_green";
    public const string ButtonOrange = "button_orange";
    public const string Coin = "coin";
    public const string Sparkle = "sparkle";
    public const string Panel = "panel";

    public static void Register(SpriteRegistry r)
    {
        // Painted at half the layout size: the backdrop is all soft gradients, and the window stretches it.
        r.Register(Background, 540, 960, PaintKit.TropicalBackdrop);
        r.Register(Logo, 760, 720, PaintLogo);
        r.Register(ButtonGreen, 420, 150, (c, w, h) => PaintKit.GlossyButton(c, w, h, Palette.ButtonGreen));
        r.Register(ButtonOrange, 420, 150, (c, w, h) => PaintKit.GlossyButton(c, w, h, Palette.ButtonOrange));
        r.Register(Coin, 128, 128, (c, w, h) => PaintKit.Coin(c, w / 2f, h / 2f - h * 0.02f, Math.Min(w, h) * 0.45f));
        r.Register(Sparkle, 64, 64, (c, w, h) => PaintKit.Sparkle(c, w, h, Palette.SunGlow));
        r.Register(Panel, 600, 400, PaintKit.Panel);
    }

    /// <summary>
    /// The game's emblem: a round gold-rimmed badge holding a sunny island scene, with the title on a
    /// candy-pink ribbon across its foot and stars at its shoulders.
    /// </summary>
    internal static void PaintLogo(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        float cx = w / 2f, cy = h * 0.44f, R = h * 0.4f;
        float outline = 1.4f * u;

        PaintKit.Burst(c, cx, cy, R * 1.22f, 18, Palette.SunCore, 110, -90);

        // Gold rim.
        using var outer = PaintKit.CirclePath(cx, cy, R);
        PaintKit.SoftShadow(c, outer, 0, 1.6f * u, 1.8f * u, 110);
        using (var rim = PaintKit.Fill(PaintKit.VerticalGradient(cy - R, cy + R, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.GoldDeep)))
            PaintKit.Outlined(c, outer, rim, outline);
        float ir = R * 0.86f;
        // Rivets around the rim.
        using (var rivet = PaintKit.Fill(PaintKit.VerticalGradient(cy - R, cy + R, Palette.White, Palette.GoldLight, Palette.Gold)))
        {
            for (int i = 0; i < 16; i++)
            {
                double a = i * Math.PI * 2 / 16;
                c.DrawCircle(cx + (float)Math.Cos(a) * (R + ir) / 2, cy + (float)Math.Sin(a) * (R + ir) / 2, 0.75f * u, rivet);
            }
        }

        // The scene inside: sky, sun, sea, island.
        using var inner = PaintKit.CirclePath(cx, cy, ir);
        using (var ring = PaintKit.Stroke(Palette.Outline, outline * 1.4f)) c.DrawPath(inner, ring);
        c.Save();
        c.ClipPath(inner, antialias: true);
        float horizon = cy + ir * 0.12f;
        using (var sky = PaintKit.Fill(PaintKit.VerticalGradient(cy - ir, horizon,
                   [Palette.SkyTop, Palette.Sky, Palette.SkyHorizon, Palette.SkyWarm], [0, 0.45f, 0.85f, 1])))
            c.DrawRect(cx - ir, cy - ir, ir * 2, horizon - (cy - ir), sky);
        PaintKit.Sun(c, cx + ir * 0.42f, cy - ir * 0.42f, ir * 0.16f);
        PaintKit.Cloud(c, cx - ir * 0.45f, cy - ir * 0.38f, ir * 0.5f, 240);
        PaintKit.Cloud(c, cx + ir * 0.7f, cy - ir * 0.02f, ir * 0.34f, 220);
        using (var sea = PaintKit.Fill(PaintKit.VerticalGradient(horizon, cy + ir,
                   [Palette.SeaHorizon, Palette.Lagoon, Palette.Sea, Palette.SeaDeep], [0, 0.15f, 0.5f, 1])))
            c.DrawRect(cx - ir, horizon, ir * 2, cy + ir - horizon, sea);
        PaintKit.Waves(c, new SKRect(cx - ir, horizon, cx + ir, cy + ir), u * 1.1f, 4, rows: 5);
        PaintKit.Island(c, cx - ir * 0.02f, cy + ir * 0.3f, ir * 1.25f, outline * 0.8f);
        c.Restore();
        // Glass over the whole scene: a dome of light on its upper half.
        using (var domeB = new SKPathBuilder())
        {
            domeB.AddOval(new SKRect(cx - ir * 0.9f, cy - ir * 0.97f, cx + ir * 0.9f, cy + ir * 0.05f));
            using var glass = PaintKit.Fill(PaintKit.VerticalGradient(cy - ir, cy, Palette.White.WithAlpha(95), Palette.White.WithAlpha(0)));
            using var dome = domeB.Detach();
            c.DrawPath(dome, glass);
        }
        PaintKit.Glint(c, cx - ir * 0.55f, cy - ir * 0.55f, 3.2f * u, 220);

        // Title ribbon over the foot of the badge.
        float bow = 4.5f * u;
        var ribbon = new SKRect(2 * u, cy + R * 0.6f, w - 2 * u, cy + R * 0.6f + 19 * u + bow);
        PaintKit.Ribbon(c, ribbon, Palette.Pink, "VASK ISLAND", bow);

        PaintKit.Star(c, cx - R * 0.98f, cy - R * 0.72f, 6.5f * u, Palette.Gold, outline);
        PaintKit.Star(c, cx + R * 1.0f, cy - R * 0.62f, 5 * u, Palette.Gold, outline);
        PaintKit.Glint(c, cx + R * 0.78f, cy - R * 1.0f, 2.6f * u);
        PaintKit.Glint(c, cx - R * 1.1f, cy - R * 0.2f, 1.8f * u);
    }
}
