/*
 * Drives the ad adapters directly, with no ad server and, except in the last test, no booted game.
 * A request on a network adapter makes it create an ad through ScriptedSdk; the test fetches that
 * ad with Last and fires its load, failure, reward or close by hand, and the adapter passes the
 * outcome to Walk, whose log is compared. Nothing answers on its own, so a request must come
 * before Last, and a load before a show. The adapters also work with static flags on AdEngine,
 * which the constructor clears for each test case.
 */
using Vask.Game.Ads;

namespace Vask.Game.Tests.Ads;

/// <summary>
/// The network adapters' rules, over SDKs that load, fail or reward when the test says so, reporting
/// to a walk that records what it hears.
/// </summary>
public sealed class AdapterTests
{
    /// <summary>
    /// xUnit builds a new instance for every test case, theory rows included, so these static flags
    /// start false each time. Without the reset, a reward left waiting by one case would satisfy or
    /// break the asserts of the next.
    /// </summary>
    public AdapterTests()
    {
        AdEngine.startappReward = AdEngine.startappfullad = AdEngine.startappvideoad = AdEngine.is_ADC_Configured = false;
    }

    /// <summary>An SDK whose ads answer only when told to.</summary>
    private sealed class ScriptedSdk(string name) : IAdSdk
    {
        public string Name { get; } = name;
        public bool IsStarted { get; private set; }
        /// <summary>
        /// Counts calls of both Start and StartNow, so a test can check how often an adapter starts
        /// its SDK whichever way it does so.
        /// </summary>
        public int Starts;
        public List<IReadOnlyList<string>> StartZones { get; } = new();
        public List<Ad> Ads { get; } = new();
        public event Action<IReadOnlyList<string>>? StartCompleted;
        public event Action<ISdkAd>? AdLoaded;
        public event Action<ISdkAd>? AdFailed;
        public event Action<ISdkAd>? AdRewarded;

        public IReadOnlyDictionary<string, string>? Options;
        public string AppId = "";
        /// <summary>
        /// Only records what it was given: IsStarted stays false until the test calls
        /// CompleteStart, which leaves room to act between the start and its answer.
        /// </summary>
        public void Start(string appId, IReadOnlyList<string> zones, IReadOnlyDictionary<string, string> options)
        {
            Starts++;
            StartZones.Add(zones);
            AppId = appId;
            Options = options;
        }
        public void StartNow() { Starts++; IsStarted = true; }
        /// <summary>
        /// May be called more than once, and raises StartCompleted each time. Called without
        /// arguments it reports an empty zone list.
        /// </summary>
        public void CompleteStart(params string[] zones) { IsStarted = true; StartCompleted?.Invoke(zones); }

        public ISdkAd Create(AdKind kind, string placement)
        {
            var ad = new Ad(this, kind, placement);
            Ads.Add(ad);
            return ad;
        }

        /// <summary>
        /// Throws when no ad of this kind was created, so fetching an ad also checks that the
        /// adapter's request reached Create. After several requests it gives the newest one.
        /// </summary>
        public Ad Last(AdKind kind) => Ads.Last(a => a.Kind == kind);

        public sealed class Ad(ScriptedSdk sdk, AdKind kind, string placement) : ISdkAd
        {
            public AdKind Kind { get; } = kind;
            public string Placement { get; } = placement;
            public bool IsShowing { get; private set; }
            public bool IsLoaded, IsDisposed, Top;
            public int Loads;
            public bool ShowFails;
            /// <summary>
            /// Outcomes are raised on the ad and, for load, failure and reward, on the SDK as well,
            /// so an adapter may listen at either level. Closed and ActivityDestroyed exist on the
            /// ad alone.
            /// </summary>
            public event Action? Loaded, Failed, Rewarded, Closed, ActivityDestroyed;

            public void Load() => Loads++;
            /// <summary>
            /// Refuses an ad that is not loaded or is disposed, and any ad once ShowFails is set. A
            /// refusal leaves Top and IsShowing as they were.
            /// </summary>
            public bool Show(bool top = false)
            {
                if (ShowFails || !IsLoaded || IsDisposed) return false;
                Top = top;
                IsShowing = true;
                return true;
            }
            public void Dispose() { IsDisposed = true; IsShowing = false; }

