using System.Numerics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Physics;

/// <summary>A uniform grid over collider bounds: queries look only at the cells they touch.</summary>
internal sealed class SpatialGrid
{
    private readonly float cellSize;
    private readonly Dictionary<long, List<Collider2D>> cells = new();
    private readonly Stack<List<Collider2D>> spare = new();
    private int mark;

    public SpatialGrid(float cellSize) => this.cellSize = cellSize;

    private static long Key(int x, int y) => ((long)x << 32) ^ (uint)y;

    private (int x0, int y0, int x1, int y1) Span(Rect r) =>
        ((int)MathF.Floor(r.xMin / cellSize), (int)MathF.Floor(r.yMin / cellSize),
         (int)MathF.Floor(r.xMax / cellSize), (int)MathF.Floor(r.yMax / cellSize));

    public void Clear()
    {
        foreach (var list in cells.Values) { list.Clear(); spare.Push(list); }
        cells.Clear();
    }

    public void Insert(Collider2D c)
    {
        var (x0, y0, x1, y1) = Span(c.WorldBounds());
        // A huge collider (a full-screen button) would fill thousands of cells; clamp its span.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > 4096) { x1 = x0 + 63; y1 = y0 + 63; }
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                var k = Key(x, y);
                if (!cells.TryGetValue(k, out var list))
                {
                    list = spare.Count > 0 ? spare.Pop() : new List<Collider2D>();
                    cells[k] = list;
                }
                list.Add(c);
            }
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
