using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Items;

/// <summary>
/// The pedestal's blade on its tour: it flies to every enemy on the field that is moving, in spawn order (the
/// list read again at every stop), cuts each it reaches for <see cref="damage"/>, then flies home.
/// </summary>
public sealed class Item8Gun : Behaviour
{
    private const float Arrived = 0.1f;

    public Item8Pedestal? item8PesdestalScript;
    public float damage = ItemTuning.BladeDamage;
    /// <summary>World units a frame.</summary>
    public float speedMove = ItemTuning.BladeSpeed;
    public Transform? objParentEnemy;
    /// <summary>The enemies cut on the last tour, for whoever watches it.</summary>
    [NotCopied] public List<Enemy> cut = new();

    public void ActionGun()
    {
        objParentEnemy = EnemyMoveController.Instance?.GetObjParentEnemy();
        StopAllCoroutines();
        StartCoroutine(MoveCutEnemy());
    }

    private IEnumerator MoveCutEnemy()
    {
        cut.Clear();
        for (var i = 0; objParentEnemy != null && i < objParentEnemy.childCount; i++)
        {
            var stop = objParentEnemy.GetChild(i);
            if (stop.GetComponent<Enemy>() is not { isMoving: true } enemy) continue;
            while (stop != null && stop.gameObject.activeInHierarchy && Vector3.Distance(transform.position, stop.position) > Arrived)
            {
                transform.position = Item8Pedestal.Step(transform.position, stop.position, speedMove * Time.timeScale);
                yield return null;
            }
            if (stop == null || !stop.gameObject.activeInHierarchy) continue;
            enemy.LossHeartEnemy(damage);
            cut.Add(enemy);
        }
        var home = item8PesdestalScript != null ? item8PesdestalScript.transform : transform.parent?.parent;
        while (home != null && Vector3.Distance(transform.position, home.position) > Arrived)
        {
            transform.position = Item8Pedestal.Step(transform.position, home.position, speedMove * Time.timeScale);
            yield return null;
        }
        GunFinish();
    }

    private void GunFinish()
    {
        if (item8PesdestalScript == null) return;
        transform.SetParent(item8PesdestalScript.transform);
        transform.position = item8PesdestalScript.transform.position;
        item8PesdestalScript.WhenGunFinish();
    }
}
