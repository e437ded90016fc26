/*
 * Checks the slowing beam: how much speed it takes from an enemy, how it is put away when the
 * target is lost, and that its periodic check runs only once. An enemy's speed is its default less
 * the gun's damageSlow, and the beam costs it no heart. Each test waits for isLaze, which tells
 * that the beam is on.
 */
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class FireCrackerSlowTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_enemy_in_the_beam_loses_the_guns_slow_and_twice_that_during_Hell_Fire()
    {
        var gun = KindGuns.Place<FireCrackerSlow>(rig, 2);
        var enemy = rig.Enemy(1, 0, 1e7f);
        rig.battle.RunUntilTrue(() => gun.isLaze, 200);
        rig.battle.Seconds(0.2f);

        // The beam sits three levels below the gun, so the enemy finds the gun's own value (not the 0.86 without one).
        Assert.Equal(0.8f, gun.damageSlow);
        Assert.Equal(enemy.speedMoveDefault - 0.8f, enemy.speedMove, 4);

        gun.hellFire = 100;
        gun.HellFire();
        // Hell Fire doubles the slow from 0.8 to 1.6, and the wait is long enough for a check to
        // pass the new value on.
        rig.battle.Seconds(0.6f);

        Assert.Equal(1.6f, gun.damageSlow);
        Assert.Equal(enemy.speedMoveDefault - 1.6f, enemy.speedMove, 4);
        Assert.Equal(1e7f, enemy.heart);
    }

    [Fact]
    public void Without_its_target_the_beam_is_left_behind_and_hidden_by_the_next_check_and_the_enemy_recovers()
    {
        var gun = KindGuns.Place<FireCrackerSlow>(rig, 2);
        var enemy = rig.Enemy(1, 0, 1e7f);
        rig.battle.RunUntilTrue(() => gun.isLaze, 200);
        rig.battle.Seconds(0.2f);

        gun.targetToFire = null;
        // The enemy is also moved out of the beam, so the gun does not lock on it again and its
        // speed can recover.
        enemy.transform.position = new System.Numerics.Vector3(0, 5, 0);
        rig.battle.Step();
        Assert.Null(gun.objCartrigde!.transform.parent);
        rig.battle.Seconds(0.6f);

        Assert.False(gun.objCartrigde.activeSelf);
        Assert.Equal(enemy.speedMoveDefault, enemy.speedMove);
    }

    [Fact]
    public void Switching_the_beam_on_again_keeps_a_single_check()
    {
        var gun = KindGuns.Place<FireCrackerSlow>(rig, 2);
        rig.Enemy(1, 0, 1e7f);
        rig.battle.RunUntilTrue(() => gun.isLaze, 200);
        rig.battle.Step(5);
        gun.Fire();

        // Each check refreshes the slow value; checks piled up by the second switch-on would do it four times a second.
        var checks = 0;
        for (var i = 0; i < 50; i++)
        {
            // The -1 is a marker that only a check overwrites. Over 50 steps, one second, a single
            // check running twice a second replaces it 2 or 3 times.
            gun.damageSlow = -1;
            rig.battle.Step();
            if (gun.damageSlow > 0) checks++;
        }
        Assert.InRange(checks, 2, 3);
    }
}
