using System.Collections.Concurrent;
using SkiaSharp;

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
/// Every image of the game is painted by code and known by name. Painting happens the first time a
/// sprite is drawn (the headless backend never paints), and the pixels are kept.
/// </summary>
public sealed class SpriteRegistry
{
    private readonly ConcurrentDictionary<string, SpriteDef> _defs = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _pixels = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a sprite painted into a width × height canvas.</summary>
    public void Register(string name, int width, int height, Action<SKCanvas, int, int> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        _defs[name] = new SpriteDef(name, width, height, paint);
        _pixels.TryRemove(name, out _);
    }

    public bool Contains(string name) => _defs.ContainsKey(name);

    public SpriteDef? Get(string name) => _defs.TryGetValue(name, out var d) ? d : null;

    public IEnumerable<string> Names => _defs.Keys;

    /// <summary>
    /// Paints the sprite once and returns its pixels as straight (not premultiplied) RGBA, row by row.
    /// Safe from any thread; a sprite being painted elsewhere is waited for, not painted twice.
    /// </summary>
    public byte[] Rasterize(string name)
    {
        var def = Get(name) ?? throw new KeyNotFoundException($"no sprite named \"{name}\"");
        return _pixels.GetOrAdd(name, _ => new Lazy<byte[]>(() => Paint(def), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Paints the named sprites on worker threads, so the first frame finds them ready.</summary>
    public Task PrewarmAsync(IEnumerable<string>? names = null)
    {
        var list = (names ?? _defs.Keys).ToArray();
        return Task.Run(() => Parallel.ForEach(list, n =>
        {
            try { Rasterize(n); }
            catch (Exception ex) { Core.Log.Error($"painting sprite \"{n}\"", ex); }
        }));
    }

    private static byte[] Paint(SpriteDef def)
    {
        // Skia paints premultiplied; the window blends straight alpha, so the pixels are converted once.
        var info = new SKImageInfo(def.Width, def.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            def.Paint(canvas, def.Width, def.Height);
            canvas.Flush();
        }
        var bytes = bitmap.Bytes;
        Unpremultiply(bytes);
        return bytes;
    }

    private static void Unpremultiply(byte[] rgba)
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
