/*
 * Drives the banner switch through tandrel_engine.AdsTrue and AdsFalse and checks it from two
 * sides: the calls recorded on the host bridge and the objects shown in the game. Each test builds
 * its own AdRig, online with a chosen banner answer or offline. Where new host calls matter, a
 * test first notes how many were already recorded, because start-up itself sends hideAds. Host
 * banner tests need only a frame or so, while network banners load over game time and need seconds
 * to be run.
 */
using Vask.Game.Ads;
using Vask.Game.Front;

namespace Vask.Game.Tests.Ads;

/// <summary>The banner switch of every screen, as the host and the player see it.</summary>
public sealed class BannerTests
{
    [Fact]
    public void The_mediation_prepares_the_host_interstitial_and_hides_the_host_banner_at_start()
    {
        using var rig = AdRig.Offline();
        var init = Assert.Single(rig.CallsOf("IntializeIntertital"));
        Assert.Empty(init);
        Assert.Contains(rig.CallsOf("hideAds"), a => a is [true]);
        Assert.True(rig.HostActivity.InterstitialInitialised);
        Assert.False(rig.HostActivity.BannerShown);
    }

    [Fact]
    public void Host_banner_switch_reaches_the_host_with_java_typed_arguments()
    {
        // The first allowed id in the answer becomes the banner in use, so 5#6 selects 5, the
        // host's own banner, and 6 is only next in the list.
        using var rig = AdRig.Online(banner: "5#6");
        int from = rig.HostCalls.Count;

        tandrel_engine.AdsTrue();
        rig.Game.RunFrames(1);
        var shown = rig.HostCalls.Skip(from).ToList();
        // The order counts: the position is set before the banner is made visible. The argument of
        // hideAds is negative, so false shows the banner and true hides it.
        Assert.Equal(["setAdLayout", "hideAds"], shown.Select(c => c.Method));
        Assert.Equal(new object?[] { 0, 0 }, shown[0].Args);
        // The runtime type is checked besides the value, because the host call fails when
        // setAdLayout gets a long or hideAds gets an int.
        Assert.All(shown[0].Args, a => Assert.IsType<int>(a));
        Assert.Equal(new object?[] { false }, shown[1].Args);
        Assert.IsType<bool>(shown[1].Args[0]);
        Assert.True(rig.Game.IsShown("HostBanner"));
        Assert.False(rig.HostActivity.BannerAtTop);
        Assert.Equal("Advertisement", rig.Game.Label("HostBannerTag"));

        from = rig.HostCalls.Count;
        tandrel_engine.AdsFalse();
        rig.Game.RunFrames(1);
        var hide = Assert.Single(rig.HostCalls.Skip(from));
        Assert.Equal("hideAds", hide.Method);
        Assert.Equal(new object?[] { true }, hide.Args);
        Assert.False(rig.Game.IsShown("HostBanner"));
        Assert.False(rig.Ads.is_banner);
    }

    [Fact]
    public void A_blocked_host_banner_is_only_marked_as_wanted()
    {
        const string page = "https://store.example/developer?id=Maker";
        // The check page equals the blocking text, so the host banner is blocked. The switch then
        // still sets is_banner, but nothing is sent to the host.
        using var rig = AdRig.Online(banner: "5", checkPage: page, settings: new() { ["Ads:BlockText"] = page });
        int from = rig.HostCalls.Count;
        tandrel_engine.AdsTrue();
        rig.Game.RunFrames(1);
        Assert.True(rig.Ads.is_banner);
        Assert.Empty(rig.HostCalls.Skip(from));
        Assert.False(rig.Game.IsShown("HostBanner"));
    }

    [Fact]
    public void With_no_banner_list_the_switch_does_nothing()
    {
        using var rig = AdRig.Offline();
        int from = rig.HostCalls.Count;
        tandrel_engine.AdsTrue();
        rig.Game.RunFrames(1);
        Assert.False(rig.Ads.is_banner);
        Assert.Empty(rig.CallsOf("setAdLayout", from));
    }

    [Theory]
    [InlineData("6", "Facebook")]
    [InlineData("4", "AdColony")]
    public void A_network_banner_shows_when_it_loads_and_goes_with_the_hide(string answer, string network)
    {
        using var rig = AdRig.Online(banner: answer);
        // AdColony's configuration completes one load delay after its answer.
        rig.Game.RunSeconds(1.5);
        tandrel_engine.AdsTrue();
        rig.Game.RunSeconds(1.5);
        var screen = rig.Game.Get(StandInAdScreen.ObjectName).GetComponent<StandInAdScreen>()!;
        Assert.Equal(1, screen.BannersShown);
        Assert.Equal(network, rig.Game.Label("AdNetwork"));

        tandrel_engine.AdsFalse();
        rig.Game.RunFrames(2);
        Assert.Equal(0, screen.BannersShown);
    }

    [Fact]
    public void A_banner_asked_for_before_AdColony_is_configured_appears_when_it_is()
    {
        using var rig = AdRig.Online(banner: "4");
        tandrel_engine.AdsTrue();
        // Read before any frame runs, which proves the banner was asked for too early. The three
        // seconds then cover the configuration and the banner's own load.
        Assert.False(AdEngine.is_ADC_Configured);
        rig.Game.RunSeconds(3);
        Assert.True(AdEngine.is_ADC_Configured);
        Assert.Equal(1, rig.Game.Get(StandInAdScreen.ObjectName).GetComponent<StandInAdScreen>()!.BannersShown);
    }

    [Fact]
    public void Two_shows_and_one_hide_leave_no_banner_behind()
    {
        using var rig = AdRig.Online(banner: "4");
        rig.Game.RunSeconds(1.5);
        tandrel_engine.AdsTrue();
        // No frame runs between the two calls, so the second show arrives while the first is still
        // pending. The run after the hide gives a late load time to appear and be counted.
        tandrel_engine.AdsTrue();
        rig.Game.RunSeconds(1.5);
        tandrel_engine.AdsFalse();
        rig.Game.RunSeconds(1.5);
        Assert.Equal(0, rig.Game.Get(StandInAdScreen.ObjectName).GetComponent<StandInAdScreen>()!.BannersShown);
    }
}
