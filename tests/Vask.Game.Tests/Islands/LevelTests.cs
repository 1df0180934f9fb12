/*
 * Covers the end of an island: the last step, the completion overlay, the reveal, the unlocking
 * tap and the same result after a restart. LastStepBought brings a game to the purchase, and the
 * tests then step time forward, with the overlay up at 1.85 s and the reveal done 3 s later.
 * Progress is saved in stages: the steps are reset first, the candy is paid at the reveal, and the
 * new island is stored only at the tap. Two more tests reach the map and the island through the
 * menu.
 */
using Vask.Game.Islands;
using Vask.Game.State;
using Vask.Game.Wheel;
using static Vask.Game.Tests.Islands.IslandFixture;

namespace Vask.Game.Tests.Islands;

public class LevelTests
{
    /// <summary>
    /// Four buildings are finished and the fifth has 4 of 5 steps, so one purchase completes the
    /// island.
    /// </summary>
    private static readonly int[] OneStepLeft = { 5, 5, 5, 5, 4 };

    /// <summary>On island <paramref name="level"/> with one step left, the last step bought.</summary>
    private static GameHarness LastStepBought(int level, int coins = 2_000_000)
    {
        // Level 2 would give { 1, 1, 0, 0, 0 }. For level 1 the key is left out of the save, as in
        // a game that has never finished an island.
        var islands = Enumerable.Range(0, 5).Select(i => i < level ? 1 : 0).ToArray();
        var g = GameHarness.BootMain(Clock(), save: Builder(coins, OneStepLeft, level == 1 ? null : islands, candy: 3));
        SwipeAndArrive(g);
        g.Tap("Buildbutton");
        // Building index 4, step 5 is the only step still for sale.
        TapItem(g, 4, 5);
        return g;
    }

    [Fact]
    public void The_last_step_of_island_one_resets_the_steps_pays_a_candy_on_the_reveal_and_the_tap_unlocks_island_two()
    {
        using var g = LastStepBought(1);
        g.RunSeconds(1.85);
        // Complete: the counts are back at zero before the overlay shows; no candy yet.
        Assert.True(g.IsShown("LevelCompleteTask"));
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, Upgrades(g));
        Assert.Equal(3, g.Save.GetInt("TotalCandy"));
        Assert.True(MainMenuVask.isAnyOverScreen);
        Assert.False(g.IsShown("ForeGroundData"));

        // The overlay gives way to the unlock text, and the candy goes from 3 to 4 in the same
        // span.
        g.RunSeconds(3);
        Assert.False(g.IsShown("LevelCompleteTask"));
        Assert.True(g.IsShown("LevelUnlockText"));
        Assert.True(g.IsShown("Island_2"));
        Assert.False(g.IsShown("Island_1"));
        Assert.Equal(4, g.Save.GetInt("TotalCandy"));
        // The island on show is already the second, but the level stays at 1 until the player
        // taps.
        Assert.Equal(1, GameData.Island_Level);

