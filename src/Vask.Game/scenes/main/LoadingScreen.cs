using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The loading screen with its tip and bar.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The loading screen: Boo chewing in the meadow, a tip, and the bar filling over five seconds.</summary>
    private static void BuildLoadingScreen(MainMenuVask m)
    {
        var root = new GameObject("LoadingLayer") { ScreenSpace = true, SortingOrder = 30 };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var screen = Obj("LoadingScreen", root, 0, 0, 1080, 1920, shown: false);
        Img("LoadingBackground", screen, FrontArt.LoadingBackground, 0, 0, 1080, 1920);
        var cow = Img("Cow", screen, PetArt.Boo1, 0, -120, 460, 460).GameObject;
        cow.GetComponent<Image>()!.RaycastTarget = false;
        PetAnimator(cow, ("Cow_animation_2", new[] { PetArt.Boo1, PetArt.Boo3, PetArt.Boo1, PetArt.Boo3, PetArt.Boo2 }, 2f));
        Img("TipCard", screen, FrontArt.TipCard, 0, 330, 860, 220);
        // The bubble's body lies under the card's pointer at its top: two lines fit it with room.
        var tip = Lbl("TipText", screen, "", 0, 318, 700, 116, size: 44, color: Ink, outline: 0);
        tip.Wrap = true;
        Img("BarFrame", screen, FrontArt.LoadingBarFrame, 0, -560, 700, 70);
        var bar = Img("BarFill", screen, FrontArt.LoadingBarFill, 0, -560, 680, 50);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        Lbl("LoadingWord", screen, "Loading...", 0, -650, 600, 80, size: 52, color: Color.White, outline: 5);

        var ls = screen.AddComponent<LoadingScreen>();
        ls.text = tip;
        ls.mainmenu = m;
        ls.Cow_gameobject = cow;
        ls.Bar = bar;
        m.LoadingScreen = screen;
        m.Objects["LoadingScreen"] = screen;
    }
}
