using System.Text.RegularExpressions;

namespace Valdrune.Game.Online;

/// <summary>
/// Node paths and the player ids inside them. An id comes from a setting or a service, so it is outside input:
/// only letters, digits, '-' and '_' pass, which keeps "..", "/", "?" and "#" from changing the node it names.
/// </summary>
public static partial class CloudPath
{
    public const int MaxIdLength = 64;
    public const string BackupFolder = "Backup/";

    [GeneratedRegex("^[A-Za-z0-9_-]{1," + "64" + "}$")]
    private static partial Regex SegmentPattern();

    public static bool IsValidId(string? id) => id is not null && SegmentPattern().IsMatch(id);

    /// <summary>"Backup/" + the id, or null (with the reason) when the id could reach another node.</summary>
    public static string? Backup(string? playerId, out string? failure)
    {
        failure = IsValidId(playerId) ? null : "the player id must be 1 to 64 letters, digits, '-' or '_'";
        return failure == null ? BackupFolder + playerId : null;
    }

    /// <summary>Whether every segment of a node path is a valid id (the stores check again before any access).</summary>
    public static bool IsValidPath(string path) => path.Split('/').All(IsValidId);
}
