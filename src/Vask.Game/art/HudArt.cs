/*
 * Draws the heads-up display art in code with SkiaSharp, without loading any images. Register is
 * the entry point: it hands a SpriteRegistry one key, one pixel size and one paint callback per
 * sprite. The callbacks are either painters in this class or short lambdas into PrizeIcons and
 * PaintKit. Painters that work out their own geometry first derive a unit u, a hundredth of the
 * sprite's height or width, and express their measures in it, so the art scales with the
 * registered size. They share only constants and read-only colours, and each clip or translation
 * is undone with Restore before the painter returns.
 */
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The main screen's heads-up display: the top bar, the pills behind the counters, the energy and
/// shield icons, the extra-spin gauge and the round corner buttons with their glyphs.
/// </summary>
public static class HudArt
{
    /// <summary>
    /// These strings are the keys given to the registry, so a changed value has to match wherever
    /// the sprite is asked for by key.
    /// </summary>
    public const string Bar = "hud_bar";
    public const string Pill = "hud_pill";
    public const string Energy = "icon_energy";
    public const string GaugeFrame = "gauge_frame";
    public const string GaugeFill = "gauge_fill";
    public const string ShieldOn = "shield_on";
    public const string ShieldOff = "shield_off";
    public const string RoundButton = "button_round";
    public const string Menu = "icon_menu";
    public const string Pets = "icon_pets";
    /// <summary>A little island with a palm out at sea, where the working pet stands.</summary>
    public const string Islet = "sea_islet";

    private static readonly SKColor BarLight = new(0x3A, 0x86, 0xF0);
    /// <summary>
    /// Middle stop of the bar's gradient, at 0.45 of its height; a colour, unlike the sprite key
    /// Bar.
    /// </summary>
    private static readonly SKColor Bar_ = new(0x1F, 0x58, 0xC4);
    private static readonly SKColor BarDeep = new(0x13, 0x37, 0x8A);

    public static void Register(SpriteRegistry r)
    {
        r.Register(Bar, 1080, 260, PaintBar);
        r.Register(Pill, 400, 110, PaintPill);
        r.Register(Energy, 128, 128, (c, w, h) => PrizeIcons.EnergyBadge(c, w / 2f, h / 2f - 2, w * 0.43f, w * 0.035f));
        // The frame is 20 pixels larger than the fill in both directions, 380 by 70 against 360 by
        // 50, which leaves a 10 pixel border when the two share a centre.
        r.Register(GaugeFrame, 380, 70, PaintGaugeFrame);
        r.Register(GaugeFill, 360, 50, PaintGaugeFill);
        // Both shield states use the same size, centre and proportions and differ only in lit, so
        // switching between them does not move or resize the icon.
        r.Register(ShieldOn, 128, 144, (c, w, h) => PrizeIcons.Shield(c, w / 2f, h / 2f - 3, h * 0.86f, w * 0.035f, lit: true));
        r.Register(ShieldOff, 128, 144, (c, w, h) => PrizeIcons.Shield(c, w / 2f, h / 2f - 3, h * 0.86f, w * 0.035f, lit: false));
        r.Register(RoundButton, 170, 170, (c, w, h) => RoundGlossyButton(c, w, h, Palette.ButtonBlue));
        r.Register(Menu, 100, 100, PaintMenu);
        r.Register(Pets, 120, 120, PaintPaw);
        r.Register(Islet, 320, 280, (c, w, h) => PaintKit.Island(c, w / 2f, h * 0.8f, w * 0.62f, w * 0.007f));
    }

