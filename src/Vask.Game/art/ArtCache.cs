using System.Reflection;
using System.Security.Cryptography;
using Vask.Platform.Ui;

namespace Vask.Game.Art;

/// <summary>
/// Where painted sprites are kept between runs: a folder under the user's cache folder named by the
/// art's version. The version is a hash of the painting code itself and of every sprite's name and
/// size, so a change to any painter starts a fresh folder and the old ones are removed.
/// </summary>
public static class ArtCache
{
    public const string Prefix = "sprites-";

    /// <summary>A short hash of the art code of this build and of the registered sprites.</summary>
    public static string Version(SpriteRegistry sprites)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var types = typeof(ArtCache).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(ArtCache).Namespace && t != typeof(ArtCache))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var t in types)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(t.FullName ?? t.Name));
            foreach (var m in t.GetMethods(all).Cast<MethodBase>().Concat(t.GetConstructors(all)).OrderBy(m => m.ToString(), StringComparer.Ordinal))
                if (m.GetMethodBody()?.GetILAsByteArray() is { } il) hash.AppendData(il);
        }
        foreach (var n in sprites.Names.OrderBy(n => n, StringComparer.Ordinal))
        {
            var d = sprites.Get(n)!;
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes($"{n}:{d.Width}x{d.Height};"));
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..16].ToLowerInvariant();
    }

    /// <summary>
    /// The cache folder for this version under <c>$XDG_CACHE_HOME/vask-island</c> (or
    /// <c>~/.cache/vask-island</c>), with the folders of other versions removed; null without a home.
    /// </summary>
    public static string? Folder(string version)
    {
        string? root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root) || !Path.IsPathFullyQualified(root))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) return null;
            root = Path.Combine(home, ".cache");
        }
        var app = Path.Combine(root, "vask-island");
        var folder = Path.Combine(app, Prefix + version);
        try
        {
            if (Directory.Exists(app))
                foreach (var old in Directory.EnumerateDirectories(app, Prefix + "*"))
                    if (!string.Equals(old, folder, StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
