using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Platform.Backends;

/// <summary>
/// The window's copies of the sprites. A sprite a frame needs and that is not uploaded yet is taken
/// from the registry (painted there if no worker got to it first); the sprites the current scene can
/// show are prepared by workers and uploaded ahead of need, a bounded amount of time per frame, so
/// the first spin or celebration finds its textures waiting. Once uploaded, the registry's pixels
/// are freed.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (long frame, long bytes)> _use = new(StringComparer.Ordinal);
    private readonly List<string> _evict = new();
    private readonly HashSet<string> _opaque = new(StringComparer.Ordinal);
    private readonly List<string> _firstFrame = new();
    private long _frame;
    private readonly SpriteRegistry _sprites;
    private readonly List<string> _ahead = new();
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private int _aheadNext;
    private Runtime? _scanned;
    private int _scannedLoads = -1;
    private bool _queuedAll;

    public SpriteTextures(SpriteRegistry sprites)
    {
        _sprites = sprites;
        _ = sprites.StartWorkers(Workers);
    }

    /// <summary>Milliseconds of upload work a frame may spend ahead of need.</summary>
    public double AheadBudgetMs { get; set; } = 4;

    // What this frame did, for the report of the longest frame.
    public int UploadedThisFrame { get; private set; }
    public int PaintedOnDemandThisFrame { get; private set; }
    public double UploadMsThisFrame { get; private set; }
    public long TextureBytes { get; private set; }
    public int Count => _textures.Count;

    /// <summary>Texture memory the sprites uploaded ahead of need may fill.</summary>
    public long AheadBytes { get; set; } = 32L << 20;

    /// <summary>
    /// Texture memory above which sprites not drawn for a while are dropped (they come back from
    /// the cache folder when next shown), so memory stays bounded however much art the game has.
    /// </summary>
    public long KeepBytes { get; set; } = 48L << 20;

    internal static int Workers => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);
    private bool _mustDraw;

    /// <summary>Set for a frame that must show every sprite (the first one, a screenshot).</summary>
    public void MustDrawAll(bool on) => _mustDraw = on;

    public void BeginFrame()
    {
        if (_frame == 1) _sprites.RememberFirstFrame(_firstFrame);
        _frame++;
        DeferredThisFrame = 0;
        // Painting and reading sprites on worker threads leaves free pages in the C heap now and then.
        if (_frame % 600 == 0) NativeHeap.Trim();
        if (_frame % 120 == 0 && TextureBytes > KeepBytes) Evict();
        UploadedThisFrame = 0;
        PaintedOnDemandThisFrame = 0;
        UploadMsThisFrame = 0;
    }

    /// <summary>
    /// Milliseconds of uploading a frame may spend on sprites it shows for the first time; past it,
    /// the rest are uploaded on the next frames (painted by a worker first if need be) and are not
    /// drawn until then. Null uploads everything at once (a screenshot must show it all).
    /// </summary>
    public double? OnDemandBudgetMs { get; set; } = 8;

    /// <summary>Sprites a frame left out because its upload budget was spent.</summary>
    public int DeferredThisFrame { get; private set; }

    /// <summary>Whether an uploaded sprite covers everything under it.</summary>
    public bool IsOpaque(string name) => _opaque.Contains(name);

    /// <summary>The texture of a sprite, uploading it now if need be; an unknown sprite draws nothing.</summary>
    public Texture2D? Get(string name)
    {
        if (_textures.TryGetValue(name, out var t))
        {
            if (t.Id == 0) return null;
            _use[name] = (_frame, _use[name].bytes);
            return t;
        }
        if (!_sprites.Contains(name))
        {
            Log.Warn($"no sprite named \"{name}\"");
            _textures[name] = default;
            return null;
        }
        bool ready = _sprites.IsPrepared(name);
        if (OnDemandBudgetMs is { } budget && (!ready || UploadMsThisFrame >= budget) && !_mustDraw)
        {
            DeferredThisFrame++;
            if (!ready) _sprites.PrepareSoon(name, Workers);
            return null;
        }
        if (!ready) PaintedOnDemandThisFrame++;
        t = Upload(name);
        return t.Id > 0 ? t : null;
    }

    /// <summary>The canvas's size in window pixels: no texture needs to be much larger.</summary>
    public Vector2 CanvasPixels { get; private set; }
    private Vector2 _uploadedFor;

    /// <summary>
    /// Follows the window's size. When the canvas grows well past what the textures were cut for
    /// (full screen, a bigger window), they are dropped and uploaded again from the cache folder.
    /// </summary>
    public void Fit(Vector2 canvasPixels)
    {
        CanvasPixels = canvasPixels;
        if (_uploadedFor == default) { _uploadedFor = canvasPixels; return; }
        if (canvasPixels.Y <= _uploadedFor.Y * 1.25f) return;
        _uploadedFor = canvasPixels;
        foreach (var t in _textures.Values) if (t.Id > 0) Raylib.UnloadTexture(t);
        _textures.Clear();
        _use.Clear();
        TextureBytes = 0;
        _sprites.Reclaim();
        _aheadNext = 0;
    }

    private Texture2D Upload(string name)
    {
        long start = Stopwatch.GetTimestamp();
        var p = _sprites.Prepare(name);
        // The whole mipmap chain comes with the pixels (software GL takes a tenth of a second per
        // texture to build one itself), less the levels bigger than the window can show.
        int w = p.Width, h = p.Height, levels = p.Levels;
        long offset = 0;
        float maxW = Math.Max(CanvasPixels.X, _uploadedFor.X) * 0.9f, maxH = Math.Max(CanvasPixels.Y, _uploadedFor.Y) * 0.9f;
        // A level is skipped while the next one still spans the canvas one way or the other.
        while (levels > 1 && maxW > 0 && (Math.Max(1, w / 2) >= maxW || Math.Max(1, h / 2) >= maxH))
        {
            offset += (long)w * h * 4;
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
            levels--;
        }
        var image = new Raylib_cs.Image { Data = p.Data + offset, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        TextureBytes += p.Length - offset;
        _use[name] = (_frame, p.Length - offset);
        if (p.Opaque) _opaque.Add(name);
        _sprites.HandOver(name);
        _textures[name] = t;
        UploadedThisFrame++;
        if (_frame == 1) _firstFrame.Add(name);
        UploadMsThisFrame += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return t;
    }

    /// <summary>
    /// Keeps the list of sprites the current scene can show (hidden objects included) and has the
    /// registry's workers prepare them first, then every other sprite.
    /// </summary>
    public void Plan(Runtime runtime, IReadOnlyList<DrawCommand> firstFrame)
    {
        if (_scanned == runtime && _scannedLoads == runtime.Scenes.LoadCount) return;
        _scanned = runtime;
        _scannedLoads = runtime.Scenes.LoadCount;
        var wanted = new List<string>();
        // What the frame about to be drawn shows comes first, then the rest of the scene.
        foreach (var c in firstFrame) if (c.Sprite != null) Want(c.Sprite, wanted);
        foreach (var root in runtime.Objects.Roots) Collect(root, wanted);
        _ahead.AddRange(wanted);
        _sprites.PrepareInBackground(wanted, Workers);
        if (!_queuedAll)
        {
            _queuedAll = true;
            _sprites.PrepareInBackground(_sprites.Names.OrderBy(n => n, StringComparer.Ordinal), keep: false);
        }
    }

    private void Want(string name, List<string> into)
    {
        if (_seen.Add(name) && _sprites.Contains(name)) into.Add(name);
    }

    private readonly List<string> _names = new();

    private void Collect(GameObject o, List<string> into)
    {
        foreach (var c in o.Components)
        {
            if (c is not IUsesSprites user) continue;
            _names.Clear();
            user.SpritesUsed(_names);
            foreach (var n in _names) Want(n, into);
        }
        foreach (var child in o.Children) Collect(child, into);
    }

    /// <summary>Uploads prepared sprites of the scene's list until the frame's budget is spent.</summary>
    public void UploadAhead()
    {
        long start = Stopwatch.GetTimestamp();
        if (_aheadNext >= _ahead.Count) return;
        while (true)
        {
            if (_aheadNext >= _ahead.Count)
            {
                // The scene's sprites are all up: what painting them left in the C heap goes back.
                NativeHeap.Trim();
                return;
            }
            var name = _ahead[_aheadNext];
            if (_textures.ContainsKey(name)) { _aheadNext++; continue; }
            // Uploads keep their order; one that is still being painted is waited for on a later frame.
            if (TextureBytes >= AheadBytes)
            {
                // The budget is full: what workers prepared for later is freed and read again when shown.
                _sprites.PrepareAhead = false;
                for (int i = _aheadNext; i < _ahead.Count; i++) _sprites.Release(_ahead[i]);
                _aheadNext = _ahead.Count;
                NativeHeap.Trim();
                return;
            }
            if (!_sprites.IsPrepared(name)) return;
            Upload(name);
            _aheadNext++;
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= AheadBudgetMs) return;
        }
    }

    private void Evict()
    {
        // Oldest first, and never what was drawn in the last ten seconds.
        _evict.Clear();
        foreach (var (name, (frame, _)) in _use) if (_frame - frame > 600) _evict.Add(name);
        _evict.Sort((a, b) => _use[a].frame.CompareTo(_use[b].frame));
        foreach (var name in _evict)
        {
            if (TextureBytes <= KeepBytes * 3 / 4) break;
            Raylib.UnloadTexture(_textures[name]);
            TextureBytes -= _use[name].bytes;
            _textures.Remove(name);
            _use.Remove(name);
            _sprites.Reclaim(name);
        }
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) if (t.Id > 0) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
