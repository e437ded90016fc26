using Valdrune.Engine.Core;

namespace Valdrune.Game.Guns;

/// <summary>ROCKET: bursts of homing rockets from the gun's own pool; each flies and hits on its own.</summary>
public sealed class FireCrackerRocket : FireStraight
{
    /// <summary>The gun's pool of rocket projectiles (children of the gun).</summary>
    public GameObject?[] cartrigdeObject = [];
    /// <summary>Projectile speed in world units per second.</summary>
    public float speedMoveCartrigde = 1.2468f;
    /// <summary>The projectile launched last.</summary>
    public GameObject? cartridge;

    public FireCrackerRocket() => indexFC = 4;

    /// <summary>Launches the first idle rocket; with all but the last in flight, the last one is sent again wherever it is.</summary>
    public override void Fire()
    {
        base.Fire();
        if (!CheckEnemy() || cartrigdeObject.Length == 0)
        {
            OnOffAnimationGun("Off");
            return;
        }
        cartridge = cartrigdeObject[^1];
        for (var i = 0; i < cartrigdeObject.Length - 1; i++)
        {
            var c = cartrigdeObject[i];
            if (c == null || c.activeSelf) continue;
            cartridge = c;
            break;
        }
        var rocket = cartridge?.GetComponent<CartrigdeRocket>();
        if (cartridge == null || rocket == null) return;
        rocket.damage = damagePerLevel[levelIndex];
        rocket.targetObject = targetToFire;
        rocket.speedMove = speedMoveCartrigde;
        cartridge.SetActive(true);
    }
}
