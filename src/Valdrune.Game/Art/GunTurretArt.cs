/*
 * Draws the rotating top of a gun, whose look depends only on kind and level. Turret picks the
 * painter for the kind; the painter lays down barrels and any tanks or drum, then passes its body
 * shape to Housing, which covers their inner ends and adds cheeks, trim, hatch and lamp. Parts
 * that stand on the roof, such as Laser's crystal and Lightning's coils, have to come after
 * Housing. Up is negative y, and barrel lengths grow with level, so they must stay within the room
 * GunArt's barrel sprite leaves above the axis.
 */
using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The turning part of each gun kind, painted around its turning axis at (0,0), barrel(s) pointing up.
/// From level 2 every kind carries two barrels (or twin emitters); level 4 adds gold trim.
/// </summary>
internal static class GunTurretArt
{
    /// <summary>
    /// Grows from 20 at level 0 to 26 at level 4. GunArt uses it for the base's ring and for the
    /// shadow, so a change here moves those too.
    /// </summary>
    public static float RingRadius(int level) => 20 + level * 1.5f;

    public static void Turret(SKCanvas c, int kind, int level)
    {
        // Kind 6 and every unlisted number end up at Lightning, matching the last arm of
        // GunArt.Accent.
        switch (kind)
        {
            case 1: Minigun(c, level); break;
            case 2: Slow(c, level); break;
            case 3: Laser(c, level); break;
            case 4: Rocket(c, level); break;
            case 5: BurnFire(c, level); break;
            default: Lightning(c, level); break;
        }
    }

    /// <summary>x offsets of the barrels: one up to level 1, two from level 2, spread wider as it grows.</summary>
    private static float[] BarrelXs(int level, float spread) => level < 2 ? [0f] : [-spread, spread];

    private static SKColor Trim(int level) => level == 4 ? P.Gold : P.White;

    /// <summary>The turret housing: a lit steel shape with a top hatch and the kind's light.</summary>
    private static void Housing(SKCanvas c, SKPath shape, int level, SKColor accent, SKColor colour)
    {
        // Cheeks, trim and lamp are placed from these bounds, so they follow whatever shape a
        // painter passes in. The cheeks are 10 wide and go down before the body, sticking out 3
        // units beyond the bounds on each side.
        var b = shape.Bounds;
        // armour cheeks on the sides from level 3
        if (level >= 3)
            foreach (var x in new[] { b.Left - 3, b.Right - 7 })
                PaintKit.Box(c, x, b.Top + 4, 10, b.Height - 8, 3, level == 4 ? P.Gold : P.SteelLight, 1.5f);
        PaintKit.Body(c, shape, colour);
        if (level >= 1)
            PaintKit.Line(c, b.Left + 5, b.Bottom - 5, b.Right - 5, b.Bottom - 5, Trim(level), level == 4 ? 2.6f : 2f);
        EnemyParts.Hatch(c, 0, 6, 5.5f, P.SteelLight);
        // Set in from the corner of the bounds so that it also lands on round housings: a circle
        // of radius 19 puts it at (12, -12), about 17 from the centre.
        PaintKit.Lamp(c, b.Right - 7, b.Top + 7, 1.8f, accent);
    }

    private static void Minigun(SKCanvas c, int level)
    {
        foreach (var x in BarrelXs(level, 12 + level))
        {
            // a gatling: three visible barrels bound by clamp rings
            var length = 54 + level * 4;
            // Tubes 3.6 wide stand 3.2 apart, so they overlap slightly and read as one bundle; the
            // clamps and the breech box come afterwards to lie across them.
            for (var b = -1; b <= 1; b++)
            {
                using var tube = PaintKit.RoundRect(x + b * 3.2f - 1.8f, -length, 3.6f, length, 1.6f);
                PaintKit.Gradient(c, tube, PaintKit.Shade(P.Gunmetal, 0.45f), P.Gunmetal, PaintKit.Shade(P.Gunmetal, -0.45f));
                PaintKit.Outline(c, tube, 1.2f);
            }
            foreach (var y in new[] { -length + 4f, -length * 0.55f })
                PaintKit.Box(c, x - 7, y, 14, 4, 1.5f, P.SteelLight, 1.3f);
            PaintKit.Box(c, x - 8, -22, 16, 14, 3, P.SteelDark, 1.6f);
        }
        // ammunition drum on the side from level 1
        if (level >= 1) PaintKit.Box(c, 14 + level, -4, 10, 18, 3, P.Gunmetal, 1.5f);
        // Widens by one unit per side with each level, in step with the barrel spread of 12 +
        // level.
        using var shape = PaintKit.RoundRect(-18 - level, -16, 36 + 2 * level, 34, 9);
        Housing(c, shape, level, GunArt.Accent(1), P.Steel);
    }

