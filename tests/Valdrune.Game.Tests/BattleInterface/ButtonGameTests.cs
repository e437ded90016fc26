/*
 * Presses the battle's buttons by injected touches and checks what they do to time, money,
 * charges, settings, scenes and outside services. A test prepares saved state and services first,
 * because the battle reads them as it starts, then calls Play with a map number, touches the
 * screen and steps frames before it asserts. Tap is a whole press and release, while Touch leaves
 * the finger down until Release or ReleaseAll, which is how drags are made. Time.timeScale, Prefs
 * and the GameController fields are static, so the battle collection keeps these tests from
 * running in parallel.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The battle buttons on the shipped battle scene, pressed by injected touches at their screen positions.</summary>
[Collection(BattleCollection.Name)]
public sealed class ButtonGameTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    private ButtonGame game => b.game;
    /// <summary>
    /// Counts the children of the buy parent, so a gun still being dragged is included and one
    /// dropped back without a spot is gone again.
    /// </summary>
    private int bought => game.objectFireCreackerParent!.transform.childCount;

    [Theory]
    [InlineData("ButtonPause")]
    [InlineData("ButtonFaster")]
    [InlineData("ButtonWave")]
    [InlineData("ButtonSetting")]
    [InlineData("Button_BuyFireCreacker1")]
    public void A_second_finger_on_the_screen_blocks_every_button(string button)
    {
        b.Play(2);
        // Finger 1 rests on the battlefield and stays down through the whole tap, so the button is
        // pressed with two fingers on the screen.
        b.input.Touch(1, new Vector2(430, 240));
        b.Step();
        b.Tap(button);
        b.input.ReleaseAll();
        b.Step(3);
        // One set of assertions serves the different buttons: pause or fast-forward would change
        // the time scale, the others the board, the wave count or the guns.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.isSetting);
        Assert.Equal(0, game.ClickWaveCount);
        Assert.Equal(0, bought);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buttons_of_outside_services_show_and_take_touches_only_when_the_service_is_there(bool servicesThere)
    {
        // Installed before Play, since the battle decides at its start which service buttons to
        // show.
        if (servicesThere) new RecordingServices().Install();
        b.Play(2);
        b.Tap("ButtonSetting");
        Assert.True(game.isSetting);
        b.Step();
        foreach (var name in new[] { "Rate Game", "More_Game", "InviteFace", "FaceBook", "ButtonLeaderBoard", "Button_ScreenShot" })
        {
            var button = InterfaceBattle.Find(name);
            // The object stays active in both cases; hiding is done by switching off its renderers
            // and its collider, which the next two assertions check.
            Assert.True(button.gameObject.activeInHierarchy, $"{name} is not even there");
            Assert.All(button.GetComponentsInChildren<Renderer>(), r => Assert.Equal(servicesThere, r.enabled));
            Assert.Equal(servicesThere, button.GetComponent<BoxCollider2D>()!.enabled);
        }
        // What the battle itself answers stays.
        Assert.True(InterfaceBattle.Find("Restart Mission").GetComponent<BoxCollider2D>()!.enabled);
        Assert.True(InterfaceBattle.Find("Button_GetMoney").GetComponent<SpriteRenderer>()!.enabled);
    }

    [Fact]
    public void The_same_taps_with_one_finger_act()
    {
        b.Play(2);
        b.Tap("ButtonWave");
        Assert.Equal(1, game.ClickWaveCount);
        b.Tap("Button_BuyFireCreacker1");
        // A tap on a plate starts a drag and ends it over the plate, so the gun is gone by the
        // time Tap returns. The held touch below shows the drag itself.
        Assert.Equal(0, bought);
        b.input.Touch(0, b.ScreenOf("Button_BuyFireCreacker1"));
        b.Step();
        Assert.Equal(1, bought);
        b.input.ReleaseAll();
        b.Step();
        b.Tap("ButtonPause");
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Holding_the_back_key_toggles_the_settings_board_at_most_once_per_tenth_of_a_second()
    {
        b.Play(2);
        b.input.HoldKey(KeyCode.Escape);
        var flips = new List<int>();
        var open = game.isSetting;
        for (var frame = 0; frame < 30; frame++)
        {
            b.Step();
            // Records a frame number just when the board changes state, so the list holds flips
            // and not frames.
            if (game.isSetting == open) continue;
            open = game.isSetting;
            flips.Add(frame);
        }
        Assert.Equal(0, flips[0]);
        // A tenth of a second is 5 frames at 50 frames a second. Flips 5 frames apart fall on 0,
        // 5, 10, 15, 20 and 25, which is six; 6 frames apart gives five. The range leaves room for
        // rounding in the timer.
        Assert.InRange(flips.Count, 4, 6);
        for (var i = 1; i < flips.Count; i++) Assert.InRange(flips[i] - flips[i - 1], 5, 6);
        b.input.ReleaseKey(KeyCode.Escape);
    }

    [Fact]
    public void After_the_end_holding_the_back_key_leaves_to_the_menu_once_with_one_click()
    {
        b.Play(2);
        // Set by hand to reach the ended state without playing a battle to its end.
        GameController.isEndGame = true;
        b.input.HoldKey(KeyCode.Escape);
        // Twenty frames are about 0.4 seconds, several times the key's repeat interval, so a
        // repeated exit would show up as extra clicks or loads.
        b.Step(20);
        Assert.True(game.wellcomClose!.activeSelf);
        // Counts the sound sources that hold the button clip, so a second click on another source
        // would raise the number.
        var clicks = SoundManager.Instance!.arrSourceSinger.Count(s => s.clip == game.clipButton);
        Assert.Equal(1, clicks);
        var loads = new List<string>();
        void Loaded(Scene s) => loads.Add(s.name);
        SceneManager.sceneLoaded += Loaded;
        try
        {
            b.Seconds(3);
        }
        finally
        {
            // sceneLoaded is static, so a handler left behind by a failed wait would go on
            // listening during later tests.
            SceneManager.sceneLoaded -= Loaded;
        }
        Assert.Equal(["Menu"], loads);
    }

    /// <summary>Wins the battle and waits for the board's first button to be named.</summary>
    private void Win()
    {
        b.controller.YouWin();
        // Gives the board up to 400 frames, 8 seconds at 50 frames a second, to appear.
        b.battle.RunUntilTrue(() => b.controller.youLose!.activeSelf, 50 * 8);
    }

    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(9, 10, 10)]
    [InlineData(10, 11, 11)]
    public void Next_map_loads_the_next_map_after_the_curtain(int map, int mapMax, int expected)
    {
        // The unlocked maximum must be above the map being won, or Next Map would refuse to move
        // on.
        GameState.SetMapMax(mapMax);
        b.Play(map);
        Win();
        // The board names its buttons when it opens, and the tap below finds its target by this
        // name.
        Assert.Equal("Next Map", b.controller.youLose!.transform.Find("Background/Buttons")!.GetChild(0).gameObject.name);
        b.Tap("Next Map");
        Assert.True(game.wellcomClose!.activeSelf);
        // The curtain comes down first; until the scene has been replaced, the old map is still
        // the current one.
        Assert.Equal(map, b.controller.mapIndex);
        // Waits for the new scene's own objects. The null checks cover the frames in which the old
        // instances are gone and the new ones not yet set, and the last condition waits for the
        // curtain to lift.
        b.battle.RunUntilTrue(() => GameController.instan != null && GameController.instan.mapIndex == expected && ButtonGame.Instance != null && !ButtonGame.Instance.wellcomClose!.activeSelf, 50 * 3);
        Assert.Equal(expected, Prefs.GetInt("Map"));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameController.isEndGame);
    }

    [Fact]
    public void Next_map_does_nothing_when_the_map_is_not_below_the_highest_unlocked_one()
    {
        GameState.SetMapMax(3);
        b.Play(2);
        Win();
        // Map 2 was won with 3 unlocked, so the board offers Next Map. Lowering the maximum to 2
        // afterwards makes the press itself face the limit: 2 is not below 2.
        GameState.SetMapMax(2);
        b.Tap("Next Map");
        b.Seconds(2);
        Assert.False(game.wellcomClose!.activeSelf);
        Assert.Equal(2, Prefs.GetInt("Map"));
    }

    [Fact]
    public void The_bomb_stock_stops_at_five_and_its_label_stays_at_100_percent()
    {
        b.Play(6);
        // A full charge now takes one second, so elapsed seconds can be read as bombs earned.
        game.time100FireCreacker7 = 1f;
        Assert.NotNull(game.objectOpenBuyFireCreaker[6]!.GetComponent<BoxCollider2D>());
        b.Tap("ButtonWave");
        // 2.5 seconds give two whole bombs and half a charge, which must not be counted as a
        // third.
        b.Seconds(2.5f);
        Assert.Equal(2, game.numberFC7);
        Assert.Equal("2", game.textNumberFC7!.text);
        Assert.Equal(game.colorObjDefault, game.textureButtonBomb!.color);
        // 8.5 seconds in all would earn eight bombs, so the cap has to hold the stock.
        b.Seconds(6);
        Assert.Equal(ButtonGame.BombStockMax, game.numberFC7);
        Assert.Equal("100%", game.percentageFireCreacker7!.text);
        // At the cap the inner counter rests at 0 while the label reads 100%, so the label cannot
        // be worked out from percentFC7 alone.
        Assert.Equal(0, game.percentFC7);
        b.Seconds(3);
        Assert.Equal(ButtonGame.BombStockMax, game.numberFC7);
        Assert.Equal("100%", game.percentageFireCreacker7.text);
        game.MinusBomb();
        // A tenth of a second is a tenth of a charge: enough to take the label off 100%, too
        // little to earn the fifth bomb back.
        b.Seconds(0.1f);
        Assert.Equal(4, game.numberFC7);
        Assert.NotEqual("100%", game.percentageFireCreacker7.text);
    }

    [Fact]
    public void Before_the_bombs_map_the_bomb_plate_is_locked_and_never_charges()
    {
        b.Play(5);
        // A locked plate has no collider and carries one child; an open plate has the collider and
        // no child.
        Assert.Null(game.objectOpenBuyFireCreaker[6]!.GetComponent<BoxCollider2D>());
        Assert.Equal(1, game.objectOpenBuyFireCreaker[6]!.transform.childCount);
        b.Tap("ButtonWave");
        b.Seconds(2);
        Assert.False(game.isBomb);
        Assert.Equal("0%", game.percentageFireCreacker7!.text);
    }

    [Fact]
    public void The_helicopter_charges_from_0_to_100_percent_lights_up_and_charges_again_after_use()
    {
        b.Play(2);
        var grey = b.controller.colorButtonFireNotMoney;
        Assert.Equal(grey, game.textureButtonFly!.color);
        // One percent a frame.
        game.time100FireCreacker8 = 2f;
        b.Tap("ButtonWave");
        Assert.Equal("0%", game.percentageFireCreacker8!.text);
        // At one percent a frame the charge needs about 100 frames; 150 leaves a margin.
        b.battle.RunUntilTrue(() => game.isFlight, 150);
        Assert.Equal("100%", game.percentageFireCreacker8.text);
        Assert.Equal(Color.white, game.textureButtonFly.color);
        // Using the helicopter goes through this reset, which clears the ready flag, the colour
        // and the label together.
        game.ResetPersendFly();
        b.Step();
        Assert.False(game.isFlight);
        Assert.Equal(grey, game.textureButtonFly.color);
        Assert.Equal("0%", game.percentageFireCreacker8.text);
    }

    [Fact]
    public void A_pause_by_the_pause_button_is_not_undone_by_the_settings_button()
    {
        b.Play(2);
        b.Tap("ButtonPause");
        Assert.Equal(0f, Time.timeScale);
        // The flag reads the other way round from its name: it is false while the pause button
        // holds the battle and true once it runs again.
        Assert.False(game.isPause);
        Assert.Same(game.textureUIButton.textureUIButtonClicked.buttonPauseOff, game.buttonPause!.image!.sprite);
        b.Tap("ButtonSetting");
        Assert.False(game.isSetting);
        // Calls PauseGame directly under the settings owner, because the tap above was already
        // turned away by the button and would not reach the ownership rule.
        game.PauseGame(PauseType.buttonSetting);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(PauseType.buttonPause, game.typePauseOld);
        b.Tap("ButtonPause");
        Assert.Equal(1f, Time.timeScale);
        Assert.True(game.isPause);
        Assert.Null(game.typePauseOld);
    }

    /// <summary>
    /// PauseGame works as a toggle with an owner. The first call stops time and stores its name, a
    /// second call with the same name restarts time and clears it, and a call with any other name
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData("endGame", "buttonPause", 0f, "endGame")]
    [InlineData("buttonSetting", "buttonSetting", 1f, null)]
    [InlineData("ChoseShop", "Tutorial", 0f, "ChoseShop")]
    public void Only_the_owner_of_a_pause_restarts_time(string first, string second, float scale, string? owner)
    {
        b.Play(2);
        game.PauseGame(first);
        game.PauseGame(second);
        Assert.Equal(scale, Time.timeScale);
        Assert.Equal(owner, game.typePauseOld);
    }

    [Fact]
    public void Fast_forward_is_kept_across_the_slow_motion_of_a_drag()
    {
        b.Play(2);
        b.Tap("ButtonFaster");
        Assert.Equal(2f, Time.timeScale);
        Assert.Same(game.textureUIButton.textureUIButtonClicked.buttonFaster2x, game.buttonFaster!.image!.sprite);
        b.input.Touch(0, b.ScreenOf("Button_BuyFireCreacker1"));
        b.Step(3);
        // The slow motion replaces the 2x scale for as long as the gun is carried, so the chosen
        // speed has to be remembered somewhere else to come back at the drop.
        Assert.Equal(game.timeScalePutCannon, Time.timeScale);
        b.input.Touch(0, b.ScreenOfWorld(b.Spot(0)));
        // The gun needs a frame to follow the finger to the spot before the release drops it
        // there.
        b.Step();
        b.input.Release(0);
        b.Step(2);
        Assert.Equal(2f, Time.timeScale);
        Assert.Equal(1, GameController.numberFireCreacker);
    }

    [Fact]
    public void A_touch_beside_the_open_settings_board_closes_it()
    {
        b.Play(2);
        b.Tap("ButtonSetting");
        b.Step();
        Assert.True(game.isSetting);
        Assert.True(b.controller.youLose!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // A point near the left edge, outside the board and its buttons.
        b.Tap(new Vector2(30, 240));
        b.Step();
        Assert.False(game.isSetting);
        Assert.False(b.controller.youLose.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>A HUD control at the same screen point as a buy plate, to see whether a touch reaches it.</summary>
    private void MusicSwitchUnder(string plate)
    {
        var hudCamera = InterfaceBattle.Find("HudCamera").GetComponent<Camera>()!;
        // The buy plate and the HUD can be seen by different cameras, so the plate's screen point
        // is turned into a world point of the HUD camera. The two then overlap on the screen.
        var world = hudCamera.ScreenToWorldPoint(new Vector3(b.ScreenOf(plate), 0));
        // Name, layer and collider are all this object gets, and that is enough for a touch on it
        // to flip the music setting.
        var go = new GameObject("Button_Soundtrack") { layer = hudCamera.gameObject.layer };
        go.transform.position = new Vector3(world.X, world.Y, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
    }

    /// <summary>
    /// Map 2 opens three plates. Plate 3 takes the touch, so one gun appears and the music stays at
    /// 1. Plate 4 is locked, so no gun appears and the touch reaches the switch behind it, which
    /// sets the music to 0.
    /// </summary>
    [Theory]
    [InlineData("Button_BuyFireCreacker3", 1, 1)]
    [InlineData("Button_BuyFireCreacker4", 0, 0)]
    public void A_locked_buy_plate_is_not_touched_and_the_touch_falls_through_to_the_other_buttons(string plate, int copies, int music)
    {
        b.Play(2);
        MusicSwitchUnder(plate);
        b.input.Touch(0, b.ScreenOf(plate));
        b.Step();
        Assert.Equal(copies, bought);
        Assert.Equal(music, Prefs.GetInt("SoundTrack", 1));
    }

    /// <summary>
    /// In the early rows the number of open plates is the map number plus one: map 1 opens 2 and
    /// map 6 opens 7, the bomb at index 6 included. Map 9 still has 7, so the count stops there.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    [InlineData(6, 7)]
    [InlineData(9, 7)]
    public void Each_map_opens_one_more_buy_plate_and_the_bomb_waits_for_its_map(int map, int open)
    {
        b.Play(map);
        b.Step();
        for (var k = 0; k < game.objectOpenBuyFireCreaker.Length; k++)
        {
            var plate = game.objectOpenBuyFireCreaker[k]!;
            Assert.Equal(k < open, plate.GetComponent<BoxCollider2D>() != null);
            Assert.Equal(k < open ? 0 : 1, plate.transform.childCount);
        }
    }

    [Fact]
    public void A_purchase_needs_the_money_but_takes_none_until_the_gun_is_placed()
    {
        var c = b.Play(2);
        // One coin short is refused and the exact price further down is accepted, so the
        // comparison includes equality. Plate names count from 1 and prices from 0, hence index 2
        // for plate 3.
        c.money = game.fireCreackerPrise[2] - 1;
        b.input.Touch(0, b.ScreenOf("Button_BuyFireCreacker3"));
        b.Step();
        Assert.Equal(0, bought);
        b.input.ReleaseAll();
        b.Step();
        c.money = game.fireCreackerPrise[2];
        b.input.Touch(0, b.ScreenOf("Button_BuyFireCreacker3"));
        b.Step();
        Assert.Equal(1, bought);
        Assert.Equal(game.fireCreackerPrise[2], c.money);
        // The finger is still over the plate, not over a gun spot, so letting go cancels the
        // purchase and the money stays whole.
        b.input.ReleaseAll();
        b.Step(2);
        Assert.Equal(0, bought);
        Assert.Equal(game.fireCreackerPrise[2], c.money);
    }

    [Fact]
    public void Without_its_tutorial_map_1_plays_as_after_it_settings_and_the_back_key_open_and_no_hint_shows()
    {
        var c = b.Play(1);
        b.Seconds(1);
        // With no tutorial object the hint hand counts as already gone, which is what unlocks the
        // settings and the back key on map 1.
        Assert.True(c.isOffHand);
        Assert.False(c.objHand!.activeSelf);
        b.Tap("ButtonSetting");
        Assert.True(game.isSetting);
        b.Tap("ButtonSetting");
        Assert.False(game.isSetting);
        b.input.HoldKey(KeyCode.Escape);
        b.Step();
        b.input.ReleaseKey(KeyCode.Escape);
        b.Step();
        Assert.True(game.isSetting);
    }

    [Fact]
    public void While_map_1_teaches_the_slow_plate_waits_for_the_hint_hand_to_go()
    {
        // Must exist before Play, because map 1 decides at its start whether it is teaching.
        Tutorial.instan = new Tutorial();
        var c = b.Play(1);
        b.Step();
        Assert.False(c.isOffHand);
        b.input.Touch(0, b.ScreenOf("Button_BuyFireCreacker2"));
        b.Step();
        Assert.Equal(0, bought);
        b.input.ReleaseAll();
        b.Step();
        // Stands for the moment the hint hand leaves; nothing else differs between the refused
        // touch and the accepted one.
        c.isOffHand = true;
        b.input.Touch(0, b.ScreenOf("Button_BuyFireCreacker2"));
        b.Step();
        Assert.Equal(1, bought);
    }

    [Fact]
    public void The_wave_button_starts_the_first_countdown_and_the_charges_then_greys_until_the_spawner_frees_it()
    {
        var c = b.Play(2);
        var spawner = c.enemyMoveControllerScript!;
        b.Tap("ButtonWave");
        Assert.Equal(1, game.ClickWaveCount);
        Assert.True(ButtonGame.isClickWave);
        // The countdown starts one below the full wave interval.
        Assert.Equal(spawner.timeNextWave - 1, spawner.countTimeStartWave);
        // Greying also switches the collider off, so the second tap finds nothing to press and the
        // count stays at 1.
        Assert.False(game.buttonWave!.GetComponent<BoxCollider2D>()!.enabled);
        Assert.Same(game.textureUIButton.textureUIButtonClicked.buttonNewWaveOff, game.buttonWave.image!.sprite);
        b.Tap("ButtonWave");
        Assert.Equal(1, game.ClickWaveCount);
        // The call that frees the button again, made here by hand so the test need not wait for a
        // wave.
        game.TextureButtonWaveOnOff("On");
        Assert.True(game.buttonWave.GetComponent<BoxCollider2D>()!.enabled);
        Assert.Same(game.textureUIButton.textureUIButtonDefault.buttonNewWaveOn, game.buttonWave.image.sprite);
    }

    [Fact]
    public void Releasing_a_hud_button_away_from_it_clicks_nothing()
    {
        b.Play(2);
        b.input.Touch(0, b.ScreenOf("ButtonPause"));
        b.Step();
        // The same finger slides off without lifting. A click needs the release to land on the
        // button that was pressed, so time keeps running.
        b.input.Touch(0, new Vector2(30, 240));
        b.Step();
        b.input.Release(0);
        b.Step();
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>The settings board, open, with its buttons named.</summary>
    private void OpenSettings()
    {
        b.Tap("ButtonSetting");
        // One more frame lets the board name its buttons, which later taps look up by name.
        b.Step();
        Assert.True(b.controller.youLose!.activeSelf);
    }

    /// <summary>
    /// The expected text is the recorded service calls in order, joined by commas; an invitation
    /// first logs in and then reports the click.
    /// </summary>
    [Theory]
    [InlineData("Rate Game", "OpenLink https://play.google.com/store/apps/details?id=com.valdrune.two")]
    [InlineData("More_Game", "MoreGame")]
    [InlineData("FaceBook", "OpenLink https://valdrune.example/community")]
    [InlineData("InviteFace", "FBLogin,OnInviteFriendClicked")]
    public void Online_buttons_act_when_the_network_is_reachable_and_show_the_notice_when_not(string button, string expected)
    {
        var services = new RecordingServices().Install();
        b.Play(2);
        OpenSettings();
        b.Tap(button);
        Assert.Equal(expected, string.Join(",", services.calls));
        // Emptied so that the second tap is judged by its own calls, and logged out below so the
        // invitation starts from the beginning again.
        services.calls.Clear();
        services.online = false;
        services.loggedIn = false;
        b.Tap(button);
        Assert.Empty(services.calls);
        Assert.True(InternetNotice.Instance!.text!.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_connection_the_notice_says_to_connect_and_fades_away()
    {
        // A store service that is there, on a machine without a connection; the notice is the battle's own.
        var offline = new RecordingServices { online = false };
        // The services are assigned one by one, so the buttons show while the connection check
        // fails.
        BattleServices.ads = offline;
        BattleServices.sharing = offline;
        b.Play(2);
        OpenSettings();
        b.Tap("Rate Game");
        var notice = InternetNotice.Instance!;
        Assert.True(notice.text!.gameObject.activeSelf);
        Assert.Equal("You need to connect internet.", notice.text.text);
        Assert.Equal(Color.black, notice.background!.color);
        // The text is still fully opaque after 2.4 seconds and gone by 3.6. The open board holds
        // the time scale at 0, so the fade must not depend on scaled time.
        b.Seconds(2.4f);
        Assert.Equal(1f, notice.text.color.a);
        b.Seconds(1.2f);
        Assert.False(notice.text.gameObject.activeSelf);
        Assert.False(notice.background.gameObject.activeSelf);
    }

    [Fact]
    public void The_sound_and_music_switches_flip_their_setting_and_caption()
    {
        b.Play(2);
        OpenSettings();
        b.Tap("Button_SoundNormal");
        Assert.Equal(0, Prefs.GetInt("SoundNormal", 1));
        Assert.Equal("Sound Off", InterfaceBattle.Find("Button_SoundNormal").GetComponentInChildren<TextMesh>()!.text);
        // Two taps bring the music back to where it began, while the single tap on the sound
        // switch leaves that one off.
        b.Tap("Button_Soundtrack");
        b.Tap("Button_Soundtrack");
        Assert.Equal(1, Prefs.GetInt("SoundTrack", 1));
        Assert.Equal("Music On", InterfaceBattle.Find("Button_Soundtrack").GetComponentInChildren<TextMesh>()!.text);
    }

    [Fact]
    public void Leaving_from_the_settings_board_records_the_unfinished_battle_and_skips_the_interstitial()
    {
        var services = new RecordingServices().Install();
        b.Play(2);
        OpenSettings();
        b.Tap("Back To Map");
        Assert.Equal(["SkipInterstitialOnLeave"], services.calls);
        // Leaving in the middle of a battle stores the unfinished result, which the menu side can
        // then read through Pobup.
        Assert.Equal(Pobup.mapNotMax, Pobup.GetStarMission());
        b.battle.RunUntilTrue(() => SceneManager.GetActiveScene().name == "Menu", 50 * 3);
        // The settings board had stopped time; leaving must start it again, or the menu would open
        // frozen.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_second_scene_request_under_the_curtain_loads_nothing_more()
    {
        b.Play(2);
        game.StartCoroutine(game.LoadSceneMenu("Menu"));
        b.Seconds(1);
        // Asked for one second into the first load, while the curtain is down.
        game.StartCoroutine(game.LoadSceneMenu("GamePlay"));
        b.Seconds(0.8f);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        // The first load was done within 1.8 seconds of its request. By now the second request is
        // 2.8 seconds old, so it would have shown itself.
        b.Seconds(2);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_screenshot_flashes_up_to_0_6_and_back_then_shares_the_picture()
    {
        var services = new RecordingServices().Install();
        b.Play(2);
        // The screenshot button appears with the pause, so the battle has to be paused first.
        b.Tap("ButtonPause");
        Assert.True(game.obj_BtnScreenShot!.activeSelf);
        b.input.Touch(0, b.ScreenOf("Button_ScreenShot"));
        b.Step();
        var flash = game.obj_WhenScreenShot!.GetComponent<SpriteRenderer>()!;
        var alphas = new List<float>();
        // Samples the flash once a frame until it hides itself; the limit of 8 keeps a flash that
        // never ends from looping forever.
        for (var i = 0; i < 8 && flash.gameObject.activeSelf; i++)
        {
            alphas.Add(MathF.Round(flash.color.a, 2));
            b.Step();
        }
        // The alpha moves by 0.2 a frame, up to 0.6 and down again. Time is stopped by the pause,
        // so the steps are tied to frames. Rounding to two places hides float error.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.4f, 0.2f], alphas.Take(5));
        Assert.False(flash.gameObject.activeSelf);
        Assert.Equal(["OnShareTextWithImage"], services.calls);
    }

    [Fact]
    public void The_video_button_pays_200_kcoin_once_the_video_was_watched_and_then_stops_answering()
    {
        var services = new RecordingServices().Install();
        b.Play(2);
        OpenSettings();
        b.Tap("Button_Video");
        Assert.Equal(new GiftVideo(200, 0, 0, false), services.lastGift);
        // Starting the video pays nothing; the coins come with the finish callback, which the test
        // calls in place of the ad service.
        Assert.Equal(0, Prefs.GetInt("Coin"));
        services.lastVideoFinish!();
        b.Step();
        Assert.Equal(200, Prefs.GetInt("Coin"));
        Assert.Equal("200", b.controller.labelKcoin!.text);
        var video = InterfaceBattle.Find("Button_Video");
        Assert.False(video.GetComponent<BoxCollider2D>()!.enabled);
        Assert.True(game.animatorVideo!.GetBool("isFinishVideo"));
        Assert.True(video.GetComponent<SpriteRenderer>()!.color.a < 1);
        // Cleared so that an empty list proves the second tap asked for no video.
        services.calls.Clear();
        b.Tap("Button_Video");
        Assert.Empty(services.calls);
    }

    [Fact]
    public void The_leaderboard_button_shows_the_leaderboard_when_online()
    {
        var services = new RecordingServices().Install();
        b.Play(2);
        OpenSettings();
        b.Tap("ButtonLeaderBoard");
        Assert.Equal(["RankShow"], services.calls);
    }

    [Fact]
    public void Restarting_a_gift_battle_offers_the_replay_video_and_reloads_only_when_it_was_watched()
    {
        var services = new RecordingServices { giftVideoReady = true }.Install();
        // A multiplier of 2 makes this a gift battle; it has to be set before Play for the replay
        // offer to show.
        GameData.xKcoin = 2;
        b.Play(2);
        Assert.True(game.objWatchVideoWhenReplay!.activeSelf);
        b.controller.YouLose();
        b.Step();
        b.Tap("Restart Mission");
        // The gift carries no coins, just the replay flag in its last place, so finishing the
        // video leads to a reload and not to a payment.
        Assert.Equal(new GiftVideo(0, 0, 0, true), services.lastGift);
        Assert.False(game.wellcomClose!.activeSelf);
        services.lastVideoFinish!();
        Assert.True(game.wellcomClose.activeSelf);
    }
}
