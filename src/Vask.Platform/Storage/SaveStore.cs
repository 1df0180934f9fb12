namespace Vask.Platform.Storage;

/// <summary>Opens the game's save: the folder lock first, then the database inside it.</summary>
public static class SaveStore
{
    /// <summary>
    /// Locks <paramref name="folder"/> and opens <see cref="SaveFolder.DatabaseFileName"/> in it.
    /// Disposing the store closes the file and then releases the lock.
    /// </summary>
    /// <exception cref="SaveInUseException">Another process has this save open; the save is untouched.</exception>
    public static SqliteStore Open(string folder)
    {
        var saveLock = SaveLock.Acquire(folder);
        try
        {
            return SqliteStore.Open(Path.Combine(saveLock.Folder, SaveFolder.DatabaseFileName), saveLock);
        }
        catch
        {
            saveLock.Dispose();
            throw;
        }
    }
}
