/*
 * Checks the font files that FontLocator picks on this machine, by loading them in Skia, and the
 * rule by which it chooses among fallbacks. Both font paths may be null, and the tests then have
 * nothing to check.
 */
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests;

public class FontLocatorTests
{
    [Fact]
    public void A_found_font_loads_in_skia_and_has_the_glyphs_of_the_title()
    {
        foreach (var path in new[] { FontLocator.BoldFontPath, FontLocator.RegularFontPath })
        {
            // A machine without any font is allowed: the window then uses its built-in one.
            if (path == null) continue;
            using var face = SKTypeface.FromFile(path);
            Assert.NotNull(face);
            using var font = new SKFont(face, 40);
            // Skia returns glyph 0 for a character the font lacks, so a single 0 means the title
            // would show a missing-glyph box.
            Assert.DoesNotContain((ushort)0, font.GetGlyphs("VASK ISLAND 0123456789"));
        }
    }

    [Fact]
    public void The_bold_font_is_bold()
    {
        if (FontLocator.BoldFontPath is not { } path) return;
        using var face = SKTypeface.FromFile(path);
        Assert.True(face.FontWeight >= (int)SKFontStyleWeight.SemiBold, $"{path} has weight {face.FontWeight}");
    }

    [Fact]
    public void Fallbacks_are_taken_in_order_and_only_truetype_files_count()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var pcf = Path.Combine(dir.FullName, "a.pcf");
            var second = Path.Combine(dir.FullName, "b.ttf");
            var third = Path.Combine(dir.FullName, "c.otf");
            // The files are empty, so the choice can rest only on existence and extension. The
            // .pcf file exists yet is passed over, and swapping the last two paths shows that list
            // order decides, not a preference for .ttf.
            File.WriteAllText(pcf, "");
            File.WriteAllText(second, "");
            File.WriteAllText(third, "");
            var missing = Path.Combine(dir.FullName, "missing.ttf");

            Assert.Equal(second, FontLocator.FirstExisting([missing, pcf, second, third]));
            Assert.Equal(third, FontLocator.FirstExisting([missing, third, second]));
            Assert.Null(FontLocator.FirstExisting([missing, pcf]));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
