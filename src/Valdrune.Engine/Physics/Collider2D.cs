using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Physics;

/// <summary>A 2D shape for triggers and hit queries. Only enabled colliders on shown objects take part.</summary>
public abstract class Collider2D : SwitchableComponent
{
    [NotCopied] internal bool registered;
    [NotCopied] internal int queryMark;
    [NotCopied] internal int slot;
    /// <summary>The grid cells this collider is filed under, while it is.</summary>
    [NotCopied] internal CellSpan cells;
    [NotCopied] internal bool inGrid;
    /// <summary>Bounds (and for a circle its centre and radius) as the physics world last read them; a step reads each once.</summary>
    [NotCopied] internal Rect shapeBounds;
    [NotCopied] internal Vector2 shapeCenter;
    [NotCopied] internal float shapeRadius;
    /// <summary>Whether a live behaviour of the object listens for contacts going on, as of <see cref="staysReadAt"/>.</summary>
    [NotCopied] internal bool stays;
    [NotCopied] internal int staysReadAt = -1;

    public Vector2 offset;
    public bool isTrigger;

    internal override void Switched(bool on)
    {
        var physics = gameObject.world.host.physics;
        if (on) physics.Add(this);
        else physics.Remove(this);
    }

    [NotCopied] private Rigidbody2D? cachedBody;
    [NotCopied] private int cachedBodyStamp = -1;

    /// <summary>The rigid body on this object or its nearest parent; trigger callbacks need one on either side.</summary>
    public Rigidbody2D? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The attached body, looked up again only when bodies came or went.</summary>
    internal Rigidbody2D? BodyOf(int stamp)
    {
        if (stamp != cachedBodyStamp)
        {
            cachedBody = attachedRigidbody;
            cachedBodyStamp = stamp;
        }
        return cachedBody;
    }

    /// <summary>Centre of the shape in world space.</summary>
    public Vector2 worldCenter
    {
        get
        {
            var p = transform.TransformPoint(new Vector3(offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    internal abstract Rect WorldBounds();

    /// <summary>Reads the shape where it stands now into the cached fields.</summary>
    internal virtual void ReadShape() => shapeBounds = WorldBounds();

    /// <summary>Overlap by the shapes as last read: only a step, in which nothing moves between reading and testing, may use it.</summary>
    internal virtual bool OverlapsRead(Collider2D other) => Overlaps(other);
    internal abstract bool OverlapsPoint(Vector2 p);
    internal abstract bool OverlapsCircle(Vector2 c, float r);
    internal abstract bool Overlaps(Collider2D other);

    public bool OverlapPoint(Vector2 point) => isLive && OverlapsPoint(point);
}
