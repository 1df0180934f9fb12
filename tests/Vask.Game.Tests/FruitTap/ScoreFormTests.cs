/*
 * Checks the score form from its opening on the game-over screen to the service's answer, and the
 * two leaderboard buttons with the player signed in and signed out. Most form tests start from
 * FormAfterGame, which plays a fixed game, and pass it settings from Service that point at a
 * loopback server, a refusing address or nothing. A send is asynchronous, so WaitForAnswer has to
 * come between the submit tap and a check of the final notice or the recorded request. The
 * leaderboard tests read the recorded host calls instead, because those scores go through the host
 * activity.
 */
using System.Globalization;
using Vask.Game.FruitTap;
using Vask.Game.Host;
using Vask.Platform.Services;
using Vask.Platform.Testing;

namespace Vask.Game.Tests.FruitTap;

/// <summary>The score form and the leaderboards: stars, one real POST per send, failures, sign-in.</summary>
public class ScoreFormTests
{
    /// <summary>
    /// Each row from 500 up sits on the score where a new star begins or has begun; 499 and 500 pin
    /// the first step exactly. The result is text because it goes into the form post as it is.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(499, "1")]
    [InlineData(500, "2")]
    [InlineData(1000, "3")]
    [InlineData(2000, "4")]
    [InlineData(3500, "5")]
    public void Stars_by_score(int score, string stars) => Assert.Equal(stars, SubmitScoreUI.StarsFor(score));

