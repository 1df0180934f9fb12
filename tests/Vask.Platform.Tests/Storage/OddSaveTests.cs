/*
 * Prepares saves that are odd rather than simply corrupt and checks how SaveStore.Open treats
 * them. Prepare builds each unusable case, and the refusal test compares a Snapshot from before
 * the attempt with one from after it. The remaining tests cover saves that must still open: wrong
 * value kinds, a loosely declared table and an empty file. Raw connections set up and inspect the
 * database while no store holds it. The class joins the log collection because LogCapture replaces
 * the process-wide sink.
 */
using Microsoft.Data.Sqlite;
using Vask.Platform.Storage;
using Vask.Platform.Testing;

namespace Vask.Platform.Tests.Storage;

/// <summary>
/// Saves a careful tester makes: someone else's database, a folder where the file goes, a lock that
/// cannot be written, a read-only folder, values of the wrong kind. Each is either played with
/// what can be kept or refused in one line with every file left as it was.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class OddSaveTests : IDisposable
{
    private readonly TempSave _save = new();
    /// <summary>
    /// Set only by the read-only case, and only when a small disk could be mounted; otherwise that
    /// case relies on folder permissions.
    /// </summary>
    private SmallDisk? _disk;

    public void Dispose()
    {
        // The read-only case may have taken write permission from a subfolder, and the temp folder
        // cannot be deleted until it is given back. With a mounted disk no permissions were
        // changed, so the subfolders are skipped.
        if (_disk == null) foreach (string d in Directory.GetDirectories(_save.Folder)) SetWritable(d);
        SetWritable(_save.Folder);
        _disk?.Dispose();
        _save.Dispose();
    }

    [Theory]
    [InlineData("foreign", "is a database of another kind")]
    [InlineData("keyless", "is a database of another kind")] // the save's columns, but no key to write by
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("lock-folder", "lock")]
    [InlineData("read-only", "")]
    public void ASaveThatCannotBeUsedIsRefusedInOneLineAndLeftAsItWas(string odd, string says)
    {
        string folder = Prepare(odd);
        // An administrator who may not mount writes anywhere: there is no read-only place to try.
        if (folder.Length == 0) return;
        // Taken after Prepare and before the open, so a file that the refused open adds, removes
        // or rewrites makes the two snapshots differ.
        var before = Snapshot(folder);

        using var log = new LogCapture();
        var ex = Assert.Throws<SaveUnusableException>(() => SaveStore.Open(folder));

        Assert.DoesNotContain('\n', ex.Message);
        // The message must name the folder, so that the player can tell which save was refused.
        Assert.Contains(folder, ex.Message);
        Assert.Contains(says, ex.Message);
        Assert.Equal(before, Snapshot(folder));
        // The refusal is told through the exception alone; a log line as well would say it twice.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ValuesOfTheWrongKindReadAsTheDefaultAreSaidOnceAndAreReplacedByTheNextWrite()
    {
        // Each row but the last breaks its reader in a different way: text, a fraction written as
        // text, an integer above int.MaxValue (2147483647), a real, a blob, a null, and a number
        // where a text is read. TotalCandy is the sound one that must be unaffected.
        using (var c = Connect(_save.DatabasePath))
            Exec(c, SqliteStore.CreateTableSql +
                    "; INSERT INTO kv VALUES ('TotalCoin', 'lots'), ('EarnCoin', '1.5'), ('TotalSpin', 99999999999)," +
                    " ('TotalShield', 1.5), ('spin', x'00ff'), ('FreeSpin', NULL), ('UserName', 42), ('TotalCandy', 7);");

        using (var log = new LogCapture())
        using (var store = _save.Open())
        {
            foreach (string key in new[] { "TotalCoin", "EarnCoin", "TotalSpin", "TotalShield", "spin", "FreeSpin" })
            {
                // The key still counts as present although its value cannot be used.
                Assert.True(store.HasKey(key));
                Assert.Equal(0, store.GetInt(key));
                Assert.Equal(0, store.GetInt(key)); // read every frame: said once all the same
            }
            Assert.Equal("", store.GetString("UserName"));
            // One bad value must not spoil its neighbours or get the whole file moved aside.
            Assert.Equal(7, store.GetInt("TotalCandy"));
            Assert.Empty(_save.BrokenFiles());

            // Six keys misread as integers plus UserName misread as text make seven lines. The
            // second GetInt of each key adds none, and neither does TotalCandy.
            Assert.Equal(7, log.Lines.Count);
            Assert.All(log.Lines, l => Assert.StartsWith("vask warn: save: \"", l));
            Assert.Contains(log.Lines, l => l.Contains("\"TotalCoin\" holds the text \"lots\""));
            Assert.Contains(log.Lines, l => l.Contains("99999999999, beyond 32 bits"));

            // A write of the default itself is not taken for "unchanged".
            store.SetInt("TotalCoin", 0);
            // Only three of the seven bad values are replaced, and only those three are read after
            // the reopen, which is why that log can be expected to stay empty.
            store.SetInt("TotalSpin", 20);
            store.SetString("UserName", "Vezid");
        }
        using (var log = new LogCapture())
        using (var reopened = _save.Open())
        {
            Assert.Equal(0, reopened.GetInt("TotalCoin"));
            Assert.Equal(20, reopened.GetInt("TotalSpin"));
            Assert.Equal("Vezid", reopened.GetString("UserName"));
            Assert.Empty(log.Lines);
        }
        // Reading 0 through the store proves little, since the old text also read as 0. The stored
        // type shows that the row itself was replaced.
        using (var c = Connect(_save.DatabasePath))
            Assert.Equal("integer", Scalar(c, "SELECT typeof(value) FROM kv WHERE key = 'TotalCoin'"));
    }

    [Fact]
    public void AHandMadeLooseTableIsReadAsASave()
    {
        // The value column has no declared type. SQLite's text affinity turns the key 7 into "7",
        // and a primary key that is not INTEGER may hold NULL, so both odd rows really are
        // inserted.
        using (var c = Connect(_save.DatabasePath))
            Exec(c, "CREATE TABLE kv(key TEXT PRIMARY KEY, value); INSERT INTO kv VALUES ('TotalCoin', 500), (7, 'seven'), (NULL, 1);");
        using var store = _save.Open();
        Assert.Equal(500, store.GetInt("TotalCoin"));
        // Found under the text form of the numeric key; the row with the NULL key must not stop
        // the load.
        Assert.Equal("seven", store.GetString("7"));
        // The write has to work against this table's own definition too, not only the reads.
        store.SetInt("TotalCoin", 600);
        Assert.Empty(_save.BrokenFiles());
    }

    [Fact]
    public void AnEmptyFileIsAFreshSave()
    {
        // SQLite takes a file of zero bytes for a new, empty database, so it must not be treated
        // as broken.
        File.WriteAllBytes(_save.DatabasePath, Array.Empty<byte>());
        using (var store = _save.Open())
        {
            Assert.False(store.HasKey("TotalCoin"));
            store.SetInt("TotalCoin", 30000);
        }
        using (var reopened = _save.Open()) Assert.Equal(30000, reopened.GetInt("TotalCoin"));
        Assert.Empty(_save.BrokenFiles());
    }

    /// <summary>
    /// Builds the named odd save and returns the folder to open, or an empty string when this
    /// machine cannot produce the case.
    /// </summary>
    private string Prepare(string odd)
    {
        string db = _save.DatabasePath;
        switch (odd)
        {
            case "foreign":
                using (var c = Connect(db))
                    Exec(c, "CREATE TABLE kv(a INTEGER, b BLOB); INSERT INTO kv VALUES (1, x'00');");
                return _save.Folder;
            case "keyless":
                // Without a primary key the same key can be stored twice, as here with 500 and
                // 600, so there is no single row for a write to replace.
                using (var c = Connect(db))
                    Exec(c, "CREATE TABLE kv(key, value); INSERT INTO kv VALUES ('TotalCoin', 500), ('TotalCoin', 600);");
                return _save.Folder;
            case "folder":
                Directory.CreateDirectory(db);
                // The file inside shows up in the snapshot, so a refusal that emptied or replaced
                // the folder would be noticed.
                File.WriteAllText(Path.Combine(db, "keep.txt"), "a player's file");
                return _save.Folder;
            case "lock-folder":
                // The database is a good one, so the only thing that can stop the open is the
                // folder standing where the lock file belongs.
                WriteSave(_save.Folder);
                File.Delete(Path.Combine(_save.Folder, SaveFolder.LockFileName));
                Directory.CreateDirectory(Path.Combine(_save.Folder, SaveFolder.LockFileName));
                return _save.Folder;
            case "read-only":
            {
                // An administrator writes anywhere the permissions say no; a read-only disk stops even them.
                _disk = SmallDisk.TryMount();
                string folder = _disk != null ? Path.Combine(_disk.Folder, "save") : Path.Combine(_save.Folder, "ro");
                // The save has to be written before the place becomes read-only, or this step
                // would itself fail.
                WriteSave(folder);
                if (_disk != null) Assert.True(_disk.SetReadOnly(true));
                else if (Environment.IsPrivilegedProcess) return "";
                else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return folder;
            }
            default:
                // A new InlineData name without a case here fails loudly instead of testing an
                // untouched folder.
                throw new ArgumentException(odd);
        }
    }

    private static void WriteSave(string folder)
    {
        // Disposing the store closes the save and frees its lock, which the callers need before
        // they alter the folder or open it again.
        using var store = SaveStore.Open(folder);
        store.SetInt("TotalCoin", 41000);
        store.SetString("UserName", "Miney");
    }

    private static void SetWritable(string path)
    {
        // Unix modes are not supported on Windows, and setting one on a missing path throws, so
        // both are ruled out first.
        if (!OperatingSystem.IsWindows() && Directory.Exists(path)) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    // Every file and folder under the save folder, with its bytes.
    private static string Snapshot(string folder) => string.Join("\n",
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order().Select(p =>
            Path.GetRelativePath(folder, p) + (File.Exists(p) ? " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p))) : "/")));

    private static SqliteConnection Connect(string db)
    {
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // when the store opens it.
        var c = new SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        return c;
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        // The text may hold several statements separated by semicolons; one call runs them all.
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
