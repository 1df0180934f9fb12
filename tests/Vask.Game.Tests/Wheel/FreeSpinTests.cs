/*
 * Checks the daily free spins: when a load grants them, how a claim pays them out and what the
 * prompt says afterwards. GrantedOn seeds a save with the day of the last grant and the unclaimed
 * count; a boot or relaunch on a later date draws a new count from the scripted random.
 * OpenFreeSpins reaches the prompt through the menu, and a claim there moves FreeSpin into
 * TotalSpin and, past 50, into TotalExtraSpin.
 */
using Vask.Platform.Core;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Wheel;

public class FreeSpinTests
{
    private static readonly DateTime Day = new(2026, 7, 14, 10, 0, 0);

    /// <summary>
    /// Written after Player, so these values win. SpinHourly is set to Day, the time the claim
    /// tests boot at, which keeps an hourly refill out of the energy they compare. SpinTime holds
    /// the date of the last grant without its time.
    /// </summary>
    private static Action<Vask.Platform.Storage.IKeyValueStore> GrantedOn(DateTime day, int spins, int free, int extra = 0) => s =>
    {
        Player(spins: spins, extra: extra)(s);
        s.SetString("SpinHourly", Day.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        s.SetString("SpinTime", Vask.Game.State.GameData.DayStamp(DateTime.SpecifyKind(day.Date, DateTimeKind.Local)));
        s.SetInt("FreeSpin", free);
    };

    private static void OpenFreeSpins(GameHarness g)
    {
        g.Tap("MenuBtn");
        g.Tap("FreeSpinEntry");
    }

    [Fact]
    public void A_load_on_the_same_day_grants_nothing()
    {
        // The stamp carries today's date, so a count of 0 stays 0 and loading again cannot bring
        // back claimed spins.
        using var g = GameHarness.BootMain(new ManualClock(Day) { FollowGameTime = false }, save: GrantedOn(Day, 30, 0));
        Assert.Equal(0, g.Save.GetInt("FreeSpin"));
    }

    [Fact]
    public void A_later_day_grants_one_to_nine()
    {
        var random = new WheelFixture.RangeScript().Int(1, 10, 7); // the grant draws 1–9
        using var g = GameHarness.BootMain(new ManualClock(Day) { FollowGameTime = false }, random, GrantedOn(Day.AddDays(-3), 30, 2));
        // The draw replaces the 2 unclaimed spins and is not added to them: 7, not 9.
        Assert.Equal(7, g.Save.GetInt("FreeSpin"));
        Assert.Equal(Vask.Game.State.GameData.DayStamp(DateTime.SpecifyKind(Day.Date, DateTimeKind.Local)), g.Save.GetString("SpinTime"));
        Assert.StartsWith("-", g.Save.GetString("SpinTime"));
    }

    /// <summary>Daily free spins come with the calendar day: half a minute before midnight nothing, a minute later a grant.</summary>
    [Fact]
    public void A_relaunch_across_midnight_grants_free_spins_and_one_before_it_does_not()
    {
        var lateEvening = Day.Date.AddHours(23).AddMinutes(59).AddSeconds(30);
        var random = new RangeScript().Int(1, 10, 6);
        using var g = GameHarness.BootMain(StillClock(lateEvening), random, GrantedOn(Day, 30, 0));
        Assert.Equal(0, g.Save.GetInt("FreeSpin"));
        // 23:59:30 becomes 23:59:50, still the same date; the next relaunch reaches 00:00:50.
        g.Relaunch(TimeSpan.FromSeconds(20));
        g.EnterMainScreen();
        Assert.Equal(0, g.Save.GetInt("FreeSpin"));
        g.Relaunch(TimeSpan.FromMinutes(1));
        g.EnterMainScreen();
        Assert.Equal(6, g.Save.GetInt("FreeSpin"));
        Assert.Equal(Vask.Game.State.GameData.DayStamp(Day.Date.AddDays(1)), g.Save.GetString("SpinTime"));
    }

    /// <summary>
    /// 47 + 7 = 54 fills the energy to 50 and leaves 4 extra spins; 47 + 3 lands exactly on 50, and
    /// 20 + 5 stays below it.
    /// </summary>
    [Theory]
    [InlineData(47, 7, 50, 4)]
    [InlineData(47, 3, 50, 0)]
    [InlineData(20, 5, 25, 0)]
    public void Claiming_fills_the_energy_and_overflows_into_extra_spins(int energy, int free, int energyAfter, int extraAfter)
    {
        using var g = GameHarness.BootMain(new ManualClock(Day) { FollowGameTime = false }, save: GrantedOn(Day, energy, free));
        OpenFreeSpins(g);
        Assert.True(g.IsShown("FreeSpin_prompt"));
        Assert.Equal($"{free} Free spins", g.Label("FreeSpinLable"));
        Assert.True(g.IsShown("FreeSpinClaimBtn"));
        Assert.True(g.IsShown("Congratulations"));
        g.Tap("FreeSpinClaimBtn");
        Assert.Equal((energyAfter, extraAfter), (g.Save.GetInt("TotalSpin"), g.Save.GetInt("TotalExtraSpin")));
        Assert.Equal(0, g.Save.GetInt("FreeSpin"));
        Assert.False(g.IsShown("FreeSpin_prompt"));
        Assert.True(g.IsShown("FreeSpinClaimAnimation"));
        Assert.Equal($"+{free}", g.Label("FreeSpinClaimAnimation"));
        Assert.True(g.IsShown("ForeGroundData"));
        g.RunSeconds(2.2);
        Assert.False(g.IsShown("FreeSpinClaimAnimation"));
    }

    [Fact]
    public void After_claiming_the_entry_says_already_claimed_without_a_claim_button()
    {
        using var g = GameHarness.BootMain(new ManualClock(Day) { FollowGameTime = false }, save: GrantedOn(Day, 30, 1));
        OpenFreeSpins(g);
        Assert.Equal("1 Free spin", g.Label("FreeSpinLable"));
        g.Tap("FreeSpinClaimBtn");
        // The claim animation is gone by 2.2 s, so the prompt is reopened after it has ended.
        g.RunSeconds(2.5);
        OpenFreeSpins(g);
        Assert.Equal("Already claimed", g.Label("FreeSpinLable"));
        Assert.False(g.IsShown("FreeSpinClaimBtn"));
        Assert.False(g.IsShown("Congratulations"));
        g.Tap("FreeSpin_CloseBtn");
        Assert.False(g.IsShown("FreeSpin_prompt"));
        Assert.True(g.IsShown("ForeGroundData"));
    }
}
