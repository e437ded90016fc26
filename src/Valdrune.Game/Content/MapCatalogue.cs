using Valdrune.Engine.Core;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Content;

/// <summary>
/// The one answer to "is there a map N": the map files shipped inside the game, numbered 1 to <see cref="Count"/>.
/// Everything that picks a map (the command line, gift battles, the bonus battle) asks here, so nothing is sent to
/// a map that is not there.
/// </summary>
public static class MapCatalogue
{
    /// <summary>Maps per difficulty: the menu's board has a place for each.</summary>
    public const int Count = GameState.CountMap;

    public static bool Exists(int map) => map is >= 1 and <= Count && MapLoader.Shipped(map);

    /// <summary>
    /// A map drawn uniformly from those that exist in [<paramref name="from"/>, <paramref name="until"/>); map 1,
    /// the first battle, when none of them does.
    /// </summary>
    public static int Draw(int from, int until)
    {
        var present = Enumerable.Range(from, Math.Max(0, until - from)).Where(Exists).ToList();
        return present.Count == 0 ? 1 : present[GameRandom.Range(0, present.Count)];
    }
}
