/*
 * Checks RuntimeHarness, which launches an app without a screen and lets a test run frames, tap
 * objects and read labels. Each test builds a harness whose "main" scene raises a launch count in
 * the store and shows it in a label. The test class owns the one MemoryStore and hands it to every
 * launch, so saved values outlive a relaunch while the static fields of LaunchProbe, listed in
 * ResetTypes, do not.
 */
using Vask.Platform.Core;
using Vask.Platform.Storage;
using Vask.Platform.Testing;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests.Semantics;

/// <summary>Process-wide values of the kind a game keeps in static fields.</summary>
public static class LaunchProbe
{
    public static int Counter;
    public static string? Name;
    public static int Configured;

    /// <summary>
    /// Runs on every launch after the listed types have been reset, so Configured ends at 42 and
    /// not at 0.
    /// </summary>
    [OnLaunch]
    public static void OnLaunch() => Configured = 42;
}

/// <summary>Writes the label text in its first-frame handler, as screens do.</summary>
public sealed class TitleWriter : Component
{
    /// <summary>
    /// Start runs in the first frame and not at load, so the label shows the count only once a
    /// frame has run. By then the scene builder has already raised it.
    /// </summary>
    protected override void Start() => GetComponent<Label>()!.Text = $"launch {Runtime.Store.GetInt("launches")}";
}

public sealed class HarnessTests : IDisposable
{
    private readonly List<string> _log = new();
    private readonly MemoryStore _store = new();
    private readonly RuntimeHarness _h;

    public HarnessTests()
    {
        // The sink is process-wide: it is set before the harness launches, so that launch lines
        // are caught, and cleared after the harness is disposed.
        Log.Sink = _log.Add;
        _h = new RuntimeHarness(new HarnessBoot
        {
            Install = rt => rt.Scenes.Register("main", r =>
            {
                // A missing key reads as 0, so the first launch stores 1.
                r.Store.SetInt("launches", r.Store.GetInt("launches") + 1);
                var title = new GameObject("Title") { ScreenSpace = true };
                title.AddComponent(new Label());
                title.AddComponent<TitleWriter>();
                title.AddComponent<Button>();
                title.AddComponent(new Image { Sprite = "logo" });
            }),
            FirstScene = "main",
            ResetTypes = new[] { typeof(LaunchProbe) },
        }, () => _store);
    }

    public void Dispose()
    {
        _h.Dispose();
        Log.Sink = null;
    }

    [Fact]
    public void Reading_the_screen_before_a_frame_ran_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => _h.IsShown("Title"));
        Assert.Throws<InvalidOperationException>(() => _h.Label("Title"));
        Assert.Throws<InvalidOperationException>(() => _h.Tap("Title"));

        _h.RunFrames(1);
        Assert.True(_h.IsShown("Title"));
        Assert.Equal("launch 1", _h.Label("Title"));
    }

    [Fact]
    public void Relaunch_resets_process_wide_values_keeps_the_save_and_moves_the_clock()
    {
        _h.RunFrames(1);
        // All three values are moved away from what a launch leaves, so each assert below proves a
        // real change.
        LaunchProbe.Counter = 5;
        LaunchProbe.Name = "left over";
        LaunchProbe.Configured = 0;
        _h.Runtime.Store.SetString("name", "Vask");
        var first = _h.Runtime;
        var clockBefore = _h.Clock.Now;

        _h.Relaunch(TimeSpan.FromHours(3));

        Assert.NotSame(first, _h.Runtime);
        Assert.Equal(2, _h.Launches);
        Assert.Equal(0, LaunchProbe.Counter);
        Assert.Null(LaunchProbe.Name);
        Assert.Equal(42, LaunchProbe.Configured);
        Assert.Equal("Vask", _h.Runtime.Store.GetString("name"));
        // The scene builder ran again and found the 1 saved by the first launch.
        Assert.Equal(2, _h.Runtime.Store.GetInt("launches"));
        Assert.True(_h.Clock.Now >= clockBefore + TimeSpan.FromHours(3));

        // A new launch has run no frame yet, so its screen cannot be read.
        Assert.Throws<InvalidOperationException>(() => _h.Label("Title"));
        _h.RunFrames(1);
        Assert.Equal("launch 2", _h.Label("Title"));
    }

    [Fact]
    public void The_headless_loop_never_draws()
    {
        _h.RunFrames(30);
        _h.Tap("Title");
        _h.RunSeconds(0.5);
        Assert.Equal(0, _h.Backend.DrawCalls);
        // Tap and RunSeconds run frames of their own, so the backend is compared with the
        // harness's count instead of a fixed number.
        Assert.Equal(_h.FramesRun, _h.Backend.FramesBegun);
    }
}
