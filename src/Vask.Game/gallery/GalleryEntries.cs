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
