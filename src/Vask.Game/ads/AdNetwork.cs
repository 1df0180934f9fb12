namespace Vask.Game.Ads;

/// <summary>The ad networks by the ids the ad configuration server answers with.</summary>
public static class AdNetwork
{
    public const int StartApp = 1;
    public const int AdCo = 4;
    /// <summary>The host activity's own banner and interstitial.</summary>
    public const int Host = 5;
    public const int Facebook = 6;
}
