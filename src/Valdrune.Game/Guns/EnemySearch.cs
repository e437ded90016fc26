using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Guns;

/// <summary>
/// The guns' circle search over the enemies, answered from one snapshot a frame of the living enemies (the
/// children of the spawner's enemy container) bucketed in cells. The engine rebuilds its own grid after any
/// transform change, and sixty guns turning their barrels between their searches would rebuild it for
/// nearly every search. Answers are what <see cref="Physics2D.OverlapCircleNonAlloc"/> gives: the colliders on
/// the mask that meet the circle, in creation order, tested where they are now. Without a spawner (or with an
/// enemy that is not a circle) the engine answers.
/// </summary>
public static class EnemySearch
{
    private const float CellSize = 1f;
    /// <summary>Cells searched beyond the circle: an enemy that moved less than this since the snapshot is still found.</summary>
    private const float Margin = 1f;

    [ThreadStatic] private static Snapshot? snapshot;

    public static int OverlapCircleNonAlloc(Vector2 centre, float radius, List<Collider2D> results, int layerMask)
    {
        var living = EnemyMoveController.Instance?.enemyObjects;
        snapshot ??= new Snapshot();
        if (living == null || !snapshot.Ready(living)) return Physics2D.OverlapCircleNonAlloc(centre, radius, results, layerMask);
        snapshot.Query(centre, radius, layerMask, results);
        return results.Count;
    }

    private sealed class Snapshot
    {
        private EngineHost? host;
        private Transform? source;
        private int frame = -1;
        private bool usable;
        private float widest;
        /// <summary>The occupied cells' bounds: a search never walks cells outside them, however wide its circle.</summary>
        private int minX, maxX, minY, maxY;
        private readonly List<CircleCollider2D> all = new();
        private readonly Dictionary<long, List<int>> cells = new();
        private readonly List<int> found = new();

        /// <summary>Takes this frame's snapshot when it has not been taken yet; false when the engine must answer.</summary>
        public bool Ready(Transform living)
        {
            var current = EngineHost.Current;
            if (ReferenceEquals(current, host) && ReferenceEquals(living, source) && frame == Time.frameCount) return usable;
            host = current;
            source = living;
            frame = Time.frameCount;
            usable = Build(living);
            return usable;
        }

        private bool Build(Transform living)
        {
            // The cells stay, emptied: clearing the table itself costs more than the whole rebuild.
            foreach (var list in cells.Values) list.Clear();
            all.Clear();
            widest = 0;
            var children = living.Children;
            var sorted = true;
            for (var c = 0; c < children.Count; c++)
            {
                var collider = children[c].GetComponent<Collider2D>();
                if (collider == null) continue;
                if (collider is not CircleCollider2D circle) return false;
                if (all.Count > 0 && all[^1].instanceId > circle.instanceId) sorted = false;
                all.Add(circle);
            }
            // Ids are unique, so skipping the sort of a list already in order changes nothing.
            if (!sorted) all.Sort(static (a, b) => a.instanceId.CompareTo(b.instanceId));
            (minX, maxX, minY, maxY) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
            for (var i = 0; i < all.Count; i++)
            {
                var circle = all[i];
                widest = MathF.Max(widest, circle.worldRadius);
                var centre = circle.worldCenter;
                var (cx, cy) = (Cell(centre.X), Cell(centre.Y));
                (minX, maxX, minY, maxY) = (Math.Min(minX, cx), Math.Max(maxX, cx), Math.Min(minY, cy), Math.Max(maxY, cy));
                var key = Key(cx, cy);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = new List<int>();
                    cells[key] = list;
                }
                list.Add(i);
            }
            return true;
        }

        public void Query(Vector2 centre, float radius, int layerMask, List<Collider2D> results)
        {
            results.Clear();
            found.Clear();
            var reach = radius + widest + Margin;
            // A circle that is not a number meets nothing; one wider than the battle meets what is there.
            if (!(reach >= 0) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return;
            var (x0, x1) = (Math.Max(Cell(centre.X - reach), minX), Math.Min(Cell(centre.X + reach), maxX));
            var (y0, y1) = (Math.Max(Cell(centre.Y - reach), minY), Math.Min(Cell(centre.Y + reach), maxY));
            for (var x = x0; x <= x1; x++)
                for (var y = y0; y <= y1; y++)
                {
                    if (!cells.TryGetValue(Key(x, y), out var list)) continue;
                    foreach (var i in list)
                    {
                        var c = all[i];
                        // Tested as it is now: since the snapshot it may have died, gone into a tunnel or been hidden.
                        if (c == null || !c.enabled || !c.gameObject.activeInHierarchy || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
                        var r = radius + c.worldRadius;
                        if (Vector2.DistanceSquared(c.worldCenter, centre) <= r * r) found.Add(i);
                    }
                }
            // The snapshot is in creation order.
            found.Sort();
            foreach (var i in found) results.Add(all[i]);
        }

        /// <summary>Held well inside int, so a bound one past it never wraps.</summary>
        private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -1e9f, 1e9f);

        private static long Key(int x, int y) => ((long)x << 32) ^ (uint)y;
    }
}
