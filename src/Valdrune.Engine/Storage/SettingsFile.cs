using System.Text.Json;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Storage;

/// <summary>
/// "settings.json" in the data folder: a flat JSON object of text values that a maintainer or player may edit
/// by hand, such as the addresses of outside services. Each reader keeps its default in code and the file only
/// overrides it, so a missing file is the normal case. The game never writes it. It is read once; a damaged
/// file, or an entry that is not text, gives one warning and the defaults.
/// </summary>
public sealed class SettingsFile
{
    /// <summary>Settings are a few short lines; anything bigger is not ours.</summary>
    public const long MaxFileBytes = 64 * 1024;

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public SettingsFile(string filePath)
    {
        this.filePath = filePath;
        Load();
    }

    public string filePath { get; }

    /// <summary>The file's text for the key, or the default when the file does not set it.</summary>
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    // Editors that save "UTF-8 with BOM" put these three bytes first; the JSON reader refuses them.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private void Load()
    {
        try
        {
            var info = new FileInfo(filePath);
            if (!info.Exists) return;
            if (info.Length > MaxFileBytes)
            {
                Debug.LogWarning($"Settings file \"{filePath}\" is over {MaxFileBytes} bytes; the defaults are used.");
                return;
            }
            using var doc = JsonDocument.Parse(WithoutByteOrderMark(File.ReadAllBytes(filePath)));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning($"Settings file \"{filePath}\" is not a JSON object; the defaults are used.");
                return;
            }
            var skipped = new List<string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
                else skipped.Add(p.Name);
            }
            if (skipped.Count > 0)
                Debug.LogWarning($"Settings file \"{filePath}\": {string.Join(", ", skipped)} not text, their defaults are used.");
        }
        // Invalid UTF-8, or an escaped lone surrogate, passes the JSON reader and fails only when the text is taken.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            values.Clear();
            Debug.LogWarning($"Settings file \"{filePath}\" could not be read ({e.Message}); the defaults are used.");
        }
    }
}
