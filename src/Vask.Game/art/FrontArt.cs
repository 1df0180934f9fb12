/*
 * Paints the front-screen sprites as vector drawings and registers each painter with a
 * SpriteRegistry under a text key and a pixel size. A painter takes a canvas with its width and
 * height, derives a unit u of one hundredth of a side, and draws from back to front, so the order
 * of statements is the layering. The private helpers draw single props, such as a hill or a bush,
 * at positions and sizes their caller has already scaled to pixels. The only state shared between
 * painters is a set of read-only colours and constants. Scatter comes from random generators with
 * fixed seeds, so repainting at one size gives the same picture.
 */
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The front screens: the launch splash, the loading screen's meadow with its bar and tip card, the
/// home page's beach and big play button, the privacy card and the small advertisement tag.
/// </summary>
public static class FrontArt
{
    public const string Splash = "splash";
    public const string LoadingBackground = "loading_bg";
    public const string LoadingBarFrame = "loading_bar_frame";
    public const string LoadingBarFill = "loading_bar_fill";
    public const string TipCard = "tip_card";
    public const string HomeBackground = "home_bg";
    public const string PlayButton = "button_play";
    public const string PrivacyCard = "privacy_card";
    public const string AdBadge = "ad_badge";

    /// <summary>
    /// The two sizes belong together: (700 - 680) / 2 and (70 - 50) / 2 both give the 10 px margin
    /// around the fill. Changing one size alone makes that margin uneven or lets the fill overlap
    /// the frame.
    /// </summary>
    public const int BarFrameWidth = 700, BarFrameHeight = 70;
    public const int BarFillWidth = 680, BarFillHeight = 50;

    private static readonly SKColor Meadow = new(0x7C, 0xD6, 0x4A);
    private static readonly SKColor MeadowLight = new(0xB8, 0xF0, 0x6A);
    private static readonly SKColor MeadowDark = new(0x3E, 0xA8, 0x3A);
    private static readonly SKColor HillFar = new(0x8E, 0xD8, 0x8A);
    /// <summary>
    /// Nearly white in spite of the name: the fence posts run from white through this tone and turn
    /// brownish only at the foot, where WoodShade takes over.
    /// </summary>
    private static readonly SKColor Wood = new(0xFF, 0xF4, 0xE0);
    private static readonly SKColor WoodShade = new(0xD8, 0xC0, 0x9A);
    private static readonly SKColor Teal = new(0x17, 0xB8, 0xB0);
    private static readonly SKColor TealDeep = new(0x0B, 0x6F, 0x86);
    private static readonly SKColor NightBlue = new(0x0C, 0x22, 0x6E);
    private static readonly SKColor Tag = new(0xFF, 0xD8, 0x3A);