            /// <summary>
            /// IsLoaded is set before the events go out, so an adapter that shows the ad from
            /// inside its loaded handler, as banners do, gets true from Show.
            /// </summary>
            public void LoadOk() { IsLoaded = true; Loaded?.Invoke(); sdk.AdLoaded?.Invoke(this); }
            /// <summary>
            /// Leaves IsLoaded and IsShowing alone, so a failure can also be reported for an ad
            /// that has already loaded.
            /// </summary>
            public void LoadFails() { Failed?.Invoke(); sdk.AdFailed?.Invoke(this); }
            public void Reward() { Rewarded?.Invoke(); sdk.AdRewarded?.Invoke(this); }
            /// <summary>
            /// Does not dispose the ad; a test that finds IsDisposed true after a close has seen
            /// the adapter do it.
            /// </summary>
            public void Close() { IsShowing = false; Closed?.Invoke(); }
            public void DestroyActivity() => ActivityDestroyed?.Invoke();
        }
    }

    /// <summary>The mediation's side: it records the outcomes and pays a reward once per rewarded request.</summary>
    private sealed class Walk : IAdWalk
    {
        /// <summary>
        /// Starts at 1, the id at which a StartApp interstitial reports to the walk; with 4 or 5 it
        /// only stands ready.
        /// </summary>
        public int FullAdId { get; set; } = 1;
        public bool BannerWanted { get; set; }
        public bool RewardedAd { get; set; } = true;
        public List<string> Heard { get; } = new();
        public int Paid;
        public void showAfterResponse(bool show) => Heard.Add(show ? "interstitial loaded" : "interstitial failed");
        public void showVideoAfterResponse(bool show) => Heard.Add(show ? "video loaded" : "video failed");
        /// <summary>
        /// Logs every report but pays only while RewardedAd is true, then spends it. Two reports in
        /// a row give "reward", "reward" and Paid 1.
        /// </summary>
        public void RewardEarned()
        {
            Heard.Add("reward");
            if (!RewardedAd) return;
            RewardedAd = false;
            AdEngine.startappReward = true;
            Paid++;
        }
        public void UnHideAds() => Heard.Add("banner again");
    }

    /// <summary>
    /// Three different names, so a test can tell from an ad's Placement which zone the adapter
    /// asked for.
    /// </summary>
    private const string InterZone = "vz-inter", BannerZone = "vz-banner", CurrencyZone = "vz-currency";

    /// <summary>Asks a network for an interstitial or a video, then makes its SDK answer.</summary>
    private static List<string> Run(string network, AdKind kind, string answer, int fullAdId = 1)
    {
        var sdk = new ScriptedSdk(network);
        var walk = new Walk { FullAdId = fullAdId };
        Action request, afterLoad = () => { };
        switch (network)
        {
            case "StartApp":
                var s = new StartAppAdapter(sdk, walk);
                request = kind == AdKind.Interstitial ? s.RequestInterstitial : s.RequestVideo;
                afterLoad = kind == AdKind.Interstitial ? s.ShowInterstitial : s.ShowVideo;
                break;
            case "AdColony":
                var a = new AdColonyAdapter(sdk, walk, InterZone, BannerZone, CurrencyZone);
                a.ConfigureAds();
                request = kind == AdKind.Interstitial ? a.RequestFullad : a.RequestvideoAd;
                afterLoad = kind == AdKind.Interstitial ? a.ShowInterstitial : a.ShowVideo;
                break;
            default:
                var f = new FacebookAdapter(sdk, walk, "banner", "inter", "reward");
                request = kind == AdKind.Interstitial ? f.LoadFbInterstitial : f.LoadRewardedVideo;
                afterLoad = kind == AdKind.Interstitial ? f.ShowFbInterstitial : f.ShowRewardedVideo;
                break;
        }
        request();
        var ad = sdk.Last(kind);
        // The request itself must have started the load, exactly once; the steps below only answer
        // it.
        Assert.Equal(1, ad.Loads);
        foreach (var step in answer.Split(' '))
        {
            switch (step)
            {
                case "load": ad.LoadOk(); break;
                case "fail": ad.LoadFails(); break;
                case "show": afterLoad(); break;
                case "reward": ad.Reward(); break;
            }
        }
        // With the count appended, one list comparison covers both what was reported and what was
        // paid.
        return walk.Heard.Append($"paid {walk.Paid}").ToList();
    }

