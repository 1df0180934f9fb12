/*
 * Runs the game as a separate process and judges it from outside, by its exit code, its error
 * text, a screenshot and the files in its save folder. Each test works in its own temporary folder
 * and deletes it in a finally block. The tests that need a window fail, rather than skip, when no
 * display can be opened.
 */
using SkiaSharp;

namespace Vask.Game.Tests;

/// <summary>The real window under a display (CI provides Xvfb).</summary>
public class WindowTests
{
    [Fact]
    public void Boot_scene_draws_a_portrait_picture_that_is_not_blank()
    {
        Assert.True(GameProcess.CanOpenWindow, "these tests need a display or Xvfb (xvfb-run)");
        var dir = GameProcess.TempFolder();
        try
        {
            var shot = Path.Combine(dir, "boot.png");
            var (code, _, err) = GameProcess.Run(new[] { "--scene", "Boot", "--screenshot", shot, "--frames", "20", "--data-dir", Path.Combine(dir, "save") });
            Assert.True(code == 0, err);
            using var bitmap = SKBitmap.Decode(shot);
            // SKBitmap.Decode returns null for a missing or unreadable picture, so this also
            // proves that the screenshot was written.
            Assert.NotNull(bitmap);
            // Portrait 9:16 (within a pixel of rounding) and fitted to the screen.
            Assert.InRange(bitmap.Width * 16.0 / bitmap.Height, 8.95, 9.05);
            Assert.True(bitmap.Height >= 320, $"height {bitmap.Height}");

            var colours = new HashSet<uint>();
            long bright = 0;
            // Every seventh pixel in both directions is enough to judge the picture and keeps the
            // slow GetPixel calls few. A pixel counts as bright when its three channels sum to
            // more than 200 out of 765.
            for (int y = 0; y < bitmap.Height; y += 7)
                for (int x = 0; x < bitmap.Width; x += 7)
                {
                    var c = bitmap.GetPixel(x, y);
                    colours.Add((uint)c);
                    if (c.Red + c.Green + c.Blue > 200) bright++;
                }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours: the picture looks blank");
            Assert.True(bright > 100);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>The save's contents by file (the shared-memory index is the database's own scratch space).</summary>
    private static Dictionary<string, string> SaveFiles(string dir) =>
        Directory.EnumerateFiles(dir).Where(f => !f.EndsWith("-shm") && !f.EndsWith(".lock"))
            .ToDictionary(f => Path.GetFileName(f), f =>
            {
                // The running game still has these files open, so the sharing flags must allow its
                // writing and deleting, or the open could fail on some systems.
                using var s = new FileStream(f, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(s));
            })!;

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var dir = GameProcess.TempFolder();
        try
        {
            var (code, _, err) = GameProcess.Run(new[] { "--frames", "5", "--data-dir", dir }, withDisplay: false);
            Assert.NotEqual(0, code);
            // Empty entries are dropped, so the trailing newline does not count as a second line.
            var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.Contains("display", lines[0]);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_second_game_on_the_same_save_exits_at_once_and_leaves_the_save_alone()
    {
        Assert.True(GameProcess.CanOpenWindow, "these tests need a display or Xvfb (xvfb-run)");
        var dir = GameProcess.TempFolder();
        // The first game idles on a screen that writes nothing, so any change to the save would be the second one's.
        using var first = GameProcess.Start(new[] { "--frames", "100000", "--data-dir", dir, "--scene", "Boot" });
        try
        {
            // Wait for the first game to hold its save (its window is up once it draws).
            var waiting = System.Diagnostics.Stopwatch.StartNew();
            while (waiting.Elapsed < TimeSpan.FromSeconds(30) && !Directory.EnumerateFiles(dir).Any()) Thread.Sleep(50);
            // The first file appears before start-up writing has ended. The pause lets the save
            // settle, otherwise the first game's own writes would look like changes made by the
            // second.
            Thread.Sleep(500);
            var before = SaveFiles(dir);

            var started = System.Diagnostics.Stopwatch.StartNew();
            var (code, _, err) = GameProcess.Run(new[] { "--frames", "5", "--data-dir", dir }, timeoutMs: 20000);
            Assert.NotEqual(0, code);
            Assert.Contains("already running", err);
            // Refusal must come quickly; the 20-second timeout above only stops a hung process
            // from blocking the run.
            Assert.True(started.Elapsed < TimeSpan.FromSeconds(10));
            Assert.Equal(before, SaveFiles(dir));
            Assert.False(first.HasExited);
        }
        finally
        {
            // The first game would run for 100000 frames, so it is killed and waited for before
            // its folder is deleted.
            if (!first.HasExited) first.Kill(entireProcessTree: true);
            first.WaitForExit();
            Directory.Delete(dir, true);
        }
    }
}
