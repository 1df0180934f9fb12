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
            throw new InvalidOperationException(
                "No save folder: neither --data-dir, XDG_DATA_HOME nor a home folder is set.");

        Directory.CreateDirectory(folder);
        return folder;
    }
}
