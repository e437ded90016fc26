/*
 * Plays the information board through the battle scene: buying permanent gun upgrades, browsing
 * enemies, scrolling the list and sharing the pause with other boards. Tests call Start to load a
 * map, then either Open, which goes through the settings board, or ShowBoardInformation directly,
 * and that choice decides who owns the pause. Coins and levels live in the statics and profile
 * behind SaveItem and GameData, so results are read from there as well as from the board's labels.
 * The step counts after each tap give the boards frames to move before the next touch is aimed.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The information board in the shipped battle scene, by touch.</summary>
[Collection(BattleCollection.Name)]
public sealed class InformationBoardTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    private BoardInformation board => BoardInformation.Instance!;
    private static Transform Find(string name) => InterfaceBattle.Find(name);
    

    /// <summary>From the settings board, whose pause then holds the battle.</summary>
    private void Open()
    {
        // The order matters: the second button is reached through the settings board, and a tap is
        // aimed at where its target stands at that moment, so the frames between must pass first.
        b.Tap("ButtonSetting");
        b.Step(20);
        b.Tap("Button_ShowInfor");
        b.Step(40);
        Assert.True(Btn_ShowBoardInformation.isInformationShown);
    }

    /// <summary>
    /// Loads the map and lets three seconds of battle run; the board is not opened here, so time is
    /// still running when this returns.
    /// </summary>
    private void Start(int map = 2)
    {
        b.Play(map);
        b.Seconds(3);
    }

    [Fact]
    public void A_bought_permanent_upgrade_raises_a_standing_guns_damage_by_the_tables_amount_and_the_board_follows()
    {
        Start();
        b.Drag("Button_BuyFireCreacker1", b.Spot(2));
        // Taken before the upgrade and kept, so the later checks show that a gun already standing
        // is changed, not just guns bought afterwards.
        var gun = b.game.objectFireCreackerParent!.GetComponentInChildren<ParentFireCreacker>()!;
        var table = SetInformation.getInforFC(1);
        Assert.Equal(table.lis_Damage[0] / 100f, gun.damagePerLevel[0]);
        var price = BoardInformation.GetPriceFC(1);
        // The five extra coins make the balance afterwards exact: 5 left means precisely the
        // quoted price was paid, once.
        SaveItem.AddCoin(price + 5);

        Open();
        Assert.Equal(0f, Engine.Core.Time.timeScale);
        Assert.Equal(price.ToString(), board.textKcoin!.text);
        b.Tap("Btn_UpdateFC");

        Assert.Equal(5, SaveItem.GetCoin());
        Assert.Equal(1, GameData.GetLevelIndex(1));
        // One step of 15 % and the flat 40 % of the first purchase, rounded half to even on hundredths.
        var expected = MathF.Round(1.15f * table.lis_Damage[0] * 1.4f, MidpointRounding.ToEven) / 100f;
        // The table holds hundredths, so rounding happens before the division: a table damage of
        // 100 gives 1.15 * 100 * 1.4 = 161, hence 1.61 on the gun. Each gun level is checked
        // because one permanent purchase raises them all.
        for (var level = 0; level < ParentFireCreacker.Levels; level++)
            Assert.Equal(MathF.Round(1.15f * table.lis_Damage[level] * 1.4f, MidpointRounding.ToEven) / 100f, gun.damagePerLevel[level], 4);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), board.lis_TexInforFirecracker[0].tex3!.text);
        // The permanent level has gone up, so this asks for the price of the next step, not the
        // one just paid.
        Assert.Equal(BoardInformation.GetPriceFC(1).ToString(), board.textKcoin!.text);
        Assert.Equal("Permanent level I", board.textLevelFC!.text);
        Assert.Equal("5", GameControllerKcoin());

        b.Tap("OffBoard");
        b.Step(60);
        Assert.False(Btn_ShowBoardInformation.isInformationShown);
        // The settings board stopped the battle and still owns the pause.
        Assert.Equal(0f, Engine.Core.Time.timeScale);
        // A second tap on the settings button closes that board, and only then does time run
        // again.
        b.Tap("ButtonSetting");
        b.Step(20);
        Assert.Equal(1f, Engine.Core.Time.timeScale);
    }

    private string GameControllerKcoin() => b.controller.labelKcoin!.text;

    [Fact]
    public void Short_of_Kcoin_nothing_is_bought_and_the_shop_opens_while_at_the_top_level_nothing_happens_at_all()
    {
        Start();
        Open();
        // No coins have been added yet, so the tap must leave the level at 0 and open the shop
        // instead.
        b.Tap("Btn_UpdateFC");
        Assert.Equal(0, GameData.GetLevelIndex(1));
        Assert.True(ShopController.instan!.isShopOn);
        b.Step(60);
        b.Tap("OffShop");
        b.Step(80);
        Assert.False(ShopController.instan.isShopOn);

        // Four steps from level 0 reach the top. They are added directly in the data, so the gun
        // tab is tapped before the label is read.
        for (var i = 0; i < 4; i++) GameData.AddLevelFC(1);
        SaveItem.AddCoin(1_000_000);
        b.Tap("TabFC");
        Assert.Equal("MAX", board.textKcoin!.text);
        b.Tap("Btn_UpdateFC");
        // Level and balance are compared together: a million coins would cover a price, so an
        // unchanged pair shows that the top level itself stops the purchase.
        Assert.Equal((4, 1_000_000), (GameData.GetLevelIndex(1), SaveItem.GetCoin()));
    }

    /// <summary>
    /// Kind 1 costs 1000 at level 0 and 5000 after three purchases; kind 3 costs 6000 after one.
    /// Kinds 0 and 7 have no price of their own and fall back to 8888.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1000)]
    [InlineData(1, 3, 5000)]
    [InlineData(3, 1, 6000)]
    [InlineData(0, 0, 8888)]
    [InlineData(7, 0, 8888)]
    public void The_price_is_the_tables_at_the_kinds_permanent_level_and_a_missing_kind_prices_at_8888(int kind, int bought, int price)
    {
        Start();
        for (var i = 0; i < bought; i++) GameData.AddLevelFC(kind);
        Assert.Equal(price, BoardInformation.GetPriceFC(kind));
    }

    [Fact]
    public void Opened_while_time_runs_the_board_owns_the_pause_and_closing_it_gives_the_battle_back()
    {
        Start();
        Btn_ShowBoardInformation.Instance!.ShowBoardInformation();
        b.Step(40);
        // With no earlier pause in force, the board stops time and is recorded as the pause's
        // owner, which goes with closing it setting time running again.
        Assert.Equal((0f, BoardInformation.typePuse), (Engine.Core.Time.timeScale, b.game.typePauseOld));
        b.Tap("OffBoard");
        b.Step(60);
        Assert.False(Btn_ShowBoardInformation.isInformationShown);
        Assert.Equal(1f, Engine.Core.Time.timeScale);
    }

    [Fact]
    public void Opening_over_another_owners_pause_leaves_that_pause_alone()
    {
        Start();
        // The pause button acts as a toggle: this first press stops time before the board opens,
        // and the press at the end must still find its own pause in force to release it.
        b.game.ButtonPause();
        Assert.Equal(0f, Engine.Core.Time.timeScale);
        Btn_ShowBoardInformation.Instance!.ShowBoardInformation();
        b.Step(40);
        board.OnOffBoardInfor(false);
        b.Step(60);
        Assert.False(Btn_ShowBoardInformation.isInformationShown);
        Assert.Equal(0f, Engine.Core.Time.timeScale);
        b.game.ButtonPause();
        Assert.Equal(1f, Engine.Core.Time.timeScale);
    }

    [Fact]
    public void The_enemy_page_shows_a_tapped_entry_but_a_drag_selects_nothing()
    {
        Start();
        Open();
        b.Tap("TabEnemy");
        Assert.Equal("Health: " + GameData.GetInformationEnemy(1).heart.ToString(System.Globalization.CultureInfo.InvariantCulture), board.texInforEnemy!.tex2!.text);
        // Straight after another tap: the press must not carry the list with it.
        b.Tap("Enemy2");
        Assert.Equal(GameData.GetInformationEnemy(2).name, board.texInforEnemy!.tex1!.text);

        var from = InterfaceBattle.ScreenOf(Find("Enemy3"));
        b.input.Touch(0, from);
        b.Step();
        // Press and release are 30 pixels apart, which counts as a drag, so the name shown must
        // still be that of enemy 2.
        b.input.Touch(0, from + new Vector2(0, 30));
        b.Step();
        b.input.Release(0);
        b.Step();
        Assert.Equal(GameData.GetInformationEnemy(2).name, board.texInforEnemy!.tex1!.text);
    }

    /// <summary>
    /// A positive pull moves the list up and a negative one down, each far enough to press against
    /// its limit.
    /// </summary>
    [Theory]
    [InlineData(900f)]
    [InlineData(-400f)]
    public void The_list_never_passes_its_hard_limits_and_comes_back_to_rest_with_the_handle_at_the_bars_end(float pull)
    {
        Start();
        Open();
        b.Tap("TabEnemy");
        var swipe = Find("BoardInformation").GetComponent<SwipeScrollBar>()!;
        var list = swipe.selectMapObject!.transform;
        var from = InterfaceBattle.ScreenOf(Find("Enemy2"));
        b.input.Touch(0, from);
        b.Step();
        for (var i = 1; i <= 10; i++)
        {
            // The pull is spread over ten frames, 90 pixels each for 900, and the hard limits are
            // checked after each frame because an overshoot could be gone by the release.
            b.input.Touch(0, from + new Vector2(0, pull * i / 10));
            b.Step();
            Assert.InRange(list.position.Y, swipe.tra_DownAnchor!.position.Y, swipe.tra_UpAnchor!.position.Y);
        }
        b.input.Release(0);
        b.Step(150);
        // After the release the list settles at a rest mark, distinct from the hard anchors. The
        // handle runs the opposite way: a list pulled up ends with the handle at the lower end of
        // its bar. Both are compared to one decimal place.
        var rest = pull > 0 ? swipe.tra_UpMove!.position.Y : swipe.tra_DownMove!.position.Y;
        Assert.Equal(rest, list.position.Y, 1);
        var end = pull > 0 ? swipe.tra_DownBGBar!.position.Y : swipe.tra_UpBGBar!.position.Y;
        Assert.Equal(end, swipe.tra_ScrollBar!.position.Y, 1);
    }
}
