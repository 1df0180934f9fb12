using SkiaSharp;

namespace Vask.Platform.Ui;

/// <summary>
/// Measures text in the game font. The window paints labels with the same font and the same
/// measure, so what a test measures is what a player sees. A size is the height of a line's
/// ascent plus descent, in the caller's units.
/// </summary>
public sealed class TextMeasurer : IDisposable
{
    private static readonly Lazy<TextMeasurer> _default = new(() => new TextMeasurer(FontLocator.BoldFontPath));
    private readonly SKFont _font;
    private readonly object _gate = new();

    /// <summary>The bold game font, shared by the window and the tests.</summary>
    public static TextMeasurer Default => _default.Value;

    public TextMeasurer(string? fontPath)
    {
        var typeface = (fontPath != null && File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
        Typeface = typeface;
        _font = new SKFont(typeface, 100f);
        var metrics = _font.Metrics;
        // Skia's size is the em; a line's ink height (ascent + descent) is what a label's size means.
        EmPerSize = 100f / MathF.Max(1f, metrics.Descent - metrics.Ascent);
        AscentPerSize = -metrics.Ascent / MathF.Max(1f, metrics.Descent - metrics.Ascent);
    }

    public SKTypeface Typeface { get; }
    /// <summary>Skia's em size for a label size of 1.</summary>
    public float EmPerSize { get; }
    /// <summary>The baseline's distance below the top of a line, for a size of 1.</summary>
    public float AscentPerSize { get; }

    /// <summary>Width of one line of text at a size.</summary>
    public float Width(string text, float size)
    {
        if (text.Length == 0) return 0;
        lock (_gate) return _font.MeasureText(text) / 100f * EmPerSize * size;
    }

    public void Dispose() => _font.Dispose();
}

/// <summary>A label's text laid out in its box: the lines, their widths and the size that fits.</summary>
public sealed class TextLayout
{
    /// <summary>Line height relative to the size.</summary>
    public const float LineSpacing = 1.1f;
    /// <summary>Text is never shrunk below this share of its asked size; below it the test of label boxes fails.</summary>
    public const float SmallestShare = 0.25f;

    public required string[] Lines { get; init; }
    public required float[] Widths { get; init; }
    public required float Size { get; init; }
    /// <summary>The box's inside (after padding) in local units.</summary>
    public required float InnerWidth { get; init; }
    public required float InnerHeight { get; init; }
    /// <summary>How far the outline reaches past the glyphs, in local units.</summary>
    public required float Outline { get; init; }
    public float LineHeight => Size * LineSpacing;
    public float BlockWidth => (Widths.Length == 0 ? 0 : Widths.Max()) + 2 * Outline;
    public float BlockHeight => LineHeight * Lines.Length - (LineSpacing - 1f) * Size + 2 * Outline;
    /// <summary>Whether the text fits inside the padded box.</summary>
    public bool Fits => BlockWidth <= InnerWidth + 0.5f && BlockHeight <= InnerHeight + 0.5f;

    /// <summary>
    /// Lays the text out in a box: wraps words at the inner width when asked, then shrinks the size
    /// until the lines fit both ways. A box with no size keeps the asked size.
    /// </summary>
    public static TextLayout Build(string text, float size, float boxWidth, float boxHeight, float padding, float outline, bool wrap, bool shrink, TextMeasurer measurer,
        float? paddingY = null)
    {
        float innerW = boxWidth - 2 * padding, innerH = boxHeight - 2 * (paddingY ?? padding);
        float s = size;
        float smallest = size * SmallestShare;
        for (int round = 0; ; round++)
        {
            float o = outline * s / size;
            var lines = wrap && innerW > 0 ? WrapLines(text, s, innerW - 2 * o, measurer) : text.Split('\n');
            var widths = new float[lines.Length];
            float widest = 0;
            for (int i = 0; i < lines.Length; i++) { widths[i] = measurer.Width(lines[i], s); widest = MathF.Max(widest, widths[i]); }
            var layout = new TextLayout { Lines = lines, Widths = widths, Size = s, InnerWidth = innerW, InnerHeight = innerH, Outline = o };
            if (!shrink || innerW <= 0 || innerH <= 0 || layout.Fits || s <= smallest || round > 40) return layout;
            // Shrink by what the width asks at once when the lines stay the same; wrapped text steps down.
            float byWidth = (innerW - 2 * o) / MathF.Max(1f, widest);
            float byHeight = innerH / MathF.Max(1f, layout.BlockHeight);
            float factor = MathF.Min(byWidth, byHeight);
            float next = wrap ? s * MathF.Min(0.94f, MathF.Max(factor, 0.5f)) : s * MathF.Min(factor, 0.99f);
            s = MathF.Max(smallest, next);
        }
    }

    private static string[] WrapLines(string text, float size, float width, TextMeasurer measurer)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var attempt = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measurer.Width(attempt, size) > width)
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
}
