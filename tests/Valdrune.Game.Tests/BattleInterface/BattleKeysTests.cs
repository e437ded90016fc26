/*
 * Checks the battle's keyboard shortcuts and its reaction to a lost window focus by injecting
 * keys, pointer moves and host events into a running battle. A test starts a map with Play, sends
 * input through Key or the host, steps some frames, then reads Time.timeScale, the pause owner in
 * typePauseOld and the static gun count. That state is static, so the class sits in the battle
 * collection, whose tests xUnit runs one after another. Input is taken up in a stepped frame, so a
 * Step comes between an input and its assertion.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Util;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The keyboard and the window in the shipped battle: each key does what its button does, and a lost focus holds the battle.</summary>
[Collection(BattleCollection.Name)]
public sealed class BattleKeysTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    private ButtonGame game => b.game;
    private HeadlessPlatform platform => (HeadlessPlatform)b.battle.host.platform;

    /// <summary>The key down for one frame, then up for one (so the next tap is a new press).</summary>
    private void Key(KeyCode key)
    {
        b.input.TapKey(key);
        b.Step(2);
    }

    /// <summary>
    /// Searches the parent that carried guns are created under; null means that no drag is under
    /// way.
    /// </summary>
    private FireCreackerCalledFirst? Drag() => game.objectFireCreackerParent!.GetComponentInChildren<FireCreackerCalledFirst>();

    [Fact]
    public void Space_F_and_W_press_the_pause_fast_forward_and_wave_buttons()
    {
        b.Play(2);
        Key(BattleKeys.Faster);
        Assert.Equal(2f, Time.timeScale);
        Key(BattleKeys.Faster);
        Assert.Equal(1f, Time.timeScale);
        Key(BattleKeys.Wave);
        Assert.Equal(1, game.ClickWaveCount);
        // A greyed wave button refuses the key as it refuses a touch.
        game.TextureButtonWaveOnOff("Off");
        Key(BattleKeys.Wave);
        Assert.Equal(1, game.ClickWaveCount);
        Key(BattleKeys.Pause);
        Assert.Equal((0f, PauseType.buttonPause), (Time.timeScale, game.typePauseOld));
        // Fast-forward does nothing while paused, as its button does.
        Key(BattleKeys.Faster);
        Assert.Equal(0f, Time.timeScale);
        // Coming back at 1x also shows that the Faster press made during the pause was not kept
        // for later.
        Key(BattleKeys.Pause);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(game.typePauseOld);
    }

    [Fact]
    public void A_plate_key_starts_the_plates_drag_which_follows_the_pointer_and_drops_on_a_click()
    {
        b.Play(2);
        var money = b.controller.money;
        b.input.MovePointer(b.ScreenOf("Button_BuyFireCreacker1"));
        Key(BattleKeys.Plates[0]);
        b.Step();
        var drag = Assert.IsType<FireCreackerCalledFirst>(Drag());
        // No finger holds this drag: it tracks the bare pointer and stays alive between frames
        // until a click ends it.
        Assert.True(drag.followsPointer);
        Assert.Equal(game.timeScalePutCannon, Time.timeScale);
        var spot = b.Spot(0);
        b.input.MovePointer(b.ScreenOfWorld(spot));
        b.Step(2);
        Assert.Equal(spot.X, drag.transform.position.X, 2);
        // Hovering over a free spot places nothing; the count rises with the click below.
        Assert.Equal(0, GameController.numberFireCreacker);
        // The click that drops it.
        b.Tap(b.ScreenOfWorld(spot));
        b.Step(2);
        Assert.Equal(1, GameController.numberFireCreacker);
        // The local still holds its reference, so Assert.Null would fail here; the engine's ==
        // also counts a destroyed object as null.
        Assert.True(drag == null);
        Assert.Equal(money - game.fireCreackerPrise[0], b.controller.money);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(5, "locked")]   // plate 6 opens on a later map
    [InlineData(1, "too dear")] // plate 2 with no money
    public void A_plate_key_on_a_plate_that_refuses_a_press_shakes_it_and_starts_nothing(int plate, string why)
    {
        b.Play(2);
        // The reason text doubles as a switch. Plate index 5 keeps its money, so the lock alone
        // must refuse it; index 1 is open on map 2, so the empty purse must.
        if (why == "too dear") b.controller.money = 0;
        Key(BattleKeys.Plates[plate]);
        b.Step();
        Assert.Null(Drag());
        var shaken = InterfaceBattle.Find(BattleKeys.PlateName(plate)).GetComponent<PlateRefusal>()!;
        // Three frames have passed since the key went down, so the refusal must outlast the press
        // itself.
        Assert.True(shaken.refuses);
    }

    [Fact]
    public void Plate_keys_do_nothing_while_the_settings_board_is_up()
    {
        b.Play(2);
        Key(KeyCode.Escape);
        Assert.True(game.isSetting);
        Key(BattleKeys.Plates[0]);
        b.Step();
        Assert.Null(Drag());
    }

    [Fact]
    public void A_lost_focus_holds_the_battle_under_its_own_owner_until_the_player_closes_the_board()
    {
        b.Play(2);
        b.battle.host.SetApplicationFocus(false);
        b.Step(2);
        // The pause belongs to focusLost although the settings board is what shows, so a pause
        // call under another owner's name cannot restart time.
        Assert.Equal((0f, PauseType.focusLost, true), (Time.timeScale, game.typePauseOld, game.isSetting));
        Assert.True(b.controller.youLose!.activeSelf);
        // Coming back is not the player's word: the board waits.
        b.battle.host.SetApplicationFocus(true);
        b.Step(5);
        Assert.Equal(0f, Time.timeScale);
        // Sent to the background meanwhile: the board stays up rather than closing.
        b.battle.host.SetApplicationPaused(true);
        b.Step(2);
        Assert.True(game.isSetting);
        b.Seconds(1);
        Key(KeyCode.Escape);
        b.Step();
        // The cast gives the bare null a type, which the compiler needs to infer one tuple type
        // for both arguments.
        Assert.Equal((1f, (string?)null, false), (Time.timeScale, game.typePauseOld, game.isSetting));
    }

    [Theory]
    [InlineData("pause button")]
    [InlineData("end")]
    public void A_lost_focus_leaves_a_battle_already_held_as_it_is(string heldBy)
    {
        b.Play(2);
        if (heldBy == "pause button") Key(BattleKeys.Pause);
        else game.PauseGame(PauseType.endGame);
        b.battle.host.SetApplicationFocus(false);
        b.Step(2);
        // A battle that was running would have got the board here; one already held gets neither
        // the board nor a new pause owner.
        Assert.False(game.isSetting);
        Assert.Equal(heldBy == "end" ? PauseType.endGame : PauseType.buttonPause, game.typePauseOld);
    }

    [Fact]
    public void F11_Alt_Enter_and_the_settings_switch_flip_full_screen()
    {
        b.Play(2);
        new GameObject("Keys").AddComponent<FullscreenKeys>();
        Key(KeyCode.F11);
        Assert.True(platform.fullScreen);
        Key(KeyCode.Return); // Enter alone is not the switch
        Assert.True(platform.fullScreen);
        // Alt is held around the whole of Key, so it is still down in the frame that sees Return
        // pressed.
        b.input.HoldKey(KeyCode.LeftAlt);
        Key(KeyCode.Return);
        b.input.ReleaseKey(KeyCode.LeftAlt);
        Assert.False(platform.fullScreen);

        Key(KeyCode.Escape);
        b.Step();
        var caption = InterfaceBattle.Find("Button_Fullscreen").GetComponentInChildren<TextMesh>()!;
        // The caption is read from the real window state: Alt+Enter left the window out of full
        // screen before the board opened.
        Assert.Equal("Windowed", caption.text);
        b.Tap("Button_Fullscreen");
        Assert.True(platform.fullScreen);
        Assert.Equal("Fullscreen", caption.text);
        b.Tap("Button_Ads");
        Assert.Equal("Ads Off", InterfaceBattle.Find("Button_Ads").GetComponentInChildren<TextMesh>()!.text);
        // The fallback of 1 makes a missing entry fail, so a 0 must really have been stored.
        Assert.Equal(0, Engine.Storage.Prefs.GetInt(Game.Ads.AdSettings.KeyAdsOn, 1));
    }
}
