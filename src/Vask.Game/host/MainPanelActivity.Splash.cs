using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.Host;

public sealed partial class MainPanelActivity
{
    private GameObject? _splash;

    /// <summary>Whether the launch splash still covers the game.</summary>
    public bool SplashShown => _splash is { IsShown: true };

    partial void BuildSplash()
    {
        _splash = new GameObject("HostSplash", GameObject);
        _splash.Transform.Size = new System.Numerics.Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        _splash.AddComponent<Image>().Sprite = Vask.Game.Art.FrontArt.Splash;
    }

    /// <summary>Takes the splash away with a short fade; asking again does nothing.</summary>
    public void hideSplashView()
    {
        if (_splash is not { IsShown: true } splash || Tweens.IsTweening(splash)) return;
        Tweens.Value(splash, 1f, 0f, 0.25f)
            .SetOnUpdate(a => splash.GetComponent<Image>()!.Color = Color.White.WithAlpha(a))
            .SetOnComplete(() => splash.SetActive(false));
    }
}
