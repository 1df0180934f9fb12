/*
 * Paints prize icons as vector shapes on a Skia canvas, layer over layer from back to front, so
 * the order of the draw calls decides what covers what. ShieldPath and BoltPath build bare
 * outlines that the caller must dispose; Shield and EnergyBolt fill, shade and outline them.
 * Larger icons are put together from smaller ones: EnergyBadge draws EnergyBolt on a disc, Bomb
 * lights its fuse with Spark, and CoinHeap stacks FlatCoin. Positions and lengths are fractions of
 * the given size, while the outline width comes in separately. Clips and rotations are undone by
 * Restore.
 */
using SkiaSharp;

namespace Vask.Game.Art;

/// <summary>
/// The prize pictures, shared by the wheel's segments, the HUD and the big celebrations: a shield,
/// an energy bolt, a bomb, a loot bag and small coin heaps. Each is centred on (cx, cy) and scaled
/// by one size, so the same drawing works as a segment icon and as a full-screen prize.
/// </summary>
public static class PrizeIcons
{
    // Shield colours: silver rim, blue face, gold star; the unlit one is a cold dim grey.
    private static readonly SKColor SilverLight = new(0xFF, 0xFF, 0xFF);
    /// <summary>
    /// Colours come in light, middle and dark steps and go into the gradients in that order, from
    /// top to bottom or from the lit spot outwards. Swapping two steps would turn the lighting
    /// round.
    /// </summary>
    private static readonly SKColor Silver = new(0xC9, 0xD6, 0xE8);
    private static readonly SKColor SilverDark = new(0x7C, 0x8F, 0xB0);
    private static readonly SKColor ShieldBlueLight = new(0x6F, 0xD0, 0xFF);
    private static readonly SKColor ShieldBlue = new(0x1E, 0x8C, 0xF0);
    private static readonly SKColor ShieldBlueDeep = new(0x12, 0x4C, 0xB8);
    /// <summary>
    /// The unlit shield uses these three greys for both rim and face, so there only the gradient
    /// shapes and the thin edge line tell the two apart.
    /// </summary>
    private static readonly SKColor GreyLight = new(0xA6, 0xAE, 0xBC);
    private static readonly SKColor Grey = new(0x7A, 0x83, 0x94);
    private static readonly SKColor GreyDark = new(0x52, 0x5A, 0x6B);

    // Bomb and bag.
    private static readonly SKColor BombLight = new(0x6A, 0x7C, 0xA6);
    private static readonly SKColor BombMid = new(0x2C, 0x36, 0x58);
    private static readonly SKColor BombDeep = new(0x12, 0x18, 0x30);
    private static readonly SKColor SackLight = new(0xE8, 0xB8, 0x78);
    private static readonly SKColor Sack = new(0xC0, 0x80, 0x44);
    private static readonly SKColor SackDark = new(0x84, 0x4E, 0x24);

    // Energy: an electric yellow bolt.
    private static readonly SKColor BoltLight = new(0xFF, 0xFB, 0xC4);
    private static readonly SKColor Bolt = new(0xFF, 0xE0, 0x2E);
    private static readonly SKColor BoltDark = new(0xFF, 0x9E, 0x0C);

