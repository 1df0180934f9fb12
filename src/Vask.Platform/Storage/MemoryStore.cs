/*
 * Integers and texts share one dictionary, so a key holds a single value and a write of either
 * kind replaces the other.
 */
namespace Vask.Platform.Storage;

/// <summary>A store that lives in memory only (tests and tools that need no save).</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// The kind is not converted: after SetString("a", "5"), GetInt("a", 7) returns 7, though
    /// HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public void SetInt(string key, int value) => _values[key] = value;
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    /// <summary>
    /// A null still leaves the key present, where SqliteStore throws.
    /// </summary>
    public void SetString(string key, string value) => _values[key] = value ?? "";
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void Dispose() { }
}
