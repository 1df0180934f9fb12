/*
 * Follows the video offer from the button tap through the ad events to the prompts and the paid
 * spin. The local Online and Offline helpers seed a save, build the rig and enter the main screen,
 * so every test starts there. Some tests tap the button, while others call the handler, raise
 * AdEngine.startappReward or call videoAd directly to reach one step alone. Rewards travel by that
 * static flag: it is cleared once seen, and the spin is added only when the player confirms the
 * prompt.
 */
using System.Globalization;
using Vask.Game.Ads;
using Vask.Game.Wheel;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Ads;

/// <summary>The main screen's video offer: the buttons, the prompts that follow the ad events, the reward relay and the extra spin it pays.</summary>
public sealed class VideoPromptTests
{
    /// <summary>
    /// Returns a delegate that fills the save before the game boots. The invariant culture matters
    /// because / and : in the format are replaced by the culture's own separators otherwise; here
    /// the text is 2026/06/15 10:00:00.
    /// </summary>
    private static Action<IKeyValueStore> Ready(int extra = 0) => s =>
    {
        Player(spins: 30, extra: extra)(s);
        s.SetString("SpinHourly", new DateTime(2026, 6, 15, 10, 0, 0).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture));
    };

    private static AdRig Online(string reward = "1", int extra = 0, Dictionary<string, string?>? settings = null)
    {
        var rig = AdRig.Online(reward: reward, settings: settings, save: Ready(extra));
        rig.Game.EnterMainScreen();
        return rig;
    }

    private static AdRig Offline(Action<IKeyValueStore>? save = null)
    {
        var rig = AdRig.Offline(save: save ?? Ready());
        rig.Game.EnterMainScreen();
        return rig;
    }

    [Fact]
    public void Offline_a_video_button_shows_only_the_sorry_prompt_and_its_ok_gives_the_screen_back()
    {
        using var rig = Offline();
        rig.Game.Tap("AdCoButton");
        rig.Game.RunFrames(2);
        Assert.True(rig.Game.IsShown("SorryPrompt"));
        Assert.False(rig.Game.IsShown("LoadingPrompt"));
        Assert.False(rig.Game.IsShown("InterLoadingPrompt"));
        Assert.False(rig.Game.IsShown("VideoAddCongoPrompt"));
        Assert.True(MainMenuVask.isAnyOverScreen);
        rig.Game.RunSeconds(0.4);
        rig.Game.Tap("SorryOk");
        Assert.False(rig.Game.IsShown("SorryPrompt"));
        Assert.False(MainMenuVask.isAnyOverScreen);
    }

    [Fact]
    public void A_video_button_does_nothing_during_a_spin()
    {
        using var rig = Offline();
        rig.Game.Tap("Spin_button");
        rig.Game.RunSeconds(0.5);
        rig.Game.Tap("AdCoButton");
        rig.Game.RunFrames(2);
        // No event at all shows that the ad walk never began, which is stronger than finding the
        // prompt hidden.
        Assert.Empty(rig.Events);
        Assert.False(rig.Game.IsShown("SorryPrompt"));
    }

    [Theory]
    [InlineData("swipe")]
    [InlineData("attack")]
    [InlineData("steal")]
    [InlineData("tutorial")]
    public void A_video_button_does_nothing_during_a_raid_or_swipe_or_before_the_tutorial_ends(string busy)
    {
        // Ready must run first, since the later write of 0 has to win over the value it seeds.
        // Null makes Offline use the plain Ready save.
        using var rig = Offline(busy == "tutorial" ? s => { Ready()(s); s.SetInt("Tutorial_Complete", 0); } : null);
        switch (busy)
        {
            case "swipe": MainMenuVask.isSwipe = true; break;
            case "attack": MainMenuVask.isAttack = true; break;
            case "steal": MainMenuVask.isSteal = true; break;
        }
        rig.Game.RunFrames(1);
        // Calls the handler itself instead of tapping, so its own check is tested whatever state
        // the button is in.
        rig.Game.Get("UI Root").GetComponent<AdCoVideoAdCalling_home>()!.onVideoAddCalling();
        rig.Game.RunFrames(2);
        Assert.Empty(rig.Events);
        Assert.False(rig.Game.IsShown("SorryPrompt"));
    }

    [Fact]
    public void A_watched_video_asks_the_player_to_collect_and_OK_pays_exactly_one_extra_spin()
    {
        using var rig = Online(extra: 2, settings: new() { ["Ads:VideoSeconds"] = "2" });
        rig.Game.Tap("AdCoButton");
        Assert.True(rig.Game.IsShown("LoadingPrompt"));
        // 1.2 seconds take the game past the ad's load and into the two-second video; the 2.5
        // seconds that follow take it past the video's end.
        rig.Game.RunSeconds(1.2);
        // The video is up and the loading prompt is gone.
        Assert.False(rig.Game.IsShown("LoadingPrompt"));
        Assert.True(rig.Game.IsShown("AdFullScreen"));
        rig.Game.RunSeconds(2.5);
        Assert.True(rig.Game.IsShown("VideoAddCongoPrompt"));
        Assert.False(rig.Game.IsShown("ForeGroundData"));
        // Still 2: the end of the video only opens the prompt. The tap on videoOkyBtn makes it 3,
        // and the label follows as +3.
        Assert.Equal(2, rig.Game.Save.GetInt("TotalExtraSpin"));

        rig.Game.Tap("AdCloseBtn");
        rig.Game.RunSeconds(0.5);
        rig.Game.Tap("videoOkyBtn");
        Assert.Equal(3, rig.Game.Save.GetInt("TotalExtraSpin"));
        Assert.Equal("+3", rig.Game.Label("Extra_spins"));
        Assert.True(rig.Game.IsShown("Extra_spins"));
        Assert.False(rig.Game.IsShown("VideoAddCongoPrompt"));
        Assert.True(rig.Game.IsShown("ForeGroundData"));
        Assert.True(rig.Game.IsShown("VideoAnim"));
        Assert.False(MainMenuVask.isAnyOverScreen);

        // Nothing more is paid for that video.
        rig.Game.RunSeconds(3);
        Assert.False(rig.Game.IsShown("VideoAddCongoPrompt"));
        Assert.Equal(3, rig.Game.Save.GetInt("TotalExtraSpin"));
    }

    [Fact]
    public void A_reward_raised_with_no_UI_Root_is_cleared_and_pays_nothing()
    {
        using var rig = Offline();
        Vask.Platform.Core.GameObject.Destroy(rig.Game.Get("UI Root"));
        // Lets the destruction take effect before the flag is raised, so the relay finds no UI
        // Root.
        rig.Game.RunFrames(1);
        AdEngine.startappReward = true;
        rig.Game.RunFrames(2);
        // The flag is consumed even with nowhere to show the prompt, so the reward cannot surface
        // later.
        Assert.False(AdEngine.startappReward);
        Assert.Null(rig.Game.Find("VideoAddCongoPrompt"));
        Assert.Equal(0, rig.Game.Save.GetInt("TotalExtraSpin"));
    }

    [Fact]
    public void A_reward_raised_with_the_main_scene_there_opens_the_congratulation_once()
    {
        using var rig = Offline();
        AdEngine.startappReward = true;
        rig.Game.RunFrames(1);
        Assert.False(AdEngine.startappReward);
        Assert.True(rig.Game.IsShown("VideoAddCongoPrompt"));
    }

    [Fact]
    public void A_network_that_never_answers_leaves_the_loading_bar_to_close_its_prompt_at_15_seconds()
    {
        // A load delay of 60 seconds lies far beyond the bar's 15, so the bar must end first.
        using var rig = Online(settings: new() { ["Ads:StartApp:LoadDelay"] = "60" });
        rig.Game.Tap("AdCoButton");
        Assert.True(rig.Game.IsShown("LoadingPrompt"));
        string last = "";
        int frames = rig.Game.RunUntil(() =>
        {
            // Visibility is tested before the label is read, so last keeps the final percentage
            // seen while the prompt was still up.
            if (!rig.Game.IsShown("LoadingPrompt")) return true;
            last = rig.Game.Label("PERCENTAGE");
            return false;
        }, 1200, "the loading bar to end");

        // At 60 frames a second, 15 seconds are 900 frames; half a second either way allows 870 to
        // 930, well under the limit of 1200.
        Assert.InRange(frames, 14.5 * 60, 15.5 * 60);
        Assert.EndsWith("%", last);
        Assert.InRange(int.Parse(last.TrimEnd('%'), CultureInfo.InvariantCulture), 100, 101);
        // The bar hides its prompt and nothing more: the overlay flag stays as the walk left it.
        Assert.True(MainMenuVask.isAnyOverScreen);
    }

    [Fact]
    public void A_hidden_video_offer_no_longer_follows_the_ad_events()
    {
        using var rig = Offline();
        // The offer's component sits on UI Root, so deactivating that object silences it. The
        // event is still raised by videoAd, but no prompt answers it.
        rig.Game.Get("UI Root").SetActive(false);
        rig.Game.RunFrames(1);
        rig.Ads.videoAd();
        rig.Game.RunFrames(2);
        Assert.Equal(["OnSorryPrompt"], rig.Events);
        // ActiveSelf is the prompt's own switch, which a hidden parent does not alter, so false
        // means it was not turned on.
        Assert.False(rig.Game.Get("SorryPrompt").ActiveSelf);
    }
}
