using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Art;

/// <summary>
/// Skyline packing of the catalogue into pages: tallest entries first, each put where its top edge ends
/// lowest, each with an extruded border so filtering never picks up a neighbour. A new page opens only when
/// an entry fits on none of the open ones. The result depends only on the entries' names and sizes.
/// </summary>
internal sealed class AtlasLayout
{
    private AtlasLayout(int[] page, RectInt[] rects, List<(int width, int height)> pages)
    {
        this.page = page;
        this.rects = rects;
        this.pages = pages;
    }

    /// <summary>Page index of each entry, in catalogue order.</summary>
    public int[] page { get; }
    /// <summary>Pixel rectangle of each entry inside its page (without the border), in catalogue order.</summary>
    public RectInt[] rects { get; }
    public List<(int width, int height)> pages { get; }

    public static AtlasLayout Pack(IReadOnlyList<ArtEntry> entries, int pageSize, int border)
    {
        var order = Enumerable.Range(0, entries.Count)
            .OrderByDescending(i => entries[i].height)
            .ThenByDescending(i => entries[i].width)
            .ThenBy(i => entries[i].name, StringComparer.Ordinal)
            .ToArray();
        var page = new int[entries.Count];
        var rects = new RectInt[entries.Count];
        var skylines = new List<Skyline>();
        foreach (var i in order)
        {
            int w = entries[i].width + 2 * border, h = entries[i].height + 2 * border;
            var p = skylines.FindIndex(s => s.TryPlace(w, h, out _, out _));
            if (p < 0)
            {
                skylines.Add(new Skyline(pageSize));
                p = skylines.Count - 1;
            }
            skylines[p].TryPlace(w, h, out var x, out var y);
            skylines[p].Add(x, y, w, h);
            page[i] = p;
            rects[i] = new RectInt(x + border, y + border, entries[i].width, entries[i].height);
        }
        return new AtlasLayout(page, rects, skylines.Select(s => (s.usedWidth, s.usedHeight)).ToList());
    }

    /// <summary>The top outline of what is placed on one page, as segments from left to right.</summary>
    private sealed class Skyline(int size)
    {
        private readonly List<(int x, int y, int width)> segments = [(0, 0, size)];

        public int usedWidth { get; private set; }
        public int usedHeight { get; private set; }

        /// <summary>The bottom-left-most spot whose top ends lowest; false when the rectangle fits nowhere.</summary>
        public bool TryPlace(int w, int h, out int bestX, out int bestY)
        {
            bestX = bestY = -1;
            var bestTop = int.MaxValue;
            for (var i = 0; i < segments.Count; i++)
            {
                var x = segments[i].x;
                if (x + w > size) break;
                var y = 0;
                for (var j = i; j < segments.Count && segments[j].x < x + w; j++) y = Math.Max(y, segments[j].y);
                if (y + h > size || y + h >= bestTop) continue;
                bestTop = y + h;
                bestX = x;
                bestY = y;
            }
            return bestX >= 0;
        }

        public void Add(int x, int y, int w, int h)
        {
            var right = x + w;
            var updated = new List<(int x, int y, int width)>(segments.Count + 2);
            foreach (var s in segments)
            {
                var end = s.x + s.width;
                if (end <= x || s.x >= right)
                {
                    updated.Add(s);
                    continue;
                }
                if (s.x < x) updated.Add((s.x, s.y, x - s.x));
                if (s.x <= x) updated.Add((x, y + h, w));
                if (end > right) updated.Add((right, s.y, end - right));
            }
            segments.Clear();
            foreach (var s in updated)
            {
                if (segments.Count > 0 && segments[^1].y == s.y)
                    segments[^1] = (segments[^1].x, s.y, segments[^1].width + s.width);
                else
                    segments.Add(s);
            }
            usedWidth = Math.Max(usedWidth, right);
            usedHeight = Math.Max(usedHeight, y + h);
        }
    }
}
