using System.Collections;
using Vask.Game.Host;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.FruitTap;

/// <summary>Around a game of fruit tap: pause, home, replay, claim, the exit prompt, game over and the winnings.</summary>
public sealed partial class GamePlay
{
    public const string CurrentScoreKey = "Current_Score", OldScoreKey = "Old_Score";
    public const string BoardName = "Best Score";

    /// <summary>The label on the game-over panel that tells what waits on the island (this game and earlier unclaimed ones).</summary>
    public Label? ParkedText;
    /// <summary>The game-over panel's final score label.</summary>
    public Label? FinalScoreText;

    // ---- pause, home, replay, claim, exit ----

    public void Pause()
    {
        Game_Pause = true;
        Game_Paly = false;
        Pause_btn.SetActive(false);
        Pause_Prompt.SetActive(true);
    }

    public void Pause_Paly()
    {
        Pause_Prompt.SetActive(false);
        Pause_btn.SetActive(true);
        Game_Pause = false;
        Game_Paly = true;
    }

    /// <summary>To the mode screen.</summary>
    public void Home()
    {
        Game_Pause = false;
        Game_Paly = true;
        Runtime.Scenes.LoadScene(Scenes.ModesScene.Name);
    }

    /// <summary>Play again: the scene starts over with two lives and no score.</summary>
    public void Play()
    {
        Game_Over.SetActive(false);
        Game_Paly = true;
        Game_Pause = false;
        Runtime.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    /// <summary>Back to the island, where the winnings are paid.</summary>
    public void Claimbtn()
    {
        LoadingScreen.SetActive(true);
        Runtime.Scenes.LoadScene(Front.tandrel_engine.MainScene);
    }

    public void ExitYesButton() => Host.Host.Call("exit_Activity");

    public void ExitNoButton() => ExitPrompt.SetActive(false);

    // ---- game over ----

    /// <summary>Starts the game-over routine once per game, when no life is left.</summary>
    public void game_over_condition()
    {
        if (life > 0 || adscount == 1) return;
        adscount = 1;
        StartCoroutine(GameOverRoutine());
    }

    private IEnumerator GameOverRoutine()
    {
        // Taps in this half second still count.
        yield return new WaitForSeconds(0.5f);
        Game_Paly = false;
        Runtime.Store.SetInt(CurrentScoreKey, score);
        current_score = score;
        Submit_Score();

        var won = Winnings.For(score);
        SetFirstChildText(Coin_Win, Plain(won.Coins));
        if (won.Candies > 0)
        {
            Candy_win.SetActive(true);
            SetFirstChildText(Candy_win, "x " + Plain(won.Candies));
        }
        Coin_Win.SetActive(true);
        var parked = Winnings.Park(gamedata, won);
        if (FinalScoreText != null) FinalScoreText.Text = Plain(score);
        if (ParkedText != null) ParkedText.Text = Winnings.ParkedLine(parked);
    }

    /// <summary>Keeps the best score of all finished games above 0.</summary>
    public void Submit_Score()
    {
        var store = Runtime.Store;
        if (!store.HasKey(OldScoreKey) && current_score > 0)
        {
            store.SetInt(OldScoreKey, current_score);
            SetSubmitScore_On();
            return;
        }
        old_score = store.GetInt(OldScoreKey);
        if (old_score >= current_score) SetSubmitScore_Off();
        else
        {
            store.SetInt(OldScoreKey, current_score);
            SetSubmitScore_On();
        }
    }

    public void SetSubmitScore_On()
    {
        Game_Pause = true;
        Game_Paly = false;
        SetSubmitScore_Off();
    }

    public void SetSubmitScore_Off() => Game_Over.SetActive(true);

    /// <summary>The game-over panel's leaderboard button: signed in, the score goes to the board and the board opens.</summary>
    public void LeaderBoard(int score)
    {
        is_login = Host.Host.Call<bool>("isLogin");
        if (!is_login) return;
        Host.Host.Call("submitScoreOnGBoard", score, BoardName);
        MainPanelActivity.ctx?.ShowLeaderboard(BoardName);
    }

    private static void SetFirstChildText(GameObject o, string text)
    {
        if (o.Transform.ChildCount > 0 && o.Transform.GetChild(0).GameObject.GetComponent<Label>() is { } l) l.Text = text;
    }
}
