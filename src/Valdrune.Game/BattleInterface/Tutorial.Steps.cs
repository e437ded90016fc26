using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;

namespace Valdrune.Game.BattleInterface;

// The event dispatcher and the item steps. The pauses between a tap and the next pointing run on real time,
// so they complete while the game stands still.
public sealed partial class Tutorial
{
    private const float DelayUpdate = 0.4f, DelayTarget = 0.46f, DelayItem = 0.68f, DelaySecondItemWatch = 2.68f;

    /// <summary>Points the hand at a MINIGUN (the only event that carries a position).</summary>
    public void ClickIndex(TypeTutorial type, Vector3 posChoseFireCracker)
    {
        if (type != TypeTutorial.ChoseFirecracker) return;
        OnHand(posChoseFireCracker);
        Say(FireCrackerNormal.clickIndex switch
        {
            1 => "Strong enemies! Tap your MINIGUN",
            3 => "A weak enemy slips past: tap your MINIGUN",
            _ => "Tap your MINIGUN",
        });
    }

    /// <summary>The event dispatcher: nothing once the item steps are done or for an event it does not know.</summary>
    public void ClickIndex(TypeTutorial type)
    {
        if (isTutorialFinish || type is < TypeTutorial.Update or > TypeTutorial.ChoseItem2ed) return;
        switch (type)
        {
            case TypeTutorial.Update:
                isTutorial = true;
                StartCoroutine(After(DelayUpdate, () => PointAtMenu(tra_PosUpdate, "Upgrade it", false)));
                break;
            case TypeTutorial.Hellfire:
                StartCoroutine(After(DelayUpdate, () => PointAtMenu(tra_PosHellfire, "Fire its Hell Fire", true)));
                break;
            case TypeTutorial.Chosetarget:
                StartCoroutine(After(DelayTarget, () => PointAtMenu(tra_TargetWeakest, "Aim at the weakest enemy", true)));
                break;
            case TypeTutorial.ChoseOnItem:
                TutorialChoseOnItem();
                break;
            case TypeTutorial.ChoseOnItemed:
                StartCoroutine(ChoseOnItemed());
                break;
            case TypeTutorial.ChoseItem1ed:
                OffHand();
                choseItemIndex = stepItem + 1;
                ClearGesture();
                Invoke(nameof(TutorialItem), DelaySecondItemWatch);
                break;
            case TypeTutorial.ChoseItem2ed:
                Debug.Log("Tutorial: both items used");
                OffHand();
                isTutorialFinish = true;
                choseItemIndex = stepItem + 1;
                ClearGesture();
                InvokeRepeating(nameof(CheckEnemyForFly), 1f, 0.5f);
                break;
            default:
                OffHand();
                break;
        }
    }

    private void PointAtMenu(Transform? button, string caption, bool menuStep)
    {
        if (menuStep) OffHand();
        isTutorialHellFireTarget = menuStep;
        isTutorial = true;
        if (button != null) OnHand(button);
        Say(caption);
    }

    private static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }

    /// <summary>Start the Update, Hell Fire and target pointings directly.</summary>
    public void TutorialUpdate() => ClickIndex(TypeTutorial.Update);

    public void TutorialHellfire() => ClickIndex(TypeTutorial.Hellfire);

    public void TutorialTargetWeakest() => ClickIndex(TypeTutorial.Chosetarget);

    // ---- Item steps ----

    /// <summary>The item bar closes and the hand points at its toggle.</summary>
    public void TutorialChoseOnItem()
    {
        choseItemIndex = stepItem + 1;
        StopCoroutine(routineItem2);
        routineItem2 = null;
        choseItemScript?.OffItem();
        if (tra_ChoseOnItem != null) OnHand(tra_ChoseOnItem);
        Say("Open the item bar");
    }

    /// <summary>The item bar was toggled (by its toggle or a tap on open ground) while the hand pointed at it.</summary>
    public static void ItemPanelToggled()
    {
        if (GameController.instan?.mapIndex != 1 || instan is not { isTutorialFinish: false } tutorial || tutorial.choseItemIndex < stepItem) return;
        tutorial.ClickIndex(TypeTutorial.ChoseOnItemed);
        tutorial.choseItemIndex = stepItem - 1;
    }

    private IEnumerator ChoseOnItemed()
    {
        yield return new WaitForSecondsRealtime(DelayItem);
        if (OnItemIndex == 0)
        {
            choseItemIndex = stepItem - 1;
            if (tra_Item1 != null) OnHand(tra_Item1.position);
            MoveHandFromItem1();
            OnItemIndex = 1;
        }
        else if (isClickItemed1)
        {
            routineItem2 = StartCoroutine(After(DelayItem, MoveHandFormItem2));
        }
    }

    private static void ClearGesture()
    {
        if (UiGame.instan is not { } ui) return;
        ui.moveFinish = null;
        ui.StopCoroutine(ui.coMove);
    }
}
