using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Valdrune.Engine.Storage;

/// <summary>
/// Reading, encoding and atomically replacing a preference file. The file is one JSON object whose
/// members are typed entries: <c>{ "Coin": { "int": 120 }, "Volume": { "float": 0.5 }, "userName": { "string": "Ann" } }</c>.
/// Floats that JSON cannot hold are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is never shown in a browser; keep accented names readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static PreferenceReadResult Read(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return Directory.Exists(path) ? PreferenceReadResult.Unreadable("is a folder, not a file") : PreferenceReadResult.Missing;
            }
            // Sized before it is opened: a pipe or a device in its place reports no length, and opening a pipe
            // would wait for a writer forever.
            if (info.Length == 0) return PreferenceReadResult.Damaged("is empty");
            if (info.Length > PreferenceStore.MaxFileBytes) return PreferenceReadResult.Damaged($"is {info.Length} bytes, over the {PreferenceStore.MaxFileBytes >> 20} MB limit");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > PreferenceStore.MaxFileBytes) return PreferenceReadResult.Damaged($"is {stream.Length} bytes, over the {PreferenceStore.MaxFileBytes >> 20} MB limit");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (FileNotFoundException) { return PreferenceReadResult.Missing; }
        catch (DirectoryNotFoundException) { return PreferenceReadResult.Missing; }
        catch (UnauthorizedAccessException e) { return PreferenceReadResult.Unreadable($"cannot be read ({e.Message})"); }
        catch (Exception e) { return PreferenceReadResult.Damaged($"could not be read ({e.GetType().Name}: {e.Message})"); }
        return Decode(bytes);
    }

    public static PreferenceReadResult Decode(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (bytes.Span.Trim(" \t\r\n"u8).IsEmpty) return PreferenceReadResult.Damaged("is empty");
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return PreferenceReadResult.Damaged($"holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object of entries");
            }
            var entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            var dropped = new List<string>();
            foreach (JsonProperty member in root.EnumerateObject())
            {
                if (!TryGetName(member, out string key))
                {
                    dropped.Add("\uFFFD");
                    continue;
                }
                // A repeated key: the last one counts, as in most JSON readers.
                if (TryDecodeEntry(member.Value, out PreferenceValue value)) entries[key] = value;
                else
                {
                    entries.Remove(key);
                    dropped.Add(key);
                }
            }
            if (entries.Count == 0 && dropped.Count > 0) return PreferenceReadResult.Damaged($"has no readable entry among its {dropped.Count}");
            return PreferenceReadResult.Loaded(entries, dropped);
        }
        catch (JsonException e)
        {
            return PreferenceReadResult.Damaged($"is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})");
        }
        catch (Exception e)
        {
            return PreferenceReadResult.Damaged($"could not be decoded ({e.GetType().Name}: {e.Message})");
        }
    }

    public static byte[] Encode(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            // Sorted so that the same values always give the same file.
            foreach (KeyValuePair<string, PreferenceValue> entry in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(entry.Key);
                PreferenceValue value = entry.Value;
                switch (value.kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber(IntTag, value.intValue);
                        break;
                    case PreferenceKind.Float when float.IsFinite(value.floatValue):
                        writer.WriteNumber(FloatTag, value.floatValue);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteString(FloatTag, float.IsNaN(value.floatValue) ? "NaN" : value.floatValue > 0 ? "Infinity" : "-Infinity");
                        break;
                    default:
                        writer.WriteString(StringTag, value.stringValue);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes "&lt;path&gt;.tmp", forces it to disk, renames it over the file and forces the folder's entry to disk.
    /// With <paramref name="keepPrevious"/> the old file becomes "&lt;path&gt;.bak" (linked before the rename, so the
    /// file itself is never missing); without it the backup is left alone. When the backup cannot be kept (a
    /// folder or a locked file in its place) the file is still written: the reason comes back, else null.
    /// </summary>
    public static string? WriteAtomic(string path, ReadOnlySpan<byte> bytes, bool keepPrevious)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temp = TempPath(path);
        // Whatever stands in the temporary's place (a stale copy, a link, a pipe) goes; the write makes a new file.
        File.Delete(temp);
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        string? backupProblem = null;
        try
        {
            if (keepPrevious && File.Exists(path)) File.Replace(temp, path, path + ".bak", ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (keepPrevious && e is IOException or UnauthorizedAccessException && File.Exists(temp))
        {
            backupProblem = $"the previous copy could not be kept as \"{Path.GetFileName(path)}.bak\" ({e.GetType().Name}: {e.Message})";
            File.Move(temp, path, overwrite: true);
        }
        DirectorySync.Flush(folder);
        return backupProblem;
    }

    /// <summary>"&lt;path&gt;.tmp", or a name of this process's own when a folder stands in that place.</summary>
    private static string TempPath(string path)
    {
        string temp = path + ".tmp";
        return Directory.Exists(temp) ? $"{path}.{Environment.ProcessId}.tmp" : temp;
    }

    private static bool TryGetName(JsonProperty member, out string name)
    {
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryDecodeEntry(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object) return false;
        JsonProperty tagged = default;
        int count = 0;
        foreach (JsonProperty member in entry.EnumerateObject())
        {
            tagged = member;
            if (++count > 1) return false;
        }
        if (count != 1) return false;
        JsonElement raw = tagged.Value;
        if (tagged.NameEquals(IntTag))
        {
            if (raw.ValueKind != JsonValueKind.Number || !raw.TryGetInt32(out int i)) return false;
            value = PreferenceValue.Of(i);
            return true;
        }
        if (tagged.NameEquals(FloatTag))
        {
            if (!TryGetFloat(raw, out float f)) return false;
            value = PreferenceValue.Of(f);
            return true;
        }
        if (tagged.NameEquals(StringTag))
        {
            if (raw.ValueKind != JsonValueKind.String) return false;
            try { value = PreferenceValue.Of(raw.GetString()!); }
            catch (InvalidOperationException) { return false; } // an escaped lone surrogate or bad UTF-8
            return true;
        }
        return false;
    }

    private static bool TryGetFloat(JsonElement raw, out float value)
    {
        value = 0;
        if (raw.ValueKind == JsonValueKind.Number) return raw.TryGetSingle(out value) && float.IsFinite(value);
        if (raw.ValueKind != JsonValueKind.String) return false;
        if (raw.ValueEquals("NaN")) value = float.NaN;
        else if (raw.ValueEquals("Infinity")) value = float.PositiveInfinity;
        else if (raw.ValueEquals("-Infinity")) value = float.NegativeInfinity;
        else return false;
        return true;
    }
}