    /// <summary>
    /// Ties each key to its painter and size. The painters mix fractions of width and height with
    /// multiples of u, so a new size of the same proportions scales the picture, while a new aspect
    /// ratio moves the parts against each other.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        // The three backdrops are soft gradients and shapes, painted at half the layout size and stretched.
        r.Register(Splash, 540, 960, PaintSplash);
        r.Register(LoadingBackground, 540, 960, PaintMeadow);
        r.Register(LoadingBarFrame, BarFrameWidth, BarFrameHeight, PaintBarFrame);
        r.Register(LoadingBarFill, BarFillWidth, BarFillHeight, PaintBarFill);
        r.Register(TipCard, 860, 220, PaintTipCard);
        r.Register(HomeBackground, 540, 960, PaintBeach);
        r.Register(PlayButton, 600, 230, PaintPlayButton);
        r.Register(PrivacyCard, 900, 1100, PaintPrivacyCard);
        r.Register(AdBadge, 220, 60, PaintAdBadge);
    }

    // ---- splash ----------------------------------------------------------------------------

    /// <summary>Deep blue night fading into teal, a soft light behind the emblem, floating motes.</summary>
    internal static void PaintSplash(SKCanvas c, int w, int h)
    {
        // One hundredth of the width, 5.4 px at 540. Radii and stroke widths are multiples of it,
        // which keeps them in proportion on another canvas size.
        float u = w / 100f;
        using (var bg = PaintKit.Fill(PaintKit.VerticalGradient(0, h, [NightBlue, new SKColor(0x12, 0x4C, 0xA8), Teal, new SKColor(0x3C, 0xD8, 0xC4)], [0, 0.4f, 0.82f, 1])))
            c.DrawRect(0, 0, w, h, bg);
        float cy = h * 0.44f;
        // The last stop has zero alpha and the circle has the gradient's own radius, so the light
        // ends without a visible rim. Change both radii together. Colours and stops are paired by
        // position and need equal counts.
        using (var light = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(w / 2f, cy), w * 0.75f,
                   [Palette.SunCore.WithAlpha(150), Palette.Sky.WithAlpha(70), Palette.Sky.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp)))
            c.DrawCircle(w / 2f, cy, w * 0.75f, light);
        PaintKit.Burst(c, w / 2f, cy, w * 0.9f, 16, Palette.White, 30, -90);

        // Motes of light rising like bubbles.
        var rnd = new Random(7);
        // Motes and glints draw from one random sequence, so adding a call or changing this count
        // moves everything scattered afterwards.
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h;
            float r = u * (0.3f + (float)rnd.NextDouble() * 0.9f);
            // Next(110) yields 0 to 109, so alpha runs from 40 to 149 and stays well inside a
            // byte.
            using var dot = PaintKit.Fill(Palette.White.WithAlpha((byte)(40 + rnd.Next(110))));
            c.DrawCircle(x, y, r, dot);
        }
        // The factor 0.8 keeps the glints' centres in the upper four fifths, above the first
        // swell, which starts at 0.84 of the height.
        for (int i = 0; i < 6; i++)
            PaintKit.Glint(c, (float)rnd.NextDouble() * w, (float)rnd.NextDouble() * h * 0.8f, u * (1 + (float)rnd.NextDouble() * 1.5f), 200);

        // Gentle swells along the foot.
        for (int k = 0; k < 3; k++)
        {
            // The three swells start at 0.84, 0.89 and 0.94 of the height, about 806, 854 and 902
            // px at 960. Each later one overlaps the one behind it and is deeper in colour and
            // more opaque, with alpha 110, 160 and 210.
            float top = h * (0.84f + k * 0.05f);
            using var sB = new SKPathBuilder();
            sB.MoveTo(0, top);
            // Four equal arcs cross the width. Their control points lie 3u above the line for even
            // k and 3u below it for odd k, so neighbouring layers bulge in opposite directions. A
            // quadratic curve reaches half its control offset, which makes the bulge 1.5u.
            for (int i = 0; i < 4; i++)
                sB.QuadTo(w * (i + 0.5f) / 4, top - 3 * u * (k % 2 == 0 ? 1 : -1), w * (i + 1) / 4f, top);
            sB.LineTo(w, h);
            sB.LineTo(0, h);
            sB.Close();
            using var swell = sB.Detach();
            using var sf = PaintKit.Fill(PaintKit.Mix(Teal, TealDeep, k / 2f).WithAlpha((byte)(110 + k * 50)));
            c.DrawPath(swell, sf);
        }

        // The emblem, painted at the size it is shown.
        float lw = w * 0.8f, lh = lw * 720 / 760f;
        c.Save();
        // PaintLogo is given only a size, so the canvas is moved to place it: centred across, with
        // the middle of the light 45% of the way down the emblem. Save and Restore keep the shift
        // from leaking into later drawing.
        c.Translate((w - lw) / 2, cy - lh * 0.45f);
        BootArt.PaintLogo(c, (int)lw, (int)lh);
        c.Restore();
    }

    // ---- loading screen --------------------------------------------------------------------

    /// <summary>
    /// A sunny meadow by the sea: sky and sea at the top, soft green hills with a white fence across
    /// the middle, flowers and bushes along the sides and foot. The middle stays calm for the cow,
    /// the tip card and the bar.
    /// </summary>
    internal static void PaintMeadow(SKCanvas c, int w, int h)
    {
        float u = w / 100f, outline = 0.6f * u;
        float horizon = h * 0.3f;
        // The sky runs one pixel past the horizon and the sea is painted over that overlap, so no
        // antialiased seam can show between them.
        using (var sky = PaintKit.Fill(PaintKit.VerticalGradient(0, horizon,
                   [Palette.SkyTop, Palette.Sky, Palette.SkyHorizon, Palette.SkyWarm], [0, 0.5f, 0.88f, 1])))
            c.DrawRect(0, 0, w, horizon + 1, sky);
        PaintKit.Sun(c, w * 0.8f, h * 0.085f, 8 * u);
        PaintKit.Cloud(c, w * 0.22f, h * 0.1f, 30 * u, 245);
        PaintKit.Cloud(c, w * 0.62f, h * 0.2f, 22 * u, 225);
        PaintKit.Cloud(c, w * 1.02f, h * 0.25f, 18 * u, 210);

        // A strip of sea with a sail on it.
        using (var sea = PaintKit.Fill(PaintKit.VerticalGradient(horizon, horizon + 10 * u, Palette.SeaHorizon, Palette.Sea)))
            c.DrawRect(0, horizon, w, 30 * u, sea);
        using (var line = PaintKit.Stroke(Palette.White.WithAlpha(150), 0.4f * u))
            c.DrawLine(0, horizon, w, horizon, line);
        PaintKit.Waves(c, new SKRect(0, horizon, w, horizon + 9 * u), u * 0.7f, 3, rows: 3);
        Sailboat(c, w * 0.3f, horizon + 3.5f * u, 6 * u, outline * 0.7f);

        // Far hills, then the near meadow rolling down.
        Hill(c, w, horizon + 8 * u, [(0f, 5f), (0.35f, -2f), (0.7f, 4f), (1f, -1f)], HillFar, PaintKit.Mix(HillFar, Meadow, 0.5f), outline, u);
        float fenceY = h * 0.49f;
        // Passing h extends the meadow to the foot of the canvas. Its base line lies 4u above the
        // fence line, and its lowest crest point is still 2u above it, so the posts stand on grass
        // along the whole width.
        Hill(c, w, fenceY - 4 * u, [(0f, 2f), (0.5f, -3f), (1f, 2f)], MeadowLight, Meadow, outline, u, h);
        Fence(c, w, fenceY, u, outline);
        // The foreground swell the cow stands on.
        Hill(c, w, h * 0.62f, [(0f, -4f), (0.5f, 2f), (1f, -4f)], Meadow, MeadowDark, outline, u, h);

        // Tufts of grass and flowers, thick at the sides and foot, sparse in the middle.
        var rnd = new Random(21);
        // Both coordinates are drawn before the skip test, so a rejected tuft uses as many random
        // numbers as a painted one and the rest keep their places.
        for (int i = 0; i < 26; i++)
        {
            float y = h * (0.55f + (float)rnd.NextDouble() * 0.43f);
            float x = (float)rnd.NextDouble() * w;
            // The strip kept clear spans 22% to 78% of the width, down to 90% of the height: x
            // from about 119 to 421 and y above 864 on a 540 by 960 canvas.
            bool middle = x > w * 0.22f && x < w * 0.78f && y < h * 0.9f;
            if (middle) continue;
            GrassTuft(c, x, y, u * (2.5f + 2 * (y / h)), outline);
        }
        SKColor[] petals = [Palette.Pink, Palette.White, Palette.Gold, new SKColor(0xA8, 0x7C, 0xFF), Palette.ButtonRed];
        for (int i = 0; i < 44; i++)
        {
            float y = h * (0.52f + (float)rnd.NextDouble() * 0.46f);
            float x = (float)rnd.NextDouble() * w;
            bool middle = x > w * 0.2f && x < w * 0.8f && y < h * 0.93f;
            // About 15% of the flowers in the middle survive. The test short-circuits, so only
            // middle flowers use this extra random number. Altering the bounds of the middle
            // therefore rearranges the flowers that follow.
            if (middle && rnd.NextDouble() < 0.85) continue;
            // Size grows down the canvas to suggest depth: about 1.26u at 0.52 of the height and
            // 2.74u at 0.98.
            Flower(c, x, y, u * (1.2f + 1.6f * (y - h * 0.5f) / (h * 0.5f)), petals[rnd.Next(petals.Length)], outline * 0.8f);
        }
        // The bushes come after the flowers and cover any they overlap. Their centres lie at or
        // beyond the side edges, so the canvas cuts them and they frame the view. The lower pair
        // also has its ground line just below the canvas.
        Bush(c, -3 * u, h * 0.61f, 11 * u, outline);
        Bush(c, w + 3 * u, h * 0.67f, 12 * u, outline);
        Bush(c, w * 0.02f, h * 1.01f, 17 * u, outline);
        Bush(c, w * 0.98f, h * 1.02f, 19 * u, outline);
        // Butterflies.
        Butterfly(c, w * 0.14f, h * 0.44f, 2.6f * u, Palette.PinkLight, outline * 0.7f);
        Butterfly(c, w * 0.86f, h * 0.57f, 2.2f * u, Palette.GoldLight, outline * 0.7f);
    }

    /// <summary>
    /// Draws one hill from crest points ordered left to right, with x as a fraction of the width
    /// and dy in units of u, where positive is lower. The array needs at least one point. The
    /// outline starts beyond the left edge whatever the first x is, so callers begin at 0 and end
    /// at 1. The shape overhangs the sides and foot by two outline widths, which keeps those
    /// strokes off the canvas edges.
    /// </summary>
    private static void Hill(SKCanvas c, int w, float y, (float x, float dy)[] crest, SKColor top, SKColor bottom, float outline, float u, float? to = null)
    {
        float bottomY = to ?? y + 30 * u;
        using var b = new SKPathBuilder();
        b.MoveTo(-outline * 2, y + crest[0].dy * u);
        for (int i = 1; i < crest.Length; i++)
        {
            float x0 = crest[i - 1].x * w, x1 = crest[i].x * w;
            float y0 = y + crest[i - 1].dy * u, y1 = y + crest[i].dy * u;
            // Both control points sit halfway across, each at the height of its own end, so the
            // curve is level at every crest point and segments join without a kink. From x = 0 to
            // x = 0.35 on a 540 px canvas, both controls are at 94.5. The last segment adds the
            // right overhang.
            b.CubicTo(x0 + (x1 - x0) * 0.5f, y0, x0 + (x1 - x0) * 0.5f, y1, x1 + (i == crest.Length - 1 ? outline * 2 : 0), y1);
        }
        b.LineTo(w + outline * 2, bottomY + outline * 2);
        b.LineTo(-outline * 2, bottomY + outline * 2);
        b.Close();
        using var path = b.Detach();
        PaintKit.SoftShadow(c, path, 0, -0.6f * u, 1.5f * u, 50);
        // The gradient stops at most 40u below the base line, so a hill reaching the foot of the
        // canvas gets its bottom tone early rather than stretching the change over its full depth.
        using var fill = PaintKit.Fill(PaintKit.VerticalGradient(y - 5 * u, Math.Min(bottomY, y + 40 * u), top, bottom));
        PaintKit.Outlined(c, path, fill, outline);
        // A lighter lip along the crest.
        c.Save();
        // The clip is set before the shift so that it stays on the hill while the outline moves
        // down inside it. The 1.6u stroke then lies 0.6u to 2.2u below the crest. The clip also
        // cuts away the moved bottom edge.
        c.ClipPath(path, antialias: true);
        using (var lip = PaintKit.Stroke(PaintKit.Lighten(top, 0.45f).WithAlpha(160), 1.6f * u))
        {
            c.Translate(0, 1.4f * u);
            c.DrawPath(path, lip);
        }
        c.Restore();
    }

    /// <summary>A white picket fence across the canvas, its posts standing on the line y.</summary>
    private static void Fence(SKCanvas c, int w, float y, float u, float outline)
    {
        float pw = 3.6f * u, gap = 8 * u;
        using var rail = PaintKit.Fill(PaintKit.VerticalGradient(y - 9 * u, y, Wood, WoodShade));
        // The rails go first so that the posts stand in front of them. They run one u past both
        // sides, which leaves their rounded ends outside the canvas.
        foreach (float ry in new[] { y - 8.5f * u, y - 4.2f * u })
        {
            using var r = PaintKit.RoundRectPath(new SKRect(-u, ry, w + u, ry + 1.8f * u), 0.6f * u);
            PaintKit.Outlined(c, r, rail, outline);
        }
        // Starting 0.4 of a gap in, posts stand 8u apart until the right edge: 13 of them on a 540
        // px canvas, the first centred at about 17 px.
        for (float x = gap * 0.4f; x < w; x += gap)
        {
            // A sine of the position varies the post height by up to half a u either way without a
            // random generator. It uses x in pixels, so the pattern of tall and short posts
            // changes with canvas size.
            float wobble = (float)Math.Sin(x * 0.37f) * 0.5f * u;
            using var pB = new SKPathBuilder();
            float top = y - 12 * u + wobble;
            pB.MoveTo(x - pw / 2, y);
            pB.LineTo(x - pw / 2, top + pw * 0.5f);
            pB.LineTo(x, top);
            pB.LineTo(x + pw / 2, top + pw * 0.5f);
            pB.LineTo(x + pw / 2, y);
            pB.Close();
            using var post = pB.Detach();
            using var pf = PaintKit.Fill(PaintKit.VerticalGradient(top, y, Palette.White, Wood, WoodShade));
            PaintKit.Outlined(c, post, pf, outline);
        }
    }

    /// <summary>
    /// One zigzag outline makes three blades, the middle one tallest at 2.1s. The point (x, y) is
    /// the middle of the foot, which is 2s wide.
    /// </summary>
    private static void GrassTuft(SKCanvas c, float x, float y, float s, float outline)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - s, y);
        b.LineTo(x - s * 1.3f, y - s * 1.5f);
        b.LineTo(x - s * 0.4f, y - s * 0.65f);
        b.LineTo(x, y - s * 2.1f);
        b.LineTo(x + s * 0.4f, y - s * 0.65f);
        b.LineTo(x + s * 1.3f, y - s * 1.4f);
        b.LineTo(x + s, y);
        b.Close();
        using var p = b.Detach();
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(y - s * 2, y, Palette.PalmLight, Palette.Palm));
        PaintKit.Outlined(c, p, f, outline * 0.7f);
    }

    /// <summary>
    /// The head is centred one r above y, and the stem runs from there to 1.6r below y. The stem is
    /// drawn first so that the petals hide its upper end.
    /// </summary>
    private static void Flower(SKCanvas c, float x, float y, float r, SKColor colour, float outline)
    {
        using (var stem = PaintKit.Stroke(Palette.PalmDark, r * 0.35f))
            c.DrawLine(x, y - r, x, y + r * 1.6f, stem);
        using var b = new SKPathBuilder();
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, starting at -90, which points up because y grows
            // downward: -90, -18, 54, 126 and 198.
            double a = (-90 + i * 72) * Math.PI / 180;
            b.AddCircle(x + (float)Math.Cos(a) * r * 0.8f, y - r + (float)Math.Sin(a) * r * 0.8f, r * 0.62f);
        }
        using var raw = b.Detach();
        // Merging the overlapping circles leaves one silhouette, so the outline skips the edges
        // inside the flower. Simplify can return null; the copy then stands in, and either way
        // this variable owns a path separate from raw, so both can be disposed.
        using var petalsPath = raw.Simplify() ?? new SKPath(raw);
        using var pf = PaintKit.Fill(PaintKit.VerticalGradient(y - 2 * r, y, PaintKit.Lighten(colour, 0.4f), colour));
        PaintKit.Outlined(c, petalsPath, pf, outline);
        // A gold flower gets a deeper centre, since gold on gold would vanish. The disc also
        // covers the small gap the five circles leave around the middle.
        using var centre = PaintKit.Fill(colour == Palette.Gold ? Palette.GoldDeep : Palette.Gold);
        c.DrawCircle(x, y - r, r * 0.42f, centre);
    }

    /// <summary>
    /// Three circles and a rounded box that fills the space between them make a bush 2s wide and
    /// 1.2s tall above baseY. The ground shadow is painted before the leaves, so only its outer
    /// part remains visible.
    /// </summary>
    private static void Bush(SKCanvas c, float cx, float baseY, float s, float outline)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx - s * 0.55f, baseY - s * 0.35f, s * 0.45f);
        b.AddCircle(cx, baseY - s * 0.6f, s * 0.6f);
        b.AddCircle(cx + s * 0.55f, baseY - s * 0.3f, s * 0.45f);
        b.AddRoundRect(new SKRect(cx - s, baseY - s * 0.4f, cx + s, baseY), s * 0.2f, s * 0.2f);
        using var raw = b.Detach();
        using (var ground = PaintKit.Fill(Palette.Shadow.WithAlpha(60)))
        {
            ground.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.06f);
            c.DrawOval(cx, baseY, s * 1.05f, s * 0.14f, ground);
        }
        using var bush = raw.Simplify() ?? new SKPath(raw);
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(baseY - s * 1.2f, baseY, Palette.PalmLight, Palette.Palm, Palette.PalmDark));
        PaintKit.Outlined(c, bush, f, outline);
        // Berries.
        using var berry = PaintKit.Fill(Palette.ButtonRed);
        using var shine = PaintKit.Fill(Palette.White.WithAlpha(200));
        // Berry positions are multiples of s from the middle of the ground line, negative y being
        // up. Each highlight is shifted 0.02s up and left of its berry.
        foreach (var (dx, dy) in new[] { (-0.4f, -0.5f), (0.2f, -0.8f), (0.45f, -0.35f), (-0.1f, -0.25f) })
        {
            c.DrawCircle(cx + dx * s, baseY + dy * s, s * 0.06f, berry);
            c.DrawCircle(cx + dx * s - s * 0.02f, baseY + dy * s - s * 0.02f, s * 0.02f, shine);
        }
    }

    /// <summary>
    /// The upper wings reach 1.6s out and the lower ones 1.1s. They overlap between 0.1s above y
    /// and 0.2s below it, so each side merges into one shape. The two sides only touch at x, and
    /// the thick body line drawn last covers that join.
    /// </summary>
    private static void Butterfly(SKCanvas c, float x, float y, float s, SKColor colour, float outline)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(x - s * 1.6f, y - s * 1.4f, x, y + s * 0.2f));
        b.AddOval(new SKRect(x, y - s * 1.4f, x + s * 1.6f, y + s * 0.2f));
        b.AddOval(new SKRect(x - s * 1.1f, y - s * 0.1f, x, y + s * 1.1f));
        b.AddOval(new SKRect(x, y - s * 0.1f, x + s * 1.1f, y + s * 1.1f));
        using var raw = b.Detach();
        using var wings = raw.Simplify() ?? new SKPath(raw);
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(y - s, y + s, PaintKit.Lighten(colour, 0.3f), colour));
        PaintKit.Outlined(c, wings, f, outline);
        using var body = PaintKit.Stroke(Palette.Outline, s * 0.45f);
        c.DrawLine(x, y - s * 0.9f, x, y + s * 0.9f, body);
    }

    /// <summary>
    /// The hull spans 0.3s above y to 0.15s below it, so y works as the waterline. The sail's foot
    /// is 0.45s above y, which leaves a narrow gap over the deck.
    /// </summary>
    private static void Sailboat(SKCanvas c, float x, float y, float s, float outline)
    {
        using var hB = new SKPathBuilder();
        hB.MoveTo(x - s, y - s * 0.3f);
        hB.LineTo(x + s, y - s * 0.3f);
        hB.LineTo(x + s * 0.65f, y + s * 0.15f);
        hB.LineTo(x - s * 0.65f, y + s * 0.15f);
        hB.Close();
        using var hull = hB.Detach();
        using (var hf = PaintKit.Fill(Palette.ButtonRed)) PaintKit.Outlined(c, hull, hf, outline);
        using var sB = new SKPathBuilder();
        sB.MoveTo(x, y - s * 1.8f);
        sB.LineTo(x + s * 0.8f, y - s * 0.45f);
        sB.LineTo(x, y - s * 0.45f);
        sB.Close();
        using var sail = sB.Detach();
        using (var sf = PaintKit.Fill(Palette.White)) PaintKit.Outlined(c, sail, sf, outline);
    }

    /// <summary>The bar's gold frame around a dark trough the fill sprite fits in, 10 px in on every side.</summary>
    internal static void PaintBarFrame(SKCanvas c, int w, int h) =>
        PaintKit.GoldBarFrame(c, w, h, BarFillWidth, BarFillHeight, new SKColor(0x3A, 0x1A, 0x3A), new SKColor(0x6A, 0x2C, 0x5A), glint: true);

    /// <summary>
    /// Paints the full bar. Here u is a hundredth of the height, 0.5 px at 50, so stripes and gloss
    /// depend on thickness and a longer bar only gains more stripes. The one-pixel inset leaves
    /// room for the outer half of the 1.5 px edge stroke.
    /// </summary>
    internal static void PaintBarFill(SKCanvas c, int w, int h)
    {
        float u = h / 100f;
        var r = new SKRect(1, 1, w - 1, h - 1);
        using var path = PaintKit.RoundRectPath(r, r.Height / 2);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(r.Top, r.Bottom,
                   [PaintKit.Lighten(Palette.Pink, 0.45f), Palette.Pink, PaintKit.Darken(Palette.Pink, 0.2f)], [0, 0.5f, 1])))
            c.DrawPath(path, fill);
        c.Save();
        // Stripes, shading and gloss are drawn as plain shapes, and this clip trims them to the
        // rounded ends. It is lifted before the edge stroke, which would otherwise lose its outer
        // half.
        c.ClipPath(path, antialias: true);
        using (var stripe = PaintKit.Fill(PaintKit.VerticalGradient(r.Top, r.Bottom, Palette.White.WithAlpha(235), new SKColor(0xFF, 0xE0, 0xEE, 220))))
        {
            float step = 60 * u, band = 26 * u;
            // At a height of 50 the bands are 13 px wide, 30 px apart and lean 40 px to the right.
            // Starting one height left of the sprite puts the first band's top at -10 to 3, so the
            // slanted pattern already fills the upper left corner.
            for (float x = -h; x < w + h; x += step)
            {
                using var sB = new SKPathBuilder();
                sB.MoveTo(x, r.Bottom);
                sB.LineTo(x + band, r.Bottom);
                sB.LineTo(x + band + h * 0.8f, r.Top);
                sB.LineTo(x + h * 0.8f, r.Top);
                sB.Close();
                using var s = sB.Detach();
                c.DrawPath(s, stripe);
            }
        }
        using (var belly = PaintKit.Fill(PaintKit.VerticalGradient(r.MidY, r.Bottom, Palette.Shadow.WithAlpha(0), Palette.Shadow.WithAlpha(70))))
            c.DrawRect(r.Left, r.MidY, r.Width, r.Height / 2, belly);
        var glossRect = new SKRect(r.Left + 14 * u, r.Top + 12 * u, r.Right - 14 * u, r.Top + 42 * u);
        using (var gloss = PaintKit.Fill(PaintKit.VerticalGradient(glossRect.Top, glossRect.Bottom, Palette.White.WithAlpha(190), Palette.White.WithAlpha(40))))
            c.DrawRoundRect(glossRect, glossRect.Height / 2, glossRect.Height / 2, gloss);
        c.Restore();
        using (var edge = PaintKit.Stroke(PaintKit.Darken(Palette.Pink, 0.45f).WithAlpha(200), 3 * u))
            c.DrawPath(path, edge);
    }

    /// <summary>A cream speech bubble, its little tail pointing up at the cow above it.</summary>
    internal static void PaintTipCard(SKCanvas c, int w, int h)
    {
        float u = h / 100f, outline = 2.6f * u;
        float tail = 16 * u;
        // The body leaves 16u free above for the tail and 6u below for the shadow. At 860 by 220,
        // u is 2.2 and the body spans y from about 41 to 201.
        var r = new SKRect(outline + 3 * u, tail + outline, w - outline - 3 * u, h - outline - 6 * u);
        float radius = r.Height * 0.42f;
        using var bubbleB = new SKPathBuilder();
        bubbleB.AddRoundRect(r, radius, radius);
        float tx = w * 0.5f;
        // The tail is a second contour whose base lies 6u inside the body. That overlap lets
        // Simplify fuse the two into one outline with no line across the root. The tip sits 2u
        // right of centre, which gives the tail a slight bend.
        bubbleB.MoveTo(tx - 14 * u, r.Top + 6 * u);
        bubbleB.QuadTo(tx - 6 * u, r.Top - 4 * u, tx + 2 * u, outline + 1 * u);
        bubbleB.QuadTo(tx + 4 * u, r.Top - 2 * u, tx + 14 * u, r.Top + 6 * u);
        bubbleB.Close();
        using var raw = bubbleB.Detach();
        using var bubble = raw.Simplify() ?? new SKPath(raw);
        PaintKit.SoftShadow(c, bubble, 0, 3.5f * u, 3.5f * u, 100);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(0, r.Bottom, Palette.White, Palette.Cream, Palette.CreamDark)))
            PaintKit.Outlined(c, bubble, fill, outline);
        // A stitched border and a soft sheen along the top.
        var inset = SKRect.Inflate(r, -7 * u, -7 * u);
        using (var seam = PaintKit.Stroke(Palette.CreamEdge.WithAlpha(160), 1.3f * u))
        {
            // The array holds dash and gap lengths: 4.5u drawn and 3.5u skipped, about 9.9 and 7.7
            // px on the registered size.
            seam.PathEffect = SKPathEffect.CreateDash([4.5f * u, 3.5f * u], 0);
            c.DrawRoundRect(inset, radius - 7 * u, radius - 7 * u, seam);
        }
        var glossRect = new SKRect(r.Left + radius * 0.6f, r.Top + 4 * u, r.Right - radius * 0.6f, r.Top + 20 * u);
        using (var gloss = PaintKit.Fill(PaintKit.VerticalGradient(glossRect.Top, glossRect.Bottom, Palette.White.WithAlpha(200), Palette.White.WithAlpha(0))))
            c.DrawRoundRect(glossRect, glossRect.Height / 2, glossRect.Height / 2, gloss);
        // A gold star pinned on the top corner like a sticker, and a glint on the other.
        PaintKit.Star(c, r.Left + 9 * u, r.Top + 5 * u, 9 * u, Palette.Gold, 1.3f * u);
        PaintKit.Glint(c, r.Right - 12 * u, r.Top + 10 * u, 6 * u, 230);
    }

    // ---- home page -------------------------------------------------------------------------

    /// <summary>
    /// A bright beach: a gold sunburst sky at the top where the logo sits, a teal sea, a wide sandy
    /// beach with palms at both sides, shells and a starfish, and a calm patch of sand at the foot for
    /// the play button.
    /// </summary>
    internal static void PaintBeach(SKCanvas c, int w, int h)
    {
        float u = w / 100f, outline = 0.7f * u;
        float horizon = h * 0.47f;
        using (var sky = PaintKit.Fill(PaintKit.VerticalGradient(0, horizon,
                   [new SKColor(0x18, 0x9C, 0xE0), Palette.Sky, Palette.SkyHorizon, new SKColor(0xFF, 0xEC, 0xB0)], [0, 0.45f, 0.82f, 1])))
            c.DrawRect(0, 0, w, horizon + 1, sky);
        // Gold rays behind the logo.
        PaintKit.Burst(c, w / 2f, h * 0.22f, w * 0.95f, 20, Palette.GoldLight, 70, -90);
        using (var halo = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.22f), w * 0.55f,
                   [Palette.SunCore.WithAlpha(200), Palette.SunGlow.WithAlpha(60), Palette.SunGlow.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp)))
            c.DrawCircle(w / 2f, h * 0.22f, w * 0.55f, halo);
        PaintKit.Cloud(c, w * 0.12f, h * 0.07f, 26 * u, 240);
        PaintKit.Cloud(c, w * 0.92f, h * 0.12f, 24 * u, 230);
        PaintKit.Cloud(c, w * 0.1f, h * 0.38f, 20 * u, 215);
        PaintKit.Cloud(c, w * 0.86f, h * 0.42f, 16 * u, 205);

        // The sea, teal in the shallows.
        using (var sea = PaintKit.Fill(PaintKit.VerticalGradient(horizon, h * 0.66f,
                   [Palette.SeaHorizon, Palette.Sea, Palette.Lagoon, new SKColor(0x6C, 0xEC, 0xE0)], [0, 0.3f, 0.75f, 1])))
            c.DrawRect(0, horizon, w, h * 0.66f - horizon, sea);
        using (var line = PaintKit.Stroke(Palette.White.WithAlpha(160), 0.45f * u))
            c.DrawLine(0, horizon, w, horizon, line);
        // Far islet on the horizon.
        using (var far = PaintKit.Fill(PaintKit.VerticalGradient(horizon - 4 * u, horizon, PaintKit.Mix(Palette.IslandFar, Palette.SkyHorizon, 0.3f), Palette.IslandFar)))
        {
            using var iB = new SKPathBuilder();
            iB.MoveTo(w * 0.62f, horizon);
            // The contour is left open, and filling it closes it with a straight line along the
            // horizon.
            iB.CubicTo(w * 0.68f, horizon - 4 * u, w * 0.8f, horizon - 4.5f * u, w * 0.88f, horizon);
            using var isl = iB.Detach();
            c.DrawPath(isl, far);
        }
        PaintKit.Waves(c, new SKRect(0, horizon, w, h * 0.62f), u * 0.9f, 17, rows: 5);
        // One generator serves both these glints and the sand specks further down, so a change to
        // the glint loop rearranges the specks as well.
        var rnd = new Random(9);
        for (int i = 0; i < 10; i++)
            PaintKit.Glint(c, (float)rnd.NextDouble() * w, horizon + (float)rnd.NextDouble() * h * 0.14f, u * (0.8f + (float)rnd.NextDouble()), 200);

        // The beach, with foam lapping its edge.
        float shore = h * 0.63f;
        // One shoreline path is drawn three times at different heights: a foam stroke 1.6u up, a
        // wet fill 0.5u up, then dry sand 1.2u down. Each layer hides most of the one before,
        // leaving a foam line and a 1.7u wet strip. Another order would bury them.
        using var sandB = new SKPathBuilder();
        sandB.MoveTo(0, shore + 2 * u);
        sandB.CubicTo(w * 0.3f, shore - 4 * u, w * 0.62f, shore + 5 * u, w, shore - 1 * u);
        sandB.LineTo(w, h);
        sandB.LineTo(0, h);
        sandB.Close();
        using var sand = sandB.Detach();
        using (var foam = PaintKit.Stroke(Palette.Foam.WithAlpha(240), 2.6f * u))
        {
            c.Save();
            c.Translate(0, -1.6f * u);
            c.DrawPath(sand, foam);
            c.Restore();
        }
        using (var wet = PaintKit.Fill(Palette.Lagoon.WithAlpha(120)))
        {
            c.Save();
            c.Translate(0, -0.5f * u);
            c.DrawPath(sand, wet);
            c.Restore();
        }
        using (var sf = PaintKit.Fill(PaintKit.VerticalGradient(shore - 4 * u, h, [Palette.SandLight, Palette.Sand, PaintKit.Mix(Palette.Sand, Palette.SandDark, 0.5f)], [0, 0.5f, 1])))
        {
            c.Save();
            c.Translate(0, 1.2f * u);
            c.DrawPath(sand, sf);
            c.Restore();
        }
        // A soft spotlight on the sand where Vezid stands.
        using (var spot = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.72f), w * 0.4f,
                   [Palette.White.WithAlpha(120), Palette.White.WithAlpha(0)], null, SKShaderTileMode.Clamp)))
        {
            c.Save();
            // Scaling about the spot's own centre flattens the circle into an ellipse, 216 by
            // about 76 px in half-axes on a 540 px canvas, without moving it. Scaling from the
            // canvas origin would pull it up the page.
            c.Scale(1, 0.35f, w / 2f, h * 0.72f);
            c.DrawCircle(w / 2f, h * 0.72f, w * 0.4f, spot);
            c.Restore();
        }
        using (var speck = PaintKit.Fill(Palette.SandDark.WithAlpha(110)))
        {
            // Specks begin 5u below the shore line, further down than the sand's edge ever dips,
            // so their centres stay off the water.
            for (int i = 0; i < 60; i++)
                c.DrawCircle((float)rnd.NextDouble() * w, shore + 5 * u + (float)rnd.NextDouble() * (h - shore - 5 * u), u * (0.25f + (float)rnd.NextDouble() * 0.35f), speck);
        }

        // Starfish and shells along the sides.
        foreach (var (x, y, s, rot, col) in new[] { (0.14f, 0.8f, 4.2f, -10f, Palette.Pink), (0.88f, 0.9f, 3.6f, 20f, Palette.ButtonOrange), (0.8f, 0.69f, 2.6f, 5f, Palette.Gold) })
        {
            using var star = PaintKit.StarPath(x * w, y * h, s * u, s * 0.45f * u, rotationDeg: -90 + rot, rounding: s * 0.25f * u);
            PaintKit.SoftShadow(c, star, 0, 0.5f * u, 0.5f * u, 60);
            using var pf = PaintKit.Fill(PaintKit.VerticalGradient(y * h - s * u, y * h + s * u, PaintKit.Lighten(col, 0.35f), col));
            PaintKit.Outlined(c, star, pf, outline * 0.8f);
        }
        Shell(c, w * 0.24f, h * 0.94f, 3.4f * u, outline * 0.8f);
        Shell(c, w * 0.7f, h * 0.97f, 2.8f * u, outline * 0.8f);
        Shell(c, w * 0.08f, h * 0.7f, 2.4f * u, outline * 0.8f);

        // Palms leaning in from both sides frame the stage.
        PaintKit.Palm(c, -2 * u, h * 0.78f, 46 * u, 0.22f, outline);
        PaintKit.Palm(c, w + 3 * u, h * 0.74f, 40 * u, -0.28f, outline);
        PaintKit.Palm(c, w * 1.02f, h * 0.99f, 26 * u, -0.2f, outline);
    }

    private static void Shell(SKCanvas c, float x, float y, float s, float outline)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - s, y);
        // Control points 1.3s up give a dome 0.975s high, since such a cubic peaks at three
        // quarters of their height. The gradient from y - s therefore covers the whole dome.
        b.CubicTo(x - s, y - s * 1.3f, x + s, y - s * 1.3f, x + s, y);
        b.QuadTo(x, y + s * 0.5f, x - s, y);
        b.Close();
        using var shell = b.Detach();
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(y - s, y, Palette.White, Palette.PinkLight));
        PaintKit.Outlined(c, shell, f, outline);
        using var ridge = PaintKit.Stroke(Palette.PinkDark.WithAlpha(140), outline * 0.8f);
        for (int i = -1; i <= 1; i++)
            c.DrawLine(x, y + s * 0.05f, x + i * s * 0.55f, y - s * 0.75f, ridge);
    }

    /// <summary>The big green PLAY button: the house glossy button with a play triangle and the word baked in.</summary>
    internal static void PaintPlayButton(SKCanvas c, int w, int h)
    {
        PaintKit.GlossyButton(c, w, h, Palette.ButtonGreen);
        float u = h / 100f;
        // The button's face runs from just inside the top outline to above its lip.
        float faceTop = 4.2f * u + 2 * u, faceBottom = h - 4.2f * u - 9 * u - 9 * u;
        float mid = (faceTop + faceBottom) / 2;
        float size = 46 * u;
        using var font = new SKFont(PaintKit.BoldTypeface, size);
        const string word = "PLAY";
        // The word is measured so that triangle, gap and text can be centred as one group.
        // OutlinedText must get this same size, or the width used here no longer fits the drawn
        // word.
        float textW = font.MeasureText(word);
        float tri = 20 * u, gap = 7 * u;
        float total = tri + gap + textW;
        float left = (w - total) / 2;

        // The triangle, outlined like the text.
        using var tB = new SKPathBuilder();
        tB.MoveTo(left, mid - tri * 0.62f);
        tB.LineTo(left + tri, mid);
        tB.LineTo(left, mid + tri * 0.62f);
        tB.Close();
        using var raw = tB.Detach();
        using var corner = SKPathEffect.CreateCorner(2.5f * u);
        using var tp = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var rb = new SKPathBuilder();
        // Applies the corner rounding to the geometry itself, so shadow, outline and fill share
        // one rounded path. The fill style matters: with a stroke style the result would be the
        // shape of the line instead of the triangle.
        tp.GetFillPath(raw, rb);
        using var triangle = rb.Detach();
        using (var sh = PaintKit.Stroke(Palette.Shadow.WithAlpha(110), 5 * u))
        {
            c.Save();
            c.Translate(0, size * 0.06f);
            c.DrawPath(triangle, sh);
            c.Restore();
        }
        // The stroke is centred on the edge, and the fill drawn after it covers the inner half,
        // leaving 2.5u of outline outside the triangle.
        using (var s = PaintKit.Stroke(Palette.Outline, 5 * u)) c.DrawPath(triangle, s);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(mid - tri, mid + tri, Palette.White, PaintKit.Mix(Palette.White, Palette.SandLight, 0.55f))))
            c.DrawPath(triangle, f);

        var metrics = font.Metrics;
        // Ascent is negative and Descent positive, so half their sum is the offset from baseline
        // to the text's middle. With -100 and 25 the baseline falls 37.5 below mid. The added u
        // lowers the word slightly.
        float baseline = mid - (metrics.Ascent + metrics.Descent) / 2 + u;
        PaintKit.OutlinedText(c, word, left + tri + gap, baseline, size, Palette.White, Palette.Outline, 2.6f * u, SKTextAlign.Left);
    }

    // ---- privacy and ads -------------------------------------------------------------------

    /// <summary>A tall cream card with a blue header band for the title, a lock badge and an inset well for the text.</summary>
    internal static void PaintPrivacyCard(SKCanvas c, int w, int h)
    {
        float u = w / 100f, outline = 1.1f * u;
        // The margins leave more room below the card than above: at 900 by 1100, u is 9 and the
        // card spans y from about 19 to 1059.
        var r = new SKRect(outline + 2 * u, outline + u, w - outline - 2 * u, h - outline - 3.5f * u);
        float radius = 7 * u;
        PaintKit.RoundedPanel(c, r, radius, Palette.Cream, Palette.CreamDark, outline);

        // The header band, rounded at the top to follow the card.
        float bandBottom = r.Top + 17 * u;
        using var card = PaintKit.RoundRectPath(r, radius);
        c.Save();
        // The band, its gloss and its dots are plain rectangles and circles; this clip gives them
        // the card's rounded top corners. It is lifted before the lines and the outline, which
        // need to reach past the card's edge.
        c.ClipPath(card, antialias: true);
        var band = new SKRect(r.Left, r.Top, r.Right, bandBottom);
        using (var bf = PaintKit.Fill(PaintKit.VerticalGradient(band.Top, band.Bottom,
                   [PaintKit.Lighten(Palette.ButtonBlue, 0.3f), Palette.ButtonBlue, PaintKit.Darken(Palette.ButtonBlue, 0.25f)], [0, 0.5f, 1])))
            c.DrawRect(band, bf);
        using (var gloss = PaintKit.Fill(PaintKit.VerticalGradient(band.Top, band.MidY, Palette.White.WithAlpha(110), Palette.White.WithAlpha(0))))
            c.DrawRect(band.Left, band.Top, band.Width, band.Height / 2, gloss);
        // Soft dots along the band for texture.
        using (var dot = PaintKit.Fill(Palette.White.WithAlpha(28)))
        {
            for (float y = band.Top + 3 * u; y < band.Bottom; y += 4 * u)
                for (float x = band.Left + ((int)(y / (4 * u)) % 2) * 2 * u; x < band.Right; x += 4 * u)
                    c.DrawCircle(x, y, 0.7f * u, dot);
        }
        c.Restore();
        using (var edge = PaintKit.Stroke(Palette.Outline, outline * 1.4f))
            c.DrawLine(r.Left, bandBottom, r.Right, bandBottom, edge);
        using (var gold = PaintKit.Stroke(Palette.Gold, outline * 1.2f))
            c.DrawLine(r.Left + outline, bandBottom + outline * 1.6f, r.Right - outline, bandBottom + outline * 1.6f, gold);
        // The card's outline again over the band.
        using (var o = PaintKit.Stroke(Palette.Outline, outline * 2)) c.DrawPath(card, o);

        // The text well: a slightly sunken panel with a stitched edge.
        var well = new SKRect(r.Left + 6 * u, bandBottom + 6 * u, r.Right - 6 * u, r.Bottom - 8 * u);
        using (var wf = PaintKit.Fill(PaintKit.VerticalGradient(well.Top, well.Bottom, new SKColor(0xFF, 0xFC, 0xF2), new SKColor(0xFB, 0xEE, 0xD2))))
            c.DrawRoundRect(well, 4 * u, 4 * u, wf);
        c.Save();
        using (var wellPath = PaintKit.RoundRectPath(well, 4 * u)) c.ClipPath(wellPath, antialias: true);
        using (var inner = PaintKit.Stroke(Palette.CreamEdge.WithAlpha(140), 2 * u))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1 * u);
            // The clip is already fixed to the well, so moving the blurred stroke down brings more
            // of it inside at the top and less at the bottom. That uneven shade is what makes the
            // panel look sunken.
            c.Translate(0, 0.8f * u);
            c.DrawRoundRect(well, 4 * u, 4 * u, inner);
        }
        c.Restore();
        using (var seam = PaintKit.Stroke(Palette.CreamEdge.WithAlpha(170), 0.45f * u))
        {
            seam.PathEffect = SKPathEffect.CreateDash([1.6f * u, 1.2f * u], 0);
            c.DrawRoundRect(SKRect.Inflate(well, 1.6f * u, 1.6f * u), 5 * u, 5 * u, seam);
        }

        // A shield badge sitting on the band's lower edge, centred.
        PrizeIcons.Shield(c, w / 2f, bandBottom, 11 * u, outline * 0.8f, lit: true);
    }

    /// <summary>A small yellow rounded tag; the game writes "Advertisement" across it.</summary>
    internal static void PaintAdBadge(SKCanvas c, int w, int h)
    {
        float u = h / 100f, outline = 4 * u;
        // The larger bottom margin, 7u against u at the top, holds the shadow. At 220 by 60, u is
        // 0.6 and the tag is about 213 by 50 px.
        var r = new SKRect(outline + 2 * u, outline + u, w - outline - 2 * u, h - outline - 7 * u);
        using var path = PaintKit.RoundRectPath(r, r.Height * 0.42f);
        PaintKit.SoftShadow(c, path, 0, 4 * u, 4 * u, 90);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(r.Top, r.Bottom, PaintKit.Lighten(Tag, 0.5f), Tag, PaintKit.Darken(Tag, 0.12f))))
            PaintKit.Outlined(c, path, fill, outline);
        var glossRect = new SKRect(r.Left + 6 * u, r.Top + 5 * u, r.Right - 6 * u, r.Top + r.Height * 0.42f);
        using (var gloss = PaintKit.Fill(PaintKit.VerticalGradient(glossRect.Top, glossRect.Bottom, Palette.White.WithAlpha(170), Palette.White.WithAlpha(20))))
            c.DrawRoundRect(glossRect, glossRect.Height / 2, glossRect.Height / 2, gloss);
        using (var lip = PaintKit.Stroke(PaintKit.Darken(Tag, 0.3f).WithAlpha(150), 3 * u))
        {
            c.Save();
            // The whole inset outline is stroked, but clipping to the lower half leaves only the
            // curve along the bottom, which reads as a shaded lip.
            c.ClipRect(new SKRect(r.Left, r.MidY, r.Right, r.Bottom));
            c.DrawRoundRect(SKRect.Inflate(r, -2.5f * u, -2.5f * u), r.Height * 0.38f, r.Height * 0.38f, lip);
            c.Restore();
        }
    }
}
