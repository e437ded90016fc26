using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Physics;

/// <summary>
/// Colliders and bodies of one host: the grid broad phase, trigger enter / stay / exit at each physics
/// step, and the point, ray and circle queries.
/// </summary>
internal sealed class PhysicsWorld
{
    public const float CellSize = 1f;

    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly SpatialGrid grid = new(CellSize);
    private readonly List<Collider2D> scratch = new();
    private HashSet<(Collider2D a, Collider2D b)> touching = new();
    private HashSet<(Collider2D a, Collider2D b)> nowTouching = new();
    private int builtStamp = int.MinValue;
    private bool membershipChanged = true;

    public int colliderCount => colliders.Count;

    public void Add(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        c.slot = colliders.Count;
        colliders.Add(c);
        membershipChanged = true;
    }

    public void Remove(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        // Queries sort by creation, so the list's order is free and a swap keeps removal O(1).
        var last = colliders[^1];
        colliders[c.slot] = last;
        last.slot = c.slot;
        colliders.RemoveAt(colliders.Count - 1);
        membershipChanged = true;
    }

    public void AddBody(Rigidbody2D b)
    {
        if (!bodies.Contains(b)) bodies.Add(b);
    }

    public void RemoveBody(Rigidbody2D b) => bodies.Remove(b);

    private void EnsureGrid()
    {
        if (!membershipChanged && builtStamp == Transform.changeStamp) return;
        grid.Clear();
        foreach (var c in colliders) grid.Insert(c);
        builtStamp = Transform.changeStamp;
        membershipChanged = false;
    }

    /// <summary>One physics step: move bodies, then report trigger contacts that began, went on or ended.</summary>
    public void Step(float dt, World world)
    {
        foreach (var b in bodies.ToArray()) b.Integrate(dt);
        EnsureGrid();
        nowTouching.Clear();
        foreach (var c in colliders)
        {
            if (c.attachedRigidbody is null) continue;
            scratch.Clear();
            grid.Query(c.WorldBounds(), scratch);
            foreach (var o in scratch)
            {
                if (ReferenceEquals(o, c) || !(c.isTrigger || o.isTrigger)) continue;
                if (ReferenceEquals(o.gameObject, c.gameObject)) continue;
                if (!c.Overlaps(o)) continue;
                nowTouching.Add(c.instanceId < o.instanceId ? (c, o) : (o, c));
            }
        }

        var ended = touching.Where(p => !nowTouching.Contains(p)).OrderBy(static p => p.a.instanceId).ThenBy(static p => p.b.instanceId).ToArray();
        var current = nowTouching.OrderBy(static p => p.a.instanceId).ThenBy(static p => p.b.instanceId).ToArray();
        foreach (var (a, b) in ended)
        {
            Notify(a, b, TriggerEvent.Exit);
            Notify(b, a, TriggerEvent.Exit);
        }
        foreach (var (a, b) in current)
        {
            var kind = touching.Contains((a, b)) ? TriggerEvent.Stay : TriggerEvent.Enter;
            Notify(a, b, kind);
            Notify(b, a, kind);
        }
        (touching, nowTouching) = (nowTouching, touching);
    }

    private enum TriggerEvent { Enter, Stay, Exit }

    private static void Notify(Collider2D self, Collider2D other, TriggerEvent kind)
    {
        if (self.isDestroyed || !self.gameObject.activeInHierarchy) return;
        foreach (var comp in self.gameObject.components.ToArray())
        {
            if (comp is not Behaviour b || !b.enabledLive || !b.info.trigger) continue;
            switch (kind)
            {
                case TriggerEvent.Enter: Activation.Call(b, x => x.RunTriggerEnter(other)); break;
                case TriggerEvent.Stay: Activation.Call(b, x => x.RunTriggerStay(other)); break;
                default: Activation.Call(b, x => x.RunTriggerExit(other)); break;
            }
        }
    }

    /// <summary>Colliders on the masked layers that contain the point, in creation order.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 p, int layerMask)
    {
        EnsureGrid();
        scratch.Clear();
        grid.QueryPoint(p, scratch);
        var result = scratch.Where(c => InMask(c, layerMask) && c.OverlapsPoint(p)).ToList();
        result.Sort(static (x, y) => x.instanceId.CompareTo(y.instanceId));
        return result;
    }

    /// <summary>Colliders on the masked layers that meet the circle, in creation order.</summary>
    public List<Collider2D> OverlapCircleAll(Vector2 centre, float radius, int layerMask)
    {
        EnsureGrid();
        scratch.Clear();
        grid.Query(new Rect(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), scratch);
        var result = scratch.Where(c => InMask(c, layerMask) && c.OverlapsCircle(centre, radius)).ToList();
        result.Sort(static (x, y) => x.instanceId.CompareTo(y.instanceId));
        return result;
    }

    /// <summary>
    /// The one collider a tap at this point means: nearest the camera (smallest z), then the highest
    /// sorting order of its sprite, then the one made last.
    /// </summary>
    public RaycastHit2D PointHit(Vector2 p, float minZ, int layerMask)
    {
        Collider2D? best = null;
        foreach (var c in OverlapPointAll(p, layerMask))
        {
            if (c.transform.position.Z < minZ) continue;
            if (best is null || Better(c, best)) best = c;
        }
        return new RaycastHit2D(best, p);
    }

    private static bool Better(Collider2D c, Collider2D best)
    {
        var zc = c.transform.position.Z;
        var zb = best.transform.position.Z;
        if (zc != zb) return zc < zb;
        var oc = SortingOf(c);
        var ob = SortingOf(best);
        if (oc != ob) return oc > ob;
        return c.instanceId > best.instanceId;
    }

    private static long SortingOf(Collider2D c)
    {
        var r = c.gameObject.GetComponent<Renderer>();
        return r is null ? long.MinValue : ((long)r.sortingLayer << 32) + r.sortingOrder;
    }

    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << c.gameObject.layer)) != 0;
}
