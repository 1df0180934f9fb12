/*
 * Runs the game as a separate process with a real window, to check the pictures its gallery
 * command writes and the mouse clicks it receives. The gallery tests start it through
 * GameProcess.Run with a temporary folder, then judge the exit code, the error text and the files,
 * with Look measuring how varied a picture is. The click test gets the button's position from a
 * headless boot, converts it to screen pixels, clicks there with xdotool and counts the clicks the
 * game traces on its error stream. A display is needed throughout, and the click test also needs
 * xdotool on the PATH.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Vask.Game.Tests;

/// <summary>The screen gallery in the real window, and a real quick click through the window system.</summary>
public class GalleryWindowTests
{
    /// <summary>How many colours a picture shows on a coarse grid, and the share of its most common colour.</summary>
    private static (int colours, double commonest) Look(string file)
    {
        using var bitmap = SKBitmap.Decode(file);
        Assert.NotNull(bitmap);
        var counts = new Dictionary<uint, int>();
        int total = 0;
        // Every fifth pixel in both directions is enough to tell a drawn screen from a flat one,
        // and reads 1 pixel in 25.
        for (int y = 0; y < bitmap.Height; y += 5)
            for (int x = 0; x < bitmap.Width; x += 5)
            {
                var c = bitmap.GetPixel(x, y);
                // Near colours count as one, so noise in a flat picture does not pass for detail.
                uint key = (uint)(c.Red / 8) << 10 | (uint)(c.Green / 8) << 5 | (uint)(c.Blue / 8);
                // The key packs three values of 0 to 31 into 15 bits. Red 200, green 16, blue 7
                // gives 25, 2 and 0, so 25 × 1024 + 2 × 32 = 25664, and red 207 lands on the same
                // key.
                counts[key] = counts.GetValueOrDefault(key) + 1;
                total++;
            }
        // The cast to double comes before the division; with two integers the share would be cut
        // to 0 for a picture of more than one colour.
        return (counts.Count, counts.Values.Max() / (double)total);
    }

    [Fact]
    public void The_gallery_writes_a_picture_of_each_screen_and_none_is_blank()
    {
        Assert.True(GameProcess.CanOpenWindow, "these tests need a display or Xvfb (xvfb-run)");
        var dir = GameProcess.TempFolder();
        try
        {
            // One picture from each part of the game keeps the test quick; the command writes them all.
            var names = new[] { "01-splash", "02-consent", "04-home", "06-lesson-spin", "11-mid-spin", "13-win-100000", "18-free-spins" };
            var (code, stdout, err) = GameProcess.Run(new[] { "--gallery", dir, "--only", string.Join(',', names) });
            Assert.True(code == 0, err + stdout);
            foreach (var n in names)
            {
                var file = Path.Combine(dir, n + ".png");
                Assert.True(File.Exists(file), $"{n}.png was not written");
                // Both limits are needed: a picture with many colours can still be mostly
                // background, and an evenly split one can have very few colours.
                var (colours, commonest) = Look(file);
                Assert.True(colours > 150, $"{n}.png shows only {colours} colours: it looks blank");
                Assert.True(commonest < 0.5, $"{n}.png is {commonest:P0} one colour");
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    // A big win's coin burst is random; its seed must not change from one process to the next, or
    // the pictures (and anyone comparing them) see a different burst each time.
    [Fact]
    public void A_picture_with_particles_is_the_same_from_one_run_to_the_next()
    {
        Assert.True(GameProcess.CanOpenWindow, "these tests need a display or Xvfb (xvfb-run)");
        var first = GameProcess.TempFolder();
        var second = GameProcess.TempFolder();
        try
        {
            // Two separate processes, because a seed taken from something .NET randomises per
            // process, such as a string's hash code, would repeat within one run and differ only
            // between runs.
            foreach (var dir in new[] { first, second })
            {
                var (code, stdout, err) = GameProcess.Run(new[] { "--gallery", dir, "--only", "13-win-100000" });
                Assert.True(code == 0, err + stdout);
            }
            // The files are compared byte for byte, so a change in a single pixel or in how the
            // PNG is encoded fails the test.
            Assert.Equal(File.ReadAllBytes(Path.Combine(first, "13-win-100000.png")), File.ReadAllBytes(Path.Combine(second, "13-win-100000.png")));
        }
        finally
        {
            Directory.Delete(first, true);
            Directory.Delete(second, true);
        }
    }

    [Fact]
    public void An_unknown_gallery_picture_is_refused()
    {
        Assert.True(GameProcess.CanOpenWindow, "these tests need a display or Xvfb (xvfb-run)");
        var dir = GameProcess.TempFolder();
        try
        {
            var (code, _, err) = GameProcess.Run(new[] { "--gallery", dir, "--only", "no-such-screen" });
            // Refusing takes both a non-zero exit code and an error text that names the unknown
            // picture.
            Assert.NotEqual(0, code);
            Assert.Contains("no-such-screen", err);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Looks through the PATH folders in order, split at colons as on Unix, and gives null when
    /// none holds xdotool.
    /// </summary>
    private static string? Xdotool => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries).Select(d => Path.Combine(d, "xdotool")).FirstOrDefault(File.Exists);

    /// <summary>
    /// Returns the standard output and ignores the exit code, so a search that finds no window
    /// simply comes back as empty text, which the polling loop relies on. Output is read to its end
    /// before the wait, because a child blocked on a full pipe would never exit.
    /// </summary>
    private static string Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        return output;
    }

    [Fact]
    public void Quick_clicks_in_the_window_all_reach_the_button()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "this test clicks on the display it runs on: run the tests under xvfb-run");
        Assert.True(Xdotool != null, "this test needs xdotool (.ci/run installs it)");
        // Where a finger presses the boot scene's play button, from the headless game.
        System.Numerics.Vector2 target;
        // The headless game is disposed at the end of this block, before the windowed one starts.
        using (var g = GameHarness.Boot(Scenes.BootScene.Name, new Vask.Platform.Core.ManualClock(new DateTime(2026, 5, 2, 18, 0, 0))))
        {
            g.RunFrames(2);
            target = g.CanvasCentre(g.Get("PlayButton"));
        }

        var dir = GameProcess.TempFolder();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { GameProcess.GameDll, "--scene", "Boot", "--frames", "100000", "--data-dir", dir }) psi.ArgumentList.Add(a);
        // Makes the game write a line to its error stream for each click a button receives; the
        // count at the end looks for those lines.
        psi.Environment["VASK_TRACE_CLICKS"] = "1";
        using var game = Process.Start(psi)!;
        var errors = new List<string>();
        // The handler runs on another thread, so each use of the list while the game runs takes
        // the lock. Data is null once the stream closes.
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
        game.BeginErrorReadLine();
        try
        {
            string window = "";
            var waiting = Stopwatch.StartNew();
            while (waiting.Elapsed < TimeSpan.FromSeconds(30) && window.Length == 0)
            {
                // Several matches come one per line and the first is taken. Empty output splits
                // into one empty string, so the loop goes round again.
                window = Run(Xdotool!, "search", "--onlyvisible", "--name", "^Vask Island$").Trim().Split('\n')[0];
                if (window.Length == 0) Thread.Sleep(100);
            }
            Assert.True(window.Length > 0, "the game's window did not appear");
            Thread.Sleep(1500); // the boot scene settles

            var geometry = Run(Xdotool!, "getwindowgeometry", "--shell", window)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('=')).Where(p => p.Length == 2)
                .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
            // The canvas is 1080 by 1920 and the smaller ratio fits it whole into the window: 540
            // by 960 gives 0.5, and so does 1080 by 960.
            float scale = MathF.Min(geometry["WIDTH"] / 1080f, geometry["HEIGHT"] / 1920f);
            // Canvas positions count from the centre with y upwards, while screen pixels count
            // from the top left with y downwards, hence the minus below. For a target of (100,
            // -200) in a 540 by 960 window at (10, 20), x is 10 + 270 + 50 = 330 and y is 20 + 480
            // + 100 = 600.
            int x = geometry["X"] + (int)(geometry["WIDTH"] / 2f + target.X * scale);
            int y = geometry["Y"] + (int)(geometry["HEIGHT"] / 2f - target.Y * scale);

            const int clicks = 6;
            for (int i = 0; i < clicks; i++)
            {
                // xdotool sends the press and the release back to back: both land between two frames.
                Run(Xdotool!, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
                Thread.Sleep(250);
            }
            // Leaves time for the last click's trace line to arrive through the pipe.
            Thread.Sleep(300);
            int heard;
            lock (errors) heard = errors.Count(l => l.Contains("click PlayButton"));
            // The count must match exactly, so a click heard twice fails as well as one lost.
            Assert.True(heard == clicks, $"{heard} of {clicks} quick clicks reached the button\n" + string.Join('\n', errors));
        }
        finally
        {
            // The game would otherwise keep running after a failed assertion. Its exit is awaited
            // before the data folder it uses is deleted.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Directory.Delete(dir, true);
        }
    }
}
