using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Valdrune.Engine.Rendering;
using Debug = Valdrune.Engine.Diagnostics.Debug;

namespace Valdrune.Game.Art;

/// <summary>
/// Every painted sprite, packed into a few textures. Painting happens once per build of the painter code;
/// with a cache folder the pages are kept there as PNG files and loaded on the next start.
/// </summary>
public sealed class SpriteAtlas
{
    public const int PageSize = 2048;
    /// <summary>Pixels copied outward around each entry, so bilinear filtering and tiling never bleed.</summary>
    public const int Border = 2;

    private readonly Dictionary<string, Sprite> sprites;
    private readonly List<string> names;

    private SpriteAtlas(IReadOnlyList<ArtEntry> entries, AtlasLayout layout, IReadOnlyList<Texture> textures, bool loadedFromCache)
    {
        Textures = textures;
        LoadedFromCache = loadedFromCache;
        sprites = new Dictionary<string, Sprite>(entries.Count, StringComparer.Ordinal);
        names = new List<string>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            sprites.Add(e.name, new Sprite(e.name, textures[layout.page[i]], layout.rects[i], e.pivot));
            names.Add(e.name);
        }
    }

    /// <summary>Sprite names in the order the modules registered them.</summary>
    public IEnumerable<string> Names => names;
    public IReadOnlyList<Texture> Textures { get; }
    public bool LoadedFromCache { get; }

    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"sprite '{name}' is not in the atlas ({sprites.Count} sprites; see SpriteAtlas.Names or --art-sheet)");

    public bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) => sprites.TryGetValue(name, out sprite);

    /// <summary>Paints the whole catalogue, or loads it from <paramref name="cacheFolder"/> when it was painted by this build.</summary>
    public static SpriteAtlas Build(string? cacheFolder)
    {
        var clock = Stopwatch.StartNew();
        var native = LoadNative();
        return Build(ArtModules.CreateCatalogue(), cacheFolder, ArtModules.PainterVersion, clock, native);
    }

    internal static SpriteAtlas Build(ArtCatalogue catalogue, string? cacheFolder, string painterVersion) =>
        Build(catalogue, cacheFolder, painterVersion, Stopwatch.StartNew(), LoadNative());

    /// <summary>
    /// Skia's native library takes about a tenth of a second to load in a fresh process; it loads on another
    /// thread while the catalogue is listed, packed and keyed.
    /// </summary>
    private static Task LoadNative() => Task.Run(static () =>
    {
        using var probe = new SKBitmap(1, 1);
    });

    private static SpriteAtlas Build(ArtCatalogue catalogue, string? cacheFolder, string painterVersion, Stopwatch clock, Task native)
    {
        var entries = catalogue.Entries;
        var layout = AtlasLayout.Pack(entries, PageSize, Border);
        var key = CacheKey(entries, painterVersion);
        var cache = cacheFolder == null ? null : new AtlasCache(cacheFolder);
        native.Wait();
        var pages = cache?.TryLoad(key, layout.pages);
        var fromCache = pages != null;
        if (pages == null)
        {
            pages = Paint(entries, layout);
            cache?.Save(key, pages, layout.pages);
        }
        var textures = pages.Select((p, i) => new Texture($"atlas.{i}", layout.pages[i].width, layout.pages[i].height, p)).ToArray();
        Debug.Log($"art: {(fromCache ? "loaded" : "painted")} {entries.Count} sprites on {textures.Length} pages in {clock.ElapsedMilliseconds} ms");
        return new SpriteAtlas(entries, layout, textures, fromCache);
    }

    private static byte[][] Paint(IReadOnlyList<ArtEntry> entries, AtlasLayout layout)
    {
        var pages = layout.pages.Select(p => new byte[p.width * p.height * 4]).ToArray();
        // each entry is unpremultiplied straight into its place on the pinned page: no copy per entry
        var pins = pages.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            // largest first, handed out one at a time, so a few big boards do not all land on one thread
            var work = Enumerable.Range(0, entries.Count).OrderByDescending(i => entries[i].width * entries[i].height).ToArray();
            Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), i =>
            {
                var e = entries[i];
                var info = new SKImageInfo(e.width, e.height, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var bitmap = new SKBitmap(info);
                using (var canvas = new SKCanvas(bitmap))
                {
                    canvas.Clear(SKColors.Transparent);
                    canvas.ClipRect(new SKRect(0, 0, e.width, e.height));
                    e.paint(canvas);
                }
                var p = layout.page[i];
                var pageWidth = layout.pages[p].width;
                var rect = layout.rects[i];
                var target = pins[p].AddrOfPinnedObject() + (rect.y * pageWidth + rect.x) * 4;
                bitmap.PeekPixels().ReadPixels(info.WithAlphaType(SKAlphaType.Unpremul), target, pageWidth * 4, 0, 0);
                Extrude(pages[p], pageWidth, rect);
            });
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
        return pages;
    }

    /// <summary>Repeats an entry's edge pixels into the border around it.</summary>
    private static void Extrude(byte[] page, int pageWidth, RectInt r)
    {
        var rowBytes = (r.width + 2 * Border) * 4;
        for (var y = r.y; y < r.yMax; y++)
        {
            var row = (y * pageWidth + r.x) * 4;
            for (var b = 1; b <= Border; b++)
            {
                page.AsSpan(row, 4).CopyTo(page.AsSpan(row - b * 4, 4));
                page.AsSpan(row + (r.width - 1) * 4, 4).CopyTo(page.AsSpan(row + (r.width - 1 + b) * 4, 4));
            }
        }
        var first = page.AsSpan((r.y * pageWidth + r.x - Border) * 4, rowBytes);
        var last = page.AsSpan(((r.yMax - 1) * pageWidth + r.x - Border) * 4, rowBytes);
        for (var b = 1; b <= Border; b++)
        {
            first.CopyTo(page.AsSpan(((r.y - b) * pageWidth + r.x - Border) * 4, rowBytes));
            last.CopyTo(page.AsSpan(((r.yMax - 1 + b) * pageWidth + r.x - Border) * 4, rowBytes));
        }
    }

    private static string CacheKey(IReadOnlyList<ArtEntry> entries, string painterVersion)
    {
        var text = new StringBuilder(painterVersion).Append('\n');
        foreach (var e in entries)
            text.Append(e.name).Append(' ').Append(e.width).Append('x').Append(e.height)
                .Append(' ').Append(e.pivot.X.ToString("R")).Append(',').Append(e.pivot.Y.ToString("R")).Append('\n');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
