using Valdrune.Engine.Audio;
using Valdrune.Game.Audio;

namespace Valdrune.Game.Guns;

/// <summary>LASER: a beam from the muzzle stretched to the target, hurting it every 0.05 s while the lock holds.</summary>
public sealed class FireCrackerLaze : FireLaze
{
    private const float Tick = 0.05f;

    public FireCrackerLaze() => indexFC = 3;

    public override void Fire()
    {
        base.Fire();
        cartridge = objCartrigde;
        var barrel = CurrentBarrel;
        if (cartridge == null || barrel == null || targetToFire == null) return;
        RotationObj(false, barrel);
        ScaleToTarget(cartridge, targetToFire);
        SetOnChileObj(cartridge);
        PlayLoop();
        Repeat(nameof(FireLazeRepeat), Tick, Tick);
    }

    /// <summary>Called by name every 0.05 s: a tick of damage and the beam stretched again, or the beam switched off.</summary>
    public void FireLazeRepeat()
    {
        if (KeepsFiring && cartridge != null)
        {
            LossHeartTarget(damagePerLevel[levelIndex], targetToFire);
            if (targetToFire != null) ScaleToTarget(cartridge, targetToFire);
            KeepLoopSounding();
            return;
        }
        StopLoop();
        OnOffAnimationGun("Off");
        cartridge?.SetActive(false);
        CancelInvoke(nameof(FireLazeRepeat));
    }

    protected override AudioSource? LoopChannel(SoundManager sounds) => sounds.sourceLoopLaze;

    protected override void PlayLoop() => SoundManager.Instance?.PlayLazeLoop(clipFire, fireCrackerIndex);

    protected override void StopLoop() => SoundManager.Instance?.StopLazeLoop(clipFire, fireCrackerIndex);
}
