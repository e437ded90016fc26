/*
 * Tests the gun menu through injected touches: a gun is selected, the panel slides in, and taps on
 * its buttons change that gun. Each test builds the menu with its two cameras before the gun. Taps
 * on the panel go through the panel's camera, while a touch on a gun goes through the battle
 * camera.
 */
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class GunMenuFactoryTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_pauses_the_menu_shows_are_the_pauses_the_burst_guns_are_built_with(int kind)
    {
        var menu = GunMenus.Create(rig);
        var gun = (FireStraight)GunKindTemplates.Create(kind);
        // The menu keeps its own copy of the pauses, so a change to a gun's pauses has to be made
        // in both places.
        Assert.Equal(gun.timeDelayTurnGunEachLevel, kind == 1 ? menu.timeDelayTurnGunEachLevelNormal : menu.timeDelayTurnGunEachLevelRocket);
    }

    private void Tap(MenuButtonParameter menu, string button)
    {
        // The position is read at the moment of the tap, so a button is hit even while the panel
        // is still sliding. Touch and release each get a frame, so the game sees both.
        rig.battle.input.Touch(0, GunMenus.ScreenOf(menu, button));
        rig.battle.Step();
        rig.battle.input.Release(0);
        rig.battle.Step();
    }

    [Fact]
    public void The_selected_gun_takes_the_upgrade_button_only_once_the_panel_has_slid_in()
    {
        var menu = GunMenus.Create(rig);
        var gun = KindGuns.Place<FireCrackerNormal>(rig, 1, -1, 0);
        gun.ClickTutorial();
        rig.battle.Step();

        Tap(menu, "ButtonUpgrade");
        Assert.False(gun.isUpleveling);

        // Selects the gun again after the early tap, then waits for the panel to arrive, so only
        // the arrival differs between the two tries.
        gun.ClickTutorial();
        rig.battle.RunUntilTrue(() => menu.IsMenuArrived(gun.epsilon), 100);
        Tap(menu, "ButtonUpgrade");
        Assert.True(gun.isUpleveling);
    }

    [Fact]
    public void The_target_buttons_set_the_guns_rule_and_colour_its_text()
    {
        var menu = GunMenus.Create(rig);
        var gun = KindGuns.Place<FireCrackerLaze>(rig, 3, -1, 0);
        gun.ClickTutorial();
        rig.battle.Step();

        Tap(menu, "ButtonTargetStrong");

        Assert.Equal(ParentFireCreacker.TargetStrong, gun.nameTargetOldRotate);
        Assert.Equal(menu.colorTextChose, menu.textTargetStrongest!.color);
        Assert.Equal(menu.colorText, menu.textTargetNearest!.color);
    }

    [Fact]
    public void A_touch_on_the_panel_between_its_buttons_keeps_the_gun_selected()
    {
        var menu = GunMenus.Create(rig);
        var gun = KindGuns.Place<FireCrackerNormal>(rig, 1, -1, 0);
        gun.ClickTutorial();
        rig.battle.RunUntilTrue(() => menu.IsMenuArrived(gun.epsilon), 100);

        // TextDamage is a label on the panel, so the touch lands on the panel without pressing a
        // button.
        Tap(menu, "TextDamage");

        Assert.True(gun.isChosed);
    }

    [Fact]
    public void A_touched_gun_is_the_selected_kind_already_in_the_menus_first_refresh()
    {
        var menu = GunMenus.Create(rig);
        var laser = KindGuns.Place<FireCrackerLaze>(rig, 3, -1, 0);
        laser.StopUpdateParameter();
        // Leaves another kind selected, so only the touch can bring the value to 3.
        GameData.indexChooseFC = 1;
        // Pays the MINIGUN's first permanent upgrade (1000) but not the LASER's (4000).
        Valdrune.Engine.Storage.Prefs.SetInt("Coin", 2000);

        var p = menu.cameraZoomMove!.WorldToScreenPoint(laser.transform.position);
        rig.battle.input.Touch(0, new System.Numerics.Vector2(p.X, p.Y));
        rig.battle.Step();

        Assert.True(laser.isChosed);
        Assert.Equal(3, GameData.indexChooseFC);
        // With 2000 coins the note would show for the MINIGUN's 1000 but not for the LASER's 4000.
        // A hidden note after one frame shows that the refresh already used the touched gun's
        // kind.
        Assert.False(menu.objNoteUpdate!.activeSelf);
    }
}
