/*
 * Drives one visit to the fruit game from the island and back, through taps, typing and waits,
 * with a loopback server answering as the score service. The order of the steps matters: each of
 * the two games parks its coins, the form and the board then show the last game's score, and the
 * claim moves the parked coins into the island balance. The save carries the amounts from scene to
 * scene, so the final figures check the whole chain.
 */
using Vask.Game.FruitTap;
using Vask.Game.Host;
using Vask.Platform.Core;
using Vask.Platform.Testing;

namespace Vask.Game.Tests.FruitTap;

/// <summary>A whole visit to the mini game, as a player makes it with the mouse.</summary>
public class JourneyTests
{
    [Fact]
    public void From_the_island_a_shuffle_game_and_a_normal_game_a_sent_score_the_board_and_the_coins_home()
    {
        using var server = new LoopbackHttpServer();
        var g = GameHarness.Boot(null, new ManualClock(FruitRig.Noon), save: s =>
        {
            GameHarness.TutorialDone(s);
            s.SetString("SpinHourly", "2026/03/07 11:30:00");
            s.SetInt("TotalCoin", 40000);
            s.SetInt("EarnCoin", 40000);
        }, settings: new Dictionary<string, string?> { [ScoreService.UrlKey] = server.Address + "/score" });
        using var rig = FruitRig.Wrap(g);
        g.EnterMainScreen();

        g.Tap("MoreGameHomeBtn");
        g.RunSeconds(0.5);
        g.Tap("FruitGameModesBtn");
        g.RunSeconds(1);
        g.Tap("ShuffleBtn");
        g.RunSeconds(0.5);
        g.Tap("PlayBtn");
        g.RunSeconds(0.5);
        Assert.True(Modes.mode_suffle);
        rig.WaitForOverlay();
        rig.TapFruit();
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(1);
        Assert.True(g.IsShown("Game Over"));

        g.Tap("GameOverHome");
        g.RunSeconds(1);
        g.Tap("NormalBtn");
        g.RunSeconds(0.5);
        g.Tap("PlayBtn");
        g.RunSeconds(0.5);
        Assert.True(Modes.mode_normal);
        rig.WaitForOverlay();
        rig.TapFruit();
        rig.TapFruit();
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(1);
        // One fruit scores 500, and from 500 points up a score pays itself in coins, so the two
        // games park 500 + 1000 = 1500.
        Assert.Equal("Waiting on your island: 1,500 coins", g.Label("ParkedText"));

        g.Tap("SubmitScoreBtn");
        g.RunSeconds(0.5);
        g.Type("NameSprite", "Mika");
        g.Tap("SubmitButton");
        rig.WaitForScoreAnswer();
        Assert.Equal(SubmitScoreUI.Sent, g.Label("NoticeBoardText"));
        // The form sends the second game's 1000 points, not the 1500 coins that both games parked.
        Assert.Contains("name=Mika&score=1000&", server.Requests[0].Body);
        g.Tap("OkName");

        g.Tap("LeaderBoardBtn");
        Assert.True(MainPanelActivity.ctx!.LeaderboardShown);
        Assert.Equal("1,000", g.Label("LeaderboardScore"));
        g.Tap("LeaderboardClose");

        g.Tap("Claim_btn");
        g.EnterMainScreen();
        Assert.Equal("+1500", g.Label("CoinWinLabel"));
        g.RunSeconds(3.5);
        // 40000 + 1500. The island's labels carry no thousands separator, unlike ParkedText.
        Assert.Equal(41500, g.Save.GetInt("TotalCoin"));
        Assert.Equal("41500", g.Label("Total_coins"));
    }
}
