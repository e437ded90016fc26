using Valdrune.Engine.Input;

namespace Valdrune.Game.Autoplay;

/// <summary>Places nothing: it only calls the first wave (no gun is there to start the countdown) and watches.</summary>
public sealed class IdleStrategy : AutoplayStrategy
{
    public const string Name = "none";

    public override string name => Name;

    public override IEnumerable<bool> Play(InjectedInput input, BattleReader battle, Random random)
    {
        foreach (var f in WaitForStillCamera()) yield return f;
        while (!battle.waveButtonReady && !battle.ended) yield return true;
        foreach (var f in Touches.Tap(input, BattleScreen.ScreenOf(battle.buttons.buttonWave!.transform))) yield return f;
        while (true) yield return true;
    }
}
