/*
 * Paints enemy kinds 12, 13 and 15, heavy vehicles whose bodies ride on separately animated
 * tracks. Tracked registers the moving tracks and the still body for each kind, and a radar layer
 * is added for kind 15 alone. Every painter works around the unit's centre, so the layers line up
 * without further offsets. The vehicle painters build upwards, with blade or hull first and cab,
 * lamps and emblem on top, mostly from the shared pieces in EnemyParts.
 */
using SkiaSharp;
using static Valdrune.Game.Art.EnemyParts;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The bulldozers BULLDOZER DESTROY (12) and BULLDOZER REAPER (13), and the X-HEADQUARTER (15) with a
/// "radar" layer of eight frames above its body. All three roll on a "tracks" layer of four frames.
/// </summary>
internal static class EnemyHeavyArt
{
    public const int RadarFrames = 8;

    internal static void Register(ArtCatalogue c)
    {
        Tracked(c, 12, 96, 120, 66, 40, 88, 15, Destroyer);
        Tracked(c, 13, 108, 130, 72, 44, 96, 16, Reaper);
        Tracked(c, 15, 140, 156, 78, 66, 140, 18, Headquarter);
        // Uses the same size and centre as the body of kind 15, so Radar can use the body's own
        // coordinates.
        EnemySprites.Layer(c, 15, "radar", RadarFrames, 140, 156, 78, Radar);
    }

    private static void Tracked(ArtCatalogue c, int kind, int w, int h, float cy, float halfWidth, float length, float trackWidth, Action<SKCanvas> top)
    {
        EnemySprites.Layer(c, kind, "tracks", TrackFrames, w, h, cy, (k, i) => Tracks(k, halfWidth, length, trackWidth, i));
        // The last argument puts the tracks into the shadow only, fixed at frame 0. The body
        // sprite has none, so the shadow keeps its shape while the tracks layer moves.
        EnemySprites.Kind(c, kind, w, h, cy, top, k => Tracks(k, halfWidth, length, trackWidth, 0));
    }

    /// <summary>The curved dozer blade ahead of the hull, on two push arms.</summary>
    private static void Blade(SKCanvas c, float halfWidth, float y, float depth, SKColor colour, bool teeth)
    {
        // The arms run 16 units back from the blade's ends. Both callers draw the hull afterwards,
        // which hides the last 4 units.
        foreach (var s in new[] { -1f, 1f }) PaintKit.Line(c, s * halfWidth * 0.55f, y + depth, s * halfWidth * 0.55f, y + depth + 16, P.Charcoal, 5);
        using var path = new SKPath();
        path.MoveTo(-halfWidth, y + depth);
        // A quadratic curve passes halfway between its ends and its control point, so the front
        // edge peaks at y + 0.2 * depth: with y = -60 and depth 10 the ends lie at -50 and the
        // middle at -58.
        path.QuadTo(0, y - depth * 0.6f, halfWidth, y + depth);
        path.LineTo(halfWidth - 4, y + depth + 6);
        path.QuadTo(0, y + depth * 0.2f, -halfWidth + 4, y + depth + 6);
        path.Close();
        if (teeth)
        {
            for (var i = 0; i <= 8; i++)
            {
                var t = i / 8f;
                var x = -halfWidth + 4 + t * (halfWidth * 2 - 8);
                // Same height formula as the blade's front curve, so the teeth follow its bend:
                // 0.8 of the depth forward in the middle, nothing at the ends. Change the curve's
                // control point and this factor together.
                var by = y + depth - 4 * depth * t * (1 - t) * 0.8f;
                using var tooth = PaintKit.Polygon(x - 4, by, x, by - 9, x + 4, by);
                PaintKit.Body(c, tooth, new SKColor(0xC8, 0xC4, 0xB8), 1.3f);
            }
        }
        // Painted after the teeth so that the blade hides their bases.
        PaintKit.Body(c, path, colour);
    }

    private static void Destroyer(SKCanvas c)
    {
        Blade(c, 46, -60, 10, P.Rust, teeth: false);
        Hull(c, 28, -38, 44, 8, P.Khaki);
        Grille(c, -16, -32, 32, 16, P.Khaki);
        // cab with a roll cage
        PaintKit.Box(c, -18, -8, 36, 30, 4, P.Rust);
        Windscreen(c, -13, -4, 26, 7);
        PaintKit.Line(c, -18, 4, 18, 4, P.Charcoal, 2.5f);
        // ripper at the back
        PaintKit.Box(c, -4, 42, 8, 14, 2, P.Charcoal, 1.5f);
        Lights(c, 24, -34, 40);
        Emblem(c, 0, 32, 5);
        PaintKit.Lamp(c, 0, -10, 2.4f, P.RedLight);
    }

