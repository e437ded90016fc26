using Valdrune.Game.Battle;

namespace Valdrune.MapMaker;

/// <summary>
/// The waves of a map from its place in the sequence. Wave health grows geometrically from a first wave that a few
/// new guns stop to a last wave that grows steadily with the map number; the game's own health factor (×1.2 from
/// map 12, ×1.5 from 24, ×2 from 40) is divided out, so the waves thin where the factor steps and the felt
/// difficulty does not jump. Each wave has the heaviest kind that still comes two or three at a time, a middle
/// kind and a swarm of light ones; a map's new kind first comes almost alone, once the waves are big enough for it.
/// </summary>
public static class Waves
{
    /// <summary>Base health of the land kinds 1..16.</summary>
    public static readonly int[] Health = [60, 345, 678, 1000, 1886, 888, 4444, 8888, 14000, 24000, 38000, 58000, 88000, 128000, 200000, 300000];
    /// <summary>The first map of each kind after the first eight.</summary>
    public static readonly Dictionary<int, int> Introduced = new() { [9] = 13, [10] = 19, [11] = 27, [12] = 34, [13] = 43, [14] = 53, [15] = 64, [16] = 76 };

    public static float MapFactor(int map) => map == 50 ? 1 : map >= 40 ? 2f : map >= 24 ? 1.5f : map >= 12 ? 1.2f : 1f;

    /// <summary>Waves of a map; sea maps have three fewer, their boats making up the weight.</summary>
    public static int Count(MapPlan plan) => Math.Min(20, 10 + plan.map / 9) - (plan.features.HasFlag(Feature.Sea) ? 3 : 0);

    /// <summary>The land waves' share on a sea map, where the boats bring the rest.</summary>
    private const float SeaLandShare = 0.7f;

    /// <summary>Felt health of a map's first wave: what the one or two guns of the start money stop.</summary>
    public static float First(int map) => 250f + 30f * (map - 10);

    /// <summary>Felt health of a map's last wave: map 10 ends on about 65 thousand, and every map adds a few per cent.</summary>
    public static float Last(int map) => 65_000f * MathF.Pow(1.06f, map - 10);

    public static CrateDataMap Make(MapPlan plan, Random r)
    {
        var map = plan.map;
        var kinds = Enumerable.Range(1, 16).Where(k => k <= 8 || Introduced[k] <= map).ToList();
        var waves = Count(plan);
        var factor = MapFactor(map);
        var first = First(map) / factor;
        var last = Last(map) * plan.strength * (plan.features.HasFlag(Feature.Sea) ? SeaLandShare : 1) / factor;
        var budgets = Enumerable.Range(0, waves).Select(w => first * MathF.Pow(last / first, (float)w / (waves - 1))).ToArray();
        var teach = plan.newKind > 0 ? Math.Max(waves / 3, Array.FindIndex(budgets, b => b >= 0.6f * Health[plan.newKind - 1])) : -1;
        if (plan.newKind > 0 && teach < 0) teach = waves * 2 / 3;
        var used = new int[17];
        var data = new CrateDataMap();
        for (var w = 0; w < waves; w++)
        {
            var budget = budgets[w];
            var allowed = plan.newKind > 0 && w < teach ? kinds.Where(k => k != plan.newKind).ToList() : kinds;
            // The heaviest kind that still comes two or three at a time on this budget.
            var least = w == waves - 1 ? 2 : 3;
            var heavyAt = Math.Max(0, allowed.FindLastIndex(k => Health[k - 1] * least <= budget * 0.55f));
            var heavy = w == teach ? plan.newKind : allowed[heavyAt];
            var middle = allowed[Math.Max(0, heavyAt - 2 - r.Next(2))];
            var swarm = new[] { 1, 2, 6, 3 }[r.Next(4)];
            var entries = new List<(int kind, float share, float gap)>();
            if (w == teach) entries.Add((heavy, 0.35f, 3.0f));
            else entries.Add((heavy, 0.55f, 1.8f + 0.6f * (float)r.NextDouble()));
            if (middle != heavy && w > 0) entries.Add((middle, 0.3f, 1.1f + 0.4f * (float)r.NextDouble()));
            // On a sea map any enemy of a wave may sail as a boat, one and a half boats per wave number: a swarm of
            // soldiers would come back as a fleet, so sea waves are fewer, heavier enemies.
            var sea = plan.features.HasFlag(Feature.Sea);
            if (!sea && swarm != heavy && swarm != middle && (w > 1 || entries.Count == 1)) entries.Add((swarm, 0.15f, 0.5f + 0.3f * (float)r.NextDouble()));
            var wave = new LisParaInWave();
            var shares = entries.Sum(e => e.share);
            foreach (var (kind, share, gap) in entries)
            {
                var count = (int)MathF.Round(budget * share / shares / Health[kind - 1]);
                if (w == teach && kind == heavy) count = Math.Clamp(count, 1, 2);
                count = Math.Clamp(count, 1, Math.Min(60, EnemyMoveController.MaxSlots - used[kind]));
                if (count <= 0) continue;
                used[kind] += count;
                wave.lisEnemySortInWave.Add(new ParameterSortEnemy { enemySort = kind, numberEnemy = count, timeAppearEnemy = MathF.Round(gap, 1) });
            }
            data.parameterMap.Add(wave);
        }
        return data;
    }
}
