using System.Numerics;
using System.Runtime.InteropServices;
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
    private readonly List<Rigidbody2D?> bodies = new();
    private bool bodyHoles;
    /// <summary>For queries, kept up to date collider by collider; a step finds its pairs in <see cref="pairs"/>, rebuilt each step.</summary>
    private readonly SpatialGrid grid = new(CellSize);
    private readonly PairGrid pairs = new();
    private readonly List<Collider2D> scratch = new();
    private readonly List<Collider2D> hits = new();
    /// <summary>Where the single-answer queries collect before picking one, so asking allocates nothing.</summary>
    internal readonly List<Collider2D> answers = new();
    /// <summary>The pairs touching after the last step and after this one, each in creation order (older first, then the other).</summary>
    private List<Contact> touching = new();
    private List<Contact> nowTouching = new();
    private readonly List<Contact> exits = new();
    /// <summary>Bumped when bodies come or go, so colliders know to look for theirs again.</summary>
    private int bodyStamp;
    /// <summary>The transform stamp the grid was last brought up to, and whether colliders came or went since.</summary>
    private int placedStamp = int.MinValue;
    private bool membershipChanged = true;

    public int colliderCount => colliders.Count;

    private readonly TransformTable transforms;

    public PhysicsWorld(TransformTable transforms) => this.transforms = transforms;

    /// <summary>For each layer, the layers its colliders make contacts with (all of them until told otherwise).</summary>
    private readonly int[] layerContacts = Enumerable.Repeat(~0, 32).ToArray();

    /// <summary>Contacts between the two layers are no longer looked for (or again, with <paramref name="ignore"/> false); queries still see both.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31) throw new ArgumentOutOfRangeException(a is < 0 or > 31 ? nameof(a) : nameof(b));
        if (ignore)
        {
            layerContacts[a] &= ~(1 << b);
            layerContacts[b] &= ~(1 << a);
        }
        else
        {
            layerContacts[a] |= 1 << b;
            layerContacts[b] |= 1 << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (layerContacts[a] & (1 << b)) == 0;

    public void Add(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        c.slot = colliders.Count;
        colliders.Add(c);
        pairs.Fill(c.slot, c);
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
        pairs.Move(colliders.Count - 1, c.slot);
        colliders.RemoveAt(colliders.Count - 1);
        c.transform.CountColliders(-1);
        grid.Remove(c);
    }

    /// <summary>The collider's kept values changed (see <see cref="Collider2D.Reread"/>).</summary>
    public void Reread(Collider2D c) => pairs.Fill(c.slot, c);

    public void AddBody(Rigidbody2D b)
    {
        if (b.bodySlot >= 0) return;
        b.bodySlot = bodies.Count;
        bodies.Add(b);
        bodyStamp++;
    }

    /// <summary>An object moved to another parent: the body its colliders belong to may have changed.</summary>
    public void HierarchyChanged() => bodyStamp++;

    public void RemoveBody(Rigidbody2D b)
    {
        var i = b.bodySlot;
        if (i < 0) return;
        b.bodySlot = -1;
        // A hole, closed before the next step: removing many at once must not cost the square of the list.
        bodies[i] = null;
        bodyHoles = true;
        bodyStamp++;
    }

    /// <summary>Closes the holes removals left, keeping the order bodies were shown in (a child moves after its parent).</summary>
    private void CloseBodyHoles()
    {
        bodyHoles = false;
        var w = 0;
        for (var r = 0; r < bodies.Count; r++)
        {
            var b = bodies[r];
            if (b is null) continue;
            b.bodySlot = w;
            bodies[w++] = b;
        }
        bodies.RemoveRange(w, bodies.Count - w);
    }

    /// <summary>Brings the grid up to date when anything carrying a collider moved or colliders came since it last was.</summary>
    private void EnsureGrid()
    {
        if (!membershipChanged && placedStamp == Transform.changeStamp) return;
        PlaceAll();
    }

    /// <summary>Reads every collider's shape and files it where it stands; a collider still within its cells is left where it is.</summary>
    private void PlaceAll()
    {
        foreach (var c in colliders) grid.Place(c, c.WorldBounds());
        placedStamp = Transform.changeStamp;
        membershipChanged = false;
    }

    /// <summary>One physics step: move bodies, then report trigger contacts that began, went on or ended.</summary>
    public void Step(float dt)
    {
        if (bodyHoles) CloseBodyHoles();
        // Moving runs no game code, so the list cannot change under the walk.
        var rows = transforms.rows;
        foreach (var b in CollectionsMarshal.AsSpan(bodies)) b!.Integrate(dt, rows);
        nowTouching.Clear();
        pairs.Build(colliders.Count, bodyStamp, layerContacts, rows);
        pairs.FindPairs(nowTouching);
        ContactSort.Sort(CollectionsMarshal.AsSpan(nowTouching));
        Compare();
        // Exits first, then the rest, each in creation order.
        var ask = Prefetch.Worth(colliders.Count);
        for (var i = 0; i < exits.Count; i++)
        {
            if (ask) Ask(exits, i, all: true);
            Deliver(exits[i], TriggerEvent.Exit);
        }
        for (var i = 0; i < nowTouching.Count; i++)
        {
            if (ask) Ask(nowTouching, i, all: false);
            var p = nowTouching[i];
            Deliver(p, p.isNew ? TriggerEvent.Enter : TriggerEvent.Stay);
        }
        (touching, nowTouching) = (nowTouching, touching);
    }

    /// <summary>Walks the last step's pairs and this one's side by side (both sorted): what only the last had ended, what only this has began.</summary>
    private void Compare()
    {
        exits.Clear();
        var before = CollectionsMarshal.AsSpan(touching);
        var now = CollectionsMarshal.AsSpan(nowTouching);
        var order = new ContactOrder();
        int i = 0, j = 0;
        while (i < before.Length || j < now.Length)
        {
            var c = i >= before.Length ? 1 : j >= now.Length ? -1 : order.Compare(before[i], now[j]);
            if (c < 0) exits.Add(before[i++]);
            else if (c > 0) now[j++].isNew = true;
            else { i++; j++; }
        }
    }

    private enum TriggerEvent { Enter, Stay, Exit }

    /// <summary>
    /// Before delivering contact <paramref name="i"/>, asks for the colliders of the ones a little further on and for
    /// the objects of those nearer, the first things a delivery reads: in a big scene each is a cache miss otherwise.
    /// Only sides that will be told are asked for (<paramref name="all"/>: every side is).
    /// </summary>
    private static void Ask(List<Contact> list, int i, bool all)
    {
        var span = CollectionsMarshal.AsSpan(list);
        if (i + 2 * Prefetch.Ahead < span.Length)
        {
            ref var far = ref span[i + 2 * Prefetch.Ahead];
            if (all || far.isNew || far.aStays) Prefetch.Object(far.a);
            if (all || far.isNew || far.bStays) Prefetch.Object(far.b);
        }
        if (i + Prefetch.Ahead < span.Length)
        {
            ref var near = ref span[i + Prefetch.Ahead];
            if (all || near.isNew || near.aStays) Prefetch.Object(near.a.gameObject);
            if (all || near.isNew || near.bStays) Prefetch.Object(near.b.gameObject);
        }
    }

    private static void Deliver(in Contact pair, TriggerEvent kind)
    {
        if (kind != TriggerEvent.Stay || pair.aStays) Notify(pair.a, pair.b, kind);
        if (kind != TriggerEvent.Stay || pair.bStays) Notify(pair.b, pair.a, kind);
    }

    /// <summary>Calls the hook on each listening behaviour of <paramref name="self"/>'s object; only behaviours that override it are called.</summary>
    private static void Notify(Collider2D self, Collider2D other, TriggerEvent kind)
    {
        if (self.isDestroyed || !self.gameObject.activeInHierarchy) return;
        var list = self.gameObject.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.enabledLive) continue;
            var info = b.info;
            try
            {
                switch (kind)
                {
                    case TriggerEvent.Enter: if (info.triggerEnter) b.RunTriggerEnter(other); break;
                    case TriggerEvent.Stay: if (info.triggerStay) b.RunTriggerStay(other); break;
                    default: if (info.triggerExit) b.RunTriggerExit(other); break;
                }
            }
            catch (Exception e) { Activation.Fault(e); }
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
