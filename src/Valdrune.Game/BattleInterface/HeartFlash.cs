using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The heart in the top bar flashes red and swells for a moment whenever the battle loses health, so a leak is
/// seen even while the eye is on the guns.
/// </summary>
public sealed class HeartFlash : Behaviour
{
    public const float Seconds = 0.5f;
    public static readonly Color Hurt = new(1f, 0.25f, 0.2f, 1f);

    public SpriteRenderer? heart;
    [NotCopied] private int seen = int.MinValue;
    [NotCopied] private float left;
    [NotCopied] private Color normal = Color.white;

    protected override void Start()
    {
        if (heart != null) normal = heart.color;
    }

    protected override void LateUpdate()
    {
        if (heart == null || GameController.instan is not { } controller) return;
        if (controller.helth < seen) left = Seconds;
        seen = controller.helth;
        if (left <= 0) return;
        left = MathF.Max(0, left - Time.unscaledDeltaTime);
        var t = left / Seconds;
        heart.color = Color.Lerp(normal, Hurt, t);
        var s = 1 + 0.35f * MathF.Sin(t * MathF.PI);
        heart.transform.localScale = new System.Numerics.Vector3(s, s, 1);
    }

    /// <summary>True while the last loss is still showing.</summary>
    public bool isFlashing => left > 0;
}
