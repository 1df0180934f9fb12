using System.Globalization;
using HostBridge = Vask.Game.Host.Host;
using Vask.Platform.Core;
using Vask.Platform.Net;
using Vask.Platform.Services;

namespace Vask.Game.Ads;

/// <summary>
/// The game's ad mediation, on the object named "Engine". At start it asks the maker's
/// ad-configuration server, once per kind (banner, interstitial, rewarded video), which networks
/// to use and in which order, and then walks down that list for every request until one network
/// delivers. It also carries the games-service sign-in and the device facts the requests send.
/// Network ids: 1 StartApp, 4 AdColony, 5 the host activity's own ads, 6 Facebook Audience Network.
/// The settings it reads are listed on <see cref="AdSettings"/>.
/// </summary>
public sealed partial class AdEngine : Component
{
    public static AdEngine? instance;

    private static readonly int[] BannerIds = [AdNetwork.AdCo, AdNetwork.Host, AdNetwork.Facebook];
    private static readonly int[] FullAdIds = [AdNetwork.StartApp, AdNetwork.AdCo, AdNetwork.Host, AdNetwork.Facebook];
    private static readonly int[] VideoIds = [AdNetwork.StartApp, AdNetwork.AdCo, AdNetwork.Facebook];

    /// <summary>Network lists in server order, filled once per run from the configuration answers.</summary>
    public List<int> bannerPriority = new();
    public List<int> fulladPriority = new();
    public List<int> videoadPriority = new();

    public int bannerId;
    public int bannerPriorityIndex;
    public int fullAdId = AdNetwork.StartApp;
    public int fullAdPriorityIndex;
    public int rewardAdId = AdNetwork.StartApp;
    public int videoAdPriorityIndex;

    /// <summary>1: walk the interstitial list; 2: play a video from the rewarded list instead; other values show nothing.</summary>
    public int fulladType = 1;

    public bool is_banner;
    /// <summary>The host's banner is blocked (set by the blocking check at start).</summary>
    public bool nativeAdBlank;
    /// <summary>The current video request pays a reward; cleared when the reward is raised, so it pays once.</summary>
    public bool rewardedAd;

    public static bool is_ADC_Configured;
    public static bool startappfullad;
    public static bool startappvideoad;
    /// <summary>A reward is due; the rewarded-video relay pays it and clears it.</summary>
    public static bool startappReward;

    public string deviceId = "";
    public string versionName = "";
    public string osVersion = "";
    public string model = "";
    public string appname = "";
    public string language = "";

    public bool is_login;
    public string appid = "";
    /// <summary>The blocking check page.</summary>
    public string url = "";

    public delegate void LoadingAd();
    public delegate void AdComplete();
    public delegate void InterLoadingAd();
    public delegate void InterAdComplete();

    /// <summary>A walk over the rewarded list begins.</summary>
    public static event LoadingAd? OnLoadingAd;
    /// <summary>A video is about to be shown, or a walk over the rewarded list ended.</summary>
    public static event AdComplete? OnAdLoaded;
    /// <summary>No video can be had: offline, or every network failed.</summary>
    public static event AdComplete? OnSorryPrompt;
    /// <summary>An interstitial was asked for.</summary>
    public static event InterLoadingAd? OnInterLoadingAd;
    /// <summary>An interstitial is about to be shown, or the interstitial walk ended without one.</summary>
    public static event InterAdComplete? OnInterAdLoaded;

    private Settings _settings = null!;
    private GamesService _games = null!;
    // Set while a video plays in place of an interstitial and its 5 s checks are running.
    private bool _interVideoWalk;

    /// <summary>Whether the ads can reach the network at all: only with a configuration server set.</summary>
    public bool IsReachable => _settings[AdSettings.Server].Trim().Length > 0;

