using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;

namespace Valdrune.Game.BattleInterface;

// The watches: repeating calls by name on game time that offer a step once enough enemies stand at a check point.
public sealed partial class Tutorial
{
    private const int MoneyForAGun = 120;
    private const float RadiusWatchGun = 2f;
    private const float StrongForItem2 = 68f;
    private const float StrongForFly = 268f;

    [NotCopied] private readonly List<Collider2D> found = new();

    // ---- Gun prompts ----

    /// <summary>Called by name every second: asks for another MINIGUN while the defence is too weak for the enemies coming.</summary>
    public void CheckEnemyToAddFireCracker()
    {
        if (FireCrackerNormal.clickIndex > 2 || ParentFireCreacker.numberFireCrackerCurrent > 2)
        {
            CancelInvoke(nameof(CheckEnemyToAddFireCracker));
            return;
        }
        if (GameController.instan is not { money: >= MoneyForAGun }) return;
        var threshold = GetHellMin();
        if (threshold != hellNull && FireCrackerNormal.clickIndex <= 3 && IsTargetWithHeltMin(threshold)) AddFireCrackerNotFix();
    }

    /// <summary>The health an enemy needs to count as too strong for the guns standing.</summary>
    public float GetHellMin() => ParentFireCreacker.numberFireCrackerCurrent switch
    {
        0 => 0,
        1 => 10,
        2 => 68,
        3 => 258,
        4 => 300,
        _ => hellNull,
    };

    /// <summary>More than two enemies stronger than <paramref name="h"/> within reach of the watch point.</summary>
    public bool IsTargetWithHeltMin(float h)
    {
        if (Near(transform.position, RadiusWatchGun) <= 2) return false;
        return Stronger(h) > 2;
    }

    /// <summary>Asks for another gun: time stops and the placement hand shows the first free spot.</summary>
    public void AddFireCrackerNotFix()
    {
        // With every hint spot taken there is nowhere to point, and a pause nobody could answer would hold the battle for good.
        if (GameController.instan is not { } controller || controller.PosPutFirecrackerIndex() == -1) return;
        isAddFireCracker = true;
        if (Time.timeScale != 0) StopTime();
        FireCrackerNormal.clickIndex = 0;
        controller.OnHandTest();
        Say("Drag a MINIGUN onto the marked pad");
    }

    /// <summary>A MINIGUN was placed: the prompt for it is over.</summary>
    public void ResetFix()
    {
        if (Time.timeScale < 0.1f) ReleaseTime();
        isAddFireCracker = false;
        if (!isTutorial) obj_Caption?.SetActive(false);
    }

    // ---- Item watch ----

    /// <summary>Starts the item watch (by the MINIGUN's last gun step, and by name 2.68 s after item 1).</summary>
    public void TutorialItem() => InvokeRepeating(nameof(CheckEnemyForItem), 1f, 0.3f);

    /// <summary>Called by name: the first pass walks the check points for a group; the second waits at the first for a strong one.</summary>
    public void CheckEnemyForItem()
    {
        if (OnItemIndex > 0) i = 0;
        if (i >= lis_TraCheckEnemy.Count)
        {
            i = 0;
            return;
        }
        if (Near(lis_TraCheckEnemy[i].position, radiusCheckEnemy) > 1)
        {
            if (OnItemIndex == 0 || Stronger(StrongForItem2) >= 2)
            {
                if (OnItemIndex > 0) isClickItemed1 = true;
                if (!isTutorialFinish) TutorialChoseOnItem();
                CancelInvoke(nameof(CheckEnemyForItem));
            }
        }
        if (OnItemIndex == 0) i++;
    }

    // ---- Helicopter watch ----

    /// <summary>Called by name: with a full helicopter charge and a strong enemy at its check point, the last step starts.</summary>
    public void CheckEnemyForFly()
    {
        if (ButtonGame.Instance is not { percentageFireFight: >= 100 } || ifly >= lis_TraCheckEnemy.Count) return;
        if (Near(lis_TraCheckEnemy[ifly].position, radiusCheckEnemy) == 0 || Stronger(StrongForFly) == 0) return;
        OnHand(tra_Fly!.position);
        isTutoFly = true;
        MoveHandFly();
        CancelInvoke(nameof(CheckEnemyForFly));
    }

    /// <summary>Living enemies within <paramref name="radius"/> of <paramref name="at"/>, kept in <see cref="found"/>.</summary>
    private int Near(Vector3 at, float radius)
    {
        Physics2D.OverlapCircleNonAlloc(new Vector2(at.X, at.Y), radius, found, layerMaskEnemy);
        return found.Count;
    }

    /// <summary>How many of the last <see cref="Near"/> enemies have more health than <paramref name="h"/>.</summary>
    private int Stronger(float h)
    {
        var n = 0;
        foreach (var c in found)
            if (c.GetComponent<Enemy>() is { } e && e.heart > h) n++;
        return n;
    }
}
