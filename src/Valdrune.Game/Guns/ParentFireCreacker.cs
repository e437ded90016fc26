using System.Collections;
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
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
public abstract class ParentFireCreacker : Behaviour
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

    // Tutorial events this base reports (the tutorial's event numbers).
    public const int TutorialUpdated = 2;
    public const int TutorialHellfired = 4;
    public const int TutorialChosetargeted = 6;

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

    /// <summary>Map 1 carries the tutorial and its gun count.</summary>
    public static bool isMap1 => GameController.instan != null && GameController.instan.mapIndex == 1;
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
    public virtual void UpgreadeTutorial(int typeTutorial) { }

    // ---- Target upkeep ----

    /// <summary>Once per frame, called by the kinds: keep, drop or find a target and turn towards it.</summary>
    public void CommonFireCreacker()
    {
        if (EnemyMoveController.Instance != null && EnemyMoveController.Instance.isMapBonus) SetPosToBonus();
        if (isUpleveling)
        {
            targetToFire = null;
            return;
        }
        if (targetToFire == null || !targetToFire.activeInHierarchy)
        {
            isFire = false;
            isTypeRotation = false;
            targetToFire = ChoseTarget(nameTargetOldRotate);
            return;
        }
        if (DistanceTo(targetToFire) <= sphereGunPerLevel[levelIndex] - epsilon)
        {
            Rotation(targetToFire);
            var shadow = fireCreackerShadow[levelIndex];
            if (shadow != null) shadow.transform.position = posSadow[levelIndex];
            var enemy = EnemyOf(targetToFire);
            if (enemy != null) enemy.dele_CheckTargetNull = lostCallback ??= targetInSubway;
        }
        else
        {
            targetToFire = null;
            targetRotatOld = null;
            isFire = false;
        }
    }

    /// <summary>True when the target exists and is shown; otherwise the firing stops.</summary>
    public bool CheckEnemy()
    {
        if (targetToFire != null && targetToFire.activeInHierarchy) return true;
        OnOffAnimationGun("Off");
        isFire = false;
        return false;
    }

    /// <summary>Every enemy collider within the search circle, in the order the query gives them (creation order), from the frame's shared snapshot.</summary>
    public List<Collider2D> ListEnemy()
    {
        var p = transform.position;
        EnemySearch.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), sphereGunPerLevel[levelIndex] - epsilon - SearchMargin, ListEnemyCollider, enemyLayerMask);
        return ListEnemyCollider;
    }

    /// <summary>Searches and applies a rule; an unknown rule finds nothing.</summary>
    public GameObject? ChoseTarget(string rule)
    {
        ListEnemy();
        nameTargetOldRotate = rule;
        return rule switch
        {
            TargetNearest => NearestTarget(),
            TargetWeak => ExtremeTarget(weakest: true),
            TargetStrong => ExtremeTarget(weakest: false),
            _ => null,
        };
    }

    /// <summary>The nearest enemy of the last search, when it is alive; ties keep the earlier one.</summary>
    private GameObject? NearestTarget()
    {
        Enemy? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in ListEnemyCollider)
        {
            var e = c.GetComponent<Enemy>();
            if (e == null) continue;
            var d = DistanceTo(c.gameObject);
            if (best != null && d >= bestDistance) continue;
            best = e;
            bestDistance = d;
        }
        return best != null && best.heart > 0 ? best.gameObject : null;
    }

    /// <summary>
    /// The weakest or strongest enemy well inside the range; a missing or dying pick falls back to the nearest
    /// without changing the gun's rule.
    /// </summary>
    private GameObject? ExtremeTarget(bool weakest)
    {
        var limit = sphereGunPerLevel[levelIndex] - epsilon;
        Enemy? best = null;
        foreach (var c in ListEnemyCollider)
        {
            var e = c.GetComponent<Enemy>();
            if (e == null || DistanceTo(c.gameObject) >= limit) continue;
            if (best == null || (weakest ? e.heart < best.heart : e.heart > best.heart)) best = e;
        }
        return best != null && best.heart > 0 ? best.gameObject : NearestTarget();
    }

    // ---- Turning ----

    public void Rotation(GameObject target)
    {
        if (isTypeRotation) RotationFix(target);
        else SmootRotation(target);
    }

    /// <summary>Locked aim: the barrel points straight at the target and the kind may fire.</summary>
    public void RotationFix(GameObject target)
    {
        if (target != targetRotatOld)
        {
            isTypeRotation = false;
            return;
        }
        if (barrel != null) barrel.transform.angle = HeadingTo(target);
        isFire = true;
    }

    /// <summary>Turns the barrel at <see cref="speedRotation"/>; on target and in range it locks for the next frame.</summary>
    public void SmootRotation(GameObject target)
    {
        targetRotatOld = target;
        isFire = false;
        if (barrel == null) return;
        var wanted = HeadingTo(target);
        var z = MoveTowardsAngle(barrel.transform.angle, wanted, speedRotation * Time.deltaTime);
        barrel.transform.angle = z;
        // The shorter way round: a target straight above the gun must count as reached too.
        if (MathF.Abs(DeltaAngle(z, wanted)) < AimTolerance && DistanceTo(target) <= sphereGunPerLevel[levelIndex] - epsilon) isTypeRotation = true;
    }

    /// <summary>Heading from the gun to a target, 0 pointing up.</summary>
    public float HeadingTo(GameObject target) => GetAnglePlugin.Heading(transform.position, target.transform.position) - 90f;

    /// <summary>Signed difference b − a, the shorter way round (−180..180).</summary>
    public static float DeltaAngle(float a, float b) => ((b - a) % 360f + 540f) % 360f - 180f;

    /// <summary>Turns from <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxStep"/> degrees.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxStep)
    {
        var delta = DeltaAngle(current, target);
        return MathF.Abs(delta) <= maxStep ? current + delta : current + MathF.Sign(delta) * maxStep;
    }

    public float DistanceTo(GameObject other)
    {
        var a = transform.position;
        var b = other.transform.position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    // ---- Damage ----

    /// <summary>A hit with a hit effect; a target left with no health is dropped.</summary>
    public void LossHeartTarget(float damage, GameObject? enemy, int efx)
    {
        if (enemy == null) return;
        var e = EnemyOf(enemy);
        if (e == null) return;
        e.LossHeartEnemy(damage);
        e.EffectWhenCatrigded(efx);
        if (e.heart <= 0) targetToFire = null;
    }

    /// <summary>A hit on a living enemy; a dead one is dropped as target instead.</summary>
    public void LossHeartTarget(float damage, GameObject? enemy)
    {
        if (enemy == null) return;
        var e = EnemyOf(enemy);
        if (e == null) return;
        if (e.heart > 0) e.LossHeartEnemy(damage);
        else targetToFire = null;
    }

    private Enemy? EnemyOf(GameObject go)
    {
        if (!ReferenceEquals(go, cachedEnemyObject))
        {
            cachedEnemyObject = go;
            cachedEnemy = go.GetComponent<Enemy>();
        }
        return cachedEnemy;
    }

    /// <summary>The target went into a tunnel (handed to the target enemy).</summary>
    public void targetInSubway() => targetToFire = null;

    // ---- Animation, range circle ----

    public void OnOffAnimationGun(string on) => barrel?.GetComponent<Animator>()?.SetBool("isGun", on == "On");

    /// <summary>Sizes the range circle: a circle texture drawn at 100 px per unit gets a radius equal to the range.</summary>
    public void SphereFire()
    {
        var sprite = sphereFire?.GetComponent<SpriteRenderer>()?.sprite;
        if (sphereFire == null || sprite == null) return;
        var s = sphereGunPerLevel[levelIndex] / (sprite.rect.height / 200f);
        sphereFire.transform.localScale = new Vector3(s, s, 0);
    }

    public void OnOffSphereFire(int on) => sphereFire?.SetActive(on == 1);

    private void HidePercentage()
    {
        if (textPhanTramUpLevel == null) return;
        textPhanTramUpLevel.text = "";
        textPhanTramUpLevel.gameObject.SetActive(false);
    }

    // ---- Selection and the gun menu ----

    protected override void OnTouchBegan()
    {
        if (Input.touchCount > 1 || ButtonGame.Instance?.isPauseGameToAddHeart == true || isTutorial
            || isShopOn || Btn_ShowBoardInformation.isInformationShown) return;
        if (GameController.instan != null && GameController.instan.isTutoItem6)
        {
            if (!reactsInItem6Tutorial) return;
            ChooseItem6();
        }
        ClickTutorial();
    }

    /// <summary>Selects the gun without the touch checks (the tutorial and the MINIGUN use it).</summary>
    public void ClickTutorial()
    {
        isChosed = true;
        MenuButtonParameter.Instance?.PlaceBesideGun(transform.position);
        StopCoroutine(cor_UpdateParameter);
        cor_UpdateParameter = StartCoroutine(UpdateParameter());
        OnOffSphereFire(1);
    }

    /// <summary>Passes the gun's state to the menu every 0.4 s while the gun is selected.</summary>
    private IEnumerator UpdateParameter()
    {
        var wait = new WaitForSeconds(MenuRefreshSeconds);
        while (true)
        {
            var damage = damagePerLevel[levelIndex];
            var damageUp = levelIndex < LevelMax ? damagePerLevel[levelIndex + 1] : damage;
            MenuButtonParameter.Instance?.ParameterFireCracker(name, nameTargetOldRotate, priceSell, moneyUpLevel, isUpleveling, hellFire,
                isHellFiring, damage, damageUp, multiDamageHellfire, holdHellfire, levelIndex, texFiedItem6);
            yield return wait;
        }
    }

    public void StopUpdateParameter()
    {
        isChosed = false;
        OnOffSphereFire(0);
        StopCoroutine(cor_UpdateParameter);
        cor_UpdateParameter = null;
    }

    public void StopParameterUpdateTutorial()
    {
        StopUpdateParameter();
        MenuButtonParameter.Instance?.OnOffMenuButton(0);
    }

    /// <summary>Once per frame, called by the kinds: a touch on the menu's buttons, on this gun, or elsewhere.</summary>
    public void ChooseFeature()
    {
        var menu = MenuButtonParameter.Instance;
        if (ButtonGame.Instance?.isSetting == true || isShopOn || Btn_ShowBoardInformation.isInformationShown)
        {
            // Only the selected gun has the menu to hide: sixty guns restarting its slide every frame would fling it away.
            if (!isChosed && cor_UpdateParameter == null) return;
            StopUpdateParameter();
            menu?.OnOffMenuButton(0);
            return;
        }
        if (!isChosed || Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Began) return;

        var item6Tutorial = GameController.instan != null && GameController.instan.isTutoItem6;
        var button = cameraButton != null ? cameraButton.HitAtScreenPoint(touch.position) : default;
        if (button.collider != null)
        {
            // Sell, Upgrade and Hell Fire count only once the panel has slid in.
            var arrived = menu != null && menu.IsMenuArrived(epsilon);
            switch (button.collider.gameObject.name)
            {
                case "ButtonSell":
                    if (arrived && !item6Tutorial) SellFireCreaker();
                    break;
                case "ButtonUpgrade":
                    if (arrived) UpgreadeFireCeraker();
                    break;
                case "ButtonHellFire":
                    if (!arrived) break;
                    WhenClickFireItem6();
                    ChoseHellFire();
                    break;
                case "ButtonTargetNearest":
                    ChoseTargetNearest();
                    break;
                case "ButtonTargetStrong":
                    ChoseTargetStrongest();
                    break;
                case "ButtonTargetWeakest":
                    ChoseTargetWeakest();
                    break;
            }
            return;
        }
        if (isTutorial || item6Tutorial) return;
        var hit = cameraZommMove != null ? cameraZommMove.HitAtScreenPoint(touch.position) : default;
        if (hit.collider != null)
        {
            if (hit.collider.GetComponentInParent<ParentFireCreacker>() == this) return;
            var hitName = hit.collider.gameObject.name;
            if (hitName != "item8_Pedestal" && hitName != "Item7")
            {
                // Whatever was touched (another gun) opens its own menu.
                StopUpdateParameter();
                return;
            }
        }
        StopUpdateParameter();
        menu?.OnOffMenuButton(0);
    }

    // ---- Sell ----

    public void SellFireCreaker()
    {
        if (isTutorial) return;
        Sell();
        SoundManager.Instance?.PlaySingle(clipButtonSell);
        StopUpdateParameter();
        MenuButtonParameter.Instance?.OnOffMenuButton(0);
    }

    /// <summary>Hides the gun (its spot becomes free) and pays the refund of its level.</summary>
    public void Sell()
    {
        if (isMap1)
        {
            numberFireCrackerCurrent--;
            if (numberFireCrackerCurrent <= 0)
            {
                numberFireCrackerCurrent = 0;
                // connects when Tutorial lands: Tutorial.instan.AddFireCrackerNotFix()
            }
        }
        gameObject.SetActive(false);
        GameController.instan?.AddMoney(priceSellEachLevel[levelIndex], true);
    }

    // ---- Upgrade ----

    public void UpgreadeFireCeraker()
    {
        if (Tutorial.instan?.isTutorialHellFireTarget == true || isHellFiring) return;
        StopUpdateParameter();
        var menu = MenuButtonParameter.Instance;
        if (menu != null)
        {
            menu.OnOffMenuButton(0);
            menu.PateColorTextNormal(menu.textUpgrade);
        }
        if (isMap1) UpgreadeTutorial(TutorialUpdated);
        UpLevel();
    }

    /// <summary>Starts the timed upgrade; refused during Hell Fire, at level 4, during an upgrade or without the money.</summary>
    public void UpLevel()
    {
        var controller = GameController.instan;
        if (isHellFiring || levelIndex > LevelMax - 1 || isUpleveling || controller == null || controller.money < moneyUpEachLevel[levelIndex]) return;
        SoundManager.Instance?.PlaySingle(clipUpLevel);
        controller.AddMoney(-moneyUpEachLevel[levelIndex], true);
        isUpleveling = true;
        targetToFire = null;
        StartCoroutine(TimeDelayUplevel());
    }

    /// <summary>100 steps of timeUpEachLevel[L] / 100 s with the percentage shown, then the next level.</summary>
    private IEnumerator TimeDelayUplevel()
    {
        var wait = new WaitForSeconds(timeUpEachLevel[levelIndex] / 100f);
        textPhanTramUpLevel?.gameObject.SetActive(true);
        for (var k = 1; k <= 100; k++)
        {
            if (textPhanTramUpLevel != null) textPhanTramUpLevel.text = k + "%";
            yield return wait;
        }
        SoundManager.Instance?.PlaySingle(clipUpComplete);
        isUpleveling = false;
        HidePercentage();
        if (effectUplevel != null)
        {
            effectUplevel.SetActive(false);
            effectUplevel.SetActive(true);
        }
        var angle = barrel?.transform.angle ?? 0f;
        fireCreackerObject[levelIndex]?.SetActive(false);
        levelIndex++;
        if (barrel != null) barrel.transform.angle = angle;
        fireCreackerObject[levelIndex]?.SetActive(true);
        priceSell = priceSellEachLevel[levelIndex];
        moneyUpLevel = moneyUpEachLevel[levelIndex];
        SphereFire();
        if (levelIndex == 1) HellFireStart();
        CallEffect.CallEffectPowerUpStatic(transform.position);
    }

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
        if (isMap1) UpgreadeTutorial(TutorialHellfired);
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

    // ---- Target rules ----

    public void ChoseTargetNearest() => ChoseRule(TargetNearest, clipButtonTargetNearest);

    public void ChoseTargetStrongest() => ChoseRule(TargetStrong, clipButtonTargetStrongest);

    public void ChoseTargetWeakest()
    {
        if (isMap1) UpgreadeTutorial(TutorialChosetargeted);
        ChoseRule(TargetWeak, clipButtonTargetWeakest);
    }

    private void ChoseRule(string rule, AudioClip? clip)
    {
        nameTargetOldRotate = rule;
        SoundManager.Instance?.PlaySingle(clip);
        PateColorTarget(rule);
        targetToFire = null;
    }

    /// <summary>The three rule texts in the normal colour, the chosen one in the "can choose" colour.</summary>
    private static void PateColorTarget(string rule)
    {
        var menu = MenuButtonParameter.Instance;
        if (menu == null) return;
        menu.ResetColorTextTarget();
        menu.PateColorTextCanChose(rule switch
        {
            TargetStrong => menu.textTargetStrongest,
            TargetWeak => menu.textTargetWeak,
            _ => menu.textTargetNearest,
        });
    }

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
