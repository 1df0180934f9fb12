/*
 * Lists the pictures the screen gallery takes, each as a name, a prepared save and a script that
 * leads from launch to the wanted screen. ScreenGallery calls All once, and for each entry Play
 * runs the save action on a new store before the first scene loads, then carries out the script
 * step by step. The scripts are built from constants that extend one another, so a change to
 * ToMain or ToWheel reaches each entry that passes through it. The saves are layered in the same
 * way: Builder, RaidedWhileAway and MidBag first apply Player and then overwrite some of its keys,
 * so that order matters.
 */
using System.Globalization;
using Vask.Platform.Storage;

namespace Vask.Game.Gallery;

/// <summary>The screen states reachable so far, in the order a player meets them.</summary>
internal static class GalleryEntries
{
    // The loading pass, the home page and the play button, with consent already given.
    private const string ToMain = "wait PlayButton; frames 20; tap PlayButton; frames 40";
    /// <summary>
    /// A wait step ends as soon as the object is shown, so the extra frames give the screen time to
    /// settle before a tap or the picture.
    /// </summary>
    private const string ToWheel = ToMain + "; wait Spin_button; frames 20";
    // A wheel turn takes about five seconds, then the prize shows.
    private const string SpinToPrize = ToWheel + "; tap Spin_button; frames 320";
    // The fruit tap game from the island's fruit button; its loading overlay takes 2.5 s.
    private const string ToFruitHome = ToWheel + "; tap MoreGameHomeBtn; frames 30";
    /// <summary>
    /// Goes by way of the mode screen, whereas ToFruitGame starts play straight from the fruit home
    /// page.
    /// </summary>
    private const string ToFruitModes = ToFruitHome + "; tap FruitGameModesBtn; wait NormalBtn; frames 30";
    /// <summary>
    /// At the gallery's 60 frames a second the 2.5 s overlay lasts 150 frames; 160 leaves ten to
    /// spare before the first tap on a fruit.
    /// </summary>
    private const string ToFruitGame = ToFruitHome + "; tap FruitGamePlayBtn; wait Scoretext; frames 160";
    // A fruit, then a wrong tap: the red box and the fireworks.
    private const string FruitUnderWay = ToFruitGame + "; tap Circlep1_1; tap Circlep1_3; frames 4";
    /// <summary>
    /// The same two taps as FruitUnderWay and a third on Circlep1_4, then a second's wait, after
    /// which the game-over panel's buttons can be tapped.
    /// </summary>
    private const string FruitOver = ToFruitGame + "; tap Circlep1_1; tap Circlep1_3; tap Circlep1_4; frames 60";
    // Shuffle: the careful player taps the first two panels' fruit, and the board has turned downward by frame 801 of play.
    private const string FruitShuffle = ToFruitModes + "; tap ShuffleBtn; frames 30; tap PlayBtn; wait Scoretext; frames 160"
        + "; tap Circlep1_1; tap Circlep1_2; tap Circlep1_5; tap Circlep1_6; tap Circlep1_7; tap Circlep1_8; frames 272"
        + "; tap Circlep2_3; tap Circlep2_4; tap Circlep2_5; tap Circlep2_6; frames 390; tap Circlep6_1; frames 4";

