/*
 * Checks the battle controller: starting money, head-up texts, health and wave rules, stars, kcoin
 * rewards, and the win, loss and pause board. A test first sets GameData, Prefs, GameState or the
 * services, then ControllerRig.Start builds a controller that has read them; changing those values
 * later would miss the start. Ending a battle takes two stages: the result and reward are settled
 * at once, while the board appears after timeEndGame, so tests step the host between the two.
 * ButtonNames and Stars read the board through fixed child positions.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Tests.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test case, and field initializers run before the constructor
    /// body, so the host exists before GameStatics.Clear runs. Dispose ends the host after the
    /// case.
    /// </summary>
    private readonly BattleHost battle = new();

    public GameControllerTests() => GameStatics.Clear();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The factor depends on the starting amount as well as on the settings: difficulty 3 turns 300
    /// into four times as much, but 1000 only into 8/3 of it, cut to 2666. A gift factor of 2 makes
    /// 900 out of 300, not 600.
    /// </summary>
    [Theory]
    [InlineData(300, 1, 1, 300)]
    [InlineData(300, 2, 1, 900)]
    [InlineData(300, 3, 1, 1200)]
    [InlineData(1000, 3, 1, 2666)]
    [InlineData(1000, 1, 1, 1000)]
    [InlineData(3000, 2, 1, 6000)]
    [InlineData(300, 1, 2, 900)]
    [InlineData(300, 1, 5, 2100)]
    [InlineData(600, 1, 10, 6000)]
    public void Starting_money_follows_difficulty_and_reward_factors(int start, int levelKcoin, int xKcoin, int money)
    {
        GameData.levelKcoin = levelKcoin;
        GameData.xKcoin = xKcoin;
        // The table is indexed by map number, which starts at 1, so entry 0 is only a filler.
        var c = ControllerRig.Start(battle, map: 1, setMoney: [0, start]);
        Assert.Equal(money, c.money);
    }

    [Fact]
    public void A_map_beyond_the_money_table_starts_with_286()
    {
        var c = ControllerRig.Start(battle, map: 3, setMoney: [0, 500]);
        Assert.Equal(286, c.money);
        Assert.Equal(3, c.mapIndex);
    }

    [Fact]
    public void A_map_beyond_the_templates_loads_the_outro_instead()
    {
        var outro = false;
        // Registered before the start, because the controller asks for this scene while it is
        // being created.
        battle.host.scenes.Register("SceneOutro", () => outro = true);
        var c = ControllerRig.Start(battle, map: 4, maps: 3);
        Assert.True(outro);
        Assert.NotSame(c, GameController.instan);
    }

    [Fact]
    public void A_map_without_a_template_refuses_to_start_with_a_message()
    {
        GamePlayScene.SetMap(2);
        // Built directly from GamePlayScene so that the slot of map 2 can be left null.
        var c = GamePlayScene.Build([ControllerRig.BareMap(1), null], [0, 300, 300]);
        battle.Step(100);
        Assert.True(battle.Logged("Map 2 has no template; the battle cannot start"));
        Assert.Null(c.enemyMoveControllerScript);
        Assert.Null(GameObject.Find("Map2"));
        // Without a spawner the wave button must do nothing: it may neither throw nor end the
        // battle.
        c.CallNextWave();
        Assert.False(GameController.isEndGame);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    public void A_saved_map_number_below_one_plays_map_one_and_says_so(int saved)
    {
        var c = ControllerRig.Start(battle, map: saved, maps: 3);
        Assert.Equal(1, c.mapIndex);
        // The logged message names the stored key, so the bad value can be found.
        Assert.True(battle.Logged("\"Map\""));
    }

    [Fact]
    public void Creation_copies_the_map_and_fills_the_head_up_texts()
    {
        Prefs.SetInt("Coin", 1234);
        var c = ControllerRig.Start(battle, map: 2, setMoney: [0, 100, 200]);
        Assert.Same(c, GameController.instan);
        Assert.False(GameController.isEndGame);
        Assert.Equal(0, GameController.numberFireCreacker);
        Assert.Equal((30, 30, 1), (c.helth, c.helthDefault, c.wave));
        Assert.Equal("MAP 2", c.labelMap!.text);
        Assert.Equal("1234", c.labelKcoin!.text);
        Assert.False(c.objNoteRateGame!.activeSelf);
        Assert.NotNull(GameObject.Find("Map2"));
    }

    [Fact]
    public void A_gift_battle_is_titled_gift()
    {
        GameData.xKcoin = 5;
        Assert.Equal("GIFT", ControllerRig.Start(battle).labelMap!.text);
    }

    /// <summary>
    /// The limits are 30 for five stars, 28 for four, 22 for three and 16 for two; below that one
    /// star remains, even at 0 health.
    /// </summary>
    [Theory]
    [InlineData(30, 5)]
    [InlineData(31, 5)]
    [InlineData(28, 4)]
    [InlineData(27, 3)]
    [InlineData(22, 3)]
    [InlineData(21, 2)]
    [InlineData(16, 2)]
    [InlineData(15, 1)]
    [InlineData(0, 1)]
    public void Stars_by_health_kept_of_thirty(int health, int stars)
    {
        var c = ControllerRig.Start(battle);
        c.helth = health;
        Assert.Equal(stars, c.GetStarMap());
    }

    /// <summary>
    /// The stars pay 40, 50, 60, 100 and 150 in turn: three give 150, four 250 and five 400.
    /// Difficulty 3 triples the sum, and the gift factor multiplies it, so four stars on a double
    /// gift pay 500.
    /// </summary>
    [Theory]
    [InlineData(30, 1, 1, 400)]
    [InlineData(27, 1, 1, 150)]
    [InlineData(30, 3, 1, 1200)]
    [InlineData(1, 3, 1, 120)]
    [InlineData(28, 1, 2, 500)]
    public void A_win_pays_the_kcoin_of_every_star_at_once(int health, int levelKcoin, int xKcoin, int reward)
    {
        GameData.levelKcoin = levelKcoin;
        GameData.xKcoin = xKcoin;
        Prefs.SetInt("Coin", 50);
        var c = ControllerRig.Start(battle);
        c.helth = health;
        c.YouWin();
        Assert.True(GameController.isEndGame);
        // Read without stepping a frame: the reward is stored with the win and does not wait for
        // the board to count it up.
        Assert.Equal(50 + reward, Prefs.GetInt("Coin"));
    }

    // Without a way to rate, the note is kept out of sight and the showing is not counted.
    [Theory]
    [InlineData(0, true, 1, true)]
    [InlineData(19, true, 20, true)]
    [InlineData(20, true, 20, false)]
    [InlineData(0, false, 0, true)]
    public void The_rate_note_shows_while_it_has_been_seen_fewer_than_20_times(int before, bool rateable, int after, bool shown)
    {
        // Done before the start in both branches, so services left over from another test cannot
        // decide the case.
        if (rateable) new RecordingServices().Install();
        else BattleServices.Reset();
        Prefs.SetInt("NumberDisplayRate", before);
        var c = ControllerRig.Start(battle);
        c.DisplayNoteRate();
        Assert.Equal(after, Prefs.GetInt("NumberDisplayRate"));
        Assert.Equal(shown, c.objNoteRateGame!.activeSelf);
    }

    [Theory]
    [InlineData(1, true, 3)]
    [InlineData(2, true, 2)]
    [InlineData(1, false, 0)]
    public void A_five_star_win_counts_the_rate_note_three_times_or_twice_on_a_gift_map(int xKcoin, bool rateable, int counted)
    {
        if (rateable) new RecordingServices().Install();
        else BattleServices.Reset();
        GameData.xKcoin = xKcoin;
        var c = ControllerRig.Start(battle);
        c.YouWin();
        // Long enough for the whole end sequence, in which the note comes up more than once.
        battle.Seconds(20);
        Assert.Equal(counted, Prefs.GetInt("NumberDisplayRate"));
    }

    [Fact]
    public void The_last_health_point_lost_decides_the_battle_and_the_loss_board_follows()
    {
        var c = ControllerRig.Start(battle);
        c.helth = 1;
        // Takes the last point. The outcome is settled inside this call, before another frame
        // runs.
        c.SetHelth(-1);
        Assert.Equal((0, true), (c.helth, GameController.isEndGame));
        Assert.Equal("0", c.labelHealth!.text);
        // The board must stay hidden until timeEndGame has passed, so it is checked a tenth of a
        // second before and after.
        battle.Seconds(c.timeEndGame - 0.1f);
        Assert.False(c.youLose!.activeSelf);
        battle.Seconds(0.2f);
        Assert.True(c.youLose.activeSelf);
        Assert.Same(c.spriteYouLose, c.youLose.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(["Restart Mission", "Back To Map", "Rate Game", "More_Game", "InviteFace", "FaceBook"], ButtonNames(c));
        Assert.False(c.isUseItem);
        // Damage after the end is ignored, so health does not go below 0.
        c.SetHelth(-1);
        Assert.Equal(0, c.helth);
    }

    [Fact]
    public void Two_enemies_reaching_the_end_in_one_frame_leave_the_loss_board_open()
    {
        var c = ControllerRig.Start(battle);
        c.helth = 1;
        c.SetHelth(-1);
        // The second loss arrives in the same frame, with the battle already decided. It must not
        // start a second ending that would close the board again.
        c.SetHelth(-1);
        battle.Seconds(c.timeEndGame + 4f);
        Assert.True(c.youLose!.activeSelf);
    }

    /// <summary>
    /// The offer needs health below 20: 19 brings it and 20 does not.
    /// </summary>
    [Theory]
    [InlineData(15, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 0)]
    public void An_early_wave_call_offers_the_health_video_while_health_is_low(int health, int offers)
    {
        var c = ControllerRig.Start(battle);
        c.helth = health;
        c.CallNextWave();
        Assert.Equal(offers, c.indexWatchVideo);
    }

    [Fact]
    public void The_health_video_is_offered_at_most_twice_a_battle()
    {
        var c = ControllerRig.Start(battle);
        c.helth = 10;
        // Health stays at 10, so the condition holds on all four calls and only the limit of two
        // stops the offers.
        for (var i = 0; i < 4; i++) c.CallNextWave();
        Assert.Equal(2, c.indexWatchVideo);
    }

    [Fact]
    public void The_settings_button_opens_the_pause_board_and_a_second_press_closes_it()
    {
        var c = ControllerRig.Start(battle);
        c.PauseGameToSetting();
        battle.Step();
        Assert.True(c.youLose!.activeSelf);
        Assert.Same(c.spritePause, c.youLose.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
        Assert.False(c.tex_KCoin!.gameObject.activeSelf);
        Assert.Equal("Restart Mission", ButtonNames(c)[0]);
        // While the board is open, items are blocked and the board's buttons are live; closing it
        // swaps both flags back.
        Assert.False(c.isUseItem);
        Assert.True(c.isButtonYoulose);
        c.PauseGameToSetting();
        Assert.False(c.youLose.activeSelf);
        Assert.True(c.isUseItem);
        Assert.False(c.isButtonYoulose);
    }

    [Fact]
    public void The_pause_board_of_a_gift_map_without_a_gift_video_offers_back_to_map_first()
    {
        GameData.xKcoin = 2;
        var c = ControllerRig.Start(battle);
        c.PauseGameToSetting();
        // A gift battle has nothing to restart or move on to, so the first two places both lead
        // back to the map.
        Assert.Equal(["Back To Map", "Back To Map"], ButtonNames(c)[..2]);
    }

    /// <summary>
    /// Five digits keep size 18, and a further digit takes off 2, down to 10 at nine digits.
    /// </summary>
    [Theory]
    [InlineData(99999, 18)]
    [InlineData(100000, 16)]
    [InlineData(123456, 16)]
    [InlineData(1000000, 14)]
    [InlineData(10000000, 12)]
    [InlineData(100000000, 10)]
    public void Long_kcoin_balances_get_smaller_type(int kcoin, int fontSize)
    {
        var c = ControllerRig.Start(battle);
        c.DisplayTextKcoin(kcoin);
        Assert.Equal(kcoin.ToString(), c.labelKcoin!.text);
        Assert.Equal(fontSize, c.labelKcoin.fontSize);
    }

    [Fact]
    public void A_regular_win_records_the_stars_names_the_buttons_and_counts_the_kcoin()
    {
        // Map 3 is already unlocked, so a win on map 2 can offer the next map whatever its stars.
        GameState.SetMapMax(3);
        GameState.SetStar(2, 2);
        Prefs.SetInt("Coin", 1000);
        var c = ControllerRig.Start(battle, map: 2);
        c.helth = 28;
        c.YouWin();
        // Health 28 earns four stars, worth 250 in total, and the sum is already stored here.
        Assert.Equal(1000 + 40 + 50 + 60 + 100, Prefs.GetInt("Coin"));
        battle.Seconds(c.timeEndGame + 0.1f);
        Assert.True(battle.Logged("YOU WIN"));
        Assert.Equal(4, GameState.GetStar(2));
        Assert.Equal(["Next Map", "Back To Map", "Rate Game", "More_Game", "InviteFace", "FaceBook"], ButtonNames(c));
        Assert.Equal("Next Map", ButtonRow(c).GetChild(0).gameObject.GetComponentInChildren<TextMesh>(true)!.text);
        // The result is recorded and the buttons are named before the board comes into view about
        // 3 s later.
        Assert.False(c.youLose!.activeSelf);
        battle.Seconds(3f);
        Assert.True(c.youLose.activeSelf);
        Assert.Same(c.spriteWin, c.youLose.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
        Assert.False(c.youLose.transform.GetChild(0).GetChild(1).gameObject.activeSelf);

        // The label counts up from 1000 after the board opens, so the test waits for the final
        // number instead of a fixed time.
        Assert.True(battle.host.RunUntil(() => c.labelKcoin!.text == "1250", 1000));
        Assert.Equal([true, true, true, true, false], Stars(c));
        Assert.Equal("250", c.tex_KCoin!.text);
        Assert.Equal(250, c.totalKoinEndGame);
    }

    [Theory]
    [InlineData(2, 2, "Restart Mission")]
    [InlineData(2, 5, "Next Map")]
    public void A_win_on_the_highest_unlocked_map_offers_the_next_map_only_once_its_stars_open_it(int map, int storedStars, string first)
    {
        GameState.SetMapMax(map);
        GameState.SetStar(map, storedStars);
        var c = ControllerRig.Start(battle, map: map);
        // Health 16 earns two stars. With two stored as well the next map stays closed, whereas
        // five stored stars open it despite the weaker win.
        c.helth = 16;
        c.YouWin();
        battle.Seconds(c.timeEndGame + 0.1f);
        Assert.Equal(first, ButtonNames(c)[0]);
        // Stars are only ever raised.
        Assert.Equal(Math.Max(storedStars, 2), GameState.GetStar(map));
    }

    [Fact]
    public void A_gift_win_records_no_stars_offers_back_to_map_twice_and_resets_the_factor()
    {
        GameData.xKcoin = 5;
        var c = ControllerRig.Start(battle, map: 2);
        c.YouWin();
        Assert.Equal(5 * 400, Prefs.GetInt("Coin"));
        battle.Seconds(c.timeEndGame + 0.1f);
        Assert.Equal(["Back To Map", "Back To Map"], ButtonNames(c)[..2]);
        // The factor goes back to 1 only at the end of the count-up, since the board still needs
        // it; the next battle then starts as a regular one.
        Assert.True(battle.host.RunUntil(() => GameData.xKcoin == 1, 1500));
        Assert.Equal(0, GameState.GetStar(2));
        Assert.Equal([true, true, true, true, true], Stars(c));
        Assert.Equal("2000", c.labelKcoin!.text);
    }

    [Fact]
    public void Money_gains_add_to_the_total_and_repaint_the_buy_buttons()
    {
        var c = ControllerRig.Start(battle, setMoney: [0, 300]);
        var plate = new GameObject("Buy").AddComponent<SpriteRenderer>();
        var price = new GameObject("Price").AddComponent<TextMesh>();
        c.buttonFireSprite.Add(new ButtonFireSprite { buttonBuyFire = plate, moneyBuyFireText = price, moneyBuy = 400 });
        // The alpha of 0.2 is there to show that it is ignored: the asserts expect this colour at
        // alpha 1.
        c.colorButtonFireNotMoney = new Color(0.5f, 0.4f, 0.3f, 0.2f);
        // 300 - 50 = 250 is below the price of 400, so plate and price text are greyed. The later
        // call with false leaves the colours alone, and the one with true reaches 420 and paints
        // them white.
        c.AddMoney(-50, true);
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f, 1f), plate.color);
        Assert.Equal(plate.color, price.color);
        Assert.Equal("250", c.labelMoney!.text);
        c.AddMoney(150, false);
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f, 1f), plate.color);
        c.AddMoney(20, true);
        Assert.Equal(Color.white, plate.color);
        // The total sums gains only: 150 + 20 = 170, without the 50 spent.
        Assert.Equal((420, 170), (c.GetMoney(), c.GetMoneyTotal()));
    }

    [Fact]
    public void The_enemy_counter_keeps_its_largest_number_until_the_next_countdown()
    {
        var c = ControllerRig.Start(battle);
        c.DisplayNumberEnemyInWave(8, false);
        Assert.Equal("8/8", c.tex_NumberEnemyInWave!.text);
        Assert.False(c.objIconBoat!.activeSelf);
        c.DisplayNumberEnemyInWave(-2, true);
        // A negative count is shown as 0, and the largest number so far, 8, stays as the second
        // figure.
        Assert.Equal("0/8", c.tex_NumberEnemyInWave.text);
        Assert.True(c.objIconBoat.activeSelf && c.obj_BackgroundTextNumberEnemy!.activeSelf);
        c.DisplayNumberEnemyInWave(3, false);
        // Passing false does not hide the boat icon once it shows; the next countdown does that
        // and also sets the maximum back to 0.
        Assert.True(c.objIconBoat.activeSelf);
        c.DisplayTimeNextWave("Next Wave-5");
        Assert.Equal(("", "Next Wave-5", 0), (c.tex_NumberEnemyInWave.text, c.labelCountTimeNextWave!.text, c.numberEnemyMaxInWave));
        Assert.False(c.objIconBoat.activeSelf || c.obj_BackgroundTextNumberEnemy!.activeSelf);
    }

    [Fact]
    public void The_wave_counter_reads_wave_of_waves()
    {
        var c = ControllerRig.Start(battle);
        // The number of waves is set first, so that SetWave can write both figures.
        c.SetNumberWaveMax(8);
        c.SetWave(3);
        Assert.Equal("WAVE 3/8", c.labelWave!.text);
    }

    [Fact]
    public void The_alarm_flash_goes_off_after_186_hundredths()
    {
        var c = ControllerRig.Start(battle);
        c.Alarm();
        Assert.True(c.objectAlarm!.activeSelf);
        // The two waits, 1.8 s and then 0.1 s more, bracket the limit of 1.86 s.
        battle.Seconds(1.8f);
        Assert.True(c.objectAlarm.activeSelf);
        battle.Seconds(0.1f);
        Assert.False(c.objectAlarm.activeSelf);
        c.OnOffAlarm("On");
        Assert.True(c.alarmNewWaveEnemy!.activeSelf);
        c.OnOffAlarm("Off");
        Assert.False(c.alarmNewWaveEnemy.activeSelf);
    }

    [Fact]
    public void The_hand_points_at_the_first_free_hint_spot()
    {
        var c = ControllerRig.Start(battle);
        c.lis_PosTutorialPut = [new Vector3(0, 0, 0), new Vector3(5, 0, 0), new Vector3(10, 0, 0)];
        // Half a unit off, yet the first spot counts as taken, so the check reaches beyond the
        // exact position.
        Gun(new Vector2(0.5f, 0));
        c.OnHandTest();
        Assert.True(c.objHand!.activeSelf);
        Assert.False(c.isOffHand);
        // Spot 1 is the first free one, and the hand's animation is told which spot it points at
        // through this number.
        Assert.Equal(2, c.objHand.transform.GetChild(0).GetComponent<Engine.Animation.Animator>()!.GetInteger("TypeHand"));
        Assert.True(battle.Logged("LayerMask: " + GameLayers.FireCreacker));
        Gun(new Vector2(5, 0.3f));
        Gun(new Vector2(10, 0));
        c.OnHandTest();
        // With a gun near all three spots the search gives -1, which hides the hand and marks it
        // as done.
        Assert.Equal(-1, c.PosPutFirecrackerIndex());
        Assert.False(c.objHand.activeSelf);
        Assert.True(c.isOffHand);
    }

    private void Gun(Vector2 at)
    {
        var gun = SceneKit.Obj("FireCreacker", null, at.X, at.Y, GameLayers.FireCreacker);
        gun.AddComponent<CircleCollider2D>().radius = 0.4f;
        // The step lets physics take in the new collider before the next search for guns.
        battle.Step();
    }

    /// <summary>
    /// The first child of the board is the panel, and the panel's first child holds the buttons.
    /// Stars uses the board's second child instead, so reordering these children breaks both
    /// helpers.
    /// </summary>
    private static Transform ButtonRow(GameController c) => c.youLose!.transform.GetChild(0).GetChild(0);

    private static string[] ButtonNames(GameController c)
    {
        var row = ButtonRow(c);
        // Walks by child index, so hidden buttons are listed too and positions stay stable.
        return Enumerable.Range(0, row.childCount).Select(i => row.GetChild(i).gameObject.name).ToArray();
    }

    private static bool[] Stars(GameController c)
    {
        var row = c.youLose!.transform.GetChild(1);
        return Enumerable.Range(0, row.childCount).Select(i => row.GetChild(i).gameObject.activeSelf).ToArray();
    }
}
