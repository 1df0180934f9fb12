using System.Runtime.InteropServices;

namespace Vask.Platform.Backends;

/// <summary>
/// Says whether a window can be opened before the window library tries: on a display that is set
/// but dead, the library crashes the process instead of failing.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise one line saying why not.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        string wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
        if (display.Length == 0 && wayland.Length == 0)
            return "Vask Island needs a display: no DISPLAY or WAYLAND_DISPLAY is set.";
        // Wayland alone is left to the window library, which knows its own ways there.
        if (display.Length == 0) return null;

        IntPtr connection;
        try
        {
            // The X library prints the server's refusal on standard error; the game says it in its own line.
            int saved = Quiet();
            try { connection = XOpenDisplay(IntPtr.Zero); }
            finally { Restore(saved); }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No X library to ask: the window library will say what it finds.
            return null;
        }
        if (connection == IntPtr.Zero)
            return $"Vask Island cannot open the display {display}: no X server answers there.";
        XCloseDisplay(connection);
        return null;
    }

    private static int Quiet()
    {
        int saved = Dup(2);
        int devNull = Open("/dev/null", 1);
        if (saved >= 0 && devNull >= 0) Dup2(devNull, 2);
        if (devNull >= 0) Close(devNull);
        return saved;
    }

    private static void Restore(int saved)
    {
        if (saved < 0) return;
        Dup2(saved, 2);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
