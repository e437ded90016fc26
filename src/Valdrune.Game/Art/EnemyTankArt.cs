/*
 * Paints the seven tracked enemy tanks and registers each as a still body, a shadow and a
 * four-frame tracks layer. Register holds the sprite sizes and track measures, and Tank turns each
 * row into the sprites, with the painter passed in as a callback. The painters work around the
 * unit's centre and stack hull, guns and turret in that order, so each turret hides the rear of
 * its guns. Sprite size, track width and painter coordinates are separate numbers that have to be
 * kept in step by hand.
 */
using SkiaSharp;
using static Valdrune.Game.Art.EnemyParts;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The tracked fighting vehicles: SCORPION-TANK (5), MF-BATTLE TANK (8), LASER AVENGER (9), KING TANK (10),
/// MEGATANK (11), DEVIL TANK (14) and B-MEGADESTROY (16), each with a "tracks" layer of four frames.
/// </summary>
internal static class EnemyTankArt
{
    internal static void Register(ArtCatalogue c)
    {
        // After the kind come the sprite's width, height and centre height, then the half width,
        // length and width of the tracks. In all seven rows the centre lies below the middle,
        // leaving more room ahead for the guns: kind 8 spans -60 to 48, and its muzzle ends at
        // -58.
        Tank(c, 5, 64, 88, 48, 26, 60, 11, Scorpion);
        Tank(c, 8, 72, 108, 60, 32, 76, 12, BattleTank);
        Tank(c, 9, 76, 108, 58, 34, 80, 13, LaserAvenger);
        Tank(c, 10, 86, 120, 66, 39, 88, 14, KingTank);
        Tank(c, 11, 100, 124, 64, 46, 100, 16, MegaTank);
        Tank(c, 14, 104, 136, 72, 46, 104, 16, DevilTank);
        Tank(c, 16, 140, 156, 82, 66, 124, 20, MegaDestroy);
    }

    /// <summary>Tracks layer, body and shadow of one tank; the tracks run ±length/2 around the centre.</summary>
    private static void Tank(ArtCatalogue c, int kind, int w, int h, float cy, float halfWidth, float length, float trackWidth, Action<SKCanvas> top)
    {
        EnemySprites.Layer(c, kind, "tracks", TrackFrames, w, h, cy, (k, i) => Tracks(k, halfWidth, length, trackWidth, i));
        // The tracks given here reach only the shadow, always at frame 0; the visible ones come
        // from the layer above.
        EnemySprites.Kind(c, kind, w, h, cy, top, k => Tracks(k, halfWidth, length, trackWidth, 0));
    }

    private static void Scorpion(SKCanvas c)
    {
        // pincers ahead of the hull, a tail gun arching over it from the back
        foreach (var s in new[] { -1f, 1f })
        {
            // Multiplying x by s mirrors the claw. The claws come before the hull, which covers
            // their roots at y = -24 and -26.
            using var claw = PaintKit.Polygon(s * 8, -24, s * 20, -40, s * 14, -44, s * 5, -36, s * 3, -26);
            PaintKit.Body(c, claw, P.Rust, 1.6f);
        }
        Hull(c, 17, -28, 28, 7, P.Khaki);
        using var deck = Chamfered(-12, -20, 12, 14, 5);
        PaintKit.Body(c, deck, PaintKit.Shade(P.Khaki, -0.12f), 1.4f);
        Wear(c, deck, P.Khaki, 5, 14);
        Grille(c, -10, 16, 20, 9, P.Khaki);
        Lights(c, 14, -25, 26);
        Barrel(c, 0, 8, 46, 5, P.Charcoal);
        // Three tail segments at y = 12, 5 and -2, each 6 high with a gap of 1 and a little darker
        // than the one behind. They lie over the barrel, and the turret drawn next covers the
        // rearmost.
        for (var i = 0; i < 3; i++) PaintKit.Box(c, -5, 12 - i * 7, 10, 6, 2, PaintKit.Shade(P.Rust, -i * 0.08f), 1.4f);
        Turret(c, 0, 14, 8, P.Rust);
        PaintKit.Lamp(c, 0, 14, 2, P.RedLight);
    }

    private static void BattleTank(SKCanvas c)
    {
        Hull(c, 22, -38, 38, 8, P.Olive);
        Grille(c, -14, 22, 28, 12, P.Olive);
        Lights(c, 19, -35, 36);
        // side boxes on the hull's edges
        PaintKit.Box(c, -21, -18, 6, 24, 1.5f, P.OliveDark, 1.4f);
        PaintKit.Box(c, 15, -18, 6, 24, 1.5f, P.OliveDark, 1.4f);
        // The barrel starts at -6, inside the turret's outline, which begins at -16; the turret
        // painted next hides that end.
        Barrel(c, 0, -6, 52, 6, P.OliveDark);
        using var turret = PaintKit.Polygon(-14, -16, 14, -16, 17, -4, 15, 12, -15, 12, -17, -4);
        PaintKit.Body(c, turret, P.Olive);
        Wear(c, turret, P.Olive, 8, 12);
        Hatch(c, 6, 2, 5, P.Olive);
        Emblem(c, -7, 3, 4.5f);
        PaintKit.Lamp(c, -10, -12, 1.5f, P.RedLight);
    }

