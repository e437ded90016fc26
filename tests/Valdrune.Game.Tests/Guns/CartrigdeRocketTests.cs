/*
 * Follows a homing rocket from its launcher to a hit, a new target or an early retirement. The
 * constructor puts the launcher at (-2, 0) and builds one rocket under it. Launch then arms the
 * rocket and switches it on, and the tests step the battle while they watch the rocket, its trail
 * and the enemies' hearts.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class CartrigdeRocketTests : IDisposable
{
    private readonly GunRig rig = new();
    private readonly GameObject launcher = new("Launcher");
    private readonly CartrigdeRocket rocket;

    public CartrigdeRocketTests()
    {
        launcher.transform.position = new Vector3(-2, 0, 0);
        rocket = GunTemplates.Rocket(launcher.transform, 0);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The target, damage and speed are written while the rocket is still off, because activating
    /// it begins the flight.
    /// </summary>
    private void Launch(Enemy target, float damage = 30, float speed = 2.5f)
    {
        rocket.damage = damage;
        rocket.targetObject = target.gameObject;
        rocket.speedMove = speed;
        rocket.gameObject.SetActive(true);
    }

    [Fact]
    public void A_rocket_hits_once_closer_than_0_068_then_goes_back_to_the_gun_hidden()
    {
        var target = rig.Enemy(0, 0, 100);
        Launch(target);
        var hitAt = -1;
        for (var frame = 0; frame < 200 && hitAt < 0; frame++)
        {
            // Measured before the step, so when the heart drops this is the distance from which
            // the hitting step set out.
            var before = Vector2.Distance(new Vector2(rocket.transform.position.X, rocket.transform.position.Y), Vector2.Zero);
            rig.battle.Step();
            if (target.heart < 100)
            {
                hitAt = frame;
                // At speed 2.5 a step of 0.02 s covers 0.05. The rocket had not hit a step
                // earlier, so it was at least HitDistance away and at most one step more; 0.001
                // allows for rounding.
                Assert.InRange(before, CartrigdeRocket.HitDistance, CartrigdeRocket.HitDistance + 0.05f + 0.001f);
            }
        }
        Assert.Equal(70, target.heart);
        Assert.False(rocket.gameObject.activeSelf);
        Assert.Equal(launcher.transform.position, rocket.transform.position);
        // Another second at 70 shows that the retired rocket does not strike again.
        rig.battle.Seconds(1);
        Assert.Equal(70, target.heart);
    }

    [Fact]
    public void The_trail_stays_behind_when_the_rocket_retires_and_rejoins_it_after_0_3_s()
    {
        // Only 0.1 from the launcher, so the rocket retires within a few frames.
        var target = rig.Enemy(-1.9f, 0, 100);
        Launch(target);
        rig.battle.host.RunUntil(() => !rocket.gameObject.activeSelf, 100);
        var trail = rocket.objChild!;
        Assert.Null(trail.transform.parent);
        rig.battle.Seconds(0.32f);
        Assert.Same(rocket.transform, trail.transform.parent);
        Assert.Equal(Vector3.Zero, trail.transform.localPosition);
    }

    [Fact]
    public void A_rocket_whose_target_dies_turns_to_the_nearest_living_enemy_near_where_it_was_last_seen()
    {
        // Measured from the target's last place, the dead enemy is 1 away, near is 3 and far is 8.
        // The closest one has no heart left, so the choice falls on near.
        var target = rig.Enemy(2, 0, 100);
        var far = rig.Enemy(2, 8, 100);
        var near = rig.Enemy(2, -3, 100);
        var dead = rig.Enemy(2, -1, 100);
        dead.heart = 0;
        Launch(target);
        rig.battle.Step(10);
        target.LossHeartEnemy(1000);
        rig.battle.Step();
        Assert.Same(near.gameObject, rocket.targetObject);
        Assert.True(rocket.isSmootRotaTarget);
        Assert.True(rig.battle.host.RunUntil(() => near.heart < 100, 500));
        Assert.Equal(70, near.heart);
        Assert.Equal(100, far.heart);
        // The flag is set while the rocket turns to its new target and is cleared again once it
        // has hit.
        Assert.False(rocket.isSmootRotaTarget);
    }

    [Fact]
    public void With_no_living_enemy_within_10_units_the_rocket_retires_without_damage()
    {
        var target = rig.Enemy(2, 0, 100);
        // This enemy is alive but 10.5 from where the target dies, just beyond the search range of
        // 10.
        var faraway = rig.Enemy(2, 10.5f, 100);
        Launch(target);
        rig.battle.Step(5);
        target.LossHeartEnemy(1000);
        rig.battle.Step();
        Assert.False(rocket.gameObject.activeSelf);
        Assert.False(rocket.isSmootRotaTarget);
        Assert.Equal(100, faraway.heart);
    }

    [Fact]
    public void A_target_going_into_a_tunnel_makes_the_rocket_look_again()
    {
        var target = rig.Enemy(2, 0, 100);
        var other = rig.Enemy(2, 2, 100);
        Launch(target);
        rig.battle.Step(3);
        Assert.NotNull(target.dele_CheckTargetNull);
        // Called by hand in place of the enemy's own tunnel entry. The rocket hooks this delegate
        // during flight, and the new search has happened by the end of the next step, after the
        // layer has changed.
        target.dele_CheckTargetNull!();
        // The enemy in the tunnel is off the enemy layer, so only the other one is found.
        target.gameObject.layer = Enemy.LayerInTunnel;
        rig.battle.Step();
        Assert.Same(other.gameObject, rocket.targetObject);
    }
}
