using System.Diagnostics;

namespace Vask.Game.Tests;

/// <summary>Runs the built game as its own process, the way a player starts it.</summary>
internal static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "vask-island.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static Process Start(IEnumerable<string> args, bool withDisplay = true)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!withDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        return Process.Start(psi)!;
    }

    public static (int code, string stdout, string stderr) Run(IEnumerable<string> args, bool withDisplay = true, int timeoutMs = 60000)
    {
        using var p = Start(args, withDisplay);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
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
