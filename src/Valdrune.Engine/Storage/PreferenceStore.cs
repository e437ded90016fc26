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
/// </para>
/// <para>
/// Loading never throws. A missing file is an empty store. A damaged file (unreadable, not JSON, not an
/// object, no readable entry, over <see cref="MaxFileBytes"/>) is moved aside as "&lt;file&gt;.damaged"
/// and the store starts from "&lt;file&gt;.bak", else from defaults; a missing file next to a backup also
/// starts from the backup. Entries that are not a well-formed int, float or string inside an otherwise
/// readable file are dropped and the rest kept, since that file is still the newest copy. Each load logs at
/// most one warning, naming the file and what was wrong. After starting from a backup or defaults the store
/// is dirty, so the next flush writes a sound file without touching the good backup.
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
    /// <summary>False while the file on disk is missing or damaged, so a flush must not make it the backup.</summary>
    private bool fileIsSound;

    public PreferenceStore(string filePath)
    {
        this.filePath = Path.GetFullPath(filePath);
        try { Directory.CreateDirectory(Path.GetDirectoryName(this.filePath)!); }
        catch (Exception) { } // reported by the first flush, which tries again
        Load();
    }

    public string filePath { get; }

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
        PreferenceReadResult main = PreferenceFile.Read(filePath);
        if (main.entries != null)
        {
            Take(main.entries);
            fileIsSound = true;
            if (main.droppedKeys.Count > 0) Debug.LogWarning($"Preference file \"{filePath}\": {DroppedText(main)}.");
            return;
        }
        var line = new StringBuilder($"Preference file \"{filePath}\" ");
        if (main.problem == null)
        {
            if (!File.Exists(backupPath)) return; // first run
            line.Append("is missing");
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
            if (backup.droppedKeys.Count > 0) line.Append($" ({DroppedText(backup)})");
        }
        else
        {
            line.Append(backup.problem == null ? "; no previous copy, starting from defaults" : $"; the previous copy {backup.problem}, starting from defaults");
        }
        isDirty = true;
        Debug.LogWarning(line.Append('.').ToString());
    }

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(Clean(key), out PreferenceValue v) && v.kind == PreferenceKind.Int ? v.intValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        entries.TryGetValue(Clean(key), out PreferenceValue v) && v.kind == PreferenceKind.Float ? v.floatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(Clean(key), out PreferenceValue v) && v.kind == PreferenceKind.String ? v.stringValue : defaultValue;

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
        if (entries.Remove(Clean(key))) isDirty = true;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        isDirty = true;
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
            PreferenceFile.WriteAtomic(filePath, bytes, keepPrevious: fileIsSound);
            isDirty = false;
            fileIsSound = true;
            reportedWriteFailures.Clear();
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

    private static string DroppedText(PreferenceReadResult read)
    {
        IEnumerable<string> named = read.droppedKeys.Take(DroppedKeysNamed)
            .Select(k => "\"" + JsonEncodedText.Encode(k.Length > 40 ? k[..40] + "…" : k).ToString() + "\"");
        int more = read.droppedKeys.Count - DroppedKeysNamed;
        return $"dropped {read.droppedKeys.Count} entries that are not an int, float or string: {string.Join(", ", named)}{(more > 0 ? $" and {more} more" : "")}";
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
