/*
 * Calls the host by method name through the bridge and checks the effect on the game's objects and
 * on MainPanelActivity. Each test boots a game and runs two frames before its first call, then a
 * frame before it looks at what is shown. The alias is needed because Host alone would resolve to
 * the namespace here.
 */
using HostBridge = Vask.Game.Host.Host;
using Vask.Game.Host;

namespace Vask.Game.Tests.Ads;

/// <summary>The host activity's own banner and interstitial, driven through the bridge as the game drives them.</summary>
public sealed class HostAdsTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Layout_puts_the_banner_at_the_top_or_the_bottom(int position, bool top)
    {
        using var game = GameHarness.Boot();
        game.RunFrames(2);
        HostBridge.Call("setAdLayout", position, 0);
        HostBridge.Call("hideAds", false);
        game.RunFrames(1);
        var banner = game.Get("HostBanner");
        Assert.True(banner.IsShown);
        Assert.Equal(top, banner.Transform.LocalPosition.Y > 0);
        // Half the 1920 height is 960; less half the 150 banner height, 75, that gives 885. The
        // banner thus touches the screen edge, at +885 for position 1 and -885 for position 0.
        Assert.Equal(1920f / 2 - 75, MathF.Abs(banner.Transform.LocalPosition.Y));
        Assert.Equal((1080f, 150f), (banner.Transform.Size.X, banner.Transform.Size.Y));
    }

    [Fact]
    public void Wrong_argument_types_end_the_call_without_showing_anything()
    {
        using var game = GameHarness.Boot();
        game.RunFrames(2);
        Assert.ThrowsAny<Exception>(() => HostBridge.Call("setAdLayout", 1L, 0));
        Assert.ThrowsAny<Exception>(() => HostBridge.Call("hideAds", 0));
        Assert.False(MainPanelActivity.ctx!.BannerShown);
    }

    [Fact]
    public void The_interstitial_covers_the_game_until_the_player_closes_it()
    {
        using var game = GameHarness.Boot();
        game.RunFrames(2);
        HostBridge.Call("loadInterstital", false);
        game.RunFrames(1);
        Assert.True(game.IsShown("HostInterstitial"));
        Assert.Equal("Advertisement", game.Label("HostInterstitialTag"));
        Assert.False(game.IsShown("HostInterstitialClose"));

        // The extra 0.1 second carries the game past the delay, before which the close button is
        // not shown.
        game.RunSeconds(MainPanelActivity.InterstitialCloseDelay + 0.1);
        game.Tap("HostInterstitialClose");
        game.RunFrames(1);
        Assert.False(game.IsShown("HostInterstitial"));
    }
}
