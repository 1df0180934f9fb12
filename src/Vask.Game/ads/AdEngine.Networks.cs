/*
 * Joins the network-neutral mediation to the StartApp, AdColony and Facebook adapters and to the
 * host's own ads. CreateNetworks builds the three adapters and passes each this engine as an
 * IAdWalk, through which they reach the walk's state. The mediation picks a network by id; the
 * private switches turn that id into a named step, and the step forwards to an adapter.
 * CreateNetworks must run first, since the network adapters are null until then.
 */
namespace Vask.Game.Ads;

/// <summary>
/// The per-network steps of the mediation, each network in its adapter over one small SDK interface
/// (<see cref="IAdSdk"/>): start, request, show, and the outcomes each reports back to the walks
/// (loaded, failed, reward earned). On the desktop the SDKs are the stand-in networks.
/// </summary>
public sealed partial class AdEngine : IAdWalk
{
    /// <summary>
    /// These names are what the SDK factory receives, and they also select each network's load
    /// delay and fill settings in StandIns.
    /// </summary>
    public const string StartAppName = "StartApp", AdColonyName = "AdColony", FacebookName = "Facebook";

    /// <summary>
    /// Null until CreateNetworks has run, so the forwarding properties below throw if read earlier.
    /// HostAds needs no SDK and exists from construction.
    /// </summary>
    public StartAppAdapter StartApp { get; private set; } = null!;
    public AdColonyAdapter AdColony { get; private set; } = null!;
    public FacebookAdapter Facebook { get; private set; } = null!;
    public HostAdsAdapter HostAds { get; } = new();

    /// <summary>Makes a network's SDK by name; the stand-in networks unless a test or a real SDK puts its own here.</summary>
    public static Func<string, IAdSdk>? SdkFactory;

    // ---- the adapters' objects, by the names the mediation knows them ----
    public ISdkAd? startapp_fullad => StartApp.startapp_fullad;
    /// <summary>
    /// This and the neighbouring properties read through to the adapter at each call; the engine
    /// keeps no copy that could go stale.
    /// </summary>
    public ISdkAd? startapp_rewardAd => StartApp.startapp_rewardAd;
    public ISdkAd? Ad_interstitial => AdColony.Ad_interstitial;
    public ISdkAd? Ad => AdColony.Ad;
    public List<ISdkAd> arrayList => AdColony.arrayList;
    public ISdkAd? ADC_adView => AdColony.ADC_adView;
    public bool AdcolReqFail => AdColony.AdcolReqFail;
    public ISdkAd? adView => Facebook.adView;
    public ISdkAd? interstitialAd => Facebook.interstitialAd;
    public ISdkAd? rewardedVideoAd => Facebook.rewardedVideoAd;
    public bool isLoaded => Facebook.isLoaded;
    public bool isLoadedvideo => Facebook.isLoadedvideo;
    public bool is_alternate_ads => HostAds.is_alternate_ads;

    /// <summary>
    /// Implemented explicitly, so the adapters reach these engine fields through IAdWalk without
    /// widening the class's public face. Only RewardedAd can be written through it.
    /// </summary>
    int IAdWalk.FullAdId => fullAdId;
    bool IAdWalk.BannerWanted => is_banner;
    bool IAdWalk.RewardedAd { get => rewardedAd; set => rewardedAd = value; }

    /// <summary>The stand-in networks, by name.</summary>
    public StandInAdNetwork Network(string name) => (name switch
    {
        StartAppName => StartApp.Sdk,
        AdColonyName => AdColony.Sdk,
        FacebookName => Facebook.Sdk,
        _ => throw new ArgumentException($"no ad network \"{name}\"", nameof(name)),
    }) as StandInAdNetwork ?? throw new InvalidOperationException($"\"{name}\" is not a stand-in network");

    /// <summary>
    /// Calling this again would replace the adapters, and with them the ads and flags the
    /// properties above report.
    /// </summary>
    private void CreateNetworks()
    {
        // StandIns runs only when no factory is set, so its ad screen is not created when another
        // SDK source is in place.
        var factory = SdkFactory ?? StandIns();
        StartApp = new StartAppAdapter(factory(StartAppName), this);
        // Zones tell AdColony's answers apart, so unset zones get distinct local names.
        AdColony = new AdColonyAdapter(factory(AdColonyName), this, Setting(AdSettings.AdColonyInterstitialZone, "interstitial"),
            Setting(AdSettings.AdColonyBannerZone, "banner"), Setting(AdSettings.AdColonyCurrencyZone, "currency"), _settings[AdSettings.AdColonyAppId]);
        Facebook = new FacebookAdapter(factory(FacebookName), this, _settings[AdSettings.FacebookBanner],
            _settings[AdSettings.FacebookInterstitial], _settings[AdSettings.FacebookRewarded]);
    }

