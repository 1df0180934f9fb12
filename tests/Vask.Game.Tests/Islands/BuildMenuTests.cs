/*
 * Drives the island's build menu through taps and checks prices, purchases, refusals and the
 * stages that appear. Each test boots a game from a prepared save through OnIsland, which leaves
 * the menu open, then acts with TapItem and reads the result from the save, the sounds and the
 * scene. Buildings count from 0 and steps from 1, so item (0, 1) is the first step of the first
 * building. Game flags such as isbuild_check are static, so they are read from the class and not
 * from the harness.
 */
using System.Globalization;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Ui;
using static Vask.Game.Tests.Islands.IslandFixture;

namespace Vask.Game.Tests.Islands;

public class BuildMenuTests
{
    /// <summary>
    /// Boots the save, glides to the island and opens the menu. The asserts on the way make a
    /// failed setup show here and not as a puzzling failure in the test itself. The caller disposes
    /// the harness.
    /// </summary>
    private static GameHarness OnIsland(int coins, int[]? upgrades = null, int[]? islands = null)
    {
        var g = GameHarness.BootMain(Clock(), save: Builder(coins, upgrades, islands));
        SwipeAndArrive(g);
        Assert.True(g.IsShown("Buildbutton"));
        g.Tap("Buildbutton");
        Assert.True(g.IsShown("Build_prompt"));
        return g;
    }

    /// <summary>
    /// The price label sits on the tag's first child, so this depends on the order of children in
    /// the scene.
    /// </summary>
    private static string PriceShown(GameHarness g, int b, int step) => Item(g, b, step).Transform.GetChild(0).GameObject.GetComponent<Label>()!.Text;

    [Theory]
    [InlineData(new[] { 1, 0, 0, 0, 0 })]
    [InlineData(new[] { 1, 1, 0, 0, 0 })]
    [InlineData(new[] { 1, 1, 1, 1, 1 })]
    public void Every_tag_shows_its_price_from_the_table_in_plain_digits(int[] islands)
    {
        using var g = OnIsland(10, islands: islands);
        // The level is the number of ones: { 1, 1, 0, 0, 0 } gives 2, which reads row 1 of the
        // price table.
        int level = islands.Count(i => i == 1);
        var prices = g.Data.price_array;
        // A table row holds 25 prices, five per building. Building 3, step 1 is at column 5 * 3 +
        // 0 = 15, and building 4, step 5 at column 24.
        for (int b = 0; b < 5; b++)
            for (int k = 0; k < 5; k++)
                Assert.Equal(prices[level - 1, 5 * b + k].ToString(CultureInfo.InvariantCulture), PriceShown(g, b, k + 1));
        // Fixed numbers at two places also catch a wrong table, which the loop can't, as it
        // compares the labels with that same table.
        if (level == 1) Assert.Equal("59062", PriceShown(g, 3, 1));
        if (level == 5) Assert.Equal("801250", PriceShown(g, 4, 5));
    }

