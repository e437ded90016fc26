/*
 * Stands the gun items alone on an empty field, moves time on by hand and reads the guns' public
 * state and the enemies' hearts. Each test takes the held item out of its drag object, places it,
 * and waits until it is loaded or has a target. The Hell Fire gun is fired by a direct call, while
 * the cannon and the pedestal are pressed by touches that go through the test's own camera. The
 * pedestal tests also install a spawner instance, because the enemies the blade visits are the
 * children of its enemyObjects.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.Items;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.Guns;

namespace Valdrune.Game.Tests.Items;

/// <summary>The three gun items standing on a bare battlefield, their hints already seen.</summary>
[Collection(BattleCollection.Name)]
public sealed class GunItemTests : IDisposable
{
    private readonly GunRig rig = new();
    private readonly Camera view;

    public GunItemTests()
    {
        // An unseen hint can stop battle time when a gun first becomes ready, so the flags are
        // stored before any gun is built.
        Prefs.SetInt(Item6.FirstKey, 1);
        Prefs.SetInt(Item7.HintKey, 3);
        Prefs.SetInt(Item8Pedestal.HintKey, 3);
        var eye = new GameObject("View");
        // Ten units back from the z = 0 plane and showing five units above and below the centre,
        // the camera has the origin and the pedestal at y = -2 in view.
        eye.transform.position = new Vector3(0, 0, -10);
        view = eye.AddComponent<Camera>();
        view.orthographicSize = 5;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>The item a drag object holds, standing at <paramref name="at"/>.</summary>
    private static GameObject Standing(GameObject held, Vector3 at)
    {
        // Detached first, because a child of an inactive drag object would stay inactive in the
        // scene even after its own SetActive(true).
        held.transform.SetParent(null);
        held.transform.position = at;
        held.SetActive(true);
        return held;
    }

    private void TapAt(Vector3 world)
    {
        // The press and the lift each get a step of their own, so the battle sees them in separate
        // frames.
        var s = view.WorldToScreenPoint(world);
        rig.battle.input.Touch(0, new Vector2(s.X, s.Y));
        rig.battle.Step();
        rig.battle.input.Release(0);
        rig.battle.Step();
    }

    [Fact]
    public void The_Hell_Fire_gun_fires_its_giant_shell_only_when_loaded_and_locked_then_reloads()
    {
        var target = rig.Enemy(2, 0, 150000);
        var gun = Standing(EngineObject.Instantiate(GunItemTemplates.HellFireGun(null)).fireCreackObject!, Vector3.Zero).GetComponent<Item6>()!;
        rig.battle.RunUntilTrue(() => gun.isFire, 100);
        Assert.True(gun.obj_fired!.activeSelf);
        Assert.Equal("Click->Fire", gun.texFiedItem6);
        Assert.Equal(10000, rig.controller.money);

        // The press clears the loaded flag and hides the ready mark at once, the text follows on
        // the next step, and the damage comes when the shell lands.
        gun.WhenClickFireItem6();
        Assert.False(gun.isFired6);
        Assert.False(gun.obj_fired.activeSelf);
        rig.battle.Step();
        Assert.Equal("Loading", gun.texFiedItem6);
        rig.battle.RunUntilTrue(() => target.heart < 150000, 100);
        Assert.Equal(150000 - ItemTuning.HellGunShellDamage, target.heart);
        // Unloaded, a press does nothing.
        gun.WhenClickFireItem6();
        Assert.Equal(150000 - ItemTuning.HellGunShellDamage, target.heart, 1f);

        // Brackets the reload: still empty 0.3 s short of HellGunReload and loaded 0.2 s past it
        // (-0.3 + 0.5). The wait starts when the hit is seen, not at the press.
        rig.battle.Seconds(ItemTuning.HellGunReload - 0.3f);
        Assert.False(gun.isFired6);
        rig.battle.Seconds(0.5f);
        Assert.True(gun.isFired6);
        Assert.Equal(1, gun.cartrigdeIndex);
        Assert.Equal("Click->Fire", gun.texFiedItem6);
    }

    [Fact]
    public void The_cannon_is_ready_ten_seconds_after_placement_and_ten_after_each_shot_and_its_sweep_hits_in_its_reach()
    {
        var cannon = Standing(EngineObject.Instantiate(GunItemTemplates.Cannon(null)).obj_Item78!, Vector3.Zero).GetComponent<Item7>()!;
        var inReach = rig.Enemy(0, 2.5f, 300000);
        var beyond = rig.Enemy(0, ItemTuning.CannonReach + 1, 300000);
        // At 9.9 s the load is not finished, so the tap must leave the enemy untouched; 0.2 s more
        // makes 10.1 s and the cannon is ready.
        rig.battle.Seconds(9.9f);
        Assert.False(cannon.isCheckLoadFinish);
        TapAt(cannon.transform.position);
        Assert.Equal(300000, inReach.heart);
        rig.battle.Seconds(0.2f);
        Assert.True(cannon.isCheckLoadFinish);

        TapAt(cannon.transform.position);
        Assert.False(cannon.isCheckLoadFinish);
        // The cannon is still loading 10.3 s after its firing time ends (0.5 + 9.8) and ready at
        // 10.7 s. The enemy in reach has lost 180000 by then, the one a unit beyond the reach
        // nothing.
        rig.battle.Seconds(ItemTuning.CannonFireSeconds + 0.5f + 9.8f);
        Assert.Equal((120000f, 300000f), (inReach.heart, beyond.heart));
        Assert.False(cannon.isCheckLoadFinish);
        rig.battle.Seconds(0.4f);
        Assert.True(cannon.isCheckLoadFinish);
    }

    [Fact]
    public void The_blade_tours_the_moving_enemies_in_spawn_order_skips_a_standing_one_and_comes_home()
    {
        var spawnerObject = new GameObject("Spawner");
        // Switched off before the component is added, so the spawner sends no enemies of its own
        // and just supplies the instance and the parent object.
        spawnerObject.SetActive(false);
        var spawner = spawnerObject.AddComponent<EnemyMoveController>();
        spawner.enemyObjects = new GameObject("EnemyObjects").transform;
        EnemyMoveController.Instance = spawner;
        var enemies = new[] { rig.Enemy(-2, 1, 100000), rig.Enemy(0, 2, 100000), rig.Enemy(2, 1, 100000) };
        // Child order is the visiting order expected of the blade, so the enemies are attached in
        // array order.
        foreach (var e in enemies) e.transform.SetParent(spawner.enemyObjects);
        enemies[0].isMoving = enemies[2].isMoving = true;

        var pedestal = Standing(EngineObject.Instantiate(GunItemTemplates.Pedestal(null)).obj_Item78!, new Vector3(0, -2, 0)).GetComponent<Item8Pedestal>()!;
        // The collider is what a finger hits, and it is off until the blade is charged and an
        // enemy is there, so a tap before this would be lost.
        rig.battle.RunUntilTrue(() => pedestal.GetComponent<Engine.Physics.Collider2D>()!.enabled, 50 * 10);
        Assert.False(pedestal.obj_WaitForGun!.activeSelf);
        TapAt(pedestal.transform.position);
        Assert.False(pedestal.isFinishGun);
        rig.battle.RunUntilTrue(() => pedestal.isFinishGun, 50 * 20);
        Assert.Equal(new[] { enemies[0], enemies[2] }, pedestal.tra_Arrow!.GetComponent<Item8Gun>()!.cut);
        Assert.Equal((60000f, 100000f, 60000f), (enemies[0].heart, enemies[1].heart, enemies[2].heart));
        Assert.False(pedestal.tra_Arrow.gameObject.activeSelf);
        Assert.Equal(pedestal.transform.position, pedestal.tra_Arrow.position);
    }

    [Fact]
    public void With_no_enemy_on_the_field_the_pedestal_shows_its_waiting_mark_and_takes_no_touch()
    {
        var spawnerObject = new GameObject("Spawner");
        spawnerObject.SetActive(false);
        var spawner = spawnerObject.AddComponent<EnemyMoveController>();
        spawner.enemyObjects = new GameObject("EnemyObjects").transform;
        EnemyMoveController.Instance = spawner;
        var pedestal = Standing(EngineObject.Instantiate(GunItemTemplates.Pedestal(null)).obj_Item78!, Vector3.Zero).GetComponent<Item8Pedestal>()!;
        // Waits past the recharge, so that the empty field is the one thing left to hold the blade
        // back; isFinishGun staying true then shows that the tap launched nothing.
        rig.battle.Seconds(ItemTuning.BladeRecharge + 0.5f);
        Assert.True(pedestal.obj_WaitForGun!.activeSelf);
        Assert.False(pedestal.GetComponent<Engine.Physics.Collider2D>()!.enabled);
        TapAt(pedestal.transform.position);
        Assert.True(pedestal.isFinishGun);
    }
}
