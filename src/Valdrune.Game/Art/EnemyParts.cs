/*
 * Draws the vehicle pieces shared by the enemy painters: running gear, hull plates, guns, glass,
 * lamps and worn paint. The methods paint straight onto the given canvas in the caller's
 * coordinates, and those that set a clip restore it before returning. They keep no state between
 * calls, so the caller's order alone decides what covers what. Chamfered is the exception, as it
 * draws nothing and returns a path that the caller must dispose.
 */
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// Pieces the enemy painters build their vehicles from. Coordinates are relative to the unit's centre,
/// front towards negative y (the unit faces up).
/// </summary>
internal static class EnemyParts
{
    public static readonly SKColor Rubber = new(0x2A, 0x2A, 0x2C);
    public static readonly SKColor Glass = new(0x3C, 0x52, 0x60);
    /// <summary>
    /// Serves both as the number of frames registered for the tracks layers and as the divisor of
    /// the cleat movement, so the two cannot drift apart.
    /// </summary>
    public const int TrackFrames = 4;
    private const float CleatStep = 5f;

    /// <summary>Two tracks, left and right of the centre, cleats moved by the frame so they seem to roll.</summary>
    public static void Tracks(SKCanvas c, float halfWidth, float length, float trackWidth, int frame)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // halfWidth is the outer edge, and the track extends inwards from it: 26 with a track
            // width of 11 covers 15 to 26 on the right.
            var x = side < 0 ? -halfWidth : halfWidth - trackWidth;
            using var path = PaintKit.RoundRect(x, -length / 2, trackWidth, length, trackWidth * 0.35f);
            PaintKit.Gradient(c, path, PaintKit.Shade(Rubber, 0.25f), Rubber, PaintKit.Shade(Rubber, -0.4f));
            c.Save();
            c.ClipPath(path, antialias: true);
            using var cleat = PaintKit.StrokePaint(new SKColor(0x55, 0x56, 0x58), 1.6f);
            using var dark = PaintKit.StrokePaint(new SKColor(0x12, 0x12, 0x14), 1.2f);
            // The four frames shift the cleats by 0, 1.25, 2.5 and 3.75. A fifth would shift them
            // by one whole CleatStep, which looks like frame 0, so the loop closes. The shift is
            // towards positive y, backwards, as if the unit drove forward.
            var offset = frame * CleatStep / TrackFrames;
            // Starts a step before the track and ends a step after it, so no gap opens at the
            // front as the cleats shift; the clip cuts off what sticks out.
            for (var y = -length / 2 - CleatStep + offset; y < length / 2 + CleatStep; y += CleatStep)
            {
                c.DrawLine(x + 1.5f, y, x + trackWidth - 1.5f, y, cleat);
                c.DrawLine(x + 1.5f, y + 1.6f, x + trackWidth - 1.5f, y + 1.6f, dark);
            }
            // The clip ends before the outline is drawn, otherwise the outer half of that line
            // would be cut away.
            c.Restore();
            PaintKit.Outline(c, path);
        }
    }

    /// <summary>Tyres seen from above: dark blocks with tread marks, sticking out of the hull's sides.</summary>
    public static void Wheels(SKCanvas c, float halfWidth, float wheelWidth, float wheelLength, params float[] ys)
    {
        // Each value is the centre of an axle and gives a left and a right tyre; with no values
        // nothing is drawn.
        foreach (var y in ys)
        foreach (var side in new[] { -1, 1 })
        {
            var x = side < 0 ? -halfWidth : halfWidth - wheelWidth;
            using var path = PaintKit.RoundRect(x, y - wheelLength / 2, wheelWidth, wheelLength, wheelWidth * 0.4f);
            PaintKit.Gradient(c, path, PaintKit.Shade(Rubber, 0.3f), Rubber, PaintKit.Shade(Rubber, -0.4f));
            // Marks keep clear of the rounded ends: a length of 16 gives four, at -5, -1.8, 1.4
            // and 4.6.
            for (var t = -wheelLength / 2 + 3; t < wheelLength / 2 - 1; t += 3.2f)
                PaintKit.Line(c, x + 1.5f, y + t, x + wheelWidth - 1.5f, y + t, new SKColor(0x50, 0x50, 0x52), 1f);
            PaintKit.Outline(c, path, 1.6f);
        }
    }

    /// <summary>A hull plate with chamfered corners and a lighter bevel line inside its edge.</summary>
    public static void Hull(SKCanvas c, float halfWidth, float top, float bottom, float chamfer, SKColor colour)
    {
        using var path = Chamfered(-halfWidth, top, halfWidth, bottom, chamfer);
        PaintKit.Body(c, path, colour);
        // The inset of 3 goes with a smaller corner, 8 becoming 6 for example. The lower limit of
        // 1 keeps the corner cut from reaching zero or turning negative on small chamfers.
        using var bevel = Chamfered(-halfWidth + 3, top + 3, halfWidth - 3, bottom - 3, Math.Max(1, chamfer - 2));
        PaintKit.Stroke(c, bevel, PaintKit.Shade(colour, 0.3f).WithAlpha(150), 1.2f);
    }

    /// <summary>
    /// Eight points clockwise from the top left. The chamfer should not exceed half the shorter
    /// side, or the corner points pass each other.
    /// </summary>
    public static SKPath Chamfered(float left, float top, float right, float bottom, float chamfer) =>
        PaintKit.Polygon(left + chamfer, top, right - chamfer, top, right, top + chamfer, right, bottom - chamfer,
            right - chamfer, bottom, left + chamfer, bottom, left, bottom - chamfer, left, top + chamfer);

    /// <summary>A gun barrel from <paramref name="fromY"/> forward by <paramref name="length"/>, with a muzzle brake.</summary>
    public static void Barrel(SKCanvas c, float x, float fromY, float length, float width, SKColor colour)
    {
        // Forward is negative y, so the tip lies at the smaller value: from 8 with length 46 it is
        // -38. The tube then starts at -35 and the muzzle brake covers -38 to -32, hiding the
        // tube's end. Lengths must stay above 3 for the tube to have any height.
        var tip = fromY - length;
        using var tube = PaintKit.RoundRect(x - width / 2, tip + 3, width, length - 3, width * 0.3f);
        PaintKit.Gradient(c, tube, PaintKit.Shade(colour, 0.35f), colour, PaintKit.Shade(colour, -0.45f));
        PaintKit.Line(c, x - width * 0.15f, tip + 5, x - width * 0.15f, fromY - 2, PaintKit.Shade(colour, 0.55f).WithAlpha(160), Math.Max(1, width * 0.18f));
        PaintKit.Outline(c, tube, 1.8f);
        PaintKit.Box(c, x - width * 0.8f, tip, width * 1.6f, 6, 1.5f, PaintKit.Shade(colour, -0.1f), 1.6f);
    }

    /// <summary>A rounded turret with a hatch, lit from the upper left.</summary>
    public static void Turret(SKCanvas c, float cx, float cy, float radius, SKColor colour)
    {
        PaintKit.Dome(c, cx, cy, radius, colour);
        // Set towards the lower right and scaled with the turret: a radius of 8 puts a hatch of
        // radius 2.56 at 2.4 right and 2 down.
        Hatch(c, cx + radius * 0.3f, cy + radius * 0.25f, radius * 0.32f, colour);
    }

    public static void Hatch(SKCanvas c, float cx, float cy, float radius, SKColor colour)
    {
        using var path = PaintKit.Circle(cx, cy, radius);
        // Shades run from dark to light, the reverse of the barrel's, which sets the hatch off
        // from the surface around it.
        PaintKit.Gradient(c, path, PaintKit.Shade(colour, -0.35f), PaintKit.Shade(colour, 0.1f), PaintKit.Shade(colour, 0.3f));
        PaintKit.Outline(c, path, 1.3f);
        PaintKit.Line(c, cx - radius * 0.6f, cy, cx + radius * 0.6f, cy, PaintKit.Shade(colour, -0.5f), 1f);
    }

    /// <summary>Engine deck slats at the back of a vehicle.</summary>
    public static void Grille(SKCanvas c, float x, float y, float width, float height, SKColor colour)
    {
        using var path = PaintKit.RoundRect(x, y, width, height, 2);
        PaintKit.Fill(c, path, PaintKit.Shade(colour, -0.45f));
        // Slats sit 3 units apart, with the last kept more than 1 unit from the lower edge: a
        // height of 12 gives three.
        for (var yy = y + 2.5f; yy < y + height - 1; yy += 3f)
            PaintKit.Line(c, x + 2, yy, x + width - 2, yy, PaintKit.Shade(colour, 0.15f), 1.1f);
        PaintKit.Outline(c, path, 1.3f);
    }

    public static void Rivets(SKCanvas c, SKColor colour, params float[] xy)
    {
        // Values are read as x, y pairs. A single value left at the end is ignored, and an empty
        // list draws nothing.
        for (var i = 0; i + 1 < xy.Length; i += 2)
        {
            using var dark = PaintKit.FillPaint(PaintKit.Shade(colour, -0.5f));
            using var light = PaintKit.FillPaint(PaintKit.Shade(colour, 0.45f));
            // The dark dot lies slightly down and right and the lighter one up and left, so the
            // rivet seems lit from the upper left.
            c.DrawCircle(xy[i] + 0.4f, xy[i + 1] + 0.4f, 1.3f, dark);
            c.DrawCircle(xy[i] - 0.2f, xy[i + 1] - 0.2f, 0.8f, light);
        }
    }

    /// <summary>The enemy mark: a dark disc with a red arrowhead.</summary>
    public static void Emblem(SKCanvas c, float cx, float cy, float radius)
    {
        using var disc = PaintKit.Circle(cx, cy, radius);
        PaintKit.Fill(c, disc, new SKColor(0x2A, 0x22, 0x20));
        // The tip points to negative y, the unit's front, and the third point notches the rear: at
        // radius 5 the tip is 3.5 ahead and the notch 1 behind the centre.
        using var mark = PaintKit.Polygon(cx, cy - radius * 0.7f, cx + radius * 0.6f, cy + radius * 0.5f, cx, cy + radius * 0.2f, cx - radius * 0.6f, cy + radius * 0.5f);
        PaintKit.Fill(c, mark, ArtPalette.RedLight);
        PaintKit.Outline(c, disc, 1.2f);
    }

    /// <summary>Red lamps at the rear corners and small headlights in front.</summary>
    public static void Lights(SKCanvas c, float halfWidth, float front, float back)
    {
        PaintKit.Lamp(c, -halfWidth, back, 1.8f, ArtPalette.RedLight);
        PaintKit.Lamp(c, halfWidth, back, 1.8f, ArtPalette.RedLight);
        PaintKit.Lamp(c, -halfWidth, front, 1.6f, new SKColor(0xFF, 0xE9, 0xA8));
        PaintKit.Lamp(c, halfWidth, front, 1.6f, new SKColor(0xFF, 0xE9, 0xA8));
    }

    /// <summary>A windscreen: dark glass with a sheen.</summary>
    public static void Windscreen(SKCanvas c, float left, float top, float width, float height)
    {
        using var path = PaintKit.RoundRect(left, top, width, height, 2.5f);
        PaintKit.Gradient(c, path, new SKColor(0x8F, 0xB4, 0xC4), Glass, new SKColor(0x1E, 0x2A, 0x33));
        PaintKit.Outline(c, path, 1.4f);
    }

    /// <summary>Worn paint: small darker and lighter specks, the same on every run.</summary>
    public static void Wear(SKCanvas c, SKPath area, SKColor colour, int seed, int count)
    {
        var random = PaintKit.Seeded(seed);
        var b = area.Bounds;
        c.Save();
        c.ClipPath(area, antialias: true);
        using var dark = PaintKit.FillPaint(PaintKit.Shade(colour, -0.35f).WithAlpha(110));
        using var light = PaintKit.FillPaint(PaintKit.Shade(colour, 0.4f).WithAlpha(90));
        for (var i = 0; i < count; i++)
        {
            // Specks are spread over the bounding box and clipped to the shape, so fewer than
            // count may show. The order of the draws, x then y then radius, is part of the
            // pattern: an extra draw would move the specks that follow.
            var x = b.Left + (float)random.NextDouble() * b.Width;
            var y = b.Top + (float)random.NextDouble() * b.Height;
            var r = 0.6f + (float)random.NextDouble() * 1.4f;
            // One speck in three is light, starting with the first: a count of 14 gives 5 light
            // and 9 dark.
            c.DrawCircle(x, y, r, i % 3 == 0 ? light : dark);
        }
        c.Restore();
    }
}