    private static void LaserAvenger(SKCanvas c)
    {
        Hull(c, 22, -38, 40, 9, P.Charcoal);
        // energy cells along the sides, glowing red
        foreach (var s in new[] { -1f, 1f })
            for (var i = 0; i < 3; i++)
            {
                // Box takes a left edge, so the sides need -20 and 14 to centre the 6 wide cells
                // at -17 and 17. The glow uses those centres, and its -3.5 is the first cell's top
                // of -8 plus half its height of 9.
                PaintKit.Box(c, s < 0 ? -20 : 14, -8 + i * 12, 6, 9, 1.5f, new SKColor(0x58, 0x1C, 0x18), 1.2f);
                PaintKit.Glow(c, s * 17, -3.5f + i * 12, 4, ArtPalette.RedLight.WithAlpha(170));
            }
        Grille(c, -12, 26, 24, 10, P.Charcoal);
        Lights(c, 19, -35, 38);
        // the emitter: a thick tube with focusing rings and a red lens
        using var tube = PaintKit.RoundRect(-5, -52, 10, 46, 3);
        PaintKit.Body(c, tube, P.Gunmetal, 1.8f);
        // The rings are 4 wide along the tube and 9 apart, at -48, -39, -30 and -21, and stand out
        // 2 units on either side of it.
        for (var i = 0; i < 4; i++) PaintKit.Box(c, -7, -48 + i * 9, 14, 4, 1.5f, PaintKit.Shade(P.Charcoal, 0.2f), 1.3f);
        PaintKit.Glow(c, 0, -53, 9, P.RedLight.WithAlpha(200));
        PaintKit.Lamp(c, 0, -53, 3.2f, new SKColor(0xFF, 0x70, 0x60));
        // Reaches forward to -11 and so covers the rear end of the emitter tube at -6.
        PaintKit.Dome(c, 0, 4, 15, P.Charcoal);
        using var ring = PaintKit.Circle(0, 4, 9);
        PaintKit.Stroke(c, ring, P.RedLight.WithAlpha(200), 2f);
        PaintKit.Lamp(c, 0, 4, 3, P.RedLight);
    }

    private static void KingTank(SKCanvas c)
    {
        Hull(c, 26, -42, 44, 10, P.Khaki);
        // Used only as the area for Wear; no plate is painted from it.
        using var skirt = Chamfered(-26, -30, 26, 34, 4);
        Wear(c, skirt, P.Khaki, 10, 26);
        Grille(c, -16, 28, 32, 12, P.Khaki);
        Lights(c, 22, -39, 42);
        Barrel(c, -6, -8, 58, 6, P.Charcoal);
        Barrel(c, 6, -8, 58, 6, P.Charcoal);
        using var turret = PaintKit.Polygon(-18, -18, 18, -18, 22, -2, 18, 18, -18, 18, -22, -2);
        PaintKit.Body(c, turret, P.Rust);
        Wear(c, turret, P.Rust, 11, 16);
        // crown of the commander's cupola
        for (var i = 0; i < 8; i++)
        {
            // Eight lamps, 45 degrees apart on a circle of radius 8 around (4, 4), alternating
            // gold and khaki: i = 2 gives 90 degrees, a gold lamp at (4, 12). The cupola painted
            // next has the same centre and a radius of 6, so the ring stays visible around it.
            // Move both together.
            var a = i * MathF.PI / 4;
            PaintKit.Lamp(c, 4 + MathF.Cos(a) * 8, 4 + MathF.Sin(a) * 8, 1.4f, i % 2 == 0 ? P.Gold : P.Khaki);
        }
        Turret(c, 4, 4, 6, P.Khaki);
        Emblem(c, -11, 8, 4.5f);
    }

