/*
 * Checks what a finished fruit game pays, how unclaimed pay adds up over several games, how the
 * claim credits it on the island, and how the mode screen leads into a game. The payout tests go
 * from Winnings.For through the parked fruitCoin and fruitCandy values to the island totals; the
 * others follow taps from scene to scene. Game time moves as the tests run frames or seconds, so
 * the wait after a tap decides which animation, panel or scene the next assertion sees.
 */
using Vask.Game.FruitTap;
using Vask.Platform.Core;

namespace Vask.Game.Tests.FruitTap;

/// <summary>Around a game: the way in, the mode screen, the winnings and their claim on the island.</summary>
public class RoundTests
{
    /// <summary>
    /// Below 500 points the pay is a flat 100 coins, and from 500 the coins equal the score: 499
    /// pays 100, 500 pays 500. The rows place the first candy above 12,000 and no higher than
    /// 12,500, and 20,000 still brings just one.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(499, 100, 0)]
    [InlineData(500, 500, 0)]
    [InlineData(12000, 12000, 0)]
    [InlineData(12500, 12500, 1)]
    [InlineData(20000, 20000, 1)]
    public void What_a_score_wins(int score, int coins, int candies)
    {
        Assert.Equal(new Winnings.Won(coins, candies), Winnings.For(score));
    }

    [Fact]
    public void Two_games_without_claiming_pay_both_games_coins_and_candies_on_the_island()
    {
        // An earlier game of 12,500 waits unclaimed, as a save from before kept it.
        using var rig = FruitRig.Play(save: s =>
        {
            s.SetInt("fruitCoin", 12500);
            s.SetInt("fruitCandy", 1);
            s.SetInt("GameSwitch", 1);
            s.SetInt("TotalCoin", 1000);
            s.SetInt("EarnCoin", 1000);
            s.SetInt("TotalCandy", 2);
            s.SetString("SpinHourly", "2026/03/07 11:30:00");
        });
        var g = rig.G;
        // Game two: one fruit, then two bad taps.
        rig.TapFruit();
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(1);
        Assert.Equal("500", g.Label("Coin_Win"));
        Assert.False(g.IsShown("Candy_win"));
        // 12500 waiting + 500 from this game. Coin_Win shows this game's pay alone, while
        // ParkedText shows the sum.
        Assert.Equal(13000, g.Save.GetInt("fruitCoin"));
        Assert.Equal("Waiting on your island: 13,000 coins and 1 candy", g.Label("ParkedText"));

        // Game three: nothing scored, still 100 coins.
        g.Tap("Replay");
        rig.WaitForOverlay();
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(1);
        // A score of 0 pays the flat 100, so 13000 + 100, and the candy waiting is left as it was.
        Assert.Equal(13100, g.Save.GetInt("fruitCoin"));
        Assert.Equal(1, g.Save.GetInt("fruitCandy"));

        // A candy of a later game adds to the one waiting.
        Winnings.Park(g.Data, Winnings.For(12500));
        // Park adds to the stored values instead of replacing them: 1 + 1 candies, and 13100 +
        // 12500 = 25600 coins.
        Assert.Equal(2, g.Save.GetInt("fruitCandy"));
        Assert.Equal(25600, g.Save.GetInt("fruitCoin"));

        g.Tap("Claim_btn");
        g.EnterMainScreen();
        Assert.True(g.IsShown("CoinWinAnimation"));
        Assert.True(g.IsShown("CandyWinAnimation"));
        Assert.Equal("+25600", g.Label("CoinWinLabel"));
        Assert.Equal("+2 Candies", g.Get("CandyWinAnimation").Transform.Find("Content/Banner/Amount")!.GameObject.GetComponent<Vask.Platform.Ui.Label>()!.Text);
        Assert.False(g.Data.LoadGameSwitch());
        g.RunSeconds(3.5);
        Assert.False(g.IsShown("CoinWinAnimation"));
        Assert.False(g.IsShown("CandyWinAnimation"));
        // The claim credits both coin counters, 1000 + 25600 = 26600, and the candies, 2 + 2 = 4.
        // The parked values must end at 0, or the next claim would pay them again.
        Assert.Equal(26600, g.Save.GetInt("TotalCoin"));
        Assert.Equal(26600, g.Save.GetInt("EarnCoin"));
        Assert.Equal(4, g.Save.GetInt("TotalCandy"));
        Assert.Equal(0, g.Save.GetInt("fruitCoin"));
        Assert.Equal(0, g.Save.GetInt("fruitCandy"));
        Assert.Equal("26600", g.Label("Total_coins"));
    }

