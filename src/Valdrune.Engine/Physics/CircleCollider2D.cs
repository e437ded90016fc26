using System.Numerics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    /// <summary>Radius in world units: the larger of the two scale factors, as circles stay round.</summary>
    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal override Rect WorldBounds()
    {
        var c = worldCenter;
        var r = worldRadius;
        return new Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
    }

    internal override void ReadShape()
    {
        var t = transform;
        // Most circles sit on their object's centre: no turning of a zero offset.
        var c = offset == Vector2.Zero ? new Vector2(t.position.X, t.position.Y) : worldCenter;
        var scale = t.lossyScale;
        var r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        shapeCenter = c;
        shapeRadius = r;
        shapeBounds = new Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
    }

    internal override bool OverlapsRead(Collider2D other)
    {
        if (other is not CircleCollider2D) return Overlaps(other);
        var sum = shapeRadius + other.shapeRadius;
        return Vector2.DistanceSquared(shapeCenter, other.shapeCenter) <= sum * sum;
    }

    internal override bool OverlapsPoint(Vector2 p) => Vector2.DistanceSquared(p, worldCenter) <= worldRadius * worldRadius;

    internal override bool OverlapsCircle(Vector2 c, float r)
    {
        var sum = r + worldRadius;
        return Vector2.DistanceSquared(c, worldCenter) <= sum * sum;
    }

    internal override bool Overlaps(Collider2D other) => other switch
    {
        CircleCollider2D c => c.OverlapsCircle(worldCenter, worldRadius),
        BoxCollider2D b => b.OverlapsCircle(worldCenter, worldRadius),
        _ => false,
    };
}
