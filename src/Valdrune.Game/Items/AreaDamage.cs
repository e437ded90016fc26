using System.Numerics;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Items;

/// <summary>Damage to every enemy collider on a layer within a circle: the blasts of the items.</summary>
public static class AreaDamage
{
    /// <summary>Fills <paramref name="hit"/> with the colliders found and hurts their enemies.</summary>
    public static void Hit(Vector3 centre, float radius, int layerEnemy, float damage, List<Collider2D> hit)
    {
        Physics2D.OverlapCircleNonAlloc(new Vector2(centre.X, centre.Y), radius, hit, layerEnemy);
        foreach (var c in hit) c.GetComponent<Enemy>()?.LossHeartEnemy(damage);
    }
}
