/*
 * Paints single ground and road tiles without building an atlas, and compares the colour step
 * across the wrap with the steps between neighbouring lines inside the tile. The tile names come
 * from the terrain look tables, so a new theme or road look is tested without changes here. Ground
 * is checked on both axes, roads only from bottom to top.
 */
using SkiaSharp;
using Valdrune.Game.Art;

namespace Valdrune.Game.Tests.Art;

/// <summary>Ground tiles repeat without a seam, and road strips repeat along their length.</summary>
public sealed class TerrainTilingTests
{
    /// <summary>
    /// Registering is done once; Paint then draws only the entry a test asks for.
    /// </summary>
    private static readonly Lazy<ArtCatalogue> catalogue = new(() =>
    {
        var c = new ArtCatalogue();
        TerrainGround.Register(c);
        TerrainRoads.Register(c);
        return c;
    });

    public static TheoryData<string> Grounds()
    {
        var names = new TheoryData<string> { "terrain.sea.tile" };
        foreach (var theme in Enum.GetValues<TerrainTheme>()) names.Add(TerrainLook.For(theme).ground);
        return names;
    }

    public static TheoryData<string> Strips()
    {
        var names = new TheoryData<string>();
        foreach (var look in TerrainRoads.Looks)
        {
            names.Add(TerrainLook.Surface(look));
            names.Add(TerrainLook.Edge(look));
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Ground_tile_wraps_left_to_right_and_top_to_bottom(string name)
    {
        var pixels = Paint(name, out var w, out var h);

        AssertSeamless(pixels, w, h, horizontal: true, name);
        AssertSeamless(pixels, w, h, horizontal: false, name);
    }

    [Theory]
    [MemberData(nameof(Strips))]
    public void Road_strip_wraps_along_its_length(string name)
    {
        var pixels = Paint(name, out var w, out var h);

        // A strip repeats along its height, so its left and right sides need not match.
        AssertSeamless(pixels, w, h, horizontal: false, name);
    }

    /// <summary>
    /// The step across the wrap (last line to first) must look like any step between neighbouring lines inside.
    /// </summary>
    private static void AssertSeamless(byte[] rgba, int w, int h, bool horizontal, string name)
    {
        var lines = horizontal ? w : h;
        // Gives the mean absolute difference per channel between two lines, which are columns when
        // horizontal is true and rows otherwise.
        double Step(int a, int b)
        {
            double sum = 0;
            var count = horizontal ? h : w;
            for (var i = 0; i < count; i++)
            {
                var pa = horizontal ? (i * w + a) * 4 : (a * w + i) * 4;
                var pb = horizontal ? (i * w + b) * 4 : (b * w + i) * 4;
                for (var ch = 0; ch < 4; ch++) sum += Math.Abs(rgba[pa + ch] - rgba[pb + ch]);
            }
            return sum / (count * 4);
        }
        // A tile of 4 lines gives the pairs 0-1, 1-2 and 2-3; the seam is the remaining pair, 3-0.
        var inside = Enumerable.Range(0, lines - 1).Select(i => Step(i, i + 1)).ToArray();
        var typical = inside.Average();
        var worst = inside.Max();
        var seam = Step(lines - 1, 0);
        // With an average step of 2 and a worst of 3, the seam may reach max(3, 4) + 0.5 = 4.5.
        // The 0.5 leaves a flat tile, whose inner steps are all 0, a little room.
        Assert.True(seam <= Math.Max(worst, typical * 2) + 0.5,
            $"{name}: the {(horizontal ? "left/right" : "top/bottom")} seam steps {seam:F2} per channel; neighbouring lines inside step {typical:F2} on average, {worst:F2} at most");
    }

    private static byte[] Paint(string name, out int w, out int h)
    {
        var entry = catalogue.Value.Entries.Single(e => e.name == name);
        w = entry.width;
        h = entry.height;
        // This format fixes four bytes per pixel, which the index arithmetic in AssertSeamless
        // depends on.
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            entry.paint(canvas);
        }
        // The pixels are copied out before the bitmap that owns them is disposed.
        return bitmap.GetPixelSpan().ToArray();
    }
}
