using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;
using Vask.Platform.Backends;

namespace Vask.Platform.Ui;

/// <summary>A named sprite: its pixel size and the code that paints it.</summary>
public sealed class SpriteDef
{
    internal SpriteDef(string name, int width, int height, Action<SKCanvas, int, int> paint)
    {
        Name = name; Width = width; Height = height; Paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    internal Action<SKCanvas, int, int> Paint { get; }
}

/// <summary>
/// A sprite ready for the window: straight-alpha RGBA with its smaller copies after it, in memory
/// outside the managed heap so that it goes back to the system as soon as it is uploaded.
/// </summary>
public sealed unsafe class PreparedSprite : IDisposable
{
    internal PreparedSprite(int width, int height)
    {
        Width = width; Height = height;
        (Length, Levels) = MipChain.Measure(width, height);
        Data = (byte*)NativeMemory.Alloc((nuint)Length);
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }
    public int Length { get; }
    public byte* Data { get; private set; }
    public Span<byte> Bytes => new(Data, Length);
    /// <summary>Whether the pixels came from the disk cache rather than from painting.</summary>
    public bool FromDisk { get; internal set; }

    /// <summary>Whether every pixel is fully opaque (what lies under the sprite cannot be seen).</summary>
    public bool Opaque { get; private set; }

    internal void FindOpaque()
    {
        var level = Bytes[..(Width * Height * 4)];
        for (int i = 3; i < level.Length; i += 4)
            if (level[i] != 255) { Opaque = false; return; }
        Opaque = true;
    }

