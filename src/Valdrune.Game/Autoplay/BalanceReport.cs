using System.Collections.Concurrent;
using System.Text.Json;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// Every map at every difficulty played by the basic bot at each skill level and by the idle one, written as the
/// balance tables and a plot. A map's battles are played in turn by one player (a process of its own, so the game's
/// statics are its own); several maps are played at once. The files are written whole at the end, so an
/// interrupted run leaves the old report standing.
/// </summary>
public static class BalanceReport
{
    public const int FirstMap = 1;
    public const int LastMap = MapCatalogue.Count;
    public const int Seed = 1;
    /// <summary>Stand-in for "no level wins" on the plot and in the ten-map rule.</summary>
    public const int NoLevel = SkillLevel.Max + 1;
    public static readonly EnumLevelMap[] Difficulties = Enum.GetValues<EnumLevelMap>();

    /// <summary>The battles of one map, in report order: per difficulty, every level of the ladder, then the idle bot.</summary>
    public static IEnumerable<(EnumLevelMap level, AutoplayStrategy strategy)> Battles()
    {
        foreach (var difficulty in Difficulties)
        {
            foreach (var skill in SkillLevel.Ladder) yield return (difficulty, new BasicStrategy(skill));
            yield return (difficulty, new IdleStrategy());
        }
    }

    /// <summary>Plays one map's battles in this process, each outcome written as one JSON line as soon as it ends.</summary>
    public static void PlayMap(int map, TextWriter output)
    {
        foreach (var (level, strategy) in Battles())
        {
            output.WriteLine(JsonSerializer.Serialize(AutoplayRunner.PlayOne(map, level, strategy, Seed)));
            output.Flush();
        }
    }

    /// <summary>An outcome line of <see cref="PlayMap"/>, or null for any other line.</summary>
    public static BattleOutcome? ReadLine(string line)
    {
        if (!line.StartsWith('{')) return null;
        try { return JsonSerializer.Deserialize<BattleOutcome>(line); }
        catch (JsonException) { return null; }
    }

    /// <summary>
    /// Plays every map through <paramref name="playMap"/>, <paramref name="parallel"/> maps at a time, printing each
    /// battle's line on <paramref name="progress"/>; the outcomes in map order.
    /// </summary>
    public static List<BattleOutcome> Play(Func<int, IReadOnlyList<BattleOutcome>> playMap, int parallel, TextWriter progress)
    {
        var results = new IReadOnlyList<BattleOutcome>[LastMap - FirstMap + 1];
        var gate = new object();
        // The late maps' battles are the longest: started first, they do not leave one worker running on alone at the end.
        var order = Partitioner.Create(Enumerable.Range(FirstMap, LastMap - FirstMap + 1).Reverse(), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, map =>
        {
            var outcomes = playMap(map);
            results[map - FirstMap] = outcomes;
            lock (gate)
                foreach (var o in outcomes) progress.WriteLine(o.ToLine());
        });
        return results.SelectMany(r => r).ToList();
    }

    /// <summary>The lowest skill level that wins, or <see cref="NoLevel"/>.</summary>
    public static int LowestWinning(IEnumerable<BattleOutcome> outcomes, int map, string difficulty) =>
        outcomes.Where(o => o.map == map && o.difficulty == difficulty && o.skill > 0 && o.won).Select(o => o.skill).DefaultIfEmpty(NoLevel).Min();

    /// <summary>The levels that lost a battle some lower level won: where the ladder failed to be monotone.</summary>
    public static List<int> LostAboveAWin(IEnumerable<BattleOutcome> outcomes, int map, string difficulty)
    {
        var levels = outcomes.Where(o => o.map == map && o.difficulty == difficulty && o.skill > 0).ToList();
        var lowest = LowestWinning(levels, map, difficulty);
        return levels.Where(o => !o.won && o.skill > lowest).Select(o => o.skill).Order().ToList();
    }

    /// <summary>Per difficulty, the lowest winning level of every map from <see cref="FirstMap"/> on: the plot's lines.</summary>
    public static List<(string name, IReadOnlyList<int> lowest)> Curves(IReadOnlyCollection<BattleOutcome> outcomes) =>
        Difficulties.Select(d => (d.ToString(), (IReadOnlyList<int>)Enumerable.Range(FirstMap, LastMap - FirstMap + 1)
            .Select(m => LowestWinning(outcomes, m, d.ToString())).ToList())).ToList();

    /// <summary>Maps harder (a higher lowest winning level) than the map ten after them.</summary>
    public static List<int> HarderThanTenLater(IReadOnlyList<int> lowest, int firstMap) =>
        Enumerable.Range(0, Math.Max(0, lowest.Count - 10)).Where(i => lowest[i] > lowest[i + 10]).Select(i => i + firstMap).ToList();

    /// <summary>Writes beside the target first and moves it into place.</summary>
    public static void Write(string path, byte[] content)
    {
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, content);
        File.Move(temp, path, overwrite: true);
    }
}
