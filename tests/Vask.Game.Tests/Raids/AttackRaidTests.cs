/*
 * Plays attack raids from the spin to the flight home and checks the target, the aim, the pay and
 * the burnt building, along with the revenge list and the blast table. Draws scripts the random
 * values, Boot gives a save whose next spin is an attack, and SpinAndArrive brings the camera to
 * the target. A tap on an attack button then fires the gun, and the test waits for AttackResult
 * before it reads the coins. Tests about many targets skip the spin: they set the static isAttack
 * flag and call IslandBuilding directly.
 */
using System.Numerics;
using Vask.Game.Raids;
using Vask.Game.Wheel;
using Vask.Platform.Physics;
using Vask.Platform.Ui;
using static Vask.Game.Tests.Raids.RaidFixture;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Raids;

public class AttackRaidTests
{
    /// <summary>Draws of an attack on island <paramref name="island"/>: shield, buildings − 1, the stages, the owner.</summary>
    private static RangeScript Draws(int island = 2, int shield = 1, int j = 0, int first = 2, int[]? others = null, int owner = 7)
    {
        // Values are queued for the range they are asked with, whose upper end is exclusive. The
        // building count and the stages after the first share the range 0 to 4, so j has to be
        // queued before the others. The first building's stage comes from 1 to 4 and so cannot be
        // 0.
        var r = new RangeScript().Int(1, 5, island).Int(0, 5, shield).Int(0, 4, j).Int(1, 4, first).Int(0, 110, owner);
        foreach (var s in others ?? Array.Empty<int>()) r.Int(0, 4, s);
        return r;
    }