    [Fact]
    public void From_the_island_the_fruit_button_opens_the_home_panel_and_back_returns_through_a_loading_pass()
    {
        using var g = GameHarness.BootMain(new ManualClock(FruitRig.Noon), save: GameHarness.TutorialDone);
        Assert.True(g.IsShown("MoreGameHomeBtn"));
        g.Tap("MoreGameHomeBtn");
        g.RunSeconds(0.5);
        Assert.True(g.IsShown("FruitGameHome"));
        Assert.False(g.IsShown("Spinpage1"));
        Assert.True(Vask.Game.Wheel.MainMenuVask.isAnyOverScreen);
        g.Tap("BackMoreGames");
        Assert.False(g.IsShown("FruitGameHome"));
        Assert.True(g.IsShown("LoadingScreen"));
        g.RunSeconds(5.5);
        Assert.True(g.IsShown("Spin_button"));
        Assert.True(g.IsShown("MoreGameHomeBtn"));

        g.Tap("MoreGameHomeBtn");
        g.RunSeconds(0.5);
        // This button on the home panel starts a game directly, without the mode screen, and the
        // mode is then normal.
        g.Tap("FruitGamePlayBtn");
        g.RunFrames(2);
        Assert.Equal("Game Play", g.Runtime.Scenes.ActiveScene);
        Assert.True(Modes.mode_normal);
    }

    [Fact]
    public void The_fruit_button_waits_while_the_tutorial_is_not_done()
    {
        // Consent is stored but no lesson is. Without the consent value EnterMainScreen would
        // return before the loading pass and the home page.
        using var g = GameHarness.BootMain(new ManualClock(FruitRig.Noon), save: s => s.SetInt("privacypolicy", 1));
        var m = g.Main;
        // The button is shown by hand and its handler called directly, so the refusal has to come
        // from the handler itself and not from a hidden button.
        m.MoreGameHomeBtn.SetActive(true);
        m.MoreGamesBtn();
        Assert.False(g.IsShown("FruitGameHome"));
    }

    [Theory]
    [InlineData("ShuffleBtn", true)]
    [InlineData("NormalBtn", false)]
    public void A_mode_picked_on_the_mode_screen_is_the_mode_played(string button, bool shuffle)
    {
        using var g = GameHarness.Boot("MainMenu", new ManualClock(FruitRig.Noon), save: GameHarness.TutorialDone);
        g.RunSeconds(1);
        Assert.Equal(1, g.Save.GetInt("btn_muzic"));
        g.Tap(button);
        Assert.True(g.IsShown("Tutorial"));
        Assert.False(g.IsShown("Mode"));
        Assert.Contains(g.HostCalls, c => c.Method == "hideAds" && Equals(c.Args[0], true));
        // The how-to-play panel starts the game by itself after five seconds.
        g.RunSeconds(5.1);
        Assert.Equal("Game Play", g.Runtime.Scenes.ActiveScene);
        g.RunFrames(2);
        // Exactly one of the two mode flags may be set, so both are checked: ShuffleBtn must give
        // true and false, NormalBtn false and true.
        Assert.Equal(shuffle, Modes.mode_suffle);
        Assert.Equal(!shuffle, Modes.mode_normal);
    }

    [Fact]
    public void Back_on_the_how_to_play_panel_returns_to_the_modes_and_nothing_loads_later()
    {
        using var g = GameHarness.Boot("MainMenu", new ManualClock(FruitRig.Noon), save: GameHarness.TutorialDone);
        g.RunSeconds(1);
        g.Tap("ShuffleBtn");
        g.RunSeconds(1);
        g.PressBack();
        Assert.False(g.IsShown("Tutorial"));
        Assert.True(g.IsShown("Mode"));
        Assert.Contains(g.HostCalls, c => c.Method == "hideAds" && Equals(c.Args[0], false));
        // With the second before the back press this makes 7 seconds since the panel opened, past
        // the five after which it starts the game by itself. A start left pending would have
        // changed the scene by now.
        g.RunSeconds(6);
        Assert.Equal("MainMenu", g.Runtime.Scenes.ActiveScene);
        // The play button starts at once.
        g.Tap("NormalBtn");
        g.RunSeconds(0.5);
        g.Tap("PlayBtn");
        // Only 0.8 seconds have passed since the mode was picked, so the scene change comes from
        // the play button and not from the panel's own timer.
        g.RunSeconds(0.3);
        Assert.Equal("Game Play", g.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void After_home_and_a_new_start_the_board_already_moves_under_the_overlay()
    {
        using var rig = FruitRig.Play();
        var g = rig.G;
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(1);
        g.Tap("GameOverHome");
        g.RunSeconds(0.5);
        g.Tap("NormalBtn");
        g.RunSeconds(0.5);
        g.Tap("PlayBtn");
        g.RunSeconds(0.3);
        Assert.True(g.IsShown("LoadingScreen"));
        // Read while the loading screen is still up, 0.3 seconds after play: a step above 0 means
        // the panel is already moving behind it.
        Assert.True(rig.StepOfPanel1() > 0);
    }
}
