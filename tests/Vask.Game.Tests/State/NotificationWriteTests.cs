namespace Vask.Game.Tests.State;

public class NotificationWriteTests
{
    [Theory]
    [InlineData(44, 30, 3600)]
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
    [InlineData(7, 50, 28800)]
    [InlineData(0, 50, 28800)]
    [InlineData(-1, 50, 0)]
    [InlineData(int.MinValue, 50, 0)]
    public void Saving_spins_sets_up_the_spin_reminder_with_the_delay_of_the_count_stored_before(int stored, int saved, int delay)
    {
        using var fx = new GameDataFixture(s => s.SetInt("TotalSpin", stored));
        fx.Data.SaveTotalSpins(saved);

        Assert.Equal(new[] { delay }, fx.Notify!.SpinDelays);
        Assert.Equal(saved, fx.Store.GetInt("TotalSpin"));
    }

    [Fact]
    public void A_fresh_save_counts_as_no_spins()
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveTotalSpins(20);
        fx.Data.SaveTotalSpins(19);

        Assert.Equal(new[] { 28800, 18000 }, fx.Notify!.SpinDelays);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void Holding_shields_reschedules_the_raid_reminders(int shields, int resets)
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveTotalShield(shields);

        Assert.Equal(shields, fx.Store.GetInt("TotalShield"));
        Assert.Equal(resets, fx.Timing!.ResetCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30000)]
    public void Every_coin_balance_reschedules_the_raid_reminders(int coins)
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveTotalCoins(coins);
        fx.Data.SaveTotalCoins(coins);

        Assert.Equal(coins, fx.Store.GetInt("TotalCoin"));
        Assert.Equal(2, fx.Timing!.ResetCount);
        Assert.Empty(fx.Notify!.SpinDelays);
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
        Assert.Equal(2, fx.Warnings.Count);
    }
}
