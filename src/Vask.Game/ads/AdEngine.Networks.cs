using HostBridge = Vask.Game.Host.Host;

namespace Vask.Game.Ads;

/// <summary>
/// The per-network steps of the mediation: start, request, show, and the outcomes each network
/// reports back to the walks (loaded, failed, reward earned).
/// </summary>
public sealed partial class AdEngine
{
    public const string StartAppName = "StartApp", AdColonyName = "AdColony", FacebookName = "Facebook";

    private StandInAdNetwork _startApp = null!;
    private StandInAdNetwork _adColony = null!;
    private StandInAdNetwork _facebook = null!;
    private string _interstitialZone = "", _bannerZone = "", _currencyZone = "";
    private bool _adColonyListening;

    // StartApp
    public StandInAd? startapp_fullad;
    public StandInAd? startapp_rewardAd;

    // AdColony
    public StandInAd? Ad_interstitial;
    public StandInAd? Ad;
    public List<StandInAd> arrayList = new();
    public StandInAd? ADC_adView;
    public bool AdcolReqFail;

    // Facebook Audience Network
    public StandInAd? adView;
    public StandInAd? interstitialAd;
    public StandInAd? rewardedVideoAd;
    public bool isLoaded;
    public bool isLoadedvideo;

    /// <summary>The stand-in networks, by name.</summary>
    public StandInAdNetwork Network(string name) => name switch
    {
        StartAppName => _startApp,
        AdColonyName => _adColony,
        FacebookName => _facebook,
        _ => throw new ArgumentException($"no ad network \"{name}\"", nameof(name)),
    };

    private void CreateNetworks()
    {
        var screen = StandInAdScreen.Create(AdSettings.Seconds(_settings, AdSettings.VideoSeconds, 5f));
        StandInAdNetwork Make(string name) => new(name, screen,
            AdSettings.Seconds(_settings, AdSettings.LoadDelayKey(name), 1f),
            AdSettings.Flag(_settings, AdSettings.FillKey(name), true));
        _startApp = Make(StartAppName);
        _adColony = Make(AdColonyName);
        _facebook = Make(FacebookName);
        // Zones tell AdColony's answers apart, so unset zones get distinct local names.
        _interstitialZone = Setting(AdSettings.AdColonyInterstitialZone, "interstitial");
        _bannerZone = Setting(AdSettings.AdColonyBannerZone, "banner");
        _currencyZone = Setting(AdSettings.AdColonyCurrencyZone, "currency");
    }

    private string Setting(string key, string fallback)
    {
        string v = _settings[key].Trim();
        return v.Length > 0 ? v : fallback;
    }

    // ---- by network id ----

    private void StartNetwork(int id)
    {
        switch (id)
        {
            case AdNetwork.AdCo:
                if (!is_ADC_Configured) ConfigureAds();
                break;
            case AdNetwork.Facebook:
                if (!_facebook.IsStarted) _facebook.StartNow();
                break;
        }
    }

    private void RequestInterstitial(int id)
    {
        switch (id)
        {
            case AdNetwork.StartApp: startaap_requestIntertetial(); break;
            case AdNetwork.AdCo: RequestFullad(); break;
            case AdNetwork.Host: HostInterstitial(); break;
            case AdNetwork.Facebook: LoadFbInterstitial(); break;
        }
    }

    private void ShowInterstitial(int id)
    {
        switch (id)
        {
            case AdNetwork.StartApp: startAppfullAd(); break;
            case AdNetwork.AdCo:
                Ad_interstitial?.Show();
                Ad_interstitial = null;
                break;
            case AdNetwork.Facebook: ShowFbInterstitial(); break;
        }
    }

    private void RequestVideo(int id)
    {
        switch (id)
        {
            case AdNetwork.StartApp: startaap_requestRewarded(); break;
            case AdNetwork.AdCo: RequestvideoAd(); break;
            case AdNetwork.Facebook: LoadRewardedVideo(); break;
        }
    }

    private void ShowVideo(int id)
    {
        switch (id)
        {
            case AdNetwork.StartApp: startAppVideoAd(); break;
            case AdNetwork.AdCo:
                Ad?.Show();
                Ad = null;
                break;
            case AdNetwork.Facebook: ShowRewardedVideo(); break;
        }
    }

    private bool VideoReady(int id) => id switch
    {
        AdNetwork.StartApp => startappvideoad,
        AdNetwork.AdCo => Ad != null,
        AdNetwork.Facebook => isLoadedvideo,
        _ => false,
    };

    // ---- StartApp ----

    public void startaap_requestIntertetial()
    {
        var ad = _startApp.Create(StandInAdKind.Interstitial, "");
        startapp_fullad = ad;
        ad.Loaded += () =>
        {
            if (ad != startapp_fullad) return;
            startappfullad = true;
            if (fullAdId == AdNetwork.StartApp) showAfterResponse(true);
        };
        ad.Failed += () =>
        {
            if (ad == startapp_fullad && fullAdId == AdNetwork.StartApp) showAfterResponse(false);
        };
        ad.Load();
    }