    [Theory]
    [InlineData(20000, true)]   // exactly the price: refused-sounding, bought all the same
    [InlineData(20001, false)]  // one coin more: marked as the next step and bought quietly
    public void Coins_equal_to_the_price_buy_with_the_error_sound(int coins, bool errorSound)
    {
        using var g = OnIsland(coins);
        int before = g.Sounds.Count;
        TapItem(g, 0, 1);
        Assert.Equal(errorSound, SoundsSince(g, before).Contains(ErrorClip));
        // Written at once, before any animation ends.
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, Upgrades(g));
        // Both coin counters must fall together: 20001 coins leave 1 in each, 20000 leave 0.
        Assert.Equal(coins - 20000, g.Save.GetInt("TotalCoin"));
        Assert.Equal(coins - 20000, g.Save.GetInt("EarnCoin"));
        // The array in memory has to agree with the saved one, as the game works from both.
        Assert.Equal(1, GameData.UpgradeArray[0]);
    }

    [Theory]
    [InlineData(0, 1)] // bought already
    [InlineData(0, 3)] // not the next step
    [InlineData(1, 2)] // not the next step of an untouched building
    public void A_bought_or_later_step_only_sounds_refused(int building, int step)
    {
        using var g = OnIsland(900000, upgrades: new[] { 1, 0, 0, 0, 0 });
        int before = g.Sounds.Count;
        TapItem(g, building, step);
        // Other clips and repeats are filtered out, so this asks for at least one refusal sound
        // and ignores the rest.
        Assert.Equal(new[] { ErrorClip }, SoundsSince(g, before).Where(c => c == ErrorClip).Distinct());
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, Upgrades(g));
        Assert.Equal(900000, g.Save.GetInt("TotalCoin"));
        // A refused tap must not raise the building flag, or later purchases would be blocked.
        Assert.False(MainMenuVask.isbuild_check);
    }

    [Fact]
    public void While_a_building_goes_up_no_second_step_can_be_bought()
    {
        using var g = OnIsland(900000);
        TapItem(g, 0, 1);
        Assert.True(MainMenuVask.isbuild_check);
        // The menu is still up for 0.3 s: a second tag sounds refused and buys nothing.
        TapItem(g, 1, 1);
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, Upgrades(g));
        g.RunSeconds(0.3);
        Assert.False(g.IsShown("Build_prompt"));
        // Together with the 0.3 s above, 1.8 s have passed since the purchase, enough for the
        // building to finish and the flag to clear.
        g.RunSeconds(1.5);
        Assert.False(MainMenuVask.isbuild_check);
        // The first stage of the building stands.
        Assert.True(g.Get("Island_1").Transform.Find("Buildings/Slot1/Stage1")!.GameObject.IsShown);
        Assert.True(g.IsShown("Buildbutton"));

        g.Tap("Buildbutton");
        TapItem(g, 1, 1);
        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, Upgrades(g));
        // Two purchases are paid, 20000 and 25000, leaving 855000. The refused tap in between cost
        // nothing.
        Assert.Equal(900000 - 20000 - 25000, g.Save.GetInt("TotalCoin"));
    }

    [Fact]
    public void Each_purchase_shows_the_next_stage_in_place_of_the_last()
    {
        using var g = OnIsland(900000, upgrades: new[] { 2, 0, 0, 0, 0 });
        var slot = g.Get("Island_1").Transform.Find("Buildings/Slot1")!;
        Assert.True(slot.Find("Stage2")!.GameObject.IsShown);
        TapItem(g, 0, 3);
        // The old stage goes at once, while the new one is checked only after the building time.
        Assert.False(slot.Find("Stage2")!.GameObject.IsShown);
        g.RunSeconds(1.85);
        Assert.True(slot.Find("Stage3")!.GameObject.IsShown);
        // Counting over all five stages catches an older one left standing under the new.
        Assert.Equal(1, Enumerable.Range(1, 5).Count(s => slot.Find("Stage" + s)!.GameObject.IsShown));
    }

    [Fact]
    public void Too_few_coins_close_the_menu_and_say_so()
    {
        // One coin short of the 20000 that the first step costs.
        using var g = OnIsland(19999);
        int before = g.Sounds.Count;
        TapItem(g, 0, 1);
        Assert.Contains(ErrorClip, SoundsSince(g, before));
        Assert.False(g.IsShown("Build_prompt"));
        Assert.True(g.IsShown("Buildbutton"));
        Assert.True(g.IsShown("StoreDamageInfo"));
        Assert.Equal("Not enough Coins", g.Label("StoreDamage_lbl"));
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, Upgrades(g));
        g.RunSeconds(0.4);
        g.Tap("StoreDamageInfoCloseBtn");
        Assert.False(g.IsShown("StoreDamageInfo"));
    }

    [Fact]
    public void The_next_step_of_each_building_is_marked_when_the_coins_pass_its_price()
    {
        using var g = OnIsland(400000, upgrades: new[] { 5, 3, 1, 4, 2 });
        // The marker's own active flag is read, not whether it is visible on screen.
        bool Marked(int b, int step) => Item(g, b, step).Transform.Find("Tick/Marker")!.GameObject.ActiveSelf;
        string Picture(int b, int step) => Item(g, b, step).GetComponent<Image>()!.Sprite!;
        // The next step is the stored count plus one: building 1 has 3 steps, so step 4 is next,
        // and 400000 coins pass its 225000.
        Assert.True(Marked(1, 4));   // 225000
        Assert.True(Marked(2, 2));   // 93750
        Assert.True(Marked(4, 3));   // 341796
        Assert.False(Marked(3, 5));  // 468750 is more than the coins
        Assert.False(Marked(2, 3));  // not the next step
        Assert.Equal("build_tag_on_1", Picture(1, 4));
        Assert.Equal("build_tag_off_1", Picture(3, 5));
        Assert.Equal("build_tag_off_1", Picture(2, 3));
    }

    [Fact]
    public void The_close_button_leaves_the_island_as_it_was()
    {
        using var g = OnIsland(900000);
        g.Tap("buildBtn_close");
        Assert.False(g.IsShown("Build_prompt"));
        Assert.True(g.IsShown("Buildbutton"));
        Assert.False(MainMenuVask.isAnyOverScreen);
    }
}
