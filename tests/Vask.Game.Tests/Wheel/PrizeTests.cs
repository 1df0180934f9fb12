/*
 * Checks what each prize does to the save and to the game's state, and when. The tests seed the
 * bag with chosen prize codes, spin until the wheel stops, then step through the delays and
 * compare coins, energy, extra spins and shields. Main.isspin is the guard that refuses another
 * spin: coin, shield and spin prizes release it once they are counted, while attack and steal keep
 * it and hand over to the camera through static flags. Further tests cover the gauge for extra
 * spins and what a relaunch keeps.
 */
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Wheel;

public class PrizeTests
{
    private static ManualClock Clock() => StillClock();

    /// <summary>Taps spin and runs until the wheel has stopped on its segment.</summary>
    private static void SpinToStop(GameHarness g)
    {
        g.Tap("Spin_button");
        // The wheel's tween must already be running when Tap returns, or this wait would end at
        // once. Delays in the tests count from here.
        g.RunUntil(() => !Vask.Platform.Scheduling.Tweens.IsTweening(g.Main.Spin_page1_prompt), 600, "the wheel to stop");
    }

    [Theory]
    [InlineData(0, 5000, "FiveKReward_animation")]
    [InlineData(1, 50000, "FiftyKReward_animation")]
    [InlineData(3, 12000, "TwelveKReward_animation")]
    [InlineData(5, 100000, "HundredKReward_animation")]
    [InlineData(6, 2000, "TwoKReward_animation")]
    [InlineData(8, 25000, "TwentyFiveKReward_animation")]
    public void A_coin_prize_celebrates_then_pays_after_a_second_and_counts_up(int code, int coins, string celebration)
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(coins: 30000, codes: new[] { code }));
        SpinToStop(g);
        Assert.True(g.IsShown(celebration));
        Assert.True(g.IsShown("SpinCoinParticle"));
        Assert.True(g.Main.isspin);
        // Stops just short of the payment at one second; the 0.2 s further on steps past it.
        g.RunSeconds(0.9);
        Assert.Equal(30000, g.Save.GetInt("TotalCoin"));

        g.RunSeconds(0.2);
        Assert.Equal(30000 + coins, g.Save.GetInt("TotalCoin"));
        Assert.Equal(g.Save.GetInt("TotalCoin"), g.Save.GetInt("EarnCoin"));
        Assert.False(g.IsShown(celebration));
        Assert.False(g.Main.isspin);
        // The counter runs from the old balance to the new one over a second.
        int mid = int.Parse(g.Label("Total_coins"));
        // The label is read about 0.1 s after the payment, so how far it has counted is left open
        // and both ends are allowed. Parsing relies on the label being plain digits.
        Assert.InRange(mid, 30000, 30000 + coins);
        // Longer than the one-second count, so the label must have reached the final balance.
        g.RunSeconds(1.1);
        Assert.Equal((30000 + coins).ToString(), g.Label("Total_coins"));
    }

    [Fact]
    public void A_shield_with_two_held_lights_all_three()
    {
        using var g = GameHarness.BootMain(Clock(), save: s => { Player(shields: 2, codes: new[] { 2 })(s); s.SetInt("shield_tuto", 1); });
        SpinToStop(g);
        Assert.True(g.IsShown("shield_animation"));
        g.RunSeconds(1.6);
        // 2 + 1 = 3, the full set, so this shield is kept and no spin is paid for it.
        Assert.Equal(3, g.Save.GetInt("TotalShield"));
        Assert.Equal("3", g.Label("Shield_Text"));
        Assert.All(new[] { g.Main.sheld1, g.Main.sheld2, g.Main.sheld3 }, i => Assert.Equal("shield_on", i.Sprite));
        Assert.False(g.Main.isspin);
    }

    /// <summary>
    /// Each row ends where it began, because the shield pays back exactly what the spin cost. The
    /// third row spends 4 to 3 extra spins, finds the energy at 50 and returns the extra count to
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 30, 0)] // 29 after the spin, below 50: one more spin of energy
    [InlineData(50, 0, 50, 0)] // 49 after the spin: back to 50
    [InlineData(50, 4, 50, 4)] // the spin spent an extra spin; energy is full, so the shield pays an extra spin
    public void A_fourth_shield_becomes_a_spin_a_second_later(int energy, int extra, int energyAfter, int extraAfter)
    {
        using var g = GameHarness.BootMain(Clock(), save: s => { Player(spins: energy, extra: extra, shields: 3, codes: new[] { 2 })(s); s.SetInt("shield_tuto", 1); });
        SpinToStop(g);
        // At 1.6 s the shield has been refused a place and its animation is up; at 2.7 s the
        // animation is gone and the spin is paid.
        g.RunSeconds(1.6);
        Assert.Equal(3, g.Save.GetInt("TotalShield"));
        Assert.True(g.IsShown("shield_BackAnimation"));
        Assert.Contains(g.Sounds, c => c.Clip == Vask.Game.Sound.SoundHandlingVask.instance!.ShieldFull.Name);
        g.RunSeconds(1.1);
        Assert.False(g.IsShown("shield_BackAnimation"));
        Assert.Equal((energyAfter, extraAfter), (g.Save.GetInt("TotalSpin"), g.Save.GetInt("TotalExtraSpin")));
    }

    [Fact]
    public void A_spin_started_while_a_fourth_shield_turns_into_a_spin_keeps_its_guard()
    {
        // The wheel frees itself when the shield is counted; the spin it pays comes a second later.
        using var g = GameHarness.BootMain(Clock(), save: s => { Player(spins: 30, shields: 3, codes: new[] { 2, 6, 6 })(s); s.SetInt("shield_tuto", 1); });
        SpinToStop(g);
        g.RunSeconds(1.6);
        Assert.False(g.Main.isspin);
        g.Tap("Spin_button");
        Assert.True(g.Main.isspin);
        // Read after the second tap and before the shield pays: 30 less two spins is 28, and the
        // payment makes it 29.
        int energy = g.Save.GetInt("TotalSpin");
        g.RunSeconds(1.1);
        Assert.False(g.IsShown("shield_BackAnimation"));
        // The shield's spin is paid, and the wheel that turns now still refuses a second press.
        Assert.Equal(energy + 1, g.Save.GetInt("TotalSpin"));
        Assert.True(g.Main.isspin);
        g.Tap("Spin_button");
        Assert.Equal(energy + 1, g.Save.GetInt("TotalSpin"));
        // The bag began as 2, 6, 6 and two spins were taken; a press that got through would have
        // used up the last 6.
        Assert.Equal(new[] { 6 }, ReadBag(g.Save.GetString("Test")));
    }

    /// <summary>
    /// Energy fills first and the rest goes to extra spins: 48 + 3 = 51 gives 50 and 1, and 50 + 3
    /// gives 50 and 3.
    /// </summary>
    [Theory]
    [InlineData(46, 0, 49, 0)]
    [InlineData(47, 0, 50, 0)]
    [InlineData(48, 0, 50, 1)]
    [InlineData(49, 0, 50, 2)]
    [InlineData(50, 0, 50, 3)]
    public void Three_spins_fill_the_energy_and_overflow_into_extra_spins(int energyAtPrize, int extraAtPrize, int energyAfter, int extraAfter)
    {
        // Set the energy as the prize arrives: the spin itself has spent one.
        using var g = GameHarness.BootMain(Clock(), save: Player(spins: 30, codes: new[] { 9 }));
        g.Tap("Spin_button");
        // Must come after the tap, which has already spent its spin, and before the stop, which
        // pays the prize.
        g.Data.SaveTotalSpins(energyAtPrize);
        g.Data.SaveTotalExtraSPin(extraAtPrize);
        g.RunUntil(() => !Vask.Platform.Scheduling.Tweens.IsTweening(g.Main.Spin_page1_prompt), 600, "the wheel to stop");
        // No time is run between the stop and this check, so the three spins are paid as the wheel
        // stops and not after the celebration.
        Assert.Equal((energyAfter, extraAfter), (g.Save.GetInt("TotalSpin"), g.Save.GetInt("TotalExtraSpin")));
        Assert.True(g.IsShown("spin_animation"));
        g.RunSeconds(0.8);
        Assert.False(g.IsShown("spin_animation"));
        Assert.False(g.Main.isspin);
    }

    /// <summary>
    /// The level climbs in steps, with 1 to 20 giving 0.2 and 21 to 40 giving 0.4. The two readings
    /// part only at exactly 100 in these rows: 0.9 after a spin, 1 after a prize.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.2f, 0.2f)]
    [InlineData(20, 0.2f, 0.2f)]
    [InlineData(21, 0.4f, 0.4f)]
    [InlineData(40, 0.4f, 0.4f)]
    [InlineData(41, 0.6f, 0.6f)]
    [InlineData(61, 0.8f, 0.8f)]
    [InlineData(81, 0.9f, 0.9f)]
    [InlineData(99, 0.9f, 0.9f)]
    [InlineData(100, 0.9f, 1f)]
    [InlineData(101, 1f, 1f)]
    public void Gauge_levels_by_extra_spin_stock(int stock, float spinLevel, float prizeLevel)
    {
        Assert.Equal(spinLevel, MainMenuVask.GaugeLevel(stock));
        Assert.Equal(prizeLevel, MainMenuVask.GaugeLevel(stock, hundredIsFull: true));
    }

    [Fact]
    public void A_fourth_shield_with_full_energy_fills_the_gauge_at_one_hundred_extra_spins()
    {
        using var g = GameHarness.BootMain(Clock(), save: s => { Player(spins: 50, extra: 100, shields: 3, codes: new[] { 2 })(s); s.SetInt("shield_tuto", 1); });
        SpinToStop(g); // spends one extra spin: 99 left
        g.RunSeconds(2.7);
        Assert.Equal(100, g.Save.GetInt("TotalExtraSpin"));
        // The shield brings 99 back to 100, which counts as full because a prize caused it; read
        // as after a spin it would be 0.9.
        Assert.Equal(1f, g.Main.TargetAmount);
    }

    [Fact]
    public void The_gauge_counts_one_hundred_as_full_after_a_prize_but_not_after_a_spin()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(spins: 50, extra: 98, codes: new[] { 9, 6 }));
        SpinToStop(g); // spends one extra (97 left), then three more: 100
        Assert.Equal(100, g.Save.GetInt("TotalExtraSpin"));
        Assert.Equal(1f, g.Main.TargetAmount);
        g.RunSeconds(1.5);
        // TargetAmount is right as soon as the prize is paid, but the image's fill is given 1.5 s
        // to reach it and is compared to two decimals.
        Assert.Equal(1f, g.Main.Extra_spinsImage.FillAmount, 2);

        g.Tap("Spin_button"); // from 100 extra spins
        Assert.Equal(0.9f, g.Main.TargetAmount);
    }

    [Fact]
    public void Attack_raises_the_flag_while_it_celebrates_then_starts_the_camera()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(codes: new[] { 4 }));
        SpinToStop(g);
        // The flag is already up at the stop while the camera stands still, so the flag alone does
        // not mean that the camera is moving.
        Assert.True(MainMenuVask.isAttack);
        Assert.True(g.IsShown("attack_animation"));
        Assert.False(g.IsShown("Spin_button"));
        Assert.False(Camera_position.isLerping);
        g.RunSeconds(2.1);
        Assert.True(Camera_position.isLerping);
        Assert.False(g.IsShown("attack_animation"));
        // The guard stays up after the celebration, because the raid is still to be played.
        Assert.True(g.Main.isspin);

        // The camera arrives over the target island, which waits for a tap.
        g.RunUntil(() => !Camera_position.isLerping, 200, "the camera to arrive");
        // The flag outlasts the camera's move and still stands while the island waits for its tap.
        Assert.True(MainMenuVask.isAttack);
        Assert.True(g.IsShown("AttackUserName"));
    }

    [Fact]
    public void Steal_raises_the_flag_at_once_and_the_camera_follows()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(codes: new[] { 7 }));
        SpinToStop(g);
        Assert.True(MainMenuVask.isSteal);
        Assert.True(g.IsShown("steal_animation"));
        // By 2.6 s the camera is under way, and isspin still holds the wheel.
        g.RunSeconds(2.6);
        Assert.True(Camera_position.isLerping);
        Assert.True(g.Main.isspin);
    }

    /// <summary>Relaunched a minute later: within the hour nothing refills; across an hour six spins come back; across midnight the energy is full.</summary>
    [Theory]
    [InlineData(10, 0, 0, "29 / 50")]
    [InlineData(10, 59, 30, "35 / 50")]
    [InlineData(23, 59, 30, "50 / 50")]
    public void Coins_spins_shields_and_the_bag_position_survive_a_relaunch(int hour, int minute, int second, string spinsAfter)
    {
        var at = Morning.Date.Add(new TimeSpan(hour, minute, second));
        // Setting the refill stamp to the boot time keeps the first load from adding energy. The
        // spin takes 30 to 29; from 10:59:30 the relaunch crosses 11:00 and gives 29 + 6 = 35, and
        // from 23:59:30 it crosses midnight and gives 50.
        using var g = GameHarness.BootMain(StillClock(at), save: Player(coins: 30000, spins: 30, shields: 1, refilled: at, codes: new[] { 0, 3, 6 }));
        SpinToStop(g);
        // Runs past the payment at one second, so the 5,000 coins are in the save before the
        // relaunch.
        g.RunSeconds(1.2);
        g.Relaunch(TimeSpan.FromMinutes(1));
        g.EnterMainScreen();
        Assert.Equal("35000", g.Label("Total_coins"));
        Assert.Equal(spinsAfter, g.Label("Total_spins"));
        Assert.Equal(6, g.Save.GetInt("spin"));
        // The prize already won, code 0, must not return to the bag; the other two keep their
        // order.
        Assert.Equal(new[] { 3, 6 }, ReadBag(g.Save.GetString("Test")));
        Assert.Equal("1", g.Label("Shield_Text"));
        Assert.Equal("shield_on", g.Main.sheld1.Sprite);
        Assert.Equal("shield_off", g.Main.sheld2.Sprite);
    }
}
