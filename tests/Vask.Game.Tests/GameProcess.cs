/*
 * Starts the built game DLL as a separate process for tests that need the real program. Run goes
 * through Start, collects both output streams and enforces a time limit, while Start alone hands
 * over a live process that the caller must end and dispose. Which program gets launched depends on
 * DISPLAY and on finding xvfb-run in PATH, both read again at each call.
 */
using System.Diagnostics;

namespace Vask.Game.Tests;

/// <summary>Runs the built game as its own process, the way a player starts it.</summary>
internal static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "vask-island.dll");

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string? XvfbRun => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(d => Path.Combine(d, "xvfb-run"))
        .FirstOrDefault(File.Exists);

    /// <summary>A window can be opened: there is a display, or Xvfb can make one for the game.</summary>
    public static bool CanOpenWindow => HasDisplay || XvfbRun != null;

    public static Process Start(IEnumerable<string> args, bool withDisplay = true)
    {
        // Without a display of our own, the game gets a virtual one.
        bool wrap = withDisplay && !HasDisplay && XvfbRun != null;
        // When wrapped, xvfb-run is the program and dotnet becomes one of its arguments, so its
        // own options must be added first, then dotnet, the DLL and the game's arguments.
        var psi = new ProcessStartInfo(wrap ? XvfbRun! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (wrap)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!withDisplay)
        {
            // The child inherits this process's environment, so both variables must go or it could
            // still find a screen.
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        return Process.Start(psi)!;
    }

    public static (int code, string stdout, string stderr) Run(IEnumerable<string> args, bool withDisplay = true, int timeoutMs = 60000)
    {
        using var p = Start(args, withDisplay);
        // Both pipes are drained while waiting: a child that fills an unread pipe blocks and would
        // never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            // Under xvfb-run the game is a child of the wrapper, so the whole tree has to be
            // killed.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit in time");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string TempFolder()
    {
        var d = Path.Combine(Path.GetTempPath(), "vask-proc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}
