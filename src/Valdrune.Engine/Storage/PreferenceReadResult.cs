namespace Valdrune.Engine.Storage;

/// <summary>What reading one preference file gave: nothing, a reason it is damaged, or its entries.</summary>
internal sealed class PreferenceReadResult
{
    private PreferenceReadResult(Dictionary<string, PreferenceValue>? entries, string? problem, IReadOnlyList<string> droppedKeys)
    {
        this.entries = entries;
        this.problem = problem;
        this.droppedKeys = droppedKeys;
    }

    public static PreferenceReadResult Missing { get; } = new(null, null, []);

    public static PreferenceReadResult Damaged(string problem) => new(null, problem, []);

    public static PreferenceReadResult Loaded(Dictionary<string, PreferenceValue> entries, IReadOnlyList<string> droppedKeys) =>
        new(entries, null, droppedKeys);

    /// <summary>The entries read; null when the file is missing or damaged.</summary>
    public Dictionary<string, PreferenceValue>? entries { get; }

    /// <summary>Why the file could not be used, e.g. "is not valid JSON (line 3, byte 7)".</summary>
    public string? problem { get; }

    /// <summary>Keys of entries skipped because their value was not a well-formed int, float or string.</summary>
    public IReadOnlyList<string> droppedKeys { get; }
}
