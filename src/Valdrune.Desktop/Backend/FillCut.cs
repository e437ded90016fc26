using System.Numerics;
using Raylib_cs;
using Valdrune.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// How much of a sprite's local rectangle a fill fraction keeps: a strip from the left or the bottom,
/// or a clockwise sweep from twelve o'clock around the centre. Patches are cut against it one by one,
/// so sliced and tiled sprites fill the same way as simple ones.
/// </summary>
internal readonly struct FillCut
{
    private readonly FillDirection direction;
    private readonly float amount;
    private readonly float limit;
    private readonly Vector2 centre;

    public FillCut(FillDirection direction, float amount, float x0, float y0, float x1, float y1)
    {
        this.direction = direction;
        this.amount = amount;
        limit = direction == FillDirection.Vertical ? y0 + (y1 - y0) * amount : x0 + (x1 - x0) * amount;
        centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
    }

    public bool isFull => amount >= 1f;

    public void Draw(Texture2D texture, Rectangle source, float x0, float y0, float x1, float y1, in ScreenFrame frame, Color tint)
    {
        if (isFull)
        {
            Patch.Draw(texture, source, x0, y0, x1, y1, frame, tint);
            return;
        }
        switch (direction)
        {
            case FillDirection.Horizontal when limit > x0:
                if (limit < x1)
                {
                    source.Width *= (limit - x0) / (x1 - x0);
                    x1 = limit;
                }
                Patch.Draw(texture, source, x0, y0, x1, y1, frame, tint);
                break;
            case FillDirection.Vertical when limit > y0:
                if (limit < y1)
                {
                    // The bottom of the patch is the bottom of its source rows.
                    var kept = source.Height * (limit - y0) / (y1 - y0);
                    source.Y += source.Height - kept;
                    source.Height = kept;
                    y1 = limit;
                }
                Patch.Draw(texture, source, x0, y0, x1, y1, frame, tint);
                break;
            case FillDirection.Radial:
                DrawSwept(texture, source, x0, y0, x1, y1, frame, tint);
                break;
        }
    }

    /// <summary>The sweep in quarter turns or less, each a convex wedge cut from the patch.</summary>
    private void DrawSwept(Texture2D texture, Rectangle source, float x0, float y0, float x1, float y1, in ScreenFrame frame, Color tint)
    {
        float tw = texture.Width, th = texture.Height;
        Span<Vector4> quad =
        [
            new(x0, y0, source.X / tw, (source.Y + source.Height) / th),
            new(x1, y0, (source.X + source.Width) / tw, (source.Y + source.Height) / th),
            new(x1, y1, (source.X + source.Width) / tw, source.Y / th),
            new(x0, y1, source.X / tw, source.Y / th),
        ];
        Span<Vector4> half = stackalloc Vector4[8];
        Span<Vector4> wedge = stackalloc Vector4[8];
        var end = 90f - 360f * amount;
        for (var start = 90f; start > end; start -= 90f)
        {
            var stop = MathF.Max(start - 90f, end);
            // Inside: clockwise of the start ray and anticlockwise of the stop ray.
            var n = Cut(quad, half, Direction(start), -1);
            n = Cut(half[..n], wedge, Direction(stop), 1);
            Patch.DrawPolygon(texture, wedge[..n], frame, tint);
        }
    }

    private static Vector2 Direction(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(c, s);
    }

    /// <summary>Keeps the part of a convex polygon where side × cross(ray, p − centre) ≥ 0.</summary>
    private int Cut(ReadOnlySpan<Vector4> input, Span<Vector4> output, Vector2 ray, float side)
    {
        var n = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % input.Length];
            var da = side * Side(ray, a);
            var db = side * Side(ray, b);
            if (da >= 0) output[n++] = a;
            if ((da >= 0) != (db >= 0)) output[n++] = Vector4.Lerp(a, b, da / (da - db));
        }
        return n;
    }

    private float Side(Vector2 ray, Vector4 p) => ray.X * (p.Y - centre.Y) - ray.Y * (p.X - centre.X);
}
