using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vask.Platform.Animation;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Ui;
using RColor = Raylib_cs.Color;
using VColor = Vask.Platform.Core.Color;
using UiImage = Vask.Platform.Ui.Image;

namespace Vask.Platform.Backends;

/// <summary>Thrown when there is no display to open a window on.</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException(string message) : base(message) { }
}

/// <summary>
/// The window: a portrait 9:16 canvas fitted to the monitor, resizable and letterboxed, F11 for full
/// screen, the mouse as the finger and Escape as the back key. The only class that calls Raylib.
/// </summary>
public sealed unsafe class RaylibBackend : IBackend
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly List<Key> _keys = new();
    private readonly List<(ParticleSystem ps, Matrix3x2 m)> _particles = new();
    private readonly int[] _codepoints;
    private readonly SpriteRegistry _sprites;
    private Font _font;
    private bool _hasFont;
    private string? _pendingScreenshot;
    private SceneWalk? _walk;
    private Runtime? _walkRuntime;
    private float _scale;
    private Vector2 _origin;
    private long _drawCalls;
    private bool _closed;

    public RaylibBackend(string title, SpriteRegistry sprites, string? fontPath, int targetFps = 60)
    {
        _sprites = sprites;
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new NoDisplayException("Vask Island needs a display: no DISPLAY or WAYLAND_DISPLAY is set.");

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (targetFps > 0 ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(450, 800, title);
        if (!Raylib.IsWindowReady()) throw new NoDisplayException("Vask Island could not open a window on this display.");
        FitToMonitor();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        Raylib.SetTargetFPS(targetFps);

        long fontStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var cps = new List<int>();
        for (int c = 32; c < 0x250; c++) cps.Add(c);
        cps.AddRange(new[] { 0x2022, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x2605, 0x2713, 0x00D7, 0x2190, 0x2192 });
        _codepoints = cps.ToArray();
        if (fontPath != null && File.Exists(fontPath))
        {
            _font = Raylib.LoadFontEx(fontPath, 96, _codepoints, _codepoints.Length);
            _hasFont = _font.GlyphCount > 0;
            if (_hasFont)
            {
                Raylib.GenTextureMipmaps(ref _font.Texture);
                Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
            }
        }
        if (!_hasFont) _font = Raylib.GetFontDefault();
        FontLoadMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(fontStart).TotalMilliseconds;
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
    }

    /// <summary>How long loading the font took (start-up budget).</summary>
    public double FontLoadMilliseconds { get; }

    public bool ShouldClose => _closed || Raylib.WindowShouldClose();

    /// <summary>Width and height of the drawn canvas area in pixels.</summary>
    public Vector2 CanvasPixels => new(Runtime.CanvasWidth * _scale, Runtime.CanvasHeight * _scale);

    public long DrawCalls => _drawCalls;

    /// <summary>When set, replaces the mouse for the next frame (scripted runs of the command line).</summary>
    public (Vector2 canvas, bool down)? ScriptedPointer { get; set; }

    /// <summary>Keys to press in the next frame, as if typed (scripted runs).</summary>
    public List<Key> ScriptedKeys { get; } = new();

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
        var canvas = PixelToCanvas(Raylib.GetMousePosition());
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (ScriptedPointer is { } sp) (canvas, down) = sp;
        input.SetCanvasPixels(CanvasPixels);
        input.Feed(canvas, down, _keys, null, typed.ToString());
        return Raylib.GetFrameTime();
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
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RColor(12, 18, 34, 255));
        var cam = runtime.MainCamera;
        var bg = cam?.Background ?? new VColor(0.2f, 0.6f, 0.85f);
        var tl = CanvasToPixel(new Vector2(-Runtime.CanvasWidth / 2, Runtime.CanvasHeight / 2));
        var size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight) * _scale;
        int sx = (int)MathF.Floor(tl.X), sy = (int)MathF.Floor(tl.Y), sw = (int)MathF.Ceiling(size.X), sh = (int)MathF.Ceiling(size.Y);
        Raylib.DrawRectangle(sx, sy, sw, sh, ToRaylib(bg));
        Raylib.BeginScissorMode(sx, sy, sw, sh);

        int currentRoot = -1;
        if (_walk == null || _walkRuntime != runtime) { _walk = new SceneWalk(runtime); _walkRuntime = runtime; }
        _walk.Walk((o, m, rootIndex) =>
        {
            if (rootIndex != currentRoot) { FlushParticles(); currentRoot = rootIndex; }
            DrawObject(o, m);
            return true;
        });
        FlushParticles();

        Raylib.EndScissorMode();
        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(img, path);
            Raylib.UnloadImage(img);
        }
        Raylib.EndDrawing();
    }

    private void DrawObject(GameObject o, Matrix3x2 m)
    {
        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case UiImage img:
                    DrawImage(img, o.Transform.Size, m);
                    break;
                case Label label:
                    DrawLabel(label, o.Transform.Size, m);
                    break;
                case ParticleSystem ps when ps.ParticleCount > 0:
                    _particles.Add((ps, m));
                    break;
            }
        }
    }

    private void FlushParticles()
    {
        foreach (var (ps, m) in _particles) DrawParticles(ps, m);
        _particles.Clear();
    }

    // ---- images ----

    private Texture2D? TextureFor(string name)
    {
        if (_textures.TryGetValue(name, out var t)) return t;
        var def = _sprites.Get(name);
        if (def == null)
        {
            Log.Warn($"no sprite named \"{name}\"");
            _textures[name] = default;
            return null;
        }
        // The mipmap chain is built here rather than by the driver: software GL takes a tenth of a
        // second per texture for that, which would hold up the first frame.
        var (chain, levels) = MipChain.Build(_sprites.Rasterize(name), def.Width, def.Height);
        fixed (byte* p = chain)
        {
            var image = new Raylib_cs.Image { Data = p, Width = def.Width, Height = def.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        _textures[name] = t;
        return t;
    }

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

    private void DrawImage(UiImage img, Vector2 size, Matrix3x2 m)
    {
        if (img.Color.A <= 0.001f || (img.Sprite == null && img.HideWhenEmpty)) return;
        if (img.FillMethod != FillMethod.None && img.FillAmount <= 0f) return;
        var (pos, scale, rot) = Decompose(m);
        var tint = ToRaylib(img.Color);
        Texture2D tex;
        if (img.Sprite != null && TextureFor(img.Sprite) is { Id: > 0 } t) tex = t;
        else
        {
            if (img.Sprite != null) return;
            DrawQuad(pos, size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), rot, tint);
            return;
        }

        var drawSize = size;
        if (img.PreserveAspect && tex.Height > 0)
        {
            float aspect = tex.Width / (float)tex.Height;
            if (size.X / size.Y > aspect) drawSize.X = size.Y * aspect; else drawSize.Y = size.X / aspect;
        }

        if (img.FillMethod == FillMethod.Radial360 && img.FillAmount < 1f)
        {
            DrawRadial(tex, drawSize, m, img.FillAmount, img.FillFromEnd, tint);
            return;
        }

        // Source rectangle in texture pixels, destination in local units; a cut fill keeps its edge anchored.
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        Vector2 localCentre = Vector2.Zero;
        var localSize = drawSize;
        if (img.FillMethod == FillMethod.Horizontal && img.FillAmount < 1f)
        {
            float f = img.FillAmount;
            if (img.FillFromEnd) u0 = 1 - f; else u1 = f;
            localSize.X = drawSize.X * f;
            localCentre.X = img.FillFromEnd ? drawSize.X / 2 - localSize.X / 2 : -drawSize.X / 2 + localSize.X / 2;
        }
        else if (img.FillMethod == FillMethod.Vertical && img.FillAmount < 1f)
        {
            float f = img.FillAmount;
            // Texture rows run top to bottom; a fill from the bottom keeps the lower rows.
            if (img.FillFromEnd) v1 = f; else v0 = 1 - f;
            localSize.Y = drawSize.Y * f;
            localCentre.Y = img.FillFromEnd ? drawSize.Y / 2 - localSize.Y / 2 : -drawSize.Y / 2 + localSize.Y / 2;
        }
        var centre = Vector2.Transform(localCentre, m);
        var src = new Rectangle(u0 * tex.Width, v0 * tex.Height, (u1 - u0) * tex.Width, (v1 - v0) * tex.Height);
        if (scale.X < 0) src.Width = -src.Width;
        if (scale.Y < 0) src.Height = -src.Height;
        var px = CanvasToPixel(centre);
        var dst = new Vector2(MathF.Abs(localSize.X * scale.X), MathF.Abs(localSize.Y * scale.Y)) * _scale;
        if (dst.X < 0.01f || dst.Y < 0.01f) return;
        Raylib.DrawTexturePro(tex, src, new Rectangle(px.X, px.Y, dst.X, dst.Y), dst / 2f, -rot, tint);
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

    private void DrawLabel(Label label, Vector2 size, Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Color.A <= 0.001f) return;
        var (pos, scale, rot) = Decompose(m);
        float k = MathF.Abs(scale.Y) * _scale;
        float fontPx = label.FontSize * k;
        if (fontPx < 1f) return;
        float spacing = fontPx * 0.02f;
        float maxWidth = size.X * MathF.Abs(scale.X) * _scale;

        var lines = label.Wrap ? WrapLines(label.Text, fontPx, spacing, maxWidth) : label.Text.Split('\n');
        if (!label.Wrap && label.ShrinkToFit && maxWidth > 0)
        {
            float widest = 0;
            foreach (var line in lines) widest = MathF.Max(widest, Raylib.MeasureTextEx(_font, line, fontPx, spacing).X);
            if (widest > maxWidth) { float f = maxWidth / widest; fontPx *= f; spacing *= f; }
        }
        float lineHeight = fontPx * 1.1f;
        float blockHeight = lineHeight * lines.Length;
        var centre = CanvasToPixel(pos);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var measure = Raylib.MeasureTextEx(_font, line, fontPx, spacing);
            float x = label.Align switch
            {
                TextAlign.Left => -maxWidth / 2f,
                TextAlign.Right => maxWidth / 2f - measure.X,
                _ => -measure.X / 2f,
            };
            float y = -blockHeight / 2f + i * lineHeight + (lineHeight - fontPx) / 2f;
            // Origin is the point of the text box that sits on the label's centre, so rotation turns about it.
            var origin = new Vector2(-x, -y);
            if (label.ShadowColor.A > 0)
                DrawText(line, centre + new Vector2(0, label.ShadowOffset * k), origin, -rot, fontPx, spacing, ToRaylib(label.ShadowColor));
            if (label.OutlineWidth > 0 && label.OutlineColor.A > 0)
            {
                float w = label.OutlineWidth * k;
                var oc = ToRaylib(label.OutlineColor);
                for (int d = 0; d < 8; d++)
                {
                    float a = d * MathF.PI / 4f;
                    DrawText(line, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * w, origin, -rot, fontPx, spacing, oc);
                }
            }
            DrawText(line, centre, origin, -rot, fontPx, spacing, ToRaylib(label.Color));
        }
    }

    private void DrawText(string text, Vector2 at, Vector2 origin, float rot, float size, float spacing, RColor color)
    {
        Raylib.DrawTextPro(_font, text, at, origin, rot, size, spacing, color);
        _drawCalls++;
    }

    private string[] WrapLines(string text, float fontPx, float spacing, float maxWidth)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var words = paragraph.Split(' ');
            var line = "";
            foreach (var word in words)
            {
                var attempt = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(_font, attempt, fontPx, spacing).X > maxWidth)
                {
                    result.Add(line);
                    line = word;
                }
                else line = attempt;
            }
            result.Add(line);
        }
        return result.ToArray();
    }

    // ---- particles ----

    private void DrawParticles(ParticleSystem ps, Matrix3x2 m)
    {
        if (TextureFor(ps.Sprite) is not { Id: > 0 } tex) return;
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
        foreach (var t in _textures.Values) if (t.Id > 0) Raylib.UnloadTexture(t);
        _textures.Clear();
        if (_hasFont) Raylib.UnloadFont(_font);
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
