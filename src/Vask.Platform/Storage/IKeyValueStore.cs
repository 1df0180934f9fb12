namespace Vask.Platform.Storage;

/// <summary>
/// The persistent key-value store: integers and texts per key. An absent integer reads 0, an absent
/// text reads "". Every write has reached the file when the call returns.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
}
