/*
 * Plays map 1 from the menu board to the loading of map 2, with taps on named buttons and drags of
 * guns onto the field. The single test is one long chain: every stage starts from the money, speed
 * and scene the one before it left, so a step can't be moved or dropped alone. Its conditions run
 * between battle steps inside RunUntilTrue, and some of them tap and drag as well as look.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>A whole battle played only by touches on the real buttons and the battlefield, from the map board to the next map.</summary>
[Collection(BattleCollection.Name)]
public sealed class PlayedBattleTests : IDisposable
{
    /// <summary>
    /// A limit in steps, not seconds: 50 steps a second for 600 seconds makes 30000.
    /// </summary>
    private const int TenMinutes = 50 * 600;
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    private ButtonGame game => b.game;
    private Collider2D waveBox => game.buttonWave!.GetComponent<Collider2D>()!;

    [Fact]
    public void Map_1_is_bought_called_early_sped_up_paused_won_and_next_map_loads_map_2_after_the_curtain()
    {
        // Map 2 is open, as the mission logic leaves it after a first win.
        GameState.SetMapMax(2);
        b.battle.host.LoadSceneNow(MenuScene.Name);
        b.Step();
        b.Tap("MenuRoot/SelectMap_/PlayGroup/ButtonPlay");
        b.Seconds(1);
        b.Tap("MenuRoot/Boards/MapNormal/1");
        b.battle.RunUntilTrue(() => SceneManager.GetActiveScene().name == GamePlayScene.Name, 50);
        var c = b.controller;
        Assert.Equal(1, c.mapIndex);
        // The opening zoom eases out to the whole map before the first purchase.
        b.Seconds(14);

        b.Drag("Button_BuyFireCreacker1", b.Spot(2));
        Assert.Equal(1, GameController.numberFireCreacker);
        Assert.True(c.isOffHand);
        Assert.Equal(200, c.money);
        b.Drag("Button_BuyFireCreacker1", b.Spot(1));
        b.Drag("Button_BuyFireCreacker1", b.Spot(3));
        Assert.Equal(3, game.objectFireCreackerParent!.transform.childCount);
        // The 200 left after the first gun pays for exactly these two, so the fourth has to wait
        // for money earned in battle.
        Assert.Equal(0, c.money);

        b.Tap("ButtonFaster");
        Assert.Equal(2f, Time.timeScale);
        b.battle.RunUntilTrue(() => c.enemyMoveControllerScript!.enemyObjects!.childCount > 0, 50 * 10);

        b.Tap("ButtonPause");
        Assert.Equal(0f, Time.timeScale);
        var enemy = c.enemyMoveControllerScript!.enemyObjects!.GetChild(0);
        var stopped = enemy.position;
        b.Step(10);
        Assert.Equal(stopped, enemy.position);
        b.Tap("ButtonPause");
        // Resuming gives back the doubled speed from before the pause, not the normal 1.
        Assert.Equal(2f, Time.timeScale);

        var calledEarly = 0;
        var fourth = false;
        b.battle.RunUntilTrue(() =>
        {
            // The flag goes up before the drag, so the fourth gun is tried once, however much
            // money comes in later.
            if (!fourth && c.money >= game.fireCreackerPrise[0])
            {
                fourth = true;
                b.Drag("Button_BuyFireCreacker1", b.Spot(0));
            }
            if (waveBox.enabled && !GameController.isEndGame)
            {
                var before = c.wave;
                b.Tap("ButtonWave");
                // A tap counts only if it raised the wave by exactly one.
                if (c.wave == before + 1) calledEarly++;
            }
            return c.youLose!.activeSelf;
        }, TenMinutes);
        // The same board opens on a win and on a loss, so health above zero and a saved star are
        // what prove the win.
        Assert.True(calledEarly > 0);
        Assert.True(c.helth > 0);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(PauseType.endGame, game.typePauseOld);
        Assert.True(GameState.GetStar(1) > 0);

        b.Tap("Next Map");
        Assert.True(game.wellcomClose!.activeSelf);
        // The map must still be 1 after 1.6 seconds and 2 after 1.8, which pins the load to that
        // gap.
        b.Seconds(1.6f);
        Assert.Equal(1, GameController.instan!.mapIndex);
        b.Seconds(0.2f);
        Assert.Equal(2, GameController.instan!.mapIndex);
        Assert.Equal(2, Prefs.GetInt("Map"));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameController.isEndGame);
    }
}
