/*
 * Draws the three cartoon pets and registers the drawings as named sprites. Register gives the
 * sprite registry a name, a pixel size and a paint callback; the callbacks lead to Penguin or Cow,
 * and the icon callbacks go through Portrait, which runs one of those two inside a clipped disc.
 * Both pet painters scale the canvas so that 100 units span the width, then lay parts down from
 * back to front, so the order of the drawing calls decides what hides what. The part helpers work
 * in those units and rely on the caller's canvas transform. Nothing is kept between calls but
 * constant colours and looks.
 */
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The three pets, the game's mascots: Vezid the girl penguin, Miney the boy penguin and Boo the cow.
/// Each comes in three idle frames (standing, blinking and a lively pose) that the game cycles while
/// it bobs and squashes them, and as a round portrait for the pets button.
/// </summary>
public static class PetArt
{
    /// <summary>
    /// The digits follow the poses (1 Stand, 2 Blink, 3 Lively), but only by the pairing written
    /// out in Register; the enum's numeric values play no part.
    /// </summary>
    public const string Vezid1 = "pet_vezid_1";
    public const string Vezid2 = "pet_vezid_2";
    public const string Vezid3 = "pet_vezid_3";
    public const string Miney1 = "pet_miney_1";
    public const string Miney2 = "pet_miney_2";
    public const string Miney3 = "pet_miney_3";
    public const string Boo1 = "pet_boo_1";
    public const string Boo2 = "pet_boo_2";
    public const string Boo3 = "pet_boo_3";
    public const string BooIcon = "pet_boo_icon";
    public const string VezidIcon = "pet_vezid_icon";
    public const string MineyIcon = "pet_miney_icon";

    /// <summary>
    /// The penguin grid is 100 units wide, so one unit is 4.2 pixels and the height holds 480 / 4.2
    /// = 114.3 units, just over the 114 the drawing needs. PenguinEyes repeats the factor 4.2, so a
    /// new width must be carried over there by hand.
    /// </summary>
    public const int PenguinWidth = 420, PenguinHeight = 480;
    public const int CowSize = 460;
    /// <summary>
    /// Portrait sizes its parts as fractions of the width, so this can change without touching the
    /// drawing code.
    /// </summary>
    public const int IconSize = 140;

    /// <summary>The idle frames: 1 standing, 2 blinking, 3 the pet's lively pose (waving, cheering, chewing).</summary>
    public enum Pose { Stand, Blink, Lively }

    /// <summary>Where the eyes sit in each pet's sprite, as a rectangle in sprite pixels.</summary>
    public static SKRectI PenguinEyes => SKRectI.Round(new SKRect(30 * 4.2f, 38 * 4.2f, 70 * 4.2f, 60 * 4.2f));
    /// <summary>
    /// The factor 4.6 is CowSize / 100, and rounding gives the pixel box 129, 138, 331, 230. The
    /// open eyes that Cow draws reach from 33.1 to 66.9 across and 32.2 to 45.8 down, so the box of
    /// 28 to 72 by 30 to 50 holds them with a margin. Move the box when the eyes move.
    /// </summary>
    public static SKRectI CowEyes => SKRectI.Round(new SKRect(28 * 4.6f, 30 * 4.6f, 72 * 4.6f, 50 * 4.6f));

    /// <summary>
    /// The two beak colours also paint the penguins' feet, so changing them shifts both.
    /// </summary>
    private static readonly SKColor Beak = new(0xFF, 0xA8, 0x2E);
    private static readonly SKColor BeakDark = new(0xE8, 0x6E, 0x10);
    private static readonly SKColor Belly = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor BellyShade = new(0xD6, 0xE4, 0xF4);
    private static readonly SKColor Blush = new(0xFF, 0x7E, 0xA8);
    private static readonly SKColor Eye = new(0x16, 0x1E, 0x3C);
    private static readonly SKColor EyeLight = new(0x3C, 0x5C, 0xA8);
    /// <summary>
    /// Besides the patches on body and head, this colours the cow's tail tuft and the curl between
    /// her horns.
    /// </summary>
    private static readonly SKColor Patch = new(0x2A, 0x2E, 0x44);
    private static readonly SKColor Snout = new(0xFF, 0xB3, 0xC6);
    private static readonly SKColor SnoutDark = new(0xF0, 0x86, 0xA4);
    private static readonly SKColor Horn = new(0xFF, 0xF1, 0xCC);
    private static readonly SKColor HornDark = new(0xE0, 0xC0, 0x80);
    private static readonly SKColor CollarRed = new(0xE8, 0x3B, 0x4E);
    /// <summary>
    /// Shared by the cheering penguin's open beak and the chewing cow's mouth.
    /// </summary>
    private static readonly SKColor Mouth = new(0x8A, 0x1E, 0x3A);

    /// <summary>How a penguin looks: its feather colours and its accessory.</summary>
    private sealed record PenguinLook(SKColor Top, SKColor Bottom, bool Girl);

    /// <summary>
    /// The Girl flag decides more than the accessory: it picks hair bow or bow tie, adds lashes,
    /// deepens the blush, leaves out the crown tuft, and makes the lively pose a one-flipper wave
    /// instead of a two-flipper cheer.
    /// </summary>
    private static readonly PenguinLook VezidLook = new(new SKColor(0x6A, 0x7E, 0xE0), new SKColor(0x35, 0x3F, 0x9C), Girl: true);
    private static readonly PenguinLook MineyLook = new(new SKColor(0x46, 0x8E, 0xD8), new SKColor(0x1F, 0x4C, 0x92), Girl: false);