    /// <summary>
    /// Each row gives the network, the kind and the steps; the remaining strings are gathered by
    /// the params array as the expected log, in order.
    /// </summary>
    [Theory]
    // interstitials: loaded or failed, told to the walk
    [InlineData("StartApp", AdKind.Interstitial, "load", "interstitial loaded", "paid 0")]
    [InlineData("StartApp", AdKind.Interstitial, "fail", "interstitial failed", "paid 0")]
    [InlineData("AdColony", AdKind.Interstitial, "load", "interstitial loaded", "paid 0")]
    [InlineData("AdColony", AdKind.Interstitial, "fail", "interstitial failed", "paid 0")]
    [InlineData("Facebook", AdKind.Interstitial, "load", "interstitial loaded", "paid 0")]
    [InlineData("Facebook", AdKind.Interstitial, "fail", "interstitial failed", "paid 0")]
    // videos: loaded or failed, and the reward each network raises
    [InlineData("StartApp", AdKind.Rewarded, "load show reward", "video loaded", "reward", "paid 1")]
    [InlineData("StartApp", AdKind.Rewarded, "fail", "video failed", "paid 0")]
    [InlineData("AdColony", AdKind.Rewarded, "load show reward", "video loaded", "reward", "paid 1")]
    [InlineData("AdColony", AdKind.Rewarded, "fail", "video failed", "paid 0")]
    // Facebook pays as soon as the show call returns, before the video has run
    [InlineData("Facebook", AdKind.Rewarded, "load show", "video loaded", "reward", "paid 1")]
    [InlineData("Facebook", AdKind.Rewarded, "fail", "video failed", "paid 0")]
    // a failure reported twice for one request counts once
    [InlineData("AdColony", AdKind.Rewarded, "fail fail", "video failed", "paid 0")]
    [InlineData("AdColony", AdKind.Interstitial, "fail fail", "interstitial failed", "paid 0")]
    // a reward reported twice pays once
    [InlineData("StartApp", AdKind.Rewarded, "load show reward reward", "video loaded", "reward", "reward", "paid 1")]
    public void Each_network_reports_its_outcomes_to_the_walk(string network, AdKind kind, string answer, params string[] heard)
    {
        Assert.Equal(heard, Run(network, kind, answer));
    }

    /// <summary>
    /// A null means the walk must hear nothing. With id 1 a load gives "interstitial loaded", "paid
    /// 0"; with id 4 it gives just "paid 0", and a failure is kept quiet in the same way.
    /// </summary>
    [Theory]
    [InlineData(1, "interstitial loaded")]
    [InlineData(4, null)]
    [InlineData(5, null)]
    public void A_StartApp_interstitial_reports_only_while_the_walk_is_at_StartApp_and_else_only_stands_ready(int fullAdId, string? heard)
    {
        var log = Run("StartApp", AdKind.Interstitial, "load", fullAdId);
        Assert.Equal(heard == null ? ["paid 0"] : [heard, "paid 0"], log);
        // The flag must be set in all three rows, reported or not. It is static, so it is read
        // before the second Run, which has its own SDK and walk but shares the AdEngine flags.
        Assert.True(AdEngine.startappfullad);
        Assert.Equal(heard == null ? ["paid 0"] : ["interstitial failed", "paid 0"], Run("StartApp", AdKind.Interstitial, "fail", fullAdId));
    }

    [Fact]
    public void Two_AdColony_video_requests_and_one_reward_pay_once()
    {
        var sdk = new ScriptedSdk("AdColony");
        var walk = new Walk();
        var a = new AdColonyAdapter(sdk, walk, InterZone, BannerZone, CurrencyZone);
        a.ConfigureAds();
        a.RequestvideoAd();
        a.RequestvideoAd();
        // Last gives the newest video ad, so the load and the reward arrive on the later request
        // while the earlier one stays unanswered.
        sdk.Last(AdKind.Rewarded).LoadOk();
        a.ShowVideo();
        sdk.Last(AdKind.Rewarded).Reward();
        Assert.Equal(1, walk.Paid);
        Assert.True(AdEngine.startappReward);
        // The adapter must have let go of its ad by now, so that a paid video cannot be shown
        // again.
        Assert.Null(a.Ad);
    }

