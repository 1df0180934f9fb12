/*
 * Checks when Awake, OnEnable, Start and OnDisable run as objects and their parents are shown and
 * hidden. An object counts as shown only if it and all its parents are active. Awake and Start run
 * once in its life, while OnEnable and OnDisable follow each change of that state.
 */
using Vask.Platform.Core;

namespace Vask.Platform.Tests.Semantics;

public sealed class LifecycleTests : RuntimeTest
{
    [Fact]
    public void Showing_an_object_that_is_already_shown_runs_nothing()
    {
        Load("s", _ =>
        {
            var o = Obj("O");
            Obj("Child", o);
        });
        // Lets the first-time handlers run, so the cleared trace can only gain lines from the
        // calls under test.
        Frames(2);
        Trace.Clear();

        var obj = Rt.Objects.FindAny("O")!;
        obj.SetActive(true);
        obj.Transform.Find("Child")!.GameObject.SetActive(true);
        Frames(1);

        Assert.DoesNotContain(Trace.Lines, l => l.EndsWith("OnEnable") || l.EndsWith("Awake") || l.EndsWith("Start"));
    }

    [Fact]
    public void Hiding_a_parent_notifies_its_shown_descendants_only()
    {
        Load("s", _ =>
        {
            var p = Obj("P");
            var shown = Obj("Shown", p);
            Obj("Grand", shown);
            // Hidden during the build, so it never wakes and must write nothing when its parent
            // changes.
            Obj("Off", p).SetActive(false);
        });
        Frames(1);
        Trace.Clear();

        var parent = Rt.Objects.FindAny("P")!;
        parent.SetActive(false);
        // Both sides are sorted, so the order of hiding is left open; showing, below, must go
        // parent first.
        Assert.Equal(new[] { "Grand.OnDisable", "Shown.OnDisable", "P.OnDisable" }.Order(), Trace.Lines.Order());

        Trace.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "P.OnEnable", "Shown.OnEnable", "Grand.OnEnable" }, Trace.Lines);
        Assert.False(Rt.Objects.FindAny("Off")!.IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_built_hidden_wakes_only_when_first_shown(bool duringSceneBuild)
    {
        void Build()
        {
            var h = new GameObject("H");
            // Must come before the probe is added, since in a running scene a shown object wakes
            // as soon as it gets its component.
            h.SetActive(false);
            h.AddComponent(new Probe(Trace));
            Obj("K", h); // active itself, hidden by its parent
        }
        if (duringSceneBuild) Load("s", _ => Build());
        else { Load("s", _ => { }); Frames(1); Build(); }

        Frames(3);
        Assert.Empty(Trace.Lines);

        Rt.Objects.FindAny("H")!.SetActive(true);
        // SetActive wakes the tree at once, without a frame, and finishes each object before going
        // on to its child.
        Assert.Equal(new[] { "H.Awake", "H.OnEnable", "K.Awake", "K.OnEnable" }, Trace.Lines);

        Trace.Clear();
        Frames(1);
        Assert.Equal(new[] { "H.Start", "K.Start", "H.Update", "K.Update" }, Trace.Lines.Where(l => !l.EndsWith("FixedUpdate")));

        // Hidden and shown again: the creation and first-frame handlers do not run twice.
        Trace.Clear();
        var h = Rt.Objects.FindAny("H")!;
        h.SetActive(false);
        h.SetActive(true);
        Frames(1);
        // K is covered as well, although only its parent was switched.
        Assert.Equal(0, Trace.Lines.Count(l => l.EndsWith("Awake") || l.EndsWith("Start")));
        Assert.Equal(1, Trace.Count("H.OnEnable"));
        Assert.Equal(1, Trace.Count("K.OnEnable"));
    }
}
