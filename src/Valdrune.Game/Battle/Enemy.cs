/*
 * Runs an enemy from release to removal. Move starts the coroutine Travel, which steps through
 * pos_Lis and rotateZ_lis by a shared index until the road ends or the enemy is killed and hidden.
 * Trigger callbacks pick a reaction by the name of the object touched: damage, burning, slowing,
 * freezing or hiding in a tunnel. They act on the walk through speedMove and isSlowAll, and on
 * health through LossHeartEnemy, where a kill is settled once. Burns and slows end by timed calls,
 * so each new hit has to cancel or restart the earlier ones.
 */
using System.Collections;
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Physics;
using Valdrune.Game.Audio;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Battle;

/// <summary>
/// One enemy on the battlefield: it steps along its road, shows its health bar when hit, pays its reward and
/// leaves when killed, costs one health point when it reaches the end, and reacts to the effect areas it meets.
/// </summary>
public sealed class Enemy : Behaviour
{
    /// <summary>
    /// Written by the killing hit. It lies below AliveAbove, so isDead stays true, and damage that
    /// arrives later only lowers it further.
    /// </summary>
    public const float DeadHeart = -10000009f;
    /// <summary>Health above this means the enemy was alive until the current hit.</summary>
    private const float AliveAbove = -10000000f;
    public const int LayerEnemy = 8;
    public const int LayerInTunnel = 0;
    public const int LayerDead = 12;
    public const string TagEnemy = "Enemy";
    public const string TagUntagged = "Untagged";
    /// <summary>The spawner's speed factor divides by this to give road points per step.</summary>
    private const float StepDivisor = 2.3f;
    private const float BoatWait = 1.68f;
    /// <summary>The pause between two road steps; one for all, as every walking enemy waits on it every other frame.</summary>
    private static readonly WaitForSeconds StepWait = new(0.001f);
    /// <summary>The last pause of a slowed walk, kept while the slow lasts: it is the same every step until it changes.</summary>
    [NotCopied] private WaitForSeconds? slowedWait;
    private const float SlowWithoutGun = 0.86f;
    private const float SlowAllSeconds = 8.6f;
    private const float HideAfterDeath = 0.5f;
    private const float HitEffectSeconds = 45f;
    private const float HitEffectScatter = 0.1f;

    // Template settings.
    public float heart;
    public float speedMove = 0.1f;
    public float speedRotation = 0.1f;
    public float timeWaiteBoat;
    public bool isBoat;
    public int getMoney;
    public float timeBurn;
    public float multileDamageBurnFire = 15f;
    public GameObject? heartObject;
    public GameObject? heartObjectBG;
    public AudioClip[] clipEnemyDie = [];
    public GameObject[] efxCartrigdedStraight = [];
    public GameObject? efxCartrigdedRocket;
    public GameObject? efxCartrigdedSlow;
    public GameObject? efxCartrigdedBurnFire;
    public GameObject? efxWhenDie;
    public Vector3 posShadow;
    public GameObject? objectShadow;
    public int layerEnemy;

    // Run-time state.
    public float heartMax;
    /// <summary>
    /// The unslowed speed, taken in Start. SlowStay takes speedMove equal to this as "not slowed
    /// yet", and SlowOff and SetOffIsSlowAll restore it, so a lasting change of speed has to change
    /// both fields.
    /// </summary>
    public float speedMoveDefault;
    public float scaleHeartDefaultX;
    public List<Vector3> pos_Lis = new();
    public List<float> rotateZ_lis = new();
    public int alarmIndex;
    public int index;
    public bool isMoving;
    public bool isSlowAll;
    public float damageBurnFire;
    public float damageSlow;
    public float damageSlowCurrent;
    public bool isSpeedHellfire;
    public int efxStraightIndex;
    public string enemyIndex = "";
    public Dele_CheckTargetNull? dele_CheckTargetNull;
    [NotCopied] private Routine? burnEffectTimer;
    [NotCopied] private ISlowGun? slowGun;

    public bool isDead => heart <= AliveAbove;

