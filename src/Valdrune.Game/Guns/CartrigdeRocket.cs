using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Guns;

/// <summary>
/// A homing rocket of a ROCKET gun's pool (a child of the gun). It chases its target, turns to the nearest
/// living enemy near the spot where the target was last seen when the target dies, hits one enemy and goes
/// back to the gun hidden.
/// </summary>
public class CartrigdeRocket : Behaviour
{
    /// <summary>Closer than this to the target's position counts as a hit.</summary>
    public const float HitDistance = 0.068f;
    /// <summary>Health at or below this is no target any more.</summary>
    public const float AliveAbove = 0.001f;
    /// <summary>How far from the last seen target position a rocket looks for another.</summary>
    public const float RetargetRadius = 10f;
    private const float TrailBackSeconds = 0.3f;

    /// <summary>World units per second (set by the launcher).</summary>
    public float speedMove;
    public float damage;
    public GameObject? targetObject;
    public AudioClip? clip;
    public int nameLayerEnemy;
    public Vector3 targetDiedPosition;
    /// <summary>Factor of the smooth turn after a re-target.</summary>
    public float speedRotation = 10f;
    public bool isSmootRotaTarget;
    /// <summary>The trail; the first child, found when first needed.</summary>
    public GameObject? objChild;

    [NotCopied] private readonly List<Collider2D> found = new();
    [NotCopied] private Dele_CheckTargetNull? lostCallback;
    [NotCopied] private GameObject? cachedTargetObject;
    [NotCopied] private Enemy? cachedTarget;

    protected override void Start()
    {
        isSmootRotaTarget = false;
        nameLayerEnemy = LayerMask.GetMask("Enemy");
    }

    protected override void Update()
    {
        var target = EnemyOf(targetObject);
        if (target != null && target.heart > AliveAbove)
        {
            MoveToTarget(target.transform);
            target.dele_CheckTargetNull = lostCallback ??= TargetNull;
            if (Distance2D(transform.position, target.transform.position) >= HitDistance) return;
            SoundManager.Instance?.PlaySingle(clip, true);
            target.LossHeartEnemy(damage);
            target.EffectWhenCatrigded(1);
            DestroyThis();
            return;
        }
        targetObject = ChoseTartgetNearest(targetDiedPosition);
        if (targetObject != null && targetObject.activeInHierarchy) return;
        DestroyThis();
    }

    /// <summary>Flies on along its own heading, then turns towards the target: at once, or smoothly after a re-target.</summary>
    private void MoveToTarget(Transform target)
    {
        targetDiedPosition = target.position;
        transform.position += transform.up * (speedMove * Time.deltaTime);
        var a = GetAnglePlugin.Heading(transform.position, target.position) - 90f;
        if (!isSmootRotaTarget)
        {
            transform.angle = a;
            return;
        }
        transform.angle = GetAnglePlugin.SlerpAngle(transform.angle, a, Time.deltaTime * speedRotation);
        if (MathF.Abs(ParentFireCreacker.DeltaAngle(transform.angle, a)) < 1f) isSmootRotaTarget = false;
    }

    /// <summary>The target went into a tunnel (handed to the target enemy).</summary>
    public void TargetNull() => targetObject = null;

    /// <summary>The nearest living enemy within <see cref="RetargetRadius"/> of <paramref name="origin"/>; the first found wins a tie.</summary>
    public GameObject? ChoseTartgetNearest(Vector3 origin)
    {
        isSmootRotaTarget = true;
        EnemySearch.OverlapCircleNonAlloc(new Vector2(origin.X, origin.Y), RetargetRadius, found, nameLayerEnemy);
        Enemy? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in found)
        {
            var e = c.GetComponent<Enemy>();
            if (e == null || e.heart <= AliveAbove) continue;
            var d = Distance2D(origin, c.transform.position);
            if (d >= bestDistance) continue;
            best = e;
            bestDistance = d;
        }
        return best?.gameObject;
    }

    /// <summary>Back to the gun, hidden; the trail stays behind a moment and rejoins later.</summary>
    public void DestroyThis()
    {
        isSmootRotaTarget = false;
        if (objChild == null && transform.childCount > 0) objChild = transform.GetChild(0).gameObject;
        objChild?.transform.SetParent(null);
        Invoke(nameof(PosChild), TrailBackSeconds);
        if (transform.parent != null) transform.position = transform.parent.position;
        gameObject.SetActive(false);
    }

    public void PosChild()
    {
        if (objChild == null) return;
        objChild.transform.SetParent(transform);
        objChild.transform.localPosition = Vector3.Zero;
        objChild.SetActive(true);
    }

    private Enemy? EnemyOf(GameObject? go)
    {
        if (go == null) return null;
        if (!ReferenceEquals(go, cachedTargetObject))
        {
            cachedTargetObject = go;
            cachedTarget = go.GetComponent<Enemy>();
        }
        return cachedTarget;
    }

    protected static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
