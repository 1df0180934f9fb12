using Vask.Game.Ads;

namespace Vask.Game.Tests.Ads;

/// <summary>
/// Interstitial and video requests walking down their lists over the stand-in networks, as the
/// prompts see them (the events) and as the player sees them (what is shown, what is paid).
/// </summary>
public sealed class AdWalkTests
{
    private static Dictionary<string, string?> Fill(bool startApp = true, bool adColony = true, bool facebook = true) => new()
    {
        ["Ads:StartApp:Fill"] = startApp.ToString(),
        ["Ads:AdColony:Fill"] = adColony.ToString(),
        ["Ads:Facebook:Fill"] = facebook.ToString(),
    };

    private static StandInAdScreen Screen(AdRig rig) =>
        rig.Game.Get(StandInAdScreen.ObjectName).GetComponent<StandInAdScreen>()!;

    [Fact]
    public void Offline_a_video_request_only_says_sorry_and_an_interstitial_shows_nothing()
    {
        using var rig = AdRig.Offline();
        rig.Ads.videoAd();
        rig.Ads.fullAd();
        rig.Game.RunSeconds(12);
        Assert.Equal(["OnSorryPrompt", "OnInterLoadingAd"], rig.Events);
        Assert.Null(Screen(rig).Showing);
        Assert.False(rig.HostActivity.InterstitialShown);
        Assert.Empty(rig.CallsOf("loadInterstital"));
    }

    [Fact]
    public void On_the_list_6_5_4_a_failure_of_6_ends_at_the_host_interstitial()
    {
        using var rig = AdRig.Online(inter: "6#5#4~1", settings: Fill(facebook: false));
        rig.Ads.fullAd();
        rig.Game.RunSeconds(4);

        Assert.Equal(["OnInterLoadingAd"], rig.Events);
        var call = Assert.Single(rig.CallsOf("loadInterstital"));
        Assert.Equal(new object?[] { false }, call);
        Assert.True(rig.HostActivity.InterstitialShown);
        // AdColony, next in the list, is never asked.
        Assert.DoesNotContain(rig.Ads.Network(AdEngine.AdColonyName).Ads, a => a.Kind == AdKind.Interstitial);
    }

    [Fact]
    public void The_host_interstitial_flag_alternates_from_false()
    {
        using var rig = AdRig.Online(inter: "6#5~1", settings: Fill(facebook: false));
        for (int i = 0; i < 3; i++)
        {
            rig.Ads.fullAd();
            rig.Game.RunSeconds(2);
        }
        Assert.Equal([false, true, false], rig.CallsOf("loadInterstital").Select(a => (bool)a[0]!));
    }

    [Theory]
    // the first network delivers: it is shown
    [InlineData("6#4~1", true, true, new[] { "OnInterLoadingAd", "OnInterAdLoaded" }, "Facebook")]
    // the first fails, the second delivers
    [InlineData("6#4~1", false, true, new[] { "OnInterLoadingAd", "OnInterAdLoaded" }, "AdColony")]
    // both fail: the walk ends without an ad
    [InlineData("6#4~1", false, false, new[] { "OnInterLoadingAd", "OnInterAdLoaded" }, null)]
    public void Interstitial_walk_shows_the_first_network_that_delivers(string answer, bool facebook, bool adColony, string[] events, string? shown)
    {
        using var rig = AdRig.Online(inter: answer, settings: Fill(facebook: facebook, adColony: adColony));
        rig.Ads.fullAd();
        rig.Game.RunSeconds(3);
        Assert.Equal(events, rig.Events);
        Assert.Equal(shown, Screen(rig).Showing?.Network.Name);
        Assert.False(AdEngine.startappReward);
        Assert.False(rig.Game.Get("VideoAddCongoPrompt").ActiveSelf);
    }

