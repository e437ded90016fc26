using System.Numerics;
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// Registers a unit's body and its soft shadow from one painter, so the two always match. The shadow is the
/// body's silhouette, blurred, on a sprite larger by <see cref="ShadowPad"/> on each side with the same pivot.
/// </summary>
internal static class UnitSprites
{
    public const int ShadowPad = 8;

    public static void Add(ArtCatalogue c, string prefix, int width, int height, Vector2 pivot, Action<SKCanvas> body)
    {
        c.Add(prefix + ".body", width, height, pivot, body);
        AddShadow(c, prefix + ".shadow", width, height, pivot, body);
    }

    /// <summary>A shadow of what <paramref name="silhouette"/> paints on a width × height entry.</summary>
    public static void AddShadow(ArtCatalogue c, string name, int width, int height, Vector2 pivot, Action<SKCanvas> silhouette)
    {
        int w = width + 2 * ShadowPad, h = height + 2 * ShadowPad;
        var shadowPivot = ArtCatalogue.PivotAt(w, h, ShadowPad + pivot.X * width, ShadowPad + (1 - pivot.Y) * height);
        c.Add(name, w, h, shadowPivot, canvas =>
        {
            canvas.Translate(ShadowPad, ShadowPad);
            PaintKit.Shadow(canvas, silhouette, 3.2f, 130);
        });
    }
}
