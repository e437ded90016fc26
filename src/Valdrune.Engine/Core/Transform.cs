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
    private Vector3 localPos;
    private float localRot;
    private Vector3 localScl = Vector3.One;

    private bool worldDirty = true;
    private Vector3 worldPos;
    private float worldRot;
    private Vector3 worldScl;

    public Transform? parent => parentTransform;
    public Transform root => parentTransform is null ? this : parentTransform.root;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    /// <summary>Local rotation about z, degrees, counter-clockwise.</summary>
    public float localAngle
    {
        get => localRot;
        set { localRot = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 position
    {
        get { RefreshWorld(); return worldPos; }
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z, degrees.</summary>
    public float angle
    {
        get { RefreshWorld(); return worldRot; }
        set => localAngle = parentTransform is null ? value : value - parentTransform.angle;
    }

    /// <summary>World scale, ignoring the skew a rotated non-uniform parent would give.</summary>
    public Vector3 lossyScale
    {
        get { RefreshWorld(); return worldScl; }
    }

    /// <summary>The local y axis in world space (the way a unit at heading 0 faces).</summary>
    public Vector3 up => Rotate(new Vector3(0, 1, 0), angle);
    public Vector3 right => Rotate(new Vector3(1, 0, 0), angle);

    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        position += inWorldSpace ? delta : Rotate(delta, angle);

    public void Rotate(float degrees) => localAngle += degrees;

    public Vector3 TransformPoint(Vector3 local)
    {
        RefreshWorld();
        var scaled = new Vector3(local.X * worldScl.X, local.Y * worldScl.Y, local.Z * worldScl.Z);
        return worldPos + Rotate(scaled, worldRot);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        RefreshWorld();
        var d = Rotate(world - worldPos, -worldRot);
        return new Vector3(Div(d.X, worldScl.X), Div(d.Y, worldScl.Y), Div(d.Z, worldScl.Z));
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
        parentTransform?.children.Remove(this);
        MoveColliderCounts(parentTransform, newParent);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            localPos = newParent is null ? wp : newParent.InverseTransformPoint(wp);
            localRot = newParent is null ? wr : wr - newParent.angle;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), ws.Z == 0 ? localScl.Z : Div(ws.Z, ps.Z));
        }
        MarkDirty();
        go.world.host.physics.HierarchyChanged();
        if (wasLive != go.activeInHierarchy) Activation.Propagate(go, go.activeInHierarchy);
    }

    /// <summary>Detaches a transform that is being destroyed, without activation hooks (they already ran).</summary>
    internal void SetParentForDestroy()
    {
        parentTransform?.children.Remove(this);
        MoveColliderCounts(parentTransform, null);
        parentTransform = null;
    }

    /// <summary>Links a copy under its parent copy; the local values were copied, nothing else changes.</summary>
    internal void SetParentForCopy(Transform newParent)
    {
        parentTransform = newParent;
        newParent.children.Add(this);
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
        localPos = source.localPos;
        localRot = source.localRot;
        localScl = source.localScl;
        MarkDirty();
    }

    /// <summary>Bumped when a transform that carries a collider (itself or below) changes: the physics grid is stale then, and only then.</summary>
    internal static int changeStamp;

    /// <summary>Registered colliders on this transform and its descendants.</summary>
    internal int collidersBelow;

    /// <summary>Counts a collider coming (+1) or going (−1) here, on this transform and every parent.</summary>
    internal void CountColliders(int delta)
    {
        for (var t = this; t is not null; t = t.parentTransform) t.collidersBelow += delta;
        changeStamp++;
    }

    /// <summary>Moving a subtree moves its colliders' counts from the old parents to the new ones.</summary>
    private void MoveColliderCounts(Transform? from, Transform? to)
    {
        if (collidersBelow == 0) return;
        from?.CountColliders(-collidersBelow);
        to?.CountColliders(collidersBelow);
    }

    private void MarkDirty()
    {
        if (collidersBelow > 0) changeStamp++;
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    private void RefreshWorld()
    {
        if (!worldDirty) return;
        if (parentTransform is null)
        {
            worldPos = localPos;
            worldRot = localRot;
            worldScl = localScl;
        }
        else
        {
            worldPos = parentTransform.TransformPoint(localPos);
            worldRot = parentTransform.angle + localRot;
            var ps = parentTransform.lossyScale;
            worldScl = new Vector3(ps.X * localScl.X, ps.Y * localScl.Y, ps.Z * localScl.Z);
        }
        worldDirty = false;
    }
}
