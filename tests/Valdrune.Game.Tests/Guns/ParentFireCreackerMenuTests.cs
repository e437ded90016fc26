/*
 * Drives gun selection and the menu's buttons through the real touch path, from a screen point
 * through the cameras to a collider. The constructor builds two cameras and a bare panel, and runs
 * one frame before a test places its guns. Tap turns a world position into a touch and a release,
 * and TapButton and Selected build on it. Timing matters here: some buttons act while the panel is
 * still moving, others only after WaitForMenu has seen it arrive.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;

namespace Valdrune.Game.Tests.Guns;

/// <summary>
/// Selection and the gun menu's buttons, by injected touches: a battle camera over the guns and a HUD
/// camera over a bare panel whose buttons carry only their names and colliders.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class ParentFireCreackerMenuTests : IDisposable
{
    /// <summary>
    /// The panel lives far above the battlefield, so its colliders and the guns' never share a
    /// place in the world.
    /// </summary>
    private static readonly Vector3 Hud = new(0, 1000, 0);
    private readonly GunRig rig = new();
    private readonly Camera battleCamera;
    private readonly Camera hudCamera;
    private readonly MenuButtonParameter menu;

    public ParentFireCreackerMenuTests()
    {
        battleCamera = SceneKit.Obj("CameraZoomMove", null, new Vector3(0, 0, -10)).AddComponent<Camera>();
        battleCamera.orthographicSize = 3;
        // The two masks split the scene: this camera leaves out the UI layer and the other one
        // sees nothing else.
        battleCamera.cullingMask = ~(1 << GameLayers.UI);
        hudCamera = SceneKit.Obj("HudCamera", null, Hud + new Vector3(0, 0, -10), GameLayers.UI).AddComponent<Camera>();
        hudCamera.orthographicSize = 3;
        hudCamera.depth = 1;
        hudCamera.cullingMask = 1 << GameLayers.UI;

        var go = SceneKit.Obj("MenuButtonParameter", null, Hud, GameLayers.UI);
        menu = go.AddComponent<MenuButtonParameter>();
        menu.cameraButton = hudCamera;
        menu.cameraZoomMove = battleCamera;
        menu.posMenuButtonAppear = Hud + new Vector3(3, 0, 0);
        menu.posMenuButtonEnable = Hud + new Vector3(5, 0, 0);
        // The rest positions as distances to the view's edge; this hidden one stays just on screen, so a touch
        // can land on a button of a panel that is still sliding in.
        var edge = hudCamera.orthographicSize * hudCamera.aspect;
        // The insets must agree with the two positions set above. With an aspect of 2, for
        // example, the edge would be 6 and the insets 3 and -1.
        menu.insetAppear = edge - 3;
        menu.insetHidden = 5 - edge;
        menu.menuButton = SceneKit.Obj("MenuButton", go.transform, new Vector3(5, 0, 0), GameLayers.UI);
        string[] buttons = ["ButtonSell", "ButtonUpgrade", "ButtonHellFire", "ButtonTargetNearest", "ButtonTargetStrong", "ButtonTargetWeakest"];
        // Centres are 0.6 apart and the colliders 0.5 high, from 1.5 down to -1.5, so neighbours
        // leave a gap of 0.1 and a tap on one centre hits a single button.
        for (var i = 0; i < buttons.Length; i++)
            SceneKit.Obj(buttons[i], menu.menuButton.transform, 0, 1.5f - 0.6f * i, GameLayers.UI).AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 0.5f);
        rig.battle.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A tap takes two frames, one with the finger down and one after its release, so a sliding
    /// panel moves on during it.
    /// </summary>
    private void Tap(Camera through, Vector3 world)
    {
        var s = through.WorldToScreenPoint(world);
        rig.battle.input.Touch(0, new Vector2(s.X, s.Y));
        rig.battle.Step();
        rig.battle.input.Release(0);
        rig.battle.Step();
    }

    /// <summary>
    /// The button's position is read at the moment of the tap, which is why this also hits a panel
    /// in motion.
    /// </summary>
    private void TapButton(string name) => Tap(hudCamera, menu.menuButton!.transform.Find(name)!.position);

    private void WaitForMenu() => Assert.True(rig.battle.host.RunUntil(() => menu.IsMenuArrived(0.01f), 200));

    private TestGun Selected(float x = 2, float y = 0)
    {
        var gun = rig.Gun(x, y);
        Tap(battleCamera, gun.transform.position);
        return gun;
    }

    [Fact]
    public void A_touch_on_a_gun_selects_it_shows_its_range_and_slides_the_menu_in()
    {
        var gun = rig.Gun(2, 0);
        Assert.Same(hudCamera, gun.cameraButton);
        Assert.Same(battleCamera, gun.cameraZommMove);
        // A new gun is selected, so the first touch anywhere is examined: on empty ground it deselects.
        Tap(battleCamera, new Vector3(-2, -2, 0));
        Assert.False(gun.isChosed);
        Tap(battleCamera, gun.transform.position);
        Assert.True(gun.isChosed);
        Assert.True(gun.sphereFire!.activeSelf);
        WaitForMenu();
    }

    /// <summary>
    /// The same tap is made twice. During the slide it must change neither the money nor the gun,
    /// and after arrival it must do the button's work.
    /// </summary>
    [Theory]
    [InlineData("ButtonUpgrade")]
    [InlineData("ButtonSell")]
    [InlineData("ButtonHellFire")]
    public void Sell_upgrade_and_Hell_Fire_wait_until_the_menu_has_slid_in(string button)
    {
        var gun = Selected();
        // Level 1 and a full charge make Hell Fire possible, so the first tap can fail only
        // because of the moving menu.
        gun.levelIndex = 1;
        gun.hellFire = 100;
        var money = rig.controller.money;
        TapButton(button);
        Assert.Equal(money, rig.controller.money);
        Assert.False(gun.isUpleveling || gun.isHellFiring || !gun.gameObject.activeSelf);

        WaitForMenu();
        TapButton(button);
        switch (button)
        {
            case "ButtonUpgrade": Assert.True(gun.isUpleveling); break;
            case "ButtonSell": Assert.False(gun.gameObject.activeSelf); break;
            default: Assert.True(gun.isHellFiring); break;
        }
    }

    /// <summary>
    /// The rule buttons do not wait for the panel, and the gun stays selected afterwards, so two
    /// rules can be tried in a row.
    /// </summary>
    [Fact]
    public void A_target_button_works_while_the_menu_is_still_sliding()
    {
        var gun = Selected();
        TapButton("ButtonTargetWeakest");
        Assert.Equal(ParentFireCreacker.TargetWeak, gun.nameTargetOldRotate);
        TapButton("ButtonTargetStrong");
        Assert.Equal(ParentFireCreacker.TargetStrong, gun.nameTargetOldRotate);
        Assert.True(gun.isChosed);
    }

    [Fact]
    public void An_upgrade_from_the_menu_deselects_the_gun_and_slides_the_menu_out()
    {
        var gun = Selected();
        WaitForMenu();
        TapButton("ButtonUpgrade");
        Assert.False(gun.isChosed);
        Assert.False(gun.sphereFire!.activeSelf);
        // The comparison is exact, so the slide has to end on the hidden position itself and not
        // merely near it.
        Assert.True(rig.battle.host.RunUntil(() => menu.menuButton!.transform.position == menu.posMenuButtonEnable, 200));
    }

    [Fact]
    public void A_touch_on_another_gun_hands_the_menu_over_and_one_on_empty_ground_hides_it()
    {
        var first = Selected(2, -1);
        var second = rig.Gun(2, 1.2f);
        // A newly placed gun is selected, so the first gun has to be touched again before the
        // handover can be tested.
        Tap(battleCamera, first.transform.position);
        WaitForMenu();
        Tap(battleCamera, second.transform.position);
        Assert.False(first.isChosed);
        Assert.True(second.isChosed);
        // No waiting here: the panel must still be in place right after the handover, which shows
        // that it did not slide out and back in.
        Assert.True(menu.IsMenuArrived(0.05f));
        Tap(battleCamera, new Vector3(0, -2.5f, 0));
        Assert.False(second.isChosed);
        Assert.True(rig.battle.host.RunUntil(() => menu.menuButton!.transform.position == menu.posMenuButtonEnable, 200));
    }

    /// <summary>
    /// The gun is deselected first, so a selection can only come from the later touches. The same
    /// touch fails while isTutorial is set and works once it is cleared. The open shop then
    /// deselects the gun within one frame, without a touch.
    /// </summary>
    [Fact]
    public void Touches_on_a_gun_are_ignored_during_the_tutorial_and_an_open_shop_deselects_it()
    {
        var gun = rig.Gun(2, 0);
        Tap(battleCamera, new Vector3(-2, -2, 0));
        Tutorial.instan = new Tutorial { isTutorial = true };
        Tap(battleCamera, gun.transform.position);
        Assert.False(gun.isChosed);
        Tutorial.instan.isTutorial = false;
        Tap(battleCamera, gun.transform.position);
        Assert.True(gun.isChosed);
        ShopController.instan = new ShopController { isShopOn = true };
        rig.battle.Step();
        Assert.False(gun.isChosed);
        Assert.False(gun.sphereFire!.activeSelf);
    }
}
