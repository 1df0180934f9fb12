/*
 * Pins how spin energy comes back with time: six for each clock hour since the stored SpinHourly
 * stamp, capped at 50, and full once the date has changed. The tests seed a save and a
 * ManualClock, boot the main screen, and read the saved count, the stamp and the label. Refills
 * happen at boot and also while the game runs, so one test moves the clock under a running game.
 */
using System.Globalization;
using Vask.Platform.Core;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Wheel;

public class EnergyTests
{
    /// <summary>
    /// In a custom format a slash stands for the culture's date separator, so real slashes need the
    /// invariant culture.
    /// </summary>
    private static string Text(DateTime t) => t.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
    private static readonly DateTime Day = new(2026, 7, 14);

    [Fact]
    public void A_fresh_save_starts_with_twenty_spins_thirty_thousand_coins_and_one_free_spin()
    {
        var now = Day.AddHours(9).AddMinutes(12).AddSeconds(7);
        using var g = GameHarness.BootMain(new ManualClock(now) { FollowGameTime = false });
        Assert.Equal(20, g.Save.GetInt("TotalSpin"));
        Assert.Equal(30000, g.Save.GetInt("TotalCoin"));
        Assert.Equal(30000, g.Save.GetInt("EarnCoin"));
        Assert.Equal(Text(now), g.Save.GetString("SpinHourly"));
        Assert.Equal(1, g.Save.GetInt("FreeSpin"));
        Assert.Equal("20 / 50", g.Label("Total_spins"));
        Assert.Equal("30000", g.Label("Total_coins"));
    }

    [Fact]
    public void Relaunched_an_hour_later_the_energy_has_risen_by_six()
    {
        var clock = new ManualClock(Day.AddHours(9).AddMinutes(40)) { FollowGameTime = false };
        using var g = GameHarness.BootMain(clock, save: s => s.SetInt("privacypolicy", 1));
        Assert.Equal(20, g.Save.GetInt("TotalSpin"));
        // 9:40 to 10:40 crosses one clock hour: 20 + 6 = 26.
        g.Relaunch(TimeSpan.FromHours(1));
        g.EnterMainScreen();
        Assert.Equal(26, g.Save.GetInt("TotalSpin"));
        Assert.Equal("26 / 50", g.Label("Total_spins"));
    }

    /// <summary>
    /// Hours are counted by the clock, not by elapsed minutes: 10:59:30 to 11:00:05 gives 6, while
    /// 10:05 to 10:55 gives nothing and leaves the stamp alone. 9:00 to 13:00 gives 4 × 6 = 24, so
    /// 25 becomes 49, 26 lands exactly on 50 and 30 is cut to 50. From 23:00 to 0:30 the new date
    /// fills 5 up to 50, where one hour would give only 11.
    /// </summary>
    public static TheoryData<DateTime, DateTime, int, int, bool> Refills => new()
    {
        // last refill, now, energy before, energy after, stamp moves
        { Day.AddHours(10).AddMinutes(59).AddSeconds(30), Day.AddHours(11).AddSeconds(5), 40, 46, true },
        { Day.AddHours(10).AddMinutes(5), Day.AddHours(10).AddMinutes(55), 12, 12, false },
        { Day.AddHours(9), Day.AddHours(13), 30, 50, true },
        { Day.AddHours(9), Day.AddHours(13), 26, 50, true },
        { Day.AddHours(9), Day.AddHours(13), 25, 49, true },
        { Day.AddHours(9), Day.AddHours(11), 10, 22, true },
        { Day.AddHours(1), Day.AddHours(9), 3, 50, true },
        { Day.AddDays(-1).AddHours(23), Day.AddMinutes(30), 5, 50, true },
        { Day.AddDays(-2), Day.AddHours(8), 0, 50, true },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void Energy_refills_by_clock_hours(DateTime last, DateTime now, int before, int after, bool stampMoves)
    {
        using var g = GameHarness.BootMain(new ManualClock(now) { FollowGameTime = false }, save: s =>
        {
            Player(spins: before)(s);
            s.SetString("SpinHourly", Text(last));
        });
        Assert.Equal(after, g.Save.GetInt("TotalSpin"));
        Assert.Equal(stampMoves ? Text(now) : Text(last), g.Save.GetString("SpinHourly"));
        Assert.Equal($"{after} / 50", g.Label("Total_spins"));
    }

    [Fact]
    public void Within_one_clock_hour_nothing_changes_however_long_the_game_runs()
    {
        var clock = new ManualClock(Day.AddHours(10).AddMinutes(55)) { FollowGameTime = true };
        using var g = GameHarness.BootMain(clock, save: s =>
        {
            Player(spins: 12)(s);
            s.SetString("SpinHourly", Text(Day.AddHours(10).AddMinutes(5)));
        });
        // The clock follows the game here, from 10:55 to about 10:56, so a refill by play time
        // would show.
        g.RunSeconds(60);
        clock.Now = Day.AddHours(10).AddMinutes(59).AddSeconds(59);
        g.RunFrames(5);
        Assert.Equal(12, g.Save.GetInt("TotalSpin"));
        clock.Now = Day.AddHours(11).AddSeconds(1);
        // One frame past the hour is enough: 12 + 6 = 18.
        g.RunFrames(1);
        Assert.Equal(18, g.Save.GetInt("TotalSpin"));
    }

    [Fact]
    public void A_refill_goes_through_the_spin_save_that_reschedules_the_reminder()
    {
        using var g = GameHarness.BootMain(new ManualClock(Day.AddHours(13)) { FollowGameTime = false }, save: s =>
        {
            Player(spins: 30)(s);
            s.SetString("SpinHourly", Text(Day.AddHours(12)));
        });
        // One hour adds six to 30. The reminder's 14400 is in seconds and tells the two counts
        // apart: 30 is 20 short of full, over three hours at six an hour, while 36 is 14 short,
        // under three.
        Assert.Equal(36, g.Save.GetInt("TotalSpin"));
        // The spin-full reminder is set for the delay of the old count, 30: four hours.
        Assert.Contains(g.HostCalls, c => c.Method == "setupNotification" && (int)c.Args[3]! == 100 && (long)c.Args[2]! == 14400);
    }

    [Fact]
    public void Refill_stamps_are_written_and_read_with_the_invariant_calendar_whatever_the_culture()
    {
        var saved = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            // Set before the boot, which reads and writes the stamps. The finally block puts it
            // back, since the culture outlives the test on its thread.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo("de-DE"); // "." as the date separator
            var now = Day.AddHours(15);
            using var g = GameHarness.BootMain(new ManualClock(now) { FollowGameTime = false }, save: s =>
            {
                Player(spins: 20)(s);
                s.SetString("SpinHourly", Text(Day.AddHours(13)));
            });
            Assert.Equal(32, g.Save.GetInt("TotalSpin"));
            Assert.Equal("2026/07/14 15:00:00", g.Save.GetString("SpinHourly"));
        }
        finally { (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = saved; }
    }
}
