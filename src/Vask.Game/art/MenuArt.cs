/*
 * Draws the menu images in code and files each one under a string name in a SpriteRegistry, so
 * `Register` has to run before a name can be looked up there. Each entry pairs a name and a pixel
 * size with a painter that receives the canvas, width and height. The painters hold no state
 * between calls: they derive their measurements from the arguments, mostly through a unit `u` of
 * one hundredth of the height or width. They paint back to front, usually shadow, then outline and
 * fill, then lettering or gloss, with shapes and paints coming from PaintKit.
 */
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The menus' pieces: the settings switches (a green track with the knob on the right when on, grey
/// with the knob on the left when off), the rating stars, the text fields, the video button with its
/// play badge, and the small glyphs of the main screen's round buttons.
/// </summary>
public static class MenuArt
{
    public const string StarEmpty = "star_empty";
    public const string StarFill = "star_fill";
    public const string TextField = "text_field";
    public const string ButtonBlue = "button_blue";
    public const string ButtonRed = "button_red";
    public const string VideoButton = "button_video";
    public const string PlayBadge = "icon_play";
    public const string Gear = "icon_gear";
    public const string Info = "icon_info";
    public const string Games = "icon_games";
    public const string StarIcon = "icon_star";
    public const string CandyIcon = "icon_candy";

    /// <summary>The switch images by their names in the settings prompt.</summary>
    public static readonly string[] SwitchesOn = { "SoundOn", "SfxOn", "VibrationOn" };
    public static readonly string[] SwitchesOff = { "SoundOff", "SfxOff", "VibrationOff" };

    private static readonly SKColor Track = new(0x9A, 0xA6, 0xB8);

