using System.Numerics;
using Valdrune.Engine.Input;

namespace Valdrune.Game.Autoplay;

/// <summary>How the bot plays: a routine that yields once per frame and touches the screen through the input it is given.</summary>
public abstract class AutoplayStrategy
{
    public static readonly string[] Names = [BasicStrategy.Name, BasicStrategy.KeysName, IdleStrategy.Name];

    /// <summary>The strategy of that name (the basic one at that skill level), or null when there is none.</summary>
    public static AutoplayStrategy? Create(string name, int skill = SkillLevel.Max) => name switch
    {
        BasicStrategy.Name => new BasicStrategy(SkillLevel.Of(skill)),
        BasicStrategy.KeysName => new BasicStrategy(SkillLevel.Of(skill)) { useKeys = true },
        IdleStrategy.Name => new IdleStrategy(),
        _ => null,
    };

    public abstract string name { get; }

    /// <summary>Does what the first map's tutorial hand asks (otherwise the battle is played with the tutorial switched off).</summary>
    public virtual bool followsTutorial => false;

    /// <summary>Items used in the last battle (each one whose count dropped).</summary>
    public int itemsUsed { get; protected set; }
    /// <summary>Time bombs dropped and helicopters sent in the last battle.</summary>
    public int strikesUsed { get; protected set; }

    public abstract IEnumerable<bool> Play(InjectedInput input, BattleReader battle, Random random);

    /// <summary>
    /// Waits until the opening camera move is over: a drop while the view moves would miss its spot, and a plan
    /// made before the view opens up would see only the spots of the first close view. The move starts after a
    /// short hold, so the camera must first have moved (or the hold have passed), then stand still.
    /// </summary>
    protected static IEnumerable<bool> WaitForStillCamera(int maxFrames = 50 * 30)
    {
        const int StillFrames = 10;
        const int OpeningHoldFrames = 50 * 3;
        var still = 0;
        var moved = false;
        var last = View();
        for (var f = 0; f < maxFrames && (still < StillFrames || !(moved || f >= OpeningHoldFrames)); f++)
        {
            yield return true;
            var now = View();
            if (now != last) moved = true;
            still = now == last ? still + 1 : 0;
            last = now;
        }
    }

    private static (Vector3? position, float? size) View() =>
        (BattleScreen.battleCamera?.transform.position, BattleScreen.battleCamera?.orthographicSize);

    protected static IEnumerable<bool> Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return true;
    }
}
