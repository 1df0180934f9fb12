/*
 * Fills the mini game's labels with very long texts and asks LabelBoxTests whether any label
 * outgrows its box. The play scene is measured again after each change to a shared label, while
 * the mode screen is measured as it opens.
 */
using Vask.Game.FruitTap;
using Vask.Game.Tests.Screens;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.FruitTap;

/// <summary>Every label of the mini game's screens fits its box, with the longest texts they show.</summary>
public class FruitLabelTests
{
    private static void Fits(Runtime rt)
    {
        var misfits = LabelBoxTests.Misfits(rt);
        // Lists all misfits in one failure message, so one run shows every label to correct.
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void The_play_scene_fits_big_scores_long_names_and_every_notice()
    {
        using var rig = FruitRig.Play();
        var g = rig.G;
        void Text(string name, string text) => g.Get(name).GetComponent<Label>()!.Text = text;
        Text("Scoretext", "9999500");
        Text("FinalScore", "9999500");
        Text("Amount", "9999500");
        rig.Board.ParkedText!.Text = Winnings.ParkedLine(new Winnings.Won(99_999_999, 99));
        Text("ScoreText", "9999500");
        // W is among the widest letters, so sixteen of them stand for a worst case name.
        Text("NameText", "WWWWWWWWWWWWWWWW");
        Text("DefaultNameText", "WWWWWWWWWWWWWWWW");
        Fits(g.Runtime);
        // The notices share one label, so each must be measured before the next replaces it.
        foreach (var notice in new[] { SubmitScoreUI.Sending, SubmitScoreUI.Failed, SubmitScoreUI.Sent, SubmitScoreUI.StaysHere })
        {
            Text("NoticeBoardText", notice);
            Fits(g.Runtime);
        }
        Text("LoadingText", "Loading...");
        Fits(g.Runtime);
    }

    [Fact]
    public void The_mode_screen_fits()
    {
        using var g = GameHarness.Boot("MainMenu", new ManualClock(FruitRig.Noon), save: GameHarness.TutorialDone);
        g.RunFrames(2);
        Fits(g.Runtime);
    }
}
