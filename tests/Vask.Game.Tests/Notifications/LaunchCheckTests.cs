/*
 * Launches the game once or more on one save and checks the notification calls it sends to the
 * host, in order, and the SelfAttack and SelfSteal flags it sets. HostCallLog supplies the calls,
 * and the host's own answers supply the seconds left. Where the log is created matters: before
 * BootMain it catches the first launch, after it only the relaunch. The raid tests work by
 * choosing how long the game stays closed, against raids due 8 to 12 and 18 to 22 hours after they
 * are scheduled.
 */
using System.Globalization;
using Vask.Game.Host;
using Vask.Game.State;
using static Vask.Game.Notifications.NotificationTiming;

namespace Vask.Game.Tests.Notifications;

/// <summary>What each launch asks of the host, and which raids against the player it finds took place.</summary>
public class LaunchCheckTests
{
    private static readonly string[] Reminders = { "301", "302", "303", "304" };

    private static long Remaining(int id) =>
        long.Parse(MainPanelActivity.ctx!.getCallBackOfNotification(id), CultureInfo.InvariantCulture);

    [Fact]
    public void The_first_launch_sets_up_the_return_reminders_cancels_none_and_makes_no_raid_check()
    {
        using var calls = new HostCallLog();
        using var g = GameHarness.BootMain();

        Assert.Empty(calls.Asks);
        Assert.Equal(Reminders.Select(id => "setup " + id), calls.Requests(301, 302, 303, 304));
        Assert.True(g.Save.HasKey("forFirstTime"));
        Assert.True(g.Save.HasKey("firstTime"));
        Assert.False(GameData.SelfAttack);
        Assert.False(GameData.SelfSteal);
        // The first run's 30,000 coins are worth stealing: both raids are on their way.
        Assert.True(Remaining(StealId) > 0);
        Assert.True(Remaining(AttackId) > 0);
    }

    [Fact]
    public void A_later_launch_drops_the_return_reminders_and_counts_their_days_from_this_launch()
    {
        using var g = GameHarness.BootMain();
        using var calls = new HostCallLog();
        g.Relaunch(TimeSpan.FromDays(2));
        g.RunFrames(2);

        Assert.Equal(Reminders.Select(id => "cancel " + id).Concat(Reminders.Select(id => "setup " + id)), calls.Requests(301, 302, 303, 304));
        // Three full days, counted from the relaunch; a reminder left from the first launch would
        // have one day (86400) to go. The tolerance covers the frames run since.
        Assert.Equal(259200, Remaining(PetsId1), tolerance: 2);
    }

    /// <summary>
    /// The delays are 3, 7, 11 and 15 days in seconds.
    /// </summary>
    [Theory]
    [InlineData(PetsId1, "Come back and feed your hungry pets", 259200L)]
    [InlineData(IslandId1, "Your island is waiting for you ,Come back and earn coins", 604800L)]
    [InlineData(PetsId2, "Come back and feed your hungry pets", 950400L)]
    [InlineData(IslandId2, "Your island is waiting for you ,Come back and earn coins", 1296000L)]
    public void A_return_reminder_is_posted_and_cancelled_with_its_own_text(int id, string text, long delay)
    {
        using var calls = new HostCallLog();
        using var g = GameHarness.BootMain();
        g.Relaunch(TimeSpan.FromHours(1));
        g.RunFrames(1);

        var mine = calls.All.Where(c => c.IsNotificationRequest && c.Id == id).ToList();
        Assert.Equal(new[] { "setupNotification", "cancleNotification", "setupNotification" }, mine.Select(c => c.Method));
        Assert.Equal(new object?[] { "Vask Island", text, delay, id, false, true, false, false, true, "" }, mine[0].Args);
        // The cancel repeats the title, text and flags of the setup but carries a delay of 10,
        // whatever the reminder's own delay is.
        Assert.Equal(new object?[] { "Vask Island", text, 10L, id, false, true, false, false, true, "" }, mine[1].Args);
        Assert.Equal(text, MainPanelActivity.ctx!.Read(id)!.Text);
    }

    [Fact]
    public void Every_launch_drops_the_two_retired_ids_with_their_own_flags()
    {
        using var calls = new HostCallLog();
        using var g = GameHarness.BootMain();

        var retired = calls.Cancels.Where(c => c.Id is 101 or 102).Select(c => c.Args).ToList();
        Assert.Equal(new[]
        {
            new object?[] { "Vask Island", "your coins has been stolen ,come back and earn more", 10L, 101, true, true, false, false, true, "" },
            new object?[] { "Vask Island", "Your island was attacked,come back and take revenge", 10L, 102, true, true, false, false, true, "" },
        }, retired);
        Assert.DoesNotContain(calls.Setups, c => c.Id is 101 or 102);
    }

    [Fact]
    public void A_launch_within_the_early_window_finds_both_raids_pending_reports_nothing_and_schedules_them_again()
    {
        using var g = GameHarness.BootMain();
        using var calls = new HostCallLog();
        g.Relaunch(TimeSpan.FromHours(7));
        g.RunFrames(2);

        Assert.False(GameData.SelfAttack);
        Assert.False(GameData.SelfSteal);
        // Each raid is asked about before it is cancelled, because the host answers 0 for an id it
        // no longer holds and the time left would be lost.
        Assert.Equal(new[] { "ask 400", "cancel 400", "ask 500", "cancel 500", "setup 400", "setup 500" }, calls.Requests(400, 500).Take(6));
        // The earlier raid had at most 12 - 7 = 5 hours left, so 8 hours or more on both proves a
        // new schedule.
        Assert.True(Remaining(StealId) >= 8 * 3600);
        Assert.True(Remaining(AttackId) >= 8 * 3600);
    }

    /// <summary>
    /// A day is past the 22-hour end of the late window, so both raids are due. The limit for a
    /// theft is strict: 1001 coins count and 1000 do not, and Active3 at 1 rules it out even with
    /// 30000.
    /// </summary>
    [Theory]
    [InlineData(30000, 0, true)]
    [InlineData(1001, 0, true)]
    [InlineData(1000, 0, false)]
    [InlineData(30000, 1, false)]
    public void A_launch_after_both_windows_reports_the_attack_and_a_theft_only_of_coins_worth_stealing(int coins, int boo, bool stolen)
    {
        using var g = GameHarness.BootMain();
        // The save as it stands when the player comes back a day later.
        g.Save.SetInt("TotalCoin", coins);
        g.Save.SetInt("Active3", boo);
        g.Relaunch(TimeSpan.FromDays(1));
        g.RunFrames(2);

        Assert.True(GameData.SelfAttack);
        Assert.Equal(stolen, GameData.SelfSteal);
        Assert.Equal(0, g.Data.notificationtiming!.RemainingTime);
    }

    [Fact]
    public void A_raid_is_reported_at_one_launch_only()
    {
        using var g = GameHarness.BootMain();
        g.Relaunch(TimeSpan.FromDays(1));
        g.RunFrames(2);
        Assert.True(GameData.SelfAttack && GameData.SelfSteal);

        // The relaunch above scheduled new raids at least 8 hours away, so two hours later neither
        // is due and the static flags must read false again.
        g.Relaunch(TimeSpan.FromHours(2));
        g.RunFrames(2);
        Assert.False(GameData.SelfAttack);
        Assert.False(GameData.SelfSteal);
    }
}
