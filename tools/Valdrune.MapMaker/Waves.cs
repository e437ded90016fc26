using Valdrune.Game.Battle;

namespace Valdrune.MapMaker;

/// <summary>
/// The waves of a map from its place in the sequence. The health a map throws at the player grows steadily with
/// the map number; the game's own health factor (×1.2 from map 12, ×1.5 from 24, ×2 from 40) is divided out, so
/// the waves thin where the factor steps and the felt difficulty does not jump. Each wave has a heavy kind near
/// the newest one met, a middle kind and a swarm of light ones; a map's new kind first comes alone, a third in.
/// </summary>
public static class Waves
{
    /// <summary>Base health of the land kinds 1..16.</summary>
    public static readonly int[] Health = [60, 345, 678, 1000, 1886, 888, 4444, 8888, 14000, 24000, 38000, 58000, 88000, 128000, 200000, 300000];
    /// <summary>The first map of each kind after the first eight.</summary>
    public static readonly Dictionary<int, int> Introduced = new() { [9] = 13, [10] = 19, [11] = 27, [12] = 34, [13] = 43, [14] = 53, [15] = 64, [16] = 76 };

    public static float MapFactor(int map) => map == 50 ? 1 : map >= 40 ? 2f : map >= 24 ? 1.5f : map >= 12 ? 1.2f : 1f;

    public static int Count(int map) => Math.Min(20, 10 + map / 9);

    /// <summary>Felt health of a whole map, before the map factor: map 10 throws about 250 thousand.</summary>
    public static float Felt(int map) => 250_000f * MathF.Pow(1.055f, map - 10);

    public static CrateDataMap Make(MapPlan plan, Random r)
    {
        var map = plan.map;
        var kinds = Enumerable.Range(1, 16).Where(k => k <= 8 || Introduced[k] <= map).ToList();
        var waves = Count(map);
        var total = Felt(map) * plan.strength / MapFactor(map);
        var weights = Enumerable.Range(0, waves).Select(i => MathF.Pow(i + 1, 1.6f)).ToArray();
        var sum = weights.Sum();
        var teach = plan.newKind > 0 ? waves / 3 : -1;
        var used = new int[17];
        var data = new CrateDataMap();
        for (var w = 0; w < waves; w++)
        {
            var budget = total * weights[w] / sum;
            var progress = (float)w / (waves - 1);
            var allowed = plan.newKind > 0 && w < teach ? kinds.Where(k => k != plan.newKind).ToList() : kinds;
            var highest = allowed.Count - 1;
            var heavyAt = Math.Clamp((int)MathF.Round(highest - 5 + 5 * progress), 0, highest);
            var heavy = w == teach ? plan.newKind : allowed[heavyAt];
            var middle = allowed[Math.Max(0, heavyAt - 2 - r.Next(2))];
            var swarm = new[] { 1, 2, 6, 3 }[r.Next(4)];
            var entries = new List<(int kind, float share, float gap)>();
            if (w == teach) entries.Add((heavy, 0.35f, 3.0f));
            else entries.Add((heavy, 0.55f, 1.8f + 0.6f * (float)r.NextDouble()));
            if (middle != heavy && w > 0) entries.Add((middle, 0.3f, 1.1f + 0.4f * (float)r.NextDouble()));
            if (swarm != heavy && swarm != middle && (w > 1 || entries.Count == 1)) entries.Add((swarm, 0.15f, 0.5f + 0.3f * (float)r.NextDouble()));
            var wave = new LisParaInWave();
            var shares = entries.Sum(e => e.share);
            foreach (var (kind, share, gap) in entries)
            {
                var count = (int)MathF.Round(budget * share / shares / Health[kind - 1]);
                if (w == teach && kind == heavy) count = Math.Clamp(count, 1, 3);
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
