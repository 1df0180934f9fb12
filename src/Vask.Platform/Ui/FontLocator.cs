using System.Diagnostics;

namespace Vask.Platform.Ui;

/// <summary>
/// Finds a sans-serif TrueType font file on this machine, bold for titles and buttons, regular for
/// running text. The dependency-free Skia build cannot ask fontconfig itself, so the file is looked
/// up here once and loaded by path. A null answer means the caller falls back to its built-in font.
/// </summary>
public static class FontLocator
{
    private static readonly Lazy<string?> _bold = new(() => Locate(bold: true));
    private static readonly Lazy<string?> _regular = new(() => Locate(bold: false));

    // Tried in order when fontconfig is missing or answers with something unusable.
    internal static readonly string[] BoldFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/truetype/ubuntu/Ubuntu-B.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    internal static readonly string[] RegularFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/usr/share/fonts/truetype/ubuntu/Ubuntu-R.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    /// <summary>Path of a bold sans TrueType file, or null when the machine has none we know of.</summary>
    public static string? BoldFontPath => _bold.Value;

    /// <summary>Path of a regular-weight sans TrueType file, or null.</summary>
    public static string? RegularFontPath => _regular.Value;

    private static string? Locate(bool bold)
    {
        var asked = AskFontconfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
        if (asked != null && IsTrueType(asked)) return asked;
        return FirstExisting(bold ? BoldFallbacks : RegularFallbacks);
    }

    internal static string? FirstExisting(IEnumerable<string> candidates) =>
        candidates.FirstOrDefault(IsTrueType);

    // Raylib's loader and Skia both read .ttf/.otf; fontconfig may answer with a .pcf or a .pfb for
    // odd setups, which neither can use.
    internal static bool IsTrueType(string path) =>
        File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ||
         path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig(string pattern)
    {
        var exe = FindOnPath("fc-match");
        if (exe == null) return null;
        try
        {
            var psi = new ProcessStartInfo(exe)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var read = p.StandardOutput.ReadToEndAsync();
            // A cold font cache can make fc-match slow; start-up must not wait on it for long.
            if (!p.WaitForExit(1500))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            var file = read.Result.Trim();
            return file.Length > 0 ? file : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
