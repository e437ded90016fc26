using Valdrune.Engine.Core;
using Valdrune.Game.Items;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The first map's tutorial, so far only the flags other parts read to hold back unrelated touches. No scene
/// creates it yet, so <see cref="instan"/> stays empty and every reader treats that as "no tutorial". The
/// hand, the steps and the watches come with the tutorial itself; its callers mark each place with
/// "connects when Tutorial lands".
/// </summary>
public sealed class Tutorial : Behaviour
{
    public static Tutorial? instan;
    /// <summary>The item step's number: on map 1 the item bar slides only while <see cref="choseItemIndex"/> is above it.</summary>
    public static int stepItem = 5;

    /// <summary>A tutorial prompt is active (the hand is shown or about to be).</summary>
    public bool isTutorial;
    /// <summary>The hand points at a button of the gun menu (Hell Fire or target step).</summary>
    public bool isTutorialHellFireTarget;
    /// <summary>The hand has been shown at least once.</summary>
    public bool isFireCrackerNormal;
    /// <summary>A place-another-gun prompt is pending.</summary>
    public bool isAddFireCracker;
    /// <summary>The helicopter step is active: the battle buttons take touches again.</summary>
    public bool isTutoFly;
    /// <summary>Both item steps are done.</summary>
    public bool isTutorialFinish;
    /// <summary>The item-step gate, 0 before the item steps.</summary>
    public int choseItemIndex;
    /// <summary>Which item the hand shows: 1 item 1, 2 item 2, 0 none.</summary>
    public int itemClick;
    /// <summary>The item bar's toggle.</summary>
    public ChoseItem? choseItemScript;
    /// <summary>The pointing hand; a tap counts only close to it.</summary>
    public GameObject? obj_Hand;

    /// <summary>
    /// Whether the battle on <paramref name="mapIndex"/> teaches: only map 1, and only while its tutorial runs.
    /// With no tutorial in the scene map 1 plays as after a finished tutorial: no hints, and the settings
    /// board and the back key open as on any other map.
    /// </summary>
    public static bool isTeachingOn(int mapIndex) => mapIndex == 1 && instan is { isTutorialFinish: false };

    protected override void Awake()
    {
        if (instan == null) instan = this;
    }
}
