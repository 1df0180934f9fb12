/*
 * Checks when a swipe moves the camera between the wheel and the island, how fast it glides and
 * what holds it still. The wheel page is at the origin and the island at the position of
 * targetBuilding, so a test tells where the player is by comparing the camera with these two
 * points. Camera_position.isLerping is true during a glide, and a test waits for it to fall before
 * it looks at the arrival.
 */
using System.Numerics;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using static Vask.Game.Tests.Islands.IslandFixture;

namespace Vask.Game.Tests.Islands;

public class CameraTests
{
    /// <summary>
    /// Read from the scene on each call, so the tests hold if the island is moved.
    /// </summary>
    private static Vector2 IslandCamera(GameHarness g) => g.Get("targetBuilding").Transform.Position;

    [Theory]
    [InlineData(0f, 0f)]      // a tap
    [InlineData(0f, 20f)]     // 20 px up
    [InlineData(0f, -20f)]    // 20 px down
    [InlineData(400f, 15f)]   // mostly sideways
    public void A_tap_a_short_or_a_sideways_swipe_starts_nothing(float dx, float dy)
    {
        using var g = GameHarness.BootMain(Clock(), save: Builder(1000));
        var from = new Vector2(-100, 100);
        g.Swipe(from, from + new Vector2(dx, dy));
        // Half a second gives a wrongly started glide time to show as a changed position.
        g.RunSeconds(0.5);
        Assert.False(Camera_position.isLerping);
        Assert.Equal(Vector2.Zero, CameraAt(g));
    }

    public static TheoryData<string> Refusals => new() { "spinning", "raid", "overlay", "first lesson not done" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Swipes_are_ignored_while_the_wheel_spins_during_a_raid_with_an_overlay_or_before_the_first_lesson(string why)
    {
        using var g = GameHarness.BootMain(Clock(), save: s =>
        {
            Builder(1000)(s);
            // Builder marks the tutorial as done, so these keys must be deleted after it has run.
            if (why == "first lesson not done")
                for (int i = 0; i < 5; i++) s.DeleteKey("Tutorial_Step_" + i);
            if (why == "first lesson not done") s.DeleteKey("Tutorial_Complete");
        });
        // The welcome overlay would block swipes by itself. Clearing the flag leaves the
        // unfinished lesson as the only reason for the refusal.
        if (why == "first lesson not done") { g.Tap("WelcomeBtn"); MainMenuVask.isAnyOverScreen = false; }
        if (why == "spinning") g.Main.isspin = true;
        if (why == "raid") MainMenuVask.isAttack = true;
        if (why == "overlay") MainMenuVask.isAnyOverScreen = true;
        g.Swipe(Top, Bottom);
        g.RunSeconds(0.5);
        Assert.Equal(Vector2.Zero, CameraAt(g));
        Assert.False(MainMenuVask.isSwipe);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_glide_covers_three_world_units_a_second_outbound_and_four_home_at_any_frame_rate(int fps)
    {
        using var g = GameHarness.BootMain(Clock(), save: Builder(1000), frameTime: 1f / fps);
        g.Swipe(Top, Bottom);
        Assert.True(Camera_position.isLerping);
        // The var pattern always matches and only names d0, the distance already covered when
        // timing starts. The rest is the island's distance minus d0, which holds because the
        // camera leaves from the origin in a straight line.
        float outboundDistance = CameraAt(g).Length() is var d0 ? IslandCamera(g).Length() - d0 : 0;
        double t0 = g.Runtime.GameTime;
        g.RunUntil(() => !Camera_position.isLerping, 2000, "the outbound glide");
        double outbound = g.Runtime.GameTime - t0;
        // Exact equality is meant: the camera must land on the target, not merely near it.
        Assert.Equal(IslandCamera(g), CameraAt(g));
        // Within a frame and a physics step of distance / speed.
        double slack = 1.0 / fps + 0.025;
        Assert.InRange(outbound, outboundDistance / 3f - slack, outboundDistance / 3f + slack);

        g.RunFrames(2);
        g.Swipe(Bottom, Top);
        // Home is the origin, so the camera's own length is the distance left to cover.
        float homeDistance = CameraAt(g).Length();
        t0 = g.Runtime.GameTime;
        g.RunUntil(() => !Camera_position.isLerping, 2000, "the glide home");
        double home = g.Runtime.GameTime - t0;
        Assert.Equal(Vector2.Zero, CameraAt(g));
        Assert.InRange(home, homeDistance / 4f - slack, homeDistance / 4f + slack);
    }

    [Fact]
    public void A_swipe_on_the_island_comes_home_and_the_next_goes_back()
    {
        using var g = GameHarness.BootMain(Clock(), save: Builder(1000, upgrades: new[] { 2, 0, 0, 0, 0 }));
        SwipeAndArrive(g);
        Assert.Equal(IslandCamera(g), CameraAt(g));
        Assert.True(g.IsShown("Island_1"));
        Assert.True(g.Get("Island_1").Transform.Find("Buildings/Slot1/Stage2")!.GameObject.IsShown);
        Assert.False(g.IsShown("Spin_button"));
        Assert.True(g.Main.isIsland);

        // The same downward swipe leads home here, while the glide test returns with an upward
        // one.
        SwipeAndArrive(g);
        Assert.Equal(Vector2.Zero, CameraAt(g));
        Assert.False(g.IsShown("Island_prompt"));
        Assert.True(g.IsShown("Spin_button"));
        Assert.True(g.IsShown("character_storebtn"));
        Assert.False(g.Main.isIsland);

        SwipeAndArrive(g);
        Assert.Equal(IslandCamera(g), CameraAt(g));
        Assert.True(g.IsShown("Island_1"));
    }

    [Fact]
    public void The_build_menu_holds_the_camera_on_the_island()
    {
        using var g = GameHarness.BootMain(Clock(), save: Builder(1000));
        SwipeAndArrive(g);
        g.Tap("Buildbutton");
        // With the menu closed this swipe would take the camera home, as the test above shows.
        g.Swipe(Top, Bottom);
        g.RunSeconds(0.5);
        Assert.Equal(IslandCamera(g), CameraAt(g));
        Assert.True(g.IsShown("Build_prompt"));
    }
}
