/*
 * Checks that a sprite registry saves painted sprites to a folder and that another registry on the
 * same folder reads them back. Each call to Registry stands for a new start of the program: memory
 * is empty, but the files remain. The counters Painted and ReadFromDisk tell which way a sprite
 * was made. Damaged files, a changed size, background painting and the release of pixels are
 * tested as well.
 */
using SkiaSharp;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests;

/// <summary>Painted sprites are kept in a cache folder, so the next start reads them instead of painting.</summary>
public sealed class SpriteCacheTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so every test begins without cached files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vask-sprites-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws if the folder is missing, hence the check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The width can be changed to register the same name at another size.
    /// </summary>
    private SpriteRegistry Registry(int width = 64)
    {
        var r = new SpriteRegistry { CacheFolder = _folder };
        r.Register("dot", width, 32, (c, w, h) =>
        {
            // The half-transparent colour and smooth edge give pixels with partial alpha, which
            // must come back from disk unchanged.
            using var p = new SKPaint { Color = new SKColor(200, 40, 40, 160), IsAntialias = true };
            c.DrawCircle(w / 2f, h / 2f, h / 3f, p);
        });
        r.Register("odd/name", 8, 8, (c, _, _) => c.Clear(SKColors.Blue));
        return r;
    }

    [Fact]
    public void A_second_start_reads_the_same_pixels_and_paints_nothing()
    {
        var first = Registry();
        byte[] painted;
        // The bytes are copied because the sprite is disposed at the end of this statement.
        using (var p = first.Prepare("dot")) painted = p.Bytes.ToArray();
        Assert.Equal(1, first.Painted);
        Assert.True(File.Exists(Path.Combine(_folder, SpriteRegistry.FileName("dot"))));

        var second = Registry();
        var again = second.Prepare("dot");
        Assert.Equal(0, second.Painted);
        Assert.Equal(1, second.ReadFromDisk);
        Assert.True(again.FromDisk);
        Assert.Equal(painted, again.Bytes.ToArray());
        // The smaller levels come with it: 64×32, 32×16 … 1×1.
        Assert.Equal(7, again.Levels);
    }

    [Fact]
    public void A_file_that_does_not_match_the_sprite_is_painted_again()
    {
        using (Registry().Prepare("dot")) { }
        var file = Path.Combine(_folder, SpriteRegistry.FileName("dot"));
        // Only the first 100 bytes are kept, so the file exists but can't hold the whole sprite.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
        var truncated = Registry();
        truncated.Prepare("dot");
        Assert.Equal(1, truncated.Painted);

        // Same name, another size: the old file is not used.
        var resized = Registry(width: 48);
        Assert.Equal(48, resized.Prepare("dot").Width);
        Assert.Equal(1, resized.Painted);
    }

    [Fact]
    public void Background_painting_fills_the_cache_without_holding_the_pixels()
    {
        var r = Registry();
        r.PrepareInBackground(new[] { "dot", "odd/name" }, workers: 1, keep: false);
        var file = Path.Combine(_folder, SpriteRegistry.FileName("odd/name"));
        // The painting runs on another thread, so the test polls for the file and gives up after
        // 10 seconds.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(file) && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(10);
        Assert.True(File.Exists(file));
        // With keep set to false the sprite goes to the folder only, so it doesn't count as
        // prepared in memory.
        Assert.False(r.IsPrepared("dot"));
        // The slash can't stand in a file name, so it is written as a tilde and its four-digit hex
        // code, 002f.
        Assert.Equal("odd~002fname.px", SpriteRegistry.FileName("odd/name"));
    }

    [Fact]
    public void A_handed_over_sprite_frees_its_pixels()
    {
        var r = Registry();
        r.Prepare("dot");
        Assert.True(r.IsPrepared("dot"));
        r.HandOver("dot");
        Assert.False(r.IsPrepared("dot"));
    }
}
