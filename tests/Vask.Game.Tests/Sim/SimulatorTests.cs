/*
 * Runs the island simulator at small scale and checks its results from three sides: the day rows
 * it returns, the folders it leaves or removes on disk, and the command line with its exit codes
 * and output. RunWorkers returns the rows of all players at once, while PlayShare plays a share in
 * this process and hands each row to a callback. Fixed seeds make the expected figures repeatable.
 * The tests of Simulator.Run redirect the console, which the whole process shares, and must put it
 * back.
 */
using Vask.Game.Sim;

namespace Vask.Game.Tests.Sim;

public class SimulatorTests
{
    [Fact]
    public void Twenty_players_for_three_days_stay_within_what_the_rules_allow()
    {
        var o = new SimOptions { Players = 20, Days = 3, Seed = 11, SessionsPerDay = 3, Workers = 4, Quiet = true };
        var days = Simulator.RunWorkers(o);

        // One row per player and day: 20 players times 3 days.
        Assert.Equal(60, days.Count);
        Assert.Equal(Enumerable.Range(0, 20), days.Select(d => d.Player).Distinct().Order());
        var summary = SimSummary.From(days, o.Days);
        Assert.Equal((0, 0, 0, 0, 0), summary.Violations());
        Assert.All(days, d =>
        {
            Assert.InRange(d.EnergyAtEnd, 0, 50);
            Assert.True(d.CoinsEarned >= 0 && d.CoinsSpent >= 0 && d.CoinsLost >= 0);
            // Three visits can spend at most the stock, the clock's refill and a day's free and extra spins.
            Assert.InRange(d.SpinsUsed, 0, 50 + 6 * 24 + 200);
        });
        // Levels in day order must equal their own sorted copy, so a level may stay or rise but
        // not fall: 1, 1, 2 passes and 2, 1 fails.
        foreach (var player in days.GroupBy(d => d.Player))
        {
            var levels = player.OrderBy(d => d.Day).Select(d => d.Level).ToList();
            Assert.Equal(levels.Order(), levels);
        }
        Assert.Contains(days, d => d.SpinsUsed > 0);
        Assert.Contains(days, d => d.CoinsEarned > 0);
    }

    // Player 611 of seed 1 once tapped the build button while it was off screen below the wheel, bought
    // the last step of island 2 with the island out of view, and never saw island 3 open.
    [Fact]
    public void A_simulated_player_presses_only_what_is_on_screen_and_sees_each_built_island_open_the_next()
    {
        var days = new List<PlayerDay>();
        // Plays player 611 alone, since the fault depends on that player's random course; changing
        // the seed or the number would test a different course.
        Simulator.PlayShare(new SimOptions { Days = 3, Seed = 1, SessionsPerDay = 3, Quiet = true }, 611, 1, days.Add, _ => { });
        Assert.All(days, d => Assert.False(d.CompleteButLocked, $"day {d.Day}: island {d.Level} complete, the next still locked"));
        // Rows arrive through days.Add in the order they are reported, so the last one holds the
        // level reached at the end.
        Assert.Equal(3, days[^1].Level);
    }

    // A worker killed mid-run cannot remove its players' saves; in a memory folder they would hold
    // memory until the machine restarts, so the next run removes those of workers that are gone.
    [Fact]
    public void A_run_removes_the_saves_that_a_killed_worker_left_behind()
    {
        using var gone = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("true") { UseShellExecute = false })!;
        // Only after the process has ended does its id stand for a worker that is gone.
        gone.WaitForExit();
        var parents = new List<string> { Path.GetTempPath() };
        if (Directory.Exists("/dev/shm")) parents.Add("/dev/shm");
        // Creates the worker folder with a player folder inside and keeps the path of the outer
        // one, so the clean-up has to remove a folder that is not empty.
        var left = parents.Select(p => Directory.CreateDirectory(Path.Combine(p, $"vask-sim-{gone.Id}-0badf00d", "p3")).Parent!.FullName).ToList();
        // Carries this test process's own id, so its owner is still running and the clean-up must
        // leave it alone.
        var mine = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"vask-sim-{Environment.ProcessId}-0000cafe")).FullName;
        try
        {
            Simulator.PlayShare(new SimOptions { Days = 1, Seed = 2, SessionsPerDay = 1, Quiet = true }, 0, 1, _ => { }, _ => { });
            Assert.All(left, d => Assert.False(Directory.Exists(d), $"{d} is still there"));
            Assert.True(Directory.Exists(mine), "a folder of a process still running was removed");
        }
        finally
        {
            // After a pass only the folder of this process is left; after a failure others may be
            // too, hence the check before each delete.
            foreach (var d in left.Append(mine)) if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_days_in_one_process_and_in_two()
    {
        var inProcess = Simulator.RunWorkers(new SimOptions { Players = 2, Days = 2, Seed = 3, SessionsPerDay = 2, Workers = 1, Quiet = true });
        var fannedOut = Simulator.RunWorkers(new SimOptions { Players = 2, Days = 2, Seed = 3, SessionsPerDay = 2, Workers = 2, Quiet = true });
        // Sorting by player and day takes the order in which workers finish out of the comparison;
        // comparing CSV text covers every column that is written.
        Assert.Equal(inProcess.OrderBy(d => (d.Player, d.Day)).Select(d => d.ToCsv()), fannedOut.OrderBy(d => (d.Player, d.Day)).Select(d => d.ToCsv()));
    }

    /// <summary>
    /// The cases are a zero count, a value that is no number, 25 sessions in a day, a zero frame
    /// time, the option name --player, and --out without its value.
    /// </summary>
    [Theory]
    [InlineData("--players 0")]
    [InlineData("--days x")]
    [InlineData("--sessions-per-day 25")]
    [InlineData("--frame-time 0")]
    [InlineData("--player 3")]
    [InlineData("--out")]
    public void Bad_options_are_refused_with_the_usage_code(string args)
    {
        var err = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block restores it even when
        // the assertion fails.
        Console.SetError(err);
        try { Assert.Equal(64, Simulator.Run(args.Split(' '))); }
        finally { Console.SetError(before); }
        Assert.StartsWith("vask-island simulate: ", err.ToString());
    }

    [Fact]
    public void The_table_the_rows_and_the_plot_are_written()
    {
        string dir = Path.Combine(Path.GetTempPath(), "vask-sim-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var output = new StringWriter();
        var before = Console.Out;
        Console.SetOut(output);
        try
        {
            string csv = Path.Combine(dir, "days.csv"), png = Path.Combine(dir, "islands.png");
            Assert.Equal(0, Simulator.Run(new[] { "--players", "2", "--days", "2", "--workers", "1", "--quiet", "--out", csv, "--plot", png }));
            var lines = File.ReadAllLines(csv);
            Assert.Equal(PlayerDay.CsvHeader, lines[0]);
            // The header and four rows: 2 players times 2 days.
            Assert.Equal(5, lines.Length);
            // The bitmap is disposed at the end of the try block, before the finally block deletes
            // the folder.
            using var bitmap = SkiaSharp.SKBitmap.Decode(png);
            Assert.Equal(1200, bitmap.Width);
            Assert.True(bitmap.Pixels.Distinct().Count() > 4, "the plot is one colour");
        }
        finally
        {
            // Restored before the delete, so a delete that throws cannot leave the console
            // redirected.
            Console.SetOut(before);
            Directory.Delete(dir, recursive: true);
        }
        string table = output.ToString();
        Assert.Contains("coins earned", table);
        Assert.Contains("days to finish island", table);
        Assert.Contains("finished the tutorial", table);
        Assert.Contains("rule checks", table);
    }
}
