using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Guns;

/// <summary>
/// LIGHTNING: every 0.05 s a main ray hits the target and further rays jump from the target to enemies around
/// it, up to the level's ray count; a chain breaks at an enemy more than 2.4 units from the target.
/// </summary>
public sealed class FireCrackerLightning : FireLaze
{
    public const int RaySlots = 10;
    /// <summary>A chained enemy farther than this from the target breaks the chain.</summary>
    public const float ChainBreak = 2.4f;
    private const float Tick = 0.05f;
    private const float AliveAbove = 0.01f;

    /// <summary>Rays per level, the main ray included (at most <see cref="RaySlots"/>).</summary>
    public int[] numberCartrigdeLightEachLevel = new int[Levels];
    /// <summary>Radius of the search for further enemies around the target, per level.</summary>
    public float[] sphereCartrideLight = new float[Levels];
    public int nameLayerEnemy;
    /// <summary>Ray slots, filled from the ray object's children as they are first needed; slot 0 is the main ray.</summary>
    public GameObject?[] rayLight = new GameObject?[RaySlots];
    /// <summary>The other enemies found around the target by the last search.</summary>
    public List<Collider2D> listEnemy = new();

    public FireCrackerLightning() => indexFC = 6;

    public override void Fire()
    {
        nameLayerEnemy = LayerMask.GetMask("Enemy");
        base.Fire();
        cartridge = objCartrigde;
        var barrel = CurrentBarrel;
        if (cartridge == null || barrel == null) return;
        cartridge.SetActive(true);
        RotationObj(false, barrel);
        PlayLoop();
        Repeat(nameof(FireRepeat), 0f, Tick);
    }

    /// <summary>Called by name every 0.05 s: the main ray and the chain, or everything switched off.</summary>
    public void FireRepeat()
    {
        var target = targetToFire;
        if (!KeepsFiring || cartridge == null || target == null)
        {
            StopFiring();
            return;
        }
        KeepLoopSounding();
        var main = Slot(0);
        if (main == null) return;
        // The main ray leaves from the muzzle even when the gun rides a moving land spot.
        main.transform.position = cartridge.transform.position;
        RotationScaleFlowTarget(main, target);
        main.SetActive(true);
        LossHeartTarget(damagePerLevel[levelIndex], target);
        if (targetToFire == null)
        {
            StopFiring();
            return;
        }

        listEnemy.Clear();
        var p = target.transform.position;
        EnemySearch.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), sphereCartrideLight[levelIndex], listEnemy, nameLayerEnemy);
        if (listEnemy.Count <= 1)
        {
            // Nobody to jump to: the rays of an earlier chain must not hang in the air where it was.
            HideChainRays(1);
            return;
        }
        for (var i = 0; i < listEnemy.Count; i++)
        {
            if (listEnemy[i].gameObject != target) continue;
            listEnemy.RemoveAt(i);
            break;
        }
        Chain(target);
    }

    private void Chain(GameObject target)
    {
        if (!target.activeInHierarchy)
        {
            StopFiring();
            return;
        }
        var rays = Math.Min(numberCartrigdeLightEachLevel[levelIndex], RaySlots);
        var k = 1;
        for (; k < rays && k <= listEnemy.Count; k++)
        {
            var c = listEnemy[k - 1];
            var enemy = c != null ? c.GetComponent<Enemy>() : null;
            if (enemy == null || !c!.gameObject.activeInHierarchy || enemy.heart < AliveAbove || DistanceBetween(c.gameObject, target) > ChainBreak)
            {
                BreakChain();
                return;
            }
            var ray = Slot(k);
            if (ray == null) break;
            ray.transform.position = target.transform.position;
            RotationScaleFlowTarget(ray, c.gameObject);
            ray.SetActive(true);
            LossHeartTarget(damagePerLevel[levelIndex], c.gameObject);
            if (enemy.heart < AliveAbove || DistanceBetween(c.gameObject, target) > ChainBreak)
            {
                BreakChain();
                return;
            }
        }
        HideChainRays(k);
    }

    /// <summary>The ray of slot k; an empty slot takes the next ray of the ray object not yet in a slot, detached so it stays where it is put.</summary>
    private GameObject? Slot(int k)
    {
        var ray = rayLight[k];
        if (ray != null || cartridge == null) return ray;
        foreach (var child in cartridge.transform.Children)
        {
            if (Array.IndexOf(rayLight, child.gameObject) >= 0) continue;
            ray = child.gameObject;
            break;
        }
        if (ray == null) return null;
        ray.transform.localPosition = Vector3.Zero;
        ray.transform.SetParent(null);
        rayLight[k] = ray;
        return ray;
    }

    private void BreakChain()
    {
        HideChainRays(1);
        listEnemy.Clear();
    }

    /// <summary>
    /// Hides the chain rays from slot <paramref name="first"/> on, where they are. A tick ends with exactly the
    /// rays of its own chain shown; rays it reuses are never hidden and shown again within the tick, nor moved
    /// under the ray object and out again every 0.05 s. They go back under it when the gun stops.
    /// </summary>
    private void HideChainRays(int first)
    {
        for (var k = first; k < RaySlots; k++) rayLight[k]?.SetActive(false);
    }

    private void ReturnRay(int k)
    {
        var ray = rayLight[k];
        if (ray == null || cartridge == null) return;
        ray.SetActive(false);
        if (ray.transform.parent == cartridge.transform) return;
        ray.transform.SetParent(cartridge.transform, false);
        ray.transform.localPosition = Vector3.Zero;
    }

    private void StopFiring()
    {
        StopLoop();
        OnOffAnimationGun("Off");
        for (var k = 0; k < RaySlots; k++) ReturnRay(k);
        CancelInvoke(nameof(FireRepeat));
    }

    private static float DistanceBetween(GameObject a, GameObject b)
    {
        var p = a.transform.position;
        var q = b.transform.position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y));
    }

    protected override AudioSource? LoopChannel(SoundManager sounds) => sounds.sourceLoopLight;

    protected override void PlayLoop() => SoundManager.Instance?.PlayLightLoop(clipFire, fireCrackerIndex);

    protected override void StopLoop() => SoundManager.Instance?.StopLightLoop(clipFire, fireCrackerIndex);
}
