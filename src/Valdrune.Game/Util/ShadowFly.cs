using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Util;

/// <summary>Places a flyer's shadow once, a moment after it first runs (the flyer has settled by then).</summary>
public sealed class ShadowFly : Behaviour
{
    private const float Delay = 0.1f;

    public Transform? parent;
    public Transform? shadow;
    public Vector3 posShadow;

    protected override void Start() => Invoke(nameof(SetPosShadow), Delay);

    public void SetPosShadow() => Shadow.Place(parent, shadow, posShadow);
}
