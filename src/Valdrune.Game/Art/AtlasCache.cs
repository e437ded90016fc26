using System.Runtime.InteropServices;
using SkiaSharp;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Art;

/// <summary>
/// The atlas pages as PNG files in the data folder, with a key file naming the painter build and catalogue
/// they came from. The key is written last, so a half-written cache is never taken for a whole one.
/// </summary>
internal sealed class AtlasCache(string folder)
{
    private const string KeyFile = "atlas.key";

    private string PagePath(int i) => Path.Combine(folder, $"atlas_{i}.png");

    /// <summary>The pages' straight-alpha pixels, or null (with a log line) when the cache is absent, stale or damaged.</summary>
    public byte[][]? TryLoad(string key, IReadOnlyList<(int width, int height)> sizes)
    {
        try
        {
            var keyPath = Path.Combine(folder, KeyFile);
            if (!File.Exists(keyPath)) return null;
            if (File.ReadAllText(keyPath).Trim() != key)
            {
                Debug.Log("art: the atlas cache was painted by another build; painting again");
                return null;
            }
            var pages = new byte[sizes.Count][];
            var ok = true;
            Parallel.For(0, sizes.Count, i =>
            {
                pages[i] = Decode(PagePath(i), sizes[i].width, sizes[i].height)!;
                if (pages[i] == null) ok = false;
            });
            if (ok) return pages;
            Debug.LogWarning($"art: the atlas cache in {folder} is damaged; painting again");
        }
        catch (Exception e)
        {
            // The cache only saves time: any fault reading it (a page that is a folder, a codec refusing a file) means painting.
            Debug.LogWarning($"art: cannot read the atlas cache in {folder} ({Reason(e)}); painting again");
        }
        return null;
    }

    public void Save(string key, byte[][] pages, IReadOnlyList<(int width, int height)> sizes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Delete(Path.Combine(folder, KeyFile));
            Parallel.For(0, pages.Length, i => Write(PagePath(i), pages[i], sizes[i].width, sizes[i].height));
            Write(Path.Combine(folder, KeyFile), System.Text.Encoding.UTF8.GetBytes(key));
        }
        catch (Exception e)
        {
            // The pages are already painted in memory; a cache that cannot be written (disk full, a folder in a page's
            // place) only means painting again next time. The parallel writes wrap their faults, so any is taken.
            Debug.LogWarning($"art: cannot write the atlas cache in {folder} ({Reason(e)}); it will be painted again next time");
        }
    }

    /// <summary>The first underlying fault, unwrapped from the parallel loop's collection.</summary>
    private static string Reason(Exception e)
    {
        var inner = e is AggregateException all ? all.Flatten().InnerExceptions[0] : e;
        return $"{inner.GetType().Name}: {inner.Message}";
    }

    private static byte[]? Decode(string path, int width, int height)
    {
        if (!File.Exists(path)) return null;
        using var codec = SKCodec.Create(path);
        if (codec == null || codec.Info.Width != width || codec.Info.Height != height) return null;
        var pixels = new byte[width * height * 4];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            return codec.GetPixels(info, pin.AddrOfPinnedObject()) == SKCodecResult.Success ? pixels : null;
        }
        finally
        {
            pin.Free();
        }
    }

    private static void Write(string path, byte[] pixels, int width, int height)
    {
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pin.AddrOfPinnedObject());
            // a light compression level: the cache is written once and read at every start
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, 1))
                ?? throw new IOException($"cannot encode {path}");
            Write(path, data.ToArray());
        }
        finally
        {
            pin.Free();
        }
    }

    private static void Write(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