    /// <summary>Health scaling by map and difficulty, once, when the enemy is first released.</summary>
    protected override void Start()
    {
        var map = GameController.instan != null ? GameController.instan.mapIndex : 1;
        // The cast drops the fraction: 52 health times 1.2 is 62.4 and becomes 62. heartMax is
        // taken after scaling, so the bar starts full.
        heart = (int)ScaledHeart(heart, map, GameData.levelKcoin, GameData.GetMapBouseIndex());
        heartMax = heart;
        speedMoveDefault = speedMove;
        if (heartObject != null) scaleHeartDefaultX = heartObject.transform.localScale.X;
    }

    /// <summary>Template health on a map at a difficulty (1 normal, 2 hard, 3 very hard), before truncation.</summary>
    public static float ScaledHeart(float heart, int map, int levelKcoin, int bonusMap)
    {
        // The bonus map skips the map factor but keeps the difficulty factor. Elsewhere the two
        // multiply: 100 health on map 12 at difficulty 3 is 100 * 1.2 * 3 = 360, and on map 24 it
        // is 100 * 1.5 * 2 = 300.
        if (map != bonusMap)
        {
            if (map >= 40) heart *= 2f;
            else if (map >= 24) heart *= 1.5f;
            else if (map >= 12) heart *= 1.2f;
        }
        if (levelKcoin == 2) heart *= map < 24 ? 1.2f : 1.5f;
        else if (levelKcoin == 3) heart *= map < 24 ? 3f : 2f;
        return heart;
    }

    public void Move(float timeDelayNewEnemy, float testDevice) => StartCoroutine(Travel(timeDelayNewEnemy, testDevice));

    /// <summary>
    /// The pause object is made anew only when the length changes, so a steady slow allocates
    /// nothing per step.
    /// </summary>
    private WaitForSeconds SlowedWait(float seconds) =>
        slowedWait != null && slowedWait.seconds == seconds ? slowedWait : slowedWait = new WaitForSeconds(seconds);

    private IEnumerator Travel(float timeDelayNewEnemy, float testDevice)
    {
        yield return new WaitForSeconds(timeWaiteBoat);
        // The speed to compare with later: as long as speedMove stays within 0.01 of it, the walk
        // counts as unslowed.
        var reference = speedMove;
        yield return new WaitForSeconds(timeDelayNewEnemy);
        EnemyMoveController.Instance?.AddNumberAndDisplayEnemy(-1);
        if (isBoat) yield return new WaitForSeconds(BoatWait);
        var alarmed = false;
        var i = 0;
        while (true)
        {
            // An empty road counts as finished at once. The health test keeps an enemy without
            // health from costing the player a point.
            if (i >= pos_Lis.Count)
            {
                if (heart > 0) GameController.instan?.SetHelth(-1);
                Destroy(gameObject);
                yield break;
            }
            if (objectShadow != null) objectShadow.transform.position = transform.position - posShadow;
            isMoving = true;
            index = i;
            if (efxWhenDie != null) efxWhenDie.transform.position = transform.position;
            // The bar is turned back at each step, as the enemy's own rotation would otherwise
            // tilt it.
            if (heartObject != null) heartObject.transform.angle = 0;
            if (heartObjectBG != null) heartObjectBG.transform.angle = 0;

            // Also keeps a zero product out of the division in the slowed pause below.
            var frozen = speedMove * Time.timeScale == 0 || isSlowAll;
            if (frozen)
            {
                yield return null;
            }
            else
            {
                transform.position = pos_Lis[i];
                // rotateZ_lis is read with the same index as pos_Lis, so it needs an entry for
                // every road point.
                transform.angle = GetAnglePlugin.SlerpAngle(transform.angle, rotateZ_lis[i] - 90f, Time.deltaTime * speedRotation);
                // A step may jump over several points, so the test is "past the index" and not "at
                // it"; the flag keeps the alarm to one per enemy.
                if (!alarmed && i > alarmIndex)
                {
                    alarmed = true;
                    GameController.instan?.Alarm();
                }
                // A slow acts twice: it shortens the step and lengthens the pause. At speed 0.5
                // and time scale 1 the pause is 0.09 / 0.5 = 0.18 seconds, against a single frame
                // for an unslowed walk.
                if (MathF.Abs(speedMove - reference) < 0.01f) yield return null;
                else yield return SlowedWait(0.09f / (speedMove * Time.timeScale));
            }
            yield return StepWait;
            // A slow larger than the speed would give a negative step and walk the enemy off the start of its road.
            var t = Math.Max(0, (int)(speedMove * Time.timeScale * testDevice / StepDivisor));
            // While frozen, a step of one point or more is taken back before it is added, so i
            // stays put. When walking, a step that rounds down to 0 still counts as 1, so a slow
            // enemy keeps advancing; a product of 7 gives (int)(7 / 2.3) = 3 points.
            if (frozen) i -= t;
            i += t == 0 ? 1 : t;
        }
    }

