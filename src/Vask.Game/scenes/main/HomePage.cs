using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The home page with its play button.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>Where the home page's play button stands: its foot some 140 units above the top of a banner along the bottom edge.</summary>
    public const float PlayButtonY = -555f;

    /// <summary>The home page: the beach, the emblem, Vezid waving and the play button.</summary>
    private static void BuildHomePage(MainMenuVask m)
    {
        var root = new GameObject("FrontScreens") { ScreenSpace = true, SortingOrder = 25 };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var home = Obj("Home_Page", root, 0, 0, 1080, 1920, shown: false);
        Img("HomeBackground", home, FrontArt.HomeBackground, 0, 0, 1080, 1920);
        var logo = Img("HomeLogo", home, BootArt.Logo, 0, 520, 640, 606).GameObject;
        Loop(logo, 3f, (o, t) => o.Transform.LocalPosition = new Vector3(0, 520 + 14 * MathF.Sin(t / 3f * MathF.PI * 2f), 0));
        var penguin = Img("Home_PageFemalePenguine", root, PetArt.Vezid1, 0, -150, 400, 457, shown: false).GameObject;
        PetAnimator(penguin, ("penguin_female_4", new[] { PetArt.Vezid1, PetArt.Vezid3, PetArt.Vezid3, PetArt.Vezid2 }, 2.4f));
        // Well above the host's banner strip along the bottom edge, so the two never read as one.
        var play = Btn("PlayButton", home, FrontArt.PlayButton, 0, PlayButtonY, 600, 230, () => Loading(m)?.Play_btn());
        Loop(play.GameObject, 1.6f, (o, t) =>
        {
            float s = 1f + 0.04f * MathF.Sin(t / 1.6f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        m.Objects["Home_Page"] = home;
        m.Objects["Home_PageFemalePenguine"] = penguin;
    }

    private static LoadingScreen? Loading(MainMenuVask m) => m.LoadingScreen.GetComponent<LoadingScreen>();
}
