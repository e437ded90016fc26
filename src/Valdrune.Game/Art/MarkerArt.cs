using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// "marker.direction": the arrow at the view's edge pointing at an enemy entry (points up at angle 0, centre
/// pivot); "road.arrow": the small chevron that flows along a road (points up, centre pivot).
/// </summary>
internal static class MarkerArt
{
    internal static void Register(ArtCatalogue c)
    {
        c.Add("marker.direction", 72, 72, ArtCatalogue.Centre, Direction);
        c.Add("road.arrow", 36, 40, ArtCatalogue.Centre, RoadArrow);
    }

    private static void Direction(SKCanvas c)
    {
        PaintKit.Glow(c, 36, 38, 34, P.RedLight.WithAlpha(90));
        using var arrow = PaintKit.Polygon(36, 4, 66, 40, 48, 40, 48, 66, 24, 66, 24, 40, 6, 40);
        PaintKit.Gradient(c, arrow, new SKColor(0xFF, 0x8A, 0x70), new SKColor(0xE8, 0x2A, 0x1E), new SKColor(0x8A, 0x10, 0x0C));
        PaintKit.Highlight(c, arrow, 110);
        PaintKit.Stroke(c, arrow, P.White, 4);
        PaintKit.Outline(c, arrow, 1.8f);
        // a skull-like warning dot in the shaft
        PaintKit.Lamp(c, 36, 50, 4, P.FireHot);
    }

    private static void RoadArrow(SKCanvas c)
    {
        using var chevron = PaintKit.Polygon(18, 4, 33, 22, 33, 34, 18, 20, 3, 34, 3, 22);
        PaintKit.Gradient(c, chevron, new SKColor(0xFF, 0xFF, 0xFF, 240), new SKColor(0xF2, 0xE6, 0xB8, 220), new SKColor(0xC8, 0xB0, 0x70, 200));
        PaintKit.Stroke(c, chevron, ArtPalette.Outline.WithAlpha(170), 2);
    }
}