    /// <summary>
    /// The timeout is written with the invariant culture so that 0.5 does not become "0,5" on a
    /// machine whose locale uses a decimal comma.
    /// </summary>
    private static Dictionary<string, string?> Service(string url, double timeout = 15) => new()
    {
        [ScoreService.UrlKey] = url,
        [ScoreService.GameIdKey] = "4321",
        [ScoreService.TimeoutKey] = timeout.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A game of 1,000 points, over, with the score form open.</summary>
    private static FruitRig FormAfterGame(Dictionary<string, string?>? settings)
    {
        // Play returns a game ready for taps. Two fruits at 500 each make the 1000 points, and the
        // second bad tap ends the game. The caller owns the returned rig and disposes it.
        var rig = FruitRig.Play(settings: settings);
        rig.TapFruit();
        rig.TapFruit();
        rig.TapBad();
        rig.TapBad();
        rig.G.RunSeconds(0.6);
        rig.G.Tap("SubmitScoreBtn");
        rig.G.RunSeconds(0.4);
        Assert.True(rig.G.IsShown("Panel - SubmitBoard"));
        return rig;
    }

    private static void WaitForAnswer(FruitRig rig) => rig.WaitForScoreAnswer();

    [Fact]
    public void A_send_posts_the_fields_in_order_as_a_utf8_form_once()
    {
        using var server = new LoopbackHttpServer();
        using var rig = FormAfterGame(Service(server.Address + "/save_score.php"));
        var g = rig.G;
        Assert.False(g.IsShown("LocalOnlyNote"));
        Assert.Equal("1000", g.Label("ScoreText"));
        // No name is saved yet, so the form starts with the entry box and offers no edit button.
        Assert.False(g.IsShown("EditName"));
        // The number at the end of the icon's name is what the post sends as iconid, 7 here.
        g.Tap("character_7");
        Assert.Equal("character_7", g.Get("Character").GetComponent<Vask.Platform.Ui.Image>()!.Sprite);
        // The name holds a character outside ASCII, a space and an ampersand. In the body é
        // becomes its two UTF-8 bytes, %C3%A9, the space becomes + and & becomes %26; an unescaped
        // & would cut the name short and start a new field.
        g.Type("NameSprite", "Zoé & Co");
        g.Tap("SubmitButton");
        Assert.Equal(SubmitScoreUI.Sending, g.Label("NoticeBoardText"));
        Assert.False(g.IsShown("SubmitButton"));
        Assert.False(g.IsShown("Icon List"));
        Assert.True(g.IsShown("OkName"));
        WaitForAnswer(rig);
        Assert.Equal(SubmitScoreUI.Sent, g.Label("NoticeBoardText"));

        var r = Assert.Single(server.Requests);
        Assert.Equal("POST", r.Method);
        Assert.Equal("/save_score.php", r.Path);
        Assert.StartsWith("application/x-www-form-urlencoded", r.ContentType);
        // Compared as a sequence, so moving a field fails here even when its value is right.
        Assert.Equal(new[] { "gameid", "name", "score", "iconid", "star", "uid", "date" }, r.Fields().Select(f => f.Key));
        Assert.Contains("name=Zo%C3%A9+%26+Co&", r.Body);
        var f = r.Fields().ToDictionary(x => x.Key, x => x.Value);
        Assert.Equal("4321", f["gameid"]);
        Assert.Equal("1000", f["score"]);
        Assert.Equal("7", f["iconid"]);
        Assert.Equal("3", f["star"]);
        Assert.Equal(g.Runtime.Device.DeviceId, f["uid"]);
        // Only the day is compared, against the game's own clock and not the machine's. The text
        // is parsed with the current culture, so the form has to write it in a format that culture
        // can read.
        Assert.Equal(g.Runtime.Clock.Now.Date, DateTime.Parse(f["date"], CultureInfo.CurrentCulture).Date);
        Assert.Equal("Zoé & Co", g.Save.GetString("NameId"));
        Assert.Equal("1000", g.Save.GetString("ScoreId"));

        // The submit button stays hidden: a second send in this scene is impossible.
        Assert.Throws<InvalidOperationException>(() => g.Tap("SubmitButton"));
        g.Tap("OkName");
        Assert.False(g.IsShown("Panel - SubmitBoard"));
        Assert.True(g.IsShown("Game Over"));
        g.Tap("SubmitScoreBtn");
        Assert.False(g.IsShown("SubmitButton"));
        // Gives a wrongly repeated send time to reach the server before the requests are counted
        // again.
        g.RunSeconds(0.5);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void The_name_given_once_shows_on_the_next_form_without_the_entry_box()
    {
        using var server = new LoopbackHttpServer();
        using var rig = FormAfterGame(Service(server.Address));
        rig.G.Type("NameSprite", "Ana");
        rig.G.Tap("SubmitButton");
        WaitForAnswer(rig);
        rig.G.Tap("OkName");
        rig.G.Tap("Replay");
        rig.WaitForOverlay();
        // One fruit this time: the form must show the new game's 500 while keeping the name from
        // the earlier send.
        rig.TapFruit();
        rig.TapBad();
        rig.TapBad();
        rig.G.RunSeconds(0.6);
        rig.G.Tap("SubmitScoreBtn");
        rig.G.RunFrames(2);
        Assert.Equal("Ana", rig.G.Label("DefaultNameText"));
        Assert.False(rig.G.IsShown("NameSprite"));
        Assert.True(rig.G.IsShown("EditName"));
        Assert.Equal("500", rig.G.Label("ScoreText"));
    }

    [Fact]
    public void A_form_closed_while_editing_opens_again_on_the_saved_name()
    {
        using var rig = FruitRig.Play(save: s => s.SetString("NameId", "Ana"));
        var g = rig.G;
        rig.TapFruit();
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(1);
        g.Tap("SubmitScoreBtn");
        g.RunSeconds(0.5);
        Assert.Equal("Ana", g.Label("DefaultNameText"));
        // Editing swaps the saved name for the entry box. Closing the form must drop that state,
        // or the next opening would show the box instead of the name.
        g.Tap("EditName");
        Assert.True(g.IsShown("NameSprite"));
        Assert.False(g.IsShown("DefaultNameText"));
        g.Tap("CloseForm");
        Assert.True(g.IsShown("Game Over"));
        g.Tap("SubmitScoreBtn");
        g.RunSeconds(0.5);
        Assert.True(g.IsShown("DefaultNameText"));
        Assert.True(g.IsShown("EditName"));
        Assert.False(g.IsShown("NameSprite"));
    }

    /// <summary>
    /// The rows are names and not servers, so the test body creates the server it needs and
    /// disposes it itself.
    /// </summary>
    public static TheoryData<string> DownServers => new() { "refusing", "silent" };

    [Theory]
    [MemberData(nameof(DownServers))]
    public void A_refused_or_silent_service_shows_the_failure_text_and_never_holds_up_a_frame(string kind)
    {
        // Null in the refusing case, which a using declaration accepts; the address then comes
        // from RefusingAddress.
        using var silent = kind == "silent" ? new LoopbackHttpServer(silent: true) : null;
        string url = silent?.Address ?? LoopbackHttpServer.RefusingAddress();
        // The short timeout ends the silent case after half a second instead of the 15 that
        // Service sets by default.
        using var rig = FormAfterGame(Service(url, timeout: 0.5));
        rig.G.Type("NameSprite", "Ana");
        rig.G.Tap("SubmitButton");
        WaitForAnswer(rig);
        Assert.Equal(SubmitScoreUI.Failed, rig.G.Label("NoticeBoardText"));
        // A failure does not bring the submit button back.
        Assert.False(rig.G.IsShown("SubmitButton"));
    }

    [Fact]
    public void With_no_service_address_the_form_says_scores_stay_here_and_sends_nothing()
    {
        using var rig = FormAfterGame(null);
        var g = rig.G;
        Assert.True(g.IsShown("LocalOnlyNote"));
        g.Type("NameSprite", "Ana");
        g.Tap("SubmitButton");
        g.RunFrames(3);
        Assert.Equal(SubmitScoreUI.StaysHere, g.Label("NoticeBoardText"));
        // Passes only when IsSetUp is false, since the conditional then yields 0.
        Assert.Equal(0, g.Runtime.Service<ScoreService>()!.IsSetUp ? 1 : 0);
    }

    [Fact]
    public void A_name_left_empty_is_refused_without_a_word()
    {
        using var server = new LoopbackHttpServer();
        using var rig = FormAfterGame(Service(server.Address));
        rig.G.Tap("SubmitButton");
        rig.G.RunSeconds(0.5);
        Assert.True(rig.G.IsShown("SubmitButton"));
        Assert.False(rig.G.IsShown("NoticeBoardText"));
        // The server is set up and listening, so an empty list shows that the form held the send
        // back, not that it had nowhere to go.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Signed_in_the_game_over_board_button_submits_the_score_and_signed_out_it_does_nothing()
    {
        using var rig = FruitRig.Play(save: s => s.SetInt(MainPanelActivity.SignedInKey, 0));
        var g = rig.G;
        rig.TapFruit();
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(0.6);
        g.Tap("LeaderBoardBtn");
        Assert.Contains(g.HostCalls, c => c.Method == "isLogin");
        Assert.DoesNotContain(g.HostCalls, c => c.Method == "submitScoreOnGBoard");
        Assert.False(MainPanelActivity.ctx!.LeaderboardShown);

        // The sign-in state is changed in the save during the same game, so the button has to read
        // it at each tap.
        g.Save.SetInt(MainPanelActivity.SignedInKey, 1);
        g.Tap("LeaderBoardBtn");
        // Single also proves that the signed-out tap before it submitted nothing.
        var call = Assert.Single(g.HostCalls, c => c.Method == "submitScoreOnGBoard");
        Assert.Equal(new object?[] { 500, "Best Score" }, call.Args);
        Assert.True(MainPanelActivity.ctx!.LeaderboardShown);
        Assert.Equal("500", g.Label("LeaderboardScore"));
    }

    [Fact]
    public void The_island_board_button_asks_for_sign_in_when_signed_out_and_never_lowers_the_coin_score()
    {
        using var g = GameHarness.BootMain(new Vask.Platform.Core.ManualClock(FruitRig.Noon), save: GameHarness.TutorialDone);
        var games = GamesService.For(g.Runtime);
        Assert.True(games.IsSignedIn);
        g.Save.SetInt("EarnCoin", 50000);
        g.Tap("LeaderboardBtn");
        Assert.True(MainPanelActivity.ctx!.LeaderboardShown);
        Assert.Equal("50,000", g.Label("LeaderboardScore"));
        g.Tap("LeaderboardClose");

        g.Save.SetInt("EarnCoin", 20000);
        g.Tap("LeaderboardBtn");
        var sent = g.HostCalls.Where(c => c.Method == "submitScoreOnGBoard").Select(c => c.Args[0]).ToList();
        // The second tap happens with EarnCoin at 20000 but still submits 50000: the higher value
        // is kept in HighScore and sent again.
        Assert.Equal(new object?[] { 50000, 50000 }, sent);
        Assert.Equal(50000, g.Save.GetInt("HighScore"));
        g.Tap("LeaderboardClose");

        games.SignOut();
        int signIns = games.SignIns;
        g.Tap("LeaderboardBtn");
        // Signed out, the tap asks for one sign-in and opens no board.
        Assert.Equal(signIns + 1, games.SignIns);
        Assert.False(MainPanelActivity.ctx!.LeaderboardShown);
    }
}
