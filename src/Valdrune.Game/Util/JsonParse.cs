using System.Text.Json;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Util;

/// <summary>The JSON text of an object and back: public fields and properties, as the saved records are written.</summary>
public static class JsonParse
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType(), Options);

    /// <summary>The object the text describes, or the type's default (with a log line) when the text is not valid JSON of it.</summary>
    public static T? FromJson<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Debug.LogError($"JsonParse: not a {typeof(T).Name}: {e.Message}");
            return default;
        }
    }
}
