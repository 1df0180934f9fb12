using System.Globalization;
using Vask.Platform.Storage;

namespace Vask.Game.Gallery;

/// <summary>The screen states reachable so far, in the order a player meets them.</summary>
internal static class GalleryEntries
{
    // The loading pass, the home page and the play button, with consent already given.
    private const string ToMain = "wait PlayButton; frames 20; tap PlayButton; frames 40";
    private const string ToWheel = ToMain + "; wait Spin_button; frames 20";
    // A wheel turn takes about five seconds, then the prize shows.
    private const string SpinToPrize = ToWheel + "; tap Spin_button; frames 320";
    // The fruit tap game from the island's fruit button; its loading overlay takes 2.5 s.
    private const string ToFruitHome = ToWheel + "; tap MoreGameHomeBtn; frames 30";
    private const string ToFruitModes = ToFruitHome + "; tap FruitGameModesBtn; wait NormalBtn; frames 30";
    private const string ToFruitGame = ToFruitHome + "; tap FruitGamePlayBtn; wait Scoretext; frames 160";
    // A fruit, then a wrong tap: the red box and the fireworks.
    private const string FruitUnderWay = ToFruitGame + "; tap Circlep1_1; tap Circlep1_3; frames 4";
    private const string FruitOver = ToFruitGame + "; tap Circlep1_1; tap Circlep1_3; tap Circlep1_4; frames 60";
    // Shuffle: the careful player taps the first two panels' fruit, and the board has turned downward by frame 801 of play.
    private const string FruitShuffle = ToFruitModes + "; tap ShuffleBtn; frames 30; tap PlayBtn; wait Scoretext; frames 160"
        + "; tap Circlep1_1; tap Circlep1_2; tap Circlep1_5; tap Circlep1_6; tap Circlep1_7; tap Circlep1_8; frames 272"
        + "; tap Circlep2_3; tap Circlep2_4; tap Circlep2_5; tap Circlep2_6; frames 390; tap Circlep6_1; frames 4";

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
        new("40-fruit-home", Player(), ToFruitHome),
        new("41-fruit-modes", Player(), ToFruitModes),
        new("42-fruit-how-to-play", Player(), ToFruitModes + "; tap ShuffleBtn; frames 40"),
        new("43-fruit-loading", Player(), ToFruitHome + "; tap FruitGamePlayBtn; wait Scoretext; frames 60"),
        new("44-fruit-normal", Player(), FruitUnderWay),
        new("45-fruit-shuffle", Player(), FruitShuffle),
        new("46-fruit-pause", Player(), ToFruitGame + "; tap Pause; frames 30"),
        new("47-fruit-exit", Player(), ToFruitGame + "; key Escape; frames 30"),
        new("48-fruit-game-over", Player(), FruitOver),
        new("49-fruit-score-form", Player(), FruitOver + "; tap SubmitScoreBtn; frames 30; tap character_3; frames 10"),
        new("50-fruit-leaderboard", Player(), FruitOver + "; tap LeaderBoardBtn; frames 30"),
        new("51-fruit-winnings", Player(), FruitOver + "; tap Claim_btn; wait CoinWinAnimation; frames 40"),
    ];

    private const string ToSettings = ToWheel + "; tap MenuBtn; frames 30; tap SettingsEntry; frames 40";
    private const string ToRating = ToSettings + "; tap RateBtn; frames 40";
    private const string ToFeedback = ToRating + "; tap " + Star2 + "; frames 10; tap rate_yes; frames 40; tap mail_box; type The wheel is great fun, but I would love a sixth island!";
    private const string Star2 = "rate_us_prompt/rate_us_prompt_new/Panel/2";

    private static string Star(int n) => "rate_us_prompt/rate_us_prompt_new/Panel/" + n.ToString(CultureInfo.InvariantCulture);

    private static void Consented(IKeyValueStore s) => s.SetInt("privacypolicy", 1);

    private static Action<IKeyValueStore> Lessons(int done) => s =>
    {
        Consented(s);
        for (int i = 0; i < done; i++) s.SetInt("Tutorial_Step_" + i, 1);
    };

    /// <summary>A player past the tutorial whose next spins land on the given wheel codes.</summary>
    private static Action<IKeyValueStore> Player(int code = -1, int shields = 0, bool shieldHintSeen = true) => s =>
    {
        GameApp.MarkTutorialDone(s);
        s.SetInt("TotalSpin", 30);
        s.SetInt("TotalCoin", 30000);
        s.SetInt("EarnCoin", 30000);
        s.SetInt("TotalShield", shields);
        s.SetInt("spin", 5);
        if (shieldHintSeen) s.SetInt("shield_tuto", 1);
        s.SetString("SpinHourly", ScreenGallery.Start.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture));
        if (code >= 0) s.SetString("Test", Bag(code, code, code));
    };

    /// <summary>The stored form of the wheel's bag of outcome codes: a type byte 1, then each code little-endian, in Base64.</summary>
    private static string Bag(params int[] codes)
    {
        var bytes = new byte[1 + 4 * codes.Length];
        bytes[0] = 1;
        for (int i = 0; i < codes.Length; i++) BitConverter.TryWriteBytes(bytes.AsSpan(1 + 4 * i), codes[i]);
        return Convert.ToBase64String(bytes);
    }
}