    /// <summary>
    /// The name is both the picture's file name and the key for asking for single entries, so it
    /// must be unique and fit for a file name. A null save starts from an empty store. No entry
    /// builds on another, as each one gets its own store and launch; the list order is only the
    /// order of the run.
    /// </summary>
    public static List<GalleryEntry> All() =>
    [
        new("01-splash", null, "frames 6"),
        new("02-consent", null, "wait PrivacyAcceptBtn; frames 30"),
        new("03-tip", Consented, "wait TipCard; frames 60"),
        new("04-home", Consented, "wait PlayButton; frames 30"),
        new("05-welcome", Consented, ToMain + "; wait WelcomeBtn; frames 30"),
        new("06-lesson-spin", Consented, ToMain + "; wait WelcomeBtn; tap WelcomeBtn; frames 40"),
        new("07-lesson-spin-again", Lessons(1), ToMain + "; wait Hand; frames 40"),
        new("08-lesson-pets", Lessons(3), ToMain + "; wait Hand; frames 40"),
        new("09-lesson-attack", Lessons(4), ToMain + "; wait Hand; frames 40"),
        new("10-wheel", Player(), ToWheel),
        new("11-mid-spin", Player(1), ToWheel + "; tap Spin_button; frames 70"),
        new("12-win-2000", Player(6), SpinToPrize),
        new("13-win-100000", Player(5), SpinToPrize),
        new("14-win-shield", Player(2, shields: 1), SpinToPrize),
        new("15-shield-hint", Player(2, shields: 1, shieldHintSeen: false), SpinToPrize + "; frames 90"),
        new("16-full-shields-to-spin", Player(2, shields: 3), SpinToPrize + "; frames 95"),
        new("17-win-spins", Player(9), SpinToPrize),
        new("18-free-spins", s => { Player()(s); s.SetInt("FreeSpin", 5); }, ToWheel + "; tap MenuBtn; frames 30; tap FreeSpinEntry; frames 40"),
        new("19-menu", Player(), ToWheel + "; tap MenuBtn; frames 40"),
        new("20-settings", Player(), ToSettings),
        new("21-exit", Player(), ToWheel + "; key Escape; frames 40"),
        new("22-rating", Player(), ToRating + "; tap " + Star(4) + "; frames 30"),
        new("23-feedback", Player(), ToFeedback + "; frames 20"),
        new("24-feedback-kept", Player(), ToFeedback + "; tap rate_submit; frames 40"),
        new("25-video-sorry", Player(), ToWheel + "; tap AdCoButton; frames 40"),
        new("26-map-exit", Player(), ToWheel + "; tap MenuBtn; frames 30; tap MapEntry; wait LevelScreenPrompt; frames 30; key Escape; frames 40"),
        new("27-odds", MidBag, ToWheel + "; tap OddsBtn; frames 40"),
        new("28-odds-left", MidBag, ToWheel + "; tap OddsBtn; frames 40; tap OddsContentsBtn; frames 10"),
        new("29-island", Builder(new[] { 1, 0, 0, 0, 0 }), ToIsland),
        new("30-island-stage-3", Builder(new[] { 3, 3, 2, 3, 1 }), ToIsland),
        new("31-island-stage-5", Builder(new[] { 5, 5, 4, 5, 5 }), ToIsland),
        new("32-build-menu", Builder(new[] { 1, 0, 0, 0, 0 }), ToIsland + "; tap Buildbutton; frames 40"),
        new("33-not-enough-coins", Builder(new[] { 1, 0, 0, 0, 0 }, coins: 100), ToIsland + "; tap Buildbutton; frames 40; tap Build_prompt/Rows/Row2/1; frames 30"),
        new("34-level-complete", Builder(new[] { 5, 5, 5, 5, 4 }, coins: 2_000_000), ToIsland + "; tap Buildbutton; frames 40; tap Build_prompt/Rows/Row5/5; wait LevelCompleteTask; frames 60"),
        new("35-island-unlocked", Builder(new[] { 5, 5, 5, 5, 4 }, coins: 2_000_000), ToIsland + "; tap Buildbutton; frames 40; tap Build_prompt/Rows/Row5/5; wait LevelUnlockText; frames 40"),
        new("36-map", Builder(null, islands: new[] { 1, 1, 1, 0, 0 }), ToWheel + "; tap MenuBtn; frames 30; tap MapEntry; wait LevelScreenPrompt; frames 40"),
        new("37-pets", s => { Player()(s); s.SetInt("TotalCandy", 3); }, ToWheel + "; tap character_storebtn; wait Character_Prompt; frames 40"),
        new("38-pet-working", s => { Player()(s); s.SetInt("TotalCandy", 3); }, ToWheel + "; tap character_storebtn; wait Character_Prompt; frames 40; tap Active_Btn1; frames 40"),
        new("39-attack-target", Player(4), ToWheel + "; tap Spin_button; wait AttackBtn1; frames 40"),
        new("40-attack-blast", Player(4), ToWheel + "; tap Spin_button; wait AttackBtn1; frames 30; tap AttackBtn1; wait AttackCollectBtn; frames 20"),
        new("41-revenge", Player(4), ToWheel + "; tap Spin_button; wait RevengeBtn; frames 30; tap RevengeBtn; frames 40"),
        new("42-steal-chests", Player(7), ToWheel + "; tap Spin_button; wait Chest; frames 40"),
        new("43-steal-opened", Player(7), ToWheel + "; tap Spin_button; wait Chest; frames 30; tap Chest; frames 90"),
        new("44-attack-report", RaidedWhileAway(shields: 0), ToMain + "; wait SelfAttackCloseBtn; frames 40"),
        new("45-shield-report", RaidedWhileAway(shields: 2), ToMain + "; wait SelfAttackCloseBtn; frames 60"),
        new("46-theft-report", RaidedWhileAway(shields: 0), ToMain + "; wait SelfAttackCloseBtn; frames 30; tap SelfAttackCloseBtn; wait SelfStealCloseBtn; frames 40"),
        new("47-fruit-home", Player(), ToFruitHome),
        new("48-fruit-modes", Player(), ToFruitModes),
        new("49-fruit-how-to-play", Player(), ToFruitModes + "; tap ShuffleBtn; frames 40"),
        new("50-fruit-loading", Player(), ToFruitHome + "; tap FruitGamePlayBtn; wait Scoretext; frames 60"),
        new("51-fruit-normal", Player(), FruitUnderWay),
        new("52-fruit-shuffle", Player(), FruitShuffle),
        new("53-fruit-pause", Player(), ToFruitGame + "; tap Pause; frames 30"),
        new("54-fruit-exit", Player(), ToFruitGame + "; key Escape; frames 30"),
        new("55-fruit-game-over", Player(), FruitOver),
        new("56-fruit-score-form", Player(), FruitOver + "; tap SubmitScoreBtn; frames 30; tap character_3; frames 10"),
        new("57-fruit-leaderboard", Player(), FruitOver + "; tap LeaderBoardBtn; frames 30"),
        new("58-fruit-winnings", Player(), FruitOver + "; tap Claim_btn; wait CoinWinAnimation; frames 40"),
    ];

