/*
 * Rasterises a label's text with Skia into a native pixel buffer, uploads it through Raylib and
 * caches the texture under everything in its key. For is the entry point: it rounds the scale,
 * looks up the key and paints only on a miss. BeginFrame has to run once a frame, since entry age
 * is counted in its calls, and it also evicts old entries. The cache owns each texture it returns,
 * so a caller should ask again each frame instead of keeping one. Uploading and unloading need the
 * thread that holds the graphics context, while PaintPixels touches only memory.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Vask.Platform.Ui;
using VColor = Vask.Platform.Core.Color;

namespace Vask.Platform.Backends;

/// <summary>
/// Labels painted once into textures, outline and shadow included, with the same font and measure
/// the layout used, so a label costs one textured quad a frame. A painted label is kept while it is
/// drawn and dropped a few seconds after it was last used.
/// </summary>
internal sealed unsafe class TextTextures : IDisposable
{
    /// <summary>
    /// Fill carries no alpha, because the text is painted opaque; a label that fades its main
    /// colour keeps hitting the same entry. Outline and shadow alpha are baked into the pixels, so
    /// they are part of the key.
    /// </summary>
    private readonly record struct Key(TextLayout Layout, TextAlign Align, uint Fill, uint OutlineColor, uint Shadow, float ShadowOffset, float PixelsPerUnit);

    private sealed class Entry
    {
        public Texture2D Texture;
        /// <summary>
        /// Value of _frame at the last request, not a clock time.
        /// </summary>
        public long LastUsed;
        public long Bytes;
    }

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly List<Key> _stale = new();
    private readonly TextMeasurer _measurer;
    private long _frame;
    private long _bytes;

    public TextTextures(TextMeasurer measurer) => _measurer = measurer;

    /// <summary>Labels painted in the current frame.</summary>
    public int PaintedThisFrame { get; private set; }
    public double PaintMsThisFrame { get; private set; }
    public long Bytes => _bytes;

    public void BeginFrame()
    {
        _frame++;
        PaintedThisFrame = 0;
        PaintMsThisFrame = 0;
        // Sweeping on every 60th frame means an entry goes 181 to 240 frames after its last use,
        // depending on where that use fell between sweeps.
        if (_frame % 60 != 0) return;
        _stale.Clear();
        foreach (var (k, e) in _entries) if (_frame - e.LastUsed > 180) _stale.Add(k);
        foreach (var k in _stale)
        {
            var e = _entries[k];
            Raylib.UnloadTexture(e.Texture);
            _bytes -= e.Bytes;
            _entries.Remove(k);
        }
    }

    /// <summary>
    /// The label's block as a texture painted at about <paramref name="pixelsPerUnit"/>, and the
    /// pixels per unit it was painted at. Sizes are stepped, so a label that pulses reuses a few
    /// paintings instead of painting every frame.
    /// </summary>
    public (Texture2D texture, float pixelsPerUnit) For(Label label, TextLayout layout, float pixelsPerUnit)
    {
        // Rounds up to the next of six steps per doubling, about 12% apart: 1.5 becomes 2^(4/6),
        // about 1.59. Rounding up means the texture is normally drawn slightly reduced, not
        // enlarged. The floor of 0.01 keeps zero and negative scales out of the logarithm.
        float step = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(0.01f, pixelsPerUnit)) * 6f) / 6f);
        // A label keeps its layout until its text or box changes, so the layout itself names the text.
        var key = new Key(layout, label.Align, Rgb(label.Color),
            label.OutlineWidth > 0 ? Rgba(label.OutlineColor) : 0, Rgba(label.ShadowColor), label.ShadowOffset, step);
        if (_entries.TryGetValue(key, out var e))
        {
            e.LastUsed = _frame;
            return (e.Texture, step);
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        e = new Entry { Texture = Paint(label, layout, step, out long bytes), LastUsed = _frame, Bytes = bytes };
        PaintMsThisFrame += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _bytes += bytes;
        _entries[key] = e;
        PaintedThisFrame++;
        return (e.Texture, step);
    }

    private Texture2D Paint(Label label, TextLayout layout, float ppu, out long bytes)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(layout.BlockWidth * ppu));
        int h = Math.Max(1, (int)MathF.Ceiling(layout.BlockHeight * ppu));
        // Widened to long before multiplying, so a large block does not overflow int.
        bytes = (long)w * h * 4;
        var pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            PaintPixels(_measurer, label, layout, ppu, pixels, w, h);
            var image = new Raylib_cs.Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            // The pixels have been uploaded by now, so the buffer can be freed on the way out.
            return texture;
        }
        finally { NativeMemory.Free(pixels); }
    }

    /// <summary>
    /// Paints a sample label off the main thread, so the first label a frame paints does not also pay
    /// for compiling this path and for the font's first glyphs.
    /// </summary>
    public static Task WarmUp(TextMeasurer measurer) => Task.Run(() =>
    {
        var label = new Label { Text = "Warm 0123456789", FontSize = 60, OutlineWidth = 4, OutlineColor = VColor.Black, ShadowColor = VColor.Black };
        var layout = TextLayout.Build(label.Text, 60, 600, 100, 6, 4, false, true, measurer);
        int w = (int)MathF.Ceiling(layout.BlockWidth), h = (int)MathF.Ceiling(layout.BlockHeight);
        var pixels = (byte*)NativeMemory.Alloc((nuint)(w * h * 4));
        // Nothing is uploaded or cached here, which is what lets this run without the graphics
        // context.
        try { PaintPixels(measurer, label, layout, 1f, pixels, w, h); }
        finally { NativeMemory.Free(pixels); }
    });

    private static void PaintPixels(TextMeasurer measurer, Label label, TextLayout layout, float ppu, byte* pixels, int w, int h)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Skia draws straight into the caller's buffer. The surface is closed before the pixels
        // are converted below.
        using (var surface = SKSurface.Create(info, (IntPtr)pixels, w * 4))
        {
            var canvas = surface.Canvas;
            // The buffer comes from Alloc with undefined contents, so it must be cleared first.
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(ppu);
            using var font = new SKFont(measurer.Typeface, layout.Size * measurer.EmPerSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
            // Ratio of the laid-out size to the requested one, applied to outline and shadow so
            // they keep their proportion. A size 60 label laid out at 45 gives 0.75, and an
            // outline of 4 becomes a stroke of 6.
            float shrink = label.FontSize > 0 ? layout.Size / label.FontSize : 1f;
            using var fill = new SKPaint { IsAntialias = true, Color = ToSkia(label.Color.WithAlpha(1f)) };
            using var outline = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = 2f * label.OutlineWidth * shrink, Color = ToSkia(label.OutlineColor),
            };
            using var shadow = new SKPaint { IsAntialias = true, Color = ToSkia(label.ShadowColor) };
            float m = layout.Outline;
            float inner = layout.BlockWidth - 2 * m;
            for (int i = 0; i < layout.Lines.Length; i++)
            {
                var line = layout.Lines[i];
                // A blank line draws nothing but still takes its height, since the baseline is
                // computed from the index.
                if (line.Length == 0) continue;
                // With a block 200 wide, a margin of 4 and a line of 100, x is 4 for left, 50 for
                // centre and 96 for right.
                float x = m + label.Align switch
                {
                    TextAlign.Left => 0f,
                    TextAlign.Right => inner - layout.Widths[i],
                    _ => (inner - layout.Widths[i]) / 2f,
                };
                float baseline = m + i * layout.LineHeight + layout.Size * measurer.AscentPerSize;
                // Shadow, outline, fill: each pass paints over the one before.
                if (label.ShadowColor.A > 0)
                    canvas.DrawText(line, x, baseline + label.ShadowOffset * shrink, SKTextAlign.Left, font, shadow);
                if (label.OutlineWidth > 0 && label.OutlineColor.A > 0)
                    canvas.DrawText(line, x, baseline, SKTextAlign.Left, font, outline);
                canvas.DrawText(line, x, baseline, SKTextAlign.Left, font, fill);
            }
            canvas.Flush();
        }
        Unpremultiply(new Span<byte>(pixels, w * h * 4));
    }

    /// <summary>
    /// Turns Skia's premultiplied colours into straight alpha: a channel of 64 at alpha 128 becomes
    /// 127. Alpha 0 would divide by zero, and 255 needs no change.
    /// </summary>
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

    /// <summary>
    /// Rounds to the nearest byte, so 0.5 gives 128, and clamps values outside 0 to 1.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    private static SKColor ToSkia(VColor c) => new(B(c.R), B(c.G), B(c.B), B(c.A));
    private static uint Rgb(VColor c) => (uint)(B(c.R) << 16 | B(c.G) << 8 | B(c.B));
    private static uint Rgba(VColor c) => (uint)(B(c.R) << 24 | B(c.G) << 16 | B(c.B) << 8 | B(c.A));

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        // Emptying the cache keeps a second call from unloading the same textures again.
        _entries.Clear();
        _bytes = 0;
    }
}
