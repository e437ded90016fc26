using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Valdrune.Game.Guns;

/// <summary>
/// What the gun kinds ask of the first map's tutorial. The tutorial connects its answers here when it is built;
/// until then every link answers as if there were no tutorial: no hand, nothing pointed at, no item step.
/// </summary>
public static class GunTutorialLinks
{
    /// <summary>Where the tutorial hand is, or none (`Tutorial.obj_Hand`).</summary>
    public static Func<Vector3?> handPosition;
    /// <summary>A tutorial event (`Tutorial.ClickIndex(type)`).</summary>
    public static Action<int> clickIndex;
    /// <summary>Point the hand at a gun (`Tutorial.ClickIndex(type, position)`).</summary>
    public static Action<int, Vector3> clickIndexAt;
    /// <summary>Ends a place-another-gun prompt (`Tutorial.ResetFix`).</summary>
    public static Action resetFix;
    /// <summary>Starts the item steps (`Tutorial.TutorialItem`).</summary>
    public static Action tutorialItem;
    /// <summary>The item-step gate, 0 before the item steps (`Tutorial.choseItemIndex`).</summary>
    public static Func<int> choseItemIndex;
    /// <summary>The hand has been shown at least once (`Tutorial.isFireCrackerNormal`).</summary>
    public static Func<bool> isFireCrackerNormal;
    /// <summary>A place-another-gun prompt is pending (`Tutorial.isAddFireCracker`).</summary>
    public static Func<bool> isAddFireCracker;

    static GunTutorialLinks() => Reset();

    /// <summary>Back to "no tutorial" for every link (a new process, or a test).</summary>
    [MemberNotNull(nameof(handPosition), nameof(clickIndex), nameof(clickIndexAt), nameof(resetFix), nameof(tutorialItem), nameof(choseItemIndex), nameof(isFireCrackerNormal), nameof(isAddFireCracker))]
    public static void Reset()
    {
        handPosition = static () => null;
        clickIndex = static _ => { };
        clickIndexAt = static (_, _) => { };
        resetFix = static () => { };
        tutorialItem = static () => { };
        choseItemIndex = static () => 0;
        isFireCrackerNormal = static () => false;
        isAddFireCracker = static () => false;
    }
}
