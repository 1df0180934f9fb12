/*
 * Pins the order in which a single Rt.Step does its work, by reading the lines that probes and
 * listeners add to the shared Trace. The first test packs every kind of work into one frame, the
 * second follows a scene load from teardown to the first frame of the new scene, and the third
 * follows an object made in the middle of a frame. Changing the order of phases in the runtime
 * breaks these lists.
 */
using System.Numerics;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests.Semantics;

public sealed class FrameOrderTests : RuntimeTest
{
    [Fact]
    public void One_frame_runs_input_fixed_start_update_calls_tweens_animators_then_the_scene_load()
    {
        Rt.Scenes.Register("second", _ => Obj("N"));
        Load("first", _ =>
        {
            var canvas = new GameObject("Canvas") { ScreenSpace = true };
            var btn = new GameObject("Btn", canvas);
            btn.Transform.Size = new Vector2(200, 100);
            btn.AddComponent<Button>().AddListener(() => Trace.Add("Btn.Click"));
            Obj("F");
        });

        // Frame 1: the finger goes down on the button; F starts.
        Rt.Input.Feed(Vector2.Zero, down: true);
        // The button reacts to a press followed by a release, so this frame only records the press
        // and the click comes in frame 2.
        Rt.Step(0.02f);

        // Between frames: P is created with a delayed call, a routine, a tween and an animator, all due next frame.
        var p = Obj("P");
        var probe = p.GetComponent<Probe>()!;
        bool asked = false;
        // LoadScene only asks for the load; P stays alive for the later phases of this frame. The
        // flag keeps it to one request.
        probe.OnUpdateDo = () => { if (!asked) { asked = true; Rt.Scenes.LoadScene("second"); } };
        probe.Invoke("Ping", 0f);
        probe.StartCoroutine(probe.EveryFrame());
        // With a length of zero the tween steps and completes in the same frame.
        Tweens.Value(p, 0, 1, 0).SetOnUpdate(_ => Trace.Add("Tween.Step")).SetOnComplete(() => Trace.Add("Tween.Complete"));
        var anim = new Animator();
        // The event names a method on the object's probe, and at time 0 it is due on the
        // animator's first advance.
        anim.AddState(new AnimState("idle", 1f).On(0f, "AnimEvent"));
        p.AddComponent(anim);
        Trace.Clear();

        // Frame 2: the finger lifts (a click), one fixed step, and P asks for a scene load in its Update.
        Rt.Input.Feed(Vector2.Zero, down: false);
        Rt.Step(0.02f);

        var frame = Trace.Lines.ToList();
        Assert.Equal(
            new[] { "Btn.Click", "F.FixedUpdate", "P.Start", "F.Update", "P.Update", "P.Ping", "P.Resume", "Tween.Step", "Tween.Complete", "P.AnimEvent" },
            frame.Take(10));

        // The frame has 16 lines: 10 in fixed order, 4 of teardown and 2 for waking N. Only the
        // order within each old object is checked, not F against P.
        var teardown = frame.Skip(10).Take(frame.Count - 12).ToList();
        Assert.Equal(new[] { "N.Awake", "N.OnEnable" }, frame.TakeLast(2));
        foreach (var old in new[] { "F", "P" })
            Assert.Equal(new[] { $"{old}.OnDisable", $"{old}.OnDestroy" }, teardown.Where(l => l.StartsWith(old + ".")));
        Assert.Equal(4, teardown.Count);
        Assert.Equal("second", Rt.Scenes.ActiveScene);
    }

    [Fact]
    public void A_scene_load_tears_down_the_old_objects_then_wakes_the_new_ones_parent_first_in_tree_order()
    {
        Load("old", _ =>
        {
            var a = Obj("OldA");
            Obj("OldChild", a);
            Obj("OldB");
        });
        // Nothing wakes until the builder has returned, so the wake order follows the finished
        // tree and not the order of creation.
        Rt.Scenes.Register("new", _ =>
        {
            // Created out of tree order on purpose: R2 before R1's children.
            var r1 = Obj("R1");
            var r2 = Obj("R2");
            var c1 = Obj("C1", r1);
            Obj("G1", c1);
            Obj("C2", r1);
            GC.KeepAlive(r2);
        });
        Frames(2);
        Trace.Clear();

        Rt.Scenes.LoadScene("new");
        Rt.Step(1f / 60f);

        var lines = Trace.Lines;
        // Splits the frame at the first new object. From here to the end the lines must match
        // exactly, so a late line from an old object would fail the test.
        int firstNew = lines.IndexOf("R1.Awake");
        var teardown = lines.Take(firstNew).Where(l => l.StartsWith("Old")).ToList();
        // The frame's own Updates of the old objects come first; every old object is then disabled, then destroyed.
        foreach (var old in new[] { "OldA", "OldChild", "OldB" })
            Assert.Equal(new[] { $"{old}.OnDisable", $"{old}.OnDestroy" }, teardown.Where(l => l.StartsWith(old + ".") && !l.EndsWith("Update")));

        var tree = new[] { "R1", "C1", "G1", "C2", "R2" };
        Assert.Equal(tree.SelectMany(n => new[] { $"{n}.Awake", $"{n}.OnEnable" }), lines.Skip(firstNew));

        Trace.Clear();
        Rt.Step(1f / 60f);
        // Whether a 1/60 s frame holds a 0.02 s step depends on the time carried over, so those
        // lines are left out. What remains shows that all Starts run before the first Update.
        var next = Trace.Lines.Where(l => !l.EndsWith(".FixedUpdate")).ToList();
        Assert.Equal(tree.Select(n => $"{n}.Start").Concat(tree.Select(n => $"{n}.Update")), next);
    }

    [Fact]
    public void An_object_created_during_update_starts_on_the_next_frame_before_its_first_update()
    {
        Load("s", _ => Obj("Maker"));
        GameObject? made = null;
        // Update runs each frame, so the null check keeps it to one new object.
        Rt.Objects.FindAny("Maker")!.GetComponent<Probe>()!.OnUpdateDo = () => made ??= Obj("Made");
        Frames(1);
        Assert.NotNull(made);
        Assert.Equal(new[] { "Made.Awake", "Made.OnEnable" }, Trace.Lines.Where(l => l.StartsWith("Made.")));

        Trace.Clear();
        Frames(1);
        // This second 1/60 s frame does hold a fixed step (0.033 s in total), but Made gets none
        // because fixed steps come before Start.
        Assert.Equal(new[] { "Made.Start", "Made.Update" }, Trace.Lines.Where(l => l.StartsWith("Made.")));
    }
}
