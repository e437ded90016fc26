using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Guns;

/// <summary>
/// BURN FIRE: a flame from the barrel that hurts the target every 0.05 s (after a 0.5 s lead) while the lock
/// holds; enemies touching its part "Phun Lua1" also start burning, by this gun's level and Hell Fire.
/// </summary>
public sealed class FireCrackerBurnFire : FireLaze, IBurnFireGun
{
    private const float Lead = 0.5f;
    private const float Tick = 0.05f;

    public FireCrackerBurnFire() => indexFC = 5;

    int IBurnFireGun.levelIndex => levelIndex;
    bool IBurnFireGun.isHellFiring => isHellFiring;

    public override void Fire()
    {
        base.Fire();
        cartridge = objCartrigde;
        var barrel = CurrentBarrel;
        if (cartridge == null || barrel == null) return;
        RotationObj(true, barrel);
        SetOnChileObj(cartridge);
        PlayLoop();
        Repeat(nameof(FireBurnRepeat), Lead, Tick);
    }

    /// <summary>Called by name every 0.05 s: a tick of damage, or the flame switched off.</summary>
    public void FireBurnRepeat()
    {
        if (KeepsFiring)
        {
            LossHeartTarget(damagePerLevel[levelIndex], targetToFire);
            KeepLoopSounding();
            return;
        }
        StopLoop();
        OnOffAnimationGun("Off");
        cartridge?.SetActive(false);
        CancelInvoke(nameof(FireBurnRepeat));
    }

    /// <summary>The flame is left where it is (still burning what it touches) until the repeat sees the lock gone.</summary>
    public override void SetOffObj(GameObject obj) => cartridge?.transform.SetParent(null);

    protected override AudioSource? LoopChannel(SoundManager sounds) => sounds.sourceLoopBurnFire;

    protected override void PlayLoop() => SoundManager.Instance?.PlayBurnFireLoop(clipFire, fireCrackerIndex);

    protected override void StopLoop() => SoundManager.Instance?.StopBurnFireLoop(clipFire, fireCrackerIndex);
}