    /// <summary>A deep-blue plank across the top, its bottom corners rounded, a gold trim along its foot.</summary>
    internal static void PaintBar(SKCanvas c, int w, int h)
    {
        // The unit follows the height alone: at 1080 by 260 it is 2.6, so a wider bar gets longer,
        // not thicker, details.
        float u = h / 100f;
        float bottom = h - 12 * u, outline = 2.4f * u;
        // Wider than the sprite by 40 on each side. Its left and right serve as the seam ends, so
        // the plank lines run past the edges and the clip cuts them.
        var body = new SKRect(-40, -60, w + 40, bottom);
        float radius = 22 * u;
        // The rectangle starts 60 above the canvas so that its rounded top corners fall out of
        // sight. At height 260 the radius is 57.2 and those curves end at y = -2.8; a radius above
        // 60 would show them at the top.
        using var path = PaintKit.RoundRectPath(new SKRect(outline, -60, w - outline, bottom), radius);
        PaintKit.SoftShadow(c, path, 0, 3.5f * u, 4 * u, 130);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(0, bottom, [BarLight, Bar_, BarDeep], [0f, 0.45f, 1f])))
            PaintKit.Outlined(c, path, fill, outline);

        // Planks: faint seams with a light edge under each.
        c.Save();
        // Keeps the seams and sheen inside the rounded bottom corners. The matching Restore must
        // come before the trim, which sets its own clip.
        c.ClipPath(path, antialias: true);
        using (var seam = PaintKit.Stroke(BarDeep.WithAlpha(150), 1.2f * u))
        using (var light = PaintKit.Stroke(Palette.White.WithAlpha(45), 1f * u))
        {
            foreach (float y in new[] { 30 * u, 58 * u })
            {
                c.DrawLine(body.Left, y, body.Right, y, seam);
                c.DrawLine(body.Left, y + 1.3f * u, body.Right, y + 1.3f * u, light);
            }
        }
        // A sheen across the upper half.
        using (var sheen = PaintKit.Fill(PaintKit.VerticalGradient(0, bottom * 0.5f, Palette.White.WithAlpha(60), Palette.White.WithAlpha(0))))
            c.DrawRect(0, 0, w, bottom * 0.5f, sheen);
        c.Restore();

        // Gold trim just inside the foot.
        var trimRect = new SKRect(outline + 4 * u, -60, w - outline - 4 * u, bottom - 4 * u);
        using (var trim = PaintKit.Stroke(Palette.Gold, 2.2f * u))
        using (var trimShade = PaintKit.Stroke(Palette.GoldDeep, 2.2f * u))
        {
            c.Save();
            // Limits the trim to the lowest 30u of the plank, so only the foot and the short rises
            // at its ends show. The clip is set before the translations and therefore stays put
            // while the strokes move.
            c.ClipRect(new SKRect(0, bottom - 30 * u, w, h));
            c.Translate(0, 0.8f * u);
            c.DrawRoundRect(trimRect, radius - 4 * u, radius - 4 * u, trimShade);
            // Cancels the shift above, so the gold lies 0.8u higher than its shade and leaves a
            // dark edge beneath it.
            c.Translate(0, -0.8f * u);
            c.DrawRoundRect(trimRect, radius - 4 * u, radius - 4 * u, trim);
            c.Restore();
        }
        // Studs at the trim's ends.
        foreach (float x in new[] { 14 * u, w - 14 * u })
            WheelArt.Stud(c, x, bottom - 14 * u, 2.8f * u, outline * 0.5f);
    }

    /// <summary>A dark see-through pill behind a counter, with a soft inner shadow and a light rim.</summary>
    internal static void PaintPill(SKCanvas c, int w, int h)
    {
        float u = h / 100f, outline = 3.5f * u;
        // The bottom margin is 3u larger than the top one. At 400 by 110 the pill spans 6.05 to
        // 100.65 vertically, and half that height, 47.3, makes its ends full semicircles.
        var r = new SKRect(outline + 2 * u, outline + 2 * u, w - outline - 2 * u, h - outline - 5 * u);
        using var path = PaintKit.RoundRectPath(r, r.Height / 2);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(r.Top, r.Bottom, new SKColor(0x08, 0x14, 0x3A, 200), new SKColor(0x10, 0x22, 0x55, 170))))
            PaintKit.Outlined(c, path, fill, outline, Palette.Outline.WithAlpha(230));
        c.Save();
        // The stroke below straddles the pill's edge and is blurred; the clip discards the outer
        // part, leaving only a shadow that fades inwards.
        c.ClipPath(path, antialias: true);
        using (var inner = PaintKit.Stroke(Palette.Shadow.WithAlpha(160), 8 * u))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * u);
            // Moving the ring down brings more of it inside at the top and pushes more out at the
            // bottom, as if light came from above.
            c.Translate(0, 3 * u);
            c.DrawRoundRect(r, r.Height / 2, r.Height / 2, inner);
        }
        c.Restore();
        // The light catches the lower rim.
        using (var rim = PaintKit.Stroke(new SKColor(0x8F, 0xC8, 0xFF, 110), 2.2f * u))
        {
            c.Save();
            // Only the half below the middle is lit. The rim is shrunk by 1.5u, more than half its
            // 2.2u stroke, so it stays within the pill; Skia scales down the radii, which are now
            // slightly too large.
            c.ClipRect(new SKRect(0, r.MidY, w, h));
            c.DrawRoundRect(SKRect.Inflate(r, -1.5f * u, -1.5f * u), r.Height / 2, r.Height / 2, rim);
            c.Restore();
        }
    }

    /// <summary>
    /// The 360 and 50 equal the size GaugeFill is registered with, so change them together.
    /// </summary>
    internal static void PaintGaugeFrame(SKCanvas c, int w, int h) =>
        PaintKit.GoldBarFrame(c, w, h, 360, 50, new SKColor(0x06, 0x10, 0x30), new SKColor(0x1A, 0x2C, 0x60), glint: false);

    internal static void PaintGaugeFill(SKCanvas c, int w, int h)
    {
        float u = h / 100f;
        // One pixel is left free on each side so the antialiased edge is not cut by the sprite's
        // border.
        var r = new SKRect(1, 1, w - 1, h - 1);
        using var path = PaintKit.RoundRectPath(r, r.Height / 2);
        using (var fill = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                   [new SKColor(0x2F, 0xC4, 0x2A), new SKColor(0x8E, 0xE0, 0x2E), new SKColor(0xFF, 0xE4, 0x3A)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp)))
            c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, antialias: true);
        // Darker belly and diagonal stripes.
        using (var belly = PaintKit.Fill(PaintKit.VerticalGradient(r.MidY, r.Bottom, Palette.Shadow.WithAlpha(0), Palette.Shadow.WithAlpha(80))))
            c.DrawRect(r.Left, r.MidY, r.Width, r.Height / 2, belly);
        using (var stripe = PaintKit.Fill(Palette.White.WithAlpha(42)))
        {
            // Stripes start a full height left of the sprite because they lean right by 0.8h. At
            // 360 by 50, u is 0.5: stripes are 10 wide, repeat every 22 and shift 40 from foot to
            // top, so one starting at x = -28 reaches 12 to 22 at the top and covers the left end.
            for (float x = -h; x < w + h; x += 44 * u)
            {
                using var sb = new SKPathBuilder();
                sb.MoveTo(x, h);
                sb.LineTo(x + 20 * u, h);
                sb.LineTo(x + 20 * u + h * 0.8f, 0);
                sb.LineTo(x + h * 0.8f, 0);
                sb.Close();
                using var sp = sb.Detach();
                c.DrawPath(sp, stripe);
            }
        }
        var gloss = new SKRect(r.Left + 8 * u, r.Top + 10 * u, r.Right - 8 * u, r.Top + r.Height * 0.45f);
        using (var g = PaintKit.Fill(PaintKit.VerticalGradient(gloss.Top, gloss.Bottom, Palette.White.WithAlpha(190), Palette.White.WithAlpha(40))))
            c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, g);
        c.Restore();
    }

    /// <summary>A round chunky button filling a w × h sprite: lip below, gradient face, gloss and glints.</summary>
    public static void RoundGlossyButton(SKCanvas c, int w, int h, SKColor colour)
    {
        // Measures come from w alone, so the layout assumes a square sprite.
        float u = w / 100f, outline = 4 * u, lip = 6 * u;
        float cx = w / 2f, r = w / 2f - outline - 3 * u;
        // Places the centre by the top margin, not at the middle, which leaves room below for the
        // lip and shadow. At 170 wide, r is 73.1 and cy is 81.6.
        float cy = r + outline + 1 * u;
        using var body = PaintKit.CirclePath(cx, cy + lip / 2, r);
        PaintKit.SoftShadow(c, body, 0, 3 * u, 3 * u, 110);
        using (var side = PaintKit.Fill(PaintKit.VerticalGradient(cy - r, cy + r + lip, PaintKit.Darken(colour, 0.25f), PaintKit.Darken(colour, 0.5f))))
            PaintKit.Outlined(c, body, side, outline);
        // The body sits half a lip low and the face half a lip high, so the darker body shows as a
        // crescent underneath. At 170 wide the face ends at y = 148.75 and the body at 159.8.
        using var face = PaintKit.CirclePath(cx, cy - lip / 2, r - 0.5f * u);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(cy - r, cy + r, [PaintKit.Lighten(colour, 0.4f), colour, PaintKit.Darken(colour, 0.1f)], [0f, 0.55f, 1f])))
            c.DrawPath(face, f);
        var gloss = new SKRect(cx - r * 0.66f, cy - lip / 2 - r * 0.88f, cx + r * 0.66f, cy - lip / 2 - r * 0.12f);
        using (var g = PaintKit.Fill(PaintKit.VerticalGradient(gloss.Top, gloss.Bottom, Palette.White.WithAlpha(170), Palette.White.WithAlpha(20))))
            c.DrawOval(gloss, g);
        using (var dot = PaintKit.Fill(Palette.White.WithAlpha(235)))
        {
            c.DrawOval(cx - r * 0.42f, cy - r * 0.55f, 5 * u, 2.6f * u, dot);
            c.DrawCircle(cx - r * 0.66f, cy - r * 0.38f, 1.8f * u, dot);
        }
    }

    internal static void PaintMenu(SKCanvas c, int w, int h)
    {
        float u = w / 100f, outline = 4.5f * u;
        using var pb = new SKPathBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Bar centres fall at 24u, 48u and 72u; each bar is 14u high, leaving gaps of 10u. The
            // 7u radius is half the height, which rounds the ends fully.
            float y = 24 * u + i * 24 * u;
            pb.AddRoundRect(new SKRect(16 * u, y - 7 * u, 84 * u, y + 7 * u), 7 * u, 7 * u);
        }
        // The three bars form one path, so they share one shadow call and a single gradient
        // running from the top bar to the bottom one.
        using var bars = pb.Detach();
        PaintKit.SoftShadow(c, bars, 0, 3 * u, 2 * u, 100);
        using var fill = PaintKit.Fill(PaintKit.VerticalGradient(14 * u, 86 * u, Palette.White, Palette.Cream, Palette.CreamDark));
        PaintKit.Outlined(c, bars, fill, outline);
    }

    /// <summary>A cream paw print with pink pads.</summary>
    internal static void PaintPaw(SKCanvas c, int w, int h)
    {
        float u = w / 100f, outline = 3.8f * u;
        // Centre, radii and tilt in degrees, in hundredths of the width. Toes mirror each other
        // about x = 50, and both the outline and the pink pads read this table, so a moved toe
        // takes its pad along.
        var toes = new (float x, float y, float rx, float ry, float rot)[]
        {
            (20, 44, 10, 13, -25), (38, 24, 11, 14, -8), (62, 24, 11, 14, 8), (80, 44, 10, 13, 25),
        };
        using var pb = new SKPathBuilder();
        // The main pad: a rounded heart-like blob.
        pb.MoveTo(50 * u, 48 * u);
        pb.CubicTo(68 * u, 48 * u, 82 * u, 66 * u, 78 * u, 78 * u);
        pb.CubicTo(74 * u, 90 * u, 60 * u, 86 * u, 50 * u, 84 * u);
        pb.CubicTo(40 * u, 86 * u, 26 * u, 90 * u, 22 * u, 78 * u);
        pb.CubicTo(18 * u, 66 * u, 32 * u, 48 * u, 50 * u, 48 * u);
        pb.Close();
        foreach (var t in toes)
        {
            using var ob = new SKPathBuilder();
            ob.AddOval(new SKRect((t.x - t.rx) * u, (t.y - t.ry) * u, (t.x + t.rx) * u, (t.y + t.ry) * u));
            using var oval = ob.Detach();
            // Each toe turns about its own centre, so the tilt does not shift its position.
            pb.AddPath(oval, SKMatrix.CreateRotationDegrees(t.rot, t.x * u, t.y * u));
        }
        using var paw = pb.Detach();
        PaintKit.SoftShadow(c, paw, 0, 3 * u, 2.5f * u, 100);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(10 * u, 90 * u, Palette.White, Palette.Cream, Palette.CreamDark)))
            PaintKit.Outlined(c, paw, fill, outline);
        // Pink pads inside.
        using var pink = PaintKit.Fill(PaintKit.VerticalGradient(10 * u, 90 * u, Palette.PinkLight, Palette.Pink));
        c.DrawOval(50 * u, 70 * u, 15 * u, 9 * u, pink);
        foreach (var t in toes)
        {
            c.Save();
            c.RotateDegrees(t.rot, t.x * u, t.y * u);
            // The canvas is already rotated, so the offset of 2 runs along the toe's own axis.
            // Pads are 0.55 of the toe: radii 10 and 13 become 5.5 and 7.15, leaving a cream
            // border.
            c.DrawOval(t.x * u, (t.y + 2) * u, t.rx * 0.55f * u, t.ry * 0.55f * u, pink);
            c.Restore();
        }
        using var shine = PaintKit.Fill(Palette.White.WithAlpha(200));
        c.DrawOval(44 * u, 65 * u, 4 * u, 2.2f * u, shine);
    }
}
