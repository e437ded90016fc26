using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// Keeps a HUD camera showing at least its design area on any window: a narrow window (4:3) widens the view
/// instead of cutting the sides off, a wide one (21:9) keeps the design height and shows more at the sides.
/// </summary>
public sealed class HudCameraFit : Behaviour
{
    public float halfWidth = 4.27f;
    public float halfHeight = 2.4f;

    protected override void Awake() => Fit();
    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        var aspect = camera.aspect;
        camera.orthographicSize = MathF.Max(halfHeight, aspect > 0 ? halfWidth / aspect : halfHeight);
    }
}
