using System.Collections;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.Front;

/// <summary>
/// The loading screen of the main scene: on the first launch it waits for privacy consent, then shows a
/// tip for five seconds and hands over to the home page, or straight to the main screen. <see cref="Play_btn"/>
/// is the one way into the main screen.
/// </summary>
public sealed class LoadingScreen : Component
{
    public Label text = null!;
    public MainMenuVask mainmenu = null!;
    public GameData gamedata = null!;
    public GameObject Cow_gameobject = null!;
    /// <summary>The picture put on the pets button when the main screen opens.</summary>
    public string cow = Vask.Game.Art.PetArt.BooIcon;
    public float time;
    public string Loading_Text = "";
    /// <summary>The loading bar, filled as the countdown runs.</summary>
    public Image? Bar;

    /// <summary>True from the moment a loading screen shows until its countdown ends.</summary>
    public static bool isloading;

    /// <summary>The tip for a draw r of 0–9.</summary>
    public static string Tip(int r) => r switch
    {
        1 => "Shield will protect you from attack",
        2 => "Feed your pets with candies",
        3 => "Don't lose Cash King",
        4 => "Play mini game and get candies",
        5 or 6 => "New islands are waiting for you",
        7 => "Extra shields will give you extra spins",
        _ => "Get 6 spins in every hour",
    };

    private GameObject Obj(string name) => mainmenu.Obj(name);
    private static void Show(GameObject? o) => o?.SetActive(true);
    private static void Hide(GameObject? o) => o?.SetActive(false);

    private static void Play(Func<SoundHandlingVask, Vask.Platform.Audio.AudioClip?> clip) => SoundHandlingVask.Play(clip);

    /// <summary>A loading pass begins each time the loading screen is shown.</summary>
    protected override void OnEnable()
    {
        mainmenu = GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>() ?? mainmenu;
        gamedata = GameObject.Find("GameData")?.GetComponent<GameData>() ?? gamedata;

        Hide(Obj("VideoAnim"));
        Hide(Obj("Character_Time"));
        mainmenu.PetsButtonPicture.Sprite = null;
        Hide(mainmenu.character_storebtn);
        foreach (var n in new[] { "Female_penguine", "male_penguine", "cow", "Down_cloud" }) Hide(Obj(n));
        Hide(mainmenu.TutorialPrompt);
        Hide(mainmenu.Hand);
        Hide(mainmenu.SwipeHand);
        Hide(mainmenu.SwipeFill);
        Hide(Obj("CandyWinAnimation"));
        Hide(Obj("CoinWinAnimation"));

        time = 10;
        Loading_Text = Tip(GameRandom.Range(0, 10));
        text.Text = Loading_Text;
        if (Bar != null) Bar.FillAmount = 0;

        isloading = true;
        bool consented = gamedata.Loadprivacypolicy();
        mainmenu.overlay.Open(null, banner: consented);

        if (consented)
        {
            StartCoroutine(LoadingStart());
            Cow_gameobject.GetComponent<Animator>()?.Play("Cow_animation_2");
            SoundHandlingVask.instance?.StartBGM();
            Play(s => s.CowLoadingSound);
        }
        else
        {
            Show(mainmenu.PrivacyPrompt);
            Show(Obj("PrivacyAcceptBtn"));
        }
    }

    protected override void Start() => StartCoroutine(FirstFrame());

    private IEnumerator FirstFrame()
    {
        yield return null;
        MainMenuVask.isAnyOverScreen = true;
        Host.Host.Call("hideSplashView");
    }

    /// <summary>The privacy prompt's accept button.</summary>
    public void AcceptedPrivacy()
    {
        tandrel_engine.AdsTrue();
        Hide(mainmenu.PrivacyPrompt);
        StartCoroutine(LoadingStart());
        SoundHandlingVask.instance?.StartBGM();
        Cow_gameobject.GetComponent<Animator>()?.Play("Cow_animation_2");
        gamedata.Saveprivacypolicy(true);
        Play(s => s.CowLoadingSound);
    }

