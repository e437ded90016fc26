using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Items;

/// <summary>
/// What the first map's tutorial and the items tell each other. The tutorial writes <see cref="itemClick"/> and
/// <see cref="choseItemIndex"/> while it runs and listens on <see cref="report"/>; with no tutorial running the
/// battle plays as after a finished one: any item step done, the bar free to slide.
/// </summary>
public static class ItemTutorial
{
    /// <summary>The tutorial's item step number: the bar slides on map 1 only while <see cref="choseItemIndex"/> is above it.</summary>
    public const int stepItem = 5;
    /// <summary>Events sent to the tutorial.</summary>
    public const int ChoseOnItemed = 8, ChoseItem1ed = 9, ChoseItem2ed = 10;

    /// <summary>Which item the hand shows: 1 item 1, 2 item 2, 0 none.</summary>
    public static int itemClick;
    /// <summary>The item-step gate; after the item steps it is <see cref="stepItem"/> + 1.</summary>
    public static int choseItemIndex = stepItem + 1;
    /// <summary>The tutorial's event handler, when a tutorial runs.</summary>
    public static Action<int>? report;
    /// <summary>The tutorial's helicopter hand goes once the strike is sent.</summary>
    public static Action? offHandFly;

    public static bool isTutorialFinish => BattleInterfaceLinks.isTutorialFinish();

    /// <summary>On map 1 the bar slides only past the item step.</summary>
    public static bool BarMayMove(int mapIndex) => mapIndex != 1 || stepItem < choseItemIndex;

    public static void Report(int type) => report?.Invoke(type);

    /// <summary>No tutorial running (a new process, or a test).</summary>
    public static void Reset()
    {
        itemClick = 0;
        choseItemIndex = stepItem + 1;
        report = null;
        offHandFly = null;
    }
}
