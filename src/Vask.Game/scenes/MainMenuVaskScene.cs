using System.Numerics;
using Vask.Game.Front;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>
/// The main scene "MainMenuVask": the wheel page in world space (layout units under a world root
/// scaled 1/1000, so one world unit is 1000 layout units), the HUD and the prompts in screen space.
/// </summary>
public static partial class MainMenuVaskScene
{
    public const string Name = "MainMenuVask";

    /// <summary>
    /// Where the tutorial pointer's layer sits on the wheel page: pointer positions are in this layer's
    /// units (half a layout unit each), with the hand's fingertip at the pointer's origin. The controls
    /// the lessons teach are placed where those positions land.
    /// </summary>
    public static readonly Vector2 TutorialLayerOffset = new(134, 0);
    public const float TutorialLayerScale = 0.5f;

    public static void Build(Runtime rt)
    {
        var camObj = new GameObject("Main Camera");
        var cam = camObj.AddComponent<Camera>();
        cam.UnitScale = 1000f;
        cam.Background = Color.Hex(0x2D9CDB);
        var cameraGlide = camObj.AddComponent<Camera_position>();
        // What follows the camera (the tutorial's text box) is drawn over the whole world.
        camObj.SortingOrder = 3;

        var world = new GameObject("World");
        world.Transform.LocalScale = new Vector3(0.001f, 0.001f, 1);

        var panel = Obj("MainPanel", world, 0, 0, 1080, 1920);
        var m = panel.AddComponent<MainMenuVask>();
        var named = m.Objects;
        void Keep(GameObject o) => named[o.Name] = o;

        var page = BuildWheelPage(m, panel);
        BuildCelebrations(m);
        foreach (var c in new[] { m.FiveKReward_animation, m.TwoKReward_animation, m.TwelveKReward_animation, m.TwentyFiveKReward_animation,
                     m.FiftyKReward_animation, m.HundredKReward_animation, m.shield_animation, m.shield_BackAnimation, m.spin_animation,
                     m.attack_animation, m.steal_animation, m.Glow_spin, m.SpinCircle1, m.SpinCircle2, m.SpinCircle3, m.Spin_page1_prompt,
                     m.Spin_button, m.SpinCoinParticle, m.Steal_Message })
            Keep(c);

        BuildCountdownLabel(m, page);
        BuildIslands(m, cameraGlide);
        BuildPetsScreen(m);

        BuildTutorialLayer(m);
        var fg = BuildHud(m);

        // ---- prompts (screen space, above the HUD) ----
        var prompts = new GameObject("Prompts") { ScreenSpace = true, SortingOrder = 20 };
        prompts.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        BuildFreeSpinPrompt(m, prompts);
        BuildMenu(m, prompts);
        BuildWelcome(m, prompts);
        BuildPets(m, page);
        BuildDecorations(m, page);
        BuildOddsCard(m, page, prompts);
        BuildWinnings(m, prompts);
        BuildFruitTap(m, fg, prompts);
        BuildHomePage(m);
        BuildLoadingScreen(m);
        BuildPrivacyPrompt(m);
        BuildMenus(m, prompts, fg);
        BuildVideo(m, fg, m.MenuPrompt.Transform.Find("Card")!.GameObject, m.FreeSpin_prompt.Transform.Find("Bg")!.GameObject);
        Keep(m.FreeSpin_prompt); Keep(m.FreeSpinClaimAnimation); Keep(m.MenuPrompt); Keep(m.WelcomePrompt);

        BuildRaids(m, world, prompts);

        // ---- objects of screens still to come: present by name, empty and hidden ----
        foreach (var name in NotYetDrawn)
        {
            if (named.ContainsKey(name))
                throw new InvalidOperationException($"\"{name}\" is drawn now: take it off {nameof(MainMenuVaskScene)}.{nameof(NotYetDrawn)}");
            named[name] = Obj(name, panel, 0, 0, 10, 10, shown: false);
        }

        // Every name the main screen and the loading pass show and hide by name is made by now.
        RequireNamed(m, MainMenuVask.HiddenAtLoad.Concat(MainMenuVask.ShownAtLoad).Concat(MainMenuVask.SetUpByName).Concat(LoadingScreen.MainButtons));

        // The island's prompts sit under the HUD; its side buttons step aside while one is up.
        var clear = m.ForeGroundData.AddComponent<ClearOfPrompts>();
        clear.Buttons.AddRange(new[] { m.ForeGroundData.Transform.Find("AdCoButton")!.GameObject, m.Obj("PrivacyHomeBtn"), m.Obj("OtherGameBtn") });
        clear.Prompts.AddRange(new[] { m.Obj("Build_prompt"), m.Obj("StoreDamageInfo") });
    }

    /// <summary>
    /// Objects the main screen and its partners show and hide by name whose screens are not drawn yet:
    /// each is made empty and hidden. A screen that draws one takes it off this list.
    /// </summary>
    public static readonly string[] NotYetDrawn =
    {
    };

    /// <summary>Fails the build of the scene on the first name that no builder made.</summary>
    public static void RequireNamed(MainMenuVask m, IEnumerable<string> names)
    {
        foreach (var name in names)
            if (!m.Objects.ContainsKey(name))
                throw new KeyNotFoundException($"the main scene has no object named \"{name}\"");
    }
}
