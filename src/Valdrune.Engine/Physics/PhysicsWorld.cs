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
    private readonly List<Collider2D> hits = new();
    private readonly List<Rigidbody2D> bodyScratch = new();
    private readonly List<(ContactPair pair, TriggerEvent kind)> events = new();
    private HashSet<ContactPair> touching = new();
    private HashSet<ContactPair> nowTouching = new();
    /// <summary>Bumped when bodies come or go, so colliders know to look for theirs again.</summary>
    private int bodyStamp;
    private int builtStamp = int.MinValue;
    private bool membershipChanged = true;

    public int colliderCount => colliders.Count;

    public void Add(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        c.slot = colliders.Count;
        colliders.Add(c);
        c.transform.CountColliders(1);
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
        c.transform.CountColliders(-1);
        membershipChanged = true;
    }

    public void AddBody(Rigidbody2D b)
    {
        if (bodies.Contains(b)) return;
        bodies.Add(b);
        bodyStamp++;
    }

    /// <summary>An object moved to another parent: the body its colliders belong to may have changed.</summary>
    public void HierarchyChanged() => bodyStamp++;

    public void RemoveBody(Rigidbody2D b)
    {
        if (bodies.Remove(b)) bodyStamp++;
    }

    private void EnsureGrid()
    {
        if (!membershipChanged && builtStamp == Transform.changeStamp) return;
        grid.Clear();
        foreach (var c in colliders) grid.Insert(c);
        builtStamp = Transform.changeStamp;
        membershipChanged = false;
    }

    /// <summary>One physics step: move bodies, then report trigger contacts that began, went on or ended.</summary>
    public void Step(float dt)
    {
        bodyScratch.Clear();
        bodyScratch.AddRange(bodies);
        foreach (var b in bodyScratch) b.Integrate(dt);
        EnsureGrid();
        nowTouching.Clear();
        foreach (var c in colliders)
        {
            if (c.BodyOf(bodyStamp) is null) continue;
            scratch.Clear();
            grid.Query(c.WorldBounds(), scratch);
            foreach (var o in scratch)
            {
                if (ReferenceEquals(o, c) || !(c.isTrigger || o.isTrigger)) continue;
                if (ReferenceEquals(o.gameObject, c.gameObject)) continue;
                // A pair of two bodies is met from both sides; keep the one seen from the older collider.
                if (o.instanceId < c.instanceId && o.BodyOf(bodyStamp) is not null) continue;
                if (!c.Overlaps(o)) continue;
                nowTouching.Add(new ContactPair(c, o));
            }
        }

        events.Clear();
        foreach (var p in touching)
            if (!nowTouching.Contains(p)) events.Add((p, TriggerEvent.Exit));
        foreach (var p in nowTouching)
            events.Add((p, touching.Contains(p) ? TriggerEvent.Stay : TriggerEvent.Enter));
        // Exits first, then the rest, each in creation order, so runs repeat exactly.
        events.Sort(static (x, y) =>
        {
            var e = (x.kind == TriggerEvent.Exit ? 0 : 1).CompareTo(y.kind == TriggerEvent.Exit ? 0 : 1);
            if (e != 0) return e;
            var a = x.pair.a.instanceId.CompareTo(y.pair.a.instanceId);
            return a != 0 ? a : x.pair.b.instanceId.CompareTo(y.pair.b.instanceId);
        });
        foreach (var (pair, kind) in events)
        {
            Notify(pair.a, pair.b, kind);
            Notify(pair.b, pair.a, kind);
        }
        (touching, nowTouching) = (nowTouching, touching);
    }

    private enum TriggerEvent { Enter, Stay, Exit }

    /// <summary>Two colliders in contact, the older first, compared by identity.</summary>
    private readonly struct ContactPair : IEquatable<ContactPair>
    {
        public readonly Collider2D a;
        public readonly Collider2D b;

        public ContactPair(Collider2D x, Collider2D y)
        {
            if (x.instanceId < y.instanceId) { a = x; b = y; }
            else { a = y; b = x; }
        }

        public bool Equals(ContactPair other) => ReferenceEquals(a, other.a) && ReferenceEquals(b, other.b);
        public override bool Equals(object? obj) => obj is ContactPair p && Equals(p);
        public override int GetHashCode() => HashCode.Combine(a.instanceId, b.instanceId);
    }

    private static void Notify(Collider2D self, Collider2D other, TriggerEvent kind)
    {
        if (self.isDestroyed || !self.gameObject.activeInHierarchy) return;
        var list = self.gameObject.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.enabledLive || !b.info.trigger) continue;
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
        var result = new List<Collider2D>();
        OverlapPoint(p, layerMask, result);
        return result;
    }

    /// <summary>Fills <paramref name="result"/> (cleared first) with what contains the point, in creation order.</summary>
    public void OverlapPoint(Vector2 p, int layerMask, List<Collider2D> result)
    {
        EnsureGrid();
        scratch.Clear();
        grid.QueryPoint(p, scratch);
        result.Clear();
        foreach (var c in scratch)
            if (InMask(c, layerMask) && c.OverlapsPoint(p)) result.Add(c);
        result.Sort(ByCreation);
    }

    /// <summary>Fills <paramref name="result"/> (cleared first) with what meets the circle, in creation order.</summary>
    public void OverlapCircle(Vector2 centre, float radius, int layerMask, List<Collider2D> result)
    {
        EnsureGrid();
        scratch.Clear();
        grid.Query(new Rect(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), scratch);
        result.Clear();
        foreach (var c in scratch)
            if (InMask(c, layerMask) && c.OverlapsCircle(centre, radius)) result.Add(c);
        result.Sort(ByCreation);
    }

    private static readonly Comparison<Collider2D> ByCreation = static (x, y) => x.instanceId.CompareTo(y.instanceId);

    /// <summary>
    /// The one collider a tap at this point means: nearest the camera (smallest z), then the highest
    /// sorting order of its sprite, then the one made last.
    /// </summary>
    public RaycastHit2D PointHit(Vector2 p, float minZ, int layerMask)
    {
        Collider2D? best = null;
        OverlapPoint(p, layerMask, hits);
        foreach (var c in hits)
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
