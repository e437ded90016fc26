using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.BattleInterface;

/// <summary>A guide hint that breathes on real time, so it still draws the eye while the battle is stopped.</summary>
public sealed class HintPulse : Behaviour
{
    public float amplitude = 0.1f;
    public float perSecond = 1.6f;
    [NotCopied] private Vector3 rest;

    protected override void OnEnable() => rest = transform.localScale == Vector3.Zero ? Vector3.One : transform.localScale;

    protected override void OnDisable() => transform.localScale = rest;

    protected override void Update()
    {
        var s = 1f + amplitude * MathF.Sin(Time.unscaledTime * perSecond * 2 * MathF.PI);
        transform.localScale = new Vector3(rest.X * s, rest.Y * s, rest.Z);
    }
}
