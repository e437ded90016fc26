/*
 * Registers the two door sprites and paints both with one routine. Door lays out steel, plates,
 * hazard stripes and half an emblem with the meeting edge at x = Width; for the right-hand sprite
 * it flips the canvas first, which puts that edge at x = 0. Coordinates are design pixels, because
 * InterfaceKit.Add scales the canvas before it calls the painter. Later steps paint over earlier
 * ones, so their order matters.
 */
using SkiaSharp;
using K = Valdrune.Game.Art.InterfaceKit;

namespace Valdrune.Game.Art;

/// <summary>
/// The closing curtain shown before a scene change: two steel blast doors that slide in from the sides
/// and meet in the middle, where their halves of the gold emblem join.
/// </summary>
internal static class InterfaceCurtain
{
    /// <summary>
    /// In design pixels. Two doors side by side span 856, which is 2 more than the 854 wide design
    /// size.
    /// </summary>
    public const int Width = 428, Height = 480;

    internal static void Register(ArtCatalogue c)
    {
        K.Add(c, "ui.curtain.left", Width, Height, k => Door(k, meetsOnRight: true));
        K.Add(c, "ui.curtain.right", Width, Height, k => Door(k, meetsOnRight: false));
    }

    private static void Door(SKCanvas c, bool meetsOnRight)
    {
        // The flip turns x into 428 - x, so the code below needs only the coordinates of a door
        // that meets on its right.
        if (!meetsOnRight)
        {
            // the right door is the left one mirrored
            c.Scale(-1, 1, Width / 2f, 0);
        }
        var all = new SKRect(0, 0, Width, Height);
        using (var steel = K.Vertical(all, new SKColor(74, 86, 104), new SKColor(44, 52, 66), new SKColor(26, 30, 40))) c.DrawRect(all, steel);
        using (var sheen = K.Radial(new SKPoint(Width * 0.3f, Height * 0.2f), Height * 0.9f, new SKColor(160, 190, 230, 50), SKColors.Transparent)) c.DrawRect(all, sheen);
        // plates and their seams
        for (var row = 0; row < 4; row++)
        {
            // Each row is 120 high. The first plate runs from y 8 to 112 and from x 10 to 382,
            // clear of the stripe that starts at 388.
            var top = row * Height / 4f;
            var plate = new SKRect(10, top + 8, Width - 46, top + Height / 4f - 8);
            using var shape = K.RoundRect(plate, 6);
            using (var f = K.Vertical(plate, new SKColor(86, 98, 118), new SKColor(54, 62, 78))) c.DrawPath(shape, f);
            using (var edge = PaintKit.StrokePaint(new SKColor(0, 0, 0, 160), 2)) c.DrawPath(shape, edge);
            using (var light = PaintKit.StrokePaint(new SKColor(255, 255, 255, 40), 1)) c.DrawLine(plate.Left + 6, plate.Top + 2, plate.Right - 6, plate.Top + 2, light);
            // Bolts stand at x 22, 58 and so on up to 346, ten to a line; the next one, at 382,
            // fails the test.
            for (var x = plate.Left + 12; x < plate.Right - 6; x += 36)
            {
                Bolt(c, new SKPoint(x, plate.Top + 8));
                Bolt(c, new SKPoint(x, plate.Bottom - 8));
            }
            // a recessed cross brace on every plate
            using var brace = PaintKit.StrokePaint(new SKColor(20, 24, 32, 120), 6);
            c.DrawLine(plate.Left + 26, plate.Top + 22, plate.Right - 26, plate.Bottom - 22, brace);
            c.DrawLine(plate.Left + 26, plate.Bottom - 22, plate.Right - 26, plate.Top + 22, brace);
        }
        // hazard stripes along the meeting edge
        var stripe = new SKRect(Width - 40, 0, Width, Height);
        c.Save();
        c.ClipRect(stripe);
        using (var yellow = PaintKit.FillPaint(new SKColor(240, 190, 30))) c.DrawRect(stripe, yellow);
        using (var black = PaintKit.FillPaint(new SKColor(24, 24, 28)))
        {
            // A band drops 40 from left to right, so the first starts at -40 to meet the right
            // edge at y 0. Bands 18 high at a step of 36 leave equal yellow gaps, and the clip
            // trims whatever runs past the stripe.
            for (var y = -40f; y < Height + 40; y += 36)
            {
                using var band = PaintKit.Polygon(stripe.Left, y, stripe.Left, y + 18, stripe.Right, y + 58, stripe.Right, y + 40);
                c.DrawPath(band, black);
            }
        }
        using (var shade = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(stripe.Left, 0), new SKPoint(stripe.Right, 0), [new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 120)], null, SKShaderTileMode.Clamp) })
            c.DrawRect(stripe, shade);
        c.Restore();
        // Drawn after Restore because half of this 3 wide line lies left of the stripe, where the
        // clip would cut it off.
        using (var seam = PaintKit.StrokePaint(K.Ink, 3)) c.DrawLine(Width - 40, 0, Width - 40, Height, seam);
        Emblem(c, new SKPoint(Width, Height / 2f));
        // Centred 1 inside the edge so that its full width of 2 stays on the sprite. Coming after
        // the emblem, it marks the split across it.
        using var edge2 = PaintKit.StrokePaint(K.Ink, 2);
        c.DrawLine(Width - 1, 0, Width - 1, Height, edge2);
    }

    private static void Bolt(SKCanvas c, SKPoint p)
    {
        using var d = PaintKit.FillPaint(new SKColor(0, 0, 0, 120));
        c.DrawCircle(p.X + 0.6f, p.Y + 1, 3.6f, d);
        using var g = K.Radial(new SKPoint(p.X - 1.2f, p.Y - 1.2f), 5, new SKColor(190, 200, 214), new SKColor(90, 100, 116), new SKColor(40, 46, 58));
        c.DrawCircle(p, 3.2f, g);
    }

    /// <summary>Half of the round emblem, centred on the meeting edge (the other door paints the mirror half).</summary>
    private static void Emblem(SKCanvas c, SKPoint centre)
    {
        c.Save();
        // The centre lies on x = Width, so this clip keeps the left half only. The mirrored door
        // maps the same rectangle onto itself and needs no other clip.
        c.ClipRect(new SKRect(0, 0, Width, Height));
        using var shadowDisc = PaintKit.Circle(centre.X, centre.Y, 78);
        K.SoftShadow(c, shadowDisc, 3, 5, 170);
        using (var ring = K.Radial(new SKPoint(centre.X - 30, centre.Y - 40), 130, K.Gold.light, K.Gold.mid, K.Gold.lip)) c.DrawCircle(centre, 76, ring);
        using (var o = PaintKit.StrokePaint(K.Ink, 3)) c.DrawCircle(centre, 76, o);
        using (var inner = K.Vertical(new SKRect(0, centre.Y - 60, 0, centre.Y + 60), new SKColor(40, 52, 74), new SKColor(14, 19, 30))) c.DrawCircle(centre, 60, inner);
        using (var o2 = PaintKit.StrokePaint(K.Ink, 2.5f)) c.DrawCircle(centre, 60, o2);
        // a chevron and star badge split down the middle
        using var chevron = PaintKit.Polygon(centre.X - 40, centre.Y - 8, centre.X, centre.Y + 24, centre.X + 40, centre.Y - 8, centre.X + 40, centre.Y + 10, centre.X, centre.Y + 42, centre.X - 40, centre.Y + 10);
        using (var cf = K.Vertical(chevron.Bounds, K.Gold.light, K.Gold.dark)) IconArt.Solid(c, chevron, cf, 1.5f);
        using var star = IconArt.Place(IconGlyphs.Star(), K.Box(centre.X, centre.Y - 24, 40));
        using (var sf = K.Vertical(star.Bounds, K.Gold.light, K.Gold.mid)) IconArt.Solid(c, star, sf, 1.5f);
        for (var i = 0; i < 12; i++)
        {
            // Rivets sit 30 degrees apart at radius 68, midway between the inner disc at 60 and
            // the rim at 76. Those at 90 and 270 degrees fall on the cut, so each door shows half
            // of them.
            var a = i * MathF.PI / 6;
            K.Rivet(c, new SKPoint(centre.X + MathF.Cos(a) * 68, centre.Y + MathF.Sin(a) * 68), 3);
        }
        c.Restore();
    }
}
