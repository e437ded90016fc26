using System.Text.Json;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Online;

/// <summary>
/// "friends.json" in the data folder, for demos and tests of the social features: the player ("me") and up to
/// twenty friends, each with an id, a name, a score and a PNG portrait in the "friends" folder beside it. Every
/// entry is outside input: a bad one is left out with a log line, a bad file gives no network at all.
/// </summary>
public sealed class FriendsFile
{
    public const string FileName = "friends.json", PictureFolder = "friends";
    public const int MaxFileBytes = 64 * 1024, MaxFriends = 20, MaxName = 32;

    public sealed record Person(string id, string name, int score, string picture);

    public Person? me;
    public readonly List<Person> friends = new();

    public static FriendsFile? Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > MaxFileBytes) throw new InvalidDataException($"over {MaxFileBytes} bytes");
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var file = new FriendsFile();
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("me", out var me) || Person_(me) is not { } self)
                throw new InvalidDataException("\"me\" must be a person with an id and a name");
            file.me = self;
            if (doc.RootElement.TryGetProperty("friends", out var list) && list.ValueKind == JsonValueKind.Array)
                foreach (var entry in list.EnumerateArray().Take(MaxFriends))
                {
                    if (Person_(entry) is { } p) file.friends.Add(p);
                    else Debug.LogWarning($"Friends file: an entry without a plain id, a name of 1 to {MaxName} characters and a score is left out.");
                }
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Debug.LogWarning($"Friends file \"{path}\" not used: {e.Message}");
            return null;
        }
    }

    private static Person? Person_(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        var id = Text(e, "id");
        var name = Text(e, "name");
        var picture = Text(e, "picture") ?? "";
        var score = e.TryGetProperty("score", out var s) && s.ValueKind == JsonValueKind.Number && s.TryGetInt32(out var v) && v >= 0 ? v : -1;
        if (!CloudPath.IsValidId(id) || name is not { Length: > 0 and <= MaxName } || score < 0 && e.TryGetProperty("score", out _)) return null;
        // A picture is a file name in the pictures folder, never a path.
        if (picture.Length > 0 && (!picture.EndsWith(".png", StringComparison.Ordinal) || !CloudPath.IsValidId(picture[..^4]))) return null;
        return new Person(id!, name, Math.Max(score, 0), picture);
    }

    private static string? Text(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
