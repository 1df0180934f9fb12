using System.Numerics;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Input;

namespace Vask.Platform.Backends;

/// <summary>
/// The same frame loop with no window: a fixed frame time, input scripted by the caller, sound
/// recorded instead of played, and nothing drawn.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly List<Key> _keys = new();
    private string _typed = "";

    public HeadlessBackend(float frameTime = 1f / 60f) => FrameTime = frameTime;

    public float FrameTime { get; set; }
    public Vector2 Pointer { get; set; }
    public bool PointerDown { get; set; }
    public bool ShouldClose => false;
    public long DrawCalls => 0;
    public long FramesBegun { get; private set; }

    /// <summary>A key that goes down in the next frame only.</summary>
    public void PressKey(Key key) => _keys.Add(key);
    public void TypeText(string text) => _typed += text;

    public float BeginFrame(InputStateSink input)
    {
        FramesBegun++;
        input.SetCanvasPixels(new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight));
        input.Feed(Pointer, PointerDown, _keys, null, _typed);
        _keys.Clear();
        _typed = "";
        return FrameTime;
    }

    public void Draw(Runtime runtime) { }
    public void Screenshot(string path) => throw new NotSupportedException("nothing is drawn headless");
    public IAudioOutput CreateAudio(Func<double> gameTime) => new RecordingAudioOutput(gameTime);
    public void Dispose() { }
}
