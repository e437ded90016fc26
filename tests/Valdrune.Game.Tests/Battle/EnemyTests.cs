/*
 * Checks a single enemy from release to death: scaled health, steps along the road, hits, burns,
 * slows, freezes, tunnels and what reaching the end costs. BattleFixture.Released supplies an
 * enemy on a road, and the tests then step the host and read the enemy's public fields. Weapon
 * effects are trigger colliders made by EffectOnGun; the enemy reacts to the effect's name or
 * layer and takes its strength from a gun further up the hierarchy. BurnGun and SlowGun stand in
 * for those guns, with strengths a test can change while an effect is in contact. Timed behaviour
 * is checked just before and just after its limit.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public sealed class EnemyTests
{
    /// <summary>
    /// The factor depends on both map and difficulty: difficulty 3 triples health on map 11 but
    /// only doubles it on map 50, and map 12 already adds a fifth at difficulty 1.
    /// </summary>
    [Theory]
    [InlineData(30, 3, 100f, 300)]
    [InlineData(50, 2, 100f, 150)]
    [InlineData(50, 3, 100f, 200)]
    [InlineData(1, 1, 10.9f, 10)]
    [InlineData(11, 3, 100f, 300)]
    [InlineData(12, 1, 100f, 120)]
    [InlineData(23, 2, 100f, 144)]
    [InlineData(24, 2, 100f, 225)]
    [InlineData(39, 1, 100f, 150)]
    [InlineData(40, 2, 100f, 300)]
    public void Health_scales_by_map_and_difficulty_and_is_truncated(int map, int level, float heart, int expected)
    {
        // ScaledHeart itself may return a fraction; the cast cuts 10.9 down to 10 rather than
        // rounding it to 11.
        Assert.Equal(expected, (int)Enemy.ScaledHeart(heart, map, level, GameData.GetMapBouseIndex()));
    }

    [Fact]
    public void A_released_enemy_takes_its_scaled_whole_health_as_its_maximum()
    {
        using var h = new BattleHost();
        BattleFixture.Battle(null, map: 12);
        // Set before the release, because the enemy takes its scaled health then. A factor of
        // 1.44, which the table above shows for map 23 at this difficulty, turns 10.9 into 15.696,
        // cut to 15.
        GameData.levelKcoin = 2;

        var enemy = BattleFixture.Released(h, heart: 10.9f);

        Assert.Equal(15f, enemy.heart);
        Assert.Equal(15f, enemy.heartMax);
        Assert.Equal(6f, enemy.speedMoveDefault);
    }

    /// <summary>Road points advanced per step, over the first steps after setting off.</summary>
    private static List<int> Steps(BattleHost h, Enemy enemy, int frames)
    {
        var seen = new List<int> { enemy.index };
        for (var i = 0; i < frames; i++)
        {
            h.Step();
            // An enemy does not advance in every frame, so unchanged indices are skipped and only
            // real advances are compared.
            if (enemy.index != seen[^1]) seen.Add(enemy.index);
        }
        return seen.Zip(seen.Skip(1), (a, b) => b - a).ToList();
    }

    /// <summary>
    /// Speed 5 gives 5 * 1.268 / 2.3 = 2.76, cut to 2, and at double time scale 5.51, cut to 5.
    /// Speed 1 gives 0.55, which would cut to 0 and is raised to one point.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 2)]
    [InlineData(5f, 2f, 5)]
    [InlineData(6f, 1f, 3)]
    [InlineData(1f, 1f, 1)]
    public void The_step_is_speed_times_time_scale_times_1_268_over_2_3_and_at_least_one_point(float speed, float scale, int step)
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, speed: speed);
        Time.timeScale = scale;

        var steps = Steps(h, enemy, 20);

        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.Equal(step, s));
        // The enemy stands exactly on a road point, not between two.
        Assert.Equal(enemy.pos_Lis[enemy.index], enemy.transform.position);
    }

    [Theory]
    [InlineData(5f, 0)]
    [InlineData(1f, 1)]
    public void A_frozen_enemy_stays_put_unless_its_step_truncates_to_0_then_its_index_creeps(float speed, int creep)
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, speed: speed);
        h.Step(4);
        enemy.isSlowAll = true;
        // The step under way when the freeze came still ends with its advance.
        h.Step(3);
        var where = enemy.transform.position;
        var before = enemy.index;

        h.Step(20);

        // An advance falls on about every second frame, so 20 frames move a creeping index by 10
        // or 11. With creep 0 the range shrinks to exactly 0.
        Assert.InRange(enemy.index - before, 10 * creep, 11 * creep);
        Assert.Equal(where, enemy.transform.position);
    }

    [Fact]
    public void Two_hits_in_one_frame_kill_once_and_pay_once()
    {
        using var h = new BattleHost();
        var battle = BattleFixture.Battle(null);
        var enemy = BattleFixture.Released(h, heart: 50);
        var parent = new GameObject("EnemyObjects").transform;
        enemy.transform.SetParent(parent);
        var money = battle.controller.money;

        enemy.LossHeartEnemy(40);
        // 50 - 40 leaves 10, and the bar is scaled by 10 / 50.
        Assert.Equal(0.2f, enemy.heartObject!.transform.localScale.X, 4);
        enemy.LossHeartEnemy(40);
        enemy.LossHeartEnemy(40);

        Assert.Equal(money + 10, battle.controller.money);
        // The second hit kills and sets health to DeadHeart. The third is still subtracted from
        // that value but must not kill or pay again.
        Assert.Equal(Enemy.DeadHeart - 40, enemy.heart);
        Assert.Equal(0, enemy.heartObject.transform.localScale.X);
        Assert.Equal(Enemy.LayerDead, enemy.gameObject.layer);
        // The enemy leaves its parent at the moment of death, although its object stays active for
        // about half a second, so a count of the parent's children drops at once.
        Assert.Null(enemy.transform.parent);
        Assert.Equal(0, parent.childCount);
        Assert.True(enemy.efxWhenDie!.activeSelf);
        // The death effect is detached so that hiding the enemy does not hide it too.
        Assert.Null(enemy.efxWhenDie.transform.parent);
        h.Seconds(0.48f);
        Assert.True(enemy.gameObject.activeSelf);
        h.Seconds(0.04f);
        Assert.False(enemy.gameObject.activeSelf);
    }

    [Fact]
    public void An_enemy_reaching_the_end_costs_one_health_point_even_at_zero()
    {
        using var h = new BattleHost();
        var battle = BattleFixture.Battle(null, health: 1);
        // The roads differ in length, so the second enemy arrives after the first has already
        // taken the only health point; health must stop at 0.
        var first = BattleFixture.Released(h, speed: 6, roadLength: 0.5f);
        var second = BattleFixture.Released(h, speed: 6, roadLength: 0.6f);

        h.Seconds(1.5f);

        Assert.Equal(0, battle.controller.helth);
        Assert.True(GameController.isEndGame);
        // The variable still holds a reference, so this relies on the engine's == treating a
        // destroyed object as null. Assert.Null would look at the reference alone and fail.
        Assert.True(first == null);
        Assert.True(second == null);
    }

    [Fact]
    public void A_dead_enemy_at_the_end_costs_nothing()
    {
        using var h = new BattleHost();
        var battle = BattleFixture.Battle(null);
        var enemy = BattleFixture.Released(h, speed: 6, roadLength: 0.1f);
        enemy.LossHeartEnemy(1000);

        h.Step(10);

        Assert.Equal(30, battle.controller.helth);
    }

    [Fact]
    public void Passing_the_alarm_index_raises_the_alarm_once()
    {
        using var h = new BattleHost();
        var battle = BattleFixture.Battle(null);
        var enemy = BattleFixture.Released(h, speed: 6, roadLength: 8);
        enemy.alarmIndex = 30;

        // At 3 points per advance and one advance in about two frames, index 30 is passed after
        // some 20 frames.
        h.Step(24);

        Assert.True(battle.alarm.activeSelf);
        h.Seconds(1.9f);
        Assert.False(battle.alarm.activeSelf);
    }

    [Fact]
    public void The_aim_point_is_halfway_to_the_end_of_the_road()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h);
        enemy.index = 100;

        var p = enemy.GetPointMoveCurrent();

        // The midpoint is taken between the current index and the point count, with integer
        // division, so it is halfway in points along the road rather than in straight distance.
        var mid = enemy.pos_Lis[(100 + enemy.pos_Lis.Count) / 2];
        Assert.Equal(new Vector2(mid.X, mid.Y), p);
    }

    /// <summary>An effect object named <paramref name="name"/>, three levels below a gun, on the enemy.</summary>
    private static GameObject EffectOnGun(Enemy enemy, string name, Behaviour? gun = null, int layer = 0)
    {
        // Without a gun the effect hangs under a plain object that has no gun component, which
        // exercises the fallback strengths.
        var gunObject = gun?.gameObject ?? new GameObject("Gun");
        var barrel = new GameObject("Barrel");
        barrel.transform.SetParent(gunObject.transform);
        var holder = new GameObject("Holder");
        holder.transform.SetParent(barrel.transform);
        var effect = new GameObject(name) { layer = layer };
        effect.transform.SetParent(holder.transform);
        // Set after parenting and in world space, so the effect lands on the enemy wherever the
        // gun stands.
        effect.transform.position = enemy.transform.position;
        var c = effect.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        // Wide enough that a slow or frozen enemy stays inside for the length of a test.
        c.radius = 2;
        return effect;
    }

    /// <summary>
    /// Reports a burn level through a public field, so a test picks the tick strength; Hell Fire
    /// stays off.
    /// </summary>
    private sealed class BurnGun : Behaviour, IBurnFireGun
    {
        public int level;
        int IBurnFireGun.levelIndex => level;
        bool IBurnFireGun.isHellFiring => false;
    }

    /// <summary>
    /// Reports the slow amount through a public field, which lets a test raise or lower it while
    /// the beam still touches the enemy.
    /// </summary>
    private sealed class SlowGun : Behaviour, ISlowGun
    {
        public float amount = 1f;
        float ISlowGun.damageSlow => amount;
    }

    /// <summary>
    /// With a unit of 15, levels 0 and 1 burn for one unit, and levels 2, 3 and 4 for 16, 30 and
    /// 70. Hell Fire multiplies the level 2 tick by four.
    /// </summary>
    [Theory]
    [InlineData(0, false, 15)]
    [InlineData(1, false, 15)]
    [InlineData(2, false, 240)]
    [InlineData(3, false, 450)]
    [InlineData(4, false, 1050)]
    [InlineData(2, true, 960)]
    public void Burn_ticks_follow_the_gun_level_and_Hell_Fire(int level, bool hellFire, float tick)
    {
        Assert.Equal(tick, Enemy.BurnTick(level, hellFire, 15));
    }

    [Fact]
    public void A_spray_burns_every_half_second_from_0_8_s_for_the_burn_time()
    {
        using var h = new BattleHost();
        // The large health keeps ticks from killing the enemy, and the tiny speed keeps it near
        // the spray.
        var enemy = BattleFixture.Released(h, heart: 100000, speed: 0.001f);
        var gun = new GameObject("FireCrackerBurnFire").AddComponent<BurnGun>();
        gun.level = 2;
        EffectOnGun(enemy, "Phun Lua1", gun);
        h.Step();
        Assert.Equal(240, enemy.damageBurnFire);
        Assert.True(enemy.efxCartrigdedBurnFire!.activeSelf);

        // One frame plus 0.76 s is still short of the first tick at 0.8 s.
        h.Seconds(0.76f);
        Assert.Equal(100000, enemy.heart);
        h.Seconds(0.06f);
        Assert.Equal(100000 - 240, enemy.heart);
        h.Seconds(2.2f);
        // About 3.04 s after contact the ticks at 0.8, 1.3, 1.8, 2.3 and 2.8 s have fallen. The
        // later check shows that none follow, although the spray object is left active.
        Assert.Equal(100000 - 5 * 240, enemy.heart);
        Assert.False(enemy.efxCartrigdedBurnFire.activeSelf);
        h.Seconds(2);
        Assert.Equal(100000 - 5 * 240, enemy.heart);
    }

    [Fact]
    public void A_spray_without_its_gun_burns_with_the_unit_damage()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, heart: 1000, speed: 0.001f);
        EffectOnGun(enemy, "Phun Lua1");

        h.Step();

        Assert.Equal(15, enemy.damageBurnFire);
    }

    [Fact]
    public void A_second_spray_replaces_the_burn_instead_of_adding_one()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, heart: 100000, speed: 0.001f);
        var weak = new GameObject("Weak").AddComponent<BurnGun>();
        var strong = new GameObject("Strong").AddComponent<BurnGun>();
        strong.level = 3;
        EffectOnGun(enemy, "Phun Lua1", weak);
        // Gives the weak burn time for its tick at 0.8 s. Its next one, at 1.3 s, must no longer
        // come once the strong spray has hit.
        h.Seconds(1);
        EffectOnGun(enemy, "Phun Lua1", strong);
        h.Step();
        var after = enemy.heart;

        h.Seconds(2.5f);

        // Only the new burn ticks: at 0.8 s, then every 0.5 s.
        Assert.Equal(after - 4 * 450, enemy.heart);
    }

    [Fact]
    public void Two_slow_beams_take_one_amount_Hell_Fire_one_more_and_leaving_restores_within_half_a_second()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, heart: 1000, speed: 6);
        var gun = new GameObject("FireCrackerSlow").AddComponent<SlowGun>();
        var first = EffectOnGun(enemy, "Dan Slow", gun, BattleFixture.SlowLayer);
        var second = EffectOnGun(enemy, "Dan Slow", new GameObject("Other").AddComponent<SlowGun>(), BattleFixture.SlowLayer);
        // Keep the enemy in the beams.
        enemy.isSlowAll = true;

        h.Step(5);
        // 6 - 1 = 5: two beams in contact do not add up to 6 - 2.
        Assert.Equal(5f, enemy.speedMove, 4);
        Assert.True(enemy.efxCartrigdedSlow!.activeSelf);

        second.SetActive(false);
        gun.amount = 2f;
        h.Step(3);
        // An amount above the normal 1 counts as Hell Fire and gives 6 - 2 = 4. The amount is
        // picked up again while the beam stays in contact, so lowering it below brings the speed
        // back to 5.
        Assert.Equal(4f, enemy.speedMove, 4);
        Assert.True(enemy.isSpeedHellfire);

        gun.amount = 1f;
        h.Step(3);
        Assert.Equal(5f, enemy.speedMove, 4);

        first.SetActive(false);
        h.Seconds(0.5f);
        Assert.Equal(6f, enemy.speedMove);
        Assert.False(enemy.efxCartrigdedSlow.activeSelf);
    }

    [Fact]
    public void Entering_a_slow_beam_often_keeps_one_check()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, speed: 6);
        enemy.isSlowAll = true;
        var beam = EffectOnGun(enemy, "Dan Slow", null, BattleFixture.SlowLayer);
        for (var i = 0; i < 5; i++)
        {
            h.Step(2);
            beam.SetActive(false);
            h.Step(2);
            beam.SetActive(true);
        }

        Assert.True(enemy.IsInvoking(nameof(Enemy.SlowOff)));
        // With no gun above the beam the slow amount is 0.86. Five entries must leave one slow to
        // undo, so the speed returns to exactly 6.
        Assert.Equal(0.86f, enemy.damageSlow);
        beam.SetActive(false);
        h.Seconds(0.6f);
        Assert.Equal(6f, enemy.speedMove);
    }

    [Fact]
    public void A_slowed_enemy_that_dies_keeps_still()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, speed: 6);
        enemy.isSlowAll = true;
        var beam = EffectOnGun(enemy, "Dan Slow", null, BattleFixture.SlowLayer);
        h.Step(3);
        beam.SetActive(false);
        enemy.isSlowAll = false;

        // Dies with the slow check still pending. That check must not give the speed back, so the
        // wait covers it yet ends before the body is hidden.
        enemy.LossHeartEnemy(1000);
        h.Seconds(0.45f);

        Assert.Equal(0f, enemy.speedMove);
    }

    [Fact]
    public void A_slow_larger_than_the_speed_creeps_forward_instead_of_walking_off_the_road()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, speed: 1);
        var gun = new GameObject("FireCrackerSlow").AddComponent<SlowGun>();
        gun.amount = 3;
        var beam = EffectOnGun(enemy, "Dan Slow", gun, BattleFixture.SlowLayer);
        h.Step(2);
        // 1 - 3 = -2. The minimum advance of one point turns this into a slow forward walk, where
        // a negative step would lower the index.
        Assert.Equal(-2f, enemy.speedMove);
        var before = enemy.index;

        for (var i = 0; i < 20; i++)
        {
            // The beam follows the enemy, so the slow does not wear off during the loop.
            beam.transform.position = enemy.transform.position;
            h.Step();
        }

        Assert.True(enemy.index > before);
    }

    [Fact]
    public void The_slow_all_item_freezes_for_8_6_s()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, speed: 6);
        EffectOnGun(enemy, "SlowAll");
        h.Step();
        Assert.True(enemy.isSlowAll);
        var where = enemy.transform.position;

        // Together with the frame above this is about 8.52 s, still frozen; the 0.2 s below pass
        // the limit of 8.6 s.
        h.Seconds(8.5f);
        Assert.Equal(where, enemy.transform.position);
        h.Seconds(0.2f);
        Assert.False(enemy.isSlowAll);
        Assert.False(enemy.efxCartrigdedSlow!.activeSelf);
    }

    [Theory]
    [InlineData("DesAllEnemy", true)]
    [InlineData("Boom item7Gun", true)]
    [InlineData("Something", false)]
    public void Item_areas_kill_by_name(string name, bool kills)
    {
        using var h = new BattleHost();
        // Health far above ordinary damage, so a death can only come from the effect's name.
        var enemy = BattleFixture.Released(h, heart: 100000);
        EffectOnGun(enemy, name);

        h.Step();

        Assert.Equal(kills, enemy.isDead);
    }

    [Fact]
    public void A_tunnel_drops_the_aiming_gun_once_and_hides_the_enemy_from_targeting_until_it_leaves()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, speed: 6);
        var calls = 0;
        // Stands for a gun that is aiming at this enemy. The enemy calls it on entering the tunnel
        // and then clears the field, so leaving cannot call it again.
        enemy.dele_CheckTargetNull = () => calls++;
        var tunnel = new GameObject("Subway");
        tunnel.transform.position = new Vector3(1, 0, 0);
        tunnel.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1);

        h.RunUntilTrue(() => enemy.gameObject.layer == Enemy.LayerInTunnel, 200);
        Assert.Equal(1, calls);
        Assert.Null(enemy.dele_CheckTargetNull);
        Assert.Equal("Untagged", enemy.gameObject.tag);

        h.RunUntilTrue(() => enemy.gameObject.layer == Enemy.LayerEnemy, 200);
        Assert.Equal("Enemy", enemy.gameObject.tag);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Hit_effects_take_turns_and_each_shows_only_when_hidden()
    {
        using var h = new BattleHost();
        var enemy = BattleFixture.Released(h, speed: 0.001f);
        var a = new GameObject("HitA");
        var b = new GameObject("HitB");
        a.SetActive(false);
        b.SetActive(false);
        a.transform.SetParent(enemy.transform);
        b.transform.SetParent(enemy.transform);
        enemy.efxCartrigdedStraight = [a, b];

        enemy.EffectWhenCatrigded(0);
        enemy.EffectWhenCatrigded(0);
        Assert.True(a.activeSelf && b.activeSelf);
        Assert.InRange(Vector3.Distance(a.transform.position, enemy.transform.position), 0, 0.15f);
        enemy.EffectWhenCatrigded(0);
        // The turn moves on even when the effect whose turn it is already shows: three calls over
        // two effects take the index from 0 to 1, 0 and 1.
        Assert.Equal(1, enemy.efxStraightIndex);

        h.Seconds(45.1f);
        Assert.False(a.activeSelf || b.activeSelf);
    }
}