    /// <summary>One step of the countdown; ten steps of half a second, then the home page.</summary>
    public IEnumerator LoadingStart()
    {
        if (time > 0)
        {
            time -= 1;
            text.Text = Loading_Text;
            if (Bar != null) Bar.FillAmount = (10 - time) / 10f;
            yield return new WaitForSeconds(0.5f);
            StartCoroutine(LoadingStart());
            yield break;
        }

        isloading = false;
        Hide(mainmenu.ForeGroundData);
        Hide(Obj("Spinpage1"));
        Show(Obj("Home_Page"));
        tandrel_engine.AdsTrue();
        var penguin = Obj("Home_PageFemalePenguine");
        Show(penguin);
        penguin?.GetComponent<Animator>()?.Play("penguin_female_4");
        Play(s => s.HomeSound);
        Hide(mainmenu.TutorialPrompt);
        Hide(mainmenu.LoadingScreen);
        Show(Obj("Plane"));
        if (gamedata.LoadGameSwitch()) gamedata.isplay = true;
        if (gamedata.isplay) Play_btn();
    }

    /// <summary>Enters the main screen: the home page's play button, and the end of every later loading pass.</summary>
    public void Play_btn()
    {
        if (!gamedata.Loadprivacypolicy()) return;

        // 2. The screens.
        Show(Obj("Spinpage1"));
        Hide(Obj("Home_Page"));
        Hide(Obj("Home_PageFemalePenguine"));
        mainmenu.overlay.Close(mainmenu.LoadingScreen, banner: false);
        Show(Obj("MoreGameHomeBtn"));
        mainmenu.PetsButtonPicture.Sprite = cow;
        Show(Obj("Down_cloud"));

        // 3. Winnings of the mini game.
        if (gamedata.LoadGameSwitch())
        {
            if (gamedata.LoadFruitTapCandyWin() > 0) Show(Obj("CandyWinAnimation"));
            if (gamedata.LoadFruitTapCoin() > 0)
            {
                Show(Obj("CoinWinAnimation"));
                if (Obj("CoinWinLabel")?.GetComponent<Label>() is { } l) l.Text = "+" + gamedata.LoadFruitTapCoin();
            }
            gamedata.SaveGameSwitch(false);
            Play(s => s.ClaimSwitchSound);
        }

        bool complete = gamedata.LoadTutorial_Complete();
        bool s0 = gamedata.LoadTutorial_Step(0), s1 = gamedata.LoadTutorial_Step(1), s2 = gamedata.LoadTutorial_Step(2);
        bool s3 = gamedata.LoadTutorial_Step(3), s4 = gamedata.LoadTutorial_Step(4);

        // 4. The main buttons, unless the pets screen was asked for.
        if (!MainMenuVask.isCharStoreActive)
        {
            foreach (var n in MainButtons) Show(Obj(n));
            Show(mainmenu.Spin_button);
            Show(mainmenu.character_storebtn);
            Show(mainmenu.ForeGroundData);
            if (!complete && s0 && s1 && s2 && s3 && !s4) // row A
            {
                Show(mainmenu.TutorialPrompt); Show(mainmenu.Hand);
                Hide(mainmenu.SwipeFill); Hide(mainmenu.SwipeHand); Hide(mainmenu.TutorialBox);
                Place(TutorialSpots.RaidSpin, 1f);
                MainMenuVask.isAnyOverScreen = true;
                Show(mainmenu.Spin_button);
            }
            if (s4) // row B
            {
                Show(mainmenu.ForeGroundData);
                MainMenuVask.isAnyOverScreen = false;
                Show(mainmenu.Spin_button);
                Show(mainmenu.character_storebtn);
            }
            if (!s3 && AnyPetWorking())
            {
                gamedata.SaveTutorial_Step(3, true);
                s3 = true;
                Hide(mainmenu.TutorialPrompt); Hide(mainmenu.TutorialBox); Hide(mainmenu.Hand);
            }
            ShowActivePet();
        }

        // 5. The level screen, when it was asked for.
        if (MainMenuVask.isMapActive)
        {
            MainMenuVask.isMapActive = false;
            mainmenu.overlay.Open(Obj("LevelScreenPrompt"), banner: false);
        }

        // 6.
        ShowActivePet();

        // 7. The pets screen, when it was asked for.
        if (MainMenuVask.isCharStoreActive)
        {
            if (!complete && !s3) // row C
            {
                Show(mainmenu.TutorialPrompt); Show(mainmenu.Hand);
                Place(TutorialSpots.PetsScreen, 0.5f);
            }
            Show(mainmenu.CharacterBtn_Help);
            mainmenu.overlay.Open(Obj("Character_Prompt"), banner: false);
            Hide(Obj("Plane"));
            foreach (var n in new[] { "Female_penguine", "male_penguine", "cow" }) Hide(Obj(n));
            foreach (var n in MainButtons) Hide(Obj(n));
            Hide(mainmenu.Spin_button);
            Hide(mainmenu.character_storebtn);
        }

        // 8. The tutorial picks up at the lesson in progress.
        if (!complete && !s0) // row D
        {
            MainMenuVask.isAnyOverScreen = true;
            Show(mainmenu.TutorialPrompt); Show(mainmenu.Hand);
            Hide(mainmenu.character_storebtn);
            Place(TutorialSpots.SpinButton, null);
            // The box carries the lesson's words, so it is shown with them, right above the SPIN button.
            Show(mainmenu.TutorialBox);
            mainmenu.PlaceTutorialBox(Scenes.TutorialLayout.Spin);
            mainmenu.TutorialBoxLabel.Text = "Swirl it round";
        }
        if (!complete && s0 && !s1) // row E
        {
            MainMenuVask.isAnyOverScreen = true;
            Show(mainmenu.TutorialPrompt);
            Place(TutorialSpots.SpinButton, null);
            Show(mainmenu.Hand);
            Hide(mainmenu.SwipeHand); Hide(mainmenu.SwipeFill); Hide(mainmenu.character_storebtn);
        }
        if (!complete && s0 && s1 && !s2) // row F
        {
            Show(mainmenu.TutorialPrompt); Hide(mainmenu.Hand);
            Show(mainmenu.SwipeHand); Show(mainmenu.SwipeFill);
            Place(TutorialSpots.SwipeDown, 1f);
            Show(mainmenu.TutorialBox);
            mainmenu.PlaceTutorialBox(Scenes.TutorialLayout.Swipe);
            mainmenu.TutorialBoxLabel.Text = "Swipe down";
            Hide(mainmenu.Spin_button); Hide(mainmenu.character_storebtn);
        }
        if (!complete && s0 && s1 && s2 && !s3) // row G
        {
            Show(mainmenu.TutorialPrompt); Show(mainmenu.Hand);
            Hide(mainmenu.SwipeHand); Hide(mainmenu.SwipeFill);
            Place(TutorialSpots.PetsButton, 0.5f);
            Hide(mainmenu.TutorialBox); Hide(mainmenu.Spin_button);
            MainMenuVask.isAnyOverScreen = true;
            Hide(mainmenu.CharacterBtn_close);
        }

        // 9. Raids that happened while the player was away.
        if (complete && gamedata.LoadCharacter2_State() == 0 && GameData.SelfAttack)
            mainmenu.ReportSelfAttack();
        mainmenu.TheftReport(MainMenuVask.LossAtLaunch);

        // 10. The welcome prompt, once per run, before the first lesson.
        if (GameData.WelcomeCount == 0 && !gamedata.LoadTutorial_Step(0))
        {
            Hide(mainmenu.TutorialPrompt);
            mainmenu.overlay.Open(mainmenu.WelcomePrompt, banner: false);
            // The lesson's box waits with the pointer until the welcome is read.
            Hide(mainmenu.TutorialBox);
            GameData.WelcomeCount = 1;
        }
    }

