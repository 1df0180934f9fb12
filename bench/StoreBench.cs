using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Vask.Platform.Storage;

namespace Vask.Bench;

/// <summary>
/// What a save write costs next to the least any SQLite write can cost on the same kind of file:
/// the budget is the store within 1.2x of the bare upsert.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class StoreBench
{
    private string _root = "";
    private SqliteStore _store = null!;
    private SqliteConnection _bare = null!;
    private SqliteCommand _bareUpsert = null!;
    private SqliteParameter _bareKey = null!, _bareValue = null!;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "vask-bench-" + Guid.NewGuid().ToString("N"));
        _store = SaveStore.Open(Path.Combine(_root, "store"));

        string bareFolder = Directory.CreateDirectory(Path.Combine(_root, "bare")).FullName;
        _bare = new SqliteConnection($"Data Source={Path.Combine(bareFolder, SaveFolder.DatabaseFileName)};Pooling=False");
        _bare.Open();
        using (var cmd = _bare.CreateCommand())
        {
            cmd.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; " + SqliteStore.CreateTableSql;
            cmd.ExecuteNonQuery();
        }
        _bareUpsert = _bare.CreateCommand();
        _bareUpsert.CommandText = SqliteStore.UpsertSql;
        _bareKey = _bareUpsert.Parameters.Add("$k", SqliteType.Text);
        _bareValue = _bareUpsert.Parameters.Add("$v", SqliteType.Integer);
        _bareUpsert.Prepare();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _bareUpsert.Dispose();
        _bare.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareUpsert()
    {
        _bareKey.Value = "coins";
        _bareValue.Value = ++_n;
        _bareUpsert.ExecuteNonQuery();
    }

    /// <summary>A changed value each time, so every call reaches the file.</summary>
    [Benchmark]
    public void StoreWrite() => _store.SetInt("coins", ++_n);

    /// <summary>The game rewriting a value it already holds, as a per-frame save of a counter does.</summary>
    [Benchmark]
    public void StoreWriteUnchanged() => _store.SetInt("coins", 7);
}

/// <summary>
/// Every single write timed on its own, as a frame feels it: the mean hides the rare slow write
/// (a checkpoint inside a write once cost 9–14 ms), so this reports the 99.9th percentile and the
/// maximum. Run with <c>dotnet run -c Release --project bench -- store-latency [writes]</c>.
/// </summary>
public static class StoreLatency
{
    // The writes during which the runtime collected garbage, so a slow one can be told apart.
    private static readonly List<double> WithCollection = new();

    public static void Run(int writes)
    {
        string root = Path.Combine(Path.GetTempPath(), "vask-latency-" + Guid.NewGuid().ToString("N"));
        try
        {
            int gcs = GC.CollectionCount(0);
            Report("save write (the game's store)", Measure(Path.Combine(root, "store"), writes, bare: false));
            Console.WriteLine($"  (garbage collections during the save writes: {GC.CollectionCount(0) - gcs}, the writes they fell in took {string.Join(", ", WithCollection.Select(t => t.ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + " ms"))})");
            Report("bare upsert, automatic checkpoint", Measure(Path.Combine(root, "bare"), writes, bare: true));
            // What the machine itself adds: the same timing around some 15 µs of arithmetic alone.
            // On a shared machine, a thread is now and then descheduled for milliseconds.
            Report("no write, arithmetic only", Jitter(writes));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // The game's mix: mostly counters, now and then a text (a time stamp, the bag), and every tenth a
    // unit of two keys (the balance and its copy).
    private static double[] Measure(string folder, int writes, bool bare)
    {
        var times = new double[writes];
        if (!bare)
        {
            using var store = SaveStore.Open(folder);
            for (int i = 0; i < 2000; i++) store.SetInt("warm", i);
            for (int i = 0; i < writes; i++)
            {
                int gc = GC.CollectionCount(0);
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                if (i % 10 == 0)
                {
                    using (store.Batch())
                    {
                        store.SetInt("TotalCoin", i);
                        store.SetInt("EarnCoin", i);
                    }
                }
                else if (i % 7 == 0) store.SetString("SpinHourly", "2026/06/15 10:" + (i % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":00");
                else store.SetInt("TotalSpin", i);
                times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (GC.CollectionCount(0) != gc) WithCollection.Add(times[i]);
            }
            return times;
        }

        Directory.CreateDirectory(folder);
        using var c = new SqliteConnection($"Data Source={Path.Combine(folder, SaveFolder.DatabaseFileName)};Pooling=False");
        c.Open();
        using (var cmd = c.CreateCommand())
        {
            cmd.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; " + SqliteStore.CreateTableSql;
            cmd.ExecuteNonQuery();
        }
        using var upsert = c.CreateCommand();
        upsert.CommandText = SqliteStore.UpsertSql;
        var key = upsert.Parameters.Add("$k", SqliteType.Text);
        var value = upsert.Parameters.Add("$v", SqliteType.Integer);
        upsert.Prepare();
        for (int i = 0; i < writes + 2000; i++)
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            key.Value = "TotalSpin";
            value.Value = i;
            upsert.ExecuteNonQuery();
            if (i >= 2000) times[i - 2000] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return times;
    }

    private static double[] Jitter(int n)
    {
        var times = new double[n];
        long sink = 0;
        for (int i = 0; i < n; i++)
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int k = 0; k < 40000; k++) sink += k ^ i;
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        if (sink == 42) Console.WriteLine();
        return times;
    }

    private static void Report(string what, double[] times)
    {
        double mean = times.Average();
        Array.Sort(times);
        double P(double q) => times[Math.Min(times.Length - 1, (int)Math.Ceiling(q * times.Length) - 1)];
        Console.WriteLine($"{what,-36} writes {times.Length}: mean {mean * 1000:F1} µs, p50 {P(0.5) * 1000:F1} µs, p99 {P(0.99) * 1000:F1} µs, " +
                          $"p99.9 {P(0.999) * 1000:F1} µs, max {times[^1]:F3} ms, over 2 ms: {times.Count(t => t > 2)}");
    }
}
