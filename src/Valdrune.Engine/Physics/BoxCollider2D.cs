/*
 * Tests a rotated rectangle by working along its own two axes. Points and circles are moved into
 * the box's frame, where it is upright, while two boxes are compared by projecting both onto their
 * edge directions. Sizes, axes and centre are worked out from the transform at each call, so
 * nothing here goes stale when the object moves.
 */
using System.Numerics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Physics;

/// <summary>A rectangle that turns with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    private Vector2 HalfExtents()
    {
        // A mirrored scale must not give negative halves, which would fail every point test and
        // reverse the clamp limits: size (2, 1) at scale (-3, 1) gives (3, 0.5).
        var s = transform.lossyScale;
        return new Vector2(MathF.Abs(size.X * s.X) / 2, MathF.Abs(size.Y * s.Y) / 2);
    }

    private (Vector2 axisX, Vector2 axisY) Axes()
    {
        var (sin, cos) = MathF.SinCos(transform.angle * (MathF.PI / 180f));
        return (new Vector2(cos, sin), new Vector2(-sin, cos));
    }

    /// <summary>The point expressed in the box's own axes, relative to its centre.</summary>
    private Vector2 ToLocal(Vector2 p)
    {
        var d = p - worldCenter;
        var (ax, ay) = Axes();
        return new Vector2(Vector2.Dot(d, ax), Vector2.Dot(d, ay));
    }

    internal override Rect WorldBounds()
    {
        var h = HalfExtents();
        var (ax, ay) = Axes();
        // The upright rectangle around the turned box: halves (2, 1) at 90 degrees give ex 1 and
        // ey 2.
        var ex = MathF.Abs(ax.X) * h.X + MathF.Abs(ay.X) * h.Y;
        var ey = MathF.Abs(ax.Y) * h.X + MathF.Abs(ay.Y) * h.Y;
        var c = worldCenter;
        return new Rect(c.X - ex, c.Y - ey, 2 * ex, 2 * ey);
    }

    internal override bool OverlapsPoint(Vector2 p)
    {
        var l = ToLocal(p);
        var h = HalfExtents();
        return MathF.Abs(l.X) <= h.X && MathF.Abs(l.Y) <= h.Y;
    }

    internal override bool OverlapsCircle(Vector2 c, float r)
    {
        var l = ToLocal(c);
        var h = HalfExtents();
        // A centre inside the box clamps to itself, at distance zero. With halves (1, 1), a centre
        // at (4, 5) clamps to (1, 1), so radius 5 just touches.
        var closest = Vector2.Clamp(l, -h, h);
        return Vector2.DistanceSquared(l, closest) <= r * r;
    }

    internal override bool Overlaps(Collider2D other) => other switch
    {
        CircleCollider2D c => OverlapsCircle(c.worldCenter, c.worldRadius),
        BoxCollider2D b => SeparatingAxisOverlap(this, b),
        _ => false,
    };

    private static bool SeparatingAxisOverlap(BoxCollider2D a, BoxCollider2D b)
    {
        var (ax, ay) = a.Axes();
        var (bx, by) = b.Axes();
        var ha = a.HalfExtents();
        var hb = b.HalfExtents();
        var d = b.worldCenter - a.worldCenter;
        // Two rectangles are apart exactly when a gap shows along one of these four directions.
        // Upright boxes with halves of 1, centres 3 apart in x, fail at once as 3 > 2; touching
        // edges still overlap.
        foreach (var axis in stackalloc[] { ax, ay, bx, by })
        {
            var ra = ha.X * MathF.Abs(Vector2.Dot(ax, axis)) + ha.Y * MathF.Abs(Vector2.Dot(ay, axis));
            var rb = hb.X * MathF.Abs(Vector2.Dot(bx, axis)) + hb.Y * MathF.Abs(Vector2.Dot(by, axis));
            if (MathF.Abs(Vector2.Dot(d, axis)) > ra + rb) return false;
        }
        return true;
    }
}
