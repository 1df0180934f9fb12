/*
 * Draws the mini game's sprites with vector calls on a Skia canvas and hands the painters to a
 * sprite registry under string keys. Register ties a key to a size and a painter callback, while
 * PaintAhead asks for the keys in Names, so a new sprite needs an entry in both Register and
 * BuildNames. Items go through PaintItem, which turns the canvas size into a centre, a radius and
 * an outline width and picks a shape method by number. Pictures are built from back to front, so
 * the order of draw calls decides what covers what. The painters change no static state; only
 * PaintAhead does, by noting which registries it has started.
 */
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The fruit tap mini game's pictures: nineteen bright, round fruit ("1"…"19"), ten dark bad items
/// ("20"…"29": bombs, skulls, rotten things, each on a dark warning disc), the three box looks,
/// the tap star frames, the ten score-form icons and the board's own backdrop and buttons.
/// They are registered with the rest of the art but painted only when the mini game is near.
/// </summary>
public static class FruitArt
{
    /// <summary>
    /// These strings are the registry keys. Register and BuildNames both use the constants, so
    /// renaming a value here keeps the two in step, but a key added here also has to be added in
    /// both places.
    /// </summary>
    public const string Board = "fruit_board";
    public const string Hud = "fruit_hud";
    public const string Heart = "fruit_heart";
    public const string Candy = "fruit_candy";
    public const string PauseIcon = "fruit_pause";
    public const string ModeNormal = "fruit_mode_normal";
    public const string ModeShuffle = "fruit_mode_shuffle";
    public const string Title = "fruit_title";
    public const string EscapeLine = "fruit_escape_line";
    public const string StarOn = "fruit_star_on";
    public const string StarOff = "fruit_star_off";
    public const string Trophy = "fruit_trophy";
    public const string GameIcon = "fruit_game_icon";
    public const string TextBox = "fruit_text_box";
    public const string ButtonBlue = "fruit_button_blue";

    /// <summary>
    /// Numbers 1 to FruitCount are fruit and those after it, up to ItemCount, are bad items.
    /// PaintItem tests for bad items with the literal 20, which is FruitCount + 1, so moving the
    /// border means changing that test and its switch cases as well.
    /// </summary>
    public const int FruitCount = 19, ItemCount = 29;

    /// <summary>The item sprite for item number j, 1–29.</summary>
    public static string Item(int j) => j.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// Gives "Box_2" for 2. The invariant culture keeps the key the same whatever the machine's
    /// locale, which matters because the key is matched as text. Register provides boxes 1 to 3.
    /// </summary>
    public static string Box(int b) => "Box_" + b.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// Ids 1 to 10 are registered. The id is also passed to PaintCharacter, which turns it into a
    /// row of the Characters table.
    /// </summary>
    public static string Character(int id) => "character_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// Frames 1 to 3 are registered; a higher number stands for a later, larger and fainter step of
    /// the tap effect, as PaintStarFrame works it out.
    /// </summary>
    public static string Star(int n) => "animation" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every sprite of the mini game, for painting ahead in the background.</summary>
    public static IReadOnlyList<string> Names { get; } = BuildNames();

    /// <summary>
    /// Builds 60 keys: 29 items, 3 boxes, 3 star frames, 10 characters and 15 single sprites. The
    /// loop bounds have to match those in Register, otherwise PaintAhead would ask for a key that
    /// has no painter or leave a registered sprite out.
    /// </summary>
    private static List<string> BuildNames()
    {
        var n = new List<string>();
        for (int j = 1; j <= ItemCount; j++) n.Add(Item(j));
        for (int b = 1; b <= 3; b++) n.Add(Box(b));
        for (int s = 1; s <= 3; s++) n.Add(Star(s));
        for (int i = 1; i <= 10; i++) n.Add(Character(i));
        n.AddRange(new[] { Board, Hud, Heart, Candy, PauseIcon, ModeNormal, ModeShuffle, Title, EscapeLine, StarOn, StarOff, Trophy, GameIcon, TextBox, ButtonBlue });
        return n;
    }

    /// <summary>
    /// Remembers the registries that PaintAhead has already handled. The keys are compared by
    /// reference and held weakly, so an entry does not keep a discarded registry in memory. The
    /// stored value carries no information; only the presence of the key counts.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SpriteRegistry, object> PaintedAhead = new();

    /// <summary>
    /// Starts painting the mini game's sprites into the art cache on worker threads, once per registry,
    /// so the play scene reads them back instead of painting them on its first frames.
    /// </summary>
    public static void PaintAhead(SpriteRegistry r)
    {
        // TryAdd tests and marks in one atomic step, so when two callers arrive together with the
        // same registry just one goes on and the other returns. A different registry has its own
        // entry and gets its own run. The mark is set before the work starts and is not removed
        // here afterwards.
        if (!PaintedAhead.TryAdd(r, Names)) return;
        // The painters run on worker threads, so a painter added to this class must keep to its
        // own canvas and local paints. The shared static data that the painters in this class
        // read, such as the Characters table, is not changed by them.
        r.PrepareInBackground(Names, workers: 2, keep: false);
    }

