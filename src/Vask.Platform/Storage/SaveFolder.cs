namespace Vask.Platform.Storage;

/// <summary>Where the player's save lives, and the names of the files in it.</summary>
public static class SaveFolder
{
    /// <summary>The folder under the user's data folder that holds the save.</summary>
    public const string AppFolderName = "vask-island";

    /// <summary>The SQLite file holding every stored value.</summary>
    public const string DatabaseFileName = "save.db";

    /// <summary>Held exclusively by the one process that has the save open.</summary>
    public const string LockFileName = "save.lock";

    /// <summary>
    /// Returns the save folder, created if needed: <paramref name="explicitDir"/> when given (the
    /// game's <c>--data-dir</c>), else <c>$XDG_DATA_HOME/vask-island</c>, else
    /// <c>~/.local/share/vask-island</c>.
    /// </summary>
    public static string Resolve(string? explicitDir) =>
        Resolve(explicitDir,
                Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? explicitDir, string? xdgDataHome, string home)
    {
        string folder = Locate(explicitDir, xdgDataHome, home);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnusableException($"the save folder {folder} cannot be created ({ex.Message.TrimEnd('.')})");
        }
        return folder;
    }

    /// <summary>
    /// The save folder as <see cref="Resolve(string?)"/> finds it, without creating anything.
    /// </summary>
    /// <exception cref="SaveUnusableException">Something other than a folder is in its place.</exception>
    public static string Locate(string? explicitDir) =>
        Locate(explicitDir,
               Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
               Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Locate(string? explicitDir, string? xdgDataHome, string home)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(explicitDir))
            folder = Path.GetFullPath(explicitDir);
        // A relative XDG_DATA_HOME is invalid by the XDG rules and must be ignored, otherwise the
        // save would move with the working directory.
        else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            folder = Path.Combine(xdgDataHome, AppFolderName);
        else if (!string.IsNullOrEmpty(home))
            folder = Path.Combine(home, ".local", "share", AppFolderName);
        else
            throw new SaveUnusableException("there is no save folder: neither --data-dir, XDG_DATA_HOME nor a home folder is set");

        // A file, a device such as /dev/null, or a folder with a file on its way.
        for (string? p = folder; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p)) break;
            if (File.Exists(p))
                throw new SaveUnusableException(p == folder
                    ? $"the save folder {folder} is a file, not a folder"
                    : $"the save folder {folder} cannot be made: {p} is a file");
        }
        return folder;
    }
}
