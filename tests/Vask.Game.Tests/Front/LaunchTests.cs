/*
 * Boots the game from its launch and follows it through host calls, consent, the loading countdown
 * and the home page, up to play. Each test gets its own harness and clock, and its save data
 * decides the path: empty for a first launch, privacypolicy set to skip consent, GameSwitch set
 * for a return from the mini game. Time passes only through RunSeconds, so the waits are part of
 * what is tested.
 */
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Core;

namespace Vask.Game.Tests.Front;

public class LaunchTests
{
    private static ManualClock Clock() => new(new DateTime(2026, 5, 2, 18, 0, 0)) { FollowGameTime = false };

    [Fact]
    public void The_launch_tells_the_host_its_build_and_app_id_and_hides_the_splash_half_a_second_later()
    {
        using var g = GameHarness.Boot(clock: Clock(), settings: new Dictionary<string, string?> { [Settings.AppIdKey] = "4821" });
        g.RunSeconds(1);
        var calls = g.HostCalls;
        var build = calls.First(c => c.Method == "setBuildForGplay");
        Assert.Equal("1", build.Args[0]);
        // The build call must come before the app id.
        Assert.True(calls.IndexOf(build) < calls.FindIndex(c => c.Method == "set_AppId"));
        var appId = calls.First(c => c.Method == "set_AppId");
        Assert.Equal("4821", appId.Args[0]);
        Assert.True(calls.IndexOf(appId) > 0);
        // The launch object's first frame is the first frame of the app; its routine hides the splash 0.5 s later.
        Assert.Contains(calls, c => c.Method == "hideSplashView" && Math.Abs(c.At - (appId.At + 0.5)) < 0.05);
        Assert.Equal("MainMenuVask", g.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void First_launch_waits_for_consent_then_counts_down_the_tip_and_shows_the_home_page()
    {
        using var g = GameHarness.Boot(clock: Clock());
        // Eight seconds would be enough to finish the countdown, so the time still being 10 shows
        // that missing consent holds it back.
        g.RunSeconds(8);
        Assert.True(g.IsShown("PrivacyPrompt"));
        Assert.True(g.IsShown("PrivacyAcceptBtn"));
        var loading = g.Get("LoadingScreen").GetComponent<LoadingScreen>()!;
        Assert.Equal(10f, loading.time);
        Assert.False(g.IsShown("Home_Page"));

        // Play refuses without consent.
        loading.Play_btn();
        Assert.False(g.IsShown("ForeGroundData"));

        g.Tap("PrivacyAcceptBtn");
        Assert.False(g.IsShown("PrivacyPrompt"));
        Assert.Equal(1, g.Save.GetInt("privacypolicy"));
        g.RunSeconds(2.6);
        // The countdown drops by about 2 a second: from 10 it is near 5 after 2.6 seconds, and has
        // run out by 5.2.
        Assert.InRange(loading.time, 4f, 5f);
        Assert.True(g.IsShown("LoadingScreen"));
        g.RunSeconds(2.6);
        Assert.False(g.IsShown("LoadingScreen"));
        Assert.True(g.IsShown("Home_Page"));
        Assert.True(g.IsShown("Home_PageFemalePenguine"));

        g.Tap("PlayButton");
        Assert.False(g.IsShown("Home_Page"));
        Assert.True(g.IsShown("WelcomePrompt"));
        Assert.Equal("20 / 50", g.Label("Total_spins"));
        Assert.Equal("30000", g.Label("Total_coins"));
    }

    [Fact]
    public void Later_launches_skip_the_consent_prompt()
    {
        using var g = GameHarness.Boot(clock: Clock(), save: s => s.SetInt("privacypolicy", 1));
        g.RunSeconds(1);
        Assert.False(g.IsShown("PrivacyPrompt"));
        g.RunSeconds(5);
        Assert.True(g.IsShown("Home_Page"));
    }

    [Fact]
    public void Showing_the_loading_screen_while_it_is_shown_starts_no_second_countdown()
    {
        using var g = GameHarness.Boot(clock: Clock(), save: s => s.SetInt("privacypolicy", 1));
        g.RunSeconds(1.2);
        var loading = g.Get("LoadingScreen").GetComponent<LoadingScreen>()!;
        // The reading is taken mid-countdown. One countdown removes exactly 2 in the next second;
        // a second one running alongside would remove more and break the equality.
        float before = loading.time;
        g.Get("LoadingScreen").SetActive(true);
        g.RunSeconds(1.0);
        Assert.Equal(before - 2, loading.time);
    }

    /// <summary>
    /// Ten draws share fewer tips: 5 and 6 show the same one, and 8 and 9 fall back to the tip of
    /// draw 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Get 6 spins in every hour")]
    [InlineData(1, "Shield will protect you from attack")]
    [InlineData(2, "Feed your pets with candies")]
    [InlineData(3, "Don't lose Cash King")]
    [InlineData(4, "Play mini game and get candies")]
    [InlineData(5, "New islands are waiting for you")]
    [InlineData(6, "New islands are waiting for you")]
    [InlineData(7, "Extra shields will give you extra spins")]
    [InlineData(8, "Get 6 spins in every hour")]
    [InlineData(9, "Get 6 spins in every hour")]
    public void Each_draw_shows_its_tip(int draw, string tip)
    {
        // The scripted random answers the draw from 0 up to but not including 10 with the chosen
        // number, which makes the tip predictable.
        var random = new Vask.Game.Tests.Wheel.WheelFixture.RangeScript().Int(0, 10, draw); // the tip draws 0–9
        using var g = GameHarness.Boot(clock: Clock(), random: random, save: s => s.SetInt("privacypolicy", 1));
        g.RunSeconds(1);
        Assert.Equal(tip, g.Label("TipText"));
    }

    [Fact]
    public void Returning_with_mini_game_winnings_skips_the_home_page_and_shows_them()
    {
        // Consent is not stored here, yet no accept tap is needed: the return from the mini game
        // has to get past the loading screen by itself. The tutorial is marked done in the save as
        // well.
        using var g = GameHarness.Boot(clock: Clock(), save: s =>
        {
            GameHarness.TutorialDone(s);
            s.SetInt("GameSwitch", 1);
            s.SetInt("fruitCoin", 1500);
            s.SetInt("fruitCandy", 1);
        });
        g.RunSeconds(6);
        Assert.False(g.IsShown("Home_Page"));
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.True(g.IsShown("CoinWinAnimation"));
        Assert.Equal("+1500", g.Label("CoinWinLabel"));
        Assert.True(g.IsShown("CandyWinAnimation"));
        // The switch has to be cleared once used, or the next launch would again be taken for a
        // return from the mini game.
        Assert.Equal(0, g.Save.GetInt("GameSwitch"));
        // A static field, so its value is not tied to this game instance; it must be false once
        // the winnings are shown.
        Assert.False(MainMenuVask.isAnyOverScreen);
    }
}
