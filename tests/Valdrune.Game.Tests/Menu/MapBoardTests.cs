/*
 * Plays the menu's map board through MenuRig with taps, drags, keys and passing time, then reads
 * the outcome from scene objects, Prefs, GameData and the recorded scene loads. A test first
 * writes the profile it needs, since Open builds the menu from it; OpenBoard then brings the board
 * to where maps accept taps. Popups, sounds and scene changes take time, so steps or seconds must
 * pass between an input and the check of its effect. A battle start shows first as isLoadScene and
 * later as the change of scene.
 */
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The map board as a player meets it: locks, stars, the target, taps that start battles and taps that must not.</summary>
[Collection(BattleCollection.Name)]
public sealed class MapBoardTests : IDisposable
{
    private readonly MenuRig m = new();

    public void Dispose() => m.Dispose();

    [Fact]
    public void A_fresh_profile_can_touch_only_map_1_and_no_harder_difficulty()
    {
        m.Open();
        // Map n is expected at child index n - 1 and named by its number; counting the matches
        // checks name and position together for all CountMap maps.
        Assert.Equal(GameState.CountMap, Enumerable.Range(0, m.board.childCount).Count(i => m.board.GetChild(i).name == (i + 1).ToString()));
        Assert.Equal([1], Enumerable.Range(1, GameState.CountMap).Where(m.Touchable));
        // Child 1 of a map button is active on the open map and inactive on a locked one.
        Assert.True(m.MapButton(1).GetChild(1).gameObject.activeSelf);
        Assert.False(m.MapButton(2).GetChild(1).gameObject.activeSelf);
        var levels = m.buttons.btnChooseLevelMap;
        Assert.False(levels.objBtnHard!.GetComponent<Collider2D>()!.enabled);
        Assert.False(levels.objBtnVeryHard!.GetComponent<Collider2D>()!.enabled);
        Assert.Equal(m.MapButton(1).position, m.controller.objectTarget!.transform.position);
        Assert.Null(GameObject.Find("MapBonus"));
    }

    [Fact]
    public void A_profile_at_map_40_starts_with_the_marker_and_the_scroll_on_map_40()
    {
        GameState.SetMapMax(40);
        // The formula spreads 1 to 5 stars over the cleared maps. Map 7 gets 7 % 5 + 1 = 3, and
        // since spriteStar begins with the one-star picture, its sprite is at index 2.
        for (var n = 1; n < 40; n++) GameState.SetStar(n, n % 5 + 1);
        m.Open();
        var marker = m.controller.objectTarget!.transform;
        Assert.Equal(m.MapButton(40).position, marker.position);
        Assert.Equal(MenuBoardLayout.TargetScreenX, marker.position.X, 3);
        Assert.Equal(Enumerable.Range(1, 40), Enumerable.Range(1, GameState.CountMap).Where(m.Touchable));
        Assert.Same(m.controller.spriteStar[GameState.GetStar(7) - 1], m.MapButton(7).GetChild(0).GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);
        // A swipe does not undo it: the board rests inside its limits.
        m.b.Seconds(1);
        Assert.Equal(MenuBoardLayout.TargetScreenX, marker.position.X, 3);
    }

    [Theory]
    [InlineData(EnumLevelMap.normal, "MapNormal")]
    [InlineData(EnumLevelMap.hard, "MapHard")]
    [InlineData(EnumLevelMap.veryHard, "MapVeryHard")]
    public void Each_difficulty_shows_its_own_board_with_map_1_cleared_beyond_normal(EnumLevelMap level, string board)
    {
        GameData.SetLevelMap(level);
        m.Open();
        Assert.Equal(board, m.board.name);
        // Assert.Single demands exactly one match, so a leftover board of another difficulty fails
        // as well as a missing one.
        Assert.Single(new[] { "MapNormal", "MapHard", "MapVeryHard" }, n => GameObject.Find("MenuRoot/Boards/" + n) != null);
        // Hard and very hard begin with map 2 open, so two maps can be touched there from the
        // start.
        Assert.Equal(level == EnumLevelMap.normal ? [1] : [1, 2], Enumerable.Range(1, GameState.CountMap).Where(m.Touchable));
    }