    /// <summary>
    /// Stores a size and a painter under each key; the pixels are produced when the registry calls
    /// the painter back. The painters take their width and height from the callback, and nearly all
    /// their measures are fractions of those.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        for (int j = 1; j <= ItemCount; j++)
        {
            // The lambda captures the variable, not its value, and a for loop has one variable for
            // all its rounds. Without this copy a painter called after the loop would see j as 30,
            // for which PaintItem has no case, and would draw just the dark disc.
            int k = j;
            r.Register(Item(k), 200, 200, (c, w, h) => PaintItem(c, k, w, h));
        }
        // The last argument chooses the surface pattern and is one less than the box number: box 1
        // has plank lines, box 2 a dashed seam and box 3 a grid of dots.
        r.Register(Box(1), 220, 220, (c, w, h) => PaintBox(c, w, h, new SKColor(0xFF, 0xF1, 0xD0), new SKColor(0xF1, 0xD1, 0x98), 0));
        r.Register(Box(2), 220, 220, (c, w, h) => PaintBox(c, w, h, new SKColor(0xE6, 0xF6, 0xFF), new SKColor(0xB8, 0xE0, 0xF8), 1));
        r.Register(Box(3), 220, 220, (c, w, h) => PaintBox(c, w, h, new SKColor(0xE9, 0xFF, 0xE2), new SKColor(0xBE, 0xEB, 0xB0), 2));
        for (int s = 1; s <= 3; s++)
        {
            // Copied so that the lambda keeps its own frame number; a late call would otherwise
            // see 4 for all three frames.
            int k = s;
            r.Register(Star(k), 200, 200, (c, w, h) => PaintStarFrame(c, w, h, k));
        }
        for (int i = 1; i <= 10; i++)
        {
            // Copied for the lambda as above. Here the shared variable would end at 11, which
            // PaintCharacter wraps to the first row, so all ten icons would come out as the fox.
            int k = i;
            r.Register(Character(k), 160, 160, (c, w, h) => PaintCharacter(c, w, h, k));
        }
        r.Register(Board, 540, 960, PaintBoard);
        r.Register(Hud, 1080, 200, HudArt.PaintBar);
        r.Register(Heart, 120, 110, PaintHeart);
        r.Register(Candy, 200, 140, PaintCandy);
        r.Register(PauseIcon, 100, 100, PaintPause);
        r.Register(ModeNormal, 360, 300, (c, w, h) => PaintModeIcon(c, w, h, shuffle: false));
        r.Register(ModeShuffle, 360, 300, (c, w, h) => PaintModeIcon(c, w, h, shuffle: true));
        r.Register(Title, 900, 300, PaintTitle);
        r.Register(EscapeLine, 1080, 40, PaintEscapeLine);
        // The lit and unlit stars use the same centre, radius and outline, so swapping one sprite
        // for the other changes the colour without moving the star.
        r.Register(StarOn, 120, 120, (c, w, h) => PaintKit.Star(c, w / 2f, h / 2f + 3, w * 0.44f, Palette.Gold, w * 0.04f));
        r.Register(StarOff, 120, 120, (c, w, h) => PaintKit.Star(c, w / 2f, h / 2f + 3, w * 0.44f, new SKColor(0xC9, 0xC4, 0xB8), w * 0.04f));
        r.Register(Trophy, 200, 200, PaintTrophy);
        r.Register(GameIcon, 120, 120, PaintGameIcon);
        r.Register(TextBox, 600, 120, PaintTextBox);
        r.Register(ButtonBlue, 420, 150, (c, w, h) => PaintKit.GlossyButton(c, w, h, Palette.ButtonBlue));
    }

    // ---- items ------------------------------------------------------------------------------

    private static void PaintItem(SKCanvas c, int j, int w, int h)
    {
        // The common measures for an item: centre, body radius r and outline width o. At the
        // registered 200 by 200 they are 100, 100, 72 and 5.6. Both r and o follow the width, so a
        // drawing keeps its proportions when the size changes.
        float cx = w / 2f, cy = h / 2f, r = w * 0.36f, o = w * 0.028f;
        // The disc has to be painted before the switch, because the bad item is then drawn on top
        // of it. Its radius at width 200 is 92, which leaves room for the rim inside the canvas.
        if (j >= 20)
        {
            // Every bad item sits on the same dark disc with a red rim: told apart from fruit at a glance.
            using var disc = PaintKit.CirclePath(cx, cy, w * 0.46f);
            PaintKit.SoftShadow(c, disc, 0, o * 1.5f, o * 2f, 110);
            using var df = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy - h * 0.1f), w * 0.5f,
                [new SKColor(0x4A, 0x3A, 0x55), new SKColor(0x1A, 0x12, 0x22)], SKShaderTileMode.Clamp));
            PaintKit.Outlined(c, disc, df, o, new SKColor(0xD3, 0x1F, 0x2F));
        }
        // Picks the shape. A number below 1 matches nothing and leaves the canvas untouched, and
        // one above 29 leaves just the disc. Bad items get a reduced radius to suit the disc: the
        // mine uses 72 * 0.72 = 51.8, so its spike tips at 1.45 times that reach 75 of the disc's
        // 92.
        switch (j)
        {
            case 1: RoundFruit(c, cx, cy, r, o, new SKColor(0xFF, 0x3B, 0x3B), new SKColor(0xB8, 0x10, 0x1E), leaf: true, stem: true); break; // apple
            case 2: RoundFruit(c, cx, cy, r, o, new SKColor(0xFF, 0xA1, 0x1E), new SKColor(0xE0, 0x6A, 0x00), leaf: true, dimples: true); break; // orange
            case 3: Banana(c, cx, cy, r, o); break;
            // Items 4 and 15 share one cluster shape and differ only in their two colours, so a
            // change to Grapes alters both pictures.
            case 4: Grapes(c, cx, cy, r, o, new SKColor(0xA8, 0x5C, 0xFF), new SKColor(0x6A, 0x2B, 0xC8)); break;
            case 5: Strawberry(c, cx, cy, r, o); break;
            case 6: Cherries(c, cx, cy, r, o); break;
            case 7: Watermelon(c, cx, cy, r, o); break;
            case 8: Pineapple(c, cx, cy, r, o); break;
            // squashX scales just the horizontal radius. Here the half width becomes 72 * 1.15 =
            // 82.8 while the half height stays 72; the value 0.88 for item 14 gives a narrow fruit
            // of 63.4 by 72 instead.
            case 9: RoundFruit(c, cx, cy, r, o, new SKColor(0xFF, 0xEA, 0x3C), new SKColor(0xE8, 0xB8, 0x00), leaf: true, squashX: 1.15f); break; // lemon
            case 10: Pear(c, cx, cy, r, o); break;
            case 11: RoundFruit(c, cx, cy, r, o, new SKColor(0xFF, 0xB0, 0x8A), new SKColor(0xF0, 0x5E, 0x5E), leaf: true, cleft: true); break; // peach
            case 12: RoundFruit(c, cx, cy, r, o, new SKColor(0xC0, 0x5C, 0xE8), new SKColor(0x7E, 0x24, 0xA8), stem: true, cleft: true); break; // plum
            case 13: Kiwi(c, cx, cy, r, o); break;
            case 14: RoundFruit(c, cx, cy, r, o, new SKColor(0xFF, 0xC2, 0x3A), new SKColor(0xF2, 0x5C, 0x2A), leaf: true, squashX: 0.88f); break; // mango
            case 15: Grapes(c, cx, cy, r, o, new SKColor(0x5C, 0x8C, 0xFF), new SKColor(0x2A, 0x4E, 0xC8)); break; // blueberries
            case 16: RoundFruit(c, cx, cy, r, o, new SKColor(0x9B, 0xF0, 0x3C), new SKColor(0x3C, 0xB0, 0x1E), leaf: true, dimples: true); break; // lime
            case 17: Pomegranate(c, cx, cy, r, o); break;
            case 18: RoundFruit(c, cx, cy, r, o, new SKColor(0xFF, 0x5C, 0xB4), new SKColor(0xD0, 0x1E, 0x7A), leaf: true, scales: true); break; // dragon fruit
            case 19: Coconut(c, cx, cy, r, o); break;
            case 20: PrizeIcons.Bomb(c, cx - w * 0.03f, cy + h * 0.03f, w * 0.27f, o); break;
            case 21: Skull(c, cx, cy, r * 0.9f, o); break;
            case 22: RottenFruit(c, cx, cy, r * 0.85f, o, new SKColor(0x7A, 0x5A, 0x2A)); break; // rotten apple
            case 23: PoisonBottle(c, cx, cy, r * 0.9f, o); break;
            case 24: Mine(c, cx, cy, r * 0.72f, o); break;
            case 25: RottenFruit(c, cx, cy, r * 0.85f, o, new SKColor(0x5E, 0x6A, 0x2A), flies: true); break; // rotten pear with flies
            // The skull is raised by 4 percent of the height because the bones reach 1.5 times its
            // radius below the centre, much further down than the jaw at 1.05.
            case 26: Skull(c, cx, cy - h * 0.04f, r * 0.7f, o, crossbones: true); break;
            case 27: Mushroom(c, cx, cy, r * 0.9f, o); break;
            case 28: Spider(c, cx, cy, r * 0.75f, o); break;
            case 29: RottenEgg(c, cx, cy, r * 0.8f, o); break;
        }
    }

    /// <summary>
    /// Adds two white highlights up and to the left of the centre, on the side where the body
    /// gradients are brightest. Both offsets and sizes scale with r, so callers pass a smaller
    /// radius to pull the highlight inwards on a shape that does not fill the full circle.
    /// </summary>
    private static void Shine(SKCanvas c, float cx, float cy, float r)
    {
        using var p = PaintKit.Fill(PaintKit.Lighten(Palette.White, 0).WithAlpha(200));
        c.DrawOval(cx - r * 0.4f, cy - r * 0.45f, r * 0.2f, r * 0.12f, p);
        c.DrawCircle(cx - r * 0.12f, cy - r * 0.62f, r * 0.06f, p);
    }

    /// <summary>
    /// Draws a leaf whose base is at (x, y) and whose tip lies len away in the direction of angle.
    /// The shape is built along the positive x axis and then turned, in degrees; since y grows
    /// downwards, a positive angle turns clockwise, so -30 points up and to the right. Save and
    /// Restore keep the shift and turn from affecting later drawing.
    /// </summary>
    private static void Leaf(SKCanvas c, float x, float y, float len, float angle, float o)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using var pb = new SKPathBuilder();
        pb.MoveTo(0, 0);
        // A quadratic curve rises to half its control height, so the leaf is 0.225 len wide on
        // either side of its middle line, not 0.45.
        pb.QuadTo(len * 0.5f, -len * 0.45f, len, 0);
        pb.QuadTo(len * 0.5f, len * 0.45f, 0, 0);
        using var path = pb.Detach();
        // The gradient is set in the leaf's own coordinates and therefore turns with it: the light
        // edge stays on the same side of the leaf at whatever angle it is drawn.
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(-len * 0.4f, len * 0.4f, Palette.PalmLight, Palette.PalmDark));
        PaintKit.Outlined(c, path, f, o * 0.8f);
        c.Restore();
    }

    /// <summary>
    /// Draws one line twice: a wide outline stroke and then a trunk stroke half as wide over it.
    /// The difference leaves a border of 0.8 o on each side, about 4.5 pixels when o is 5.6.
    /// Swapping the two would hide the inner colour completely. The stem leans right by a fifth of
    /// its length.
    /// </summary>
    private static void Stem(SKCanvas c, float x, float y, float len, float o)
    {
        using var s = PaintKit.Stroke(Palette.Outline, o * 3.2f);
        s.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x, y, x + len * 0.2f, y - len, s);
        using var s2 = PaintKit.Stroke(Palette.Trunk, o * 1.6f);
        s2.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x, y, x + len * 0.2f, y - len, s2);
    }

    private static void RoundFruit(SKCanvas c, float cx, float cy, float r, float o, SKColor light, SKColor dark,
        bool leaf = false, bool stem = false, bool dimples = false, bool cleft = false, bool scales = false, float squashX = 1f)
    {
        // Moves the body down to make room for the stem and leaf. The parameter itself is changed,
        // so the gradient, markings, shine, stem and leaf below follow the moved centre, while the
        // caller's own value stays as it was.
        cy += r * 0.08f;
        var rect = new SKRect(cx - r * squashX, cy - r, cx + r * squashX, cy + r);
        using var pb = new SKPathBuilder();
        pb.AddOval(rect);
        using var path = pb.Detach();
        PaintKit.SoftShadow(c, path, 0, o * 1.4f, o * 2f, 90);
        // The bright point sits 0.46 r up and to the left of the centre, so the far edge of a
        // round body is about 1.46 r away from it. With a gradient radius of 1.5 r the dark colour
        // is therefore almost reached at the lower right edge.
        using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.5f,
            [PaintKit.Lighten(light, 0.35f), light, dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, path, f, o);
        if (dimples)
        {
            using var d = PaintKit.Fill(dark.WithAlpha(90));
            for (int i = 0; i < 9; i++)
            {
                // Steps of 2.4 radians, about 137.5 degrees, scatter the nine dots instead of
                // lining them up in spokes. The remainder i % 3 puts them in turn on rings at 0.25
                // r, 0.5 r and 0.75 r.
                double a = i * 2.4;
                float rr = r * (0.25f + 0.5f * (i % 3) / 2f);
                c.DrawCircle(cx + (float)Math.Cos(a) * rr, cy + (float)Math.Sin(a) * rr, r * 0.035f, d);
            }
        }
        if (cleft)
        {
            // The crease bows to the left between a point near the top and one near the bottom. It
            // is a half transparent stroke of the dark colour, so it follows the tint passed in
            // and the body shading shows through.
            using var s = PaintKit.Stroke(dark.WithAlpha(160), o * 1.1f);
            using var cb = new SKPathBuilder();
            cb.MoveTo(cx + r * 0.1f, cy - r * 0.92f);
            cb.QuadTo(cx - r * 0.35f, cy, cx + r * 0.05f, cy + r * 0.85f);
            using var cp = cb.Detach();
            c.DrawPath(cp, s);
        }
        if (scales)
        {
            for (int i = 0; i < 5; i++)
            {
                // Spreads five leaves around the body, 72 degrees apart, starting 0.3 radians past
                // the top. The same angle in degrees is given to Leaf, so the tips point straight
                // outwards. They start at 0.95 r, just inside the edge, so that they look attached
                // to the skin.
                double a = -Math.PI / 2 + i * Math.PI * 2 / 5 + 0.3;
                float x = cx + (float)Math.Cos(a) * r * 0.95f, y = cy + (float)Math.Sin(a) * r * 0.95f;
                Leaf(c, x, y, r * 0.38f, (float)(a * 180 / Math.PI), o * 0.8f);
            }
        }
        // The shine, the stem and the leaf come last because they lie on top of the skin. The
        // stem's foot is 0.85 r above the centre, inside the body, and would be partly hidden if
        // it were drawn before it.
        Shine(c, cx, cy, r);
        if (stem) Stem(c, cx, cy - r * 0.85f, r * 0.45f, o);
        if (leaf) Leaf(c, cx + r * 0.02f, cy - r * 0.88f, r * 0.6f, -30, o);
    }

    private static void Banana(SKCanvas c, float cx, float cy, float r, float o)
    {
        using var pb = new SKPathBuilder();
        // The outline starts at the upper left end, follows the deep outer curve to the right end,
        // rounds that end with a short curve and returns along the shallower inner curve. Close
        // adds the last short edge, which the dark tip at that end then marks.
        pb.MoveTo(cx - r * 1.05f, cy - r * 0.55f);
        pb.QuadTo(cx - r * 0.6f, cy + r * 1.05f, cx + r * 1.0f, cy + r * 0.1f);
        pb.QuadTo(cx + r * 1.08f, cy + r * 0.02f, cx + r * 0.98f, cy - r * 0.08f);
        pb.QuadTo(cx - r * 0.35f, cy + r * 0.55f, cx - r * 0.78f, cy - r * 0.68f);
        pb.Close();
        using var path = pb.Detach();
        PaintKit.SoftShadow(c, path, 0, o * 1.4f, o * 2f, 90);
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(cy - r, cy + r, new SKColor(0xFF, 0xF4, 0x6A), new SKColor(0xF2, 0xB8, 0x10)));
        PaintKit.Outlined(c, path, f, o);
        using var tip = PaintKit.Fill(Palette.TrunkDark);
        c.DrawCircle(cx - r * 0.92f, cy - r * 0.62f, o * 1.6f, tip);
        c.DrawCircle(cx + r * 1.0f, cy + r * 0.02f, o * 1.4f, tip);
        using var hl = PaintKit.Stroke(Palette.White.WithAlpha(170), o * 1.2f);
        hl.StrokeCap = SKStrokeCap.Round;
        using var hb = new SKPathBuilder();
        hb.MoveTo(cx - r * 0.6f, cy - r * 0.1f);
        hb.QuadTo(cx - r * 0.2f, cy + r * 0.5f, cx + r * 0.4f, cy + r * 0.35f);
        using var hp = hb.Detach();
        c.DrawPath(hp, hl);
    }

    private static void Grapes(SKCanvas c, float cx, float cy, float r, float o, SKColor light, SKColor dark)
    {
        // The berry radius is about a third of r, and the table's offsets are counted in units of
        // 0.95 of it, slightly less than a radius. An offset of 1.5 thus means about 35 pixels
        // when r is 72, and the berries overlap like a bunch.
        float g = r * 0.34f;
        (float x, float y)[] at = { (-1.5f, -1.1f), (0, -1.2f), (1.5f, -1.1f), (-0.75f, 0.1f), (0.75f, 0.1f), (-1.5f, 0.2f), (1.5f, 0.2f), (0, 1.3f), (-0.75f, 1.2f), (0.75f, 1.2f), (0, 0.05f) };
        // The table order is the stacking order: the berry near the middle of the cluster is last,
        // so it lies in front of its neighbours. Each berry has its own path, gradient and
        // highlight, disposed at the end of its round.
        foreach (var (x, y) in at)
        {
            float px = cx + x * g * 0.95f, py = cy + y * g * 0.95f + r * 0.1f;
            using var path = PaintKit.CirclePath(px, py, g);
            using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(px - g * 0.35f, py - g * 0.35f), g * 1.4f,
                [PaintKit.Lighten(light, 0.45f), light, dark], [0f, 0.4f, 1f], SKShaderTileMode.Clamp));
            PaintKit.Outlined(c, path, f, o * 0.8f);
            using var sh = PaintKit.Fill(Palette.White.WithAlpha(190));
            c.DrawCircle(px - g * 0.35f, py - g * 0.35f, g * 0.2f, sh);
        }
        Stem(c, cx, cy - r * 0.75f, r * 0.35f, o);
        Leaf(c, cx + r * 0.05f, cy - r * 0.85f, r * 0.55f, -25, o);
    }

    private static void Strawberry(SKCanvas c, float cx, float cy, float r, float o)
    {
        using var pb = new SKPathBuilder();
        // Two mirrored curves run from the bottom tip up to the dip at the top and back down
        // again. To keep the fruit symmetric, a change to one curve has to be made to the other
        // with the sign of its x offsets reversed.
        pb.MoveTo(cx, cy + r * 1.05f);
        pb.CubicTo(cx - r * 1.3f, cy + r * 0.2f, cx - r * 1.0f, cy - r * 0.85f, cx, cy - r * 0.7f);
        pb.CubicTo(cx + r * 1.0f, cy - r * 0.85f, cx + r * 1.3f, cy + r * 0.2f, cx, cy + r * 1.05f);
        pb.Close();
        using var path = pb.Detach();
        PaintKit.SoftShadow(c, path, 0, o * 1.4f, o * 2f, 90);
        using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.6f,
            [new SKColor(0xFF, 0x7A, 0x7A), new SKColor(0xF5, 0x1E, 0x3A), new SKColor(0xB0, 0x0A, 0x24)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, path, f, o);
        using var seed = PaintKit.Fill(new SKColor(0xFF, 0xE6, 0x7A));
        for (int row = 0; row < 4; row++)
            for (int k = -2; k <= 2; k++)
            {
                // Places four rows of five seeds. The spacing shrinks from 0.34 r in the first row
                // to 0.19 r in the last as the fruit narrows, and odd rows are shifted right by
                // 0.12 r so that the seeds are staggered.
                float y = cy - r * 0.35f + row * r * 0.35f;
                float x = cx + k * r * (0.34f - row * 0.05f) + (row % 2) * r * 0.12f;
                // Drops a seed that would land too near the narrowing edge. In the last row the
                // limit is 0.35 r, while the rightmost seed would be at 0.38 r + 0.12 r = 0.5 r,
                // so it is left out and that row keeps four seeds.
                if (Math.Abs(x - cx) > r * (0.95f - row * 0.2f)) continue;
                c.DrawOval(x, y, o * 0.7f, o * 1.1f, seed);
            }
        // Five leaves share one base point and fan out in steps of 35 degrees, from -160 to -20,
        // so that all of them point upwards to form the crown.
        for (int i = 0; i < 5; i++) Leaf(c, cx, cy - r * 0.7f, r * 0.5f, -160 + i * 35, o * 0.8f);
        Shine(c, cx, cy, r * 0.9f);
    }

    private static void Cherries(SKCanvas c, float cx, float cy, float r, float o)
    {
        using var s = PaintKit.Stroke(Palette.Outline, o * 3f);
        s.StrokeCap = SKStrokeCap.Round;
        using var s2 = PaintKit.Stroke(new SKColor(0x6A, 0xB0, 0x2E), o * 1.5f);
        s2.StrokeCap = SKStrokeCap.Round;
        // Both stalks are drawn in the outline colour before either is drawn in green. Doing one
        // stalk at a time would lay the second one's dark outline across the first one's green
        // where they meet.
        foreach (var sp in new[] { s, s2 })
        {
            c.DrawLine(cx - r * 0.5f, cy + r * 0.25f, cx + r * 0.15f, cy - r * 0.9f, sp);
            c.DrawLine(cx + r * 0.55f, cy + r * 0.35f, cx + r * 0.15f, cy - r * 0.9f, sp);
        }
        Leaf(c, cx + r * 0.15f, cy - r * 0.9f, r * 0.6f, -15, o);
        // The cherries are drawn after the stalks because the stalk ends lie inside them: the left
        // stalk ends at 0.25 r below the centre, while the left cherry starts at 0.55 r - 0.45 r =
        // 0.1 r.
        foreach (var (x, y) in new[] { (-0.5f, 0.55f), (0.55f, 0.65f) })
        {
            float px = cx + x * r, py = cy + y * r, rr = r * 0.45f;
            using var path = PaintKit.CirclePath(px, py, rr);
            PaintKit.SoftShadow(c, path, 0, o, o * 1.5f, 80);
            using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(px - rr * 0.3f, py - rr * 0.35f), rr * 1.5f,
                [new SKColor(0xFF, 0x6A, 0x7A), new SKColor(0xE0, 0x0A, 0x2A), new SKColor(0x90, 0x00, 0x1A)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
            PaintKit.Outlined(c, path, f, o);
            Shine(c, px, py, rr);
        }
    }

    private static void Watermelon(SKCanvas c, float cx, float cy, float r, float o)
    {
        // The slice is made of stacked discs with one centre, 0.05 r below cy. Radii of r, 0.86 r
        // and 0.78 r leave a green ring of 0.14 r and a pale ring of 0.08 r. A changed offset has
        // to be applied to the discs and to the seed ring alike, or the rings become uneven.
        using var rind = PaintKit.CirclePath(cx, cy + r * 0.05f, r);
        PaintKit.SoftShadow(c, rind, 0, o * 1.4f, o * 2f, 90);
        using var rf = PaintKit.Fill(new SKColor(0x2E, 0xA8, 0x3A));
        PaintKit.Outlined(c, rind, rf, o);
        using var white = PaintKit.Fill(new SKColor(0xE8, 0xFF, 0xD8));
        c.DrawCircle(cx, cy + r * 0.05f, r * 0.86f, white);
        using var flesh = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r,
            [new SKColor(0xFF, 0x8A, 0x9A), new SKColor(0xFF, 0x2E, 0x5A)], SKShaderTileMode.Clamp));
        c.DrawCircle(cx, cy + r * 0.05f, r * 0.78f, flesh);
        using var seed = PaintKit.Fill(new SKColor(0x2A, 0x1A, 0x1A));
        for (int i = 0; i < 7; i++)
        {
            double a = i * Math.PI * 2 / 7;
            c.DrawOval(cx + (float)Math.Cos(a) * r * 0.45f, cy + r * 0.05f + (float)Math.Sin(a) * r * 0.45f, o * 0.9f, o * 1.4f, seed);
        }
        Shine(c, cx, cy, r * 0.8f);
    }

    private static void Pineapple(SKCanvas c, float cx, float cy, float r, float o)
    {
        // The crown goes first, so that the body, whose top is 0.65 r above the centre, covers the
        // leaf bases at 0.55 r. The five leaves run from -150 to -30 degrees.
        for (int i = 0; i < 5; i++) Leaf(c, cx, cy - r * 0.55f, r * 0.75f, -150 + i * 30, o * 0.8f);
        var rect = new SKRect(cx - r * 0.75f, cy - r * 0.65f, cx + r * 0.75f, cy + r * 1.05f);
        using var pb = new SKPathBuilder();
        pb.AddOval(rect);
        using var path = pb.Detach();
        PaintKit.SoftShadow(c, path, 0, o * 1.4f, o * 2f, 90);
        using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.25f, cy - r * 0.1f), r * 1.3f,
            [new SKColor(0xFF, 0xE8, 0x6A), new SKColor(0xFF, 0xB8, 0x1E), new SKColor(0xC8, 0x7A, 0x00)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, path, f, o);
        // The grid lines are longer than the fruit and are cut to its shape by the clip. Restore
        // has to follow before the shine is drawn, because a clip stays in force until then and
        // would also cut whatever is painted later on this canvas.
        c.Save();
        c.ClipPath(path);
        using var grid = PaintKit.Stroke(new SKColor(0xB0, 0x6A, 0x00, 170), o * 0.9f);
        for (int k = -4; k <= 4; k++)
        {
            c.DrawLine(cx + k * r * 0.32f - r, cy - r, cx + k * r * 0.32f + r, cy + r * 1.2f, grid);
            c.DrawLine(cx + k * r * 0.32f + r, cy - r, cx + k * r * 0.32f - r, cy + r * 1.2f, grid);
        }
        c.Restore();
        Shine(c, cx, cy + r * 0.2f, r * 0.8f);
    }

    private static void Pear(SKCanvas c, float cx, float cy, float r, float o)
    {
        using var pb = new SKPathBuilder();
        // The contour runs clockwise from the top: right shoulder, round bottom, left shoulder.
        // The bottom curve's control points are at 1.1 r, but the curve itself comes down only to
        // about 0.91 r, which is the figure to use when placing something beneath it.
        pb.MoveTo(cx, cy - r * 0.85f);
        pb.CubicTo(cx + r * 0.5f, cy - r * 0.85f, cx + r * 0.4f, cy - r * 0.2f, cx + r * 0.85f, cy + r * 0.35f);
        pb.CubicTo(cx + r * 1.15f, cy + r * 1.1f, cx - r * 1.15f, cy + r * 1.1f, cx - r * 0.85f, cy + r * 0.35f);
        pb.CubicTo(cx - r * 0.4f, cy - r * 0.2f, cx - r * 0.5f, cy - r * 0.85f, cx, cy - r * 0.85f);
        pb.Close();
        using var path = pb.Detach();
        PaintKit.SoftShadow(c, path, 0, o * 1.4f, o * 2f, 90);
        using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy), r * 1.5f,
            [new SKColor(0xE8, 0xFF, 0x8A), new SKColor(0xB8, 0xE0, 0x2A), new SKColor(0x6A, 0xA0, 0x10)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, path, f, o);
        Shine(c, cx, cy + r * 0.35f, r * 0.8f);
        Stem(c, cx, cy - r * 0.8f, r * 0.35f, o);
        Leaf(c, cx + r * 0.05f, cy - r * 0.9f, r * 0.5f, -20, o);
    }

    private static void Kiwi(SKCanvas c, float cx, float cy, float r, float o)
    {
        // The skin is a full disc and the flesh a smaller one over it, so the brown shows as a
        // ring of 0.14 r. The twelve seeds stand 30 degrees apart on a ring that shares the discs'
        // lowered centre.
        using var skin = PaintKit.CirclePath(cx, cy + r * 0.05f, r);
        PaintKit.SoftShadow(c, skin, 0, o * 1.4f, o * 2f, 90);
        using var sf = PaintKit.Fill(new SKColor(0x9A, 0x6A, 0x3A));
        PaintKit.Outlined(c, skin, sf, o);
        using var flesh = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [new SKColor(0xF4, 0xFF, 0xC8), new SKColor(0x9C, 0xE0, 0x3A), new SKColor(0x5C, 0xB0, 0x1E)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(cx, cy + r * 0.05f, r * 0.86f, flesh);
        using var seed = PaintKit.Fill(new SKColor(0x1A, 0x1A, 0x10));
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI * 2 / 12;
            c.DrawOval(cx + (float)Math.Cos(a) * r * 0.42f, cy + r * 0.05f + (float)Math.Sin(a) * r * 0.42f, o * 0.8f, o * 0.8f, seed);
        }
        Shine(c, cx, cy, r * 0.85f);
    }

    private static void Pomegranate(SKCanvas c, float cx, float cy, float r, float o)
    {
        RoundFruit(c, cx, cy, r, o, new SKColor(0xFF, 0x4A, 0x5A), new SKColor(0xA8, 0x0A, 0x2A));
        using var crown = new SKPathBuilder();
        // RoundFruit lowers its own copy of cy, so the real top of the fruit is 0.92 r above this
        // method's cy. The crown's foot, at top + 0.1 r, is 0.75 r above it and so lies within the
        // fruit, which leaves no gap between the two.
        float top = cy - r * 0.85f;
        crown.MoveTo(cx - r * 0.28f, top + r * 0.1f);
        crown.LineTo(cx - r * 0.32f, top - r * 0.25f);
        crown.LineTo(cx - r * 0.1f, top - r * 0.08f);
        crown.LineTo(cx, top - r * 0.3f);
        crown.LineTo(cx + r * 0.1f, top - r * 0.08f);
        crown.LineTo(cx + r * 0.32f, top - r * 0.25f);
        crown.LineTo(cx + r * 0.28f, top + r * 0.1f);
        crown.Close();
        using var cp = crown.Detach();
        using var cf = PaintKit.Fill(new SKColor(0xC8, 0x1A, 0x3A));
        PaintKit.Outlined(c, cp, cf, o * 0.8f);
    }

    private static void Coconut(SKCanvas c, float cx, float cy, float r, float o)
    {
        using var shell = PaintKit.CirclePath(cx, cy + r * 0.05f, r);
        PaintKit.SoftShadow(c, shell, 0, o * 1.4f, o * 2f, 90);
        using var sf = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f,
            [new SKColor(0xC8, 0x8A, 0x4A), Palette.Coconut], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, shell, sf, o);
        // Cut open at the front: the bright white flesh makes it read as a treat.
        using var flesh = PaintKit.Fill(Palette.White);
        // The opening is moved right and down from the centre, so the shell looks turned towards
        // the viewer. Flesh, milk and rim have to share this centre, and the rim comes last to
        // cover the edge of the flesh.
        c.DrawCircle(cx + r * 0.1f, cy + r * 0.12f, r * 0.62f, flesh);
        using var milk = PaintKit.Fill(new SKColor(0xF2, 0xF8, 0xFF));
        c.DrawCircle(cx + r * 0.1f, cy + r * 0.12f, r * 0.42f, milk);
        using var rim = PaintKit.Stroke(new SKColor(0xE6, 0xD8, 0xC0), o * 0.8f);
        c.DrawCircle(cx + r * 0.1f, cy + r * 0.12f, r * 0.62f, rim);
        Shine(c, cx, cy, r);
    }

    // ---- bad items --------------------------------------------------------------------------

    private static void Skull(SKCanvas c, float cx, float cy, float r, float o, bool crossbones = false)
    {
        var bone = new SKColor(0xF0, 0xEA, 0xDC);
        // The bones go behind the head. They cross at 0.9 r below the centre, within the jaw,
        // which spans 0.3 r to 1.05 r, so the crossing is hidden. Both bones get their dark stroke
        // before the light one, which keeps the crossing free of a dark seam.
        if (crossbones)
        {
            using var s = PaintKit.Stroke(Palette.Outline, o * 5.5f);
            s.StrokeCap = SKStrokeCap.Round;
            using var s2 = PaintKit.Stroke(bone, o * 3.2f);
            s2.StrokeCap = SKStrokeCap.Round;
            foreach (var sp in new[] { s, s2 })
            {
                c.DrawLine(cx - r * 1.2f, cy + r * 0.3f, cx + r * 1.2f, cy + r * 1.5f, sp);
                c.DrawLine(cx + r * 1.2f, cy + r * 0.3f, cx - r * 1.2f, cy + r * 1.5f, sp);
            }
        }
        // The head and the jaw are two overlapping shapes in a single path, so they take one
        // gradient running across both. PoisonBottle reuses this method for its label, with a
        // smaller radius and half the outline width.
        using var pb = new SKPathBuilder();
        pb.AddOval(new SKRect(cx - r, cy - r, cx + r, cy + r * 0.7f));
        pb.AddRoundRect(new SKRect(cx - r * 0.55f, cy + r * 0.3f, cx + r * 0.55f, cy + r * 1.05f), r * 0.2f, r * 0.2f);
        using var path = pb.Detach();
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(cy - r, cy + r, Palette.White, new SKColor(0xC8, 0xC0, 0xB0)));
        PaintKit.Outlined(c, path, f, o);
        using var hole = PaintKit.Fill(new SKColor(0x1A, 0x10, 0x20));
        c.DrawOval(cx - r * 0.38f, cy - r * 0.05f, r * 0.24f, r * 0.28f, hole);
        c.DrawOval(cx + r * 0.38f, cy - r * 0.05f, r * 0.24f, r * 0.28f, hole);
        using var nose = new SKPathBuilder();
        nose.MoveTo(cx, cy + r * 0.25f);
        nose.LineTo(cx - r * 0.1f, cy + r * 0.45f);
        nose.LineTo(cx + r * 0.1f, cy + r * 0.45f);
        nose.Close();
        using var np = nose.Detach();
        c.DrawPath(np, hole);
        using var teeth = PaintKit.Stroke(new SKColor(0x1A, 0x10, 0x20), o * 0.8f);
        for (int k = -1; k <= 1; k++) c.DrawLine(cx + k * r * 0.2f, cy + r * 0.7f, cx + k * r * 0.2f, cy + r * 1.0f, teeth);
        // The red pupils are painted after the dark sockets and sit 0.05 r lower than the socket
        // centres, so the skull seems to look slightly down.
        using var eye = PaintKit.Fill(new SKColor(0xFF, 0x3A, 0x3A));
        c.DrawCircle(cx - r * 0.38f, cy, r * 0.07f, eye);
        c.DrawCircle(cx + r * 0.38f, cy, r * 0.07f, eye);
    }

    private static void RottenFruit(SKCanvas c, float cx, float cy, float r, float o, SKColor colour, bool flies = false)
    {
        using var pb = new SKPathBuilder();
        // A sagging, lumpy outline.
        for (int i = 0; i <= 24; i++)
        {
            double a = i * Math.PI * 2 / 24;
            // Five sine waves make the lumps, and points below the centre, where the sine is
            // positive, get up to 0.08 extra for the sag. At the very bottom the factor is 1 +
            // 0.07 + 0.08 = 1.15, at the very top 1 - 0.07 = 0.93. The next line then widens the
            // shape by 1.05, flattens it by 0.9 and lowers it by 0.1 r.
            float rr = r * (1f + 0.07f * (float)Math.Sin(a * 5) + (Math.Sin(a) > 0 ? 0.08f * (float)Math.Sin(a) : 0));
            var pt = new SKPoint(cx + (float)Math.Cos(a) * rr * 1.05f, cy + (float)Math.Sin(a) * rr * 0.9f + r * 0.1f);
            if (i == 0) pb.MoveTo(pt); else pb.LineTo(pt);
        }
        pb.Close();
        using var path = pb.Detach();
        using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r * 1.4f,
            [PaintKit.Lighten(colour, 0.15f), colour, PaintKit.Darken(colour, 0.6f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, path, f, o);
        using var spot = PaintKit.Fill(new SKColor(0x2A, 0x1E, 0x0A, 210));
        c.DrawOval(cx + r * 0.3f, cy + r * 0.2f, r * 0.28f, r * 0.2f, spot);
        c.DrawOval(cx - r * 0.35f, cy - r * 0.2f, r * 0.16f, r * 0.13f, spot);
        using var mold = PaintKit.Fill(new SKColor(0x9A, 0xC8, 0x5A, 200));
        c.DrawCircle(cx - r * 0.1f, cy + r * 0.55f, r * 0.12f, mold);
        c.DrawCircle(cx + r * 0.05f, cy + r * 0.6f, r * 0.09f, mold);
        // Stink lines.
        using var stink = PaintKit.Stroke(new SKColor(0x9A, 0xE0, 0x5A, 220), o * 1.2f);
        stink.StrokeCap = SKStrokeCap.Round;
        for (int k = -1; k <= 1; k++)
        {
            // The three wisps have a builder of their own in each round. They start at 0.9 r above
            // the centre, clear of the outline's top at roughly 0.74 r, and rise to 1.3 r, bending
            // first left and then right.
            using var sb = new SKPathBuilder();
            float x = cx + k * r * 0.4f;
            sb.MoveTo(x, cy - r * 0.9f);
            sb.CubicTo(x - r * 0.15f, cy - r * 1.05f, x + r * 0.15f, cy - r * 1.15f, x, cy - r * 1.3f);
            using var sp = sb.Detach();
            c.DrawPath(sp, stink);
        }
        if (flies)
        {
            using var fly = PaintKit.Fill(new SKColor(0x10, 0x10, 0x10));
            using var wing = PaintKit.Fill(new SKColor(0xDD, 0xEE, 0xFF, 200));
            foreach (var (x, y) in new[] { (0.9f, -0.8f), (-0.95f, -0.55f) })
            {
                // Both wings are drawn before the body, so the dark dot covers the place where
                // they meet. The table holds the fly positions as multiples of r from the centre
                // of the fruit.
                c.DrawOval(cx + x * r - r * 0.08f, cy + y * r - r * 0.1f, r * 0.1f, r * 0.06f, wing);
                c.DrawOval(cx + x * r + r * 0.08f, cy + y * r - r * 0.1f, r * 0.1f, r * 0.06f, wing);
                c.DrawCircle(cx + x * r, cy + y * r, r * 0.08f, fly);
            }
        }
    }

    private static void PoisonBottle(SKCanvas c, float cx, float cy, float r, float o)
    {
        using var pb = new SKPathBuilder();
        // The neck reaches down to 0.4 r above the centre and the round belly up to 0.5 r above
        // it, so they overlap and read as one bottle. The cork, from 1.12 r to 0.92 r above the
        // centre, later covers the top edge of the neck.
        pb.AddRoundRect(new SKRect(cx - r * 0.2f, cy - r * 1.0f, cx + r * 0.2f, cy - r * 0.4f), r * 0.06f, r * 0.06f);
        pb.AddCircle(cx, cy + r * 0.25f, r * 0.75f);
        using var path = pb.Detach();
        using var glass = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy), r,
            [new SKColor(0x8A, 0xFF, 0x5A), new SKColor(0x2A, 0x9A, 0x1A), new SKColor(0x10, 0x40, 0x10)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, path, glass, o);
        using var cork = PaintKit.Fill(Palette.TrunkDark);
        c.DrawRect(cx - r * 0.24f, cy - r * 1.12f, r * 0.48f, r * 0.2f, cork);
        using var bubble = PaintKit.Fill(new SKColor(0xD8, 0xFF, 0xC8, 200));
        c.DrawCircle(cx - r * 0.3f, cy + r * 0.05f, r * 0.1f, bubble);
        c.DrawCircle(cx + r * 0.25f, cy + r * 0.45f, r * 0.07f, bubble);
        Skull(c, cx, cy + r * 0.2f, r * 0.3f, o * 0.5f);
    }

    private static void Mine(SKCanvas c, float cx, float cy, float r, float o)
    {
        // All eight spikes are triangles in one path. Their tips are at 1.45 r and their base
        // corners at 0.9 r, 0.25 radians to either side. The body of radius r is drawn afterwards
        // and hides the bases, so spikes moved to start beyond r would float free of it.
        using var spikes = new SKPathBuilder();
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4;
            float ca = (float)Math.Cos(a), sa = (float)Math.Sin(a);
            spikes.MoveTo(cx + ca * r * 1.45f, cy + sa * r * 1.45f);
            spikes.LineTo(cx + (float)Math.Cos(a + 0.25) * r * 0.9f, cy + (float)Math.Sin(a + 0.25) * r * 0.9f);
            spikes.LineTo(cx + (float)Math.Cos(a - 0.25) * r * 0.9f, cy + (float)Math.Sin(a - 0.25) * r * 0.9f);
            spikes.Close();
        }
        using var sp = spikes.Detach();
        using var sf = PaintKit.Fill(new SKColor(0x5A, 0x5A, 0x66));
        PaintKit.Outlined(c, sp, sf, o * 0.8f);
        using var body = PaintKit.CirclePath(cx, cy, r);
        using var bf = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f,
            [new SKColor(0x6A, 0x6A, 0x7A), new SKColor(0x1E, 0x1E, 0x26)], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, body, bf, o);
        using var lamp = PaintKit.Fill(new SKColor(0xFF, 0x2A, 0x2A));
        c.DrawCircle(cx, cy, r * 0.25f, lamp);
        using var glow = PaintKit.Fill(new SKColor(0xFF, 0xC8, 0xC8));
        c.DrawCircle(cx - r * 0.07f, cy - r * 0.07f, r * 0.08f, glow);
    }

    private static void Mushroom(SKCanvas c, float cx, float cy, float r, float o)
    {
        // The stalk is drawn before the cap because its top, at 0.1 r above the centre, has to
        // vanish beneath the cap, whose straight lower edge is at 0.1 r below it.
        using var stalk = new SKPathBuilder();
        stalk.AddRoundRect(new SKRect(cx - r * 0.3f, cy - r * 0.1f, cx + r * 0.3f, cy + r * 0.95f), r * 0.15f, r * 0.15f);
        using var stp = stalk.Detach();
        using var stf = PaintKit.Fill(new SKColor(0xC8, 0xB8, 0xD8));
        PaintKit.Outlined(c, stp, stf, o);
        using var cap = new SKPathBuilder();
        // One curve forms the dome and Close adds the flat underside. The control points are 1.15
        // r above the centre, but the dome's highest point is about 0.84 r above it, so the spots
        // have to stay below that.
        cap.MoveTo(cx - r * 1.05f, cy + r * 0.1f);
        cap.CubicTo(cx - r * 1.05f, cy - r * 1.15f, cx + r * 1.05f, cy - r * 1.15f, cx + r * 1.05f, cy + r * 0.1f);
        cap.Close();
        using var cp = cap.Detach();
        using var cf = PaintKit.Fill(PaintKit.VerticalGradient(cy - r, cy + r * 0.1f, new SKColor(0x8A, 0x2A, 0xB8), new SKColor(0x3A, 0x0A, 0x5A)));
        PaintKit.Outlined(c, cp, cf, o);
        using var dot = PaintKit.Fill(new SKColor(0x9A, 0xFF, 0x3A));
        c.DrawCircle(cx - r * 0.45f, cy - r * 0.3f, r * 0.14f, dot);
        c.DrawCircle(cx + r * 0.2f, cy - r * 0.55f, r * 0.12f, dot);
        c.DrawCircle(cx + r * 0.6f, cy - r * 0.15f, r * 0.1f, dot);
    }

    private static void Spider(SKCanvas c, float cx, float cy, float r, float o)
    {
        using var leg = PaintKit.Stroke(new SKColor(0x10, 0x08, 0x10), o * 1.6f);
        leg.StrokeCap = SKStrokeCap.Round;
        // side takes the values -1 and 1 and mirrors the four legs. Each leg starts on the centre
        // line, bends at 0.9 r and ends at 1.3 r; the body of radius 0.6 r is painted afterwards
        // and covers the inner ends.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 4; i++)
            {
                float y = cy - r * 0.3f + i * r * 0.25f;
                using var lb = new SKPathBuilder();
                lb.MoveTo(cx, y);
                lb.LineTo(cx + side * r * 0.9f, y - r * 0.35f + i * r * 0.05f);
                lb.LineTo(cx + side * r * 1.3f, y + r * 0.3f);
                using var lp = lb.Detach();
                c.DrawPath(lp, leg);
            }
        using var body = PaintKit.CirclePath(cx, cy + r * 0.1f, r * 0.6f);
        using var bf = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.1f), r,
            [new SKColor(0x4A, 0x3A, 0x4A), new SKColor(0x0A, 0x04, 0x0A)], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, body, bf, o * 0.8f, new SKColor(0x60, 0x10, 0x20));
        using var eye = PaintKit.Fill(new SKColor(0xFF, 0x3A, 0x3A));
        c.DrawCircle(cx - r * 0.2f, cy - r * 0.1f, r * 0.1f, eye);
        c.DrawCircle(cx + r * 0.2f, cy - r * 0.1f, r * 0.1f, eye);
        using var mark = PaintKit.Fill(new SKColor(0xE0, 0x1E, 0x2A));
        c.DrawOval(cx, cy + r * 0.35f, r * 0.1f, r * 0.16f, mark);
    }

    private static void RottenEgg(SKCanvas c, float cx, float cy, float r, float o)
    {
        using var pb = new SKPathBuilder();
        pb.AddOval(new SKRect(cx - r * 0.8f, cy - r * 1.0f, cx + r * 0.8f, cy + r * 1.0f));
        using var path = pb.Detach();
        using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.3f), r * 1.3f,
            [new SKColor(0xB8, 0xB0, 0x7A), new SKColor(0x6A, 0x6A, 0x3A), new SKColor(0x3A, 0x3A, 0x1A)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, path, f, o);
        using var crack = PaintKit.Stroke(new SKColor(0x1A, 0x14, 0x0A), o * 1.1f);
        using var cb = new SKPathBuilder();
        // The zigzag starts and ends 0.8 r from the centre, which is the half width of the egg, so
        // the crack runs from edge to edge. If the oval is made wider or narrower, these two
        // points have to move with it.
        cb.MoveTo(cx - r * 0.8f, cy - r * 0.05f);
        cb.LineTo(cx - r * 0.4f, cy + r * 0.15f);
        cb.LineTo(cx - r * 0.1f, cy - r * 0.1f);
        cb.LineTo(cx + r * 0.25f, cy + r * 0.2f);
        cb.LineTo(cx + r * 0.8f, cy);
        using var cp = cb.Detach();
        c.DrawPath(cp, crack);
        using var stink = PaintKit.Fill(new SKColor(0x9A, 0xE0, 0x5A, 150));
        c.DrawCircle(cx + r * 0.7f, cy - r * 0.9f, r * 0.22f, stink);
        c.DrawCircle(cx + r * 0.95f, cy - r * 1.15f, r * 0.14f, stink);
    }

    // ---- boxes, stars, icons -----------------------------------------------------------------

    /// <summary>A light tile: light enough that a red tint reads plainly when a wrong item was tapped.</summary>
    private static void PaintBox(SKCanvas c, int w, int h, SKColor top, SKColor bottom, int look)
    {
        // u is one percent of the width and serves as the unit for the whole tile. At 220 wide it
        // is 2.2, which makes the outline 4.84 and the tile run from 8.8 to 211.2 across. The
        // bottom margin is 6 units against 3 at the top.
        float u = w / 100f, o = 2.2f * u;
        var r = new SKRect(4 * u, 3 * u, w - 4 * u, h - 6 * u);
        PaintKit.RoundedPanel(c, r, 16 * u, top, bottom, o);
        // A negative amount shrinks the rectangle, here by 8 units on each side, and gives a new
        // one without changing r. The patterns are laid out inside it and so keep clear of the
        // rounded corners.
        var inner = SKRect.Inflate(r, -8 * u, -8 * u);
        switch (look)
        {
            case 0:
                using (var plank = PaintKit.Stroke(PaintKit.Darken(bottom, 0.2f).WithAlpha(140), 1.4f * u))
                    for (int k = 1; k < 4; k++) c.DrawLine(inner.Left, inner.Top + k * inner.Height / 4, inner.Right, inner.Top + k * inner.Height / 4, plank);
                break;
            case 1:
                using (var seam = PaintKit.Stroke(PaintKit.Darken(bottom, 0.15f).WithAlpha(160), 1.4f * u))
                {
                    // The dash is 4 units on and 3 off, or 8.8 and 6.6 pixels on a tile 220 wide.
                    // The units keep the stitches in proportion if the tile is registered at
                    // another size.
                    seam.PathEffect = SKPathEffect.CreateDash([4 * u, 3 * u], 0);
                    c.DrawRoundRect(inner, 10 * u, 10 * u, seam);
                }
                break;
            default:
                using (var dots = PaintKit.Fill(PaintKit.Darken(bottom, 0.1f).WithAlpha(130)))
                    for (int i = 0; i < 4; i++)
                        for (int k = 0; k < 4; k++)
                            c.DrawCircle(inner.Left + (i + 0.5f) * inner.Width / 4, inner.Top + (k + 0.5f) * inner.Height / 4, 2.2f * u, dots);
                break;
        }
    }

    /// <summary>
    /// Works out one step of the tap effect from its number. Frames 1, 2 and 3 give scales of 0.5,
    /// 0.7 and 0.9 with alphas of 255, 185 and 115, so the star grows as it fades. The formula
    /// holds up to frame 4; at 5 the alpha would be -25, which the cast to byte would wrap to 231.
    /// </summary>
    private static void PaintStarFrame(SKCanvas c, int w, int h, int frame)
    {
        float s = 0.3f + frame * 0.2f;
        byte alpha = (byte)(255 - (frame - 1) * 70);
        PaintKit.Burst(c, w / 2f, h / 2f, w * 0.48f * s + w * 0.1f, 10, Palette.Gold, (byte)(alpha / 2), frame * 12);
        PaintKit.Star(c, w / 2f, h / 2f, w * 0.4f * s, Palette.Gold.WithAlpha(alpha), w * 0.025f);
        PaintKit.Glint(c, w * 0.25f, h * 0.3f, w * 0.08f * frame, alpha);
        PaintKit.Glint(c, w * 0.75f, h * 0.7f, w * 0.06f * frame, alpha);
    }

    /// <summary>
    /// One row per character: face colour, second colour and a kind that selects the features. Kind
    /// 0 has pointed ears, 1 round ears, 2 long ears, 3 a snout and no ears, 4 eye bumps, and 5 a
    /// belly and a beak. The second colour paints the ears, snout or beak. Ids count from 1 in row
    /// order, so reordering the rows changes which face an id shows.
    /// </summary>
    private static readonly (SKColor face, SKColor ear, int kind)[] Characters =
    {
        (new(0xFF, 0xB0, 0x5A), new(0xE0, 0x7A, 0x2A), 0), // fox
        (new(0xC8, 0x8A, 0x5A), new(0x8A, 0x5A, 0x3A), 1), // bear
        (new(0xF8, 0xF4, 0xEE), new(0xFF, 0xB0, 0xC8), 2), // bunny
        (new(0xFF, 0xFF, 0xFF), new(0x2A, 0x2A, 0x3A), 1), // panda
        (new(0xFF, 0xC8, 0xD8), new(0xFF, 0x8A, 0xB0), 3), // pig
        (new(0x9C, 0xE0, 0x5A), new(0x5C, 0xB0, 0x2A), 4), // frog
        (new(0xB0, 0xB8, 0xC8), new(0x7A, 0x80, 0x90), 0), // cat
        (new(0x5A, 0x6A, 0xD8), new(0xFF, 0xA0, 0x2A), 5), // penguin
        (new(0xD8, 0xA8, 0x6A), new(0xA8, 0x6A, 0x2A), 2), // dog
        (new(0xFF, 0xE0, 0x5A), new(0xFF, 0x9A, 0x1E), 5), // chick
    };

    private static void PaintCharacter(SKCanvas c, int w, int h, int id)
    {
        // Id 1 takes row 0, and id 11 would wrap back to it. The id has to be at least 1: for 0
        // the remainder is -1, which is outside the array and throws.
        var (face, ear, kind) = Characters[(id - 1) % Characters.Length];
        // The head is placed 5 percent low to leave room for ears. At 160 pixels the centre is at
        // 88 and r is 54.4, so the long ears, which reach 1.55 r up, end about 4 pixels below the
        // top edge.
        float cx = w / 2f, cy = h / 2f + h * 0.05f, r = w * 0.34f, o = w * 0.03f;
        using var earFill = PaintKit.Fill(ear);
        // Ears and eye bumps are drawn before the head, which then covers their lower parts. Kinds
        // 3 and 5 have no case here and so get no ears. The sign s mirrors each shape to the other
        // side.
        switch (kind)
        {
            case 0:
                foreach (int s in new[] { -1, 1 })
                {
                    using var eb = new SKPathBuilder();
                    eb.MoveTo(cx + s * r * 0.9f, cy - r * 0.2f);
                    eb.LineTo(cx + s * r * 0.75f, cy - r * 1.25f);
                    eb.LineTo(cx + s * r * 0.15f, cy - r * 0.8f);
                    eb.Close();
                    using var ep = eb.Detach();
                    PaintKit.Outlined(c, ep, earFill, o);
                }
                break;
            case 1:
                foreach (int s in new[] { -1, 1 })
                {
                    using var ep = PaintKit.CirclePath(cx + s * r * 0.75f, cy - r * 0.75f, r * 0.32f);
                    PaintKit.Outlined(c, ep, earFill, o);
                }
                break;
            case 2:
                foreach (int s in new[] { -1, 1 })
                {
                    using var eb = new SKPathBuilder();
                    eb.AddOval(new SKRect(cx + s * r * 0.45f - r * 0.2f, cy - r * 1.55f, cx + s * r * 0.45f + r * 0.2f, cy - r * 0.5f));
                    using var ep = eb.Detach();
                    PaintKit.Outlined(c, ep, earFill, o);
                }
                break;
            case 4:
                foreach (int s in new[] { -1, 1 })
                {
                    using var ep = PaintKit.CirclePath(cx + s * r * 0.5f, cy - r * 0.8f, r * 0.35f);
                    using var ef = PaintKit.Fill(face);
                    PaintKit.Outlined(c, ep, ef, o);
                }
                break;
        }
        using var head = PaintKit.CirclePath(cx, cy, r);
        PaintKit.SoftShadow(c, head, 0, o, o * 1.5f, 80);
        using var hf = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.6f,
            [PaintKit.Lighten(face, 0.4f), face, PaintKit.Darken(face, 0.15f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, head, hf, o);
        // The belly must come before the eyes and beak. It reaches up to 0.3 r above the centre,
        // while the eyes sit at 0.1 r above it, so drawn later it would paint over them.
        if (kind == 5)
        {
            using var belly = PaintKit.Fill(Palette.White);
            c.DrawOval(cx, cy + r * 0.25f, r * 0.6f, r * 0.55f, belly);
        }
        using var eye = PaintKit.Fill(Palette.Outline);
        // For kind 4 the eyes move to the centres of the two bumps drawn earlier, 0.5 r out and
        // 0.8 r up. These numbers repeat the ones in that case and have to change together with
        // them.
        float ey = kind == 4 ? cy - r * 0.8f : cy - r * 0.1f;
        float ex = kind == 4 ? r * 0.5f : r * 0.35f;
        c.DrawCircle(cx - ex, ey, r * 0.12f, eye);
        c.DrawCircle(cx + ex, ey, r * 0.12f, eye);
        using var glint = PaintKit.Fill(Palette.White);
        c.DrawCircle(cx - ex + r * 0.04f, ey - r * 0.04f, r * 0.04f, glint);
        c.DrawCircle(cx + ex + r * 0.04f, ey - r * 0.04f, r * 0.04f, glint);
        using var cheek = PaintKit.Fill(new SKColor(0xFF, 0x6A, 0x8A, 120));
        c.DrawCircle(cx - r * 0.6f, cy + r * 0.2f, r * 0.14f, cheek);
        c.DrawCircle(cx + r * 0.6f, cy + r * 0.2f, r * 0.14f, cheek);
        // The lower face takes one of three forms: a snout with nostrils, a beak, or a smile for
        // the remaining kinds. The snout and the beak are painted in the second colour of the row.
        if (kind == 3)
        {
            using var snout = PaintKit.Fill(ear);
            c.DrawOval(cx, cy + r * 0.25f, r * 0.3f, r * 0.2f, snout);
            c.DrawCircle(cx - r * 0.1f, cy + r * 0.25f, r * 0.05f, eye);
            c.DrawCircle(cx + r * 0.1f, cy + r * 0.25f, r * 0.05f, eye);
        }
        else if (kind == 5)
        {
            using var beak = new SKPathBuilder();
            beak.MoveTo(cx - r * 0.15f, cy + r * 0.08f);
            beak.LineTo(cx + r * 0.15f, cy + r * 0.08f);
            beak.LineTo(cx, cy + r * 0.3f);
            beak.Close();
            using var bp = beak.Detach();
            PaintKit.Outlined(c, bp, earFill, o * 0.5f);
        }
        else
        {
            using var smile = PaintKit.Stroke(Palette.Outline, o * 0.9f);
            smile.StrokeCap = SKStrokeCap.Round;
            // Angles start at the right and run clockwise, so 20 plus a sweep of 140 ends at 160
            // and passes through the bottom of the oval, which gives an upturned mouth. Passing
            // false leaves the arc open instead of joining it to the centre.
            c.DrawArc(new SKRect(cx - r * 0.2f, cy + r * 0.05f, cx + r * 0.2f, cy + r * 0.4f), 20, 140, false, smile);
        }
    }

    // ---- board and buttons -------------------------------------------------------------------

    private static void PaintBoard(SKCanvas c, int w, int h)
    {
        using var sky = PaintKit.Fill(PaintKit.VerticalGradient(0, h, new SKColor(0x7A, 0xD8, 0xFF), new SKColor(0xB8, 0xF0, 0xC8), new SKColor(0x6A, 0xD0, 0x8A)));
        c.DrawRect(0, 0, w, h, sky);
        // Soft diagonal stripes, like a picnic cloth, keep the backdrop calm behind the boxes.
        using var stripe = PaintKit.Fill(Palette.White.WithAlpha(28));
        // A stripe is 30 wide with a gap of 30 and shifts left by 0.6 h on its way down. The loop
        // therefore has to run well past the right edge to fill the lower right corner: at 540 by
        // 960 the shift is 576, and the last stripe, starting at 1440, reaches the bottom at 864.
        for (int k = -h; k < w + h; k += 60)
        {
            using var pb = new SKPathBuilder();
            pb.MoveTo(k, 0);
            pb.LineTo(k + 30, 0);
            pb.LineTo(k + 30 - h * 0.6f, h);
            pb.LineTo(k - h * 0.6f, h);
            pb.Close();
            using var p = pb.Detach();
            c.DrawPath(p, stripe);
        }
        // The fixed seed gives the same 14 glints whenever the board is painted, so a repaint does
        // not move them. The draws are taken in the order x, y, size; an extra draw in between
        // would shift the later glints.
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            PaintKit.Glint(c, x, y, 6 + (float)rng.NextDouble() * 8, 120);
        }
    }

    private static void PaintEscapeLine(SKCanvas c, int w, int h)
    {
        // The band fades from clear to red and back to clear. Its clear ends keep the red channel
        // values with alpha 0, so the colour changes in strength and not in hue.
        using var glow = PaintKit.Fill(PaintKit.VerticalGradient(0, h, new SKColor(0xFF, 0x3A, 0x3A, 0), new SKColor(0xFF, 0x3A, 0x3A, 120), new SKColor(0xFF, 0x3A, 0x3A, 0)));
        c.DrawRect(0, 0, w, h, glow);
        using var dash = PaintKit.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 200), h * 0.14f);
        dash.PathEffect = SKPathEffect.CreateDash([h * 0.9f, h * 0.6f], 0);
        c.DrawLine(0, h / 2f, w, h / 2f, dash);
    }

    private static void PaintHeart(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, o = w * 0.04f;
        using var pb = new SKPathBuilder();
        // Two mirrored curves go from the bottom point to the notch at 0.28 h and back. Some
        // control points lie outside the canvas, at -0.05 w and 1.05 w, but the curve itself stays
        // about 0.14 w away from either side.
        pb.MoveTo(cx, h * 0.9f);
        pb.CubicTo(w * -0.05f, h * 0.5f, w * 0.1f, h * 0.02f, cx, h * 0.28f);
        pb.CubicTo(w * 0.9f, h * 0.02f, w * 1.05f, h * 0.5f, cx, h * 0.9f);
        pb.Close();
        using var path = pb.Detach();
        PaintKit.SoftShadow(c, path, 0, o, o * 1.5f, 80);
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(0, h, new SKColor(0xFF, 0x7A, 0x8A), new SKColor(0xE0, 0x10, 0x3A)));
        PaintKit.Outlined(c, path, f, o);
        PaintKit.Gloss(c, path, path.Bounds, 0.45f, 140);
    }

    private static void PaintCandy(SKCanvas c, int w, int h)
    {
        // The sizes follow the height because the sprite is wider than it is tall. At 200 by 140
        // the radius is 42, and the wrapper ends at 2.1 r reach 88 of the 100 pixels to either
        // side; a much narrower sprite would cut them off.
        float cx = w / 2f, cy = h / 2f, r = h * 0.3f, o = h * 0.035f;
        foreach (int s in new[] { -1, 1 })
        {
            using var wb = new SKPathBuilder();
            // The wrapper points start at 0.8 r, inside the body that is painted afterwards, so
            // the ends look tucked in behind the sweet.
            wb.MoveTo(cx + s * r * 0.8f, cy);
            wb.LineTo(cx + s * r * 2.1f, cy - r * 0.9f);
            wb.LineTo(cx + s * r * 2.1f, cy + r * 0.9f);
            wb.Close();
            using var wp = wb.Detach();
            using var wf = PaintKit.Fill(Palette.PinkLight);
            PaintKit.Outlined(c, wp, wf, o);
        }
        using var body = PaintKit.CirclePath(cx, cy, r);
        using var bf = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.5f,
            [Palette.PinkLight, Palette.Pink, Palette.PinkDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        PaintKit.Outlined(c, body, bf, o);
        using var swirl = PaintKit.Stroke(Palette.White.WithAlpha(200), o * 1.2f);
        swirl.StrokeCap = SKStrokeCap.Round;
        c.DrawArc(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), 200, 200, false, swirl);
        Shine(c, cx, cy, r);
    }

    private static void PaintPause(SKCanvas c, int w, int h)
    {
        using var bar = PaintKit.Fill(Palette.White);
        // The values are the left edges of the two bars. Each bar is 0.14 w wide, so they cover
        // 0.30 to 0.44 and 0.58 to 0.72 of the width, with a gap as wide as a bar.
        foreach (float x in new[] { w * 0.3f, w * 0.58f })
        {
            using var p = PaintKit.RoundRectPath(new SKRect(x, h * 0.2f, x + w * 0.14f, h * 0.8f), w * 0.04f);
            PaintKit.Outlined(c, p, bar, w * 0.035f);
        }
    }

    private static void PaintModeIcon(SKCanvas c, int w, int h, bool shuffle)
    {
        PaintKit.RoundedPanel(c, new SKRect(10, 8, w - 10, h - 16), 40, shuffle ? new SKColor(0xC8, 0x8A, 0xFF) : new SKColor(0x7A, 0xE0, 0x5A),
            shuffle ? new SKColor(0x7A, 0x3A, 0xD8) : new SKColor(0x2E, 0xA8, 0x2E), 5);
        float cx = w / 2f, cy = h * 0.47f;
        using var arrow = PaintKit.Fill(Palette.White);
        // Draws one arrow at x, using the surrounding canvas, sizes and fill. The factor d mirrors
        // the shape vertically around cy: for up it is -1, which puts the tip at cy - 0.3 h and
        // the tail at cy + 0.28 h.
        void Arrow(float x, bool up)
        {
            float d = up ? -1 : 1;
            using var pb = new SKPathBuilder();
            pb.MoveTo(x, cy + d * h * 0.3f);
            pb.LineTo(x - w * 0.11f, cy + d * h * 0.1f);
            pb.LineTo(x - w * 0.04f, cy + d * h * 0.1f);
            pb.LineTo(x - w * 0.04f, cy - d * h * 0.28f);
            pb.LineTo(x + w * 0.04f, cy - d * h * 0.28f);
            pb.LineTo(x + w * 0.04f, cy + d * h * 0.1f);
            pb.LineTo(x + w * 0.11f, cy + d * h * 0.1f);
            pb.Close();
            using var p = pb.Detach();
            PaintKit.Outlined(c, p, arrow, 4);
        }
        // Shuffle shows one arrow up and one down, set closer together; the normal mode shows two
        // pointing up.
        if (shuffle) { Arrow(cx - w * 0.16f, true); Arrow(cx + w * 0.16f, false); }
        else { Arrow(cx - w * 0.2f, true); Arrow(cx + w * 0.2f, true); }
        // PaintItem draws in a 200 by 200 space, which the scale shrinks to 0.28 w. The shift of
        // 0.14 w is half of that, so the fruit is centred on cx: at 360 wide it covers 129.6 to
        // 230.4 around 180. A new scale needs a new shift to match. The order also matters, since
        // scaling first would shrink the shift.
        c.Save();
        c.Translate(cx - w * 0.14f, cy - h * 0.22f);
        c.Scale(w * 0.0014f);
        PaintItem(c, shuffle ? 4 : 1, 200, 200);
        c.Restore();
    }

    private static void PaintTitle(SKCanvas c, int w, int h)
    {
        PaintKit.Ribbon(c, new SKRect(w * 0.05f, h * 0.35f, w * 0.95f, h * 0.85f), Palette.ButtonRed, "FRUIT TAP", w * 0.05f);
        // Sets items 1, 3 and 5 over the ribbon. A scale of 0.6 makes each 120 wide, and
        // subtracting 60 centres it on its fraction of the width. At 300 high the items end at 126
        // and the ribbon starts at 105, so they overlap its upper edge and have to be drawn after
        // it.
        foreach (var (j, x) in new[] { (1, 0.16f), (3, 0.5f), (5, 0.84f) })
        {
            c.Save();
            c.Translate(w * x - 60, h * 0.02f);
            c.Scale(0.6f);
            PaintItem(c, j, 200, 200);
            c.Restore();
        }
    }

    private static void PaintTrophy(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, o = w * 0.03f;
        using var cup = new SKPathBuilder();
        // Traces the rim, the right side of the bowl, the stem and the foot, then goes back up the
        // left side with the same offsets mirrored. A change on one side needs its counterpart on
        // the other to keep the cup even.
        cup.MoveTo(w * 0.25f, h * 0.15f);
        cup.LineTo(w * 0.75f, h * 0.15f);
        cup.CubicTo(w * 0.75f, h * 0.55f, w * 0.6f, h * 0.62f, cx + w * 0.06f, h * 0.65f);
        cup.LineTo(cx + w * 0.06f, h * 0.75f);
        cup.LineTo(w * 0.68f, h * 0.78f);
        cup.LineTo(w * 0.68f, h * 0.88f);
        cup.LineTo(w * 0.32f, h * 0.88f);
        cup.LineTo(w * 0.32f, h * 0.78f);
        cup.LineTo(cx - w * 0.06f, h * 0.75f);
        cup.LineTo(cx - w * 0.06f, h * 0.65f);
        cup.CubicTo(w * 0.4f, h * 0.62f, w * 0.25f, h * 0.55f, w * 0.25f, h * 0.15f);
        cup.Close();
        using var cp = cup.Detach();
        using var handles = PaintKit.Stroke(Palette.GoldDark, o * 2.5f);
        // Angles run clockwise from the right, so starting at 90 gives the left half of one oval
        // and starting at 270 the right half of the other. The cup comes later and lies over the
        // handles.
        c.DrawArc(new SKRect(w * 0.1f, h * 0.2f, w * 0.36f, h * 0.45f), 90, 180, false, handles);
        c.DrawArc(new SKRect(w * 0.64f, h * 0.2f, w * 0.9f, h * 0.45f), 270, 180, false, handles);
        PaintKit.SoftShadow(c, cp, 0, o, o * 2, 90);
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(h * 0.15f, h * 0.88f, Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        PaintKit.Outlined(c, cp, f, o);
        PaintKit.Star(c, cx, h * 0.36f, w * 0.12f, Palette.White, o * 0.6f);
    }

    private static void PaintGameIcon(SKCanvas c, int w, int h)
    {
        // Both items are painted at their full 200 size through a scaled canvas: at 120 wide the
        // first becomes 109 pixels and the second 67, set lower right and in front. Each has its
        // own Save and Restore, because the second shift and scale would otherwise be added to the
        // first.
        c.Save();
        c.Translate(w * 0.05f, h * 0.08f);
        c.Scale(w / 220f);
        PaintItem(c, 1, 200, 200);
        c.Restore();
        c.Save();
        c.Translate(w * 0.42f, h * 0.38f);
        c.Scale(w / 360f);
        PaintItem(c, 3, 200, 200);
        c.Restore();
    }

    private static void PaintTextBox(SKCanvas c, int w, int h)
    {
        var r = new SKRect(6, 6, w - 6, h - 10);
        using var path = PaintKit.RoundRectPath(r, h * 0.3f);
        using var f = PaintKit.Fill(Palette.White);
        PaintKit.Outlined(c, path, f, 4, Palette.CreamEdge);
        using var inner = PaintKit.Stroke(new SKColor(0xE0, 0xE8, 0xF0), 3);
        // The inner line runs 6 pixels inside the edge. At the registered height of 120 the outer
        // corner radius is 36 and the inner one 30, also 6 less, so the corners run parallel; at
        // another height the two fractions would no longer differ by the same 6.
        c.DrawRoundRect(SKRect.Inflate(r, -6, -6), h * 0.25f, h * 0.25f, inner);
    }
}
