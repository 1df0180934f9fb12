using Vask.Platform.Core;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Save;

/// <summary>
/// The game is closed while the wheel turns, or while the prize celebrates: the spin has been spent
/// and its prize not yet paid. The next launch pays it before the main screen shows, exactly once; a
/// raid outcome gives the spin back, to where it came from.
/// </summary>
public sealed class UnpaidSpinTests
{
    private static readonly DateTime Now = new(2026, 6, 15, 10, 20, 0);

    private static Action<IKeyValueStore> Saved(int code, int spins = 30, int extra = 0, int shields = 0) => s =>
    {
        Player(spins: spins, coins: 40000, extra: extra, shields: shields, codes: new[] { code, 6 })(s);
        s.SetString("SpinHourly", "2026/06/15 10:10:00");
        s.SetInt("shield_tuto", 1);
    };

    [Theory]
    // code, spins, extra, shields, seconds after the press the game is closed → coins, spins, extra, shields
    [InlineData(3, 30, 0, 0, 1.0, 52000, 29, 0, 0)]    // 12,000 coins, closed while the wheel turns
    [InlineData(5, 30, 0, 0, 5.5, 140000, 29, 0, 0)]   // 100,000 coins, closed during the celebration
    [InlineData(3, 30, 2, 0, 1.0, 52000, 30, 1, 0)]    // paid for with an extra spin
    [InlineData(2, 30, 0, 1, 1.0, 40000, 29, 0, 2)]    // a shield
    [InlineData(2, 30, 0, 3, 1.0, 40000, 30, 0, 3)]    // a shield with three held becomes a spin
    [InlineData(2, 30, 0, 3, 6.8, 40000, 30, 0, 3)]    // ... closed between the full-shield sound and the spin
    [InlineData(9, 30, 0, 0, 1.0, 40000, 32, 0, 0)]    // three spins
    [InlineData(9, 49, 0, 0, 1.0, 40000, 50, 1, 0)]    // three spins at 48 after the press: 50 and one extra spin
    [InlineData(4, 30, 0, 0, 1.0, 40000, 30, 0, 0)]    // attack: the spin comes back
    [InlineData(7, 30, 0, 0, 6.0, 40000, 30, 0, 0)]    // steal, closed during its celebration
    [InlineData(7, 30, 2, 0, 1.0, 40000, 30, 2, 0)]    // steal paid for with an extra spin: it comes back as one
    public void ASpinCutShortIsPaidOnceAtTheNextLaunchBeforeTheMainScreen(int code, int spins, int extra, int shields, double closeAfter,
        int coins, int spinsAfter, int extraAfter, int shieldsAfter)
    {
        using var g = GameHarness.Boot(clock: new ManualClock(Now) { FollowGameTime = false }, save: Saved(code, spins, extra, shields));
        g.EnterMainScreen();
        g.Tap("Spin_button");
        g.RunSeconds(closeAfter);
        Assert.True(g.Save.HasKey("PendingSpin") || g.Save.GetInt("PendingShieldSpin") == 1, "the spin should still be unpaid when closed");

        g.Relaunch();
        g.RunFrames(1);
        Assert.Equal((coins, coins, spinsAfter, extraAfter, shieldsAfter), Economy(g.Save));
        Assert.False(g.Save.HasKey("PendingSpin"));

        g.EnterMainScreen();
        Assert.Equal(coins.ToString(), g.Label("Total_coins"));
        Assert.Equal(spinsAfter + " / 50", g.Label("Total_spins"));
        Assert.Equal(0, g.Runtime.HandlerErrors);

        // Paid once: a further launch changes nothing.
        g.Relaunch();
        g.EnterMainScreen();
        Assert.Equal((coins, coins, spinsAfter, extraAfter, shieldsAfter), Economy(g.Save));
    }

    [Theory]
    [InlineData(1.5)]   // the first lesson's wheel still turning
    [InlineData(6.5)]   // its 50,000 coins celebrating, not yet paid
    public void ALessonSpinCutShortGivesTheSpinBackAndTheLessonStartsAgain(double closeAfter)
    {
        using var g = GameHarness.BootMain(new ManualClock(Now) { FollowGameTime = false }, save: s => s.SetInt("privacypolicy", 1));
        g.Tap("WelcomeBtn");
        g.Tap("Spin_button");
        g.RunSeconds(closeAfter);
        Assert.Equal(19, g.Save.GetInt("TotalSpin"));

        g.Relaunch();
        g.EnterMainScreen();
        Assert.Equal((30000, 30000, 20, 0, 0), Economy(g.Save));
        Assert.False(g.Data.LoadTutorial_Step(0));
        Assert.Equal(0, g.Runtime.HandlerErrors);
    }

    [Theory]
    [InlineData(Raids.RaidFixture.Attack)]
    [InlineData(Raids.RaidFixture.Steal)]
    public void ARaidPlayedThroughPaysItsSpinAndOwesNothing(int code)
    {
        using var g = Raids.RaidFixture.Boot(Raids.RaidFixture.Raider(code));
        int spins = g.Save.GetInt("TotalSpin");
        Raids.RaidFixture.SpinAndArrive(g);
        Assert.True(g.Save.HasKey("PendingSpin"));
        Raids.AnyRaid.PlayThrough(g);
        Assert.False(g.Save.HasKey("PendingSpin"));
        int coins = g.Save.GetInt("TotalCoin");
        Assert.True(coins > 30000);

        g.Relaunch();
        g.EnterMainScreen();
        Assert.Equal((coins, coins, spins - 1), (g.Save.GetInt("TotalCoin"), g.Save.GetInt("EarnCoin"), g.Save.GetInt("TotalSpin")));
    }

    [Fact]
    public void ASpinPlayedToTheEndLeavesNothingOwed()
    {
        using var g = GameHarness.Boot(clock: new ManualClock(Now) { FollowGameTime = false }, save: Saved(3));
        g.EnterMainScreen();
        g.Tap("Spin_button");
        g.RunSeconds(SpinSeconds + 1);
        Assert.False(g.Save.HasKey("PendingSpin"));
        g.Relaunch();
        g.EnterMainScreen();
        Assert.Equal((52000, 52000, 29, 0, 0), Economy(g.Save));
    }

    private static (int, int, int, int, int) Economy(IKeyValueStore s) =>
        (s.GetInt("TotalCoin"), s.GetInt("EarnCoin"), s.GetInt("TotalSpin"), s.GetInt("TotalExtraSpin"), s.GetInt("TotalShield"));
}
