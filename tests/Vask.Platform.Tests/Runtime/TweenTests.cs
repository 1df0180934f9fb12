/*
 * Runs tweens frame by frame on a single scene object and checks their path, length, order of
 * callbacks and end. Target loads the scene and gives the object; each test then starts a tween,
 * gathers what its callbacks report, and runs more frames than the tween needs so that late or
 * repeated calls would show. Turns get their own test because they end on an angle equal to the
 * target only modulo 360.
 */
using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;

namespace Vask.Platform.Tests.Semantics;

public sealed class TweenTests : RuntimeTest
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Runs a frame after the load so that the scene and its object are in place before a tween
    /// starts.
    /// </summary>
    private GameObject Target()
    {
        Load("s", _ => new GameObject("T"));
        Frames(1);
        return Rt.Objects.FindAny("T")!;
    }

    [Theory]
    [InlineData(0f, -100f, Ease.Linear)]
    [InlineData(45f, -100f, Ease.Linear)]
    [InlineData(180f, -1800.5f, Ease.Linear)]
    [InlineData(359.5f, -1800.5f, Ease.EaseOutQuad)]
    [InlineData(-30f, -100f, Ease.Linear)]      // rests at 330
    [InlineData(-30f, -3600f, Ease.EaseInOutCubic)]
    [InlineData(720f + 90f, -3443f, Ease.Linear)] // rests at 90
    [InlineData(0f, 5400f, Ease.Linear)]
    [InlineData(200f, 5437f, Ease.EaseOutQuad)]
    public void A_turn_runs_one_way_from_the_rest_angle_and_ends_on_the_target_modulo_360(float rest, float target, Ease ease)
    {
        var t = Target();
        t.Transform.LocalRotationZ = rest;
        float theta = Transform.Normalize360(rest);
        // The turn ends one full circle short of the target, on the side of zero. From rest 0, a
        // target of -100 ends at 260, so the object turns upwards; from 180, a target of -1800.5
        // ends at -1440.5 and it turns downwards.
        float end = target < 0 ? target + 360f : target - 360f;
        float dir = MathF.Sign(end - theta);

        var angles = new List<float>();
        bool done = false;
        Tweens.RotateZ(t, target, 1f).SetEase(ease)
            .SetOnUpdate(_ => angles.Add(t.Transform.LocalRotationZ))
            .SetOnComplete(() => done = true);
        Frames(70);

        Assert.True(done);
        // The first update reports the start itself, brought into one circle: a rest of -30 is
        // seen as 330.
        Assert.Equal(theta, angles[0], 3);
        // The small tolerance absorbs float rounding; a larger step against the direction means
        // that the turn reversed.
        for (int i = 1; i < angles.Count; i++)
            Assert.True((angles[i] - angles[i - 1]) * dir >= -1e-3f, $"turned back at step {i}: {angles[i - 1]} → {angles[i]}");
        // During the tween LocalRotationZ isn't wrapped, so the end can be compared directly, for
        // example 5040 for a target of 5400.
        Assert.Equal(end, angles[^1], 2);
        float wanted = Transform.Normalize360(target);
        Assert.True(AngleGap(t.Transform.EulerZ, wanted) < 1e-3f, $"ended at {t.Transform.EulerZ}, wanted {wanted}");
    }

    public static TheoryData<string, float, double> SpeedCases => new()
    {
        { "scale", 1f, Math.Sqrt(3 * 0.25 * 0.25) }, // (0.75,0.75,0.75) → (1,1,1)
        { "move", 500f, 1.0 },                        // (0,0) → (300,400)
        { "rotate", 360f, 1.0 },                      // from 0 to −2880 runs to −2520: 2520°
        { "value", 40f, 0.5 },                        // 10 → 30
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void A_tween_given_a_speed_takes_distance_over_speed(string kind, float speed, double expectedSeconds)
    {
        var t = Target();
        // The rotate case takes its time from the distance: 2520 / 360 = 7 seconds, in place of
        // the value in its row.
        if (kind == "rotate") expectedSeconds = 2520.0 / speed;
        t.Transform.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        // The 99 seconds must be overruled by SetSpeed; if they weren't, the tween would not
        // finish within the frames run below and ended would stay null.
        Tween tween = kind switch
        {
            "scale" => Tweens.Scale(t, Vector3.One, 99f),
            "move" => Tweens.MoveLocal(t, new Vector3(300, 400, 0), 99f),
            "rotate" => Tweens.RotateZ(t, -2880f, 99f),
            _ => Tweens.Value(t, 10f, 30f, 99f),
        };
        double? began = null, ended = null;
        tween.SetSpeed(speed).SetOnUpdate(_ => began ??= Rt.GameTime).SetOnComplete(() => ended = Rt.GameTime);
        Frames((int)(expectedSeconds / Dt) + 10);

        Assert.NotNull(ended);
        double took = ended!.Value - began!.Value;
        // Completion can fall only on a frame, so the measured time may exceed the exact one by up
        // to one frame.
        Assert.InRange(took, expectedSeconds - 1e-4, expectedSeconds + Dt + 1e-4);
        switch (kind)
        {
            // The end values are compared exactly, so the last step has to land on the target and
            // not merely near it.
            case "scale": Assert.Equal(Vector3.One, t.Transform.LocalScale); break;
            case "move": Assert.Equal(new Vector3(300, 400, 0), t.Transform.LocalPosition); break;
            case "rotate": Assert.True(AngleGap(t.Transform.EulerZ, Transform.Normalize360(-2880f)) < 1e-3f); break;
        }
    }

    [Theory]
    [InlineData(10f, 20f, 0.5f, Ease.Linear)]
    [InlineData(100f, 0f, 0.25f, Ease.EaseOutQuad)]
    [InlineData(0f, 1f, 1f, Ease.EaseInOutCubic)]
    public void A_value_tween_steps_every_frame_from_start_to_end_then_completes_once(float from, float to, float seconds, Ease ease)
    {
        var t = Target();
        var steps = new List<(long frame, float value)>();
        var calls = new List<string>();
        long completedFrame = -1;
        int completions = 0;
        Tweens.Value(t, from, to, seconds).SetEase(ease)
            .SetOnUpdate(v => { steps.Add((Rt.FrameCount, v)); calls.Add("step"); })
            .SetOnComplete(() => { completions++; completedFrame = Rt.FrameCount; calls.Add("complete"); });
        // The 20 spare frames give a second completion or a step after the end the chance to show
        // up.
        Frames((int)(seconds / Dt) + 20);

        Assert.Equal(1, completions);
        Assert.Equal("complete", calls[^1]);                       // after the last step, and nothing after it
        Assert.Equal(completedFrame, steps[^1].frame);
        long firstFrame = steps[0].frame;
        Assert.Equal(Enumerable.Range(0, steps.Count).Select(i => firstFrame + i), steps.Select(s => s.frame)); // one per frame
        // The step at the start value adds one to the frames of the duration: 0.5 s is 30 frames
        // and so 31 steps, or 32 if rounding pushes the end into the next frame.
        Assert.InRange(steps.Count, (int)Math.Round(seconds / Dt) + 1, (int)Math.Round(seconds / Dt) + 2);
        Assert.Equal(from, steps[0].value);
        Assert.Equal(to, steps[^1].value);
        float dir = MathF.Sign(to - from);
        for (int i = 1; i < steps.Count; i++) Assert.True((steps[i].value - steps[i - 1].value) * dir >= 0);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_without_completing()
    {
        var t = Target();
        int completions = 0, stepsAfter = 0;
        bool destroyed = false;
        Tweens.MoveLocal(t, new Vector3(100, 0, 0), 0.5f)
            .SetOnUpdate(_ => { if (destroyed) stepsAfter++; })
            .SetOnComplete(() => completions++);
        Frames(10);
        GameObject.Destroy(t);
        Frames(1);
        // The flag is set only after the frame following Destroy, so a step during that frame
        // isn't held against the tween.
        destroyed = true;
        // With these frames about 71 have run, well past the 30 that the tween would have needed,
        // so it had time to complete if it were still alive.
        Frames(60);

        Assert.Equal(0, completions);
        Assert.Equal(0, stepsAfter);
        // The runner must also have dropped the tween, not just silenced it.
        Assert.Equal(0, Rt.TweenRunner.Count);
    }
}
