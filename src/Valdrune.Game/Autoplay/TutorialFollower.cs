using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// What the bot does while the first map's tutorial waits: it asks the tutorial where its hand points and
/// touches there (a tap, or the drag its gesture shows), and answers the placement hint with a MINIGUN on the
/// spot it shows. Until a lesson is over the bot keeps off what it teaches, so the lesson still finds it to do.
/// </summary>
public static class TutorialFollower
{
    private const string MinigunPlate = BattleReader.PlatePrefix + "1";

    /// <summary>A lesson is still ahead: the tutorial runs and has not yet offered the helicopter.</summary>
    public static bool isTeaching => Tutorial.instan is { } t && (!t.isTutorialFinish || t.IsInvoking(nameof(Tutorial.CheckEnemyForFly)) || t.isTutoFly);

    /// <summary>The MINIGUN's Hell Fire is the tutorial's to offer until its step is past.</summary>
    public static bool HoldsHellFire(ParentFireCreacker gun) => gun is FireCrackerNormal && isTeaching && FireCrackerNormal.clickIndex <= 2;

    /// <summary>True when the tutorial holds the battle now (a hand up, a hint waiting, a pointing about to come).</summary>
    public static bool Waiting(BattleReader battle)
    {
        if (Tutorial.instan is not { } t) return false;
        return t.isTutorial || t.isAddFireCracker || PlacementHint(battle) && battle.money >= GunTuning.Price(1) || t.Pointing() != null;
    }

    /// <summary>One answer to what the tutorial asks, or a frame of waiting while it gets ready to ask.</summary>
    public static IEnumerable<bool> Follow(InjectedInput input, BattleReader battle)
    {
        var t = Tutorial.instan!;
        if (t.Pointing() is { } hand)
        {
            var from = t.ScreenOf(hand.at);
            var gesture = hand.dragTo is { } to ? Touches.Drag(input, from, ScreenOfTarget(t, to)) : Touches.Tap(input, from);
            foreach (var f in gesture) yield return f;
            // The next pointing comes after a short pause on real time.
            for (var i = 0; i < 5; i++) yield return true;
            yield break;
        }
        if (PlacementHint(battle) && battle.controller.PosPutFirecrackerIndex() is var k and > 0 && GameObject.Find(MinigunPlate) is { } plate
            && battle.money >= GunTuning.Price(1))
        {
            var spot = battle.controller.lis_PosTutorialPut[k - 1];
            foreach (var f in Touches.Drag(input, BattleScreen.ScreenOf(plate.transform), BattleScreen.ScreenOfWorld(spot))) yield return f;
            yield break;
        }
        yield return true;
    }

    /// <summary>The placement hand is up (on the MINIGUN plate at the start, or over a free spot when a gun is asked for).</summary>
    private static bool PlacementHint(BattleReader battle) =>
        !battle.controller.isOffHand && battle.controller.objHand is { activeSelf: true } && FireCrackerNormal.clickIndex == 0;

    private static Vector2 ScreenOfTarget(Tutorial t, Vector3 to) => Tutorial.IsInterface(to) ? t.ScreenOf(to) : BattleScreen.ScreenOfWorld(to);
}
