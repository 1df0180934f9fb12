/*
 * Checks which host notification requests follow from SaveTotalSpins, SaveTotalShield and
 * SaveTotalCoins, and that the values are stored even when no request can be made. The fixture
 * clears its call log after the first frame, so Calls holds just what the test's own saves caused.
 * The spin reminder is recognised by id 100, the raid notifications by
 * NotificationTiming.AttackId.
 */
using Vask.Game.Host;
using Vask.Game.Notifications;
using Vask.Game.State;

namespace Vask.Game.Tests.State;

public class NotificationWriteTests
{
    /// <summary>
    /// The rows sit on both sides of each threshold. A stored 44 or more gives 3600, 43 gives 7200,
    /// and every 6 spins fewer add another 3600: 37 gives 10800, 7 gives 28800. Negative counts
    /// give 0. The count being saved has no influence.
    /// </summary>
    [Theory]
    [InlineData(44, 30, 3600)]
    [InlineData(50, 49, 3600)]
    [InlineData(50, 0, 3600)]
    [InlineData(43, 50, 7200)]
    [InlineData(38, 50, 7200)]
    [InlineData(37, 50, 10800)]
    [InlineData(32, 50, 10800)]
    [InlineData(31, 50, 14400)]
    [InlineData(30, 44, 14400)]
    [InlineData(26, 50, 14400)]
    [InlineData(25, 50, 18000)]
    [InlineData(20, 50, 18000)]
    [InlineData(19, 50, 21600)]
    [InlineData(14, 50, 21600)]
    [InlineData(13, 50, 25200)]
    [InlineData(8, 50, 25200)]
    [InlineData(7, 8, 28800)]
    [InlineData(0, 50, 28800)]
    [InlineData(-1, 50, 0)]
    [InlineData(int.MinValue, 50, 0)]
    public void Saving_spins_sets_up_the_spin_reminder_with_the_delay_of_the_count_stored_before(int stored, int saved, long delay)
    {
        using var fx = new GameDataFixture(s => s.SetInt("TotalSpin", stored));
        fx.Data.SaveTotalSpins(saved);

        // The pending reminder is dropped and posted again with the very same request.
        var calls = fx.Calls.All;
        Assert.Equal(new[] { "cancleNotification", "setupNotification" }, calls.Select(c => c.Method));
        Assert.Equal(new object?[] { "Vask Island", "your spin energy is full,Build your island now", delay, 100, false, true, false, false, true, "" },
            calls[1].Args);
        Assert.Equal(calls[1].Args, calls[0].Args);
        Assert.Equal(1, GameData.notify_spincount);

        Assert.Equal(delay.ToString(System.Globalization.CultureInfo.InvariantCulture), fx.Host.getCallBackOfNotification(100));
        Assert.Equal(saved, fx.Store.GetInt("TotalSpin"));
    }

    [Fact]
    public void A_fresh_save_counts_as_no_spins_and_each_save_replaces_the_reminder()
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveTotalSpins(20);
        fx.Data.SaveTotalSpins(19);

        // The first save finds no stored count, treats it as 0 and gets 28800. The second finds
        // the 20 just stored and gets 18000; the new 19 would have given 21600.
        Assert.Equal(new[] { 28800L, 18000L }, fx.Calls.Setups.Select(c => c.Delay));
        Assert.Equal("18000", fx.Host.getCallBackOfNotification(100));
    }

    /// <summary>
    /// Only a positive count reschedules, but 0 and -1 are stored all the same.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void Holding_shields_reschedules_the_raid_notifications(int shields, int reschedules)
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveTotalShield(shields);

        Assert.Equal(shields, fx.Store.GetInt("TotalShield"));
        Assert.Equal(reschedules, fx.Calls.Setups.Count(c => c.Id == NotificationTiming.AttackId));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30000)]
    public void Every_coin_balance_reschedules_the_raid_notifications_and_leaves_the_spin_reminder_alone(int coins)
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveTotalCoins(coins);
        // Saving the same balance again must reschedule again, so an unchanged value may not be
        // skipped.
        fx.Data.SaveTotalCoins(coins);

        Assert.Equal(coins, fx.Store.GetInt("TotalCoin"));
        Assert.Equal(2, fx.Calls.Setups.Count(c => c.Id == NotificationTiming.AttackId));
        Assert.DoesNotContain(fx.Calls.All, c => c.IsNotificationRequest && c.Id == 100);
    }

    [Fact]
    public void A_host_that_cannot_be_reached_costs_the_notifications_not_the_saved_values()
    {
        using var fx = new GameDataFixture(s => s.SetInt("TotalSpin", 10));
        // The host is removed after start-up, so the notification objects exist but their requests
        // have nowhere to go.
        MainPanelActivity.ctx = null;

        fx.Data.SaveTotalSpins(9);
        fx.Data.SaveTotalCoins(1500);
        fx.Data.SaveTotalShield(2);

        Assert.Equal(9, fx.Store.GetInt("TotalSpin"));
        Assert.Equal(1500, fx.Store.GetInt("TotalCoin"));
        Assert.Equal(2, fx.Store.GetInt("TotalShield"));
        Assert.Empty(fx.Calls.All);
        // Three saves, three warnings: unlike a missing notification object, an unreachable host
        // is reported on repeated saves.
        Assert.Equal(3, fx.Warnings.Count);
    }

    [Fact]
    public void Without_the_notification_objects_the_values_are_still_stored_and_each_absence_is_logged_once()
    {
        using var fx = new GameDataFixture(withNotifications: false);
        Assert.Null(fx.Data.Notify);
        Assert.Null(fx.Data.notificationtiming);

        fx.Data.SaveTotalSpins(5);
        fx.Data.SaveTotalSpins(6);
        fx.Data.SaveTotalCoins(100);
        fx.Data.SaveTotalCoins(200);
        fx.Data.SaveTotalShield(2);

        Assert.Equal(6, fx.Store.GetInt("TotalSpin"));
        Assert.Equal(200, fx.Store.GetInt("TotalCoin"));
        Assert.Equal(2, fx.Store.GetInt("TotalShield"));
        // Five saves leave two warnings, one for each missing object, not one per save.
        Assert.Equal(2, fx.Warnings.Count);
        Assert.Empty(fx.Calls.All);
    }
}
