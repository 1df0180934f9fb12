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