    [Fact]
    public void A_tap_on_map_1_of_a_fresh_profile_starts_its_battle_behind_the_curtains_sounds()
    {
        // Gives the clip name only while the source is playing, so a clip that is assigned but
        // silent does not pass.
        string? Heard() => Game.Audio.SoundSceneBegin.Instance!.sourceSingle is { isPlaying: true, clip: { } c } ? c.name : null;
        m.Open();
        m.b.Tap("MenuRoot/SelectMap_/PlayGroup/ButtonPlay");
        m.b.Step(2);
        Assert.Equal(Game.Sound.ClipNames.OpenWellCome, Heard());
        m.b.Seconds(1);
        m.TapMap(1);
        m.b.Step(2);
        Assert.Equal(Game.Sound.ClipNames.CloseWellCome, Heard());
        // The flag is up within two steps of the tap, long before the scene changes; other tests
        // rely on it as the earliest sign that a battle is starting.
        Assert.True(m.buttons.isLoadScene);
        m.b.battle.RunUntilTrue(() => m.scene == GamePlayScene.Name, 60);
        Assert.Equal(1, Prefs.GetInt("Map"));
        Assert.Equal(1, GameData.xKcoin);
        Assert.Equal(1, m.b.controller.mapIndex);
    }

    [Fact]
    public void Locked_maps_a_closed_board_and_a_drag_start_nothing()
    {
        m.Open();
        // The board has not been opened with Play yet, so even the unlocked map 1 must ignore this
        // tap.
        m.TapMap(1);
        Assert.False(m.buttons.isLoadScene);
        m.b.Seconds(1);
        m.TapMap(2);
        var one = InterfaceBattle.ScreenOf(m.MapButton(1));
        // The finger moves just 12 pixels from the centre of map 1, yet this has to count as a
        // drag and not as a tap on the map.
        m.Drag(one, one + new Vector2(12, 0), frames: 3);
        m.b.Seconds(2);
        Assert.False(m.buttons.isLoadScene);
        Assert.Equal(MenuScene.Name, m.scene);
        Assert.Empty(m.loads);
    }

    [Fact]
    public void Touches_go_first_to_the_gift_board_then_the_clock_warning_then_the_popups_then_the_maps()
    {
        // The board has to be open, or the taps below would be refused for that reason and prove
        // nothing about the order of the layers.
        m.Open().OpenBoard();
        var buttons = m.buttons;
        buttons.objHack!.SetActive(true);
        m.TapMap(1);
        Assert.False(buttons.isLoadScene);
        m.b.Tap(InterfaceBattle.ScreenOf(buttons.objHack.transform.Find("BtnOffWarning")!));
        Assert.False(buttons.objHack.activeSelf);

        buttons.PobGift(buttons.posAppearPobUp);
        // Gives the popup time to slide in before the map beneath it is tapped.
        m.b.Seconds(1);
        m.TapMap(1);
        Assert.False(buttons.isLoadScene);
        var no = buttons.boardGift!.transform.Find(NameButtonFaceSceneBegin.btnGiftNo)!;
        m.b.Tap(InterfaceBattle.ScreenOf(no));
        m.b.Seconds(1);
        Assert.Equal(MenuPopupFactory.Parked, buttons.boardGift.transform.localPosition);

        buttons.PobQuitGame(buttons.posAppearPobUp);
        m.b.Seconds(1);
        // With the quit popup out, a tap on the map is used up by sending the popup back: a second
        // later it is parked without any other input.
        m.TapMap(1);
        Assert.False(buttons.isLoadScene);
        m.b.Seconds(1);
        Assert.Equal(MenuPopupFactory.Parked, buttons.pobUp!.transform.localPosition);

        // The same tap that was refused three times now works, which shows that the open layers
        // were what held it back.
        m.TapMap(1);
        Assert.True(buttons.isLoadScene);
        // A scene change under way still lets the gift board's buttons answer, and nothing else.
        buttons.PobGift(buttons.posAppearPobUp);
        m.b.Step(20);
        // The gift board's answer is observed through log lines reading "btnGiftNo", so the count
        // must rise by exactly one.
        int Answers() => m.b.battle.log.Count(l => l.message == "btnGiftNo");
        var before = Answers();
        m.b.Tap(InterfaceBattle.ScreenOf(no));
        Assert.Equal(before + 1, Answers());
    }

