using Valdrune.Engine.Core;

namespace Valdrune.Game.BattleInterface;

/// <summary>Gathers the listed buttons under this object 0.2 s after it first runs, in front of everything (world z −20).</summary>
public sealed class FixPosButton : Behaviour
{
    public const float FrontZ = -20f;

    public Transform?[] button = [];

    protected override void Start() => Invoke(nameof(SetPos), 0.2f);

    public void SetPos()
    {
        foreach (var t in button)
        {
            if (t == null) continue;
            t.SetParent(transform);
            var p = t.position;
            t.position = p with { Z = FrontZ };
        }
    }
}
