/*
 * Checks that a burning enemy takes its tick from the gun that owns the flame, for the gun's
 * upgrade level and Hell Fire state. Each case upgrades, optionally starts Hell Fire, then lets
 * the flame reach an enemy and compares its damageBurnFire with Enemy.BurnTick.
 */
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class FireCrackerBurnFireTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void An_enemy_in_the_flame_burns_by_the_guns_level_and_Hell_Fire(int upgrades, bool hellFire)
    {
        var gun = KindGuns.Place<FireCrackerBurnFire>(rig, 5);
        for (var i = 0; i < upgrades; i++)
        {
            gun.UpLevel();
            // Each upgrade has to finish before the next one is asked for.
            rig.battle.RunUntilTrue(() => !gun.isUpleveling, 200);
        }
        if (hellFire)
        {
            gun.hellFire = 100;
            gun.HellFire();
        }
        var enemy = rig.Enemy(1, 0, 1e7f);
        rig.battle.RunUntilTrue(() => gun.isLaze, 200);
        rig.battle.Seconds(0.1f);

        // The flame part sits three levels below the gun, so the enemy finds the gun behind it.
        Assert.Equal(Enemy.BurnTick(upgrades, hellFire, enemy.multileDamageBurnFire), enemy.damageBurnFire);
        // The flame hangs on the rotating part of the current level, so two upgrades put it under
        // index 2.
        Assert.Same(gun.fireCreackerRotat[upgrades]!.transform, gun.objCartrigde!.transform.parent);
    }
}
