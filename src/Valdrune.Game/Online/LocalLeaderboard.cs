using System.Text.Json;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Online;

/// <summary>
/// The leaderboards kept in "leaderboard.json" in the data folder: per board, each player's best score. A
/// damaged file is set aside with one log line and the boards start again empty; writes are atomic.
/// </summary>
public sealed class LocalLeaderboard(string filePath)
{
    public const string FileName = "leaderboard.json";
    public const int MaxFileBytes = 256 * 1024;

    public sealed record Entry(string id, string name, long score);

    public string filePath { get; } = filePath;

    /// <summary>Keeps the better of the stored and the new score; false when the file could not be written.</summary>
    public bool Report(string board, string id, string name, long score)
    {
        var boards = Load();
        if (!boards.TryGetValue(board, out var entries)) boards[board] = entries = new();
        var old = entries.FindIndex(e => e.id == id);
        if (old >= 0 && entries[old].score >= score && entries[old].name == name) return true;
        var best = old >= 0 ? Math.Max(entries[old].score, score) : score;
        if (old >= 0) entries.RemoveAt(old);
        entries.Add(new Entry(id, name, best));
        try
        {
            var temp = filePath + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(boards));
            File.Move(temp, filePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Leaderboard \"{filePath}\" not written: {e.Message}");
            return false;
        }
    }

    /// <summary>The board's entries, best first.</summary>
    public List<Entry> Top(string board) =>
        Load().TryGetValue(board, out var entries) ? entries.OrderByDescending(e => e.score).ThenBy(e => e.name, StringComparer.Ordinal).ToList() : new();

    private Dictionary<string, List<Entry>> Load()
    {
        try
        {
            var info = new FileInfo(filePath);
            if (!info.Exists) return new();
            if (info.Length > MaxFileBytes) throw new InvalidDataException($"over {MaxFileBytes} bytes");
            var boards = JsonSerializer.Deserialize<Dictionary<string, List<Entry>>>(File.ReadAllText(filePath)) ?? new();
            foreach (var list in boards.Values)
                if (list is null || list.Any(e => e is null || !CloudPath.IsValidId(e.id) || e.name is null || e.name.Length > 64))
                    throw new InvalidDataException("an entry is not a player's score");
            return boards;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Debug.LogWarning($"Leaderboard \"{filePath}\" unreadable ({e.Message}); set aside, starting empty.");
            try { File.Move(filePath, filePath + ".damaged", overwrite: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return new();
        }
    }
}
