namespace Vask.Game.Ads;

/// <summary>
/// StartApp (network 1): a new ad object per request. Its interstitial reports to the walk only while
/// the walk is at StartApp; one that loads at another time just stands ready for the StartApp fallback.
/// </summary>
public sealed class StartAppAdapter(IAdSdk sdk, IAdWalk walk)
{
    public IAdSdk Sdk { get; } = sdk;
    public ISdkAd? startapp_fullad;
    public ISdkAd? startapp_rewardAd;

    public void RequestInterstitial()
    {
        var ad = Sdk.Create(AdKind.Interstitial, "");
        startapp_fullad = ad;
        ad.Loaded += () =>
        {
            if (ad != startapp_fullad) return;
            AdEngine.startappfullad = true;
            if (walk.FullAdId == 1) walk.showAfterResponse(true);
        };
        ad.Failed += () =>
        {
            if (ad == startapp_fullad && walk.FullAdId == 1) walk.showAfterResponse(false);
        };
        ad.Load();
    }

    public void ShowInterstitial()
    {
        startapp_fullad?.Show();
        AdEngine.startappfullad = false;
    }

    public void RequestVideo()
    {
        var ad = Sdk.Create(AdKind.Rewarded, "");
        startapp_rewardAd = ad;
        ad.Loaded += () =>
        {
            if (ad != startapp_rewardAd) return;
            AdEngine.startappvideoad = true;
            walk.showVideoAfterResponse(true);
        };
        ad.Failed += () =>
        {
            if (ad == startapp_rewardAd) walk.showVideoAfterResponse(false);
        };
        ad.Rewarded += walk.RewardEarned;
        ad.Load();
    }

    public void ShowVideo()
    {
        startapp_rewardAd?.Show();
        AdEngine.startappvideoad = false;
    }
}