    [Fact]
    public void The_first_tap_on_a_difficulty_highlights_it_and_the_second_reloads_the_menu_on_it()
    {
        // At map max 11 the hard button is enabled; on a fresh profile it is not.
        GameState.SetMapMax(11);
        m.Open().OpenBoard();
        var hard = m.buttons.btnChooseLevelMap.objBtnHard!;
        Assert.True(hard.GetComponent<Collider2D>()!.enabled);
        m.b.Tap(InterfaceBattle.ScreenOf(hard.transform));
        m.b.Seconds(1);
        // The first tap changes only the menu's own choice, index 2 for hard. The saved difficulty
        // stays normal and no scene load is requested until the second tap.
        Assert.Equal(2, m.buttons.levelIndexChoosed);
        Assert.Equal(EnumLevelMap.normal, GameData.GetLevelMap());
        Assert.Empty(m.loads);
        m.b.Tap(InterfaceBattle.ScreenOf(hard.transform));
        m.b.battle.RunUntilTrue(() => m.loads.Count > 0, 60);
        Assert.Equal([MenuScene.Name], m.loads);
        m.b.Step();
        Assert.Equal(EnumLevelMap.hard, GameData.GetLevelMap());
        Assert.Equal("MapHard", m.board.name);
        // Back from a difficulty change the board opens without play.
        Assert.True(m.buttons.SelectMap_!.GetBool("isSelectMap"));
        // The flag that asks for an open board is back to false once the menu has used it, so it
        // does not carry over to a later start.
        Assert.False(GameData.isSetSelectLevelMap);
    }

    [Fact]
    public void Tapping_the_current_difficulty_twice_changes_nothing_and_a_locked_one_answers_not()
    {
        m.Open().OpenBoard();
        var levels = m.buttons.btnChooseLevelMap;
        // The taps alternate between the current difficulty and the locked one, and a last tap on
        // the current one follows, so a repeated choice is tried with and without a locked tap in
        // between.
        for (var i = 0; i < 2; i++)
        {
            m.b.Tap(InterfaceBattle.ScreenOf(levels.objBtnNormal!.transform));
            m.b.Tap(InterfaceBattle.ScreenOf(levels.objBtnHard!.transform));
        }
        m.b.Tap(InterfaceBattle.ScreenOf(levels.objBtnNormal!.transform));
        m.b.Seconds(2);
        Assert.Empty(m.loads);
        Assert.False(GameData.isSetSelectLevelMap);
        Assert.Equal(EnumLevelMap.normal, GameData.GetLevelMap());
        // Reaching the "Close" state would mean the board had begun to shut for a reload.
        Assert.NotEqual("Close", m.buttons.SelectMap_!.currentState);
    }

