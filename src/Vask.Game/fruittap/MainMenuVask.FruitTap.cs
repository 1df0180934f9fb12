using Vask.Game.Ads;
using Vask.Game.Front;
using Vask.Game.Host;
using Vask.Platform.Core;
using Vask.Platform.Services;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>The main screen's way into the fruit tap mini game, and its leaderboard buttons.</summary>
public sealed partial class MainMenuVask
{
    /// <summary>The best coin score submitted to the leaderboard.</summary>
    public int HighScore;
    public GameObject FruitGameHome = null!;
    public GameObject MoreGameHomeBtn = null!;

    /// <summary>The fruit tap button: opens the mini game's home panel.</summary>
    public void MoreGamesBtn()
    {
        tandrel_engine.AdsFalse();
        if (PrivacyPrompt.IsShown) return;
        if (!gamedata.LoadTutorial_Complete() || isspin || isAttack || isSteal || isSwipe)
        {
            Play(s => s.ErrorSound);
            return;
        }
        Play(s => s.ClickSound);
        if (MoreGameHomeBtn.GetComponent<Image>() is { } picture) picture.Enabled = false;
        Hide(Named("Spinpage1"));
        // The banner stays hidden while the mini game's panel is up.
        overlay.Open(FruitGameHome, banner: false);
        gamedata.isplay = true;
        // The mini game's pictures are painted while the player reads the panel.
        Art.FruitArt.PaintAhead(Runtime.Sprites);
    }

    /// <summary>The home panel's play button: a game of normal mode.</summary>
    public void FruitGameLoad()
    {
        Play(s => s.ClickSound);
        FruitTap.Modes.ChooseNormal();
        Runtime.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    /// <summary>The home panel's mode button: the mode screen.</summary>
    public void FruitGameModes()
    {
        Play(s => s.ClickSound);
        Runtime.Scenes.LoadScene(Scenes.ModesScene.Name);
    }

    public void FruitGameHelpBtn() { }

    /// <summary>Closes the home panel; a loading pass returns to the main screen.</summary>
    public void BackMoreGames()
    {
        Play(s => s.Close);
        Hide(FruitGameHome);
        gamedata.isplay = true;
        Show(LoadingScreen);
        Show(Named("Spinpage1"));
        Show(MoreGameHomeBtn);
        if (MoreGameHomeBtn.GetComponent<Image>() is { } picture) picture.Enabled = true;
        tandrel_engine.AdsTrue();
    }

    /// <summary>Opens the games service's leaderboard, or starts the sign-in when the player is signed out.</summary>
    public void Leader_Board()
    {
        if (PrivacyPrompt.IsShown) return;
        Play(s => s.ClickSound);
        if (GamesService.For(Runtime).IsSignedIn) MainPanelActivity.ctx?.ShowLeaderboard(leaderboardname);
        else AdEngine.instance?.Login();
    }

    /// <summary>Submits the coin score; the submitted value never goes down.</summary>
    public void SubmitScore()
    {
        HighScore = gamedata.LoadHighScore();
        int earned = gamedata.LoadEarnCoins();
        if (HighScore < earned)
        {
            HighScore = earned;
            gamedata.SaveHighScore(HighScore);
        }
        Host.Host.Call("submitScoreOnGBoard", HighScore, leaderboardname);
    }

    /// <summary>The main screen's leaderboard button: the coin score goes up, then the board opens.</summary>
    public void LeaderboardBtnClick()
    {
        if (PrivacyPrompt.IsShown) return;
        if (GamesService.For(Runtime).IsSignedIn) SubmitScore();
        Leader_Board();
    }
}
