using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The prize wheel and everything around it: the disc with its ten prize segments, the hub, the
/// pointer, the three rings that whirl during a spin, the glow, the stand and the SPIN button.
/// </summary>
/// <remarks>
/// The wheel lands on outcome k by turning its z rotation to −<see cref="SegmentAngles"/>[k], with the
/// pointer straight above it, so segment k is painted centred <c>SegmentAngles[k]</c> degrees
/// anticlockwise (as seen on screen) from straight up. Borders lie halfway between neighbouring
/// centres, so the segments are slightly unequal.
/// </remarks>
public static class WheelArt
{
    public const string Wheel = "wheel";
    public const string Hub = "wheel_hub";
    public const string Pointer = "wheel_pointer";
    public const string Ring1 = "wheel_ring1";
    public const string Ring2 = "wheel_ring2";
    public const string Ring3 = "wheel_ring3";
    public const string Glow = "wheel_glow";
    public const string Stand = "wheel_stand";
    public const string SpinButton = "spin_button";

    public const int WheelSize = 1024;

    /// <summary>Centre of each outcome's segment, in degrees anticlockwise from straight up, by code 0–9.</summary>
    public static readonly IReadOnlyList<float> SegmentAngles = [0, 37, 74, 109, 146, 178, 218, 254, 290, 325];

    /// <summary>Radius of the painted segments and of the whole disc (rim included), in wheel pixels.</summary>
    public const float SegmentRadius = 408;
    public const float RimRadius = 476;

    /// <summary>
    /// The share of <see cref="SegmentRadius"/> at which a segment shows its base colour unmixed: the
    /// inner band between the hub and the prize, kept free of drawings.
    /// </summary>
    public const float BaseColourShare = 0.33f;

    /// <summary>Each outcome's segment colour, by code. Neighbours alternate warm and cool; the jackpot is gold.</summary>
    public static readonly IReadOnlyList<SKColor> SegmentColours =
    [
        new(0xF2, 0x3D, 0x52), // 0  5K      red
        new(0x2B, 0x9B, 0xF4), // 1  50K     sky blue
        new(0xFF, 0x8A, 0x1A), // 2  shield  orange
        new(0x8B, 0x4F, 0xE8), // 3  12K     purple
        new(0x22, 0xC0, 0x6A), // 4  attack  green
        new(0xFF, 0xC4, 0x1F), // 5  100K    gold
        new(0x33, 0x55, 0xD8), // 6  2K      royal blue
        new(0xF0, 0x43, 0x9A), // 7  steal   pink
        new(0x16, 0xB6, 0xC8), // 8  25K     teal
        new(0xFF, 0x6A, 0x2E), // 9  spins   tangerine
    ];

    /// <summary>Start and end of segment k, in degrees anticlockwise from up (end − start is its width).</summary>
    public static (float from, float to) SegmentSpan(int k)
    {
        int n = SegmentAngles.Count;
        float centre = SegmentAngles[k];
        float prev = SegmentAngles[(k + n - 1) % n] - (k == 0 ? 360 : 0);
        float next = SegmentAngles[(k + 1) % n] + (k == n - 1 ? 360 : 0);
        return ((prev + centre) / 2, (centre + next) / 2);
    }

    public static void Register(SpriteRegistry r)
    {
        r.Register(Wheel, WheelSize, WheelSize, PaintWheel);
        r.Register(Hub, 300, 300, PaintHub);
        r.Register(Pointer, 180, 220, PaintPointer);
        r.Register(Ring1, WheelSize, WheelSize, PaintRingLights);
        r.Register(Ring2, WheelSize, WheelSize, PaintRingDashes);
        r.Register(Ring3, WheelSize, WheelSize, PaintRingGems);
        r.Register(Glow, WheelSize, WheelSize, PaintGlow);
        r.Register(Stand, 700, 360, PaintStand);
        r.Register(SpinButton, 560, 220, PaintSpinButton);
    }

    // ---- the wheel -------------------------------------------------------------------------

