/*
 * Checks what GameData does with the save at start-up: which arrays it writes, how it derives
 * Island_Level, and that unusable island data neither stops the start nor gets overwritten. The
 * GameDataFixture constructor writes the given values first and then runs one frame, so assertions
 * see the state after the start. Working values are statics of GameData, while the fixture decodes
 * the stored arrays itself. The last test pins cells of the price table.
 */
using Vask.Game.State;

namespace Vask.Game.Tests.State;

public class GameDataStartTests
{
    [Fact]
    public void A_fresh_save_stores_five_zeros_per_island_array_and_starts_on_island_one_in_memory_only()
    {
        // The statics are dirtied before the fixture exists, so the false and 0 below prove that
        // the start resets them.
        GameData.SelfAttack = GameData.SelfSteal = true;
        GameData.WelcomeCount = 3;
        using var fx = new GameDataFixture();

        Assert.Equal(new int[5], fx.StoredArray("IslandArray"));
        Assert.Equal(new int[5], fx.StoredArray("UpgradeArray"));
        // The leading 1 exists only in memory; the stored array above still holds five zeros.
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, GameData.IslandArray);
        Assert.Equal(new int[5], GameData.UpgradeArray);
        Assert.Equal(1, GameData.Island_Level);

        Assert.False(GameData.SelfAttack);
        Assert.False(GameData.SelfSteal);
        Assert.Equal(0, GameData.WelcomeCount);
        Assert.True(fx.Data.GameObject.SurvivesSceneLoad);
        Assert.Same(fx.Notify, fx.Data.Notify);
        Assert.Same(fx.Timing, fx.Data.notificationtiming);
        Assert.Empty(fx.Warnings);
    }

    /// <summary>
    /// The level counts the leading ones, with 1 as the minimum: (1, 1, 0, 0, 0) gives 2, while
    /// five zeros and (1, 0, 0, 0, 0) both give 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0, 0, 0)]
    [InlineData(2, 1, 1, 0, 0, 0)]
    [InlineData(3, 1, 1, 1, 0, 0)]
    [InlineData(4, 1, 1, 1, 1, 0)]
    [InlineData(5, 1, 1, 1, 1, 1)]
    public void The_island_level_is_the_run_of_reached_islands_and_the_stored_array_is_kept(int level, params int[] stored)
    {
        using var fx = new GameDataFixture(s => s.SetString("IslandArray", GameDataFixture.ArrayText(stored)));

        Assert.Equal(level, GameData.Island_Level);
        Assert.Equal(stored, fx.StoredArray("IslandArray"));
        // The first element is expected to be 1 in memory even when the stored one is 0.
        Assert.Equal(stored.Select((v, i) => i == 0 ? 1 : v), GameData.IslandArray);
    }

    [Fact]
    public void The_stored_upgrades_become_the_working_copy()
    {
        using var fx = new GameDataFixture(s => s.SetString("UpgradeArray", GameDataFixture.ArrayText(2, 5, 0, 1, 3)));

        Assert.Equal(new[] { 2, 5, 0, 1, 3 }, GameData.UpgradeArray);
        Assert.Equal(new[] { 2, 5, 0, 1, 3 }, fx.StoredArray("UpgradeArray"));
    }

    // Not repaired, and not a reason to fail the start: the player starts on island 1.
    [Theory]
    [InlineData("AgEAAAA=")]       // type byte 2
    [InlineData("not an array")]
    [InlineData("AQEAAAABAAAAAQAAAA==")] // (1, 1, 1): too short to hold island 5
    public void Island_progress_that_is_not_five_elements_starts_on_island_one(string stored)
    {
        using var fx = new GameDataFixture(s => s.SetString("IslandArray", stored));

        Assert.Equal(1, GameData.Island_Level);
        Assert.Equal(stored, fx.Store.GetString("IslandArray"));
        Assert.NotEmpty(fx.Warnings);
    }

    [Theory]
    [InlineData(1, 0, 0, 20000)]
    [InlineData(1, 0, 4, 240000)]
    [InlineData(1, 3, 1, 137187)]
    [InlineData(1, 4, 4, 585937)]
    [InlineData(2, 0, 0, 50000)]
    [InlineData(2, 1, 1, 87500)]
    [InlineData(2, 4, 2, 386210)]
    [InlineData(3, 2, 3, 348125)]
    [InlineData(3, 4, 0, 107656)]
    [InlineData(4, 1, 4, 395000)]
    [InlineData(4, 3, 2, 352031)]
    [InlineData(5, 0, 0, 100000)]
    [InlineData(5, 2, 1, 238750)]
    [InlineData(5, 4, 4, 801250)]
    public void Step_s_of_building_b_on_island_L_costs_the_price_at_row_L_minus_1_column_5b_plus_s(int island, int building, int step, int price)
    {
        using var fx = new GameDataFixture();

        Assert.Equal(5, fx.Data.price_array.GetLength(0));
        Assert.Equal(25, fx.Data.price_array.GetLength(1));
        // Each row holds 5 buildings of 5 steps, hence 25 columns. Island 3, building 2, step 3 is
        // row 2, column 13: 348125.
        Assert.Equal(price, fx.Data.price_array[island - 1, 5 * building + step]);
    }
}
