/*
 * Checks what a returning player finds after raids on their own island: shields spent, buildings
 * fallen, coins stolen, and what each pet prevents. Away writes the save and ComeBack plays a
 * first run, moves the clock by a relaunch and enters the main screen. The launch check raises the
 * flags GameData.SelfAttack and GameData.SelfSteal, and the main screen turns them into reports.
 * When both are due, the attack is reported first and the theft after it has been closed.
 */
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Raids.RaidFixture;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Raids;

/// <summary>
/// Raiders come while the player is away: played through real relaunches with the clock moved past the
/// raid notifications' due times, as a returning player meets them.
/// </summary>
public class RaidsOnThePlayerTests
{
    /// <summary>
    /// Starts from the standard player and then writes the building steps and the first two pet
    /// flags over it. The default steps differ enough for a fallen building to stand out as a 0.
    /// </summary>
    private static Action<IKeyValueStore> Away(int coins = 30000, int shields = 0, int[]? steps = null, int vezid = 0, int miney = 0) => s =>
    {
        Player(coins: coins, shields: shields)(s);
        s.SetString("UpgradeArray", Bag(steps ?? new[] { 3, 2, 5, 4, 5 }));
        s.SetInt("Active1", vezid);
        s.SetInt("Active2", miney);
    };

    /// <summary>
    /// Plays a first run, closes the game and comes back after <paramref name="hoursAway"/> hours; the
    /// theft notification takes the early window (8–12 h), the attack the late one (18–22 h).
    /// <paramref name="beforePlay"/> changes the save after the launch check, before the player presses play.
    /// </summary>
    private static GameHarness ComeBack(Action<IKeyValueStore> save, RangeScript draws, double hoursAway = 24, Action<GameHarness>? beforePlay = null)
    {
        // Fixes the two draws that place the raids in their windows. They must be queued before
        // the boot, because the first run uses them.
        draws.Int(1, 3, 1, 1);
        var g = Boot(save, draws);
        // 24 hours are past both windows. 13 hours are past the theft's end at 12 but short of the
        // attack's start at 18.
        g.Relaunch(TimeSpan.FromHours(hoursAway));
        // Two frames let the launch check run, so beforePlay changes a save that has already been
        // judged.
        g.RunFrames(2);
        beforePlay?.Invoke(g);
        g.EnterMainScreen();
        return g;
    }

    private static void CloseAttackReport(GameHarness g) => g.Tap("SelfAttackCloseBtn");

    [Fact]
    public void One_shield_takes_the_attack_and_no_building_falls()
    {
        // 900 coins are too few for a theft, so the attack is the only report and the end of its
        // animation can be watched alone.
        using var g = ComeBack(Away(coins: 900, shields: 1), new RangeScript());
        Assert.True(g.IsShown("AttackIslandPrompt"));
        Assert.False(g.IsShown("ForeGroundData"));
        Assert.Equal("", g.Label("AttackText"));
        Assert.Equal(" Your shield saved your island", g.Label("SelfAttackMessage"));

        CloseAttackReport(g);
        Assert.True(g.IsShown("SelfAttackAnimation"));
        Assert.False(g.IsShown("Spin_button"));
        Assert.False(g.IsShown("MenuBtn"));
        // The shield is taken while the animation still plays, and 0.8 seconds later the animation
        // is gone and the wheel is back.
        g.RunSeconds(1.1);
        Assert.Equal(0, g.Save.GetInt("TotalShield"));
        Assert.Equal("0", g.Label("Shield_Text"));
        Assert.False(GameData.SelfAttack);
        g.RunSeconds(0.8);
        Assert.False(g.IsShown("SelfAttackAnimation"));
        Assert.True(g.IsShown("Spin_button"));
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.False(MainMenuVask.isAnyOverScreen);
        Assert.Equal(new[] { 3, 2, 5, 4, 5 }, Steps(g));
        // Coins of 1,000 or less are not worth a raider's time.
        Assert.False(g.IsShown("SelfStealPrompt"));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void Three_shields_lose_one_or_two(int used, int left)
    {
        var draws = new RangeScript();
        using var g = ComeBack(Away(coins: 900, shields: 3), draws);
        CloseAttackReport(g);
        // Queued only now, because the range 1 to 3 also served to place the raids. The upper end
        // is exclusive, so one or two shields go: 3 - 1 = 2 or 3 - 2 = 1.
        draws.Int(1, 3, used);
        g.RunSeconds(1.1);
        Assert.Equal(left, g.Save.GetInt("TotalShield"));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Label("Shield_Text"));
    }

