using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vask.Platform.Animation;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Ui;
using RColor = Raylib_cs.Color;
using VColor = Vask.Platform.Core.Color;

namespace Vask.Platform.Backends;

/// <summary>Thrown when there is no display to open a window on.</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException(string message) : base(message) { }
}

/// <summary>
/// The window: a portrait 9:16 canvas fitted to the monitor, resizable and letterboxed (the bars show
/// a blurred, darkened copy of the scene's backdrop), F11 for full screen, the mouse as the finger
/// and Escape as the back key. It carries out each frame's draw commands. The only class that calls Raylib.
/// </summary>
public sealed unsafe class RaylibBackend : IBackend
{
    private readonly List<Key> _keys = new();
    private readonly List<PointerEdge> _edges = new();
    private readonly SpriteTextures _textures;
    private readonly TextTextures _text;
    private readonly DrawList _list = new();
    private string? _pendingScreenshot;
    private string? _screenshotError;
    private SceneWalk? _walk;
    private Runtime? _walkRuntime;
    private float _scale;
    private Vector2 _origin;
    private long _drawCalls;
    private bool _closed;
    private bool _wasDown;
    private long _framesDrawn;
    private RenderTexture2D _blur;
    private string? _blurOf;

    public RaylibBackend(string title, SpriteRegistry sprites, string? fontPath, int targetFps = 60)
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new NoDisplayException("Vask Island needs a display: no DISPLAY or WAYLAND_DISPLAY is set.");

