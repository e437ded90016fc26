using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The first map's tutorial: a pointing hand shows what to touch next and game time stands still while it waits.
/// It teaches placing MINIGUNs (whenever the defence is too weak for the enemies at its watch point), upgrading
/// one, its Hell Fire, the weakest-target rule, items 1 and 2 from the item bar and the helicopter. The gun steps
/// are counted by <see cref="FireCrackerNormal.clickIndex"/>; the gun menu, the item bar, the dropped items and
/// the helicopter report their events to <see cref="ClickIndex(TypeTutorial)"/>. Partials: <c>.Hand</c> (the hand,
/// its gestures, its caption and the pause it holds), <c>.Watches</c> (the enemy watches that offer each step),
/// <c>.Steps</c> (the event dispatcher and the item steps).
/// It runs on map 1 of a profile that has not finished or switched it off (<see cref="KeyTutorial"/>); anywhere
/// else it removes itself, so every reader sees no tutorial.
/// </summary>
public sealed partial class Tutorial : Behaviour
{
    /// <summary>1 while the first map still teaches; 0 once the tutorial is finished or switched off.</summary>
    public const string KeyTutorial = "TutorialOn";
    public const float hellNull = 10000000f;

    public static Tutorial? instan;
    /// <summary>The item step's number: on map 1 the item bar slides only while <see cref="choseItemIndex"/> is above it.</summary>
    public static int stepItem = 5;
    /// <summary>0 before the item 1 gesture, 1 after.</summary>
    public static int OnItemIndex;
    /// <summary>The second item watch has found its group.</summary>
    public static bool isClickItemed1;

    /// <summary>A tutorial prompt is active (the hand is shown or about to be).</summary>
    [NotCopied] public bool isTutorial;
    /// <summary>The hand points at a button of the gun menu (Hell Fire or target step).</summary>
    [NotCopied] public bool isTutorialHellFireTarget;
    /// <summary>The hand has been shown at least once.</summary>
    [NotCopied] public bool isFireCrackerNormal;
    /// <summary>A place-another-gun prompt is pending.</summary>
    [NotCopied] public bool isAddFireCracker;
    /// <summary>The helicopter step is active: the battle buttons take touches again.</summary>
    [NotCopied] public bool isTutoFly;
    /// <summary>Both item steps are done.</summary>
    [NotCopied] public bool isTutorialFinish;
    /// <summary>The item-step gate, 0 before the item steps.</summary>
    [NotCopied] public int choseItemIndex;
    /// <summary>Which item the hand shows: 1 item 1, 2 item 2, 0 none.</summary>
    [NotCopied] public int itemClick;

    public int layerMaskEnemy;
    /// <summary>Hand places over the gun menu's upgrade, Hell Fire and weakest-target buttons.</summary>
    public Transform? tra_PosUpdate, tra_PosHellfire, tra_TargetWeakest;
    /// <summary>Where the item gestures start: over item buttons 1 and 2.</summary>
    public Transform? tra_Item1, tra_Item2;
    /// <summary>The hand's place over the item bar's toggle.</summary>
    public Transform? tra_ChoseOnItem;
    /// <summary>Start and end of the helicopter gesture.</summary>
    public Transform? tra_Fly, tra_FlyMove;
    public float radiusCheckEnemy = 1.2f;
    /// <summary>The gestures' speed; the mover takes a hundredth of it a frame, in world units.</summary>
    public float speedMoveHand = 5f;
    /// <summary>The item bar's toggle.</summary>
    public ChoseItem? choseItemScript;
    /// <summary>Enemy check points along the road.</summary>
    public List<Transform> lis_TraCheckEnemy = new();
    /// <summary>Targets of the item gestures: one entry more than <see cref="lis_TraCheckEnemy"/>.</summary>
    public List<Transform> lis_TraMoveHand = new();
    /// <summary>The pointing hand; its animator has the bool "isMove". A tap on a gun counts only close to it.</summary>
    public GameObject? obj_Hand;
    /// <summary>What the hand asks for, in words.</summary>
    public TextMesh? tex_Caption;
    public GameObject? obj_Caption;
    public string pauseTutorial = "Tutorial";
    /// <summary>The check point watched for the helicopter step.</summary>
    public int ifly = 2;
    /// <summary>The item watch's current check point.</summary>
    [NotCopied] public int i;

    /// <summary>The pending start of the item 2 gesture.</summary>
    [NotCopied] private Routine? routineItem2;

    /// <summary>
    /// Whether the battle on <paramref name="mapIndex"/> teaches: only map 1, and only while its tutorial runs.
    /// A finished tutorial teaches no more, so the guns' and buttons' first-map rules stop with it.
    /// </summary>
    public static bool isTeachingOn(int mapIndex) => mapIndex == 1 && instan is { isTutorialFinish: false };

    /// <summary>Whether the next battle on map 1 runs the tutorial: a fresh profile does, until it is finished or switched off.</summary>
    public static bool IsWanted() => Prefs.GetInt(KeyTutorial, 1, 0, 1) != 0;

    /// <summary>The settings board's switch: on runs the tutorial in the next battle on map 1, off ends a running one at once.</summary>
    public static void SetWanted(bool on)
    {
        Prefs.SetInt(KeyTutorial, on ? 1 : 0);
        if (!on && instan != null) instan.Skip();
    }

    protected override void Awake()
    {
        stepItem = 5;
        OnItemIndex = 0;
        isClickItemed1 = false;
        ParentFireCreacker.numberFireCrackerCurrent = 0;
        FireCrackerNormal.clickIndex = 0;
        if (Prefs.GetInt("Map", 1, 1, int.MaxValue) != 1 || !IsWanted())
        {
            Destroy(gameObject);
            return;
        }
        if (instan == null) instan = this;
    }

    protected override void Start()
    {
        choseItemIndex = 0;
        isTutorialFinish = false;
        obj_Hand?.SetActive(false);
        obj_Caption?.SetActive(false);
        InvokeRepeating(nameof(CheckEnemyToAddFireCracker), 9f, 1f);
    }

    protected override void OnDestroy()
    {
        if (instan == this) instan = null;
    }

    /// <summary>The whole script is done: the profile does not see it again.</summary>
    private void MarkFinished() => Prefs.SetInt(KeyTutorial, 0);

    /// <summary>A player who knows the game ends the tutorial: no hand, no watches, no hold on time or touches.</summary>
    private void Skip()
    {
        CancelInvoke();
        StopAllCoroutines();
        if (UiGame.instan is { } ui)
        {
            ui.moveFinish = null;
            ui.StopCoroutine(ui.coMove);
        }
        if (isTutorial || isAddFireCracker) ReleaseTime();
        isTutorial = isTutorialHellFireTarget = isAddFireCracker = isTutoFly = false;
        isTutorialFinish = true;
        obj_Hand?.SetActive(false);
        obj_Caption?.SetActive(false);
        Battle.GameController.instan?.OffHand();
        instan = null;
        Destroy(gameObject);
    }
}
