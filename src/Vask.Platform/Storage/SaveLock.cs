using System.Runtime.InteropServices;

namespace Vask.Platform.Storage;

/// <summary>
/// Thrown when another process already has the save folder open. The game prints the message and
/// exits; nothing in the save has been touched.
/// </summary>
public sealed class SaveInUseException : IOException
{
    public SaveInUseException(string folder)
        : base("Vask Island is already running with this save.") => Folder = folder;

    /// <summary>The save folder that is in use.</summary>
    public string Folder { get; }
}

/// <summary>
/// An exclusive OS lock on <see cref="SaveFolder.LockFileName"/> in a save folder, so that two game
/// processes never write the same save. The OS drops the lock when the process dies, however it
/// dies, so a crashed game never blocks the next start.
/// </summary>
public sealed partial class SaveLock : IDisposable
{
    private FileStream? _file;

    private SaveLock(string folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    /// <summary>The locked save folder.</summary>
    public string Folder { get; }

    /// <summary>Takes the lock, creating the folder and lock file if needed.</summary>
    /// <exception cref="SaveInUseException">Another process (or another open store) holds it.</exception>
    public static SaveLock Acquire(string folder)
    {
        folder = Path.GetFullPath(folder);
        string path = Path.Combine(folder, SaveFolder.LockFileName);
        bool folderWasThere = Directory.Exists(folder);
        bool lockWasThere = File.Exists(path);

        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is a share lock on Windows and an flock(LOCK_EX) on Unix.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (ex.GetType() == typeof(IOException) && IsHeldElsewhere(ex.HResult))
        {
            throw new SaveInUseException(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnusableException(
                Directory.Exists(path) ? $"the save's lock {path} is a folder, not a file"
                : $"the save's lock {path} cannot be written ({ex.Message.TrimEnd('.')})");
        }

        if (!OperatingSystem.IsWindows())
        {
            // The runtime's own flock can be switched off by an environment setting; take it
            // ourselves so the guarantee does not depend on how the process was started. On the
            // same descriptor this is a no-op when the runtime already holds it.
            int fd = (int)file.SafeFileHandle.DangerousGetHandle();
            if (Flock(fd, LockExclusive | LockNonBlocking) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                file.Dispose();
                if (IsHeldElsewhere(errno)) throw new SaveInUseException(folder);
                throw new SaveUnusableException($"the save's lock {path} cannot be taken (errno {errno})");
            }
        }

        // The pid is only for a person looking at the folder; the lock is what counts.
        try
        {
            file.SetLength(0);
            using (var w = new StreamWriter(file, leaveOpen: true)) w.Write(Environment.ProcessId);
            file.Flush();
        }
        catch (IOException)
        {
            // A full disk: the lock is held all the same, and the save says what it cannot write.
        }
        return new SaveLock(folder, file) { _createdFolder = !folderWasThere, _createdFile = !lockWasThere };
    }

    private bool _createdFolder, _createdFile;

    /// <summary>
    /// Releases the lock and removes what taking it created, for a save that turned out unusable:
    /// the folder is left as the player had it.
    /// </summary>
    public void Abandon()
    {
        string path = Path.Combine(Folder, SaveFolder.LockFileName);
        Dispose();
        try
        {
            if (_createdFile) File.Delete(path);
            if (_createdFolder && !Directory.EnumerateFileSystemEntries(Folder).Any()) Directory.Delete(Folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left behind; it holds nothing of the player's.
        }
    }

    /// <summary>Releases the lock. The lock file stays: deleting it would let a racing process lock
    /// a file that is about to vanish.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private const int LockExclusive = 2, LockNonBlocking = 4;

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    private static bool IsHeldElsewhere(int code)
    {
        if (OperatingSystem.IsWindows())
            return code is unchecked((int)0x80070020) or unchecked((int)0x80070021); // sharing, lock violation
        int wouldBlock = OperatingSystem.IsLinux() ? 11 : 35; // EWOULDBLOCK (EAGAIN)
        return code == wouldBlock;
    }
}
