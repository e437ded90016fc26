using System.Numerics;
using System.Runtime.InteropServices;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Physics;

/// <summary>
/// The broad phase of a physics step: every collider's shape read once into one flat table, filed by cell in a
/// hashed grid rebuilt from scratch (a counting sort, so no per-cell lists), and the touching pairs found by
/// reading that table alone. A pair is looked at only in the first cell both share, so each is found once.
/// </summary>
internal sealed class PairGrid
{
    private const float CellSize = PhysicsWorld.CellSize;
    /// <summary>A huge collider (a full-screen button) would fill thousands of cells; its span is clamped to this many a side.</summary>
    private const int MaxSpan = 64;

    /// <summary>
    /// A collider's row, at its place in the physics world's list: what a step needs of it is copied in when it joins
    /// or changes (<see cref="Fill"/>), so reading thousands of shapes streams through this table and the transforms'
    /// without opening a collider. Position, bounds and cells are read anew each step.
    /// </summary>
    /// <remarks>One cache line: the object and id it needs only for pairs are in its <see cref="Pairing"/> row.</remarks>
    private struct Shape
    {
        public Collider2D collider;
        public float minX, minY, maxX, maxY;
        public int x0, y0, x1, y1;
        /// <summary>The transform's row, and for a circle on its object's centre the radius to scale: otherwise the collider is asked.</summary>
        public int transform;
        public float ownRadius;
        public int bodyStamp;
        public byte layer;
        public bool circle, centred, trigger, body, stays, staysKnown;
    }

    /// <summary>
    /// A shape filed under one cell, with what rejects most neighbours kept inline so they are never looked up. The
    /// far corner of its cells, wanted only where a shape starts its search, is in its <see cref="Pairing"/> row.
    /// </summary>
    private struct Entry
    {
        public long id;
        public int shape, x, y, x0, y0;
        public float minX, minY, maxX, maxY;
        public byte layer;
        public bool trigger, body;
    }

    /// <summary>What testing a pair reads of each side, apart from the rest: a pair search looks its shapes up out of order, and a small row is one cache line.</summary>
    private struct Pairing
    {
        public Collider2D collider;
        public object gameObject;
        public long id;
        public Vector2 center;
        public float radius;
        public int x1, y1;
        public bool circle, stays;
    }

    private Shape[] shapes = new Shape[64];
    private Pairing[] pairing = new Pairing[64];
    private int count;
    /// <summary>Where each bucket's entries begin in <see cref="entries"/>; the last holds their count.</summary>
    private int[] bucketStart = new int[129];
    private Entry[] entries = new Entry[256];
    private int mask;
    private int[] layerContacts = [];
    /// <summary>The pairs as found, and where each collider's run of them lies.</summary>
    private readonly List<Contact> found = new();
    private int[] runStart = [], runLength = [];
    /// <summary>The layers some collider of this step is on.</summary>
    private int layersPresent;

    /// <summary>Copies what a step keeps of the collider into its rows.</summary>
    public void Fill(int slot, Collider2D c)
    {
        if (shapes.Length <= slot)
        {
            Array.Resize(ref shapes, Math.Max(slot + 1, shapes.Length * 2));
            Array.Resize(ref pairing, shapes.Length);
        }
        ref var p = ref pairing[slot];
        p.collider = c;
        p.gameObject = c.gameObject;
        p.id = c.instanceId;
        p.circle = c is CircleCollider2D;
        ref var s = ref shapes[slot];
        s.collider = c;
        s.layer = (byte)c.gameObject.layer;
        s.transform = c.transform.slot;
        s.circle = c is CircleCollider2D;
        s.centred = c is CircleCollider2D && c.offset == Vector2.Zero;
        s.ownRadius = c is CircleCollider2D circle ? circle.radius : 0;
        s.trigger = c.isTrigger;
        s.bodyStamp = int.MinValue;
        s.staysKnown = false;
    }

    /// <summary>The collider at <paramref name="from"/> moved to <paramref name="to"/> (the list closes a hole with its last); the old row is let go of.</summary>
    public void Move(int from, int to)
    {
        shapes[to] = shapes[from];
        shapes[from] = default;
        pairing[to] = pairing[from];
        pairing[from] = default;
    }