    /// <summary>The main screen's buttons besides the spin and pets buttons.</summary>
    public static readonly string[] MainButtons = { "OtherGameBtn", "MenuBtn", "MoreGameHomeBtn", "PrivacyHomeBtn", "LeaderboardBtn" };

    private void Place(System.Numerics.Vector2 at, float? scale) => mainmenu.Tutorial.Point(at, scale);

    private bool AnyPetWorking() =>
        gamedata.LoadCharacter1_State() == 1 || gamedata.LoadCharacter2_State() == 1 || gamedata.LoadCharacter3_State() == 1;

    /// <summary>The first working pet stands on the main screen, playing its idle.</summary>
    private void ShowActivePet()
    {
        (string obj, string state)? pet =
            gamedata.LoadCharacter1_State() == 1 ? ("Female_penguine", "penguin_female_2") :
            gamedata.LoadCharacter2_State() == 1 ? ("male_penguine", "penguin_animation 1") :
            gamedata.LoadCharacter3_State() == 1 ? ("cow", "Cow_animation_4") : null;
        if (pet is not { } p) return;
        mainmenu.PetsButtonPicture.Sprite = null;
        var o = Obj(p.obj);
        Show(o);
        if (o?.GetComponent<Animator>() is { } a)
        {
            a.Enabled = true;
            a.Play(p.state);
        }
    }
}
