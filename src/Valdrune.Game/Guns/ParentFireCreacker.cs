using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;

namespace Valdrune.Game.Guns;

/// <summary>
/// What every placed field gun shares: its in-battle level and timed upgrade, selling, the search for
/// enemies in range by the chosen target rule, turning the barrel onto the target, the Hell Fire charge and
/// boost, and selection by touch with the gun menu. How and when a kind fires is the kind's own business;
/// the base only decides whom to shoot and whether the barrel is on target (<see cref="isFire"/>).
/// </summary>
public abstract partial class ParentFireCreacker : Behaviour
{
    public const string TargetNearest = "TargetNearest";
    public const string TargetStrong = "TargetStrong";
    public const string TargetWeak = "TargetWeak";
    public const int Levels = 5;
    public const int LevelMax = Levels - 1;
    /// <summary>The barrel counts as on target within this many degrees.</summary>
    public const float AimTolerance = 1.68f;
    /// <summary>The search circle is this much smaller than the keep circle, so a found enemy is never dropped at once.</summary>
    private const float SearchMargin = 0.1f;
    private const float MenuRefreshSeconds = 0.4f;
    private const float HoldStep = 0.05f;

    /// <summary>The kind's display name, shown by the menu (the scene object's own name is <c>gameObject.name</c>).</summary>
    public new string name = "";
    public int priceSell;
    public int moneyUpLevel;
    /// <summary>Hell Fire charge shown to the player, 0..100.</summary>
    public int hellFire;
    public string nameTargetOldRotate = TargetNearest;
    public int levelIndex;
    /// <summary>Guns created so far in this process; never reset.</summary>
    public static int fireCrackerIndexStatic;
    /// <summary>This gun's number (1-based); also the owner id of its looping fire sound.</summary>
    public int fireCrackerIndex;
    public AudioClip? clipFire;
    public AudioClip? clipUpLevel;
    public AudioClip? clipUpComplete;
    public AudioClip? clipHellFire;
    public AudioClip? clipButtonTargetNearest;
    public AudioClip? clipButtonTargetStrongest;
    public AudioClip? clipButtonTargetWeakest;
    public AudioClip? clipButtonSell;
    /// <summary>Barrel turning speed, degrees per second.</summary>
    public float speedRotation;
    public int[] priceSellEachLevel = new int[Levels];
    /// <summary>Entry 0 is the purchase price and the upgrade from level 0; entry L the upgrade from level L; entry 4 is only shown.</summary>
    public int[] moneyUpEachLevel = new int[Levels];
    public float[] damagePerLevel = new float[Levels];
    /// <summary>Range radius in world units per level.</summary>
    public float[] sphereGunPerLevel = new float[Levels];
    /// <summary>Seconds of the upgrade from level L.</summary>
    public float[] timeUpEachLevel = new float[Levels];
    /// <summary>Hell Fire charging: one percent takes timeHellfire[L] / 100 seconds.</summary>
    public float[] timeHellfire = new float[Levels];
    public float timeHoldHellfire = 10f;
    public float multiDamageHellfire = 2f;
    public GameObject? effectUplevel;
    /// <summary>The range circle (a sprite).</summary>
    public GameObject? sphereFire;
    public GameObject? objectPictureHellFire;
    /// <summary>The Hell Fire ready mark.</summary>
    public GameObject? objHellfire;
    public GameObject?[] fireCreackerObject = new GameObject?[Levels];
    public GameObject?[] fireCreackerRotat = new GameObject?[Levels];
    public GameObject?[] fireCreackerShadow = new GameObject?[Levels];
    public int enemyLayerMask;
    public TextMesh? textPhanTramUpLevel;
    public List<Collider2D> ListEnemyCollider = new();
    public Vector3[] posSadow = new Vector3[Levels];
    public Camera? cameraButton;
    public Camera? cameraZommMove;
    /// <summary>Guns standing on map 1, counted for the tutorial.</summary>
    public static int numberFireCrackerCurrent;
    /// <summary>Whether placing this gun charges its purchase price.</summary>
    public bool hasMoney { get; set; } = true;
    public bool isHellFiring;
    /// <summary>Seconds elapsed in the current Hell Fire.</summary>
    public float holdHellfire;
    [NotCopied] public Action? onHellFireStart;
    /// <summary>Every 0.05 s of Hell Fire, with the remaining fraction 1..0.</summary>
    [NotCopied] public Action<float>? onHellFire;
    [NotCopied] public Action? onHellFireEnd;
    /// <summary>Charging counter 0..101.</summary>
    public int hellFirePersend;
    public bool isUpleveling;
    public GameObject? obj_LandToPut;
    public GameObject? obj_Distan;
    public GameObject?[] arrayObj_Shadow = new GameObject?[Levels];
    /// <summary>Range margin.</summary>
    public float epsilon = 0.01f;
    public float distanPluseSphereGunToRotate = 0.86f;
    public GameObject? targetToFire;
    /// <summary>The barrel is locked on the target: the kind may fire.</summary>
    public bool isFire;
    /// <summary>Aim locked: the barrel follows the target directly.</summary>
    public bool isTypeRotation;
    public GameObject? targetRotatOld;
    /// <summary>Selected: the next touch is examined by <see cref="ChooseFeature"/>.</summary>
    public bool isChosed;
    /// <summary>Label of the Hell Fire button.</summary>
    public string texFiedItem6 = "Hell Fire";
    [NotCopied] public Routine? cor_UpdateParameter;

