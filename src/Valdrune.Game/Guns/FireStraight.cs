using Valdrune.Engine.Core;
using Valdrune.Game.Audio;

namespace Valdrune.Game.Guns;

/// <summary>
/// The guns that fire single shots in bursts (MINIGUN, ROCKET): a burst of shots while locked on a target,
/// then a pause. The shots of a burst are spread so that a whole burst always fits in one pause length.
/// </summary>
public abstract class FireStraight : FireKind
{
    /// <summary>Pause in seconds after a burst, per level.</summary>
    public float[] timeDelayTurnGunEachLevel = new float[Levels];
    /// <summary>Wanted delay between two shots of a burst, per level.</summary>
    public float[] timeDelayOneCartrigdeInTurn = new float[Levels];
    /// <summary>Shots per burst, per level.</summary>
    public float[] numberCartrigdeOfTurnEachLevel = new float[Levels];
    /// <summary>Game time after which the next burst may start.</summary>
    public float timeTurnGun;
    /// <summary>Game time after which the next shot of the burst may be fired.</summary>
    public float timeGun;
    public bool isTurnGun;
    public int numberCartrigde;

    protected override void FireStep()
    {
        var now = Time.time;
        var level = levelIndex;
        var hasTarget = CheckEnemy();
        // The target upkeep has already dropped the target while upgrading, so the upgrade is looked at before
        // the missing target: otherwise this reset could never run and a burst cut by an upgrade would carry on.
        if (isUpleveling)
        {
            numberCartrigde = 0;
            isTurnGun = false;
            timeTurnGun = now;
            return;
        }
        if (!hasTarget)
        {
            OnOffAnimationGun("Off");
            return;
        }
        if (!isFire)
        {
            OnOffAnimationGun("Off");
            return;
        }
        var pause = timeDelayTurnGunEachLevel[level];
        var shots = numberCartrigdeOfTurnEachLevel[level];
        if (!isTurnGun)
        {
            if (now <= timeTurnGun) return;
            numberCartrigde = 0;
            isTurnGun = true;
            timeTurnGun = now + pause;
        }
        if (now > timeGun && shots > numberCartrigde)
        {
            timeGun = now + MathF.Min(timeDelayOneCartrigdeInTurn[level], (pause - 0.001f) / shots);
            numberCartrigde++;
            OnOffAnimationGun("On");
            Fire();
            SoundManager.Instance?.PlaySingle(clipFire);
        }
        else
        {
            OnOffAnimationGun("Off");
        }
        if (numberCartrigde < shots) return;
        isTurnGun = false;
        OnOffAnimationGun("Off");
        timeTurnGun = now + pause;
    }
}
