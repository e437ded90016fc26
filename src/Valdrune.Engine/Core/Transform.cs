using System.Numerics;

namespace Valdrune.Engine.Core;

/// <summary>
/// Position (x, y and a z used for depth), rotation about z in degrees and scale, relative to the parent.
/// World values are derived and cached until this transform or a parent changes.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new();
    private Transform? parentTransform;
    /// <summary>Where this transform's values live: its world's table, or a table of its own once destroyed.</summary>
    private TransformTable table;
    internal int slot { get; private set; }
    private bool ownRow;

    internal Transform(TransformTable table)
    {
        this.table = table;
        slot = table.Take();
    }

    private ref TransformTable.Row Row => ref table.rows[slot];

    /// <summary>Gives the row back to the world's table (once); the values stay readable from a row of the transform's own.</summary>
    internal void ReleaseRow()
    {
        if (ownRow) return;
        var world = table;
        table = new TransformTable(Row);
        world.Release(slot);
        slot = 0;
        ownRow = true;
    }

    public Transform? parent => parentTransform;
    public Transform root => parentTransform is null ? this : parentTransform.root;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition
    {
        get => Row.localPos;
        set
        {
            ref var r = ref Row;
            r.localPos = value;
            MarkDirty(ref r);
        }
    }

    /// <summary>Local rotation about z, degrees, counter-clockwise.</summary>
    public float localAngle
    {
        get => Row.localRot;
        set
        {
            ref var r = ref Row;
            r.localRot = value;
            MarkDirty(ref r);
        }
    }

    public Vector3 localScale
    {
        get => Row.localScl;
        set
        {
            ref var r = ref Row;
            r.localScl = value;
            MarkDirty(ref r);
        }
    }

    public Vector3 position
    {
        get { ref var r = ref World(); return r.worldPos; }
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z, degrees.</summary>
    public float angle
    {
        get { ref var r = ref World(); return r.worldRot; }
        set => localAngle = parentTransform is null ? value : value - parentTransform.angle;
    }

    /// <summary>World scale, ignoring the skew a rotated non-uniform parent would give.</summary>
    public Vector3 lossyScale
    {
        get { ref var r = ref World(); return r.worldScl; }
    }

    /// <summary>The local y axis in world space (the way a unit at heading 0 faces).</summary>
    public Vector3 up => Rotate(new Vector3(0, 1, 0), angle);
    public Vector3 right => Rotate(new Vector3(1, 0, 0), angle);

    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        position += inWorldSpace ? delta : Rotate(delta, angle);

    public void Rotate(float degrees) => localAngle += degrees;

    public Vector3 TransformPoint(Vector3 local)
    {
        ref var r = ref World();
        var scaled = new Vector3(local.X * r.worldScl.X, local.Y * r.worldScl.Y, local.Z * r.worldScl.Z);
        return r.worldPos + Rotate(scaled, r.worldRot);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        ref var r = ref World();
        var d = Rotate(world - r.worldPos, -r.worldRot);
        return new Vector3(Div(d.X, r.worldScl.X), Div(d.Y, r.worldScl.Y), Div(d.Z, r.worldScl.Z));
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    internal static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0) return v;
        var (s, c) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        for (var p = newParent; p is not null; p = p.parentTransform)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{name}' cannot become its own descendant");
        var go = gameObject;
        var wasLive = go.activeInHierarchy;
        Vector3 wp = default;
        float wr = 0;
        Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = angle; ws = lossyScale; }
        Unlink();
        MoveColliderCounts(parentTransform, newParent);
        Link(newParent);
        if (worldPositionStays)
        {
            var pos = newParent is null ? wp : newParent.InverseTransformPoint(wp);
            var rot = newParent is null ? wr : wr - newParent.angle;
            var ps = newParent?.lossyScale ?? Vector3.One;
            ref var r = ref Row;
            r.localPos = pos;
            r.localRot = rot;
            r.localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), ws.Z == 0 ? r.localScl.Z : Div(ws.Z, ps.Z));
        }
        MarkDirty();
        go.world.host.physics.HierarchyChanged();
        if (wasLive != go.activeInHierarchy) Activation.Propagate(go, go.activeInHierarchy);
    }

    /// <summary>Detaches a transform that is being destroyed, without activation hooks (they already ran).</summary>
    internal void SetParentForDestroy()
    {
        Unlink();
        MoveColliderCounts(parentTransform, null);
        Link(null);
    }

    private void Unlink()
    {
        if (parentTransform is null) return;
        parentTransform.children.Remove(this);
        parentTransform.Row.childCount = parentTransform.children.Count;
    }

    private void Link(Transform? newParent)
    {
        parentTransform = newParent;
        Row.parented = newParent is not null;
        if (newParent is null) return;
        newParent.children.Add(this);
        newParent.Row.childCount = newParent.children.Count;
    }

    /// <summary>Links a copy under its parent copy; the local values were copied, nothing else changes.</summary>
    internal void SetParentForCopy(Transform newParent)
    {
        Link(newParent);
        MarkDirty();
    }

    /// <summary>The direct child with that name, or a path "a/b/c" of children.</summary>
    public Transform? Find(string path)
    {
        // Walked part by part over the path itself: game code looks children up by name as it goes, and splitting
        // the path would make an array each time.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var c in current.children)
                if (!c.isDestroyed && part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void CopyLocalFrom(Transform source)
    {
        ref var from = ref source.Row;
        ref var r = ref Row;
        r.localPos = from.localPos;
        r.localRot = from.localRot;
        r.localScl = from.localScl;
        MarkDirty();
    }

    /// <summary>Bumped when a transform that carries a collider (itself or below) changes: the physics grid is stale then, and only then.</summary>
    internal static int changeStamp;

    /// <summary>Counts a collider coming (+1) or going (−1) here, on this transform and every parent.</summary>
    internal void CountColliders(int delta)
    {
        for (var t = this; t is not null; t = t.parentTransform) t.Row.collidersBelow += delta;
        changeStamp++;
    }

    /// <summary>Moving a subtree moves its colliders' counts from the old parents to the new ones.</summary>
    private void MoveColliderCounts(Transform? from, Transform? to)
    {
        var below = Row.collidersBelow;
        if (below == 0) return;
        from?.CountColliders(-below);
        to?.CountColliders(below);
    }

    private void MarkDirty() => MarkDirty(ref Row);

    private void MarkDirty(ref TransformTable.Row r)
    {
        if (MarkRowDirty(ref r)) return;
        foreach (var c in children) c.MarkDirty();
    }

    /// <summary>The row with its world values up to date. Refreshing makes no transform, so the row cannot move meanwhile.</summary>
    private ref TransformTable.Row World()
    {
        ref var r = ref Row;
        if (r.worldDirty) RefreshWorld();
        return ref r;
    }

    /// <summary>Marks the row's world values stale; false when it has children to mark too.</summary>
    internal static bool MarkRowDirty(ref TransformTable.Row r)
    {
        if (r.collidersBelow > 0) changeStamp++;
        if (r.worldDirty) return true;
        r.worldDirty = true;
        return r.childCount == 0;
    }

    /// <summary>Moves a transform known by its row; roots without children are moved in the row alone.</summary>
    internal static void MoveBy(TransformTable.Row[] rows, int slot, Transform t, Vector3 delta)
    {
        ref var r = ref rows[slot];
        if (r.parented || r.childCount > 0) { t.position += delta; return; }
        // A root's position is its local one: the same sum the setter would store.
        r.localPos += delta;
        MarkRowDirty(ref r);
    }

    /// <summary>Turns a transform known by its row, as <see cref="MoveBy"/> moves it.</summary>
    internal static void TurnBy(TransformTable.Row[] rows, int slot, Transform t, float degrees)
    {
        ref var r = ref rows[slot];
        if (r.parented || r.childCount > 0) { t.angle += degrees; return; }
        r.localRot += degrees;
        MarkRowDirty(ref r);
    }

    internal void RefreshWorld()
    {
        ref var r = ref Row;
        if (TransformTable.RefreshRoot(ref r)) return;
        var p = parentTransform!;
        var pos = p.TransformPoint(r.localPos);
        var rot = p.angle + r.localRot;
        var ps = p.lossyScale;
        // The parent's refresh may not move this row, but take it again after calls into other transforms all the same.
        ref var w = ref Row;
        w.worldPos = pos;
        w.worldRot = rot;
        w.worldScl = new Vector3(ps.X * w.localScl.X, ps.Y * w.localScl.Y, ps.Z * w.localScl.Z);
        w.worldDirty = false;
    }
}