    /// <summary>The shield's outline, <paramref name="s"/> tall and a little narrower, with a pointed foot.</summary>
    public static SKPath ShieldPath(float cx, float cy, float s)
    {
        // The outline runs clockwise from the left shoulder over the raised top point to the right
        // shoulder, then down to the foot and back up. With s = 100 at the origin, the top is at
        // -50, the foot at 50 and the shoulders at (-43, -39) and (43, -39), so the shield is
        // about 86 wide.
        float top = cy - s * 0.5f, bottom = cy + s * 0.5f, hw = s * 0.43f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - hw, top + s * 0.11f);
        b.QuadTo(cx - hw * 0.45f, top + s * 0.1f, cx, top);
        b.QuadTo(cx + hw * 0.45f, top + s * 0.1f, cx + hw, top + s * 0.11f);
        b.CubicTo(cx + hw * 1.02f, cy + s * 0.12f, cx + hw * 0.62f, cy + s * 0.36f, cx, bottom);
        b.CubicTo(cx - hw * 0.62f, cy + s * 0.36f, cx - hw * 1.02f, cy + s * 0.12f, cx - hw, top + s * 0.11f);
        b.Close();
        // Detach hands over a path that outlives the builder, which is disposed on return.
        return b.Detach();
    }

    /// <summary>A silver-rimmed blue shield with a gold star; unlit, the same shield in dim grey.</summary>
    public static void Shield(SKCanvas c, float cx, float cy, float s, float outline, bool lit = true, bool shadow = true)
    {
        using var outer = ShieldPath(cx, cy, s);
        // The shadow must come before the rim fill, which covers all of it but the soft fringe. An
        // unlit shield gets a weaker one, 70 against 100.
        if (shadow) PaintKit.SoftShadow(c, outer, 0, s * 0.035f, s * 0.03f, lit ? (byte)100 : (byte)70);
        SKColor rimL = lit ? SilverLight : GreyLight, rim = lit ? Silver : Grey, rimD = lit ? SilverDark : GreyDark;
        using (var rimFill = PaintKit.Fill(PaintKit.VerticalGradient(cy - s / 2, cy + s / 2, rimL, rim, rimD)))
            PaintKit.Outlined(c, outer, rimFill, outline);

        // The blue face, inset from the rim, lit from the upper left.
        using var face = ShieldPath(cx, cy + s * 0.015f, s * 0.78f);
        // The face is the same outline at 78 percent, moved down a little, so the rim is thicker
        // at the top. With s = 100 the face runs from -37.5 to 40.5 inside a shield from -50 to
        // 50, which leaves 12.5 of rim above and 9.5 below.
        SKColor fl = lit ? ShieldBlueLight : GreyLight, f = lit ? ShieldBlue : Grey, fd = lit ? ShieldBlueDeep : GreyDark;
        using (var faceFill = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - s * 0.12f, cy - s * 0.2f), s * 0.62f,
                   [fl, f, fd], [0f, 0.45f, 1f], SKShaderTileMode.Clamp)))
        using (var edge = PaintKit.Stroke(Palette.Outline.WithAlpha(lit ? (byte)200 : (byte)150), outline * 0.7f))
        {
            c.DrawPath(face, faceFill);
            c.DrawPath(face, edge);
        }
        // The face's right half a shade darker: the shield's centre ridge.
        c.Save();
        // The rectangle drawn next is far larger than the shield, starting at the centre line and
        // running s to the right, so this clip is what gives the shade its curved edge. The
        // Restore after it must stay, or the star and gloss would be cut to the face as well.
        c.ClipPath(face, antialias: true);
        using (var half = PaintKit.Fill(Palette.Shadow.WithAlpha(lit ? (byte)45 : (byte)35)))
            c.DrawRect(cx, cy - s, s, s * 2, half);
        c.Restore();

        // The unlit star keeps its shape but takes a pale grey, which still stands out on the grey
        // face.
        var starColour = lit ? Palette.Gold : new SKColor(0xB9, 0xBF, 0xCA);
        PaintKit.Star(c, cx, cy - s * 0.02f, s * 0.22f, starColour, outline * 0.75f);

        // Gloss on the upper left of the rim and face.
        c.Save();
        c.ClipPath(outer, antialias: true);
        using (var sheen = PaintKit.Fill(PaintKit.VerticalGradient(cy - s / 2, cy, Palette.White.WithAlpha(lit ? (byte)130 : (byte)60), Palette.White.WithAlpha(0))))
        {
            using var bandB = new SKPathBuilder();
            // This oval pokes out past the shield at the top and left. The clip to the outer
            // outline trims it there, so only its lower right curve shows as the edge of the
            // gloss.
            bandB.AddOval(new SKRect(cx - s * 0.55f, cy - s * 0.62f, cx + s * 0.1f, cy + s * 0.05f));
            using var band = bandB.Detach();
            c.DrawPath(band, sheen);
        }
        c.Restore();
        if (lit) PaintKit.Glint(c, cx - s * 0.22f, cy - s * 0.28f, s * 0.07f, 235);
    }

    /// <summary>The zigzag bolt's outline, <paramref name="s"/> tall.</summary>
    public static SKPath BoltPath(float cx, float cy, float s)
    {
        // The corners are fractions of s from the centre, in drawing order. The y values run from
        // -0.5 to 0.5 and the x values from -0.34 to 0.35, so a bolt with s = 100 is about 100
        // tall and 69 wide before its corners are rounded.
        ReadOnlySpan<(float x, float y)> pts =
        [
            (0.16f, -0.5f), (-0.34f, 0.07f), (-0.03f, 0.07f), (-0.17f, 0.5f), (0.35f, -0.1f), (0.04f, -0.1f),
        ];
        using var raw = new SKPathBuilder();
        for (int i = 0; i < pts.Length; i++)
        {
            var p = new SKPoint(cx + pts[i].x * s, cy + pts[i].y * s);
            if (i == 0) raw.MoveTo(p); else raw.LineTo(p);
        }
        // Closing adds the last edge, from the sixth corner back to the first, so the tip is a
        // real corner that can be rounded too.
        raw.Close();
        using var sharp = raw.Detach();
        // The rounding is worked into the path itself through GetFillPath instead of being left on
        // a paint. The halo, shadow, fill and gloss in EnergyBolt then all follow the same rounded
        // outline. With s = 100 the corner radius is 3.
        using var corner = SKPathEffect.CreateCorner(s * 0.03f);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var rounded = new SKPathBuilder();
        paint.GetFillPath(sharp, rounded);
        return rounded.Detach();
    }

    /// <summary>A glowing yellow lightning bolt: spin energy.</summary>
    public static void EnergyBolt(SKCanvas c, float cx, float cy, float s, float outline, bool glow = false)
    {
        using var bolt = BoltPath(cx, cy, s);
        if (glow)
        {
            // The halo is the bolt's own shape, blurred in proportion to s, and goes down first so
            // that the solid bolt hides its middle and only the spill around the edge is seen.
            using var halo = PaintKit.Fill(Bolt.WithAlpha(150));
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.08f);
            c.DrawPath(bolt, halo);
        }
        PaintKit.SoftShadow(c, bolt, 0, s * 0.03f, s * 0.025f, 100);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(cy - s / 2, cy + s / 2, BoltLight, Bolt, BoltDark)))
            PaintKit.Outlined(c, bolt, fill, outline);
        PaintKit.Gloss(c, bolt, new SKRect(cx - s / 2, cy - s / 2, cx + s / 2, cy + s / 2), 0.45f, 150);
    }

    /// <summary>A round badge holding the bolt: the spin-energy icon.</summary>
    public static void EnergyBadge(SKCanvas c, float cx, float cy, float r, float outline)
    {
        using var disc = PaintKit.CirclePath(cx, cy, r);
        PaintKit.SoftShadow(c, disc, 0, r * 0.06f, r * 0.06f, 100);
        using (var rim = PaintKit.Fill(PaintKit.VerticalGradient(cy - r, cy + r, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.GoldDeep)))
            PaintKit.Outlined(c, disc, rim, outline);
        // The gold rim is the fifth of the radius that the face leaves free. The face's gradient
        // is centred 0.3 of its radius above the middle and reaches 1.3 radii, so the darkest
        // purple lands just at the bottom edge: 0.3 up plus 1 down.
        float ir = r * 0.8f;
        using (var face = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy - ir * 0.3f), ir * 1.3f,
                   [new SKColor(0x9B, 0x6C, 0xFF), new SKColor(0x5B, 0x3C, 0xE0), new SKColor(0x2E, 0x1F, 0x8C)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)))
        using (var edge = PaintKit.Stroke(Palette.Outline, outline * 0.7f))
        {
            c.DrawCircle(cx, cy, ir, face);
            c.DrawCircle(cx, cy, ir, edge);
        }
        // The bolt is 1.2 r tall, which keeps it inside the face of 0.8 r. With r = 50 it runs
        // from -29 to 31, and the face from -40 to 40.
        EnergyBolt(c, cx, cy + r * 0.02f, r * 1.2f, outline * 0.8f, glow: true);
        // The gloss goes over the bolt as well as the face, so both seem to lie under one sheet of
        // glass.
        using var glass = PaintKit.CirclePath(cx, cy, ir);
        PaintKit.Gloss(c, glass, new SKRect(cx - ir, cy - ir, cx + ir, cy + ir), 0.5f, 70);
    }

    /// <summary>A round black bomb of radius r with a brass cap, a curled fuse and a burning spark.</summary>
    public static void Bomb(SKCanvas c, float cx, float cy, float r, float outline)
    {
        // Fuse first, so the cap covers its root.
        float capX = cx + r * 0.58f, capY = cy - r * 0.66f;
        // The fuse and spark reach well outside the ball, so a caller must leave room above and to
        // the right. The spark's centre lies at about (1.02 r, -1.4 r) from the ball's centre, and
        // its halo adds another 0.47 r.
        using (var fuseB = new SKPathBuilder())
        {
            fuseB.MoveTo(capX + r * 0.06f, capY - r * 0.08f);
            fuseB.CubicTo(capX + r * 0.3f, capY - r * 0.45f, capX + r * 0.05f, capY - r * 0.6f, capX + r * 0.42f, capY - r * 0.72f);
            using var fuse = fuseB.Detach();
            // The dark line is wider than the cord by twice the outline, so it shows by one
            // outline width on each side. With r = 100 and outline 3 it is 22 wide under a cord of
            // 16.
            using var under = PaintKit.Stroke(Palette.Outline, r * 0.16f + outline * 2);
            using var cord = PaintKit.Stroke(new SKColor(0xD8, 0xB0, 0x78), r * 0.16f);
            c.DrawPath(fuse, under);
            c.DrawPath(fuse, cord);
            using var twist = PaintKit.Stroke(new SKColor(0x9A, 0x6A, 0x38), r * 0.05f);
            // The dashes scale with r and give the cord its twisted look: with r = 100, 5 painted
            // and 7 left open along the fuse.
            twist.PathEffect = SKPathEffect.CreateDash([r * 0.05f, r * 0.07f], 0);
            c.DrawPath(fuse, twist);
        }
        Spark(c, capX + r * 0.44f, capY - r * 0.74f, r * 0.36f);

        using var body = PaintKit.CirclePath(cx, cy, r);
        PaintKit.SoftShadow(c, body, 0, r * 0.08f, r * 0.07f, 110);
        // The light spot sits up and to the left, about 0.53 r from the centre, so the far rim is
        // some 1.53 r away from it. A gradient radius of 1.5 r therefore brings the darkest tone
        // right to the lower right edge.
        using (var fill = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
                   [BombLight, BombMid, BombDeep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, body, fill, outline);
        // A cool rim light on the lower right sets the dark ball off the navy outline.
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var rimLight = PaintKit.Stroke(new SKColor(0x7F, 0xB6, 0xFF, 150), r * 0.1f))
        {
            rimLight.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.04f);
            using var arcB = new SKPathBuilder();
            // Angles run clockwise from the right, so 10 with a sweep of 90 goes from just under
            // the right side to just past the bottom. The stroke straddles the ball's edge and the
            // clip drops what falls outside.
            arcB.AddArc(new SKRect(cx - r * 0.96f, cy - r * 0.96f, cx + r * 0.96f, cy + r * 0.96f), 10, 90);
            using var arc = arcB.Detach();
            c.DrawPath(arc, rimLight);
        }
        c.Restore();
        // The gloss: a white oval on the upper left.
        using (var sheen = PaintKit.Fill(PaintKit.VerticalGradient(cy - r * 0.8f, cy - r * 0.1f, Palette.White.WithAlpha(170), Palette.White.WithAlpha(0))))
        {
            c.Save();
            // The turn is about the oval's own centre, so the gloss tilts without moving.
            c.RotateDegrees(-35, cx - r * 0.38f, cy - r * 0.42f);
            c.DrawOval(cx - r * 0.38f, cy - r * 0.42f, r * 0.34f, r * 0.2f, sheen);
            c.Restore();
        }
        PaintKit.Glint(c, cx - r * 0.5f, cy - r * 0.5f, r * 0.14f, 230);

        // The brass cap where the fuse goes in.
        c.Save();
        // The cap sits about 41 degrees clockwise from straight up on the ball. Turning it by 42
        // about its own centre lays its long side along the curve, and the band line drawn before
        // Restore tilts with it.
        c.RotateDegrees(42, capX, capY);
        var cap = new SKRect(capX - r * 0.26f, capY - r * 0.17f, capX + r * 0.26f, capY + r * 0.17f);
        using (var capPath = PaintKit.RoundRectPath(cap, r * 0.07f))
        using (var capFill = PaintKit.Fill(PaintKit.VerticalGradient(cap.Top, cap.Bottom, Palette.GoldLight, Palette.Gold, Palette.GoldDeep)))
            PaintKit.Outlined(c, capPath, capFill, outline * 0.8f);
        using (var band = PaintKit.Stroke(Palette.GoldDeep.WithAlpha(170), r * 0.03f))
            c.DrawLine(cap.Left + r * 0.04f, cap.MidY, cap.Right - r * 0.04f, cap.MidY, band);
        c.Restore();
    }

    /// <summary>A burning spark: an orange star flash with a hot white core.</summary>
    public static void Spark(SKCanvas c, float cx, float cy, float r)
    {
        // The halo fades to nothing at 1.3 r, so it shows no edge, but the spark takes up that
        // much room and not just r.
        using (var halo = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 1.3f,
                   [Palette.SunCore.WithAlpha(230), Palette.ButtonOrange.WithAlpha(140), Palette.ButtonOrange.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, r * 1.3f, halo);
        using var star = PaintKit.StarPath(cx, cy, r, r * 0.38f, 8, -90);
        using (var fill = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                   [Palette.White, Palette.Sun, Palette.ButtonOrange], [0f, 0.35f, 1f], SKShaderTileMode.Clamp)))
            c.DrawPath(star, fill);
        PaintKit.Glint(c, cx, cy, r * 0.55f, 255);
    }

    /// <summary>A tied loot sack, <paramref name="s"/> tall, with coins peeking out and a star coin on its front.</summary>
    public static void LootBag(SKCanvas c, float cx, float cy, float s, float outline)
    {
        float neckY = cy - s * 0.2f, bottom = cy + s * 0.5f, nw = s * 0.11f, bw = s * 0.42f;
        using var bodyB = new SKPathBuilder();
        bodyB.MoveTo(cx - nw, neckY);
        // The control points lie outside the bag on purpose, as the curve only bends towards them.
        // They sit at 1.3 and 1.22 times bw, yet the belly swells to about 0.41 s, close to bw
        // itself, and the gloss box below relies on that width.
        bodyB.CubicTo(cx - bw * 1.3f, neckY + s * 0.14f, cx - bw * 1.22f, bottom, cx, bottom);
        bodyB.CubicTo(cx + bw * 1.22f, bottom, cx + bw * 1.3f, neckY + s * 0.14f, cx + nw, neckY);
        bodyB.Close();
        using var body = bodyB.Detach();

        // Gathered cloth above the tie, with coins showing between the folds.
        using var topB = new SKPathBuilder();
        // The cloth starts slightly below the neck, so the body, painted later, overlaps it and
        // leaves no gap. The tie then hides the seam.
        topB.MoveTo(cx - nw * 0.9f, neckY + s * 0.02f);
        topB.QuadTo(cx - s * 0.2f, cy - s * 0.3f, cx - s * 0.27f, cy - s * 0.45f);
        topB.QuadTo(cx - s * 0.14f, cy - s * 0.38f, cx - s * 0.06f, cy - s * 0.5f);
        topB.QuadTo(cx, cy - s * 0.4f, cx + s * 0.07f, cy - s * 0.5f);
        topB.QuadTo(cx + s * 0.15f, cy - s * 0.38f, cx + s * 0.28f, cy - s * 0.44f);
        topB.QuadTo(cx + s * 0.2f, cy - s * 0.3f, cx + nw * 0.9f, neckY + s * 0.02f);
        topB.Close();
        using var top = topB.Detach();

        PaintKit.SoftShadow(c, body, 0, s * 0.035f, s * 0.03f, 100);
        // The coins go in before the cloth, which covers their lower parts and makes them look
        // tucked inside.
        PaintKit.Coin(c, cx - s * 0.09f, cy - s * 0.4f, s * 0.1f);
        PaintKit.Coin(c, cx + s * 0.1f, cy - s * 0.42f, s * 0.09f);
        using (var topFill = PaintKit.Fill(PaintKit.VerticalGradient(cy - s * 0.5f, neckY, SackLight, Sack)))
            PaintKit.Outlined(c, top, topFill, outline);
        using (var bodyFill = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - s * 0.12f, cy - s * 0.02f), s * 0.62f,
                   [SackLight, Sack, SackDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, body, bodyFill, outline);

        // Creases running down from the neck.
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var crease = PaintKit.Stroke(SackDark.WithAlpha(150), outline * 0.7f))
        {
            foreach (float dx in new[] { -0.16f, 0.17f })
            {
                using var lineB = new SKPathBuilder();
                // Each crease starts near the neck and spreads as it falls. With s = 100 the left
                // one goes from (-6.4, -16) to (-25.6, 10), bending outwards on the way.
                lineB.MoveTo(cx + dx * 0.4f * s, neckY + s * 0.04f);
                lineB.QuadTo(cx + dx * s * 1.3f, neckY + s * 0.2f, cx + dx * s * 1.6f, neckY + s * 0.3f);
                using var line = lineB.Detach();
                c.DrawPath(line, crease);
            }
        }
        c.Restore();
        PaintKit.Gloss(c, body, new SKRect(cx - bw, neckY, cx + bw, bottom), 0.4f, 80);

        // The rope tie.
        var tie = new SKRect(cx - s * 0.17f, neckY - s * 0.045f, cx + s * 0.17f, neckY + s * 0.05f);
        using (var tiePath = PaintKit.RoundRectPath(tie, tie.Height / 2))
        using (var tieFill = PaintKit.Fill(PaintKit.VerticalGradient(tie.Top, tie.Bottom, Palette.PinkLight, Palette.ButtonRed, PaintKit.Darken(Palette.ButtonRed, 0.3f))))
            PaintKit.Outlined(c, tiePath, tieFill, outline * 0.8f);

        // The star coin stitched on the front.
        PaintKit.Coin(c, cx, cy + s * 0.2f, s * 0.16f);
    }

    /// <summary>A flat coin seen from above at an angle: an ellipse face over its gold edge.</summary>
    public static void FlatCoin(SKCanvas c, float cx, float cy, float r, float outline)
    {
        // The centre given is that of the upper face, not of the whole coin, as the thickness is
        // added below. With r = 50 the face spans -21 to 21 and the edge reaches down to 32.
        float ry = r * 0.42f, thick = r * 0.22f;
        using var edgeB = new SKPathBuilder();
        // Corner radii of half the width turn the box into two half ellipses joined by short
        // straight sides. The face drawn over it then leaves just the lower band showing as the
        // coin's edge.
        edgeB.AddRoundRect(new SKRect(cx - r, cy - ry, cx + r, cy + ry + thick), r, ry);
        using var edge = edgeB.Detach();
        using (var side = PaintKit.Fill(PaintKit.VerticalGradient(cy, cy + ry + thick, Palette.GoldDark, Palette.GoldDeep)))
            PaintKit.Outlined(c, edge, side, outline);
        using var faceB = new SKPathBuilder();
        faceB.AddOval(new SKRect(cx - r, cy - ry, cx + r, cy + ry));
        using var face = faceB.Detach();
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(cy - ry, cy + ry, Palette.GoldLight, Palette.Gold, Palette.GoldDark)))
            c.DrawPath(face, f);
        using (var line = PaintKit.Stroke(Palette.Outline, outline * 0.8f)) c.DrawPath(face, line);
        using (var inner = PaintKit.Stroke(Palette.GoldDeep.WithAlpha(140), r * 0.05f))
            c.DrawOval(cx, cy, r * 0.72f, ry * 0.72f, inner);
        using (var hi = PaintKit.Stroke(Palette.White.WithAlpha(150), r * 0.05f))
        {
            using var arcB = new SKPathBuilder();
            // The highlight runs clockwise from 200 to 280 degrees, over the upper left and a
            // little past the top.
            arcB.AddArc(new SKRect(cx - r * 0.85f, cy - ry * 0.85f, cx + r * 0.85f, cy + ry * 0.85f), 200, 80);
            using var arc = arcB.Detach();
            c.DrawPath(arc, hi);
        }
    }

    /// <summary>
    /// A small heap of coins about <paramref name="s"/> wide: more coins for a bigger prize
    /// (<paramref name="count"/> 1 to 5).
    /// </summary>
    public static void CoinHeap(SKCanvas c, float cx, float cy, float s, int count)
    {
        float r = s * 0.26f;
        switch (count)
        {
            // Zero and negative counts land here too, so the heap is never empty.
            case <= 1:
                PaintKit.Coin(c, cx, cy, r * 1.35f);
                break;
            case 2:
                PaintKit.Coin(c, cx - r * 0.6f, cy + r * 0.25f, r * 1.05f);
                PaintKit.Coin(c, cx + r * 0.55f, cy - r * 0.2f, r * 1.15f);
                break;
            case 3:
                PaintKit.Coin(c, cx - r * 0.95f, cy + r * 0.4f, r);
                PaintKit.Coin(c, cx + r * 0.95f, cy + r * 0.4f, r);
                PaintKit.Coin(c, cx, cy - r * 0.35f, r * 1.15f);
                break;
            default:
            {
                float o = r * 0.09f;
                // The stacks are painted from the bottom coin up, so each coin covers part of the
                // one below. With s = 100, r is 26, the coins rise by 7.8 each and the stacks
                // reach about 47.6 to either side. Any count from 4 up gets these same seven flat
                // coins.
                for (int i = 0; i < 3; i++) FlatCoin(c, cx - r * 1.05f, cy + r * 0.75f - i * r * 0.3f, r * 0.78f, o);
                for (int i = 0; i < 4; i++) FlatCoin(c, cx + r * 1.05f, cy + r * 0.75f - i * r * 0.3f, r * 0.78f, o);
                PaintKit.Coin(c, cx - r * 0.45f, cy + r * 0.1f, r * 0.95f);
                PaintKit.Coin(c, cx + r * 0.35f, cy - r * 0.45f, r * 1.15f);
                // A count of 5 or more differs from 4 by this glint alone.
                if (count >= 5) PaintKit.Glint(c, cx + r * 1.3f, cy - r * 0.9f, r * 0.4f);
                break;
            }
        }
    }
}
