using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Scenes.Demo;

/// <summary>Keeps a moving body between two x limits, turning it (and its face) round at each.</summary>
public sealed class DemoWander : Behaviour
{
    public float left = -3f;
    public float right = 3f;
    public Rigidbody2D? body;
    public SpriteRenderer? face;

    protected override void Update()
    {
        if (body == null) return;
        var x = transform.position.X;
        if ((x > right && body.velocity.X > 0) || (x < left && body.velocity.X < 0)) body.velocity = body.velocity with { X = -body.velocity.X };
        if (face != null) face.flipX = body.velocity.X < 0;
    }
}
