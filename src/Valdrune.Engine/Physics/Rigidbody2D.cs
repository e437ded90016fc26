using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Physics;

/// <summary>Moves its object by <see cref="velocity"/> every physics step, slowed by <see cref="drag"/>. No gravity: the battlefield is seen from above.</summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 velocity;
    /// <summary>Linear drag: each step the velocity is divided by (1 + drag × step).</summary>
    public float drag;
    /// <summary>Degrees per second about z.</summary>
    public float angularVelocity;
    /// <summary>A kinematic body is moved by code only; it still counts for triggers.</summary>
    public bool isKinematic;

    /// <summary>The transform's row in its world's table, kept so a step moves the body without opening its transform.</summary>
    [NotCopied] internal int row;
    /// <summary>Where the physics world lists this body, −1 while it is not.</summary>
    [NotCopied] internal int bodySlot = -1;

    internal override void Switched(bool on)
    {
        row = transform.slot;
        var physics = gameObject.world.host.physics;
        if (on) physics.AddBody(this);
        else physics.RemoveBody(this);
    }

    internal void Integrate(float dt, TransformTable.Row[] rows)
    {
        if (isKinematic) return;
        if (drag > 0) velocity /= 1 + drag * dt;
        if (velocity != Vector2.Zero) Transform.MoveBy(rows, row, transform, new Vector3(velocity * dt, 0));
        if (angularVelocity != 0) Transform.TurnBy(rows, row, transform, angularVelocity * dt);
    }
}