    /// <summary>
    /// The callbacks ignore h because the painters take their scale from the width alone. The
    /// registered height therefore has to suit the drawing's proportions; it does not stretch the
    /// pet.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        r.Register(Vezid1, PenguinWidth, PenguinHeight, (c, w, h) => Penguin(c, w, VezidLook, Pose.Stand));
        r.Register(Vezid2, PenguinWidth, PenguinHeight, (c, w, h) => Penguin(c, w, VezidLook, Pose.Blink));
        r.Register(Vezid3, PenguinWidth, PenguinHeight, (c, w, h) => Penguin(c, w, VezidLook, Pose.Lively));
        r.Register(Miney1, PenguinWidth, PenguinHeight, (c, w, h) => Penguin(c, w, MineyLook, Pose.Stand));
        r.Register(Miney2, PenguinWidth, PenguinHeight, (c, w, h) => Penguin(c, w, MineyLook, Pose.Blink));
        r.Register(Miney3, PenguinWidth, PenguinHeight, (c, w, h) => Penguin(c, w, MineyLook, Pose.Lively));
        r.Register(Boo1, CowSize, CowSize, (c, w, h) => Cow(c, w, Pose.Stand));
        r.Register(Boo2, CowSize, CowSize, (c, w, h) => Cow(c, w, Pose.Blink));
        r.Register(Boo3, CowSize, CowSize, (c, w, h) => Cow(c, w, Pose.Lively));
        // The icon passes a width of 100, which makes the pet's own scale 1, so Portrait alone
        // decides its final size. The numbers at the end are the focus point in pet units and the
        // zoom: with 1.45 the disc shows about 100 / (2 × 1.45) = 34.5 units to either side of the
        // focus.
        r.Register(BooIcon, IconSize, IconSize, (c, w, h) => Portrait(c, w, new SKColor(0x9B, 0xE8, 0x5A), new SKColor(0x2F, 0xA8, 0x4A),
            cc => Cow(cc, 100, Pose.Stand), 50, 45, 1.45f));
        r.Register(VezidIcon, IconSize, IconSize, (c, w, h) => Portrait(c, w, Palette.PinkLight, Palette.Pink,
            cc => Penguin(cc, 100, VezidLook, Pose.Stand), 50, 50, 1.5f));
        r.Register(MineyIcon, IconSize, IconSize, (c, w, h) => Portrait(c, w, Palette.Sky, Palette.SkyTop,
            cc => Penguin(cc, 100, MineyLook, Pose.Stand), 50, 52, 1.5f));
    }

    // ---- penguins --------------------------------------------------------------------------

    /// <summary>
    /// A round, chunky penguin on a canvas w wide (and 8/7 as tall), drawn in units of w / 100: one
    /// egg-shaped body, a white heart-shaped face running into the belly, big glossy eyes, a small
    /// orange beak, rosy cheeks, flippers and feet.
    /// </summary>
    private static void Penguin(SKCanvas c, float w, PenguinLook look, Pose pose)
    {
        float u = w / 100f;
        // The canvas is scaled by u below, so stroke widths must be given in grid units. Dividing
        // by u at the point of use gives 1.5 for the outline and 0.9 for the thin line whatever
        // the sprite size.
        float outline = 1.5f * u, thin = 0.9f * u;
        c.Save();
        c.Scale(u);
        // Drawn on a 100 × 114 grid, then shrunk a little so a raised flipper stays inside the sprite.
        c.Translate(5, 9.5f);
        // A grid point p ends up at (0.9p + (5, 9.5)) × u. The left eye at (39.5, 45) lands on
        // (40.55, 50) units, or about (170, 210) pixels at full size, which is why PenguinEyes is
        // written in shrunken units and not in the coordinates used below.
        c.Scale(0.9f);

        GroundShadow(c, 50, 106, 36, 5);

        // Feet, behind the body.
        using (var foot = PaintKit.Fill(PaintKit.VerticalGradient(100, 109, Beak, BeakDark)))
        {
            // The feet reach from 99.9 to 109.1 and the body ends at 104, so the body painted
            // later hides their tops and only the toes show.
            foreach (float fx in new[] { 38f, 62f })
            {
                using var f = Oval(fx, 104.5f, 10, 4.6f);
                PaintKit.Outlined(c, f, foot, outline / u);
            }
        }

        // The body.
        using var bodyB = new SKPathBuilder();
        // Four curves run clockwise from the crown, mirrored about x = 50. The body fills 13 to 87
        // across and 14 to 104 down; the shoulders, face, tuft and bow are placed against these
        // limits by number, so reshaping it means moving them as well.
        bodyB.MoveTo(50, 14);
        bodyB.CubicTo(73, 14, 87, 42, 87, 70);
        bodyB.CubicTo(87, 93, 71, 104, 50, 104);
        bodyB.CubicTo(29, 104, 13, 93, 13, 70);
        bodyB.CubicTo(13, 42, 27, 14, 50, 14);
        bodyB.Close();
        using var body = bodyB.Detach();

        // The flipper behind the raised one stays down; the lively pose lifts one or both.
        bool waving = pose == Pose.Lively && look.Girl;
        // Waving and cheering exclude each other through the Girl flag, so at most one set of
        // lively extras is drawn.
        bool cheering = pose == Pose.Lively && !look.Girl;
        // Both flippers go down before the body, which covers their shoulder ends and makes them
        // look attached.
        Flipper(c, look, left: true, raised: cheering, outline / u);
        Flipper(c, look, left: false, raised: waving || cheering, outline / u);

        PaintKit.SoftShadow(c, body, 0, 1.2f, 1.5f, 60);
        using (var feathers = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(40, 30), 80,
                   [PaintKit.Lighten(look.Top, 0.25f), look.Top, look.Bottom], [0, 0.35f, 1], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, body, feathers, outline / u);

        // White face and belly as one shape.
        using var faceB = new SKPathBuilder();
        // Two circles form the brow and two ovals the cheeks and belly. The circles overlap at x =
        // 50, where their edge sits at about y = 37.6 against 32.5 at their tops, and that dip of
        // 5 units gives the heart shape.
        faceB.AddCircle(39, 47, 14.5f);
        faceB.AddCircle(61, 47, 14.5f);
        faceB.AddOval(new SKRect(28, 44, 72, 70));
        faceB.AddOval(new SKRect(24, 54, 76, 102));
        using var faceRaw = faceB.Detach();
        // Simplify merges the four overlapping outlines into one, so the edge stroke below follows
        // just the outer border and not the seams inside. When it returns null the raw shape is
        // copied instead of reused, so the two using declarations dispose separate objects.
        using var face = faceRaw.Simplify() ?? new SKPath(faceRaw);
        c.Save();
        // The clip keeps the face, its edge line and the blurred stroke within the silhouette,
        // since the stroke is wide and shifted and would otherwise spill onto the background.
        c.ClipPath(body, antialias: true);
        using (var white = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(46, 52), 52,
                   [Belly, Belly, BellyShade], [0, 0.55f, 1], SKShaderTileMode.Clamp)))
            c.DrawPath(face, white);
        using (var edge = PaintKit.Stroke(PaintKit.Darken(look.Bottom, 0.3f).WithAlpha(120), thin / u))
            c.DrawPath(face, edge);
        // Shade along the bottom and right of the body rounds it.
        using (var shade = PaintKit.Stroke(look.Bottom.WithAlpha(110), 9))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.Save();
            c.Translate(4, 5);
            c.DrawPath(body, shade);
            c.Restore();
        }
        c.Restore();
        // A sheen on the crown.
        using (var sheen = PaintKit.Fill(PaintKit.VerticalGradient(16, 34, Palette.White.WithAlpha(130), Palette.White.WithAlpha(0))))
        {
            sheen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            c.DrawOval(39, 25, 12, 7, sheen);
        }
        using (var spot = PaintKit.Fill(Palette.White.WithAlpha(200)))
            c.DrawOval(33, 24, 3.2f, 1.8f, spot);

        // Drawn after the body so that the feather roots, at y 14 to 18, sit on top of the crown
        // line at y = 14.
        if (!look.Girl) Tuft(c, look, outline / u);

        // Cheeks.
        using (var blush = PaintKit.Fill(Blush.WithAlpha(look.Girl ? (byte)150 : (byte)110)))
        {
            blush.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            c.DrawOval(29, 57, 5.5f, 3.4f, blush);
            c.DrawOval(71, 57, 5.5f, 3.4f, blush);
        }

        // Eyes.
        foreach (float ex in new[] { 39.5f, 60.5f })
        {
            // The test ex > 50 tells the eye helpers which side of the face they are on, so lashes
            // sweep outwards on both sides. The closed eye sits one unit lower than the open one.
            if (pose == Pose.Blink) ClosedEye(c, ex, 46, 6.5f, outline / u * 0.9f, look.Girl, ex > 50);
            else OpenEye(c, ex, 45, 6.6f, 8.2f, look.Girl, ex > 50, outline / u * 0.8f);
        }

        // Beak: open in a cheer, a small rounded point otherwise.
        Beak_(c, 50, 54.5f, open: cheering, outline / u);

        // The accessory comes after body and face because it lies over both; the bow tie covers
        // the belly around y = 71.
        if (look.Girl) HairBow(c, 66, 19, outline / u);
        else BowTie(c, 50, 71, outline / u);

        if (waving) MotionMarks(c, 101, 30, outline / u);
        // The left marks use x = -1 because that is 101 mirrored about the centre line, 100 - 101,
        // and mirror flips the strokes to match.
        if (cheering) { MotionMarks(c, 101, 28, outline / u); MotionMarks(c, -1, 28, outline / u, mirror: true); }
        c.Restore();
    }

    /// <summary>
    /// Draws one flipper in grid units, with the shoulder as the local origin, and restores the
    /// canvas afterwards. Left means the viewer's left.
    /// </summary>
    private static void Flipper(SKCanvas c, PenguinLook look, bool left, bool raised, float outline)
    {
        c.Save();
        // Mirrors about x = 50, the body's middle, so x becomes 100 - x and a single shape serves
        // both sides. It must come before the translate and rotate, so that the pivot and the
        // swing are mirrored too.
        if (left) c.Scale(-1, 1, 50, 0);
        // Drawn as the right flipper, pivoting at the shoulder.
        c.Translate(81, 58);
        // The y axis points down, so a negative angle turns counter-clockwise. At -132 degrees the
        // tip at about (12, 28) swings to (13, -28) from the shoulder, which is roughly (94, 30)
        // on the grid, beside the head and next to where MotionMarks draws.
        c.RotateDegrees(raised ? -132 : -6);
        using var fB = new SKPathBuilder();
        fB.MoveTo(-4, -5);
        fB.CubicTo(6, -7, 15, 4, 17, 22);
        fB.CubicTo(18, 28, 12, 29, 9, 25);
        fB.CubicTo(3, 17, -3, 8, -5, 4);
        fB.Close();
        using var f = fB.Detach();
        using var fill = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(0, -5), new SKPoint(12, 28),
            [look.Top, look.Bottom], null, SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, f, fill, outline);
        using (var tip = PaintKit.Stroke(PaintKit.Lighten(look.Top, 0.35f).WithAlpha(170), 1.3f))
        {
            using var tB = new SKPathBuilder();
            tB.MoveTo(3, -2);
            tB.QuadTo(11, 4, 13, 16);
            using var t = tB.Detach();
            c.DrawPath(t, tip);
        }
        c.Restore();
    }

    /// <summary>A big glossy eye: a dark oval, a blue glow low in it and two white catch-lights.</summary>
    private static void OpenEye(SKCanvas c, float cx, float cy, float rx, float ry, bool lashes, bool right, float outline)
    {
        var r = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        // Both gradient points share x = 0, so the colour changes only from top to bottom. The
        // dark stop is repeated up to 0.55, which keeps the upper half solid and leaves the blue
        // to the lower part.
        using (var ball = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                   [Eye, Eye, EyeLight], [0, 0.55f, 1], SKShaderTileMode.Clamp)))
            c.DrawOval(r, ball);
        using (var rim = PaintKit.Stroke(Palette.Outline, outline)) c.DrawOval(r, rim);
        using (var big = PaintKit.Fill(Palette.White))
        {
            // The catch-lights are fractions of the eye radii, so they keep their place on the
            // cow's smaller eyes. They are not mirrored: both eyes shine at the same upper left,
            // as under one light.
            c.DrawOval(cx - rx * 0.3f, cy - ry * 0.38f, rx * 0.42f, ry * 0.36f, big);
            c.DrawCircle(cx + rx * 0.38f, cy + ry * 0.35f, rx * 0.2f, big);
        }
        using (var small = PaintKit.Fill(Palette.White.WithAlpha(170)))
            c.DrawCircle(cx + rx * 0.35f, cy - ry * 0.55f, rx * 0.12f, small);
        if (!lashes) return;
        // Three lashes sweeping out from the outer upper edge.
        using var lash = PaintKit.Stroke(Palette.Outline, outline * 1.1f);
        float side = right ? 1 : -1;
        for (int i = 0; i < 3; i++)
        {
            // The three angles are -70, -46 and -22 degrees, which lie above the eye's middle
            // because y points down. Side flips only the horizontal part, moving the fan to the
            // outer edge of either eye.
            double a = (-70 + i * 24) * Math.PI / 180;
            float sx = cx + side * rx * (float)Math.Cos(a) * 1.0f, sy = cy + ry * (float)Math.Sin(a) * 1.0f;
            // A lash leans a further 0.35 radians, about 20 degrees, upwards from its root, so the
            // first one at -70 stands nearly upright. Its length is 3.4 units whatever the eye
            // size.
            float ex = sx + side * 3.4f * (float)Math.Cos(a - 0.35), ey = sy + 3.4f * (float)Math.Sin(a - 0.35);
            c.DrawLine(sx, sy, ex, ey, lash);
        }
    }

    /// <summary>A closed eye: a soft downward arc, with lashes for the girls.</summary>
    private static void ClosedEye(SKCanvas c, float cx, float cy, float rx, float width, bool lashes, bool right)
    {
        using var arc = PaintKit.Stroke(Palette.Outline, width * 1.5f);
        using var aB = new SKPathBuilder();
        aB.MoveTo(cx - rx, cy);
        // A quadratic curve reaches only halfway to its control point, so the lid dips 0.475 × rx:
        // about 3.1 units for a penguin's 6.5.
        aB.QuadTo(cx, cy + rx * 0.95f, cx + rx, cy);
        using var a = aB.Detach();
        c.DrawPath(a, arc);
        if (!lashes) return;
        float side = right ? 1 : -1;
        using var lash = PaintKit.Stroke(Palette.Outline, width * 1.1f);
        // The outer corner of the eye, where both lashes start; side points them away from the
        // face's middle.
        float ox = cx + side * rx;
        c.DrawLine(ox, cy, ox + side * 3.2f, cy - 1.2f, lash);
        c.DrawLine(ox - side * 1.6f, cy + 1.9f, ox + side * 1.4f, cy + 3.6f, lash);
    }

    /// <summary>
    /// The trailing underscore is needed because the class already has a field named Beak, and C#
    /// does not let a method share that name. Top is the line where the beak's left and right
    /// corners lie.
    /// </summary>
    private static void Beak_(SKCanvas c, float cx, float top, bool open, float outline)
    {
        if (open)
        {
            // A happy open beak: upper half, then a rosy mouth and lower half below it.
            using var mouthB = new SKPathBuilder();
            mouthB.AddOval(new SKRect(cx - 5.5f, top + 1, cx + 5.5f, top + 11));
            using var mouth = mouthB.Detach();
            using (var m = PaintKit.Fill(PaintKit.VerticalGradient(top + 2, top + 11, Mouth, Palette.PinkDark)))
                PaintKit.Outlined(c, mouth, m, outline * 0.8f);
            using (var tongue = PaintKit.Fill(Palette.PinkLight))
                c.DrawOval(cx, top + 8.6f, 3.2f, 1.8f, tongue);
        }
        using var bB = new SKPathBuilder();
        // The open beak's upper half is wider but shorter. It ends at top + 4.2 while the mouth
        // painted before it runs down to top + 11, so the mouth and tongue stay visible
        // underneath. The closed beak goes down to top + 6.4.
        float hw = open ? 7f : 6.2f, depth = open ? 4.2f : 6.4f;
        bB.MoveTo(cx - hw, top);
        bB.QuadTo(cx, top - 2.6f, cx + hw, top);
        bB.QuadTo(cx + hw * 0.6f, top + depth * 0.8f, cx, top + depth);
        bB.QuadTo(cx - hw * 0.6f, top + depth * 0.8f, cx - hw, top);
        bB.Close();
        using var b = bB.Detach();
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(top - 2, top + depth, PaintKit.Lighten(Beak, 0.3f), Beak, BeakDark)))
            PaintKit.Outlined(c, b, fill, outline * 0.8f);
        using (var shine = PaintKit.Fill(Palette.White.WithAlpha(190)))
            c.DrawOval(cx - hw * 0.35f, top - 0.3f, 1.8f, 0.8f, shine);
    }

    /// <summary>Vezid's pink bow on the side of her head, with white dots.</summary>
    private static void HairBow(SKCanvas c, float cx, float cy, float outline)
    {
        c.Save();
        // Tilts the bow 18 degrees clockwise about its own centre, so the coordinates below can be
        // written for a level bow.
        c.RotateDegrees(18, cx, cy);
        using var loopsB = new SKPathBuilder();
        loopsB.MoveTo(cx, cy);
        // The left and right loops are one path that pinches to a point at the centre. The knot
        // has to be drawn last to cover that pinch and the inner ends of the fold lines.
        loopsB.CubicTo(cx - 6, cy - 11, cx - 17, cy - 8, cx - 15, cy + 1);
        loopsB.CubicTo(cx - 14, cy + 9, cx - 5, cy + 7, cx, cy);
        loopsB.CubicTo(cx + 5, cy - 11, cx + 17, cy - 8, cx + 15, cy + 1);
        loopsB.CubicTo(cx + 14, cy + 9, cx + 5, cy + 7, cx, cy);
        loopsB.Close();
        using var loops = loopsB.Detach();
        PaintKit.SoftShadow(c, loops, 0, 1, 1, 60);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(cy - 9, cy + 8, Palette.PinkLight, Palette.Pink, Palette.PinkDark)))
            PaintKit.Outlined(c, loops, fill, outline * 0.85f);
        using (var dot = PaintKit.Fill(Palette.White.WithAlpha(220)))
        {
            c.DrawCircle(cx - 10, cy - 3, 1.3f, dot);
            c.DrawCircle(cx - 7, cy + 3, 1f, dot);
            c.DrawCircle(cx + 9, cy - 4, 1.3f, dot);
            c.DrawCircle(cx + 11, cy + 2.5f, 1f, dot);
        }
        using (var fold = PaintKit.Stroke(Palette.PinkDark.WithAlpha(160), 0.8f))
        {
            c.DrawLine(cx - 3, cy, cx - 10, cy - 1, fold);
            c.DrawLine(cx + 3, cy, cx + 10, cy - 1, fold);
        }
        using var knot = Oval(cx, cy, 3.6f, 4.2f);
        using (var kf = PaintKit.Fill(PaintKit.VerticalGradient(cy - 4, cy + 4, Palette.PinkLight, Palette.Pink)))
            PaintKit.Outlined(c, knot, kf, outline * 0.85f);
        using (var glint = PaintKit.Fill(Palette.White.WithAlpha(220)))
            c.DrawOval(cx - 1, cy - 1.8f, 1.3f, 0.9f, glint);
        c.Restore();
    }

    /// <summary>Miney's blue bow tie at his collar.</summary>
    private static void BowTie(SKCanvas c, float cx, float cy, float outline)
    {
        using var tieB = new SKPathBuilder();
        tieB.MoveTo(cx, cy);
        tieB.CubicTo(cx - 4, cy - 6, cx - 12, cy - 8, cx - 13, cy - 3);
        // The straight side of 6 units gives the tie flat ends, where the hair bow's loops stay
        // round.
        tieB.LineTo(cx - 13, cy + 3);
        tieB.CubicTo(cx - 12, cy + 8, cx - 4, cy + 6, cx, cy);
        tieB.CubicTo(cx + 4, cy - 6, cx + 12, cy - 8, cx + 13, cy - 3);
        tieB.LineTo(cx + 13, cy + 3);
        tieB.CubicTo(cx + 12, cy + 8, cx + 4, cy + 6, cx, cy);
        tieB.Close();
        using var tie = tieB.Detach();
        PaintKit.SoftShadow(c, tie, 0, 1, 1, 60);
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(cy - 7, cy + 7, PaintKit.Lighten(Palette.ButtonBlue, 0.35f), Palette.ButtonBlue, PaintKit.Darken(Palette.ButtonBlue, 0.3f))))
            PaintKit.Outlined(c, tie, fill, outline * 0.85f);
        using (var dot = PaintKit.Fill(Palette.White.WithAlpha(210)))
        {
            c.DrawCircle(cx - 8, cy - 1.5f, 1.1f, dot);
            c.DrawCircle(cx - 9.5f, cy + 2.5f, 0.9f, dot);
            c.DrawCircle(cx + 8, cy - 1.5f, 1.1f, dot);
            c.DrawCircle(cx + 9.5f, cy + 2.5f, 0.9f, dot);
        }
        using var knot = RoundRect(cx - 3.2f, cy - 3.6f, cx + 3.2f, cy + 3.6f, 2);
        using (var kf = PaintKit.Fill(PaintKit.VerticalGradient(cy - 4, cy + 4, PaintKit.Lighten(Palette.ButtonBlue, 0.2f), PaintKit.Darken(Palette.ButtonBlue, 0.2f))))
            PaintKit.Outlined(c, knot, kf, outline * 0.85f);
    }

    /// <summary>Miney's three little crown feathers.</summary>
    private static void Tuft(SKCanvas c, PenguinLook look, float outline)
    {
        using var tB = new SKPathBuilder();
        // The coordinates are fixed on the penguin grid rather than passed in, so the tuft fits
        // only the body shape drawn by Penguin.
        tB.MoveTo(44, 17);
        tB.QuadTo(42, 8, 47, 4);
        tB.QuadTo(47, 10, 50, 12);
        tB.QuadTo(51, 5, 57, 3);
        tB.QuadTo(54, 9, 55, 14);
        tB.QuadTo(59, 11, 63, 12);
        tB.QuadTo(59, 14, 57, 18);
        tB.Close();
        using var t = tB.Detach();
        using var fill = PaintKit.Fill(PaintKit.VerticalGradient(3, 18, PaintKit.Lighten(look.Top, 0.2f), look.Top));
        PaintKit.Outlined(c, t, fill, outline * 0.8f);
    }

    /// <summary>Little curved strokes beside a waving flipper.</summary>
    private static void MotionMarks(SKCanvas c, float x, float y, float outline, bool mirror = false)
    {
        c.Save();
        // Flips about the marks' own x, so the caller passes the final position for either side.
        if (mirror) c.Scale(-1, 1, x, y);
        using var p = PaintKit.Stroke(Palette.Outline.WithAlpha(200), outline * 0.9f);
        for (int i = 0; i < 2; i++)
        {
            using var aB = new SKPathBuilder();
            float r = 5 + i * 4;
            // The arcs share the centre (x - 6, y) with radii 5 and 9, and cover -50 to 20
            // degrees, the side facing away from the body. With x = 101 the outer one reaches 104,
            // and Penguin's shrink turns that into 98.6, still inside the 100-unit sprite.
            aB.AddArc(new SKRect(x - r - 6, y - r, x + r - 6, y + r), -50, 70);
            using var a = aB.Detach();
            c.DrawPath(a, p);
        }
        c.Restore();
    }

    // ---- the cow ---------------------------------------------------------------------------

    /// <summary>
    /// Boo: a round white cow on a w × w canvas, in units of w / 100: a big head over a plump body,
    /// black patches, a pink snout, tiny horns, floppy ears and a gold bell on a red collar.
    /// </summary>
    private static void Cow(SKCanvas c, float w, Pose pose)
    {
        // Unlike Penguin, there is no further shrinking here: one cow unit is exactly w / 100, and
        // o is already a width in those units.
        float u = w / 100f;
        float o = 1.5f;
        c.Save();
        c.Scale(u);

        GroundShadow(c, 50, 95, 34, 4.5f);

        // Tail, curling out behind the body.
        using (var tail = PaintKit.Stroke(Palette.Outline, 4.2f))
        using (var tailIn = PaintKit.Stroke(new SKColor(0xF4, 0xF4, 0xF8), 1.8f))
        {
            using var tB = new SKPathBuilder();
            tB.MoveTo(76, 74);
            tB.CubicTo(86, 72, 86, 62, 91, 58);
            using var t = tB.Detach();
            // The wide dark line goes first and the narrow light one on top, leaving (4.2 - 1.8) /
            // 2 = 1.2 units of outline on both sides. The root at (76, 74) disappears under the
            // body drawn later.
            c.DrawPath(t, tail);
            c.DrawPath(t, tailIn);
        }
        using (var tuft = Oval(91.5f, 56.5f, 3.6f, 4.2f))
        using (var tf = PaintKit.Fill(Patch))
            PaintKit.Outlined(c, tuft, tf, o * 0.8f);

        // Body and legs.
        // Stubby legs: the far pair a little higher and darker than the near pair.
        foreach (var (lx, bottom, far) in new[] { (29f, 91.5f, true), (71f, 91.5f, true), (41f, 94.5f, false), (59f, 94.5f, false) })
        {
            float hw = far ? 5.2f : 6f, top = 76, hoofTop = bottom - 4.6f;
            using var leg = RoundRect(lx - hw, top, lx + hw, bottom, hw * 0.9f);
            using var lf = PaintKit.Fill(PaintKit.VerticalGradient(top, bottom, far ? new SKColor(0xE4, 0xE9, 0xF2) : Palette.White, new SKColor(0xC8, 0xD0, 0xE0)));
            PaintKit.Outlined(c, leg, lf, o);
            using var hf = PaintKit.Fill(PaintKit.VerticalGradient(hoofTop, bottom, new SKColor(0x9A, 0x76, 0x62), new SKColor(0x5A, 0x40, 0x36)));
            c.Save();
            c.ClipPath(leg, antialias: true);
            // The rectangle is larger than the hoof, a unit wider on both sides and 6 high against
            // 4.6, and the clip trims it to the leg's rounded end.
            c.DrawRect(lx - hw - 1, hoofTop, hw * 2 + 2, 6, hf);
            c.Restore();
            using (var edge = PaintKit.Stroke(Palette.Outline, o * 0.9f)) c.DrawLine(lx - hw + 0.3f, hoofTop, lx + hw - 0.3f, hoofTop, edge);
        }
        using var body = Oval(50, 70, 31, 18);
        PaintKit.SoftShadow(c, body, 0, 1.2f, 1.5f, 60);
        using (var bf = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(44, 62), 36,
                   [Palette.White, new SKColor(0xF2, 0xF4, 0xFA), new SKColor(0xC8, 0xD2, 0xE4)], [0, 0.6f, 1], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, body, bf, o);
        c.Save();
        // Patches are placed across the rim on purpose; the clip cuts them at the body's edge so
        // they read as markings on the hide.
        c.ClipPath(body, antialias: true);
        using (var pf = PaintKit.Fill(Patch))
        {
            using var p1 = Blob(26, 70, 9, 8, 3);
            c.DrawPath(p1, pf);
            using var p2 = Blob(74, 64, 10, 9, 7);
            c.DrawPath(p2, pf);
        }
        c.Restore();

        // Ears, behind the head.
        foreach (bool left in new[] { true, false })
        {
            c.Save();
            if (left) c.Scale(-1, 1, 50, 0);
            // The origin moves to the ear's root at the side of the head. The oval starts 4 units
            // inside that point, and the head painted later covers the join. A positive angle
            // droops the ear, and the mirroring makes both sides droop alike.
            c.Translate(78, 33);
            c.RotateDegrees(pose == Pose.Lively ? 22 : 16);
            using var ear = Oval(6, 0, 10, 5.5f);
            using (var ef = PaintKit.Fill(PaintKit.VerticalGradient(-5, 5, Palette.White, new SKColor(0xD8, 0xDE, 0xEA))))
                PaintKit.Outlined(c, ear, ef, o);
            using (var inner = PaintKit.Fill(PaintKit.VerticalGradient(-3, 3, Snout, SnoutDark)))
                c.DrawOval(7.5f, 0.4f, 6.5f, 2.8f, inner);
            c.Restore();
        }

        // Horns.
        foreach (bool left in new[] { true, false })
        {
            c.Save();
            if (left) c.Scale(-1, 1, 50, 0);
            using var hB = new SKPathBuilder();
            // The horn's base lies slightly below the top edge of the head at that spot, so the
            // head covers it and no gap opens.
            hB.MoveTo(59, 19);
            hB.QuadTo(62, 11, 66, 9);
            hB.QuadTo(68, 9, 68, 11);
            hB.QuadTo(67, 16, 66, 21);
            hB.Close();
            using var horn = hB.Detach();
            using var hf = PaintKit.Fill(PaintKit.VerticalGradient(8, 21, Horn, HornDark));
            PaintKit.Outlined(c, horn, hf, o * 0.9f);
            c.Restore();
        }

        // The head.
        using var headB = new SKPathBuilder();
        headB.AddOval(new SKRect(21, 16, 79, 66));
        using var head = headB.Detach();
        PaintKit.SoftShadow(c, head, 0, 1.5f, 1.8f, 70);
        using (var hf = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(42, 28), 42,
                   [Palette.White, new SKColor(0xF4, 0xF6, 0xFB), new SKColor(0xCC, 0xD6, 0xE8)], [0, 0.55f, 1], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, head, hf, o);
        c.Save();
        c.ClipPath(head, antialias: true);
        using (var pf = PaintKit.Fill(Patch))
        {
            // A patch by the right ear and one at the left of the crown.
            using var p1 = Blob(73, 24, 10, 9, 11);
            c.DrawPath(p1, pf);
            using var p2 = Blob(28, 22, 9, 7, 5);
            c.DrawPath(p2, pf);
        }
        using (var sheen = PaintKit.Fill(PaintKit.VerticalGradient(17, 32, Palette.White.WithAlpha(150), Palette.White.WithAlpha(0))))
            c.DrawOval(44, 24, 14, 7, sheen);
        c.Restore();
        // A curl of hair between the horns.
        using (var curl = PaintKit.Stroke(Palette.Outline, o * 0.9f))
        using (var curlFill = PaintKit.Fill(Patch))
        {
            using var cB = new SKPathBuilder();
            cB.MoveTo(44, 18);
            cB.QuadTo(45, 11, 50, 12);
            cB.QuadTo(55, 12, 53, 16);
            cB.QuadTo(57, 13, 58, 18);
            cB.Close();
            using var cp = cB.Detach();
            // The stroke comes before the fill, so the fill hides its inner half and a thinner
            // line stays around the curl.
            c.DrawPath(cp, curl);
            c.DrawPath(cp, curlFill);
        }

        // Cheeks.
        using (var blush = PaintKit.Fill(Blush.WithAlpha(130)))
        {
            blush.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            c.DrawOval(28.5f, 49, 5, 3.2f, blush);
            c.DrawOval(71.5f, 49, 5, 3.2f, blush);
        }

        // Eyes.
        foreach (float ex in new[] { 38.5f, 61.5f })
        {
            if (pose == Pose.Blink) ClosedEye(c, ex, 40, 5.6f, o * 0.9f, false, ex > 50);
            else OpenEye(c, ex, 39, 5.4f, 6.8f, false, ex > 50, o * 0.8f);
        }

        // Snout, with a smile or, when chewing, a mouth open around a sprig of grass.
        bool chewing = pose == Pose.Lively;
        float snoutY = 53;
        // Chewing makes the snout a little wider and flatter and lowers it by half a unit.
        using var snout = chewing ? Oval(50, snoutY + 0.5f, 17.6f, 9.8f) : Oval(50, snoutY, 17, 10.5f);
        using (var sf = PaintKit.Fill(PaintKit.VerticalGradient(snoutY - 10, snoutY + 10, PaintKit.Lighten(Snout, 0.3f), Snout, SnoutDark)))
            PaintKit.Outlined(c, snout, sf, o);
        using (var nostril = PaintKit.Fill(PaintKit.Darken(SnoutDark, 0.35f)))
        {
            c.DrawOval(43.5f, snoutY - 1, 2.2f, 3f, nostril);
            c.DrawOval(56.5f, snoutY - 1, 2.2f, 3f, nostril);
        }
        using (var shine = PaintKit.Fill(Palette.White.WithAlpha(170)))
            c.DrawOval(45, snoutY - 6.5f, 6, 1.8f, shine);
        if (chewing)
        {
            // The grass goes before the mouth, whose oval covers the root of the blades so that
            // they seem to stick out of it.
            Grass(c, 53, snoutY + 6.5f, o);
            using var mouth = Oval(49, snoutY + 6.2f, 5.6f, 3.8f);
            using (var mf = PaintKit.Fill(PaintKit.VerticalGradient(snoutY + 2, snoutY + 10, Mouth, Palette.PinkDark)))
                PaintKit.Outlined(c, mouth, mf, o * 0.8f);
            using (var tongue = PaintKit.Fill(Palette.PinkLight))
                c.DrawOval(49, snoutY + 8.2f, 3.2f, 1.4f, tongue);
        }
        else
        {
            using var smile = PaintKit.Stroke(Palette.Outline, o * 0.8f);
            using var sB = new SKPathBuilder();
            sB.MoveTo(45f, snoutY + 4.5f);
            sB.QuadTo(50, snoutY + 8f, 55f, snoutY + 4.5f);
            using var sp = sB.Detach();
            c.DrawPath(sp, smile);
        }

        // Collar and bell.
        using (var collar = PaintKit.Stroke(Palette.Outline, 6.4f))
        using (var collarIn = PaintKit.Stroke(CollarRed, 3.6f))
        {
            using var cB = new SKPathBuilder();
            cB.MoveTo(33, 63.5f);
            // The control point at y = 71 pulls the middle of the curve down to 67.25. With half
            // of the 6.4 outline added, the collar ends near 70.5, so the bell starting at 69.5
            // overlaps it and appears to hang from it.
            cB.QuadTo(50, 71, 67, 63.5f);
            using var cp = cB.Detach();
            c.DrawPath(cp, collar);
            c.DrawPath(cp, collarIn);
        }
        Bell(c, 50, 69.5f, o);
        c.Restore();
    }

    private static void Bell(SKCanvas c, float cx, float top, float o)
    {
        using var bB = new SKPathBuilder();
        bB.MoveTo(cx - 2.6f, top);
        bB.CubicTo(cx - 5, top, cx - 5.6f, top + 4, cx - 6, top + 8);
        bB.QuadTo(cx - 7.6f, top + 9, cx - 7, top + 10);
        bB.LineTo(cx + 7, top + 10);
        bB.QuadTo(cx + 7.6f, top + 9, cx + 6, top + 8);
        bB.CubicTo(cx + 5.6f, top + 4, cx + 5, top, cx + 2.6f, top);
        bB.Close();
        using var bell = bB.Detach();
        // The clapper is painted first and spans top + 9 to top + 12.2; the bell, which ends at
        // top + 10, hides its upper part.
        using (var clapper = Oval(cx, top + 10.6f, 2, 1.6f))
        using (var cf = PaintKit.Fill(Palette.GoldDeep))
            PaintKit.Outlined(c, clapper, cf, o * 0.7f);
        using (var bf = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(cx - 7, 0), new SKPoint(cx + 7, 0),
                   [Palette.GoldLight, Palette.Gold, Palette.GoldDark], [0, 0.45f, 1], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, bell, bf, o * 0.8f);
        using (var band = PaintKit.Stroke(Palette.GoldDeep.WithAlpha(170), 0.8f))
            c.DrawLine(cx - 6, top + 7.6f, cx + 6, top + 7.6f, band);
        PaintKit.Glint(c, cx - 2.4f, top + 3.5f, 2, 230);
    }

    private static void Grass(SKCanvas c, float x, float y, float o)
    {
        // Both blades are closed outlines in one path, so a single fill and outline call paints
        // them together with one gradient.
        using var gB = new SKPathBuilder();
        gB.MoveTo(x - 2, y + 1);
        gB.QuadTo(x + 4, y - 1, x + 9, y - 7);
        gB.QuadTo(x + 6, y - 1, x + 1, y + 3);
        gB.Close();
        gB.MoveTo(x - 1, y + 2);
        gB.QuadTo(x + 7, y + 2, x + 12, y - 1);
        gB.QuadTo(x + 7, y + 4, x, y + 4);
        gB.Close();
        using var g = gB.Detach();
        using var gf = PaintKit.Fill(PaintKit.VerticalGradient(y - 7, y + 4, Palette.PalmLight, Palette.Palm));
        PaintKit.Outlined(c, g, gf, o * 0.6f);
    }

    // ---- portraits -------------------------------------------------------------------------

    /// <summary>
    /// A round portrait: a coloured disc with a gold rim and the pet's face drawn large inside it.
    /// (fx, fy) is the point of the 100-unit pet drawing that lands at the centre.
    /// </summary>
    private static void Portrait(SKCanvas c, int w, SKColor light, SKColor deep, Action<SKCanvas> pet, float fx, float fy, float zoom)
    {
        // The centre is raised by 1.5% of the width, leaving more room below for the shadow. At
        // 140 pixels this gives cx = 70, cy = 67.9 and R = 61.6.
        float cx = w / 2f, cy = w / 2f - w * 0.015f, R = w * 0.44f;
        float outline = w * 0.03f;
        using var disc = PaintKit.CirclePath(cx, cy, R);
        PaintKit.SoftShadow(c, disc, 0, w * 0.025f, w * 0.025f, 110);
        using (var rim = PaintKit.Fill(PaintKit.VerticalGradient(cy - R, cy + R, Palette.GoldLight, Palette.Gold, Palette.GoldDark)))
            PaintKit.Outlined(c, disc, rim, outline);
        // The gold fills the whole disc, and the background drawn over 86% of its radius leaves
        // the outer 14% as the rim: about 8.6 pixels at size 140.
        float ir = R * 0.86f;
        using var inner = PaintKit.CirclePath(cx, cy, ir);
        using (var bg = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy - ir * 0.3f), ir * 1.3f,
                   [PaintKit.Lighten(light, 0.5f), light, deep], [0, 0.45f, 1], SKShaderTileMode.Clamp)))
            c.DrawPath(inner, bg);
        c.Save();
        c.ClipPath(inner, antialias: true);
        PaintKit.Burst(c, cx, cy, ir, 12, Palette.White, 60);
        // Makes 100 pet units span the inner disc's diameter at zoom 1; a larger zoom crops the
        // pet at the clip. At size 140 with zoom 1.5 a unit is about 1.6 pixels.
        float scale = ir * 2 / 100f * zoom;
        // The focus point lands 0.18 of the inner radius below the disc's middle, about 9.5 pixels
        // at size 140. The order matters: move to the target, scale, then shift the focus point to
        // the origin, so that fx and fy stay in pet units.
        c.Translate(cx, cy + ir * 0.18f);
        c.Scale(scale);
        c.Translate(-fx, -fy);
        pet(c);
        c.Restore();
        // Drawn after Restore because the clip would cut off the outer half of the line and the
        // pet's scale would thicken it. It also covers the edge where the pet was cropped.
        using (var ring = PaintKit.Stroke(Palette.Outline, outline * 0.8f)) c.DrawPath(inner, ring);
        PaintKit.Gloss(c, inner, new SKRect(cx - ir, cy - ir, cx + ir, cy + ir), 0.45f, 90);
    }

    // ---- shapes ----------------------------------------------------------------------------

    private static void GroundShadow(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using var p = PaintKit.Fill(Palette.Shadow.WithAlpha(70));
        // The blur is set in canvas units and grows with the current scale, so the shadow looks
        // equally soft at any sprite size.
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
        c.DrawOval(cx, cy, rx, ry, p);
    }

    /// <summary>
    /// Takes a centre and two radii rather than a rectangle. The caller owns the returned path and
    /// must dispose it; the same holds for RoundRect and Blob.
    /// </summary>
    private static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return b.Detach();
    }

    private static SKPath RoundRect(float l, float t, float r, float b, float radius) =>
        PaintKit.RoundRectPath(new SKRect(l, t, r, b), radius);

    /// <summary>An irregular rounded patch: an oval with a wobbly edge, the same for the same seed.</summary>
    private static SKPath Blob(float cx, float cy, float rx, float ry, int seed)
    {
        // Seeding here makes the shape repeatable. The cow's frames are painted separately, and
        // without a fixed seed her patches would change shape from one idle frame to the next.
        var rnd = new Random(seed);
        const int n = 7;
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            double a = i * Math.PI * 2 / n;
            // NextDouble is at least 0 and below 1, so a corner lies between 0.78 and 1.14 times
            // the given radii. A patch can therefore bulge slightly beyond them.
            float k = 0.78f + (float)rnd.NextDouble() * 0.36f;
            pts[i] = new SKPoint(cx + (float)Math.Cos(a) * rx * k, cy + (float)Math.Sin(a) * ry * k);
        }
        using var b = new SKPathBuilder();
        var mid = (SKPoint p, SKPoint q) => new SKPoint((p.X + q.X) / 2, (p.Y + q.Y) / 2);
        // Starts halfway between the last and the first corner, which is also where the final
        // curve ends, so the outline closes without a kink.
        b.MoveTo(mid(pts[n - 1], pts[0]));
        // The corners serve as control points and the curves meet at the midpoints between them.
        // Neighbouring curves share their direction there, which keeps the edge smooth. The modulo
        // wraps the last corner, 6, round to corner 0.
        for (int i = 0; i < n; i++)
            b.QuadTo(pts[i], mid(pts[i], pts[(i + 1) % n]));
        b.Close();
        return b.Detach();
    }
}
