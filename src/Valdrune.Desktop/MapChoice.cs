using Valdrune.Game.Content;

namespace Valdrune.Desktop;

/// <summary>Maps named on the command line, asked of the map catalogue before anything opens.</summary>
internal static class MapChoice
{
    /// <summary>Why maps <paramref name="first"/> to <paramref name="last"/> cannot all be played, or null.</summary>
    public static string? Refusal(int first, int last)
    {
        for (var map = first; map <= last; map++)
        {
            if (!MapCatalogue.Exists(map)) return $"there is no map {map}";
            if (!MapLoader.TryLoad(map, out _, out var error)) return $"map {map} cannot be played: {error}";
        }
        return null;
    }
}
