using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Guns;

// Every field gun's target upkeep: the search by rule, turning the barrel, damage and the range circle.
public abstract partial class ParentFireCreacker
{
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
}
