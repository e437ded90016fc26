/*
 * Paints man-made scenery seen from above, one method to a piece, each working outwards from a
 * centre point in pixels. A piece is built from the bottom up: Lump lays down a body in dark, mid
 * and light Tones, then details and outlines go over it, so the order of the drawing calls decides
 * what hides what. The methods do not call each other and keep no state. Crate and Roof take a
 * half-width, while the others have fixed sizes. Roof alone draws random numbers, from a generator
 * its caller owns.
 */
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>What people left about: crates, barrels, wrecks, cars, barriers and roofs.</summary>
internal static partial class TerrainScenery
{
    private static void Crate(SKCanvas c, float cx, float cy, float r)
    {
        var box = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using var shape = PaintKit.RoundRect(box.Left, box.Top, box.Width, box.Height, 2);
        Lump(c, shape, new Tones(new SKColor(110, 70, 34), new SKColor(170, 116, 60), new SKColor(214, 162, 96)), 1.8f);
        using var plank = PaintKit.StrokePaint(new SKColor(90, 56, 26, 200), 1);
        // Three lines split the box into four equal planks. They are drawn before the frame, which
        // then covers their ends.
        for (var k = 1; k < 4; k++) c.DrawLine(box.Left + 3, box.Top + k * box.Height / 4, box.Right - 3, box.Top + k * box.Height / 4, plank);
        using var frame = PaintKit.StrokePaint(new SKColor(120, 78, 38), 4);
        // A 4 px stroke centred 2.5 px in covers 0.5 to 4.5 px from the border, and that is why
        // the thin dark edge below sits at 4.5. Change the stroke width or the inset and the edge
        // must move too.
        c.DrawRect(InterfaceKit.Inset(box, 2.5f), frame);
        c.DrawLine(box.Left + 3, box.Top + 3, box.Right - 3, box.Bottom - 3, frame);
        using var frameEdge = PaintKit.StrokePaint(new SKColor(60, 36, 16, 200), 1);
        c.DrawRect(InterfaceKit.Inset(box, 4.5f), frameEdge);
        // The outline comes last because the frame has been painted close to the border.
        PaintKit.Outline(c, shape, 1.8f);
    }

    /// <summary>The broken hull of a wooden boat, bow up.</summary>
    private static void Wreck(SKCanvas c, float cx, float cy)
    {
        using var hull = new SKPath();
        hull.MoveTo(cx, cy - 66);
        hull.CubicTo(cx + 40, cy - 34, cx + 38, cy + 40, cx + 26, cy + 62);
        // The next three points make the jagged stern: it cuts in to 48 px below the centre
        // between corners at 62 and 66, while the two curves form the sides and meet at the bow.
        hull.LineTo(cx + 8, cy + 48);
        hull.LineTo(cx - 4, cy + 66);
        hull.LineTo(cx - 26, cy + 60);
        hull.CubicTo(cx - 38, cy + 40, cx - 40, cy - 34, cx, cy - 66);
        hull.Close();
        Lump(c, hull, new Tones(new SKColor(70, 44, 24), new SKColor(116, 78, 44), new SKColor(160, 118, 72)), 2);
        c.Save();
        // The deck, ribs and keel are drawn larger than the broken shape and trimmed here. The
        // deck oval, for one, runs to 56 px below the centre, past the notch at 48.
        c.ClipPath(hull, antialias: true);
        using var deck = PaintKit.FillPaint(new SKColor(60, 38, 20));
        using var inner = new SKPath();
        inner.AddOval(new SKRect(cx - 26, cy - 46, cx + 26, cy + 56));
        c.DrawPath(inner, deck);
        using var rib = PaintKit.StrokePaint(new SKColor(150, 110, 66), 3);
        // Ribs fall at -36, -23, -10, 3, 16, 29 and 42 px from the centre, seven in all. The keel
        // crosses over them, and the half-clear water goes over both so the timbers show through.
        for (var y = cy - 36; y < cy + 50; y += 13) c.DrawLine(cx - 30, y, cx + 30, y, rib);
        using var keel = PaintKit.StrokePaint(new SKColor(130, 92, 54), 4);
        c.DrawLine(cx, cy - 60, cx, cy + 60, keel);
        using var water = PaintKit.FillPaint(new SKColor(60, 150, 190, 160));
        c.DrawCircle(cx + 8, cy + 30, 12, water);
        c.Restore();
        // Outlining waits until the clip is lifted, since the clip would cut away the outer half
        // of the stroke.
        PaintKit.Outline(c, hull, 2);
    }

    private static void Buoy(SKCanvas c, float cx, float cy)
    {
        using var ring = PaintKit.Circle(cx, cy, 16);
        Lump(c, ring, new Tones(new SKColor(140, 20, 20), new SKColor(220, 50, 40), new SKColor(255, 130, 110)));
        using var white = PaintKit.StrokePaint(SKColors.White, 5);
        // Dash lengths are measured along the circle. At radius 11 it is about 69 px round, which
        // gives three white bands with the red body showing between them, so a new radius calls
        // for new dash lengths.
        white.PathEffect = SKPathEffect.CreateDash([12.5f, 12.5f], 0);
        c.DrawCircle(cx, cy, 11, white);
        using var top = PaintKit.Circle(cx, cy, 5);
        Lump(c, top, new Tones(new SKColor(120, 110, 60), new SKColor(230, 200, 60), new SKColor(255, 250, 160)), 1.2f);
        PaintKit.Lamp(c, cx, cy, 2, new SKColor(255, 240, 120));
    }

