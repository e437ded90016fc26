/*
 * Answers overlap tests by comparing squared distances with squared radii, which avoids square
 * roots and counts exact touching as a hit. Centre and radius are taken in world units at each
 * call.
 */
using System.Numerics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        // PairGrid.Fill copies the radius into the collider's row, so without Reread a step could
        // go on using the old one.
        set { radiusValue = value; Reread(); }
    }

    /// <summary>Radius in world units: the larger of the two scale factors, as circles stay round.</summary>
    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            // PairGrid.ReadShape repeats this formula for centred circles, so change both
            // together. Radius 0.5 at scale (2, -3) gives 1.5.
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal override Rect WorldBounds()
    {
        var c = worldCenter;
        var r = worldRadius;
        return new Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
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
