/*
 * Plays the wheel of a headless game and checks what a spin draws, spends, stores and shows. A
 * test builds a save through WheelFixture, boots the main screen on it, taps the spin button (the
 * tutorial test calls Spinning directly) and then reads the save or the live screen. The save key
 * "spin" counts spins within a cycle, "Test" holds the codes still to be drawn, and "TotalSpin" is
 * the energy. Seeding "Test" with known codes is what makes a draw predictable, so the codes must
 * be in the save before boot.
 */
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Wheel;

public class SpinTests
{
    /// <summary>
    /// Indexed by drawn code, in degrees. The segments are not evenly spaced, so an angle must be
    /// looked up here and not computed as code times 36.
    /// </summary>
    private static readonly float[] SegmentAngles = { 0, 37, 74, 109, 146, 178, 218, 254, 290, 325 };

    /// <summary>
    /// A standing clock keeps an hourly refill from changing TotalSpin in the middle of a test.
    /// </summary>
    private static ManualClock Clock() => StillClock();

    [Fact]
    public void The_first_spin_of_a_cycle_makes_a_full_bag_draws_one_and_stores_the_rest()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(cycle: 0));
        g.Tap("Spin_button");
        Assert.Equal(1, g.Save.GetInt("spin"));
        // The drawn code has already left the stored bag, so it is added back before counting: 48
        // stored plus 1 drawn gives the 49 codes of the expected table.
        var rest = ReadBag(g.Save.GetString("Test"));
        Assert.Equal(48, rest.Length);
        var all = rest.Append(g.Main.zIndex).GroupBy(c => c).ToDictionary(x => x.Key, x => x.Count());
        var expected = new Dictionary<int, int> { [0] = 8, [1] = 4, [2] = 2, [3] = 6, [4] = 5, [5] = 3, [6] = 10, [7] = 5, [8] = 4, [9] = 2 };
        Assert.Equal(expected.OrderBy(k => k.Key), all.OrderBy(k => k.Key));
        Assert.Equal(29, g.Save.GetInt("TotalSpin"));
    }

    /// <summary>A spin spends one energy; if the clock passes an hour during play, that hour's refill comes on top.</summary>
    [Theory]
    [InlineData(10, 0, 0, 29)]
    [InlineData(10, 59, 30, 35)]
    [InlineData(23, 59, 30, 50)]
    public void A_spin_spends_one_energy_and_a_clock_hour_passed_in_play_refills_it(int hour, int minute, int second, int energyAfter)
    {
        // Setting the last refill to the starting moment means no refill is due at boot. From
        // 10:59:30 the added minute reaches 11:00:30 and 29 becomes 35; from 23:59:30 it also
        // crosses into the next date, where 50 is expected.
        var at = Morning.Date.Add(new TimeSpan(hour, minute, second));
        var clock = StillClock(at);
        using var g = GameHarness.BootMain(clock, save: Player(spins: 30, refilled: at, codes: new[] { 6 }));
        g.Tap("Spin_button");
        Assert.Equal(29, g.Save.GetInt("TotalSpin"));
        clock.Advance(TimeSpan.FromMinutes(1));
        g.RunFrames(2);
        Assert.Equal(energyAfter, g.Save.GetInt("TotalSpin"));
    }

    [Theory]
    [InlineData(51, 1)]
    [InlineData(50, 51)]
    [InlineData(7, 8)]
    public void The_cycle_counter_wraps_after_51(int stored, int after)
    {
        // The seeded bag has three codes, so in the 51 row a remainder of 48 proves that the wrap
        // to 1 replaced the old bag instead of drawing from it.
        using var g = GameHarness.BootMain(Clock(), save: Player(cycle: stored, codes: new[] { 6, 6, 6 }));
        g.Tap("Spin_button");
        Assert.Equal(after, g.Save.GetInt("spin"));
        if (after == 1) Assert.Equal(48, ReadBag(g.Save.GetString("Test")).Length);
    }

    [Fact]
    public void Spins_49_50_and_51_of_a_cycle_draw_the_same_code()
    {
        // A full bag has 49 codes but a cycle has 51 spins. Starting at 48 with one code left, the
        // first tap empties the bag, and the next two must repeat its 8.
        using var g = GameHarness.BootMain(Clock(), save: Player(spins: 50, cycle: 48, codes: new[] { 8 }));
        var drawn = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            g.Tap("Spin_button");
            drawn.Add(g.Main.zIndex);
            // isspin has to clear before the next tap, because a tap during a spin is refused.
            g.RunUntil(() => !g.Main.isspin, 1200, "the prize to be paid");
        }
        Assert.Equal(new[] { 8, 8, 8 }, drawn);
        Assert.Equal(51, g.Save.GetInt("spin"));
    }

    [Fact]
    public void An_unreadable_bag_away_from_a_cycle_start_draws_uniformly()
    {
        var random = new ScriptedRandom(3);
        using var g = GameHarness.BootMain(Clock(), random, save: s =>
        {
            Player(cycle: 10)(s);
            // A readable bag starts with type byte 1, as WheelFixture.Bag writes it; this one
            // starts with 2. Cycle 10 matters too, since a spin that starts a cycle would make a
            // new bag.
            s.SetString("Test", Convert.ToBase64String(new byte[] { 2, 5, 0, 0, 0 }));
        });
        // Scripted once the main screen is open: the launch draws the raid windows and the loading tip.
        random.EnqueueInt(9);
        g.Tap("Spin_button");
        Assert.Equal(9, g.Main.zIndex);
    }

    [Theory]
    [InlineData(10, 3, 10, 2)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(50, 5, 50, 4)]
    [InlineData(12, 0, 11, 0)]
    public void Extra_spins_are_spent_before_energy(int energy, int extra, int energyAfter, int extraAfter)
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(spins: energy, extra: extra, codes: new[] { 6 }));
        g.Tap("Spin_button");
        Assert.Equal((energyAfter, extraAfter), (g.Save.GetInt("TotalSpin"), g.Save.GetInt("TotalExtraSpin")));
        // The extra-spin display follows the count left after the spin: 3 to 2 keeps it up, 1 to 0
        // hides it.
        Assert.Equal(extraAfter > 0, g.IsShown("Extra_spins"));
    }

    [Fact]
    public void With_no_energy_and_no_extra_spins_the_button_does_nothing()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(spins: 0, extra: 0, codes: new[] { 6 }));
        int sounds = g.Sounds.Count;
        g.Tap("Spin_button");
        Assert.False(g.Main.isspin);
        // 5 is the cycle count Player stores by default, so the refused tap did not advance it.
        // Unlike a tap during a spin, this one adds no sound either.
        Assert.Equal(5, g.Save.GetInt("spin"));
        Assert.Equal(0, g.Save.GetInt("TotalSpin"));
        Assert.Equal(sounds, g.Sounds.Count);
        Assert.False(g.IsShown("Glow_spin"));
    }

    [Fact]
    public void A_spin_during_a_spin_plays_the_error_sound_and_changes_nothing()
    {
        // The second code, 0, is there so that a wrongly accepted second spin would have something
        // to draw and would change the stored bag.
        using var g = GameHarness.BootMain(Clock(), save: Player(spins: 20, codes: new[] { 6, 0 }));
        g.Tap("Spin_button");
        var before = (g.Save.GetInt("TotalSpin"), g.Save.GetInt("spin"), g.Save.GetString("Test"));
        int sounds = g.Sounds.Count;
        g.Tap("Spin_button");
        Assert.Equal(before, (g.Save.GetInt("TotalSpin"), g.Save.GetInt("spin"), g.Save.GetString("Test")));
        // Skipping the sounds counted before the second tap keeps those of the first spin out of
        // the check.
        Assert.Contains(g.Sounds.Skip(sounds), s => s.Clip == ErrorClipName(g));
    }

    /// <summary>
    /// The name comes from the running sound handler, so a game must have been booted first.
    /// </summary>
    private static string ErrorClipName(GameHarness g) => Vask.Game.Sound.SoundHandlingVask.instance!.ErrorSound.Name;

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(123.4f, 1)]
    [InlineData(359.9f, 2)]
    [InlineData(-45f, 3)]
    [InlineData(200f, 4)]
    [InlineData(10f, 5)]
    [InlineData(90f, 6)]
    [InlineData(271f, 7)]
    [InlineData(33f, 8)]
    [InlineData(180f, 9)]
    public void From_any_rest_angle_the_wheel_ends_on_the_drawn_segment(float rest, int code)
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(codes: new[] { code }));
        g.Main.Spin_page1_prompt.Transform.LocalRotationZ = rest;
        g.Tap("Spin_button");
        g.RunUntil(() => !Vask.Platform.Scheduling.Tweens.IsTweening(g.Main.Spin_page1_prompt), 600, "the wheel to stop");
        // EulerZ is compared in the 0 to 360 range. Code 2 sits at 74 degrees, so the wheel must
        // show 286 whatever angle it started from.
        float shown = g.Main.Spin_page1_prompt.Transform.EulerZ;
        // The wheel turned by −A lands segment k (drawn A degrees anticlockwise from the top) under the pointer.
        Assert.Equal(Transform.Normalize360(-SegmentAngles[code]), shown, 2);
    }

    [Fact]
    public void The_three_tutorial_spins_end_on_fifty_thousand_steal_and_attack()
    {
        using var g = GameHarness.BootMain(Clock(), save: s =>
        {
            // TutorialDone is not called and no bag is stored, so the tutorial is what decides
            // these spins.
            s.SetInt("privacypolicy", 1);
            s.SetInt("TotalSpin", 20);
            s.SetString("SpinHourly", Stamp(Morning));
        });
        var ends = new List<int>();
        void SpinAndWatch()
        {
            // State left by the previous spin is cleared by hand, because the test waits only for
            // the wheel to stop and not for the prize or raid that follows.
            g.Main.isspin = false;
            MainMenuVask.isAttack = MainMenuVask.isSteal = false;
            g.Main.Spinning();
            g.RunUntil(() => !Vask.Platform.Scheduling.Tweens.IsTweening(g.Main.Spin_page1_prompt), 600, "the wheel to stop");
            float z = g.Main.Spin_page1_prompt.Transform.EulerZ;
            // Turns the rest angle back into a segment index: 323 degrees matches 37, which is
            // index 1. An angle that fits no segment gives -1 and fails the final comparison.
            ends.Add(Array.FindIndex(SegmentAngles, a => MathF.Abs(Transform.Normalize360(-a) - z) < 0.01f));
        }
        SpinAndWatch();
        // The first step is marked done only some time after the wheel stops, so the game needs
        // these extra frames.
        g.RunSeconds(1.5);
        Assert.True(g.Data.LoadTutorial_Step(0));
        SpinAndWatch();
        // Steps 1 to 3 are marked done by hand to bring the tutorial to its third spin without
        // playing through them.
        g.Data.SaveTutorial_Step(1, true);
        g.Data.SaveTutorial_Step(2, true);
        g.Data.SaveTutorial_Step(3, true);
        SpinAndWatch();
        Assert.Equal(new[] { 1, 7, 4 }, ends);
    }
}
