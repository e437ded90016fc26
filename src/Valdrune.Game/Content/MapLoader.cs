using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Content;

/// <summary>
/// Reads the map files shipped inside the game and checks every one before a battle uses it. A bad file
/// gives one message naming the file and the field; nothing here throws.
/// </summary>
public static class MapLoader
{
    public const int MapCount = MapCatalogue.Count;
    private const string ResourcePrefix = "Valdrune.Maps.";
    /// <summary>Map files are small; anything larger is not a map.</summary>
    private const int MaxFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        MaxDepth = 16,
    };

    public static string FileName(int mapIndex) => $"map{mapIndex:00}.json";

    /// <summary>Map <paramref name="mapIndex"/> (1-based), or the reason it cannot be played, also logged as an error.</summary>
    public static bool TryLoad(int mapIndex, [NotNullWhen(true)] out MapData? map, [NotNullWhen(false)] out string? error)
    {
        var file = FileName(mapIndex);
        var text = Read(file);
        if (text == null)
        {
            map = null;
            error = $"{file}: there is no such map (the game has maps 1 to {MapCount})";
            Debug.LogError(error);
            return false;
        }
        if (TryParse(file, text, out map, out error))
        {
            error = BonusRule(mapIndex, map);
            if (error == null) return true;
            map = null;
        }
        Debug.LogError(error);
        return false;
    }

    /// <summary>
    /// Only the bonus battle's map carries guns on travelling land, and it says so; any other map saying so, or the
    /// bonus map not saying so, is a fault of its file. Null when map <paramref name="mapIndex"/> keeps the rule.
    /// </summary>
    public static string? BonusRule(int mapIndex, MapData map)
    {
        var bonus = GameData.GetMapBouseIndex();
        if (map.isMapBonus == (mapIndex == bonus)) return null;
        return map.isMapBonus
            ? $"{FileName(mapIndex)}: isMapBonus: only map {bonus} is the bonus map"
            : $"{FileName(mapIndex)}: isMapBonus: missing; map {bonus} is the bonus map";
    }

    /// <summary>Whether the game ships a file for map <paramref name="mapIndex"/> (good or bad).</summary>
    public static bool Shipped(int mapIndex) => typeof(MapLoader).Assembly.GetManifestResourceInfo(ResourcePrefix + FileName(mapIndex)) != null;

    /// <summary>Parses and checks one map file's text.</summary>
    public static bool TryParse(string file, string json, [NotNullWhen(true)] out MapData? map, [NotNullWhen(false)] out string? error)
    {
        map = null;
        if (json.Length > MaxFileBytes)
        {
            error = $"{file}: the file is {json.Length} characters long; a map file is at most {MaxFileBytes}";
            return false;
        }
        MapData? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<MapData>(json, options);
        }
        catch (JsonException e)
        {
            error = $"{file}: line {(e.LineNumber ?? 0) + 1}: {Field(e.Path)}{Reason(e)}";
            return false;
        }
        catch (Exception e)
        {
            // Text that is not even well-formed UTF-16 (a lone surrogate) and the like: refused, never thrown.
            error = $"{file}: the file cannot be read as a map ({e.GetType().Name}: {e.Message})";
            return false;
        }
        if (parsed == null)
        {
            error = $"{file}: the file holds no map";
            return false;
        }
        error = new MapValidator(parsed).FirstError();
        if (error != null)
        {
            error = $"{file}: {error}";
            return false;
        }
        map = parsed;
        return true;
    }

    /// <summary>Every map the game ships, in order, within the menu's board (what the monkey and the fuzzers pick from).</summary>
    public static IReadOnlyList<int> ShippedMaps => shippedMaps.Value;

    private static readonly Lazy<int[]> shippedMaps = new(() => Enumerable.Range(1, Menu.GameState.CountMap).Where(Shipped).ToArray());

    /// <summary>The shipped text of map <paramref name="mapIndex"/>, or null when there is no such map.</summary>
    public static string? Text(int mapIndex) => mapIndex >= 1 ? Read(FileName(mapIndex)) : null;

    private static string? Read(string file)
    {
        using var stream = typeof(MapLoader).Assembly.GetManifestResourceStream(ResourcePrefix + file);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string Field(string? path) =>
        string.IsNullOrEmpty(path) || path == "$" ? "" : path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] + ": " : path + ": ";

    /// <summary>The parser's own words without the position it repeats.</summary>
    private static string Reason(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        message = (cut >= 0 ? message[..cut] : message).Trim();
        if (message.Contains("could not be mapped", StringComparison.Ordinal)) return "unknown field (maps have no such field; check its spelling)";
        return message.Contains("could not be converted", StringComparison.Ordinal)
            ? "malformed JSON: a value of the wrong type (" + message + ")"
            : "malformed JSON: " + message;
    }
}
