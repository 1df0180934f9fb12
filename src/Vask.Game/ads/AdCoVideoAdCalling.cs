using Vask.Game.Scenes;
using Vask.Platform.Core;

namespace Vask.Game.Ads;

/// <summary>
/// The rewarded-video relay, on an object that lives for the whole run. Every frame it hands a reward
/// raised by the ad mediation to the main scene's video buttons on "UI Root"; a reward raised while
/// that scene is not there is dropped unpaid.
/// </summary>
public sealed class AdCoVideoAdCalling : Component
{
    /// <summary>Set by the main screen every frame while a spin, raid or swipe is under way or the tutorial runs.</summary>
    public static bool DontClick;

    /// <summary>The main scene's video buttons, found when that scene is loaded.</summary>
    public AdCoVideoAdCalling_home? ADC;

    protected override void Update()
    {
        if (ADC != null && ADC.GameObject.IsDestroyed) ADC = null;
        if (Runtime.Scenes.ActiveScene == MainMenuVaskScene.Name && ADC == null)
            ADC = Runtime.Objects.FindAny(AdCoVideoAdCalling_home.ObjectName)?.GetComponent<AdCoVideoAdCalling_home>();

        if (!AdEngine.startappReward) return;
        AdEngine.startappReward = false;
        ADC?.rewardAfterVideo();
    }
}
