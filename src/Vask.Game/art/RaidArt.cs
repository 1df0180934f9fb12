/*
 * Registers the raid sprites by name and holds the painters that draw them. Register gives the
 * registry a name, a size and a function taking a canvas, width and height. Most painters derive a
 * unit u, a hundredth of the width or sometimes the height, and place their shapes in it, so
 * pictures scale but depend on the registered proportions. The reports, burn patch and revenge row
 * move and scale the canvas, then call other painters at a fixed size. Scattered details use fixed
 * random seeds, so repainting gives the same picture.
 */
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// The pictures of the raids: the cannon that fires at a target island and its shell, the target
/// marker, the blast with its smoke and debris, the shield dome that takes a hit, scorched ground,
/// the three treasure chests (shut and open), the cash-king crown and the near-miss ribbon, and the
/// pictures on the raid reports and the revenge list.
/// </summary>
public static class RaidArt
{
    /// <summary>
    /// A new sprite needs three entries that must agree: a constant here, a place in Names and a
    /// call in Register.
    /// </summary>
    public const string GunBase = "raid_gun_base";
    public const string GunBarrel = "raid_gun_barrel";
    public const string Shell = "raid_shell";
    public const string MuzzleFlash = "raid_muzzle_flash";
    public const string Target = "raid_target";
    public const string Blast = "raid_blast";
    public const string Smoke = "raid_smoke";
    public const string Debris = "raid_debris";
    public const string ShieldDome = "raid_shield_dome";
    public const string ShieldImpact = "raid_shield_impact";
    /// <summary>
    /// This name and the chest names lack the raid_ prefix, so raid sprites cannot be picked out by
    /// prefix; use Names instead.
    /// </summary>
    public const string BurnPatch = "Burn_patch";
    public const string Chest1 = "Steal_btn1";
    public const string Chest2 = "Steal_btn2";
    public const string Chest3 = "Steal_btn3";
    public const string ChestOpen = "raid_chest_open";
    public const string Crown = "raid_cash_king";
    public const string LossRibbon = "raid_loss_ribbon";
    public const string AttackReport = "raid_report_attack";
    public const string ShieldReport = "raid_report_shield";
    public const string Thief = "raid_thief";
    public const string Sad = "raid_sad";
    public const string Swords = "raid_swords";
    public const string NamePlate = "raid_name_plate";
    public const string RevengeRow = "raid_revenge_row";
    public const string Fire1 = "raid_fire_1", Fire2 = "raid_fire_2", Fire3 = "raid_fire_3";