    public void startAppfullAd()
    {
        startapp_fullad?.Show();
        startappfullad = false;
    }

    public void startaap_requestRewarded()
    {
        var ad = _startApp.Create(StandInAdKind.Rewarded, "");
        startapp_rewardAd = ad;
        ad.Loaded += () =>
        {
            if (ad != startapp_rewardAd) return;
            startappvideoad = true;
            showVideoAfterResponse(true);
        };
        ad.Failed += () =>
        {
            if (ad == startapp_rewardAd) showVideoAfterResponse(false);
        };
        ad.Rewarded += RewardEarned;
        ad.Load();
    }

    public void startAppVideoAd()
    {
        startapp_rewardAd?.Show();
        startappvideoad = false;
    }

    // ---- AdColony ----

    public void ConfigureAds()
    {
        if (!_adColonyListening)
        {
            // Listened to once, however often it is configured: a second set would report every ad twice.
            _adColonyListening = true;
            _adColony.StartCompleted += zones =>
            {
                if (zones.Count == 0 || is_ADC_Configured) return;
                is_ADC_Configured = true;
                if (is_banner) UnHideAds();
            };
            _adColony.AdLoaded += OnAdColonyReady;
            _adColony.AdFailed += OnAdColonyFailed;
            _adColony.AdRewarded += ad => { if (ad.Kind == StandInAdKind.Rewarded) RewardEarned(); };
        }
        _adColony.Start([_interstitialZone, _bannerZone, _currencyZone]);
    }

    private void OnAdColonyReady(StandInAd ad)
    {
        if (ad.Kind == StandInAdKind.Banner) return;
        if (ad.Placement == _currencyZone)
        {
            Ad = ad;
            showVideoAfterResponse(true);
        }
        else if (ad.Placement == _interstitialZone)
        {
            Ad_interstitial = ad;
            showAfterResponse(true);
        }
    }

    private void OnAdColonyFailed(StandInAd ad)
    {
        if (ad.Kind == StandInAdKind.Banner || AdcolReqFail) return;
        if (ad.Placement == _currencyZone) showVideoAfterResponse(false);
        else if (ad.Placement == _interstitialZone) showAfterResponse(false);
        AdcolReqFail = true;
    }

    public void RequestFullad()
    {
        AdcolReqFail = false;
        _adColony.Create(StandInAdKind.Interstitial, _interstitialZone).Load();
    }

    public void RequestvideoAd()
    {
        AdcolReqFail = false;
        _adColony.Create(StandInAdKind.Rewarded, _currencyZone).Load();
    }

    public void RequestBannerAd(bool top)
    {
        var view = _adColony.Create(StandInAdKind.Banner, _bannerZone);
        view.Loaded += () =>
        {
            // A banner that arrives after the banner was hidden is not put up.
            if (!is_banner)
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

    // ---- Facebook Audience Network ----

    public void LoadBanner(bool top)
    {
        adView?.Dispose();
        var view = _facebook.Create(StandInAdKind.Banner, _settings[AdSettings.FacebookBanner]);
        adView = view;
        view.Loaded += () => { if (adView == view) view.Show(top); };
        view.Failed += () => { if (adView == view) adView = null; };
        view.Load();
    }

    public void LoadFbInterstitial()
    {
        if (interstitialAd is { IsShowing: false }) interstitialAd.Dispose();
        var ad = _facebook.Create(StandInAdKind.Interstitial, _settings[AdSettings.FacebookInterstitial]);
        interstitialAd = ad;
        ad.Loaded += () =>
        {
            if (ad != interstitialAd) return;
            isLoaded = true;
            showAfterResponse(true);
        };
        ad.Failed += () => { if (ad == interstitialAd) showAfterResponse(false); };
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
        var ad = _facebook.Create(StandInAdKind.Rewarded, _settings[AdSettings.FacebookRewarded]);
        rewardedVideoAd = ad;
        ad.Loaded += () =>
        {
            if (ad != rewardedVideoAd) return;
            isLoadedvideo = true;
            showVideoAfterResponse(true);
        };
        ad.Failed += () => { if (ad == rewardedVideoAd) showVideoAfterResponse(false); };
        ad.Closed += () =>
        {
            ad.Dispose();
            if (rewardedVideoAd == ad) rewardedVideoAd = null;
        };
        ad.Load();
    }

    /// <summary>Facebook pays as soon as the video is shown.</summary>
    public void ShowRewardedVideo()
    {
        bool shown = rewardedVideoAd?.Show() ?? false;
        if (shown) RewardEarned();
        else startappReward = false;
        isLoadedvideo = false;
    }

    // ---- the host's own ads ----

    public void showNativeBanner(bool Top)
    {
        HostBridge.Call("setAdLayout", Top ? 1 : 0, 0);
        HostBridge.Call("hideAds", false);
    }

    private void HostInterstitial()
    {
        HostBridge.Call("loadInterstital", is_alternate_ads);
        is_alternate_ads = !is_alternate_ads;
    }
}