    /// <summary>Skia measures angles clockwise from +x; the wheel's are anticlockwise from up.</summary>
    private static float SkiaAngle(float anticlockwiseFromUp) => -90 - anticlockwiseFromUp;

    internal static void PaintWheel(SKCanvas c, int w, int h)
    {
        float s = w / 1024f;
        float cx = w / 2f, cy = h / 2f;
        float R = RimRadius * s, Rs = SegmentRadius * s;
        float outline = 7 * s;

        // Drop shadow of the whole disc.
        using var disc = PaintKit.CirclePath(cx, cy, R);
        PaintKit.SoftShadow(c, disc, 0, 14 * s, 16 * s, 120);

        // The rim: a gold tube, lit across its width so it looks the same at any turn.
        using (var ring = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), R,
                   [Palette.GoldDeep, Palette.GoldDark, Palette.Gold, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.GoldDeep],
                   [Rs / R, (Rs / R) + 0.02f, (Rs / R + 1) / 2 - 0.05f, (Rs / R + 1) / 2, (Rs / R + 1) / 2 + 0.05f, 0.985f, 1f], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, disc, ring, outline);

        // Light bulbs around the rim, warm white and yellow in turn.
        float bulbR = (R + Rs) / 2;
        const int bulbs = 24;
        for (int i = 0; i < bulbs; i++)
        {
            double a = (i + 0.5) * Math.PI * 2 / bulbs;
            Bulb(c, cx + (float)Math.Cos(a) * bulbR, cy + (float)Math.Sin(a) * bulbR, 16 * s, i % 2 == 0, outline * 0.55f);
        }

