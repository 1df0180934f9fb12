/*
 * Drives the host's sign-in and leaderboard both through the bridge, by method name, and on the
 * activity itself, then checks the save, the screen labels and what a press would hit. State that
 * must last is checked after Relaunch and one frame, which start the game again on the same save.
 */
using Vask.Game.Host;

namespace Vask.Game.Tests.Notifications;

using Bridge = Vask.Game.Host.Host;

/// <summary>The local games service of the desktop host: sign-in, best scores per board, and the board's card.</summary>
public class GamesServiceTests
{
    /// <summary>
    /// Evaluated at each use, so it follows ctx across a relaunch; it needs a booted game.
    /// </summary>
    private static MainPanelActivity Host => MainPanelActivity.ctx!;

    [Fact]
    public void The_desktop_player_is_signed_in_from_the_first_ask_and_stays_so()
    {
        using var g = GameHarness.BootMain();
        Assert.False(g.Save.HasKey(MainPanelActivity.SignedInKey));

        Assert.True(Bridge.Call<bool>("isLogin"));
        Assert.Equal(1, g.Save.GetInt("host.games.signed_in"));
        g.Relaunch(TimeSpan.FromDays(3));
        g.RunFrames(1);
        Assert.True(Bridge.Call<bool>("isLogin"));
    }

    /// <summary>
    /// The -5 row shows that a first score is stored as it is; measured against a default of 0 it
    /// would be lost.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500 }, 500)]
    [InlineData(new[] { 500, 300 }, 500)]
    [InlineData(new[] { 300, 900, 900, 10 }, 900)]
    [InlineData(new[] { -5 }, -5)]
    public void A_board_keeps_its_best_score_across_launches(int[] scores, int best)
    {
        using var g = GameHarness.BootMain();
        foreach (int s in scores) Bridge.Call("submitScoreOnGBoard", s, "Best Score");
        // A higher score on another board must not leak into this one: bests are kept per board
        // name.
        Bridge.Call("submitScoreOnGBoard", 1_000_000, "Another Board");

        g.Relaunch(TimeSpan.FromHours(1));
        g.RunFrames(1);
        Assert.Equal(best, g.Save.GetInt("host.games.best.Best Score"));
        Assert.Equal(best, Host.BestScore("Best Score"));
    }

    [Fact]
    public void The_leaderboard_card_shows_the_best_score_over_the_game_until_closed()
    {
        using var g = GameHarness.BootMain(save: GameHarness.TutorialDone);
        Host.ShowLeaderboard("Best Score");
        g.RunFrames(1);
        Assert.True(g.IsShown(MainPanelActivity.LeaderboardName));
        Assert.Equal("No score yet", g.Label("LeaderboardScore"));
        Host.HideLeaderboard();

        Bridge.Call("submitScoreOnGBoard", 12345, "Best Score");
        // Opened again after the submit, so the card must read the score anew and drop its earlier
        // "No score yet".
        Host.ShowLeaderboard("Best Score");
        g.RunFrames(1);
        Assert.Equal("Best Score", g.Label("LeaderboardTitle"));
        Assert.Equal("12,345", g.Label("LeaderboardScore"));
        // The card covers the game: a press on the spin button reaches the card's backdrop instead.
        var spin = g.Get("Spin_button");
        Assert.NotEqual(spin, g.HitAt(g.CanvasCentre(spin)));

        g.Tap("LeaderboardClose");
        Assert.False(g.IsShown(MainPanelActivity.LeaderboardName));
        Assert.Equal(spin, g.HitAt(g.CanvasCentre(spin)));
    }
}
