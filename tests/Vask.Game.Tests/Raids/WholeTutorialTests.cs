using Vask.Game.Wheel;
using static Vask.Game.Tests.Islands.IslandFixture;

namespace Vask.Game.Tests.Raids;

/// <summary>A new player plays the whole tutorial by taps and swipes only, the steal and attack lessons included.</summary>
public class WholeTutorialTests
{
    private static string? Pointed(GameHarness g) => g.HitAt(g.CanvasCentre(g.Get("TutorialPrompt")))?.Name;

    private static void TapPointer(GameHarness g) => g.TapAt(g.CanvasCentre(g.Get("TutorialPrompt")));

    [Fact]
    public void A_new_player_finishes_every_lesson_without_being_stuck()
    {
        using var g = GameHarness.BootMain(Clock(), save: s => s.SetInt("privacypolicy", 1));
        g.Tap("WelcomeBtn");

        // First spin: 50,000 coins.
        Assert.Equal("Spin_button", Pointed(g));
        TapPointer(g);
        g.RunUntil(() => g.Data.LoadTutorial_Step(0), 900, "the first lesson");
        g.RunSeconds(0.5);
        Assert.Equal(80000, g.Save.GetInt("TotalCoin"));

        // Second spin: the steal, with one sure chest.
        Assert.Equal("Spin_button", Pointed(g));
        TapPointer(g);
        g.RunUntil(() => g.Main.isIsland && MainMenuVask.isSteal, 900, "the steal's targets");
        g.RunSeconds(0.3);
        Assert.Equal("Chest", Pointed(g));
        TapPointer(g);
        g.RunUntil(() => !MainMenuVask.isSteal, 900, "the camera home from the steal");
        Assert.Equal(280000, g.Save.GetInt("TotalCoin"));
        Assert.True(g.Data.LoadTutorial_Step(1));

        // The swipe to the island and the first building.
        g.RunFrames(2);
        Assert.True(g.IsShown("SwipeHand"));
        SwipeAndArrive(g);
        Assert.Equal("Buildbutton", Pointed(g));
        g.Tap("Buildbutton");
        g.RunSeconds(0.4);
        TapPointer(g);
        Assert.True(g.Data.LoadTutorial_Step(2));
        g.RunSeconds(1.9);
        SwipeAndArrive(g);

        // A pet.
        Assert.Equal("character_storebtn", Pointed(g));
        g.Tap("character_storebtn");
        g.RunUntil(() => g.IsShown("Character_Prompt"), 900, "the pets screen");
        g.RunSeconds(0.4);
        g.Tap("Active_Btn1");
        g.Tap("CharacterBtn_close");
        Assert.True(g.Data.LoadTutorial_Step(3));
        g.RunUntil(() => !g.IsShown("LoadingScreen"), 900, "the loading pass");
        g.RunFrames(2);

        // Third spin: the attack on one building that always blasts.
        int before = g.Save.GetInt("TotalCoin");
        Assert.Equal("Spin_button", Pointed(g));
        TapPointer(g);
        g.RunUntil(() => g.Main.isIsland && MainMenuVask.isAttack, 900, "the attack's target");
        g.RunSeconds(0.3);
        Assert.Equal("AttackBtn1", Pointed(g));
        TapPointer(g);
        var b = RaidFixture.Target(g);
        g.RunUntil(() => b.AttackResult!.IsShown, 400, "the result");
        Assert.Equal(before + 200000, g.Save.GetInt("TotalCoin"));
        RaidFixture.Collect(g);
        Assert.True(g.Data.LoadTutorial_Complete());

        // The wheel is the player's: a spin takes energy, and the menu opens.
        g.RunFrames(2);
        Assert.False(g.IsShown("TutorialPrompt"));
        int energy = g.Save.GetInt("TotalSpin");
        g.Tap("Spin_button");
        Assert.True(g.Main.isspin);
        Assert.Equal(energy - 1, g.Save.GetInt("TotalSpin"));
    }
}