    [Fact]
    public void An_attack_flies_to_a_target_fires_at_the_tapped_building_pays_and_flies_home()
    {
        // j of 2 gives three buildings. Their stages are 2 (the default for the first), then 1 and
        // 3, and the child index checked below is the stage.
        using var g = Boot(Raider(Attack), Draws(island: 3, j: 2, others: new[] { 1, 3 }));
        SpinAndArrive(g);

        var b = View(g, 3);
        Assert.True(b.GameObject.IsShown);
        Assert.Equal(new Vector3(-60, 5705, 0), b.Transform.LocalPosition);
        Assert.Equal(OpponentNames.All[7] + "'s Island", g.Label("AttackUserName"));
        Assert.True(g.IsShown("RevengeBtn"));
        Assert.False(g.IsShown("ForeGroundData"));
        // Three buildings at the drawn stages, one attack button on each.
        Assert.Equal(new[] { true, true, true, false, false }, b.AttackButtons.Select(x => x.IsShown));
        Assert.True(b.BuildingSlot(0).Transform.GetChild(2).GameObject.IsShown);
        Assert.True(b.BuildingSlot(1).Transform.GetChild(1).GameObject.IsShown);
        Assert.True(b.BuildingSlot(2).Transform.GetChild(3).GameObject.IsShown);

        // Button names count from one and slots from zero, so Attack_btn2 belongs to slot 1.
        g.TapAt(g.CanvasCentre(b.Attack_btn2));
        // Island 3's second building is aimed at with its first hit state.
        Assert.Equal("Island3Attack1", b.AttackGun.GetComponent<Vask.Platform.Animation.Animator>()!.CurrentState);
        Assert.True(b.TargetImage.IsShown);
        // The marker sits on the tapped building.
        Assert.True(Vector2.Distance(b.TargetImage.Transform.Position, b.BuildingSlot(1).Transform.Position) < 0.001f);
        g.RunUntil(() => b.AttackResult!.IsShown, 400, "the result");

        // 30000 at the start plus 200000 for a blast. TotalCoin and EarnCoin rise together.
        Assert.Equal(230000, g.Save.GetInt("TotalCoin"));
        Assert.Equal(230000, g.Save.GetInt("EarnCoin"));
        Assert.Equal(1, g.Save.GetInt("RateCounter"));
        Assert.Equal("woohoo!you damaged the island , Got", b.AttaxkMoneyText.Text);
        Assert.Equal("200000 Coins", b.AttackMoney.Text);
        // The building burns at the stage it had.
        Assert.True(b.BurntSlot(1).IsShown);
        Assert.True(b.BurntSlot(1).Transform.GetChild(1).GameObject.IsShown);
        Assert.False(b.BuildingSlot(1).Transform.GetChild(1).GameObject.IsShown);

        int interstitials = 0;
        void Count() => interstitials++;
        // The event is static, so the handler is taken off in the finally block; left on, it would
        // go on counting in later raids of the same process.
        Vask.Game.Ads.AdEngine.OnInterLoadingAd += Count;
        try { Collect(g); }
        finally { Vask.Game.Ads.AdEngine.OnInterLoadingAd -= Count; }
        // The raid ends past a full-screen advertisement.
        Assert.Equal(1, interstitials);
        Assert.False(g.Main.isspin);
        Assert.False(b.GameObject.IsShown);
        Assert.True(g.IsShown("Spin_button"));
        Assert.True(g.IsShown("ForeGroundData"));
        Assert.Equal("230000", g.Label("Total_coins"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Shield_draws_0_and_3_hit_a_shield_for_50000_the_others_blast_for_200000(int shield, bool shielded)
    {
        // Island 1 has one building here, so the shield draw alone decides the outcome. The player
        // starts with 30000 and ends with 80000 after a shield or 230000 after a blast.
        using var g = Boot(Raider(Attack), Draws(island: 1, shield: shield));
        SpinAndArrive(g);
        var b = Target(g);
        g.TapAt(g.CanvasCentre(b.Attack_btn1));
        var gun = b.AttackGun.GetComponent<Vask.Platform.Animation.Animator>()!;
        Assert.Equal(shielded ? "Island1Shield1" : "Island1Attack1", gun.CurrentState);
        if (shielded)
        {
            // ShieldImpact is compared with the building only once the shell has arrived, which
            // Shield_Defend being shown marks.
            g.RunUntil(() => b.Shield_Defend.IsShown, 200, "the shell to reach the dome");
            // The shell strikes the dome in front of the building (within 40 layout units of it, as the table has it).
            Assert.True(Vector2.Distance(b.ShieldImpact.Transform.Position, b.BuildingSlot(0).Transform.Position) < 0.1f);
        }
        g.RunUntil(() => b.AttackResult!.IsShown, 400, "the result");
        Assert.Equal(shielded ? 80000 : 230000, g.Save.GetInt("TotalCoin"));
        Assert.Equal(shielded ? "ohw!you hit a shield , Got " : "woohoo!you damaged the island , Got", b.AttaxkMoneyText.Text);
        Assert.Equal(shielded ? "50000 Coins" : "200000 Coins", b.AttackMoney.Text);
        // Only a blast moves RateCounter; a shield hit leaves it at 0.
        Assert.Equal(shielded ? 0 : 1, g.Save.GetInt("RateCounter"));
        Assert.False(b.BurntSlot(0).IsShown && shielded);
    }

    [Fact]
    public void Island_3_marks_its_fourth_building_off_the_blast()
    {
        // j of 3 brings up all four buildings, and the three ones are the stages of the second to
        // the fourth.
        using var g = Boot(Raider(Attack), Draws(island: 3, j: 3, others: new[] { 1, 1, 1 }));
        SpinAndArrive(g);
        var b = Target(g);
        g.TapAt(g.CanvasCentre(b.Attack_btn4));
        // The fourth button reuses the gun state of the second, so the state name alone does not
        // tell which building was chosen.
        Assert.Equal("Island3Attack1", b.AttackGun.GetComponent<Vask.Platform.Animation.Animator>()!.CurrentState);
        var off = b.TargetImage.Transform.LocalPosition - b.Blast_pos;
        // The offset follows from the table row: the marker at (37, 6101.5) less the blast point
        // at (-310, 5835) gives (347, 266.5).
        Assert.Equal(new Vector3(347, 266.5f, 0), off);
        // Blast_pos is in layout units, 1000 to one world unit, so it is divided before it is
        // added to the parent's position. The blast itself lands on the building even though the
        // marker does not.
        Assert.True(Vector2.Distance(b.BlastAnimation.Parent!.Transform.Position + new Vector2(b.Blast_pos.X, b.Blast_pos.Y) / 1000f,
            b.BuildingSlot(3).Transform.Position) < 0.001f);
        g.RunUntil(() => b.AttackResult!.IsShown, 400, "the result");
        Assert.True(b.BurntSlot(3).IsShown);
    }

    [Fact]
    public void Miney_at_work_raises_a_blast_to_260000()
    {
        // Active2 set to 1 puts Miney to work. The blast pays 260000, and with the starting 30000
        // the total is 290000.
        using var g = Boot(Raider(Attack, more: s => s.SetInt("Active2", 1)), Draws());
        SpinAndArrive(g);
        Fire(g);
        Assert.Equal(290000, g.Save.GetInt("TotalCoin"));
        Assert.Equal("260000 Coins", Target(g).AttackMoney.Text);
    }

    [Fact]
    public void A_second_tap_while_the_gun_fires_does_nothing()
    {
        using var g = Boot(Raider(Attack), Draws(island: 4, j: 3, others: new[] { 1, 1, 1 }));
        SpinAndArrive(g);
        var b = Target(g);
        // The point is taken before the first tap, so the second tap lands where the third button
        // stood when the gun began to fire.
        var second = g.CanvasCentre(b.Attack_btn3);
        g.TapAt(g.CanvasCentre(b.Attack_btn1));
        // The first tap switches off the colliders of all the attack buttons, which is what makes
        // the second tap miss.
        Assert.All(b.AttackButtons, x => Assert.False(x.GetComponent<Collider2D>()!.Enabled));
        g.TapAt(second);
        // NM still holds the first button, so the second tap did not change the chosen building.
        Assert.Equal("AttackBtn1", b.NM!.Name);
        Assert.Equal("Island4Attack1", b.AttackGun.GetComponent<Vask.Platform.Animation.Animator>()!.CurrentState);
        g.RunUntil(() => b.AttackResult!.IsShown, 400, "the result");
        // One more second gives a second payment or a late hit time to show itself.
        g.RunSeconds(1);
        Assert.Equal(230000, g.Save.GetInt("TotalCoin"));
        Assert.True(b.BurntSlot(0).IsShown);
        Assert.False(b.BurntSlot(2).IsShown);
    }

    [Fact]
    public void The_coins_are_kept_when_the_game_closes_before_the_result_is_dismissed()
    {
        using var g = Boot(Raider(Attack), Draws());
        SpinAndArrive(g);
        Fire(g);
        // The collect button is never tapped. The coins must therefore be in the save by the time
        // the result appears.
        g.Relaunch(TimeSpan.FromMinutes(1));
        g.EnterMainScreen();
        Assert.Equal(230000, g.Save.GetInt("TotalCoin"));
        Assert.Equal("230000", g.Label("Total_coins"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_stage_0_building_leaves_scorched_ground_others_burn_at_their_stage(int stage)
    {
        // j of 1 gives two buildings, and the stage under test goes to the second one, which
        // button 2 fires at.
        using var g = Boot(Raider(Attack), Draws(island: 2, j: 1, others: new[] { stage }));
        SpinAndArrive(g);
        var b = Target(g);
        Assert.True(b.BuildingSlot(1).Transform.GetChild(stage).GameObject.IsShown);
        Fire(g, button: 2);
        // Stage 0 has no burnt picture to show: its own image takes the Burn_patch sprite instead.
        // At stage 3 the burnt slot shows the child of the same index and animates it.
        var stage0 = b.BuildingSlot(1).Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        if (stage == 0)
        {
            Assert.Equal(b.Burn_patch, stage0.Sprite);
            Assert.False(b.BurntSlot(1).IsShown);
        }
        else
        {
            Assert.True(b.BurntSlot(1).Transform.GetChild(stage).GameObject.IsShown);
            Assert.True(b.BurntSlot(1).GetComponent<FrameAnimation>()!.Enabled);
            Assert.NotEqual(b.Burn_patch, stage0.Sprite);
        }
    }

    [Fact]
    public void The_first_building_never_shows_stage_0_the_others_may()
    {
        // Nothing is scripted, so the 300 targets show what the draws themselves can give.
        using var g = Boot(Raider(Attack), new RangeScript());
        var seen = new HashSet<(int slot, int stage)>();
        var m = g.Main;
        // Setting the flag by hand stands for the spin, so IslandBuilding can be called over and
        // over without a flight.
        MainMenuVask.isAttack = true;
        for (int i = 0; i < 300; i++)
        {
            m.IslandBuilding();
            g.RunFrames(1);
            var b = Target(g);
            for (int slot = 0; slot < 4; slot++)
                for (int s = 0; s < 5; s++)
                    if (b.BuildingSlot(slot).IsShown && b.BuildingSlot(slot).Transform.GetChild(s).GameObject.IsShown) seen.Add((slot, s));
        }
        // The first building's stage is drawn from 1 to 3 and the others' from 0 to 3, so the pair
        // (0, 0) and stage 4 must stay absent. The pairs that must occur keep the test from
        // passing on an empty set.
        Assert.DoesNotContain((0, 0), seen);
        Assert.Contains((0, 1), seen);
        Assert.Contains((0, 3), seen);
        Assert.Contains((1, 0), seen);
        Assert.Contains((3, 0), seen);
        Assert.DoesNotContain(seen, x => x.stage == 4);
    }

    [Fact]
    public void Without_revenge_the_owner_is_any_of_the_110_names()
    {
        using var g = Boot(Raider(Attack), new RangeScript());
        var names = new HashSet<string>();
        MainMenuVask.isAttack = true;
        // With even draws, 1500 tries miss one given name with a chance of about one in a million,
        // and any of the 110 with about one in 8000.
        for (int i = 0; i < 1500; i++)
        {
            g.Main.IslandBuilding();
            names.Add(g.Main.AttackUserName.Text);
        }
        // The sets must be equal, so a name from outside the list fails the test just as a missing
        // one does.
        Assert.Equal(OpponentNames.All.Select(n => n + "'s Island").ToHashSet(), names);
    }

    [Fact]
    public void Revenge_lists_raiders_and_a_pick_brings_up_that_raiders_island_once()
    {
        using var g = Boot(Raider(Attack), Draws(island: 2));
        SpinAndArrive(g);
        g.Tap("RevengeBtn");
        Assert.True(g.IsShown("Revenge_prompt"));
        Assert.False(g.IsShown("RevengeBtn"));
        var rows = g.Main.revenge_names;
        Assert.Equal(6, rows.Count);
        // The rows take their names from the first 100 entries, while an ordinary target's owner
        // may be any of the 110.
        Assert.All(rows, r => Assert.Contains(r.Transform.GetChild(0).GameObject.GetComponent<Label>()!.Text, OpponentNames.All.Take(100)));

        // Entries count from one, so rows[2] is RevengeEntry3. The draws queued next describe the
        // new target: island 4, no shield, one building at stage 1. The owner draw of 3 is not
        // spent on it, because the chosen name takes its place.
        string chosen = rows[2].Transform.GetChild(0).GameObject.GetComponent<Label>()!.Text;
        ((RangeScript)g.Random).Int(1, 5, 4).Int(0, 5, 2).Int(0, 4, 0).Int(1, 4, 1).Int(0, 110, 3);
        g.Tap("RevengeEntry3");
        Assert.False(g.IsShown("Revenge_prompt"));
        // While the old target sinks away its buildings take no taps.
        g.TapAt(g.CanvasCentre(View(g, 2).Attack_btn1));
        Assert.Null(View(g, 2).NM);
        // The old island has to sink and the new one come up; full scale below shows that the
        // second has finished.
        g.RunSeconds(2.2);
        Assert.Equal(4, MainMenuVask.Random_attackValue);
        Assert.True(View(g, 4).GameObject.IsShown);
        Assert.Equal(Vector3.One, View(g, 4).Transform.LocalScale);
        Assert.Equal(chosen + "'s Island", g.Label("AttackUserName"));
        Assert.Equal("", g.Main.RevengeName_Text);

        // The chosen name serves once: the next target's owner is drawn again.
        g.Main.IslandBuilding();
        // The pick has been used up and RevengeName_Text is empty, so the waiting owner draw of 3
        // is taken now.
        Assert.Equal(OpponentNames.All[3] + "'s Island", g.Label("AttackUserName"));
    }

    [Fact]
    public void The_revenge_list_closes_and_gives_the_button_back()
    {
        using var g = Boot(Raider(Attack), Draws());
        SpinAndArrive(g);
        g.Tap("RevengeBtn");
        g.RunSeconds(0.5);
        // Asks what a touch at the button's centre would reach, which proves that nothing lies
        // over it once the list is open.
        var hit = g.HitAt(g.CanvasCentre(g.Get("RevengePrompt_CloseBtn")));
        Assert.Equal("RevengePrompt_CloseBtn", hit?.Name);
        g.Tap("RevengePrompt_CloseBtn");
        Assert.False(g.IsShown("Revenge_prompt"));
        Assert.True(g.IsShown("RevengeBtn"));
    }

    [Fact]
    public void Every_aim_the_table_names_is_a_state_of_the_gun()
    {
        using var g = Boot(Raider(Attack), new RangeScript());
        g.RunFrames(1);
        // The state name is passed as the failure message, so a failing row can be told from the
        // others. A name the gun lacks would leave the raid without its firing animation.
        foreach (var row in BlastTable.Rows)
        {
            var gun = View(g, row.Island).AttackGun.GetComponent<Vask.Platform.Animation.Animator>()!;
            Assert.True(gun.HasState(row.HitState), row.HitState);
            Assert.True(gun.HasState(row.ShieldState), row.ShieldState);
        }
        // Island 3 maps its buttons to the states 4, 1, 2, 1, and marks its fourth building off the blast.
        Assert.Equal(new[] { "Island3Attack4", "Island3Attack1", "Island3Attack2", "Island3Attack1" },
            BlastTable.Rows.Where(r => r.Island == 3).Select(r => r.HitState));
        var fourth = BlastTable.Find(3, "AttackBtn4")!;
        // The blast and shield points are the same; only the marker differs, which gives the
        // offset seen in play.
        Assert.Equal((new Vector2(-310, 5835), new Vector2(-310, 5835), new Vector2(37, 6101.5f)), (fourth.BlastPoint, fourth.ShieldPoint, fourth.Marker));
        // An unknown button gives null rather than an exception.
        Assert.Null(BlastTable.Find(1, "AttackBtn5"));
    }
}