    [Fact]
    public void The_board_follows_the_finger_stops_at_its_limits_and_is_flung_on_release()
    {
        GameState.SetMapMax(40);
        m.Open().OpenBoard();
        var board = m.board;
        var swipe = EngineObject.FindObjectOfType<SwipeMap1>()!;
        var view = Engine.Rendering.Camera.main!;
        var start = board.position.X;
        var from = new Vector2(600, 240);
        m.Drag(from, new Vector2(400, 240));
        // Converts the 200-pixel drag to world units as the difference of two converted points, so
        // the camera's own position cancels out.
        var moved = view.ScreenToWorldPoint(new Vector3(400, 240, 0)).X - view.ScreenToWorldPoint(new Vector3(600, 240, 0)).X;
        Assert.Equal(start + moved, board.position.X, 2);
        // A drag without fling must leave the board at rest, with no speed left over from
        // following the finger.
        Assert.Equal(Vector2.Zero, board.GetComponent<Rigidbody2D>()!.velocity);

        // Far past the first map: held at the hard limit, then eased back to the soft one.
        board.position = board.position with { X = 0 };
        m.b.Step();
        m.b.input.Touch(0, new Vector2(100, 240));
        m.b.Step();
        // Ten moves of 60 pixels take the finger from 100 to 700, pushing the board further in the
        // direction in which it is already past its limit.
        for (var i = 1; i <= 10; i++)
        {
            m.b.input.Touch(0, new Vector2(100 + i * 60, 240));
            m.b.Step();
        }
        // While the finger is down the board may go as far as the hard limit, HardLimitInset to
        // the left of the right anchor.
        Assert.Equal(swipe.posAnchorRight!.position.X - SwipeMap1.HardLimitInset, board.position.X, 3);
        m.b.input.Release(0);
        m.b.Seconds(2);
        // After release the board settles at posMoveRight, so the hard limit and the resting limit
        // are two different positions.
        Assert.Equal(swipe.posMoveRight!.position.X, board.position.X, 2);

        // A release while moving flings the board on.
        board.position = board.position with { X = -30 };
        m.b.Step();
        m.Drag(new Vector2(600, 240), new Vector2(450, 240), frames: 5, fling: true);
        var released = board.position.X;
        var velocity = board.GetComponent<Rigidbody2D>()!.velocity.X;
        // This -30 is the finger's travel per frame, (450 - 600) / 5, and only happens to equal
        // the board's X set above. Changing the drag's length or frame count changes it.
        Assert.Equal(-30 * Input.PointerAxisScale * swipe.force, velocity, 3);
        m.b.Seconds(0.5f);
        // The board must keep travelling left after release while its speed drops, so the fling is
        // damped and not constant.
        Assert.True(board.position.X < released - 0.5f);
        Assert.True(MathF.Abs(board.GetComponent<Rigidbody2D>()!.velocity.X) < MathF.Abs(velocity));
    }

    [Fact]
    public void The_back_key_slides_the_quit_popup_out_once_per_gate_and_yes_quits()
    {
        m.Open();
        var popup = m.buttons.pobUp!.transform;
        m.b.input.TapKey(KeyCode.Escape);
        m.b.Step(5);
        // The second Escape comes five steps after the first, while the popup is still on its way,
        // and must be ignored; if it counted, the popup would be heading back.
        m.b.input.TapKey(KeyCode.Escape);
        m.b.Seconds(1);
        Assert.Equal(MenuPopupFactory.Appear, popup.localPosition);
        // After a full second the key works again and this press parks the popup; the next one
        // brings it out so that Yes can be tapped.
        m.b.input.TapKey(KeyCode.Escape);
        m.b.Seconds(1);
        Assert.Equal(MenuPopupFactory.Parked, popup.localPosition);
        m.b.input.TapKey(KeyCode.Escape);
        m.b.Seconds(1);
        m.b.Tap(InterfaceBattle.ScreenOf(popup.Find("Yes")!));
        Assert.True(m.b.battle.host.quitRequested);
    }

    /// <summary>
    /// The place is an index from zero that changes at certain map counts: 4 still gives 0 but 5
    /// gives 1, and 20 gives 5 but 21 gives 6. From 30 it has reached 9, which 88 does not exceed.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(11, 3)]
    [InlineData(20, 5)]
    [InlineData(21, 6)]
    [InlineData(29, 8)]
    [InlineData(30, 9)]
    [InlineData(88, 9)]
    public void The_bonus_icon_moves_on_with_the_unlocked_maps(int mapMax, int place) =>
        Assert.Equal(place, ControllerSeneBegin.BonusPlace(mapMax));

    [Fact]
    public void The_bonus_icon_stands_on_its_place_and_plays_map_50_for_double_kcoin_once()
    {
        GameState.SetMapMax(20);
        // Past the first message after launch, which would send the marker to the first map short of stars.
        Pobup.isStartGame = false;
        m.Open().OpenBoard();
        var icon = GameObject.Find("MapBonus")!;
        // Map max 20 gives place 5 by the table above, so the icon's parent is the place named by
        // BonusBeside[5].
        Assert.Equal("Place" + MenuScene.BonusBeside[5], icon.transform.parent!.name);
        m.b.Tap(InterfaceBattle.ScreenOf(icon.transform));
        // The doubled coins are set and the bonus is marked as spent at the tap itself, before the
        // battle scene has loaded.
        Assert.Equal(2, GameData.xKcoin);
        Assert.False(GameData.isBonus);
        m.b.battle.RunUntilTrue(() => m.scene == GamePlayScene.Name, 60);
        // Map 50 is played although the profile has reached only map 20, so the bonus goes round
        // the lock on the map buttons.
        Assert.Equal(50, Prefs.GetInt("Map"));
    }

