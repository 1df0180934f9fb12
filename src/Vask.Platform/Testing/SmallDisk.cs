using System.Diagnostics;

namespace Vask.Platform.Testing;

/// <summary>
/// A small file system of its own (a size-limited tmpfs) for tests of a full or read-only disk.
/// Mounting needs the rights of an administrator; where they are missing <see cref="TryMount"/>
/// gives null and a test falls back to a fault injected beneath the store.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly List<string> _fillers = new();

    private SmallDisk(string folder) => Folder = folder;

    /// <summary>The mount point: an empty folder on the small disk.</summary>
    public string Folder { get; }

    /// <summary>Mounts a tmpfs of <paramref name="bytes"/> under the temp folder; null when this machine does not allow it.</summary>
    public static SmallDisk? TryMount(long bytes = 1 << 20)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("VASK_NO_MOUNT") == "1") return null;
        string folder = Path.Combine(Path.GetTempPath(), "vask-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", folder) == 0) return new SmallDisk(folder);
        Directory.Delete(folder);
        return null;
    }

    /// <summary>Takes every free byte, as a full disk has none.</summary>
    public void Fill()
    {
        string path = Path.Combine(Folder, $"filler-{_fillers.Count}");
        _fillers.Add(path);
        var block = new byte[4096];
        using var f = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException)
        {
            // No space left: just what was wanted.
        }
    }

    /// <summary>Gives the space back.</summary>
    public void Free()
    {
        foreach (string f in _fillers) File.Delete(f);
        _fillers.Clear();
    }

    /// <summary>Remounts the disk read-only (true) or writable again (false).</summary>
    public bool SetReadOnly(bool readOnly) =>
        Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Folder) == 0;

    public void Dispose()
    {
        SetReadOnly(false);
        if (Run("umount", Folder) != 0) Run("umount", "-l", Folder);
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }

    private static int Run(string file, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (string a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