    /// <summary>Reads every collider where it stands now and files it.</summary>
    public void Build(int colliderCount, int bodyStamp, int[] layerContacts, Core.TransformTable.Row[] rows)
    {
        count = colliderCount;
        // About one shape a bucket: a sparser table only spreads the same entries over more memory.
        var buckets = 64;
        while (buckets < count) buckets <<= 1;
        mask = buckets - 1;
        if (bucketStart.Length < buckets + 1) bucketStart = new int[buckets + 1];
        else Array.Clear(bucketStart, 0, buckets + 1);

        this.layerContacts = layerContacts;
        layersPresent = 0;
        var total = 0;
        for (var i = 0; i < count; i++)
        {
            ref var s = ref shapes[i];
            if (s.bodyStamp != bodyStamp)
            {
                s.body = s.collider.BodyOf(bodyStamp) is not null;
                s.bodyStamp = bodyStamp;
            }
            if (!s.staysKnown)
            {
                s.stays = HasStayListener(s.collider);
                s.staysKnown = true;
            }
            ref var p = ref pairing[i];
            var b = ReadShape(ref s, ref p, rows);
            p.stays = s.stays;
            s.minX = b.xMin;
            s.minY = b.yMin;
            s.maxX = b.xMax;
            s.maxY = b.yMax;
            layersPresent |= 1 << s.layer;
            s.x0 = Cell(b.xMin);
            s.y0 = Cell(b.yMin);
            s.x1 = Cell(b.xMax);
            s.y1 = Cell(b.yMax);
            if ((long)(s.x1 - s.x0 + 1) * (s.y1 - s.y0 + 1) > MaxSpan * MaxSpan) { s.x1 = s.x0 + MaxSpan - 1; s.y1 = s.y0 + MaxSpan - 1; }
            p.x1 = s.x1;
            p.y1 = s.y1;
            for (var x = s.x0; x <= s.x1; x++)
                for (var y = s.y0; y <= s.y1; y++)
                {
                    bucketStart[Bucket(x, y, s.layer)]++;
                    total++;
                }
        }
        // Each bucket's end; filing from the last shape back moves it down to the bucket's start, so no cursors are needed.
        for (var k = 1; k < buckets; k++) bucketStart[k] += bucketStart[k - 1];
        bucketStart[buckets] = total;
        if (entries.Length < total) entries = new Entry[Math.Max(total, entries.Length * 2)];
        for (var i = count - 1; i >= 0; i--)
        {
            ref var s = ref shapes[i];
            var id = pairing[i].id;
            for (var x = s.x1; x >= s.x0; x--)
                for (var y = s.y1; y >= s.y0; y--)
                    entries[--bucketStart[Bucket(x, y, s.layer)]] = new Entry
                    {
                        id = id, shape = i, x = x, y = y, x0 = s.x0, y0 = s.y0, layer = s.layer,
                        minX = s.minX, minY = s.minY, maxX = s.maxX, maxY = s.maxY, trigger = s.trigger, body = s.body,
                    };
        }
    }

