/*
 * Checks that three HUD side buttons are hidden while the build menu is open and that the ad and
 * privacy buttons return after it closes, allowing two frames after each tap before looking.
 */
using static Vask.Game.Tests.Islands.IslandFixture;

namespace Vask.Game.Tests.Front;

public class HudClearTests
{
    [Fact]
    public void The_hud_side_buttons_step_aside_for_the_build_menu_and_come_back_after_it()
    {
        using var g = GameHarness.BootMain(Clock(), save: Builder(400_000));
        Assert.True(g.IsShown("AdCoButton"));
        SwipeAndArrive(g);
        g.Tap("Buildbutton");
        g.RunFrames(2);
        Assert.True(g.IsShown("Build_prompt"));
        Assert.False(g.IsShown("AdCoButton"));
        Assert.False(g.IsShown("PrivacyHomeBtn"));
        Assert.False(g.IsShown("OtherGameBtn"));

        g.Tap("buildBtn_close");
        g.RunFrames(2);
        Assert.False(g.IsShown("Build_prompt"));
        Assert.True(g.IsShown("AdCoButton"));
        Assert.True(g.IsShown("PrivacyHomeBtn"));
    }
}
