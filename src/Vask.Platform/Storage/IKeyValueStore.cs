namespace Vask.Platform.Storage;

/// <summary>
/// The persistent key-value store: integers and texts per key. An absent integer reads 0, an absent
/// text reads "". Every write has reached the file when the call returns, unless the store says
/// otherwise through <see cref="WriteProblem"/>.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>
    /// Groups the writes made until the returned scope is disposed into one unit: the file gets all of
    /// them or none. Scopes nest; the outermost one writes.
    /// </summary>
    IDisposable Batch() => NoBatch.Instance;

    /// <summary>
    /// Why the last writes could not reach the file (for the player, e.g. "the disk is full"), or null
    /// when everything written is on disk. The values are kept in memory meanwhile.
    /// </summary>
    string? WriteProblem => null;

    /// <summary>Tries again to write what could not be written; true when everything is on disk.</summary>
    bool RetryWrites() => true;
}

internal sealed class NoBatch : IDisposable
{
    public static readonly NoBatch Instance = new();
    public void Dispose() { }
}