    [Fact]
    public void A_rewarded_list_of_one_network_that_fails_says_loaded_then_sorry()
    {
        using var rig = AdRig.Online(reward: "4", settings: Fill(adColony: false));
        rig.Ads.videoAd();
        rig.Game.RunSeconds(3);
        Assert.Equal(["OnLoadingAd", "OnAdLoaded", "OnSorryPrompt"], rig.Events);
        Assert.Null(Screen(rig).Showing);
        Assert.False(AdEngine.startappReward);
        Assert.False(rig.Game.Get("VideoAddCongoPrompt").ActiveSelf);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_once()
    {
        using var rig = AdRig.Online(reward: "6#4", settings: Fill(facebook: false));
        rig.Ads.videoAd();
        rig.Game.RunSeconds(3);
        Assert.Equal(["OnLoadingAd", "OnAdLoaded"], rig.Events);
        var screen = Screen(rig);
        Assert.Equal("AdColony", screen.Showing?.Network.Name);
        // The video cannot be closed, and has not paid, until it has run.
        Assert.False(rig.Game.IsShown("AdCloseBtn"));
        Assert.False(AdEngine.startappReward);
        Assert.False(rig.Game.Get("VideoAddCongoPrompt").ActiveSelf);

        rig.Game.RunSeconds(5.5);
        // The reward went to the main scene's video offer, which now asks the player to collect it.
        Assert.True(rig.Game.Get("VideoAddCongoPrompt").ActiveSelf);
        Assert.False(AdEngine.startappReward);
        Assert.Equal("Reward earned", rig.Game.Label("AdCountdown"));
        rig.Game.Tap("AdCloseBtn");
        rig.Game.RunFrames(2);
        Assert.Null(screen.Showing);
        Assert.False(rig.Game.IsShown("AdFullScreen"));
        // The request has paid: it pays nothing more.
        Assert.False(rig.Ads.rewardedAd);
    }

    [Fact]
    public void A_facebook_video_pays_as_soon_as_it_is_shown()
    {
        using var rig = AdRig.Online(reward: "6");
        rig.Ads.videoAd();
        rig.Game.RunSeconds(1.5);
        Assert.Equal("Facebook", Screen(rig).Showing?.Network.Name);
        Assert.True(rig.Game.Get("VideoAddCongoPrompt").ActiveSelf);
    }

    [Theory]
    // two or more video ids: each network gets 5 s, the first one that loads is shown, and nothing is paid
    [InlineData("6#4", new[] { "OnInterLoadingAd", "OnLoadingAd", "OnAdLoaded" }, "AdColony")]
    // fewer than two: it falls back to StartApp, which has no video ready, and nothing is shown
    [InlineData("4", new[] { "OnInterLoadingAd" }, null)]
    public void Interstitial_as_video_walks_the_rewarded_list_or_falls_back_to_StartApp(string reward, string[] events, string? shown)
    {
        using var rig = AdRig.Online(inter: "6#1~2", reward: reward, settings: Fill(facebook: false));
        rig.Ads.fullAd();
        rig.Game.RunSeconds(12);
        Assert.Equal(events, rig.Events);
        Assert.Equal(shown, Screen(rig).Showing?.Network.Name);
        bool askedStartApp = rig.Ads.Network(AdEngine.StartAppName).Ads.Any(a => a.Kind == AdKind.Interstitial);
        Assert.Equal(shown == null, askedStartApp);
        rig.Game.RunSeconds(6);
        Assert.False(AdEngine.startappReward);
        Assert.False(rig.Game.Get("VideoAddCongoPrompt").ActiveSelf);
    }

    [Fact]
    public void Interstitial_as_video_tries_every_network_once_in_turn()
    {
        // Both fail fast: the 5 s checks, not the failures, move the walk on, so no network is skipped.
        using var rig = AdRig.Online(inter: "6~2", reward: "6#4#1", settings: Fill(false, false, false));
        rig.Ads.fullAd();
        rig.Game.RunSeconds(4);
        Assert.Equal(6, rig.Ads.rewardAdId);
        rig.Game.RunSeconds(5);
        Assert.Equal(4, rig.Ads.rewardAdId);
        rig.Game.RunSeconds(5);
        Assert.Equal(1, rig.Ads.rewardAdId);
        rig.Game.RunSeconds(5);
        Assert.Equal(["OnInterLoadingAd", "OnLoadingAd", "OnAdLoaded"], rig.Events);
        Assert.Single(rig.Ads.Network(AdEngine.FacebookName).Ads, a => a.Kind == AdKind.Rewarded);
        Assert.Single(rig.Ads.Network(AdEngine.StartAppName).Ads, a => a.Kind == AdKind.Rewarded);
    }

    [Fact]
    public void A_StartApp_interstitial_readied_by_a_video_request_is_shown_at_once_only_while_StartApp_is_current()
    {
        // The interstitial list held only ids the filter removes: StartApp stays current and its interstitial shows.
        using (var rig = AdRig.Online(inter: "9~1"))
        {
            rig.Ads.videoAd();
            rig.Game.RunSeconds(2);
            Assert.Equal("StartApp", Screen(rig).Showing?.Network.Name);
        }
        // An empty interstitial answer makes the host current: the StartApp interstitial is only readied.
        using (var rig = AdRig.Online(inter: ""))
        {
            rig.Ads.videoAd();
            rig.Game.RunSeconds(2);
            Assert.Null(Screen(rig).Showing);
            Assert.True(AdEngine.startappfullad);
            // The next interstitial, with no list, shows it.
            rig.Ads.fullAd();
            rig.Game.RunFrames(2);
            Assert.Equal("StartApp", Screen(rig).Showing?.Network.Name);
        }
    }
}
