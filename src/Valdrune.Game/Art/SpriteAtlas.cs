using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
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
    public static SpriteAtlas Build(string? cacheFolder) => Build(ArtModules.CreateCatalogue(), cacheFolder, ArtModules.PainterVersion);

    internal static SpriteAtlas Build(ArtCatalogue catalogue, string? cacheFolder, string painterVersion)
    {
        var clock = Stopwatch.StartNew();
        var entries = catalogue.Entries;
        var layout = AtlasLayout.Pack(entries, PageSize, Border);
        var key = CacheKey(entries, painterVersion);
        var cache = cacheFolder == null ? null : new AtlasCache(cacheFolder);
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
            using var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
            bitmap.PeekPixels().ReadPixels(straight.PeekPixels());
            var rect = layout.rects[i];
            Blit(straight.GetPixelSpan(), e.width, e.height, pages[layout.page[i]], layout.pages[layout.page[i]].width, rect.x, rect.y);
        });
        return pages;
    }

    /// <summary>Copies an entry into its page and repeats its edge pixels into the border around it.</summary>
    private static void Blit(ReadOnlySpan<byte> source, int width, int height, byte[] page, int pageWidth, int x0, int y0)
    {
        var rowBytes = width * 4;
        for (var y = -Border; y < height + Border; y++)
        {
            var sy = Math.Clamp(y, 0, height - 1);
            var src = source.Slice(sy * rowBytes, rowBytes);
            var dst = ((y0 + y) * pageWidth + x0) * 4;
            src.CopyTo(page.AsSpan(dst, rowBytes));
            for (var b = 1; b <= Border; b++)
            {
                src[..4].CopyTo(page.AsSpan(dst - b * 4, 4));
                src.Slice(rowBytes - 4, 4).CopyTo(page.AsSpan(dst + rowBytes + (b - 1) * 4, 4));
            }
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
