using System.Numerics;
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.FruitTap;

/// <summary>The fruit tap mini game under the harness, with a player's hands: tap fruit, tap bad items, keep a game alive.</summary>
internal sealed class FruitRig : IDisposable
{
    public GameHarness G { get; }

    private FruitRig(GameHarness g) => G = g;

    public static readonly DateTime Noon = new(2026, 3, 7, 12, 0, 0);

    /// <summary>Starts straight in the play scene (a fresh process), with the save and settings given.</summary>
    public static FruitRig Play(Action<IKeyValueStore>? save = null, IDictionary<string, string?>? settings = null, bool waitForOverlay = true)
    {
        var g = GameHarness.Boot(GamePlayName, new ManualClock(Noon), save: s => { GameHarness.TutorialDone(s); save?.Invoke(s); }, settings: settings);
        g.RunFrames(1);
        var rig = new FruitRig(g);
        if (waitForOverlay) rig.WaitForOverlay();
        return rig;
    }

    public static FruitRig Wrap(GameHarness g) => new(g);

    public const string GamePlayName = "Game Play";

    public void WaitForOverlay() => G.RunUntil(() => !G.IsShown("LoadingScreen"), 400, "the loading overlay to end");

    public GamePlay Board => G.Get(GamePlay.ObjectName).GetComponent<GamePlay>()!;

    public IEnumerable<GameObject> Items()
    {
        for (int k = 1; k <= 6; k++)
            for (int n = 1; n <= (k <= 3 ? 8 : 10); n++)
                yield return G.Get($"Circlep{k}_{n}");
    }

    /// <summary>Items a finger can reach, highest first: shown, on screen below the escape line, and not covered.</summary>
    public List<(GameObject item, Vector2 at)> ReachableItems(bool fruit)
    {
        var found = new List<(GameObject, Vector2)>();
        new SceneWalk(G.Runtime).Walk((o, m, _) =>
        {
            if (o.Name.StartsWith("Circlep", StringComparison.Ordinal) && o.Tag != "tapped" && (o.Tag == "Black") == fruit)
            {
                var at = Vector2.Transform(Vector2.Zero, m);
                if (at.Y > -900 && at.Y < 520) found.Add((o, at));
            }
            return true;
        });
        return found.Where(f => G.HitAt(f.Item2) == f.Item1).OrderByDescending(f => f.Item2.Y).ToList();
    }

    public GameObject? ReachableItem(bool fruit) => ReachableItems(fruit).Select(f => f.item).FirstOrDefault();

    public void TapBad() => G.TapAt(G.CanvasCentre(ReachableItem(fruit: false) ?? throw new InvalidOperationException("no bad item in reach")));

    public void TapFruit() => G.TapAt(G.CanvasCentre(ReachableItem(fruit: true) ?? throw new InvalidOperationException("no fruit in reach")));

    /// <summary>Plays like a careful player for a number of frames: every fruit in reach is tapped, nothing else.</summary>
    public void KeepAlive(int frames, Action? everyFrame = null)
    {
        long end = G.FramesRun + frames;
        while (G.FramesRun < end)
        {
            var fruit = ReachableItems(fruit: true);
            if (fruit.Count > 0) G.TapAt(fruit[0].at);
            else G.RunFrames(1);
            everyFrame?.Invoke();
        }
    }

    /// <summary>
    /// Runs frames until the score form's answer is shown. The request runs on the network in real
    /// time, so this waits on the wall clock between frames; a frame itself must never wait for it.
    /// </summary>
    public void WaitForScoreAnswer()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (G.Label("NoticeBoardText") == SubmitScoreUI.Sending)
        {
            var frame = System.Diagnostics.Stopwatch.StartNew();
            G.RunFrames(1);
            Assert.True(frame.ElapsedMilliseconds < 250, $"a frame took {frame.ElapsedMilliseconds} ms");
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("no answer from the score service");
            Thread.Sleep(2);
        }
    }

    public float PanelY(int k) => G.Get("Panel" + k).Transform.LocalPosition.Y;

    /// <summary>How far panel 1 moves in the next frame.</summary>
    public float StepOfPanel1()
    {
        float y = PanelY(1);
        G.RunFrames(1);
        return PanelY(1) - y;
    }

    public void Dispose() => G.Dispose();
}
