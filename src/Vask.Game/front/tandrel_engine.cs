using Vask.Game.Ads;
using Vask.Platform.Core;

namespace Vask.Game.Front;

/// <summary>
/// The launch object: it starts the app and loads the main scene. Its two static switches show and
/// hide the banner advertisement for every screen.
/// </summary>
public sealed class tandrel_engine : Component
{
    public const string MainScene = "MainMenuVask";

    /// <summary>How often each switch was asked for since launch.</summary>
    public static int BannerShows, BannerHides;

    /// <summary>Shows the banner advertisement.</summary>
    public static void AdsTrue()
    {
        BannerShows++;
        AdEngine.instance?.UnHideAds();
    }

    /// <summary>Hides the banner advertisement.</summary>
    public static void AdsFalse()
    {
        BannerHides++;
        AdEngine.instance?.HideAds();
    }

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Start() => Runtime.Scenes.LoadScene(MainScene);
}