    private static void Barrels(SKCanvas c, float cx, float cy)
    {
        var tones = new[]
        {
            new Tones(new SKColor(110, 20, 16), new SKColor(190, 44, 34), new SKColor(240, 110, 90)),
            new Tones(new SKColor(50, 60, 30), new SKColor(96, 110, 54), new SKColor(150, 166, 96)),
            new Tones(new SKColor(30, 60, 110), new SKColor(50, 100, 170), new SKColor(110, 160, 220)),
        };
        // Spots and tones are paired by index, and the loop expects three of each. The centres lie
        // 24 to 25 px apart while the barrels are 26 px wide, so they overlap slightly and the
        // later one lies on top.
        var spots = new[] { (-12f, -10f), (13f, -6f), (-2f, 13f) };
        for (var i = 0; i < 3; i++)
        {
            var (dx, dy) = spots[i];
            using var top = PaintKit.Circle(cx + dx, cy + dy, 13);
            Lump(c, top, tones[i]);
            using var rim = PaintKit.StrokePaint(PaintKit.Shade(tones[i].dark, -0.3f), 1.5f);
            c.DrawCircle(cx + dx, cy + dy, 9.5f, rim);
            using var cap = PaintKit.FillPaint(new SKColor(40, 40, 44));
            // The cap sits 5 px off the barrel's centre, so with its 2 px radius it stays inside
            // the 9.5 px rim.
            c.DrawCircle(cx + dx + 4, cy + dy - 3, 2, cap);
        }
    }

    /// <summary>A burnt-out car, nose up.</summary>
    private static void Car(SKCanvas c, float cx, float cy)
    {
        // Tyres are drawn before the body, which hides their inner halves. Centred on the body's
        // sides and 12 px wide, each sticks out by 6 px.
        foreach (var (dx, dy) in new[] { (-34f, -42f), (34f, -42f), (-34f, 40f), (34f, 40f) })
        {
            using var tyre = PaintKit.RoundRect(cx + dx - 6, cy + dy - 13, 12, 26, 4);
            Lump(c, tyre, new Tones(new SKColor(14, 14, 16), new SKColor(36, 36, 40), new SKColor(70, 70, 76)), 1.2f);
        }
        using var body = PaintKit.RoundRect(cx - 34, cy - 68, 68, 136, 18);
        Lump(c, body, new Tones(new SKColor(70, 40, 26), new SKColor(130, 78, 44), new SKColor(176, 120, 80)), 2);
        using var glass = PaintKit.RoundRect(cx - 26, cy - 36, 52, 22, 6);
        using (var g = InterfaceKit.Vertical(glass.Bounds, new SKColor(90, 110, 130), new SKColor(30, 40, 50))) c.DrawPath(glass, g);
        PaintKit.Outline(c, glass, 1.2f);
        using var roof = PaintKit.RoundRect(cx - 26, cy - 12, 52, 50, 8);
        using (var r = InterfaceKit.Vertical(roof.Bounds, new SKColor(120, 74, 44), new SKColor(80, 46, 28))) c.DrawPath(roof, r);
        PaintKit.Outline(c, roof, 1.2f);
        using var soot = PaintKit.FillPaint(new SKColor(20, 16, 14, 150));
        soot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // Soot is laid over the finished bodywork but before the cracks, so the smoke does not
        // dull them.
        c.DrawCircle(cx + 8, cy - 50, 16, soot);
        c.DrawCircle(cx - 10, cy + 30, 12, soot);
        using var crack = PaintKit.StrokePaint(new SKColor(220, 230, 240, 170), 0.8f);
        // Both crack lines stay within the windscreen, which spans 26 px to either side and from
        // 36 to 14 px above the centre. Move the glass and these must follow.
        c.DrawLine(cx - 10, cy - 34, cx + 4, cy - 20, crack);
        c.DrawLine(cx + 4, cy - 20, cx + 14, cy - 30, crack);
    }

