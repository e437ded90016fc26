/*
 * Walks the MINIGUN through the tutorial counter clickIndex. Even steps wait for a tap on the gun
 * at the hand, and odd steps wait for a menu event. The step and two flags are static, so every
 * gun shares them and they are reset before and after each test. The tests set a step directly,
 * act through an injected tap or a direct call, and check where the counter, the menu and the hand
 * end up.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

/// <summary>The MINIGUN's tutorial steps on map 1, with a tutorial object whose hand the test places.</summary>
[Collection(BattleCollection.Name)]
public sealed class FireCrackerNormalTests : IDisposable
{
    private readonly GunRig rig = new(map: 1);
    private readonly MenuButtonParameter menu;
    private readonly Tutorial tutorial;

    public FireCrackerNormalTests()
    {
        ResetStatics();
        menu = GunMenus.Create(rig);
        tutorial = new GameObject("Tutorial").AddComponent<Tutorial>();
        Tutorial.instan = tutorial;
    }

    public void Dispose()
    {
        Tutorial.instan = null;
        ResetStatics();
        rig.Dispose();
    }

    /// <summary>
    /// Static values outlive the gun and the battle, so without this a step reached in one test
    /// would leak into the next.
    /// </summary>
    private static void ResetStatics()
    {
        FireCrackerNormal.clickIndex = 0;
        FireCrackerNormal.isStopParaTutorialStatic = false;
        FireCrackerNormal.isCancelInvoWeakest = false;
    }

    /// <summary>
    /// The finger goes down in one frame and up in the next, because the game reads touches once a
    /// step. The gun's place is converted through the menu's zoom camera so the touch lands on it.
    /// </summary>
    private void TapOn(FireCrackerNormal gun)
    {
        var p = menu.cameraZoomMove!.WorldToScreenPoint(gun.transform.position);
        rig.battle.input.Touch(0, new Vector2(p.X, p.Y));
        rig.battle.Step();
        rig.battle.input.Release(0);
        rig.battle.Step();
    }

    private void HandAt(Vector3 at)
    {
        tutorial.obj_Hand ??= new GameObject("Hand");
        tutorial.obj_Hand.transform.position = at;
    }

    [Fact]
    public void The_first_MINIGUN_of_map_1_takes_the_placement_hint_away_and_starts_the_steps_afresh()
    {
        // Both flags start at the opposite of the expected value, so the asserts prove that
        // placing the gun changed them.
        rig.controller.isOffHand = false;
        FireCrackerNormal.isStopParaTutorialStatic = true;
        KindGuns.Place<FireCrackerNormal>(rig, 1, -1, 0);
        Assert.True(rig.controller.isOffHand);
        Assert.False(FireCrackerNormal.isStopParaTutorialStatic);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    public void A_tap_at_the_hand_moves_the_tutorial_on_and_selects_the_gun(int from, int to)
    {
        var gun = KindGuns.Place<FireCrackerNormal>(rig, 1, -1, 0);
        // Closes the gun's menu first, so that a true isChosed at the end can only come from the
        // tap.
        gun.StopUpdateParameter();
        FireCrackerNormal.clickIndex = from;
        // Steps 2 and 4 are reached with the menus closed once by the flag (as the enemy checks leave it).
        FireCrackerNormal.isStopParaTutorialStatic = from != 0;
        gun.isStopParaNoStatic = false;
        tutorial.isTutorial = true;
        // An offset of 0.05 still counts as at the hand, while the next test's 0.3 does not.
        HandAt(gun.transform.position + new Vector3(0.05f, 0, 0));

        TapOn(gun);

        Assert.Equal(to, FireCrackerNormal.clickIndex);
        Assert.True(gun.isChosed);
        Assert.Equal(1, GameData.indexChooseFC);
    }

    [Fact]
    public void During_the_tutorial_a_tap_away_from_the_hand_does_nothing()
    {
        var gun = KindGuns.Place<FireCrackerNormal>(rig, 1, -1, 0);
        gun.StopUpdateParameter();
        tutorial.isTutorial = true;
        HandAt(gun.transform.position + new Vector3(0.3f, 0, 0));

        TapOn(gun);

        Assert.Equal(0, FireCrackerNormal.clickIndex);
        Assert.False(gun.isChosed);
    }

    /// <summary>
    /// Step 1 accepts only Updated, step 3 only Hellfired and step 5 only Chosetargeted in these
    /// rows. Step 4 waits for a tap, so it passes no menu event on.
    /// </summary>
    [Theory]
    [InlineData(1, TypeTutorial.Updated, true)]
    [InlineData(3, TypeTutorial.Hellfired, true)]
    [InlineData(3, TypeTutorial.Chosetargeted, false)]
    [InlineData(5, TypeTutorial.Chosetargeted, true)]
    [InlineData(5, TypeTutorial.Updated, false)]
    [InlineData(4, TypeTutorial.Hellfired, false)]
    public void Menu_events_pass_to_the_tutorial_only_for_the_step_it_is_at(int step, TypeTutorial type, bool passed)
    {
        var gun = KindGuns.Place<FireCrackerNormal>(rig, 1, -1, 0);
        FireCrackerNormal.clickIndex = step;
        // The hand waits on the menu: an event the tutorial hears takes it away.
        tutorial.isTutorial = true;
        HandAt(gun.transform.position);
        tutorial.obj_Hand!.SetActive(true);

        gun.UpgreadeTutorial(type);

        // The tutorial ends its hint when it hears the event, so isTutorial and the hand's
        // visibility both show whether the event got through.
        Assert.Equal(!passed, tutorial.isTutorial);
        Assert.Equal(!passed, tutorial.obj_Hand.activeSelf);
    }

    [Theory]
    [InlineData(new float[] { 100, 100, 100 }, 2)]
    [InlineData(new float[] { 100, 100, 80 }, 1)]
    [InlineData(new float[] { 100, 100 }, 1)]
    public void With_a_full_charge_three_strong_enemies_in_range_bring_the_Hell_Fire_step(float[] hearts, int step)
    {
        var gun = KindGuns.Place<FireCrackerNormal>(rig, 1, -1, 0);
        // The enemies stand about 0.5 to 0.8 from the gun, so all are in range and only their
        // number and heart decide. One at 80 among three is enough to hold the step back.
        for (var i = 0; i < hearts.Length; i++) rig.Enemy(-0.5f, 0.3f * i, hearts[i]);
        FireCrackerNormal.clickIndex = 1;
        gun.hellFirePersend = 100;

        gun.CheckTargetTutorialHellfire();

        Assert.Equal(step, FireCrackerNormal.clickIndex);
        // Reaching the step also raises the shared flag that asks the guns to close their menus.
        Assert.Equal(step == 2, FireCrackerNormal.isStopParaTutorialStatic);
    }

    [Fact]
    public void When_the_tutorial_asks_every_MINIGUN_closes_its_menu_once()
    {
        var gun = KindGuns.Place<FireCrackerNormal>(rig, 1, -1, 0);
        gun.ClickTutorial();
        rig.battle.Step();

        // The shared flag stays up, while isStopParaNoStatic is each gun's own and drops once that
        // gun has obeyed. That is why the second ClickTutorial below is not closed again.
        FireCrackerNormal.isStopParaTutorialStatic = true;
        rig.battle.Step();
        Assert.False(gun.isChosed);
        Assert.False(gun.isStopParaNoStatic);

        gun.ClickTutorial();
        rig.battle.Step(3);
        Assert.True(gun.isChosed);
    }
}
