namespace Valdrune.Engine.Storage;

/// <summary>What reading one preference file gave: nothing, a reason it is damaged, or its entries.</summary>
internal sealed class PreferenceReadResult
{
    private PreferenceReadResult(Dictionary<string, PreferenceValue>? entries, string? problem, IReadOnlyList<string> droppedKeys, bool unreadable = false)
    {
        this.entries = entries;
        this.problem = problem;
        this.droppedKeys = droppedKeys;
        this.unreadable = unreadable;
    }

    public static PreferenceReadResult Missing { get; } = new(null, null, []);

    public static PreferenceReadResult Damaged(string problem) => new(null, problem, []);

    /// <summary>The file is there but this process may not read it (permissions): what it holds is unknown, not damaged.</summary>
    public static PreferenceReadResult Unreadable(string problem) => new(null, problem, [], unreadable: true);

    public static PreferenceReadResult Loaded(Dictionary<string, PreferenceValue> entries, IReadOnlyList<string> droppedKeys) =>
        new(entries, null, droppedKeys);

    /// <summary>The entries read; null when the file is missing or damaged.</summary>
    public Dictionary<string, PreferenceValue>? entries { get; }

    /// <summary>Why the file could not be used, e.g. "is not valid JSON (line 3, byte 7)".</summary>
    public string? problem { get; }

    /// <summary>True when the file could not be opened for reading; it must be neither moved nor written over.</summary>
    public bool unreadable { get; }

    /// <summary>Keys of entries skipped because their value was not a well-formed int, float or string.</summary>
    public IReadOnlyList<string> droppedKeys { get; }
}
