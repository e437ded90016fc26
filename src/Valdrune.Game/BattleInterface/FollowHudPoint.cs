using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>Keeps its object on the battlefield point under a HUD object, so a bought copy appears right under the finger that pressed its button.</summary>
public sealed class FollowHudPoint : Behaviour
{
    public Transform? target;
    public Camera? targetView;
    public Camera? battleView;

    protected override void LateUpdate()
    {
        if (target == null || targetView == null || battleView == null) return;
        var screen = targetView.WorldToScreenPoint(target.position);
        var world = battleView.ScreenToWorldPoint(screen with { Z = 0 });
        var placed = new Vector3(world.X, world.Y, 0);
        if (placed != transform.position) transform.position = placed;
    }
}
