using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Art;

/// <summary>
/// Shelf packing of the catalogue into pages: tallest entries first, each with an extruded border so
/// filtering never picks up a neighbour. The result depends only on the entries' names and sizes.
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
        var pages = new List<(int width, int height)>();
        int current = -1, x = 0, shelfY = 0, shelfHeight = 0, usedWidth = 0;
        void Close()
        {
            if (current >= 0) pages.Add((usedWidth, shelfY + shelfHeight));
        }
        foreach (var i in order)
        {
            int w = entries[i].width + 2 * border, h = entries[i].height + 2 * border;
            if (current < 0 || x + w > pageSize)
            {
                // next shelf, or next page when the shelf would not fit below
                if (current >= 0 && shelfY + shelfHeight + h <= pageSize)
                {
                    shelfY += shelfHeight;
                }
                else
                {
                    Close();
                    current++;
                    shelfY = 0;
                    usedWidth = 0;
                }
                x = 0;
                shelfHeight = h;
            }
            page[i] = current;
            rects[i] = new RectInt(x + border, shelfY + border, entries[i].width, entries[i].height);
            x += w;
            usedWidth = Math.Max(usedWidth, x);
        }
        Close();
        return new AtlasLayout(page, rects, pages);
    }
}
