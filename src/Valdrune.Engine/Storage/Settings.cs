/*
 * Looks up the current host's settings on each call, so nothing is cached here.
 */
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Storage;

/// <summary>The current host's <see cref="SettingsFile"/>.</summary>
public static class Settings
{
    public static string GetString(string key, string defaultValue) => EngineHost.Current.settings.GetString(key, defaultValue);
}