    private static void MegaTank(SKCanvas c)
    {
        Hull(c, 32, -46, 46, 10, P.OliveDark);
        Grille(c, -20, 32, 16, 10, P.OliveDark);
        Grille(c, 4, 32, 16, 10, P.OliveDark);
        Lights(c, 28, -43, 44);
        // front and rear turrets, both facing forward
        Barrel(c, 0, -22, 42, 6, P.Charcoal);
        using var front = PaintKit.Polygon(-14, -32, 14, -32, 17, -22, 14, -12, -14, -12, -17, -22);
        PaintKit.Body(c, front, P.Olive);
        // The rear guns reach forward to -42, across the front turret between -32 and -12, so they
        // are drawn after it. Their own turret follows and hides their rear ends.
        Barrel(c, -5, 6, 48, 6, P.Charcoal);
        Barrel(c, 5, 6, 48, 6, P.Charcoal);
        using var rear = PaintKit.Polygon(-20, -6, 20, -6, 24, 8, 20, 24, -20, 24, -24, 8);
        PaintKit.Body(c, rear, P.Olive);
        Wear(c, rear, P.Olive, 13, 18);
        Hatch(c, 9, 12, 5, P.Olive);
        Emblem(c, -10, 12, 5);
        // Sits on the front turret in the gap between the two rear barrels, whose inner edges lie
        // at -2 and 2; a larger lamp would run over them.
        PaintKit.Lamp(c, 0, -22, 2, P.RedLight);
    }

    private static void DevilTank(SKCanvas c)
    {
        // horns sweeping forward from the front corners
        foreach (var s in new[] { -1f, 1f })
        {
            // The horns' roots lie inside the hull's outline, so they are painted first and the
            // hull covers the joint.
            using var horn = PaintKit.Polygon(s * 20, -40, s * 34, -50, s * 38, -66, s * 30, -52, s * 16, -46);
            PaintKit.Body(c, horn, new SKColor(0xD8, 0xCC, 0xB0), 1.6f);
        }
        Hull(c, 32, -48, 50, 12, new SKColor(0x2C, 0x28, 0x28));
        // glowing vents
        for (var i = 0; i < 4; i++)
        {
            // Four vents of width 8, spaced 10.5 apart from x = -20 to 19.5. Each glow is centred
            // on its vent, 4 across and 7 down from the corner, so the two lines share the same
            // step.
            PaintKit.Box(c, -20 + i * 10.5f, 30, 8, 14, 2, new SKColor(0x50, 0x14, 0x10), 1.2f);
            PaintKit.Glow(c, -16 + i * 10.5f, 37, 7, P.Fire.WithAlpha(150));
        }
        Lights(c, 28, -45, 46);
        Barrel(c, -7, -10, 62, 7, new SKColor(0x30, 0x2A, 0x2A));
        Barrel(c, 7, -10, 62, 7, new SKColor(0x30, 0x2A, 0x2A));
        using var turret = PaintKit.Polygon(0, -28, 22, -14, 24, 10, 12, 22, -12, 22, -24, 10, -22, -14);
        PaintKit.Body(c, turret, new SKColor(0x5A, 0x1E, 0x1A));
        Wear(c, turret, new SKColor(0x5A, 0x1E, 0x1A), 14, 14);
        // two red eyes
        PaintKit.Lamp(c, -8, -10, 3, P.RedLight);
        PaintKit.Lamp(c, 8, -10, 3, P.RedLight);
        Turret(c, 0, 8, 7, P.Charcoal);
    }

    private static void MegaDestroy(SKCanvas c)
    {
        Hull(c, 48, -54, 58, 12, P.Charcoal);
        // Never filled; it keeps the wear specks 8 units inside the hull's edge.
        using var deck = Chamfered(-40, -46, 40, 50, 9);
        Wear(c, deck, P.Charcoal, 16, 40);
        // missile racks on the flanks
        foreach (var s in new[] { -1f, 1f })
        {
            // The racks cover -44 to -26 and 26 to 44, so their centres are at -35 and 35, where
            // the missile tips go.
            PaintKit.Box(c, s < 0 ? -44 : 26, -20, 18, 40, 3, P.Rust, 1.6f);
            // Tips at y = -14, -4.5, 5 and 14.5 with radius 3.2 stay within the rack, which runs
            // from -20 to 20.
            for (var i = 0; i < 4; i++)
                PaintKit.Dome(c, s * 35, -14 + i * 9.5f, 3.2f, P.RedLight, 1.2f);
        }
        Grille(c, -26, 38, 52, 12, P.Charcoal);
        Lights(c, 44, -51, 54);
        Barrel(c, -11, -16, 68, 7, P.Gunmetal);
        // The middle gun is 6 longer and 1 wider than its neighbours. All three start at -16,
        // behind the turret's front edge at -26, so the turret must be painted after them.
        Barrel(c, 0, -16, 74, 8, P.Gunmetal);
        Barrel(c, 11, -16, 68, 7, P.Gunmetal);
        using var turret = PaintKit.Polygon(-24, -26, 24, -26, 30, -8, 26, 26, -26, 26, -30, -8);
        PaintKit.Body(c, turret, P.Rust);
        Wear(c, turret, P.Rust, 17, 24);
        Hatch(c, 12, 10, 6, P.Rust);
        Hatch(c, -12, 10, 6, P.Rust);
        Emblem(c, 0, -6, 7);
    }
}
