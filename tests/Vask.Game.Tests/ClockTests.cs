/*
 * Enforces the clock rule in two ways: by scanning the source text of the game and test folders
 * for direct reads, and by booting the game to see that the given clock is the one in use.
 */
using System.Text.RegularExpressions;

namespace Vask.Game.Tests;

/// <summary>
/// The game and its tests tell the time only through the runtime's clock, so a harness run always plays
/// on the clock the test set. The one owner of the machine's clock is the runtime's SystemClock.
/// </summary>
public class ClockTests
{
    /// <summary>
    /// Matches the property name with optional spaces around the dot. It looks at plain text, so a
    /// mention in a comment or string counts as a read too.
    /// </summary>
    private static readonly Regex MachineClock = new(@"\bDateTime(Offset)?\s*\.\s*(Now|UtcNow|Today)\b", RegexOptions.Compiled);

    /// <summary>
    /// Climbs from the test binaries' folder until a directory holds the solution file. Running out
    /// of parents leaves null and fails the assert, so the scan needs the tests to run from inside
    /// the repository tree.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "VaskIsland.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir!.FullName;
    }

    [Theory]
    [InlineData("src/Vask.Game")]
    [InlineData("tests/Vask.Game.Tests")]
    [InlineData("tests/Vask.Platform.Tests")]
    public void Nothing_reads_the_machine_clock_but_the_runtime(string folder)
    {
        var root = RepositoryRoot();
        var self = Path.Combine(root, "tests", "Vask.Game.Tests", "ClockTests.cs");
        // Build output under obj and bin is skipped, and so is this file. The hits are gathered as
        // path, line number from 1 and text, so one failure lists them all.
        var readers = Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar) && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
            .Where(f => Path.GetFullPath(f) != self)
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, line, i)))
            .Where(x => MachineClock.IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(root, x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();
        Assert.True(readers.Count == 0, "the machine's clock is read here (use LocalClock.Now, or the test's ManualClock):\n" + string.Join("\n", readers));
    }

    [Fact]
    public void A_harness_run_plays_on_the_test_clock()
    {
        var clock = Wheel.WheelFixture.StillClock(new DateTime(2026, 3, 1, 23, 59, 30));
        using var g = GameHarness.BootMain(clock);
        Assert.Same(clock, Vask.Platform.Core.Runtime.Current.Clock);
        Assert.Equal(new DateTime(2026, 3, 1, 23, 59, 30), Vask.Platform.Core.LocalClock.Now);
    }
}
