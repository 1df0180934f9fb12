/*
 * Builds the daily free spins dialog and the celebration of a claim, both hidden under the prompts
 * object. The dialog's buttons call handlers on m, and m keeps the dialog, its amount label and
 * the celebration so that they can be shown and filled later. BuildMenu reads m.FreeSpin_prompt,
 * so BuildFreeSpinPrompt has to run before it.
 */
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The daily free spins prompt and the celebration of the claim.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildFreeSpinPrompt(MainMenuVask m, GameObject prompts)
    {
        var p = Obj("FreeSpin_prompt", prompts, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", p, new Color(0, 0, 0, 0.6f), 0, 0, 1080, 1920);
        var bg = Img("Bg", p, BootArt.Panel, 0, 60, 860, 640).GameObject;
        Lbl("Title", bg, "Daily Free Spins", 0, 230, 760, 110, size: 76, color: Gold, outline: 7);
        Lbl("Congratulations", bg, "Congratulations!", 0, 120, 760, 80, size: 54, color: Color.Hex(0x2E7D32), outline: 0);
        Img("SpinsIcon", bg, HudArt.Energy, -250, -20, 170, 170);
        m.FreeSpinLable = Lbl("FreeSpinLable", bg, "", 80, -20, 480, 110, size: 70, color: Color.Hex(0x1B2A4A), outline: 0);
        // BuildMenu looks this button up by the path Bg/FreeSpinClaimBtn from the prompt's root,
        // so renaming it or moving it out of Bg breaks the building of the menu.
        var claim = Btn("FreeSpinClaimBtn", bg, BootArt.ButtonGreen, 0, -200, 420, 150, m.FreeSpinClaimBtn);
        Lbl("Text", claim.GameObject, "Claim", 0, 6, 360, 100, size: 72, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        var close = Btn("FreeSpin_CloseBtn", bg, BootArt.ButtonOrange, 360, 270, 110, 110, m.FreeSpin_CloseBtn);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 64, color: Color.White, outline: 5);
        m.FreeSpin_prompt = p;

        // The rays turn behind the celebration; they are a separate object because the celebration's
        // first child is its amount label.
        var raysC = Img("FreeSpinClaimRays", prompts, CelebrationArt.Rays, 0, 100, 1000, 1000, shown: false).GameObject;
        raysC.GetComponent<Image>()!.RaycastTarget = false;
        Loop(raysC, 6f, (o, t) => o.Transform.LocalRotationZ = -t / 6f * 360f);
        var claimAnim = Obj("FreeSpinClaimAnimation", prompts, 0, 100, 1080, 1200, shown: false);
        Lbl("Amount", claimAnim, "+1", 0, 0, 800, 220, size: 200, color: Gold, outline: 12);
        Lbl("Spins", claimAnim, "Free spins!", 0, -190, 800, 110, size: 80, color: Color.White, outline: 7);
        PopIn(claimAnim, 0.4f);
        var autoHide = claimAnim.AddComponent<AutoHide>();
        autoHide.Seconds = 2f;
        // The rays are a sibling of the celebration, so hiding that object alone would leave them
        // on screen; listing them here ties them to the same 2 seconds.
        autoHide.Along.Add(raysC);
        m.FreeSpinClaimAnimation = claimAnim;
    }
}
