/*
 * Draws the artwork of the island, map and pets screens in code and publishes each picture as a
 * named sprite. Register is the way in: it gives a SpriteRegistry a name, a pixel size and a
 * painter lambda per sprite, and the private Paint methods do the drawing when a lambda runs. The
 * public name methods build the same keys that Register files the pictures under. Names replays
 * Register on a throwaway registry, so its list follows whatever is registered. Painters look up
 * their colours in Themes, and the cached name list is the one field written after start-up.
 * Levels, stages and dust frames count from 1, building kinds from 0.
 */
using System.Globalization;
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The five islands (a beach, a jungle, snowy peaks, desert dunes and a volcano), each with five
/// buildings painted at five growing stages and a burnt look per stage, and the island screens' props:
/// the build button and menu tags, the overlays' trophy and stars, the map and the dust of a build.
/// Everything here is painted on first use or in the background after the first frame.
/// </summary>
public static class IslandArt
{
    /// <summary>
    /// PaintIsland ignores the size it is handed and draws with literal coordinates for a picture
    /// of 1000 by 720, so changing these two numbers crops the island or leaves space beside it
    /// instead of scaling it.
    /// </summary>
    public const int BaseWidth = 1000, BaseHeight = 720;
    /// <summary>
    /// Unlike the island, the building and dust painters scale a 100-unit grid by width / 100, here
    /// 2.56 pixels per unit, so this size can change without touching their coordinates.
    /// </summary>
    public const int BuildingSize = 256;

    public const string Sea = "island_sea";
    public const string BuildButton = "button_build";
    public const string BuildCard = "build_card";
    public const string Tick = "build_tick";
    public const string Marker = "build_marker";
    public const string NameBoard = "island_board";
    public const string Chest = "island_chest";
    public const string Trophy = "island_trophy";
    public const string Star = "star_particle";
    public const string Candy = "candy";
    public const string MapBackground = "map_bg";
    public const string MapLock = "map_lock";
    public const string MapFlag = "map_flag";
    public const string PetsBackground = "pets_bg";
    public const string PetGlow = "pet_glow";
    public const string FeedButton = "pet_btn_feed", StopButton = "pet_btn_stop", BusyButton = "pet_btn_busy";
    public const string HelpButton = "button_help";
    public const string ArrowRight = "arrow_right", ArrowLeft = "arrow_left";

    /// <summary>
    /// Indexed by level - 1, in the same order as Themes: level 3 is "Frosty Peaks" and takes the
    /// third palette. Reordering one array without the other gives an island the wrong name.
    /// </summary>
    public static readonly string[] ThemeNames = { "Sunny Beach", "Jungle Falls", "Frosty Peaks", "Golden Dunes", "Fire Mountain" };

    public static string Base(int level) => "island_" + level.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Level and stage are 1 to 5 and building is 0 to 4, so level 2, building 0, stage 3 gives
    /// "building_2_0_3". Nothing checks the ranges here; a number outside them simply yields a name
    /// that Register never files. The invariant culture keeps the digits and signs the same on
    /// every device.
    /// </summary>
    public static string Building(int level, int building, int stage) =>
        string.Create(CultureInfo.InvariantCulture, $"building_{level}_{building}_{stage}");
    /// <summary>
    /// Appends to the intact building's key, so "building_2_0_3" becomes "building_2_0_3_burnt" and
    /// a change to the format in Building carries over to both looks.
    /// </summary>
    public static string Burnt(int level, int building, int stage) => Building(level, building, stage) + "_burnt";
    public static string Dust(int frame) => "build_dust_" + frame.ToString(CultureInfo.InvariantCulture);
    public static string TagOn(int level) => "build_tag_on_" + level.ToString(CultureInfo.InvariantCulture);
    public static string TagOff(int level) => "build_tag_off_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every sprite of this sheet, for a background paint after the first frame.</summary>
    public static IReadOnlyList<string> Names => _names ??= BuildNames();
    /// <summary>
    /// Stays null until Names is first read, then holds the one list that later reads hand out
    /// again.
    /// </summary>
    private static List<string>? _names;

    /// <summary>
    /// Runs the real registration against a local registry only to collect the keys. A full pass
    /// gives 289 names: 53 for each of the five islands (a base, two tags, 25 buildings and 25
    /// burnt ones), 3 dust frames and 21 single sprites.
    /// </summary>
    private static List<string> BuildNames()
    {
        var r = new SpriteRegistry();
        Register(r);
        // The copy keeps only the strings, so the local registry and its painter lambdas need not
        // be kept alive by the cache.
        return r.Names.ToList();
    }

    /// <summary>A theme's colours: ground, cliff, walls, roofs, trim and the lit windows.</summary>
    private sealed record Theme(SKColor Top, SKColor TopDark, SKColor Cliff, SKColor CliffDark,
        SKColor Wall, SKColor WallDark, SKColor Roof, SKColor RoofDark, SKColor Trim, SKColor Window, SKColor Tag);

    /// <summary>
    /// One entry per level, read as Themes[level - 1]. The values are positional, in the record's
    /// order: top and cliff pairs, wall pair, roof pair, then trim, window and tag. Swapping two of
    /// them still compiles because all are SKColor.
    /// </summary>
    private static readonly Theme[] Themes =
    {
        new(new(0xFF, 0xE7, 0xA6), new(0xF2, 0xC2, 0x6A), new(0xD9, 0x9A, 0x4E), new(0x9C, 0x62, 0x2C),
            new(0xFF, 0xF6, 0xE8), new(0xF1, 0xD4, 0xB4), new(0xF2, 0x6B, 0x5B), new(0xB8, 0x3A, 0x32), new(0x2F, 0xB8, 0xC8), new(0x8F, 0xE3, 0xFF), new(0x2F, 0xB8, 0xC8)),
        new(new(0x7C, 0xD9, 0x4A), new(0x3E, 0xA8, 0x3A), new(0x8A, 0x5A, 0x32), new(0x5A, 0x36, 0x1C),
            new(0xC8, 0x8A, 0x4E), new(0x94, 0x5E, 0x30), new(0x3C, 0xA8, 0x4A), new(0x1F, 0x6E, 0x34), new(0xFF, 0xC8, 0x3A), new(0xFF, 0xE6, 0x8A), new(0x3C, 0xA8, 0x4A)),
        new(new(0xF4, 0xFA, 0xFF), new(0xC8, 0xDE, 0xF4), new(0x8F, 0xB4, 0xDA), new(0x5A, 0x7E, 0xB0),
            new(0xD6, 0xEE, 0xFF), new(0x9C, 0xC6, 0xEC), new(0x4A, 0x7C, 0xD8), new(0x2A, 0x4E, 0x9C), new(0xFF, 0xFF, 0xFF), new(0xFF, 0xD8, 0x6A), new(0x4A, 0x9C, 0xE8)),
        new(new(0xFF, 0xC8, 0x70), new(0xE8, 0x9A, 0x40), new(0xC2, 0x70, 0x36), new(0x8A, 0x46, 0x1E),
            new(0xF6, 0xD2, 0x9A), new(0xD8, 0xA4, 0x62), new(0x2E, 0xB4, 0xA8), new(0x1A, 0x7E, 0x76), new(0xE8, 0x6A, 0x2A), new(0xFF, 0xF0, 0xA8), new(0xE8, 0x8A, 0x2A)),
        new(new(0x5E, 0x4A, 0x5C), new(0x3A, 0x2C, 0x3C), new(0x3A, 0x2A, 0x34), new(0x1E, 0x14, 0x1C),
            new(0x6E, 0x5C, 0x6E), new(0x4A, 0x3A, 0x4A), new(0xD8, 0x3A, 0x2A), new(0x8A, 0x1C, 0x18), new(0xFF, 0x8A, 0x1E), new(0xFF, 0xB0, 0x3A), new(0xD8, 0x3A, 0x2A)),
    };

