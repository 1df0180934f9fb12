/*
 * Builds a hidden full-screen overlay with a looping cow animation and a progress bar that starts
 * empty. FruitTapLoadingScreen, added to the same screen object, receives the text, the cow and
 * the bar to work with.
 */
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The loading overlay of the play scene.</summary>
public static partial class GamePlayScene
{
    private static void BuildLoading(GamePlay gp)
    {
        var layer = Layer("FruitLoadingLayer", 30);
        var screen = Obj("LoadingScreen", layer, 0, 0, 1080, 1920, shown: false);
        Img("LoadingBackground", screen, FrontArt.LoadingBackground, 0, 0, 1080, 1920);
        Img("FruitTitle", screen, FruitArt.Title, 0, 560, 900, 300).RaycastTarget = false;
        var cow = Img("Cow", screen, PetArt.Boo1, 0, -80, 460, 460).GameObject;
        cow.GetComponent<Image>()!.RaycastTarget = false;
        var a = cow.AddComponent<Animator>();
        string[] frames = { PetArt.Boo1, PetArt.Boo3, PetArt.Boo1, PetArt.Boo3, PetArt.Boo2 };
        a.AddState(new AnimState("Cow_animation_2", 2f)
        {
            Loop = true,
            Pose = (o, t) =>
            {
                // Works out at five frames a second, so the two-second loop runs through the array
                // twice: t = 0.7 gives 3.5, hence index 3. The remainder keeps the index in range
                // at t = 2, where 10 % 5 wraps to 0.
                int f = (int)(t / 2f * frames.Length * 2) % frames.Length;
                o.GetComponent<Image>()!.Sprite = frames[f];
            },
        });
        Img("BarFrame", screen, FrontArt.LoadingBarFrame, 0, -560, 700, 70);
        var bar = Img("BarFill", screen, FrontArt.LoadingBarFill, 0, -560, 680, 50);
        // The fill is 680 by 50 inside a 700 by 70 frame, leaving a border of 10; progress shows
        // through FillAmount, not the width.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var text = Lbl("LoadingText", screen, "Loading.", 0, -660, 600, 90, size: 60, color: Color.White, outline: 5);
        var ls = screen.AddComponent<FruitTapLoadingScreen>();
        ls.text = text;
        ls.Cow_gameobject = cow;
        ls.Bar = bar;
        _ = gp;
    }
}