    private static void Barrier(SKCanvas c, float cx, float cy)
    {
        using var block = PaintKit.RoundRect(cx - 56, cy - 13, 112, 26, 5);
        Lump(c, block, new Tones(new SKColor(120, 122, 124), new SKColor(176, 178, 178), new SKColor(220, 222, 220)), 1.8f);
        using var ridge = PaintKit.RoundRect(cx - 52, cy - 5, 104, 10, 3);
        using (var rf = PaintKit.FillPaint(new SKColor(206, 208, 208))) c.DrawPath(ridge, rf);
        c.Save();
        c.ClipPath(ridge, antialias: true);
        using var stripe = PaintKit.FillPaint(new SKColor(230, 60, 40));
        // Bands are 8 px wide and repeat every 16 px, leaving equal gaps. They start 8 px before
        // the ridge, end beyond it and overshoot it by 1 px above and below, so the clip gives
        // clean ends on every side.
        for (var x = cx - 60; x < cx + 60; x += 16)
        {
            using var band = PaintKit.Polygon(x, cy + 6, x + 8, cy + 6, x + 14, cy - 6, x + 6, cy - 6);
            c.DrawPath(band, stripe);
        }
        c.Restore();
        // The ridge is outlined after the restore so that its clip does not trim the stroke, and
        // the joint then runs across the full height of the block.
        PaintKit.Outline(c, ridge, 1);
        using var joint = PaintKit.StrokePaint(new SKColor(70, 72, 74), 1.5f);
        c.DrawLine(cx, cy - 13, cx, cy + 13, joint);
    }

    /// <summary>A curved wall of sandbags, two rows.</summary>
    private static void Sandbags(SKCanvas c, float cx, float cy)
    {
        var bag = new Tones(new SKColor(120, 100, 60), new SKColor(176, 154, 100), new SKColor(214, 196, 146));
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 6; i++)
            {
                // Position along the wall, with 0 in the middle. The first row runs from -0.83 to
                // 0.83 and the second from -0.67 to 1, half a bag further right, so its bags sit
                // over the joints. A step is 16 px and a bag 20, so neighbours overlap by 4.
                var t = (i + row * 0.5f - 2.5f) / 3f;
                var x = cx + t * 48;
                // The square of t drops the ends below the middle, by 10 px at t = 1, which bends
                // the wall. The rotation below uses the sign of t to tilt each bag along that
                // bend.
                var y = cy + 8 - row * 14 + t * t * 10;
                using var b = PaintKit.RoundRect(x - 10, y - 7, 20, 14, 6);
                b.Transform(SKMatrix.CreateRotationDegrees(t * 18, x, y));
                Lump(c, b, bag, 1.4f);
                using var tie = PaintKit.StrokePaint(bag.dark, 1);
                c.DrawLine(x - 6, y - 5, x - 6, y + 5, tie);
            }
        }
    }

    /// <summary>A flat building roof with its parapet, vents and a hatch.</summary>
    private static void Roof(SKCanvas c, float cx, float cy, float r, Random rng)
    {
        var roof = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using var shape = PaintKit.RoundRect(roof.Left, roof.Top, roof.Width, roof.Height, 3);
        Lump(c, shape, new Tones(new SKColor(90, 88, 86), new SKColor(130, 126, 120), new SKColor(170, 166, 158)), 2);
        using var parapet = PaintKit.StrokePaint(new SKColor(186, 180, 170), 6);
        // A 6 px stroke set 4 px in covers 1 to 7 px from the border, so the dark line at 7.5
        // marks its inner side.
        c.DrawRect(InterfaceKit.Inset(roof, 4), parapet);
        using var parapetEdge = PaintKit.StrokePaint(new SKColor(70, 68, 66), 1.2f);
        c.DrawRect(InterfaceKit.Inset(roof, 7.5f), parapetEdge);
        using var tar = PaintKit.StrokePaint(new SKColor(60, 58, 56, 120), 1);
        for (var i = 0; i < 5; i++)
        {
            // Each tar line takes two random numbers, first its place and then its lean of up to
            // 10 px, so the roof uses ten in all. Changing the count shifts whatever the caller
            // draws next from the same generator.
            var x = roof.Left + 14 + (float)rng.NextDouble() * (roof.Width - 28);
            c.DrawLine(x, roof.Top + 12, x + (float)(rng.NextDouble() - 0.5) * 20, roof.Bottom - 12, tar);
        }
        // The vents and the hatch keep fixed offsets whatever r is. The right vent reaches 48 px
        // from the centre, so r has to be about 55 or more to keep it clear of the parapet.
        foreach (var (dx, dy) in new[] { (-34f, -30f), (22f, -36f) })
        {
            using var unit = PaintKit.RoundRect(cx + dx, cy + dy, 26, 22, 3);
            Lump(c, unit, new Tones(new SKColor(110, 116, 124), new SKColor(170, 176, 184), new SKColor(220, 226, 232)), 1.4f);
            using var fan = PaintKit.StrokePaint(new SKColor(60, 64, 70), 1.4f);
            // The fan is centred at 13, 11, the middle of the 26 by 22 unit, and its two blades
            // span the 7 px circle exactly.
            c.DrawCircle(cx + dx + 13, cy + dy + 11, 7, fan);
            c.DrawLine(cx + dx + 6, cy + dy + 11, cx + dx + 20, cy + dy + 11, fan);
            c.DrawLine(cx + dx + 13, cy + dy + 4, cx + dx + 13, cy + dy + 18, fan);
        }
        using var hatch = PaintKit.RoundRect(cx + 14, cy + 20, 24, 24, 2);
        Lump(c, hatch, new Tones(new SKColor(70, 50, 30), new SKColor(110, 80, 50), new SKColor(150, 116, 76)), 1.4f);
    }
}
