/*
 * Turns the text of a cloud record into a filled BackupStruct, or into null with a reason. Parse
 * walks the top-level parts once, and Read checks each one against its KeyPreference catalogue
 * while filling the matching map, with ReadInt, ReadFloat or ReadString judging the values. The
 * first problem ends the parse, so a caller gets a complete record or none. Nothing here touches
 * the preference store; WriteToDevice does that once Parse has succeeded.
 */
using System.Text.Json;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Online;

// A record from the cloud is outside input: it is taken only when it is exactly the catalogue's shape.
public sealed partial class BackupStruct
{
    /// <summary>
    /// Compared with json.Length, so the limit counts UTF-16 characters: 262,144 of them.
    /// </summary>
    public const int MaxRecordBytes = 256 * 1024;
    public const int MaxStringLength = 256;

    /// <summary>
    /// The record the text holds, or null with the reason: not JSON, not the three maps, a key missing or not in
    /// the catalogue, a value of the wrong type, out of range or too long.
    /// </summary>
    public static BackupStruct? Parse(string json, out string failure)
    {
        failure = "";
        if (json.Length > MaxRecordBytes)
        {
            failure = $"the record is over {MaxRecordBytes} characters";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("the record is not a JSON object", out failure);
            var record = new BackupStruct();
            var seen = 0;
            foreach (var part in root.EnumerateObject())
            {
                seen++;
                var problem = part.Name switch
                {
                    nameof(keyInt) => Read(part.Value, KeyPreference.GetKeyInt(), record.keyInt, ReadInt),
                    nameof(keyFloat) => Read(part.Value, KeyPreference.GetKeyFloat(), record.keyFloat, ReadFloat),
                    nameof(keyString) => Read(part.Value, KeyPreference.GetKeyString(), record.keyString, ReadString),
                    _ => $"unknown part \"{Short(part.Name)}\"",
                };
                if (problem != null) return Fail(problem, out failure);
            }
            // Two parts give seen = 2 and fail here. An empty map is refused as well, so each of
            // the three catalogues must hold at least one key.
            if (seen != 3 || record.keyInt.Count == 0 || record.keyFloat.Count == 0 || record.keyString.Count == 0)
                return Fail("the record lacks one of keyInt, keyFloat, keyString", out failure);
            return record;
        }
        catch (Exception e) when (e is JsonException or ArgumentException) // a lone surrogate cannot become UTF-8
        {
            return Fail("not JSON: " + e.Message, out failure);
        }
    }

    /// <summary>
    /// Returns null on success, otherwise the reason. A failure can leave the map half filled,
    /// which does no harm because Parse then drops the whole record.
    /// </summary>
    private static string? Read<T>(JsonElement map, Dictionary<string, T> catalogue, Dictionary<string, T> into, Func<JsonElement, (bool ok, T value)> read)
    {
        if (map.ValueKind != JsonValueKind.Object) return "a part is not a JSON object";
        // A part already read has left entries behind, so a filled map means the same name came
        // before.
        if (into.Count > 0) return "a part appears twice";
        foreach (var entry in map.EnumerateObject())
        {
            if (!catalogue.ContainsKey(entry.Name)) return $"key \"{Short(entry.Name)}\" is not in the catalogue";
            if (into.ContainsKey(entry.Name)) return $"key \"{entry.Name}\" appears twice";
            var (ok, value) = read(entry.Value);
            if (!ok) return $"key \"{entry.Name}\" holds a wrong or out-of-range value";
            into[entry.Name] = value;
        }
        // Unknown and repeated keys are already ruled out, so only gaps remain. A key newly added
        // to the catalogue makes records uploaded before it fail here.
        var missing = catalogue.Keys.FirstOrDefault(k => !into.ContainsKey(k));
        return missing == null ? null : $"key \"{missing}\" is missing";
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number; 1.5 and
    /// 3000000000 give false.
    /// </summary>
    private static (bool, int) ReadInt(JsonElement e) => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? (true, v) : (false, 0);

    private static (bool, float) ReadFloat(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d)) return (false, 0f);
        var f = (float)d;
        // A number such as 1e39 fits a double but becomes infinity as a float, and is refused
        // here.
        return float.IsFinite(f) ? (true, f) : (false, 0f);
    }

    private static (bool, string) ReadString(JsonElement e) =>
        e.ValueKind == JsonValueKind.String && e.GetString() is { Length: <= MaxStringLength } s ? (true, s) : (false, "");

    /// <summary>
    /// Keeps a long name from the record from flooding the log line that carries the reason.
    /// </summary>
    private static string Short(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static BackupStruct? Fail(string reason, out string failure)
    {
        failure = reason;
        return null;
    }
}
