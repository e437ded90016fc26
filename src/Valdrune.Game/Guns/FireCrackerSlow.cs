using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Guns;

/// <summary>
/// SLOW: a beam that deals no damage; enemies touching its part "Dan Slow" lose <see cref="damageSlow"/> of
/// their speed (twice that during Hell Fire). The beam is checked every 0.5 s.
/// </summary>
public sealed class FireCrackerSlow : FireLaze, ISlowGun
{
    private const float Check = 0.5f;

    /// <summary>Speed taken from an enemy touched by the beam.</summary>
    public float damageSlow;

    public FireCrackerSlow() => indexFC = 2;

    float ISlowGun.damageSlow => damageSlow;

    /// <summary>On the first map a SLOW gun does not count for the tutorial, and the hand may come back.</summary>
    protected override void Start()
    {
        base.Start();
        if (!isMap1) return;
        numberFireCrackerCurrent = Math.Max(0, numberFireCrackerCurrent - 1);
        if (Tutorial.instan is not { isFireCrackerNormal: true, isAddFireCracker: false }) GameController.instan?.OnHandTest();
    }

    public override void Fire()
    {
        damageSlow = damagePerLevel[levelIndex];
        cartridge = objCartrigde;
        var barrel = CurrentBarrel;
        if (cartridge == null || barrel == null) return;
        RotationObj(true, barrel);
        SetOnChileObj(cartridge);
        PlayLoop();
        Repeat(nameof(CheckEnemyTarget), Check, Check);
    }

    /// <summary>Called by name every 0.5 s for the rest of the gun's life: the slow follows Hell Fire, and the beam goes off without a lock.</summary>
    public void CheckEnemyTarget()
    {
        damageSlow = damagePerLevel[levelIndex];
        if (KeepsFiring)
        {
            KeepLoopSounding();
            return;
        }
        StopLoop();
        if (cartridge == null) return;
        cartridge.SetActive(false);
        SetOffObj(cartridge);
    }

    /// <summary>The beam is left where it is (still slowing what it touches) until the check sees the lock gone.</summary>
    public override void SetOffObj(GameObject obj) => cartridge?.transform.SetParent(null);

    protected override AudioSource? LoopChannel(SoundManager sounds) => sounds.sourceLoopSlow;

    protected override void PlayLoop() => SoundManager.Instance?.PlaySlowLoop(clipFire, fireCrackerIndex);

    protected override void StopLoop() => SoundManager.Instance?.StopSlowLoop(clipFire, fireCrackerIndex);
}
