using System.Text;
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
public sealed partial class PreferenceStore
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
