using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Vask.Platform.Core;

namespace Vask.Platform.Storage;

/// <summary>
/// The save: one SQLite file in WAL mode with <c>synchronous=NORMAL</c>, mirrored in memory.
/// <para>
/// A key holds either an integer or a text. Writing the other kind replaces the value and its kind;
/// reading a key as the kind it does not hold returns the fallback, as an absent key does
/// (<see cref="HasKey"/> is still true). Reads never touch the file. A write that leaves the value
/// as it is skips the file; any other write is in the file's WAL when the call returns, so a killed
/// process loses nothing (a power cut may lose the last writes but never corrupts the save).
/// </para>
/// <para>
/// A file that cannot be read as a save (not a database, truncated, failing its quick check, or
/// holding a table of another shape) is moved aside as <c>save.db.broken-yyyyMMdd-HHmmss</c> with
/// its WAL and shared-memory files, one warning is logged, and a fresh save starts.
/// </para>
/// For the game's main thread only. Dispose may be called more than once.
/// </summary>
public sealed class SqliteStore : IKeyValueStore
{
    private readonly Dictionary<string, Entry> _values;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsertInt, _upsertText;
    private readonly SqliteParameter _intKey, _intValue, _textKey, _textValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private IDisposable? _owned;
    private bool _writeFailing;
    private bool _disposed;

    private SqliteStore(string path, SqliteConnection connection, Dictionary<string, Entry> values, IDisposable? owned)
    {
        DatabasePath = path;
        _connection = connection;
        _values = values;
        _owned = owned;

        // One command per kind: the parameter's type decides how SQLite stores the value, and a
        // text "42" must stay a text.
        (_upsertInt, _intKey, _intValue) = PrepareUpsert(connection, SqliteType.Integer);
        (_upsertText, _textKey, _textValue) = PrepareUpsert(connection, SqliteType.Text);

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM kv WHERE key = $k";
        _deleteKey = _delete.Parameters.Add("$k", SqliteType.Text);
        _delete.Prepare();
    }

    /// <summary>The full path of the database file.</summary>
    public string DatabasePath { get; }

    /// <summary>
    /// Opens (or creates) the save at <paramref name="databasePath"/> and loads every value;
    /// <paramref name="owned"/> (the folder lock) is disposed with the store. The lock must already be
    /// held: the game opens its save through <see cref="SaveStore.Open"/>.
    /// </summary>
    internal static SqliteStore Open(string databasePath, IDisposable? owned)
    {
        databasePath = Path.GetFullPath(databasePath);
        SqliteConnection connection;
        Dictionary<string, Entry> values;
        try
        {
            (connection, values) = OpenChecked(databasePath);
        }
        catch (BrokenSaveException ex)
        {
            string movedTo = MoveAside(databasePath);
            Log.Warn($"save {databasePath} could not be read ({ex.Message.ReplaceLineEndings(" ")}); moved it to {Path.GetFileName(movedTo)} and started a fresh save");
            try
            {
                (connection, values) = OpenChecked(databasePath);
            }
            catch (BrokenSaveException again)
            {
                // A brand-new file failing is not the old file's fault: the folder or disk is.
                throw new IOException($"Could not start a fresh save at {databasePath}: {again.Message}");
            }
        }
        return new SqliteStore(databasePath, connection, values, owned);
    }

    public int GetInt(string key, int fallback = 0)
    {
        ThrowIfDisposed();
        return _values.TryGetValue(key, out var e) && e.Text is null ? e.Int : fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        ThrowIfDisposed();
        return _values.TryGetValue(key, out var e) ? e.Text ?? fallback : fallback;
    }