    [Theory]
    [InlineData(0, 0, new[] { 0, 2, 5, 4, 5 })]
    [InlineData(1, 3, new[] { 3, 0, 5, 0, 5 })]
    [InlineData(2, 1, new[] { 3, 0, 0, 4, 5 })]
    public void Without_a_shield_up_to_two_of_the_first_four_buildings_fall(int first, int second, int[] after)
    {
        var draws = new RangeScript();
        using var g = ComeBack(Away(coins: 900), draws);
        Assert.Contains(g.Label("AttackText"), OpponentNames.All.Take(100));
        Assert.Equal(" Destroyed your island", g.Label("SelfAttackMessage"));
        // Each of the two draws names a building from 0 to 3, and that building's step becomes 0.
        // Draws 1 and 3 turn 3, 2, 5, 4, 5 into 3, 0, 5, 0, 5; drawing 0 twice fells only the
        // first.
        draws.Int(0, 4, first, second);
        CloseAttackReport(g);
        Assert.Equal(after, Steps(g));
        // The steps in memory must match the saved ones, or the next save could bring the building
        // back.
        Assert.Equal(after, GameData.UpgradeArray);
        g.RunSeconds(0.2);
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.True(g.IsShown("Spin_button"));
        Assert.False(g.IsShown("SelfAttackAnimation"));
    }

    [Fact]
    public void The_fifth_building_never_falls()
    {
        for (int seed = 0; seed < 12; seed++)
        {
            // Every step starts at 1, so a 0 can only come from the attack.
            using var g = ComeBack(Away(coins: 900, steps: new[] { 1, 1, 1, 1, 1 }), new RangeScript());
            CloseAttackReport(g);
            var steps = Steps(g);
            Assert.Equal(1, steps[4]);
            // One building falls when both draws name the same one, two otherwise.
            Assert.InRange(steps.Take(4).Count(x => x == 0), 1, 2);
        }
    }

    [Theory]
    [InlineData(20, 80000)]
    [InlineData(79, 21000)]
    public void A_theft_reported_at_launch_takes_20000_to_79000_of_100000(int thousands, int left)
    {
        // Back after 13 hours: the theft has come, the attack not yet.
        using var g = ComeBack(Away(coins: 100000), new RangeScript().Int(20, 80, thousands), hoursAway: 13);
        Assert.False(g.IsShown("AttackIslandPrompt"));
        Assert.True(g.IsShown("SelfStealPrompt"));
        Assert.True(g.IsShown("SadSelfSteal"));
        Assert.False(g.IsShown("SelfStealTextAmount"));
        Assert.Equal("ohh!you lost " + (100000 - left) + " coins? Use pet to save!", g.Label("SelfStealText"));
        // The draw counts thousands: 20 takes 20000 and leaves 80000, 79 leaves 21000.
        Assert.Equal(left, g.Save.GetInt("TotalCoin"));
        Assert.Equal(left, g.Save.GetInt("EarnCoin"));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Label("Total_coins"));
        // The flag is cleared with the report, so the same theft is not charged again.
        Assert.False(GameData.SelfSteal);

