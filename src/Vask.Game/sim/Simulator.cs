using System.Diagnostics;
using System.Globalization;

namespace Vask.Game.Sim;

/// <summary>
/// <c>vask-island simulate</c>: fans the players out over worker processes (the game keeps
/// process-wide state, so one process plays one player at a time), gathers their days and prints the table.
/// </summary>
public static class Simulator
{
    public static int Run(IReadOnlyList<string> args)
    {
        SimOptions o;
        try { o = SimOptions.Parse(args); }
        catch (SimOptions.HelpRequested) { Console.WriteLine(SimOptions.Usage); return 0; }
        catch (ArgumentException ex) { Console.Error.WriteLine($"vask-island simulate: {ex.Message}"); return 64; }

        if (o.Worker) return RunWorker(o);
        foreach (var file in new[] { o.Out, o.Plot })
            if (file != null && Path.GetDirectoryName(Path.GetFullPath(file)) is { } dir && !Directory.Exists(dir))
            {
                Console.Error.WriteLine($"vask-island simulate: the folder of {file} does not exist");
                return 64;
            }

        var watch = Stopwatch.StartNew();
        List<PlayerDay> days;
        try { days = RunWorkers(o); }
        catch (SimulationFailed ex) { Console.Error.WriteLine($"vask-island simulate: {ex.Message}"); return 1; }
        double seconds = watch.Elapsed.TotalSeconds;

        var summary = SimSummary.From(days, o.Days);
        Console.WriteLine(summary.Table(o, seconds));
        if (o.Out != null)
        {
            using var w = new StreamWriter(o.Out);
            w.WriteLine(PlayerDay.CsvHeader);
            foreach (var d in days.OrderBy(d => d.Player).ThenBy(d => d.Day)) w.WriteLine(d.ToCsv());
            Console.WriteLine($"rows: {o.Out} ({days.Count} player-days)");
        }
        if (o.Plot != null)
        {
            SimPlot.DaysToIsland(summary, o.Days, o.Plot);
            Console.WriteLine($"plot: {o.Plot}");
        }
        return 0;
    }

    /// <summary>Plays the whole run and returns every player-day; runs workers as child processes of this program.</summary>
    public static List<PlayerDay> RunWorkers(SimOptions o)
    {
        int workers = Math.Clamp(o.Workers, 1, o.Players);
        var rows = new List<PlayerDay>();
        var gate = new object();
        int playersDone = 0;
        var progress = new Progress(o.Players, o.Quiet);
        if (workers == 1)
        {
            // One worker plays in this process: nothing to fan out.
            PlayShare(o, 0, o.Players, rows.Add, _ => progress.Show(++playersDone));
            progress.Finish();
            return rows;
        }
        var failures = new List<string>();
        var threads = new List<Thread>();
        int first = 0;
        for (int w = 0; w < workers; w++)
        {
            int count = o.Players / workers + (w < o.Players % workers ? 1 : 0);
            int from = first;
            first += count;
            var t = new Thread(() =>
            {
                try
                {
                    foreach (var line in RunChild(o.WorkerArgs(from, count)))
                    {
                        if (line.StartsWith("R,", StringComparison.Ordinal))
                        {
                            var row = PlayerDay.FromCsv(line[2..]);
                            lock (gate) rows.Add(row);
                        }
                        else if (line.StartsWith("P,", StringComparison.Ordinal))
                        {
                            int done = Interlocked.Increment(ref playersDone);
                            progress.Show(done);
                        }
                    }
                }
                catch (Exception ex) { lock (gate) failures.Add(ex.Message); }
            })
            { IsBackground = true, Name = $"sim worker {w}" };
            threads.Add(t);
            t.Start();
        }
        foreach (var t in threads) t.Join();
        progress.Finish();
        if (failures.Count > 0) throw new SimulationFailed(failures[0]);
        if (rows.Count != o.Players * o.Days)
            throw new SimulationFailed($"expected {o.Players * o.Days} player-days, the workers returned {rows.Count}");
        return rows;
    }

