/*
 * Builds the objects a raid needs when the main scene is put together, and leaves them hidden or
 * idle until game code shows them. BuildRaids runs once over an existing scene: it adds raid
 * objects to each island view, then the debris, the screen captions and the report dialogs.
 * Handles are stored in fields of MainMenuVask and BuildingIslands, and many objects also go into
 * m.Objects under their names. Aiming works in the island container's units, which the buttons,
 * the cannon and GunAim.Target share. Animations are pose functions that find their parts by child
 * index, so the order in which children are created is part of the contract.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Islands;
using Vask.Game.Raids;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Physics;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>
/// The raids' part of the main scene: on every island view the attack buttons, the cannon, the blast,
/// the shield dome and the result card; over the raid view the owner's name, the revenge list, the
/// cash-king caption and crown; and the reports of raids against the player.
/// </summary>
public static partial class MainMenuVaskScene
{
    /// <summary>Where the attack target stands in its container; the aim table's points are in the container's units.</summary>
    public static readonly Vector2 AttackViewPosition = new(-60, 5705);

    /// <summary>The cannon's pivot, in the container's units: below the target island, in the middle.</summary>
    public static readonly Vector2 GunPivot = new(-60, 5090);

    /// <summary>
    /// Seconds into a gun state when the shell leaves and how long it flies, so it lands at 0.55 +
    /// 0.6 = 1.15. GunState's pose and BuildGun's events both use them, which keeps picture and
    /// event together. FireAt has to stay above the 0.45 seconds of the barrel's swing, and the
    /// state lengths in BuildGun, which are separate numbers, have to stay beyond the last event.
    /// </summary>
    private const float FireAt = 0.55f, ShellFlight = 0.6f;

    /// <summary>
    /// The island container and its views must exist before this call, since the views are found by
    /// walking the container's children. A missing container throws, as nothing later in the raid
    /// could be aimed without it.
    /// </summary>
    private static void BuildRaids(MainMenuVask m, GameObject world, GameObject prompts)
    {
        // The sea under the raid view, behind the islands.
        var sea = WorldRoot("RaidSea", RaidIslandView);
        // Roots with a higher order draw on top, so -1 keeps the water under everything left at 0.
        sea.SortingOrder = -1;
        Img("Sea", sea, IslandArt.Sea, 0, 0, 1080, 1960).RaycastTarget = false;

        var container = m.Obj("Island_prompt") ?? throw new InvalidOperationException("the raids need the island container");
        // Children without a BuildingIslands component are scenery or layers and are passed over.
        for (int i = 0; i < container.Transform.ChildCount; i++)
            if (container.Transform.GetChild(i).GameObject.GetComponent<BuildingIslands>() is { } island) AddRaidObjects(m, island);

        // The lesson pointer's layer over the raid view: half a layout unit per unit, like the wheel page's.
        var lessonLayer = Obj("RaidLessonLayer", container, 0, 0, 10, 10);
        lessonLayer.Transform.LocalScale = new Vector3(TutorialLayerScale, TutorialLayerScale, 1);
        m.Objects[lessonLayer.Name] = lessonLayer;

        BuildAttackParticle(m, world);
        BuildRaidHud(m);
        BuildAttackReport(m, prompts);
        BuildShieldDefence(m, prompts);
        BuildTheftReport(m, prompts);
        BuildRevengeList(m, prompts);
    }

    // ---- on each island view ----

    private static void AddRaidObjects(MainMenuVask m, BuildingIslands b)
    {
        // Everything below is added to the finished view and handed to b through its fields; b's
        // own methods then show, move and play it.
        var view = b.GameObject;
        // Selects which rows of the blast table become gun states for this view.
        int island = b.IslandNumber;

        // The chest to pick in a steal: its picture takes the tap, its first child shows the coins inside.
        var chest = view.Transform.GetChild(3).GameObject;
        // The chest was fetched as the view's fourth child, so new children must be added after
        // the existing ones, as here, or the index points at something else.
        chest.Transform.Size = new Vector2(230, 210);
        if (chest.GetComponent<Image>() is { } chestImage) chestImage.RaycastTarget = true;
        var amount = Obj("Amount", chest, 0, 30, 280, 280, shown: false);
        // This picture ignores taps so that they reach the chest's image beneath it, which carries
        // the button.
        var open = amount.AddComponent<Image>();
        open.Sprite = RaidArt.ChestOpen;
        open.RaycastTarget = false;
        var coins = amount.AddComponent<Label>();
        coins.FontSize = 64; coins.Color = Gold; coins.OutlineWidth = 6; coins.OutlineColor = Navy;
        // The closure hands over this view's own amount object, so the handler needs no search for
        // the chest that was picked.
        chest.AddComponent<Button>().AddListener(() => b.Stealing_way2(amount));

        // A blasted building burns: flames flicker behind its burnt look.
        foreach (var burnt in b.Island_Burnlist)
        {
            var fire = burnt.AddComponent<Image>();
            fire.Sprite = RaidArt.Fire1;
            fire.RaycastTarget = false;
            var flicker = burnt.AddComponent<FrameAnimation>();
            flicker.Frames.AddRange(new[] { RaidArt.Fire1, RaidArt.Fire2, RaidArt.Fire3 });
            flicker.FramesPerSecond = 7;
            // The frames stand still until the flicker is enabled; at 7 frames a second the three
            // pictures repeat about every 0.43 seconds.
            flicker.Enabled = false;
        }

        // The view's own units: the shield dome, the steal labels.
        var dome = Obj("Shield_Defend", view, 0, 60, 900, 800, shown: false);
        // The dome must stay child 0, the sparkle 1 and the impact 2, because the pose below
        // reaches for them by index.
        var domeImg = Img("Dome", dome, RaidArt.ShieldDome, 0, 0, 900, 800);
        domeImg.RaycastTarget = false;
        Img("Sparkle", dome, BootArt.Sparkle, 0, 300, 120, 120).RaycastTarget = false;
        var impact = Img("Impact", dome, RaidArt.ShieldImpact, 0, 0, 260, 260).GameObject;
        impact.GetComponent<Image>()!.RaycastTarget = false;
        var domeAnim = dome.AddComponent<Animator>();
        domeAnim.AddState(new AnimState("ShieldHit", 0.9f)
        {
            Pose = (o, t) =>
            {
                float k = t / 0.9f;
                // Three half waves that fade out: the factor (1 - k) brings the scale back to
                // exactly 1 at the end, so the dome does not jump when the state stops.
                float pulse = 1f + 0.06f * MathF.Sin(k * MathF.PI * 3f) * (1 - k);
                o.Transform.GetChild(0).LocalScale = new Vector3(pulse, pulse, 1);
                // The impact grows from 0.4 to 1.6 in the first third, 0.3 seconds, and then holds
                // that size while its alpha sinks from 1 to 0.3.
                float s = 0.4f + 1.2f * MathF.Min(1, k * 3f);
                var im = o.Transform.GetChild(2);
                im.LocalScale = new Vector3(s, s, 1);
                im.GameObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(1f - k * 0.7f);
            },
        });
        b.Shield_Defend = dome;

        b.StealMoney = Lbl("StealMoney", view, "", 0, -400, 760, 140, size: 92, color: Gold, outline: 8, shown: false);
        var lossRibbon = Obj("StealMoneyLossCashking", view, 0, -400, 820, 320, shown: false);
        lossRibbon.AddComponent<Image>().Sprite = RaidArt.LossRibbon;
        var loss = lossRibbon.AddComponent<Label>();
        loss.FontSize = 80; loss.Color = Color.White; loss.OutlineWidth = 7; loss.OutlineColor = Navy;
        // The label sits on the ribbon object itself, so showing the label's object brings up the
        // ribbon and its caption too.
        b.StealMoneyLossCashking = loss;
        Lbl("Caption", lossRibbon, "Not the Cash King", 0, 190, 760, 80, size: 56, color: Color.White, outline: 6);
        // A soft glow on the ground under the chest, inviting the pick.
        var chestAt = chest.Transform.LocalPosition;
        // Placed from the chest's position at build time; moving the chest later leaves the glow
        // behind.
        var stealGlow = Img("Steal_butn", view, WheelArt.Glow, chestAt.X, chestAt.Y - 70, 340, 150, shown: false).GameObject;
        stealGlow.GetComponent<Image>()!.RaycastTarget = false;
        stealGlow.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.55f);
        Loop(stealGlow, 1.4f, (o, t) =>
        {
            // One full sine per loop, between 0.92 and 1.08, so the end of a loop meets its start
            // without a jump.
            float s = 1f + 0.08f * MathF.Sin(t / 1.4f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        // A child of the glow, so it can only be seen while the glow is shown, and it breathes
        // with the glow's scale.
        Img("Picked", stealGlow, RaidArt.Target, 0, 0, 200, 200, shown: false).RaycastTarget = false;
        b.Steal_butn = stealGlow;

        // The container's units, where the aim table's points lie.
        var layer = Obj("RaidLayer", view, -AttackViewPosition.X, -AttackViewPosition.Y, 10, 10);
        var buttons = new GameObject[5];
        for (int k = 1; k <= 5; k++)
        {
            // On the building of the button, in the layer's units; the fifth building is never a target.
            var slot = b.Island_Readylist[k - 1].Transform.LocalPosition;
            // The layer is offset by minus AttackViewPosition, so adding it here cancels out while
            // the layer keeps the container's numbers. A building at (100, 50) gives (40, 5785) in
            // the layer, which is (100, 80) in the view: right on the building, 30 units up.
            var at = new Vector2(slot.X, slot.Y + 30) + AttackViewPosition;
            var btn = Btn("AttackBtn" + k, layer, RaidArt.Target, at.X, at.Y, 190, 190, () => { }, shown: false);
            // The button helper takes a handler without arguments. The empty one is dropped for a
            // listener that receives the tapped object, which is how BlastIsland gets to know the
            // button.
            btn.RemoveAllListeners();
            btn.AddListener(go => b.BlastIsland(go));
            btn.GameObject.AddComponent<Collider2D>();
            btn.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.85f);
            Loop(btn.GameObject, 1.1f, (o, t) =>
            {
                // Swings between 0.73 and 0.97 of full size, so the marker never grows past its
                // 190 units.
                float s = 0.85f + 0.12f * MathF.Sin(t / 1.1f * MathF.PI * 2f);
                o.Transform.LocalScale = new Vector3(s, s, 1);
            });
            buttons[k - 1] = btn.GameObject;
        }
        (b.Attack_btn1, b.Attack_btn2, b.Attack_btn3, b.Attack_btn4, b.Attack_btn5) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);

        // Starts at the layer's origin, far from the island, so it has to be moved to the chosen
        // aim point, in the container's units, before it is shown.
        b.TargetImage = Img("TargetImage", layer, RaidArt.Target, 0, 0, 230, 230, shown: false).GameObject;
        b.TargetImage.GetComponent<Image>()!.RaycastTarget = false;
        Loop(b.TargetImage, 0.5f, (o, t) =>
        {
            // The absolute value gives one beat per loop, from 1 up to 1.15 and back, where a
            // plain sine would also shrink the marker.
            float s = 1f + 0.15f * MathF.Abs(MathF.Sin(t / 0.5f * MathF.PI));
            o.Transform.LocalScale = new Vector3(s, s, 1);
            o.Transform.LocalRotationZ = t / 0.5f * 45f;
        });

        b.BlastAnimation = BuildBlast(layer);
        // Made after the buttons and the blast in the same layer; the layer lets the cannon stand
        // at GunPivot in the same units as its targets.
        b.AttackGun = BuildGun(b, layer, island);
        // Index 1 relies on BuildGun creating the shell second, straight after the carriage.
        b.bomb = b.AttackGun.Transform.GetChild(1).GameObject;

        var card = Img("AttackResult", layer, CelebrationArt.PanelDark, AttackViewPosition.X, AttackViewPosition.Y - 480, 860, 440, shown: false).GameObject;
        PopIn(card, 0.4f);
        // Both texts start hidden on their own, apart from the card, so showing the card alone
        // gives an empty panel with its button.
        b.AttaxkMoneyText = Lbl("AttaxkMoneyText", card, "", 0, 110, 760, 110, size: 52, color: Color.White, outline: 5, shown: false);
        b.AttaxkMoneyText.Wrap = true;
        b.AttackMoney = Lbl("AttackMoney", card, "", 0, 0, 700, 120, size: 92, color: Gold, outline: 8, shown: false);
        var collect = Btn("AttackCollectBtn", card, BootArt.ButtonGreen, 0, -140, 420, 140, b.AttackFinish);
        Lbl("Text", collect.GameObject, "Collect", 0, 6, 360, 100, size: 64, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        b.AttackResult = card;
    }

    /// <summary>The fireball that flashes where the shell lands.</summary>
    private static GameObject BuildBlast(GameObject layer)
    {
        // Created at the layer's origin, hidden and with its animator off: the user of the blast
        // must place it on the landing point, show it and enable the animator.
        var blast = Obj("BlastAnimation", layer, 0, 0, 400, 400, shown: false);
        var ball = Img("Fireball", blast, RaidArt.Blast, 0, 0, 460, 460);
        ball.RaycastTarget = false;
        var anim = blast.AddComponent<Animator>();
        anim.AddState(new AnimState("Blast", 0.5f)
        {
            Pose = (o, t) =>
            {
                float k = MathF.Min(1f, t / 0.2f);
                // An ease-out over the first 0.2 seconds: the ball starts at 0.3, is already at
                // 0.3 + 0.8 * 0.75 = 0.9 after 0.1 seconds, and stays at 1.1 from 0.2 on.
                float s = 0.3f + 0.8f * (1 - (1 - k) * (1 - k));
                var f = o.Transform.GetChild(0);
                f.LocalScale = new Vector3(s, s, 1);
                f.LocalRotationZ = t * 90f;
            },
        });
        anim.Enabled = false;
        return blast;
    }

    /// <summary>
    /// The cannon under the target island. Its animator has a hit and a shield state for every aim of
    /// the island: the barrel swings round to the point, fires with a recoil and a flash, and the shell
    /// flies there; the hit states raise the blast as the shell lands, the shield states the dome's
    /// impact and then its result.
    /// </summary>
    private static GameObject BuildGun(BuildingIslands b, GameObject layer, int island)
    {
        // Child order matters here: carriage 0, shell 1, barrel 2, flash 3. GunState's pose and
        // the caller's bomb field both use these indexes.
        var gun = Obj("AttackGun", layer, GunPivot.X, GunPivot.Y, 300, 300, shown: false);
        Img("GunCarriage", gun, RaidArt.GunBase, 0, -20, 300, 240).RaycastTarget = false;
        // The shell waits loaded behind the barrel and comes into sight as it leaves the muzzle.
        var shell = Img("bomb", gun, RaidArt.Shell, 24, 108.6f, 90, 90).GameObject;
        shell.GetComponent<Image>()!.RaycastTarget = false;
        // Hidden by zero scale and not by deactivating, so the pose can bring it in and out by
        // size alone.
        shell.Transform.LocalScale = Vector3.Zero;
        Img("GunBarrel", gun, RaidArt.GunBarrel, 0, 95, 120, 250).RaycastTarget = false;
        var flash = Img("MuzzleFlash", gun, RaidArt.MuzzleFlash, 0, 240, 200, 200).GameObject;
        flash.GetComponent<Image>()!.RaycastTarget = false;
        flash.Transform.LocalScale = Vector3.Zero;
        // The spin is a separate loop on the shell, off until someone enables it. It writes only
        // the rotation, while the gun's pose writes only the shell's position and scale, so the
        // two can run together.
        Loop(shell, 0.6f, (o, t) => o.Transform.LocalRotationZ = -t / 0.6f * 360f, "Spin").Enabled = false;
        gun.AddComponent<EventScriptVask>();
        var anim = gun.AddComponent<Animator>();
        anim.Enabled = false;
        var aim = gun.AddComponent<GunAim>();
        // Several rows of an island may name the same state. The set registers each name once,
        // which is enough because the pose reads its target from aim and not from the row.
        var added = new HashSet<string>(StringComparer.Ordinal);
        // An island without rows gets a cannon with no states to play.
        foreach (var row in BlastTable.Rows.Where(r => r.Island == island))
        {
            if (added.Add(row.HitState))
                anim.AddState(GunState(row.HitState, aim, 1.5f).On(FireAt + ShellFlight, "BlastFinish"));
            if (added.Add(row.ShieldState))
                anim.AddState(GunState(row.ShieldState, aim, 2.1f).On(FireAt + ShellFlight, "ShieldAttack1").On(FireAt + ShellFlight + 0.8f, "ShieldAttackFinish"));
        }
        // With no default, a state has to be asked for by name; the cannon does not fire merely
        // because its animator is switched on. The events are plain strings too, at 1.15 seconds
        // for a hit, and at 1.15 and 1.95 for a shield.
        anim.DefaultState = null;
        return gun;
    }

    /// <summary>
    /// Makes one firing sequence. The target is read anew at each pose, so aim.Target must be set,
    /// in the container's units, before the state plays and left alone until the shell lands.
    /// </summary>
    private static AnimState GunState(string name, GunAim aim, float length)
    {
        return new AnimState(name, length)
        {
            Pose = (o, t) =>
            {
                var d = aim.Target - GunPivot;
                // The barrel is drawn pointing up, so 90 degrees are taken off. For the island's
                // centre, d is (0, 615), Atan2 gives 90 and the cannon stays upright; a target to
                // the left gives a positive angle.
                float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
                float reach = d.Length();
                var tr = o.Transform;
                // The swing: an ease-out with a little overshoot, settling on the aim.
                float k = MathF.Min(1f, t / 0.45f);
                // With k = 0 this is 1 - 2.2 + 1.2 = 0, and with k = 1 it is 1. In between it
                // peaks near 1.05 at about 0.29 seconds, which is the overshoot.
                float swing = 1f + 2.2f * MathF.Pow(k - 1f, 3) + 1.2f * MathF.Pow(k - 1f, 2);
                tr.LocalRotationZ = angle * swing;
                // The whole gun object turns, so the carriage is turned back by the same amount to
                // stay level on the ground.
                tr.GetChild(0).LocalRotationZ = -tr.LocalRotationZ;
                // The recoil kicks the barrel back and squashes it for a moment.
                float since = t - FireAt;
                // Jumps to 1 at the shot and decays fast, to about 0.1 after a quarter of a
                // second. At the shot the barrel sits at 95 - 40 = 55 and is 12 percent wider and
                // shorter.
                float kick = since >= 0 ? MathF.Exp(-since * 9f) : 0f;
                var barrel = tr.GetChild(2);
                barrel.LocalPosition = new Vector3(0, 95 - 40 * kick, 0);
                barrel.LocalScale = new Vector3(1f + 0.12f * kick, 1f - 0.12f * kick, 1);
                // Full at the shot and gone 0.16 seconds later; outside that window the zero scale
                // hides it.
                float flash = since is >= 0 and < 0.16f ? 1.3f * (1f - since / 0.16f) : 0f;
                tr.GetChild(3).LocalScale = new Vector3(flash, flash, 1);
                // The shell leaves the muzzle and lobs to the aim.
                var shell = tr.GetChild(1);
                // Flight progress, held at 0 before the shot and at 1 after landing, so the
                // position below stays defined at any time.
                float f = Math.Clamp((t - FireAt) / ShellFlight, 0f, 1f);
                bool flying = t >= FireAt && t <= FireAt + ShellFlight;
                // The shell swells from 1 to 1.5 at mid-flight and back, as if rising towards the
                // viewer, and vanishes the moment the blast takes over.
                float size = flying ? 1f + 0.5f * MathF.Sin(f * MathF.PI) : 0f;
                shell.LocalScale = new Vector3(size, size, 1);
                // The lob bows upwards on the screen, whichever way the barrel leans.
                float bow = 0.1f * reach * MathF.Sin(f * MathF.PI) * MathF.Sign(angle);
                // In the turned gun the target lies straight ahead at distance reach, so only y
                // has to travel. It starts at 200, just inside the resting barrel's end at 95 +
                // 125 = 220; with a reach of 615 the halfway point is 407.5.
                shell.LocalPosition = new Vector3(bow, 200 + (reach - 200) * f, 0);
            },
        };
    }

    // ---- the main screen's raid objects ----

    private static void BuildAttackParticle(MainMenuVask m, GameObject world)
    {
        var p = Obj("AttackParticle", world, 0, 0, 10, 10, shown: false);
        var debris = p.AddComponent<ParticleSystem>();
        debris.Sprite = RaidArt.Debris;
        // All 26 pieces leave at once, since the rate is 0. One thrown straight up at 1200 climbs
        // 360 units in 0.6 seconds, and as pieces live at least 0.8 seconds they are seen falling
        // again.
        debris.Burst = 26; debris.Rate = 0; debris.Duration = 0.2f;
        debris.SizeMin = 30; debris.SizeMax = 70;
        debris.SpeedMin = 500; debris.SpeedMax = 1200;
        debris.LifeMin = 0.8f; debris.LifeMax = 1.3f;
        debris.Gravity = new Vector2(0, -2000);
        debris.Direction = 90; debris.Spread = 70; debris.SpinMax = 540;
        debris.EndSizeFactor = 0.8f;
        var smokeObj = Obj("Smoke", p, 0, 0, 10, 10);
        var smoke = smokeObj.AddComponent<ParticleSystem>();
        smoke.Sprite = RaidArt.Smoke;
        // The smoke is a child of the debris object, so showing the parent enables it and starts
        // it without a call of its own.
        smoke.PlayOnEnable = true;
        smoke.Burst = 10; smoke.Rate = 10; smoke.Duration = 1.5f;
        smoke.SizeMin = 90; smoke.SizeMax = 170;
        smoke.SpeedMin = 60; smoke.SpeedMax = 180;
        smoke.LifeMin = 1.4f; smoke.LifeMax = 2.2f;
        // Upward pull, opposite to the debris, keeps the puffs rising while they nearly double in
        // size.
        smoke.Gravity = new Vector2(0, 140);
        smoke.Direction = 90; smoke.Spread = 50; smoke.Radius = 60;
        smoke.StartColor = Color.White.WithAlpha(0.9f);
        smoke.EndSizeFactor = 1.9f;
        m.AttackParticle = p;
        m.Objects[p.Name] = p;
    }

    /// <summary>Captions and buttons over the raid view, fixed to the screen.</summary>
    private static void BuildRaidHud(MainMenuVask m)
    {
        var hud = new GameObject("RaidHud") { ScreenSpace = true, SortingOrder = 12 };
        hud.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);

        var plate = Img("AttackUserNamePrompt", hud, RaidArt.NamePlate, 0, 800, 800, 160, shown: false).GameObject;
        plate.GetComponent<Image>()!.RaycastTarget = false;
        m.AttackUserNamePrompt = plate;
        // A sibling of the plate and not its child, so plate and name must be shown and hidden
        // together by the caller.
        m.AttackUserName = Lbl("AttackUserName", hud, "", 0, 806, 680, 100, size: 66, color: Color.White, outline: 6, shown: false);

        var revenge = Btn("RevengeBtn", hud, HudArt.RoundButton, 400, 560, 170, 170, m.Revenge, shown: false);
        Img("Swords", revenge.GameObject, RaidArt.Swords, 0, 8, 120, 120).RaycastTarget = false;
        Lbl("Caption", revenge.GameObject, "Revenge", 0, -104, 220, 56, size: 40, color: Color.White, outline: 5);
        // Belongs to the button, so it appears and disappears with it; only its text needs
        // setting.
        m.RevengeBtnUserName = Lbl("RevengeBtnUserName", revenge.GameObject, "", 0, -150, 240, 44, size: 30, color: Gold, outline: 4);
        m.RevengeBtn = revenge.GameObject;

        // Takes the same spot as the owner's name plate, so the two captions must not be shown at
        // the same time.
        var guess = Obj("GuessCashKingText", hud, 0, 800, 900, 160, shown: false);
        guess.AddComponent<Image>().Sprite = RaidArt.NamePlate;
        var g = guess.AddComponent<Label>();
        g.Text = "Guess the Cash King!"; g.FontSize = 60; g.Color = Color.White; g.OutlineWidth = 6; g.OutlineColor = Navy;
        m.GuessCashKingText = guess;

        var win = Obj("WinCashKing", hud, 0, 560, 720, 560, shown: false);
        win.AddComponent<Image>().Sprite = RaidArt.Crown;
        win.GetComponent<Image>()!.RaycastTarget = false;
        PopIn(win, 0.5f);
        m.WinCashKing = win;

        // The coin shower falls behind the crown, so its words stay readable.
        var showerRoot = new GameObject("CashKingShower") { ScreenSpace = true, SortingOrder = 11 };
        showerRoot.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        // Lives under its own root at order 11, one below the captions' 12, so hiding or showing
        // it is independent of the crown.
        var shower = Obj("CashKingParticle", showerRoot, 0, 980, 10, 10, shown: false);
        var ps = shower.AddComponent<ParticleSystem>();
        ps.Sprite = BootArt.Coin;
        // The burst of 40 and 1.6 seconds at 40 a second make roughly 104 coins.
        ps.Burst = 40; ps.Rate = 40; ps.Duration = 1.6f;
        ps.SizeMin = 50; ps.SizeMax = 90;
        ps.SpeedMin = 200; ps.SpeedMax = 700;
        ps.LifeMin = 1.6f; ps.LifeMax = 2.4f;
        ps.Gravity = new Vector2(0, -900);
        ps.Direction = -90; ps.Spread = 70; ps.Radius = 400;
        ps.EndColor = Color.White.WithAlpha(0.3f);
        ps.EndSizeFactor = 0.9f;
        m.Objects[shower.Name] = shower;
        // Registers each object under its own name, so these names must stay unique and renaming
        // one breaks lookups by the old name.
        foreach (var o in new[] { plate, m.AttackUserName.GameObject, m.RevengeBtn, guess, win })
            m.Objects[o.Name] = o;
    }

    /// <summary>
    /// Shared frame of the reports: a hidden full-page object with a dimmed back and a centred
    /// card. Callers fill the card, whose children are placed from its centre, so a height of 960
    /// leaves 480 units up and down. Only the card pops in; the dim is there at once.
    /// </summary>
    private static GameObject Dialog(GameObject prompts, string name, float cardHeight, out GameObject card)
    {
        var d = Obj(name, prompts, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", d, new Color(0, 0, 0, 0.6f), 0, 0, 1080, 1920);
        card = Img("Card", d, BootArt.Panel, 0, 20, 880, cardHeight).GameObject;
        PopIn(card, 0.4f);
        return d;
    }

    /// <summary>The attack report: who raided the island, or that the shield held.</summary>
    private static void BuildAttackReport(MainMenuVask m, GameObject prompts)
    {
        var d = Dialog(prompts, "AttackIslandPrompt", 960, out var card);
        Lbl("Title", card, "While you were away...", 0, 380, 780, 100, size: 62, color: Gold, outline: 7);
        // Kept in a field so the picture can be changed with the outcome; preserving the aspect
        // stops a sprite of other proportions from being stretched into 460 by 350.
        m.AttackReportPicture = Img("Picture", card, RaidArt.AttackReport, 0, 150, 460, 350);
        m.AttackReportPicture.PreserveAspect = true;
        m.AttackText = Lbl("AttackText", card, "", 0, -70, 760, 100, size: 80, color: Color.Hex(0xE53935), outline: 6);
        m.SelfAttackMessage = Lbl("SelfAttackMessage", card, "", 0, -170, 760, 90, size: 56, color: Ink, outline: 0);
        var ok = Btn("SelfAttackCloseBtn", card, BootArt.ButtonGreen, 0, -340, 420, 150, m.SelfAttackClose);
        Lbl("Text", ok.GameObject, "OK", 0, 6, 360, 100, size: 72, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        m.AttackIslandPrompt = d;
        m.Objects[d.Name] = d;
        m.Objects[m.AttackText.GameObject.Name] = m.AttackText.GameObject;
        m.Objects[m.SelfAttackMessage.GameObject.Name] = m.SelfAttackMessage.GameObject;
    }

    /// <summary>The player's shield dome over the wheel taking the raiders' shell.</summary>
    private static void BuildShieldDefence(MainMenuVask m, GameObject prompts)
    {
        var o = Obj("SelfAttackAnimation", prompts, 0, 80, 1000, 900, shown: false);
        // Pose indexes again: dome 0, shield 1, shell 2, impact 3. The caption comes last and is
        // not animated.
        var dome = Img("Dome", o, RaidArt.ShieldDome, 0, 0, 1000, 880);
        dome.RaycastTarget = false;
        Img("Shield", o, CelebrationArt.PrizeShield, 0, -40, 300, 340).RaycastTarget = false;
        Img("Shell", o, RaidArt.Shell, 0, 900, 120, 120).RaycastTarget = false;
        Img("Impact", o, RaidArt.ShieldImpact, 0, 420, 320, 320).RaycastTarget = false;
        Lbl("Caption", o, "Your shield took the hit!", 0, -520, 900, 100, size: 66, color: Color.White, outline: 7);
        o.AddComponent<EventScriptVask>();
        var anim = o.AddComponent<Animator>();
        // The event comes at 1.0 seconds, 0.3 after the shell strikes, while the state itself runs
        // on to 1.8. Its name is matched as text, so the spelling has to stay the same as the
        // handler's.
        anim.AddState(new AnimState("ShieldDefend", 1.8f)
        {
            Pose = (g, t) =>
            {
                var tr = g.Transform;
                float grow = MathF.Min(1f, t / 0.3f);
                // Before the hit the pulse is exactly 1; afterwards the dome trembles by up to
                // about 5 percent and settles as the exponential dies away.
                float pulse = t > 0.7f ? 1f + 0.07f * MathF.Sin((t - 0.7f) * 18f) * MathF.Exp(-(t - 0.7f) * 3f) : 1f;
                tr.GetChild(0).LocalScale = new Vector3(grow * pulse, grow * pulse, 1);
                tr.GetChild(1).LocalScale = new Vector3(grow, grow, 1);
                float fall = MathF.Min(1f, t / 0.7f);
                var shell = tr.GetChild(2);
                // The square makes the fall speed up: halfway in time, at 0.35 seconds, the shell
                // is only at 780. It ends at 900 - 480 = 420, where the impact picture stands.
                shell.LocalPosition = new Vector3(0, 900 - 480 * fall * fall, 0);
                shell.LocalScale = t < 0.7f ? Vector3.One : Vector3.Zero;
                float hit = t >= 0.7f ? MathF.Min(1f, (t - 0.7f) / 0.25f) : 0f;
                var impact = tr.GetChild(3);
                impact.LocalScale = new Vector3(hit * 1.3f, hit * 1.3f, 1);
                // Invisible until the hit, then fading from 0.95 seconds to nothing at about 1.78,
                // just before the state ends.
                impact.GameObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(t >= 0.7f ? MathF.Max(0f, 1f - (t - 0.95f) * 1.2f) : 0f);
            },
        }.On(1.0f, "SelfAttackCloseFinsh"));
        anim.Enabled = false;
        m.SelfAttackAnimation = o;
        m.Objects[o.Name] = o;
    }

    /// <summary>The theft report: the raider's haul, or the pet that saved the coins.</summary>
    private static void BuildTheftReport(MainMenuVask m, GameObject prompts)
    {
        var d = Dialog(prompts, "SelfStealPrompt", 1040, out var card);
        Lbl("Title", card, "Raiders came by!", 0, 420, 780, 100, size: 66, color: Gold, outline: 7);
        Img("Thief", card, RaidArt.Thief, -190, 190, 300, 300).PreserveAspect = true;
        // The two pets and the sad face share the place to the right of the thief and all start
        // hidden, so only one should be shown per report.
        var vezid = Img("StealCharacter1", card, PetArt.Vezid1, 190, 190, 230, 262, shown: false).GameObject;
        // The first picture is listed twice to hold that pose for two frames. The state's name
        // differs from the pet's, and whatever plays it has to use this exact text.
        PetAnimator(vezid, ("penguin_female_2", new[] { PetArt.Vezid1, PetArt.Vezid1, PetArt.Vezid2, PetArt.Vezid3 }, 3f));
        var boo = Img("StealCharacter3", card, PetArt.Boo1, 190, 190, 260, 260, shown: false).GameObject;
        PetAnimator(boo, ("Cow_animation_2", new[] { PetArt.Boo1, PetArt.Boo2, PetArt.Boo1, PetArt.Boo3 }, 2.4f));
        var sad = Img("SadSelfSteal", card, RaidArt.Sad, 190, 190, 240, 240, shown: false).GameObject;
        m.SelfStealNameText = Lbl("SelfStealNameText", card, "", 190, 20, 320, 80, size: 60, color: Color.Hex(0x2E7D32), outline: 5, shown: false);
        // The texts are hidden separately from the dialog, so each outcome must show the ones it
        // fills.
        m.SelfStealText = Lbl("SelfStealText", card, "", 0, -120, 780, 170, size: 52, color: Ink, outline: 0, shown: false);
        m.SelfStealText.Wrap = true;
        m.SelfStealTextAmount = Lbl("SelfStealTextAmount", card, "", 0, -250, 600, 90, size: 72, color: Color.Hex(0xE53935), outline: 6, shown: false);
        var ok = Btn("SelfStealCloseBtn", card, BootArt.ButtonGreen, 0, -400, 420, 150, m.SelfStealClose);
        Lbl("Text", ok.GameObject, "OK", 0, 6, 360, 100, size: 72, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        (m.StealCharacter1, m.StealCharacter3, m.SadSelfSteal) = (vezid, boo, sad);
        m.SelfStealPrompt = d;
        foreach (var o in new[] { d, vezid, boo, sad, m.SelfStealNameText.GameObject, m.SelfStealText.GameObject, m.SelfStealTextAmount.GameObject })
            m.Objects[o.Name] = o;
    }

    /// <summary>The revenge list: raiders to strike back at, one row each.</summary>
    private static void BuildRevengeList(MainMenuVask m, GameObject prompts)
    {
        var d = Dialog(prompts, "Revenge_prompt", 1180, out var card);
        Lbl("Title", card, "Take Revenge!", 0, 480, 760, 100, size: 72, color: Gold, outline: 7);
        Lbl("Subtitle", card, "Who raided you? Strike their island", 0, 390, 760, 70, size: 42, color: Ink, outline: 0);
        for (int i = 0; i < 6; i++)
        {
            // Rows stand 130 apart and are 124 high, leaving a gap of 6; the sixth is centred at
            // 260 - 650 = -390, still inside the card's lower half of 590.
            var row = Btn("RevengeEntry" + (i + 1), card, RaidArt.RevengeRow, 0, 260 - i * 130, 680, 124, () => { });
            row.RemoveAllListeners();
            // As with the attack buttons, the tapped row itself is passed on, and it identifies
            // the raider.
            row.AddListener(go => m.RevengeTaken(go));
            Lbl("Name", row.GameObject, "", 40, 6, 480, 80, size: 54, color: Ink, outline: 0);
            // The list keeps the rows in order from top to bottom, so entry i is the object named
            // with i + 1. The rows are reached through this list and are not put into m.Objects.
            m.RevengeEntries.Add(row.GameObject);
        }
        var close = Btn("RevengePrompt_CloseBtn", card, BootArt.ButtonOrange, 370, 520, 110, 110, m.RevengePrompt_CloseBtn);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 64, color: Color.White, outline: 5);
        m.Revenge_prompt = d;
        m.Objects[d.Name] = d;
    }
}
