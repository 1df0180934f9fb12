using System.Runtime.InteropServices;

namespace Vask.Platform.Backends;

/// <summary>
/// Keeps the C heap from holding on to memory the game is done with. Painted sprites pass through
/// large short-lived buffers; by default the C library raises its threshold for giving such buffers
/// straight back to the system each time one is freed, and keeps a heap per painting thread, so the
/// resident size stays near its peak long after the pixels are uploaded.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3, ArenaMax = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Big buffers come from and go back to the system; at most two heaps are shared by the threads.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(MmapThreshold, 256 * 1024);
            MallOpt(ArenaMax, 2);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Hands freed pages of the C heap back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