    private static IEnumerable<string> RunChild(List<string> args)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            // Tracing shows what each worker's players were doing when they left.
            RedirectStandardError = Environment.GetEnvironmentVariable("VASK_SIM_TRACE") != "1",
            UseShellExecute = false,
        };
        // Under `dotnet vask-island.dll` the program is the assembly, not the host.
        if (Path.GetFileNameWithoutExtension(psi.FileName) == "dotnet")
            psi.ArgumentList.Add(typeof(Simulator).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["VASK_QUIET"] = "1";
        // A worker runs the same few thousand methods for minutes: compiling each once, optimised,
        // costs less than compiling it quickly, profiling it, and compiling it again on another core.
        psi.Environment["DOTNET_TieredCompilation"] = "0";
        using var p = Process.Start(psi) ?? throw new SimulationFailed("a worker process could not start");
        var errors = psi.RedirectStandardError ? p.StandardError.ReadToEndAsync() : Task.FromResult("");
        while (p.StandardOutput.ReadLine() is { } line) yield return line;
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            string err = errors.Result.Trim();
            throw new SimulationFailed($"a worker failed (exit {p.ExitCode}): {err.Split('\n').LastOrDefault(l => l.Length > 0) ?? "no message"}");
        }
    }

    /// <summary>A worker: plays its players one after another and writes each day as a row.</summary>
    private static int RunWorker(SimOptions o)
    {
        Platform.Core.Log.Sink = _ => { };
        PlayShare(o, o.First, o.Count,
            day => Console.Out.WriteLine("R," + day.ToCsv()),
            player => { Console.Out.WriteLine("P," + player.ToString(CultureInfo.InvariantCulture)); Console.Out.Flush(); });
        return 0;
    }

    /// <summary>Plays players first … first + count − 1 in this process, one after another, each on a fresh save.</summary>
    public static void PlayShare(SimOptions o, int first, int count, Action<PlayerDay> day, Action<int> playerDone)
    {
        string root = SaveRoot("vask-sim-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            for (int i = first; i < first + count; i++)
            {
                using (var player = new SimPlayer(i, unchecked(o.Seed + i), Path.Combine(root, "p" + i.ToString(CultureInfo.InvariantCulture)), o.SessionsPerDay, o.FrameTime))
                    for (int d = 0; d < o.Days; d++) day(player.PlayDay(d));
                playerDone(i);
            }
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Makes the folder the players' saves live in: in a memory-backed folder where the system has one
    /// (each save is a few kilobytes and gone when its player is done, and every write then costs no
    /// disk), else in the temp folder.
    /// </summary>
    private static string SaveRoot(string name)
    {
        const string shm = "/dev/shm";
        bool inMemory = OperatingSystem.IsLinux() && Directory.Exists(shm);
        SweepAbandoned(Path.GetTempPath());
        if (inMemory)
        {
            try
            {
                SweepAbandoned(shm);
                return Directory.CreateDirectory(Path.Combine(shm, name)).FullName;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        return Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), name)).FullName;
    }

    /// <summary>
    /// Removes the save folders of workers that were killed before they could clean up (in a memory
    /// folder they would hold memory until the machine restarts): "vask-sim-PID-…" whose process is gone.
    /// </summary>
    private static void SweepAbandoned(string parent)
    {
        foreach (var dir in Directory.EnumerateDirectories(parent, "vask-sim-*"))
        {
            var parts = Path.GetFileName(dir).Split('-');
            if (parts.Length < 4 || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
            if (pid == Environment.ProcessId || Alive(pid)) continue;
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static bool Alive(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    private sealed class SimulationFailed(string message) : Exception(message);

    /// <summary>A one-line progress bar on standard error, redrawn in place.</summary>
    private sealed class Progress(int total, bool quiet)
    {
        private readonly object _gate = new();
        private readonly Stopwatch _watch = Stopwatch.StartNew();

        public void Show(int done)
        {
            if (quiet) return;
            lock (_gate)
            {
                const int width = 30;
                int filled = (int)Math.Round(width * done / (double)total);
                Console.Error.Write($"\r[{new string('#', filled)}{new string('.', width - filled)}] {done}/{total} players  {_watch.Elapsed.TotalSeconds:F0} s ");
            }
        }

        public void Finish()
        {
            if (!quiet) Console.Error.WriteLine();
        }
    }
}
