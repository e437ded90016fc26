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
    private Vector2 offsetValue;
    private bool trigger;

    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; Reread(); }
    }

    public bool isTrigger
    {
        get => trigger;
        set { trigger = value; Reread(); }
    }

    /// <summary>
    /// Something a step keeps about this collider changed (its shape, layer or listeners): the physics world copies
    /// it again, so a step reads the collider's table row and never the collider itself.
    /// </summary>
    internal void Reread()
    {
        if (registered) gameObject.world.host.physics.Reread(this);
    }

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
            // Most shapes sit on their object's centre: no turning of a zero offset (the same point).
            var p = offsetValue == Vector2.Zero ? transform.position : transform.TransformPoint(new Vector3(offsetValue, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    internal abstract Rect WorldBounds();
    internal abstract bool OverlapsPoint(Vector2 p);
    internal abstract bool OverlapsCircle(Vector2 c, float r);
    internal abstract bool Overlaps(Collider2D other);

    public bool OverlapPoint(Vector2 point) => isLive && OverlapsPoint(point);
}
