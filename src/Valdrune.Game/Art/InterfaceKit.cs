/*
 * Holds the shared drawing tools of the interface sprites: colour tones, gradient paints, and
 * painters for plates, wells, ribbons, badges and symbols. A sprite enters through Add, which
 * enlarges the bitmap and scales the canvas to match, so the painters work in design pixels
 * throughout. The larger painters build on the small ones: Panel uses SoftShadow, Brushed,
 * GoldTrim and Rivet, and RoundPlate uses ButtonPlate. They layer from back to front, shadow first
 * and outlines late, so reordering steps changes the picture. Methods that return a paint or a
 * path hand it to the caller, who disposes it.
 */
using System.Numerics;
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// The interface look: dark translucent plates with a gold trim, chunky buttons with a lip that sinks when
/// pressed, ribbons and badges. Interface sprites are painted at <see cref="Scale"/> times the 854 × 480
/// design size so they stay sharp on large windows; painters draw in design pixels.
/// </summary>
internal static class InterfaceKit
{
    /// <summary>Painted pixels per design pixel: draw interface sprites at 1 / Scale of their pixel size.</summary>
    public const int Scale = 2;

    public static readonly SKColor Ink = ArtPalette.Outline;
    public static readonly SKColor TextLight = new(250, 246, 232);

    /// <summary>
    /// Each tone lists its four colours from lightest to darkest. ButtonPlate shades a raised face
    /// through light, mid and dark, and the lip under it from dark to lip, so a new tone should
    /// keep that order for the lip to look shaded.
    /// </summary>
    public static readonly InterfaceTone Blue = new(new SKColor(120, 190, 240), new SKColor(46, 120, 190), new SKColor(22, 66, 120), new SKColor(12, 38, 74));
    public static readonly InterfaceTone Green = new(new SKColor(156, 230, 96), new SKColor(70, 170, 52), new SKColor(36, 112, 30), new SKColor(18, 66, 18));
    public static readonly InterfaceTone Red = new(new SKColor(255, 140, 110), new SKColor(216, 64, 44), new SKColor(140, 30, 22), new SKColor(84, 14, 12));
    public static readonly InterfaceTone Gold = new(new SKColor(255, 236, 140), new SKColor(240, 176, 48), new SKColor(176, 104, 18), new SKColor(104, 58, 10));
    public static readonly InterfaceTone Grey = new(new SKColor(176, 182, 190), new SKColor(110, 118, 128), new SKColor(66, 72, 82), new SKColor(36, 40, 48));
    public static readonly InterfaceTone Purple = new(new SKColor(214, 150, 255), new SKColor(142, 70, 214), new SKColor(84, 34, 140), new SKColor(46, 16, 84));
    public static readonly InterfaceTone Steel = new(new SKColor(92, 112, 138), new SKColor(52, 66, 88), new SKColor(30, 40, 56), new SKColor(16, 22, 32));

    /// <summary>
    /// Loaded on first use and then kept, so callers share one typeface and must not dispose it. A
    /// missing file, or one that yields no typeface, falls back to the default face.
    /// </summary>
    private static readonly Lazy<SKTypeface> boldFace = new(() =>
        File.Exists(FontFiles.Bold) ? SKTypeface.FromFile(FontFiles.Bold) ?? SKTypeface.Default : SKTypeface.Default);

    /// <summary>The shipped bold face, for the few letters painted into sprites ("2x", "K").</summary>
    public static SKTypeface BoldFace => boldFace.Value;

    /// <summary>Registers an interface sprite measured in design pixels, pivot in the middle.</summary>
    public static void Add(ArtCatalogue c, string name, int width, int height, Action<SKCanvas> paint) =>
        Add(c, name, width, height, ArtCatalogue.Centre, paint);

    /// <summary>
    /// Size and canvas grow by the same factor: a 64 × 32 sprite becomes 128 × 64 pixels, and a
    /// painter's point (32, 16) is still its middle. The pivot is passed on unscaled.
    /// </summary>
    public static void Add(ArtCatalogue c, string name, int width, int height, Vector2 pivot, Action<SKCanvas> paint) =>
        c.Add(name, width * Scale, height * Scale, pivot, k =>
        {
            k.Scale(Scale);
            paint(k);
        });