    /// <summary>
    /// Adds every touching pair with a body on at least one side and a trigger on at least one side, each once, seen
    /// from a side with a body (the older when both have one), as the step always did.
    /// </summary>
    public void FindPairs(List<Contact> result)
    {
        // Walked in table order, not collider order: the table is filed by a space-keeping cell key, so the cells a
        // shape looks into lie next to those of the shape before, and big scenes stay in the caches.
        found.Clear();
        if (runStart.Length < count) { runStart = new int[shapes.Length]; runLength = new int[shapes.Length]; }
        Array.Clear(runLength, 0, count);
        var filed = bucketStart[mask + 1];
        var ask = Prefetch.Worth(count);
        for (var f = 0; f < filed; f++)
        {
            // The pairing rows are in collider order, not space order: ask early for those of the shapes coming up,
            // which are also the neighbours the shapes around here are tested against.
            if (ask && f + Prefetch.Ahead < filed) Prefetch.Item(ref pairing[entries[f + Prefetch.Ahead].shape]);
            ref var c = ref entries[f];
            if (!c.body || c.x != c.x0 || c.y != c.y0) continue;
            var i = c.shape;
            var x1 = pairing[i].x1;
            var y1 = pairing[i].y1;
            runStart[i] = found.Count;
            // Only the layers this one meets are looked at: each cell is filed per layer, so a crowd on a layer that
            // makes no contacts with itself (enemies bunched on a road) is never walked by its own members.
            var meets = layerContacts[c.layer] & layersPresent;
            for (var layers = meets; layers != 0; layers &= layers - 1)
            {
                var layer = BitOperations.TrailingZeroCount(layers);
                for (var x = c.x0; x <= x1; x++)
                for (var y = c.y0; y <= y1; y++)
                {
                    var k = Bucket(x, y, layer);
                    for (var e = bucketStart[k]; e < bucketStart[k + 1]; e++)
                    {
                        ref var entry = ref entries[e];
                        if (entry.x != x || entry.y != y || entry.layer != layer || entry.shape == i) continue;
                        if (!(c.trigger || entry.trigger)) continue;
                        // A pair of two bodies is met from both sides; keep the one seen from the older collider.
                        if (entry.body && entry.id < c.id) continue;
                        // Only in the first cell both share, so a pair spanning several cells counts once.
                        if (x != Math.Max(c.x0, entry.x0) || y != Math.Max(c.y0, entry.y0)) continue;
                        if (entry.minX > c.maxX || entry.maxX < c.minX || entry.minY > c.maxY || entry.maxY < c.minY) continue;
                        ref var a = ref pairing[i];
                        ref var o = ref pairing[entry.shape];
                        if (ReferenceEquals(a.gameObject, o.gameObject)) continue;
                        if (!Touch(ref a, ref o)) continue;
                        found.Add(new Contact(a.collider, a.id, o.collider, o.id, a.stays, o.stays));
                    }
                }
            }
            runLength[i] = found.Count - runStart[i];
        }
        // Handed on collider by collider: the list is in creation order but for removals, so the pairs come out
        // nearly sorted and the creation-order sort after has little left to do.
        var all = CollectionsMarshal.AsSpan(found);
        for (var i = 0; i < count; i++)
            if (runLength[i] > 0) result.AddRange(all.Slice(runStart[i], runLength[i]));
    }

    /// <summary>Where the shape stands now; a circle on the centre of a root object is read from the transform's row alone.</summary>
    private static Rect ReadShape(ref Shape s, ref Pairing p, Core.TransformTable.Row[] rows)
    {
        if (s.centred)
        {
            ref var t = ref rows[s.transform];
            if (Core.TransformTable.RefreshRoot(ref t))
            {
                p.center = new Vector2(t.worldPos.X, t.worldPos.Y);
                p.radius = s.ownRadius * MathF.Max(MathF.Abs(t.worldScl.X), MathF.Abs(t.worldScl.Y));
                return new Rect(p.center.X - p.radius, p.center.Y - p.radius, 2 * p.radius, 2 * p.radius);
            }
        }
        if (s.collider is CircleCollider2D circle)
        {
            p.center = circle.worldCenter;
            p.radius = circle.worldRadius;
        }
        return s.collider.WorldBounds();
    }

    private static bool Touch(ref Pairing c, ref Pairing o)
    {
        if (!c.circle || !o.circle) return c.collider.Overlaps(o.collider);
        var sum = c.radius + o.radius;
        return Vector2.DistanceSquared(c.center, o.center) <= sum * sum;
    }

    /// <summary>Whether a live behaviour on the object hears contacts that go on: most pairs touch for many steps and nobody listens.</summary>
    private static bool HasStayListener(Collider2D c)
    {
        var list = c.gameObject.components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Core.Behaviour { enabledLive: true } b && b.info.triggerStay) return true;
        return false;
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    /// <summary>
    /// The cell's bits interleaved (a Z-order key), so cells near each other file near each other; each layer is
    /// shifted by a constant. Cells a whole table apart share a bucket, and the entry's own cell tells them apart.
    /// </summary>
    private int Bucket(int x, int y, int layer) => (int)((Spread((uint)x) | Spread((uint)y) << 1) + (uint)layer * 0x9E3779B1u & (uint)mask);

    private static uint Spread(uint v)
    {
        v &= 0xFFFF;
        v = (v | v << 8) & 0x00FF00FF;
        v = (v | v << 4) & 0x0F0F0F0F;
        v = (v | v << 2) & 0x33333333;
        return (v | v << 1) & 0x55555555;
    }
}
