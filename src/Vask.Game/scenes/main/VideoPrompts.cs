/*
 * Builds the video offer around one AdCoVideoAdCalling_home component, which sits on its own
 * screen-space root and holds the buttons and prompts made here. The three video buttons hang on
 * other screens but call the same handler on that component. The two loading prompts, the sorry
 * card and the congratulation hang on the root itself. The component is therefore created first,
 * and its fields are filled as the parts are built.
 */
using System.Numerics;
using Vask.Game.Ads;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The video offer: the video buttons, the ad loading prompts with their bar, sorry, and the congratulation with the extra spin.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>
    /// The sorting order of the video root, which decides whether its prompts are drawn above or
    /// below other roots.
    /// </summary>
    public const int VideoLayer = 38;

    private static void BuildVideo(MainMenuVask m, GameObject fg, GameObject menuCard, GameObject freeSpinCard)
    {
        var root = new GameObject(AdCoVideoAdCalling_home.ObjectName) { ScreenSpace = true, SortingOrder = VideoLayer };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        // Must come before the buttons, because their listeners are bound to this component's
        // methods.
        var home = root.AddComponent<AdCoVideoAdCalling_home>();
        home.mainmenu = m;

        // The three video buttons: on the main screen, in the menu and on the free-spin prompt.
        // Rays turn behind the main screen's button once a video has paid.
        var anim = Img("VideoAnim", fg, CelebrationArt.Rays, 440, 470, 230, 230, shown: false).GameObject;
        anim.GetComponent<Image>()!.RaycastTarget = false;
        // One full turn in 4 seconds; a full turn looks the same as none, so the loop has no
        // visible seam.
        Loop(anim, 4f, (o, t) => o.Transform.LocalRotationZ = -t / 4f * 360f);
        m.Objects["VideoAnim"] = anim;
        // Same centre as the rays: at 140 against their 230, the button leaves 45 units of them
        // showing on each side.
        home.AdCoButton = VideoButton("AdCoButton", fg, 440, 470, size: 140, home);
        // As a child of the button, the caption pulses and hides together with it.
        Lbl("Caption", home.AdCoButton, "+1 Spin", 0, -95, 200, 50, size: 36, color: Color.White, outline: 4);
        home.AdCoButton1 = VideoButton("AdCoButton1", menuCard, -360, 640, size: 120, home);
        home.AdCoButton2 = VideoButton("AdCoButton2", freeSpinCard, -330, -200, size: 120, home);

        home.LoadingPrompt = LoadingPrompt("LoadingPrompt", root, "Loading video...");
        home.InterLoadingPrompt = LoadingPrompt("InterLoadingPrompt", root, "Loading...");

        var sorry = Dialog("SorryPrompt", root);
        var sCard = Img("Card", sorry, BootArt.Panel, 0, 0, 820, 600).GameObject;
        PopIn(sCard, 0.3f);
        Lbl("Title", sCard, "Sorry!", 0, 200, 700, 110, size: 84, color: Gold, outline: 7);
        var body = Lbl("Body", sCard, "No video is available right now. Please try again later.", 0, 50, 700, 150, size: 50, color: Ink, outline: 0);
        body.Wrap = true;
        var ok = Btn("SorryOk", sCard, BootArt.ButtonGreen, 0, -170, 360, 140, home.SorryOk);
        Lbl("Text", ok.GameObject, "OK", 0, 6, 280, 90, size: 64, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        home.SorryPrompt = sorry;

        var congo = Dialog("VideoAddCongoPrompt", root);
        var rays = Img("Rays", congo, CelebrationArt.Rays, 0, 180, 1200, 1200).GameObject;
        rays.GetComponent<Image>()!.RaycastTarget = false;
        Loop(rays, 8f, (o, t) => o.Transform.LocalRotationZ = -t / 8f * 360f);
        var cCard = Img("Card", congo, BootArt.Panel, 0, -60, 840, 820).GameObject;
        PopIn(cCard, 0.35f);
        Lbl("Title", cCard, "Congratulations!", 0, 300, 760, 110, size: 78, color: Gold, outline: 7);
        Img("Spins", cCard, HudArt.Energy, 0, 90, 260, 260).PreserveAspect = true;
        // Kept on the component so the reward text can be changed; the words here are only the
        // first value.
        home.CongoAmount = Lbl("Amount", cCard, "+1 Extra spin", 0, -120, 700, 100, size: 70, color: Color.Hex(0x2E7D32), outline: 0);
        var okC = Btn("videoOkyBtn", cCard, BootArt.ButtonGreen, 0, -290, 400, 150, home.videoOkyBtn);
        Lbl("Text", okC.GameObject, "Collect", 0, 6, 320, 100, size: 66, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        home.VideoAddCongoPrompt = congo;
    }

    /// <summary>
    /// Makes a square button that starts the video offer and swells gently by 5 percent. Where it
    /// hangs and how large it is are the only differences between the three, so a change here
    /// reaches them all.
    /// </summary>
    private static GameObject VideoButton(string name, GameObject parent, float x, float y, float size, AdCoVideoAdCalling_home home)
    {
        var b = Btn(name, parent, MenuArt.VideoButton, x, y, size, size, home.onVideoAddCalling);
        Loop(b.GameObject, 1.8f, (o, t) =>
        {
            float s = 1f + 0.05f * MathF.Sin(t / 1.8f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        return b.GameObject;
    }

    /// <summary>
    /// Builds a loading card and puts a LoadingAd on the prompt's object, wired to this card's own
    /// bar and percentage, so the two loading prompts do not share any progress.
    /// </summary>
    private static GameObject LoadingPrompt(string name, GameObject root, string title)
    {
        var p = Dialog(name, root);
        var card = Img("Card", p, BootArt.Panel, 0, 0, 820, 520).GameObject;
        Lbl("Title", card, title, 0, 150, 700, 100, size: 68, color: Gold, outline: 7);
        Img("loadingFrame", card, FrontArt.LoadingBarFrame, 0, -20, 640, 70);
        // The fill is 20 smaller than its frame both ways, which leaves a rim of 10 around it.
        var fill = Img("loading", card, FrontArt.LoadingBarFill, 0, -20, 620, 50);
        // The bar is revealed sideways by FillAmount, from 0 for empty to 1 for full, so its size
        // need not change; it starts empty to match the "0%" text.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var pct = Lbl("PERCENTAGE", card, "0%", 0, -120, 300, 80, size: 56, color: Ink, outline: 0);
        var bar = p.AddComponent<LoadingAd>();
        bar.loading = fill;
        bar.PERCENTAGE = pct;
        return p;
    }
}
