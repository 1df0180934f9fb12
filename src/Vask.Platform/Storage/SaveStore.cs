namespace Vask.Platform.Storage;

/// <summary>
/// Thrown when the save cannot be used at all: the file is someone else's database or a folder, or
/// its place cannot be written. The message is one line that says what and where; nothing in the
/// save folder has been changed.
/// </summary>
public sealed class SaveUnusableException : IOException
{
    public SaveUnusableException(string message) : base(message) { }
}

/// <summary>Opens the game's save: the folder lock first, then the database inside it.</summary>
public static class SaveStore
{
    /// <summary>
    /// Locks <paramref name="folder"/> and opens <see cref="SaveFolder.DatabaseFileName"/> in it.
    /// Disposing the store closes the file and then releases the lock.
    /// </summary>
    /// <exception cref="SaveInUseException">Another process has this save open; the save is untouched.</exception>
    /// <exception cref="SaveUnusableException">The save or its folder cannot be used; the files are as they were.</exception>
    public static SqliteStore Open(string folder)
    {
        var saveLock = SaveLock.Acquire(folder);
        try
        {
            return SqliteStore.Open(Path.Combine(saveLock.Folder, SaveFolder.DatabaseFileName), saveLock);
        }
        catch (SaveUnusableException)
        {
            saveLock.Abandon();
            throw;
        }
        catch
        {
            saveLock.Dispose();
            throw;
        }
    }
}
