/*
 * Tests the shared gun logic without its menu: choosing a target, turning and locking the barrel,
 * upgrading, Hell Fire, selling and riding on a moving spot. GunRig places guns and enemies, and
 * the tests either call the gun's methods directly or step the battle and read its public fields.
 * Much of it is counted in frames of 0.02 s, so a step more or less in an upgrade or a charge
 * makes a test fail. The rig is built anew for each test and disposed after it, while counters and
 * instances held in static fields belong to the whole process.
 */
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Tests.Guns;

/// <summary>
/// Sharing one collection keeps these tests from running in parallel with the other battle tests,
/// which use the same static game state.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class ParentFireCreackerTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    // ---- Target rules ----

    [Theory]
    [InlineData(ParentFireCreacker.TargetNearest, new float[] { 50, 20, 20 }, new float[] { 1.5f, 1.0f, 0.5f }, 2)]
    [InlineData(ParentFireCreacker.TargetNearest, new float[] { 50, 20, 20 }, new float[] { 1.5f, 1.0f, 1.0f }, 1)]
    [InlineData(ParentFireCreacker.TargetWeak, new float[] { 50, 20, 20 }, new float[] { 0.5f, 1.0f, 1.5f }, 1)]
    [InlineData(ParentFireCreacker.TargetStrong, new float[] { 20, 50, 50 }, new float[] { 0.5f, 1.0f, 1.5f }, 1)]
    [InlineData(ParentFireCreacker.TargetStrong, new float[] { 20, 50, 80 }, new float[] { 0.5f, 1.0f, 1.5f }, 2)]
    public void A_rule_picks_its_enemy_and_a_tie_keeps_the_earlier_one(string rule, float[] hearts, float[] distances, int expected)
    {
        var gun = rig.Gun(0, 0);
        // Right, up and left of the gun: equal distances are exactly equal.
        (float x, float y)[] directions = [(1, 0), (0, 1), (-1, 0)];
        // Enemies are created in array order, which is what "earlier" means in a tie. With
        // distances 1.5, 1.0 and 1.0 the nearest rule must return index 1, and with hearts 20, 50
        // and 50 the strongest rule must as well.
        var enemies = hearts.Select((h, i) => rig.Enemy(directions[i].x * distances[i], directions[i].y * distances[i], h)).ToArray();
        Assert.Same(enemies[expected].gameObject, gun.ChoseTarget(rule));
        Assert.Equal(rule, gun.nameTargetOldRotate);
    }

    /// <summary>
    /// Setting the heart by hand leaves the enemy in the list. The nearest rule still picks it,
    /// finds it dead and returns null; it does not go on to the living enemy at 1.5.
    /// </summary>
    [Fact]
    public void A_dead_nearest_enemy_still_in_the_list_leaves_the_gun_without_a_target_that_frame()
    {
        var gun = rig.Gun(0, 0);
        var dying = rig.Enemy(0.5f, 0, 100);
        rig.Enemy(1.5f, 0, 100);
        dying.heart = 0;
        Assert.Null(gun.ChoseTarget(ParentFireCreacker.TargetNearest));
    }

    /// <summary>
    /// With -5 the dying enemy has the lowest heart and wins the weakest rule. The gun then takes
    /// the nearest enemy instead, but nameTargetOldRotate keeps the weakest rule for the next
    /// search.
    /// </summary>
    [Fact]
    public void A_dying_weakest_enemy_makes_the_gun_fall_back_to_the_nearest_and_keep_its_rule()
    {
        var gun = rig.Gun(0, 0);
        var dying = rig.Enemy(1.5f, 0, 100);
        var near = rig.Enemy(0.5f, 0, 40);
        dying.heart = -5;
        Assert.Same(near.gameObject, gun.ChoseTarget(ParentFireCreacker.TargetWeak));
        Assert.Equal(ParentFireCreacker.TargetWeak, gun.nameTargetOldRotate);
    }

    /// <summary>
    /// With a range of 2 an enemy at 1.95 is not listed and one at 1.8 is, so the search radius
    /// ends a little inside the nominal range. The unknown rule is tried while an enemy is listed,
    /// so its null does not come from an empty list.
    /// </summary>
    [Fact]
    public void The_search_stops_short_of_the_range_and_an_unknown_rule_finds_nothing()
    {
        var gun = rig.Gun(0, 0, range: 2);
        var edge = rig.Enemy(1.95f, 0);
        Assert.Empty(gun.ListEnemy());
        edge.transform.position = new System.Numerics.Vector3(1.8f, 0, 0);
        Assert.Single(gun.ListEnemy());
        Assert.Null(gun.ChoseTarget("TargetFastest"));
    }

    // ---- Aiming ----

    [Fact]
    public void The_barrel_turns_at_its_speed_locks_on_target_and_fires_only_from_the_frame_after()
    {
        // Up is 0 degrees and right is -90. At 90 degrees a second the barrel should stand near
        // -81 after 0.9 s, which the range of -85 to -75 allows for.
        var gun = rig.Gun(0, 0, speedRotation: 90);
        var enemy = rig.Enemy(1, 0);
        // Heading to the right is −90: one second at 90 degrees a second.
        rig.battle.Seconds(0.9f);
        Assert.Same(enemy.gameObject, gun.targetToFire);
        Assert.False(gun.isFire);
        Assert.False(gun.isTypeRotation);
        Assert.InRange(gun.fireCreackerRotat[0]!.transform.angle, -85f, -75f);
        // isTypeRotation marks the lock. Firing is held back for one more frame, so both flags are
        // checked on either side of a single step.
        rig.battle.host.RunUntil(() => gun.isTypeRotation, 10);
        Assert.False(gun.isFire);
        rig.battle.Step();
        Assert.True(gun.isFire);
        Assert.Equal(-90f, gun.fireCreackerRotat[0]!.transform.angle, 3);
    }

    /// <summary>
    /// The heading here is 0, the case without any turn to make. The gun must still go through
    /// locking and reach the firing state.
    /// </summary>
    [Fact]
    public void A_target_straight_above_the_gun_is_locked_on()
    {
        var gun = rig.Gun(0, 0);
        rig.Enemy(0, 1.2f);
        rig.battle.Step(3);
        Assert.True(gun.isFire);
        Assert.Equal(0f, gun.fireCreackerRotat[0]!.transform.angle, 3);
    }

    [Fact]
    public void A_locked_gun_follows_its_target_and_drops_it_when_it_leaves_the_range()
    {
        var gun = rig.Gun(0, 0, range: 2);
        var enemy = rig.Enemy(1, 0);
        rig.battle.Step(3);
        Assert.True(gun.isFire);
        // Once locked, the barrel no longer turns at its limited speed: it goes from -90 to 0 in a
        // single frame and keeps firing.
        enemy.transform.position = new System.Numerics.Vector3(0, 1, 0);
        rig.battle.Step();
        Assert.Equal(0f, gun.fireCreackerRotat[0]!.transform.angle, 3);
        Assert.True(gun.isFire);
        // 2.5 is beyond the range of 2, so the next frame must clear both the target and the
        // firing state.
        enemy.transform.position = new System.Numerics.Vector3(0, 2.5f, 0);
        rig.battle.Step();
        Assert.Null(gun.targetToFire);
        Assert.False(gun.isFire);
    }

    /// <summary>
    /// A gun that aims at an enemy leaves a callback in dele_CheckTargetNull. The test calls it
    /// directly, as the enemy would on entering a tunnel, and the gun must forget its target at
    /// once.
    /// </summary>
    [Fact]
    public void An_enemy_entering_a_tunnel_tells_the_last_gun_aiming_at_it()
    {
        var gun = rig.Gun(0, 0);
        var enemy = rig.Enemy(1, 0);
        rig.battle.Step(2);
        Assert.NotNull(enemy.dele_CheckTargetNull);
        enemy.dele_CheckTargetNull!();
        Assert.Null(gun.targetToFire);
    }

    /// <summary>
    /// The enemy starts with 15: the first hit leaves 5 and the target stays, the second kills it
    /// and clears the target. The dead enemy is then put back as target by hand. A further hit must
    /// only drop it again, without changing its DeadHeart value or paying a second reward.
    /// </summary>
    [Fact]
    public void A_hit_that_kills_drops_the_target_and_a_dead_enemy_is_not_hit_again()
    {
        var gun = rig.Gun(0, 0);
        var enemy = rig.Enemy(1, 0, 15);
        rig.battle.Step(3);
        gun.LossHeartTarget(10, enemy.gameObject, 0);
        Assert.Same(enemy.gameObject, gun.targetToFire);
        gun.LossHeartTarget(10, enemy.gameObject, 0);
        Assert.Null(gun.targetToFire);
        var money = rig.controller.money;
        gun.targetToFire = enemy.gameObject;
        gun.LossHeartTarget(10, enemy.gameObject);
        Assert.Null(gun.targetToFire);
        Assert.Equal(Enemy.DeadHeart, enemy.heart);
        Assert.Equal(money, rig.controller.money);
    }

    // ---- Upgrade ----

    public enum Refusal { NoMoney, LevelMax, Upgrading, HellFire }

    /// <summary>
    /// Each case sets up one obstacle and then tries both ways to upgrade, UpLevel and
    /// UpgreadeFireCeraker. NoMoney leaves the gun one coin short of its price.
    /// </summary>
    [Theory]
    [InlineData(Refusal.NoMoney)]
    [InlineData(Refusal.LevelMax)]
    [InlineData(Refusal.Upgrading)]
    [InlineData(Refusal.HellFire)]
    public void An_upgrade_is_refused_without_money_at_level_4_during_an_upgrade_and_during_Hell_Fire(Refusal refusal)
    {
        var gun = rig.Gun(0, 0);
        switch (refusal)
        {
            case Refusal.NoMoney: rig.controller.money = gun.moneyUpEachLevel[0] - 1; break;
            case Refusal.LevelMax: gun.levelIndex = ParentFireCreacker.LevelMax; break;
            case Refusal.Upgrading: gun.UpLevel(); break;
            case Refusal.HellFire: gun.hellFire = 100; gun.HellFire(); break;
        }
        // Taken after the setup, because the Upgrading case has by then paid for its first
        // upgrade. Only a second payment would change the money from here on.
        var (money, level) = (rig.controller.money, gun.levelIndex);
        gun.UpLevel();
        gun.UpgreadeFireCeraker();
        Assert.Equal(money, rig.controller.money);
        rig.battle.Seconds(3);
        // Three seconds outlast the two of an upgrade. The one already running in the Upgrading
        // case therefore ends and adds one level, and the refused attempt must not add another.
        Assert.Equal(refusal == Refusal.Upgrading ? level + 1 : level, gun.levelIndex);
    }

    /// <summary>
    /// The price is paid and 1 % shown at once. After 49 frames the text reads 50 %, after 99 it
    /// reads 100 % with the level still unchanged, and the hundredth frame raises it. Prices, body
    /// and range circle all change in that last frame.
    /// </summary>
    [Fact]
    public void The_upgrade_counts_100_steps_then_raises_the_level_with_its_prices_body_and_range()
    {
        var gun = rig.Gun(0, 0);
        var enemy = rig.Enemy(1, 0);
        rig.battle.Step(3);
        // An angle no target here would give, so finding it on the next body's barrel proves that
        // it was copied over. The gun does not aim while upgrading, which keeps the value intact
        // until then.
        gun.fireCreackerRotat[0]!.transform.angle = 33;
        var money = rig.controller.money;
        gun.UpLevel();
        Assert.Equal(money - gun.moneyUpEachLevel[0], rig.controller.money);
        Assert.True(gun.isUpleveling);
        Assert.Equal("1%", gun.textPhanTramUpLevel!.text);
        Assert.True(gun.textPhanTramUpLevel.gameObject.activeSelf);
        // One step of 2 s / 100 is one frame.
        rig.battle.Step(49);
        Assert.Equal("50%", gun.textPhanTramUpLevel.text);
        // The enemy is still in range, so the target is missing because of the upgrade and not for
        // want of an enemy.
        Assert.Null(gun.targetToFire);
        rig.battle.Step(50);
        Assert.Equal("100%", gun.textPhanTramUpLevel.text);
        Assert.Equal(0, gun.levelIndex);
        rig.battle.Step();
        Assert.Equal(1, gun.levelIndex);
        Assert.False(gun.isUpleveling);
        Assert.False(gun.textPhanTramUpLevel.gameObject.activeSelf);
        Assert.Equal(gun.priceSellEachLevel[1], gun.priceSell);
        Assert.Equal(gun.moneyUpEachLevel[1], gun.moneyUpLevel);
        Assert.False(gun.fireCreackerObject[0]!.activeSelf);
        Assert.True(gun.fireCreackerObject[1]!.activeSelf);
        Assert.Equal(33f, gun.fireCreackerRotat[1]!.transform.angle, 3);
        Assert.True(gun.effectUplevel!.activeSelf);
        // The circle's scale depends on the sprite's height: for a sprite 400 high the level's
        // range is divided by 2. A new sprite size therefore changes the scale but not the
        // expected formula.
        var h = gun.sphereFire!.GetComponent<Valdrune.Engine.Rendering.SpriteRenderer>()!.sprite!.rect.height;
        Assert.Equal(gun.sphereGunPerLevel[1] / (h / 200f), gun.sphereFire.transform.localScale.X, 4);
        // Two frames after the upgrade the gun has found its enemy again by itself.
        rig.battle.Step(2);
        Assert.Same(enemy.gameObject, gun.targetToFire);
    }

    [Fact]
    public void Four_upgrades_reach_level_4_where_the_fifth_is_refused()
    {
        var gun = rig.Gun(0, 0);
        for (var level = 1; level <= 4; level++)
        {
            gun.UpLevel();
            // An upgrade needs 100 frames, so 101 leaves one to spare.
            rig.battle.Step(101);
            Assert.Equal(level, gun.levelIndex);
        }
        var money = rig.controller.money;
        gun.UpLevel();
        Assert.False(gun.isUpleveling);
        Assert.Equal(money, rig.controller.money);
    }

    // ---- Hell Fire ----

    [Fact]
    public void A_gun_never_upgraded_never_charges_Hell_Fire()
    {
        // At level 0 the charge does not move, even in ten seconds, so ChoseHellFire has nothing
        // to start.
        var gun = rig.Gun(0, 0);
        rig.battle.Seconds(10);
        Assert.Equal(0, gun.hellFire);
        gun.ChoseHellFire();
        Assert.False(gun.isHellFiring);
    }

    /// <summary>
    /// The upgrade ends on frame 100 with the charge at 0, and charging then adds one a frame up to
    /// 100. The mark needs one more frame, in which hellFirePersend goes on to 101, so a full
    /// charge and a visible mark are not the same moment.
    /// </summary>
    [Fact]
    public void Charging_starts_at_level_1_reaches_100_after_100_steps_and_shows_the_mark_one_step_later()
    {
        var gun = rig.Gun(0, 0);
        gun.UpLevel();
        rig.battle.Step(99);
        Assert.Equal(0, gun.levelIndex);
        rig.battle.Step();
        Assert.Equal(1, gun.levelIndex);
        Assert.Equal(0, gun.hellFire);
        // timeHellfire[1] = 2 s: a step a frame.
        rig.battle.Step(99);
        Assert.Equal(99, gun.hellFire);
        rig.battle.Step();
        Assert.Equal(100, gun.hellFire);
        Assert.False(gun.objHellfire!.activeSelf);
        rig.battle.Step();
        Assert.True(gun.objHellfire.activeSelf);
        Assert.Equal(101, gun.hellFirePersend);
    }

    [Fact]
    public void Hell_Fire_multiplies_the_damage_for_ten_seconds_refuses_upgrades_and_restores_it_exactly()
    {
        var gun = rig.Gun(0, 0, setup: g => g.multiDamageHellfire = 3);
        gun.UpLevel();
        // 100 frames for the upgrade, 100 for the charge and one for the mark, with one to spare.
        rig.battle.Step(101 + 101);
        // 1.7 × 3 / 3 is not 1.7 in single precision: dividing back would not restore it.
        const float plain = 1.7f;
        // Set before Hell Fire starts, because the start multiplies the damage of the current
        // level. The gun has to keep the old value and put it back, as the exact comparison at the
        // end demands.
        gun.damagePerLevel[1] = plain;
        var started = 0;
        var ended = 0;
        var fractions = new List<float>();
        gun.onHellFireStart += () => started++;
        gun.onHellFireEnd += () => ended++;
        gun.onHellFire += fractions.Add;

        gun.ChoseHellFire();
        Assert.True(gun.isHellFiring);
        Assert.False(gun.objHellfire!.activeSelf);
        Assert.True(gun.objectPictureHellFire!.activeSelf);
        Assert.Equal(plain * 3, gun.damagePerLevel[1]);
        Assert.Equal(1, started);
        var money = rig.controller.money;
        // Both ways to upgrade are tried while Hell Fire burns, and neither may take money.
        gun.UpgreadeFireCeraker();
        gun.UpLevel();
        Assert.Equal(money, rig.controller.money);

        // The two waits enclose the end at ten seconds: still burning after 9.8 s, over after 10.1
        // s.
        rig.battle.Seconds(9.8f);
        Assert.True(gun.isHellFiring);
        rig.battle.Seconds(0.3f);
        Assert.False(gun.isHellFiring);
        Assert.Equal(plain, gun.damagePerLevel[1]);
        Assert.False(gun.objectPictureHellFire.activeSelf);
        // 200 reports in ten seconds make one every 0.05 s. Each gives the share still left, so
        // the first is 1 - 1 / 200 = 0.995 and the last is 0.
        Assert.Equal(200, fractions.Count);
        Assert.Equal(0.995f, fractions[0], 4);
        Assert.Equal(0f, fractions[^1], 4);
        Assert.True(ended >= 1);
        // Charging again at once.
        Assert.InRange(gun.hellFire, 0, 20);
        Assert.Equal(1, gun.levelIndex);
    }

    /// <summary>
    /// 99 is refused and 100 accepted. After the start both HellFire and ChoseHellFire are called
    /// again, and a second start would show as damage multiplied twice.
    /// </summary>
    [Fact]
    public void Hell_Fire_needs_a_full_charge_and_cannot_be_started_twice()
    {
        var gun = rig.Gun(0, 0);
        gun.hellFire = 99;
        gun.ChoseHellFire();
        Assert.False(gun.isHellFiring);
        gun.hellFire = 100;
        gun.ChoseHellFire();
        var boosted = gun.damagePerLevel[0];
        gun.HellFire();
        gun.ChoseHellFire();
        Assert.Equal(boosted, gun.damagePerLevel[0]);
    }

    // ---- Sell, target buttons ----

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Selling_hides_the_gun_and_pays_the_refund_of_its_level(int level)
    {
        var gun = rig.Gun(0, 0);
        // The level is set directly, without paying for upgrades. The refund comes from the price
        // table at that level, so level 3 must pay its own entry and not the first one.
        gun.levelIndex = level;
        var money = rig.controller.money;
        gun.SellFireCreaker();
        Assert.False(gun.gameObject.activeSelf);
        Assert.False(gun.isChosed);
        Assert.Equal(money + gun.priceSellEachLevel[level], rig.controller.money);
    }

    /// <summary>
    /// The gun must stay active and the money unchanged, so the refusal comes before either effect
    /// of a sale.
    /// </summary>
    [Fact]
    public void Selling_is_refused_during_the_tutorial()
    {
        var gun = rig.Gun(0, 0);
        Tutorial.instan = new Tutorial { isTutorial = true };
        var money = rig.controller.money;
        gun.SellFireCreaker();
        Assert.True(gun.gameObject.activeSelf);
        Assert.Equal(money, rig.controller.money);
    }

    /// <summary>
    /// The near enemy is also the weaker one, with 50 against 500, so the picks go near, strong and
    /// near again. A rule button only clears the target; the new one is chosen in the next frame's
    /// search.
    /// </summary>
    [Fact]
    public void A_rule_button_sets_the_rule_and_clears_the_target_so_the_next_frame_chooses_anew()
    {
        var gun = rig.Gun(0, 0);
        var strong = rig.Enemy(1.5f, 0, 500);
        var near = rig.Enemy(0.5f, 0, 50);
        gun.ChoseTargetNearest();
        rig.battle.Step();
        Assert.Same(near.gameObject, gun.targetToFire);
        gun.ChoseTargetStrongest();
        Assert.Equal(ParentFireCreacker.TargetStrong, gun.nameTargetOldRotate);
        Assert.Null(gun.targetToFire);
        rig.battle.Step();
        Assert.Same(strong.gameObject, gun.targetToFire);
        gun.ChoseTargetWeakest();
        rig.battle.Step();
        Assert.Same(near.gameObject, gun.targetToFire);
        gun.ChoseTargetNearest();
        Assert.Equal(ParentFireCreacker.TargetNearest, gun.nameTargetOldRotate);
    }

    /// <summary>
    /// The counter runs on across the tests of a process, so the numbers are compared with each
    /// other and not with fixed values. The static field holds the last number given out.
    /// </summary>
    [Fact]
    public void Each_gun_takes_the_next_number_of_the_process()
    {
        var a = rig.Gun(0, 0);
        var b = rig.Gun(3, 0);
        Assert.Equal(a.fireCrackerIndex + 1, b.fireCrackerIndex);
        Assert.Equal(ParentFireCreacker.fireCrackerIndexStatic, b.fireCrackerIndex);
    }

    /// <summary>
    /// The gun stands exactly on the spot. The first SetPosToBonus binds it to the object in
    /// GameData, hangs obj_Distan under that object and logs the name.
    /// </summary>
    [Fact]
    public void On_the_bonus_map_the_gun_and_its_shadow_spots_ride_on_their_land_spot()
    {
        var gun = rig.Gun(1, 1);
        var spot = new GameObject("LandMove0");
        spot.transform.position = new System.Numerics.Vector3(1, 1, 0);
        GameData.objPutFireCracker = spot;
        var shadow = gun.posSadow[2];
        gun.SetPosToBonus();
        Assert.Same(spot, gun.obj_LandToPut);
        Assert.Same(spot.transform, gun.obj_Distan!.transform.parent);
        // The spot moves by (0.5, -0.25) and the second call carries the gun from (1, 1) to (1.5,
        // 0.75). The shadow spots are stored as positions of their own, so they must be shifted by
        // the same amount or they would stay behind.
        spot.transform.position += new System.Numerics.Vector3(0.5f, -0.25f, 0);
        gun.SetPosToBonus();
        Assert.Equal(new System.Numerics.Vector3(1.5f, 0.75f, 0), gun.transform.position);
        Assert.Equal(shadow + new System.Numerics.Vector3(0.5f, -0.25f, 0), gun.posSadow[2]);
        Assert.True(rig.battle.Logged("obj_LandToPut: LandMove0"));
    }
}
