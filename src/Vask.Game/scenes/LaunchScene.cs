using Vask.Game.Ads;
using Vask.Game.Front;
using Vask.Game.Notifications;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Platform.Core;

namespace Vask.Game.Scenes;

/// <summary>
/// The first scene: the objects that live for the whole run ("GameData", "Engine", the sound player
/// and the launch object), then the main scene.
/// </summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    public static void Build(Runtime rt)
    {
        var camera = new GameObject("Launch Camera");
        camera.AddComponent<Camera>().Background = Color.Hex(0x1B2A4A);
        BuildLasting();

        var launch = new GameObject("tandrel_engine");
        launch.AddComponent<tandrel_engine>();
    }

    /// <summary>A scene started on its own (development) gets the objects the launch would have made.</summary>
    public static void EnsureLasting(Runtime rt)
    {
        if (rt.Objects.FindAny("GameData") != null) return;
        BuildLasting();
        Host.Host.Call("hideSplashView");
    }

    private static void BuildLasting()
    {
        var engine = new GameObject("Engine");
        GameObject.DontDestroyOnLoad(engine);
        engine.AddComponent<AdEngine>();
        engine.AddComponent<Notification>();
        engine.AddComponent<Vask.Game.Mail.FeedbackRetry>();
        engine.AddComponent<AdCoVideoAdCalling>();

        var data = new GameObject("GameData");
        data.AddComponent<GameData>();
        data.AddComponent<NotificationTiming>();

        var sound = SoundHandlingVask.Create();
        GameObject.DontDestroyOnLoad(sound);
    }
}