    [Fact]
    public void AdColony_tells_its_ads_apart_by_zone_and_ignores_banners_in_the_walk()
    {
        var sdk = new ScriptedSdk("AdColony");
        var walk = new Walk { BannerWanted = true };
        var a = new AdColonyAdapter(sdk, walk, InterZone, BannerZone, CurrencyZone, "app0123456789abcdef01");
        a.ConfigureAds();
        // Single also proves that ConfigureAds started the SDK just once; the zones are compared
        // in the order interstitial, banner, currency.
        Assert.Equal([InterZone, BannerZone, CurrencyZone], sdk.StartZones.Single());
        Assert.Equal("app0123456789abcdef01", sdk.AppId);
        Assert.Equal("1", sdk.Options!["consent string"]);
        Assert.Equal("Happy Meta Time?", sdk.Options["test_key_02"]);

        a.RequestBannerAd(top: true);
        var banner = sdk.Last(AdKind.Banner);
        Assert.Equal(BannerZone, banner.Placement);
        banner.LoadOk();
        // A failure reported after the load must not take the banner away: it still shows and is
        // still held in ADC_adView.
        banner.LoadFails();
        // Checked before the interstitial is requested, while only the banner's load and failure
        // could have written to the log.
        Assert.Empty(walk.Heard);
        Assert.True(banner.IsShowing && banner.Top);
        Assert.Same(banner, a.ADC_adView);

        a.RequestFullad();
        Assert.Equal(InterZone, sdk.Last(AdKind.Interstitial).Placement);
        sdk.Last(AdKind.Interstitial).LoadOk();
        // The adapter holds the interstitial only between its load and its show; ShowInterstitial
        // clears the field.
        Assert.NotNull(a.Ad_interstitial);
        a.ShowInterstitial();
        Assert.Null(a.Ad_interstitial);
        Assert.Equal(["interstitial loaded"], walk.Heard);
    }

    [Fact]
    public void AdColony_banners_go_oldest_first_and_one_that_arrives_unwanted_is_dropped()
    {
        var sdk = new ScriptedSdk("AdColony");
        var walk = new Walk { BannerWanted = true };
        var a = new AdColonyAdapter(sdk, walk, InterZone, BannerZone, CurrencyZone);
        a.RequestBannerAd(false);
        var first = sdk.Last(AdKind.Banner);
        a.RequestBannerAd(false);
        var second = sdk.Last(AdKind.Banner);
        first.LoadOk();
        second.LoadOk();
        // One call removes one banner, the one that arrived first, and leaves the second in
        // arrayList.
        a.Destroy_adview();
        Assert.True(first.IsDisposed);
        Assert.Equal([second], a.arrayList);

        // The banner that loads while none is wanted must end up disposed and stay out of
        // arrayList, which still holds just the second.
        walk.BannerWanted = false;
        a.RequestBannerAd(false);
        sdk.Last(AdKind.Banner).LoadOk();
        Assert.True(sdk.Last(AdKind.Banner).IsDisposed);
        Assert.Equal([second], a.arrayList);
    }

    /// <summary>
    /// An empty zone list does not configure AdColony, so even a wanted banner stays away. With a
    /// zone returned it is configured, and the walk is told to bring the banner back only when one
    /// is wanted.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], false, 0)]
    [InlineData(false, new[] { "a" }, true, 0)]
    [InlineData(true, new[] { "a" }, true, 1)]
    public void AdColony_counts_as_configured_once_its_zones_come_back_and_then_shows_a_wanted_banner(
        bool bannerWanted, string[] zones, bool configured, int bannerAgain)
    {
        var sdk = new ScriptedSdk("AdColony");
        var walk = new Walk { BannerWanted = bannerWanted };
        var a = new AdColonyAdapter(sdk, walk, InterZone, BannerZone, CurrencyZone);
        a.ConfigureAds();
        // Configured twice before the answer (two lists arriving early): both configure, one completion counts.
        a.ConfigureAds();
        sdk.CompleteStart(zones);
        sdk.CompleteStart(zones);
        // Each ConfigureAds call reaches the SDK, unlike Facebook's Start, which lets only the
        // first through. Only the effect of the completion is limited to one.
        Assert.Equal(2, sdk.Starts);
        Assert.Equal(configured, AdEngine.is_ADC_Configured);
        Assert.Equal(bannerAgain, walk.Heard.Count(h => h == "banner again"));
    }