        g.Tap("SelfStealCloseBtn");
        Assert.False(g.IsShown("SelfStealPrompt"));
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.False(MainMenuVask.isAnyOverScreen);
    }

    [Theory]
    [InlineData(40, 60000)]
    [InlineData(99, 1000)]
    public void A_theft_reported_after_an_attack_takes_40000_to_99000_of_100000(int thousands, int left)
    {
        var draws = new RangeScript();
        using var g = ComeBack(Away(coins: 100000, shields: 1), draws);
        Assert.True(g.IsShown("AttackIslandPrompt"));
        Assert.False(g.IsShown("SelfStealPrompt"));
        // After an attack the theft draws from 40 to 99 thousand, a different range from the one
        // used at launch. 99 leaves 1000 of the 100000.
        draws.Int(40, 100, thousands);
        CloseAttackReport(g);
        // The theft report waits for the shield animation, which has ended after 1.9 seconds.
        g.RunSeconds(1.9);
        Assert.True(g.IsShown("SelfStealPrompt"));
        Assert.Equal(left, g.Save.GetInt("TotalCoin"));
        // Reported once: the shield's own later call finds nothing left to report.
        g.RunSeconds(1.5);
        Assert.Equal(left, g.Save.GetInt("TotalCoin"));
    }

    [Theory]
    [InlineData(1001)]
    [InlineData(99999)]
    public void A_balance_under_100000_loses_exactly_1000(int coins)
    {
        // No amount is scripted, as the loss is flat in this band: 1001 leaves 1 and 99999 leaves
        // 98999. From 100000 on, the loss is drawn.
        using var g = ComeBack(Away(coins: coins), new RangeScript(), hoursAway: 13);
        Assert.Equal(coins - 1000, g.Save.GetInt("TotalCoin"));
        Assert.Equal("ohh!you lost 1000 coins? Use pet to save!", g.Label("SelfStealText"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void A_balance_of_1000_or_less_when_the_report_comes_loses_nothing(int coins)
    {
        // 5000 coins let the theft through the launch check, and the balance is lowered only
        // afterwards. The report still opens, but it names no amount and takes nothing.
        using var g = ComeBack(Away(coins: 5000), new RangeScript(), hoursAway: 13, beforePlay: h => h.Save.SetInt("TotalCoin", coins));
        Assert.True(g.IsShown("SelfStealPrompt"));
        Assert.Equal("ohh!you lost coins? Use pet to save!", g.Label("SelfStealText"));
        Assert.Equal(coins, g.Save.GetInt("TotalCoin"));
    }

    [Fact]
    public void Vezid_saves_half_of_the_coins()
    {
        using var g = ComeBack(Away(coins: 100001, vezid: 1), new RangeScript(), hoursAway: 13);
        Assert.True(g.IsShown("StealCharacter1"));
        Assert.Equal("Vezid", g.Label("SelfStealNameText"));
        Assert.StartsWith("Phew!! Vezid saved half of the coins from ", g.Label("SelfStealText"));
        Assert.Contains(g.Label("SelfStealText")["Phew!! Vezid saved half of the coins from ".Length..], OpponentNames.All.Take(100));
        // An odd balance shows the rounding: half of 100001 is 50000.5, the label gives 50001 and
        // the balance keeps 50000, which together make the whole.
        Assert.Equal("50001", g.Label("SelfStealTextAmount"));
        Assert.Equal(50000, g.Save.GetInt("TotalCoin"));
        Assert.False(g.IsShown("SadSelfSteal"));
    }

    [Fact]
    public void Boo_at_work_saves_all_the_coins()
    {
        // Boo is put to work after the launch check, so the theft is already flagged and the
        // report has to turn it away.
        using var g = ComeBack(Away(coins: 100000), new RangeScript(), hoursAway: 13, beforePlay: h => h.Save.SetInt("Active3", 1));
        Assert.True(g.IsShown("SelfStealPrompt"));
        Assert.True(g.IsShown("StealCharacter3"));
        Assert.Equal("Boo", g.Label("SelfStealNameText"));
        Assert.Equal("WooHoo!! Boo saved you from theft", g.Label("SelfStealText"));
        Assert.Equal(100000, g.Save.GetInt("TotalCoin"));
    }

    [Fact]
    public void Miney_at_work_holds_back_both_reports_for_the_run()
    {
        using var g = ComeBack(Away(coins: 100000, miney: 1), new RangeScript());
        Assert.False(g.IsShown("AttackIslandPrompt"));
        Assert.False(g.IsShown("SelfStealPrompt"));
        // The flags stay raised: the raids are held back, not dropped, so the later pass through
        // the main screen has them to pass over again.
        Assert.True(GameData.SelfAttack);
        Assert.True(GameData.SelfSteal);
        Assert.Equal(100000, g.Save.GetInt("TotalCoin"));
        // Another pass into the main screen in the same run reports nothing either.
        g.Get("LoadingScreen").GetComponent<Vask.Game.Front.LoadingScreen>()!.Play_btn();
        g.RunFrames(2);
        Assert.False(g.IsShown("SelfStealPrompt"));
        Assert.Equal(100000, g.Save.GetInt("TotalCoin"));
    }

    [Fact]
    public void Nothing_is_reported_while_the_tutorial_runs()
    {
        // Away marks the tutorial as finished, so the two flags are cleared after it; in the other
        // order they would be overwritten. The balance and the hours away would otherwise bring
        // both reports.
        using var g = ComeBack(s => { Away(coins: 100000)(s); s.SetInt("Tutorial_Complete", 0); s.SetInt("Tutorial_Step_4", 0); }, new RangeScript());
        Assert.False(g.IsShown("AttackIslandPrompt"));
        Assert.False(g.IsShown("SelfStealPrompt"));
        Assert.Equal(100000, g.Save.GetInt("TotalCoin"));
    }
}
