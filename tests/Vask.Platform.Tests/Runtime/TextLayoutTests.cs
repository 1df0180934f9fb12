/*
 * Checks how TextLayout.Build fits a text into a box, using the default font measurer. A text may
 * be wrapped and shrunk, but a size that already fits must be kept, and wrapping comes before
 * shrinking. The last test checks the measurer itself, on which the layout's widths rest.
 */
using Vask.Platform.Ui;

namespace Vask.Platform.Tests.Semantics;

public class TextLayoutTests
{
    private static readonly TextMeasurer Font = TextMeasurer.Default;

    [Theory]
    [InlineData("Welcome to Vask Island!", 90f, 700f, 140f, false)]
    [InlineData("Spin the wheel to win coins, build your island and raid your rivals. Your first spin is on us!", 60f, 600f, 300f, true)]
    [InlineData("9999999", 70f, 240f, 90f, false)]
    [InlineData("Get 6 spins in every hour\nand more", 64f, 500f, 120f, false)]
    public void Text_is_wrapped_then_shrunk_until_it_fits_inside_the_padding(string text, float size, float w, float h, bool wrap)
    {
        var layout = TextLayout.Build(text, size, w, h, padding: 12, outline: 4, wrap, shrink: true, Font);
        Assert.True(layout.Fits, $"{layout.BlockWidth}x{layout.BlockHeight} in {layout.InnerWidth}x{layout.InnerHeight}");
        Assert.True(layout.Size <= size);
        // The stored widths must belong to the final size, not the requested one, or a shrunk line
        // would be placed by the wrong width.
        for (int i = 0; i < layout.Lines.Length; i++) Assert.Equal(Font.Width(layout.Lines[i], layout.Size), layout.Widths[i], 2);
        if (wrap) Assert.True(layout.Lines.Length > 1);
    }

    [Fact]
    public void Text_that_fits_keeps_its_size_and_wrapping_is_preferred_to_shrinking()
    {
        var small = TextLayout.Build("Play", 60, 600, 120, 10, 0, false, true, Font);
        Assert.Equal(60, small.Size);
        // Shrinking is allowed here too, so keeping size 50 on two or three lines shows that
        // wrapping alone was enough.
        var wrapped = TextLayout.Build("Shield will protect you from future attack", 50, 520, 200, 10, 0, true, true, Font);
        Assert.Equal(50, wrapped.Size);
        Assert.InRange(wrapped.Lines.Length, 2, 3);
    }

    [Fact]
    public void Wider_text_measures_wider_and_size_scales_width()
    {
        Assert.True(Font.Width("WWW", 50) > Font.Width("iii", 50));
        Assert.Equal(Font.Width("Vask", 50) * 2, Font.Width("Vask", 100), 1);
    }
}
