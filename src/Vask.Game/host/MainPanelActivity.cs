using Vask.Platform.Core;
using Vask.Platform.Services;

namespace Vask.Game.Host;

/// <summary>
/// The desktop host activity, reached through the bridge under its Java class name. It draws its own
/// splash, banner and full-screen ad over the game, keeps the local notifications in the save, keeps
/// the games-service scores, and closes the window when asked. Method names, argument types and
/// results are those the game's calls expect.
/// </summary>
public sealed partial class MainPanelActivity : Component
{
    public const string JavaName = "com.games.apps.main.MainPanelActivity";

    /// <summary>The running activity, read by every call through the bridge.</summary>
    public static MainPanelActivity? ctx;

    /// <summary>What kind of build the game said it is ("1" for the store build), and its app id.</summary>
    public string BuildKind { get; private set; } = "";
    public string ApplicationId { get; private set; } = "";

    /// <summary>Creates the activity on an object that survives scene loads and registers it with the bridge.</summary>
    public static MainPanelActivity Create()
    {
        var o = new GameObject("HostActivity") { ScreenSpace = true, SortingOrder = 1000 };
        o.Transform.Size = new System.Numerics.Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        GameObject.DontDestroyOnLoad(o);
        var host = o.AddComponent<MainPanelActivity>();
        return host;
    }

    protected override void Awake()
    {
        ctx = this;
        HostRegistry.Register(JavaName, typeof(MainPanelActivity));
        BuildSplash();
        BuildAds();
        BuildNotifications();
    }

    protected override void Update()
    {
        TickAds();
        TickNotifications();
    }

    protected override void OnDestroy()
    {
        if (ctx == this) ctx = null;
    }

    public void setBuildForGplay(string kind) => BuildKind = kind;

    public void set_AppId(string id) => ApplicationId = id;

    /// <summary>Closes the window: the app ends at the end of this frame.</summary>
    public void exit_Activity() => Runtime.Quit();

    // Each of the host's parts (splash, ads, notifications and the games service) lives in its own file.
    partial void BuildSplash();
    partial void BuildAds();
    partial void BuildNotifications();
    partial void TickAds();
    partial void TickNotifications();
}