    [NotCopied] private Routine? chargeRoutine;
    [NotCopied] private Dele_CheckTargetNull? lostCallback;
    [NotCopied] private GameObject? cachedEnemyObject;
    [NotCopied] private Enemy? cachedEnemy;
    // Hell Fire restores the value it boosted rather than dividing back, so any factor comes back exactly.
    [NotCopied] private float damageBeforeHellfire;
    [NotCopied] private float damageBoosted;

    /// <summary>Only the Hell Fire gun item answers touches during its own tutorial.</summary>
    protected virtual bool reactsInItem6Tutorial => false;

    /// <summary>Map 1 while its tutorial teaches: the first-map rules of the guns (hints and the tutorial's gun count).</summary>
    public static bool isMap1 => GameController.instan != null && Tutorial.isTeachingOn(GameController.instan.mapIndex);
    protected static bool isTutorial => Tutorial.instan?.isTutorial == true;
    private static bool isShopOn => ShopController.instan?.isShopOn == true;

    private GameObject? barrel => fireCreackerRotat[levelIndex];

    /// <summary>Placement start. Kinds fill their per-level damage and range first, then call this.</summary>
    protected override void Start()
    {
        if (isMap1) numberFireCrackerCurrent++;
        if (GameController.numberFireCreacker == 0)
        {
            GameController.numberFireCreacker = 1;
            EnemyMoveController.Instance?.CallWave(10);
            ButtonGame.Instance?.CallFly();
            ButtonGame.Instance?.TextureButtonWaveOnOff("Off");
        }
        fireCrackerIndexStatic++;
        fireCrackerIndex = fireCrackerIndexStatic;

        var sounds = SoundManager.Instance;
        if (sounds != null)
        {
            clipUpLevel = sounds.clipUpLevel;
            clipUpComplete = sounds.clipUpComplete;
            clipHellFire = sounds.clipHellFire;
            clipButtonTargetNearest = sounds.clipButtonTargetNearest;
            clipButtonTargetStrongest = sounds.clipButtonTargetStrongest;
            clipButtonTargetWeakest = sounds.clipButtonTargetWeakest;
            clipButtonSell = sounds.clipButtonSell;
        }
        var menu = MenuButtonParameter.Instance;
        if (menu != null)
        {
            cameraButton = menu.cameraButton;
            cameraZommMove = menu.cameraZoomMove;
        }

        priceSell = priceSellEachLevel[0];
        moneyUpLevel = moneyUpEachLevel[0];
        if (hasMoney) GameController.instan?.AddMoney(-moneyUpEachLevel[0], true);
        HidePercentage();
        SphereFire();
        OnOffSphereFire(0);
        for (var i = 0; i < Levels; i++)
        {
            var shadow = fireCreackerShadow[i];
            if (shadow != null) posSadow[i] = shadow.transform.position;
        }
        isChosed = true;
    }

    // ---- Firing hooks of the kinds ----

    /// <summary>One shot: the base switches the firing animation on.</summary>
    public virtual void Fire() => OnOffAnimationGun("On");

    public virtual void ChooseItem6() { }

    public virtual void WhenClickFireItem6() { }

    /// <summary>The Hell Fire item shows its own load on the Hell Fire button.</summary>
    public virtual void FiredItem6(int perLoad)
    {
        hellFire = perLoad;
        isHellFiring = !isFire;
        texFiedItem6 = perLoad < 100 ? "Loading" : "Click->Fire";
    }

    /// <summary>A tutorial event of the gun menu; only the MINIGUN passes them on.</summary>
    public virtual void UpgreadeTutorial(TypeTutorial typeTutorial) { }

    // ---- Bonus map ----

    /// <summary>On the bonus map the land spots move: the gun and its shadow spots ride on markers attached to its spot.</summary>
    public void SetPosToBonus()
    {
        if (obj_LandToPut == null)
        {
            obj_LandToPut = GameData.objPutFireCracker;
            if (obj_LandToPut == null) return;
            obj_Distan = new GameObject("Distan");
            obj_Distan.transform.position = transform.position;
            obj_Distan.transform.SetParent(obj_LandToPut.transform);
            Debug.Log("obj_LandToPut: " + obj_LandToPut.name + " obj_Distan: " + obj_Distan.name);
            transform.position = obj_Distan.transform.position;
            for (var i = 0; i < Levels; i++)
            {
                var marker = new GameObject("Shadow" + i);
                marker.transform.position = posSadow[i];
                marker.transform.SetParent(obj_LandToPut.transform);
                arrayObj_Shadow[i] = marker;
            }
            return;
        }
        if (obj_Distan != null) transform.position = obj_Distan.transform.position;
        for (var i = 0; i < Levels; i++)
        {
            var marker = arrayObj_Shadow[i];
            if (marker != null) posSadow[i] = marker.transform.position;
        }
    }
}