        NativeHeap.Configure();
        _textures = new SpriteTextures(sprites);
        // The font is opened for measuring while the window comes up.
        var measurer = Task.Run(() => fontPath == FontLocator.BoldFontPath ? TextMeasurer.Default : new TextMeasurer(fontPath));
        _ = measurer.ContinueWith(t => TextTextures.WarmUp(t.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The window opens hidden and is shown once it has its final size, so no frame is drawn for the old one.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow | (targetFps > 0 ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(450, 800, title);
        if (!Raylib.IsWindowReady()) throw new NoDisplayException("Vask Island could not open a window on this display.");
        FitToMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // One empty frame lets the drawing buffer take the window's new size before the game draws.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RColor(12, 18, 34, 255));
        WarmUpDrawing();
        Raylib.EndDrawing();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        Raylib.SetTargetFPS(targetFps);
        UpdateLetterbox();
        MouseEdges.Install(PixelToCanvas);

        long fontStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _text = new TextTextures(measurer.Result);
        FontLoadMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(fontStart).TotalMilliseconds;
    }

    /// <summary>
    /// Draws each kind of quad the game uses once, out of sight: a software renderer prepares its
    /// code for each combination of texture filter and blending the first time it meets it, which
    /// would otherwise land in the middle of a game frame (the first celebration's additive sparkles).
    /// </summary>
    private static void WarmUpDrawing()
    {
        var pixels = stackalloc byte[(4 * 4 + 2 * 2 + 1) * 4];
        for (int i = 0; i < (4 * 4 + 2 * 2 + 1) * 4; i++) pixels[i] = 255;
        var image = new Raylib_cs.Image { Data = pixels, Width = 4, Height = 4, Mipmaps = 3, Format = PixelFormat.UncompressedR8G8B8A8 };
        var mipped = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(mipped, TextureFilter.Trilinear);
        image.Mipmaps = 1;
        var plain = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(plain, TextureFilter.Bilinear);
        var src = new Rectangle(0, 0, 4, 4);
        var dst = new Rectangle(-40, -40, 3, 3);
        var clear = new RColor(255, 255, 255, 1);
        Raylib.DrawTexturePro(mipped, src, dst, Vector2.Zero, 0, clear);
        Raylib.DrawTexturePro(mipped, src, dst, Vector2.One, 30, clear);
        Raylib.DrawTexturePro(plain, src, dst, Vector2.Zero, 0, clear);
        Raylib.DrawRectanglePro(dst, Vector2.Zero, 15, clear);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.DrawTexturePro(mipped, src, dst, Vector2.Zero, 45, clear);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(mipped);
        Raylib.UnloadTexture(plain);
    }

    private void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mh = Raylib.GetMonitorHeight(monitor), mw = Raylib.GetMonitorWidth(monitor);
        if (mh <= 0 || mw <= 0) return;
        int h = (int)(mh * 0.9f);
        int w = h * 9 / 16;
        if (w > mw * 0.95f) { w = (int)(mw * 0.95f); h = w * 16 / 9; }
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((mw - w) / 2, Math.Max(0, (mh - h) / 2));
        Raylib.SetWindowMinSize(180, 320);
        // The new size takes effect when the window system says so; until then a frame would be drawn
        // into the old viewport, off centre.
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while ((Raylib.GetRenderWidth() != w || Raylib.GetRenderHeight() != h) && wait.ElapsedMilliseconds < 200)
        {
            Thread.Sleep(2);
            Raylib.PollInputEvents();
        }
        if (Environment.GetEnvironmentVariable("VASK_TRACE_STARTUP") == "1")
            Console.Error.WriteLine($"window {w}x{h}: render {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} screen {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} after {wait.ElapsedMilliseconds} ms");
    }

    /// <summary>How long the wait for the font took (start-up budget).</summary>
    public double FontLoadMilliseconds { get; }

    public bool ShouldClose => _closed || Raylib.WindowShouldClose();

    /// <summary>Width and height of the drawn canvas area in pixels.</summary>
    public Vector2 CanvasPixels => new(Runtime.CanvasWidth * _scale, Runtime.CanvasHeight * _scale);

    public long DrawCalls => _drawCalls;

    /// <summary>Whether presses and releases are heard one by one (a quick click inside one frame counts).</summary>
    public bool HearsEveryClick => MouseEdges.Hooked;

    /// <summary>When set, every frame lasts this long in game time, whatever the wall clock says (scripted runs).</summary>
    public float? FixedFrameTime { get; set; }

    /// <summary>When set, replaces the mouse for the next frame (scripted runs of the command line).</summary>
    public (Vector2 canvas, bool down)? ScriptedPointer { get; set; }

    /// <summary>Keys to press in the next frame, as if typed (scripted runs).</summary>
    public List<Key> ScriptedKeys { get; } = new();

    /// <summary>What the last frame drew.</summary>
    public DrawList LastFrame => _list;

    /// <summary>What the last frame did besides drawing: uploads, sprites painted on demand, labels painted.</summary>
    public string LastFrameWork
    {
        get
        {
            var parts = new List<string>();
            if (_textures.UploadedThisFrame > 0)
                parts.Add($"uploaded {_textures.UploadedThisFrame} sprite(s) in {_textures.UploadMsThisFrame:F0} ms" +
                          (_textures.PaintedOnDemandThisFrame > 0 ? $", {_textures.PaintedOnDemandThisFrame} not ready" : ""));
            if (_textures.DeferredThisFrame > 0) parts.Add($"{_textures.DeferredThisFrame} sprite(s) left for later frames");
            if (_text.PaintedThisFrame > 0) parts.Add($"painted {_text.PaintedThisFrame} label(s) in {_text.PaintMsThisFrame:F0} ms");
            parts.Add($"{_list.Count} draw commands");
            return string.Join(", ", parts);
        }
    }

    /// <summary>Bytes of sprite and label textures held by the window.</summary>
    public long TextureBytes => _textures.TextureBytes + _text.Bytes;

    /// <summary>Text to type in the next frame, as if from the keyboard (scripted runs).</summary>
    public System.Text.StringBuilder ScriptedText { get; } = new();

    public float BeginFrame(InputStateSink input)
    {
        UpdateLetterbox();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
        _keys.Clear();
        AddKey(KeyboardKey.Escape, Key.Escape);
        AddKey(KeyboardKey.Enter, Key.Enter);
        AddKey(KeyboardKey.KpEnter, Key.Enter);
        AddKey(KeyboardKey.Backspace, Key.Backspace);
        AddKey(KeyboardKey.Space, Key.Space);
        AddKey(KeyboardKey.Left, Key.Left);
        AddKey(KeyboardKey.Right, Key.Right);
        AddKey(KeyboardKey.Up, Key.Up);
        AddKey(KeyboardKey.Down, Key.Down);
        AddKey(KeyboardKey.Tab, Key.Tab);
        AddKey(KeyboardKey.I, Key.I);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) _keys.Add(Key.Backspace);

        var typed = new System.Text.StringBuilder();
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(cp));

