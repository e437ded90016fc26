/*
 * Exercises the lightning gun's main ray and the chain that jumps from its target to nearby
 * enemies. Gun places one with a chosen ray count and chain reach, and Column puts the target at
 * (1, 0) with others around it. The tests then step until damage shows and read hearts and
 * rayLight, where index 0 is the main ray and the rest are chain rays.
 */
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class FireCrackerLightningTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// All five levels get the same numbers, so the result does not depend on the gun's level.
    /// </summary>
    private FireCrackerLightning Gun(int rays, float reach) =>
        KindGuns.Place<FireCrackerLightning>(rig, 6, setup: g =>
        {
            g.numberCartrigdeLightEachLevel = [rays, rays, rays, rays, rays];
            g.sphereCartrideLight = [reach, reach, reach, reach, reach];
        });

    /// <summary>The target at (1, 0), nearest to the gun at the origin, and others around it.</summary>
    private (Enemy target, Enemy[] others) Column(params (float x, float y)[] around)
    {
        var target = rig.Enemy(1, 0, 1e7f);
        return (target, around.Select(p => rig.Enemy(p.x, p.y, 1e7f)).ToArray());
    }

    /// <summary>
    /// These lie 0.5, 0.5 and 0.4 from the target, within a reach of 1, yet farther from the gun
    /// than the target is, so the gun keeps aiming at (1, 0).
    /// </summary>
    private static readonly (float, float)[] ThreeAround = [(1, 0.5f), (1, -0.5f), (1.4f, 0)];

    /// <summary>
    /// The main ray uses up one of the count, so 3 rays chain to 2 enemies. Ten rays still chain to
    /// 3, because no more stand there.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(10, 3)]
    public void Each_tick_hits_the_target_and_up_to_one_enemy_less_than_the_ray_count_around_it(int rays, int chained)
    {
        var gun = Gun(rays, 1f);
        var (target, others) = Column(ThreeAround);
        rig.battle.RunUntilTrue(() => target.heart < 1e7f, 200);
        rig.battle.Seconds(0.5f);

        var tick = gun.damagePerLevel[0];
        // The lost heart divided by the damage of one tick gives the number of ticks. Near 1e7 a
        // float can only hold whole numbers, so the comparison below rounds to 0 decimals.
        var ticks = (1e7f - target.heart) / tick;
        Assert.Equal(chained, others.Count(o => o.heart < 1e7f));
        // A chained enemy is hit once in every tick that hits the target.
        Assert.All(others.Where(o => o.heart < 1e7f), o => Assert.Equal(ticks, (1e7f - o.heart) / tick, 0));
        Assert.Equal(chained, gun.rayLight.Skip(1).Count(r => r != null && r.activeSelf));
    }

    [Fact]
    public void An_enemy_more_than_2_4_from_the_target_breaks_the_chain_and_hides_the_chain_rays()
    {
        var gun = Gun(4, 3f);
        // The far one comes first in the search, so the nearer one behind it is never reached.
        var (target, others) = Column((1, 2.5f), (1, 0.5f));
        rig.battle.RunUntilTrue(() => target.heart < 1e7f, 200);
        rig.battle.Seconds(0.3f);

        Assert.All(others, o => Assert.Equal(1e7f, o.heart));
        Assert.All(gun.rayLight.Skip(1), r => Assert.True(r == null || !r.activeSelf));
        Assert.Empty(gun.listEnemy);
    }

    [Fact]
    public void When_nobody_is_left_around_the_target_the_chain_rays_are_hidden()
    {
        var gun = Gun(3, 1f);
        var (target, others) = Column((1, 0.5f));
        rig.battle.RunUntilTrue(() => others[0].heart < 1e7f, 200);
        Assert.True(gun.rayLight[1]!.activeSelf);

        // The target stays in place, so the main ray must keep showing while the chain ray goes.
        others[0].gameObject.SetActive(false);
        rig.battle.Seconds(0.1f);

        Assert.False(gun.rayLight[1]!.activeSelf);
        Assert.True(gun.rayLight[0]!.activeSelf);
    }

    [Fact]
    public void Losing_the_target_puts_every_ray_back_hidden_and_stops_the_repeat()
    {
        var gun = Gun(3, 1f);
        var (target, others) = Column((1, 0.5f));
        rig.battle.RunUntilTrue(() => others[0].heart < 1e7f, 200);

        target.gameObject.SetActive(false);
        // The neighbour is hidden as well, or the gun could take it as its next target and keep
        // firing.
        others[0].gameObject.SetActive(false);
        rig.battle.Seconds(0.1f);

        Assert.All(gun.rayLight.Where(r => r != null), r =>
        {
            Assert.False(r!.activeSelf);
            Assert.Same(gun.objCartrigde!.transform, r.transform.parent);
        });
        Assert.False(gun.IsInvoking("FireRepeat"));
    }

    [Fact]
    public void The_main_ray_points_from_the_muzzle_to_the_target_and_reaches_it()
    {
        var gun = Gun(1, 1f);
        var (target, _) = Column();
        rig.battle.RunUntilTrue(() => target.heart < 1e7f, 200);

        var ray = gun.rayLight[0]!.transform;
        // The tip of the ray is its position plus its up direction times the stretched length:
        // heightCartrigde is the length at scale 1, and localScale.Y multiplies it.
        var reach = ray.position + ray.up * ray.localScale.Y * gun.heightCartrigde;
        Assert.Equal(target.transform.position.X, reach.X, 2);
        Assert.Equal(target.transform.position.Y, reach.Y, 2);
    }
}