    protected override void Awake()
    {
        _settings = Runtime.Service<Settings>() ?? Settings.FromValues(new Dictionary<string, string?>());
        appid = _settings[AdSettings.AppId];
        url = AdSettings.Page(_settings, AdSettings.CheckPath);
        CreateNetworks();

        Runtime.Web.Get(url, OnBlockCheck);
        instance = this;

        _games = GamesService.For(Runtime);
        _games.Activate(debugLog: false);
        SignIn();

        CollectDeviceFacts();
        HostBridge.Call("IntializeIntertital");
    }

    protected override void Start()
    {
        // The desktop window never dims or sleeps by itself, so keeping the screen awake needs nothing here.
        SendConfigurationRequests();
        HostBridge.Call("hideAds", true);
    }

    protected override void OnDestroy()
    {
        Facebook?.Dispose();
        if (instance == this) instance = null;
    }

    // ---- start-up: blocking check, sign-in, device facts ----

    private void OnBlockCheck(WebResult r)
    {
        string expected = _settings[AdSettings.BlockText];
        // An unset text blocks nothing, and a failed fetch is not an answer.
        nativeAdBlank = !r.IsError && expected.Length > 0 && string.Equals(r.Text, expected, StringComparison.Ordinal);
    }

    /// <summary>Starts a new games-service sign-in and returns at once; <see cref="is_login"/> turns true when it succeeds.</summary>
    public bool Login()
    {
        is_login = false;
        SignIn();
        return is_login;
    }

    private void SignIn() => _games.SignIn(ok => { if (ok) is_login = true; });

    private void CollectDeviceFacts()
    {
        try
        {
            var device = Runtime.Device;
            deviceId = device.DeviceId;
            versionName = typeof(AdEngine).Assembly.GetName().Version?.ToString(3) ?? "";
            osVersion = device.OperatingSystem;
            model = device.Model;
            appname = device.ProductName;
            language = device.Language;
        }
        catch (Exception ex)
        {
            // The facts read so far stay; the rest are sent empty.
            Log.Warn($"AdEngine: device facts incomplete ({ex.Message})");
        }
    }

    // ---- configuration ----

    /// <summary>The form every configuration request sends, in this order.</summary>
    public List<KeyValuePair<string, string>> ConfigurationFields() =>
    [
        new("id", deviceId),
        new("AppId", appid),
        new("appver", versionName),
        new("osver", osVersion),
        new("model", model),
        new("appname", appname),
        new("language", language),
    ];

    private void SendConfigurationRequests()
    {
        var fields = ConfigurationFields();
        Runtime.Web.PostForm(AdSettings.Page(_settings, AdSettings.BannerPath), fields, OnBannerAnswer);
        Runtime.Web.PostForm(AdSettings.Page(_settings, AdSettings.InterstitialPath), fields, OnInterstitialAnswer);
        Runtime.Web.PostForm(AdSettings.Page(_settings, AdSettings.RewardPath), fields, OnRewardAnswer);
    }

