using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Game.Audio;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Guns;

// Every field gun's Hell Fire: the charge, the choice on the menu and the timed boost.
public abstract partial class ParentFireCreacker
{
    // ---- Hell Fire ----

    /// <summary>Starts charging (from the first upgrade on, and again after every Hell Fire).</summary>
    public virtual void HellFireStart()
    {
        isHellFiring = false;
        hellFirePersend = 0;
        onHellFireEnd?.Invoke();
        CancelInvoke(nameof(HellFireReset));
        // One charge at a time: a second routine would charge twice as fast.
        StopCoroutine(chargeRoutine);
        chargeRoutine = StartCoroutine(HellFirePersend());
    }

    private IEnumerator HellFirePersend()
    {
        objHellfire?.SetActive(false);
        var wait = new WaitForSeconds(timeHellfire[levelIndex] / 100f);
        while (true)
        {
            hellFire = hellFirePersend;
            hellFirePersend++;
            yield return wait;
            if (hellFirePersend <= 100) continue;
            objHellfire?.SetActive(true);
            chargeRoutine = null;
            yield break;
        }
    }

    /// <summary>The menu's Hell Fire button: only with a full charge and no Hell Fire running.</summary>
    public void ChoseHellFire()
    {
        if (hellFire < 100 || isHellFiring) return;
        objHellfire?.SetActive(false);
        SoundManager.Instance?.PlaySingle(clipHellFire);
        HellFire();
        if (isMap1) UpgreadeTutorial(TypeTutorial.Hellfired);
        var menu = MenuButtonParameter.Instance;
        menu?.PateColorTextNormal(menu.textHellFire);
    }

    /// <summary>The boost: the current level's damage times <see cref="multiDamageHellfire"/> for <see cref="timeHoldHellfire"/> seconds.</summary>
    public virtual void HellFire()
    {
        if (hellFire < 100 || isHellFiring) return;
        hellFire = 100;
        isHellFiring = true;
        onHellFireStart?.Invoke();
        damageBeforeHellfire = damagePerLevel[levelIndex];
        damageBoosted = damageBeforeHellfire * multiDamageHellfire;
        damagePerLevel[levelIndex] = damageBoosted;
        objectPictureHellFire?.SetActive(true);
        holdHellfire = 0;
        InvokeRepeating(nameof(HoldHellfire), 0f, HoldStep);
        CallEffect.CallEffectHellFireStatic(transform.position);
    }

    /// <summary>Every 0.05 s of Hell Fire (called by name).</summary>
    public void HoldHellfire()
    {
        holdHellfire += HoldStep;
        onHellFire?.Invoke((timeHoldHellfire - holdHellfire) / timeHoldHellfire);
        // Summing 0.05 in single precision lands a hair under the whole: the last tick must still end it.
        if (holdHellfire < timeHoldHellfire - HoldStep * 0.01f) return;
        CancelInvoke(nameof(HoldHellfire));
        HellFireReset();
        holdHellfire = 0;
    }

    /// <summary>Ends Hell Fire: the boosted damage goes back to its value before, and charging starts again.</summary>
    public void HellFireReset()
    {
        objectPictureHellFire?.SetActive(false);
        // A refill of the tables during Hell Fire (a permanent upgrade bought meanwhile) already holds the plain value.
        if (damagePerLevel[levelIndex] == damageBoosted) damagePerLevel[levelIndex] = damageBeforeHellfire;
        isHellFiring = false;
        hellFirePersend = 0;
        onHellFireEnd?.Invoke();
        CancelInvoke(nameof(HellFireReset));
        if (gameObject.activeInHierarchy) HellFireStart();
    }
}
