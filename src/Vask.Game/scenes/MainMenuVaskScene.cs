using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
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

    /// <summary>The wheel page: the sea behind, the wheel with its rings, stand, hub and pointer, the SPIN button and the steal message.</summary>
    private static GameObject BuildWheelPage(MainMenuVask m, GameObject panel)
    {
        var page = Obj("Spinpage1", panel, 0, 0, 1080, 1920);
        m.Objects[page.Name] = page;
        Img("WheelBackground", page, BootArt.Background, 0, 0, 1080, 1920);
        var wheelY = 290f;
        m.Glow_spin = Img("Glow_spin", page, WheelArt.Glow, 0, wheelY, 1040, 1040, shown: false).GameObject;
        Loop(m.Glow_spin, 1.2f, (o, t) =>
        {
            float s = 1f + 0.05f * MathF.Sin(t / 1.2f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        m.SpinCircle3 = Img("SpinCircle3", page, WheelArt.Ring3, 0, wheelY, 960, 960, shown: false).GameObject;
        m.SpinCircle2 = Img("SpinCircle2", page, WheelArt.Ring2, 0, wheelY, 920, 920, shown: false).GameObject;
        m.SpinCircle1 = Img("SpinCircle1", page, WheelArt.Ring1, 0, wheelY, 880, 880, shown: false).GameObject;
        Img("WheelStand", page, WheelArt.Stand, 0, -70, 560, 200);
        m.Spin_page1_prompt = Img("Spin_page1_prompt", page, WheelArt.Wheel, 0, wheelY, 800, 800).GameObject;
        Img("WheelHub", page, WheelArt.Hub, 0, wheelY, 220, 220);
        Img("WheelPointer", page, WheelArt.Pointer, 0, wheelY + 385, 130, 160);

        // Under the tutorial pointer's spots on it, clear of a banner along the bottom edge and of the
        // round buttons above its corners (the pets button must hold both pets pointers).
        m.Spin_button = Btn("Spin_button", page, WheelArt.SpinButton, 0, -738, 420, 140, m.Spinning).GameObject;

        m.Steal_Message = Lbl("Steal_Message", page, "", 0, -400, 960, 80, size: 46, color: Gold, outline: 5, shown: false).GameObject;
        return page;
    }

    /// <summary>The wheel's prize celebrations on their own layer (above the wheel and the HUD, below the prompts), and the coin shower that falls over them.</summary>
    private static void BuildCelebrations(MainMenuVask m)
    {
        var celebrations = new GameObject("Celebrations") { ScreenSpace = true, SortingOrder = 15 };
        celebrations.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var stage = celebrations.AddComponent<CelebrationStage>();
        var prizes = new Prizes(m, stage, celebrations);
        m.TwoKReward_animation = prizes.Coins("TwoKReward_animation", 2000, "Coins!");
        m.FiveKReward_animation = prizes.Coins("FiveKReward_animation", 5000, "Nice!");
        m.TwelveKReward_animation = prizes.Coins("TwelveKReward_animation", 12000, "Great!");
        m.TwentyFiveKReward_animation = prizes.Coins("TwentyFiveKReward_animation", 25000, "Awesome!");
        m.FiftyKReward_animation = prizes.Coins("FiftyKReward_animation", 50000, "Big win!");
        m.HundredKReward_animation = prizes.Coins("HundredKReward_animation", 100000, "JACKPOT!");
        // The shield's picture goes at once: the shield hint may follow it.
        m.shield_animation = prizes.Other("shield_animation", CelebrationArt.PrizeShield, null, "+1 Shield", "Protected!", CelebrationSize.Plain());
        // A shield won with three held pays one spin, and its picture says so.
        m.shield_BackAnimation = prizes.Other("shield_BackAnimation", CelebrationArt.PrizeSpins, "+1", "+1 Spin", "Shields full!", CelebrationSize.Plain(0.6f));
        m.spin_animation = prizes.Other("spin_animation", CelebrationArt.PrizeSpins, "+3", "+3 Spins", "Free spins!", CelebrationSize.Plain(0.7f));
        m.attack_animation = prizes.Other("attack_animation", CelebrationArt.PrizeAttack, null, "Attack!", "Raid time!", CelebrationSize.Plain());
        m.steal_animation = prizes.Other("steal_animation", CelebrationArt.PrizeSteal, null, "Steal!", "Cash raid!", CelebrationSize.Plain());
        // The coin shower falls over the celebration, above its dimming: the coins stay bright.
        var coinShower = Obj("SpinCoinParticle", celebrations, 0, 280, 10, 10, shown: false);
        var ps = coinShower.AddComponent<ParticleSystem>();
        ps.Sprite = BootArt.Coin;
        ps.Burst = 45; ps.Rate = 30; ps.Duration = 0.8f;
        ps.SizeMin = 55; ps.SizeMax = 95;
        ps.SpeedMin = 700; ps.SpeedMax = 1500;
        ps.LifeMin = 1.1f; ps.LifeMax = 1.7f;
        ps.Gravity = new Vector2(0, -2200);
        ps.Direction = 90; ps.Spread = 55;
        ps.EndColor = Color.White.WithAlpha(0.2f);
        ps.EndSizeFactor = 0.85f;
        m.SpinCoinParticle = coinShower;

        prizes.ShowerIs(coinShower);
    }

    /// <summary>
    /// The tutorial's layers: over the wheel page, the islands, the pets screen and the HUD.
    /// The pointer lies in the world, so it follows the camera to the islands; the box and the
    /// shield hint's dimming follow the camera (screen space), so the words show on the island too.
    /// Both are drawn above the HUD, so the hand and the box are never hidden under a button and the
    /// dimming darkens the HUD too; the hand is drawn over the box.
    /// </summary>
    private static void BuildTutorialLayer(MainMenuVask m)
    {
        var boxLayer = new GameObject("TutorialBoxLayer") { ScreenSpace = true, SortingOrder = TutorialLayout.SortingOrder };
        boxLayer.Transform.LocalPosition = new Vector3(TutorialLayerOffset.X, TutorialLayerOffset.Y, 0);
        boxLayer.Transform.LocalScale = new Vector3(TutorialLayerScale, TutorialLayerScale, 1);
        var tutorialLayer = new GameObject("TutorialLayer") { SortingOrder = TutorialLayout.SortingOrder + 1 };
        tutorialLayer.Transform.LocalPosition = new Vector3(TutorialLayerOffset.X / 1000f, TutorialLayerOffset.Y / 1000f, 0);
        tutorialLayer.Transform.LocalScale = new Vector3(TutorialLayerScale / 1000f, TutorialLayerScale / 1000f, 1);
        // The shield hint's dimming covers the screen but for a window around the shields; a tap
        // anywhere on it dismisses the hint.
        m.Tuto_BlackLayer = Img("Tuto_BlackLayer", boxLayer, TutorialArt.Spotlight,
            -TutorialLayerOffset.X / TutorialLayerScale, 0, 1080 / TutorialLayerScale, 1920 / TutorialLayerScale, shown: false).GameObject;
        m.Tuto_BlackLayer.AddComponent<Button>().AddListener(m.ShieldTuto);
        m.TutorialPrompt = Obj("TutorialPrompt", tutorialLayer, TutorialSpots.SpinButton.X, TutorialSpots.SpinButton.Y, 10, 10, shown: false);
        // The lesson's box: the wheel's lessons place it beside the hand (see TutorialLayout).
        m.TutorialBox = Img("TutorialBox", boxLayer, BootArt.Panel, TutorialSpots.LessonBox.X, TutorialSpots.LessonBox.Y,
            TutorialRoom.DefaultBoxSize.X, TutorialRoom.DefaultBoxSize.Y, shown: false).GameObject;
        m.TutorialBox.GetComponent<Image>()!.RaycastTarget = false;
        m.TutorialBoxLabel = Lbl("TutorialBoxLabel", m.TutorialBox, "", 0, 0, TutorialRoom.DefaultTextSize.X, TutorialRoom.DefaultTextSize.Y,
            size: TutorialRoom.DefaultFontSize, color: Color.Hex(0x1B2A4A), outline: 0);
        m.TutorialBoxLabel.Wrap = true;
        var tapToGo = Lbl("TutorialBoxHint", m.TutorialBox, "Tap to continue", 0, 0, 1000, 80, size: 64, color: Color.Hex(0xD9480F), outline: 0, shown: false);
        Loop(tapToGo.GameObject, 1.2f, (o, t) =>
        {
            float s = 1f + 0.05f * MathF.Sin(t / 1.2f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        m.TutorialBoxHint = tapToGo.GameObject;
        // The pointer never takes the taps meant for the control it points at.
        var handAt = TutorialLayout.HandCentre;
        m.Hand = Img("Hand", m.TutorialPrompt, TutorialArt.Hand, handAt.X, handAt.Y, TutorialArt.HandWidth, TutorialArt.HandHeight).GameObject;
        m.Hand.GetComponent<Image>()!.RaycastTarget = false;
        Loop(m.Hand, 0.9f, (o, t) =>
        {
            float k = MathF.Abs(MathF.Sin(t / 0.9f * MathF.PI));
            o.Transform.LocalPosition = new Vector3(handAt.X + 22 * k, handAt.Y - 26 * k, 0);
        });
        m.SwipeFill = Img("SwipeFill", m.TutorialPrompt, TutorialArt.SwipeTrail, 0, 0, 120, 520, shown: false).GameObject;
        m.SwipeFill.GetComponent<Image>()!.RaycastTarget = false;
        m.SwipeHand = Img("SwipeHand", m.TutorialPrompt, TutorialArt.Hand, handAt.X, handAt.Y, TutorialArt.HandWidth, TutorialArt.HandHeight, shown: false).GameObject;
        m.SwipeHand.GetComponent<Image>()!.RaycastTarget = false;
        Loop(m.SwipeHand, 1.4f, (o, t) =>
        {
            float k = (t / 1.4f) % 1f;
            o.Transform.LocalPosition = new Vector3(handAt.X, handAt.Y + 260 - 420 * k, 0);
        });
        m.Objects[m.Tuto_BlackLayer.Name] = m.Tuto_BlackLayer;
        m.Objects[m.TutorialPrompt.Name] = m.TutorialPrompt;
        m.Objects[m.TutorialBox.Name] = m.TutorialBox;
    }

    /// <summary>The HUD in screen space: the coin and spin counters, the extra-spin gauge, the shields and the round menu and pets buttons.</summary>
    private static GameObject BuildHud(MainMenuVask m)
    {
        var hud = new GameObject("HUD") { ScreenSpace = true, SortingOrder = 10 };
        hud.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var fg = Obj("ForeGroundData", hud, 0, 0, 1080, 1920);
        m.overlay = new Overlay(fg);
        m.Objects[fg.Name] = fg;
        // The bar holds both counters and, under the energy, the extra-spin gauge with its label.
        Img("HudBar", fg, HudArt.Bar, 0, 875, 1080, 230);
        Img("CoinPill", fg, HudArt.Pill, -265, 905, 450, 100);
        Img("CoinIcon", fg, BootArt.Coin, -440, 905, 120, 120);
        // Room for an eight-digit balance clear of the coin.
        m.Total_coins = Lbl("Total_coins", fg, "0", -200, 907, 290, 76, size: 56, color: Gold, outline: 5);
        Img("SpinPill", fg, HudArt.Pill, 275, 905, 430, 100);
        Img("EnergyIcon", fg, HudArt.Energy, 115, 905, 120, 120);
        m.Total_spins = Lbl("Total_spins", fg, "0 / 50", 305, 907, 280, 76, size: 54, color: Color.White, outline: 5);
        Lbl("ExtraSpinsCaption", fg, "EXTRA", 125, 815, 150, 40, size: 30, color: Gold, outline: 4);
        Img("GaugeFrame", fg, HudArt.GaugeFrame, 340, 815, 300, 44);
        m.Extra_spinsImage = Img("Extra_spinsImage", fg, HudArt.GaugeFill, 340, 815, 284, 38);
        m.Extra_spinsImage.FillMethod = FillMethod.Horizontal;
        m.Extra_spinsImage.FillAmount = 0;
        m.Extra_spins = Lbl("Extra_spins", fg, "", 340, 815, 260, 40, size: 32, color: Color.White, outline: 4, shown: false);

        // Shields sit under the wheel, where the shield hint points, on a shelf that ends in their count.
        var shields = Obj("Shields", fg, 0, -230, 620, 140);
        Img("ShieldShelf", shields, HudArt.Pill, 40, -5, 540, 100).RaycastTarget = false;
        m.sheld1 = Img("sheld1", shields, HudArt.ShieldOff, -125, 0, 110, 124);
        m.sheld2 = Img("sheld2", shields, HudArt.ShieldOff, 0, 0, 110, 124);
        m.sheld3 = Img("sheld3", shields, HudArt.ShieldOff, 125, 0, 110, 124);
        m.Shield_Text = Lbl("Shield_Text", shields, "0", 245, -5, 60, 56, size: 44, color: Color.White, outline: 4);
        m.Objects[shields.Name] = shields;

        var menuBtn = Btn("MenuBtn", fg, HudArt.RoundButton, -198, -575, 164, 164, m.MenuBtnClick);
        Img("MenuIcon", menuBtn.GameObject, HudArt.Menu, 0, 0, 84, 84).RaycastTarget = false;
        m.Objects[menuBtn.GameObject.Name] = menuBtn.GameObject;
        // Both tutorial pointers that teach the pets land on it.
        var pets = Btn("character_storebtn", fg, HudArt.RoundButton, 198, -575, 164, 164, m.Store_btn);
        pets.GameObject.AddComponent<Vask.Platform.Physics.Collider2D>();
        Img("PetsIcon", pets.GameObject, HudArt.Pets, 0, 0, 78, 78).RaycastTarget = false;
        // The working pet's picture sits on the button, over the paw.
        m.PetsButtonPicture = Img("PetPicture", pets.GameObject, null, 0, 5, 104, 104);
        m.PetsButtonPicture.HideWhenEmpty = true;
        m.PetsButtonPicture.RaycastTarget = false;
        m.PetsButtonPicture.PreserveAspect = true;
        m.character_storebtn = pets.GameObject;
        m.Objects[pets.GameObject.Name] = pets.GameObject;
        return fg;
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

    /// <summary>
    /// The wheel's prize celebrations: each is a marker object that the prize handlers show and hide,
    /// and a picture beside it that follows the marker and may linger after it is hidden.
    /// </summary>
    private sealed class Prizes(MainMenuVask m, CelebrationStage stage, GameObject layer)
    {
        private readonly List<CelebrationShow> _shows = new();

        public GameObject Coins(string name, int coins, string title) =>
            Make(name, CelebrationArt.CoinPile, null, "+" + coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), title, CelebrationSize.ForCoins(coins));

        public GameObject Other(string name, string itemSprite, string? count, string amount, string title, CelebrationSize size) =>
            Make(name, itemSprite, count, amount, title, size);

        public void ShowerIs(GameObject shower)
        {
            foreach (var s in _shows) if (s.Size.Burst > 0) s.Shower = shower;
        }

        private GameObject Make(string name, string itemSprite, string? count, string amount, string title, CelebrationSize size)
        {
            var marker = Obj(name, layer, 0, 0, 10, 10, shown: false);
            var picture = PrizeCelebration(layer, name + " Picture", itemSprite, amount, title, count);
            var show = picture.AddComponent<CelebrationShow>();
            show.Size = size;
            show.Main = m;
            show.Content = picture.Transform.Find("Content")!.GameObject;
            show.Rays = picture.Transform.Find("Content/Rays")!.GameObject;
            show.Dim = picture.Transform.Find("Dim")!.GameObject.GetComponent<Image>();
            var link = marker.AddComponent<CelebrationMarker>();
            link.Show = show;
            link.Stage = stage;
            _shows.Add(show);
            return marker;
        }
    }

    private static GameObject PrizeCelebration(GameObject parent, string name, string itemSprite, string amount, string title, string? count = null)
    {
        var root = Obj(name, parent, 0, 0, 1080, 1920, shown: false);
        // Wider than the screen, so a shaking picture never shows an undimmed edge.
        Rect("Dim", root, new Color(0.02f, 0.05f, 0.15f, 0.55f), 0, 0, 1200, 2040).RaycastTarget = false;
        var content = Obj("Content", root, 0, 0, 1080, 1920);
        var rays = Img("Rays", content, CelebrationArt.Rays, 0, 250, 1300, 1300).GameObject;
        rays.GetComponent<Image>()!.RaycastTarget = false;
        Loop(rays, 8f, (o, t) => o.Transform.LocalRotationZ = -t / 8f * 360f);
        var item = Img("Item", content, itemSprite, 0, 280, 520, 440).GameObject;
        item.GetComponent<Image>()!.PreserveAspect = true;
        // The number of spins paid is written on the picture, so it always says what is paid.
        if (count != null) Lbl("Count", item, count, 95, -150, 240, 150, size: 130, color: Gold, outline: 10);
        PopIn(item, 0.4f);
        var banner = Img("Banner", content, CelebrationArt.Banner, 0, -60, 860, 250).GameObject;
        PopIn(banner, 0.5f);
        // The ribbon's band, inside its gold piping and clear of the star ends.
        Lbl("Amount", banner, amount, 0, 12, 560, 110, size: 96, color: Color.White, outline: 8);
        Lbl("Title", content, title, 0, 640, 860, 140, size: 110, color: Gold, outline: 9);
        return root;
    }

    private static void BuildFreeSpinPrompt(MainMenuVask m, GameObject prompts)
    {
        var p = Obj("FreeSpin_prompt", prompts, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", p, new Color(0, 0, 0, 0.6f), 0, 0, 1080, 1920);
        var bg = Img("Bg", p, BootArt.Panel, 0, 60, 860, 640).GameObject;
        Lbl("Title", bg, "Daily Free Spins", 0, 230, 760, 110, size: 76, color: Gold, outline: 7);
        Lbl("Congratulations", bg, "Congratulations!", 0, 120, 760, 80, size: 54, color: Color.Hex(0x2E7D32), outline: 0);
        Img("SpinsIcon", bg, HudArt.Energy, -250, -20, 170, 170);
        m.FreeSpinLable = Lbl("FreeSpinLable", bg, "", 80, -20, 480, 110, size: 70, color: Color.Hex(0x1B2A4A), outline: 0);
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
        autoHide.Along.Add(raysC);
        m.FreeSpinClaimAnimation = claimAnim;
    }

    private static void BuildWelcome(MainMenuVask m, GameObject prompts)
    {
        var w = Obj("WelcomePrompt", prompts, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", w, new Color(0, 0, 0, 0.6f), 0, 0, 1080, 1920);
        // Every line keeps clear of the card's dashed border.
        var card = Img("Card", w, BootArt.Panel, 0, 40, 860, 860).GameObject;
        var title = Lbl("Title", card, "Welcome to\nVask Island!", 0, 245, 660, 170, size: 68, color: Gold, outline: 7);
        title.Wrap = true;
        var body = Lbl("Body", card, "Spin the wheel to win coins, build your island and raid your rivals. Your first spin is on us!",
            0, 10, 660, 240, size: 42, color: Color.Hex(0x1B2A4A), outline: 0);
        body.Wrap = true;
        var ok = Btn("WelcomeBtn", card, BootArt.ButtonGreen, 0, -250, 420, 140, m.WelcomeClick);
        Lbl("Text", ok.GameObject, "Let's go!", 0, 6, 340, 90, size: 60, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        PopIn(card, 0.4f);
        m.WelcomePrompt = w;
    }
}
