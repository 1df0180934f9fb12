/*
 * Checks the card that tells the player the odds, against the bag and the cycle counter in the
 * save. Rows are numbered by prize code and show how many of that prize are left; the summary
 * gives the spins left. One test plays real spins and compares the card with the stored bag,
 * another seeds counter and bag directly, and the rest cover the lessons, the keyboard and the
 * refusal while the wheel turns.
 */
using Vask.Platform.Input;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Wheel;

public class OddsCardTests
{
    /// <summary>
    /// The index is the prize code, so the order must match the wheel's codes.
    /// </summary>
    private static readonly string[] Names =
        { "5K coins", "50K coins", "Shield", "12K coins", "Attack", "100K coins", "2K coins", "Steal", "25K coins", "3 spins" };

    private static string Row(GameHarness g, int code) => g.Label("OddsRow" + code);

    [Fact]
    public void After_spins_the_card_shows_the_stored_bag_share_by_share()
    {
        using var g = GameHarness.BootMain(StillClock(), save: Player(cycle: 0));
        // Whatever the prizes, three spins leave a bag of 46 behind.
        while (g.Save.GetInt("spin") < 3)
        {
            // A spin may land on attack or steal, which holds the wheel until the raid is played;
            // hence a wait, the playthrough and a second wait before each tap. The tap itself has
            // to raise the counter, or the loop would start a fourth spin.
            g.RunUntil(() => Raids.AnyRaid.WheelFreeOrRaidWaiting(g), 1200, "the wheel to be free");
            Raids.AnyRaid.PlayThrough(g);
            g.RunUntil(() => Raids.AnyRaid.WheelFreeOrRaidWaiting(g), 1200, "the wheel to be free");
            g.Tap("Spin_button");
        }
        g.RunUntil(() => Raids.AnyRaid.WheelFreeOrRaidWaiting(g), 1200, "the last prize");
        Raids.AnyRaid.PlayThrough(g);
        g.RunUntil(() => !g.Main.isspin && !Vask.Game.Wheel.MainMenuVask.isAnyOverScreen, 1200, "the last prize");
        // The prizes are not scripted here, so this layer may or may not be up.
        if (g.IsShown("Tuto_BlackLayer")) g.Tap("Tuto_BlackLayer");
        g.Tap("OddsBtn");
        Assert.True(g.IsShown("OddsPrompt"));

        var bag = ReadBag(g.Save.GetString("Test"));
        Assert.Equal(46, bag.Length);
        for (int code = 0; code < 10; code++)
        {
            int left = bag.Count(c => c == code);
            Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Names[code]}: {left} of 46, {100.0 * left / 46:F1} %"), Row(g, code));
        }
        Assert.Equal("48 spins left in this bag.", g.Label("OddsSummary"));

        g.RunSeconds(0.4);
        g.Tap("OddsContentsBtn");
        Assert.True(g.IsShown("OddsContents"));
        Assert.False(g.IsShown("OddsRow0"));
        // There are 49 slots, one for each prize of a full bag; after three spins 46 stay visible.
        Assert.Equal(46, Enumerable.Range(0, 49).Count(i => g.IsShown("OddsLeft" + i)));
        g.Tap("OddsCloseBtn");
        Assert.False(g.IsShown("OddsPrompt"));
        Assert.True(g.IsShown("ForeGroundData"));
    }

    /// <summary>
    /// Spins left are 51 minus the counter: 51 - 49 = 2 and 51 - 20 = 31. At 0 and at 51 the card
    /// shows a fresh bag, even with one stored. With text that is no bag, Steal gets an even share,
    /// 1 of 10.
    /// </summary>
    [Theory]
    // cycle counter, stored bag, a row, the summary
    [InlineData(0, null, "2K coins: 10 of 49, 20.4 %", "A fresh bag of 49 starts with your next spin.")]
    [InlineData(51, new[] { 5 }, "2K coins: 10 of 49, 20.4 %", "A fresh bag of 49 starts with your next spin.")]
    [InlineData(49, new[] { 5 }, "100K coins: 1 of 1, 100.0 %", "2 spins left in this bag.")]
    [InlineData(50, new[] { 5 }, "2K coins: 0 of 1, 0.0 %", "1 spins left in this bag.")]
    [InlineData(20, new int[0], "Steal: 1 of 10, 10.0 %", "31 spins left in this bag.")]
    public void The_card_follows_the_cycle_counter_and_the_stored_bag(int cycle, int[]? bag, string row, string summary)
    {
        using var g = GameHarness.BootMain(StillClock(), save: s =>
        {
            GameHarness.TutorialDone(s);
            s.SetInt("spin", cycle);
            // A null array leaves the key unset; an empty one stores text that cannot be read as a
            // bag.
            if (bag != null) s.SetString("Test", bag.Length == 0 ? "not a bag" : Bag(bag));
        });
        g.Tap("OddsBtn");
        // Matching from the start keeps "2K coins" apart from "12K coins".
        int code = Array.FindIndex(Names, n => row.StartsWith(n + ":", StringComparison.Ordinal));
        Assert.Equal(row, Row(g, code));
        Assert.Equal(summary, g.Label("OddsSummary"));
    }

    [Fact]
    public void During_the_lessons_the_card_says_the_first_spins_are_fixed()
    {
        using var g = GameHarness.BootMain(StillClock(), save: s => s.SetInt("privacypolicy", 1));
        g.Tap("WelcomeBtn");
        g.PressKey(Key.I);
        Assert.True(g.IsShown("OddsPrompt"));
        Assert.Contains("first spins are fixed", g.Label("OddsNote"));
        g.PressBack();
        Assert.False(g.IsShown("OddsPrompt"));
    }

    [Fact]
    public void The_keyboard_opens_and_closes_the_card_and_a_turning_wheel_refuses_it()
    {
        using var g = GameHarness.BootMain(StillClock(), save: Player(codes: new[] { 6, 6, 6 }));
        g.PressKey(Key.I);
        Assert.True(g.IsShown("OddsPrompt"));
        g.PressKey(Key.Space);
        Assert.True(g.IsShown("OddsContents"));
        g.PressKey(Key.I);
        Assert.False(g.IsShown("OddsPrompt"));

        g.Tap("Spin_button");
        g.RunSeconds(0.5);
        string error = Vask.Game.Sound.SoundHandlingVask.instance!.ErrorSound.Name;
        int errorsBefore = g.Sounds.Count(c => c.Clip == error);
        g.Tap("OddsBtn");
        Assert.False(g.IsShown("OddsPrompt"));
        Assert.Equal(errorsBefore + 1, g.Sounds.Count(c => c.Clip == error));
    }
}
