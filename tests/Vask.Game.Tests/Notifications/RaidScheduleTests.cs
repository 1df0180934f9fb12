/*
 * Changes coins, shields or spins in a booted game and reads back what the host then holds:
 * seconds left and text, by notification id. A coin save draws an early window of 8 to 12 hours
 * and a late one of 18 to 22, and a third draw deals them to the theft and the attack. Tests of
 * exact delays stop the clock, and the one that fixes the draws queues them after the boot, so
 * that the launch does not use them up.
 */
using System.Globalization;
using Vask.Game.Host;
using Vask.Game.State;
using Vask.Platform.Core;
using static Vask.Game.Notifications.NotificationTiming;

namespace Vask.Game.Tests.Notifications;

/// <summary>The steal and attack notifications the host holds after the coins or shields change.</summary>
public class RaidScheduleTests
{
    private static MainPanelActivity Host => MainPanelActivity.ctx!;
    private static long Remaining(int id) => long.Parse(Host.getCallBackOfNotification(id), CultureInfo.InvariantCulture);

    private static ManualClock StillClock() => new(new DateTime(2026, 6, 15, 10, 0, 0)) { FollowGameTime = false };

    [Theory]
    [InlineData(1000, 0, false)]
    [InlineData(1001, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(250000, 1, false)]
    [InlineData(1001, 1, false)]
    public void The_theft_notification_waits_only_over_more_than_1000_coins_while_Boo_is_not_guarding(int coins, int boo, bool theft)
    {
        using var g = GameHarness.BootMain(save: s => s.SetInt("Active3", boo));
        g.Data.SaveTotalCoins(coins);

        // In the 1000 and 0 rows the launch has already scheduled a theft over the first run's
        // 30,000 coins, so the save must also withdraw it.
        Assert.Equal(theft, Remaining(StealId) > 0);
        Assert.Equal(theft ? StealText : null, Host.Read(StealId)?.Text);
        Assert.True(Remaining(AttackId) > 0);
    }

    [Theory]
    [InlineData(0, "Your island was attacked,come back and take revenge")]
    [InlineData(1, "Your shield saved your island,come back and take revenge")]
    [InlineData(3, "Your shield saved your island,come back and take revenge")]
    public void The_attack_notification_tells_whether_a_shield_will_save_the_island(int shields, string text)
    {
        using var g = GameHarness.BootMain(save: s => s.SetInt("TotalShield", shields));
        g.Data.SaveTotalCoins(5000);

        Assert.Equal(text, Host.Read(AttackId)!.Text);
    }

    [Theory]
    [InlineData(9, 20, 1, 9, 20)]
    [InlineData(9, 20, 2, 20, 9)]
    [InlineData(12, 18, 1, 12, 18)]
    [InlineData(8, 22, 2, 22, 8)]
    public void The_early_and_late_windows_are_shared_out_by_the_draw(int early, int late, int draw, int stealHours, int attackHours)
    {
        using var g = GameHarness.BootMain(StillClock());
        // Queued in the order they are drawn: early hours, late hours, then who gets which. A 1
        // gives the theft the early window and a 2 the late one, so 9, 20, 2 puts the theft at 20
        // hours (72000 s) and the attack at 9 (32400 s).
        g.Scripted!.EnqueueInt(early, late, draw);
        g.Data.SaveTotalCoins(5000);

        Assert.Equal(0, g.Scripted.PendingInts);
        Assert.Equal(stealHours * 3600L, Remaining(StealId));
        Assert.Equal(attackHours * 3600L, Remaining(AttackId));
        Assert.Equal(GameData.DayStamp(g.Clock.Now), g.Save.GetString("notification_sendingTime"));
    }

    [Fact]
    public void Drawn_windows_stay_within_8_to_12_and_18_to_22_whole_hours_and_either_raid_comes_first()
    {
        using var g = GameHarness.BootMain(StillClock(), new SeededRandom(7));
        var stealFirst = new HashSet<bool>();
        var hours = new HashSet<long>();
        for (int i = 0; i < 200; i++)
        {
            g.Data.SaveTotalCoins(5000 + i);
            long steal = Remaining(StealId), attack = Remaining(AttackId);
            Assert.Equal(0, steal % 3600);
            Assert.Equal(0, attack % 3600);
            // Sorts the pair so that each window can be checked whichever raid it went to.
            var (early, late) = steal < attack ? (steal / 3600, attack / 3600) : (attack / 3600, steal / 3600);
            Assert.InRange(early, 8, 12);
            Assert.InRange(late, 18, 22);
            stealFirst.Add(steal < attack);
            hours.Add(early);
            hours.Add(late);
        }
        Assert.Equal(2, stealFirst.Count);
        // Five early hours (8 to 12) and five late ones (18 to 22) must all turn up in the 200
        // rounds, so both ends of each range are drawn; the fixed seed keeps this repeatable.
        Assert.Equal(10, hours.Count);
    }

    [Fact]
    public void Every_coin_change_restarts_the_raid_countdowns()
    {
        var clock = StillClock();
        using var g = GameHarness.BootMain(clock);
        clock.Advance(TimeSpan.FromHours(7));
        // The longest wait is 22 hours, less the 7 that passed. The shorter of the two raids has
        // at most 5 left, which makes 8 hours or more on both, below, proof of a restart.
        Assert.True(Remaining(AttackId) <= 15 * 3600);

        g.Data.SaveTotalCoins(40000);
        Assert.True(Remaining(StealId) >= 8 * 3600);
        Assert.True(Remaining(AttackId) >= 8 * 3600);
    }

    /// <summary>
    /// The rows fit (50 - spins) / 6 hours, rounded up, with the count before the spin: 42 / 6 = 7
    /// hours for 8 spins, and 43 / 6 rounds up to 8 hours for 7. Taken after the spin, the row of 8
    /// would give 8 hours instead.
    /// </summary>
    [Theory]
    [InlineData(44, 3600)]
    [InlineData(8, 25200)]
    [InlineData(7, 28800)]
    public void Spending_a_spin_asks_for_the_spin_full_reminder_by_the_count_before_the_spin(int spins, long delay)
    {
        using var g = GameHarness.BootMain(StillClock(), save: Wheel.WheelFixture.Player(spins: spins, codes: new[] { 6 }));
        g.Tap("Spin_button");

        Assert.Equal(spins - 1, g.Save.GetInt("TotalSpin"));
        Assert.Equal(delay, Remaining(100));
        Assert.Equal("your spin energy is full,Build your island now", Host.Read(100)!.Text);
    }
}
