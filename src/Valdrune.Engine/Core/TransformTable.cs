using System.Numerics;

namespace Valdrune.Engine.Core;

/// <summary>
/// The values of a world's transforms, one row each in one array. The physics step moves and reads thousands of
/// transforms a frame: rows side by side stream through the caches, where separate objects each cost a miss.
/// A transform keeps its row for life; a destroyed one takes its values into a row of its own.
/// </summary>
internal sealed class TransformTable
{
    internal struct Row
    {
        public Vector3 localPos;
        public float localRot;
        public Vector3 localScl;
        /// <summary>Registered colliders on this transform and its descendants.</summary>
        public int collidersBelow;
        public Vector3 worldPos;
        public float worldRot;
        public Vector3 worldScl;
        public int childCount;
        public bool worldDirty;
        public bool parented;
    }

    internal Row[] rows;
    private int[] free = [];
    private int freeCount;
    private int used;

    public TransformTable(int capacity = 64) => rows = new Row[capacity];

    /// <summary>A table of one row holding <paramref name="row"/>: where a destroyed transform keeps its values.</summary>
    public TransformTable(in Row row)
    {
        rows = [row];
        used = 1;
    }

    public int Take()
    {
        int slot;
        if (freeCount > 0) slot = free[--freeCount];
        else
        {
            if (used == rows.Length) Array.Resize(ref rows, rows.Length * 2);
            slot = used++;
        }
        rows[slot] = new Row { localScl = Vector3.One, worldDirty = true };
        return slot;
    }

    public void Release(int slot)
    {
        rows[slot] = default;
        if (free.Length == freeCount) Array.Resize(ref free, Math.Max(16, free.Length * 2));
        free[freeCount++] = slot;
    }

    /// <summary>Brings a root's world values up to date from the row alone; false when it has a parent (the transform must do it).</summary>
    public static bool RefreshRoot(ref Row r)
    {
        if (!r.worldDirty) return true;
        if (r.parented) return false;
        r.worldPos = r.localPos;
        r.worldRot = r.localRot;
        r.worldScl = r.localScl;
        r.worldDirty = false;
        return true;
    }
}