    private static void Reaper(SKCanvas c)
    {
        Blade(c, 52, -64, 12, P.Charcoal, teeth: true);
        Hull(c, 32, -40, 48, 8, P.Charcoal);
        // spiked side plates
        foreach (var s in new[] { -1f, 1f })
            for (var i = 0; i < 4; i++)
            {
                // Each spike's base lies on the hull's edge at 32 and its point reaches 44, the
                // outer edge of the tracks. Multiplying x by s mirrors it to the other side.
                using var spike = PaintKit.Polygon(s * 32, -24 + i * 18, s * 44, -18 + i * 18, s * 32, -12 + i * 18);
                PaintKit.Body(c, spike, new SKColor(0xC8, 0xC4, 0xB8), 1.3f);
            }
        // This path is never filled; it only limits where Wear scatters its specks.
        using var deck = Chamfered(-26, -34, 26, 42, 6);
        Wear(c, deck, P.Charcoal, 18, 30);
        Grille(c, -20, -34, 40, 14, P.Charcoal);
        PaintKit.Box(c, -20, -10, 40, 32, 5, P.Rust);
        Windscreen(c, -14, -6, 28, 7);
        for (var i = 0; i < 3; i++) PaintKit.Lamp(c, -10 + i * 10, 14, 2.2f, P.RedLight);
        Lights(c, 28, -36, 44);
        Emblem(c, 0, 34, 6);
    }

    private static void Headquarter(SKCanvas c)
    {
        Hull(c, 50, -66, 70, 14, P.Olive);
        using var deck = Chamfered(-44, -60, 44, 64, 11);
        Wear(c, deck, P.Olive, 15, 50);
        // helipad with its X at the rear
        using var pad = PaintKit.Circle(0, 38, 20);
        PaintKit.Body(c, pad, PaintKit.Shade(P.Charcoal, 0.1f), 1.6f);
        PaintKit.Line(c, -10, 28, 10, 48, P.Khaki, 4);
        PaintKit.Line(c, 10, 28, -10, 48, P.Khaki, 4);
        // command block with an antenna mast and lights
        PaintKit.Box(c, -36, -50, 72, 56, 6, P.Khaki);
        PaintKit.Box(c, -28, -44, 26, 20, 3, PaintKit.Shade(P.Khaki, -0.15f), 1.4f);
        Windscreen(c, -24, -40, 18, 5);
        Grille(c, 6, -44, 24, 16, P.Khaki);
        PaintKit.Line(c, 22, -20, 38, -34, P.Charcoal, 2);
        PaintKit.Lamp(c, 38, -34, 2.4f, P.RedLight);
        Rivets(c, P.Khaki, -32, -46, 32, -46, -32, 2, 32, 2);
        foreach (var s in new[] { -1f, 1f }) PaintKit.Lamp(c, s * 46, 64, 2.2f, P.RedLight);
        Lights(c, 44, -62, 64);
        Emblem(c, -22, -8, 6);
        // The base of the radar. Radar turns about the same point (8, -14), so both must move
        // together.
        PaintKit.Dome(c, 8, -14, 9, P.Charcoal);
    }

    /// <summary>The radar dish on the command block, turning a full circle over the frames.</summary>
    private static void Radar(SKCanvas c, int frame)
    {
        c.Save();
        // The move comes before the turn, so the dish spins about its mast; the other way round it
        // would circle the unit's centre.
        c.Translate(8, -14);
        // Steps of 45 degrees. The dish with its feed arm looks different from every side, so the
        // frames must cover the full circle, unlike a rotor with equal blades.
        c.RotateDegrees(frame * 360f / RadarFrames);
        // a shallow dish seen from above: pale face, darker back rim, a feed arm to its focus
        using var dish = PaintKit.Ellipse(0, -3, 19, 8);
        PaintKit.Gradient(c, dish, new SKColor(0xEE, 0xEA, 0xDC), new SKColor(0xC9, 0xC6, 0xB6), new SKColor(0x8A, 0x86, 0x78));
        using var rim = PaintKit.Ellipse(0, -1, 17, 5);
        PaintKit.Stroke(c, rim, new SKColor(0x9A, 0x96, 0x88), 1.2f);
        PaintKit.Outline(c, dish, 1.6f);
        PaintKit.Line(c, 0, -2, 0, -14, P.Charcoal, 2);
        PaintKit.Lamp(c, 0, -14, 1.8f, P.RedLight);
        PaintKit.Dome(c, 0, 3, 4, P.Charcoal, 1.3f);
        c.Restore();
    }
}
