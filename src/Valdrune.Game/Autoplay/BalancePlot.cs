/*
 * Draws the balance curves onto an in-memory Skia surface and returns them as PNG bytes. Png first
 * fixes two local functions that map a map number and a skill level to pixels, and everything in
 * the plot area is placed through them. The grid and axis labels are painted before the curves, so
 * the curves lie on top. Each line brings its own legend entry, and its position in the list picks
 * its colour and offset.
 */
using SkiaSharp;
using Valdrune.Game.Art;

namespace Valdrune.Game.Autoplay;

/// <summary>The lowest winning skill level against the map number, one stepped line per difficulty, as a PNG.</summary>
public static class BalancePlot
{
    public const int Width = 1400, Height = 620;
    /// <summary>
    /// The margins hold text at fixed offsets: the title and legend sit within Top, the map numbers
    /// and the axis caption within Bottom. Shrinking one means moving its text.
    /// </summary>
    private const float Left = 70, Right = 30, Top = 56, Bottom = 60;
    private static readonly SKColor[] Colours = [new(60, 170, 90), new(235, 150, 40), new(210, 55, 60)];

    /// <summary><paramref name="lowest"/>: per difficulty (in order), the lowest level of each map from <paramref name="firstMap"/> on.</summary>
    public static byte[] Png(IReadOnlyList<(string name, IReadOnlyList<int> lowest)> lines, int firstMap)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var c = surface.Canvas;
        c.Clear(new SKColor(250, 250, 246));
        using var typeface = File.Exists(FontFiles.Book) ? SKTypeface.FromFile(FontFiles.Book) : SKTypeface.Default;
        using var font = new SKFont(typeface, 15);
        using var title = new SKFont(typeface, 20);
        using var ink = PaintKit.FillPaint(new SKColor(40, 40, 40));
        // The longest line sets the width of the axis; with no lines the axis still spans one map.
        var maps = lines.Count == 0 ? 0 : lines.Max(l => l.lowest.Count);
        var lastMap = firstMap + Math.Max(1, maps) - 1;
        // The first map lands on the left margin and the last on the right one. The inner Max
        // avoids dividing by zero when there is a single map.
        float X(float map) => Left + (map - firstMap) / Math.Max(1, lastMap - firstMap) * (Width - Left - Right);
        // Pixels grow downwards, so level 1 sits at 620 - 60 = 560 and NoLevel at the top margin,
        // 56.
        float Y(float level) => Height - Bottom - (level - 1) / (BalanceReport.NoLevel - 1) * (Height - Top - Bottom);

        c.DrawText("Lowest skill level that wins, per map", Left, 32, title, ink);
        for (var level = 1; level <= BalanceReport.NoLevel; level++)
        {
            PaintKit.Line(c, Left, Y(level), Width - Right, Y(level), new SKColor(215, 215, 205), 1);
            var label = level == BalanceReport.NoLevel ? "none" : level.ToString();
            c.DrawText(label, Left - 12, Y(level) + 5, SKTextAlign.Right, font, ink);
        }
        for (var map = firstMap; map <= lastMap; map++)
            if (map % 10 == 0 || map == firstMap)
            {
                PaintKit.Line(c, X(map), Height - Bottom, X(map), Height - Bottom + 6, new SKColor(120, 120, 110), 1);
                c.DrawText(map.ToString(), X(map), Height - Bottom + 24, SKTextAlign.Center, font, ink);
            }
        c.DrawText("map", (Left + Width - Right) / 2, Height - 12, SKTextAlign.Center, font, ink);

        for (var i = 0; i < lines.Count; i++)
        {
            var (name, lowest) = lines[i];
            var colour = Colours[i % Colours.Length];
            // A small offset per difficulty keeps lines that agree from hiding each other.
            var lift = (i - (lines.Count - 1) / 2f) * 0.06f;
            using var path = new SKPath();
            for (var k = 0; k < lowest.Count; k++)
            {
                // Each map is a flat step one map wide, centred on its number: map 5 runs from 4.5
                // to 5.5.
                var (x0, x1, y) = (X(firstMap + k - 0.5f), X(firstMap + k + 0.5f), Y(lowest[k] + lift));
                // The first step would begin half a map left of the axis, so it is clamped; later
                // ones start with the vertical riser from the previous level.
                if (k == 0) path.MoveTo(Math.Max(Left, x0), y);
                else path.LineTo(x0, y);
                path.LineTo(Math.Min(Width - Right, x1), y);
            }
            PaintKit.Stroke(c, path, colour, 2.5f);
            // Legend entries take 150 pixels each and end at the right margin: three lines start
            // at 920, 1070 and 1220.
            var legendX = Width - Right - 150 * (lines.Count - i);
            PaintKit.Line(c, legendX, 28, legendX + 28, 28, colour, 4);
            c.DrawText(name, legendX + 36, 33, font, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