    /// <summary>
    /// Width and height here set the proportions as well as the size. Painters that take `u` from
    /// one side place their shapes for this aspect ratio, so changing only one number shifts or
    /// crops the drawing.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        foreach (var n in SwitchesOn) r.Register(n, 240, 120, (c, w, h) => Switch(c, w, h, on: true));
        foreach (var n in SwitchesOff) r.Register(n, 240, 120, (c, w, h) => Switch(c, w, h, on: false));
        // The empty and filled stars share size, centre, radius and outline, so one covers the
        // other exactly when swapped or stacked; change both lines together. The centre sits 3
        // pixels low because a five-pointed star reaches a full radius upwards but only about 0.81
        // of it downwards.
        r.Register(StarEmpty, 160, 160, (c, w, h) => EmptyStar(c, w / 2f, h / 2f + 3, w * 0.44f, w * 0.045f));
        r.Register(StarFill, 160, 160, (c, w, h) => PaintKit.Star(c, w / 2f, h / 2f + 3, w * 0.44f, Palette.Gold, w * 0.045f));
        r.Register(TextField, 600, 160, PaintField);
        r.Register(ButtonBlue, 420, 150, (c, w, h) => PaintKit.GlossyButton(c, w, h, Palette.ButtonBlue));
        r.Register(ButtonRed, 420, 150, (c, w, h) => PaintKit.GlossyButton(c, w, h, Palette.ButtonRed));
        r.Register(VideoButton, 170, 170, PaintVideoButton);
        r.Register(PlayBadge, 100, 100, (c, w, h) => Play(c, w / 2f, h / 2f, w * 0.44f, w * 0.045f));
        r.Register(Gear, 100, 100, PaintGear);
        r.Register(Info, 100, 100, PaintInfo);
        r.Register(Games, 100, 100, PaintGames);
        r.Register(StarIcon, 100, 100, (c, w, h) => PaintKit.Star(c, w / 2f, h / 2f + 2, w * 0.42f, Palette.Gold, w * 0.045f));
        r.Register(CandyIcon, 100, 100, PaintCandy);
    }

    private static void Switch(SKCanvas c, int w, int h, bool on)
    {
        // At 240 × 120, `u` is 1.2 and the outline 4.8. The track then runs from 7.2 to 232.8
        // across and from 16.8 to 103.2 down, which centres it on h / 2, where the knob is placed.
        float u = h / 100f, outline = 4 * u;
        var track = new SKRect(outline + 2 * u, 14 * u, w - outline - 2 * u, h - 14 * u);
        using var path = PaintKit.RoundRectPath(track, track.Height / 2);
        PaintKit.SoftShadow(c, path, 0, 3 * u, 3 * u, 90);
        var colour = on ? Palette.ButtonGreen : Track;
        // Dark at the top and light at the bottom makes the track look hollow, the reverse of the
        // knob's light.
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(track.Top, track.Bottom, PaintKit.Darken(colour, 0.2f), colour, PaintKit.Lighten(colour, 0.2f))))
            PaintKit.Outlined(c, path, fill, outline);

        string word = on ? "ON" : "OFF";
        // The word is centred a third of the way in from the end the knob leaves free: about x =
        // 82 for ON and 158 for OFF at 240 wide.
        float textX = on ? track.Left + track.Width * 0.33f : track.Right - track.Width * 0.33f;
        PaintKit.OutlinedText(c, word, textX, h / 2f + 13 * u, 36 * u, Palette.White, Palette.Outline, 5 * u);

        // The knob's radius exceeds half the track's height by 6u, so it stands 7.2 pixels proud
        // above and below at 120 high. Its centre is that of the track's rounded end, and it is
        // painted last to lie over the track.
        float r = track.Height / 2 + 6 * u;
        float kx = on ? track.Right - track.Height / 2 : track.Left + track.Height / 2;
        using var knob = PaintKit.CirclePath(kx, h / 2f, r);
        PaintKit.SoftShadow(c, knob, 0, 3 * u, 3 * u, 110);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(h / 2f - r, h / 2f + r, Palette.White, Palette.Cream, Palette.CreamDark)))
            PaintKit.Outlined(c, knob, f, outline);
        PaintKit.Gloss(c, knob, new SKRect(kx - r, h / 2f - r, kx + r, h / 2f + r), 0.5f, 120);
    }

    /// <summary>
    /// Repeats the outline geometry of `PaintKit.Star` (inner radius 0.5r, rounding 0.12r) in grey
    /// and without gloss. Those two ratios must stay equal to the ones there, or the empty and
    /// filled stars stop matching.
    /// </summary>
    private static void EmptyStar(SKCanvas c, float cx, float cy, float r, float outline)
    {
        using var path = PaintKit.StarPath(cx, cy, r, r * 0.5f, rounding: r * 0.12f);
        PaintKit.SoftShadow(c, path, 0, r * 0.08f, r * 0.06f, 70);
        using var fill = PaintKit.Fill(PaintKit.VerticalGradient(cy - r, cy + r, new SKColor(0xD7, 0xDE, 0xEA), new SKColor(0xA9, 0xB4, 0xC6)));
        PaintKit.Outlined(c, path, fill, outline);
    }

    private static void PaintField(SKCanvas c, int w, int h)
    {
        float u = h / 100f, outline = 3 * u;
        // `Outlined` draws its line outside the shape, so the rectangle is inset by the outline
        // plus 2 pixels. The bottom gets 5 instead, leaving room for the shadow that falls
        // downwards.
        var r = new SKRect(outline + 2, outline + 2, w - outline - 2, h - outline - 5);
        using var path = PaintKit.RoundRectPath(r, 18 * u);
        PaintKit.SoftShadow(c, path, 0, 2 * u, 2 * u, 70);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(r.Top, r.Bottom, new SKColor(0xE9, 0xEE, 0xF5), Palette.White)))
            PaintKit.Outlined(c, path, fill, outline);
    }

    /// <summary>
    /// Shared by the standalone play badge and the video button, hence the free centre, radius and
    /// outline.
    /// </summary>
    private static void Play(SKCanvas c, float cx, float cy, float r, float outline)
    {
        using var disc = PaintKit.CirclePath(cx, cy, r);
        PaintKit.SoftShadow(c, disc, 0, r * 0.08f, r * 0.08f, 100);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(cy - r, cy + r, PaintKit.Lighten(Palette.ButtonRed, 0.3f), Palette.ButtonRed, PaintKit.Darken(Palette.ButtonRed, 0.25f))))
            PaintKit.Outlined(c, disc, f, outline);
        using var pb = new SKPathBuilder();
        // The triangle reaches 0.3r left but 0.5r right of the centre. Its centre of mass is then
        // at (-0.3 - 0.3 + 0.5) / 3, about -0.03r, so it looks centred in the disc; centring its
        // bounding box would make it seem pushed to the left.
        pb.MoveTo(cx - r * 0.3f, cy - r * 0.45f);
        pb.LineTo(cx + r * 0.5f, cy);
        pb.LineTo(cx - r * 0.3f, cy + r * 0.45f);
        pb.Close();
        using var tri = pb.Detach();
        using (var white = PaintKit.Fill(Palette.White))
            PaintKit.Outlined(c, tri, white, outline * 0.7f);
    }

    private static void PaintVideoButton(SKCanvas c, int w, int h)
    {
        // The round button goes first as the background; the screen and badge are painted on top
        // of it.
        HudArt.RoundGlossyButton(c, w, h, Palette.ButtonOrange);
        float u = w / 100f;
        // A clapper screen with the play badge over it.
        var screen = new SKRect(22 * u, 26 * u, 78 * u, 66 * u);
        using (var sp = PaintKit.RoundRectPath(screen, 8 * u))
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(screen.Top, screen.Bottom, Palette.White, Palette.Cream)))
            PaintKit.Outlined(c, sp, f, 3.5f * u);
        // (50u, 46u) is the middle of the screen rectangle above, so moving the screen means
        // moving this point too.
        Play(c, 50 * u, 46 * u, 15 * u, 2.8f * u);
    }

    private static void PaintGear(SKCanvas c, int w, int h)
    {
        float u = w / 100f, cx = w / 2f, cy = h / 2f;
        using var pb = new SKPathBuilder();
        const int teeth = 8;
        // Even steps are teeth at radius 42u, odd steps the gaps at 32u. Each spans 22.5°, centred
        // on `a`: step 0 runs from -11.25° to 11.25°, step 1 from there to 33.75°. One step's end
        // and the next one's start share an angle, so the line joining them is a tooth's straight
        // side, and `Close` draws the last of these.
        for (int i = 0; i < teeth * 2; i++)
        {
            float a = i * MathF.PI / teeth;
            float rr = i % 2 == 0 ? 42 * u : 32 * u;
            float a0 = a - MathF.PI / teeth / 2, a1 = a + MathF.PI / teeth / 2;
            var p0 = new SKPoint(cx + rr * MathF.Cos(a0), cy + rr * MathF.Sin(a0));
            var p1 = new SKPoint(cx + rr * MathF.Cos(a1), cy + rr * MathF.Sin(a1));
            if (i == 0) pb.MoveTo(p0); else pb.LineTo(p0);
            pb.LineTo(p1);
        }
        pb.Close();
        pb.AddCircle(cx, cy, 14 * u, SKPathDirection.CounterClockwise);
        using var gear = pb.Detach();
        // Even-odd filling leaves the inner circle open as the axle hole. The outline also grows
        // into the hole, so its 14u radius shows as a 10u opening.
        gear.FillType = SKPathFillType.EvenOdd;
        PaintKit.SoftShadow(c, gear, 0, 3 * u, 2 * u, 100);
        using var fill = PaintKit.Fill(PaintKit.VerticalGradient(8 * u, 92 * u, Palette.White, Palette.Cream, Palette.CreamDark));
        PaintKit.Outlined(c, gear, fill, 4 * u);
    }

    private static void PaintInfo(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        using var shield = new SKPathBuilder();
        // The shield is traced clockwise from its top point. The left half mirrors the right about
        // x = 50u (86 with 14, 72 with 28), so edit the coordinates in pairs to keep it
        // symmetrical.
        shield.MoveTo(50 * u, 8 * u);
        shield.LineTo(86 * u, 20 * u);
        shield.CubicTo(86 * u, 58 * u, 72 * u, 80 * u, 50 * u, 93 * u);
        shield.CubicTo(28 * u, 80 * u, 14 * u, 58 * u, 14 * u, 20 * u);
        shield.Close();
        using var path = shield.Detach();
        PaintKit.SoftShadow(c, path, 0, 3 * u, 2 * u, 100);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(8 * u, 92 * u, Palette.White, Palette.Cream, Palette.CreamDark)))
            PaintKit.Outlined(c, path, fill, 4 * u);
        PaintKit.OutlinedText(c, "i", 50 * u, 70 * u, 52 * u, Palette.ButtonBlue, Palette.Outline, 4 * u);
    }

    private static void PaintGames(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        var colours = new[] { Palette.ButtonRed, Palette.Gold, Palette.ButtonGreen, Palette.ButtonBlue };
        for (int i = 0; i < 4; i++)
        {
            // Column comes from i % 2 and row from i < 2, so i = 2 lands bottom left at (12u,
            // 54u). Tiles of 34u leave 8u between them, of which the two 3.5u outlines take 7u.
            float x = (i % 2 == 0 ? 12 : 54) * u, y = (i < 2 ? 12 : 54) * u;
            using var tile = PaintKit.RoundRectPath(new SKRect(x, y, x + 34 * u, y + 34 * u), 9 * u);
            PaintKit.SoftShadow(c, tile, 0, 2 * u, 2 * u, 90);
            using var f = PaintKit.Fill(PaintKit.VerticalGradient(y, y + 34 * u, PaintKit.Lighten(colours[i], 0.3f), colours[i]));
            PaintKit.Outlined(c, tile, f, 3.5f * u);
        }
    }

    private static void PaintCandy(SKCanvas c, int w, int h)
    {
        float u = w / 100f, cx = w / 2f, cy = h / 2f;
        var pink = new SKColor(0xFF, 0x5F, 0xA8);
        // `side` mirrors the wrapper's twisted ends about the centre. Each narrow tip starts at
        // 20u, inside the 24u body drawn afterwards, so the body hides the joint.
        foreach (float side in new[] { -1f, 1f })
        {
            using var pb = new SKPathBuilder();
            pb.MoveTo(cx + side * 20 * u, cy);
            pb.LineTo(cx + side * 46 * u, cy - 18 * u);
            pb.LineTo(cx + side * 46 * u, cy + 18 * u);
            pb.Close();
            using var wing = pb.Detach();
            using var f = PaintKit.Fill(PaintKit.Lighten(pink, 0.25f));
            PaintKit.Outlined(c, wing, f, 3.5f * u);
        }
        using var body = PaintKit.CirclePath(cx, cy, 24 * u);
        PaintKit.SoftShadow(c, body, 0, 3 * u, 2 * u, 100);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(cy - 24 * u, cy + 24 * u, PaintKit.Lighten(pink, 0.4f), pink, PaintKit.Darken(pink, 0.2f))))
            PaintKit.Outlined(c, body, f, 4 * u);
        PaintKit.Gloss(c, body, new SKRect(cx - 24 * u, cy - 24 * u, cx + 24 * u, cy + 24 * u), 0.5f, 130);
    }
}
