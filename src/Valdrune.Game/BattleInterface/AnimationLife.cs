using Valdrune.Engine.Core;

namespace Valdrune.Game.BattleInterface;

/// <summary>Lets an animation end its own object: its last key frame calls <see cref="Off"/>.</summary>
public sealed class AnimationLife : Behaviour
{
    public void Off() => gameObject.SetActive(false);
}
