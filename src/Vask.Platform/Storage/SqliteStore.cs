using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Vask.Platform.Core;

namespace Vask.Platform.Storage;

/// <summary>
/// The save: one SQLite file in WAL mode with <c>synchronous=NORMAL</c>, mirrored in memory.
/// <para>
/// A key holds either an integer or a text. Writing the other kind replaces the value and its kind;
/// reading a key as the kind it does not hold returns the fallback, as an absent key does
/// (<see cref="HasKey"/> is still true), and says so in the log once per key. A value the game never
/// writes (a real number, a blob, an integer beyond 32 bits, left by a hand edit) reads the same way
/// and is replaced by the next write of its key. Reads never touch the file.
/// </para>
/// <para>
/// A write that leaves the value as it is skips the file; any other write (or <see cref="Batch"/> of
/// writes, as one transaction) is in the file's WAL when the call returns, so a killed process loses
/// nothing. When the file refuses a write (a full disk, say) the value stays in memory, the write is
/// kept pending, <see cref="WriteProblem"/> says why, and the pending writes go out with the next
/// write or <see cref="RetryWrites"/>. The WAL is folded into the file by a background connection,
/// never inside a write.
/// </para>
/// <para>
/// A file that cannot be read as a save (not a database, truncated, failing its quick check) is moved
/// aside as <c>save.db.broken-yyyyMMdd-HHmmss</c> with its WAL and shared-memory files, one warning is
/// logged, and a fresh save starts. A file that is someone else's database, a folder in the file's
/// place, or a place that cannot be written is refused with <see cref="SaveUnusableException"/>,
/// and every file is left as it was.
/// </para>
/// For the game's main thread only. Dispose may be called more than once.
/// </summary>
public sealed class SqliteStore : IKeyValueStore
{
    private readonly Dictionary<string, Entry> _values;
    // Changes made in memory that the file does not have yet, in the order made; null deletes.
    private readonly Dictionary<string, Entry?> _pending = new(StringComparer.Ordinal);
    private readonly List<string> _pendingOrder = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsertInt, _upsertText, _delete, _begin, _commit, _rollback;
    private readonly SqliteParameter _intKey, _intValue, _textKey, _textValue, _deleteKey;
    private readonly Checkpointer _checkpointer;
    private readonly BatchScope _scope;
    private IDisposable? _owned;
    private int _batchDepth;
    private string? _problem;
    private bool _disposed;

    private SqliteStore(string path, SqliteConnection connection, Dictionary<string, Entry> values, IDisposable? owned)
    {
        DatabasePath = path;
        _connection = connection;
        _values = values;
        _owned = owned;
        _scope = new BatchScope(this);

        // One command per kind: the parameter's type decides how SQLite stores the value, and a
        // text "42" must stay a text.
        (_upsertInt, _intKey, _intValue) = PrepareUpsert(connection, SqliteType.Integer);
        (_upsertText, _textKey, _textValue) = PrepareUpsert(connection, SqliteType.Text);

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM kv WHERE key = $k";
        _deleteKey = _delete.Parameters.Add("$k", SqliteType.Text);
        _delete.Prepare();

        _begin = Prepared(connection, "BEGIN IMMEDIATE");
        _commit = Prepared(connection, "COMMIT");
        _rollback = Prepared(connection, "ROLLBACK");

        _checkpointer = new Checkpointer(path);
    }

    /// <summary>The full path of the database file.</summary>
    public string DatabasePath { get; }

    /// <summary>
    /// Called after every unit of writes reaches the file, with its number (1, 2, …) and its keys with
    /// their values ("i:42", "t:text", null for a deletion). For diagnostics and tests.
    /// </summary>
    public static Action<long, IReadOnlyList<(string key, string? value)>>? Committed { get; set; }

    /// <summary>Called just before a unit of writes goes to the file. For diagnostics and tests.</summary>
    public static Action<long, IReadOnlyList<(string key, string? value)>>? Committing { get; set; }

    /// <summary>
    /// Tests: stands between the store and its file, failing the writes to a given database path as
    /// the file would (a full disk, say) where a real small disk cannot be mounted.
    /// </summary>
    internal static Func<string, SqliteException?>? WriteFault { get; set; }

    /// <summary>Units of writes that reached the file since the store opened.</summary>
    public long Commits { get; private set; }