    public bool HasKey(string key)
    {
        ThrowIfDisposed();
        return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out bool existed);
        if (existed && slot.Text is null && slot.Int == value) return;
        slot = new Entry(value, null);
        _intKey.Value = key;
        _intValue.Value = value;
        Execute(_upsertInt, key);
    }

    public void SetString(string key, string value)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out bool existed);
        if (existed && string.Equals(slot.Text, value, StringComparison.Ordinal)) return;
        slot = new Entry(0, value);
        _textKey.Value = key;
        _textValue.Value = value;
        Execute(_upsertText, key);
    }

    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (!_values.Remove(key)) return;
        _deleteKey.Value = key;
        Execute(_delete, key);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            _upsertInt.Dispose();
            _upsertText.Dispose();
            _delete.Dispose();
            // Closing the last connection checkpoints the WAL into the main file.
            _connection.Dispose();
        }
        finally
        {
            // Only once the file is closed may another process have the save.
            _owned?.Dispose();
            _owned = null;
        }
    }

    // The value in memory is kept even when the file refuses the write (disk full, file removed):
    // the session plays on consistently, as an engine's prefs would, and the log says why the
    // progress will not be there next time. One line per run of failures, not one per frame.
    private void Execute(SqliteCommand command, string key)
    {
        try
        {
            command.ExecuteNonQuery();
            _writeFailing = false;
        }
        catch (SqliteException ex)
        {
            if (_writeFailing) return;
            _writeFailing = true;
            Log.Error($"save write of \"{key}\" to {DatabasePath}", ex);
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static (SqliteConnection, Dictionary<string, Entry>) OpenChecked(string path)
    {
        if (File.Exists(path) || Directory.Exists(path)) Check(path);

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            string mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string ?? "";
            if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
                throw new BrokenSaveException($"journal mode stays {mode}");
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            Scalar(connection, CreateTableSql);
            return (connection, Load(connection));
        }
        catch (SqliteException ex) when (IsBrokenFile(ex, path))
        {
            connection.Dispose();
            throw new BrokenSaveException(ex.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Checks through a read-only connection: closing the last read-write connection of a file would
    // checkpoint its WAL into it and delete the WAL, so a broken save would be altered, or lose its
    // WAL, before it is moved aside. Read-only, it is moved as it was found.
    private static void Check(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        try
        {
            connection.Open();
            string check = Scalar(connection, "PRAGMA quick_check(1)") as string ?? "";
            if (check != "ok") throw new BrokenSaveException($"quick check: {check}");
            if (!HasSaveShape(connection)) throw new BrokenSaveException("its kv table is not a save's");
        }
        catch (SqliteException ex) when (IsBrokenFile(ex, path))
        {
            throw new BrokenSaveException(ex.Message);
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose, which would hold the
            // save past the folder lock and stop a broken file from being moved aside.
            Pooling = false,
        }.ToString());

    // Other tables may share the file; only the values table must be ours, or absent.
    private static bool HasSaveShape(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_table_info('kv') ORDER BY cid";
        using var reader = cmd.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read()) columns.Add(reader.GetString(0));
        return columns.Count == 0 || columns.SequenceEqual(["key", "value"]);
    }

    private static Dictionary<string, Entry> Load(SqliteConnection connection)
    {
        var values = new Dictionary<string, Entry>(StringComparer.Ordinal);
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM kv";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            Type kind = reader.GetFieldType(1);
            // Only this game writes the file; a value of another kind or an integer beyond 32 bits
            // came from outside and is left out rather than guessed at.
            if (kind == typeof(string))
                values[key] = new Entry(0, reader.GetString(1));
            else if (kind == typeof(long) && reader.GetInt64(1) is >= int.MinValue and <= int.MaxValue and var n)
                values[key] = new Entry((int)n, null);
        }
        return values;
    }

    /// <summary>The upsert both the store and the benchmark's bare baseline run.</summary>
    internal const string UpsertSql =
        "INSERT INTO kv(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";

    internal const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT, WITHOUT ROWID";

    private static (SqliteCommand, SqliteParameter, SqliteParameter) PrepareUpsert(SqliteConnection connection, SqliteType kind)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = UpsertSql;
        var key = cmd.Parameters.Add("$k", SqliteType.Text);
        var value = cmd.Parameters.Add("$v", kind);
        cmd.Prepare();
        return (cmd, key, value);
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    // Errors that say the file itself is unusable. A full disk, a read-only folder or a lock held by
    // someone else say nothing about the save and must not cost the player it.
    private static bool IsBrokenFile(SqliteException ex, string path) => ex.SqliteErrorCode switch
    {
        11 => true,   // SQLITE_CORRUPT
        26 => true,   // SQLITE_NOTADB
        // SQLITE_CANTOPEN where something is there (a folder, say): it is not a save. With nothing
        // there the folder itself is the trouble, and a fresh file would fail the same way.
        14 => File.Exists(path) || Directory.Exists(path),
        _ => false,
    };

    private static string MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{path}.broken-{stamp}-{n}";

        if (Directory.Exists(path)) Directory.Move(path, target);
        else if (File.Exists(path)) File.Move(path, target);
        // Beside the file under SQLite's own naming, so the moved set can still be opened together.
        foreach (string suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    private readonly record struct Entry(int Int, string? Text);

    private sealed class BrokenSaveException(string reason) : Exception(reason);
}
