/*
 * Checks that a save has one holder at a time, both across processes and within one. Child
 * processes hold, try to open or are killed on the same folder, and StoreChild.WaitFor makes the
 * test wait until the holder has the save. A hash of the database files shows whether a refused
 * opener touched them.
 */
using System.Security.Cryptography;
using Vask.Platform.Storage;
using Vask.StoreChild;

namespace Vask.Platform.Tests.Storage;

/// <summary>Only one game process at a time writes a save.</summary>
public sealed class SaveLockTests : IDisposable
{
    private const string InUse = "Vask Island is already running with this save.";
    private readonly TempSave _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void ASaveHeldByAnotherProcessCannotBeOpenedAndIsLeftUntouched()
    {
        const int n = 20;
        using var holder = StoreChild.Start("hold", _save.Folder, n.ToString());
        holder.WaitFor("holding");
        // Taken only once the child reports that it is holding, so its own setup writes are
        // already included.
        string before = Fingerprint();

        var ex = Assert.Throws<SaveInUseException>(() => _save.Open());
        Assert.Equal(InUse, ex.Message);

        // A third process, as a second game start would be: it says why and exits non-zero.
        using (var other = StoreChild.Start("open", _save.Folder))
        {
            // Exit code 3 is what the child gives for a save in use; any other code means it ended
            // differently.
            Assert.Equal(3, other.WaitForExit());
            Assert.Contains(InUse, other.ReadStandardError());
        }

        // Compared while the holder is still open, because closing a database may fold the WAL
        // into it and change the files.
        Assert.Equal(before, Fingerprint());
        Assert.Empty(_save.BrokenFiles());

        Assert.Equal(0, holder.Release());
        // Opens only after Release has seen the child exit.
        using var store = _save.Open();
        for (int i = 0; i < n; i++)
            Assert.Equal(ChildValues.TextValue(i), store.GetString(ChildValues.TextKey(i), "absent"));
    }

    [Fact]
    public void ASaveIsOpenOnceEvenWithinOneProcess()
    {
        var first = _save.Open();
        Assert.Throws<SaveInUseException>(() => _save.Open());
        // Disposed by hand, since the second open below depends on it.
        first.Dispose();
        using var second = _save.Open();
    }

    [Fact]
    public void AKilledHolderDoesNotBlockTheNextStart()
    {
        using (var holder = StoreChild.Start("hold", _save.Folder, "1"))
        {
            holder.WaitFor("holding");
            // Kill returns only after the process has gone, so the open below does not race with
            // its exit.
            holder.Kill();
        }
        using var store = _save.Open();
        Assert.Equal(ChildValues.IntValue(0), store.GetInt(ChildValues.IntKey(0)));
    }

    // Everything SQLite keeps for the save, so any write or checkpoint by a refused opener shows.
    private string Fingerprint() => string.Join(",",
        new[] { "", "-wal", "-shm" }
            .Select(s => _save.DatabasePath + s)
            .Where(File.Exists)
            .Select(p => $"{Path.GetFileName(p)}:{Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p)))}"));
}
