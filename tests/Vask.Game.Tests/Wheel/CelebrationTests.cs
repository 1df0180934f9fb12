/*
 * Checks what the player sees once the wheel stops on a prize, by driving the whole game through
 * GameHarness. Landed seeds a save whose bag holds one chosen prize code, taps spin and waits for
 * the wheel's tween to end, so the seconds a test runs afterwards count from the stop. The tests
 * then read shown objects, labels, particles, sounds and the saved balance at moments set around
 * the payment. The test with two spins boots by itself, because it needs two prizes in the bag.
 */
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Wheel;

/// <summary>What the player sees when a prize lands: the picture, how big the show is, and how long it stays.</summary>
public class CelebrationTests
{
    private static ManualClock Clock() => new(new DateTime(2026, 5, 2, 18, 0, 0)) { FollowGameTime = false };

    /// <summary>
    /// Player fills the save first and shield_tuto is written on top of it. The wheel's tween must
    /// already be running when Tap returns, or the wait would end at once. The caller owns the
    /// returned harness and disposes it.
    /// </summary>
    private static GameHarness Landed(int code, int shields = 0, int coins = 30000)
    {
        var g = GameHarness.BootMain(Clock(), save: s => { Player(coins: coins, shields: shields, codes: new[] { code })(s); s.SetInt("shield_tuto", 1); });
        g.Tap("Spin_button");
        g.RunUntil(() => !Vask.Platform.Scheduling.Tweens.IsTweening(g.Main.Spin_page1_prompt), 600, "the wheel to stop");
        return g;
    }

    [Fact]
    public void A_shield_won_with_three_held_shows_the_one_spin_it_pays()
    {
        using var g = Landed(code: 2, shields: 3);
        // At 1.6 s the fourth shield has been counted but the spin it pays has not arrived, which
        // is when shield_BackAnimation is up.
        g.RunSeconds(1.6);
        Assert.True(g.IsShown("shield_BackAnimation"));
        var picture = g.Get("shield_BackAnimation Picture");
        Assert.True(picture.IsShown);
        Assert.False(g.IsShown("shield_animation Picture"));
        Assert.Equal("prize_spins", picture.Transform.Find("Content/Item")!.GameObject.GetComponent<Image>()!.Sprite);
        Assert.Equal("+1", picture.Transform.Find("Content/Item/Count")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal("+1 Spin", picture.Transform.Find("Content/Banner/Amount")!.GameObject.GetComponent<Label>()!.Text);
        // The three-spin prize uses the same badge and says three.
        Assert.Equal("+3", g.Get("spin_animation Picture").Transform.Find("Content/Item/Count")!.GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_coin_shower_falls_above_the_dimming()
    {
        using var g = Landed(code: 5);
        g.RunFrames(3);
        var shower = g.Get("SpinCoinParticle");
        var dim = g.Get("HundredKReward_animation Picture").Transform.Find("Dim")!.GameObject;
        Assert.True(shower.IsShown);
        Assert.True(shower.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        Assert.True(g.DrawnAbove(shower, dim));
        Assert.Same(dim.Root(), shower.Root());
    }

    [Theory]
    [InlineData(6, 2000, "TwoKReward_animation")]
    [InlineData(5, 100000, "HundredKReward_animation")]
    public void A_coin_prize_pays_after_a_second_whatever_its_size(int code, int coins, string celebration)
    {
        using var g = Landed(code);
        // 0.9 s and then 1.1 s bracket the payment at one second; isspin drops with it, for 2,000
        // coins as for 100,000.
        g.RunSeconds(0.9);
        Assert.Equal(30000, g.Save.GetInt("TotalCoin"));
        Assert.True(g.Main.isspin);
        g.RunSeconds(0.2);
        Assert.Equal(30000 + coins, g.Save.GetInt("TotalCoin"));
        Assert.False(g.Main.isspin);
        Assert.False(g.IsShown(celebration));
    }

    [Fact]
    public void A_big_win_makes_a_bigger_show_and_stays_up_longer_than_a_small_one()
    {
        (int particles, float rays, bool upAfterPay, bool upLater, int sounds) Watch(int code, string celebration)
        {
            using var g = Landed(code);
            // Read after the stop, so the sounds of the turning wheel stay out of the count.
            int before = g.Sounds.Count;
            g.RunSeconds(0.3);
            var picture = g.Get(celebration + " Picture");
            int particles = g.Get("SpinCoinParticle").GetComponent<ParticleSystem>()!.ParticleCount;
            float rays = picture.Transform.Find("Content/Rays")!.LocalScale.X;
            g.RunSeconds(1.0); // paid at 1 s
            bool upAfterPay = picture.IsShown;
            // Now 2.3 s after the stop; the last wait ends at 4.3 s, when even the big picture
            // must be gone.
            g.RunSeconds(1.0);
            bool upLater = picture.IsShown;
            int sounds = g.Sounds.Count - before;
            g.RunSeconds(2.0);
            Assert.False(picture.IsShown);
            return (particles, rays, upAfterPay, upLater, sounds);
        }

        var small = Watch(6, "TwoKReward_animation");
        var big = Watch(5, "HundredKReward_animation");
        Assert.True(big.particles > 2 * small.particles, $"{big.particles} coins against {small.particles}");
        Assert.True(big.rays > small.rays);
        Assert.True(big.sounds > small.sounds);
        // Fails only if the small picture is up at both 1.3 s and 2.3 s, so it may briefly outlast
        // its payment.
        Assert.False(small.upAfterPay && small.upLater);
        Assert.True(big.upAfterPay);
        Assert.True(big.upLater);
    }

    [Fact]
    public void The_next_spin_clears_a_lingering_win_at_once()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(codes: new[] { 5, 6 }));
        g.Tap("Spin_button");
        // Waits for the balance, not the stop, to catch the picture after its prize is paid:
        // 30,000 + 100,000 = 130,000. The 6 stays in the bag for the second spin.
        g.RunUntil(() => g.Save.GetInt("TotalCoin") == 130000, 900, "the jackpot to be paid");
        g.RunFrames(2);
        var picture = g.Get("HundredKReward_animation Picture");
        Assert.True(picture.IsShown);
        // The lingering picture lets the taps through to the wheel.
        g.Tap("Spin_button");
        Assert.True(g.Main.isspin);
        g.RunFrames(2);
        Assert.False(picture.IsShown);
    }

    [Fact]
    public void Three_spins_are_paid_at_once_and_the_picture_stays_past_the_wheel_coming_free()
    {
        using var g = Landed(code: 9);
        g.RunSeconds(0.8);
        Assert.False(g.IsShown("spin_animation"));
        Assert.False(g.Main.isspin);
        Assert.True(g.IsShown("spin_animation Picture"));
        g.RunSeconds(1.0);
        Assert.False(g.IsShown("spin_animation Picture"));
    }
}

internal static class ObjectExtensions
{
    /// <summary>
    /// Climbs to the topmost ancestor; an object without a parent is its own root.
    /// </summary>
    public static GameObject Root(this GameObject o)
    {
        while (o.Parent != null) o = o.Parent;
        return o;
    }
}
