using System.Globalization;
using System.Text.Json;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Storage;

/// <summary>Reading: typed getters, ranged getters that refuse what the game cannot have written, one warning per key.</summary>
public sealed partial class PreferenceStore
{
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out PreferenceValue v, defaultValue.ToString(CultureInfo.InvariantCulture)) ? v.intValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        TryGet(key, PreferenceKind.Float, out PreferenceValue v, defaultValue.ToString(CultureInfo.InvariantCulture)) ? v.floatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out PreferenceValue v, $"\"{defaultValue}\"") ? v.stringValue : defaultValue;

    /// <summary>The stored int when it lies in [<paramref name="min"/>, <paramref name="max"/>]; otherwise the default, with one log line.</summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        int value = GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        ReportRead(key, $"holds {value}, outside {min} to {max}; using the default {defaultValue}");
        return defaultValue;
    }

    /// <summary>The stored float when it is finite and lies in [<paramref name="min"/>, <paramref name="max"/>]; otherwise the default, with one log line.</summary>
    public float GetFloat(string key, float defaultValue, float min, float max)
    {
        float value = GetFloat(key, defaultValue);
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        ReportRead(key, string.Create(CultureInfo.InvariantCulture, $"holds {value}, outside {min} to {max}; using the default {defaultValue}"));
        return defaultValue;
    }

    /// <summary>The stored string when it is one of <paramref name="allowed"/>; otherwise the default, with one log line.</summary>
    public string GetString(string key, string defaultValue, IReadOnlyCollection<string> allowed)
    {
        string value = GetString(key, defaultValue);
        if (allowed.Contains(value)) return value;
        ReportRead(key, $"holds \"{Shorten(value)}\", which is not one of {string.Join(", ", allowed)}; using the default \"{defaultValue}\"");
        return defaultValue;
    }

    /// <summary>The entry under <paramref name="key"/> when it has the asked type; one warning per key when it has another.</summary>
    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value, string defaultText)
    {
        if (!entries.TryGetValue(Clean(key), out value)) return false;
        if (value.kind == kind) return true;
        ReportRead(key, $"holds {Article(value.kind)}, not {Article(kind)}; using the default {defaultText}");
        return false;
    }

    private static string Article(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "an int",
        PreferenceKind.Float => "a float",
        _ => "a string",
    };

    private void ReportRead(string key, string problem)
    {
        if (reportedReads.Add(key)) Debug.LogWarning($"Preference \"{Shorten(key)}\" in \"{filePath}\" {problem}.");
    }
}
