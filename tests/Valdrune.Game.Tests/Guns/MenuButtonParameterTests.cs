/*
 * Checks the gun menu panel by calling its refresh directly with chosen values and reading back
 * the texts, colours, marks and positions it leaves behind. A GunRig supplies the battle and its
 * money, GunMenus builds the panel on it, and the Show helper stands between the tests and the
 * long refresh call. Text and colour tests look at the panel right after a refresh, while the
 * motion tests step the battle frame by frame and measure how far the panel still has to go.
 * Battle state and preferences are static, so a test sets them before it calls Show.
 */
using System.Numerics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class MenuButtonParameterTests : IDisposable
{
    /// <summary>
    /// 500 covers the default upgrade price of 100 in Show, so the upgrade is affordable unless a
    /// test lowers the money or raises another obstacle.
    /// </summary>
    private readonly GunRig rig = new(money: 500);
    private readonly MenuButtonParameter menu;

    public MenuButtonParameterTests()
    {
        menu = GunMenus.Create(rig);
        // Indexed by gun level, 0 to 4. The two tables share no value, so a text taken from the
        // wrong table or the wrong level fails the pause test.
        menu.timeDelayTurnGunEachLevelNormal = [1.2f, 1.0f, 0.8f, 0.7f, 0.6f];
        menu.timeDelayTurnGunEachLevelRocket = [1.68f, 1.86f, 1.99f, 2.1f, 2.2f];
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Refreshes the panel with a harmless default for whatever a test leaves out: level 0, no
    /// charge, no upgrade running and no Hell Fire. A test then names just the values it is about.
    /// </summary>
    private void Show(string name = "MINIGUN", string rule = ParentFireCreacker.TargetNearest, int sell = 60, int upgrade = 100,
        bool upgrading = false, int charge = 0, bool hellFire = false, float damage = 12, float damageUp = 24, float factor = 2,
        float hellFireSeconds = 0, int level = 0, string label = "Hell Fire") =>
        menu.ParameterFireCracker(name, rule, sell, upgrade, upgrading, charge, hellFire, damage, damageUp, factor, hellFireSeconds, level, label);

    /// <summary>
    /// The left text reads the table at the gun's level and the right one at the level after it:
    /// MINIGUN at level 2 gives 0.8 and 0.7. Level 4 has no next entry, so both sides repeat the
    /// last value instead of reading past the end.
    /// </summary>
    [Theory]
    [InlineData("MINIGUN", 2, "0.8s", "0.7s")]
    [InlineData("MINIGUN", 4, "0.6s", "0.6s")]
    [InlineData("ROCKET", 0, "1.68s", "1.86s")]
    [InlineData("ROCKET", 4, "2.2s", "2.2s")]
    [InlineData("LASER", 1, "0.05s", "0.05s")]
    [InlineData("LIGHTNING", 4, "0.05s", "0.05s")]
    public void The_pause_texts_come_from_the_burst_tables_of_MINIGUN_and_ROCKET_and_are_0_05_s_for_the_beams(string name, int level, string now, string next)
    {
        Show(name: name, level: level);
        Assert.Equal(now, menu.textSpeedFireNumber!.text);
        Assert.Equal(next, menu.textSpeedFireNumberUp!.text);
    }

    /// <summary>
    /// The exact halves show the rounding: 0.375 goes up to 0.38 and 0.125 goes down to 0.12, since
    /// the even last digit wins. The next damage keeps its digits, as 24.125 and 0.3333 show.
    /// </summary>
    [Theory]
    [InlineData(12f, 24f, "12", "24")]
    [InlineData(19.325f, 24.125f, "19.33", "24.125")]
    [InlineData(0.375f, 1f, "0.38", "1")]
    [InlineData(0.125f, 0.3333f, "0.12", "0.3333")]
    [InlineData(19.32f, 33.81f, "19.32", "33.81")]
    public void The_damage_now_is_rounded_to_two_decimals_halves_to_even_and_the_next_is_shown_as_passed(float damage, float damageUp, string now, string next)
    {
        Show(damage: damage, damageUp: damageUp);
        Assert.Equal(now, menu.textDamageNumber!.text);
        Assert.Equal(next, menu.textDamageUpNumber!.text);
    }

    [Fact]
    public void Name_sell_upgrade_and_Hell_Fire_texts()
    {
        Show(name: "SLOW", sell: 72, upgrade: 110, charge: 37, label: "Loading");
        Assert.Equal("SLOW", menu.textName!.text);
        Assert.Equal("Sell 72", menu.textPriseSell!.text);
        Assert.Equal("Up Level 110", menu.textUpgrade!.text);
        Assert.Equal("Loading 37%", menu.textHellFire!.text);
        Assert.Equal("Nearest Target", menu.textTargetNearest!.text);
        Assert.Equal("Strongest Target", menu.textTargetStrongest!.text);
        Assert.Equal("Weakest Target", menu.textTargetWeak!.text);
    }

    /// <summary>
    /// The first row can buy; the next three each break one condition: 99 is one short of the price
    /// of 100, an upgrade is running, or Hell Fire burns. Those three show the refused mark. At
    /// level 4 the text loses its highlight as well, but the mark stays off because "Level Max"
    /// already says why.
    /// </summary>
    [Theory]
    [InlineData(500, false, false, 0, true, false)]
    [InlineData(99, false, false, 0, false, true)]
    [InlineData(500, true, false, 0, false, true)]
    [InlineData(500, false, true, 0, false, true)]
    [InlineData(500, false, false, 4, false, false)]
    public void The_upgrade_text_shows_whether_the_upgrade_can_be_bought_now(int money, bool upgrading, bool hellFire, int level, bool canBuy, bool refusedMark)
    {
        rig.controller.money = money;
        Show(upgrade: 100, upgrading: upgrading, hellFire: hellFire, level: level);

        Assert.Equal(canBuy ? menu.colorTextChose : menu.colorText, menu.textUpgrade!.color);
        Assert.Equal(canBuy ? menu.colorTextChose : menu.colorText, menu.textDamageUpNumber!.color);
        Assert.Equal(refusedMark, menu.tra_NoUpdate!.activeSelf);
        Assert.Equal(level == 4 ? "Level Max" : "Up Level 100", menu.textUpgrade.text);
    }

    /// <summary>
    /// The second refresh, without an upgrade, must bring the damage number's own colour back, so
    /// the colour follows the latest call and does not stick.
    /// </summary>
    [Fact]
    public void While_upgrading_the_current_numbers_turn_to_the_normal_colour_too()
    {
        Show(upgrading: true);
        Assert.Equal(menu.colorText, menu.textDamageNumber!.color);
        Assert.Equal(menu.colorText, menu.textSpeedFireNumber!.color);
        Show();
        Assert.Equal(menu.color_TextDamageNormal, menu.textDamageNumber.color);
    }

    /// <summary>
    /// The bar's fraction is what is left of ten seconds: after 2.5 s it is 1 - 2.5 / 10 = 0.75 of
    /// the full width, and at 10 s it is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 0.75f)]
    [InlineData(10f, 0f)]
    public void During_Hell_Fire_the_factor_shows_and_the_time_bar_shrinks_from_full_to_empty(float seconds, float fraction)
    {
        // The full width comes from the panel's own field, so the expected scale is a share of it
        // and not a fixed number.
        var full = menu.scaleObjScaleHellfire;
        Show(hellFire: true, charge: 100, factor: 2, hellFireSeconds: seconds);

        Assert.Equal("Damage * 2", menu.textMultilDamageHellfire!.text);
        Assert.Equal(menu.color_TextMuiltilDamage, menu.textDamageNumber!.color);
        Assert.True(menu.obj_ScaleHellfire!.activeSelf);
        Assert.Equal(fraction * full, menu.obj_ScaleHellfire.transform.localScale.X, 4);
        Assert.True(menu.isCheckClickHellfire);
        Assert.False(menu.obj_picHellfireItem6!.activeSelf);
    }

    /// <summary>
    /// The scale must rise above 1 within two frames of the first Hell Fire refresh and settle at
    /// exactly 1 again. A later refresh in the same Hell Fire, here one second in, must not start
    /// the bounce anew, although the panel is refreshed repeatedly while it burns.
    /// </summary>
    [Fact]
    public void The_damage_text_bounces_once_per_Hell_Fire()
    {
        var ui = new Valdrune.Engine.Core.GameObject("UiGame").AddComponent<Valdrune.Game.BattleInterface.UiGame>();
        try
        {
            var text = menu.textDamageNumber!.transform;
            Show(hellFire: true, charge: 100);
            rig.battle.Step(2);
            Assert.True(text.localScale.X > 1);
            rig.battle.RunUntilTrue(() => text.localScale.X == 1, 100);

            Show(hellFire: true, charge: 100, hellFireSeconds: 1);
            rig.battle.Step(2);
            Assert.Equal(1, text.localScale.X);
        }
        finally
        {
            // The instance is static and would outlive this test, so it is cleared even when an
            // assertion above has failed.
            Valdrune.Game.BattleInterface.UiGame.instan = null;
        }
    }

    /// <summary>
    /// The first call turns the Hell Fire display on, so that the second has something to hide. The
    /// button lights at a charge of 100 and goes dark again at 99.
    /// </summary>
    [Fact]
    public void Without_Hell_Fire_the_bar_hides_and_a_full_charge_lights_the_button()
    {
        Show(hellFire: true, charge: 100, hellFireSeconds: 3);
        Show(charge: 100, factor: 1);

        Assert.Equal("", menu.textMultilDamageHellfire!.text);
        Assert.False(menu.obj_ScaleHellfire!.activeSelf);
        Assert.False(menu.isCheckClickHellfire);
        Assert.True(menu.obj_picHellfireItem6!.activeSelf);
        Assert.Equal(menu.colorTextChose, menu.textHellFire!.color);

        Show(charge: 99);
        Assert.False(menu.obj_picHellfireItem6.activeSelf);
        Assert.Equal(menu.colorText, menu.textHellFire.color);
    }

    [Theory]
    [InlineData(ParentFireCreacker.TargetNearest, 0)]
    [InlineData(ParentFireCreacker.TargetStrong, 1)]
    [InlineData(ParentFireCreacker.TargetWeak, 2)]
    public void The_guns_target_rule_is_the_chosen_text(string rule, int chosen)
    {
        // Another rule is lit first, so the test also proves that the old choice loses its
        // highlight when the rule changes.
        Show(rule: ParentFireCreacker.TargetWeak);
        Show(rule: rule);

        TextMesh[] texts = [menu.textTargetNearest!, menu.textTargetStrongest!, menu.textTargetWeak!];
        for (var i = 0; i < texts.Length; i++) Assert.Equal(i == chosen ? menu.colorTextChose : menu.colorText, texts[i].color);
    }

    /// <summary>
    /// At a multiplier of 1 the hint needs 1000 coins, and 999 is one too few. At 1.6 even 100000
    /// coins bring up no hint.
    /// </summary>
    [Theory]
    [InlineData(999, 1f, false)]
    [InlineData(1000, 1f, true)]
    [InlineData(100000, 1.6f, false)]
    public void The_permanent_upgrade_hint_shows_when_the_Kcoin_pays_the_next_one(int kcoin, float multiplier, bool shown)
    {
        // The chosen gun's index picks the preference key, here the one ending in 1. Index, coins
        // and multiplier must all be in place before Show, which reads them.
        GameData.indexChooseFC = 1;
        Prefs.SetInt("Coin", kcoin);
        Prefs.SetFloat("FireCrackerrrr1", multiplier);
        Show();
        Assert.Equal(shown, menu.objNoteUpdate!.activeSelf);
    }

    // ---- Motion ----

    private float Remaining(Vector3 to) => Vector3.Distance(menu.menuButton!.transform.position, to);

    /// <summary>
    /// The slide in eases out: a frame covers speedMoveMenuButton percent of what is left, so a
    /// speed of 10 would leave 90 % of the distance after one frame. One frame is therefore not
    /// enough for IsMenuArrived, which the gun's buttons wait for.
    /// </summary>
    [Fact]
    public void The_panel_slides_in_by_a_share_of_the_remaining_way_each_frame_and_the_buttons_wait_for_it()
    {
        Show();
        var before = Remaining(menu.posMenuButtonAppear);
        rig.battle.Step();
        var after = Remaining(menu.posMenuButtonAppear);
        Assert.Equal(before * (1 - menu.speedMoveMenuButton / 100), after, 3);
        Assert.False(menu.IsMenuArrived(0.01f));

        rig.battle.RunUntilTrue(() => menu.IsMenuArrived(0.01f), 60);
        rig.battle.RunUntilTrue(() => Remaining(menu.posMenuButtonAppear) < 1e-5f, 60);
    }

    /// <summary>
    /// Unlike the slide in, the way out covers a fixed distance of speedMoveMenuButton / 100 a
    /// frame, so three frames shorten it by three steps.
    /// </summary>
    [Fact]
    public void The_panel_slides_out_at_a_steady_pace()
    {
        Show();
        // The panel has to be at rest first, or the slide out would begin somewhere along the way
        // in.
        rig.battle.RunUntilTrue(() => Remaining(menu.posMenuButtonAppear) < 1e-5f, 100);

        menu.OnOffMenuButton(0);
        var step = menu.speedMoveMenuButton / 100;
        var start = Remaining(menu.posMenuButtonEnable);
        rig.battle.Step(3);
        Assert.Equal(start - 3 * step, Remaining(menu.posMenuButtonEnable), 3);
        rig.battle.RunUntilTrue(() => Remaining(menu.posMenuButtonEnable) < 1e-5f, 100);
    }

    /// <summary>
    /// posMenuButtonEnable is the hidden rest position. The same call that would bring the panel in
    /// sends it there once isEndGame is set.
    /// </summary>
    [Fact]
    public void Once_the_battle_is_over_a_refresh_slides_the_panel_out()
    {
        Show();
        rig.battle.Step(5);
        GameController.isEndGame = true;
        Show();
        rig.battle.RunUntilTrue(() => Remaining(menu.posMenuButtonEnable) < 1e-5f, 100);
    }

    /// <summary>
    /// Guns at 1 and -1 get the panel on their own side. At 5 and -5 the panel would lie over the
    /// gun, so it moves to the other side. The hidden position must change sides too, or the panel
    /// would slide across the view.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    [InlineData(5f, false)]
    [InlineData(-5f, true)]
    public void The_panel_docks_on_the_guns_side_unless_it_would_cover_the_gun_there(float gunX, bool onRight)
    {
        menu.PlaceBesideGun(new Vector3(gunX, 0, 0));

        Assert.Equal(onRight, menu.isMenuOnRight);
        Assert.Equal(onRight, menu.posMenuButtonAppear.X > 0);
        Assert.Equal(onRight, menu.posMenuButtonEnable.X > 0);
        // Gun and panel are seen by different cameras, so the gun's place goes through the screen
        // to reach the panel's coordinates. Only there can its distance be compared with the
        // panel's half width.
        var gunOnPanel = menu.cameraButton!.ScreenToWorldPoint(menu.cameraZoomMove!.WorldToScreenPoint(new Vector3(gunX, 0, 0))).X;
        Assert.True(MathF.Abs(gunOnPanel - menu.posMenuButtonAppear.X) > menu.halfWidthMenuButton);
    }
}