    [Fact]
    public void Facebook_starts_once_and_replaces_its_banner_view()
    {
        var sdk = new ScriptedSdk("Facebook");
        var f = new FacebookAdapter(sdk, new Walk(), "banner-id", "inter-id", "reward-id");
        f.Start();
        f.Start();
        Assert.Equal(1, sdk.Starts);

        f.LoadBanner(false);
        var first = sdk.Last(AdKind.Banner);
        Assert.Equal("banner-id", first.Placement);
        f.LoadBanner(true);
        var second = sdk.Last(AdKind.Banner);
        // The adapter holds a single banner view, so a new request must dispose the old one, even
        // though that one never loaded.
        Assert.True(first.IsDisposed);
        second.LoadOk();
        Assert.True(second.IsShowing && second.Top);
        second.LoadFails();
        // Unlike AdColony, a failure after the load makes the Facebook adapter drop its view.
        Assert.Null(f.adView);
    }

    [Fact]
    public void A_Facebook_video_whose_show_fails_pays_nothing_and_clears_a_waiting_reward()
    {
        var sdk = new ScriptedSdk("Facebook");
        var walk = new Walk();
        var f = new FacebookAdapter(sdk, walk, "b", "i", "r");
        f.LoadRewardedVideo();
        var ad = sdk.Last(AdKind.Rewarded);
        ad.LoadOk();
        Assert.True(f.isLoadedvideo);
        ad.ShowFails = true;
        // Set by hand to play a reward still waiting from before. The refused show has to clear
        // it, and the loaded mark with it.
        AdEngine.startappReward = true;
        f.ShowRewardedVideo();
        Assert.False(AdEngine.startappReward);
        Assert.Equal(0, walk.Paid);
        Assert.False(f.isLoadedvideo);
    }

    /// <summary>
    /// The columns are whether the ad closes first, then whether startappReward and the walk's
    /// RewardedAd are still true at the end. Without the close, both must go false; after a close,
    /// the loss of the screen changes neither.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void A_Facebook_video_whose_screen_goes_before_it_closes_drops_the_reward_it_has_not_paid(bool closedFirst, bool rewardStays, bool rewardedStays)
    {
        var sdk = new ScriptedSdk("Facebook");
        var walk = new Walk();
        var f = new FacebookAdapter(sdk, walk, "b", "i", "r");
        f.LoadRewardedVideo();
        var ad = sdk.Last(AdKind.Rewarded);
        ad.LoadOk();
        // The video is never shown here, because ShowRewardedVideo would pay at once and spend
        // RewardedAd, which has to be true going in.
        AdEngine.startappReward = true;
        if (closedFirst) ad.Close();
        ad.DestroyActivity();
        Assert.Equal(rewardStays, AdEngine.startappReward);
        Assert.Equal(rewardedStays, walk.RewardedAd);
        if (closedFirst) Assert.True(ad.IsDisposed);
    }

    [Fact]
    public void The_host_interstitial_alternates_its_flag_from_false()
    {
        var calls = new List<object?>();
        // Set before the game boots, so a loadInterstital call made during boot would be recorded
        // too; the exact list of three below therefore also shows that boot makes none.
        Vask.Platform.Services.HostRegistry.CallObserver = (_, method, args) => { if (method == "loadInterstital") calls.Add(args[0]); };
        try
        {
            using var g = GameHarness.Boot();
            g.RunFrames(1);
            var host = new HostAdsAdapter();
            host.Interstitial();
            host.Interstitial();
            host.Interstitial();
            Assert.Equal([false, true, false], calls);
        }
        finally
        {
            // The observer is static and would go on recording in later tests. The harness is
            // disposed at the end of the try block, so it is already gone when this runs.
            Vask.Platform.Services.HostRegistry.CallObserver = null;
        }
    }
}
