/*
 * Exercises the tutorial on the main screen through a booted game harness: the welcome prompt, the
 * pointer that marks the control to use next, the first spin's payout and the one-time shield
 * hint. A test seeds the save, taps controls by name, runs game time forward, then reads back what
 * is shown and saved. Progress lives in the save as the Tutorial_Step_ flags and shield_tuto, so
 * the seed decides which lesson a test starts in. HitAt is used with the pointer's centre to prove
 * that a tap there would reach the intended control.
 */
using System.Numerics;
using Vask.Platform.Core;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Front;

public class TutorialTests
{
    private static ManualClock Clock() => new(new DateTime(2026, 5, 2, 18, 0, 0)) { FollowGameTime = false };

    /// <summary>
    /// The save holds the privacy flag and no Tutorial_Step_ flag, so the game starts at the very
    /// first lesson with the welcome prompt up.
    /// </summary>
    private static GameHarness NewPlayer() => GameHarness.BootMain(Clock(), save: s => s.SetInt("privacypolicy", 1));

    [Fact]
    public void A_new_player_is_welcomed_once_then_pointed_at_the_spin_button()
    {
        using var g = NewPlayer();
        Assert.True(g.IsShown("WelcomePrompt"));
        Assert.False(g.IsShown("ForeGroundData"));
        Assert.False(g.IsShown("TutorialPrompt"));

        g.Tap("WelcomeBtn");
        Assert.False(g.IsShown("WelcomePrompt"));
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.True(g.IsShown("TutorialPrompt"));
        Assert.True(g.IsShown("Hand"));
        // The same position is expected again after the first spin, because the second lesson also
        // points at the spin button.
        Assert.Equal(new Vector3(-268.1f, -1544.7f, 0), g.Get("TutorialPrompt").Transform.LocalPosition);
        Assert.Equal("Swirl it round", g.Label("TutorialBoxLabel"));

        // A second entry into the main screen in the same run does not welcome again.
        g.Get("LoadingScreen").GetComponent<Vask.Game.Front.LoadingScreen>()!.Play_btn();
        Assert.False(g.IsShown("WelcomePrompt"));

        // A new run of the app welcomes again while the first lesson is not done.
        g.Relaunch(TimeSpan.FromMinutes(5));
        g.EnterMainScreen();
        Assert.True(g.IsShown("WelcomePrompt"));
    }

    [Fact]
    public void The_pointer_lands_on_the_spin_button()
    {
        using var g = NewPlayer();
        g.Tap("WelcomeBtn");
        var tip = g.CanvasCentre(g.Get("TutorialPrompt"));
        // A point with nothing under it gives null here, which fails the comparison just as a
        // wrong control does.
        Assert.Equal("Spin_button", g.HitAt(tip)?.Name);
    }

    [Theory]
    [InlineData(1, "Spin_button")]          // second lesson: spin again
    [InlineData(3, "character_storebtn")]   // fourth lesson: choose a pet
    [InlineData(4, "Spin_button")]          // fifth lesson: spin and attack
    public void Entering_the_main_screen_points_at_the_lesson_in_progress(int lessonsDone, string control)
    {
        using var g = GameHarness.BootMain(Clock(), save: s =>
        {
            s.SetInt("privacypolicy", 1);
            // Sets flags 0 up to lessonsDone - 1, so the lesson in progress is the first unset
            // one. With 3, steps 0, 1 and 2 are done and step 3, choosing a pet, is next.
            for (int i = 0; i < lessonsDone; i++) s.SetInt("Tutorial_Step_" + i, 1);
        });
        Assert.True(g.IsShown("TutorialPrompt"));
        Assert.True(g.IsShown("Hand"));
        Assert.Equal(control, g.HitAt(g.CanvasCentre(g.Get("TutorialPrompt")))?.Name);
    }

