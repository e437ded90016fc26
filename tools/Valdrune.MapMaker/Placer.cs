using System.Numerics;
using Valdrune.Game.Content;

namespace Valdrune.MapMaker;

/// <summary>
/// Chooses land spots where they see the most road, spread so each watches its own stretch, and scatters the
/// theme's scenery on the ground left free.
/// </summary>
public sealed class Placer(List<List<Vector2>> curves, float bx, float by, float groundBottom, Random random)
{
    /// <summary>A little more than the loader demands, so a spot's pad never touches a road's edge.</summary>
    private const float Clearance = MapValidator.SpotClearance + 0.07f;
    /// <summary>A spot further than this from every road watches nothing with the shorter guns.</summary>
    private const float MaxReach = 1.8f;
    private const float Spacing = 1.45f;
    /// <summary>How far a spot's gun is counted to watch road when spots are chosen.</summary>
    private const float Watch = 2.3f;
    private readonly List<Vector2> samples = curves.SelectMany(Resample).ToList();
    public readonly List<Vector2> spots = new();
    public readonly List<(Vector2 at, float radius)> blocked = new();

    private static IEnumerable<Vector2> Resample(List<Vector2> curve)
    {
        for (var i = 1; i < curve.Count; i++)
        {
            var steps = Math.Max(1, (int)(Vector2.Distance(curve[i - 1], curve[i]) / 0.1f));
            for (var k = 0; k < steps; k++) yield return Vector2.Lerp(curve[i - 1], curve[i], (float)k / steps);
        }
    }

    private float RoadDistance(Vector2 p) => curves.Min(c => MapValidator.Distance(c, p));

    private bool Free(Vector2 p, float radius) => blocked.All(b => Vector2.Distance(b.at, p) >= b.radius + radius);

    /// <summary>Picks <paramref name="count"/> spots greedily; road a chosen spot already watches counts less for the next.</summary>
    public void Spots(int count)
    {
        var weight = samples.Select(s => MathF.Abs(s.X) <= bx + 0.5f && MathF.Abs(s.Y) <= by + 0.5f ? 1f : 0f).ToArray();
        var candidates = new List<Vector2>();
        for (var x = -bx + 0.6f; x <= bx - 0.6f; x += 0.2f)
        for (var y = groundBottom + 0.6f; y <= by - 0.6f; y += 0.2f)
        {
            var p = new Vector2(MathF.Round(x, 1), MathF.Round(y, 1));
            var d = RoadDistance(p);
            if (d >= Clearance && d <= MaxReach && Free(p, 0.6f)) candidates.Add(p);
        }
        while (spots.Count < count)
        {
            var best = candidates.Where(c => spots.All(s => Vector2.Distance(s, c) >= Spacing))
                .Select(c => (c, score: Score(c, weight) * (0.9f + 0.2f * (float)random.NextDouble())))
                .OrderByDescending(t => t.score).FirstOrDefault();
            if (best.score <= 0) break;
            spots.Add(best.c);
            for (var i = 0; i < samples.Count; i++)
                if (Vector2.Distance(samples[i], best.c) <= Watch) weight[i] *= 0.35f;
        }
        foreach (var s in spots) blocked.Add((s, 0.55f));
    }

    private float Score(Vector2 c, float[] weight)
    {
        var sum = 0f;
        for (var i = 0; i < samples.Count; i++)
            if (Vector2.DistanceSquared(samples[i], c) <= Watch * Watch) sum += weight[i];
        return sum;
    }

    /// <summary>Scenery pieces of the theme, each kept off the roads, the spots and each other.</summary>
    public List<SceneryData> Scenery(IReadOnlyList<(string kind, float radius)> kinds, int count)
    {
        var placed = new List<SceneryData>();
        for (var attempt = 0; attempt < count * 40 && placed.Count < count; attempt++)
        {
            var (kind, radius) = kinds[random.Next(kinds.Count)];
            var scale = MathF.Round(0.8f + (float)random.NextDouble() * 0.45f, 2);
            var p = new Vector2(MathF.Round((float)(random.NextDouble() * 2 - 1) * (bx + 0.3f), 2), MathF.Round(groundBottom + (float)random.NextDouble() * (by + 0.3f - groundBottom), 2));
            var r = radius * scale;
            if (RoadDistance(p) < r + 0.45f || !Free(p, r)) continue;
            blocked.Add((p, r));
            placed.Add(new SceneryData { kind = kind, position = [p.X, p.Y], angle = random.Next(0, 12) * 30, scale = scale });
        }
        return placed;
    }
}
