using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Items;

/// <summary>The mine: the first enemy to touch it loses <see cref="damage"/>, and the mine is gone.</summary>
public sealed class Item1 : Behaviour
{
    public float damage = ItemTuning.MineDamage;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf || !other.gameObject.CompareTag(Enemy.TagEnemy)) return;
        other.GetComponent<Enemy>()?.LossHeartEnemy(damage);
        gameObject.SetActive(false);
    }
}
