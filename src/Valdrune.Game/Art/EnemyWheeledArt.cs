/*
 * Paints three armoured vehicles as still pictures seen from above. Register hands one painter per
 * kind number to EnemySprites.Kind, along with a width, a height and half that height. The
 * painters measure from the vehicle's middle, with the front towards negative y, and start with
 * the wheels so that the hull and fittings cover whatever lies beneath them. No state is kept
 * between them, so only the order of calls inside a painter matters.
 */
using SkiaSharp;
using static Valdrune.Game.Art.EnemyParts;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>The wheeled carriers: APC-CARRIER (3), BRONETRANSPORTER (4) and BIG-TRASPORT (7).</summary>
internal static class EnemyWheeledArt
{
    internal static void Register(ArtCatalogue c)
    {
        // A hull has to fit the size given here: Carrier's runs from y -34 to 34 in a height of
        // 76, which leaves 4 units at each end.
        EnemySprites.Kind(c, 3, 52, 76, 38, Carrier);
        EnemySprites.Kind(c, 4, 60, 88, 44, Transporter);
        EnemySprites.Kind(c, 7, 68, 116, 58, BigTransport);
    }

    private static void Carrier(SKCanvas c)
    {
        Wheels(c, 23, 8, 13, -20, 0, 20);
        // sloped nose, flat rear deck
        using var hull = PaintKit.Polygon(-12, -34, 12, -34, 19, -24, 19, 30, 15, 34, -15, 34, -19, 30, -19, -24);
        PaintKit.Body(c, hull, P.Olive);
        Wear(c, hull, P.Olive, 3, 18);
        using var nose = PaintKit.Polygon(-12, -34, 12, -34, 17, -24, -17, -24);
        PaintKit.Body(c, nose, PaintKit.Shade(P.Olive, 0.12f), 1.4f);
        Windscreen(c, -11, -21, 22, 6);
        PaintKit.Box(c, -14, 12, 28, 18, 3, P.OliveDark, 1.5f);
        Hatch(c, -6, 21, 4.5f, P.Olive);
        Hatch(c, 6, 21, 4.5f, P.Olive);
        // roof machine gun
        PaintKit.Line(c, 0, -6, 0, -28, P.Charcoal, 3);
        // Painted after the gun line to cover its rear end, which starts at y -6, inside this dome
        // of radius 7 around y -2.
        PaintKit.Dome(c, 0, -2, 7, P.Khaki);
        Lights(c, 16, -30, 32);
        Emblem(c, -9, 3, 3.5f);
    }

    private static void Transporter(SKCanvas c)
    {
        Wheels(c, 27, 9, 13, -28, -12, 8, 24);
        using var hull = PaintKit.Polygon(-10, -42, 10, -42, 22, -30, 22, 36, 18, 42, -18, 42, -22, 36, -22, -30);
        PaintKit.Body(c, hull, P.Khaki);
        Wear(c, hull, P.Khaki, 4, 24);
        using var glacis = PaintKit.Polygon(-10, -42, 10, -42, 20, -30, -20, -30);
        PaintKit.Body(c, glacis, PaintKit.Shade(P.Khaki, 0.1f), 1.4f);
        Windscreen(c, -6, -28, 5, 5);
        Windscreen(c, 1, -28, 5, 5);
        Grille(c, -14, 28, 28, 10, P.Khaki);
        // autocannon turret
        Barrel(c, 0, -6, 34, 4, P.Charcoal);
        PaintKit.Box(c, -11, -12, 22, 20, 4, P.Rust);
        Hatch(c, 4, 0, 4, P.Rust);
        Rivets(c, P.Khaki, -18, -20, 18, -20, -18, 20, 18, 20);
        Lights(c, 19, -36, 40);
        Emblem(c, -10, 16, 4);
    }

    private static void BigTransport(SKCanvas c)
    {
        Wheels(c, 30, 9, 14, -40, -14, 12, 28, 44);
        // cab
        using var cab = Chamfered(-22, -56, 22, -24, 7);
        PaintKit.Body(c, cab, P.Olive);
        Windscreen(c, -16, -50, 32, 9);
        Grille(c, -12, -56, 24, 5, P.Olive);
        Lights(c, 18, -52, 54);
        // cargo bay under a canvas cover with ribs
        using var bay = PaintKit.RoundRect(-26, -22, 52, 78, 5);
        PaintKit.Gradient(c, bay, PaintKit.Shade(P.Khaki, 0.25f), P.Khaki, PaintKit.Shade(P.Khaki, -0.4f));
        // Ribs fall at y -14, -3, 8 and so on to 52, seven in all. They must follow the gradient,
        // which would hide them, and precede the outline, which redraws the edge last.
        for (var y = -14f; y < 54; y += 11)
            PaintKit.Line(c, -24, y, 24, y, PaintKit.Shade(P.Khaki, -0.32f), 2.4f);
        PaintKit.Highlight(c, bay, 70);
        Wear(c, bay, P.Khaki, 7, 30);
        PaintKit.Outline(c, bay);
        Emblem(c, 0, 16, 7);
        PaintKit.Lamp(c, -20, 52, 1.8f, P.RedLight);
        PaintKit.Lamp(c, 20, 52, 1.8f, P.RedLight);
    }
}
