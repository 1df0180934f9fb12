using Vask.Platform.Core;

namespace Vask.Game.Front;

/// <summary>
/// The launch object: it starts the app and loads the main scene. Its two static switches show and
/// hide the banner advertisement for every screen.
/// </summary>
public sealed class tandrel_engine : Component
{
    public const string MainScene = "MainMenuVask";

    /// <summary>How often each switch was asked for since launch (the banner itself is drawn by the host).</summary>
    public static int BannerShows, BannerHides;

    public static void AdsTrue() => BannerShows++;
    public static void AdsFalse() => BannerHides++;

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Start() => Runtime.Scenes.LoadScene(MainScene);
}
