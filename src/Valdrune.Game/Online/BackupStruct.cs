using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;
using Valdrune.Game.Util;

namespace Valdrune.Game.Online;

/// <summary>
/// The cloud backup record: every catalogue key of <see cref="KeyPreference"/> with the device's value, in
/// catalogue order. Written as {"keyInt":{..},"keyFloat":{..},"keyString":{..}}.
/// </summary>
public sealed partial class BackupStruct
{
    public Dictionary<string, int> keyInt = new();
    public Dictionary<string, float> keyFloat = new();
    public Dictionary<string, string> keyString = new();

    public void LoadFromDevice()
    {
        foreach (var (key, fallback) in KeyPreference.GetKeyInt()) keyInt[key] = Prefs.GetInt(key, fallback);
        foreach (var (key, fallback) in KeyPreference.GetKeyFloat()) keyFloat[key] = Prefs.GetFloat(key, fallback);
        foreach (var (key, fallback) in KeyPreference.GetKeyString()) keyString[key] = Prefs.GetString(key, fallback);
    }

    /// <summary>Every entry into the preference store, then one flush: a crash leaves the old values or all the new ones.</summary>
    public void WriteToDevice()
    {
        foreach (var (key, value) in keyInt) Prefs.SetInt(key, value);
        foreach (var (key, value) in keyFloat) Prefs.SetFloat(key, value);
        foreach (var (key, value) in keyString) Prefs.SetString(key, value);
        Prefs.Save();
    }

    public string ToJson() => JsonParse.ToJson(this);

    /// <summary>The record of a device that never wrote a key: every catalogue default.</summary>
    public static BackupStruct CatalogueDefaults()
    {
        var b = new BackupStruct();
        foreach (var (k, v) in KeyPreference.GetKeyInt()) b.keyInt[k] = v;
        foreach (var (k, v) in KeyPreference.GetKeyFloat()) b.keyFloat[k] = v;
        foreach (var (k, v) in KeyPreference.GetKeyString()) b.keyString[k] = v;
        return b;
    }
}
