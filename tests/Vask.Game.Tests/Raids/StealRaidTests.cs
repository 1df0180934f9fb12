/*
 * Tests the steal raid at two levels. The first tests script the random draws and call StealShares
 * directly, checking how 200,000 coins are split over three chests, which islands are chosen and
 * when a pick counts as the cash king. The later ones boot a game whose next outcome is a steal,
 * spin until the raid arrives, tap chests by screen position and advance game time, then check the
 * save, labels and island views. Draws must be scripted in the order the game asks for them, since
 * each one's range and meaning depend on its place.
 */
using System.Numerics;
using Vask.Game.Raids;
using Vask.Game.Wheel;
using static Vask.Game.Tests.Raids.RaidFixture;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Raids;

public class StealRaidTests
{
    /// <summary>
    /// Shares are counted in units of 2,000: h units, l units, and whatever is left of 100. The
    /// first pick chooses which share goes to chest 1, the second which of the remaining two goes
    /// to chest 2, and chest 3 takes the last. For 89, 0, 2, 0 the shares are 178,000, 0 and
    /// 22,000; pick 2 puts 22,000 in chest 1, then pick 0 puts 178,000 in chest 2, leaving 0.
    /// </summary>
    [Theory]
    // h, l, first pick, second pick → chests 1, 2, 3
    [InlineData(0, 0, 0, 0, 0, 0, 200000)]
    [InlineData(0, 69, 2, 1, 200000 - 138000, 138000, 0)]
    [InlineData(45, 0, 1, 0, 0, 90000, 110000)]
    [InlineData(89, 6, 0, 1, 178000, 10000, 12000)]
    [InlineData(89, 0, 2, 0, 22000, 178000, 0)]
    public void The_shares_are_drawn_in_order_and_dealt_to_the_chests(int h, int l, int i, int j, int a1, int a2, int a3)
    {
        var draws = new RangeScript();
        using var g = Boot(Raider(Steal), draws);
        // The upper bounds are exclusive, and the second depends on h in whole-number division: h
        // = 89 gives 11 * 70 / 100 = 7, so l is at most 6.
        draws.Int(0, 90, h).Int(0, (100 - h) * 70 / 100, l).Int(0, 3, i).Int(0, 2, j);
        Assert.Equal((a1, a2, a3), StealShares.Draw());
    }

    [Fact]
    public void The_shares_always_add_up_to_200000_in_steps_of_2000()
    {
        using var g = Boot(Raider(Steal), new RangeScript());
        for (int n = 0; n < 3000; n++)
        {
            var (a, b, c) = StealShares.Draw();
            Assert.Equal(200000, a + b + c);
            Assert.All(new[] { a, b, c }, x => Assert.True(x >= 0 && x % 2000 == 0));
        }
    }

    /// <summary>
    /// Without a repeat the drawn order is kept, not sorted, as 4, 1, 3 shows. The repeat need not
    /// be adjacent: 2, 4, 2 also falls back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 1 }, 1, 2, 3)]
    [InlineData(new[] { 2, 4, 2 }, 1, 2, 3)]
    [InlineData(new[] { 4, 4, 4 }, 1, 2, 3)]
    [InlineData(new[] { 4, 1, 3 }, 4, 1, 3)]
    public void Three_islands_are_raided_and_any_repeat_gives_islands_1_2_3(int[] drawn, int t1, int t2, int t3)
    {
        var draws = new RangeScript();
        using var g = Boot(Raider(Steal), draws);
        draws.Int(1, 5, drawn);
        Assert.Equal((t1, t2, t3), StealShares.DrawIslands());
    }

    /// <summary>
    /// The picked argument is the amount in the chosen chest, not its index, so equal amounts
    /// cannot be told apart and both win.
    /// </summary>
    [Theory]
    [InlineData(80000, 80000, 40000, 80000, true)]
    [InlineData(80000, 80000, 40000, 40000, false)]
    [InlineData(0, 0, 200000, 200000, true)]
    [InlineData(10000, 12000, 178000, 12000, false)]
    public void The_largest_amount_is_the_cash_king_and_a_tie_for_it_wins_too(int a1, int a2, int a3, int picked, bool king) =>
        Assert.Equal(king, StealShares.IsCashKing(picked, a1, a2, a3));

    /// <summary>A steal on islands 4, 1, 3 with chests 80,000, 40,000 and 80,000.</summary>
    private static RangeScript Draws() => new RangeScript().Int(1, 5, 4, 1, 3).Int(0, 90, 40).Int(0, 42, 40).Int(0, 3, 0).Int(0, 2, 1);