    [Fact]
    public void Sending_the_app_away_withdraws_the_bonus_map_until_the_next_start()
    {
        GameState.SetMapMax(20);
        m.Open();
        Assert.NotNull(GameObject.Find("MapBonus"));
        m.b.battle.host.SetApplicationPaused(true);
        m.b.battle.host.SetApplicationPaused(false);
        // Opens the menu a second time in the same run, because the bonus must stay away there too
        // and not just vanish from the open board.
        m.Open();
        Assert.False(GameData.isBonus);
        Assert.Null(GameObject.Find("MapBonus"));
    }

    [Fact]
    public void Friends_stand_on_the_maps_they_reached_one_per_map_and_never_on_the_players_own()
    {
        var social = new RecordingServices { loggedIn = true }.Install();
        GameState.SetMapMax(10);
        GameState.SetUserID("me");
        var face = Engine.Rendering.Sprite.Whole(new Engine.Rendering.Texture("face", 1, 1, new byte[4]));
        // Each friend is a case of its own: Ann stands on the player's map 10, Bo and Cy share map
        // 5, Me carries the player's own id, and scores 0 and 200 try both ends of the range.
        GameState.AddFriend("Ann", "a", 10, face);
        GameState.AddFriend("Bo", "b", 5, face);
        GameState.AddFriend("Cy", "c", 5, face);
        GameState.AddFriend("Me", "me", 7, face);
        GameState.AddFriend("Di", "d", 0, face);
        GameState.AddFriend("Ed", "e", 200, face);
        m.Open();
        int Faces(int n) => Enumerable.Range(0, m.MapButton(n).childCount).Count(i => m.MapButton(n).GetChild(i).name == "ObjFace");
        Assert.Equal(1, Faces(5));
        // Bo was added before Cy, so he gets the one face on map 5. The face is child 2, behind
        // the button's own two children, and its child 1 holds the name.
        Assert.Equal("Bo", m.MapButton(5).GetChild(2).GetChild(1).GetComponent<Engine.Rendering.TextMesh>()!.text);
        Assert.Equal(0, Faces(10) + Faces(7));
        // Scores read after the menu opened are laid out 4 s after the last answer.
        Assert.Contains("GetScores", social.calls);
        // Fay is added after the menu was laid out, so she can appear only through the delayed
        // layout: not yet after 3 seconds, but there after 4.5.
        GameState.AddFriend("Fay", "f", 3, face);
        m.b.Seconds(3);
        Assert.Equal(0, Faces(3));
        m.b.Seconds(1.5f);
        // Map 5 must still show one face, so laying out again does not add Bo a second time.
        Assert.Equal([1, 1], new[] { Faces(3), Faces(5) });
        social.loggedIn = false;
        // Logged out, a further call must leave map 5 with its single face.
        m.controller.SetFriend();
        Assert.Equal(1, Faces(5));
    }

    [Fact]
    public void Enter_opens_the_board_then_plays_the_target_and_the_wheel_scrolls()
    {
        GameState.SetMapMax(40);
        // Past the first message after launch, which would send the marker to the first map short of stars.
        Pobup.isStartGame = false;
        m.Open();
        var board = m.board;
        var x = board.position.X;
        m.b.input.Scroll(-1);
        m.b.Step();
        // One notch of the wheel moves the board 1.5 units, and a negative notch moves it left.
        Assert.Equal(x - 1.5f, board.position.X, 3);
        m.b.input.TapKey(KeyCode.Return);
        m.b.Seconds(1);
        Assert.True(m.buttons.isBoardOpen);
        // Enter means something different now that the board is open. No target was saved, so the
        // one played is the highest open map, 40.
        m.b.input.TapKey(KeyCode.Return);
        m.b.battle.RunUntilTrue(() => m.scene == GamePlayScene.Name, 60);
        Assert.Equal(40, Prefs.GetInt("Map"));
    }
}
