using Valdrune.Engine.Core;

namespace Valdrune.Engine.Storage;

/// <summary>The current host's preference store. Changes reach the disk at the end of the frame that made them.</summary>
public static class Prefs
{
    private static PreferenceStore store => EngineHost.Current.prefs;

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    /// <summary>The stored value when it lies in [min, max] (finite, for floats); else the default, with one log line naming the key.</summary>
    public static int GetInt(string key, int defaultValue, int min, int max) => store.GetInt(key, defaultValue, min, max);
    public static float GetFloat(string key, float defaultValue, float min, float max) => store.GetFloat(key, defaultValue, min, max);
    public static string GetString(string key, string defaultValue, IReadOnlyCollection<string> allowed) => store.GetString(key, defaultValue, allowed);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    /// <summary>Writes now instead of at the end of the frame.</summary>
    public static void Save() => store.Flush();
}
