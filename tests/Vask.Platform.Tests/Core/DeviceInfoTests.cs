/*
 * Checks how DeviceInfo obtains its device id, machine model and language name. The id tests run
 * over an in-memory save, where reopening means building a new store on the same dictionary. The
 * model and language rules are tested through static methods with supplied input, so their results
 * don't depend on the machine running the tests.
 */
using System.Globalization;
using Vask.Platform.Core;
using Vask.Platform.Storage;

namespace Vask.Platform.Tests.Core;

public sealed class DeviceInfoTests
{
    /// <summary>A save kept in memory; a new instance over the same dictionary is a reopened save.</summary>
    private sealed class MemoryStore(Dictionary<string, object> file) : IKeyValueStore
    {
        /// <summary>
        /// A value stored under the key with another type counts as absent and gives the fallback.
        /// </summary>
        public int GetInt(string key, int fallback = 0) => file.TryGetValue(key, out var v) && v is int i ? i : fallback;
        public void SetInt(string key, int value) => file[key] = value;
        public string GetString(string key, string fallback = "") => file.TryGetValue(key, out var v) && v is string s ? s : fallback;
        public void SetString(string key, string value) => file[key] = value;
        public bool HasKey(string key) => file.ContainsKey(key);
        public void DeleteKey(string key) => file.Remove(key);
        public void Dispose() { }
    }

    /// <summary>
    /// The reader that returns null and the fixed culture keep this machine's own facts out of the
    /// id tests.
    /// </summary>
    private static DeviceInfo Open(Dictionary<string, object> file) =>
        new(new MemoryStore(file), "Vask Island", _ => null, CultureInfo.InvariantCulture);

    [Fact]
    public void Device_id_is_kept_by_the_save_and_differs_between_saves()
    {
        var save = new Dictionary<string, object>();
        string first = Open(save).DeviceId;
        string reopened = Open(save).DeviceId;
        string otherSave = Open([]).DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, reopened);
        // The id must be written to the save when it is first made, or a reopened save would
        // produce another one.
        Assert.Equal(first, save[DeviceInfo.DeviceIdKey]);
        Assert.NotEqual(first, otherSave);
    }

    [Fact]
    public void Facts_of_this_machine_are_filled_in()
    {
        // This constructor takes no reader or culture, so the values are the real machine's and
        // can only be checked for not being blank.
        var info = new DeviceInfo(new MemoryStore([]), "Vask Island");
        Assert.Equal("Vask Island", info.ProductName);
        Assert.False(string.IsNullOrWhiteSpace(info.OperatingSystem));
        Assert.False(string.IsNullOrWhiteSpace(info.Model));
        Assert.False(string.IsNullOrWhiteSpace(info.Language));
    }

    [Theory]
    [InlineData("ThinkPad X1 Carbon\n", "20XW", "ThinkPad X1 Carbon")]
    [InlineData("To Be Filled By O.E.M.\n", " B450M Pro4 \n", "B450M Pro4")]
    [InlineData("  \n", "NUC8BEB", "NUC8BEB")]
    [InlineData(null, "Default string", "Desktop")]
    [InlineData(null, null, "Desktop")]
    public void Model_comes_from_the_firmware_names_skipping_placeholders(string? product, string? board, string expected)
    {
        // Product name is preferred, then board name, then "Desktop". A product of only white
        // space falls through to the board, and the board's "Default string" counts as a
        // placeholder. Names come back trimmed.
        string? Read(string path) => path.EndsWith("product_name") ? product : path.EndsWith("board_name") ? board : null;
        Assert.Equal(expected, DeviceInfo.ModelFrom(Read));
    }

    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-CA", "French")]
    [InlineData("de", "German")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("", "English")]
    public void Language_is_the_english_name_of_the_language_without_its_region(string culture, string expected)
    {
        // The empty name is the invariant culture, whose own English name is not a real language,
        // so "English" is expected in its place.
        Assert.Equal(expected, DeviceInfo.LanguageName(CultureInfo.GetCultureInfo(culture)));
    }
}
