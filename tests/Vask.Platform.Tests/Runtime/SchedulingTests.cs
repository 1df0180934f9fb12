/*
 * Checks what happens to routines and delayed calls when their object is hidden or destroyed.
 * Hiding ends the routines but leaves the delayed calls, and destroying drops both. The tests
 * count the lines written by Probe.EveryFrame and Ping.
 */
using Vask.Platform.Core;

namespace Vask.Platform.Tests.Semantics;

public sealed class SchedulingTests : RuntimeTest
{
    [Theory]
    [InlineData("self")]
    [InlineData("parent")]
    public void Hiding_stops_routines_for_good_but_delayed_calls_still_fire(string hidden)
    {
        Load("s", _ =>
        {
            var p = new GameObject("P");
            Obj("C", p);
        });
        var c = Rt.Objects.FindAny("C")!;
        var probe = c.GetComponent<Probe>()!;
        Frames(1);
        probe.StartCoroutine(probe.EveryFrame());
        probe.Invoke("Ping", 0.5f);
        Frames(3);
        Assert.Equal(3, Trace.Count("C.Resume"));

        // Hiding the parent must act like hiding C itself, since C stops being shown either way.
        var toHide = hidden == "self" ? c : c.Parent!;
        toHide.SetActive(false);
        // One second, well past the 0.5 s call.
        Frames(60);
        Assert.Equal(1, Trace.Count("C.Ping"));   // fired while hidden
        Assert.Equal(3, Trace.Count("C.Resume")); // no resume while hidden

        toHide.SetActive(true);
        Frames(10);
        Assert.Equal(3, Trace.Count("C.Resume")); // not resumed by showing again
        // The routine was removed, not paused, so nothing is left to resume.
        Assert.Equal(0, Rt.Scheduler.RunningRoutines);
    }

    [Fact]
    public void Destroying_an_object_drops_its_routines_and_delayed_calls()
    {
        Load("s", _ => Obj("D"));
        var d = Rt.Objects.FindAny("D")!;
        var probe = d.GetComponent<Probe>()!;
        Frames(1);
        probe.StartCoroutine(probe.EveryFrame());
        probe.Invoke("Ping", 0.5f);
        probe.Invoke(() => Trace.Add("D.Lambda"), 0.2f);
        // Only 0.033 s, so both calls are still waiting when the object is destroyed.
        Frames(2);

        GameObject.Destroy(d);
        Frames(60);

        Assert.Equal(2, Trace.Count("D.Resume"));
        Assert.Equal(0, Trace.Count("D.Ping"));
        Assert.Equal(0, Trace.Count("D.Lambda"));
        // The calls must have left the queue, not just stayed silent.
        Assert.Equal(0, Rt.Scheduler.PendingCalls);
        Assert.Equal(0, Rt.Scheduler.RunningRoutines);
        Assert.False(probe.IsInvoking("Ping"));
    }
}
