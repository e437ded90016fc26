using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// The shared painting style: shapes filled with two or three tones lit from the upper left, a dark outline
/// of about 2 px, a small highlight, and soft shadows painted as separate sprites.
/// </summary>
public static class PaintKit
{
    public const float OutlineWidth = 2f;

    /// <summary>Moves a colour towards white (amount &gt; 0) or black (amount &lt; 0), keeping its alpha.</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        var t = Math.Clamp(Math.Abs(amount), 0f, 1f);
        var target = amount >= 0 ? 255f : 0f;
        byte Mix(byte v) => (byte)Math.Round(v + (target - v) * t);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    public static SKPaint FillPaint(SKColor colour) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = colour };

    public static SKPaint StrokePaint(SKColor colour, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = colour, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A lit solid: three tones from upper-left light to lower-right dark, outlined, with a highlight.</summary>
    public static void Body(SKCanvas canvas, SKPath path, SKColor colour, float outline = OutlineWidth)
    {
        Gradient(canvas, path, Shade(colour, 0.28f), colour, Shade(colour, -0.42f));
        Highlight(canvas, path);
        Outline(canvas, path, outline);
    }

    /// <summary>A lit rounded box: the most common piece of a hull, deck or plate.</summary>
    public static void Box(SKCanvas canvas, float x, float y, float width, float height, float radius, SKColor colour, float outline = OutlineWidth)
    {
        using var path = RoundRect(x, y, width, height, radius);
        Body(canvas, path, colour, outline);
    }

    /// <summary>A rounded top (turret, dome, head): radial tones centred up-left.</summary>
    public static void Dome(SKCanvas canvas, float cx, float cy, float radius, SKColor colour, float outline = OutlineWidth)
    {
        using var path = Circle(cx, cy, radius);
        using var paint = FillPaint(colour);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - radius * 0.35f, cy - radius * 0.4f), radius * 1.35f,
            [Shade(colour, 0.45f), colour, Shade(colour, -0.5f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        Outline(canvas, path, outline);
    }

    /// <summary>Fills with tones along the upper-left to lower-right diagonal of the path's bounds.</summary>
    public static void Gradient(SKCanvas canvas, SKPath path, SKColor light, SKColor mid, SKColor dark)
    {
        var b = path.Bounds;
        using var paint = FillPaint(mid);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [light, mid, dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = FillPaint(colour);
        canvas.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, float width = OutlineWidth) => Stroke(canvas, path, ArtPalette.Outline, width);

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = StrokePaint(colour, width);
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var paint = StrokePaint(colour, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A soft white sheen in the upper-left part of a shape.</summary>
    public static void Highlight(SKCanvas canvas, SKPath path, byte strength = 90)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var paint = FillPaint(SKColors.White);
        var centre = new SKPoint(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.25f);
        paint.Shader = SKShader.CreateRadialGradient(centre, Math.Max(b.Width, b.Height) * 0.45f,
            [SKColors.White.WithAlpha(strength), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(b, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Paints what <paramref name="silhouette"/> draws as a blurred dark shape: the soft shadow sprite of a unit.
    /// Leave about 2×<paramref name="blur"/> pixels free around it.
    /// </summary>
    public static void Shadow(SKCanvas canvas, Action<SKCanvas> silhouette, float blur = 3f, byte alpha = 120)
    {
        using var paint = new SKPaint();
        paint.ColorFilter = SKColorFilter.CreateBlendMode(ArtPalette.ShadowColour.WithAlpha(alpha), SKBlendMode.SrcIn);
        paint.ImageFilter = SKImageFilter.CreateBlur(blur, blur);
        canvas.SaveLayer(paint);
        silhouette(canvas);
        canvas.Restore();
    }

    /// <summary>A radial glow fading to nothing: lights, flashes, auras.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor colour, float core = 0f)
    {
        using var paint = FillPaint(colour);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [colour, colour, colour.WithAlpha(0)], [0f, Math.Clamp(core, 0f, 0.99f), 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>A small signal lamp: a glow with a bright core and an outline.</summary>
    public static void Lamp(SKCanvas canvas, float cx, float cy, float radius, SKColor colour)
    {
        Glow(canvas, cx, cy, radius * 2.4f, colour.WithAlpha(110));
        using var path = Circle(cx, cy, radius);
        Gradient(canvas, path, Shade(colour, 0.7f), colour, Shade(colour, -0.35f));
        Outline(canvas, path, 1f);
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, radius);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath RoundRect(float x, float y, float width, float height, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + width, y + height), radius, radius);
        return path;
    }

    /// <summary>A closed polygon from x, y pairs.</summary>
    public static SKPath Polygon(params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("a polygon needs at least three x, y pairs", nameof(xy));
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    /// <summary>The same pseudo-random numbers on every run and machine, for scuffs, speckles and particles.</summary>
    public static Random Seeded(int seed) => new(seed);
}
