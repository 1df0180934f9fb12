using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vask.Platform.Core;
using Vask.Platform.Input;

namespace Vask.Platform.Backends;

/// <summary>
/// Hears every press and release of the left mouse button as the window system reports it. The
/// window library keeps only the button's state at the end of each frame's event poll, so a touchpad
/// tap whose press and release arrive in the same poll would vanish. Its embedded windowing layer
/// (GLFW) is not exported, so the mouse button callback is found through the library's symbol table
/// and chained: the window library still sees every event. Where that cannot be done (another build,
/// another system), the frame falls back to reading the button's state.
/// </summary>
internal static unsafe class MouseEdges
{
    private static readonly List<PointerEdge> _edges = new();
    private static delegate* unmanaged<IntPtr, int, int, int, void> _previous;
    private static Func<Vector2, Vector2>? _toCanvas;

    /// <summary>Whether the callback is in place.</summary>
    public static bool Hooked { get; private set; }

    /// <summary>Installs the callback on the current window; <paramref name="toCanvas"/> turns window pixels into canvas units.</summary>
    public static void Install(Func<Vector2, Vector2> toCanvas)
    {
        _toCanvas = toCanvas;
        if (Hooked || !OperatingSystem.IsLinux()) return;
        try
        {
            var lib = LoadedPath("libraylib");
            if (lib == null) return;
            var symbols = ElfSymbols.Read(lib, "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext");
            if (symbols.Count < 3) return;
            var handle = NativeLibrary.Load(lib);
            var initWindow = NativeLibrary.GetExport(handle, "InitWindow");
            nint bias = initWindow - (nint)symbols["InitWindow"];
            var getContext = (delegate* unmanaged<IntPtr>)(bias + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)
                (bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = getContext();
            if (window == IntPtr.Zero) return;
            _previous = setCallback(window, &OnButton);
            Hooked = true;
        }
        catch (Exception ex) when (ex is IOException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Info($"mouse presses are read once a frame ({ex.Message})");
        }
    }

    /// <summary>The presses and releases since the last call, oldest first.</summary>
    public static void Take(List<PointerEdge> into)
    {
        into.Clear();
        into.AddRange(_edges);
        _edges.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            if (button == 0 && action is 0 or 1 && _toCanvas != null)
                _edges.Add(new PointerEdge(_toCanvas(Raylib.GetMousePosition()), action == 1));
        }
        catch (Exception) { /* an exception must not cross into native code */ }
        if (_previous != null) _previous(window, button, action, mods);
    }

    private static string? LoadedPath(string stem)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith(stem + ".so", StringComparison.Ordinal)) return path;
        }
        return null;
    }
}

/// <summary>Reads the values of named symbols from an ELF shared object's symbol tables.</summary>
internal static class ElfSymbols
{
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var want = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var bytes = File.ReadAllBytes(path);
        var d = bytes.AsSpan();
        if (d.Length < 64 || d[0] != 0x7F || d[1] != (byte)'E' || d[2] != (byte)'L' || d[3] != (byte)'F' || d[4] != 2 || d[5] != 1)
            throw new InvalidDataException("not a little-endian 64-bit ELF file");
        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(d[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(d[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(d[0x3C..]);
        for (int i = 0; i < shnum; i++)
        {
            var sh = d[(int)(shoff + (ulong)(i * shentsize))..];
            uint type = BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]);
            if (type != 2 && type != 11) continue; // the full symbol table and the dynamic one
            int offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            int size = (int)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            int entsize = (int)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
            if (entsize < 24) continue;
            var strSection = d[(int)(shoff + (ulong)(link * shentsize))..];
            int strOffset = (int)BinaryPrimitives.ReadUInt64LittleEndian(strSection[0x18..]);
            for (int s = offset; s + entsize <= offset + size; s += entsize)
            {
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(d[s..]);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(d[(s + 8)..]);
                if (value == 0) continue;
                var nameSpan = d[(strOffset + nameAt)..];
                int end = nameSpan.IndexOf((byte)0);
                var name = System.Text.Encoding.ASCII.GetString(nameSpan[..end]);
                if (want.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }
}