    public void LossHeartEnemy(float lossHeart)
    {
        // A dead enemy only loses more health: going on would pay the reward and play the death a
        // second time.
        if (isDead)
        {
            heart -= lossHeart;
            return;
        }
        heart -= lossHeart;
        heartObject?.SetActive(true);
        heartObjectBG?.SetActive(true);
        if (heart > 0)
        {
            // The bar shrinks in proportion: 30 health of 120 on a bar of scale 2 gives 0.5.
            // heartMax is 0 until Start has run, hence the test.
            if (heartMax > 0) SetBarScale(scaleHeartDefaultX * heart / heartMax);
            return;
        }
        // Exactly 0 health is already a kill. The mark is set before the reward and the rest, so
        // isDead holds from here on.
        heart = DeadHeart;
        SetBarScale(0);
        if (clipEnemyDie.Length > 0) SoundManager.Instance?.PlaySingle(clipEnemyDie[GameRandom.Range(0, clipEnemyDie.Length)]);
        GameController.instan?.AddMoney(getMoney, true);
        // With speed 0 Travel takes its frozen branch and no longer moves the wreck; SlowOff and
        // SetOffIsSlowAll leave a dead enemy's speed alone for the same reason.
        speedMove = 0;
        if (efxWhenDie != null)
        {
            efxWhenDie.SetActive(true);
            // Detached so that the death effect stays visible when HideDead deactivates the enemy.
            efxWhenDie.transform.SetParent(null);
        }
        transform.SetParent(null);
        gameObject.layer = LayerDead;
        Invoke(nameof(HideDead), HideAfterDeath);
    }

    private void HideDead() => gameObject.SetActive(false);

    private void SetBarScale(float x)
    {
        if (heartObject == null) return;
        var s = heartObject.transform.localScale;
        heartObject.transform.localScale = new Vector3(x, s.Y, s.Z);
    }

    /// <summary>A bullet (0) or rocket (any other type) hit: the next hit effect flashes near the enemy.</summary>
    public void EffectWhenCatrigded(int stypeCatrigded)
    {
        GameObject? effect;
        if (stypeCatrigded == 0)
        {
            if (efxCartrigdedStraight.Length == 0) return;
            // The effects take turns. The index moves on even when the chosen effect is still
            // showing and this hit is skipped, so the next hit tries the next one. The length test
            // above keeps the remainder from dividing by zero.
            efxStraightIndex %= efxCartrigdedStraight.Length;
            effect = efxCartrigdedStraight[efxStraightIndex];
            efxStraightIndex = (efxStraightIndex + 1) % efxCartrigdedStraight.Length;
        }
        else
        {
            effect = efxCartrigdedRocket;
        }
        if (effect == null || effect.activeSelf || !gameObject.activeInHierarchy) return;
        var scatter = new Vector3(GameRandom.Range(-HitEffectScatter, HitEffectScatter), GameRandom.Range(-HitEffectScatter, HitEffectScatter), 0);
        effect.transform.position = transform.position + scatter;
        EffectWhenCatrigded(effect, HitEffectSeconds);
    }

