/*
 * Plays the main screen's menu, settings, exit and rating prompts through taps, keys and direct
 * calls, then checks what is shown, stored, heard or opened. Boot starts a game from a prepared
 * save at a fixed time and enters the main screen; tests that need a fresh or unfinished save call
 * GameHarness directly. Much of the checking concerns one shared state: an open prompt hides
 * ForeGroundData and sets the static isAnyOverScreen, and closing it must undo both. Where a test
 * could open a web page, a recording Browser takes the place of the page opener.
 */
using Vask.Game.Front;
using Vask.Game.Sound;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Services;
using Vask.Platform.Storage;
using Vask.Platform.Ui;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Menus;

/// <summary>The menu, settings, exit and rating prompts as a player meets them on the main screen.</summary>
public sealed class MenuTests
{
    /// <summary>
    /// The clock and the hourly stamp in the save both start from this moment, so no time has
    /// passed between them at launch.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 9, 12, 19, 15, 0);

    private static ManualClock Clock() => new(Evening) { FollowGameTime = false };

    /// <summary>
    /// Builds the save in layers: the ready player first, then the hourly stamp, then the test's
    /// own values. The last layer runs at the end so that it can override the others.
    /// </summary>
    private static Action<IKeyValueStore> Ready(Action<IKeyValueStore>? more = null) => s =>
    {
        Player(spins: 30)(s);
        // The invariant culture matters because the slash and colon in a format string are
        // replaced by the separators of the current culture.
        s.SetString("SpinHourly", Evening.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        more?.Invoke(s);
    };

    private static GameHarness Boot(Action<IKeyValueStore>? more = null, Dictionary<string, string?>? settings = null)
    {
        var g = GameHarness.Boot(clock: Clock(), save: Ready(more), settings: settings);
        g.EnterMainScreen();
        return g;
    }

    /// <summary>
    /// The text sits on a child of the field, not on the field object itself. A missing object or
    /// component fails the test here.
    /// </summary>
    private static string NameOnField(GameHarness g) => g.Get("Name_lbl").FindChild("Label")!.GetComponent<Label>()!.Text;

    private static string SwitchImage(GameHarness g, string name) => g.Get(name).GetComponent<Image>()!.Sprite!;

    /// <summary>Records the pages the game asks the browser to open.</summary>
    private sealed class Browser : IPageOpener
    {
        public List<Uri> Opened { get; } = new();
        /// <summary>
        /// Reports success without opening anything, so the game goes on as if the page had been
        /// shown.
        /// </summary>
        public bool Open(Uri address) { Opened.Add(address); return true; }
    }

    // ---- the menu ----

    [Fact]
    public void The_menu_button_does_nothing_before_the_tutorial_is_done()
    {
        // Just the privacy notice is marked as accepted. The usual ready save is left out because
        // it would have the tutorial done.
        using var g = GameHarness.Boot(clock: Clock(), save: s => s.SetInt("privacypolicy", 1));
        g.EnterMainScreen();
        g.Main.WelcomeClick();
        g.RunFrames(2);
        // Calls the handler directly, so the refusal must come from the handler and not from
        // something that covers the button.
        g.Main.MenuBtnClick();
        g.RunFrames(2);
        Assert.False(g.IsShown("MenuPrompt"));
    }

    [Fact]
    public void The_menu_button_does_nothing_while_the_wheel_turns_and_opens_the_menu_after()
    {
        using var g = Boot();
        g.Tap("Spin_button");
        g.RunSeconds(1);
        // Makes sure that the wheel is turning; without this the closed menu below could have
        // another cause.
        Assert.True(g.Main.isspin);
        g.Tap("MenuBtn");
        Assert.False(g.IsShown("MenuPrompt"));

        g.RunUntil(() => !g.Main.isspin, 900, "the spin to end");
        g.RunSeconds(1);
        g.Tap("MenuBtn");
        Assert.True(g.IsShown("MenuPrompt"));
        Assert.True(MainMenuVask.isAnyOverScreen);
        Assert.False(g.IsShown("ForeGroundData"));
        // The label must match the saved total, written without separators of any culture.
        Assert.Equal(g.Save.GetInt("TotalCoin").ToString(System.Globalization.CultureInfo.InvariantCulture), g.Label("storecoins"));
    }

    [Fact]
    public void The_first_menu_on_a_fresh_save_stores_and_shows_the_name_placeholder()
    {
        using var g = Boot();
        // The key is missing before the menu opens, so it is opening the menu that writes the
        // placeholder into the save.
        Assert.False(g.Save.HasKey("UserName"));
        g.Tap("MenuBtn");
        Assert.Equal("Enter your Name", g.Save.GetString("UserName"));
        Assert.Equal("Enter your Name", NameOnField(g));
    }

    [Fact]
    public void A_name_is_stored_from_its_third_character_and_follows_every_later_edit()
    {
        using var g = Boot();
        g.Tap("MenuBtn");
        // Typing adds to what was typed before. After "Vi" there are two characters and the save
        // keeps the placeholder; "k" makes three and stores "Vik"; "ing" makes it "Viking".
        g.Type("Name_lbl", "Vi");
        g.RunFrames(2);
        Assert.Equal("Enter your Name", g.Save.GetString("UserName"));

        g.Type("Name_lbl", "k");
        g.RunFrames(1);
        Assert.Equal("Vik", g.Save.GetString("UserName"));
        g.Type("Name_lbl", "ing", submit: true);
        g.RunFrames(1);
        Assert.Equal("Viking", g.Save.GetString("UserName"));
        Assert.Equal("Viking", NameOnField(g));

        // Closed and opened again, the menu shows the stored name, and the next launch keeps it.
        g.Tap("MenuCloseBtn");
        g.Tap("MenuBtn");
        Assert.Equal("Viking", NameOnField(g));
        // The relaunch reads the name from the save again, so a name held just in memory would be
        // lost here.
        g.Relaunch(TimeSpan.FromHours(1));
        g.EnterMainScreen();
        g.Tap("MenuBtn");
        Assert.Equal("Viking", NameOnField(g));
    }

    [Fact]
    public void Play_closes_the_menu_and_gives_the_wheel_back()
    {
        using var g = Boot();
        g.Tap("MenuBtn");
        g.Tap("PlayEntry");
        Assert.False(g.IsShown("MenuPrompt"));
        Assert.False(MainMenuVask.isAnyOverScreen);
        Assert.True(g.IsShown("ForeGroundData"));
        g.Tap("Spin_button");
        Assert.True(g.Main.isspin);
    }

    // ---- settings ----

    [Fact]
    public void Music_off_stores_0_stops_the_music_and_shows_the_off_image_and_on_again_restarts_it()
    {
        using var g = Boot();
        // The music must be playing at the start, or finding it stopped after the tap would prove
        // nothing.
        var bgm = SoundHandlingVask.instance.bgmSound;
        Assert.True(bgm.IsPlaying);
        g.Tap("MenuBtn");
        g.Tap("SettingsEntry");
        Assert.True(g.IsShown("SettingPrompt"));
        Assert.Equal("SoundOn", SwitchImage(g, "SoundOn_Off"));

        g.Tap("SoundOn_Off");
        Assert.Equal(0, g.Save.GetInt("music"));
        // The setting lives twice, in the save and in a static field. Both must change together,
        // or the sound would follow the old value until the next launch.
        Assert.Equal(0, SoundHandlingVask.music);
        Assert.False(bgm.IsPlaying);
        Assert.Equal("SoundOff", SwitchImage(g, "SoundOn_Off"));

        g.Tap("SoundOn_Off");
        Assert.Equal(1, g.Save.GetInt("music"));
        Assert.True(bgm.IsPlaying);
        Assert.Equal("SoundOn", SwitchImage(g, "SoundOn_Off"));
    }

    [Fact]
    public void Effects_off_silences_the_next_click_and_the_switch_shows_it()
    {
        using var g = Boot();
        g.Tap("MenuBtn");
        g.Tap("SettingsEntry");
        g.Tap("SFXOn_Off");
        Assert.Equal(0, g.Save.GetInt("SFX"));
        Assert.Equal("SfxOff", SwitchImage(g, "SFXOn_Off"));
        // Counted after the switch was tapped, so that a click of the switch itself does not
        // matter. Closing the card must then add no sound.
        int before = g.Sounds.Count;
        g.Tap("Setting_CloseBtn");
        Assert.Equal(before, g.Sounds.Count);
        Assert.False(g.IsShown("SettingPrompt"));
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.False(MainMenuVask.isAnyOverScreen);
    }

    /// <summary>
    /// The switches know 1 for on and 0 for off. With 2 stored neither applies, so two taps leave
    /// the 2 alone; a switch that took any value but 0 as on would store 0 and then 1.
    /// </summary>
    [Theory]
    [InlineData("music", "SoundOn_Off")]
    [InlineData("SFX", "SFXOn_Off")]
    [InlineData("Vibration", "VibrationOn_Off")]
    public void A_stored_value_the_game_never_writes_is_left_as_it_is(string key, string control)
    {
        using var g = Boot(s => s.SetInt(key, 2));
        g.Tap("MenuBtn");
        g.Tap("SettingsEntry");
        g.Tap(control);
        g.Tap(control);
        Assert.Equal(2, g.Save.GetInt(key));
    }

    [Fact]
    public void Vibration_flips_between_1_and_0()
    {
        using var g = Boot();
        g.Tap("MenuBtn");
        g.Tap("SettingsEntry");
        g.Tap("VibrationOn_Off");
        Assert.Equal(0, g.Save.GetInt("Vibration"));
        // The static copy must follow the save, as it does for the music.
        Assert.Equal(0, SoundHandlingVask.Vibration);
        g.Tap("VibrationOn_Off");
        Assert.Equal(1, g.Save.GetInt("Vibration"));
    }

    [Fact]
    public void Tapping_beside_the_settings_card_only_sounds_and_keeps_the_card()
    {
        using var g = Boot();
        g.Tap("MenuBtn");
        g.Tap("SettingsEntry");
        // This point lies beside the card. The tap must reach the area behind it, which answers
        // with the close sound but leaves the prompt and its flag as they are.
        g.TapAt(new System.Numerics.Vector2(0, -900));
        Assert.True(g.IsShown("SettingPrompt"));
        Assert.True(MainMenuVask.isAnyOverScreen);
        Assert.Contains(g.Sounds, s => s.Clip == SoundHandlingVask.instance.Close.Name);
        g.Tap("SettingDoneBtn");
        Assert.False(g.IsShown("SettingPrompt"));
        Assert.True(g.IsShown("Down_cloud"));
    }

    [Fact]
    public void The_notification_prompt_closes_and_gives_the_screen_back()
    {
        using var g = Boot();
        // The prompt is opened through the overlay directly, so that the same code that hid the
        // screen can give it back on close.
        g.Main.overlay.Open(g.Get("Notification_prompt"), banner: false);
        g.RunFrames(1);
        g.Tap("Notification_CloseBtn");
        Assert.False(g.IsShown("Notification_prompt"));
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.False(MainMenuVask.isAnyOverScreen);
    }

    // ---- back key and exit ----

    [Fact]
    public void Escape_asks_before_quitting_no_keeps_playing_and_yes_closes_the_window()
    {
        using var g = Boot();
        g.PressBack();
        Assert.True(g.IsShown("ExitPrompt"));
        Assert.False(g.IsShown("Level_ExitPrompt"));
        g.RunSeconds(0.4);
        g.Tap("ExitNoButton");
        Assert.False(g.IsShown("ExitPrompt"));
        Assert.False(g.Runtime.QuitRequested);

        g.PressBack();
        g.RunSeconds(0.4);
        // Host calls made earlier are skipped, so the exit call found below must come from this
        // tap.
        int calls = g.HostCalls.Count;
        // The button is looked up below ExitPrompt because Level_ExitPrompt has a card of its own,
        // and a lookup by path cannot mix the two up.
        g.TapAt(g.CanvasCentre(g.Get("ExitPrompt").FindChild("Card/ExitYesButton")!));
        Assert.Contains(g.HostCalls.Skip(calls), c => c.Method == "exit_Activity" && c.Args.Length == 0);
        Assert.True(g.Runtime.QuitRequested);
        Assert.False(g.IsShown("ExitPrompt"));
    }

    [Fact]
    public void Escape_that_closes_the_odds_card_does_not_also_ask_to_quit()
    {
        using var g = Boot();
        g.PressKey(Vask.Platform.Input.Key.I);
        Assert.True(g.IsShown("OddsPrompt"));
        // One press closes one thing. The odds card uses up the first, and just the second may
        // reach the question about quitting.
        g.PressBack();
        Assert.False(g.IsShown("OddsPrompt"));
        Assert.False(g.IsShown("ExitPrompt"));
        g.PressBack();
        Assert.True(g.IsShown("ExitPrompt"));
    }

    [Fact]
    public void On_the_first_launch_the_exit_prompt_shows_over_the_privacy_notice()
    {
        // No save is given, so the game starts as on a first launch and the privacy notice is up
        // when the back key is pressed.
        using var g = GameHarness.Boot(clock: Clock());
        g.EnterMainScreen();
        Assert.True(g.IsShown("PrivacyPrompt"));
        g.PressBack();
        g.RunSeconds(0.4);
        // Asks which object would receive a tap at this point. Being shown is not enough: the
        // button must also lie in front of the notice, or the player could not press it.
        Assert.Equal("ExitNoButton", g.HitAt(g.CanvasCentre(g.Get("ExitPrompt").FindChild("Card/ExitNoButton")!))?.Name);
        g.TapAt(g.CanvasCentre(g.Get("ExitPrompt").FindChild("Card/ExitNoButton")!));
        Assert.False(g.IsShown("ExitPrompt"));
        Assert.True(g.IsShown("PrivacyPrompt"));
    }

    [Fact]
    public void Escape_on_the_level_screen_shows_its_own_exit_prompt_and_no_closes_it()
    {
        using var g = Boot();
        g.Tap("MenuBtn");
        g.Tap("MapEntry");
        // The map does not open at once, so the test runs until it is shown; before that the back
        // key would belong to another screen.
        g.RunUntil(() => g.IsShown("LevelScreenPrompt"), 900, "the map");
        g.PressBack();
        Assert.True(g.IsShown("Level_ExitPrompt"));
        Assert.False(g.IsShown("ExitPrompt"));
        g.RunSeconds(0.4);
        g.TapAt(g.CanvasCentre(g.Get("Level_ExitPrompt").FindChild("Card/ExitNoButton")!));
        Assert.False(g.IsShown("Level_ExitPrompt"));
        Assert.True(g.IsShown("LevelScreenPrompt"));
    }

    [Fact]
    public void The_exit_and_rating_prompts_keep_to_the_camera_anchor()
    {
        using var g = Boot();
        // Moves the anchor to a height of 120 and runs one frame. The prompts are not opened here,
        // so they must follow the anchor while closed too.
        g.Get("Cam_pos").Transform.LocalPosition = new System.Numerics.Vector3(0, 120, 0);
        g.RunFrames(1);
        foreach (var p in new[] { "ExitPrompt", "rate_us_prompt", "rate_us_Feedback_prompt" })
            Assert.Equal(120, g.Get(p).Transform.LocalPosition.Y);
    }

    // ---- rating ----

    private static void Rate(GameHarness g, int stars)
    {
        // Opens the prompt, taps the given star and submits. With 0 stars the tap is skipped,
        // which is the case of a player who submits without choosing.
        g.Main.rateBtn();
        g.RunSeconds(0.5);
        if (stars > 0) g.TapAt(g.CanvasCentre(g.Get("rate_us_prompt").FindChild($"rate_us_prompt_new/Panel/{stars}")!));
        g.Tap("rate_yes");
        g.RunSeconds(0.4);
    }

    /// <summary>
    /// A star is lit when the fill object below it is shown.
    /// </summary>
    private static bool Lit(GameHarness g, int star) =>
        g.Get("rate_us_prompt").FindChild($"rate_us_prompt_new/Panel/{star}/fill")!.IsShown;

    [Fact]
    public void Tapping_a_star_lights_it_and_every_star_before_it()
    {
        using var g = Boot();
        g.Main.rateBtn();
        g.RunSeconds(0.5);
        g.TapAt(g.CanvasCentre(g.Get("rate_us_prompt").FindChild("rate_us_prompt_new/Panel/4")!));
        // A tap on star 4 lights 1 to 4. The later tap on 2 must also put out 3 and 4, so the
        // fills show the latest choice and not the highest one.
        Assert.Equal([true, true, true, true, false], Enumerable.Range(1, 5).Select(i => Lit(g, i)));
        g.TapAt(g.CanvasCentre(g.Get("rate_us_prompt").FindChild("rate_us_prompt_new/Panel/2")!));
        Assert.Equal([true, true, false, false, false], Enumerable.Range(1, 5).Select(i => Lit(g, i)));
        Assert.Equal(2, g.Main.starGiven);
    }

    [Fact]
    public void Three_stars_open_the_feedback_form()
    {
        using var g = Boot();
        Rate(g, 3);
        Assert.True(g.IsShown("rate_us_Feedback_prompt"));
        // The rating is marked as given when the form opens, whether or not a text is sent
        // afterwards.
        Assert.True(g.Save.GetInt("rate_check") == 1);
        g.Tap("feedBack_close");
        Assert.False(g.IsShown("rate_us_Feedback_prompt"));
    }

    [Fact]
    public void Five_stars_open_the_store_page_and_close_the_prompt()
    {
        using var g = Boot(settings: new() { [StorePages.GamePage] = "https://store.vask.test/app/vask-island" });
        var browser = new Browser();
        // The recorder has to be in place before the rating is submitted, because that is when the
        // page is opened.
        g.Runtime.AddService<IPageOpener>(browser);
        Rate(g, 5);
        Assert.Equal([new Uri("https://store.vask.test/app/vask-island")], browser.Opened);
        Assert.False(g.IsShown("rate_us_prompt"));
        Assert.False(g.IsShown("rate_us_Feedback_prompt"));
        Assert.Equal(1, g.Save.GetInt("rate_check"));
    }

    [Fact]
    public void Submitting_with_no_star_only_flashes_the_button_word()
    {
        using var g = Boot();
        var browser = new Browser();
        g.Runtime.AddService<IPageOpener>(browser);
        Rate(g, 0);
        Assert.True(g.IsShown("rate_us_prompt"));
        Assert.False(g.IsShown("rate_us_Feedback_prompt"));
        Assert.False(g.Save.HasKey("rate_check"));
        Assert.Empty(browser.Opened);
        // The word on the button must be visible again once the flash is over.
        Assert.True(g.Get("rate_yes").FindChild("Label")!.IsShown);
        g.Tap("rate_later");
        Assert.False(g.IsShown("rate_us_prompt"));
    }

    /// <summary>
    /// The last case is a valid web address with characters that a shell would act on. It must
    /// reach the opener as one unchanged address.
    /// </summary>
    [Theory]
    // Only an http(s) address goes to the browser; anything else is a plain message.
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("not an address", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("http://games.vask.test/more?from=island&x=1;rm -rf ~", true)]
    public void The_other_games_page_opens_only_when_set_to_a_web_address(string? page, bool opened)
    {
        using var g = Boot(settings: new() { [StorePages.DeveloperPage] = page });
        var browser = new Browser();
        g.Runtime.AddService<IPageOpener>(browser);
        g.Tap("OtherGameBtn");
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
        // Compared by the original string, because the normal text form of a Uri may escape or
        // alter characters such as the spaces here.
        if (opened) Assert.Equal(page, browser.Opened[0].OriginalString);
        else
        {
            Assert.True(g.IsShown(Notice.ObjectName));
            Assert.Equal(StorePages.NotSetUp, g.Label(Notice.ObjectName));
        }
    }

    [Fact]
    public void Other_games_and_privacy_refuse_while_the_wheel_turns()
    {
        // A valid page is set, so the turning wheel is the remaining reason for nothing to open.
        using var g = Boot(settings: new() { [StorePages.DeveloperPage] = "https://games.vask.test/" });
        var browser = new Browser();
        g.Runtime.AddService<IPageOpener>(browser);
        g.Tap("Spin_button");
        g.RunSeconds(0.5);
        g.Tap("OtherGameBtn");
        g.Tap("PrivacyHomeBtn");
        Assert.Empty(browser.Opened);
        Assert.False(g.IsShown("PrivacyPrompt"));
    }

    [Fact]
    public void The_privacy_button_shows_the_notice_without_its_accept_button_and_back_closes_it()
    {
        using var g = Boot();
        g.Tap("PrivacyHomeBtn");
        Assert.True(g.IsShown("PrivacyPrompt"));
        // The player has accepted the notice before, so it offers ways to close it in place of the
        // accept button.
        Assert.False(g.IsShown("PrivacyAcceptBtn"));
        Assert.True(g.IsShown("PrivacyBackBtn"));
        Assert.True(g.IsShown("PrivacyCloseBtn"));
        Assert.False(g.IsShown("ForeGroundData"));
        g.Tap("PrivacyBackBtn");
        Assert.False(g.IsShown("PrivacyPrompt"));
        Assert.True(g.IsShown("ForeGroundData"));
    }
}
