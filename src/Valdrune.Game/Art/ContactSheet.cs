/*
 * Draws a labelled overview image of a packed atlas in two passes. The first groups the chosen
 * sprites into families, cuts them into rows and measures each row, because the bitmap's height
 * must be known before it is created. The second walks the rows downwards with a running y,
 * drawing either a header or a line of cells. Fit supplies the drawn size in both passes, so
 * measured and painted heights agree.
 */
using SkiaSharp;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Art;

/// <summary>
/// Every sprite of the atlas with its name, pixel size and pivot (a small cross) on one PNG, family by family,
/// for reviewing the art. Sprites are fitted to the cell: small ones up to twice their size, large ones shrunk.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 10;
    private const int CellWidth = 184;
    private const int ImageBox = 150;
    private const int LabelHeight = 30;
    private const int HeaderHeight = 30;
    private const int Margin = 12;

    public static void Write(SpriteAtlas atlas, string pngPath) => Write(atlas, pngPath, _ => true);

    /// <summary>Only the sprites whose names pass <paramref name="include"/>.</summary>
    internal static void Write(SpriteAtlas atlas, string pngPath, Func<string, bool> include)
    {
        // The family is the text before the first dot, so "effect.smoke_0" falls under "effect";
        // families keep the order in which their first sprite appears.
        var families = atlas.Names.Where(include).Select(atlas.Get).GroupBy(s => s.name.Split('.')[0]).ToList();
        var rows = new List<(string? header, List<Sprite> sprites, int height)>();
        foreach (var family in families)
        {
            rows.Add((family.Key, [], HeaderHeight));
            // A family of 23 sprites gives rows of 10, 10 and 3.
            foreach (var chunk in family.Chunk(Columns))
            {
                var tallest = chunk.Max(s => Fit(s).height);
                // The row is as tall as its own tallest fitted sprite, so rows of small sprites
                // stay short. The extra 10 px separates the labels from the next row.
                rows.Add((null, chunk.ToList(), tallest + LabelHeight + 10));
            }
        }
        var width = Margin * 2 + Columns * CellWidth;
        // With no sprites chosen the sum is 0, and the sheet is still a valid 25 px high.
        var height = Margin * 2 + Math.Max(1, rows.Sum(r => r.height));
        using var images = new PageImages(atlas.Textures);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x22, 0x24, 0x29));
        // the shipped face, so labels read the same on every machine
        using var shipped = SKTypeface.FromFile(FontFiles.Book);
        // Falls back to the default face when the font file cannot be loaded. Only the shipped
        // face is disposed here, since the default is shared.
        var typeface = shipped ?? SKTypeface.Default;
        using var label = new SKFont(typeface, 11);
        using var header = new SKFont(typeface, 18) { Embolden = true };
        using var text = PaintKit.FillPaint(new SKColor(0xD8, 0xDC, 0xE4));
        using var gold = PaintKit.FillPaint(ArtPalette.Gold);
        using var pivot = PaintKit.StrokePaint(new SKColor(0xFF, 0x40, 0x80), 1);
        using var sampling = PaintKit.FillPaint(SKColors.White);
        var y = Margin;
        foreach (var (title, sprites, rowHeight) in rows)
        {
            if (title != null)
            {
                canvas.DrawText(title, Margin, y + 22, SKTextAlign.Left, header, gold);
                y += rowHeight;
                continue;
            }
            for (var i = 0; i < sprites.Count; i++)
            {
                var s = sprites[i];
                var (w, h) = Fit(s);
                // Centres the sprite in its cell: one drawn 80 px wide starts (184 - 80) / 2 = 52
                // px in.
                var x = Margin + i * CellWidth + (CellWidth - w) / 2f;
                var box = new SKRect(x, y, x + w, y + h);
                Checker(canvas, box);
                var r = s.rect;
                canvas.DrawImage(images[s.texture], new SKRect(r.x, r.y, r.xMax, r.yMax), box,
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), sampling);
                // Pivots count y from the bottom while the canvas counts from the top, hence the
                // flip: pivot y 0.25 on a 40 px tall drawing lands 30 px below its top.
                float px = box.Left + s.pivot.X * w, py = box.Top + (1 - s.pivot.Y) * h;
                canvas.DrawLine(px - 3, py, px + 3, py, pivot);
                canvas.DrawLine(px, py - 3, px, py + 3, pivot);
                var cx = Margin + i * CellWidth + CellWidth / 2f;
                canvas.DrawText(s.name, cx, y + h + 13, SKTextAlign.Center, label, text);
                canvas.DrawText($"{r.width}x{r.height}", cx, y + h + 26, SKTextAlign.Center, label, text);
            }
            y += rowHeight;
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (folder != null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(pngPath, data.ToArray());
    }

    private static (int width, int height) Fit(Sprite s)
    {
        // small sprites at twice their size so their detail can be judged, large ones shrunk to the cell
        var scale = Math.Min(2f, Math.Min((float)ImageBox / s.rect.width, (float)ImageBox / s.rect.height));
        // A 56x6 sprite doubles to 112x12 and a 400x400 one shrinks to 150x150. The floor of 1
        // keeps a very thin sprite visible when its scaled side truncates to 0.
        return (Math.Max(1, (int)(s.rect.width * scale)), Math.Max(1, (int)(s.rect.height * scale)));
    }

    private static void Checker(SKCanvas canvas, SKRect box)
    {
        using var light = PaintKit.FillPaint(new SKColor(0x3A, 0x3E, 0x46));
        using var dark = PaintKit.FillPaint(new SKColor(0x2E, 0x31, 0x38));
        canvas.Save();
        // Tiles in the last row and column can overhang the box, and the clip cuts them at its
        // edge.
        canvas.ClipRect(box);
        canvas.DrawRect(box, dark);
        const int step = 8;
        for (var yy = 0; yy * step < box.Height; yy++)
        for (var xx = yy % 2; xx * step < box.Width; xx += 2)
            canvas.DrawRect(box.Left + xx * step, box.Top + yy * step, step, step, light);
        canvas.Restore();
    }

    /// <summary>The atlas pages as Skia images, made once per sheet.</summary>
    private sealed class PageImages(IReadOnlyList<Texture> textures) : IDisposable
    {
        /// <summary>
        /// The pages hold straight alpha, so the images must be declared Unpremul or soft edges
        /// would blend wrongly.
        /// </summary>
        private readonly Dictionary<Texture, SKImage> images = textures.ToDictionary(t => t, t =>
            SKImage.FromPixelCopy(new SKImageInfo(t.width, t.height, SKColorType.Rgba8888, SKAlphaType.Unpremul), t.pixels));

        public SKImage this[Texture t] => images[t];

        public void Dispose()
        {
            foreach (var image in images.Values) image.Dispose();
        }
    }
}
