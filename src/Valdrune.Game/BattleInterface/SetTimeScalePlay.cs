using Valdrune.Engine.Core;

namespace Valdrune.Game.BattleInterface;

/// <summary>A slow-motion switch a scene binds to a control or an animation key frame.</summary>
public sealed class SetTimeScalePlay : Behaviour
{
    public float timeScale = 0.2f;

    public void SetTimeScale() => Time.timeScale = timeScale;
}