    /// <summary>
    /// Only the top and bottom of the rectangle matter, so one of zero width works too. Colours are
    /// spread evenly, which puts the second of three at half height, and the end colours continue
    /// beyond the rectangle. The caller disposes the paint.
    /// </summary>
    public static SKPaint Vertical(SKRect r, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>Light from the upper left: a diagonal ramp across the box.</summary>
    public static SKPaint Diagonal(SKRect r, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The first colour sits at the centre and the last at the radius, and the last one carries on
    /// outside it. A glow therefore has to end in a transparent colour or it would tint the whole
    /// shape.
    /// </summary>
    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>A drop shadow under a plate, inside the same sprite.</summary>
    public static void SoftShadow(SKCanvas c, SKPath shape, float dy, float blur, byte alpha)
    {
        // The shift is undone by Restore, so the caller's next drawing is not moved. Call this
        // before painting the shape itself, or the shadow lands on top. A negative dy moves the
        // shadow up.
        c.Save();
        c.Translate(0, dy);
        PaintKit.Shadow(c, k =>
        {
            using var paint = PaintKit.FillPaint(SKColors.Black);
            k.DrawPath(shape, paint);
        }, blur, alpha);
        c.Restore();
    }

    /// <summary>
    /// Takes the edges apart into position and size for PaintKit. The caller disposes the path.
    /// </summary>
    public static SKPath RoundRect(SKRect r, float radius) => PaintKit.RoundRect(r.Left, r.Top, r.Width, r.Height, radius);

    /// <summary>A chunky button face on a darker lip; returns the face so callers centre content on it.</summary>
    public static SKRect ButtonPlate(SKCanvas c, SKRect r, float radius, InterfaceTone tone, bool pressed)
    {
        // The face is 4 shorter than the plate in both states: raised it loses 4 at the bottom,
        // pressed 2.5 at the top and 1.5 at the bottom. Pressing therefore moves the content down
        // by 2.5 without resizing it.
        var lip = pressed ? 1.5f : 4f;
        var face = new SKRect(r.Left, r.Top + (pressed ? 2.5f : 0), r.Right, r.Bottom - lip);
        using (var whole = RoundRect(r, radius)) SoftShadow(c, whole, pressed ? 1 : 2, 2.5f, 110);
        // The lip starts 2 below the top of the face, so its upper edge hides behind the face and
        // only the strip at the bottom shows.
        using (var lipShape = RoundRect(new SKRect(r.Left, face.Top + 2, r.Right, r.Bottom), radius))
        using (var lipPaint = Vertical(r, tone.dark, tone.lip))
        {
            c.DrawPath(lipShape, lipPaint);
            using var o = PaintKit.StrokePaint(Ink, 1.6f);
            c.DrawPath(lipShape, o);
        }
        using var faceShape = RoundRect(face, radius);
        var top = pressed ? tone.mid : tone.light;
        using (var paint = Vertical(face, top, tone.mid, tone.dark)) c.DrawPath(faceShape, paint);
        // The glow is centred in the upper left part of the face. Its reach follows the longer
        // side, so wide buttons are lit in proportion.
        using (var glow = Radial(new SKPoint(face.Left + face.Width * 0.3f, face.Top + face.Height * 0.2f), Math.Max(face.Width, face.Height) * 0.7f,
                   new SKColor(255, 255, 255, pressed ? (byte)20 : (byte)60), SKColors.Transparent))
            c.DrawPath(faceShape, glow);
        if (!pressed)
        {
            // glossy top band
            var gloss = new SKRect(face.Left + 3, face.Top + 2, face.Right - 3, face.MidY);
            using var glossShape = RoundRect(gloss, Math.Max(1, radius - 2));
            using var g = Vertical(gloss, new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 10));
            c.DrawPath(glossShape, g);
        }
        using (var rim = PaintKit.StrokePaint(new SKColor(255, 255, 255, pressed ? (byte)40 : (byte)110), 1.2f))
        {
            // The radius shrinks by the same 1.6 as the rectangle, which keeps the rim's corners
            // concentric with the face. The lower limit of 1 keeps it positive on small radii.
            using var inner = RoundRect(Inset(face, 1.6f), Math.Max(1, radius - 1.6f));
            c.DrawPath(inner, rim);
        }
        using (var outline = PaintKit.StrokePaint(Ink, 1.6f)) c.DrawPath(faceShape, outline);
        return face;
    }

    /// <summary>Round button; returns the face centre (it sinks when pressed).</summary>
    public static SKPoint RoundPlate(SKCanvas c, SKPoint centre, float radius, InterfaceTone tone, bool pressed)
    {
        // The lip comes out of the square, so the returned centre is 2 above the given one when
        // raised and 0.5 below it when pressed. For centre y 23 that gives 21 and 23.5.
        var box = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        var face = ButtonPlate(c, box, radius, tone, pressed);
        return new SKPoint(face.MidX, face.MidY);
    }

    /// <summary>
    /// The dark translucent plate with a gold trim. Everything outside <paramref name="r"/> by 4 px is the
    /// soft shadow, so a sliced border must cover the corner radius plus that margin.
    /// </summary>
    public static void Panel(SKCanvas c, SKRect r, float radius, bool rivets = true)
    {
        using var shape = RoundRect(r, radius);
        SoftShadow(c, shape, 2.5f, 3, 150);
        using (var body = Vertical(r, new SKColor(40, 52, 74, 238), new SKColor(24, 32, 48, 238), new SKColor(14, 19, 30, 242)))
            c.DrawPath(shape, body);
        using (var sheen = Radial(new SKPoint(r.Left + r.Width * 0.25f, r.Top), Math.Max(r.Width, r.Height) * 0.8f,
                   new SKColor(120, 160, 220, 40), SKColors.Transparent))
            c.DrawPath(shape, sheen);
        Brushed(c, shape, r);
        GoldTrim(c, r, radius, 3.2f);
        if (rivets)
        {
            // Moves the rivets in along the corner diagonal as the radius grows. A radius of 14
            // gives 8.38 from each side, about 6 in from the curved edge and so inside the 3.2
            // wide gold band.
            var k = radius * 0.42f + 2.5f;
            Rivet(c, new SKPoint(r.Left + k, r.Top + k), 2.3f);
            Rivet(c, new SKPoint(r.Right - k, r.Top + k), 2.3f);
            Rivet(c, new SKPoint(r.Left + k, r.Bottom - k), 2.3f);
            Rivet(c, new SKPoint(r.Right - k, r.Bottom - k), 2.3f);
        }
    }

    /// <summary>Faint diagonal brushing and a lit top edge, so large plates do not look flat.</summary>
    private static void Brushed(SKCanvas c, SKPath shape, SKRect r)
    {
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var lines = PaintKit.StrokePaint(new SKColor(255, 255, 255, 7), 1.2f))
        {
            // Lines rise at 45 degrees, each moving right by the plate's height. Starting that far
            // left of the plate makes the first line end in the top left corner, so no part stays
            // bare; the clip removes the overhang.
            for (var x = r.Left - r.Height; x < r.Right; x += 5)
                c.DrawLine(x, r.Bottom, x + r.Height, r.Top, lines);
        }
        using (var top = Vertical(new SKRect(r.Left, r.Top, r.Right, r.Top + 14), new SKColor(170, 200, 255, 40), new SKColor(170, 200, 255, 0)))
            c.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.Top + 14), top);
        c.Restore();
    }

    /// <summary>A gold band along a rounded rectangle, dark-lined on both sides.</summary>
    public static void GoldTrim(SKCanvas c, SKRect r, float radius, float width)
    {
        // A stroke spreads to both sides of its path, so moving in by half the width puts the
        // outer edge of the gold exactly on the rectangle.
        var band = Inset(r, width / 2);
        using var bandShape = RoundRect(band, Math.Max(1, radius - width / 2));
        // This stroke is 2.4 wider than the gold painted over it, which leaves 1.2 of ink on each
        // side. The outer 1.2 lies beyond the rectangle, so the sprite needs that much margin.
        using (var outer = PaintKit.StrokePaint(Ink, width + 2.4f)) c.DrawPath(bandShape, outer);
        using (var gold = PaintKit.StrokePaint(SKColors.White, width))
        {
            // The gradient leans to a point 30 percent across the bottom, so the shine differs
            // between the left and right sides. The white of the paint gives way to these colours.
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right * 0.3f + r.Left * 0.7f, r.Bottom),
                [Gold.light, Gold.mid, Gold.dark, Gold.mid], [0, 0.35f, 0.75f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(bandShape, gold);
        }
        using var shine = PaintKit.StrokePaint(new SKColor(255, 250, 220, 150), 0.8f);
        // The negative inset grows the band again, so the shine runs 0.8 inside the rectangle,
        // close to the outer edge of the gold.
        using var shineShape = RoundRect(Inset(band, -width / 2 + 0.8f), radius);
        c.DrawPath(shineShape, shine);
    }

    public static void Rivet(SKCanvas c, SKPoint p, float r)
    {
        using (var d = PaintKit.FillPaint(new SKColor(0, 0, 0, 120))) c.DrawCircle(p.X + 0.5f, p.Y + 0.8f, r + 0.4f, d);
        // The gradient centre lies up and left of the rivet's own centre, which makes the flat
        // disc look domed.
        using (var g = Radial(new SKPoint(p.X - r * 0.4f, p.Y - r * 0.4f), r * 1.6f, Gold.light, Gold.mid, Gold.dark)) c.DrawCircle(p, r, g);
        using var o = PaintKit.StrokePaint(Ink.WithAlpha(200), 0.7f);
        c.DrawCircle(p, r, o);
    }

    /// <summary>A recessed dark slot inside a panel, for lists, counters and pictures.</summary>
    public static void Well(SKCanvas c, SKRect r, float radius, byte alpha = 170)
    {
        using var shape = RoundRect(r, radius);
        using (var fill = Vertical(r, new SKColor(4, 8, 14, alpha), new SKColor(20, 28, 42, alpha))) c.DrawPath(shape, fill);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var inner = PaintKit.StrokePaint(new SKColor(0, 0, 0, 150), 3))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            // Widened by 2 at the sides and 4 at the bottom, so mainly the top edge of this
            // blurred stroke falls inside the clip. That gives the shadow under the upper rim
            // which makes the slot look sunken.
            using var top = RoundRect(new SKRect(r.Left - 2, r.Top, r.Right + 2, r.Bottom + 4), radius);
            c.DrawPath(top, inner);
        }
        c.Restore();
        using var edge = PaintKit.StrokePaint(new SKColor(255, 255, 255, 45), 1);
        // The same outline, 0.8 lower and clipped to the bottom half, leaves a light line just
        // below the dark edge painted last.
        using var low = RoundRect(new SKRect(r.Left, r.Top + 0.8f, r.Right, r.Bottom + 0.8f), radius);
        c.Save();
        c.ClipRect(new SKRect(r.Left - 2, r.MidY, r.Right + 2, r.Bottom + 3));
        c.DrawPath(low, edge);
        c.Restore();
        using var o = PaintKit.StrokePaint(new SKColor(0, 0, 0, 180), 1);
        c.DrawPath(shape, o);
    }

    /// <summary>A banner with folded tails, for board titles.</summary>
    public static void Ribbon(SKCanvas c, SKRect r, InterfaceTone tone)
    {
        // Both sizes follow the height. At a height of 40 the tail is 22 and the drop 11.2, so the
        // tails reach 19.8 beyond each side and 11.2 below; the sprite must leave room for that.
        var tail = r.Height * 0.55f;
        var drop = r.Height * 0.28f;
        foreach (var side in new[] { -1, 1 })
        {
            // The side is -1 for left and 1 for right, so adding side times a length moves
            // outwards and subtracting it moves under the band. One set of points thus serves both
            // tails.
            var x0 = side < 0 ? r.Left : r.Right;
            using var t = new SKPath();
            t.MoveTo(x0 - side * tail, r.Top + drop);
            t.LineTo(x0 + side * tail * 0.9f, r.Top + drop);
            t.LineTo(x0 + side * tail * 0.45f, r.Top + drop + r.Height * 0.5f);
            t.LineTo(x0 + side * tail * 0.9f, r.Bottom + drop);
            t.LineTo(x0 - side * tail, r.Bottom + drop);
            t.Close();
            using var tp = Vertical(new SKRect(r.Left, r.Top + drop, r.Right, r.Bottom + drop), tone.dark, tone.lip);
            c.DrawPath(t, tp);
            using var to = PaintKit.StrokePaint(Ink, 1.5f);
            c.DrawPath(t, to);
            // the fold that tucks under the band
            using var fold = new SKPath();
            fold.MoveTo(x0 - side * tail, r.Bottom);
            fold.LineTo(x0, r.Bottom);
            fold.LineTo(x0 - side * tail, r.Bottom + drop);
            fold.Close();
            using var fp = PaintKit.FillPaint(tone.lip);
            c.DrawPath(fold, fp);
        }
        var band = new SKRect(r.Left + tail * 0.1f, r.Top, r.Right - tail * 0.1f, r.Bottom);
        using var bandShape = new SKPath();
        bandShape.MoveTo(band.Left, band.Top);
        // A quadratic curve reaches halfway to its control point, so the band rises by 0.06 of its
        // height in the middle, or 2.4 at a height of 40. The bottom edge bends the same way,
        // which keeps the thickness even.
        bandShape.QuadTo(band.MidX, band.Top - r.Height * 0.12f, band.Right, band.Top);
        bandShape.LineTo(band.Right, band.Bottom);
        bandShape.QuadTo(band.MidX, band.Bottom - r.Height * 0.12f, band.Left, band.Bottom);
        bandShape.Close();
        SoftShadow(c, bandShape, 2, 2, 120);
        using (var bp = Vertical(band, tone.light, tone.mid, tone.dark)) c.DrawPath(bandShape, bp);
        using (var gloss = Vertical(new SKRect(band.Left, band.Top, band.Right, band.MidY), new SKColor(255, 255, 255, 70), SKColors.Transparent))
            c.DrawPath(bandShape, gloss);
        using (var trim = PaintKit.StrokePaint(Gold.light.WithAlpha(200), 1.2f))
        {
            // Two open curves in one path, 3 inside the top and bottom edges. They repeat the bend
            // of the band and must change with it.
            using var inner = new SKPath();
            inner.MoveTo(band.Left + 2, band.Top + 3);
            inner.QuadTo(band.MidX, band.Top + 3 - r.Height * 0.12f, band.Right - 2, band.Top + 3);
            inner.MoveTo(band.Left + 2, band.Bottom - 3);
            inner.QuadTo(band.MidX, band.Bottom - 3 - r.Height * 0.12f, band.Right - 2, band.Bottom - 3);
            c.DrawPath(inner, trim);
        }
        using var o = PaintKit.StrokePaint(Ink, 1.6f);
        c.DrawPath(bandShape, o);
    }

    /// <summary>A round coloured badge with a white rim (counts, notes, gifts).</summary>
    public static void Badge(SKCanvas c, SKPoint centre, float r, InterfaceTone tone)
    {
        using var shape = new SKPath();
        shape.AddCircle(centre.X, centre.Y, r);
        SoftShadow(c, shape, 1, 1.2f, 140);
        using (var f = Radial(new SKPoint(centre.X - r * 0.35f, centre.Y - r * 0.4f), r * 1.5f, tone.light, tone.mid, tone.dark)) c.DrawPath(shape, f);
        // The rim is centred at 0.92 of the radius and 0.16 wide, so it covers 0.84 to 1.0. For a
        // radius of 10 that is 8.4 to 10.
        using (var rim = PaintKit.StrokePaint(SKColors.White, r * 0.16f)) c.DrawCircle(centre, r * 0.92f, rim);
        using var o = PaintKit.StrokePaint(Ink, 1.2f);
        c.DrawCircle(centre, r, o);
    }

    /// <summary>
    /// Fills a 100-box glyph into <paramref name="box"/>: a light face with a dark outline and a drop shadow,
    /// so white symbols read on any plate.
    /// </summary>
    public static void Symbol(SKCanvas c, SKPath glyph, SKRect box, SKColor top, SKColor bottom, float outline = 1.6f)
    {
        // Works on a copy, so the caller's glyph keeps its 100-box coordinates and remains the
        // caller's to dispose.
        using var path = new SKPath(glyph);
        // Each axis is scaled by itself, so a box that is not square stretches the glyph. With a
        // 24 px box at (12, 9), the glyph's middle (50, 50) lands on (24, 21).
        path.Transform(SKMatrix.CreateScaleTranslation(box.Width / 100, box.Height / 100, box.Left, box.Top));
        SoftShadow(c, path, 1.2f, 1, 150);
        // The stroke is twice the wanted width because the fill painted next hides its inner half.
        // Only the path is transformed, so the outline keeps its thickness at any box size.
        using (var o = PaintKit.StrokePaint(Ink, outline * 2)) c.DrawPath(path, o);
        using var f = Vertical(box, top, bottom);
        c.DrawPath(path, f);
    }

    public static void WhiteSymbol(SKCanvas c, SKPath glyph, SKRect box, float outline = 1.6f) =>
        Symbol(c, glyph, box, SKColors.White, new SKColor(206, 218, 232), outline);

    /// <summary>
    /// A negative distance grows the rectangle, as GoldTrim uses it. Nothing stops a distance over
    /// half a side from turning the edges around, so callers keep it small.
    /// </summary>
    public static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);

    /// <summary>
    /// A square given by its centre and full side length, not its half: Box(26, 25, 28) runs from
    /// (12, 11) to (40, 39).
    /// </summary>
    public static SKRect Box(float cx, float cy, float size) => new(cx - size / 2, cy - size / 2, cx + size / 2, cy + size / 2);
}
