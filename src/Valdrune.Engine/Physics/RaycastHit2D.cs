using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Physics;

/// <summary>What a hit query found; <see cref="collider"/> is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point)
{
    public Transform? transform => collider?.transform;
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