    /// <summary>Three spins into a bag: a 2,000, a 5,000 and a steal have come out of it.</summary>
    private static void MidBag(IKeyValueStore s)
    {
        // Must come first: Player writes 5 to "spin", which the next line replaces. Called without
        // a code, it leaves "Test" unwritten, and the last line here fills it.
        Player()(s);
        s.SetInt("spin", 3);
        var left = new List<int>();
        // Indexed by wheel code: how many of each are still in the bag, 46 in all.
        int[] counts = { 7, 4, 2, 6, 5, 3, 9, 4, 4, 2 };
        // Spreads the counts out into single codes: seven 0s, then four 1s, two 2s and so on.
        for (int code = 0; code < 10; code++) left.AddRange(Enumerable.Repeat(code, counts[code]));
        // A fixed order, so each run gets the same bag. 7919 leaves 2 when divided by 13, so the
        // sort key is 2c modulo 13: code 6 gives 12 and code 7 gives 1. The ten keys all differ,
        // so equal codes stay together, in the order 0, 7, 1, 8, 2, 9, 3, 4, 5, 6.
        s.SetString("Test", Bag(left.OrderBy(c => (c * 7919) % 13).ToArray()));
    }

    // Down from the wheel to the player's own island, and the glide there.
    private const string ToIsland = ToWheel + "; swipe down; frames 90";

    /// <summary>A builder on island <c>islands.Count(1)</c> with the current island's steps bought and coins to spend.</summary>
    private static Action<IKeyValueStore> Builder(int[]? steps, int coins = 400_000, int[]? islands = null) => s =>
    {
        // Applied first, so that the coins below replace Player's 30,000.
        Player()(s);
        s.SetInt("TotalCoin", coins);
        s.SetInt("EarnCoin", coins);
        // One number for each row of the build menu. With 5, 5, 5, 5, 4 only the last step of row
        // 5 is left, so a single tap on Row5/5 completes the level. Null leaves the key unwritten.
        if (steps != null) s.SetString("UpgradeArray", Bag(steps));
        // A 1 marks an island reached: 1, 1, 1, 0, 0 puts the player on the third. Left out, the
        // key is not written and the game's own default holds.
        if (islands != null) s.SetString("IslandArray", Bag(islands));
    };

