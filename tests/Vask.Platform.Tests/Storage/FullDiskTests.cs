using Microsoft.Data.Sqlite;
using Vask.Platform.Storage;
using Vask.Platform.Testing;

namespace Vask.Platform.Tests.Storage;

/// <summary>
/// A disk that fills while the game plays: the store says why it cannot save, keeps every value in
/// memory, and writes them all once there is room again. Run on a real small disk where this
/// machine allows mounting one, otherwise with the file's refusal injected beneath the store.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class FullDiskTests : IDisposable
{
    private readonly SmallDisk? _disk = SmallDisk.TryMount(512 * 1024);
    private readonly TempSave _temp = new();
    private readonly string _folder;
    private bool _full;

    public FullDiskTests()
    {
        _folder = Path.Combine(_disk?.Folder ?? _temp.Folder, "save");
        if (_disk == null)
            SqliteStore.WriteFault = path => _full && path.StartsWith(_folder, StringComparison.Ordinal)
                ? new SqliteException("database or disk is full", 13) : null;
    }

    public void Dispose()
    {
        if (_disk == null) SqliteStore.WriteFault = null;
        _disk?.Dispose();
        _temp.Dispose();
    }

    private void Fill()
    {
        _full = true;
        _disk?.Fill();
    }

    private void Free()
    {
        _full = false;
        _disk?.Free();
    }

    [Fact]
    public void WritesOnAFullDiskStayInMemoryAreNeverCalledDoneAndReachTheFileWhenSpaceReturns()
    {
        using var log = new LogCapture();
        using (var store = SaveStore.Open(_folder))
        {
            store.SetInt("TotalCoin", 30000);
            Assert.Null(store.WriteProblem);
            Fill();

            // New keys and long texts need new pages: the disk has none.
            for (int i = 0; i < 200; i++)
            {
                using (store.Batch())
                {
                    store.SetInt("TotalCoin", 30000 + i);
                    store.SetInt("EarnCoin", 30000 + i);
                    store.SetString("note-" + i, new string('n', 900));
                }
            }
            Assert.Equal("the disk is full", store.WriteProblem);
            Assert.True(store.PendingWrites > 0);
            Assert.Equal(30199, store.GetInt("TotalCoin"));
            Assert.False(store.RetryWrites());
            Assert.Single(log.Lines, l => l.Contains("progress cannot be saved (the disk is full)"));

            Free();
            Assert.True(store.RetryWrites());
            Assert.Null(store.WriteProblem);
            Assert.Equal(0, store.PendingWrites);
        }
        using var reopened = SaveStore.Open(_folder);
        Assert.Equal(30199, reopened.GetInt("TotalCoin"));
        Assert.Equal(30199, reopened.GetInt("EarnCoin"));
        Assert.Equal(new string('n', 900), reopened.GetString("note-199"));
    }

    [Fact]
    public void WhatCouldNotBeWrittenIsNotOnDiskAndTheNextWriteTakesItAlong()
    {
        using (var store = SaveStore.Open(_folder))
        {
            store.SetInt("TotalCoin", 100);
            Fill();
            for (int i = 0; i < 50; i++) store.SetString("note-" + i, new string('n', 2000));
            Assert.NotNull(store.WriteProblem);
            Free();
            // No retry asked for: the next write carries the pending ones with it.
            store.SetInt("TotalCoin", 200);
            Assert.Null(store.WriteProblem);
        }
        using var reopened = SaveStore.Open(_folder);
        Assert.Equal(200, reopened.GetInt("TotalCoin"));
        Assert.Equal(new string('n', 2000), reopened.GetString("note-49"));
    }
}
