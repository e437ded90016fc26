using SkiaSharp;
using static Valdrune.Game.Art.EnemyParts;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The robots: ROBOT SOLDIER (1) and MILITARY ROBOT (2), seen from above with a "legs" layer of four
/// walking frames under the body.
/// </summary>
internal static class EnemyWalkerArt
{
    public const int LegFrames = 4;

    internal static void Register(ArtCatalogue c)
    {
        EnemySprites.Layer(c, 1, "legs", LegFrames, 44, 48, 24, (k, i) => Legs(k, i, 8, 7, 5));
        EnemySprites.Kind(c, 1, 44, 48, 24, Soldier, k => Legs(k, 0, 8, 7, 5));
        EnemySprites.Layer(c, 2, "legs", LegFrames, 64, 68, 34, (k, i) => Legs(k, i, 14, 11, 8));
        EnemySprites.Kind(c, 2, 64, 68, 34, Military, k => Legs(k, 0, 14, 11, 8));
    }

    /// <summary>Two feet stepping in turn: one forward while the other is back.</summary>
    private static void Legs(SKCanvas c, int frame, float spread, float stride, float size)
    {
        var phase = MathF.Sin(frame * MathF.PI / 2);
        foreach (var s in new[] { -1f, 1f })
        {
            var y = s * phase * stride;
            PaintKit.Line(c, s * spread * 0.5f, 0, s * spread, y, P.Charcoal, size * 0.7f);
            PaintKit.Box(c, s * spread - size * 0.6f, y - size, size * 1.2f, size * 2, size * 0.4f, PaintKit.Shade(P.Charcoal, 0.1f), 1.4f);
        }
    }

    private static void Soldier(SKCanvas c)
    {
        // rifle held forward in the right arm
        PaintKit.Line(c, 9, -4, 9, -21, P.Charcoal, 3.2f);
        PaintKit.Dome(c, 9, -3, 3.6f, P.Khaki, 1.4f);
        PaintKit.Dome(c, -9, -2, 3.6f, P.Khaki, 1.4f);
        // backpack with an antenna behind the shoulders
        PaintKit.Box(c, -6, 3, 12, 8, 2.5f, P.OliveDark, 1.4f);
        PaintKit.Line(c, -4, 8, -8, 15, P.Charcoal, 1.2f);
        PaintKit.Lamp(c, -8, 15, 1.1f, P.RedLight);
        using var torso = PaintKit.Ellipse(0, 0, 10.5f, 6.5f);
        PaintKit.Body(c, torso, P.Olive, 1.8f);
        PaintKit.Dome(c, -8.5f, -1, 3.4f, P.Rust, 1.2f);
        PaintKit.Dome(c, 8.5f, -1, 3.4f, P.Rust, 1.2f);
        PaintKit.Dome(c, 0, -2, 5.5f, P.Khaki, 1.6f);
        // red visor towards the front
        using var visor = PaintKit.RoundRect(-3.5f, -6.5f, 7, 2.6f, 1.2f);
        PaintKit.Fill(c, visor, P.RedLight);
        PaintKit.Glow(c, 0, -5.5f, 5, P.RedLight.WithAlpha(120));
    }

    private static void Military(SKCanvas c)
    {
        // arm cannons and shoulder rocket pods
        foreach (var s in new[] { -1f, 1f })
        {
            Barrel(c, s * 19, -6, 22, 5, P.Charcoal);
            PaintKit.Box(c, s * 19 - 6, -10, 12, 16, 3, P.Olive, 1.6f);
        }
        using var torso = PaintKit.Polygon(-13, -12, 13, -12, 16, 4, 10, 14, -10, 14, -16, 4);
        PaintKit.Body(c, torso, P.Olive);
        Wear(c, torso, P.Olive, 2, 12);
        foreach (var s in new[] { -1f, 1f })
        {
            PaintKit.Box(c, s * 8 - 5, 2, 10, 11, 2, P.Rust, 1.4f);
            for (var i = 0; i < 2; i++) PaintKit.Dome(c, s * 8 - 2 + i * 4, 7.5f, 1.6f, P.Charcoal, 1f);
        }
        PaintKit.Dome(c, 0, -5, 7.5f, P.Khaki);
        using var visor = PaintKit.RoundRect(-5, -11, 10, 3, 1.4f);
        PaintKit.Fill(c, visor, P.RedLight);
        PaintKit.Glow(c, 0, -9.5f, 7, P.RedLight.WithAlpha(120));
    }
}
