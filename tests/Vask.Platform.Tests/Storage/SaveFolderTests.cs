/*
 * Checks which folder SaveFolder.Resolve picks from an explicit directory, an XDG value and a home
 * folder, and that the folder exists afterwards.
 */
using Vask.Platform.Storage;

namespace Vask.Platform.Tests.Storage;

public sealed class SaveFolderTests : IDisposable
{
    private readonly TempSave _root = new();

    public void Dispose() => _root.Dispose();

    // Paths are relative to a temp root; "~" stands for the home folder given to the resolver.
    [Theory]
    [InlineData("custom/save", "xdg", "custom/save")]   // --data-dir wins
    [InlineData(null, "xdg", "xdg/vask-island")]
    [InlineData(null, null, "~/.local/share/vask-island")]
    [InlineData(null, "", "~/.local/share/vask-island")]
    [InlineData("", "xdg", "xdg/vask-island")]
    [InlineData(null, "relative/xdg", "~/.local/share/vask-island")] // a relative XDG_DATA_HOME is invalid
    public void ResolvesAndCreatesTheSaveFolder(string? explicitDir, string? xdg, string expected)
    {
        string home = Path.Combine(_root.Folder, "home");
        // Null, empty and "relative..." inputs pass through unchanged, since their form is what is
        // tested; others become absolute paths under the temp root.
        string? Under(string? p) =>
            string.IsNullOrEmpty(p) || p.StartsWith("relative") ? p : Path.Combine(_root.Folder, p);

        string folder = SaveFolder.Resolve(Under(explicitDir), Under(xdg), home);

        // "~/.local/share/vask-island" becomes home plus everything after the first two
        // characters; other expectations hang off the temp root.
        string want = expected.StartsWith("~/") ? Path.Combine(home, expected[2..]) : Path.Combine(_root.Folder, expected);
        Assert.Equal(Path.GetFullPath(want), folder);
        // Nothing here created the folder, so Resolve must have.
        Assert.True(Directory.Exists(folder));
    }
}