    /// <summary>Reads "#"-joined ids up to the first piece that is not a number.</summary>
    internal static void ParseIds(string text, List<int> into)
    {
        foreach (var piece in text.Split('#'))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) return;
            into.Add(id);
        }
    }

    private static void KeepAllowed(List<int> list, int[] allowed) => list.RemoveAll(id => Array.IndexOf(allowed, id) < 0);

    private void OnBannerAnswer(WebResult r)
    {
        // A failed request is no answer: the banner keeps its default (none).
        if (r.IsError) return;
        ParseIds(r.Text, bannerPriority);
        if (bannerPriority.Count > 0) KeepAllowed(bannerPriority, BannerIds);
        if (bannerPriorityIndex < bannerPriority.Count)
        {
            bannerId = bannerPriority[bannerPriorityIndex];
            StartNetwork(bannerId);
        }
    }

    private void OnInterstitialAnswer(WebResult r)
    {
        if (r.IsError) return;
        string text = r.Text;
        int last = text.LastIndexOf('~');
        if (last < 0)
        {
            // No type, no list: only a text that is a number in full sets the type.
            if (TryParseInt(text, out int whole)) fulladType = whole;
        }
        else if (TryParseInt(text[(last + 1)..], out int type))
        {
            fulladType = type;
            ParseIds(text[..text.IndexOf('~')], fulladPriority);
        }
        // An answer with no usable ids falls back to the host's interstitial.
        fullAdId = StartUpList(fulladPriority, FullAdIds, fullAdPriorityIndex, fullAdId, whenEmpty: AdNetwork.Host);
    }

    private void OnRewardAnswer(WebResult r)
    {
        if (r.IsError) return;
        ParseIds(r.Text, videoadPriority);
        rewardAdId = StartUpList(videoadPriority, VideoIds, videoAdPriorityIndex, rewardAdId, whenEmpty: AdNetwork.StartApp);
    }

    /// <summary>Filters a list, starts each network it names and returns the current id.</summary>
    private int StartUpList(List<int> list, int[] allowed, int index, int current, int whenEmpty)
    {
        if (list.Count == 0) return whenEmpty;
        KeepAllowed(list, allowed);
        foreach (int id in list.Distinct().ToArray()) StartNetwork(id);
        return index < list.Count ? list[index] : current;
    }

    private static bool TryParseInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    // ---- banner ----

    /// <summary>Shows the banner of the current banner network.</summary>
    public void UnHideAds()
    {
        if (bannerPriority.Count == 0) return;
        is_banner = true;
        switch (bannerId)
        {
            case AdNetwork.AdCo:
                // Not configured yet: the configuration's completion shows it, as a banner is now wanted.
                if (is_ADC_Configured) RequestBannerAd(false);
                break;
            case AdNetwork.Host:
                if (!nativeAdBlank) showNativeBanner(false);
                break;
            case AdNetwork.Facebook:
                LoadBanner(false);
                break;
        }
    }

    /// <summary>Hides the banner of every network.</summary>
    public void HideAds()
    {
        is_banner = false;
        // Every held view goes: a banner asked for twice must not outlive the hide.
        while (arrayList.Count > 0) Destroy_adview();
        HostAdsAdapter.HideBanner();
        Facebook.RemoveBanner();
    }

    /// <summary>The banner fallback: the next banner network (the host's at the end of the list), shown again 5 s later if still wanted.</summary>
    public void Banner_load_failed()
    {
        if (bannerPriorityIndex < bannerPriority.Count - 1)
        {
            bannerPriorityIndex++;
            bannerId = bannerPriority[bannerPriorityIndex];
        }
        else bannerId = AdNetwork.Host;
        StartNetwork(bannerId);
        Invoke(nameof(showBanner), 5f);
    }

    public void showBanner()
    {
        if (is_banner) UnHideAds();
    }

    // ---- interstitial ----

    /// <summary>Shows an interstitial (after each raid).</summary>
    public void fullAd()
    {
        Raise(OnInterLoadingAd, nameof(OnInterLoadingAd));
        if (fulladType == 1)
        {
            if (fulladPriority.Count > 0)
            {
                rewardedAd = false;
                fullAdId = fulladPriority[0];
                fullAdPriorityIndex = 0;
                RequestInterstitial(fullAdId);
            }
            else if (startappfullad) startAppfullAd();
        }
        else if (fulladType == 2)
        {
            if (fulladPriority.Count > 0)
            {
                rewardedAd = false;
                intertetialvideoAd();
            }
            else if (startappvideoad) startAppVideoAd();
        }
    }

    /// <summary>The interstitial walk: the current network loaded (true) or failed (false).</summary>
    public void showAfterResponse(bool show)
    {
        if (show)
        {
            Raise(OnInterAdLoaded, nameof(OnInterAdLoaded));
            ShowInterstitial(fullAdId);
            return;
        }
        if (fullAdPriorityIndex < fulladPriority.Count - 1)
        {
            fullAdPriorityIndex++;
            fullAdId = fulladPriority[fullAdPriorityIndex];
            RequestInterstitial(fullAdId);
        }
        else Raise(OnInterAdLoaded, nameof(OnInterAdLoaded));
    }

    /// <summary>A video from the rewarded list in place of an interstitial, each network given 5 s to load.</summary>
    public void intertetialvideoAd()
    {
        if (!IsReachable) return;
        StopInterVideoWalk();
        if (videoadPriority.Count >= 2)
        {
            rewardedAd = false;
            rewardAdId = videoadPriority[0];
            videoAdPriorityIndex = 0;
            _interVideoWalk = true;
            Raise(OnLoadingAd, nameof(OnLoadingAd));
            TimedVideoRequest();
        }
        else
        {
            startaap_requestIntertetial();
            rewardedAd = false;
            if (startappvideoad) startAppVideoAd();
        }
    }

    private void TimedVideoRequest()
    {
        if (rewardAdId is 6 or 4 or 1) RequestVideo(rewardAdId);
        Invoke(nameof(videoTimeCheck), 5f);
    }

    /// <summary>The check 5 s after a timed video request: show what is ready, or move on to the next network.</summary>
    public void videoTimeCheck()
    {
        if (!_interVideoWalk) return;
        if (VideoReady(rewardAdId))
        {
            _interVideoWalk = false;
            Raise(OnAdLoaded, nameof(OnAdLoaded));
            ShowVideo(rewardAdId);
        }
        else if (videoAdPriorityIndex < videoadPriority.Count - 1)
        {
            videoAdPriorityIndex++;
            rewardAdId = videoadPriority[videoAdPriorityIndex];
            TimedVideoRequest();
        }
        else
        {
            _interVideoWalk = false;
            Raise(OnAdLoaded, nameof(OnAdLoaded));
        }
    }

    private void StopInterVideoWalk()
    {
        _interVideoWalk = false;
        CancelInvoke(nameof(videoTimeCheck));
    }

    // ---- rewarded video ----

    /// <summary>Plays a rewarded video (the player asked for one).</summary>
    public void videoAd()
    {
        if (!IsReachable)
        {
            Raise(OnSorryPrompt, nameof(OnSorryPrompt));
            return;
        }
        StopInterVideoWalk();
        if (videoadPriority.Count == 0)
        {
            startaap_requestIntertetial();
            rewardedAd = true;
            if (startappvideoad) startAppVideoAd();
            return;
        }
        rewardedAd = true;
        rewardAdId = videoadPriority[0];
        videoAdPriorityIndex = 0;
        Raise(OnLoadingAd, nameof(OnLoadingAd));
        RequestVideo(rewardAdId);
    }

    /// <summary>The video walk: the current network loaded (true) or failed (false).</summary>
    public void showVideoAfterResponse(bool show)
    {
        if (show)
        {
            // A video that loads inside its 5 s is shown at once; the timed walk is then over.
            StopInterVideoWalk();
            Raise(OnAdLoaded, nameof(OnAdLoaded));
            ShowVideo(rewardAdId);
            return;
        }
        // In the timed walk the 5 s check moves on, so a failure must not step the walk a second time.
        if (_interVideoWalk) return;
        if (videoAdPriorityIndex >= videoadPriority.Count) return;
        if (videoAdPriorityIndex < videoadPriority.Count - 1)
        {
            videoAdPriorityIndex++;
            rewardAdId = videoadPriority[videoAdPriorityIndex];
            RequestVideo(rewardAdId);
        }
        else
        {
            Raise(OnAdLoaded, nameof(OnAdLoaded));
            Raise(OnSorryPrompt, nameof(OnSorryPrompt));
        }
    }

    /// <summary>A network reports the reward earned: it is due once per rewarded request.</summary>
    public void RewardEarned()
    {
        if (!rewardedAd) return;
        rewardedAd = false;
        startappReward = true;
    }

    // ---- events ----

    private void Raise(Delegate? handlers, string name)
    {
        if (handlers == null) return;
        // Each listener fails alone: a broken prompt must not stop the walk or the ad.
        foreach (var h in handlers.GetInvocationList())
            Runtime.Guard($"AdEngine.{name}", () => h.DynamicInvoke());
    }
}