    /// <summary>
    /// Opens (or creates) the save at <paramref name="databasePath"/> and loads every value;
    /// <paramref name="owned"/> (the folder lock) is disposed with the store. The lock must already be
    /// held: the game opens its save through <see cref="SaveStore.Open"/>.
    /// </summary>
    /// <exception cref="SaveUnusableException">The file is not a save of this game, or its place cannot be used; nothing was changed.</exception>
    internal static SqliteStore Open(string databasePath, IDisposable? owned)
    {
        databasePath = Path.GetFullPath(databasePath);
        if (Directory.Exists(databasePath))
            throw new SaveUnusableException($"the save {databasePath} is a folder, not a file; move it away to start a fresh save");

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
                throw new SaveUnusableException($"could not start a fresh save at {databasePath}: {again.Message}");
            }
        }
        return new SqliteStore(databasePath, connection, values, owned);
    }

    public int GetInt(string key, int fallback = 0)
    {
        ThrowIfDisposed();
        if (!_values.TryGetValue(key, out var e)) return fallback;
        if (e.Text is null && e.Odd is null) return e.Int;
        WarnOnce(key, e, "an integer", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        ThrowIfDisposed();
        if (!_values.TryGetValue(key, out var e)) return fallback;
        if (e.Text is { } text) return text;
        WarnOnce(key, e, "a text", $"\"{fallback}\"");
        return fallback;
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
        if (existed && slot is { Text: null, Odd: null } && slot.Int == value) return;
        slot = new Entry(value, null, null);
        Change(key, slot);
    }

    public void SetString(string key, string value)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out bool existed);
        if (existed && string.Equals(slot.Text, value, StringComparison.Ordinal)) return;
        slot = new Entry(0, value, null);
        Change(key, slot);
    }

    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (!_values.Remove(key)) return;
        Change(key, null);
    }

    public IDisposable Batch()
    {
        ThrowIfDisposed();
        _batchDepth++;
        return _scope;
    }

    public string? WriteProblem => _problem;

    /// <summary>Changes held in memory that the file does not have yet.</summary>
    public int PendingWrites => _pending.Count;

    public bool RetryWrites()
    {
        ThrowIfDisposed();
        if (_batchDepth == 0 && _pending.Count > 0) Flush();
        return _pending.Count == 0;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            _batchDepth = 0;
            if (_pending.Count > 0) Flush();
            if (_pending.Count > 0)
                Log.Error($"save {DatabasePath}: {_pending.Count} changes could not be written ({_problem}) and are lost");
            _checkpointer.Dispose();
            foreach (var cmd in new[] { _upsertInt, _upsertText, _delete, _begin, _commit, _rollback }) cmd.Dispose();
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

    private void Change(string key, Entry? entry)
    {
        _warned.Remove(key);
        if (!_pending.ContainsKey(key)) _pendingOrder.Add(key);
        _pending[key] = entry;
        if (_batchDepth == 0) Flush();
    }

    private void EndBatch()
    {
        if (_disposed || _batchDepth == 0) return;
        if (--_batchDepth == 0 && _pending.Count > 0) Flush();
    }

    // Everything pending goes out as one transaction, or nothing does and it all stays pending: the
    // session plays on with the values in memory, and the player is told (through WriteProblem) that
    // progress is not being kept. One log line per run of failures, not one per frame.
    private void Flush()
    {
        long number = Commits + 1;
        List<(string, string?)>? unit = null;
        if (Committing != null || Committed != null)
        {
            unit = new List<(string, string?)>(_pendingOrder.Count);
            foreach (string key in _pendingOrder)
                unit.Add((key, _pending[key] is { } e ? e.Raw() : null));
            Committing?.Invoke(number, unit);
        }
        try
        {
            if (WriteFault?.Invoke(DatabasePath) is { } fault) throw fault;
            // One statement is a transaction by itself; several are wrapped in one.
            if (_pendingOrder.Count == 1) Write(_pendingOrder[0]);
            else
            {
                _begin.ExecuteNonQuery();
                try
                {
                    foreach (string key in _pendingOrder) Write(key);
                    _commit.ExecuteNonQuery();
                }
                catch
                {
                    TryRollback();
                    throw;
                }
            }
        }
        catch (SqliteException ex)
        {
            string why = Explain(ex);
            if (_problem == null) Log.Error($"save {DatabasePath}: progress cannot be saved ({why}); keeping {_pending.Count} changes in memory and trying again");
            _problem = why;
            return;
        }
        _pending.Clear();
        _pendingOrder.Clear();
        Commits = number;
        if (_problem != null)
        {
            Log.Info($"save {DatabasePath}: saving again; the changes kept in memory are on disk");
            _problem = null;
        }
        if (unit != null) Committed?.Invoke(number, unit);
        _checkpointer.Nudge();
    }

    private void Write(string key)
    {
        if (_pending[key] is not { } e)
        {
            _deleteKey.Value = key;
            _delete.ExecuteNonQuery();
        }
        else if (e.Text is { } text)
        {
            _textKey.Value = key;
            _textValue.Value = text;
            _upsertText.ExecuteNonQuery();
        }
        else
        {
            _intKey.Value = key;
            _intValue.Value = e.Int;
            _upsertInt.ExecuteNonQuery();
        }
    }

    private void TryRollback()
    {
        try
        {
            if (!_connection.State.HasFlag(System.Data.ConnectionState.Open)) return;
            _rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // SQLite rolls a failed transaction back by itself in most cases; there is then none to end.
        }
    }

    /// <summary>Words for the player: why the save cannot be written.</summary>
    private static string Explain(SqliteException ex) => (ex.SqliteErrorCode & 0xFF) switch
    {
        13 => "the disk is full",
        8 => "the save is read-only",
        10 => "the disk reported an error",
        14 => "the save file cannot be opened",
        5 or 6 => "the save is busy",
        _ => ex.Message.ReplaceLineEndings(" "),
    };

    private void WarnOnce(string key, Entry e, string kind, string fallback)
    {
        if (!_warned.Add(key)) return;
        Log.Warn($"save: \"{key}\" holds {e.Describe()}, not {kind}; read as {fallback} until the game writes it again");
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static (SqliteConnection, Dictionary<string, Entry>) OpenChecked(string path)
    {
        if (File.Exists(path)) Check(path);

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            string mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string ?? "";
            if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
                throw new SaveUnusableException($"the save {path} cannot keep its write-ahead log (journal mode stays {mode})");
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            // Checkpoints run on the background connection; inside a write they would stall a frame.
            Scalar(connection, "PRAGMA wal_autocheckpoint=0");
            // The checkpointer may hold a lock for a moment; a write waits for it rather than fail.
            Scalar(connection, "PRAGMA busy_timeout=2000");
            Scalar(connection, CreateTableSql);
            return (connection, Load(connection));
        }
        catch (SqliteException ex) when (IsBrokenFile(ex))
        {
            connection.Dispose();
            throw new BrokenSaveException(ex.Message);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            throw new SaveUnusableException($"the save {path} cannot be used: {Explain(ex)}");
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
            if (!HasSaveShape(connection))
                throw new SaveUnusableException(
                    $"{path} is a database of another kind (its \"kv\" table is not a save's); move it away to start a fresh save");
        }
        catch (SqliteException ex) when (IsBrokenFile(ex))
        {
            throw new BrokenSaveException(ex.Message);
        }
        catch (SqliteException ex)
        {
            throw new SaveUnusableException($"the save {path} cannot be read: {Explain(ex)}");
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

    // Other tables may share the file; only the values table must be ours, or absent: a key and a
    // value, the key its primary key (the writes replace a value by its key).
    private static bool HasSaveShape(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT name, pk FROM pragma_table_info('kv') ORDER BY cid";
        using var reader = cmd.ExecuteReader();
        var columns = new List<(string, long)>();
        while (reader.Read()) columns.Add((reader.GetString(0), reader.GetInt64(1)));
        return columns.Count == 0 || columns.SequenceEqual([("key", 1L), ("value", 0L)]);
    }

    private static Dictionary<string, Entry> Load(SqliteConnection connection)
    {
        var values = new Dictionary<string, Entry>(StringComparer.Ordinal);
        using var cmd = connection.CreateCommand();
        // The key as text whatever it was stored as: a hand-made table need not be strict.
        cmd.CommandText = "SELECT CAST(key AS TEXT), value, typeof(value) FROM kv WHERE key IS NOT NULL";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            // Only this game writes the file: a value of another kind, or an integer beyond 32 bits,
            // came from outside. It is kept as found, reads as its key's default, and the next
            // write of the key replaces it.
            values[key] = reader.GetString(2) switch
            {
                "text" => new Entry(0, reader.GetString(1), null),
                "integer" when reader.GetInt64(1) is >= int.MinValue and <= int.MaxValue and var n => new Entry((int)n, null, null),
                "integer" => new Entry(0, null, $"the integer {reader.GetInt64(1)}, beyond 32 bits"),
                "real" => new Entry(0, null, $"the real number {reader.GetDouble(1).ToString(System.Globalization.CultureInfo.InvariantCulture)}"),
                "blob" => new Entry(0, null, "a blob"),
                _ => new Entry(0, null, "nothing (null)"),
            };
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

    private static SqliteCommand Prepared(SqliteConnection connection, string sql)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Prepare();
        return cmd;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    // Errors that say the file itself is unusable as a save. A full disk, a read-only folder or a
    // lock held by someone else say nothing about the save and must not cost the player it.
    private static bool IsBrokenFile(SqliteException ex) => (ex.SqliteErrorCode & 0xFF) switch
    {
        11 => true,   // SQLITE_CORRUPT
        26 => true,   // SQLITE_NOTADB
        _ => false,
    };

    private static string MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{path}.broken-{stamp}-{n}";

        try
        {
            if (File.Exists(path)) File.Move(path, target);
            // Beside the file under SQLite's own naming, so the moved set can still be opened together.
            foreach (string suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnusableException($"the save {path} is damaged and cannot be moved aside: {ex.Message}");
        }
        return target;
    }

    /// <summary>A stored value: an integer, a text, or (<see cref="Odd"/>) something the game never writes.</summary>
    private readonly record struct Entry(int Int, string? Text, string? Odd)
    {
        /// <summary>"i:" and the integer, or "t:" and the text.</summary>
        public string Raw() => Text is { } t ? "t:" + t : "i:" + Int.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public string Describe() => Odd ?? (Text is { } t ? $"the text \"{(t.Length > 40 ? t[..40] + "…" : t)}\"" : $"the integer {Int}");
    }

    private sealed class BrokenSaveException(string reason) : Exception(reason);

    private sealed class BatchScope(SqliteStore store) : IDisposable
    {
        public void Dispose() => store.EndBatch();
    }

    /// <summary>
    /// Folds the WAL into the database file on a connection of its own, off the game's thread, once the
    /// writes pause for a moment (at the latest every half second while they go on, which keeps the log
    /// short and each write cheap), so no write waits for it. A timer wakes it, so a save that is opened
    /// and closed (every launch) costs no thread of its own.
    /// </summary>
    private sealed class Checkpointer : IDisposable
    {
        private readonly string _path;
        private readonly object _gate = new();
        private Timer? _timer;
        private SqliteConnection? _connection;
        private bool _warned, _disposed;

        // Written by the game's thread: the time of the latest write and of the first one waiting, and
        // whether a check is set. A write only notes its time; the first write after a checkpoint sets the timer.
        private long _lastWrite, _firstWaiting;
        private int _armed;

        private const int IdleMs = 250, MaxWaitMs = 500;

        public Checkpointer(string path) => _path = path;

        public void Nudge()
        {
            long now = Environment.TickCount64;
            Volatile.Write(ref _lastWrite, now);
            if (Interlocked.Exchange(ref _armed, 1) != 0) return;
            Volatile.Write(ref _firstWaiting, now);
            _timer ??= new Timer(static c => ((Checkpointer)c!).Check(), this, Timeout.Infinite, Timeout.Infinite);
            _timer.Change(IdleMs, Timeout.Infinite);
        }

        private void Check()
        {
            lock (_gate)
            {
                if (_disposed) return;
                // At an idle moment: a quarter second without writes, or at the latest half a second
                // after the first write waiting, so the log never grows for long.
                long now = Environment.TickCount64;
                long quiet = now - Volatile.Read(ref _lastWrite), waited = now - Volatile.Read(ref _firstWaiting);
                if (quiet < IdleMs && waited < MaxWaitMs)
                {
                    _timer?.Change(Math.Max(1, Math.Min(IdleMs - quiet, MaxWaitMs - waited)), Timeout.Infinite);
                    return;
                }
                // Writes from here on set the timer again and get a checkpoint of their own.
                Volatile.Write(ref _armed, 0);
                try
                {
                    if (_connection == null)
                    {
                        _connection = Connect(_path, SqliteOpenMode.ReadWrite);
                        _connection.Open();
                    }
                    using var cmd = _connection.CreateCommand();
                    cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                    cmd.ExecuteNonQuery();
                }
                catch (SqliteException ex)
                {
                    // The main connection checkpoints when it closes; a failing background one
                    // costs disk space for a while, never data. It tries again after the next write.
                    if (!_warned) Log.Warn($"save {_path}: background checkpoint failed ({ex.Message.ReplaceLineEndings(" ")})");
                    _warned = true;
                    _connection?.Dispose();
                    _connection = null;
                }
            }
        }

        public void Dispose()
        {
            // Waits for a checkpoint under way; none starts after this.
            lock (_gate)
            {
                _disposed = true;
                _connection?.Dispose();
                _connection = null;
            }
            _timer?.Dispose();
        }
    }
}
