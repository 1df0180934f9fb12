using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

public static partial class MainMenuVaskScene
{
    private static readonly Color Ink = Color.Hex(0x1B2A4A);

    /// <summary>An idle animation state: the frames cycled, with a gentle bob and squash.</summary>
    private static AnimState Idle(string state, string[] frames, float length, float bob = 10f)
    {
        return new AnimState(state, length)
        {
            Loop = true,
            Pose = (o, t) =>
            {
                float k = t / length;
                int f = (int)(k * frames.Length * 2) % frames.Length;
                if (o.GetComponent<Image>() is { } img) img.Sprite = frames[f];
                float squash = 1f + 0.03f * MathF.Sin(k * MathF.PI * 4f);
                o.Transform.LocalScale = new Vector3(2f - squash, squash, 1);
            },
        };
    }

    private static Animator PetAnimator(GameObject o, params (string state, string[] frames, float length)[] states)
    {
        var a = o.AddComponent<Animator>();
        foreach (var (state, frames, length) in states) a.AddState(Idle(state, frames, length));
        return a;
    }

    /// <summary>The three pets as they stand on the main screen while they work.</summary>
    private static void BuildPets(MainMenuVask m, GameObject page)
    {
        // Two islets out in the lower sea: the working pet stands on the left one.
        Img("PetIslet", page, HudArt.Islet, -395, -395, 330, 289).RaycastTarget = false;
        Img("FarIslet", page, HudArt.Islet, 415, -385, 240, 210).RaycastTarget = false;
        var vezid = Img("Female_penguine", page, PetArt.Vezid1, -400, -330, 210, 240, shown: false).GameObject;
        PetAnimator(vezid, ("penguin_female_2", new[] { PetArt.Vezid1, PetArt.Vezid1, PetArt.Vezid2, PetArt.Vezid3 }, 3f));
        var miney = Img("male_penguine", page, PetArt.Miney1, -400, -330, 210, 240, shown: false).GameObject;
        PetAnimator(miney, ("penguin_animation 1", new[] { PetArt.Miney1, PetArt.Miney1, PetArt.Miney2, PetArt.Miney3 }, 3f));
        var boo = Img("cow", page, PetArt.Boo1, -400, -330, 230, 230, shown: false).GameObject;
        PetAnimator(boo, ("Cow_animation_4", new[] { PetArt.Boo1, PetArt.Boo1, PetArt.Boo2, PetArt.Boo3 }, 3f));
        foreach (var o in new[] { vezid, miney, boo }) { o.GetComponent<Image>()!.RaycastTarget = false; m.Objects[o.Name] = o; }
    }

    /// <summary>The little plane that tows a banner across the sky, and the clouds along the bottom.</summary>
    private static void BuildDecorations(MainMenuVask m, GameObject page)
    {
        var plane = Obj("Plane", page, 0, 560, 10, 10, shown: false);
        m.Objects["Plane"] = plane;

        var clouds = Obj("Down_cloud", page, 0, -900, 1080, 200, shown: false);
        m.Objects["Down_cloud"] = clouds;
    }

    /// <summary>The mini game's winnings, shown as the main screen opens.</summary>
    private static void BuildWinnings(MainMenuVask m, GameObject prompts)
    {
        var coins = PrizeCelebration(prompts, "CoinWinAnimation", CelebrationArt.CoinPile, "+0", "Mini game coins!");
        WinAnimation(coins, "CoinWinAnimation", "AddWinCoin");
        // Built after the coins, so the candy shows above them when both arrive together.
        var candy = PrizeCelebration(prompts, "CandyWinAnimation", Art.FruitArt.Candy, "+1 Candy", "Mini game prize!");
        WinAnimation(candy, "CandyWinAnimation", "AddWinCandy", 1.6f);
        candy.AddComponent<FruitTap.WinCandyLabel>().Amount = candy.Transform.Find("Content/Banner/Amount")!.GameObject.GetComponent<Label>();
        var label = coins.Transform.Find("Content/Banner/Amount")!.GameObject;
        label.Name = "CoinWinLabel";
        m.Objects["CandyWinAnimation"] = candy;
        m.Objects["CoinWinAnimation"] = coins;
        m.Objects["CoinWinLabel"] = label;
    }

    /// <summary>A win celebration that pays out through its animation event when it ends.</summary>
    private static void WinAnimation(GameObject o, string state, string handler, float seconds = 2.5f)
    {
        o.AddComponent<Raids.EventScriptVask>();
        var a = o.AddComponent<Animator>();
        a.AddState(new AnimState(state, seconds)).On(seconds, handler);
    }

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

    /// <summary>The first launch asks for consent before anything else.</summary>
    private static void BuildPrivacyPrompt(MainMenuVask m)
    {
        var root = new GameObject("PrivacyLayer") { ScreenSpace = true, SortingOrder = 40 };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var prompt = Obj("PrivacyPrompt", root, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", prompt, new Color(0.02f, 0.05f, 0.15f, 0.7f), 0, 0, 1080, 1920);
        var card = Img("Card", prompt, FrontArt.PrivacyCard, 0, 20, 900, 1100).GameObject;
        Lbl("Title", card, "Your privacy", 0, 470, 760, 110, size: 76, color: Color.White, outline: 6);
        var body = Lbl("Body", card,
            "Vask Island keeps your progress (coins, spins, islands, pets and settings) in a save file on this computer. " +
            "Nothing about you is sent anywhere by the game itself.\n\n" +
            "The advertisements and the leaderboard on the desktop are stand-ins that stay on this machine. " +
            "Only if an ad service address is set up in the settings does the game ask it which ads to show; " +
            "it then sends a random id of this save, the game's version, your system's name and language, and your computer's model.\n\n" +
            "Feedback you write after rating the game is mailed to the maker's support address, when one is set up.",
            0, 12, 680, 580, size: 30, color: Ink, outline: 0);
        body.Wrap = true;
        // The button stands inside the dashed border, under the words.
        var accept = Btn("PrivacyAcceptBtn", card, BootArt.ButtonGreen, 0, -355, 420, 130, () => Loading(m)?.AcceptedPrivacy(), shown: false);
        Lbl("Text", accept.GameObject, "Accept", 0, 6, 340, 90, size: 60, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        var back = Btn("PrivacyBackBtn", card, BootArt.ButtonOrange, -380, 470, 100, 100, m.PrivacyCancelButton, shown: false);
        Lbl("Arrow", back.GameObject, "<", 0, 4, 80, 80, size: 60, color: Color.White, outline: 5);
        var close = Btn("PrivacyCloseBtn", card, BootArt.ButtonOrange, 380, 470, 100, 100, m.PrivacyCancelButton, shown: false);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 60, color: Color.White, outline: 5);
        m.PrivacyPrompt = prompt;
        foreach (var o in new[] { prompt, accept.GameObject, back.GameObject, close.GameObject }) m.Objects[o.Name] = o;
    }
}
