using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;

namespace Valdrune.Engine.Tests.Storage;

/// <summary>A private folder for one test's preference files, and the log lines that name it.</summary>
internal sealed class PreferenceScratch : IDisposable
{
    private readonly List<(string message, LogType type)> log = [];

    public PreferenceScratch()
    {
        folder = Path.Combine(Path.GetTempPath(), "valdrune-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Debug.messageReceived += OnMessage;
    }

    public string folder { get; }
    public string file => Path.Combine(folder, "prefs.json");
    public string backup => file + ".bak";
    public string damaged => file + ".damaged";

    /// <summary>Only this test's lines: tests run in parallel and share the static log.</summary>
    public IReadOnlyList<(string message, LogType type)> lines
    {
        get { lock (log) return log.ToList(); }
    }

    public PreferenceStore Open() => new(file);

    /// <summary>Writes a sound "&lt;file&gt;.bak" holding just these values.</summary>
    public void WriteBackup(Action<PreferenceStore> set)
    {
        var store = new PreferenceStore(backup);
        set(store);
        store.Flush();
    }

    public void Dispose()
    {
        Debug.messageReceived -= OnMessage;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        if (!message.Contains(folder, StringComparison.Ordinal)) return;
        lock (log) log.Add((message, type));
    }
}
