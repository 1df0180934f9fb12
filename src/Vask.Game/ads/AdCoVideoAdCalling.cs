using Vask.Platform.Core;

namespace Vask.Game.Ads;

/// <summary>The rewarded-video relay. While <see cref="DontClick"/> is set the video button does nothing.</summary>
public sealed class AdCoVideoAdCalling : Component
{
    /// <summary>Set by the main screen every frame while a spin, raid or swipe is under way or the tutorial runs.</summary>
    public static bool DontClick;
}
