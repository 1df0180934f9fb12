/*
 * Moves a player's collider over a coin's trigger and counts the entries that the probes on both
 * objects record. The first test steps the runtime once per position with the fixed time step, so
 * each position is seen by the physics. The second runs ordinary frames to show how late an entry
 * may be reported.
 */
using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Physics;

namespace Vask.Platform.Tests.Semantics;

public sealed class TriggerTests : RuntimeTest
{
    /// <summary>
    /// Yields positions from one end to the other, both included when the distance is a multiple of
    /// the step: -200 to 200 gives 21 values. The two ends must differ, because the sign of their
    /// distance sets the direction.
    /// </summary>
    private static IEnumerable<float> Sweep(float from, float to, float step = 20f)
    {
        float dir = MathF.Sign(to - from);
        for (float x = from; (to - x) * dir >= 0; x += step * dir) yield return x;
    }

    [Theory]
    [InlineData("pass through", 1)]
    [InlineData("stop inside", 1)]
    [InlineData("through and back", 2)]
    [InlineData("in, out, in", 2)]
    [InlineData("mover collider disabled", 0)]
    [InlineData("mover hidden", 0)]
    [InlineData("trigger collider disabled", 0)]
    public void A_trigger_reports_each_entry_once(string path, int entries)
    {
        Load("s", _ => { });
        var coin = new GameObject("Coin") { Tag = "Pickup" };
        // The boxes are 100 and 20 wide, so they overlap while the player's x is within 50 + 10 =
        // 60 of the coin.
        var area = coin.AddComponent(new Collider2D { IsTrigger = true, BoxSize = new Vector2(100, 100) });
        var coinProbe = coin.AddComponent(new Probe(Trace));
        var player = new GameObject("Player") { Tag = "Player" };
        var body = player.AddComponent(new Collider2D { BoxSize = new Vector2(20, 20) });
        var playerProbe = player.AddComponent(new Probe(Trace));

        IEnumerable<float> xs = path switch
        {
            "stop inside" => Sweep(-200, 0).Concat(Enumerable.Repeat(0f, 30)),
            "through and back" => Sweep(-200, 200).Concat(Sweep(200, -200)),
            "in, out, in" => new[] { -200f, 0f, 0f, 200f, 200f, 10f, 10f },
            _ => Sweep(-200, 200),
        };
        if (path == "mover collider disabled") body.Enabled = false;
        if (path == "mover hidden") player.SetActive(false);
        if (path == "trigger collider disabled") area.Enabled = false;

        foreach (var x in xs)
        {
            player.Transform.LocalPosition = new Vector3(x, 0, 0);
            Rt.Step(Time.FixedDeltaTime); // one fixed step per frame
        }

        Assert.Equal(entries, coinProbe.TriggerEntries.Count);
        // Each side is told about the other one: the coin's probe receives the player, and the
        // player's probe the coin.
        Assert.All(coinProbe.TriggerEntries, other => { Assert.Equal("Player", other.Tag); Assert.Equal("Player", other.ObjectName); });
        Assert.Equal(entries, playerProbe.TriggerEntries.Count);
        Assert.All(playerProbe.TriggerEntries, other => { Assert.Equal("Pickup", other.Tag); Assert.Equal("Coin", other.ObjectName); });
    }

    [Fact]
    public void An_entry_is_found_on_the_fixed_step_so_a_short_frame_may_report_it_a_frame_later()
    {
        Load("s", _ => { });
        var coin = new GameObject("Coin");
        coin.AddComponent(new Collider2D { IsTrigger = true });
        var probe = coin.AddComponent(new Probe(Trace));
        var player = new GameObject("Player");
        player.AddComponent(new Collider2D());
        // The player starts far away and three frames pass, so the entry counted below comes from
        // the move to zero.
        player.Transform.LocalPosition = new Vector3(1000, 0, 0);
        Frames(3);
        player.Transform.LocalPosition = Vector3.Zero;

        int frames = 0;
        // The limit of 5 ends the loop if no entry is ever reported, and the assertion below then
        // fails instead of the test hanging.
        while (probe.TriggerEntries.Count == 0 && frames < 5) { Frames(1); frames++; }
        Assert.Single(probe.TriggerEntries);
        Assert.InRange(frames, 1, 2); // 1/60 s frames: a fixed step within two frames
    }
}
