using System.Numerics;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Guns;

/// <summary>
/// MINIGUN: bursts of bullets that hit at once. On the first map it also drives the tutorial's gun steps:
/// tap the gun, upgrade it, fire its Hell Fire, choose the weakest target (<see cref="clickIndex"/> 0..5,
/// shared by every MINIGUN of the process).
/// </summary>
public sealed class FireCrackerNormal : FireStraight
{
    /// <summary>A tap counts for the tutorial only this close to the hand.</summary>
    private const float HandReach = 0.1f;
    private const float StrongEnoughForHellfire = 88f;
    private const float WeakerThanTargetBy = 100f;

    /// <summary>The tutorial's gun step, 0..5.</summary>
    public static int clickIndex;
    /// <summary>Every MINIGUN closes its menu once while this is set.</summary>
    public static bool isStopParaTutorialStatic;
    /// <summary>The pending weakest-target check is cancelled while this is set.</summary>
    public static bool isCancelInvoWeakest;
    public bool isStopParaNoStatic = true;

    public FireCrackerNormal() => indexFC = 1;

    protected override void Start()
    {
        base.Start();
        if (!isMap1 || clickIndex != 0) return;
        Tutorial.instan?.ResetFix();
        isStopParaTutorialStatic = false;
        isCancelInvoWeakest = false;
        clickIndex = 0;
        GameController.instan?.OffHand();
        Tutorial.instan?.ClickIndex(TypeTutorial.ChoseFirecracker, transform.position);
    }

    /// <summary>A bullet: the damage of the level at once, with the bullet hit effect.</summary>
    public override void Fire()
    {
        base.Fire();
        LossHeartTarget(damagePerLevel[levelIndex], targetToFire, 0);
        if (!isMap1) return;
        if (clickIndex == 3) Invoke(nameof(TargetWeakest), 0.86f);
        else if (clickIndex == 1 && hellFirePersend >= 100 && !isHellFiring) Invoke(nameof(CheckTargetTutorialHellfire), 1f);
    }

    protected override void OnTouchBegan()
    {
        // Before the menu's first refresh, which the selection below runs at once.
        GameData.indexChooseFC = indexFC;
        if (isTutorial)
        {
            if (NearHand()) TutorialTap();
        }
        else
        {
            isCancelInvoWeakest = false;
            base.OnTouchBegan();
        }
    }

    private bool NearHand()
    {
        if (Tutorial.instan?.obj_Hand is not { } handObject) return false;
        var hand = handObject.transform.position;
        var p = transform.position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(hand.X, hand.Y)) <= HandReach;
    }

    private void TutorialTap()
    {
        SettlePendingCloses();
        switch (clickIndex)
        {
            case 0:
                clickIndex = 1;
                ClickTutorial();
                Tutorial.instan?.ClickIndex(TypeTutorial.Update);
                break;
            case 2:
                clickIndex = 3;
                ClickTutorial();
                isStopParaTutorialStatic = false;
                Tutorial.instan?.ClickIndex(TypeTutorial.Hellfire);
                break;
            case 4:
                clickIndex = 5;
                ClickTutorial();
                Tutorial.instan?.ClickIndex(TypeTutorial.Chosetarget);
                Tutorial.instan?.TutorialItem();
                break;
        }
    }

    /// <summary>
    /// A tap in the very frame the hand came may precede the guns' once-only close that the same step asked for;
    /// that close is settled now (other guns let go of the menu), so it cannot shut the menu this tap opens.
    /// </summary>
    private static void SettlePendingCloses()
    {
        if (!isStopParaTutorialStatic) return;
        foreach (var gun in FindObjectsOfType<FireCrackerNormal>())
        {
            if (!gun.isStopParaNoStatic) continue;
            gun.StopUpdateParameter();
            gun.isStopParaNoStatic = false;
        }
    }

    /// <summary>Called by name: with a full charge and enough strong enemies in range, the tutorial points at this gun for Hell Fire.</summary>
    public void CheckTargetTutorialHellfire()
    {
        if (hellFirePersend < 100 || isHellFiring) return;
        var enemies = ListEnemy();
        if (enemies.Count < 3) return;
        var strong = 0;
        foreach (var c in enemies)
        {
            var e = c.GetComponent<Enemy>();
            if (e != null && e.heart > StrongEnoughForHellfire) strong++;
        }
        if (strong <= 2 || clickIndex != 1) return;
        isStopParaTutorialStatic = true;
        Tutorial.instan?.ClickIndex(TypeTutorial.ChoseFirecracker, transform.position);
        clickIndex = 2;
    }

    /// <summary>Called by name: when an enemy in range is much weaker than the target, the tutorial points at this gun for the target rule.</summary>
    public void TargetWeakest()
    {
        if (clickIndex != 3) return;
        var enemies = ListEnemy();
        if (enemies.Count < 2) return;
        foreach (var c in enemies)
        {
            var target = targetToFire?.GetComponent<Enemy>();
            if (target == null) return;
            var e = c.GetComponent<Enemy>();
            if (e == null || e.heart >= target.heart - WeakerThanTargetBy) continue;
            isStopParaTutorialStatic = true;
            isCancelInvoWeakest = true;
            Tutorial.instan?.ClickIndex(TypeTutorial.ChoseFirecracker, transform.position);
            clickIndex = 4;
            return;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!isMap1) return;
        if (isStopParaTutorialStatic && isStopParaNoStatic)
        {
            StopParameterUpdateTutorial();
            isStopParaNoStatic = false;
        }
        else if (!isStopParaTutorialStatic)
        {
            isStopParaNoStatic = true;
        }
        if (Tutorial.instan is { isTutorial: true, choseItemIndex: not 0 }) StopParameterUpdateTutorial();
        if (isCancelInvoWeakest) CancelInvoke(nameof(TargetWeakest));
    }

    /// <summary>The gun menu's tutorial events, for the tutorial to hear: upgrade and Hell Fire up to the Hell Fire step, the target rule after it.</summary>
    public override void UpgreadeTutorial(TypeTutorial typeTutorial)
    {
        var passes = clickIndex <= 3 ? typeTutorial != TypeTutorial.Chosetargeted : typeTutorial is not (TypeTutorial.Updated or TypeTutorial.Hellfired);
        if (passes) Tutorial.instan?.ClickIndex(typeTutorial);
    }
}