    [Theory]
    [InlineData(0, 80000, true)]
    [InlineData(2, 80000, true)]
    [InlineData(1, 40000, false)]
    public void A_steal_shows_three_islands_and_pays_the_picked_chest(int pick, int amount, bool king)
    {
        using var g = Boot(Raider(Steal), Draws());
        SpinAndArrive(g);
        Assert.Equal((4, 1, 3), (MainMenuVask.RandStealIsland_1, MainMenuVask.RandStealIsland_2, MainMenuVask.RandStealIsland_3));
        Assert.Equal((80000, 40000, 80000), (MainMenuVask.StealAmt_1, MainMenuVask.StealAmt_2, MainMenuVask.StealAmt_3));
        // Listed in draw order, so index t is at once the chest number, the target position and
        // the pick.
        var views = new[] { View(g, 4), View(g, 1), View(g, 3) };
        for (int t = 0; t < 3; t++)
        {
            Assert.True(views[t].GameObject.IsShown);
            Assert.Equal(MainMenuVask.StealTargetPositions[t], views[t].Transform.LocalPosition);
            Assert.Equal(new Vector3(0.6f, 0.6f, 0.6f), views[t].Transform.LocalScale);
            Assert.True(views[t].Chest.IsShown);
            Assert.False(views[t].Chest.Transform.GetChild(0).GameObject.IsShown);
        }
        Assert.True(g.IsShown("GuessCashKingText"));
        Assert.False(g.IsShown("ForeGroundData"));

        g.TapAt(g.CanvasCentre(views[pick].Chest));
        // Every chest opens at once.
        Assert.All(views, v => Assert.True(v.Chest.Transform.GetChild(0).GameObject.IsShown));
        Assert.False(g.IsShown("GuessCashKingText"));
        // Opening the chests pays nothing yet; the coins arrive about a second later, so the
        // balance is checked on both sides of that delay.
        Assert.Equal(30000, g.Save.GetInt("TotalCoin"));
        g.RunSeconds(1.05);

        Assert.Equal(30000 + amount, g.Save.GetInt("TotalCoin"));
        Assert.Equal(30000 + amount, g.Save.GetInt("EarnCoin"));
        Assert.Equal(new[] { pick == 0, pick == 1, pick == 2 }, views.Select(v => v.GameObject.IsShown));
        Assert.Equal(king, g.IsShown("WinCashKing"));
        Assert.Equal(king, views[pick].StealMoney.GameObject.IsShown);
        Assert.Equal(!king, views[pick].StealMoneyLossCashking.GameObject.IsShown);
        Assert.Equal(amount + " Coins", king ? views[pick].StealMoney.Text : views[pick].StealMoneyLossCashking.Text);
        g.RunSeconds(1.1);
        Assert.Equal(new Vector3(-41, 5576, 0), views[pick].Transform.LocalPosition);
        Assert.Equal(Vector3.One, views[pick].Transform.LocalScale);

        // Three seconds after the result the camera heads home and the wheel is free.
        g.RunSeconds(2);
        g.RunUntil(() => !MainMenuVask.isSteal, 600, "the camera to come home");
        Assert.False(g.Main.isspin);
        Assert.False(g.IsShown("WinCashKing"));
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.All(views, v => Assert.Equal(new Vector3(-16, 1158, 0), v.Transform.LocalPosition));
        Assert.Equal((30000 + amount).ToString(System.Globalization.CultureInfo.InvariantCulture), g.Label("Total_coins"));
    }

    [Fact]
    public void A_second_pick_after_the_first_does_nothing()
    {
        using var g = Boot(Raider(Steal), Draws());
        SpinAndArrive(g);
        var first = View(g, 4);
        // Taken before the first tap, because the islands not picked are hidden once the result
        // shows.
        var other = g.CanvasCentre(View(g, 1).Chest);
        g.TapAt(g.CanvasCentre(first.Chest));
        g.TapAt(other);
        g.TapAt(g.CanvasCentre(first.Chest));
        Assert.Single(g.Sounds, c => c.Clip == Vask.Game.Sound.SoundHandlingVask.instance!.StealSelect.Name);
        g.RunSeconds(1.5);
        // 30,000 plus the first chest's 80,000, after the payout delay has passed. Paying the
        // other chest too would give 150,000, and paying the first twice 190,000.
        Assert.Equal(110000, g.Save.GetInt("TotalCoin"));
        Assert.True(first.GameObject.IsShown);
        Assert.False(View(g, 1).GameObject.IsShown);
    }
}
