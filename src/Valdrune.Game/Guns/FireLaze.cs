using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Guns;

/// <summary>
/// The guns that keep a beam, flame or ray switched on while locked on a target and apply their effect on a
/// fixed repeat (SLOW, LASER, BURN FIRE, LIGHTNING). Each kind has one looping channel of the sound service,
/// owned by the gun that started it last.
/// </summary>
public abstract class FireLaze : FireKind
{
    /// <summary>Length of the beam object at scale 1, to stretch it to the target.</summary>
    public float heightCartrigde = 1f;
    /// <summary>The beam, flame or ray object of the gun.</summary>
    public GameObject? objCartrigde;
    /// <summary>The beam is on.</summary>
    public bool isLaze;
    /// <summary>The beam object in use.</summary>
    public GameObject? cartridge;

    protected override void FireStep()
    {
        // The upkeep drops the target while upgrading, so the upgrade is looked at first (as the burst guns do).
        if (isUpleveling)
        {
            isLaze = false;
            if (cartridge == null) return;
            OnOffAnimationGun("Off");
            SetOffObj(cartridge);
            return;
        }
        if (targetToFire == null || !targetToFire.activeInHierarchy)
        {
            if (cartridge != null && cartridge.activeSelf) SetOffObj(cartridge);
            return;
        }
        if (isFire)
        {
            if (isLaze) return;
            isLaze = true;
            Fire();
            return;
        }
        if (cartridge == null) return;
        isLaze = false;
        OnOffAnimationGun("Off");
        SetOffObj(cartridge);
    }

    /// <summary>Switches the beam off: every child hidden, then the beam.</summary>
    public virtual void SetOffObj(GameObject obj)
    {
        var children = obj.transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.SetActive(false);
        obj.SetActive(false);
    }

    /// <summary>The current level's barrel.</summary>
    protected GameObject? CurrentBarrel => fireCreackerRotat[levelIndex];

    /// <summary>The gun is locked on a shown target and is itself shown: the repeats go on.</summary>
    protected bool KeepsFiring => isFire && targetToFire != null && targetToFire.activeInHierarchy && gameObject.activeInHierarchy;

    /// <summary>
    /// Attaches <see cref="cartridge"/> to the barrel with the barrel's rotation. From the gun's centre when
    /// <paramref name="fromGunCentre"/> (flame and slow beam, which may have been left behind); otherwise it keeps
    /// its own place on the barrel (the laser's muzzle).
    /// </summary>
    protected void RotationObj(bool fromGunCentre, GameObject barrel)
    {
        if (cartridge == null) return;
        var t = cartridge.transform;
        if (fromGunCentre)
        {
            t.SetParent(transform, false);
            t.localPosition = Vector3.Zero;
            t.SetParent(barrel.transform, true);
        }
        else
        {
            t.SetParent(barrel.transform, false);
        }
        t.angle = barrel.transform.angle;
    }

    /// <summary>Shows the object and each of its direct children.</summary>
    protected static void SetOnChileObj(GameObject obj)
    {
        obj.SetActive(true);
        var children = obj.transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.SetActive(true);
    }

    /// <summary>Stretches the object along its length to reach the target (only while there is a target).</summary>
    protected void ScaleToTarget(GameObject origin, GameObject target)
    {
        if (!CheckEnemy()) return;
        var a = origin.transform.position;
        var b = target.transform.position;
        var s = origin.transform.localScale;
        origin.transform.localScale = new Vector3(s.X, Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) / heightCartrigde, 0);
    }

    /// <summary>Points the object at the target and stretches it there (only while there is a target).</summary>
    protected void RotationScaleFlowTarget(GameObject origin, GameObject target)
    {
        if (!CheckEnemy()) return;
        origin.transform.angle = GetAnglePlugin.Heading(origin.transform.position, target.transform.position) - 90f;
        ScaleToTarget(origin, target);
    }

    /// <summary>Schedules a repeat by name, replacing one still pending from an earlier lock, so two never run side by side.</summary>
    protected void Repeat(string methodName, float delay, float rate)
    {
        CancelInvoke(methodName);
        InvokeRepeating(methodName, delay, rate);
    }

    /// <summary>This kind's loop channel of the sound service.</summary>
    protected abstract AudioSource? LoopChannel(SoundManager sounds);

    /// <summary>Starts this kind's loop with this gun as its owner.</summary>
    protected abstract void PlayLoop();

    /// <summary>Stops this kind's loop if this gun owns it.</summary>
    protected abstract void StopLoop();

    /// <summary>
    /// A firing gun whose loop has gone quiet takes the channel over: the owner that stopped it may not have been
    /// the last gun of the kind still firing, and a pause stops every loop.
    /// </summary>
    protected void KeepLoopSounding()
    {
        var sounds = SoundManager.Instance;
        if (sounds == null) return;
        var channel = LoopChannel(sounds);
        if (channel != null && !channel.isPlaying) PlayLoop();
    }
}