    private static void Slow(SKCanvas c, int level)
    {
        var accent = GunArt.Accent(2);
        foreach (var x in BarrelXs(level, 11 + level))
        {
            var length = 46 + level * 3;
            // funnel nozzle with glowing frost coils
            using var nozzle = PaintKit.Polygon(x - 5, -12, x + 5, -12, x + 9, -length, x - 9, -length);
            PaintKit.Body(c, nozzle, P.SteelLight, 1.6f);
            for (var i = 0; i < 3; i++)
            {
                // Spaces three coils along the nozzle, at y -16, -25.3 and -34.7 for length 46.
                // Each is one unit wider per side than the one before, because the nozzle flares
                // towards its mouth.
                var y = -16 - i * (length - 18) / 3f;
                PaintKit.Line(c, x - 6 - i, y, x + 6 + i, y, accent, 2.2f);
            }
            PaintKit.Glow(c, x, -length, 9, accent.WithAlpha(200), 0.2f);
            using var mouth = PaintKit.Ellipse(x, -length, 9, 3);
            PaintKit.Gradient(c, mouth, P.White, accent, PaintKit.Shade(accent, -0.4f));
            PaintKit.Outline(c, mouth, 1.3f);
        }
        // coolant tanks behind, one more per two levels
        var tanks = 1 + level / 2;
        // Integer division gives 1, 1, 2, 2 and 3 tanks for levels 0 to 4. The row is centred on
        // the axis, so three tanks stand at x -12, 0 and 12.
        for (var i = 0; i < tanks; i++)
        {
            var x = (i - (tanks - 1) / 2f) * 12;
            using var tank = PaintKit.RoundRect(x - 5, 10, 10, 20, 5);
            PaintKit.Body(c, tank, P.White, 1.5f);
            PaintKit.Line(c, x - 5, 20, x + 5, 20, accent, 2);
        }
        using var shape = PaintKit.Circle(0, 0, 19 + level);
        Housing(c, shape, level, accent, P.White);
    }

    private static void Laser(SKCanvas c, int level)
    {
        var accent = GunArt.Accent(3);
        foreach (var x in BarrelXs(level, 9 + level))
        {
            // The longest barrel of all kinds: at level 4 it is 74, and the muzzle lamp of radius
            // 3 reaches 77. GunArt.BarrelPivotY leaves 78 above the axis, so a longer tube needs a
            // taller sprite.
            var length = 62 + level * 3;
            using var tube = PaintKit.RoundRect(x - 3.5f, -length, 7, length, 3);
            PaintKit.Body(c, tube, P.White, 1.6f);
            // focusing rings, one more each level
            for (var i = 0; i < 2 + level; i++)
                PaintKit.Box(c, x - 5.5f, -length + 8 + i * 7, 11, 3.5f, 1.5f, P.SteelDark, 1.1f);
            PaintKit.Glow(c, x, -length, 9, accent.WithAlpha(220), 0.25f);
            PaintKit.Lamp(c, x, -length, 3, accent);
        }
        using var shape = PaintKit.Polygon(-16 - level, 16, -20 - level, -2, -11, -18, 11, -18, 20 + level, -2, 16 + level, 16);
        Housing(c, shape, level, accent, P.White);
        // focus crystal on top at level 4
        if (level == 4)
        {
            using var crystal = PaintKit.Polygon(0, -10, 5, -4, 0, 2, -5, -4);
            PaintKit.Gradient(c, crystal, P.White, accent, PaintKit.Shade(accent, -0.4f));
            PaintKit.Outline(c, crystal, 1.2f);
        }
    }

    private static void Rocket(SKCanvas c, int level)
    {
        // a launcher box per side from level 2, more tubes with each level
        var rows = level switch { 0 => 1, 1 => 2, 2 => 2, 3 => 2, _ => 3 };
        // Together with rows this gives 2, 4, 8, 8 and 12 tubes for levels 0 to 4. From level 2
        // the pods move outwards with the housing.
        var pods = level < 2 ? new[] { 0f } : new[] { -14f - level, 14f + level };
        foreach (var x in pods)
        {
            const int cols = 2;
            float w = cols * 10 + 4, h = rows * 10 + 16;
            PaintKit.Box(c, x - w / 2, -h - 6, w, h + 4, 3, P.SteelLight);
            for (var row = 0; row < rows; row++)
            for (var col = 0; col < cols; col++)
            {
                // Puts the two columns at x - 5 and x + 5, centred in the 24 wide box. With one
                // row h is 26, so the tube sits at y -24 in a box from -32 to -2.
                float cx = x - w / 2 + 7 + col * 10, cy = -h + 2 + row * 10;
                using var tube = PaintKit.Circle(cx, cy, 4.2f);
                PaintKit.Fill(c, tube, ArtPalette.Outline);
                PaintKit.Dome(c, cx, cy, 3, new SKColor(0xF0, 0x4A, 0x30), 0.8f);
            }
            PaintKit.Line(c, x - w / 2 + 3, -8, x + w / 2 - 3, -8, Trim(level), 2);
        }
        using var shape = PaintKit.RoundRect(-17 - level, -12, 34 + 2 * level, 30, 7);
        Housing(c, shape, level, GunArt.Accent(4), P.SteelDark);
    }

