using System.Numerics;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Ui;

namespace Vask.Platform.Backends;

/// <summary>
/// The same frame loop with no window: a fixed frame time, input scripted by the caller, sound
/// recorded instead of played, and nothing painted: each frame's draw commands are kept, so a test
/// can ask what the frame drew.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly List<Key> _keys = new();
    private readonly List<PointerEdge> _edges = new();
    private string _typed = "";
    private SceneWalk? _walk;
    private Runtime? _walkRuntime;

    public HeadlessBackend(float frameTime = 1f / 60f) => FrameTime = frameTime;

    public float FrameTime { get; set; }
    public Vector2 Pointer { get; set; }
    public bool PointerDown { get; set; }
    public bool ShouldClose => false;
    public long DrawCalls => 0;
    public long FramesBegun { get; private set; }

    private readonly DrawList _lastFrame = new();
    private bool _stale;

    /// <summary>
    /// What the last frame drew, in draw order. The commands are worked out when asked for, from the
    /// objects as the frame left them, so frames no test looks at cost nothing.
    /// </summary>
    public DrawList LastFrame
    {
        get
        {
            if (_stale && _walk != null) { _lastFrame.Build(_walk); _stale = false; }
            return _lastFrame;
        }
    }

    /// <summary>Whether frames keep their draw commands (on by default).</summary>
    public bool RecordDrawing { get; set; } = true;

    /// <summary>
    /// A press and its release at a point, both before the next frame, as a quick tap on a touchpad
    /// delivers them; the pointer ends up where it was, and up.
    /// </summary>
    public void QuickClick(Vector2 at)
    {
        Edge(at, true);
        Edge(at, false);
    }

    /// <summary>The pointer goes down (or up) at a point before the next frame; it stays so.</summary>
    public void Edge(Vector2 at, bool down)
    {
        _edges.Add(new PointerEdge(at, down));
        Pointer = at;
        PointerDown = down;
    }

    /// <summary>A key that goes down in the next frame only.</summary>
    public void PressKey(Key key) => _keys.Add(key);
    public void TypeText(string text) => _typed += text;

    public float BeginFrame(InputStateSink input)
    {
        FramesBegun++;
        input.SetCanvasPixels(new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight));
        input.Feed(Pointer, PointerDown, _keys, null, _typed, _edges.Count > 0 ? _edges : null);
        _edges.Clear();
        _keys.Clear();
        _typed = "";
        return FrameTime;
    }

    public void Draw(Runtime runtime)
    {
        if (!RecordDrawing) return;
        if (_walk == null || _walkRuntime != runtime) { _walk = new SceneWalk(runtime); _walkRuntime = runtime; }
        _stale = true;
    }
    public void Screenshot(string path) => throw new NotSupportedException("nothing is drawn headless");
    public IAudioOutput CreateAudio(Func<double> gameTime) => new RecordingAudioOutput(gameTime);
    public void Dispose() { }
}
