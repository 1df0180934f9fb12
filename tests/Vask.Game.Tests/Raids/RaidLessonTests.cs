/*
 * Plays the tutorial's steal and attack lessons from a save in which only the earlier lessons are
 * done. LessonsDone chooses the lesson, SpinAndArrive takes the camera to the targets, and the
 * tutorial pointer is tapped in place of the chest or building beneath it. The tests then follow
 * the coins and the step flags until the camera is home.
 */
using Vask.Game.Wheel;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Raids.RaidFixture;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Raids;

/// <summary>The tutorial's steal (second) and attack (fifth) lessons, played as a new player meets them.</summary>
public class RaidLessonTests
{
    /// <summary>
    /// Marks steps 0 to done - 1, so the next lesson is the one whose index is done: 1 gives the
    /// steal, 4 the attack. Miney goes to work through Active2.
    /// </summary>
    private static Action<IKeyValueStore> LessonsDone(int done, int coins = 80000, bool miney = false) => s =>
    {
        s.SetInt("privacypolicy", 1);
        for (int i = 0; i < done; i++) s.SetInt("Tutorial_Step_" + i, 1);
        s.SetInt("TotalCoin", coins);
        s.SetInt("EarnCoin", coins);
        s.SetString("SpinHourly", Stamp(Morning));
        if (miney) s.SetInt("Active2", 1);
    };

    [Fact]
    public void The_steal_lesson_offers_one_sure_chest_that_wins_200000()
    {
        using var g = Boot(LessonsDone(1));
        SpinAndArrive(g);
        Assert.True(MainMenuVask.isSteal);
        Assert.Equal((1, 2, 3), (MainMenuVask.RandStealIsland_1, MainMenuVask.RandStealIsland_2, MainMenuVask.RandStealIsland_3));
        Assert.Equal((200000, 50000, 100000), (MainMenuVask.StealAmt_1, MainMenuVask.StealAmt_2, MainMenuVask.StealAmt_3));
        Assert.True(View(g, 1).Chest.IsShown);
        Assert.False(View(g, 2).Chest.IsShown);
        Assert.False(View(g, 3).Chest.IsShown);
        // The pointer sits on the one chest.
        Assert.True(g.IsShown("TutorialPrompt"));
        // The pointer must not catch the touch itself: the hit at its centre has to be the chest.
        Assert.Equal(View(g, 1).Chest, g.HitAt(g.CanvasCentre(g.Get("TutorialPrompt"))));

        g.Tap("TutorialPrompt");
        Assert.False(g.IsShown("TutorialPrompt"));
        g.RunSeconds(1.05);
        Assert.True(g.IsShown("WinCashKing"));
        Assert.Equal("200000 Coins", View(g, 1).StealMoney.Text);
        // 80000 plus the sure 200000. The coins and the step flag are saved before the camera
        // leaves for home.
        Assert.Equal(280000, g.Save.GetInt("TotalCoin"));
        Assert.True(g.Data.LoadTutorial_Step(1));
        Assert.False(g.Data.LoadTutorial_Complete());

        g.RunSeconds(3);
        g.RunUntil(() => !MainMenuVask.isSteal, 600, "the camera to come home");
        Assert.False(g.Main.isspin);
        Assert.False(g.IsShown("Island_prompt"));
    }

    [Theory]
    [InlineData(false, 280000)]
    [InlineData(true, 340000)]
    public void The_attack_lesson_has_one_building_on_island_1_that_always_blasts_and_ends_the_tutorial(bool miney, int coins)
    {
        // The scripted draws would give a shield (0) and island 3 in an ordinary raid. The lesson
        // must still go to island 1 and blast.
        using var g = Boot(LessonsDone(4, miney: miney), new RangeScript().Int(0, 5, 0, 0, 0).Int(1, 5, 3, 3));
        Assert.True(g.IsShown("TutorialPrompt"));
        SpinAndArrive(g);
        Assert.True(MainMenuVask.isAttack);
        Assert.Equal(1, MainMenuVask.Random_attackValue);
        var b = Target(g);
        Assert.Equal(new[] { true, false, false, false, false }, b.AttackButtons.Select(x => x.IsShown));
        Assert.Equal("Choose Your Target To Attack", g.Label("TutorialBoxLabel"));
        Assert.True(g.IsShown("TutorialBox"));
        Assert.Equal(b.Attack_btn1, g.HitAt(g.CanvasCentre(g.Get("TutorialPrompt"))));

        g.Tap("TutorialPrompt");
        Assert.False(g.IsShown("TutorialPrompt"));
        Assert.False(g.IsShown("TutorialBox"));
        Assert.Equal("Island1Attack1", b.AttackGun.GetComponent<Vask.Platform.Animation.Animator>()!.CurrentState);
        g.RunUntil(() => b.AttackResult!.IsShown, 400, "the result");
        // 80000 plus 200000, or plus 260000 with Miney at work. The tutorial is not complete yet;
        // that comes with collecting.
        Assert.Equal(coins, g.Save.GetInt("TotalCoin"));
        Assert.False(g.Data.LoadTutorial_Complete());

        Collect(g);
        Assert.True(g.Data.LoadTutorial_Step(4));
        Assert.True(g.Data.LoadTutorial_Complete());
        // The wheel is the player's now: a spin takes energy.
        int energy = g.Save.GetInt("TotalSpin");
        // Tops the energy up to at least 5 so the spin can be paid for: 2 becomes 5 and the spin
        // leaves 4, while 8 stays and leaves 7.
        g.Save.SetInt("TotalSpin", Math.Max(energy, 5));
        g.Tap("Spin_button");
        Assert.True(g.Main.isspin);
        Assert.Equal(Math.Max(energy, 5) - 1, g.Save.GetInt("TotalSpin"));
    }
}
