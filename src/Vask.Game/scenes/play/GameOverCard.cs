/*
 * Fills a hidden card with the final score, the winnings and the buttons that lead on from a
 * finished game. The score and parked labels are handed to gp, which can then write to them
 * directly. The coin and candy rows start hidden with placeholder amounts and are told apart by
 * object name. Most buttons call straight into gp, while the submit button goes through Form.
 */
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The game-over panel with the winnings.</summary>
public static partial class GamePlayScene
{
    private static void BuildGameOver(GamePlay gp, GameObject overlays)
    {
        var p = Card(overlays, "Game Over", 920, 1260, "Game Over", out var card, 20);
        Lbl("ScoreCaption", card, "Your score", 0, 410, 600, 60, size: 44, color: Ink, outline: 0);
        gp.FinalScoreText = Lbl("FinalScore", card, "0", 0, 325, 700, 110, size: 96, color: Gold, outline: 7);

        Lbl("WonCaption", card, "You won", 0, 225, 600, 56, size: 40, color: Ink, outline: 0);
        var coin = Obj("Coin_Win", card, -110, 145, 360, 120, shown: false);
        Lbl("Amount", coin, "0", 70, 0, 250, 100, size: 70, color: Ink, outline: 0, align: TextAlign.Left);
        var coinIcon = Img("Icon", coin, BootArt.Coin, -110, 0, 110, 110);
        coinIcon.RaycastTarget = false;
        coinIcon.GameObject.AddComponent<Rotate>();
        var candy = Obj("Candy_win", card, 250, 145, 260, 120, shown: false);
        Lbl("Amount", candy, "x 1", 50, 0, 140, 100, size: 66, color: Ink, outline: 0, align: TextAlign.Left);
        Img("Icon", candy, FruitArt.Candy, -70, 0, 150, 105).RaycastTarget = false;
        var parked = Lbl("ParkedText", card, "", 0, 50, 800, 80, size: 40, color: Color.Hex(0x2E7D32), outline: 0);
        parked.Wrap = true;
        gp.ParkedText = parked;

        // The 660 width matches the pairs below: two 320 buttons centred at ±170 also span −330 to
        // 330, with a gap of 20.
        Wide("Claim_btn", card, BootArt.ButtonGreen, "Collect on island", 0, -90, 660, gp.Claimbtn, DarkGreen);
        Wide("Replay", card, BootArt.ButtonOrange, "Play again", -170, -260, 320, gp.Play);
        Wide("GameOverHome", card, BootArt.ButtonOrange, "Modes", 170, -260, 320, gp.Home);
        // Form runs at press time, so the score form may be built after this card. If it is not
        // found, the press does nothing.
        Wide("SubmitScoreBtn", card, FruitArt.ButtonBlue, "Submit score", -170, -430, 320, () => Form()?.SetStart(), Color.Hex(0x0B3C78));
        // The lambda reads current_score when pressed, not when the card is built. The leading
        // spaces in the caption leave room for the trophy.
        var board = Wide("LeaderBoardBtn", card, FruitArt.ButtonBlue, "     Ranking", 170, -430, 320, () => gp.LeaderBoard(GamePlay.current_score), Color.Hex(0x0B3C78));
        Img("Trophy", board.GameObject, FruitArt.Trophy, -100, 8, 90, 90).RaycastTarget = false;
        _ = p;
    }
}