    public void Dispose()
    {
        if (Data == null) return;
        NativeMemory.Free(Data);
        Data = null;
    }
}

/// <summary>
/// Every image of the game is painted by code and known by name. A sprite is painted the first time
/// it is needed or ahead of need on worker threads (the headless backend never paints), and once
/// painted it is kept in a cache folder keyed by the art's version, so the next start only reads it.
/// </summary>
public sealed class SpriteRegistry
{
    private const uint FileMagic = 0x31505356; // "VSP1"
    // The game registers about a thousand sprites at every launch: room for them from the start.
    private readonly ConcurrentDictionary<string, SpriteDef> _defs = new(Environment.ProcessorCount, 2048, StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _pixels = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<PreparedSprite>> _prepared = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> _handedOver = new(StringComparer.Ordinal);
    private readonly BlockingCollection<(string name, bool keep)> _queue = new();
    private readonly BlockingCollection<(string name, bool keep)> _urgent = new();
    private readonly object _workersGate = new();
    private int _workers;
    private int _painted, _fromDisk;
    private long _heldBytes;

    /// <summary>
    /// How many bytes of prepared pixels workers may hold ahead of the window taking them; past it a
    /// worker waits, so preparing a whole scene never holds all its pixels at once.
    /// </summary>
    public long HoldLimitBytes { get; set; } = 16L << 20;

    /// <summary>Registers (or replaces) a sprite painted into a width × height canvas.</summary>
    public void Register(string name, int width, int height, Action<SKCanvas, int, int> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        _defs[name] = new SpriteDef(name, width, height, paint);
        // A look-up takes no lock; most names have nothing painted to drop.
        if (_pixels.ContainsKey(name)) _pixels.TryRemove(name, out _);
        if (_prepared.ContainsKey(name) && _prepared.TryRemove(name, out var old) && old.IsValueCreated) old.Value.Dispose();
    }

    public bool Contains(string name) => _defs.ContainsKey(name);

    public SpriteDef? Get(string name) => _defs.TryGetValue(name, out var d) ? d : null;

    public IEnumerable<string> Names => _defs.Keys;

    /// <summary>Folder the painted sprites are kept in between runs (null keeps nothing).</summary>
    public string? CacheFolder { get; set; }

    /// <summary>Sprites painted by this process, and sprites read back from the cache folder.</summary>
    public int Painted => _painted;
    public int ReadFromDisk => _fromDisk;

    /// <summary>
    /// Paints the sprite once and returns its pixels as straight (not premultiplied) RGBA, row by row,
    /// and keeps them. Safe from any thread; a sprite being painted elsewhere is waited for.
    /// </summary>
    public byte[] Rasterize(string name)
    {
        var def = Get(name) ?? throw new KeyNotFoundException($"no sprite named \"{name}\"");
        return _pixels.GetOrAdd(name, _ => new Lazy<byte[]>(() => Paint(def), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Whether the sprite's prepared pixels are ready without waiting.</summary>
    public bool IsPrepared(string name) => _prepared.TryGetValue(name, out var l) && l.IsValueCreated;

    /// <summary>
    /// The sprite with its smaller copies, read from the cache folder or painted now (waiting for a
    /// worker that is already on it). The caller hands it back with <see cref="HandOver"/> once uploaded.
    /// </summary>
    public PreparedSprite Prepare(string name)
    {
        var def = Get(name) ?? throw new KeyNotFoundException($"no sprite named \"{name}\"");
        return _prepared.GetOrAdd(name, _ => new Lazy<PreparedSprite>(() =>
        {
            var p = Load(def);
            Interlocked.Add(ref _heldBytes, p.Length);
            return p;
        }, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>The window has its own copy now: the pixels are freed and no worker paints the sprite again.</summary>
    public void HandOver(string name)
    {
        _handedOver[name] = true;
        if (_prepared.TryRemove(name, out var l) && l.IsValueCreated)
        {
            Interlocked.Add(ref _heldBytes, -l.Value.Length);
            l.Value.Dispose();
        }
    }

    private const string FirstFrameFile = "first-frame.txt";

    /// <summary>Notes in the cache folder which sprites the first frame showed, for the next start.</summary>
    public void RememberFirstFrame(IEnumerable<string> names)
    {
        if (CacheFolder == null) return;
        try { File.WriteAllLines(Path.Combine(CacheFolder, FirstFrameFile), names); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Starts preparing what the first frame showed last time, so it is ready when the window is:
    /// the start-up paints (or reads) those sprites while the window opens.
    /// </summary>
    public void PrepareFirstFrame(int workers)
    {
        if (CacheFolder == null) return;
        try
        {
            var file = Path.Combine(CacheFolder, FirstFrameFile);
            if (File.Exists(file)) PrepareInBackground(File.ReadAllLines(file).Where(_defs.ContainsKey), workers);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Whether workers keep preparing the sprites queued ahead of need (the window turns it off when its budget is full).</summary>
    public bool PrepareAhead { get; set; } = true;

    /// <summary>Frees a prepared sprite the window will not take for now; it is read again when needed.</summary>
    public void Release(string name)
    {
        if (_prepared.TryGetValue(name, out var l) && l.IsValueCreated && _prepared.TryRemove(name, out _))
        {
            Interlocked.Add(ref _heldBytes, -l.Value.Length);
            l.Value.Dispose();
        }
    }

    /// <summary>The window dropped its copies: sprites may be prepared again.</summary>
    public void Reclaim() => _handedOver.Clear();

    /// <summary>The window dropped its copy of one sprite: it may be prepared again.</summary>
    public void Reclaim(string name) => _handedOver.TryRemove(name, out _);

    /// <summary>
    /// Queues sprites to be prepared on worker threads, in the order given (repeats are skipped). With
    /// <paramref name="keep"/> off, a sprite is only painted into the cache folder (when there is one
    /// and it is not there yet) and its pixels are not held in memory.
    /// </summary>
    public void PrepareInBackground(IEnumerable<string> names, int workers = 2, bool keep = true)
    {
        foreach (var n in names)
            if (_defs.ContainsKey(n) && !_handedOver.ContainsKey(n) && !_prepared.ContainsKey(n)) _queue.Add((n, keep));
        lock (_workersGate)
        {
            while (_workers < workers)
            {
                _workers++;
                var t = new Thread(Work) { IsBackground = true, Name = "sprite painter", Priority = ThreadPriority.BelowNormal };
                t.Start();
            }
        }
    }

    /// <summary>
    /// Starts the workers and runs the queue's code once, off the main thread, so the first frame
    /// that hands them work does not also pay for starting them.
    /// </summary>
    public Task StartWorkers(int workers) => Task.Run(() =>
    {
        PrepareInBackground(Array.Empty<string>(), workers);
        _urgent.Add(("", true));
        _queue.Add(("", false));
    });

    /// <summary>Asks a worker to prepare the sprite before anything else queued (a frame is waiting for it).</summary>
    public void PrepareSoon(string name, int workers = 2)
    {
        if (!_defs.ContainsKey(name) || _prepared.ContainsKey(name)) return;
        _urgent.Add((name, true));
        PrepareInBackground(Array.Empty<string>(), workers);
    }

    private void Work()
    {
        var queues = new[] { _urgent, _queue };
        while (true)
        {
            int from = BlockingCollection<(string, bool)>.TakeFromAny(queues, out var item);
            var (n, keep) = item;
            if (!_defs.ContainsKey(n) || _handedOver.ContainsKey(n) || IsPrepared(n)) continue;
            try
            {
                if (keep)
                {
                    if (from != 0 && !PrepareAhead) continue;
                    // A frame waiting for a sprite never waits for the limit.
                    while (from != 0 && Interlocked.Read(ref _heldBytes) > HoldLimitBytes && _urgent.Count == 0) Thread.Sleep(4);
                    Prepare(n);
                    continue;
                }
                if (CacheFolder == null || File.Exists(Path.Combine(CacheFolder, FileName(n)))) continue;
                var def = Get(n)!;
                using var p = new PreparedSprite(def.Width, def.Height);
                PaintInto(def, p.Bytes);
                MipChain.Fill(p.Bytes, def.Width, def.Height);
                Interlocked.Increment(ref _painted);
                TryWrite(Path.Combine(CacheFolder, FileName(n)), p);
            }
            catch (Exception ex) { Core.Log.Error($"painting sprite \"{n}\"", ex); }
        }
    }

    /// <summary>Paints the named sprites on worker threads and waits for nothing.</summary>
    public Task PrewarmAsync(IEnumerable<string>? names = null)
    {
        var list = (names ?? _defs.Keys).ToArray();
        return Task.Run(() => Parallel.ForEach(list, n =>
        {
            try { Rasterize(n); }
            catch (Exception ex) { Core.Log.Error($"painting sprite \"{n}\"", ex); }
        }));
    }

    private PreparedSprite Load(SpriteDef def)
    {
        string? file = CacheFolder == null ? null : Path.Combine(CacheFolder, FileName(def.Name));
        if (file != null && TryRead(file, def) is { } cached)
        {
            Interlocked.Increment(ref _fromDisk);
            cached.FindOpaque();
            return cached;
        }
        var p = new PreparedSprite(def.Width, def.Height);
        PaintInto(def, p.Bytes);
        MipChain.Fill(p.Bytes, def.Width, def.Height);
        p.FindOpaque();
        Interlocked.Increment(ref _painted);
        if (file != null) TryWrite(file, p);
        return p;
    }

    private static unsafe PreparedSprite? TryRead(string file, SpriteDef def)
    {
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<uint> header = stackalloc uint[4];
            if (RandomAccess.Read(handle, MemoryMarshal.AsBytes(header), 0) != 16) return null;
            if (header[0] != FileMagic || header[1] != def.Width || header[2] != def.Height) return null;
            var p = new PreparedSprite(def.Width, def.Height);
            if (header[3] != p.Length || RandomAccess.GetLength(handle) != 16 + p.Length
                || RandomAccess.Read(handle, p.Bytes, 16) != p.Length)
            {
                p.Dispose();
                return null;
            }
            p.FromDisk = true;
            return p;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    private static void TryWrite(string file, PreparedSprite p)
    {
        // Written beside and renamed into place, so another copy of the game never reads half a file.
        string temp = file + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<uint> header = [FileMagic, (uint)p.Width, (uint)p.Height, (uint)p.Length];
                RandomAccess.Write(handle, MemoryMarshal.AsBytes(header), 0);
                RandomAccess.Write(handle, p.Bytes, 16);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>A file name for a sprite name: letters, digits, '-' and '_' as they are, anything else as its code.</summary>
    public static string FileName(string sprite)
    {
        var sb = new System.Text.StringBuilder(sprite.Length + 4);
        foreach (char c in sprite)
        {
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_') sb.Append(c);
            else sb.Append('~').Append(((int)c).ToString("x4"));
        }
        return sb.Append(".px").ToString();
    }

    private static byte[] Paint(SpriteDef def)
    {
        var bytes = new byte[def.Width * def.Height * 4];
        PaintInto(def, bytes);
        return bytes;
    }

    private static unsafe void PaintInto(SpriteDef def, Span<byte> target)
    {
        // Skia paints premultiplied; the window blends straight alpha, so the pixels are converted once.
        var info = new SKImageInfo(def.Width, def.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* p = target)
        {
            using (var surface = SKSurface.Create(info, (IntPtr)p, def.Width * 4))
            {
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                def.Paint(canvas, def.Width, def.Height);
                canvas.Flush();
            }
        }
        Unpremultiply(target[..(def.Width * def.Height * 4)]);
    }

    private static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 0 || a == 255) continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
    }
}
