/*
 * Starts the real program with bad options, a dead display, a broken settings file or an unusable
 * save, and checks the exit code and the message. Most cases use the private Run, which sets
 * DISPLAY to a number without a server, so they need no window. The exit codes tell the causes
 * apart: 64 for options, 2 for the display, 74 for the save. Options are refused before the
 * display is tried, and the settings are read before it too, which lets these tests share the dead
 * display.
 */
using System.Diagnostics;

namespace Vask.Game.Tests;

/// <summary>
/// The game started as a player starts it, with what it cannot run with: each time one line saying
/// what is wrong, an exit code of its own, and nothing written.
/// </summary>
public sealed class LaunchRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own folder, removed in
    /// Dispose.
    /// </summary>
    private readonly string _root = GameProcess.TempFolder();

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Only named here, not created, so its existence after a run shows that the game wrote
    /// something.
    /// </summary>
    private string SaveDir => Path.Combine(_root, "save");

    [Fact]
    public void ADisplayThatIsSetButDeadIsSaidInOneLineWithExitTwoAndNothingWritten()
    {
        var (code, stderr) = Run(new[] { "--data-dir", SaveDir, "--frames", "5" }, display: DeadDisplay());
        Assert.Equal(2, code);
        Assert.Matches(@"^vask-island: Vask Island cannot open the display :\d+: no X server answers there\.$", stderr.Trim());
        Assert.False(Directory.Exists(SaveDir));
    }

    /// <summary>
    /// FILE, MISSING and ROOT are replaced in the test body, as attribute values must be constants
    /// and the folder is new for each case. A null value passes the option alone.
    /// </summary>
    [Theory]
    [InlineData("--skip-tutoral", null, "unknown option --skip-tutoral: did you mean --skip-tutorial?")]
    [InlineData("--bogus", null, "unknown option --bogus")]
    [InlineData("--time-offset", "99999999999d", "is too far")]
    [InlineData("--time-offset", "3000000d", "outside the years")]
    [InlineData("--time-offset", "-800000d", "outside the years")]
    [InlineData("--frames", "0", "--frames needs a positive whole number")]
    [InlineData("--data-dir", "FILE", "is a file, not a folder")]
    [InlineData("--data-dir", "/dev/null", "is a file, not a folder")]
    [InlineData("--screenshot", "MISSING/shot.png", "does not exist")]
    [InlineData("--screenshot", "ROOT", "is a folder")]
    [InlineData("--scene", "Nowhere", "no scene named \"Nowhere\"")]
    [InlineData("--script", "30:wave PlayButton", "cannot read")]
    public void ABadOptionOrValueIsSaidInOneLineWithTheUsageCodeBeforeAnythingIsWritten(string option, string? value, string says)
    {
        string file = Path.Combine(_root, "a-file");
        // A real file is needed for the case where the data folder turns out to be a file.
        File.WriteAllText(file, "not a folder");
        var args = new List<string> { option };
        if (value != null) args.Add(value.Replace("FILE", file).Replace("MISSING", Path.Combine(_root, "missing")).Replace("ROOT", _root));
        // The other cases name a save folder of their own, so that the check for nothing written
        // looks in the right place.
        if (option != "--data-dir") args.AddRange(new[] { "--data-dir", SaveDir });

        // The display is dead too: the options are refused before it is looked at.
        var (code, stderr) = Run(args, display: DeadDisplay());
        Assert.Equal(64, code);
        // Single fails on an empty output as well as on a second line, such as a stack trace.
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("vask-island: ", line);
        Assert.Contains(says, line);
        Assert.False(Directory.Exists(SaveDir));
        // A refused screenshot path must not have its folder created on the way.
        Assert.False(Directory.Exists(Path.Combine(_root, "missing")));
    }

    [Fact]
    public void ABrokenSettingsFileIsNamedWithWhereItBreaksAndTheGameGoesOn()
    {
        string config = Path.Combine(_root, "config");
        string file = Path.Combine(config, "vask-island", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{\n  \"AppId\": \"abc\",\n  oops\n}\n");

        // XDG_CONFIG_HOME points the game at this settings file and keeps the user's own out of
        // the test.
        var (code, stderr) = Run(new[] { "--data-dir", SaveDir }, display: DeadDisplay(), env: ("XDG_CONFIG_HOME", config));
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"vask-island: settings file {file} is not valid JSON at line 3, column 3; starting with the other settings", lines[0]);
        // It went on as far as this machine lets it: to the display.
        Assert.Equal(2, code);
    }

    [Fact]
    public void ASaveThatCannotBeUsedIsSaidInOneLineWithItsOwnCode()
    {
        if (!GameProcess.CanOpenWindow) return;
        // A folder takes the name of the save file, so the database can't be opened there.
        Directory.CreateDirectory(Path.Combine(SaveDir, "save.db"));
        var (code, stdout, stderr) = GameProcess.Run(new[] { "--data-dir", SaveDir, "--frames", "5" });
        // The output goes into the message, as the code alone wouldn't tell why the game ended
        // otherwise.
        Assert.True(code == 74, $"exit {code}: {stdout} {stderr}");
        Assert.Contains($"vask-island: the save {Path.Combine(SaveDir, "save.db")} is a folder, not a file", stderr);
        // The folder must still be the only entry, so the game left no other files beside it.
        Assert.Equal(new[] { "save.db" }, Directory.GetFileSystemEntries(SaveDir).Select(Path.GetFileName));
    }

    [Fact]
    public void HelpListsTheScenesAndTheScriptVerbs()
    {
        // Help has to work on a machine without a screen, so both display variables are removed.
        var (code, stdout, _) = GameProcess.Run(new[] { "--help" }, withDisplay: false);
        Assert.Equal(0, code);
        Assert.Contains("Scenes for --scene: Boot, Launch, MainMenuVask", stdout);
        foreach (string verb in new[] { "tap NAME", "key KEY", "point X,Y", "swipe X1,Y1 X2,Y2" }) Assert.Contains(verb, stdout);
    }

    // A display number no X server listens on.
    private static string DeadDisplay()
    {
        // A server normally leaves a socket and a lock file for its number. The first number from
        // 150 up with neither is taken, so 150 in use gives :151.
        for (int n = 150; ; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return ":" + n;
    }

    /// <summary>
    /// GameProcess.Run can't set variables for the child, so this starts the process itself with
    /// the given display and, if wanted, one more variable.
    /// </summary>
    private static (int code, string stderr) Run(IEnumerable<string> args, string display, (string, string)? env = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(GameProcess.GameDll);
        foreach (string a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        // Without this the game could open a window through Wayland and never touch the dead
        // display.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // The pattern doesn't match null, so without an extra variable nothing is set.
        if (env is var (k, v)) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Standard output is drained in the background while the next line reads the errors, so
        // neither pipe can fill up and stall the game.
        var stdout = p.StandardOutput.ReadToEndAsync();
        string stderr = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(60000)) { p.Kill(true); throw new TimeoutException("the game did not exit"); }
        _ = stdout.Result;
        return (p.ExitCode, stderr);
    }
}
