using Microsoft.Data.Sqlite;
using Vask.StoreChild;

namespace Vask.Platform.Tests.Storage;

/// <summary>A save the game cannot read is kept aside, and the player starts fresh.</summary>
[Collection(LogCollection.Name)]
public sealed class BrokenSaveTests : IDisposable
{
    private readonly TempSave _save = new();

    public void Dispose() => _save.Dispose();

    [Theory]
    [InlineData("truncated")]   // a real save cut in half, as a full disk or a bad copy leaves it
    [InlineData("scribbled")]   // a real save whose second half was overwritten
    [InlineData("damaged-beside")] // a real save whose values are fine but another table in it is not
    [InlineData("garbage")]     // random bytes, with a stray WAL beside
    [InlineData("text")]        // not a database at all
    public void AnUnreadableSaveIsMovedAsideAndAFreshOneStarts(string damage)
    {
        byte[] original = Damage(damage);
        string wal = _save.DatabasePath + "-wal";
        byte[]? originalWal = File.Exists(wal) ? File.ReadAllBytes(wal) : null;

        using (var log = new LogCapture())
        using (var store = _save.Open())
        {
            string line = Assert.Single(log.Lines);
            Assert.StartsWith("vask warn:", line);
            Assert.DoesNotContain('\n', line);

            Assert.False(store.HasKey(ChildValues.IntKey(3)));
            store.SetInt("coins", 250);
            store.SetString("name", "Vezid");
        }

        string broken = Assert.Single(_save.BrokenFiles());
        Assert.Matches(@"\.broken-\d{8}-\d{6}$", broken);
        Assert.Equal(original, File.ReadAllBytes(broken));
        if (originalWal != null) Assert.Equal(originalWal, File.ReadAllBytes(broken + "-wal"));

        // The fresh save is a healthy one: it keeps its values and is not flagged again.
        using (var log = new LogCapture())
        using (var reopened = _save.Open())
        {
            Assert.Empty(log.Lines);
            Assert.Equal(250, reopened.GetInt("coins"));
            Assert.Equal("Vezid", reopened.GetString("name"));
        }
        Assert.Single(_save.BrokenFiles());
    }

    [Fact]
    public void AHealthySaveIsNeitherMovedNorLogged()
    {
        WriteRealSave();
        using var log = new LogCapture();
        using var store = _save.Open();
        Assert.Empty(log.Lines);
        Assert.Empty(_save.BrokenFiles());
        Assert.Equal(ChildValues.IntValue(3), store.GetInt(ChildValues.IntKey(3)));
    }

    private byte[] Damage(string damage)
    {
        var random = new Random(1234);
        string db = _save.DatabasePath;
        switch (damage)
        {
            case "truncated":
            {
                WriteRealSave();
                byte[] whole = File.ReadAllBytes(db);
                File.WriteAllBytes(db, whole[..(whole.Length / 2)]);
                break;
            }
            case "scribbled":
            {
                WriteRealSave();
                byte[] bytes = File.ReadAllBytes(db);
                random.NextBytes(bytes.AsSpan(bytes.Length / 2));
                File.WriteAllBytes(db, bytes);
                break;
            }
            case "damaged-beside":
            {
                WriteRealSave();
                // Written after the values, so this table's pages end the file; reading every value
                // never touches them and only the open's integrity check can notice.
                using (var c = new SqliteConnection($"Data Source={db};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "CREATE TABLE notes(id INTEGER PRIMARY KEY, body BLOB);" +
                                      "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 60) " +
                                      "INSERT INTO notes(body) SELECT randomblob(2000) FROM n;";
                    cmd.ExecuteNonQuery();
                }
                byte[] bytes = File.ReadAllBytes(db);
                random.NextBytes(bytes.AsSpan(bytes.Length - 16 * 1024));
                File.WriteAllBytes(db, bytes);
                break;
            }
            case "garbage":
            {
                var bytes = new byte[64 * 1024];
                random.NextBytes(bytes);
                File.WriteAllBytes(db, bytes);
                random.NextBytes(bytes);
                File.WriteAllBytes(db + "-wal", bytes);
                break;
            }
            case "text":
                File.WriteAllText(db, "coins=250\nname=Vezid\n");
                break;
        }
        return File.ReadAllBytes(db);
    }

    // Enough values for a file of many pages, so cutting it loses real data, not just free space.
    private void WriteRealSave()
    {
        using var store = _save.Open();
        for (int i = 0; i < 400; i++)
        {
            store.SetInt(ChildValues.IntKey(i), ChildValues.IntValue(i));
            store.SetString(ChildValues.TextKey(i), ChildValues.TextValue(i) + new string('~', 200));
        }
    }
}
