/*
 * Turns load and show requests into SDK ad objects and reports each interstitial or video outcome
 * back to the walk. A load call makes its new object the current one and attaches the handlers
 * before loading, so no event is missed. Loaded and Failed handlers compare their own object with
 * the field, which keeps a late answer from a replaced request from moving the walk.
 */
namespace Vask.Game.Ads;

/// <summary>
/// Facebook Audience Network (network 6): a new object per request for the banner, interstitial and
/// rewarded placements, disposed when closed. Its rewarded video pays as soon as the show call returns.
/// </summary>
public sealed class FacebookAdapter(IAdSdk sdk, IAdWalk walk, string bannerPlacement, string interstitialPlacement, string rewardedPlacement)
{
    public IAdSdk Sdk { get; } = sdk;
    public ISdkAd? adView;
    public ISdkAd? interstitialAd;
    public ISdkAd? rewardedVideoAd;
    public bool isLoaded;
    public bool isLoadedvideo;
    private bool _videoClosed;

    public void Start()
    {
        if (!Sdk.IsStarted) Sdk.StartNow();
    }

    public void LoadBanner(bool top)
    {
        adView?.Dispose();
        var view = Sdk.Create(AdKind.Banner, bannerPlacement);
        adView = view;
        // RemoveBanner nulls the field, so a banner that finishes loading after a hide or a newer
        // request is not put up.
        view.Loaded += () => { if (adView == view) view.Show(top); };
        view.Failed += () => { if (adView == view) adView = null; };
        view.Load();
    }

    public void RemoveBanner()
    {
        adView?.Dispose();
        adView = null;
    }

    public void LoadFbInterstitial()
    {
        // An ad still on screen is left alone here; its own Closed handler disposes it later, and
        // the comparison there keeps it from clearing the newer object.
        if (interstitialAd is { IsShowing: false }) interstitialAd.Dispose();
        var ad = Sdk.Create(AdKind.Interstitial, interstitialPlacement);
        interstitialAd = ad;
        ad.Loaded += () =>
        {
            if (ad != interstitialAd) return;
            isLoaded = true;
            walk.showAfterResponse(true);
        };
        ad.Failed += () => { if (ad == interstitialAd) walk.showAfterResponse(false); };
        ad.Closed += () =>
        {
            ad.Dispose();
            if (interstitialAd == ad) interstitialAd = null;
        };
        ad.Load();
    }

    public void ShowFbInterstitial()
    {
        interstitialAd?.Show();
        isLoaded = false;
    }

    public void LoadRewardedVideo()
    {
        if (rewardedVideoAd is { IsShowing: false }) rewardedVideoAd.Dispose();
        var ad = Sdk.Create(AdKind.Rewarded, rewardedPlacement);
        rewardedVideoAd = ad;
        ad.Loaded += () =>
        {
            if (ad != rewardedVideoAd) return;
            isLoadedvideo = true;
            _videoClosed = false;
            walk.showVideoAfterResponse(true);
        };
        ad.Failed += () => { if (ad == rewardedVideoAd) walk.showVideoAfterResponse(false); };
        ad.Closed += () =>
        {
            _videoClosed = true;
            ad.Dispose();
            if (rewardedVideoAd == ad) rewardedVideoAd = null;
        };
        ad.ActivityDestroyed += () =>
        {
            // Withdraws the reward only while the request is unpaid and no close was seen. After a
            // successful show, RewardEarned has already cleared the request, so a later destroy
            // leaves the due reward standing.
            if (_videoClosed || !walk.RewardedAd) return;
            AdEngine.startappReward = false;
            walk.RewardedAd = false;
        };
        ad.Load();
    }

    /// <summary>Facebook pays as soon as the video is shown; a show that fails pays nothing.</summary>
    public void ShowRewardedVideo()
    {
        // With no current video the result is false, the same as a failed show.
        bool shown = rewardedVideoAd?.Show() ?? false;
        // Pays only if the request was a rewarded one: a video played in place of an interstitial
        // has rewardedAd false, so RewardEarned returns without effect.
        if (shown) walk.RewardEarned();
        else AdEngine.startappReward = false;
        isLoadedvideo = false;
    }

    /// <summary>When the mediation goes, the interstitial and the video go with it.</summary>
    public void Dispose()
    {
        interstitialAd?.Dispose();
        rewardedVideoAd?.Dispose();
    }
}
