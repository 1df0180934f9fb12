/*
 * Hangs the raid objects on one island view and stores most of them in fields of its
 * BuildingIslands, which then shows, moves and hides them. BuildRaids calls AddRaidObjects once
 * for each child of the island container that has that component. Most objects start hidden, and
 * taps go back to methods of the same BuildingIslands. Several poses and lookups find children by
 * index, so the order in which objects are created matters. BuildBlast makes the fireball, which
 * hangs on the same layer as the attack buttons and the gun.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Physics;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>
/// The raid objects of an island view: the chest, the flames, the shield dome, the steal labels, the attack
/// buttons, the blast and the result card.
/// </summary>
public static partial class MainMenuVaskScene
{

    private static void AddRaidObjects(MainMenuVask m, BuildingIslands b)
    {
        var view = b.GameObject;
        int island = b.IslandNumber;

        // The chest to pick in a steal: its picture takes the tap, its first child shows the coins inside.
        var chest = view.Transform.GetChild(3).GameObject;
        // The view's fourth child must be the chest, and the view needs at least four children
        // when this runs.
        chest.Transform.Size = new Vector2(230, 210);
        if (chest.GetComponent<Image>() is { } chestImage) chestImage.RaycastTarget = true;
        var amount = Obj("Amount", chest, 0, 30, 280, 280, shown: false);
        var open = amount.AddComponent<Image>();
        open.Sprite = RaidArt.ChestOpen;
        // The open picture covers the chest once shown; without this it would catch the tap meant
        // for the button on the chest below it.
        open.RaycastTarget = false;
        var coins = amount.AddComponent<Label>();
        coins.FontSize = 64; coins.Color = Gold; coins.OutlineWidth = 6; coins.OutlineColor = Navy;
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
            // The flicker starts off, so the fire stands still on Fire1 until something enables
            // the animation.
            flicker.Enabled = false;
        }

        // The view's own units: the shield dome, the steal labels.
        var dome = Obj("Shield_Defend", view, 0, 60, 900, 800, shown: false);
        // The dome must stay child 0 and the impact child 2, with the sparkle between them,
        // because the pose below fetches them by index.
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
                // Three half swings that fade out as k goes from 0 to 1. At t = 0.15, k is 1/6,
                // the sine is 1 and the dome stands at 1 + 0.06 * 5/6 = 1.05; at the end it is
                // back at 1.
                float pulse = 1f + 0.06f * MathF.Sin(k * MathF.PI * 3f) * (1 - k);
                o.Transform.GetChild(0).LocalScale = new Vector3(pulse, pulse, 1);
                // The impact grows from 0.4 to 1.6 in the first third of the hit, 0.3 seconds, and
                // then keeps its size while it fades to an alpha of 0.3.
                float s = 0.4f + 1.2f * MathF.Min(1, k * 3f);
                var im = o.Transform.GetChild(2);
                im.LocalScale = new Vector3(s, s, 1);
                im.GameObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(1f - k * 0.7f);
            },
        });
        b.Shield_Defend = dome;

        b.StealMoney = Lbl("StealMoney", view, "", 0, -400, 760, 140, size: 92, color: Gold, outline: 8, shown: false);
        // The ribbon shares the place of StealMoney, so only one of the two should show at a time.
        // The field keeps the label, but picture, label and caption all hang on the ribbon's
        // object, so that object is the one to show or hide.
        var lossRibbon = Obj("StealMoneyLossCashking", view, 0, -400, 820, 320, shown: false);
        lossRibbon.AddComponent<Image>().Sprite = RaidArt.LossRibbon;
        var loss = lossRibbon.AddComponent<Label>();
        loss.FontSize = 80; loss.Color = Color.White; loss.OutlineWidth = 7; loss.OutlineColor = Navy;
        b.StealMoneyLossCashking = loss;
        Lbl("Caption", lossRibbon, "Not the Cash King", 0, 190, 760, 80, size: 56, color: Color.White, outline: 6);
        // A soft glow on the ground under the chest, inviting the pick.
        var chestAt = chest.Transform.LocalPosition;
        // The place is worked out once from where the chest stands now; a chest moved later leaves
        // its glow behind.
        var stealGlow = Img("Steal_butn", view, WheelArt.Glow, chestAt.X, chestAt.Y - 70, 340, 150, shown: false).GameObject;
        stealGlow.GetComponent<Image>()!.RaycastTarget = false;
        stealGlow.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.55f);
        Loop(stealGlow, 1.4f, (o, t) =>
        {
            // One whole sine wave per loop, between 0.92 and 1.08, so the end of a round meets the
            // start of the next without a jump.
            float s = 1f + 0.08f * MathF.Sin(t / 1.4f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        // As a child of the glow, the mark can be seen only while the glow shows, and it swells
        // with it.
        Img("Picked", stealGlow, RaidArt.Target, 0, 0, 200, 200, shown: false).RaycastTarget = false;
        b.Steal_butn = stealGlow;

        // The container's units, where the aim table's points lie.
        var layer = Obj("RaidLayer", view, -AttackViewPosition.X, -AttackViewPosition.Y, 10, 10);
        var buttons = new GameObject[5];
        for (int k = 1; k <= 5; k++)
        {
            // On the building of the button, in the layer's units; the fifth building is never a target.
            var slot = b.Island_Readylist[k - 1].Transform.LocalPosition;
            // A building at (100, 200) in the view gives (40, 5935) here, which the layer's shift
            // brings back to (100, 230), 30 above the building's own point. Island_Readylist needs
            // at least five entries.
            var at = new Vector2(slot.X, slot.Y + 30) + AttackViewPosition;
            var btn = Btn("AttackBtn" + k, layer, RaidArt.Target, at.X, at.Y, 190, 190, () => { }, shown: false);
            // The empty action only fills the parameter of Btn; it is dropped for a listener that
            // receives the tapped object, which BlastIsland needs to tell the buttons apart.
            btn.RemoveAllListeners();
            btn.AddListener(go => b.BlastIsland(go));
            btn.GameObject.AddComponent<Collider2D>();
            btn.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.85f);
            Loop(btn.GameObject, 1.1f, (o, t) =>
            {
                // Swings between 0.73 and 0.97, so the mark stays below its full size of 190.
                float s = 0.85f + 0.12f * MathF.Sin(t / 1.1f * MathF.PI * 2f);
                o.Transform.LocalScale = new Vector3(s, s, 1);
            });
            buttons[k - 1] = btn.GameObject;
        }
        (b.Attack_btn1, b.Attack_btn2, b.Attack_btn3, b.Attack_btn4, b.Attack_btn5) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);

        // The layer's zero point lies far from the view, so this mark needs a position in the
        // layer's units before it can be seen over the island.
        b.TargetImage = Img("TargetImage", layer, RaidArt.Target, 0, 0, 230, 230, shown: false).GameObject;
        b.TargetImage.GetComponent<Image>()!.RaycastTarget = false;
        Loop(b.TargetImage, 0.5f, (o, t) =>
        {
            // The absolute value keeps the mark from shrinking below its own size: it swells to
            // 1.15 halfway through the loop and returns to 1.
            float s = 1f + 0.15f * MathF.Abs(MathF.Sin(t / 0.5f * MathF.PI));
            o.Transform.LocalScale = new Vector3(s, s, 1);
            o.Transform.LocalRotationZ = t / 0.5f * 45f;
        });

        b.BlastAnimation = BuildBlast(layer);
        b.AttackGun = BuildGun(b, layer, island);
        // The gun's second child is taken as the bomb, so BuildGun must keep its children in that
        // order.
        b.bomb = b.AttackGun.Transform.GetChild(1).GameObject;

        // The layer's units again: the card stands 480 below the middle of the view.
        var card = Img("AttackResult", layer, CelebrationArt.PanelDark, AttackViewPosition.X, AttackViewPosition.Y - 480, 860, 440, shown: false).GameObject;
        PopIn(card, 0.4f);
        // Both texts start hidden on their own, apart from the card, so showing the card alone
        // brings up just its panel and the Collect button.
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
        var blast = Obj("BlastAnimation", layer, 0, 0, 400, 400, shown: false);
        var ball = Img("Fireball", blast, RaidArt.Blast, 0, 0, 460, 460);
        ball.RaycastTarget = false;
        var anim = blast.AddComponent<Animator>();
        anim.AddState(new AnimState("Blast", 0.5f)
        {
            Pose = (o, t) =>
            {
                // The growth takes the first 0.2 seconds of the half second; after that k stays at
                // 1 and the ball only turns.
                float k = MathF.Min(1f, t / 0.2f);
                // Fast at first, then slowing: at t = 0.1, k is 0.5 and the scale is 0.3 + 0.8 *
                // 0.75 = 0.9; it ends at 1.1.
                float s = 0.3f + 0.8f * (1 - (1 - k) * (1 - k));
                var f = o.Transform.GetChild(0);
                f.LocalScale = new Vector3(s, s, 1);
                f.LocalRotationZ = t * 90f;
            },
        });
        // The object is hidden and its animator is off, so playing the blast takes both showing
        // the one and enabling the other.
        anim.Enabled = false;
        return blast;
    }
}