    private static void BurnFire(SKCanvas c, int level)
    {
        var accent = GunArt.Accent(5);
        // fuel tanks behind the turret, striped in warning colours
        var tanks = level < 2 ? 1 : 2;
        for (var i = 0; i < tanks; i++)
        {
            // Two tanks 14 wide at -9 and 9 leave a gap of 4 between them. Their tops start at y
            // 8, under the housing, which ends at 14.
            var x = tanks == 1 ? 0 : (i == 0 ? -9 : 9);
            using var tank = PaintKit.RoundRect(x - 7, 8, 14, 24 + level, 7);
            PaintKit.Body(c, tank, new SKColor(0xC8, 0x4A, 0x2A), 1.6f);
            PaintKit.Line(c, x - 7, 18, x + 7, 18, P.White, 2);
        }
        foreach (var x in BarrelXs(level, 10 + level))
        {
            var length = 50 + level * 3;
            using var pipe = PaintKit.RoundRect(x - 4, -length + 8, 8, length - 8, 3);
            PaintKit.Body(c, pipe, P.Gunmetal, 1.6f);
            // Starts 2 units behind the pipe's front end so that no gap shows where they join.
            using var nozzle = PaintKit.Polygon(x - 4, -length + 10, x + 4, -length + 10, x + 7, -length, x - 7, -length);
            PaintKit.Body(c, nozzle, P.SteelLight, 1.5f);
            // pilot flame
            PaintKit.Glow(c, x, -length - 2, 7, accent.WithAlpha(220), 0.2f);
            // A small hot core over the wider glow; painted in the other order it would be tinted
            // by the accent colour.
            PaintKit.Glow(c, x, -length - 2, 3, P.FireHot, 0.4f);
        }
        using var shape = PaintKit.RoundRect(-17 - level, -14, 34 + 2 * level, 28, 11);
        Housing(c, shape, level, accent, P.Steel);
    }

    private static void Lightning(SKCanvas c, int level)
    {
        var accent = GunArt.Accent(6);
        // emitter prongs forward: a fork per barrel
        foreach (var x in BarrelXs(level, 11 + level))
        {
            var length = 52 + level * 3;
            PaintKit.Line(c, x, -12, x, -length + 8, P.Gunmetal, 5);
            // The fork begins 2 units behind the stem's end, so the strokes overlap at the joint.
            PaintKit.Line(c, x, -length + 10, x - 6, -length, P.SteelLight, 3);
            PaintKit.Line(c, x, -length + 10, x + 6, -length, P.SteelLight, 3);
            PaintKit.Glow(c, x, -length + 2, 10, accent.WithAlpha(190), 0.2f);
            PaintKit.Lamp(c, x, -length + 4, 2.6f, P.White);
        }
        using var shape = PaintKit.Circle(0, 0, 19 + level);
        Housing(c, shape, level, accent, P.Gunmetal);
        // the coil tower with its charged orb
        var coils = level < 2 ? 1 : level < 4 ? 2 : 3;
        for (var i = 0; i < coils; i++)
        {
            // Centres the towers 10 apart: two stand at -5 and 5, three at -10, 0 and 10.
            var x = coils == 1 ? 0 : (i - (coils - 1) / 2f) * 10;
            for (var t = 0; t < 3; t++)
            {
                // The turns go from y 8 to 4 to 0 while their half width shrinks from 5 to 4.2 to
                // 3.4, so each overlaps the one below and the tower tapers towards the orb at y
                // -4.
                using var turn = PaintKit.Ellipse(x, 8 - t * 4, 5 - t * 0.8f, 2.4f);
                PaintKit.Body(c, turn, new SKColor(0xC0, 0x8A, 0x4A), 1.1f);
            }
            PaintKit.Glow(c, x, -4, 8, accent.WithAlpha(210), 0.2f);
            PaintKit.Dome(c, x, -4, 3.4f, P.White, 1.2f);
        }
    }
}
