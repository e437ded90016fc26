/*
 * Covers buying a gun by dragging it from the shop onto a land spot. Open loads a shipped map and
 * builds a drag template, Press starts a drag with the finger down, MoveTo carries it and Lift
 * drops it; Drag chains these into one purchase. Each helper runs at least one step, because
 * touches take effect only when the battle steps. The tests then check the gun, the money, the
 * spots and the side effects on waves, speed and tutorial. Statics are cleared around each test,
 * since the battle keeps much of its state in them.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Tests.Guns;

/// <summary>Purchases dragged by injected touches onto the shipped maps' land spots, through the battle camera.</summary>
[Collection(BattleCollection.Name)]
public sealed class FireCreackerCalledFirstTests : IDisposable
{
    private readonly BattleHost battle = new();
    private GameController controller = null!;
    private Camera camera = null!;
    private GameObject guns = null!;
    private FireCreackerCalledFirst template = null!;

    /// <summary>
    /// The scene is registered by name here so that Open can load it, more than once in a test if
    /// needed.
    /// </summary>
    public FireCreackerCalledFirstTests()
    {
        GameStatics.Clear();
        GunRig.ClearGunStatics();
        battle.host.scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
    }

    public void Dispose()
    {
        GunRig.ClearGunStatics();
        battle.Dispose();
    }

    /// <summary>
    /// The map is chosen before the load, since the scene is built for it. The controller, camera
    /// and template are fetched or made again on every call, because a second Open replaces the
    /// scene they belong to.
    /// </summary>
    private void Open(int map)
    {
        GamePlayScene.SetMap(map);
        battle.host.LoadSceneNow(GamePlayScene.Name);
        battle.Step();
        controller = GameController.instan!;
        camera = Camera.main!;
        guns = new GameObject("FireCreackerParent");
        template = GunTemplates.Drag(GunTemplates.Gun<TestGun>(1), 1);
    }

    private Vector3 Spot(int i) => controller.enemyMoveControllerScript!.landPutFireCracker[i].transform.position;

    /// <summary>
    /// Touches are given in screen points, so a world position has to go through the battle camera
    /// first.
    /// </summary>
    private Vector2 Screen(Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>What a buy button does: a copy of the drag template under the guns' parent, the finger on it.</summary>
    private FireCreackerCalledFirst Press(Vector3 at)
    {
        var drag = EngineObject.Instantiate(template, guns.transform);
        drag.gameObject.SetActive(true);
        // The finger is down before the first step, so the drag finds a touch from its first
        // frame.
        battle.input.Touch(0, Screen(at));
        battle.Step();
        return drag;
    }

    private void MoveTo(Vector3 at)
    {
        battle.input.Touch(0, Screen(at));
        battle.Step();
    }

    private void Lift()
    {
        battle.input.Release(0);
        battle.Step();
    }

    /// <summary>A whole drag from well off the spots to <paramref name="to"/>; returns the gun, placed or not.</summary>
    private TestGun Drag(Vector3 to)
    {
        var drag = Press(new Vector3(0, -2.6f, 0));
        // Taken before the lift, because the drag object is destroyed on the drop and can no
        // longer be asked for its gun.
        var gun = drag.fireCreackObject!.GetComponent<TestGun>()!;
        MoveTo(to);
        Lift();
        battle.Step();
        return gun;
    }

    private Color Tint(FireCreackerCalledFirst drag) => drag.fireCreackSphere!.GetComponent<SpriteRenderer>()!.color;

    [Fact]
    public void A_drop_on_a_free_spot_hands_the_gun_over_centred_on_it_and_charges_its_price_once()
    {
        Open(2);
        var placed = 0;
        var money = controller.money;
        var drag = Press(new Vector3(0, -2.6f, 0));
        drag.checkMoveObjDelegate = () => placed++;
        var spots = controller.enemyMoveControllerScript!.landPutFireCracker;
        Assert.All(spots, s => Assert.True(s.activeSelf));
        var gun = drag.fireCreackObject!.GetComponent<TestGun>()!;
        // Dropped about 0.36 off the centre, so the position check below proves that the gun snaps
        // to the spot.
        MoveTo(Spot(0) + new Vector3(0.3f, 0.2f, 0));
        Lift();
        battle.Step();

        Assert.True(gun.gameObject.activeSelf);
        Assert.Same(guns.transform, gun.transform.parent);
        Assert.Equal(FireCreackerCalledFirst.GunNamePrefix + FireCreackerCalledFirst.numberFireCracker, gun.gameObject.name);
        Assert.Equal(new Vector2(Spot(0).X, Spot(0).Y), new Vector2(gun.transform.position.X, gun.transform.position.Y));
        // Only the price of the first level is taken, and exactly once.
        Assert.Equal(money - gun.moneyUpEachLevel[0], controller.money);
        Assert.Equal(1, placed);
        Assert.Same(spots[0], GameData.objPutFireCracker);
        // The variable still holds a reference, so this is true only because the engine's equality
        // treats a destroyed object as null.
        Assert.True(drag == null);
        Assert.All(spots, s => Assert.False(s.activeSelf));
        Assert.True(battle.Logged("colliLandPutFireCracker: Land (CircleCollider2D)"));
        Assert.True(battle.Logged("colliLandPutFireCracker parent: " + spots[0].name));
        var effect = gun.transform.Find("PutEffect");
        Assert.NotNull(effect);
        Assert.True(effect!.gameObject.activeSelf);
    }

    [Fact]
    public void The_preview_is_red_over_bare_ground_and_white_over_a_free_spot()
    {
        Open(2);
        var drag = Press(new Vector3(0, -2.6f, 0));
        Assert.Equal(FireCreackerCalledFirst.InvalidTint, Tint(drag));
        MoveTo(Spot(1));
        Assert.Equal(FireCreackerCalledFirst.ValidTint, Tint(drag));
        // Moving 1.2 to the side leaves the spot again, so the tint must follow the finger both
        // ways.
        MoveTo(Spot(1) - new Vector3(1.2f, 0, 0));
        Assert.Equal(FireCreackerCalledFirst.InvalidTint, Tint(drag));
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, true)]
    public void Only_a_drop_more_than_half_a_unit_from_where_the_drag_began_places(float distance, bool places)
    {
        Open(2);
        var money = controller.money;
        // The drag starts and ends equally far from the centre, 0.2 or 0.3 on either side. Both
        // drops land on the free spot, so only the length of the drag, 0.4 or 0.6 against the
        // limit of 0.5, decides.
        var drag = Press(Spot(0) - new Vector3(distance / 2, 0, 0));
        var gun = drag.fireCreackObject!;
        MoveTo(Spot(0) + new Vector3(distance / 2, 0, 0));
        Lift();
        battle.Step();
        Assert.Equal(places, gun.activeInHierarchy);
        Assert.Equal(places, money != controller.money);
        Assert.True(drag == null);
        Assert.All(controller.enemyMoveControllerScript!.landPutFireCracker, s => Assert.False(s.activeSelf));
    }

    [Fact]
    public void A_tap_on_the_buy_button_places_nothing_and_costs_nothing()
    {
        Open(2);
        var money = controller.money;
        // Pressed right on a free spot and never moved, so it is the zero distance that refuses
        // the gun and not the ground.
        var drag = Press(Spot(0));
        Lift();
        battle.Step();
        Assert.True(drag == null);
        Assert.Equal(money, controller.money);
        Assert.Equal(0, GameController.numberFireCreacker);
    }

    [Fact]
    public void An_occupied_spot_refuses_a_second_gun_until_the_first_is_sold()
    {
        Open(2);
        var first = Drag(Spot(2) + new Vector3(-0.4f, 0.3f, 0));
        Assert.True(first.gameObject.activeSelf);
        var money = controller.money;
        // The second drop is on the other side of the same spot, over 1 unit from the first drop
        // point. It is refused because the spot is taken, not because the two drops are close.
        var refused = Drag(Spot(2) + new Vector3(0.45f, -0.35f, 0));
        Assert.False(refused.gameObject.activeInHierarchy);
        Assert.Equal(money, controller.money);

        // Selling frees the spot, so the same place accepts a gun again.
        first.SellFireCreaker();
        var second = Drag(Spot(2));
        Assert.True(second.gameObject.activeSelf);
    }

    [Fact]
    public void Placed_guns_are_numbered_for_the_life_of_the_process_also_across_battles()
    {
        Open(2);
        var a = Drag(Spot(0));
        var b = Drag(Spot(1));
        // The starting number is read from the first gun's name, because guns placed by earlier
        // tests in the same process have already moved the counter on.
        var n = int.Parse(a.gameObject.name[FireCreackerCalledFirst.GunNamePrefix.Length..]);
        Assert.Equal(FireCreackerCalledFirst.GunNamePrefix + (n + 1), b.gameObject.name);
        // Loading the map again starts a new battle, yet the next gun continues at n + 2.
        Open(2);
        var c = Drag(Spot(0));
        Assert.Equal(FireCreackerCalledFirst.GunNamePrefix + (n + 2), c.gameObject.name);
    }

    [Fact]
    public void The_first_gun_starts_the_8_second_countdown_and_the_second_leaves_it_running()
    {
        Open(2);
        var spawner = controller.enemyMoveControllerScript!;
        // No countdown runs until a gun has been placed.
        Assert.Equal(EnemyMoveController.NotCounting, spawner.countTimeStartWave);
        Drag(Spot(0));
        Assert.Equal("Next Wave-8", controller.labelCountTimeNextWave!.text);
        battle.Seconds(3);
        var left = spawner.countTimeStartWave;
        Drag(Spot(1));
        // The second drag takes only four steps, about 0.08 s, so the counter may fall by at most
        // one. A restart would push it from about 5 back up to 8 and out of this range.
        Assert.InRange(spawner.countTimeStartWave, left - 1, left);
        // The limit is 8 s at 50 steps a second. Either a later wave number or an enemy on the
        // field shows that the wave has begun.
        Assert.True(battle.host.RunUntil(() => controller.wave > 1 || spawner.enemyObjects!.childCount > 0, 50 * 8));
    }

    [Fact]
    public void Dragging_slows_the_battle_every_frame_and_the_lift_restores_the_speed()
    {
        Open(2);
        var slow = ButtonGame.Instance!.timeScalePutCannon;
        Press(new Vector3(0, -2.6f, 0));
        Assert.Equal(slow, Time.timeScale);
        MoveTo(Spot(0));
        // Checked again after a move, since the slow speed has to hold through the whole drag and
        // not just at the press.
        Assert.Equal(slow, Time.timeScale);
        Lift();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void While_map_1_teaches_the_hand_hides_while_dragging_and_comes_back_after_a_drop_beside_every_spot()
    {
        Tutorial.instan = new Tutorial();
        Open(1);
        controller.OnHandTest();
        Assert.True(controller.objHand!.activeSelf);
        var drag = Press(new Vector3(1, -0.6f, 0));
        Assert.False(controller.objHand.activeSelf);
        // The drag is 1 unit long, beyond the half unit a drop needs, so it fails only because it
        // ends beside the spots.
        MoveTo(new Vector3(1, -1.6f, 0));
        Lift();
        Assert.True(drag == null);
        Assert.True(controller.objHand.activeSelf);
    }

    [Fact]
    public void A_free_placement_puts_the_gun_where_its_object_stands_without_charge()
    {
        Open(2);
        var money = controller.money;
        var free = EngineObject.Instantiate(template, guns.transform);
        // This component is what makes the placement free. It is added while the copy is still
        // inactive, so it is there when the drag object starts, and no touch is sent at all.
        free.gameObject.AddComponent<FireCreacker_Init>().fireCreackerCalledFirst = free;
        var gun = free.fireCreackObject!;
        free.transform.position = Spot(3);
        free.gameObject.SetActive(true);
        battle.Step(2);
        Assert.True(gun.activeInHierarchy);
        Assert.Equal(money, controller.money);
        // The gun also remembers that it was not paid for.
        Assert.False(gun.GetComponent<TestGun>()!.hasMoney);
    }
}