    /// <summary>A player whose attack and theft notifications fell due an hour before this launch: the raiders came while they were away.</summary>
    private static Action<IKeyValueStore> RaidedWhileAway(int shields) => s =>
    {
        // The shield count separates the reports: 0 lets the attack through, 2 leads to the shield
        // report.
        Player(shields: shields)(s);
        // Not the first launch: the launch check asks the host which raid notifications have fired.
        s.SetInt("firstTime", 0);
        s.SetInt("TotalCoin", 150_000);
        s.SetInt("EarnCoin", 150_000);
        s.SetString("UpgradeArray", Bag(3, 2, 2, 1, 0));
        // The gallery's clock stands at Start when the game launches, so a time one hour earlier
        // is already past. It is stored as a tick count in plain digits.
        string due = ScreenGallery.Start.AddHours(-1).Ticks.ToString(CultureInfo.InvariantCulture);
        // These ids must match the list written under "host.notification.ids" below.
        foreach (int id in new[] { 101, 102 })
        {
            s.SetString("host.notification." + id.ToString(CultureInfo.InvariantCulture), due);
            s.SetString("host.notification." + id.ToString(CultureInfo.InvariantCulture) + ".title", "Vask Island");
            s.SetString("host.notification." + id.ToString(CultureInfo.InvariantCulture) + ".text", "");
        }
        // Names the ids whose keys were written in the loop; an id added there has to be added
        // here as well.
        s.SetString("host.notification.ids", "101,102");
    };

    /// <summary>
    /// A tap fails the entry if its object is not shown, and it does not wait for it, so the frames
    /// between the taps give each panel time to open.
    /// </summary>
    private const string ToSettings = ToWheel + "; tap MenuBtn; frames 30; tap SettingsEntry; frames 40";
    private const string ToRating = ToSettings + "; tap RateBtn; frames 40";
    /// <summary>
    /// The tap on mail_box comes before the typing because a type step needs a field with focus.
    /// Only the first space of a step separates the verb, so the sentence keeps its spaces and
    /// comma; a ';' in it would end the step.
    /// </summary>
    private const string ToFeedback = ToRating + "; tap " + Star2 + "; frames 10; tap rate_yes; frames 40; tap mail_box; type The wheel is great fun, but I would love a sixth island!";
    /// <summary>
    /// Written out because a constant cannot call Star; the two must keep the same path.
    /// </summary>
    private const string Star2 = "rate_us_prompt/rate_us_prompt_new/Panel/2";

    /// <summary>
    /// The stars are named by bare digits, so a full path is needed to pick one: the part before
    /// the first "/" is looked up by name and the rest below it. Star(4) ends in "Panel/4".
    /// </summary>
    private static string Star(int n) => "rate_us_prompt/rate_us_prompt_new/Panel/" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// With this key set the launch goes past the consent page, which entry 02 reaches by leaving
    /// it out.
    /// </summary>
    private static void Consented(IKeyValueStore s) => s.SetInt("privacypolicy", 1);

    private static Action<IKeyValueStore> Lessons(int done) => s =>
    {
        Consented(s);
        // Steps count from zero: Lessons(3) marks Tutorial_Step_0 to Tutorial_Step_2, so the
        // fourth lesson comes up next.
        for (int i = 0; i < done; i++) s.SetInt("Tutorial_Step_" + i, 1);
    };

    /// <summary>A player past the tutorial whose next spins land on the given wheel codes.</summary>
    private static Action<IKeyValueStore> Player(int code = -1, int shields = 0, bool shieldHintSeen = true) => s =>
    {
        // Starts from a finished tutorial, as a lesson would otherwise stand in the way of the
        // scripts' taps.
        GameApp.MarkTutorialDone(s);
        s.SetInt("TotalSpin", 30);
        s.SetInt("TotalCoin", 30000);
        s.SetInt("EarnCoin", 30000);
        s.SetInt("TotalShield", shields);
        s.SetInt("spin", 5);
        // Left unwritten when the hint is wanted, as in entry 15; otherwise it would cover the
        // prize in the other shield pictures.
        if (shieldHintSeen) s.SetInt("shield_tuto", 1);
        // Equal to the gallery's starting time, so no hourly spins have built up at launch and the
        // count stays at 30. The invariant culture keeps the separators the same on each machine.
        s.SetString("SpinHourly", ScreenGallery.Start.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture));
        // Three equal codes make the order of drawing irrelevant: Player(6) stores 6, 6, 6 and the
        // next spin wins 2,000. Zero is a valid code, so -1 stands for no choice and leaves the
        // bag to the game.
        if (code >= 0) s.SetString("Test", Bag(code, code, code));
    };

    /// <summary>
    /// Uses the game's own encoder, so the prepared arrays have the form the game itself writes.
    /// Takes either loose numbers or a whole array.
    /// </summary>
    private static string Bag(params int[] codes) => State.GameData.EncodeIntArray(codes);
}
