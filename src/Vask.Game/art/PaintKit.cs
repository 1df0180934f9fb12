using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// Painters in the house style: thick navy outlines, soft drop shadows, rounded shapes, vertical
/// gradients and a glossy highlight. Each painter draws only from its arguments, so the same call
/// always paints the same picture and sprites can be repainted at any size.
/// </summary>
public static class PaintKit
{
    private static readonly Lazy<SKTypeface> _bold = new(() => LoadTypeface(FontLocator.BoldFontPath));

    /// <summary>The bold display face, loaded from the system font file; Skia's default face when none was found.</summary>
    public static SKTypeface BoldTypeface => _bold.Value;

    private static SKTypeface LoadTypeface(string? path) =>
        (path != null ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default;

    // ---- colour helpers --------------------------------------------------------------------

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Moves a colour towards white.</summary>
    public static SKColor Lighten(SKColor c, float amount) => Mix(c, new SKColor(255, 255, 255, c.Alpha), amount);

    /// <summary>
    /// Moves a colour towards a deeper, slightly more saturated shade; mixing with plain black
    /// would turn warm colours muddy.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount)
    {
        c.ToHsv(out float h, out float s, out float v);
        return SKColor.FromHsv(h, Math.Min(100, s + amount * 25), v * (1 - amount)).WithAlpha(c.Alpha);
    }

    // ---- paints and shaders ----------------------------------------------------------------

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = c, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A top-to-bottom gradient between two heights, colours spread evenly.</summary>
    public static SKShader VerticalGradient(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    public static SKShader VerticalGradient(float top, float bottom, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp);

    // ---- building blocks -------------------------------------------------------------------

    /// <summary>A blurred, offset copy of the shape in navy: the soft shadow everything casts.</summary>
    public static void SoftShadow(SKCanvas c, SKPath path, float dx, float dy, float blur, byte alpha = 80)
    {
        using var p = Fill(Palette.Shadow.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur));
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>Fills the shape and wraps it in an outline of the given width lying outside the shape.</summary>
    public static void Outlined(SKCanvas c, SKPath path, SKPaint fill, float outline, SKColor? outlineColor = null)
    {
        if (outline > 0)
        {
            using var s = Stroke(outlineColor ?? Palette.Outline, outline * 2);
            c.DrawPath(path, s);
        }
        c.DrawPath(path, fill);
    }

    public static SKPath RoundRectPath(SKRect r, float radius)
    {
        using var pB = new SKPathBuilder();
        pB.AddRoundRect(r, radius, radius);
        return pB.Detach();
    }

    public static SKPath CirclePath(float cx, float cy, float r)
    {
        using var pB = new SKPathBuilder();
        pB.AddCircle(cx, cy, r);
        return pB.Detach();
    }

    /// <summary>A star with softly rounded points.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90, float rounding = 0)
    {
        using var rawB = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            double a = (rotationDeg + i * 180.0 / points) * Math.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + (float)Math.Cos(a) * r, cy + (float)Math.Sin(a) * r);
            if (i == 0) rawB.MoveTo(pt); else rawB.LineTo(pt);
        }
        rawB.Close();
        var raw = rawB.Detach();
        if (rounding <= 0) return raw;
        using var corner = SKPathEffect.CreateCorner(rounding);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var roundedB = new SKPathBuilder();
        paint.GetFillPath(raw, roundedB);
        raw.Dispose();
        return roundedB.Detach();
    }

    /// <summary>A white sheen over the top part of a shape, fading out downwards: the glossy look.</summary>
    public static void Gloss(SKCanvas c, SKPath shape, SKRect bounds, float share = 0.5f, byte alpha = 150)
    {
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var p = Fill(VerticalGradient(bounds.Top, bounds.Top + bounds.Height * share,
            Palette.White.WithAlpha(alpha), Palette.White.WithAlpha(0)));
        c.DrawRect(bounds, p);
        c.Restore();
    }

    // ---- panels and buttons ----------------------------------------------------------------

    /// <summary>A rounded card with shadow, outline, vertical gradient and a bright top edge.</summary>
    public static void RoundedPanel(SKCanvas c, SKRect r, float radius, SKColor top, SKColor bottom, float outline)
    {
        using var path = RoundRectPath(r, radius);
        SoftShadow(c, path, 0, outline * 1.6f, outline * 1.8f, 90);
        using var fill = Fill(VerticalGradient(r.Top, r.Bottom, top, bottom));
        Outlined(c, path, fill, outline);
        // A lighter rim just inside the top edge catches the light.
        var inner = SKRect.Inflate(r, -outline * 0.9f, -outline * 0.9f);
        using var rim = Stroke(Lighten(top, 0.7f).WithAlpha(200), outline * 0.7f);
        c.Save();
        c.ClipRect(new SKRect(r.Left + radius * 0.4f, r.Top, r.Right - radius * 0.4f, r.Top + radius * 0.6f));
        c.DrawRoundRect(inner, radius - outline, radius - outline, rim);
        c.Restore();
    }

    /// <summary>The cream card the game's prompts sit on, filling a w × h sprite with room for its shadow.</summary>
    public static void Panel(SKCanvas c, int w, int h)
    {
        float u = Math.Min(w, h) / 100f;
        float outline = Math.Max(2, 1.6f * u);
        var r = new SKRect(outline + 2 * u, outline + u, w - outline - 2 * u, h - outline - 4.5f * u);
        float radius = 9 * u;
        RoundedPanel(c, r, radius, Palette.Cream, Palette.CreamDark, outline);
        // A stitched inner border gives the card a crafted, finished edge.
        var inset = SKRect.Inflate(r, -5 * u, -5 * u);
        using var seam = Stroke(Palette.CreamEdge.WithAlpha(170), Math.Max(1.5f, 0.9f * u));
        seam.PathEffect = SKPathEffect.CreateDash([3.2f * u, 2.4f * u], 0);
        c.DrawRoundRect(inset, radius - 4 * u, radius - 4 * u, seam);
    }