    private Func<string, IAdSdk> StandIns()
    {
        // Created once, outside the returned lambda, so every network made by this factory shares
        // one screen. The fallbacks handed over are 5 seconds of video, 1 second of load delay and
        // ads being filled.
        var screen = StandInAdScreen.Create(AdSettings.Seconds(_settings, AdSettings.VideoSeconds, 5f));
        return name => new StandInAdNetwork(name, screen,
            AdSettings.Seconds(_settings, AdSettings.LoadDelayKey(name), 1f),
            AdSettings.Flag(_settings, AdSettings.FillKey(name), true));
    }

    private string Setting(string key, string fallback)
    {
        // A value of nothing but spaces counts as unset and gives the fallback; " zone1 " becomes
        // "zone1".
        string v = _settings[key].Trim();
        return v.Length > 0 ? v : fallback;
    }

    // ---- by network id ----

    private void StartNetwork(int id)
    {
        // AdColony is configured only while is_ADC_Configured is false, so repeated starts do not
        // configure it again. StartApp and Host ids need no step here and fall through.
        switch (id)
        {
            case AdNetwork.AdCo:
                if (!is_ADC_Configured) ConfigureAds();
                break;
            case AdNetwork.Facebook:
                Facebook.Start();
                break;
        }
    }

    private void RequestInterstitial(int id)
    {
        // The only id switch here that handles Host: its interstitial goes through this request
        // step, and ShowInterstitial has no case for it. An unknown id does nothing.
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
            case AdNetwork.AdCo: AdColony.ShowInterstitial(); break;
            case AdNetwork.Facebook: ShowFbInterstitial(); break;
        }
    }

    private void RequestVideo(int id)
    {
        // Host has no rewarded video, so its id is ignored here, in ShowVideo and in VideoReady.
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
            case AdNetwork.AdCo: AdColony.ShowVideo(); break;
            case AdNetwork.Facebook: ShowRewardedVideo(); break;
        }
    }

    /// <summary>
    /// Each network signals readiness its own way: StartApp and Facebook by a flag, AdColony by
    /// holding an ad object. Other ids count as not ready.
    /// </summary>
    private bool VideoReady(int id) => id switch
    {
        AdNetwork.StartApp => startappvideoad,
        AdNetwork.AdCo => Ad != null,
        AdNetwork.Facebook => isLoadedvideo,
        _ => false,
    };

    // ---- the steps by their names ----

    public void startaap_requestIntertetial() => StartApp.RequestInterstitial();
    /// <summary>
    /// These public steps hold no logic of their own; the id switches above and outside callers
    /// reach the same adapter code through them.
    /// </summary>
    public void startAppfullAd() => StartApp.ShowInterstitial();
    public void startaap_requestRewarded() => StartApp.RequestVideo();
    public void startAppVideoAd() => StartApp.ShowVideo();

    public void ConfigureAds() => AdColony.ConfigureAds();
    public void RequestFullad() => AdColony.RequestFullad();
    public void RequestvideoAd() => AdColony.RequestvideoAd();
    public void RequestBannerAd(bool top) => AdColony.RequestBannerAd(top);
    public void Destroy_adview() => AdColony.Destroy_adview();

    public void LoadBanner(bool top) => Facebook.LoadBanner(top);
    public void LoadFbInterstitial() => Facebook.LoadFbInterstitial();
    public void ShowFbInterstitial() => Facebook.ShowFbInterstitial();
    public void LoadRewardedVideo() => Facebook.LoadRewardedVideo();
    public void ShowRewardedVideo() => Facebook.ShowRewardedVideo();

    /// <summary>
    /// Static, unlike the other steps, so it can be called without an engine instance; it goes to
    /// the adapter class rather than to HostAds.
    /// </summary>
    public static void showNativeBanner(bool Top) => HostAdsAdapter.showNativeBanner(Top);
    private void HostInterstitial() => HostAds.Interstitial();
}
