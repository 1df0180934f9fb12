/*
 * Compares two views of one save: what the store reads back from memory, and what a separate
 * read-only connection finds committed in the file. One test nests two batches and counts commits.
 * The other makes the write fail through the static WriteFault hook, then lifts the fault and
 * retries. xUnit builds a new instance for each test, so each gets its own TempSave folder.
 */
using Microsoft.Data.Sqlite;
using Vask.Platform.Storage;

namespace Vask.Platform.Tests.Storage;

/// <summary>Writes grouped into one unit reach the file together or not at all.</summary>
public sealed class BatchTests : IDisposable
{
    private readonly TempSave _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void ABatchIsInTheFileWholeOnlyWhenItsOutermostScopeEnds()
    {
        using var store = _save.Open();
        long before = store.Commits;
        using (store.Batch())
        {
            store.SetInt("TotalCoin", 35000);
            // The inner scope ends on this line, yet EarnCoin must still be missing from the file:
            // only the outer scope's end commits.
            using (store.Batch()) store.SetInt("EarnCoin", 35000);
            // Read back in memory at once, but the file has neither yet.
            Assert.Equal(35000, store.GetInt("EarnCoin"));
            Assert.Null(ReadFromFile("TotalCoin"));
            Assert.Null(ReadFromFile("EarnCoin"));
        }
        Assert.Equal(35000L, ReadFromFile("TotalCoin"));
        Assert.Equal(35000L, ReadFromFile("EarnCoin"));
        Assert.Equal(before + 1, store.Commits);
    }

    [Fact]
    public void AFailedBatchLeavesTheFileAsItWasAndIsWrittenWholeLater()
    {
        using var store = _save.Open();
        store.SetInt("TotalCoin", 1);
        store.SetInt("EarnCoin", 1);
        bool fail = true;
        // The hook is static, so it matches this store's path only. The lambda reads fail on each
        // call, so clearing the variable later lifts the fault.
        SqliteStore.WriteFault = path => fail && path == store.DatabasePath ? new SqliteException("disk I/O error", 10) : null;
        try
        {
            using (store.Batch())
            {
                store.SetInt("TotalCoin", 2);
                store.SetInt("EarnCoin", 2);
            }
            // The failed commit does not throw out of the batch; it shows only in WriteProblem.
            Assert.Equal("the disk reported an error", store.WriteProblem);
            Assert.Equal(1L, ReadFromFile("TotalCoin"));
            Assert.Equal(1L, ReadFromFile("EarnCoin"));
            fail = false;
            Assert.True(store.RetryWrites());
            Assert.Equal(2L, ReadFromFile("TotalCoin"));
            Assert.Equal(2L, ReadFromFile("EarnCoin"));
        }
        finally
        {
            // Cleared even when an assertion fails, or the fault would outlive this test.
            SqliteStore.WriteFault = null;
        }
    }

    // Through a connection of its own, which sees only what has been committed.
    private object? ReadFromFile(string key)
    {
        using var c = new SqliteConnection($"Data Source={_save.DatabasePath};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM kv WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        // SQLite integers come back as long, hence the 35000L in the assertions; a missing row
        // gives null.
        return cmd.ExecuteScalar();
    }
}
