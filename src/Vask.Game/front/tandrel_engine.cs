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

    /// <summary>Shows the banner advertisement.</summary>
    public static void AdsTrue()
    {
        AdEngine.instance?.UnHideAds();
    }

    /// <summary>Hides the banner advertisement.</summary>
    public static void AdsFalse()
    {
        AdEngine.instance?.HideAds();
    }

    /// <summary>The maker's app id (a setting), also sent with the ad configuration requests.</summary>
    public static string AppID = "";

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        Host.Host.Call("setBuildForGplay", "1");
    }

    protected override void Start()
    {
        AppID = Runtime.Service<Settings>()?[Settings.AppIdKey] ?? "";
        Host.Host.Call("set_AppId", AppID);
        StartCoroutine(hide_splash());
        Runtime.Scenes.LoadScene(MainScene);
    }

    private System.Collections.IEnumerator hide_splash()
    {
        yield return new Vask.Platform.Scheduling.WaitForSeconds(0.5f);
        Host.Host.Call("hideSplashView");
    }
}
