using System.Globalization;
using System.Text;
using System.Text.Json;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Storage;

/// <summary>
/// The key-value store for everything the game remembers between runs: int, float and string values by
/// key, kept in memory and written to one JSON file by <see cref="Flush"/> (see <see cref="PreferenceFile"/>
/// for the layout). A key holds one value of one type; reading it as another type gives the default.
/// Keys and strings round-trip exactly, except a lone UTF-16 surrogate, which cannot be stored in UTF-8 and
/// becomes U+FFFD as soon as it is set, so memory and file always agree.
/// <para>
/// Writing: "&lt;file&gt;.tmp" is written and forced to disk, the current file is kept as "&lt;file&gt;.bak" and
/// the temporary file is renamed over it, so a crash at any moment leaves a complete file. A failed write
/// (disk full, no permission) logs one warning per kind of failure and leaves the values dirty for the next try.
/// When only the backup cannot be kept (a folder or a locked file in its place) the file is written all the same,
/// with one warning. After a key is deleted the backup is written too, so the deleted value does not come back.
/// </para>
/// <para>
/// Loading never throws. A missing file is an empty store. A damaged file (unreadable, not JSON, not an
/// object, no readable entry, over <see cref="MaxFileBytes"/>) is moved aside as "&lt;file&gt;.damaged"
/// and the store starts from "&lt;file&gt;.bak", else from defaults; a missing file next to a backup also
/// starts from the backup. Entries that are not a well-formed int, float or string inside an otherwise
/// readable file are dropped and the rest kept, since that file is still the newest copy; an entry the backup
/// holds that the file lacks, could not read or holds as another type is taken from the backup (the game never
/// deletes a key, so a missing one is damage). A file that exists but may not be read (permissions) is left
/// exactly as it is: the store starts from the backup and writes nothing this run, since writing would replace
/// values it could not see. Each load logs at most one warning, naming the file and what was wrong. After
/// starting from a backup or defaults the store is dirty, so the next flush writes a sound file without touching
/// the good backup.
/// </para>
/// <para>
/// Reading a key stored as another type, or (with the ranged getters) a value outside what the game can
/// produce, gives the default and logs one warning naming the key.
/// </para>
/// Not thread-safe: the game and the engine host use it from the main thread.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Nothing the game stores comes near this; a bigger file is taken as damaged rather than read into memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private const int DroppedKeysNamed = 3;

    private readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedWriteFailures = [];
    private readonly HashSet<string> reportedReads = new(StringComparer.Ordinal);
    /// <summary>False while the file on disk is missing or damaged, so a flush must not make it the backup.</summary>
    private bool fileIsSound;
    /// <summary>Why nothing may be written this run (the file exists but could not be read), or null.</summary>
    private string? writeBlocked;
    /// <summary>A key was deleted since the last write: the backup still holds it and must be rewritten too.</summary>
    private bool deletedSinceWrite;
    private bool backupProblemReported;

    public PreferenceStore(string filePath)
    {
        this.filePath = Path.GetFullPath(filePath);
        try { Directory.CreateDirectory(Path.GetDirectoryName(this.filePath)!); }
        catch (Exception) { } // reported by the first flush, which tries again
        Load();
    }

    public string filePath { get; }

    /// <summary>Raised with the exact bytes about to become the file (the kill test's child reports each write).</summary>
    public event Action<byte[]>? writing;

    /// <summary>Raised once the bytes last announced by <see cref="writing"/> are the file.</summary>
    public event Action? written;

    /// <summary>True when a value changed since the last successful write.</summary>
    public bool isDirty { get; private set; }

    private string backupPath => filePath + ".bak";
    private string damagedPath => filePath + ".damaged";

    /// <summary>Replaces the values in memory with the file's (or its backup's, see the class notes).</summary>
    public void Load()
    {
        entries.Clear();
        isDirty = false;
        fileIsSound = false;
        writeBlocked = null;
        deletedSinceWrite = false;
        PreferenceReadResult main = PreferenceFile.Read(filePath);
        if (main.entries != null)
        {
            Take(main.entries);
            fileIsSound = true;
            var notes = new List<string>();
            if (main.droppedKeys.Count > 0) notes.Add(DroppedText(main.droppedKeys, "that are not an int, float or string"));
            if (RestoreFromBackup() is { } restored) notes.Add(restored);
            if (notes.Count > 0) Debug.LogWarning($"Preference file \"{filePath}\": {string.Join("; ", notes)}.");
            return;
        }
        var line = new StringBuilder($"Preference file \"{filePath}\" ");
        if (main.problem == null)
        {
            if (!File.Exists(backupPath)) return; // first run
            line.Append("is missing");
        }
        else if (main.unreadable)
        {
            writeBlocked = $"\"{filePath}\" {main.problem}; it is left as it is";
            line.Append(main.problem).Append("; it is left as it is and nothing is saved this run");
        }
        else
        {
            line.Append(main.problem);
            try
            {
                File.Move(filePath, damagedPath, overwrite: true);
                line.Append($"; moved it aside as \"{Path.GetFileName(damagedPath)}\"");
            }
            catch (Exception e)
            {
                line.Append($"; could not move it aside ({e.GetType().Name}: {e.Message})");
            }
        }
        PreferenceReadResult backup = PreferenceFile.Read(backupPath);
        if (backup.entries != null)
        {
            Take(backup.entries);
            line.Append($"; loaded the previous copy \"{Path.GetFileName(backupPath)}\"");
            if (backup.droppedKeys.Count > 0) line.Append($" ({DroppedText(backup.droppedKeys, "that are not an int, float or string")})");
        }
        else
        {
            line.Append(backup.problem == null ? "; no previous copy, starting from defaults" : $"; the previous copy {backup.problem}, starting from defaults");
        }
        isDirty = true;
        Debug.LogWarning(line.Append('.').ToString());
    }

    /// <summary>Takes what the backup holds and the file lost; the note for the log, or null when nothing was.</summary>
    private string? RestoreFromBackup()
    {
        if (!File.Exists(backupPath)) return null;
        PreferenceReadResult backup = PreferenceFile.Read(backupPath);
        if (backup.entries == null) return null;
        var restored = new List<string>();
        foreach (KeyValuePair<string, PreferenceValue> entry in backup.entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (entries.TryGetValue(entry.Key, out PreferenceValue held) && held.kind == entry.Value.kind) continue;
            entries[entry.Key] = entry.Value;
            restored.Add(entry.Key);
        }
        if (restored.Count == 0) return null;
        isDirty = true;
        return DroppedText(restored, $"lacking or of another type, taken from the previous copy \"{Path.GetFileName(backupPath)}\"").Replace("dropped", "restored", StringComparison.Ordinal);
    }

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

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(Clean(value)));
    }

    public bool HasKey(string key) => entries.ContainsKey(Clean(key));

    public void DeleteKey(string key)
    {
        if (!entries.Remove(Clean(key))) return;
        isDirty = true;
        deletedSinceWrite = true;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        isDirty = true;
        deletedSinceWrite = true;
    }

    /// <summary>Writes the file when something changed; never throws (see the class notes).</summary>
    public void Flush()
    {
        if (!isDirty) return;
        try
        {
            byte[] bytes = PreferenceFile.Encode(entries);
            if (bytes.Length > MaxFileBytes)
            {
                // Written, it would be refused as damaged at the next start.
                throw new InvalidDataException($"the values take {bytes.Length} bytes, over the {MaxFileBytes >> 20} MB limit");
            }
            if (writeBlocked != null) throw new UnauthorizedAccessException(writeBlocked);
            writing?.Invoke(bytes);
            string? backupProblem = PreferenceFile.WriteAtomic(filePath, bytes, keepPrevious: fileIsSound && !deletedSinceWrite);
            // The backup would bring a deleted key back at the next start: it gets the same values.
            if (deletedSinceWrite && backupProblem == null) PreferenceFile.WriteAtomic(backupPath, bytes, keepPrevious: false);
            isDirty = false;
            fileIsSound = true;
            deletedSinceWrite = false;
            reportedWriteFailures.Clear();
            if (backupProblem != null && !backupProblemReported)
            {
                Debug.LogWarning($"Preference file \"{filePath}\" was written, but {backupProblem}.");
            }
            backupProblemReported = backupProblem != null;
            written?.Invoke();
        }
        catch (Exception e)
        {
            if (reportedWriteFailures.Add($"{e.GetType().FullName}/{e.HResult}"))
            {
                Debug.LogWarning($"Preference file \"{filePath}\" could not be written ({e.GetType().Name}: {e.Message}); the values stay in memory for the next try.");
            }
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        key = Clean(key);
        if (entries.TryGetValue(key, out PreferenceValue old) && old.SameAs(value)) return;
        entries[key] = value;
        isDirty = true;
    }

    private void Take(Dictionary<string, PreferenceValue> loaded)
    {
        foreach (KeyValuePair<string, PreferenceValue> entry in loaded) entries.Add(entry.Key, entry.Value);
    }

    private static string DroppedText(IReadOnlyList<string> keys, string what)
    {
        IEnumerable<string> named = keys.Take(DroppedKeysNamed).Select(k => "\"" + Shorten(k) + "\"");
        int more = keys.Count - DroppedKeysNamed;
        return $"dropped {keys.Count} entries {what}: {string.Join(", ", named)}{(more > 0 ? $" and {more} more" : "")}";
    }

    private static string Shorten(string text) => JsonEncodedText.Encode(text.Length > 40 ? text[..40] + "…" : text).ToString();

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

    /// <summary>A lone surrogate cannot be written as UTF-8; replace it now so a reload gives the same text.</summary>
    private static string Clean(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        }
        return text;
    }
}