    public void EffectWhenCatrigded(GameObject effect)
    {
        if (!effect.activeSelf && gameObject.activeInHierarchy) effect.SetActive(true);
    }

    /// <summary>
    /// Returns the timer that will hide the effect, or null when nothing was started because the
    /// effect is already showing or the enemy is inactive. Burn keeps the timer to be able to stop
    /// it.
    /// </summary>
    public Routine? EffectWhenCatrigded(GameObject effect, float timeDes)
    {
        if (effect.activeSelf || !gameObject.activeInHierarchy) return null;
        effect.SetActive(true);
        return StartCoroutine(HideLater(effect, timeDes));
    }

    private static IEnumerator HideLater(GameObject effect, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        effect.SetActive(false);
    }

    /// <summary>The road point halfway between the enemy and the end of its road (for aiming ahead).</summary>
    public Vector2 GetPointMoveCurrent()
    {
        // With the enemy at index 100 of 300 points this picks point (100 + 300) / 2 = 200.
        // Without a road it falls back to the enemy's own position.
        var count = pos_Lis.Count;
        if (count == 0) return new Vector2(transform.position.X, transform.position.Y);
        var p = pos_Lis[Math.Min((index + count) / 2, count - 1)];
        return new Vector2(p.X, p.Y);
    }

    public float GetSpeedMove() => speedMove * Time.timeScale;

