/*
 * Builds the overlays for finishing an island and stores each in a field of m and in m.Objects
 * under its own name. BuildIslands passes a root centred on OwnIslandView, so positions here count
 * from the middle of the view while the player builds. The full-screen overlays start hidden, and
 * their buttons call LevelCompleteTouch and GameCompleteContinue on m. Confetti sets up the
 * particles, which stand beside the overlays instead of inside them.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The island's level overlays: island complete, the next island's reveal and the master builder's celebration.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>
    /// Pieces shoot upwards and fall back: one sent straight up at 1300 against a gravity of -1300
    /// peaks after 1 second, 650 units up, and with lives of 1.2 to 2 seconds it is already falling
    /// when it ends. The system is returned so that a caller can change settings the parameters do
    /// not cover.
    /// </summary>
    private static ParticleSystem Confetti(GameObject o, string sprite, int burst, float rate, float duration)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = sprite;
        ps.Burst = burst; ps.Rate = rate; ps.Duration = duration;
        ps.SizeMin = 40; ps.SizeMax = 90;
        ps.SpeedMin = 500; ps.SpeedMax = 1300;
        ps.LifeMin = 1.2f; ps.LifeMax = 2.0f;
        ps.Gravity = new Vector2(0, -1300);
        ps.Direction = 90; ps.Spread = 70;
        ps.EndSizeFactor = 0.6f;
        return ps;
    }

    private static void BuildLevelOverlays(MainMenuVask m, GameObject overlays)
    {
        // Island complete: the three seconds before the reveal.
        var task = Obj("LevelCompleteTask", overlays, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", task, new Color(0.02f, 0.05f, 0.15f, 0.5f), 0, 0, 1080, 1920);
        var rays = Img("Rays", task, CelebrationArt.Rays, 0, 180, 1300, 1300).GameObject;
        rays.GetComponent<Image>()!.RaycastTarget = false;
        // A turn takes 8 seconds, so t = 2 gives -90 degrees; it ends at -360, which looks the
        // same as 0, so the loop restarts without a jump.
        Loop(rays, 8f, (o, t) => o.Transform.LocalRotationZ = -t / 8f * 360f);
        var trophy = Img("Trophy", task, IslandArt.Trophy, 0, 200, 460, 520).GameObject;
        PopIn(trophy, 0.45f);
        var ribbon = Img("Ribbon", task, CelebrationArt.Banner, 0, -180, 900, 250).GameObject;
        Lbl("Text", ribbon, "Island complete!", 0, 14, 700, 120, size: 84, color: Color.White, outline: 8);
        PopIn(ribbon, 0.5f);
        // The text is fixed: 25 is the 5 slots times the 5 stages that BuildIslandView makes, so a
        // change to either count has to be repeated here.
        Lbl("Sub", task, "All 25 building steps are done", 0, -380, 900, 80, size: 50, color: Gold, outline: 6);
        m.LevelCompleteTask = task;
        m.Objects["LevelCompleteTask"] = task;

        // Placed at the trophy's height, 200, but outside the task, so hiding the task does not
        // cut the confetti off.
        var completeParticle = Obj("LevelCompleteParticle", overlays, 0, 200, 10, 10);
        Confetti(completeParticle, IslandArt.Star, burst: 40, rate: 25, duration: 2.5f);
        m.LevelCompleteParticle = completeParticle;
        m.Objects["LevelCompleteParticle"] = completeParticle;

        // The reveal: the next island shows small under this banner; a tap anywhere goes on.
        var unlock = Obj("LevelUnlockText", overlays, 0, 0, 1080, 1920, shown: false);
        // An alpha of 0.001 cannot be seen, yet it gives the button a graphic as large as the
        // screen to be tapped on.
        var tapArea = Rect("TapArea", unlock, new Color(0, 0, 0, 0.001f), 0, 0, 1080, 1920);
        tapArea.GameObject.AddComponent<Button>().AddListener(m.LevelCompleteTouch);
        var uRibbon = Img("Ribbon", unlock, CelebrationArt.Banner, 0, 560, 940, 260).GameObject;
        Lbl("Text", uRibbon, "New island unlocked!", 0, 14, 760, 120, size: 76, color: Color.White, outline: 8);
        PopIn(uRibbon, 0.5f);
        var candy = Img("Candy", unlock, IslandArt.Candy, -150, 380, 110, 110).GameObject;
        candy.GetComponent<Image>()!.RaycastTarget = false;
        Lbl("CandyText", unlock, "+1 candy", 50, 380, 320, 90, size: 60, color: Gold, outline: 6);
        var tap = Lbl("TapText", unlock, "Tap to sail there", 0, -560, 800, 90, size: 60, color: Color.White, outline: 6);
        // The alpha runs from 0.55 at t = 0 to 1 at t = 0.6 and back to 0.55 at t = 1.2, so the
        // text pulses once a loop and never fades out.
        Loop(tap.GameObject, 1.2f, (o, t) => o.GetComponent<Label>()!.Color = Color.White.WithAlpha(0.55f + 0.45f * MathF.Abs(MathF.Sin(t / 1.2f * MathF.PI))));
        m.LevelUnlockText = unlock;
        m.Objects["LevelUnlockText"] = unlock;

        var unlockParticle = Obj("LevelUnlockParticle", overlays, 0, -200, 10, 10);
        Confetti(unlockParticle, BootArt.Sparkle, burst: 50, rate: 20, duration: 3f).Looping = false;
        m.LevelUnlockParticle = unlockParticle;
        m.Objects["LevelUnlockParticle"] = unlockParticle;

        // After the fifth island: a celebration, then a badge that stays on the island.
        var done = Obj("GameCompleteText", overlays, 0, 0, 1080, 1920, shown: false);
        // The badge and the celebration are siblings, so the celebration can be hidden while the
        // badge stays; both need their parent to remain active.
        var badge = Img("Badge", done, CelebrationArt.Banner, 0, 690, 640, 150, shown: false).GameObject;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        Lbl("Text", badge, "Master builder!", 0, 8, 500, 80, size: 54, color: Color.White, outline: 6);
        var party = Obj("Celebration", done, 0, 0, 1080, 1920);
        Rect("Dim", party, new Color(0.02f, 0.05f, 0.15f, 0.45f), 0, 0, 1080, 1920);
        var dRays = Img("Rays", party, CelebrationArt.Rays, 0, 250, 1200, 1200).GameObject;
        dRays.GetComponent<Image>()!.RaycastTarget = false;
        Loop(dRays, 10f, (o, t) => o.Transform.LocalRotationZ = -t / 10f * 360f);
        Img("Trophy", party, IslandArt.Trophy, 0, 260, 400, 460).RaycastTarget = false;
        var dRibbon = Img("Ribbon", party, CelebrationArt.Banner, 0, -60, 960, 260).GameObject;
        Lbl("Text", dRibbon, "Every island is built!", 0, 14, 800, 120, size: 72, color: Color.White, outline: 8);
        PopIn(dRibbon, 0.5f);
        var sub = Lbl("Sub", party, "You are the master builder of Vask Island. Keep building for fun!", 0, -250, 900, 140, size: 48, color: Gold, outline: 6);
        sub.Wrap = true;
        var go = Btn("GameCompleteContinue", party, BootArt.ButtonGreen, 0, -470, 440, 140, m.GameCompleteContinue);
        Lbl("Text", go.GameObject, "Continue", 0, 6, 380, 100, size: 62, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        m.GameCompleteText = done;
        m.Objects["GameCompleteText"] = done;
    }
}
