/*
 * Plays the middle of the tutorial from a prepared save: swipe to the island, build once, go back
 * and activate a pet. The steps form one chain, as each action brings up the next hint, so their
 * order can't be changed. Pointed tells which control lies under the tutorial's pointer, and the
 * test then taps that control. LoadTutorial_Step shows what has been stored, which decides where a
 * relaunched game resumes.
 */
using System.Numerics;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using static Vask.Game.Tests.Islands.IslandFixture;

namespace Vask.Game.Tests.Islands;

/// <summary>The swipe, build and pet lessons, from a save whose first two lessons are done, by taps and swipes only.</summary>
public class IslandLessonTests
{
    /// <summary>
    /// Written key by key and not with Builder, which would mark the whole tutorial as done. Steps
    /// 0 and 1 are set, so the game opens at the swipe lesson.
    /// </summary>
    private static GameHarness AfterTheSteal() => GameHarness.BootMain(Clock(), save: s =>
    {
        s.SetInt("privacypolicy", 1);
        s.SetInt("Tutorial_Step_0", 1);
        s.SetInt("Tutorial_Step_1", 1);
        s.SetInt("TotalCoin", 80000);
        s.SetInt("EarnCoin", 80000);
        s.SetInt("TotalSpin", 18);
        s.SetString("SpinHourly", Noon.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    });

    /// <summary>What the pointer's fingertip rests on.</summary>
    private static string? Pointed(GameHarness g) => g.HitAt(g.CanvasCentre(g.Get("TutorialPrompt")))?.Name;

    /// <summary>
    /// Covers lesson steps 2 and 3 in one run, from the first swipe hint to the pointer on the spin
    /// button.
    /// </summary>
    [Fact]
    public void Swipe_build_and_choose_a_pet()
    {
        using var g = AfterTheSteal();
        // Swipe down: the swiping hand on the wheel page.
        Assert.True(g.IsShown("SwipeHand"));
        Assert.Equal("Swipe down", g.Label("TutorialBoxLabel"));
        Assert.False(g.IsShown("Spin_button"));

        SwipeAndArrive(g);
        Assert.False(g.IsShown("SwipeHand"));
        Assert.True(g.IsShown("Hand"));
        Assert.Equal("Press to build", g.Label("TutorialBoxLabel"));
        Assert.True(g.IsShown("TutorialBox"));
        Assert.Equal("Buildbutton", Pointed(g));
        // The box's words are on the island's screen too.
        var box = g.CanvasCentre(g.Get("TutorialBox"));
        Assert.InRange(box.Y, -960, 960);
        Assert.True(MainMenuVask.isAnyOverScreen);

        g.Tap("Buildbutton");
        // During the lesson the menu has no close button, so the player can't leave it without
        // building.
        Assert.False(g.IsShown("buildBtn_close"));
        g.RunSeconds(0.4);
        // The object hit is kept because its ItemScript tells which building the pointer chose.
        // The test doesn't fix the building, only that it is step 1.
        var tag = g.HitAt(g.CanvasCentre(g.Get("TutorialPrompt")));
        Assert.Equal("1", tag?.Name);
        g.TapAt(g.CanvasCentre(g.Get("TutorialPrompt")));
        Assert.True(g.Data.LoadTutorial_Step(2));
        // 5 * Row is the column of that building's first step on island one. For row 0 the price
        // is 20000, which leaves 60000.
        Assert.Equal(80000 - g.Data.price_array[0, 5 * tag!.GetComponent<ItemScript>()!.Row], g.Save.GetInt("TotalCoin"));

        // Built: the swipe hint leads back to the wheel.
        g.RunSeconds(1.9);
        Assert.True(g.IsShown("SwipeHand"));
        Assert.False(MainMenuVask.isAnyOverScreen);
        SwipeAndArrive(g);
        Assert.Equal(Vector2.Zero, CameraAt(g));
        Assert.Equal("Choose Your Pet", g.Label("TutorialBoxLabel"));
        Assert.Equal("character_storebtn", Pointed(g));
        Assert.False(g.IsShown("Spin_button"));

        g.Tap("character_storebtn");
        g.RunUntil(() => g.IsShown("Character_Prompt"), 900, "the pets screen");
        g.RunSeconds(0.4);
        // The save sets no candy, so this one was given by the game in the course of the lesson.
        Assert.Equal("1", g.Label("Total_Candy"));
        Assert.Equal("Active_Btn1", Pointed(g));
        g.Tap("Active_Btn1");
        Assert.Equal(1, g.Save.GetInt("Active1"));
        // Activating the pet costs that one candy, so the count returns to 0.
        Assert.Equal(0, g.Save.GetInt("TotalCandy"));
        Assert.Equal("Char1_helpBtn", Pointed(g));
        g.Tap("Char1_helpBtn");
        g.RunSeconds(0.4);
        Assert.True(g.IsShown("Character1_Help"));
        g.Tap("Char1_helpClose");
        Assert.Equal("CharacterBtn_close", Pointed(g));
        g.Tap("CharacterBtn_close");
        // The pets lesson counts as stored once the help has been read and the screen closed.
        Assert.True(g.Data.LoadTutorial_Step(3));
        g.RunUntil(() => !g.IsShown("LoadingScreen"), 900, "the loading pass");
        g.RunFrames(2);
        // On to the last lesson: the pointer at the spin button, and the pet at work on the page.
        Assert.Equal("Spin_button", Pointed(g));
        Assert.True(g.IsShown("Female_penguine"));
        Assert.True(g.IsShown("Character_Time"));
    }

    [Fact]
    public void Leaving_the_game_mid_lesson_resumes_it()
    {
        using var g = AfterTheSteal();
        SwipeAndArrive(g);
        // Nothing was built yet, so step 2 isn't stored.
        g.Relaunch(TimeSpan.FromMinutes(1));
        g.EnterMainScreen();
        // The lesson resumes at its swipe hint on the wheel page, not at the build button where it
        // was left.
        Assert.True(g.IsShown("SwipeHand"));
        Assert.Equal("Swipe down", g.Label("TutorialBoxLabel"));
        SwipeAndArrive(g);
        Assert.Equal("Buildbutton", Pointed(g));
    }
}
