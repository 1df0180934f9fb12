using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vask.Platform.Storage;

namespace Vask.Bench;

/// <summary>
/// The game, spinning by script in its window, killed with SIGKILL at random moments, again and again
/// on the same save. After each kill the save must pass SQLite's integrity check, hold "TotalCoin"
/// equal to "EarnCoin", and hold every write the game had finished (told on its standard output
/// under VASK_TRACE_WRITES=1); it may hold the one write that was under way, whole, and nothing else.
/// Run under a display: <c>xvfb-run -a dotnet run -c Release --project bench -- kill-loop [kills] [workers]</c>.
/// </summary>
public static class KillLoop
{
    private sealed class Counts
    {
        public int Kills, MidWrite, MidSpin, PaidAtLaunch, Failures;
        public long Writes;
    }

    public static int Run(int kills, int workers)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "vask-island.dll");
        var counts = new Counts();
        int next = 0;
        var threads = Enumerable.Range(0, workers).Select(w => new Thread(() =>
        {
            var random = new Random(1000 + w);
            string folder = Path.Combine(Path.GetTempPath(), $"vask-kill-{w}-" + Guid.NewGuid().ToString("N"));
            try
            {
                while (Interlocked.Increment(ref next) <= kills)
                    Once(game, folder, random, counts);
            }
            finally
            {
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Console.WriteLine($"kills {counts.Kills}: failures {counts.Failures}; killed with a write under way {counts.MidWrite}, " +
                          $"with a spin drawn but unpaid {counts.MidSpin}; the next launch paid an unpaid spin {counts.PaidAtLaunch} times; " +
                          $"writes finished before the kills {counts.Writes}");
        return counts.Failures == 0 ? 0 : 1;
    }

    private static void Once(string game, string folder, Random random, Counts counts)
    {
        // Enough energy for the spins of a run, written as a player's earlier runs would have left it.
        var before = Directory.Exists(folder) ? Read(folder) : new Dictionary<string, string>();
        bool owed = before.ContainsKey("PendingSpin");
        if (before.Count > 0)
        {
            Exec(folder, "UPDATE kv SET value = 50 WHERE key = 'TotalSpin'");
            before["TotalSpin"] = "i:50";
        }

        var script = new List<string> { "320:tap PlayButton" };
        for (int f = 340; f < 6000; f += 25) script.Add($"{f}:key Space");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { game, "--data-dir", folder, "--skip-tutorial", "--frames", "6000", "--script", string.Join(";", script) })
            psi.ArgumentList.Add(a);
        psi.Environment["VASK_TRACE_WRITES"] = "1";

        var lines = new List<string>();
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null) lock (lines) lines.Add(line);
        });
        reader.Start();
        // Once the first spin of this run has been pressed, at a random moment of the spinning that
        // follows; now and then before it, while the game starts and pays what it owes.
        bool early = random.NextDouble() < 0.1;
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (!early && DateTime.UtcNow < deadline && !p.HasExited)
        {
            lock (lines) if (lines.Any(l => l.Contains("PendingSpin=t:", StringComparison.Ordinal))) break;
            Thread.Sleep(20);
        }
        Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * (early ? 6.0 : 12.0)));
        p.Kill();
        p.WaitForExit();
        reader.Join();

        // What the save must hold: everything before, every finished write, perhaps the one under way.
        var done = new Dictionary<string, string>(before);
        List<(string key, string? value)>? underWay = null;
        long finished = 0;
        foreach (string line in lines)
        {
            if (line.StartsWith("write ", StringComparison.Ordinal))
            {
                var parts = line.Split(' ', 3);
                underWay = parts.Length < 3 ? new() : parts[2].Split('\t').Select(Unit).ToList();
            }
            else if (line.StartsWith("done ", StringComparison.Ordinal) && underWay != null)
            {
                Apply(done, underWay);
                underWay = null;
                finished++;
            }
        }
        var after = Read(folder);
        string? integrity = Scalar(folder, "PRAGMA integrity_check") as string;
        var withUnderWay = new Dictionary<string, string>(done);
        if (underWay != null) Apply(withUnderWay, underWay);

        bool sameAsDone = Same(after, done), sameWithUnderWay = underWay != null && Same(after, withUnderWay);
        bool coinsAgree = after.GetValueOrDefault("TotalCoin") == after.GetValueOrDefault("EarnCoin");
        lock (counts)
        {
            counts.Kills++;
            counts.Writes += finished;
            if (underWay != null) counts.MidWrite++;
            if (after.ContainsKey("PendingSpin")) counts.MidSpin++;
            if (owed && lines.Any(l => l.Contains("PendingSpin=-"))) counts.PaidAtLaunch++;
            if (integrity != "ok" || !coinsAgree || !(sameAsDone || sameWithUnderWay))
            {
                counts.Failures++;
                Console.WriteLine($"kill {counts.Kills}: integrity {integrity}, coins agree {coinsAgree}, holds the finished writes {sameAsDone}, " +
                                  $"with the one under way {sameWithUnderWay}; differs at {string.Join(", ", Differences(after, done))}");
            }
        }
    }

    private static (string, string?) Unit(string field)
    {
        int eq = field.IndexOf('=');
        string value = field[(eq + 1)..];
        string Unescape(string s) => s.Replace("\\n", "\n").Replace("\\t", "\t").Replace("\\\\", "\\");
        return (field[..eq], value == "-" ? null : Unescape(value));
    }

    private static void Apply(Dictionary<string, string> state, List<(string key, string? value)> unit)
    {
        foreach (var (key, value) in unit)
            if (value == null) state.Remove(key);
            else state[key] = value;
    }

    private static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);

    private static IEnumerable<string> Differences(Dictionary<string, string> file, Dictionary<string, string> want) =>
        file.Keys.Union(want.Keys).Where(k => file.GetValueOrDefault(k) != want.GetValueOrDefault(k))
            .Select(k => $"{k} (file {file.GetValueOrDefault(k) ?? "absent"}, finished writes {want.GetValueOrDefault(k) ?? "absent"})").Take(5);

    // The save as the game would read it, kinds marked as the trace marks them.
    private static Dictionary<string, string> Read(string folder)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(Path.Combine(folder, SaveFolder.DatabaseFileName))) return values;
        using var c = Connect(folder);
        // Killed before the game made its table: an empty save.
        if (Scalar(c, "SELECT count(*) FROM sqlite_master WHERE name = 'kv'") is 0L) return values;
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, value, typeof(value) FROM kv";
        using var r = cmd.ExecuteReader();
        while (r.Read())
            values[r.GetString(0)] = r.GetString(2) == "integer"
                ? "i:" + r.GetInt64(1).ToString(CultureInfo.InvariantCulture)
                : "t:" + r.GetString(1);
        return values;
    }

    private static object? Scalar(string folder, string sql)
    {
        if (!File.Exists(Path.Combine(folder, SaveFolder.DatabaseFileName))) return "ok";
        using var c = Connect(folder);
        return Scalar(c, sql);
    }

    private static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private static void Exec(string folder, string sql)
    {
        using var c = Connect(folder);
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static SqliteConnection Connect(string folder)
    {
        var c = new SqliteConnection($"Data Source={Path.Combine(folder, SaveFolder.DatabaseFileName)};Pooling=False");
        c.Open();
        return c;
    }
}