    /// <summary>Every raid sprite. None is on the first screen: they are painted after the first frame.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        GunBase, GunBarrel, Shell, MuzzleFlash, Target, Blast, Smoke, Debris, ShieldDome, ShieldImpact, BurnPatch,
        Chest1, Chest2, Chest3, ChestOpen, Crown, LossRibbon, AttackReport, ShieldReport, Thief, Sad, Swords, NamePlate, RevengeRow, Fire1, Fire2, Fire3,
    };

    /// <summary>
    /// Ties each name to its size and painter. The ratio of the two sizes matters, since many
    /// painters measure height in hundredths of the width. The gun base, for one, has wheels
    /// reaching down to 77 of those units, and 300 by 240 gives it 80.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        r.Register(GunBase, 300, 240, PaintGunBase);
        r.Register(GunBarrel, 140, 300, PaintGunBarrel);
        // The ball is set left of and below the middle because its fuse and spark rise to the
        // upper right. At 90 by 90 it has a radius of 30.6 around (41.4, 50.4), and the spark's
        // centre is near (72.6, 7.6).
        r.Register(Shell, 90, 90, (c, w, h) => PrizeIcons.Bomb(c, w * 0.46f, h * 0.56f, w * 0.34f, w * 0.03f));
        r.Register(MuzzleFlash, 200, 200, PaintMuzzleFlash);
        r.Register(Target, 220, 220, PaintTarget);
        r.Register(Blast, 400, 400, PaintBlast);
        r.Register(Smoke, 128, 128, PaintSmoke);
        r.Register(Debris, 64, 64, PaintDebris);
        r.Register(ShieldDome, 800, 700, PaintDome);
        r.Register(ShieldImpact, 260, 260, PaintImpact);
        r.Register(BurnPatch, 240, 160, PaintBurnPatch);
        // The three shut chests share one painter and differ only in the colour of their wood.
        r.Register(Chest1, 240, 220, (c, w, h) => PaintChest(c, w, h, new SKColor(0xB5, 0x6A, 0x2E), Palette.Gold));
        r.Register(Chest2, 240, 220, (c, w, h) => PaintChest(c, w, h, new SKColor(0x2E, 0x7D, 0xB5), Palette.Gold));
        r.Register(Chest3, 240, 220, (c, w, h) => PaintChest(c, w, h, new SKColor(0x9C, 0x3F, 0xB8), Palette.Gold));
        r.Register(ChestOpen, 260, 260, PaintOpenChest);
        r.Register(Crown, 720, 560, PaintCashKing);
        r.Register(LossRibbon, 760, 300, PaintLossRibbon);
        r.Register(AttackReport, 420, 320, PaintAttackReport);
        r.Register(ShieldReport, 420, 320, PaintShieldReport);
        r.Register(Thief, 300, 300, PaintThief);
        r.Register(Sad, 260, 260, PaintSad);
        r.Register(Swords, 160, 160, PaintSwords);
        r.Register(NamePlate, 760, 150, PaintNamePlate);
        r.Register(RevengeRow, 640, 120, PaintRevengeRow);
        // The last argument picks the flicker phase. The three sprites have the same size and the
        // same flame bases, so they can take each other's place without a jump.
        r.Register(Fire1, 256, 256, (c, w, h) => PaintFire(c, w, h, 0));
        r.Register(Fire2, 256, 256, (c, w, h) => PaintFire(c, w, h, 1));
        r.Register(Fire3, 256, 256, (c, w, h) => PaintFire(c, w, h, 2));
    }

    private static readonly SKColor Iron = new(0x4A, 0x55, 0x70);
    private static readonly SKColor IronLight = new(0x8E, 0x9C, 0xBC);
    private static readonly SKColor IronDark = new(0x22, 0x29, 0x3E);
    private static readonly SKColor Wood = new(0xB8, 0x76, 0x3A);
    private static readonly SKColor WoodDark = new(0x7E, 0x48, 0x22);
    /// <summary>
    /// The fire tones are ordered by heat: FireHot near the heart or the flame tip, then Fire, then
    /// FireDeep at the outer edge or the base.
    /// </summary>
    private static readonly SKColor Fire = new(0xFF, 0x8A, 0x1E);
    private static readonly SKColor FireHot = new(0xFF, 0xE8, 0x6A);
    private static readonly SKColor FireDeep = new(0xD8, 0x36, 0x12);
    /// <summary>
    /// Shared by the dome, the flash where a shell strikes it and the tear in PaintSad, so a change
    /// here shows in all three.
    /// </summary>
    private static readonly SKColor DomeBlue = new(0x6F, 0xD0, 0xFF);

    // ---- the cannon ----

    /// <summary>A wooden gun carriage on two wheels, seen from behind, with a brass pivot on top.</summary>
    internal static void PaintGunBase(SKCanvas c, int w, int h)
    {
        // One unit is a hundredth of the width, for heights as well. The layers go on as deck,
        // wheels, pivot, so the wheels overlap the deck's lower edge and the pivot its upper one.
        float u = w / 100f, o = 1.6f * u;
        var deck = new SKRect(12 * u, 36 * u, 88 * u, 62 * u);
        using (var p = PaintKit.RoundRectPath(deck, 6 * u))
        {
            PaintKit.SoftShadow(c, p, 0, 3 * u, 3 * u, 90);
            using var f = PaintKit.Fill(PaintKit.VerticalGradient(deck.Top, deck.Bottom, PaintKit.Lighten(Wood, 0.25f), Wood, WoodDark));
            PaintKit.Outlined(c, p, f, o);
            using var plank = PaintKit.Stroke(WoodDark.WithAlpha(160), 0.8f * u);
            // The deck is 76 units wide, so steps of 19 cut it into four equal planks with three
            // lines.
            for (int i = 1; i < 4; i++) c.DrawLine(deck.Left + i * 19 * u, deck.Top + 2 * u, deck.Left + i * 19 * u, deck.Bottom - 2 * u, plank);
        }
        foreach (float x in new[] { 20 * u, 80 * u })
        {
            using var wheel = PaintKit.CirclePath(x, 62 * u, 15 * u);
            using var wf = PaintKit.Fill(PaintKit.VerticalGradient(47 * u, 77 * u, IronLight, Iron, IronDark));
            PaintKit.Outlined(c, wheel, wf, o);
            using var spoke = PaintKit.Stroke(IronDark, 1.4f * u);
            for (int i = 0; i < 4; i++)
            {
                // Each line runs right through the hub, so four lines at 0, 45, 90 and 135 degrees
                // make eight spokes. They stop 11 units out, inside the wheel's radius of 15.
                double a = i * Math.PI / 4;
                c.DrawLine(x - (float)Math.Cos(a) * 11 * u, 62 * u - (float)Math.Sin(a) * 11 * u, x + (float)Math.Cos(a) * 11 * u, 62 * u + (float)Math.Sin(a) * 11 * u, spoke);
            }
            using var hub = PaintKit.Fill(Palette.Gold);
            c.DrawCircle(x, 62 * u, 3.5f * u, hub);
        }
        using (var pivot = PaintKit.CirclePath(50 * u, 36 * u, 12 * u))
        {
            using var pf = PaintKit.Fill(PaintKit.VerticalGradient(24 * u, 48 * u, Palette.GoldLight, Palette.Gold, Palette.GoldDeep));
            PaintKit.Outlined(c, pivot, pf, o);
            PaintKit.Gloss(c, pivot, pivot.Bounds, 0.5f, 140);
        }
    }

    /// <summary>The barrel, muzzle up: iron with brass bands and a flared, dark mouth.</summary>
    internal static void PaintGunBarrel(SKCanvas c, int w, int h)
    {
        // The muzzle is placed in units of the width from the top, and the breech is measured back
        // from h. A taller sprite therefore gets a longer barrel with the same flared mouth.
        float u = w / 100f, o = 2.2f * u;
        using var b = new SKPathBuilder();
        b.MoveTo(22 * u, h - 14 * u);
        b.LineTo(30 * u, 30 * u);
        b.LineTo(18 * u, 22 * u);
        b.LineTo(18 * u, 8 * u);
        b.LineTo(82 * u, 8 * u);
        b.LineTo(82 * u, 22 * u);
        b.LineTo(70 * u, 30 * u);
        b.LineTo(78 * u, h - 14 * u);
        b.QuadTo(50 * u, h - 2 * u, 22 * u, h - 14 * u);
        b.Close();
        using var barrel = b.Detach();
        PaintKit.SoftShadow(c, barrel, 3 * u, 3 * u, 3 * u, 90);
        // The gradient runs across the barrel, with its brightest stop at about 39.5 units, left
        // of the middle. That is what makes the flat outline look round.
        using (var f = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(15 * u, 0), new SKPoint(85 * u, 0),
                   [IronDark, IronLight, Iron, IronDark], [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, barrel, f, o);
        using var band = PaintKit.Fill(PaintKit.VerticalGradient(0, 10 * u, Palette.GoldLight, Palette.GoldDark));
        foreach (float y in new[] { 20 * u, h * 0.55f, h - 30 * u })
        {
            // The top band matches the flare's half width of 32 units. The others widen with y to
            // follow the taper and stand a little proud of the iron: at 140 by 300 the middle band
            // is 28.2 units to a side, where the barrel is about 24.
            float half = y < 30 * u ? 32 * u : 26 * u + (y / h) * 4 * u;
            var r = new SKRect(50 * u - half, y - 4 * u, 50 * u + half, y + 4 * u);
            using var p = PaintKit.RoundRectPath(r, 2 * u);
            PaintKit.Outlined(c, p, band, 1.2f * u);
        }
        // The mouth comes last, since it has to cover both the iron and the barrel's top edge to
        // look like an opening.
        using var mouth = PaintKit.Fill(Palette.Outline);
        c.DrawOval(50 * u, 9 * u, 24 * u, 5 * u, mouth);
    }

    internal static void PaintMuzzleFlash(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f;
        // The glow becomes fully transparent at half the width, so on a square sprite no edge
        // shows where it meets the border.
        using (var glow = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                   [FireHot.WithAlpha(255), Fire.WithAlpha(200), FireDeep.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, r, glow);
        using var star = PaintKit.StarPath(cx, cy, r * 0.95f, r * 0.38f, 8, -90, r * 0.06f);
        using var sf = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [Palette.White, FireHot, Fire], [0f, 0.4f, 1f], SKShaderTileMode.Clamp));
        c.DrawPath(star, sf);
    }

    /// <summary>A red and white crosshair ring.</summary>
    internal static void PaintTarget(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, u = w / 100f;
        using var shadow = PaintKit.Stroke(Palette.Shadow.WithAlpha(90), 9 * u);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2 * u);
        c.DrawCircle(cx, cy + 2 * u, 34 * u, shadow);
        // Dark and red strokes share one radius, and the dark one is 4 units wider, so 2 units
        // show on either side of the red. At 220 wide that is 4.4 pixels.
        using var outline = PaintKit.Stroke(Palette.Outline, 10 * u);
        c.DrawCircle(cx, cy, 34 * u, outline);
        using var ring = PaintKit.Stroke(Palette.ButtonRed, 6 * u);
        c.DrawCircle(cx, cy, 34 * u, ring);
        using var inner = PaintKit.Stroke(Palette.White, 3 * u);
        c.DrawCircle(cx, cy, 20 * u, inner);
        // The arms run from 24 to 46 units and so cross the ring at 34. For each arm the dark line
        // must come before the red one, or it would bury it.
        foreach (var (dx, dy) in new[] { (0f, -1f), (0f, 1f), (-1f, 0f), (1f, 0f) })
        {
            c.DrawLine(cx + dx * 24 * u, cy + dy * 24 * u, cx + dx * 46 * u, cy + dy * 46 * u, outline);
            c.DrawLine(cx + dx * 24 * u, cy + dy * 24 * u, cx + dx * 46 * u, cy + dy * 46 * u, ring);
        }
        using var dot = PaintKit.Fill(Palette.ButtonRed);
        c.DrawCircle(cx, cy, 5 * u, dot);
    }

    // ---- the blast ----

    /// <summary>A fireball: a ragged orange cloud with a white-hot heart and dark smoke at its rim.</summary>
    internal static void PaintBlast(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.42f, u = w / 100f;
        // The fixed seed makes the smoke fall the same way on each paint. Each puff takes two
        // numbers, the angle first and then the size, so adding a draw in between would change the
        // whole rim.
        var rng = new Random(5);
        using (var smoke = PaintKit.Fill(new SKColor(0x4A, 0x42, 0x48, 200)))
            for (int i = 0; i < 10; i++)
            {
                // The puffs are 36 degrees apart with up to 17 added at random, so they stay in
                // order but look uneven. Their centres lie at 0.78 r with radii of 0.24 to 0.34 r,
                // so they show beyond the ball yet end by 1.12 r, which is 0.47 of the width and
                // within the sprite.
                double a = i * Math.PI * 2 / 10 + rng.NextDouble() * 0.3;
                c.DrawCircle(cx + (float)Math.Cos(a) * r * 0.78f, cy + (float)Math.Sin(a) * r * 0.78f, r * (0.24f + (float)rng.NextDouble() * 0.1f), smoke);
            }
        using var ball = PaintKit.StarPath(cx, cy, r, r * 0.72f, 12, -90, r * 0.12f);
        // The hot centre sits slightly above the middle, and the ball is painted over the smoke so
        // that only the outer part of the puffs is left as a dark rim.
        using (var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy - r * 0.1f), r,
                   [Palette.White, FireHot, Fire, FireDeep], [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp)))
            PaintKit.Outlined(c, ball, f, 1.5f * u);
        PaintKit.Star(c, cx - r * 0.6f, cy - r * 0.7f, r * 0.12f, FireHot, u);
        PaintKit.Star(c, cx + r * 0.7f, cy - r * 0.4f, r * 0.09f, FireHot, u);
    }

    internal static void PaintSmoke(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.46f;
        // One gradient, fixed to the sprite and not to a circle, paints all three circles. The
        // light thus falls across the puff as a whole, from the upper left.
        using var f = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r * 1.2f,
            [new SKColor(0x9A, 0x92, 0x98, 230), new SKColor(0x5A, 0x52, 0x58, 200), new SKColor(0x3A, 0x34, 0x3A, 0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(cx, cy, r, f);
        // The two side circles lie mostly within the first, so they thicken the lower half of the
        // cloud more than they widen it.
        c.DrawCircle(cx - r * 0.45f, cy + r * 0.2f, r * 0.55f, f);
        c.DrawCircle(cx + r * 0.4f, cy + r * 0.25f, r * 0.5f, f);
    }

    /// <summary>A splintered plank end, for the bits a blast throws up.</summary>
    internal static void PaintDebris(SKCanvas c, int w, int h)
    {
        // The plank uses units of the width only, so it needs a roughly square sprite.
        // PaintDebrisAt calls it with 100 by 100, where one unit is one pixel before scaling.
        float u = w / 100f;
        using var b = new SKPathBuilder();
        b.MoveTo(14 * u, 34 * u); b.LineTo(78 * u, 22 * u); b.LineTo(88 * u, 40 * u); b.LineTo(70 * u, 52 * u);
        b.LineTo(80 * u, 66 * u); b.LineTo(24 * u, 74 * u); b.Close();
        using var p = b.Detach();
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(20 * u, 76 * u, PaintKit.Lighten(Wood, 0.2f), WoodDark));
        PaintKit.Outlined(c, p, f, 5 * u);
    }

    /// <summary>Flames licking up behind a blasted building, with smoke above; three phases of a flicker.</summary>
    internal static void PaintFire(SKCanvas c, int w, int h, int phase)
    {
        float u = w / 100f;
        using (var smoke = PaintKit.Fill(new SKColor(0x5A, 0x52, 0x58, 150)))
        {
            // Smoke climbs with the phase: in phase 2 the lift is 12 units, which raises the first
            // puff by 3.6 and the second by 6. The lowest puff stays put behind the flames.
            float lift = phase * 6 * u;
            c.DrawCircle(44 * u, 22 * u - lift * 0.3f, 13 * u, smoke);
            c.DrawCircle(58 * u, 14 * u - lift * 0.5f, 10 * u, smoke);
            c.DrawCircle(50 * u, 30 * u, 11 * u, smoke);
        }
        // These are the flame heights, left to right, above a base line at 86 units. In phase 0
        // the middle flame is 52 high, so its tip is at 34. Any phase other than 0 or 1 gives the
        // third set.
        float[] heights = phase switch { 0 => new[] { 38f, 52f, 34f }, 1 => new[] { 46f, 40f, 44f }, _ => new[] { 34f, 48f, 50f } };
        float[] xs = { 32, 50, 68 };
        for (int i = 0; i < 3; i++)
        {
            float x = xs[i] * u, top = (86 - heights[i]) * u, bottom = 86 * u, half = 11 * u;
            using var b = new SKPathBuilder();
            // The sides bulge a little beyond the base and then close in sharply near the top,
            // which gives each flame its point. The flames are 22 units wide and stand 18 apart,
            // so each overlaps the one before it.
            b.MoveTo(x - half, bottom);
            b.CubicTo(x - half * 1.2f, bottom - (bottom - top) * 0.5f, x - half * 0.2f, top + 8 * u, x, top);
            b.CubicTo(x + half * 0.2f, top + 8 * u, x + half * 1.2f, bottom - (bottom - top) * 0.5f, x + half, bottom);
            b.Close();
            using var flame = b.Detach();
            using var f = PaintKit.Fill(PaintKit.VerticalGradient(top, bottom, FireHot, Fire, FireDeep));
            PaintKit.Outlined(c, flame, f, 1.2f * u, FireDeep);
        }
    }

    // ---- the shield ----

    /// <summary>A see-through blue dome with a bright rim and a hexagon sheen.</summary>
    internal static void PaintDome(SKCanvas c, int w, int h)
    {
        // The oval follows both width and height, while stroke widths and hexagon size follow the
        // width alone.
        float cx = w / 2f, cy = h * 0.5f, rx = w * 0.47f, ry = h * 0.47f, u = w / 100f;
        var oval = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        using var glow = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
            [DomeBlue.WithAlpha(20), DomeBlue.WithAlpha(70), PaintKit.Lighten(DomeBlue, 0.6f).WithAlpha(170)], [0f, 0.78f, 1f], SKShaderTileMode.Clamp));
        c.DrawOval(oval, glow);
        using var hexPath = new SKPathBuilder();
        float s = 7 * u;
        // The hexagons stand on a corner, so centres are s times the square root of three apart,
        // about 1.74 s, and rows 1.5 s apart. Odd rows shift by half a width so that the cells
        // interlock. At 800 wide, s is 56, columns are 97.4 apart, rows 84 and the shift is 48.7.
        for (float y = oval.Top; y < oval.Bottom; y += s * 1.5f)
            for (float x = oval.Left + ((int)((y - oval.Top) / (s * 1.5f)) % 2) * s * 0.87f; x < oval.Right; x += s * 1.74f)
                for (int k = 0; k < 6; k++)
                {
                    double a0 = Math.PI / 6 + k * Math.PI / 3, a1 = a0 + Math.PI / 3;
                    // Neighbouring cells add the same edge twice. As all edges go into one path
                    // and are stroked in a single call, the see-through white does not build up
                    // where they coincide.
                    hexPath.MoveTo(x + (float)Math.Cos(a0) * s, y + (float)Math.Sin(a0) * s);
                    hexPath.LineTo(x + (float)Math.Cos(a1) * s, y + (float)Math.Sin(a1) * s);
                }
        using var hex = hexPath.Detach();
        c.Save();
        // The grid starts on the oval's bounding box and runs over it, so it is clipped to the
        // dome. The rim and sheen follow after Restore and are not cut.
        using (var clip = new SKPathBuilder()) { clip.AddOval(oval); using var cp = clip.Detach(); c.ClipPath(cp, antialias: true); }
        using var hexPaint = PaintKit.Stroke(Palette.White.WithAlpha(46), 0.5f * u);
        c.DrawPath(hex, hexPaint);
        c.Restore();
        using var rim = PaintKit.Stroke(Palette.White.WithAlpha(220), 1.2f * u);
        // The rim is pulled in by one unit, more than half its own width, so the whole stroke
        // stays inside the oval.
        c.DrawOval(SKRect.Inflate(oval, -u, -u), rim);
        using var sheen = PaintKit.Stroke(Palette.White.WithAlpha(150), 3 * u);
        c.DrawArc(SKRect.Inflate(oval, -6 * u, -6 * u), 200, 60, false, sheen);
    }

    /// <summary>A white-blue starburst where the shell hits the dome.</summary>
    internal static void PaintImpact(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f;
        using (var glow = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                   [Palette.White, DomeBlue.WithAlpha(200), DomeBlue.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(cx, cy, r, glow);
        using var star = PaintKit.StarPath(cx, cy, r * 0.9f, r * 0.25f, 6, -90, 0);
        using var sf = PaintKit.Fill(Palette.White.WithAlpha(230));
        c.DrawPath(star, sf);
        using var crack = PaintKit.Stroke(Palette.White, w * 0.015f);
        var rng = new Random(3);
        for (int i = 0; i < 7; i++)
        {
            // The cracks are about 51 degrees apart with at most 23 added, so no two can swap
            // places. The outer end is turned 0.15 radians further than the inner one, which makes
            // each crack slant instead of pointing straight out.
            double a = i * Math.PI * 2 / 7 + rng.NextDouble() * 0.4;
            float d1 = r * 0.3f, d2 = r * (0.7f + (float)rng.NextDouble() * 0.25f);
            c.DrawLine(cx + (float)Math.Cos(a) * d1, cy + (float)Math.Sin(a) * d1, cx + (float)Math.Cos(a + 0.15) * d2, cy + (float)Math.Sin(a + 0.15) * d2, crack);
        }
    }

    /// <summary>Scorched, smoking ground where a small building stood.</summary>
    internal static void PaintBurnPatch(SKCanvas c, int w, int h)
    {
        // The ground lies low in the sprite, at 62 percent of the height, to leave space above for
        // the planks and smoke.
        float cx = w / 2f, cy = h * 0.62f, u = w / 100f;
        using var soot = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(cx, cy), w * 0.46f,
            [new SKColor(0x2A, 0x22, 0x22, 240), new SKColor(0x4A, 0x36, 0x2A, 200), new SKColor(0x4A, 0x36, 0x2A, 0)], [0f, 0.65f, 1f], SKShaderTileMode.Clamp));
        c.DrawOval(cx, cy, w * 0.46f, h * 0.3f, soot);
        var rng = new Random(8);
        using var ember = PaintKit.Fill(Fire);
        // Embers fall within 30 units to either side of the centre and 8 above or below. Their
        // radius starts at 2 plain pixels and only the random part scales, so at 240 wide they
        // measure 2 to 8 pixels.
        for (int i = 0; i < 8; i++)
            c.DrawCircle(cx + (float)(rng.NextDouble() - 0.5) * 60 * u, cy + (float)(rng.NextDouble() - 0.5) * 16 * u, 2 + (float)rng.NextDouble() * 2.5f * u, ember);
        foreach (var (x, y) in new[] { (-16f, -20f), (10f, -30f) })
            PaintDebrisAt(c, cx + x * u, cy + y * u * 0.6f, 9 * u);
        using var puff = PaintKit.Fill(new SKColor(0x7A, 0x72, 0x78, 150));
        c.DrawCircle(cx - 8 * u, cy - 34 * u, 10 * u, puff);
        c.DrawCircle(cx + 4 * u, cy - 46 * u, 8 * u, puff);
    }

    /// <summary>
    /// Paints the plank in a box of side 2 s centred on (x, y), so s is half the size. The move has
    /// to come before the scale, or the offset would shrink too. With s = 21.6 the scale is 0.432
    /// and the box is 43.2 across.
    /// </summary>
    private static void PaintDebrisAt(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x - s, y - s);
        c.Scale(s * 2 / 100f);
        PaintDebris(c, 100, 100);
        c.Restore();
    }

    // ---- the chests ----

    /// <summary>A shut treasure chest with a domed lid, metal bands and a gold lock.</summary>
    internal static void PaintChest(SKCanvas c, int w, int h, SKColor wood, SKColor trim)
    {
        float u = w / 100f, o = 2 * u;
        // The body's top edge lies 2 units above the lid's lower edge. The lid is painted second
        // and covers the join along with the body's rounded upper corners.
        var body = new SKRect(10 * u, 44 * u, 90 * u, 84 * u);
        using (var bp = PaintKit.RoundRectPath(body, 5 * u))
        {
            PaintKit.SoftShadow(c, bp, 0, 3 * u, 3 * u, 100);
            using var f = PaintKit.Fill(PaintKit.VerticalGradient(body.Top, body.Bottom, PaintKit.Lighten(wood, 0.2f), wood, PaintKit.Darken(wood, 0.35f)));
            PaintKit.Outlined(c, bp, f, o);
        }
        using var lidB = new SKPathBuilder();
        lidB.MoveTo(10 * u, 46 * u);
        // The control points at 14 units pull the curve only three quarters of the way up from 46,
        // so the dome peaks at 22 units. The metal bands start at that height.
        lidB.CubicTo(10 * u, 14 * u, 90 * u, 14 * u, 90 * u, 46 * u);
        lidB.Close();
        using var lid = lidB.Detach();
        using (var lf = PaintKit.Fill(PaintKit.VerticalGradient(18 * u, 46 * u, PaintKit.Lighten(wood, 0.4f), wood)))
            PaintKit.Outlined(c, lid, lf, o);
        PaintKit.Gloss(c, lid, lid.Bounds, 0.6f, 110);
        using var band = PaintKit.Fill(PaintKit.VerticalGradient(20 * u, 84 * u, PaintKit.Lighten(trim, 0.4f), trim, PaintKit.Darken(trim, 0.3f)));
        foreach (float x in new[] { 24 * u, 76 * u })
        {
            using var bb = new SKPathBuilder();
            bb.AddRect(new SKRect(x - 4 * u, 22 * u, x + 4 * u, 84 * u));
            using var bandPath = bb.Detach();
            c.Save();
            // The bands are plain rectangles from 22 to 84 units. Clipping them to the lid and
            // body together makes their tops follow the dome, where a square end would stick out
            // above it.
            using (var clipB = new SKPathBuilder()) { clipB.AddPath(lid); clipB.AddRect(body); using var cp = clipB.Detach(); c.ClipPath(cp, antialias: true); }
            PaintKit.Outlined(c, bandPath, band, 1.2f * u);
            c.Restore();
        }
        // The lock spans the seam at 46 units, so it appears to hold lid and body together. It
        // reuses the bands' fill, which is why its shading matches theirs.
        var lockR = new SKRect(42 * u, 40 * u, 58 * u, 58 * u);
        using (var lp = PaintKit.RoundRectPath(lockR, 3 * u)) PaintKit.Outlined(c, lp, band, 1.5f * u);
        using var hole = PaintKit.Fill(Palette.Outline);
        c.DrawCircle(50 * u, 47 * u, 2.2f * u, hole);
        c.DrawRect(49 * u, 47 * u, 2 * u, 6 * u, hole);
        PaintKit.Glint(c, 30 * u, 28 * u, 5 * u, 220);
    }

    /// <summary>An open chest spilling gold coins; the amount is written over it live.</summary>
    internal static void PaintOpenChest(SKCanvas c, int w, int h)
    {
        float u = w / 100f, o = 2 * u;
        // This is the same brown as the wood of Chest1.
        var wood = new SKColor(0xB5, 0x6A, 0x2E);
        using (var glow = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(50 * u, 46 * u), 50 * u,
                   [Palette.SunCore.WithAlpha(220), Palette.SunGlow.WithAlpha(90), Palette.SunGlow.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)))
            c.DrawCircle(50 * u, 46 * u, 50 * u, glow);
        var lid = new SKRect(14 * u, 18 * u, 86 * u, 40 * u);
        using (var lp = PaintKit.RoundRectPath(lid, 6 * u))
        {
            using var lf = PaintKit.Fill(PaintKit.VerticalGradient(lid.Top, lid.Bottom, PaintKit.Darken(wood, 0.4f), wood));
            PaintKit.Outlined(c, lp, lf, o);
        }
        // The coins go between the lid and the front of the chest, and the body painted next hides
        // the lower part of the heap. A count of 9 gives the fullest heap, the same as 5 would.
        PrizeIcons.CoinHeap(c, 50 * u, 56 * u, 62 * u, 9);
        var body = new SKRect(12 * u, 58 * u, 88 * u, 90 * u);
        using (var bp = PaintKit.RoundRectPath(body, 5 * u))
        {
            using var f = PaintKit.Fill(PaintKit.VerticalGradient(body.Top, body.Bottom, PaintKit.Lighten(wood, 0.2f), PaintKit.Darken(wood, 0.35f)));
            PaintKit.Outlined(c, bp, f, o);
        }
        using var band = PaintKit.Fill(PaintKit.VerticalGradient(58 * u, 90 * u, Palette.GoldLight, Palette.GoldDark));
        foreach (float x in new[] { 26 * u, 74 * u })
        {
            using var bp = PaintKit.RoundRectPath(new SKRect(x - 4 * u, 58 * u, x + 4 * u, 90 * u), u);
            PaintKit.Outlined(c, bp, band, 1.2f * u);
        }
        PaintKit.Glint(c, 38 * u, 44 * u, 5 * u);
        PaintKit.Glint(c, 66 * u, 50 * u, 3.5f * u);
    }

    /// <summary>The cash king's crown over a gold ribbon reading CASH KING!</summary>
    internal static void PaintCashKing(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        c.Save();
        // The rays are painted as a square with the sprite's height as its side, so they are moved
        // across to stay centred. At 720 by 560 the shift is 80.
        c.Translate((w - h) / 2f, 0);
        CelebrationArt.PaintRays(c, h, h);
        c.Restore();
        using var cb = new SKPathBuilder();
        // The trailing underscore is there because base is a C# keyword. The crown ends at 50
        // units, just above the ribbon's top at 52.
        float top = 14 * u, base_ = 50 * u;
        cb.MoveTo(26 * u, base_);
        cb.LineTo(22 * u, top + 8 * u);
        cb.LineTo(36 * u, top + 20 * u);
        cb.LineTo(50 * u, top);
        cb.LineTo(64 * u, top + 20 * u);
        cb.LineTo(78 * u, top + 8 * u);
        cb.LineTo(74 * u, base_);
        cb.Close();
        using var crown = cb.Detach();
        PaintKit.SoftShadow(c, crown, 0, 1.5f * u, 1.5f * u, 110);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(top, base_, Palette.GoldLight, Palette.Gold, Palette.GoldDark)))
            PaintKit.Outlined(c, crown, f, 1.4f * u);
        PaintKit.Gloss(c, crown, crown.Bounds, 0.5f, 130);
        using var jewelR = PaintKit.Fill(Palette.ButtonRed);
        using var jewelB = PaintKit.Fill(Palette.ButtonBlue);
        using var jo = PaintKit.Stroke(Palette.Outline, 0.8f * u);
        // The two outer jewels share one paint, so the loop must not dispose it; the declarations
        // above do that when the method ends.
        foreach (var (x, y, p) in new[] { (38f, 42f, jewelB), (50f, 40f, jewelR), (62f, 42f, jewelB) })
        {
            c.DrawCircle(x * u, y * u, 3.4f * u, p);
            c.DrawCircle(x * u, y * u, 3.4f * u, jo);
        }
        foreach (float x in new[] { 22f, 50f, 78f })
        {
            using var ball = PaintKit.Fill(Palette.GoldLight);
            // The middle tip is 8 units higher than the outer two, and its ball has to follow. If
            // the crown's points move, these values must move with them.
            float y = x == 50f ? top : top + 8 * u;
            c.DrawCircle(x * u, y, 3 * u, ball);
            c.DrawCircle(x * u, y, 3 * u, jo);
        }
        PaintKit.Ribbon(c, new SKRect(4 * u, 52 * u, 96 * u, 76 * u), Palette.Gold, null, 3 * u);
        // The words are painted into the sprite, so another wording or language needs a repaint.
        PaintKit.OutlinedText(c, "CASH KING!", 50 * u, 69 * u, 10 * u, Palette.White, Palette.Outline, 1.1f * u);
        PaintKit.Glint(c, 30 * u, 18 * u, 4 * u);
        PaintKit.Glint(c, 72 * u, 24 * u, 3 * u);
    }

    /// <summary>A blue ribbon for a smaller pick: the coins still come, the crown went elsewhere. The amount is written on it live.</summary>
    internal static void PaintLossRibbon(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        // The ribbon's sides are set from the width but its top and bottom from the height: at 760
        // by 300 it runs from 60 to 282 and sits low in the sprite.
        PaintKit.Ribbon(c, new SKRect(2 * u, h * 0.2f, 98 * u, h * 0.94f), Palette.ButtonBlue, null, h * 0.08f);
    }

    // ---- reports ----

    /// <summary>An island with a burning hut and a cannonball on its way: the attack report's picture.</summary>
    internal static void PaintAttackReport(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        PaintKit.Island(c, 50 * u, 60 * u, 84 * u, 1.2f * u);
        var hut = new SKRect(36 * u, 34 * u, 62 * u, 52 * u);
        using (var hp = PaintKit.RoundRectPath(hut, 2 * u))
        {
            using var hf = PaintKit.Fill(PaintKit.VerticalGradient(hut.Top, hut.Bottom, new SKColor(0x6A, 0x4A, 0x3A), new SKColor(0x3A, 0x2A, 0x22)));
            PaintKit.Outlined(c, hp, hf, 1.2f * u);
        }
        c.Save();
        c.Translate(30 * u, 6 * u);
        // The blast is painted at 400 by 400 and shrunk to 40 units. Placed at (30, 6) its centre
        // comes to (50, 26), so the fire covers the hut's top and leaves the lower wall in view.
        c.Scale(0.4f * w / 400f);
        PaintBlast(c, 400, 400);
        c.Restore();
        // The bomb stays clear of the corner so that its spark fits: with a radius of 9 the halo
        // ends near 97 units across and 1 unit from the top.
        PrizeIcons.Bomb(c, 84 * u, 18 * u, 9 * u, 0.9f * u);
    }

    /// <summary>The island safe under its dome: the shield report's picture.</summary>
    internal static void PaintShieldReport(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        PaintKit.Island(c, 50 * u, 66 * u, 80 * u, 1.2f * u);
        c.Save();
        c.Translate(8 * u, 4 * u);
        // The two scales differ, so the dome is squashed to 84 by 63 units. At 420 wide they are
        // 0.441 and 0.378. The shield is drawn after Restore and keeps its true shape in front of
        // the dome.
        c.Scale(84 * u / 800f, 70 * u * 0.9f / 700f);
        PaintDome(c, 800, 700);
        c.Restore();
        PrizeIcons.Shield(c, 50 * u, 44 * u, 30 * u, 1.2f * u);
    }

    /// <summary>A masked raider's loot bag running off with coins.</summary>
    internal static void PaintThief(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        PrizeIcons.LootBag(c, 50 * u, 52 * u, 76 * u, 1.6f * u);
        // A robber's mask across the bag.
        var mask = new SKRect(26 * u, 46 * u, 74 * u, 60 * u);
        using (var mp = PaintKit.RoundRectPath(mask, 6 * u))
        {
            using var mf = PaintKit.Fill(Palette.Outline);
            c.DrawPath(mp, mf);
        }
        using var eye = PaintKit.Fill(Palette.White);
        c.DrawOval(40 * u, 53 * u, 5 * u, 3.4f * u, eye);
        c.DrawOval(60 * u, 53 * u, 5 * u, 3.4f * u, eye);
        PrizeIcons.FlatCoin(c, 18 * u, 88 * u, 7 * u, 0.9f * u);
        PaintKit.Coin(c, 84 * u, 84 * u, 7 * u);
    }

    /// <summary>An empty coin purse with a tear: nothing saved this time.</summary>
    internal static void PaintSad(SKCanvas c, int w, int h)
    {
        // What is drawn is a round gold face with two dark eyes, a turned-down mouth and a blue
        // tear under the right eye.
        float u = w / 100f;
        using var face = PaintKit.CirclePath(50 * u, 52 * u, 38 * u);
        PaintKit.SoftShadow(c, face, 0, 3 * u, 3 * u, 100);
        using (var f = PaintKit.Fill(PaintKit.VerticalGradient(14 * u, 90 * u, Palette.GoldLight, Palette.Gold, Palette.GoldDark)))
            PaintKit.Outlined(c, face, f, 2 * u);
        using var ink = PaintKit.Fill(Palette.Outline);
        c.DrawOval(38 * u, 46 * u, 4 * u, 6 * u, ink);
        c.DrawOval(62 * u, 46 * u, 4 * u, 6 * u, ink);
        using var mouth = PaintKit.Stroke(Palette.Outline, 3 * u);
        // The arc goes clockwise from 200 to 340 degrees, over the top of its box, and that arch
        // is the frown. An arc through the bottom would read as a smile.
        c.DrawArc(new SKRect(36 * u, 62 * u, 64 * u, 82 * u), 200, 140, false, mouth);
        using var tear = PaintKit.Fill(DomeBlue);
        using var tb = new SKPathBuilder();
        // Both curves meet in the same point at the top, so the drop ends where it began, with a
        // tip just below the eye.
        tb.MoveTo(64 * u, 54 * u);
        tb.CubicTo(58 * u, 64 * u, 62 * u, 70 * u, 66 * u, 70 * u);
        tb.CubicTo(70 * u, 70 * u, 72 * u, 64 * u, 64 * u, 54 * u);
        using var tp = tb.Detach();
        PaintKit.Outlined(c, tp, tear, 1 * u);
    }

    /// <summary>Two crossed swords: the revenge button's icon.</summary>
    internal static void PaintSwords(SKCanvas c, int w, int h)
    {
        float u = w / 100f;
        foreach (float dir in new[] { 1f, -1f })
        {
            c.Save();
            // One upright sword is painted twice, turned 45 degrees clockwise and then
            // anticlockwise about the sprite's centre. The second lies over the first. The
            // gradient turns with the canvas, so the bright edge stays on the same side of each
            // blade.
            c.RotateDegrees(45 * dir, 50 * u, 50 * u);
            var blade = new SKRect(45 * u, 8 * u, 55 * u, 72 * u);
            using (var bp = new SKPathBuilder())
            {
                bp.MoveTo(45 * u, 72 * u); bp.LineTo(45 * u, 16 * u); bp.LineTo(50 * u, 6 * u); bp.LineTo(55 * u, 16 * u); bp.LineTo(55 * u, 72 * u); bp.Close();
                using var p = bp.Detach();
                using var f = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(blade.Left, 0), new SKPoint(blade.Right, 0),
                    [PaintKit.Lighten(IronLight, 0.5f), IronLight, Iron], SKShaderTileMode.Clamp));
                PaintKit.Outlined(c, p, f, 1.8f * u);
            }
            // The guard starts 2 units above the blade's end and is painted after it, which hides
            // the blunt edge.
            using (var guard = PaintKit.RoundRectPath(new SKRect(34 * u, 70 * u, 66 * u, 78 * u), 3 * u))
            {
                using var gf = PaintKit.Fill(PaintKit.VerticalGradient(70 * u, 78 * u, Palette.GoldLight, Palette.GoldDark));
                PaintKit.Outlined(c, guard, gf, 1.6f * u);
            }
            using (var grip = PaintKit.RoundRectPath(new SKRect(46 * u, 78 * u, 54 * u, 94 * u), 2 * u))
            {
                using var gr = PaintKit.Fill(WoodDark);
                PaintKit.Outlined(c, grip, gr, 1.6f * u);
            }
            c.Restore();
        }
    }

    /// <summary>A wooden sign for the target owner's name.</summary>
    internal static void PaintNamePlate(SKCanvas c, int w, int h)
    {
        // The unit here is a hundredth of the height, so a wider sign grows longer while its
        // corners, outline and nails keep their size. The larger margin at the bottom leaves room
        // for the shadow.
        float u = h / 100f;
        var r = new SKRect(4 * u, 10 * u, w - 4 * u, h - 14 * u);
        using var p = PaintKit.RoundRectPath(r, 24 * u);
        PaintKit.SoftShadow(c, p, 0, 5 * u, 5 * u, 100);
        using var f = PaintKit.Fill(PaintKit.VerticalGradient(r.Top, r.Bottom, PaintKit.Lighten(Wood, 0.3f), Wood, WoodDark));
        PaintKit.Outlined(c, p, f, 4 * u);
        PaintKit.Gloss(c, p, r, 0.45f, 90);
        using var nail = PaintKit.Fill(Palette.GoldLight);
        // Each nail sits 24 units in from its end, the same as the corner radius, so it lies at
        // the centre of the rounded end's curve across.
        c.DrawCircle(r.Left + 24 * u, r.MidY, 6 * u, nail);
        c.DrawCircle(r.Right - 24 * u, r.MidY, 6 * u, nail);
    }

    /// <summary>A row of the revenge list: a cream bar with a red target at its left.</summary>
    internal static void PaintRevengeRow(SKCanvas c, int w, int h)
    {
        float u = h / 100f;
        var r = new SKRect(3 * u, 6 * u, w - 3 * u, h - 12 * u);
        PaintKit.RoundedPanel(c, r, 22 * u, Palette.White, Palette.CreamDark, 3 * u);
        c.Save();
        c.Translate(r.Left + 8 * u, r.Top + 6 * u);
        // The target is painted at 220 by 220 and scaled to the bar's height less 6 units above
        // and below, which centres it in the bar. At a height of 120 the bar is 98.4 tall, so the
        // target takes 84 and the scale is about 0.38.
        c.Scale((r.Height - 12 * u) / 220f);
        PaintTarget(c, 220, 220);
        c.Restore();
    }
}
