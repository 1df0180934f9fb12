/*
 * Builds the rating prompt and hands its taps to MainMenuVask: the stars to rateUsStarsTap, the
 * two buttons to rate_yes_fn and rate_later_fn. The prompt is kept both in a field and in the
 * Objects table under its name, so either way finds the same object. Nothing here remembers the
 * chosen rating; the stars only carry what the handler needs.
 */
using System.Globalization;
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The rating prompt with its five stars.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildRating(MainMenuVask m, GameObject dialogs)
    {
        var p = Dialog("rate_us_prompt", dialogs);
        var content = Obj("rate_us_prompt_new", p, 0, 0, 1080, 1920);
        var panel = Img("Panel", content, BootArt.Panel, 0, 0, 880, 820).GameObject;
        PopIn(panel, 0.3f);
        Lbl("Title", panel, "Enjoying Vask Island?", 0, 310, 760, 110, size: 64, color: Gold, outline: 7);
        Lbl("Body", panel, "Tap a star to rate us", 0, 200, 760, 80, size: 50, color: Ink, outline: 0);
        for (int i = 1; i <= 5; i++)
        {
            // The star's name is its number, 1 to 5, written the same in any culture, so the
            // tapped object itself can tell the rating. The stars stand 150 apart, from -300 to
            // 300.
            var star = Btn(i.ToString(CultureInfo.InvariantCulture), panel, MenuArt.StarEmpty, -300 + (i - 1) * 150, 60, 140, 140, () => { });
            star.RemoveAllListeners();
            star.AddListener(g => m.rateUsStarsTap(g));
            // The filled star lies hidden over the empty one and lets taps through, so a star can
            // still be tapped after it is filled.
            var fill = Img("fill", star.GameObject, MenuArt.StarFill, 0, 0, 140, 140, shown: false);
            fill.RaycastTarget = false;
            PopIn(fill.GameObject, 0.25f);
        }
        var submit = Btn("rate_yes", panel, BootArt.ButtonGreen, -190, -200, 340, 140, () => { });
        submit.AddListener(g => m.rate_yes_fn(g));
        var label = Lbl("Label", submit.GameObject, "Rate", 0, 6, 280, 90, size: 62, color: Color.White, outline: 6, outlineColor: DarkGreen);
        // Submitting without a star flashes the button's word.
        var flash = label.GameObject.AddComponent<Animator>();
        flash.AddState(new AnimState("Flash", 0.6f)
        {
            Pose = (o, t) =>
            {
                // Three half swings that die out over 0.6 seconds: at t = 0.1 the word is at 1 +
                // 0.25 * 5/6, about 1.21, and at the end it is back at 1.
                float k = 1f + 0.25f * MathF.Sin(Math.Clamp(t / 0.6f, 0f, 1f) * MathF.PI * 3f) * (1f - t / 0.6f);
                o.Transform.LocalScale = new Vector3(k, k, 1);
            },
        });
        Wide("rate_later", panel, BootArt.ButtonOrange, "Later", 190, -200, 340, 140, m.rate_later_fn);
        m.rate_us_prompt = p;
        m.Objects["rate_us_prompt"] = p;
    }
}