    /// <summary>
    /// A sprite added to this class must be registered here, or it is missing from Names as well.
    /// The size given with each name is what the painter lambda receives as w and h.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        r.Register(Sea, 540, 950, (c, w, h) => PaintSea(c, w, h));
        // The upper bound must match the length of Themes. The tag painters and the island and
        // building painters all index that array with level - 1, so a sixth level needs a sixth
        // palette first.
        for (int l = 1; l <= 5; l++)
        {
            // A for loop has a single variable that all its lambdas would share. Captured
            // directly, l would be 6 by the time a painter ran after the loop, and Themes[level -
            // 1] would be out of range. The copy inside the body is new for each pass.
            int level = l;
            r.Register(Base(level), BaseWidth, BaseHeight, (c, w, h) => PaintIsland(c, level));
            r.Register(TagOn(level), 172, 100, (c, w, h) => PaintTag(c, w, h, Themes[level - 1].Tag, true));
            r.Register(TagOff(level), 172, 100, (c, w, h) => PaintTag(c, w, h, Themes[level - 1].Tag, false));
            for (int b = 0; b < 5; b++)
                for (int s = 1; s <= 5; s++)
                {
                    // The same copy is needed for both inner counters, which end at 5 and 6. The
                    // names on the next two lines may use b and s directly because they are built
                    // at once, while the painter lambdas must use bb and ss.
                    int bb = b, ss = s;
                    r.Register(Building(level, b, s), BuildingSize, BuildingSize, (c, w, h) => PaintBuilding(c, w, level, bb, ss, burnt: false));
                    r.Register(Burnt(level, b, s), BuildingSize, BuildingSize, (c, w, h) => PaintBuilding(c, w, level, bb, ss, burnt: true));
                }
        }
        for (int f = 1; f <= 3; f++)
        {
            // Copied for the same reason as the level: the lambda would otherwise read 4, the
            // value that ends the loop.
            int frame = f;
            r.Register(Dust(frame), 256, 256, (c, w, h) => PaintDust(c, w, frame));
        }
        r.Register(BuildButton, 180, 180, (c, w, h) => PaintBuildButton(c, w));
        // The menu card has no painter of its own here; like the marker, star and glow sprites it
        // is drawn straight by PaintKit.
        r.Register(BuildCard, 1010, 860, (c, w, h) => PaintKit.Panel(c, w, h));
        r.Register(Tick, 96, 96, (c, w, h) => PaintTick(c, w));
        r.Register(Marker, 64, 64, (c, w, h) => PaintKit.Sparkle(c, w, h, Palette.Gold));
        r.Register(NameBoard, 420, 110, (c, w, h) => PaintBoard(c, w, h));
        r.Register(Chest, 150, 130, (c, w, h) => PaintChest(c, w, h));
        r.Register(Trophy, 460, 520, (c, w, h) => PaintTrophy(c, w, h));
        r.Register(Star, 64, 64, (c, w, h) => PaintKit.Star(c, w / 2f, h / 2f, w * 0.44f, Palette.Gold, w * 0.05f));
        r.Register(Candy, 110, 110, (c, w, h) => PaintCandy(c, w));
        r.Register(MapBackground, 540, 960, (c, w, h) => PaintMap(c, w, h));
        r.Register(MapLock, 400, 290, (c, w, h) => PaintLockVeil(c, w, h));
        r.Register(MapFlag, 110, 130, (c, w, h) => PaintFlag(c, w, h));
        r.Register(PetsBackground, 540, 960, (c, w, h) => PaintPetsBackground(c, w, h));
        r.Register(PetGlow, 512, 512, (c, w, h) => PaintKit.Burst(c, w / 2f, h / 2f, w * 0.5f, 14, Palette.Gold, 110));
        r.Register(FeedButton, 240, 120, (c, w, h) => LabelledButton(c, w, h, Palette.ButtonGreen, "FEED"));
        r.Register(StopButton, 240, 120, (c, w, h) => LabelledButton(c, w, h, Palette.ButtonOrange, "STOP"));
        r.Register(BusyButton, 240, 120, (c, w, h) => LabelledButton(c, w, h, new SKColor(0x9A, 0xA4, 0xB4), "BUSY"));
        r.Register(HelpButton, 110, 110, (c, w, h) => PaintRoundIcon(c, w, Palette.ButtonBlue, "?"));
        r.Register(ArrowRight, 120, 150, (c, w, h) => PaintArrow(c, w, h, right: true));
        r.Register(ArrowLeft, 120, 150, (c, w, h) => PaintArrow(c, w, h, right: false));
    }

    // ---- helpers ---------------------------------------------------------------------------

    private static SKPath Path(Action<SKPathBuilder> draw)
    {
        // Disposing the builder on return is fine for the result, because Detach hands the
        // geometry over to a separate path. That path belongs to the caller, which is why the
        // callers hold it in a using.
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    private static SKPath Oval(float cx, float cy, float rx, float ry) => Path(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)));

    /// <summary>
    /// The bounds only set where the vertical gradient starts and ends; they neither clip nor place
    /// the shape, and their left and right are not read. Several shapes can therefore share one
    /// bounds and be shaded as a single body. The path stays the caller's to dispose.
    /// </summary>
    private static void Fill(SKCanvas c, SKPath p, SKColor top, SKColor bottom, SKRect bounds, float outline)
    {
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(bounds.Top, bounds.Bottom, top, bottom));
        PaintKit.Outlined(c, p, f, outline);
    }

    private static void Box(SKCanvas c, SKRect r, SKColor top, SKColor bottom, float outline, float radius = 0)
    {
        // A radius of zero or less takes the plain rectangle, so callers that want square corners
        // can leave the argument out. The rectangle also serves as the gradient's bounds, so a box
        // always runs from its top colour to its bottom colour.
        using var p = radius > 0 ? PaintKit.RoundRectPath(r, radius) : Path(b => b.AddRect(r));
        Fill(c, p, top, bottom, r, outline);
    }

    // ---- the sea under the islands ----------------------------------------------------------

    private static void PaintSea(SKCanvas c, int w, int h)
    {
        // The top fades in over the beach of the wheel page, so the glide runs into open water.
        using var fill = PaintKit.Fill(PaintKit.VerticalGradient(0, h,
            new[] { Palette.Lagoon.WithAlpha(0), Palette.Lagoon, Palette.Sea, Palette.SeaDeep, Palette.SeaAbyss },
            new[] { 0f, 0.09f, 0.3f, 0.7f, 1f }));
        // The first gradient stop is the lagoon colour at zero alpha, so the fade changes only
        // opacity and not hue. It is complete at 9% of the height, which is about 85 pixels down
        // in the registered 950.
        c.DrawRect(0, 0, w, h, fill);
        c.Save();
        // Clips away the strip where the sea is still fading in, so that no wave is drawn over the
        // half-transparent edge. The wave area starts slightly lower, at 10%, which leaves crests
        // a little room to rise before they are cut.
        c.ClipRect(new SKRect(0, h * 0.09f, w, h));
        PaintKit.Waves(c, new SKRect(0, h * 0.1f, w, h), w / 540f, 17, 12);
        c.Restore();
    }

    // ---- islands ---------------------------------------------------------------------------

    private static void PaintIsland(SKCanvas c, int level)
    {
        var t = Themes[level - 1];
        // The ground is an oval centred at (500, 390) that spans x 50 to 950 and y 155 to 625. The
        // shore, cliff and rim are derived from these four numbers, but the plots and the props
        // further down are literal positions and do not follow if the oval moves.
        const float cx = 500, cy = 390, rx = 450, ry = 235;
        float outline = 5;
        // Foam and shallows around the shore.
        using (var shallow = PaintKit.Fill(Palette.Lagoon.WithAlpha(150)))
            c.DrawOval(cx, cy + 70, rx + 40, ry + 50, shallow);
        using (var foam = PaintKit.Stroke(Palette.Foam.WithAlpha(220), 10))
            c.DrawOval(cx, cy + 70, rx + 12, ry + 28, foam);

        // The cliff under the ground.
        using var cliff = Path(b =>
        {
            // The cliff begins and ends at the oval's widest points, x 50 and 950 at y 390, so its
            // sides run on from the edge of the ground. Close draws a straight line between them,
            // which the ground oval painted afterwards hides.
            b.MoveTo(cx - rx, cy);
            b.CubicTo(cx - rx + 10, cy + 200, cx - 150, cy + 300, cx, cy + 305);
            b.CubicTo(cx + 150, cy + 300, cx + rx - 10, cy + 200, cx + rx, cy);
            b.Close();
        });
        // The painting goes from back to front, so the order matters: the shadow must come before
        // the cliff, the cliff before the ground, and the plots before the trees and other props.
        PaintKit.SoftShadow(c, cliff, 0, 16, 14, 70);
        Fill(c, cliff, t.Cliff, t.CliffDark, new SKRect(0, cy, 1000, cy + 305), outline);
        using (var strata = PaintKit.Stroke(t.CliffDark.WithAlpha(120), 6))
        {
            c.DrawArc(new SKRect(cx - rx + 60, cy - 40, cx + rx - 60, cy + 190), 20, 140, false, strata);
            c.DrawArc(new SKRect(cx - rx + 150, cy, cx + rx - 150, cy + 250), 30, 120, false, strata);
        }
        // The ground.
        using var top = Oval(cx, cy, rx, ry);
        Fill(c, top, PaintKit.Lighten(t.Top, 0.15f), t.TopDark, new SKRect(0, cy - ry, 1000, cy + ry), outline);
        // Skia measures arc angles clockwise from the right-hand side. Starting at 200 and
        // sweeping 140 ends at 340, so the light line follows only the far, upper edge of the
        // ground.
        using (var rim = PaintKit.Stroke(PaintKit.Lighten(t.Top, 0.5f).WithAlpha(160), 8))
            c.DrawArc(new SKRect(cx - rx + 20, cy - ry + 14, cx + rx - 20, cy + ry - 10), 200, 140, false, rim);

        // The building plots: soft worn patches where the buildings will stand.
        var plots = new SKPoint[] { new(200, 450), new(375, 330), new(615, 320), new(805, 435), new(505, 565) };
        // Each patch is an oval 190 wide and 64 high, centred 6 pixels above its point; the first
        // covers y 412 to 476. The points are local to this method, so moving one shifts the patch
        // alone, and whatever is placed on it must be moved to match.
        using (var plot = PaintKit.Fill(PaintKit.Darken(t.TopDark, 0.08f).WithAlpha(110)))
            foreach (var p in plots) c.DrawOval(p.X, p.Y - 6, 95, 32, plot);

        // Only the props differ between islands; everything above is the same drawing in another
        // palette. A level outside 1 to 5 never gets this far, because the Themes lookup at the
        // top throws first.
        switch (level)
        {
            case 1:
                // The outer palms lean out only as far as their fronds stay on the picture.
                PaintKit.Palm(c, 165, 405, 200, -0.12f, 4);
                PaintKit.Palm(c, 840, 385, 215, 0.08f, 4);
                PaintKit.Palm(c, 500, 215, 150, 0.1f, 3.5f);
                Shells(c);
                break;
            case 2:
                // Each tuple is the foot of a tree and its scale. The trees on the far side, with
                // the smaller y, are also given the smaller scales, which makes them look more
                // distant.
                foreach (var (x, y, s) in new[] { (105f, 410f, 1.1f), (895f, 395f, 1.15f), (500f, 200f, 0.9f), (710f, 220f, 0.8f), (280f, 225f, 0.8f) })
                    JungleTree(c, x, y, s);
                break;
            case 3:
                foreach (var (x, y, s) in new[] { (95f, 405f, 1.1f), (915f, 395f, 1.2f), (500f, 205f, 0.9f), (280f, 235f, 0.75f), (720f, 230f, 0.75f) })
                    Pine(c, x, y, s);
                break;
            case 4:
                Cactus(c, 100, 410, 1.1f);
                Cactus(c, 905, 400, 1.2f);
                Cactus(c, 500, 210, 0.8f);
                Dunes(c);
                break;
            case 5:
                Volcano(c);
                LavaCracks(c);
                break;
        }
    }

    private static void Shells(SKCanvas c)
    {
        using var shell = PaintKit.Fill(new SKColor(0xFF, 0xB3, 0xC6));
        foreach (var (x, y) in new[] { (300f, 580f), (700f, 560f), (160f, 330f) }) c.DrawOval(x, y, 12, 9, shell);
    }

    /// <summary>
    /// The point (x, y) is the foot of the trunk and the tree grows upwards from it, towards
    /// smaller y. The scale s multiplies every offset but not the outlines, which stay equally
    /// thick on small and large trees.
    /// </summary>
    private static void JungleTree(SKCanvas c, float x, float y, float s)
    {
        Box(c, new SKRect(x - 10 * s, y - 80 * s, x + 10 * s, y), Palette.Trunk, Palette.TrunkDark, 3);
        foreach (var (dx, dy, r) in new[] { (-34f, -95f, 44f), (34f, -95f, 44f), (0f, -135f, 52f) })
        {
            using var leaf = PaintKit.CirclePath(x + dx * s, y + dy * s, r * s);
            // All three leaf discs share one gradient range, from 190 to 50 units above the foot,
            // which just encloses them: the top disc reaches 187 and the lower two end at 51. The
            // crown is thus shaded as one mass and not as three separate balls.
            Fill(c, leaf, Palette.PalmLight, Palette.PalmDark, new SKRect(x - 80 * s, y - 190 * s, x + 80 * s, y - 50 * s), 4);
        }
    }

    private static void Pine(SKCanvas c, float x, float y, float s)
    {
        Box(c, new SKRect(x - 8 * s, y - 30 * s, x + 8 * s, y), Palette.Trunk, Palette.TrunkDark, 3);
        for (int i = 0; i < 3; i++)
        {
            // Each tier starts 38 units above the last but is 62 tall, so neighbours overlap by 24
            // and show no gap. The half widths go 52, 40, 28, and the topmost tip is 25 + 76 + 62
            // = 163 units above the foot, all times s.
            float baseY = y - 25 * s - i * 38 * s, half = (52 - i * 12) * s;
            using var tier = Path(b => { b.MoveTo(x - half, baseY); b.LineTo(x, baseY - 62 * s); b.LineTo(x + half, baseY); b.Close(); });
            Fill(c, tier, new SKColor(0x3C, 0xA0, 0x6A), new SKColor(0x1E, 0x6A, 0x4A), new SKRect(x - half, baseY - 62 * s, x + half, baseY), 3.5f);
            // The snow covers the tier from 34 units up to the tip at 62. At that height the tier
            // has narrowed to 28 / 62, about 0.45 of its half width, so the lower corners of the
            // snow lie on the slopes. Change 34 and 0.45 together.
            using var snow = Path(b => { b.MoveTo(x - half * 0.45f, baseY - 34 * s); b.LineTo(x, baseY - 62 * s); b.LineTo(x + half * 0.45f, baseY - 34 * s); b.Close(); });
            using var white = PaintKit.Fill(Palette.White);
            c.DrawPath(snow, white);
        }
    }

    private static void Cactus(SKCanvas c, float x, float y, float s)
    {
        var green = new SKColor(0x5C, 0xC0, 0x5A);
        var dark = new SKColor(0x2C, 0x86, 0x3E);
        Box(c, new SKRect(x - 16 * s, y - 130 * s, x + 16 * s, y), green, dark, 3.5f, 16 * s);
        Box(c, new SKRect(x - 50 * s, y - 100 * s, x - 28 * s, y - 50 * s), green, dark, 3, 11 * s);
        // Each arm is an upright and a crosspiece. The crosspiece ends 10 units from the centre
        // line while the trunk is 16 wide on each side, so the two overlap by 6 and no gap can
        // open between arm and trunk.
        Box(c, new SKRect(x - 50 * s, y - 62 * s, x - 10 * s, y - 44 * s), green, dark, 3, 9 * s);
        Box(c, new SKRect(x + 28 * s, y - 115 * s, x + 50 * s, y - 70 * s), green, dark, 3, 11 * s);
        Box(c, new SKRect(x + 10 * s, y - 82 * s, x + 50 * s, y - 64 * s), green, dark, 3, 9 * s);
    }

    private static void Dunes(SKCanvas c)
    {
        using var ripple = PaintKit.Stroke(new SKColor(0xD8, 0x88, 0x34, 150), 5);
        // Only the upper part of each flat oval is stroked, from 200 to 340 degrees, so every
        // ripple arches upwards.
        foreach (var y in new[] { 250f, 520f, 600f })
            c.DrawArc(new SKRect(250, y - 30, 750, y + 30), 200, 140, false, ripple);
    }

    private static void Volcano(SKCanvas c)
    {
        // The volcano is fixed at the right rear of the picture and takes no position or scale.
        // The lava is painted after the cone because it runs down over it from the rim at y 120.
        using var cone = Path(b =>
        {
            b.MoveTo(620, 300); b.LineTo(730, 120); b.LineTo(800, 120); b.LineTo(930, 330); b.Close();
        });
        Fill(c, cone, new SKColor(0x6A, 0x4A, 0x52), new SKColor(0x2E, 0x1E, 0x26), new SKRect(620, 120, 930, 330), 4);
        using var lava = Path(b => { b.MoveTo(735, 122); b.LineTo(795, 122); b.LineTo(780, 190); b.LineTo(760, 170); b.LineTo(748, 210); b.Close(); });
        using var glow = PaintKit.Fill(PaintKit.VerticalGradient(120, 210, new SKColor(0xFF, 0xE0, 0x5A), new SKColor(0xFF, 0x50, 0x1E)));
        c.DrawPath(lava, glow);
        using var smoke = PaintKit.Fill(new SKColor(0x8A, 0x80, 0x8C, 170));
        // The puffs climb close to the top of the sprite: the highest is centred at y 25 with
        // radius 24 and so ends at y 1. Raising or enlarging it would cut it off.
        foreach (var (x, y, r) in new[] { (760f, 95f, 26f), (790f, 60f, 32f), (750f, 25f, 24f) }) c.DrawCircle(x, y, r, smoke);
        using var rock = PaintKit.Fill(new SKColor(0x3A, 0x2C, 0x3C));
        foreach (var (x, y) in new[] { (110f, 400f), (160f, 430f), (880f, 450f) }) c.DrawOval(x, y, 30, 18, rock);
    }

    private static void LavaCracks(SKCanvas c)
    {
        using var lava = PaintKit.Stroke(new SKColor(0xFF, 0x7A, 0x1E), 6);
        // The Solid blur style keeps the line itself crisp and adds the glow only around it; a
        // Normal blur would soften the crack as well.
        lava.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 3);
        using var crack1 = Path(b => { b.MoveTo(120, 360); b.LineTo(170, 380); b.LineTo(150, 420); b.LineTo(210, 440); });
        using var crack2 = Path(b => { b.MoveTo(640, 600); b.LineTo(700, 570); b.LineTo(690, 540); b.LineTo(760, 520); });
        using var crack3 = Path(b => { b.MoveTo(300, 210); b.LineTo(340, 240); b.LineTo(400, 230); });
        c.DrawPath(crack1, lava); c.DrawPath(crack2, lava); c.DrawPath(crack3, lava);
    }

    // ---- buildings -------------------------------------------------------------------------

    /// <summary>
    /// A building on a 100 × 100 grid, standing on y = 94. Each kind grows through five stages: a
    /// foundation with scaffolding, the first walls, the roof, a second storey, and the finished
    /// building with its flag and lit windows. The burnt look is the same building charred and smoking.
    /// </summary>
    private static void PaintBuilding(SKCanvas c, float w, int level, int kind, int stage, bool burnt)
    {
        var t = Themes[level - 1];
        c.Save();
        // From here on the drawing uses units of a hundredth of the sprite's width, whatever its
        // pixel size. The scale also multiplies outline widths and blur-free shapes alike, so
        // Structure and Soot can work entirely in grid units.
        c.Scale(w / 100f);
        if (burnt)
        {
            // Charred: the colours darkened and browned.
            using var layer = new SKPaint();
            // Each row mixes one output channel from red, green, blue and alpha, plus an offset.
            // White comes out as 0.46 red, 0.365 green and 0.305 blue, a dull brown. The last row
            // passes alpha through unchanged, so the area around the building stays transparent.
            layer.ColorFilter = SKColorFilter.CreateColorMatrix(new float[]
            {
                0.28f, 0.10f, 0.04f, 0, 0.04f,
                0.08f, 0.22f, 0.04f, 0, 0.025f,
                0.05f, 0.05f, 0.18f, 0, 0.025f,
                0, 0, 0, 1, 0,
            });
            // Everything drawn until the matching Restore is collected in a layer and filtered
            // once as a whole, so Structure needs no knowledge of the burnt look.
            c.SaveLayer(layer);
        }
        Structure(c, t, level, kind, stage);
        if (burnt)
        {
            // Closing the layer applies the filter. Soot has to come after it, or its glowing
            // embers would be darkened along with the walls. The second Restore, further down,
            // undoes the scale and is needed in both cases.
            c.Restore();
            Soot(c, stage);
        }
        c.Restore();
    }

    private static void Structure(SKCanvas c, Theme t, int level, int kind, int stage)
    {
        const float ground = 94, o = 1.4f;
        using (var shadow = PaintKit.Fill(Palette.Shadow.WithAlpha(60)))
            c.DrawOval(50, ground, 34 + stage * 2, 5, shadow);

        // Width and wall height by kind and stage: every stage is visibly bigger than the one before.
        float grow = new[] { 0f, 0.4f, 0.55f, 0.7f, 0.85f, 1f }[stage];
        (float width, float wall, float roof) = kind switch
        {
            0 => (60f, 44f, 22f),
            1 => (34f, 62f, 22f),
            2 => (66f, 34f, 24f),
            3 => (74f, 30f, 16f),
            _ => (30f, 58f, 16f),
        };
        // The grow table holds a share per stage, with a zero at index 0 so that the stage can be
        // the index. Width goes from 85% of full at stage 1 to 100% at stage 5: for kind 0, 60 *
        // (0.75 + 0.25 * 0.4) = 51 units grows to 60.
        float bw = width * (0.75f + 0.25f * grow);
        // Height follows its own steps, not the grow table. Stage 1 is a fixed 8 units for every
        // kind; after that it is a share of the full wall, so kind 0 goes 8, 22, 24.2, 37.4, 44.
        // From stage 2 to 3 the walls hardly rise because the roof is what is added.
        float wallH = stage switch { 1 => 8f, 2 => wall * 0.5f, 3 => wall * 0.55f, 4 => wall * 0.85f, _ => wall };
        // The building is centred on x 50. At stage 5 kind 0 has topY = 94 - 4 - 44 = 46, and its
        // roof of 22 peaks at 24, which leaves room for the flag above.
        float left = 50 - bw / 2, right = 50 + bw / 2, topY = ground - 4 - wallH;

        // Foundation slab.
        Box(c, new SKRect(left - 4, ground - 6, right + 4, ground), PaintKit.Lighten(t.CliffDark, 0.3f), t.CliffDark, o, 2);
        if (stage >= 1)
        {
            // The wall ends at ground - 5 while the slab starts at ground - 6, so they overlap by
            // one unit. The body is therefore one unit shorter than wallH, and it is this shorter
            // height that Windows and Door measure.
            var body = new SKRect(left, topY, right, ground - 5);
            Box(c, body, t.Wall, t.WallDark, o, 1.5f);
            // Kinds 1 and 4 are the narrow towers, 34 and 30 units wide, and get no band. For kind
            // 0 at stage 5 the band's centre lies at 89 - 22 = 67.
            if (stage >= 4 && kind != 1 && kind != 4)
            {
                // A band between the storeys.
                float mid = ground - 5 - wallH * 0.5f;
                Box(c, new SKRect(left - 1.5f, mid - 1.6f, right + 1.5f, mid + 1.6f), t.Trim, PaintKit.Darken(t.Trim, 0.2f), 0.8f);
            }
            Windows(c, t, body, stage, kind);
            // Stage 1 has walls only 7 units high, which is too low for the door: its height would
            // be 4, less than the 4.5 that its arch takes. The door follows the windows so that it
            // lies on top where they meet.
            if (stage >= 2) Door(c, t, body, kind);
        }
        // The height factor rises with the stage, from 0.94 at stage 3 to exactly 1 at stage 5.
        // That lets the call to Finish use the plain roof value to find the roof top.
        if (stage >= 3) Roof(c, t, level, kind, left, right, topY, roof * (0.8f + 0.2f * grow), o);
        if (stage <= 2) Scaffold(c, left, right, topY, ground);
        if (stage == 5) Finish(c, t, level, kind, left, right, topY - roof);
    }

    private static void Windows(SKCanvas c, Theme t, SKRect body, int stage, int kind)
    {
        // This is what leaves stage 1 without windows. The lowest later wall is kind 3 at stage 2,
        // whose height is exactly 14 and so still passes.
        if (body.Height < 14) return;
        int cols = Math.Max(1, (int)(body.Width / 16));
        // Windows are spaced 14 units apart, after 14 units are set aside for margins. Kind 0 at
        // stage 5 is 60 by 43, which gives 3 columns and (43 - 14) / 14 = 2 rows. The Max keeps at
        // least one row and column on small walls.
        int rows = Math.Max(1, (int)((body.Height - 14) / 14));
        // The windows are lit only in the finished building; before that the glass is mixed with
        // the dark outline colour.
        var glass = stage == 5 ? t.Window : PaintKit.Mix(t.Window, Palette.Outline, 0.45f);
        using var frame = PaintKit.Fill(Palette.Outline);
        using var pane = PaintKit.Fill(glass);
        float gx = body.Width / cols;
        for (int r = 0; r < rows; r++)
            for (int k = 0; k < cols; k++)
            {
                float x = body.Left + gx * (k + 0.5f), y = body.Top + 8 + r * 14;
                // Leaves out the middle window of the bottom row when fewer than 22 units remain
                // below it, to make room for the door. For kind 0 at stage 5 that row is 22 below
                // the top of a 43-unit wall, so 21 remain and the window is skipped. With a single
                // column the whole bottom row is left empty.
                if (r == rows - 1 && k == cols / 2 && body.Height - (y - body.Top) < 22) continue;
                var win = kind == 2 ? new SKRect(x - 3, y - 3, x + 3, y + 5) : new SKRect(x - 3.2f, y - 3.5f, x + 3.2f, y + 3.5f);
                c.DrawRoundRect(SKRect.Inflate(win, 0.9f, 0.9f), 1.5f, 1.5f, frame);
                c.DrawRoundRect(win, 1.2f, 1.2f, pane);
            }
    }

    private static void Door(SKCanvas c, Theme t, SKRect body, int kind)
    {
        // The door is up to 14 units high but stays 3 below the top of a low wall, so the 14-unit
        // wall of kind 3 at stage 2 gets a door of 11.
        float dw = kind == 3 ? 12 : 9, dh = Math.Min(14, body.Height - 3);
        var door = new SKRect(50 - dw / 2, body.Bottom - dh, 50 + dw / 2, body.Bottom);
        using var p = Path(b =>
        {
            b.MoveTo(door.Left, door.Bottom); b.LineTo(door.Left, door.Top + dw / 2);
            // The arch is the upper half of a circle as wide as the door. It starts at 180 degrees
            // on the left and sweeps clockwise over the top to the right, so it joins both
            // straight sides, which begin dw / 2 below the door's top.
            b.ArcTo(new SKRect(door.Left, door.Top, door.Right, door.Top + dw), 180, 180, false);
            b.LineTo(door.Right, door.Bottom); b.Close();
        });
        Fill(c, p, PaintKit.Darken(t.Roof, 0.1f), t.RoofDark, door, 1);
    }

    private static void Roof(SKCanvas c, Theme t, int level, int kind, float left, float right, float topY, float h, float o)
    {
        var bounds = new SKRect(left - 6, topY - h, right + 6, topY + 2);
        switch (kind)
        {
            case 0: // a gable
            {
                using var p = Path(b => { b.MoveTo(left - 6, topY + 2); b.LineTo(50, topY - h); b.LineTo(right + 6, topY + 2); b.Close(); });
                Fill(c, p, t.Roof, t.RoofDark, bounds, o);
                break;
            }
            case 1: // a cone
            case 4:
            {
                if (kind == 4)
                {
                    // The lamp room of the lighthouse, then its cap.
                    Box(c, new SKRect(left - 2, topY - 10, right + 2, topY + 1), t.Window, PaintKit.Darken(t.Window, 0.2f), o, 1);
                    // Only the local parameter changes. It lifts the cap and, on level 3, the snow
                    // by the height of the lamp room, while the topY of the calling method stays
                    // as it was.
                    topY -= 10;
                }
                using var p = Path(b => { b.MoveTo(left - 4, topY + 2); b.LineTo(50, topY - h); b.LineTo(right + 4, topY + 2); b.Close(); });
                Fill(c, p, t.Roof, t.RoofDark, new SKRect(left, topY - h, right, topY), o);
                break;
            }
            case 2: // a dome
            {
                using var p = Path(b =>
                {
                    b.MoveTo(left - 2, topY + 2);
                    // A curve does not reach its control points. With both at 1.2 times h, the
                    // middle of the dome rises to 0.9 * h less half a unit above topY, so the dome
                    // stays within the bounds used for its gradient.
                    b.CubicTo(left - 2, topY - h * 1.2f, right + 2, topY - h * 1.2f, right + 2, topY + 2);
                    b.Close();
                });
                Fill(c, p, t.Roof, t.RoofDark, bounds, o);
                break;
            }
            default: // an awning in stripes
            {
                using var p = Path(b => { b.MoveTo(left - 7, topY + 4); b.LineTo(left, topY - h); b.LineTo(right, topY - h); b.LineTo(right + 7, topY + 4); b.Close(); });
                Fill(c, p, t.Roof, t.RoofDark, bounds, o);
                c.Save();
                c.ClipPath(p);
                using var stripe = PaintKit.Fill(Palette.White.WithAlpha(200));
                // The stripes are 5 wide with gaps of 5 and run past both sides and the lower
                // edge; the clip to the awning's outline trims them to its slanted shape.
                for (float x = left - 8; x < right + 8; x += 10) c.DrawRect(x, topY - h - 2, 5, h + 8, stripe);
                c.Restore();
                // The stripes have painted over the inner part of the outline that Fill drew, so
                // the edge is stroked again, after the clip is lifted so that its full width
                // shows.
                using var edge = PaintKit.Stroke(Palette.Outline, o * 2);
                c.DrawPath(p, edge);
                break;
            }
        }
        if (level == 3)
        {
            // Snow on every roof.
            using var snow = PaintKit.Fill(Palette.White);
            c.DrawOval(50, topY - h * 0.55f, (right - left) * 0.32f, 3.5f, snow);
            c.DrawOval(left + 2, topY + 1, 6, 2.5f, snow);
            c.DrawOval(right - 2, topY + 1, 6, 2.5f, snow);
        }
    }

    private static void Scaffold(SKCanvas c, float left, float right, float topY, float ground)
    {
        using var pole = PaintKit.Fill(Palette.Trunk);
        using var line = PaintKit.Stroke(Palette.TrunkDark, 1.2f);
        // The poles rise 6 above the wall but never stop lower than 32 units above the ground. At
        // stage 1 the wall top is at 82, so 68 is taken and the poles start at 62; kind 1 at stage
        // 2 has its top at 59, and they start at 53.
        float top = Math.Min(topY, ground - 26) - 6;
        foreach (var x in new[] { left - 5, right + 3 })
        {
            var r = new SKRect(x, top, x + 2.5f, ground - 2);
            c.DrawRect(r, pole);
            c.DrawRect(r, line);
        }
        var plank = new SKRect(left - 7, top + 6, right + 7, top + 9);
        c.DrawRect(plank, pole);
        c.DrawRect(plank, line);
        // A crate of bricks waiting to go up.
        Box(c, new SKRect(right + 6, ground - 10, right + 16, ground - 2), new SKColor(0xD8, 0x7A, 0x4A), new SKColor(0xA0, 0x4A, 0x2A), 1);
    }

    private static void Finish(SKCanvas c, Theme t, int level, int kind, float left, float right, float roofTop)
    {
        // A flag on the top, in the theme's trim.
        float px = kind == 3 ? right - 4 : 50;
        // The flag stands on the centre line, except on kind 3, whose flat top lets it stand near
        // the right edge. The foot of the pole is set below the given roof top so that it does not
        // float.
        float baseY = kind == 3 ? roofTop + 4 : roofTop + 2;
        using var pole = PaintKit.Stroke(Palette.Outline, 1.4f);
        c.DrawLine(px, baseY, px, baseY - 14, pole);
        using var flag = Path(b => { b.MoveTo(px, baseY - 14); b.LineTo(px + 11, baseY - 11); b.LineTo(px, baseY - 7); b.Close(); });
        Fill(c, flag, t.Trim, PaintKit.Darken(t.Trim, 0.25f), new SKRect(px, baseY - 14, px + 11, baseY - 7), 0.8f);
        // Adds one ornament per theme at ground level or on the walls. Level 3 has no case here,
        // since Roof already puts snow on its buildings at every stage that has a roof.
        switch (level)
        {
            case 1: // a beach umbrella by the door
                using (var u = Path(b => { b.MoveTo(left - 14, 78); b.QuadTo(left - 6, 66, left + 2, 78); b.Close(); }))
                    Fill(c, u, Palette.Pink, Palette.PinkDark, new SKRect(left - 14, 66, left + 2, 78), 0.8f);
                using (var stick = PaintKit.Stroke(Palette.Outline, 1)) c.DrawLine(left - 6, 76, left - 6, 92, stick);
                break;
            case 2: // vines down the walls
                using (var vine = PaintKit.Stroke(Palette.Palm, 2.2f))
                {
                    c.DrawLine(left + 2, roofTop + 18, left + 4, 80, vine);
                    c.DrawLine(right - 2, roofTop + 20, right - 5, 76, vine);
                }
                break;
            case 4: // clay pots
                foreach (var x in new[] { left - 8, right + 6 })
                    Box(c, new SKRect(x, 84, x + 7, 93), new SKColor(0xE8, 0x8A, 0x4A), new SKColor(0xB0, 0x56, 0x2A), 0.8f, 2);
                break;
            case 5: // lava lamps glowing at the door
                using (var glow = PaintKit.Fill(new SKColor(0xFF, 0x9A, 0x2A, 200)))
                {
                    glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
                    c.DrawCircle(left - 5, 86, 3.5f, glow);
                    c.DrawCircle(right + 5, 86, 3.5f, glow);
                }
                break;
        }
        PaintKit.Glint(c, right - 6, roofTop + 10, 7);
    }

    private static void Soot(SKCanvas c, int stage)
    {
        using var soot = PaintKit.Fill(new SKColor(0x10, 0x0C, 0x0C, 130));
        soot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.DrawOval(40, 78, 10, 6, soot);
        // The second smudge moves up 3 units per stage, from y 67 to y 55, so that it stays on the
        // wall as the building gets taller.
        c.DrawOval(60, 70 - stage * 3, 8, 5, soot);
        using var ember = PaintKit.Fill(new SKColor(0xFF, 0x7A, 0x1E));
        ember.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 1.2f);
        foreach (var (x, y) in new[] { (34f, 88f), (63f, 86f), (48f, 80f) }) c.DrawCircle(x, y, 1.6f, ember);
        // Smoke rising from the ruin.
        float top = 70 - stage * 8;
        using var smoke = PaintKit.Fill(new SKColor(0x5A, 0x54, 0x5C, 170));
        // The smoke starts 8 units higher with each stage. At stage 5 the top is 30, and the
        // highest puff ends at 30 - 21 - 7 = 2, just inside the grid, so a steeper rise would cut
        // it off.
        foreach (var (x, y, r) in new[] { (50f, top, 8f), (56f, top - 10, 9f), (47f, top - 21, 7f) }) c.DrawCircle(x, y, r, smoke);
    }

    // ---- the build's dust ------------------------------------------------------------------

    private static void PaintDust(SKCanvas c, float w, int frame)
    {
        c.Save();
        c.Scale(w / 100f);
        // The fixed seed gives each frame its own cloud and the same one whenever it is painted.
        // All positions come from this one sequence, so adding, removing or reordering a call to
        // Next changes everything drawn after it.
        var rnd = new Random(frame * 31);
        using var puff = PaintKit.Fill(new SKColor(0xF4, 0xE8, 0xD4, 235));
        using var shade = PaintKit.Fill(new SKColor(0xC8, 0xB4, 0x96, 200));
        for (int i = 0; i < 9; i++)
        {
            // Next excludes its upper bound, so x runs from 18 to 81, y from 50 to 89 and the base
            // radius from 9 to 17. The frame adds 1.5 per step, which makes the puffs 10.5 to 18.5
            // in frame 1 and 13.5 to 21.5 in frame 3.
            float x = 18 + rnd.Next(64), y = 50 + rnd.Next(40), r = 9 + rnd.Next(9) + frame * 1.5f;
            c.DrawCircle(x + 1.5f, y + 2, r, shade);
            c.DrawCircle(x, y, r, puff);
        }
        // Hammers and stars flying out of the cloud.
        for (int i = 0; i < 3; i++)
            PaintKit.Star(c, 15 + rnd.Next(70), 20 + rnd.Next(30), 5 + frame, Palette.Gold, 0.8f);
        c.Restore();
    }

    // ---- the build menu and button ---------------------------------------------------------

    private static void PaintBuildButton(SKCanvas c, float w)
    {
        float u = w / 100f;
        using var disc = PaintKit.CirclePath(50 * u, 48 * u, 42 * u);
        PaintKit.SoftShadow(c, disc, 0, 3 * u, 3 * u, 90);
        Fill(c, disc, Palette.ButtonGreen, PaintKit.Darken(Palette.ButtonGreen, 0.35f), new SKRect(0, 6 * u, w, 90 * u), 3 * u);
        PaintKit.Gloss(c, disc, new SKRect(8 * u, 6 * u, 92 * u, 90 * u), 0.45f, 110);
        // A hammer over a brick.
        Box(c, new SKRect(26 * u, 56 * u, 58 * u, 72 * u), new SKColor(0xE8, 0x7A, 0x4A), new SKColor(0xB0, 0x4A, 0x2A), 2 * u, 2 * u);
        c.Save();
        // Handle and head are drawn upright and turned together around (58, 44), so they stay
        // joined. The brick is drawn before the rotation and stays level.
        c.RotateDegrees(-35, 58 * u, 44 * u);
        Box(c, new SKRect(55 * u, 30 * u, 61 * u, 70 * u), Palette.Trunk, Palette.TrunkDark, 2 * u, 2 * u);
        Box(c, new SKRect(44 * u, 24 * u, 74 * u, 36 * u), new SKColor(0xD0, 0xDC, 0xE8), new SKColor(0x80, 0x90, 0xA8), 2 * u, 3 * u);
        c.Restore();
    }

    private static void PaintTag(SKCanvas c, int w, int h, SKColor colour, bool on)
    {
        // The off look keeps a trace of the theme's colour by mixing it with grey, so a disabled
        // tag still belongs to its island. Its gloss is weaker too.
        var face = on ? colour : PaintKit.Mix(colour, new SKColor(0x9A, 0xA4, 0xB4), 0.75f);
        var r = new SKRect(4, 3, w - 4, h - 8);
        using var p = PaintKit.RoundRectPath(r, 16);
        PaintKit.SoftShadow(c, p, 0, 3, 3, 80);
        using var lip = PaintKit.Fill(PaintKit.Darken(face, 0.35f));
        // The darker lip reaches 5 pixels lower than the face and is painted first, so only a
        // strip along the bottom shows and the tag looks thick.
        c.DrawRoundRect(new SKRect(4, 8, w - 4, h - 3), 16, 16, lip);
        Fill(c, p, PaintKit.Lighten(face, 0.2f), face, r, 3);
        PaintKit.Gloss(c, p, r, 0.45f, on ? (byte)120 : (byte)60);
    }

    private static void PaintTick(SKCanvas c, float w)
    {
        float u = w / 100f;
        using var disc = PaintKit.CirclePath(50 * u, 50 * u, 40 * u);
        Fill(c, disc, new SKColor(0x6E, 0xE0, 0x4A), new SKColor(0x2E, 0x9A, 0x2A), new SKRect(0, 10 * u, w, 90 * u), 4 * u);
        using var tick = Path(b => { b.MoveTo(30 * u, 52 * u); b.LineTo(45 * u, 66 * u); b.LineTo(72 * u, 36 * u); });
        using var pen = PaintKit.Stroke(Palette.White, 10 * u);
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(tick, pen);
    }

    /// <summary>
    /// Paints only the empty wooden plank with two lines of grain; no text is drawn on it here.
    /// </summary>
    private static void PaintBoard(SKCanvas c, int w, int h)
    {
        var r = new SKRect(6, 6, w - 6, h - 10);
        using var p = PaintKit.RoundRectPath(r, 18);
        PaintKit.SoftShadow(c, p, 0, 4, 4, 80);
        Fill(c, p, new SKColor(0xC8, 0x86, 0x4A), new SKColor(0x8A, 0x52, 0x26), r, 4);
        using var grain = PaintKit.Stroke(new SKColor(0x6A, 0x3A, 0x18, 90), 3);
        c.DrawLine(30, h * 0.35f, w - 30, h * 0.35f, grain);
        c.DrawLine(40, h * 0.65f, w - 50, h * 0.65f, grain);
    }

    private static void PaintChest(SKCanvas c, int w, int h)
    {
        Box(c, new SKRect(10, 50, w - 10, h - 10), new SKColor(0xC0, 0x7A, 0x3A), new SKColor(0x7E, 0x44, 0x1C), 4, 8);
        using var lid = Path(b => { b.MoveTo(10, 56); b.CubicTo(10, 10, w - 10, 10, w - 10, 56); b.Close(); });
        // The lid's curve has control points at y 10 but peaks at 21.5, a quarter of 56 plus three
        // quarters of 10. The gradient therefore starts at 20, near the visible top.
        Fill(c, lid, new SKColor(0xD8, 0x8E, 0x46), new SKColor(0x9A, 0x56, 0x24), new SKRect(10, 20, w - 10, 56), 4);
        Box(c, new SKRect(w / 2f - 12, 46, w / 2f + 12, 74), Palette.Gold, Palette.GoldDark, 3, 4);
    }

    private static void PaintTrophy(SKCanvas c, int w, int h)
    {
        // A unit is a hundredth of the width on both axes, so the cup is not stretched. At 460 by
        // 520 the sprite is about 113 units tall, which is why the plinth can end at 97 and still
        // clear the bottom.
        float u = w / 100f;
        using var cup = Path(b =>
        {
            b.MoveTo(22 * u, 14 * u); b.LineTo(78 * u, 14 * u);
            b.CubicTo(78 * u, 52 * u, 66 * u, 66 * u, 54 * u, 70 * u);
            b.LineTo(54 * u, 84 * u); b.LineTo(46 * u, 84 * u); b.LineTo(46 * u, 70 * u);
            b.CubicTo(34 * u, 66 * u, 22 * u, 52 * u, 22 * u, 14 * u); b.Close();
        });
        using var handles = PaintKit.Stroke(Palette.GoldDark, 6 * u);
        c.DrawArc(new SKRect(8 * u, 18 * u, 34 * u, 48 * u), 90, 180, false, handles);
        c.DrawArc(new SKRect(66 * u, 18 * u, 92 * u, 48 * u), -90, 180, false, handles);
        PaintKit.SoftShadow(c, cup, 0, 3 * u, 3 * u, 90);
        Fill(c, cup, Palette.GoldLight, Palette.GoldDark, new SKRect(0, 14 * u, w, 84 * u), 2.5f * u);
        PaintKit.Gloss(c, cup, new SKRect(22 * u, 14 * u, 78 * u, 70 * u), 0.5f, 130);
        Box(c, new SKRect(30 * u, 84 * u, 70 * u, 97 * u), new SKColor(0x7A, 0x4A, 0x26), new SKColor(0x4A, 0x2A, 0x14), 2.5f * u, 3 * u);
        PaintKit.Star(c, 50 * u, 38 * u, 12 * u, Palette.White, 1.5f * u);
    }

    private static void PaintCandy(SKCanvas c, float w)
    {
        float u = w / 100f;
        // Draws both wrapper ends with one set of offsets, mirrored by the sign. Their points lie
        // at x 28 and 72, inside the ball that spans 24 to 76, so the ball painted afterwards
        // covers the joints.
        foreach (var side in new[] { -1f, 1f })
        {
            using var wrap = Path(b =>
            {
                b.MoveTo(50 * u + side * 22 * u, 50 * u);
                b.LineTo(50 * u + side * 46 * u, 30 * u);
                b.LineTo(50 * u + side * 46 * u, 70 * u);
                b.Close();
            });
            Fill(c, wrap, Palette.PinkLight, Palette.Pink, new SKRect(0, 30 * u, w, 70 * u), 2.5f * u);
        }
        using var ball = PaintKit.CirclePath(50 * u, 50 * u, 26 * u);
        Fill(c, ball, Palette.Pink, Palette.PinkDark, new SKRect(0, 24 * u, w, 76 * u), 2.5f * u);
        c.Save();
        c.ClipPath(ball);
        using var swirl = PaintKit.Stroke(Palette.White.WithAlpha(230), 5 * u);
        c.DrawArc(new SKRect(34 * u, 34 * u, 66 * u, 66 * u), 0, 270, false, swirl);
        c.Restore();
        PaintKit.Gloss(c, ball, new SKRect(24 * u, 24 * u, 76 * u, 76 * u), 0.45f, 120);
    }

    // ---- the map ---------------------------------------------------------------------------

    private static void PaintMap(SKCanvas c, int w, int h)
    {
        using var sea = PaintKit.Fill(PaintKit.VerticalGradient(0, h, Palette.Sky, Palette.Sea, Palette.SeaDeep));
        c.DrawRect(0, 0, w, h, sea);
        PaintKit.Waves(c, new SKRect(0, 0, w, h), w / 540f, 5, 14);
        // The route from island to island, dotted like a treasure map.
        using var route = PaintKit.Stroke(Palette.White.WithAlpha(200), 7);
        // The round caps add half the stroke width of 7 at both ends of every dash, so the 14 on
        // and 12 off look like dashes of 21 with gaps of 5.
        route.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 12f }, 0);
        route.StrokeCap = SKStrokeCap.Round;
        using var path = Path(b =>
        {
            // The route climbs from the bottom of the map through five points: (160, 760), (385,
            // 605), (170, 450), (385, 295) and (215, 150). The control points on either side of
            // each joint lie nearly in line with it, which keeps the bends smooth. The coordinates
            // are literal for a map of 540 by 960.
            b.MoveTo(160, 760); b.CubicTo(300, 760, 400, 660, 385, 605);
            b.CubicTo(360, 520, 180, 520, 170, 450);
            b.CubicTo(160, 380, 380, 360, 385, 295);
            b.CubicTo(390, 230, 230, 190, 215, 150);
        });
        c.DrawPath(path, route);
        // A compass rose in the corner.
        PaintKit.Star(c, 470, 880, 40, Palette.Gold, 3);
    }

    private static void PaintLockVeil(SKCanvas c, int w, int h)
    {
        // The veil is translucent, with an alpha of 150 out of 255, so what lies beneath stays
        // dimly visible, and as an oval it leaves the corners of the sprite clear.
        using var veil = PaintKit.Fill(new SKColor(0x10, 0x1C, 0x3A, 150));
        c.DrawOval(w / 2f, h / 2f + 20, w * 0.46f, h * 0.36f, veil);
        float cx = w / 2f, cy = h / 2f;
        using var shackle = PaintKit.Stroke(new SKColor(0xC8, 0xD2, 0xE0), 16);
        c.DrawArc(new SKRect(cx - 38, cy - 88, cx + 38, cy - 12), 180, 180, false, shackle);
        Box(c, new SKRect(cx - 58, cy - 40, cx + 58, cy + 60), Palette.Gold, Palette.GoldDark, 5, 16);
        using var hole = PaintKit.Fill(Palette.Outline);
        c.DrawCircle(cx, cy, 11, hole);
        c.DrawRect(cx - 5, cy, 10, 26, hole);
    }

    private static void PaintFlag(SKCanvas c, int w, int h)
    {
        using var pole = PaintKit.Stroke(Palette.Outline, 7);
        c.DrawLine(22, 12, 22, h - 8, pole);
        using var flag = Path(b => { b.MoveTo(26, 14); b.QuadTo(60, 4, 100, 22); b.QuadTo(64, 40, 26, 58); b.Close(); });
        Fill(c, flag, new SKColor(0x6E, 0xE0, 0x4A), new SKColor(0x2E, 0x9A, 0x2A), new SKRect(26, 4, 100, 58), 4);
        PaintKit.Star(c, 56, 32, 11, Palette.White, 1.5f);
    }

    // ---- the pets screen -------------------------------------------------------------------

    private static void PaintPetsBackground(SKCanvas c, int w, int h)
    {
        using var sky = PaintKit.Fill(PaintKit.VerticalGradient(0, h, new SKColor(0xFF, 0xC6, 0xE6), new SKColor(0xC7, 0xB4, 0xFF), new SKColor(0x8E, 0xD8, 0x7A)));
        c.DrawRect(0, 0, w, h, sky);
        PaintKit.Cloud(c, 110, 170, 150, 220);
        PaintKit.Cloud(c, 430, 250, 130, 200);
        // The hill stretches with the width but its ridge heights are fixed numbers for a picture
        // 960 high. The last two lines run to the bottom corners so that it fills everything below
        // the ridge.
        using var hill = Path(b => { b.MoveTo(0, 640); b.QuadTo(w * 0.3f, 560, w * 0.6f, 620); b.QuadTo(w * 0.85f, 660, w, 600); b.LineTo(w, h); b.LineTo(0, h); b.Close(); });
        Fill(c, hill, Palette.PalmLight, Palette.PalmDark, new SKRect(0, 560, w, h), 0);
        using var heart = PaintKit.Fill(Palette.White.WithAlpha(90));
        // A fixed seed puts the 14 pale dots in the same places at every paint. They are centred
        // above y 520, in the sky and clear of the hill.
        var rnd = new Random(9);
        for (int i = 0; i < 14; i++) c.DrawCircle(rnd.Next(w), rnd.Next(520), 4 + rnd.Next(6), heart);
    }

    private static void LabelledButton(SKCanvas c, int w, int h, SKColor colour, string word)
    {
        // The button must be drawn first, as the word goes on top of it. Text position, size and
        // outline are shares of h, and nothing here fits the word to w, so a longer label than
        // these four letters needs checking.
        PaintKit.GlossyButton(c, w, h, colour);
        PaintKit.OutlinedText(c, word, w / 2f, h * 0.62f, h * 0.42f, Palette.White, Palette.Outline, h * 0.05f);
    }

    private static void PaintRoundIcon(SKCanvas c, float w, SKColor colour, string glyph)
    {
        float u = w / 100f;
        using var disc = PaintKit.CirclePath(50 * u, 48 * u, 42 * u);
        PaintKit.SoftShadow(c, disc, 0, 3 * u, 3 * u, 90);
        Fill(c, disc, PaintKit.Lighten(colour, 0.2f), PaintKit.Darken(colour, 0.3f), new SKRect(0, 6 * u, w, 90 * u), 3.5f * u);
        PaintKit.Gloss(c, disc, new SKRect(8 * u, 6 * u, 92 * u, 90 * u), 0.45f, 110);
        PaintKit.OutlinedText(c, glyph, 50 * u, 66 * u, 52 * u, Palette.White, Palette.Outline, 3 * u);
    }

    private static void PaintArrow(SKCanvas c, int w, int h, bool right)
    {
        c.Save();
        // The left arrow is the right one mirrored: moving by w and then flipping turns x into w -
        // x, so the tip at 106 lands at 14. The shadow has no sideways offset and the gradient is
        // vertical, so both look the same either way round.
        if (!right) { c.Translate(w, 0); c.Scale(-1, 1); }
        using var p = Path(b =>
        {
            b.MoveTo(18, 20); b.LineTo(w - 14, h / 2f); b.LineTo(18, h - 20); b.QuadTo(36, h / 2f, 18, 20); b.Close();
        });
        PaintKit.SoftShadow(c, p, 0, 4, 4, 90);
        Fill(c, p, Palette.GoldLight, Palette.GoldDark, new SKRect(0, 20, w, h - 20), 5);
        c.Restore();
    }
}