        // The segments.
        var bounds = new SKRect(cx - Rs, cy - Rs, cx + Rs, cy + Rs);
        for (int k = 0; k < SegmentAngles.Count; k++)
        {
            var (from, to) = SegmentSpan(k);
            using var wedgeB = new SKPathBuilder();
            wedgeB.MoveTo(cx, cy);
            wedgeB.ArcTo(bounds, SkiaAngle(to), to - from, false);
            wedgeB.Close();
            using var wedge = wedgeB.Detach();
            var col = SegmentColours[k];
            using var fill = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), Rs,
                [PaintKit.Darken(col, 0.3f), col, col, PaintKit.Lighten(col, 0.18f), PaintKit.Darken(col, 0.12f)],
                [0.12f, 0.3f, 0.38f, 0.82f, 1f], SKShaderTileMode.Clamp));
            c.DrawPath(wedge, fill);

            // A soft lighter stripe down the middle of each segment gives it a gently domed look.
            c.Save();
            c.ClipPath(wedge, antialias: true);
            c.RotateDegrees(-SegmentAngles[k], cx, cy);
            using (var sheen = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(cx - Rs * 0.3f, 0), new SKPoint(cx + Rs * 0.3f, 0),
                       [Palette.White.WithAlpha(0), Palette.White.WithAlpha(38), Palette.White.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)))
                c.DrawRect(cx - Rs * 0.3f, cy - Rs, Rs * 0.6f, Rs * 0.58f, sheen);
            c.Restore();
        }

        // Shade inside the rim, as if the segments sat a little below it.
        using (var inner = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), Rs,
                   [Palette.Shadow.WithAlpha(0), Palette.Shadow.WithAlpha(0), Palette.Shadow.WithAlpha(90)], [0f, 0.88f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, Rs, inner);

        // Dividers: navy with a gold core, each ending in a stud at the rim.
        using (var navy = PaintKit.Stroke(Palette.Outline, 13 * s))
        using (var gold = PaintKit.Stroke(Palette.Gold, 5 * s))
        {
            for (int k = 0; k < SegmentAngles.Count; k++)
            {
                double a = SkiaAngle(SegmentSpan(k).from) * Math.PI / 180;
                float ox = cx + (float)Math.Cos(a) * (Rs - 4 * s), oy = cy + (float)Math.Sin(a) * (Rs - 4 * s);
                c.DrawLine(cx, cy, ox, oy, navy);
                c.DrawLine(cx + (float)Math.Cos(a) * Rs * 0.2f, cy + (float)Math.Sin(a) * Rs * 0.2f, ox, oy, gold);
            }
        }
        using (var edge = PaintKit.Stroke(Palette.Outline, outline * 1.3f)) c.DrawCircle(cx, cy, Rs, edge);
        for (int k = 0; k < SegmentAngles.Count; k++)
        {
            double a = SkiaAngle(SegmentSpan(k).from) * Math.PI / 180;
            Stud(c, cx + (float)Math.Cos(a) * Rs, cy + (float)Math.Sin(a) * Rs, 13 * s, outline * 0.6f);
        }

        // The prizes, each painted upright in its segment's own frame.
        for (int k = 0; k < SegmentAngles.Count; k++)
        {
            c.Save();
            c.RotateDegrees(-SegmentAngles[k], cx, cy);
            PaintPrize(c, k, cx, cy, Rs, s);
            c.Restore();
        }

        // The axle ring under the hub.
        using (var axle = PaintKit.Fill(PaintKit.VerticalGradient(cy - Rs * 0.2f, cy + Rs * 0.2f, Palette.GoldLight, Palette.GoldDark)))
        using (var axleEdge = PaintKit.Stroke(Palette.Outline, outline))
        {
            c.DrawCircle(cx, cy, Rs * 0.2f, axle);
            c.DrawCircle(cx, cy, Rs * 0.2f, axleEdge);
        }
    }

    /// <summary>
    /// The prize of code k, drawn with the segment pointing straight up from (cx, cy): the picture in
    /// the middle of the segment and the amount or label near the rim, where the segment is widest.
    /// </summary>
    private static void PaintPrize(SKCanvas c, int k, float cx, float cy, float Rs, float s)
    {
        float o = 5 * s; // icon outline
        float iconY = cy - Rs * 0.58f;
        float textY = cy - Rs * 0.8f; // baseline of the value near the rim
        var (from, to) = SegmentSpan(k);
        // The narrower half decides how much room the text has.
        float half = Math.Min(SegmentAngles[k] - from, to - SegmentAngles[k]);
        float Room(float radius) => 2 * radius * (float)Math.Sin((half - 3.5f) * Math.PI / 180);

        switch (k)
        {
            case 0: CoinPrize(c, "5K", 2, cx, iconY, textY, Room(Rs * 0.8f), Rs); break;
            case 1: CoinPrize(c, "50K", 4, cx, iconY, textY, Room(Rs * 0.8f), Rs); break;
            case 3: CoinPrize(c, "12K", 3, cx, iconY, textY, Room(Rs * 0.8f), Rs); break;
            case 6: CoinPrize(c, "2K", 1, cx, iconY, textY, Room(Rs * 0.8f), Rs); break;
            case 8: CoinPrize(c, "25K", 3, cx, iconY, textY, Room(Rs * 0.8f), Rs); break;
            case 5:
            {
                // The jackpot: a sunburst behind a big heap and a crown of stars.
                PaintKit.Burst(c, cx, iconY, Rs * 0.22f, 12, Palette.White, 170, -90);
                PrizeIcons.CoinHeap(c, cx, iconY + Rs * 0.02f, Rs * 0.34f, 5);
                ValueText(c, "100K", cx, textY, Room(Rs * 0.8f), Rs, 1.05f);
                PaintKit.Star(c, cx, cy - Rs * 0.955f, Rs * 0.05f, Palette.White, 3 * s);
                break;
            }
            case 2:
                PrizeIcons.Shield(c, cx, iconY - Rs * 0.01f, Rs * 0.37f, o);
                LabelText(c, "SHIELD", cx, cy - Rs * 0.86f, Room(Rs * 0.86f), s);
                break;
            case 4:
                PrizeIcons.Bomb(c, cx - Rs * 0.01f, iconY + Rs * 0.01f, Rs * 0.125f, o);
                LabelText(c, "ATTACK", cx, cy - Rs * 0.86f, Room(Rs * 0.86f), s);
                break;
            case 7:
                PrizeIcons.LootBag(c, cx, iconY, Rs * 0.36f, o);
                LabelText(c, "STEAL", cx, cy - Rs * 0.86f, Room(Rs * 0.86f), s);
                break;
            case 9:
                PrizeIcons.EnergyBolt(c, cx, iconY, Rs * 0.36f, o, glow: true);
                ValueText(c, "+3", cx, textY, Room(Rs * 0.8f), Rs, 1.1f);
                break;
        }
    }

    private static void CoinPrize(SKCanvas c, string value, int coins, float cx, float iconY, float textY, float fit, float Rs)
    {
        PrizeIcons.CoinHeap(c, cx, iconY, Rs * 0.33f, coins);
        ValueText(c, value, cx, textY, fit, Rs);
    }

    /// <summary>The value in big outlined letters, shrunk to fit the segment's width at its baseline.</summary>
    private static void ValueText(SKCanvas c, string text, float cx, float baseY, float fit, float Rs, float boost = 1)
    {
        float size = Rs * 0.17f * boost;
        using var font = new SKFont(PaintKit.BoldTypeface, size);
        float width = font.MeasureText(text);
        if (width > fit) size *= fit / width;
        PaintKit.OutlinedText(c, text, cx, baseY, size, Palette.White, Palette.Outline, size * 0.12f);
    }

    private static void LabelText(SKCanvas c, string text, float cx, float baseY, float room, float s)
    {
        float size = 38 * s;
        using var font = new SKFont(PaintKit.BoldTypeface, size);
        float width = font.MeasureText(text);
        if (width > room) size *= room / width;
        PaintKit.OutlinedText(c, text, cx, baseY, size, Palette.White, Palette.Outline, size * 0.13f);
    }

    /// <summary>A glowing light bulb in a dark socket: warm white, or sunny yellow.</summary>
    internal static void Bulb(SKCanvas c, float x, float y, float r, bool warm, float outline)
    {
        var glow = warm ? Palette.White : Palette.Sun;
        using (var halo = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(x, y), r * 2.1f,
                   [glow.WithAlpha(230), glow.WithAlpha(90), glow.WithAlpha(0)], [0.35f, 0.6f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(x, y, r * 2.1f, halo);
        using (var socket = PaintKit.Fill(PaintKit.Darken(Palette.GoldDeep, 0.3f)))
        using (var edge = PaintKit.Stroke(Palette.Outline, outline * 2))
        {
            c.DrawCircle(x, y, r, edge);
            c.DrawCircle(x, y, r, socket);
        }
        using (var bulb = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(x - r * 0.2f, y - r * 0.2f), r * 0.85f,
                   [Palette.White, Palette.White, warm ? Palette.SunCore : Palette.Sun, warm ? Palette.Sun : Palette.GoldDark], [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(x, y, r * 0.78f, bulb);
        using (var dot = PaintKit.Fill(Palette.White))
            c.DrawCircle(x - r * 0.28f, y - r * 0.3f, r * 0.2f, dot);
    }

    /// <summary>A domed gold stud.</summary>
    internal static void Stud(SKCanvas c, float x, float y, float r, float outline)
    {
        using var p = PaintKit.CirclePath(x, y, r);
        using var fill = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.3f,
            [Palette.White, Palette.GoldLight, Palette.Gold, Palette.GoldDeep], [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, p, fill, outline);
    }

    // ---- hub and pointer -------------------------------------------------------------------

    internal static void PaintHub(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, u = w / 100f;
        float R = 40 * u, outline = 2.2f * u;
        using var outer = PaintKit.CirclePath(cx, cy, R);
        PaintKit.SoftShadow(c, outer, 0, 3 * u, 3.5f * u, 130);
        using (var rim = PaintKit.Fill(PaintKit.VerticalGradient(cy - R, cy + R, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.GoldDeep)))
            PaintKit.Outlined(c, outer, rim, outline);
        // Studs around the cap's rim.
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI * 2 / 12;
            Stud(c, cx + (float)Math.Cos(a) * R * 0.86f, cy + (float)Math.Sin(a) * R * 0.86f, 2.3f * u, outline * 0.4f);
        }
        // The red dome.
        float ir = R * 0.7f;
        using var dome = PaintKit.CirclePath(cx, cy, ir);
        using (var fill = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - ir * 0.3f, cy - ir * 0.4f), ir * 1.5f,
                   [PaintKit.Lighten(Palette.ButtonRed, 0.45f), Palette.ButtonRed, PaintKit.Darken(Palette.ButtonRed, 0.45f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, dome, fill, outline * 0.9f);
        PaintKit.Star(c, cx, cy + ir * 0.04f, ir * 0.72f, Palette.Gold, outline * 0.8f);
        PaintKit.Gloss(c, dome, new SKRect(cx - ir, cy - ir, cx + ir, cy + ir), 0.5f, 110);
        PaintKit.Glint(c, cx - ir * 0.5f, cy - ir * 0.55f, 4.5f * u, 240);
    }

    internal static void PaintPointer(SKCanvas c, int w, int h)
    {
        float u = w / 100f, cx = w / 2f;
        float outline = 3.2f * u;
        float headY = 38 * u, headR = 33 * u, tipY = h - 8 * u;
        // A teardrop: a round head tapering to a point at the bottom.
        using var bodyB = new SKPathBuilder();
        double t = Math.Asin(headR * 0.82 / (tipY - headY));
        float tx = (float)Math.Cos(t) * headR, ty = (float)Math.Sin(t) * headR;
        bodyB.MoveTo(cx, tipY);
        bodyB.LineTo(cx - tx, headY + ty);
        bodyB.ArcTo(new SKRect(cx - headR, headY - headR, cx + headR, headY + headR), 180 - (float)(t * 180 / Math.PI), 180 + 2 * (float)(t * 180 / Math.PI), false);
        bodyB.Close();
        using var raw = bodyB.Detach();
        using var corner = SKPathEffect.CreateCorner(5 * u);
        using var rp = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var roundB = new SKPathBuilder();
        rp.GetFillPath(raw, roundB);
        using var body = roundB.Detach();

        PaintKit.SoftShadow(c, body, 0, 4 * u, 4 * u, 130);
        using (var gold = PaintKit.Fill(PaintKit.VerticalGradient(headY - headR, tipY, Palette.GoldLight, Palette.Gold, Palette.GoldDark)))
            PaintKit.Outlined(c, body, gold, outline);

        // The red inlay, a smaller teardrop inside the gold.
        c.Save();
        c.Scale(0.74f, 0.78f, cx, headY + 6 * u);
        using (var red = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - 8 * u, headY - 12 * u), 80 * u,
                   [PaintKit.Lighten(Palette.ButtonRed, 0.4f), Palette.ButtonRed, PaintKit.Darken(Palette.ButtonRed, 0.4f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp)))
        using (var edge = PaintKit.Stroke(Palette.Outline.WithAlpha(200), outline * 0.9f))
        {
            c.DrawPath(body, red);
            c.DrawPath(body, edge);
        }
        c.Restore();
        // A gem in the head and gloss.
        Stud(c, cx, headY, 11 * u, outline * 0.6f);
        PaintKit.Gloss(c, body, new SKRect(cx - headR, headY - headR, cx + headR, tipY), 0.35f, 120);
        PaintKit.Glint(c, cx - headR * 0.5f, headY - headR * 0.5f, 6 * u, 240);
    }

    // ---- rings and glow --------------------------------------------------------------------

    /// <summary>Radius of the band the rings decorate: just outside the rim of a wheel drawn at the same size.</summary>
    private const float RingInner = 478, RingOuter = 508;

    internal static void PaintRingLights(SKCanvas c, int w, int h)
    {
        float s = w / 1024f, cx = w / 2f, cy = h / 2f;
        float r = (RingInner + RingOuter) / 2 * s;
        // A faint gold band joining the lights.
        using (var band = PaintKit.Stroke(Palette.Gold.WithAlpha(90), 8 * s)) c.DrawCircle(cx, cy, r, band);
        const int n = 40;
        for (int i = 0; i < n; i++)
        {
            double a = i * Math.PI * 2 / n;
            float x = cx + (float)Math.Cos(a) * r, y = cy + (float)Math.Sin(a) * r;
            var glow = i % 2 == 0 ? Palette.SunCore : Palette.PinkLight;
            using (var halo = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(x, y), 22 * s,
                       [Palette.White, glow.WithAlpha(200), glow.WithAlpha(0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp)))
                c.DrawCircle(x, y, 22 * s, halo);
            using (var core = PaintKit.Fill(Palette.White)) c.DrawCircle(x, y, 5 * s, core);
        }
    }

    internal static void PaintRingDashes(SKCanvas c, int w, int h)
    {
        float s = w / 1024f, cx = w / 2f, cy = h / 2f;
        float r = (RingInner + RingOuter) / 2 * s;
        // Comet streaks: arcs that are bright at their head and fade along their tail.
        const int n = 12;
        float span = 360f / n;
        for (int i = 0; i < n; i++)
        {
            float start = i * span;
            using var arcB = new SKPathBuilder();
            arcB.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, span * 0.62f);
            using var arc = arcB.Detach();
            using var sweep = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                [Palette.White.WithAlpha(0), Palette.GoldLight.WithAlpha(160), Palette.White],
                [0f, 0.7f, 1f], SKShaderTileMode.Clamp, start, start + span * 0.62f);
            using var glowP = PaintKit.Stroke(Palette.Sun.WithAlpha(90), 20 * s);
            glowP.Shader = sweep;
            glowP.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6 * s);
            c.DrawPath(arc, glowP);
            using var core = PaintKit.Stroke(Palette.White, 8 * s);
            core.Shader = sweep;
            c.DrawPath(arc, core);
        }
    }

    internal static void PaintRingGems(SKCanvas c, int w, int h)
    {
        float s = w / 1024f, cx = w / 2f, cy = h / 2f;
        float r = (RingInner + RingOuter) / 2 * s;
        SKColor[] gems = [Palette.PinkLight, new(0x7F, 0xE8, 0xFF), Palette.GoldLight, new(0xB8, 0xFF, 0x8A)];
        const int n = 30;
        for (int i = 0; i < n; i++)
        {
            double a = (i + 0.5) * Math.PI * 2 / n;
            float x = cx + (float)Math.Cos(a) * r, y = cy + (float)Math.Sin(a) * r;
            var col = gems[i % gems.Length];
            using (var halo = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(x, y), 32 * s,
                       [col.WithAlpha(170), col.WithAlpha(0)], null, SKShaderTileMode.Clamp)))
                c.DrawCircle(x, y, 32 * s, halo);
            // A diamond-cut gem turned along the ring, with a sparkle on every other one.
            c.Save();
            c.RotateDegrees((float)(a * 180 / Math.PI) + 90, x, y);
            using var gemB = new SKPathBuilder();
            gemB.MoveTo(x, y - 19 * s);
            gemB.LineTo(x + 13 * s, y);
            gemB.LineTo(x, y + 19 * s);
            gemB.LineTo(x - 13 * s, y);
            gemB.Close();
            using var gem = gemB.Detach();
            using var fill = PaintKit.Fill(PaintKit.VerticalGradient(y - 19 * s, y + 19 * s, Palette.White, col, PaintKit.Darken(col, 0.3f)));
            PaintKit.Outlined(c, gem, fill, 2.5f * s);
            c.Restore();
            if (i % 2 == 0) PaintKit.Glint(c, x + 10 * s, y - 10 * s, 14 * s, 240);
        }
    }

    internal static void PaintGlow(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, R = w / 2f;
        using (var glow = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), R,
                   [Palette.SunGlow.WithAlpha(120), Palette.SunGlow.WithAlpha(150), Palette.Sun.WithAlpha(200), Palette.SunGlow.WithAlpha(90), Palette.SunGlow.WithAlpha(0)],
                   [0f, 0.6f, 0.9f, 0.95f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, R, glow);
        PaintKit.Burst(c, cx, cy, R, 16, Palette.SunCore, 70, -90);
    }

    // ---- stand and button ------------------------------------------------------------------

    internal static void PaintStand(SKCanvas c, int w, int h)
    {
        float u = h / 100f, cx = w / 2f;
        float outline = 2 * u;
        var deep = new SKColor(0x1F, 0x4F, 0xB8);
        var light = new SKColor(0x4A, 0x9C, 0xFF);

        // The column, wider at its foot, rising behind the wheel.
        using var colB = new SKPathBuilder();
        colB.MoveTo(cx - 16 * u, 0);
        colB.LineTo(cx + 16 * u, 0);
        colB.LineTo(cx + 46 * u, 66 * u);
        colB.LineTo(cx - 46 * u, 66 * u);
        colB.Close();
        using var column = colB.Detach();
        PaintKit.SoftShadow(c, column, 0, u, 2 * u, 90);
        using (var f = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(cx - 46 * u, 0), new SKPoint(cx + 46 * u, 0),
                   [deep, light, deep, PaintKit.Darken(deep, 0.3f)], [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, column, f, outline);
        using (var trim = PaintKit.Stroke(Palette.Gold, 1.6f * u))
        {
            c.DrawLine(cx - 12 * u, 6 * u, cx - 38 * u, 62 * u, trim);
            c.DrawLine(cx + 12 * u, 6 * u, cx + 38 * u, 62 * u, trim);
        }

        // Two tiers of plinth.
        var top = new SKRect(cx - w * 0.3f, 60 * u, cx + w * 0.3f, 76 * u);
        var bottom = new SKRect(w * 0.03f, 72 * u, w * 0.97f, 92 * u);
        using var bottomPath = PaintKit.RoundRectPath(bottom, 8 * u);
        PaintKit.SoftShadow(c, bottomPath, 0, 2.5f * u, 3 * u, 120);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(bottom.Top, bottom.Bottom, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.GoldDeep)))
            PaintKit.Outlined(c, bottomPath, f, outline);
        PaintKit.Gloss(c, bottomPath, bottom, 0.45f, 120);
        for (int i = 0; i < 9; i++)
            Bulb(c, bottom.Left + bottom.Width * (i + 0.5f) / 9, bottom.MidY + u, 2.6f * u, i % 2 == 0, outline * 0.5f);

        using var topPath = PaintKit.RoundRectPath(top, 6 * u);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(top.Top, top.Bottom, light, deep, PaintKit.Darken(deep, 0.35f))))
            PaintKit.Outlined(c, topPath, f, outline);
        PaintKit.Gloss(c, topPath, top, 0.5f, 110);
        PaintKit.Star(c, cx, top.MidY, 9 * u, Palette.Gold, outline * 0.8f);
    }

    internal static void PaintSpinButton(SKCanvas c, int w, int h)
    {
        float u = h / 100f;
        // A gold frame around a candy-red button.
        var frame = new SKRect(3 * u, 2 * u, w - 3 * u, h - 5 * u);
        using var framePath = PaintKit.RoundRectPath(frame, frame.Height * 0.42f);
        PaintKit.SoftShadow(c, framePath, 0, 3.5f * u, 4 * u, 120);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(frame.Top, frame.Bottom, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.GoldDeep)))
            PaintKit.Outlined(c, framePath, f, 3 * u);
        PaintKit.Gloss(c, framePath, frame, 0.4f, 120);

        int inset = (int)(8 * u);
        c.Save();
        c.Translate(inset, inset * 0.6f);
        int bw = w - inset * 2, bh = (int)(h - inset * 1.55f);
        var red = new SKColor(0xFF, 0x4A, 0x2E);
        PaintKit.GlossyButton(c, bw, bh, red);
        float bu = bh / 100f;
        PaintKit.OutlinedText(c, "SPIN", bw / 2f, bh * 0.6f, bh * 0.5f, Palette.White, Palette.Outline, bu * 4.2f);
        c.Restore();
        PaintKit.Glint(c, w * 0.86f, h * 0.2f, 6 * u, 230);
    }
}
