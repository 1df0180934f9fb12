/*
 * Checks that an exception thrown by game code ends only the handler that threw it. The runtime
 * catches it, counts it in Rt.HandlerErrors, keeps it in Rt.LastHandlerError and goes on with the
 * next handler, call, listener, routine, tween or event. Tests cause failures through
 * Probe.ThrowIn or throwing lambdas, then use the trace to show that the work queued behind the
 * failure still ran.
 */
using System.Collections;
using System.Numerics;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests.Semantics;

public sealed class HandlerFailureTests : RuntimeTest
{
    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("FixedUpdate")]
    public void A_throwing_handler_ends_only_itself(string handler)
    {
        Load("s", _ =>
        {
            var a = new GameObject("A");
            var thrower = new Probe(Trace);
            // Set before the scene wakes its objects, so that even Awake throws.
            thrower.ThrowIn.Add(handler);
            a.AddComponent(thrower);
            Obj("B");
        });
        Frames(3, 0.02f);

        int n = Trace.Count($"A.{handler}");
        // Without this check a handler that never ran would pass, since all the counts below would
        // be 0.
        Assert.True(n > 0);
        Assert.Equal(n, Trace.Count($"B.{handler}"));     // the next component's handler ran each time
        // The probe writes its line before it throws, so the line count equals the number of
        // exceptions.
        Assert.Equal(n, Rt.HandlerErrors);
        Assert.IsType<InvalidOperationException>(Rt.LastHandlerError);
        Assert.Equal(3, Trace.Count("A.Update"));         // the thrower keeps getting its per-frame handler
        // Over three frames Update runs 3 times but FixedUpdate only 2, because the first frame's
        // fixed step comes before Start.
        if (handler is "Update" or "FixedUpdate") Assert.True(n >= 2); // and the failing one again on later frames
    }

    [Fact]
    public void A_throwing_delayed_call_does_not_stop_the_next_due_call()
    {
        Load("s", _ => { Obj("A"); Obj("B"); });
        var a = Rt.Objects.FindAny("A")!.GetComponent<Probe>()!;
        var b = Rt.Objects.FindAny("B")!.GetComponent<Probe>()!;
        a.ThrowIn.Add("Ping");
        a.Invoke("Ping", 0.1f);
        a.Invoke(() => throw new InvalidOperationException("lambda fails"), 0.1f);
        // Due at the same moment as the two failing calls and queued after them, so it runs only
        // if the scheduler carries on.
        b.Invoke("Ping", 0.1f);
        a.Invoke(() => Trace.Add("A.Later"), 0.3f);
        // 30 frames are 0.5 s, enough to pass both the 0.1 s and the 0.3 s calls.
        Frames(30);

        Assert.Equal(1, Trace.Count("A.Ping"));
        Assert.Equal(1, Trace.Count("B.Ping"));
        Assert.Equal(1, Trace.Count("A.Later"));
        Assert.Equal(2, Rt.HandlerErrors);
        Assert.IsType<InvalidOperationException>(Rt.LastHandlerError); // unwrapped from the reflection call
    }

    [Fact]
    public void A_throwing_button_listener_does_not_stop_the_next_listener()
    {
        Load("s", _ =>
        {
            var b = new GameObject("Btn") { ScreenSpace = true };
            var button = b.AddComponent<Button>();
            button.AddListener(() => throw new InvalidOperationException("first fails"));
            button.AddListener(() => Trace.Add("second"));
            button.AddListener(_ => Trace.Add("third"));
        });
        // A click takes two frames here, one that sees the press and one that sees the release;
        // the listeners run in the second.
        Rt.Input.Feed(Vector2.Zero, true); Frames(1);
        Rt.Input.Feed(Vector2.Zero, false); Frames(1);

        Assert.Equal(new[] { "second", "third" }, Trace.Lines);
        Assert.Equal(1, Rt.HandlerErrors);
    }

    [Fact]
    public void A_throwing_routine_ends_alone_and_is_counted()
    {
        Load("s", _ => Obj("A"));
        var a = Rt.Objects.FindAny("A")!.GetComponent<Probe>()!;
        IEnumerator Fails()
        {
            // Yielding first moves the throw out of StartCoroutine and into a later resume, where
            // the scheduler has to handle it.
            yield return null;
            throw new InvalidOperationException("routine fails");
        }
        a.StartCoroutine(Fails());
        a.StartCoroutine(a.EveryFrame());
        Frames(5);

        // StartCoroutine itself runs the routine up to its first yield, so each of the five frames
        // gives one resume.
        Assert.Equal(5, Trace.Count("A.Resume"));
        Assert.Equal(5, Trace.Count("A.Update"));
        Assert.Equal(1, Rt.HandlerErrors);
        // The failed routine has left the list; the one still counted is EveryFrame, which has no
        // end.
        Assert.Equal(1, Rt.Scheduler.RunningRoutines);
    }

    [Fact]
    public void A_throwing_tween_step_callback_does_not_stop_the_tween()
    {
        Load("s", _ => Obj("A"));
        var a = Rt.Objects.FindAny("A")!;
        int completions = 0;
        Tweens.Scale(a, new Vector3(2, 2, 2), 0.1f)
            .SetOnUpdate(_ => throw new InvalidOperationException("step fails"))
            .SetOnComplete(() => completions++);
        Frames(30);

        // The scale reaches its exact end value although the callback threw on every step.
        Assert.Equal(new Vector3(2, 2, 2), a.Transform.LocalScale);
        Assert.Equal(1, completions);
        Assert.False(Tweens.IsTweening(a));
        // At 1/60 s a frame, 0.1 s takes 6 steps; the range leaves room for rounding at the end.
        Assert.InRange(Rt.HandlerErrors, 6, 8); // once per step of the 0.1 s run, then no more
    }

    [Fact]
    public void A_throwing_animator_event_does_not_stop_the_next_event()
    {
        Load("s", _ => Obj("A"));
        var o = Rt.Objects.FindAny("A")!;
        o.GetComponent<Probe>()!.ThrowIn.Add("Ping");
        var anim = new Animator();
        // Frames(30) plays 0.5 s of this 1 s state, so both events are passed once and the state
        // cannot come round again.
        anim.AddState(new AnimState("play", 1f).On(0.1f, "Ping").On(0.2f, "AnimEvent"));
        o.AddComponent(anim);
        Frames(30);

        Assert.Equal(1, Trace.Count("A.Ping"));
        Assert.Equal(1, Trace.Count("A.AnimEvent"));
        Assert.Equal(1, Rt.HandlerErrors);
    }
}
