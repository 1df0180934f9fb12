using System.Globalization;
using Vask.Game.Art;
using Vask.Game.Scenes;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Host;

/// <summary>
/// The games service, kept on this machine: the desktop player is signed in locally, the best score of
/// each board is kept in the save, and the host draws the board's card over the game on request.
/// </summary>
public sealed partial class MainPanelActivity
{
    public const string SignedInKey = "host.games.signed_in";
    public const string BestScoreKeyPrefix = "host.games.best.";
    public const string LeaderboardName = "Leaderboard";

    private GameObject? _leaderboard;
    private Label? _boardTitle, _boardScore;

    /// <summary>Whether the player is signed in to the games service; the first ask signs the local player in.</summary>
    public bool isLogin()
    {
        var store = Runtime.Store;
        if (!store.HasKey(SignedInKey)) store.SetInt(SignedInKey, 1);
        return store.GetInt(SignedInKey) == 1;
    }

    /// <summary>Keeps <paramref name="score"/> as the board's best if it beats the one held.</summary>
    public void submitScoreOnGBoard(int score, string board)
    {
        var store = Runtime.Store;
        string key = BestScoreKey(board);
        if (!store.HasKey(key) || score > store.GetInt(key)) store.SetInt(key, score);
    }

    /// <summary>The best score held for the board, or null when none was submitted.</summary>
    public int? BestScore(string board)
    {
        string key = BestScoreKey(board);
        return Runtime.Store.HasKey(key) ? Runtime.Store.GetInt(key) : null;
    }

    /// <summary>Shows the board's card over the game with the player's best score, until its close button is pressed.</summary>
    public void ShowLeaderboard(string board)
    {
        _leaderboard ??= BuildLeaderboard();
        _boardTitle!.Text = string.IsNullOrEmpty(board) ? "Leaderboard" : board;
        _boardScore!.Text = BestScore(board) is int best ? best.ToString("N0", CultureInfo.InvariantCulture) : "No score yet";
        _leaderboard.SetActive(true);
    }

    /// <summary>Closes the board's card.</summary>
    public void HideLeaderboard() => _leaderboard?.SetActive(false);

    public bool LeaderboardShown => _leaderboard is { IsShown: true };

    private static string BestScoreKey(string? board) => BestScoreKeyPrefix + (board ?? "");

    // Its own top-level layer just below the host's: over every screen of the game, under the host's
    // splash, ads and toasts.
    private GameObject BuildLeaderboard()
    {
        var root = new GameObject(LeaderboardName) { ScreenSpace = true, SortingOrder = GameObject.SortingOrder - 1 };
        root.Transform.Size = new System.Numerics.Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        GameObject.DontDestroyOnLoad(root);
        root.SetActive(false);

        // The dimmed backdrop takes every tap, so nothing behind the card is pressed.
        Build.Rect(LeaderboardName + "Dim", root, Color.Black.WithAlpha(0.6f), 0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight);
        var card = Build.Img(LeaderboardName + "Card", root, CelebrationArt.PanelDark, 0, 40, 900, 640).GameObject;
        _boardTitle = Build.Lbl(LeaderboardName + "Title", card, "", 0, 220, 800, 90, size: 66, color: Build.Gold);
        Build.Lbl(LeaderboardName + "Caption", card, "Your best score", 0, 100, 760, 60, size: 42, color: Color.White, outline: 3);
        _boardScore = Build.Lbl(LeaderboardName + "Score", card, "", 0, 0, 760, 110, size: 86, color: Build.Gold);
        var close = Build.Btn(LeaderboardName + "Close", card, BootArt.ButtonGreen, 0, -200, 360, 120, HideLeaderboard);
        Build.Lbl(LeaderboardName + "CloseText", close.GameObject, "CLOSE", 0, 4, 300, 80, size: 50);
        return root;
    }
}
