using Vask.Platform.Audio;
using Vask.Platform.Core;

namespace Vask.Platform.Backends;

/// <summary>
/// The seam between the runtime and a window. Drawing happens only in <see cref="Draw"/>, after the
/// frame's update work, so nothing on the update path can reach the graphics.
/// </summary>
public interface IBackend : IDisposable
{
    bool ShouldClose { get; }
    /// <summary>Waits for the next frame, fills the input and returns the frame's length in seconds.</summary>
    float BeginFrame(InputStateSink input);
    void Draw(Runtime runtime);
    /// <summary>Writes a PNG of what was last drawn.</summary>
    void Screenshot(string path);
    IAudioOutput CreateAudio(Func<double> gameTime);
    /// <summary>Draw calls made so far (the headless backend never makes one).</summary>
    long DrawCalls { get; }
}

/// <summary>What a backend may do to the frame's input.</summary>
public readonly struct InputStateSink
{
    private readonly Input.InputState _state;
    internal InputStateSink(Input.InputState state) => _state = state;
    public void Feed(System.Numerics.Vector2 pointer, bool down, IEnumerable<Input.Key>? keysPressed = null, IEnumerable<Input.Key>? keysHeld = null, string typed = "",
        IReadOnlyList<Input.PointerEdge>? edges = null)
        => _state.Feed(pointer, down, keysPressed, keysHeld, typed, edges);
    public void SetCanvasPixels(System.Numerics.Vector2 px) => _state.CanvasPixels = px;
}

/// <summary>Runs a runtime on a backend: one frame = begin, step, draw.</summary>
public sealed class FrameLoop
{
    public FrameLoop(Runtime runtime, IBackend backend)
    {
        Runtime = runtime;
        Backend = backend;
    }

    public Runtime Runtime { get; }
    public IBackend Backend { get; }
    public double LastStepMilliseconds { get; private set; }
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>Whether each frame's update and draw are timed (for the frame report); a test harness has no use for it.</summary>
    public bool Timed { get; init; } = true;

    /// <summary>Runs one frame; with <paramref name="draw"/> off the frame is stepped but not drawn (scripted runs heading for one picture).</summary>
    public void RunFrame(bool draw = true)
    {
        float dt = Backend.BeginFrame(new InputStateSink(Runtime.Input));
        if (!Timed)
        {
            Runtime.Step(dt);
            if (draw) Backend.Draw(Runtime);
            return;
        }
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Runtime.Step(dt);
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (draw) Backend.Draw(Runtime);
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        LastStepMilliseconds = (t1 - t0) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        LastDrawMilliseconds = (t2 - t1) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
    }

    /// <summary>Runs until the window closes or the app quits (or the frame budget runs out).</summary>
    public long Run(long maxFrames = long.MaxValue)
    {
        long n = 0;
        while (n < maxFrames && !Backend.ShouldClose && !Runtime.QuitRequested)
        {
            RunFrame();
            n++;
        }
        return n;
    }
}