    [Fact]
    public void The_first_spin_wins_fifty_thousand_and_moves_the_pointer_to_the_next_lesson()
    {
        using var g = NewPlayer();
        g.Tap("WelcomeBtn");
        g.Tap("Spin_button");
        Assert.False(g.IsShown("TutorialPrompt"));
        // The two waits bracket the payout: at 6.9 seconds the balance is still the starting
        // 30000, and by 7.1 seconds it is 30000 + 50000 = 80000.
        g.RunSeconds(6.9); // three seconds of the first turn, three of the second, one to pay
        Assert.Equal(30000, g.Save.GetInt("TotalCoin"));
        g.RunSeconds(0.2);
        Assert.Equal(80000, g.Save.GetInt("TotalCoin"));
        Assert.Equal(80000, g.Save.GetInt("EarnCoin"));
        // The payout also closes the first lesson, which is what lets the pointer come back for
        // the second.
        Assert.True(g.Data.LoadTutorial_Step(0));
        Assert.True(g.IsShown("TutorialPrompt"));
        Assert.True(g.IsShown("Hand"));
        Assert.Equal(new Vector3(-268.1f, -1544.7f, 0), g.Get("TutorialPrompt").Transform.LocalPosition);
        Assert.False(g.IsShown("character_storebtn"));
    }

    [Fact]
    public void A_normal_fifty_thousand_win_after_the_tutorial_changes_no_flag()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(codes: new[] { 1 }));
        // The five step flags and the completion flag are read before and after the spin, so a win
        // of the same size as the first lesson's must leave all six as they were.
        var keys = Enumerable.Range(0, 5).Select(i => "Tutorial_Step_" + i).Append("Tutorial_Complete").ToArray();
        var before = keys.Select(k => g.Save.GetInt(k)).ToArray();
        g.Tap("Spin_button");
        g.RunSeconds(6.5);
        Assert.Equal(80000, g.Save.GetInt("TotalCoin"));
        Assert.Equal(before, keys.Select(k => g.Save.GetInt(k)).ToArray());
        Assert.False(g.IsShown("TutorialPrompt"));
    }

    [Fact]
    public void The_shield_hint_follows_every_shield_until_dismissed_then_never_again()
    {
        // One code is queued for each of the three spins below, and each of them brings up a
        // shield.
        using var g = GameHarness.BootMain(Clock(), save: Player(codes: new[] { 2, 2, 2 }));
        g.Tap("Spin_button");
        g.RunSeconds(7);
        Assert.True(g.IsShown("Tuto_BlackLayer"));
        Assert.True(g.IsShown("TutorialPrompt"));
        Assert.Equal("Shield will protect you from future attack", g.Label("TutorialBoxLabel"));
        Assert.Equal(new Vector3(-18.3f, -459.1f, 0), g.Get("TutorialPrompt").Transform.LocalPosition);
        // The pointer rests on a shield; the dimming above the HUD takes the tap.
        var tip = g.CanvasCentre(g.Get("TutorialPrompt"));
        // Any of the three shields will do, as long as its centre lies within 55 canvas units of
        // the pointer's tip.
        Assert.Contains(new[] { "sheld1", "sheld2", "sheld3" }, n => Vector2.Distance(g.CanvasCentre(g.Get(n)), tip) < 55);
        Assert.Equal("Tuto_BlackLayer", g.HitAt(tip)?.Name);

        // Not dismissed: the next shield shows it again.
        g.Get("Tuto_BlackLayer").SetActive(false);
        g.Tap("Spin_button");
        g.RunSeconds(7);
        Assert.True(g.IsShown("Tuto_BlackLayer"));

        // Tapping the dark layer is what counts as dismissing the hint: it saves shield_tuto as 1,
        // and the third spin then shows nothing. Merely hiding the layer, as above, leaves the
        // flag unset.
        g.Tap("Tuto_BlackLayer");
        Assert.False(g.IsShown("Tuto_BlackLayer"));
        Assert.Equal(1, g.Save.GetInt("shield_tuto"));
        g.Tap("Spin_button");
        g.RunSeconds(7);
        Assert.False(g.IsShown("Tuto_BlackLayer"));
    }

    [Fact]
    public void While_the_tutorial_runs_the_menu_button_does_nothing()
    {
        using var g = NewPlayer();
        g.Tap("WelcomeBtn");
        g.Tap("MenuBtn");
        Assert.False(g.IsShown("MenuPrompt"));
    }

    [Fact]
    public void The_opponent_names_are_110_first_names()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player());
        Assert.Equal(110, g.Main.RevengeName.Count);
        // Together with the count above, this rules out duplicates. The pattern below allows one
        // capital followed by small letters a to z, so a space, hyphen or accent fails.
        Assert.Equal(110, g.Main.RevengeName.Distinct().Count());
        Assert.All(g.Main.RevengeName, n => Assert.Matches("^[A-Z][a-z]+$", n));
    }
}
