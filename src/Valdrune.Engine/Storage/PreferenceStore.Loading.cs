/*
 * Fills the store when it is constructed or Load is called again, and sets the flags that Flush
 * obeys. Load resets the state and reads the main file; if that gives entries, Take copies them in
 * and RestoreFromBackup fills the gaps, so it must run second. Otherwise Load moves a damaged file
 * aside or blocks writing to an unreadable one, then tries the backup. What went wrong is gathered
 * into one warning.
 */
using System.Text;
using System.Text.Json;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Storage;

/// <summary>Loading: the file, else its backup, else defaults; entries the file lost taken back from the backup.</summary>
public sealed partial class PreferenceStore
{
    /// <summary>Replaces the values in memory with the file's (or its backup's, see the class notes).</summary>
    public void Load()
    {
        // Unsaved changes are discarded here. reportedReads is kept, so a key already warned about
        // stays quiet after a reload.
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
            // isDirty stays false, so no file is created until a value is set.
            if (!File.Exists(backupPath)) return; // first run
            line.Append("is missing");
        }
        else if (main.unreadable)
        {
            // Flush checks this before it writes, so values set this run stay dirty in memory.
            writeBlocked = $"\"{filePath}\" {main.problem}; it is left as it is";
            line.Append(main.problem).Append("; it is left as it is and nothing is saved this run");
        }
        else
        {
            line.Append(main.problem);
            // A failed move is only noted: fileIsSound stays false, so the next flush replaces the
            // file without keeping it as the backup.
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
            // The file wins when the kinds match: its int 5 stays over the backup's int 3, but a
            // string there gives way to that 3.
            if (entries.TryGetValue(entry.Key, out PreferenceValue held) && held.kind == entry.Value.kind) continue;
            entries[entry.Key] = entry.Value;
            restored.Add(entry.Key);
        }
        if (restored.Count == 0) return null;
        isDirty = true;
        return DroppedText(restored, $"lacking or of another type, taken from the previous copy \"{Path.GetFileName(backupPath)}\"").Replace("dropped", "restored", StringComparison.Ordinal);
    }

    /// <summary>
    /// Add throws on a key already present, so entries must be empty, as Clear in Load leaves it.
    /// </summary>
    private void Take(Dictionary<string, PreferenceValue> loaded)
    {
        foreach (KeyValuePair<string, PreferenceValue> entry in loaded) entries.Add(entry.Key, entry.Value);
    }

    private static string DroppedText(IReadOnlyList<string> keys, string what)
    {
        IEnumerable<string> named = keys.Take(DroppedKeysNamed).Select(k => "\"" + Shorten(k) + "\"");
        // With 5 keys this is 2, so three are named "and 2 more"; with 2 keys it is -1 and nothing
        // is appended.
        int more = keys.Count - DroppedKeysNamed;
        return $"dropped {keys.Count} entries {what}: {string.Join(", ", named)}{(more > 0 ? $" and {more} more" : "")}";
    }

    /// <summary>
    /// Escaping keeps quotes and line breaks in a key from breaking up the log line.
    /// </summary>
    private static string Shorten(string text) => JsonEncodedText.Encode(text.Length > 40 ? text[..40] + "…" : text).ToString();
}