        _keys.AddRange(ScriptedKeys);
        ScriptedKeys.Clear();
        typed.Append(ScriptedText);
        ScriptedText.Clear();
        var canvas = PixelToCanvas(Raylib.GetMousePosition());
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        MouseEdges.Take(_edges);
        if (!MouseEdges.Hooked)
        {
            // Without the callback a press is read from the state; a press seen by the library still counts.
            _edges.Clear();
            if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !_wasDown) _edges.Add(new PointerEdge(canvas, true));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) _edges.Add(new PointerEdge(canvas, false));
        }
        if (ScriptedPointer is { } sp)
        {
            (canvas, down) = sp;
            _edges.Clear();
        }
        _wasDown = down;
        input.SetCanvasPixels(CanvasPixels);
        input.Feed(canvas, down, _keys, null, typed.ToString(), ScriptedPointer == null ? _edges : null);
        return FixedFrameTime ?? Raylib.GetFrameTime();
    }

    private void AddKey(KeyboardKey k, Key key)
    {
        if (Raylib.IsKeyPressed(k)) _keys.Add(key);
    }

    private static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    private void UpdateLetterbox()
    {
        float w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        _scale = MathF.Min(w / Runtime.CanvasWidth, h / Runtime.CanvasHeight);
        _origin = new Vector2(w / 2f, h / 2f);
    }

    private Vector2 CanvasToPixel(Vector2 c) => new(_origin.X + c.X * _scale, _origin.Y - c.Y * _scale);
    private Vector2 PixelToCanvas(Vector2 p) => new((p.X - _origin.X) / _scale, (_origin.Y - p.Y) / _scale);

    /// <summary>Asks for a PNG of the next drawn frame.</summary>
    public void Screenshot(string path) => _pendingScreenshot = path;

    /// <summary>Why the last screenshot could not be written, or null.</summary>
    public string? ScreenshotError => _screenshotError;

    public IAudioOutput CreateAudio(Func<double> gameTime)
    {
        AudioQuiet.Install();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        Log.Info("no audio device: the game runs silent");
        return new RecordingAudioOutput(gameTime);
    }

    public void Draw(Runtime runtime)
    {
        UpdateLetterbox();
        _textures.Fit(CanvasPixels);
        _textures.BeginFrame();
        // The first frame and a pictured one show everything; any other spreads first uploads over frames.
        _textures.MustDrawAll(_framesDrawn++ == 0 || _pendingScreenshot != null);
        _text.BeginFrame();
        if (_walk == null || _walkRuntime != runtime) { _walk = new SceneWalk(runtime); _walkRuntime = runtime; }
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        _list.Build(_walk);
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        _textures.Plan(runtime, _list.Commands);
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();

        float ww = Raylib.GetRenderWidth(), wh = Raylib.GetRenderHeight();
        var tl = CanvasToPixel(new Vector2(-Runtime.CanvasWidth / 2, Runtime.CanvasHeight / 2));
        var size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight) * _scale;
        int sx = (int)MathF.Floor(tl.X), sy = (int)MathF.Floor(tl.Y), sw = (int)MathF.Ceiling(size.X), sh = (int)MathF.Ceiling(size.Y);
        bool bars = sx > 1 || sy > 1;
        string? backdrop = bars ? Backdrop() : null;
        if (backdrop != null) PrepareBlur(backdrop);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RColor(12, 18, 34, 255));
        if (backdrop != null && _blur.Id > 0)
        {
            // The bars show the scene's backdrop, enlarged to cover the window, blurred and darkened.
            float cover = MathF.Max(ww / Runtime.CanvasWidth, wh / Runtime.CanvasHeight);
            var dst = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight) * cover;
            var src = new Rectangle(0, 0, _blur.Texture.Width, -_blur.Texture.Height);
            Raylib.DrawTexturePro(_blur.Texture, src, new Rectangle((ww - dst.X) / 2, (wh - dst.Y) / 2, dst.X, dst.Y), Vector2.Zero, 0, new RColor(105, 110, 125, 255));
            _drawCalls++;
        }
        var bg = runtime.MainCamera?.Background ?? new VColor(0.2f, 0.6f, 0.85f);
        Raylib.DrawRectangle(sx, sy, sw, sh, ToRaylib(bg));
        Raylib.BeginScissorMode(sx, sy, sw, sh);
        var commands = _list.Commands;
        for (int i = FirstVisible(); i < commands.Count; i++) Execute(commands[i]);
        Raylib.EndScissorMode();

        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            _screenshotError = Raylib.ExportImage(img, path) ? null : $"could not write {path}";
            Raylib.UnloadImage(img);
        }
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t4 = System.Diagnostics.Stopwatch.GetTimestamp();
        _textures.UploadAhead();
        long t5 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_trace && _framesDrawn <= 4)
        {
            double Ms(long a, long b) => (b - a) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
            Console.Error.WriteLine($"frame {_framesDrawn}: list {Ms(t0, t1):F1} plan {Ms(t1, t2):F1} draw {Ms(t2, t3):F1} (uploads {_textures.UploadMsThisFrame:F1}, {_text.PaintedThisFrame} labels {_text.PaintMsThisFrame:F1}) swap {Ms(t3, t4):F1} ahead {Ms(t4, t5):F1} ms");
        }
    }

    private readonly bool _trace = Environment.GetEnvironmentVariable("VASK_TRACE_STARTUP") == "1";

    private void Execute(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Sprite: DrawSprite(c); break;
            case DrawKind.RadialSprite:
                if (c.Sprite != null && _textures.Get(c.Sprite) is { } rt) DrawRadial(rt, c.Size, c.Matrix, c.Sweep, c.Anticlockwise, ToRaylib(c.Tint));
                break;
            case DrawKind.Rect:
            {
                var (_, scale, rot) = Decompose(c.Matrix);
                DrawQuad(Vector2.Transform(c.Centre, c.Matrix), c.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), rot, ToRaylib(c.Tint));
                break;
            }
            case DrawKind.Text: DrawLabel(c); break;
            case DrawKind.Particles: DrawParticles(c.Particles!, c.Matrix); break;
        }
    }

    /// <summary>
    /// The last command that hides everything before it (an opaque sprite over the whole canvas, such
    /// as the launch splash or a full-screen page): what lies under it is neither drawn nor uploaded.
    /// </summary>
    private int FirstVisible()
    {
        var commands = _list.Commands;
        for (int i = commands.Count - 1; i > 0; i--)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Sprite || c.Sprite == null || c.Tint.A < 0.999f || c.Uv != new Vector4(0, 0, 1, 1) || !CoversCanvas(c)) continue;
            if (_textures.Get(c.Sprite) != null && _textures.IsOpaque(c.Sprite)) return i;
        }
        return 0;
    }

    private static bool CoversCanvas(in DrawCommand c)
    {
        var (a, b, d, e) = c.CanvasCorners();
        float left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(d.X, e.X)), right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(d.X, e.X));
        float bottom = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(d.Y, e.Y)), top = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(d.Y, e.Y));
        // Upright only: a turned rectangle's bounding box would overstate what it covers.
        bool upright = MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.X - e.X) < 0.5f;
        return upright && left <= -Runtime.CanvasWidth / 2 + 2 && right >= Runtime.CanvasWidth / 2 - 2
               && top >= Runtime.CanvasHeight / 2 - 2 && bottom <= -Runtime.CanvasHeight / 2 + 2;
    }

    /// <summary>The first sprite of the frame that covers the whole canvas, upright: the scene's backdrop.</summary>
    private string? Backdrop()
    {
        foreach (var c in _list.Commands)
            if (c.Kind == DrawKind.Sprite && c.Sprite != null && c.Tint.A >= 0.99f && CoversCanvas(c)) return c.Sprite;
        return null;
    }

    private void PrepareBlur(string sprite)
    {
        if (_blurOf == sprite) return;
        if (_textures.Get(sprite) is not { } tex) return;
        // Drawn into a tiny target through the sprite's smallest levels: stretched back up, it is a soft blur.
        if (_blur.Id == 0)
        {
            _blur = Raylib.LoadRenderTexture(27, 48);
            Raylib.SetTextureFilter(_blur.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_blur.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(_blur);
        Raylib.ClearBackground(new RColor(12, 18, 34, 255));
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(0, 0, 27, 48), Vector2.Zero, 0, RColor.White);
        Raylib.EndTextureMode();
        _blurOf = sprite;
    }

    // ---- sprites ----

    /// <summary>Position, signed scale and rotation (degrees, counter-clockwise) of an affine matrix.</summary>
    private static (Vector2 pos, Vector2 scale, float rot) Decompose(Matrix3x2 m)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (det < 0) sy = -sy;
        float rot = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        return (new Vector2(m.M31, m.M32), new Vector2(sx, sy), rot);
    }

    private void DrawSprite(in DrawCommand c)
    {
        if (c.Sprite == null || _textures.Get(c.Sprite) is not { } tex) return;
        var (_, scale, rot) = Decompose(c.Matrix);
        var uv = c.Uv;
        var src = new Rectangle(uv.X * tex.Width, uv.Y * tex.Height, (uv.Z - uv.X) * tex.Width, (uv.W - uv.Y) * tex.Height);
        if (scale.X < 0) src.Width = -src.Width;
        if (scale.Y < 0) src.Height = -src.Height;
        var px = CanvasToPixel(Vector2.Transform(c.Centre, c.Matrix));
        var dst = new Vector2(MathF.Abs(c.Size.X * scale.X), MathF.Abs(c.Size.Y * scale.Y)) * _scale;
        if (dst.X < 0.01f || dst.Y < 0.01f) return;
        Raylib.DrawTexturePro(tex, src, new Rectangle(px.X, px.Y, dst.X, dst.Y), dst / 2f, -rot, ToRaylib(c.Tint));
        _drawCalls++;
    }

    private void DrawQuad(Vector2 canvasPos, Vector2 size, float rot, RColor tint)
    {
        var px = CanvasToPixel(canvasPos);
        var dst = size * _scale;
        Raylib.DrawRectanglePro(new Rectangle(px.X, px.Y, dst.X, dst.Y), dst / 2f, -rot, tint);
        _drawCalls++;
    }

    private void DrawRadial(Texture2D tex, Vector2 size, Matrix3x2 m, float fill, bool anticlockwise, RColor tint)
    {
        // A fan of triangles from the centre, starting at the top and sweeping clockwise.
        const int segments = 48;
        int n = Math.Max(1, (int)MathF.Ceiling(segments * fill));
        float sweep = fill * MathF.PI * 2f;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vector2 Point(float angle, out Vector2 uv)
        {
            // The rectangle's edge in direction angle (0 = up, growing clockwise).
            var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            float k = 1f / MathF.Max(MathF.Abs(d.X) / (size.X / 2f), MathF.Abs(d.Y) / (size.Y / 2f));
            var local = d * k;
            uv = new Vector2(local.X / size.X + 0.5f, 0.5f - local.Y / size.Y);
            return CanvasToPixel(Vector2.Transform(local, m));
        }
        var c = CanvasToPixel(Vector2.Transform(Vector2.Zero, m));
        for (int i = 0; i < n; i++)
        {
            float a0 = sweep * i / n, a1 = sweep * (i + 1) / n;
            if (anticlockwise) { a0 = -a0; a1 = -a1; }
            var p0 = Point(a0, out var uv0);
            var p1 = Point(a1, out var uv1);
            Rlgl.TexCoord2f(0.5f, 0.5f); Rlgl.Vertex2f(c.X, c.Y);
            if (anticlockwise)
            {
                Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
                Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
            }
            else
            {
                Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
                Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        _drawCalls++;
    }

    // ---- text ----

    private void DrawLabel(in DrawCommand c)
    {
        var label = c.Label!;
        var layout = c.Text!;
        var (_, scale, rot) = Decompose(c.Matrix);
        float ppu = MathF.Abs(scale.Y) * _scale;
        if (layout.Size * ppu < 1f) return;
        var (tex, painted) = _text.For(label, layout, ppu);
        if (tex.Id == 0) return;
        // The block sits in the padded box by the label's alignment, centred up and down.
        float pad = label.EffectivePadding;
        float bw = layout.BlockWidth, bh = layout.BlockHeight;
        float x = label.Align switch
        {
            TextAlign.Left => -c.Size.X / 2f + pad - layout.Outline + bw / 2f,
            TextAlign.Right => c.Size.X / 2f - pad + layout.Outline - bw / 2f,
            _ => 0f,
        };
        var px = CanvasToPixel(Vector2.Transform(new Vector2(x, 0), c.Matrix));
        var dst = new Vector2(bw * MathF.Abs(scale.X), bh * MathF.Abs(scale.Y)) * _scale;
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        if (scale.X < 0) src.Width = -src.Width;
        Raylib.DrawTexturePro(tex, src, new Rectangle(px.X, px.Y, dst.X, dst.Y), dst / 2f, -rot, new RColor((byte)255, (byte)255, (byte)255, ToRaylib(label.Color).A));
        _drawCalls++;
    }

    // ---- particles ----

    private void DrawParticles(ParticleSystem ps, Matrix3x2 m)
    {
        if (_textures.Get(ps.Sprite) is not { } tex) return;
        var (_, scale, _) = Decompose(m);
        float k = MathF.Abs(scale.X) * _scale;
        if (ps.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        foreach (ref readonly var p in ps.Particles)
        {
            var (color, size) = ps.Look(p);
            if (color.A <= 0.003f) continue;
            var px = CanvasToPixel(Vector2.Transform(p.Position, m));
            float s = size * k;
            Raylib.DrawTexturePro(tex, src, new Rectangle(px.X, px.Y, s, s), new Vector2(s / 2f), -p.Rotation, ToRaylib(color));
            _drawCalls++;
        }
        if (ps.Additive) Raylib.EndBlendMode();
    }

    private static RColor ToRaylib(VColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _textures.Dispose();
        _text.Dispose();
        if (_blur.Id > 0) Raylib.UnloadRenderTexture(_blur);
        Raylib.CloseWindow();
    }
}

/// <summary>Keeps the sound library's complaints about missing sound cards off the terminal.</summary>
internal static unsafe class AudioQuiet
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetHandler(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr fmt) { }

    private static bool _done;

    public static void Install()
    {
        if (_done || !OperatingSystem.IsLinux()) return;
        _done = true;
        try { SetHandler(&Ignore); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
