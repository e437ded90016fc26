using System.Text;
using System.Text.Json;

namespace Valdrune.Game.Online;

/// <summary>
/// The database kept in a folder on this machine: one JSON file per node ("Backup/abc" is "Backup/abc.json").
/// It answers like the remote service, so backup and restore work without an account, and a second data
/// folder whose setting points at the same folder restores the first one's progress.
/// </summary>
public sealed class EmbeddedCloudStore : ICloudDatabase
{
    /// <summary>A node larger than this is not one of ours.</summary>
    public const int MaxNodeBytes = 1 << 20;

    public EmbeddedCloudStore(string folder) => this.folder = Path.GetFullPath(folder);

    public string folder { get; }

    public Task<string?> GetRawJson(string path) => Task.Run(() =>
    {
        var file = FileOf(path);
        if (!File.Exists(file)) return null;
        if (new FileInfo(file).Length > MaxNodeBytes) throw new InvalidDataException($"node {path} is over {MaxNodeBytes} bytes");
        var text = File.ReadAllText(file, Encoding.UTF8);
        return text.Trim() == "null" ? null : text;
    });

    public Task SetRawJson(string path, string json) => Task.Run(() =>
    {
        if (Encoding.UTF8.GetByteCount(json) > MaxNodeBytes) throw new InvalidDataException($"value for {path} is over {MaxNodeBytes} bytes");
        using (JsonDocument.Parse(json)) { } // the service refuses text that is not JSON, and so does this store
        var file = FileOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temp = file + ".tmp";
        File.WriteAllText(temp, json, new UTF8Encoding(false));
        File.Move(temp, file, overwrite: true);
    });

    public Task Remove(string path) => Task.Run(() => File.Delete(FileOf(path)));

    private string FileOf(string path)
    {
        if (!CloudPath.IsValidPath(path)) throw new ArgumentException("not a node path: " + path);
        return Path.Combine(folder, path.Replace('/', Path.DirectorySeparatorChar) + ".json");
    }
}
