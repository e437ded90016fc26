using System.Numerics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Physics;

/// <summary>
/// A uniform grid over collider bounds: queries look only at the cells they touch. Kept up to date collider by
/// collider: one that stays within its cells costs nothing, so a crowd that drifts a little each step is not
/// filed again from scratch.
/// </summary>
internal sealed class SpatialGrid
{
    /// <summary>A huge collider (a full-screen button) would fill thousands of cells; its span is clamped to this many a side.</summary>
    private const int MaxSpan = 64;

    private readonly float cellSize;
    private readonly Dictionary<long, List<Collider2D>> cells = new();
    private readonly Stack<List<Collider2D>> spare = new();
    private int mark;

    public SpatialGrid(float cellSize) => this.cellSize = cellSize;

    private static long Key(int x, int y) => ((long)x << 32) ^ (uint)y;

    private CellSpan Span(Rect r) =>
        new((int)MathF.Floor(r.xMin / cellSize), (int)MathF.Floor(r.yMin / cellSize),
            (int)MathF.Floor(r.xMax / cellSize), (int)MathF.Floor(r.yMax / cellSize));

    /// <summary>Files the collider under the cells its bounds meet now, moving it only when they differ from last time.</summary>
    public void Place(Collider2D c, Rect bounds)
    {
        var span = Span(bounds);
        if ((long)(span.x1 - span.x0 + 1) * (span.y1 - span.y0 + 1) > MaxSpan * MaxSpan)
            span = span with { x1 = span.x0 + MaxSpan - 1, y1 = span.y0 + MaxSpan - 1 };
        if (c.inGrid)
        {
            if (span == c.cells) return;
            Remove(c);
        }
        for (var x = span.x0; x <= span.x1; x++)
            for (var y = span.y0; y <= span.y1; y++)
            {
                var k = Key(x, y);
                if (!cells.TryGetValue(k, out var list))
                {
                    list = spare.Count > 0 ? spare.Pop() : new List<Collider2D>();
                    cells[k] = list;
                }
                list.Add(c);
            }
        c.cells = span;
        c.inGrid = true;
    }

    public void Remove(Collider2D c)
    {
        if (!c.inGrid) return;
        var span = c.cells;
        for (var x = span.x0; x <= span.x1; x++)
            for (var y = span.y0; y <= span.y1; y++)
            {
                var k = Key(x, y);
                if (!cells.TryGetValue(k, out var list)) continue;
                var i = list.IndexOf(c);
                if (i < 0) continue;
                // Order within a cell means nothing (queries sort), so the last one fills the hole.
                list[i] = list[^1];
                list.RemoveAt(list.Count - 1);
                if (list.Count > 0) continue;
                cells.Remove(k);
                spare.Push(list);
            }
        c.inGrid = false;
    }

    /// <summary>Every collider whose cells meet the rectangle, each once.</summary>
    public void Query(Rect area, List<Collider2D> result)
    {
        mark++;
        var (x0, y0, x1, y1) = Span(area);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (!cells.TryGetValue(Key(x, y), out var list)) continue;
                foreach (var c in list)
                {
                    if (c.queryMark == mark) continue;
                    c.queryMark = mark;
                    result.Add(c);
                }
            }
    }

    public void QueryPoint(Vector2 p, List<Collider2D> result) => Query(new Rect(p.X, p.Y, 0, 0), result);
}
