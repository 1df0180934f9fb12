/*
 * Loads a scene a second time and checks that an object marked with DontDestroyOnLoad comes
 * through unchanged while the scene's own object is replaced. Objects built by Obj carry a Probe,
 * whose handlers, invokes and coroutine resumes leave lines in the shared Trace. The trace is
 * cleared just before the second load, so what it holds afterwards belongs to that load and the
 * frames that follow.
 */
using Vask.Platform.Core;

namespace Vask.Platform.Tests.Semantics;

public sealed class SurvivorTests : RuntimeTest
{
    [Fact]
    public void Survivors_keep_state_and_components_across_a_load_while_scene_objects_are_rebuilt()
    {
        var keeper = Obj("Keeper");
        var keeperChild = Obj("KeeperChild", keeper);
        GameObject.DontDestroyOnLoad(keeper);
        var keeperProbe = keeper.GetComponent<Probe>()!;
        Load("level", _ => Obj("Level"));
        var level = Rt.Objects.FindAny("Level")!;
        var levelProbe = level.GetComponent<Probe>()!;
        Frames(5);
        keeper.Tag = "Kept";
        // The invoke and the coroutine are both pending when the scene is loaded, so the counts at
        // the end show that they survive too.
        keeperProbe.Invoke("Ping", 0.5f);
        keeperProbe.StartCoroutine(keeperProbe.EveryFrame());
        int updatesBefore = keeperProbe.Updates;
        Trace.Clear();

        Rt.Scenes.LoadScene("level");
        Frames(1);

        // The scene's object is a fresh one.
        var level2 = Rt.Objects.FindAny("Level")!;
        Assert.NotSame(level, level2);
        Assert.True(level.IsDestroyed);
        Assert.NotSame(levelProbe, level2.GetComponent<Probe>());
        Assert.Equal(new[] { "Level.OnDisable", "Level.OnDestroy", "Level.Awake", "Level.OnEnable" },
            Trace.Lines.Where(l => l.StartsWith("Level.") && !l.EndsWith("Update")));

        // The survivor is untouched: same object, components, child, values; no lifecycle handlers.
        Assert.Same(keeper, Rt.Objects.FindAny("Keeper"));
        Assert.Same(keeperProbe, keeper.GetComponent<Probe>());
        Assert.Same(keeperChild, keeper.Transform.Find("KeeperChild")!.GameObject);
        Assert.Equal("Kept", keeper.Tag);
        Assert.True(keeper.IsShown);
        Assert.DoesNotContain(Trace.Lines, l => l.StartsWith("Keeper") && !l.EndsWith("Update") && !l.EndsWith("Resume"));

        Frames(40);
        // One frame ran for the load and 40 more here, hence 41.
        Assert.Equal(updatesBefore + 41, keeperProbe.Updates);
        Assert.Equal(1, Trace.Count("Keeper.Ping"));
        Assert.Equal(41, Trace.Count("Keeper.Resume"));
    }
}
