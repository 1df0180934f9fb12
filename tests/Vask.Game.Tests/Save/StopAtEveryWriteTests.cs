using Vask.Platform.Core;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Save;

/// <summary>
/// The game stopped dead after each single write of a first launch and of one spin: the file holds
/// exactly the writes before the stop. Every relaunch shows the state before a change or after it,
/// never half of one: the first-run grant whole or not yet, "TotalCoin" equal to "EarnCoin", the
/// spin's cost and its prize together.
/// </summary>
public sealed class StopAtEveryWriteTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static readonly DateTime Now = new(2026, 6, 15, 10, 20, 0);

    [Fact]
    public void EveryStopPointRelaunchesIntoAWholeState()
    {
        var (firstLaunch, afterLaunch, afterSpin) = Play(stopAfter: null);
        Assert.NotEqual(afterLaunch, afterSpin);
        Assert.True(firstLaunch > 5 && afterSpin.commits > firstLaunch, $"{firstLaunch} writes at launch, {afterSpin.commits} in all");

        output.WriteLine($"stopped after each of {afterSpin.commits} writes: {firstLaunch} of the first launch, {afterSpin.commits - firstLaunch} of the spin");
        for (int n = 1; n <= afterSpin.commits; n++)
        {
            var relaunched = Play(stopAfter: n).afterLaunch;
            var state = relaunched.state;
            Assert.True(state == afterLaunch.state || (n >= firstLaunch && state == afterSpin.state),
                $"stopped after write {n} of {afterSpin.commits}: relaunched into\n  {state}\nnot\n  {afterLaunch.state}\nor\n  {afterSpin.state}");
        }
    }

    /// <summary>
    /// A first launch and one spin; with <paramref name="stopAfter"/>, the file takes no write after
    /// that one and the game is relaunched on what it holds. Returns the writes of the first launch
    /// and the state after launch (or after the relaunch) and after the spin.
    /// </summary>
    private static (long firstLaunch, (long commits, string state) afterLaunch, (long commits, string state) afterSpin) Play(int? stopAfter)
    {
        string folder = GameHarness.NewSaveFolder();
        // A player who has done the tutorial and has not yet started the game proper: the first
        // run's grant is still to come. Written before the game starts, so it is not stopped.
        using (var s = SaveStore.Open(folder))
        {
            GameHarness.TutorialDone(s);
            s.SetInt("spin", 5);
            s.SetString("Test", Bag(3, 6));
            s.SetInt("shield_tuto", 1);
        }
        StoppingStore? first = null;
        using var g = GameHarness.Boot(clock: new ManualClock(Now) { FollowGameTime = false }, folder: folder,
            openStore: f => first == null ? first = new StoppingStore(SaveStore.Open(f), stopAfter) : SaveStore.Open(f));
        g.EnterMainScreen();
        g.RunSeconds(1);
        long launchWrites = first!.Commits;
        var afterLaunch = (first.Commits, State(g.Save));

        g.Tap("Spin_button");
        g.RunSeconds(SpinSeconds + 2.5);
        var afterSpin = (first.Commits, State(g.Save));
        Assert.Equal(0, g.Runtime.HandlerErrors);
        if (stopAfter == null) return (launchWrites, afterLaunch, afterSpin);

        g.Relaunch();
        g.EnterMainScreen();
        g.RunSeconds(1);
        Assert.Equal(0, g.Runtime.HandlerErrors);
        return (launchWrites, (0, State(g.Save)), default);
    }

    // The values a player would notice, and the marks of a first run and of a spin owed.
    private static string State(IKeyValueStore s) => string.Join(" ",
        new[] { "TotalCoin", "EarnCoin", "TotalSpin", "TotalExtraSpin", "TotalShield", "spin", "FreeSpin" }.Select(k => $"{k}={s.GetInt(k)}")
        .Concat(new[] { "Test", "IslandArray", "UpgradeArray", "PendingSpin" }.Select(k => $"{k}={(s.HasKey(k) ? s.GetString(k) : "absent")}"))
        .Append($"SpinHourly={(s.HasKey("SpinHourly") ? "set" : "absent")}"));

    /// <summary>
    /// Passes writes to the real save until <c>stopAfter</c> units of them have reached the file,
    /// then lets no more through: from the file's side, the process died right there. The game
    /// plays on in memory until the test relaunches it.
    /// </summary>
    private sealed class StoppingStore(SqliteStore inner, int? stopAfter) : IKeyValueStore
    {
        private readonly Dictionary<string, object?> _after = new(StringComparer.Ordinal);
        private int _depth;
        private bool _batchForwarded;

        public long Commits => inner.Commits;
        private bool Stopped => stopAfter is { } n && inner.Commits >= n && (_depth == 0 || !_batchForwarded);

        public int GetInt(string key, int fallback = 0) =>
            _after.TryGetValue(key, out var v) ? v is int i ? i : fallback : inner.GetInt(key, fallback);
        public string GetString(string key, string fallback = "") =>
            _after.TryGetValue(key, out var v) ? v as string ?? fallback : inner.GetString(key, fallback);
        public bool HasKey(string key) => _after.TryGetValue(key, out var v) ? v != null : inner.HasKey(key);

        public void SetInt(string key, int value) { if (Stopped) _after[key] = value; else inner.SetInt(key, value); }
        public void SetString(string key, string value) { if (Stopped) _after[key] = value; else inner.SetString(key, value); }
        public void DeleteKey(string key) { if (Stopped) _after[key] = null; else inner.DeleteKey(key); }

        public IDisposable Batch()
        {
            if (_depth == 0) _batchForwarded = !(stopAfter is { } n && inner.Commits >= n);
            _depth++;
            var scope = _batchForwarded ? inner.Batch() : null;
            return new Scope(() => { scope?.Dispose(); _depth--; });
        }

        public string? WriteProblem => inner.WriteProblem;
        public bool RetryWrites() => inner.RetryWrites();
        public void Dispose() => inner.Dispose();

        private sealed class Scope(Action end) : IDisposable
        {
            public void Dispose() => end();
        }
    }
}
