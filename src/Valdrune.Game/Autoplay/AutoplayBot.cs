using Valdrune.Engine.Input;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// Plays a battle through injected touches: call <see cref="BeforeFrame"/> before every frame and the strategy
/// moves the finger for that frame. The seed alone decides its random choices.
/// </summary>
public sealed class AutoplayBot(AutoplayStrategy strategy, InjectedInput input, int seed)
{
    private readonly Random random = new(seed);
    private IEnumerator<bool>? play;

    public AutoplayStrategy strategy { get; } = strategy;

    /// <summary>Advances the strategy by one frame; it starts once the battle scene is up and its roads are laid.</summary>
    public void BeforeFrame()
    {
        if (play == null)
        {
            // The road list is shared between battles: it is this battle's only once this battle's catalogue has started.
            if (GameController.instan is not { } controller || ButtonGame.Instance is not { } buttons || RoundController.instan == null) return;
            play = strategy.Play(input, new BattleReader(controller, buttons), random).GetEnumerator();
        }
        play.MoveNext();
    }
}
