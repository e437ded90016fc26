using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Scenes.Demo;

/// <summary>A routine that spins the star, breathes the bar and sweeps the dial, on game time.</summary>
public sealed class DemoGauges : Behaviour
{
    public SpriteRenderer? bar;
    public SpriteRenderer? dial;
    public Transform? star;
    public float degreesPerSecond = 90f;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        while (true)
        {
            var t = Time.time;
            bar?.material.SetFloat(SpriteRenderer.FillProperty, 0.55f + 0.45f * MathF.Sin(t * 1.7f));
            dial?.material.SetFloat(SpriteRenderer.FillProperty, t * 0.4f % 1f);
            if (star != null) star.localAngle = -t * degreesPerSecond;
            yield return null;
        }
    }
}
