/*
 * Checks how many fixed steps the runtime fits into frames of a given length, and which delta time
 * a component reads inside such a step. The tests step the runtime by hand and compare the probe's
 * own counts with the runtime's.
 */
using Vask.Platform.Core;

namespace Vask.Platform.Tests.Semantics;

public sealed class FixedStepTests : RuntimeTest
{
    /// <summary>
    /// Each row gives frame length, frames, total steps and the step counts one frame may have. At
    /// 0.05 s, the first frame runs 2 steps and keeps 0.01 s; the second then has 0.06 s and runs
    /// 3, so 5 in all.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1, 0, new[] { 0 })]
    [InlineData(1f / 60f, 2, 1, new[] { 0, 1 })]
    [InlineData(1f / 60f, 60, 50, new[] { 0, 1 })]
    [InlineData(1f / 60f, 600, 500, new[] { 0, 1 })]
    [InlineData(0.05f, 1, 2, new[] { 2 })]
    [InlineData(0.05f, 2, 5, new[] { 2, 3 })]
    [InlineData(0.05f, 20, 50, new[] { 2, 3 })]
    [InlineData(1f, 1, 16, new[] { 16 })]      // the frame is cut to 1/3 s
    [InlineData(1f, 3, 50, new[] { 16, 17 })]
    [InlineData(0.02f, 1, 1, new[] { 1 })]
    [InlineData(0.02f, 50, 50, new[] { 1 })]
    [InlineData(0.001f, 40, 2, new[] { 0, 1 })]
    public void The_fixed_step_runs_at_0_02_s_whatever_the_frame_length(float frameTime, int frames, int expectedSteps, int[] perFrame)
    {
        Load("s", _ => { });
        var o = new GameObject("F");
        var probe = o.AddComponent(new Probe(Trace));
        Frames(1, 0f); // starts the probe without moving time

        var seen = new HashSet<int>();
        for (int i = 0; i < frames; i++)
        {
            Rt.Step(frameTime);
            seen.Add(Rt.FixedStepsLastFrame);
            Assert.True(Rt.DeltaTime <= Rt.MaxDeltaTime);
        }

        Assert.Equal(expectedSteps, probe.FixedUpdates);
        // The seen counts must lie within the listed ones; a listed count need not occur.
        Assert.Subset(perFrame.ToHashSet(), seen);
        // The zero-length starting frame already gave one Update but no fixed step, so only this
        // count needs the correction.
        Assert.Equal(frames, probe.Updates - 1);
    }

    [Fact]
    public void Inside_a_fixed_step_the_frame_time_reads_the_step_length()
    {
        Load("s", _ => { });
        var seen = new List<float>();
        var o = new GameObject("F");
        o.AddComponent(new FixedReader(seen));
        Frames(3, 0.05f);
        Assert.NotEmpty(seen);
        Assert.All(seen, d => Assert.Equal(Time.FixedDeltaTime, d));
        Assert.Equal(0.05f, Time.DeltaTime);
    }

    private sealed class FixedReader(List<float> seen) : Component
    {
        protected override void FixedUpdate() => seen.Add(Time.DeltaTime);
    }
}
