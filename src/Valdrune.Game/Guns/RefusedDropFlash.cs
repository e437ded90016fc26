using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Guns;

/// <summary>
/// What a refused drop leaves behind for a moment: the range circle, red, swelling a little and fading out on
/// real time (the drag may have slowed the game), then gone.
/// </summary>
public sealed class RefusedDropFlash : Behaviour
{
    public const float Seconds = 0.35f;
    public static readonly Color Red = new(1f, 0.2f, 0.15f, 0.9f);

    public SpriteRenderer? circle;
    [NotCopied] private float age;
    [NotCopied] private System.Numerics.Vector3 startScale;

    protected override void Start() => startScale = transform.localScale;

    protected override void Update()
    {
        age += Time.unscaledDeltaTime;
        var t = Math.Clamp(age / Seconds, 0f, 1f);
        transform.localScale = startScale * (1 + 0.15f * t);
        if (circle != null) circle.color = Red with { a = Red.a * (1 - t) };
        if (t >= 1) Destroy(gameObject);
    }

    /// <summary>Leaves a red copy of <paramref name="circle"/> where it is, outside the drag object that is about to go.</summary>
    public static RefusedDropFlash Leave(SpriteRenderer circle)
    {
        var source = circle.transform;
        var go = new GameObject("RefusedDrop");
        go.transform.position = source.position;
        go.transform.localScale = source.lossyScale;
        var copy = go.AddComponent<SpriteRenderer>();
        copy.sprite = circle.sprite;
        copy.sortingOrder = circle.sortingOrder;
        copy.color = Red;
        var flash = go.AddComponent<RefusedDropFlash>();
        flash.circle = copy;
        return flash;
    }
}