    /// <summary>
    /// A chunky glossy button of the given colour filling a w × h sprite: a darker lip below for depth,
    /// a gradient face, a glossy top and a glint, all inside a navy outline with a soft shadow.
    /// </summary>
    public static void GlossyButton(SKCanvas c, int w, int h, SKColor colour)
    {
        float u = h / 100f;
        float outline = 4.2f * u;
        float lip = 9 * u;
        var body = new SKRect(outline + 4 * u, outline + 2 * u, w - outline - 4 * u, h - outline - 9 * u);
        float radius = body.Height * 0.38f;
        using var bodyPath = RoundRectPath(body, radius);

        SoftShadow(c, bodyPath, 0, 5 * u, 4 * u, 100);
        using (var o = Fill(Palette.Outline))
        using (var s = Stroke(Palette.Outline, outline * 2))
        {
            c.DrawPath(bodyPath, s);
            c.DrawPath(bodyPath, o);
        }

        // The lip: the button's side, seen below its face.
        using (var lipFill = Fill(VerticalGradient(body.Top, body.Bottom, Darken(colour, 0.25f), Darken(colour, 0.45f))))
            c.DrawPath(bodyPath, lipFill);

        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        using var facePath = RoundRectPath(face, radius * 0.95f);
        using (var faceFill = Fill(VerticalGradient(face.Top, face.Bottom,
                   [Lighten(colour, 0.35f), colour, Darken(colour, 0.08f)], [0f, 0.55f, 1f])))
            c.DrawPath(facePath, faceFill);

        // A soft inner glow along the bottom of the face rounds it like a pillow.
        c.Save();
        c.ClipPath(facePath, antialias: true);
        using (var glow = Stroke(Lighten(colour, 0.25f).WithAlpha(140), 3 * u))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2 * u);
            c.DrawRoundRect(SKRect.Inflate(face, -2.5f * u, -2.5f * u), radius * 0.85f, radius * 0.85f, glow);
        }
        c.Restore();

        // The gloss: a rounded band over the upper half.
        var glossRect = new SKRect(face.Left + 5 * u, face.Top + 3.5f * u, face.Right - 5 * u, face.Top + face.Height * 0.48f);
        using (var gloss = Fill(VerticalGradient(glossRect.Top, glossRect.Bottom,
                   Palette.White.WithAlpha(165), Palette.White.WithAlpha(25))))
            c.DrawRoundRect(glossRect, glossRect.Height * 0.5f, glossRect.Height * 0.5f, gloss);

        // Glints in the upper left corner.
        using (var dot = Fill(Palette.White.WithAlpha(235)))
        {
            float gx = face.Left + radius * 0.55f, gy = face.Top + face.Height * 0.22f;
            c.DrawOval(gx + 7 * u, gy, 6.5f * u, 3.2f * u, dot);
            c.DrawCircle(gx - 2.5f * u, gy + 0.5f * u, 2.2f * u, dot);
        }
    }

    // ---- coins, stars, sparkles ------------------------------------------------------------

    /// <summary>A gold coin of radius r: outlined rim, a sunken face, an embossed star, a gloss and a glint.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        float outline = r * 0.075f;
        float rr = r - outline;
        using var edge = CirclePath(cx, cy, rr);
        SoftShadow(c, edge, 0, r * 0.07f, r * 0.06f, 90);

        // The coin's thickness: a deep gold crescent showing below the face.
        using (var side = CirclePath(cx, cy + r * 0.03f, rr))
        using (var sideFill = Fill(Palette.GoldDeep))
            Outlined(c, side, sideFill, outline);
        using (var outlineTop = Stroke(Palette.Outline, outline * 2))
            c.DrawPath(edge, outlineTop);

        using (var rim = Fill(VerticalGradient(cy - rr, cy + rr, Palette.GoldLight, Palette.Gold, Palette.GoldDark)))
            c.DrawPath(edge, rim);

        // The face sits lower than the rim, so its light runs the other way.
        float fr = rr * 0.76f;
        using (var face = Fill(VerticalGradient(cy - fr, cy + fr, Palette.GoldDark, Palette.Gold, Palette.GoldLight)))
            c.DrawCircle(cx, cy, fr, face);
        using (var ring = Stroke(Palette.GoldDeep.WithAlpha(150), r * 0.035f))
            c.DrawCircle(cx, cy, fr, ring);
        using (var ringLight = Stroke(Palette.GoldLight.WithAlpha(200), r * 0.03f))
        {
            c.Save();
            c.ClipRect(new SKRect(cx - r, cy, cx + r, cy + r));
            c.DrawCircle(cx, cy + r * 0.012f, fr + r * 0.03f, ringLight);
            c.Restore();
        }

        // Embossed star: dark below, light above, raised body between.
        using var star = StarPath(cx, cy + r * 0.02f, fr * 0.7f, fr * 0.32f, rounding: r * 0.06f);
        c.Save();
        c.Translate(0, r * 0.05f);
        using (var low = Fill(Palette.GoldDeep.WithAlpha(190))) c.DrawPath(star, low);
        c.Restore();
        c.Save();
        c.Translate(0, -r * 0.03f);
        using (var high = Fill(Palette.White.WithAlpha(200))) c.DrawPath(star, high);
        c.Restore();
        using (var body = Fill(VerticalGradient(cy - fr * 0.7f, cy + fr * 0.6f, Palette.GoldLight, Palette.Gold, Palette.GoldDark)))
            c.DrawPath(star, body);

        // Gloss across the upper left and a glint.
        c.Save();
        c.ClipPath(edge, antialias: true);
        using (var sheen = Fill(Palette.White.WithAlpha(90)))
        {
            using var bandB = new SKPathBuilder();
            bandB.AddOval(new SKRect(cx - rr * 1.25f, cy - rr * 1.45f, cx + rr * 0.9f, cy - rr * 0.1f));
            using var band = bandB.Detach();
            c.DrawPath(band, sheen);
        }
        c.Restore();
        Glint(c, cx - rr * 0.45f, cy - rr * 0.5f, r * 0.22f, 230);
    }

    /// <summary>A four-pointed white glint, the little flash on shiny things.</summary>
    public static void Glint(SKCanvas c, float cx, float cy, float size, byte alpha = 255)
    {
        using var pathB = new SKPathBuilder();
        float t = size * 0.16f;
        pathB.MoveTo(cx, cy - size);
        pathB.QuadTo(cx + t, cy - t, cx + size, cy);
        pathB.QuadTo(cx + t, cy + t, cx, cy + size);
        pathB.QuadTo(cx - t, cy + t, cx - size, cy);
        pathB.QuadTo(cx - t, cy - t, cx, cy - size);
        pathB.Close();
        using var p = Fill(Palette.White.WithAlpha(alpha));
        using var path = pathB.Detach();
        c.DrawPath(path, p);
    }

    /// <summary>An outlined star with a vertical gradient and gloss.</summary>
    public static void Star(SKCanvas c, float cx, float cy, float r, SKColor colour, float outline)
    {
        using var path = StarPath(cx, cy, r, r * 0.5f, rounding: r * 0.12f);
        SoftShadow(c, path, 0, r * 0.08f, r * 0.06f, 80);
        using var fill = Fill(VerticalGradient(cy - r, cy + r, Lighten(colour, 0.45f), colour, Darken(colour, 0.2f)));
        Outlined(c, path, fill, outline);
        Gloss(c, path, new SKRect(cx - r, cy - r, cx + r, cy + r), 0.5f, 110);
    }

    /// <summary>
    /// A soft glowing dot with a faint four-point flare, filling a w × h sprite. Mostly white so a
    /// particle system can tint it any colour.
    /// </summary>
    public static void Sparkle(SKCanvas c, int w, int h, SKColor glow)
    {
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) / 2f;
        using (var halo = Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                   [Palette.White, Mix(Palette.White, glow, 0.4f).WithAlpha(200), glow.WithAlpha(70), glow.WithAlpha(0)],
                   [0f, 0.18f, 0.5f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, r, halo);
        using var flareB = new SKPathBuilder();
        float t = r * 0.09f, len = r * 0.95f;
        flareB.MoveTo(cx, cy - len);
        flareB.QuadTo(cx + t, cy - t, cx + len, cy);
        flareB.QuadTo(cx + t, cy + t, cx, cy + len);
        flareB.QuadTo(cx - t, cy + t, cx - len, cy);
        flareB.QuadTo(cx - t, cy - t, cx, cy - len);
        using var fp = Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), len,
            [Palette.White, Palette.White.WithAlpha(160), Palette.White.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp));
        using var flare = flareB.Detach();
        c.DrawPath(flare, fp);
    }

    /// <summary>Sunburst rays around a centre, alternating with gaps, fading outwards.</summary>
    public static void Burst(SKCanvas c, float cx, float cy, float radius, int rays, SKColor colour, byte alpha = 120, float rotationDeg = 0)
    {
        using var pathB = new SKPathBuilder();
        double half = Math.PI / rays / 2;
        for (int i = 0; i < rays; i++)
        {
            double a = rotationDeg * Math.PI / 180 + i * 2 * Math.PI / rays;
            pathB.MoveTo(cx, cy);
            pathB.LineTo(cx + (float)Math.Cos(a - half) * radius, cy + (float)Math.Sin(a - half) * radius);
            pathB.LineTo(cx + (float)Math.Cos(a + half) * radius, cy + (float)Math.Sin(a + half) * radius);
            pathB.Close();
        }
        using var p = Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [colour.WithAlpha(alpha), colour.WithAlpha((byte)(alpha / 2)), colour.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp));
        using var path = pathB.Detach();
        c.DrawPath(path, p);
    }

    // ---- ribbon and text -------------------------------------------------------------------

    /// <summary>
    /// A banner ribbon across <paramref name="r"/>, bowed upwards by <paramref name="bow"/> pixels,
    /// with folded tails behind both ends and optional outlined text along its curve.
    /// </summary>
    public static void Ribbon(SKCanvas c, SKRect r, SKColor colour, string? text = null, float bow = 0)
    {
        // The band's middle rises by the bow; its ends and the tails sit that much lower.
        float h = r.Height - bow;
        float outline = Math.Max(2, h * 0.06f);
        float tail = h * 0.62f;
        float bandL = r.Left + tail, bandR = r.Right - tail;
        float drop = h * 0.28f;
        float endTop = r.Top + bow;

        // Tails: behind the band and lower, notched, in a darker shade.
        var tailColour = Darken(colour, 0.22f);
        foreach (int side in new[] { -1, 1 })
        {
            float inner = side < 0 ? bandL + h * 0.35f : bandR - h * 0.35f;
            float outer = side < 0 ? r.Left : r.Right;
            float top = endTop + drop, bottom = r.Bottom;
            using var tpB = new SKPathBuilder();
            tpB.MoveTo(inner, top);
            tpB.LineTo(outer, top);
            tpB.LineTo(outer - side * tail * 0.45f, (top + bottom) / 2);
            tpB.LineTo(outer, bottom);
            tpB.LineTo(inner, bottom);
            tpB.Close();
            using var tp = tpB.Detach();
            SoftShadow(c, tp, 0, outline, outline, 70);
            using var tf = Fill(VerticalGradient(top, bottom, tailColour, Darken(colour, 0.4f)));
            Outlined(c, tp, tf, outline);
            // The fold: a dark triangle where the band turns under into the tail.
            float fx = side < 0 ? bandL : bandR;
            using var foldB = new SKPathBuilder();
            foldB.MoveTo(fx, bottom - drop);
            foldB.LineTo(fx, bottom);
            foldB.LineTo(inner, bottom);
            foldB.Close();
            using var ff = Fill(Darken(colour, 0.55f));
            using var fold = foldB.Detach();
            Outlined(c, fold, ff, outline * 0.5f);
        }

        // The band, bowed as an arch.
        using var bandB = new SKPathBuilder();
        float mid = (bandL + bandR) / 2;
        bandB.MoveTo(bandL, r.Top + bow);
        bandB.QuadTo(mid, r.Top - bow, bandR, r.Top + bow);
        bandB.LineTo(bandR, r.Top + bow + h - drop);
        bandB.QuadTo(mid, r.Top - bow + h - drop, bandL, r.Top + bow + h - drop);
        bandB.Close();
        using var band = bandB.Detach();
        SoftShadow(c, band, 0, outline * 1.2f, outline * 1.3f, 80);
        using (var bf = Fill(VerticalGradient(r.Top - bow, r.Top + h - drop + bow, Lighten(colour, 0.25f), colour, Darken(colour, 0.12f))))
            Outlined(c, band, bf, outline);
        // Sheen along the top edge of the band.
        using (var sheen = Stroke(Palette.White.WithAlpha(120), outline * 0.9f))
        {
            using var lineB = new SKPathBuilder();
            lineB.MoveTo(bandL + outline * 2, r.Top + bow + outline * 1.6f);
            lineB.QuadTo(mid, r.Top - bow + outline * 1.6f, bandR - outline * 2, r.Top + bow + outline * 1.6f);
            using var line = lineB.Detach();
            c.DrawPath(line, sheen);
        }

        if (string.IsNullOrEmpty(text)) return;
        float bandH = h - drop;
        float size = bandH * 0.6f;
        using var font = new SKFont(BoldTypeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        float room = (bandR - bandL) * 0.86f;
        if (width > room) { font.Size = size * room / width; }
        // Text runs along the band's centre curve; a quad's midpoint sits halfway to its control point.
        using var curveB = new SKPathBuilder();
        float baseY = r.Top + bow + bandH * 0.5f + font.Size * 0.36f;
        curveB.MoveTo(bandL, baseY);
        curveB.QuadTo(mid, baseY - 2 * bow, bandR, baseY);
        using var curve = curveB.Detach();
        using var glyphs = font.GetTextPathOnPath(text, curve, SKTextAlign.Center, new SKPoint(0, 0));
        DrawOutlinedPath(c, glyphs, Palette.White, Palette.Outline, font.Size * 0.16f, font.Size * 0.07f);
    }

    /// <summary>Bold text with a thick outline and a small drop shadow, centred (or aligned) on x.</summary>
    public static void OutlinedText(SKCanvas c, string text, float x, float baselineY, float size, SKColor fill,
        SKColor outline, float outlineWidth, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = new SKFont(BoldTypeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        float left = align switch
        {
            SKTextAlign.Center => x - width / 2,
            SKTextAlign.Right => x - width,
            _ => x,
        };
        using var path = font.GetTextPath(text, new SKPoint(left, baselineY));
        DrawOutlinedPath(c, path, fill, outline, outlineWidth, size * 0.06f);
    }

    private static void DrawOutlinedPath(SKCanvas c, SKPath path, SKColor fill, SKColor outline, float outlineWidth, float shadowDrop)
    {
        using (var sh = Stroke(Palette.Shadow.WithAlpha(110), outlineWidth * 2))
        {
            c.Save();
            c.Translate(0, shadowDrop);
            c.DrawPath(path, sh);
            c.Restore();
        }
        using (var s = Stroke(outline, outlineWidth * 2)) c.DrawPath(path, s);
        var b = path.Bounds;
        using var f = Fill(VerticalGradient(b.Top, b.Bottom, fill, Mix(fill, Palette.SandLight, 0.55f)));
        c.DrawPath(path, f);
    }

    // ---- scenery ---------------------------------------------------------------------------

    /// <summary>A puffy cloud of width w whose flat base sits at y.</summary>
    public static void Cloud(SKCanvas c, float cx, float baseY, float w, byte alpha = 255)
    {
        using var pathB = new SKPathBuilder();
        float u = w / 100f;
        pathB.AddRoundRect(new SKRect(cx - 48 * u, baseY - 18 * u, cx + 48 * u, baseY), 9 * u, 9 * u);
        pathB.AddCircle(cx - 26 * u, baseY - 18 * u, 17 * u);
        pathB.AddCircle(cx + 2 * u, baseY - 27 * u, 24 * u);
        pathB.AddCircle(cx + 28 * u, baseY - 17 * u, 15 * u);
        using var path = pathB.Detach();
        // Overlapping puffs merged into one outline, so the soft shadow and gradient do not double up.
        using var union = path.Simplify() ?? new SKPath(path);
        SoftShadow(c, union, 0, 3 * u, 4 * u, (byte)(alpha * 0.2f));
        using var fill = Fill(VerticalGradient(baseY - 50 * u, baseY,
            [Palette.Cloud.WithAlpha(alpha), Palette.Cloud.WithAlpha(alpha), Palette.CloudShade.WithAlpha(alpha)], [0, 0.55f, 1]));
        c.DrawPath(union, fill);
    }

    /// <summary>The sun: a bright disc in a wide warm glow.</summary>
    public static void Sun(SKCanvas c, float cx, float cy, float r)
    {
        using (var glow = Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 4,
                   [Palette.SunGlow.WithAlpha(150), Palette.SunGlow.WithAlpha(50), Palette.SunGlow.WithAlpha(0)],
                   [0.2f, 0.45f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, r * 4, glow);
        Burst(c, cx, cy, r * 3.2f, 14, Palette.SunCore, 70, 8);
        using (var disc = Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r * 1.1f,
                   [Palette.SunCore, Palette.Sun, Palette.SunGlow], [0f, 0.6f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, r, disc);
    }

    /// <summary>
    /// A palm tree rooted at (x, y), <paramref name="height"/> tall, its crown leaning by
    /// <paramref name="lean"/> (a share of the height, positive to the right).
    /// </summary>
    public static void Palm(SKCanvas c, float x, float y, float height, float lean, float outline)
    {
        float topX = x + lean * height, topY = y - height;
        float ctrlX = x + lean * height * 0.1f - height * 0.08f * Math.Sign(lean), ctrlY = y - height * 0.55f;
        float wBase = height * 0.085f, wTop = height * 0.05f;

        // Trunk: a tapered band along a curve.
        using var trunkB = new SKPathBuilder();
        trunkB.MoveTo(x - wBase, y);
        trunkB.QuadTo(ctrlX - (wBase + wTop) / 2, ctrlY, topX - wTop, topY);
        trunkB.LineTo(topX + wTop, topY);
        trunkB.QuadTo(ctrlX + (wBase + wTop) / 2, ctrlY, x + wBase, y);
        trunkB.Close();
        using var trunk = trunkB.Detach();
        using (var tf = Fill(SKShader.CreateLinearGradient(new SKPoint(x - wBase, 0), new SKPoint(x + wBase, 0),
                   [Palette.Trunk, Lighten(Palette.Trunk, 0.2f), Palette.TrunkDark], [0, 0.4f, 1], SKShaderTileMode.Clamp)))
            Outlined(c, trunk, tf, outline);
        // Growth rings, as short arcs across the trunk.
        c.Save();
        c.ClipPath(trunk, antialias: true);
        using (var ring = Stroke(Palette.TrunkDark.WithAlpha(170), outline * 0.7f))
        {
            for (int i = 1; i < 8; i++)
            {
                float t = i / 8f;
                float px = Bezier(x, ctrlX, topX, t), py = Bezier(y, ctrlY, topY, t);
                float hw = wBase + (wTop - wBase) * t;
                using var arcB = new SKPathBuilder();
                arcB.MoveTo(px - hw * 1.3f, py - hw * 0.25f);
                arcB.QuadTo(px, py + hw * 0.35f, px + hw * 1.3f, py - hw * 0.25f);
                using var arc = arcB.Detach();
                c.DrawPath(arc, ring);
            }
        }
        c.Restore();

        // Fronds: back ones darker, front ones brighter.
        float L = height * 0.62f;
        var back = new (float angle, float len, float droop)[] { (-160, 0.85f, 0.35f), (-20, 0.85f, 0.35f), (-95, 0.6f, 0.05f) };
        var front = new (float angle, float len, float droop)[] { (-185, 1f, 0.5f), (-130, 0.85f, 0.3f), (-55, 0.9f, 0.3f), (5, 1f, 0.5f) };
        foreach (var f in back) BroadLeaf(c, topX, topY, f.angle, L * f.len, f.droop, Palette.PalmDark, outline);
        foreach (var f in front) BroadLeaf(c, topX, topY, f.angle, L * f.len, f.droop, Palette.Palm, outline);

        // Coconuts hang in front, just under the crown.
        using (var nut = Fill(SKShader.CreateRadialGradient(new SKPoint(topX - height * 0.02f, topY), height * 0.06f,
                   [Lighten(Palette.Coconut, 0.25f), Palette.Coconut], null, SKShaderTileMode.Clamp)))
        {
            foreach (var (dx, dy) in new[] { (-0.05f, 0.05f), (0.045f, 0.055f), (-0.002f, 0.085f) })
            {
                using var np = CirclePath(topX + dx * height, topY + dy * height, height * 0.045f);
                Outlined(c, np, nut, outline * 0.8f);
            }
        }
    }

    private static float Bezier(float a, float b, float c, float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;

    /// <summary>
    /// A broad palm leaf with a few notches along its upper edge: the frond for small palms, where
    /// separate leaflets would be lost inside their outlines.
    /// </summary>
    public static void BroadLeaf(SKCanvas c, float x, float y, float angleDeg, float len, float droop, SKColor colour, float outline)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angleDeg);
        // Leaves pointing left are mirrored so that their droop still falls towards the ground.
        if (Math.Cos(angleDeg * Math.PI / 180) < 0) c.Scale(1, -1);
        float w = len * 0.2f;
        float d = len * droop;
        using var leafB = new SKPathBuilder();
        leafB.MoveTo(0, 0);
        leafB.CubicTo(len * 0.2f, -w * 1.2f, len * 0.35f, -w * 1.1f, len * 0.42f, -w * 0.85f + d * 0.2f);
        leafB.LineTo(len * 0.44f, -w * 0.55f + d * 0.2f);
        leafB.CubicTo(len * 0.55f, -w * 0.95f + d * 0.35f, len * 0.66f, -w * 0.75f + d * 0.45f, len * 0.72f, -w * 0.5f + d * 0.55f);
        leafB.LineTo(len * 0.73f, -w * 0.25f + d * 0.55f);
        leafB.CubicTo(len * 0.82f, -w * 0.35f + d * 0.7f, len * 0.93f, -w * 0.1f + d * 0.85f, len, d);
        leafB.CubicTo(len * 0.8f, w * 0.35f + d * 0.75f, len * 0.45f, w * 0.9f + d * 0.3f, 0, w * 0.15f);
        leafB.Close();
        using var leaf = leafB.Detach();
        using (var lf = Fill(SKShader.CreateLinearGradient(new SKPoint(0, -w), new SKPoint(0, w + d * 0.5f),
                   [Lighten(colour, 0.35f), colour, Darken(colour, 0.2f)], [0, 0.45f, 1], SKShaderTileMode.Clamp)))
            Outlined(c, leaf, lf, outline);
        using (var rib = Stroke(Darken(colour, 0.35f).WithAlpha(200), outline * 0.75f))
        {
            using var midB = new SKPathBuilder();
            midB.MoveTo(len * 0.06f, w * 0.05f);
            midB.CubicTo(len * 0.4f, -w * 0.05f + d * 0.1f, len * 0.75f, d * 0.45f, len * 0.94f, d * 0.9f);
            using var mid = midB.Detach();
            c.DrawPath(mid, rib);
        }
        c.Restore();
    }

    /// <summary>
    /// One palm frond from (x, y) towards an angle: a curved midrib that arches and droops at its tip,
    /// lined on both sides with tapering leaflets that sweep towards the tip, all in one outline.
    /// </summary>
    public static void Frond(SKCanvas c, float x, float y, float angleDeg, float len, float droop, SKColor colour, float outline)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angleDeg);
        // Fronds pointing left are mirrored so that their droop still falls towards the ground.
        bool flip = Math.Cos(angleDeg * Math.PI / 180) < 0;
        if (flip) c.Scale(1, -1);
        float d = len * droop;
        // Midrib: a quadratic arch from the crown to the tip.
        var p0 = new SKPoint(0, 0);
        var p1 = new SKPoint(len * 0.5f, -len * 0.16f + d * 0.1f);
        var p2 = new SKPoint(len, d);
        SKPoint At(float t) => new(Bezier(p0.X, p1.X, p2.X, t), Bezier(p0.Y, p1.Y, p2.Y, t));
        SKPoint Tangent(float t)
        {
            float tx = 2 * (1 - t) * (p1.X - p0.X) + 2 * t * (p2.X - p1.X);
            float ty = 2 * (1 - t) * (p1.Y - p0.Y) + 2 * t * (p2.Y - p1.Y);
            float l = MathF.Sqrt(tx * tx + ty * ty);
            return new SKPoint(tx / l, ty / l);
        }

        using var shapeB = new SKPathBuilder();
        const int count = 6;
        float maxLeaf = len * 0.27f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < count; i++)
            {
                float t = 0.12f + 0.8f * i / (count - 1);
                var b = At(t);
                var tan = Tangent(t);
                var nrm = new SKPoint(-tan.Y * side, tan.X * side);
                // Leaflets are longest mid-frond; the lower row hangs a little more steeply.
                float l = maxLeaf * MathF.Pow(MathF.Sin(MathF.PI * (0.15f + 0.85f * t)), 0.8f) * (side > 0 ? 0.9f : 1f);
                float sweep = side > 0 ? 1.1f : 0.8f;
                var dir = new SKPoint(tan.X * sweep + nrm.X, tan.Y * sweep + nrm.Y);
                float dl = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
                dir = new SKPoint(dir.X / dl, dir.Y / dl);
                var tip = new SKPoint(b.X + dir.X * l, b.Y + dir.Y * l);
                var perp = new SKPoint(-dir.Y, dir.X);
                float wb = len * 0.07f, wm = l * 0.42f;
                var mid = new SKPoint(b.X + dir.X * l * 0.45f, b.Y + dir.Y * l * 0.45f);
                shapeB.MoveTo(b.X - tan.X * wb, b.Y - tan.Y * wb);
                shapeB.QuadTo(mid.X + perp.X * wm, mid.Y + perp.Y * wm, tip.X, tip.Y);
                shapeB.QuadTo(mid.X - perp.X * wm, mid.Y - perp.Y * wm, b.X + tan.X * wb, b.Y + tan.Y * wb);
                shapeB.Close();
            }
        }
        // The midrib itself, as a tapering band, so the leaflets join into one frond.
        float rib = len * 0.035f;
        const int steps = 12;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var pt = At(t); var tan = Tangent(t);
            float hw = rib * (1 - 0.8f * t);
            var q = new SKPoint(pt.X - tan.Y * hw, pt.Y + tan.X * hw);
            if (i == 0) shapeB.MoveTo(q); else shapeB.LineTo(q);
        }
        for (int i = steps; i >= 0; i--)
        {
            float t = i / (float)steps;
            var pt = At(t); var tan = Tangent(t);
            float hw = rib * (1 - 0.8f * t);
            shapeB.LineTo(pt.X + tan.Y * hw, pt.Y - tan.X * hw);
        }
        shapeB.Close();
        using var raw = shapeB.Detach();
        using var leaf = raw.Simplify() ?? new SKPath(raw);

        using (var lf = Fill(SKShader.CreateLinearGradient(new SKPoint(0, -len * 0.25f), new SKPoint(0, len * 0.2f + d),
                   [Lighten(colour, 0.35f), colour, Darken(colour, 0.22f)], [0, 0.45f, 1], SKShaderTileMode.Clamp)))
            Outlined(c, leaf, lf, outline);
        using (var ribPaint = Stroke(Darken(colour, 0.35f).WithAlpha(210), outline * 0.8f))
        {
            using var ribB = new SKPathBuilder();
            ribB.MoveTo(At(0.04f));
            ribB.QuadTo(new SKPoint(p1.X, p1.Y + 0.5f), At(0.95f));
            using var ribPath = ribB.Detach();
            c.DrawPath(ribPath, ribPaint);
        }
        c.Restore();
    }

    /// <summary>
    /// A small sandy island with a palm, centred at (cx, cy) and <paramref name="w"/> wide, ringed by
    /// shallow lagoon water and foam.
    /// </summary>
    public static void Island(SKCanvas c, float cx, float cy, float w, float outline)
    {
        float u = w / 100f;
        // Shallow water and foam around the beach.
        using (var shallow = Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy + 4 * u), 58 * u,
                   [Palette.Lagoon.WithAlpha(230), Palette.Lagoon.WithAlpha(0)], [0.55f, 1f], SKShaderTileMode.Clamp)))
        {
            c.Save();
            c.Scale(1, 0.32f, cx, cy + 4 * u);
            c.DrawCircle(cx, cy + 4 * u, 58 * u, shallow);
            c.Restore();
        }
        using (var foam = Stroke(Palette.Foam.WithAlpha(220), 2.6f * u))
            c.DrawOval(cx, cy + 3 * u, 47 * u, 13 * u, foam);

        // The sand mound.
        using var sandB = new SKPathBuilder();
        sandB.MoveTo(cx - 46 * u, cy + 4 * u);
        sandB.CubicTo(cx - 40 * u, cy - 12 * u, cx - 16 * u, cy - 17 * u, cx + 2 * u, cy - 17 * u);
        sandB.CubicTo(cx + 22 * u, cy - 17 * u, cx + 42 * u, cy - 10 * u, cx + 46 * u, cy + 4 * u);
        sandB.CubicTo(cx + 30 * u, cy + 11 * u, cx - 30 * u, cy + 11 * u, cx - 46 * u, cy + 4 * u);
        sandB.Close();
        using var sand = sandB.Detach();
        using (var sf = Fill(VerticalGradient(cy - 17 * u, cy + 10 * u, Palette.SandLight, Palette.Sand, Palette.SandDark)))
            Outlined(c, sand, sf, outline);
        // Wet sand line where the water laps.
        c.Save();
        c.ClipPath(sand, antialias: true);
        using (var wet = Fill(Palette.SandDark.WithAlpha(150)))
            c.DrawOval(cx, cy + 10 * u, 50 * u, 8 * u, wet);
        c.Restore();

        // A bush, a rock and a pink starfish make it feel lived in.
        using (var bushB = new SKPathBuilder())
        {
            bushB.AddCircle(cx - 26 * u, cy - 9 * u, 7 * u);
            bushB.AddCircle(cx - 19 * u, cy - 12 * u, 8 * u);
            bushB.AddCircle(cx - 12 * u, cy - 9 * u, 6 * u);
            using var bush = bushB.Detach();
            using var b = bush.Simplify() ?? new SKPath(bush);
            using var bf = Fill(VerticalGradient(cy - 20 * u, cy - 3 * u, Palette.PalmLight, Palette.Palm, Palette.PalmDark));
            Outlined(c, b, bf, outline);
        }
        using (var rockB = new SKPathBuilder())
        {
            rockB.AddOval(new SKRect(cx + 24 * u, cy - 9 * u, cx + 36 * u, cy - 1 * u));
            using var rf = Fill(VerticalGradient(cy - 9 * u, cy - 1 * u, new SKColor(0xC9, 0xCF, 0xD9), new SKColor(0x8A, 0x93, 0xA8)));
            using var rock = rockB.Detach();
            Outlined(c, rock, rf, outline * 0.8f);
        }
        using (var starfish = StarPath(cx + 14 * u, cy + 2 * u, 4.6f * u, 2 * u, rotationDeg: -80, rounding: 1.2f * u))
        {
            using var pf = Fill(VerticalGradient(cy - 3 * u, cy + 7 * u, Palette.PinkLight, Palette.Pink));
            Outlined(c, starfish, pf, outline * 0.6f);
        }

        Palm(c, cx + 2 * u, cy - 11 * u, 58 * u, 0.12f, outline);
    }

    /// <summary>Gentle wave crests: rows of light arcs across a band of sea, sparser towards the horizon.</summary>
    public static void Waves(SKCanvas c, SKRect sea, float scale, int seed, int rows = 7)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < rows; i++)
        {
            float t = (i + 0.5f) / rows;
            float y = sea.Top + sea.Height * (t * t * 0.92f + 0.04f);
            float len = scale * (7 + 16 * t);
            float thick = scale * (0.5f + 1.1f * t);
            byte a = (byte)(90 + 100 * t);
            using var p = Stroke(Palette.Foam.WithAlpha(a), thick);
            int count = 2 + (int)(3 * (1 - t));
            for (int k = 0; k < count; k++)
            {
                float x = sea.Left + (float)rnd.NextDouble() * sea.Width;
                float yy = y + (float)(rnd.NextDouble() - 0.5) * sea.Height * 0.04f;
                using var arcB = new SKPathBuilder();
                arcB.MoveTo(x - len / 2, yy);
                arcB.QuadTo(x - len / 4, yy - thick * 1.6f, x, yy);
                arcB.QuadTo(x + len / 4, yy - thick * 1.6f, x + len / 2, yy);
                using var arc = arcB.Detach();
                c.DrawPath(arc, p);
            }
        }
    }

    /// <summary>
    /// The island world's backdrop for a portrait w × h canvas: a deep blue sky warming at the
    /// horizon, the sun, clouds, distant islands, the sea with wave crests and glints, and a sandy
    /// shore in the foreground. Busy detail stays at the edges, so the centre is free for the logo.
    /// </summary>
    public static void TropicalBackdrop(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        float horizon = h * 0.5f;

        using (var sky = Fill(VerticalGradient(0, horizon,
                   [Palette.SkyTop, Palette.Sky, Palette.SkyHorizon, Palette.SkyWarm], [0, 0.45f, 0.85f, 1])))
            c.DrawRect(0, 0, w, horizon + 1, sky);

        Sun(c, w * 0.72f, h * 0.17f, 9 * u);
        Cloud(c, w * 0.18f, h * 0.12f, 34 * u, 245);
        Cloud(c, w * 0.62f, h * 0.3f, 26 * u, 225);
        Cloud(c, w * 0.95f, h * 0.38f, 22 * u, 210);
        Cloud(c, w * 0.08f, h * 0.42f, 18 * u, 200);

        // Far islands on the horizon, hazy with distance.
        using (var far = Fill(VerticalGradient(horizon - 6 * u, horizon, Mix(Palette.IslandFar, Palette.SkyHorizon, 0.25f), Palette.IslandFar)))
        {
            using var islB = new SKPathBuilder();
            islB.MoveTo(w * 0.02f, horizon);
            islB.CubicTo(w * 0.08f, horizon - 5 * u, w * 0.2f, horizon - 6.5f * u, w * 0.3f, horizon);
            islB.MoveTo(w * 0.7f, horizon);
            islB.CubicTo(w * 0.76f, horizon - 3 * u, w * 0.86f, horizon - 3.5f * u, w * 0.92f, horizon);
            using var isl = islB.Detach();
            c.DrawPath(isl, far);
        }

        var seaRect = new SKRect(0, horizon, w, h);
        using (var sea = Fill(VerticalGradient(horizon, h,
                   [Palette.SeaHorizon, Palette.Lagoon, Palette.Sea, Palette.SeaDeep, Palette.SeaAbyss], [0, 0.12f, 0.4f, 0.75f, 1])))
            c.DrawRect(seaRect, sea);
        // The sun's reflection: a soft column of light on the water below it.
        using (var reflection = Fill(SKShader.CreateRadialGradient(new SKPoint(w * 0.72f, horizon), 30 * u,
                   [Palette.SunCore.WithAlpha(150), Palette.SunCore.WithAlpha(0)], null, SKShaderTileMode.Clamp)))
        {
            c.Save();
            c.Scale(0.45f, 1.6f, w * 0.72f, horizon);
            c.DrawCircle(w * 0.72f, horizon, 30 * u, reflection);
            c.Restore();
        }
        using (var line = Stroke(Palette.White.WithAlpha(140), 0.5f * u))
            c.DrawLine(0, horizon, w, horizon, line);
        Waves(c, new SKRect(0, horizon, w, h * 0.88f), u, 11);
        var rnd = new Random(5);
        for (int i = 0; i < 14; i++)
        {
            float gx = (float)rnd.NextDouble() * w;
            float gy = horizon + (float)Math.Pow(rnd.NextDouble(), 1.5) * (h * 0.36f);
            Glint(c, gx, gy, u * (0.8f + 1.6f * (gy - horizon) / (h * 0.36f)), 200);
        }

        // Shore: sand curving up from the bottom with a lace of foam at its edge.
        float shoreY = h * 0.88f;
        using var shoreB = new SKPathBuilder();
        shoreB.MoveTo(0, shoreY + 1 * u);
        shoreB.CubicTo(w * 0.3f, shoreY - 5 * u, w * 0.65f, shoreY + 6 * u, w, shoreY - 2 * u);
        shoreB.LineTo(w, h);
        shoreB.LineTo(0, h);
        shoreB.Close();
        using var shore = shoreB.Detach();
        using (var foam = Stroke(Palette.Foam.WithAlpha(235), 2.8f * u))
        {
            c.Save();
            c.Translate(0, -1.8f * u);
            c.DrawPath(shore, foam);
            c.Restore();
        }
        using (var wet = Fill(Palette.Lagoon.WithAlpha(140)))
        {
            c.Save();
            c.Translate(0, -0.6f * u);
            c.DrawPath(shore, wet);
            c.Restore();
        }
        using (var sand = Fill(VerticalGradient(shoreY - 5 * u, h, Palette.SandLight, Palette.Sand, Palette.SandDark)))
        {
            c.Save();
            c.Translate(0, 1.2f * u);
            c.DrawPath(shore, sand);
            c.Restore();
        }
        // Sand speckles.
        using (var speck = Fill(Palette.SandDark.WithAlpha(120)))
        {
            for (int i = 0; i < 40; i++)
            {
                float sx = (float)rnd.NextDouble() * w;
                float sy = shoreY + 4 * u + (float)rnd.NextDouble() * (h - shoreY - 4 * u);
                c.DrawCircle(sx, sy, u * (0.25f + (float)rnd.NextDouble() * 0.35f), speck);
            }
        }

        // Palm fronds hanging into the top corners frame the scene.
        float outline = 0.7f * u;
        Frond(c, -5 * u, -4 * u, 40, 36 * u, 0.3f, Palette.PalmDark, outline);
        Frond(c, -5 * u, -4 * u, 10, 44 * u, 0.38f, Palette.Palm, outline);
        Frond(c, -5 * u, -4 * u, 70, 30 * u, 0.15f, Palette.Palm, outline);
        Frond(c, w + 5 * u, -4 * u, 145, 30 * u, 0.3f, Palette.PalmDark, outline);
        Frond(c, w + 5 * u, -4 * u, 172, 36 * u, 0.4f, Palette.Palm, outline);
    }

    /// <summary>
    /// A gold pill frame around a dark, sunken trough of troughW × troughH pixels, into which a bar's
    /// fill sprite fits exactly (gauges, the loading bar).
    /// </summary>
    public static void GoldBarFrame(SKCanvas c, int w, int h, float troughW, float troughH, SKColor troughTop, SKColor troughBottom, bool glint)
    {
        float u = h / 100f, outline = 4 * u;
        var r = new SKRect(outline, outline, w - outline, h - outline - 4 * u);
        using var path = RoundRectPath(r, r.Height / 2);
        SoftShadow(c, path, 0, 4 * u, 4 * u, 110);
        using (var gold = Fill(VerticalGradient(r.Top, r.Bottom, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.GoldDeep)))
            Outlined(c, path, gold, outline);
        var trough = new SKRect((w - troughW) / 2f, (h - troughH) / 2f - 2 * u, (w + troughW) / 2f, (h + troughH) / 2f - 2 * u);
        using var tp = RoundRectPath(trough, trough.Height / 2);
        using (var dark = Fill(VerticalGradient(trough.Top, trough.Bottom, troughTop, troughBottom)))
        using (var edge = Stroke(Palette.Outline, 3 * u))
        {
            c.DrawPath(tp, dark);
            c.DrawPath(tp, edge);
        }
        c.Save();
        c.ClipPath(tp, antialias: true);
        using (var inner = Stroke(Palette.Shadow.WithAlpha(200), 10 * u))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5 * u);
            c.Translate(0, 6 * u);
            c.DrawRoundRect(trough, trough.Height / 2, trough.Height / 2, inner);
        }
        c.Restore();
        Gloss(c, path, new SKRect(r.Left, r.Top, r.Right, r.Top + (trough.Top - r.Top)), 1f, glint ? (byte)130 : (byte)120);
        if (glint) Glint(c, r.Left + r.Height * 0.6f, r.Top + 5 * u, 7 * u, 220);
    }
}
