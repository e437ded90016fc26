/*
 * The scenes are walked as a player would: MenuRig opens the board and taps a map, the loading
 * scene leads to the battle, and the result leads back to the menu or on to the outro. Waiting is
 * done with RunUntilTrue, which steps frames until a condition holds or its limit is reached,
 * because scene changes take several frames. The list m.loads records the order of the loaded
 * scenes. Battles are ended by calling the controller rather than by playing them out.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Battle;
using Valdrune.Game.Content;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The way through the game's scenes by touch: menu, loading screen, battle, back with its message, and the outro.</summary>
[Collection(BattleCollection.Name)]
public sealed class SceneFlowTests : IDisposable
{
    private readonly MenuRig m = new();

    public void Dispose() => m.Dispose();

    private InterfaceBattle b => m.b;

    /// <summary>From the menu: open the board, tap the map and wait for its battle behind the loading screen.</summary>
    private void StartFromMenu(int map)
    {
        m.Open().OpenBoard();
        m.TapMap(map);
        // The scene name alone is not enough: callers use the controller right after this, so the
        // wait also covers its creation.
        b.battle.RunUntilTrue(() => m.scene == GamePlayScene.Name && GameController.instan != null, 50 * 60);
    }

    private void BackToMap()
    {
        // This waits for youLose after a win as well, because the won battle in this class comes
        // through here too and its way back lies on the same board.
        b.battle.RunUntilTrue(() => b.controller.youLose!.activeSelf, 50 * 10);
        b.Tap("Back To Map");
        b.battle.RunUntilTrue(() => m.scene == MenuScene.Name, 50 * 5);
        // The menu scene is active before its map board is out, and the message and the touchable
        // maps are only checked once isSelectMap is true.
        b.battle.RunUntilTrue(() => EngineObject.FindObjectOfType<SetAnimationNextScene>() is { isSelectMap: true }, 50 * 5);
    }

    [Fact]
    public void A_won_first_map_goes_through_the_loading_screen_and_comes_back_with_praise_and_map_2()
    {
        StartFromMenu(1);
        Assert.Equal([LoadingScene.Name, GamePlayScene.Name], m.loads);
        Assert.Equal(1, b.controller.mapIndex);
        b.controller.YouWin();
        BackToMap();
        Assert.Equal(2, GameState.GetMapMax());
        Assert.Equal(Pobup.youWin, Pobup.GetStarMission());
        Assert.Contains(Pobup.Instance!.shownText, Enumerable.Range(1, Pobup.PraiseCount).Select(k => Pobup.PraiseText(k, 2)));
        Assert.True(m.Touchable(2));
        // The pop-up is the same object all the way: made by the first scene, kept by the others.
        Assert.Single(EngineObject.FindObjectsOfType<Pobup>());
    }

    [Fact]
    public void A_lost_battle_comes_back_with_advice_and_the_first_message_of_a_battle_goes_after_2_s()
    {
        Pobup.isStartGame = false;
        // Map 3 has to be open before the menu is built, or tapping it would not start a battle.
        GameState.SetMapMax(3);
        StartFromMenu(3);
        // In a battle the message is hidden (it belongs to the menu).
        Assert.Equal("", Pobup.Instance!.shownText);
        // SetHelth takes a change, not a new value, so passing the negative of the current health
        // brings it to zero and loses the battle.
        b.controller.SetHelth(-b.controller.helth);
        BackToMap();
        Assert.Contains(Pobup.Instance.shownText, Pobup.AdviceTexts);
        Assert.Equal(3, GameState.GetMapMax());
    }

    [Fact]
    public void Winning_the_last_map_with_its_stars_plays_the_outro_and_its_skip_button_goes_back_to_the_menu()
    {
        var last = MapLoader.MapCount;
        GameState.SetMapMax(last);
        // Five stars on every map satisfy any entry of the star table, so the win alone decides
        // whether the outro follows.
        for (var map = 1; map <= last; map++) GameState.SetStar(map, 5);
        b.Play(last);
        b.controller.YouWin();
        b.battle.RunUntilTrue(() => m.scene == OutroScene.Name, 50 * 20);
        // The highest open map moves one past the last, a number without a map of its own.
        Assert.Equal(last + 1, GameState.GetMapMax());
        b.Step();
        Assert.Equal(0.1f, Time.timeScale);

        var credits = GameObject.Find("Outro/TextOutTro")!.transform;
        var skip = GameObject.Find("Outro/BtnSkip")!.GetComponent<BtnSkipOutTro>()!;
        var y = credits.position.Y;
        b.Step(10);
        // Ten frames move the credits by 0.1, so 0.01 a frame when nobody touches them.
        Assert.Equal(y + 0.1f, credits.position.Y, 3);
        // The first tap only brings up wellcomClose; the second one leaves. The outro's slowed
        // time scale must be back at 1 in the menu, or everything there would run at a tenth of
        // its speed.
        b.Tap(InterfaceBattle.ScreenOf(skip.transform));
        Assert.False(skip.isClick);
        Assert.True(skip.wellcomClose!.activeSelf);
        b.Tap(InterfaceBattle.ScreenOf(skip.transform));
        b.battle.RunUntilTrue(() => m.scene == MenuScene.Name, 50 * 3);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal([OutroScene.Name, MenuScene.Name], m.loads.Where(s => s != GamePlayScene.Name));
    }

    [Fact]
    public void A_held_finger_pulls_the_credits_and_they_restart_from_below_once_past_the_top()
    {
        b.battle.host.LoadSceneNow(OutroScene.Name);
        b.Step();
        var credits = GameObject.Find("Outro/TextOutTro")!.transform;
        var start = credits.position;
        var view = Camera.main!;
        // Converts a world height to a touch point, so the drag can be given in the same units as
        // the credits' position.
        Vector2 Screen(float worldY)
        {
            var s = view.WorldToScreenPoint(new Vector3(0, worldY, 0));
            return new Vector2(s.X, s.Y);
        }
        b.input.Touch(0, Screen(-1));
        b.Step();
        b.input.Touch(0, Screen(2));
        b.Step();
        // The height is taken after the drag from -1 to 2. While the finger then rests, one frame
        // moves the credits by 0.1, as far as they drift in ten frames when left alone.
        var held = credits.position.Y;
        b.Step();
        Assert.Equal(held + 0.1f, credits.position.Y, 3);
        b.input.Release(0);
        b.Step(2);
        // At 21.995 the next free step of 0.01 passes 22, and the credits start again at height 2
        // with x and z unchanged.
        credits.position = credits.position with { Y = 21.995f };
        b.Step();
        Assert.Equal(start with { Y = 2 }, credits.position);
    }

    [Fact]
    public void A_scene_that_is_not_there_is_refused_once_and_the_battle_goes_on_with_its_curtain_lifted()
    {
        // Only the battle scene is registered here, so the menu that the button asks for cannot be
        // loaded.
        using var lone = new InterfaceBattle(scenes: r => r.Register(GamePlayScene.Name, GamePlayScene.Build));
        var controller = lone.Play(2);
        lone.Tap("ButtonSetting");
        lone.Step();
        lone.Tap("Back To Map");
        lone.Seconds(2);
        Assert.Equal(GamePlayScene.Name, SceneManager.GetActiveScene().name);
        Assert.Single(lone.battle.log, l => l.message.Contains("Scene 'Menu' couldn't be loaded"));
        Assert.False(ButtonGame.Instance!.wellcomClose!.activeSelf);
        // It must be the same controller object: the refused change may not have rebuilt or ended
        // the running battle.
        Assert.Same(controller, GameController.instan);
        // The way out answers again.
        lone.Tap("Back To Map");
        // The curtain coming down again shows that the refusal left no lock behind and the player
        // can retry.
        Assert.True(ButtonGame.Instance.wellcomClose.activeSelf);
    }
}
