using Vask.Platform.Core;

namespace Vask.Platform.Storage;

/// <summary>The running app's save, for settings that the game reads and writes under their own keys.</summary>
public static class Prefs
{
    private static IKeyValueStore Store => Runtime.Current.Store;

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
