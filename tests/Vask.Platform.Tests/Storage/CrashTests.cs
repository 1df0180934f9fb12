/*
 * Starts a child process that writes to a save, kills it, then opens the same save here to see
 * what survived. One test checks single writes that had all returned; the other checks grouped
 * writes interrupted at random moments. The child's output lines tell how far it got, so they set
 * the least that the file must hold.
 */
using Vask.StoreChild;

namespace Vask.Platform.Tests.Storage;

/// <summary>A game killed outright keeps everything it had written.</summary>
public sealed class CrashTests : IDisposable
{
    private readonly TempSave _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void EveryWriteThatReturnedSurvivesSigkill()
    {
        const int n = 300;
        using (var child = StoreChild.Start("write", _save.Folder, n.ToString()))
        {
            // The kill must wait for this line, which tells that the writes are done.
            child.WaitFor("written");
            child.Kill();
        }
        // The child never closed its database: what it wrote is only in the WAL.
        Assert.True(new FileInfo(_save.DatabasePath + "-wal").Length > 0);

        using var store = _save.Open();
        for (int i = 0; i < n; i++)
        {
            // The fallbacks differ from the expected values, so a lost key cannot pass as a stored
            // one.
            Assert.Equal(ChildValues.IntValue(i), store.GetInt(ChildValues.IntKey(i), fallback: 12345));
            Assert.Equal(ChildValues.TextValue(i), store.GetString(ChildValues.TextKey(i), "absent"));
        }
        Assert.Empty(_save.BrokenFiles());
    }

    [Fact]
    public void AUnitOfWritesKilledAtRandomIsInTheFileWholeOrNotAtAll()
    {
        var random = new Random(7);
        int last = 0;
        for (int kill = 0; kill < 6; kill++)
        {
            List<string> lines;
            using (var child = StoreChild.Start("pairs", _save.Folder))
            {
                // WaitFor accepts only an exact next line, so each child must carry on from the
                // save: if the last round ended at 41, its first line has to be "done 42".
                child.WaitFor("done " + (last + 1));
                Thread.Sleep(random.Next(5, 120));
                child.Kill();
                lines = child.ReadAllLines();
            }
            // WaitFor already took the first "done" line, so if no other follows, the count falls
            // back to last + 1.
            int finished = lines.Where(l => l.StartsWith("done ")).Select(l => int.Parse(l[5..])).DefaultIfEmpty(last + 1).Max();

            using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={_save.DatabasePath};Pooling=False"))
            {
                c.Open();
                using var cmd = c.CreateCommand();
                cmd.CommandText = "PRAGMA integrity_check";
                Assert.Equal("ok", cmd.ExecuteScalar());
            }
            // Disposed at the end of each round, which frees the save for the next child.
            using var store = _save.Open();
            int coins = store.GetInt("TotalCoin");
            Assert.Equal(coins, store.GetInt("EarnCoin"));
            // The note's length is tied to the same unit as the coins: 41 coins need 541
            // characters.
            Assert.Equal(500 + coins % 3000, store.GetString("note").Length);
            // Every unit it had finished, and at most the one it was in.
            Assert.InRange(coins, finished, finished + 1);
            last = coins;
        }
    }
}
