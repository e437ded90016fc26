namespace Valdrune.Game.Online;

/// <summary>
/// A realtime JSON database reached by node path ("Backup/abc"). Each call is a task that faults on any failure
/// (no network, refused, a bad answer), so the caller only tells success from failure.
/// </summary>
public interface ICloudDatabase
{
    /// <summary>The node's raw JSON, or null when the node holds nothing.</summary>
    Task<string?> GetRawJson(string path);

    /// <summary>Replaces the node's value with this JSON text.</summary>
    Task SetRawJson(string path, string json);

    Task Remove(string path);
}
