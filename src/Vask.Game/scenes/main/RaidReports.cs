/*
 * Builds the three hidden pieces that tell the player about raids on their own island: the attack
 * report, the shield's defence and the theft report. The reports are dialogs whose pictures and
 * empty texts are handed to the menu to be filled in before they open. The defence is an animation
 * in code: its pose works out every scale and position from the time alone, so it keeps no state
 * between frames, and it raises an event after one second.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Raids;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The reports of raids against the player: the attack report, the shield's defence and the theft report.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The attack report: who raided the island, or that the shield held.</summary>
    private static void BuildAttackReport(MainMenuVask m, GameObject prompts)
    {
        var d = Dialog(prompts, "AttackIslandPrompt", 960, out var card);
        Lbl("Title", card, "While you were away...", 0, 380, 780, 100, size: 62, color: Gold, outline: 7);
        m.AttackReportPicture = Img("Picture", card, RaidArt.AttackReport, 0, 150, 460, 350);
        m.AttackReportPicture.PreserveAspect = true;
        m.AttackText = Lbl("AttackText", card, "", 0, -70, 760, 100, size: 80, color: Color.Hex(0xE53935), outline: 6);
        m.SelfAttackMessage = Lbl("SelfAttackMessage", card, "", 0, -170, 760, 90, size: 56, color: Ink, outline: 0);
        var ok = Btn("SelfAttackCloseBtn", card, BootArt.ButtonGreen, 0, -340, 420, 150, m.SelfAttackClose);
        Lbl("Text", ok.GameObject, "OK", 0, 6, 360, 100, size: 72, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        m.AttackIslandPrompt = d;
        m.Objects[d.Name] = d;
        // The texts are registered beside the dialog, so they can be found by name without walking
        // its children.
        m.Objects[m.AttackText.GameObject.Name] = m.AttackText.GameObject;
        m.Objects[m.SelfAttackMessage.GameObject.Name] = m.SelfAttackMessage.GameObject;
    }

    /// <summary>The player's shield dome over the wheel taking the raiders' shell.</summary>
    private static void BuildShieldDefence(MainMenuVask m, GameObject prompts)
    {
        var o = Obj("SelfAttackAnimation", prompts, 0, 80, 1000, 900, shown: false);
        // The pose below reaches the children by index: 0 dome, 1 shield, 2 shell, 3 impact. Keep
        // this order, and add anything new after them, as the caption is.
        var dome = Img("Dome", o, RaidArt.ShieldDome, 0, 0, 1000, 880);
        dome.RaycastTarget = false;
        Img("Shield", o, CelebrationArt.PrizeShield, 0, -40, 300, 340).RaycastTarget = false;
        Img("Shell", o, RaidArt.Shell, 0, 900, 120, 120).RaycastTarget = false;
        Img("Impact", o, RaidArt.ShieldImpact, 0, 420, 320, 320).RaycastTarget = false;
        Lbl("Caption", o, "Your shield took the hit!", 0, -520, 900, 100, size: 66, color: Color.White, outline: 7);
        o.AddComponent<EventScriptVask>();
        var anim = o.AddComponent<Animator>();
        anim.AddState(new AnimState("ShieldDefend", 1.8f)
        {
            Pose = (g, t) =>
            {
                var tr = g.Transform;
                // Dome and shield grow from nothing to full size in the first 0.3 seconds, well
                // before the shell arrives at 0.7.
                float grow = MathF.Min(1f, t / 0.3f);
                // From the impact on, the dome trembles by up to 7 per cent and dies down: at t =
                // 0.8 the factor is about 1.05. Before that it is exactly 1.
                float pulse = t > 0.7f ? 1f + 0.07f * MathF.Sin((t - 0.7f) * 18f) * MathF.Exp(-(t - 0.7f) * 3f) : 1f;
                tr.GetChild(0).LocalScale = new Vector3(grow * pulse, grow * pulse, 1);
                tr.GetChild(1).LocalScale = new Vector3(grow, grow, 1);
                float fall = MathF.Min(1f, t / 0.7f);
                var shell = tr.GetChild(2);
                // Squaring the fraction makes the shell speed up as it falls: halfway in time, at
                // 0.35 seconds, it has dropped only 120 units, to 780. It ends at 420, the height
                // of the impact picture.
                shell.LocalPosition = new Vector3(0, 900 - 480 * fall * fall, 0);
                // Zero scale hides the shell from the moment of impact while its object stays
                // active.
                shell.LocalScale = t < 0.7f ? Vector3.One : Vector3.Zero;
                // The blast swells from nothing to 1.3 times its size within 0.25 seconds of the
                // hit.
                float hit = t >= 0.7f ? MathF.Min(1f, (t - 0.7f) / 0.25f) : 0f;
                var impact = tr.GetChild(3);
                impact.LocalScale = new Vector3(hit * 1.3f, hit * 1.3f, 1);
                // The flash is invisible before the hit and full until 0.95 seconds, then fades:
                // 0.7 at t = 1.2, and nothing by about 1.78, just inside the 1.8 second state.
                impact.GameObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(t >= 0.7f ? MathF.Max(0f, 1f - (t - 0.95f) * 1.2f) : 0f);
            },
        }.On(1.0f, "SelfAttackCloseFinsh"));
        // The animator starts disabled, so activating the object does not by itself play the
        // defence; the animator has to be enabled as well.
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
        // The two pets and the sad face share the same spot beside the thief and all start hidden,
        // so one at most should be shown for a given outcome.
        var vezid = Img("StealCharacter1", card, PetArt.Vezid1, 190, 190, 230, 262, shown: false).GameObject;
        PetAnimator(vezid, ("penguin_female_2", new[] { PetArt.Vezid1, PetArt.Vezid1, PetArt.Vezid2, PetArt.Vezid3 }, 3f));
        var boo = Img("StealCharacter3", card, PetArt.Boo1, 190, 190, 260, 260, shown: false).GameObject;
        // Boo's state name, frame order and length differ from those on the wheel page, so code
        // that plays a state by name must use the one for this figure.
        PetAnimator(boo, ("Cow_animation_2", new[] { PetArt.Boo1, PetArt.Boo2, PetArt.Boo1, PetArt.Boo3 }, 2.4f));
        var sad = Img("SadSelfSteal", card, RaidArt.Sad, 190, 190, 240, 240, shown: false).GameObject;
        // This label, the message and the amount start hidden as well as empty. Setting the text
        // is not enough; the ones that fit the outcome must also be shown.
        m.SelfStealNameText = Lbl("SelfStealNameText", card, "", 190, 20, 320, 80, size: 60, color: Color.Hex(0x2E7D32), outline: 5, shown: false);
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
}