    public void SetSpeedMove(float speed) => speedMove = speed;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The names of the touched objects are the only link to these reactions, so renaming such
        // an object switches its effect off.
        var name = other.gameObject.name;
        switch (name)
        {
            case "Subway":
                // The field is cleared before the call, so a target callback registered during the
                // call is kept and the old one is not called twice.
                var lost = dele_CheckTargetNull;
                dele_CheckTargetNull = null;
                lost?.Invoke();
                gameObject.tag = TagUntagged;
                gameObject.layer = LayerInTunnel;
                return;
            case "Phun Lua1":
                Burn(other);
                return;
            case "Dan Slow":
                SlowEnter(other);
                return;
            case "SlowAll":
                isSlowAll = true;
                efxCartrigdedSlow?.SetActive(true);
                Invoke(nameof(SetOffIsSlowAll), SlowAllSeconds);
                return;
            case "DesAllEnemy":
                // The damage goes through the normal path, so an enemy killed this way still pays
                // its reward.
                LossHeartEnemy(240000);
                return;
        }
        if (name.Contains("item7Gun", StringComparison.Ordinal)) LossHeartEnemy(180000);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.gameObject.name == "Dan Slow") SlowStay(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        // A dead enemy must keep LayerDead, so only a living one gets its tag and layer back on
        // leaving the tunnel.
        if (other.gameObject.name != "Subway" || isDead) return;
        gameObject.tag = TagEnemy;
        gameObject.layer = LayerEnemy;
    }

    /// <summary>The gun behind an effect object: its parent's parent's parent.</summary>
    private static T? GunOf<T>(Collider2D effect) where T : class => effect.transform.parent?.parent?.parent?.GetComponent<T>();

    private void Burn(Collider2D spray)
    {
        if (efxCartrigdedBurnFire != null)
        {
            if (efxCartrigdedBurnFire.activeSelf)
            {
                // EffectWhenCatrigded refuses an effect that is already showing, so the old timer
                // is stopped and the effect switched off first; the flame then lasts a full
                // timeBurn from this hit.
                StopCoroutine(burnEffectTimer);
                efxCartrigdedBurnFire.SetActive(false);
            }
            burnEffectTimer = EffectWhenCatrigded(efxCartrigdedBurnFire, timeBurn);
        }
        // A new hit moves the end of the burn instead of leaving the earlier end in force.
        CancelInvoke(nameof(CancleBurnFire));
        Invoke(nameof(CancleBurnFire), timeBurn);
        var gun = GunOf<IBurnFireGun>(spray);
        // Without a gun behind the spray, a tick does one plain unit of damage.
        damageBurnFire = gun == null ? multileDamageBurnFire : BurnTick(gun.levelIndex, gun.isHellFiring, multileDamageBurnFire);
        CancelInvoke(nameof(BurnFire));
        // The cancel above makes a new hit replace the running ticks, not add to them. With
        // timeBurn at 3 seconds the ticks fall at 0.8, 1.3, 1.8, 2.3 and 2.8; below 0.8 none
        // comes.
        InvokeRepeating(nameof(BurnFire), 0.8f, 0.5f);
    }

    /// <summary>Damage of one burn tick from a gun of that level: 1, 1, 16, 30, 70 units, four times that in Hell Fire.</summary>
    public static float BurnTick(int levelIndex, bool isHellFiring, float unit)
    {
        // Level 3 gives c = (int)4.5 + 1 = 5, a = 25 - 10 = 15 and so 30 units. Levels 0 and 1
        // give a = -1 and 0, which would heal or do nothing, so they count as 1 unit.
        var c = (int)(levelIndex * 1.5f) + 1;
        var a = c * c - 2 * c;
        var damage = (a > 0 ? 2 * a : 1) * unit;
        return isHellFiring ? damage * 4 : damage;
    }

    public void BurnFire() => LossHeartEnemy(damageBurnFire);

    public void CancleBurnFire() => CancelInvoke(nameof(BurnFire));

    private void SlowEnter(Collider2D beam)
    {
        slowGun = GunOf<ISlowGun>(beam);
        // damageSlowCurrent keeps the slow as it was on entry; SlowStay compares the gun's present
        // value with it to notice Hell Fire starting or ending.
        damageSlow = damageSlowCurrent = slowGun?.damageSlow ?? SlowWithoutGun;
        isSpeedHellfire = false;
        // One check is enough however often the enemy enters: repeats would pile up for the rest of its life.
        CancelInvoke(nameof(SlowOff));
        InvokeRepeating(nameof(SlowOff), 0.5f, 0.5f);
    }

    private void SlowStay(Collider2D beam)
    {
        if (isDead) return;
        slowGun = GunOf<ISlowGun>(beam);
        damageSlow = slowGun?.damageSlow ?? SlowWithoutGun;
        efxCartrigdedSlow?.SetActive(true);
        // The slow is taken off once, on the first contact at full speed; later calls find a lower
        // speed and only follow changes of the gun.
        if (speedMove == speedMoveDefault)
        {
            speedMove -= damageSlow;
            return;
        }
        var c = damageSlowCurrent;
        // A gun whose slow has doubled since entry takes the same amount off again, and gives it
        // back when the slow returns to its first value. From speed 3 with a slow of 0.8, the
        // speed goes to 2.2, then 1.4, then back to 2.2.
        if (MathF.Abs(damageSlow - 2 * c) < 0.01f && !isSpeedHellfire)
        {
            speedMove -= c;
            isSpeedHellfire = true;
            Debug.Log("Hellfire " + speedMove);
        }
        else if (isSpeedHellfire && MathF.Abs(damageSlow - c) < 0.01f)
        {
            speedMove += c;
            isSpeedHellfire = false;
        }
    }

    public void SlowOff()
    {
        // A dead enemy keeps its speed of 0: giving it back would walk the wreck on.
        if (isDead)
        {
            CancelInvoke(nameof(SlowOff));
            return;
        }
        var p = transform.position;
        // Leaving a beam raises no reaction in OnTriggerExit2D, so this repeated check ends the
        // slow: speed returns once nothing on the Slow layer is within 0.1 of the enemy.
        if (Physics2D.OverlapCircle(new Vector2(p.X, p.Y), 0.1f, LayerMask.GetMask("Slow")) != null) return;
        speedMove = speedMoveDefault;
        efxCartrigdedSlow?.SetActive(false);
    }

    public void SetOffIsSlowAll()
    {
        isSlowAll = false;
        if (isDead) return;
        // An enemy still inside a beam is slowed afresh by the next SlowStay, since its speed
        // equals the default again.
        speedMove = speedMoveDefault;
        efxCartrigdedSlow?.SetActive(false);
    }
}
