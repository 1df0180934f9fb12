namespace Vask.Game.Ads;

/// <summary>
/// AdColony (network 4): configured once for its three zones, it reports by zone. It holds at most one
/// ready interstitial and one ready video, counts one failure per request, and keeps its banner views
/// in the order they came.
/// </summary>
public sealed class AdColonyAdapter(IAdSdk sdk, IAdWalk walk, string interstitialZone, string bannerZone, string currencyZone, string appId = "")
{
    public IAdSdk Sdk { get; } = sdk;
    public string InterstitialZone { get; } = interstitialZone;
    public string BannerZone { get; } = bannerZone;
    public string CurrencyZone { get; } = currencyZone;

    public ISdkAd? Ad_interstitial;
    public ISdkAd? Ad;
    public List<ISdkAd> arrayList = new();
    public ISdkAd? ADC_adView;
    /// <summary>A failure was already reported for the current request.</summary>
    public bool AdcolReqFail;
    private bool _listening;

    public void ConfigureAds()
    {
        if (!_listening)
        {
            // Listened to once, however often it is configured: a second set would report every ad twice.
            _listening = true;
            Sdk.StartCompleted += zones =>
            {
                if (zones.Count == 0 || AdEngine.is_ADC_Configured) return;
                AdEngine.is_ADC_Configured = true;
                if (walk.BannerWanted) walk.UnHideAds();
            };
            Sdk.AdLoaded += OnReady;
            Sdk.AdFailed += OnFailed;
        }
        Sdk.Start(appId, [InterstitialZone, BannerZone, CurrencyZone], Options);
    }

    /// <summary>
    /// The options the configuration carries besides the app id and zones. They are fixed values that
    /// describe no real player (the network's sample profile), never anything read from this machine.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Options = new Dictionary<string, string>
    {
        ["consent required"] = "true", ["consent string"] = "1", ["user id"] = "foo", ["ad orientation"] = "all",
        ["test_key"] = "Happy Fun Time!", ["user age"] = "35", ["user gender"] = "Male", ["user interests"] = "gaming, hiking",
        ["latitude"] = "47.6469425", ["longitude"] = "-122.2004281", ["zip code"] = "98033", ["household income"] = "75000",
        ["marital status"] = "Single", ["education"] = "Bachelors", ["test_key_02"] = "Happy Meta Time?",
    };

    private void OnReady(ISdkAd ad)
    {
        if (ad.Kind == AdKind.Banner) return;
        if (ad.Placement == CurrencyZone)
        {
            Ad = ad;
            walk.showVideoAfterResponse(true);
        }
        else if (ad.Placement == InterstitialZone)
        {
            Ad_interstitial = ad;
            walk.showAfterResponse(true);
        }
    }

    private void OnFailed(ISdkAd ad)
    {
        if (ad.Kind == AdKind.Banner || AdcolReqFail) return;
        if (ad.Placement == CurrencyZone) walk.showVideoAfterResponse(false);
        else if (ad.Placement == InterstitialZone) walk.showAfterResponse(false);
        AdcolReqFail = true;
    }

    public void RequestFullad()
    {
        AdcolReqFail = false;
        Sdk.Create(AdKind.Interstitial, InterstitialZone).Load();
    }

    public void ShowInterstitial()
    {
        Ad_interstitial?.Show();
        Ad_interstitial = null;
    }

    public void RequestvideoAd()
    {
        AdcolReqFail = false;
        var ad = Sdk.Create(AdKind.Rewarded, CurrencyZone);
        // Each request listens to the reward again; only the first reward after a request pays,
        // because paying clears the request's reward.
        Sdk.AdRewarded += a => { if (a.Kind == AdKind.Rewarded) walk.RewardEarned(); };
        ad.Load();
    }

    public void ShowVideo()
    {
        Ad?.Show();
        Ad = null;
    }

    public void RequestBannerAd(bool top)
    {
        var view = Sdk.Create(AdKind.Banner, BannerZone);
        view.Loaded += () =>
        {
            // A banner that arrives after the banner was hidden is not put up.
            if (!walk.BannerWanted)
            {
                view.Dispose();
                return;
            }
            arrayList.Add(view);
            ADC_adView = view;
            view.Show(top);
        };
        view.Load();
    }

    public void Destroy_adview()
    {
        if (arrayList.Count == 0) return;
        arrayList[0].Dispose();
        arrayList.RemoveAt(0);
        ADC_adView = arrayList.Count > 0 ? arrayList[^1] : null;
    }
}