        g.TapAt(System.Numerics.Vector2.Zero);
        // A completed level asks for a rating; later gives the island back.
        Assert.True(g.IsShown("rate_us_prompt"));
        g.RunSeconds(0.4);
        g.Tap("rate_later");
        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, IslandsStored(g));
        Assert.Equal(2, GameData.Island_Level);
        // The flag stays up through the glide home after an unlock. On the last island, where
        // nothing is unlocked, it is down at this point.
        Assert.True(MainMenuVask.isLevelComplete);
        Assert.False(g.IsShown("LevelUnlockText"));
        g.RunUntil(() => !Camera_position.isLerping, 600, "the glide home");
        Assert.Equal(System.Numerics.Vector2.Zero, CameraAt(g));
        Assert.False(g.IsShown("Island_prompt"));
        // The island just finished is hidden, the new one waits to be shown on the next trip.
        Assert.False(g.Get("Island_1").ActiveSelf);

        SwipeAndArrive(g);
        Assert.True(g.IsShown("Island_2"));
        Assert.False(g.IsShown("Island_1"));
        // The new island must stand in the player's own place, not where the scene keeps it while
        // it waits.
        Assert.Equal(MainMenuVask.OwnIslandPosition, g.Get("Island_2").Transform.LocalPosition);
        g.Tap("Buildbutton");
        // The first tag costs 50000 here against 20000 on island one, which proves that the menu
        // reads the new level's prices.
        Assert.Equal("50000", Item(g, 0, 1).Transform.GetChild(0).GameObject.GetComponent<Vask.Platform.Ui.Label>()!.Text);

        // And it all holds after a relaunch.
        g.Relaunch(TimeSpan.FromMinutes(1));
        g.EnterMainScreen();
        Assert.Equal(2, GameData.Island_Level);
        Assert.Equal(4, g.Save.GetInt("TotalCandy"));
    }

    [Fact]
    public void Completing_the_fifth_island_shows_the_game_complete_text_pays_no_candy_and_the_touch_changes_nothing()
    {
        using var g = LastStepBought(5);
        // 1.85 s to the overlay and 3 s to the reveal, the same timing as for the other islands.
        g.RunSeconds(1.85 + 3);
        Assert.True(g.IsShown("GameCompleteText"));
        Assert.False(g.IsShown("LevelUnlockText"));
        // The candy stays at the 3 from the save, as there is no next island to pay for.
        Assert.Equal(3, g.Save.GetInt("TotalCandy"));
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, Upgrades(g));
        g.RunSeconds(0.6);
        g.Tap("GameCompleteContinue");
        Assert.True(g.IsShown("rate_us_prompt"));
        g.RunSeconds(0.4);
        g.Tap("rate_later");
        // With five islands reached the list is full, so the tap leaves both it and the level
        // unchanged.
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, IslandsStored(g));
        Assert.Equal(5, GameData.Island_Level);
        Assert.False(MainMenuVask.isLevelComplete);
        g.RunUntil(() => !Camera_position.isLerping, 600, "the glide home");
        Assert.False(MainMenuVask.isAnyOverScreen);
        // The steps start again and can be bought again.
        SwipeAndArrive(g);
        Assert.True(g.IsShown("Island_5"));
        g.Tap("Buildbutton");
        TapItem(g, 0, 1);
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, Upgrades(g));
    }

    /// <summary>
    /// The reveal falls between 1.85 s and 4.85 s after the purchase, so 2.0 s is before it and 5.2
    /// s after it. Both must end with 3 + 1 = 4 candies.
    /// </summary>
    [Theory]
    [InlineData(2.0, 4)]   // closed before the reveal: the candy is paid at the next start
    [InlineData(5.2, 4)]   // closed after the reveal: the candy is not paid twice
    public void A_game_closed_before_the_unlock_tap_unlocks_the_next_island_at_the_next_start(double secondsAfterPurchase, int candies)
    {
        using var g = LastStepBought(1);
        g.RunSeconds(secondsAfterPurchase);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, Upgrades(g));
        // While the unlock is pending the stored islands are all zero, so the next start has to
        // rebuild the list and not just read it.
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, IslandsStored(g));
        g.Relaunch(TimeSpan.FromMinutes(2));
        g.EnterMainScreen();
        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, IslandsStored(g));
        Assert.Equal(2, GameData.Island_Level);
        Assert.Equal(candies, g.Save.GetInt("TotalCandy"));
        // The key marks a completion still to be settled. If it stayed, a later start could pay or
        // unlock again.
        Assert.False(g.Save.HasKey(LevelProgress.CompletedKey));
        // Nothing more happens at the start after that.
        g.Relaunch(TimeSpan.FromMinutes(2));
        g.EnterMainScreen();
        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, IslandsStored(g));
        Assert.Equal(candies, g.Save.GetInt("TotalCandy"));
    }

    [Fact]
    public void The_map_marks_the_islands_reached_and_leads_back_to_the_wheel()
    {
        using var g = GameHarness.BootMain(Clock(), save: Builder(1000, islands: new[] { 1, 1, 0, 0, 0 }));
        g.Tap("MenuBtn");
        g.RunSeconds(0.5);
        g.Tap("MapEntry");
        g.RunUntil(() => g.IsShown("LevelScreenPrompt"), 900, "the map");
        Assert.True(MainMenuVask.isAnyOverScreen);
        for (int i = 1; i <= 5; i++)
        {
            var entry = g.Get("Level" + i).Transform;
            // With two islands reached, entries 1 and 2 show their second child and entries 3 to 5
            // their first.
            Assert.Equal(i > 2, entry.GetChild(0).GameObject.IsShown);
            Assert.Equal(i <= 2, entry.GetChild(1).GameObject.IsShown);
        }
        g.Tap("LevelScreen_BackBtn");
        Assert.False(g.IsShown("LevelScreenPrompt"));
        // The way back runs through a loading screen, and the wheel is checked only when that has
        // gone.
        g.RunUntil(() => !g.IsShown("LoadingScreen"), 900, "the loading pass");
        Assert.True(g.IsShown("Spin_button"));
        Assert.False(MainMenuVask.isAnyOverScreen);
    }

    [Fact]
    public void The_menus_build_entry_takes_the_camera_to_the_island()
    {
        using var g = GameHarness.BootMain(Clock(), save: Builder(1000));
        g.Tap("MenuBtn");
        g.RunSeconds(0.5);
        g.Tap("BuildEntry");
        // The glide doesn't begin with the tap, so the test first lets 1.1 s pass and then expects
        // it to be under way.
        g.RunSeconds(1.1);
        Assert.True(Camera_position.isLerping);
        g.RunUntil(() => !Camera_position.isLerping, 600, "the glide");
        g.RunFrames(1);
        Assert.True(g.IsShown("Island_1"));
        Assert.True(g.IsShown("Buildbutton"));
        // The menu's route must not leave the wheel marked as spinning, which would make later
        // swipes do nothing.
        Assert.False(g.Main.isspin);
    }
}
