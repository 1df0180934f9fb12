using System.Globalization;
using System.Runtime.InteropServices;
using Vask.Platform.Storage;

namespace Vask.Platform.Core;

/// <summary>
/// Facts about the machine the game runs on, read once: a device id that stays the same for this
/// save, the operating system, the machine model, the product name and the system language.
/// </summary>
public sealed class DeviceInfo
{
    /// <summary>Store key that keeps the device id; game keys never use the "vask." prefix.</summary>
    public const string DeviceIdKey = "vask.device_id";

    /// <summary>Used when the machine does not say what it is.</summary>
    public const string UnknownModel = "Desktop";

    private static readonly string[] DmiFiles =
    [
        "/sys/devices/virtual/dmi/id/product_name",
        "/sys/devices/virtual/dmi/id/board_name",
    ];

    // Firmware fills these in when the maker did not; they say nothing about the machine.
    private static readonly string[] PlaceholderModels =
    [
        "To Be Filled By O.E.M.", "To be filled by O.E.M.", "System Product Name", "Default string",
        "Not Applicable", "None", "N/A", "O.E.M.", "Type1ProductConfigId",
    ];

    /// <summary>Reads the facts, creating and storing the device id on first use of this save.</summary>
    public DeviceInfo(IKeyValueStore store, string productName)
        : this(store, productName, ReadFileOrNull, CultureInfo.CurrentUICulture) { }

    internal DeviceInfo(IKeyValueStore store, string productName, Func<string, string?> readFile, CultureInfo uiCulture)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(productName);
        DeviceId = LoadOrCreateId(store);
        OperatingSystem = RuntimeInformation.OSDescription;
        Model = System.OperatingSystem.IsLinux() ? ModelFrom(readFile) : UnknownModel;
        ProductName = productName;
        Language = LanguageName(uiCulture);
    }

    /// <summary>32 lower-case hex digits, the same every time this save is opened.</summary>
    public string DeviceId { get; }

    /// <summary>The operating system description, such as "Ubuntu 24.04.1 LTS".</summary>
    public string OperatingSystem { get; }

    /// <summary>The machine model as its firmware names it, or "Desktop".</summary>
    public string Model { get; }

    /// <summary>The product name given at start.</summary>
    public string ProductName { get; }

    /// <summary>The English name of the system language, such as "English" or "French".</summary>
    public string Language { get; }

    private static string LoadOrCreateId(IKeyValueStore store)
    {
        string id = store.GetString(DeviceIdKey).Trim();
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        store.SetString(DeviceIdKey, id);
        return id;
    }

    internal static string ModelFrom(Func<string, string?> readFile)
    {
        foreach (var path in DmiFiles)
        {
            string? name = readFile(path)?.Trim();
            if (!string.IsNullOrEmpty(name) && !PlaceholderModels.Contains(name, StringComparer.OrdinalIgnoreCase))
                return name;
        }
        return UnknownModel;
    }

    internal static string LanguageName(CultureInfo culture)
    {
        // "fr-CA" and "fr-FR" are both "French": the language, not the region.
        var c = culture;
        while (!c.IsNeutralCulture && !Equals(c, CultureInfo.InvariantCulture)) c = c.Parent;
        // The invariant culture (C or POSIX locale) is the English of the system messages.
        return Equals(c, CultureInfo.InvariantCulture) ? "English" : c.EnglishName;
    }

    private static string? ReadFileOrNull(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
