/*
 * Plays whole battles in the real game scene without a window, one lost and one won. The
 * constructor clears the statics, sets the tutorial preference and registers the scene; Play then
 * loads a map and calls the first wave. Each test steps frames until the battle ends and checks
 * the end board, the stars and the coins. The battle host is disposed after each test, which
 * clears the statics again.
 */
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Content;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Tests.Battle;

/// <summary>Whole battles on the shipped maps, headless: the scene builder, the controller, the spawner and the enemies together.</summary>
[Collection(BattleCollection.Name)]
public sealed class BattleEndToEndTests : IDisposable
{
    /// <summary>
    /// Counted in frames: 50 a second for 600 seconds is 30,000.
    /// </summary>
    private const int TenMinutes = 50 * 600;
    private readonly BattleHost battle = new();

    public BattleEndToEndTests()
    {
        GameStatics.Clear();
        // A profile past the first map's tutorial: these battles are played as any map.
        battle.host.prefs.SetInt(Tutorial.KeyTutorial, 0);
        // Play loads the scene by this name, so it has to be registered first.
        battle.host.scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
    }

    public void Dispose() => battle.Dispose();

    private GameController Play(int map)
    {
        // The map is chosen before the scene is built, since the build reads it. The controller is
        // fetched after the first frame has run.
        GamePlayScene.SetMap(map);
        battle.host.LoadSceneNow(GamePlayScene.Name);
        battle.Step();
        var c = GameController.instan!;
        Assert.Equal(map, c.mapIndex);
        // What the first press of the wave button does.
        c.enemyMoveControllerScript!.CallWave(10);
        return c;
    }

    [Fact]
    public void Map_1_without_guns_is_lost_and_the_fail_board_follows_after_the_end_delay()
    {
        var c = Play(1);
        Assert.True(battle.host.RunUntil(() => c.helth == 0, TenMinutes));
        Assert.True(GameController.isEndGame);
        // The two waits bracket the delay: 0.1 s before its end the board is still hidden, and 0.1
        // s after it the board shows.
        battle.Seconds(c.timeEndGame - 0.1f);
        Assert.False(c.youLose!.activeSelf);
        battle.Seconds(0.2f);
        Assert.True(c.youLose.activeSelf);
        Assert.Same(c.spriteYouLose, c.youLose.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(["Restart Mission", "Back To Map", "Rate Game", "More_Game", "InviteFace", "FaceBook"], ButtonNames(c));
        Assert.Equal("", c.tex_NumberEnemyInWave!.text);
        Assert.Equal(0, GameState.GetStar(1));
        Assert.Equal(0, Prefs.GetInt("Coin"));
    }

    [Fact]
    public void Map_2_with_every_enemy_killed_is_won_with_five_stars_and_its_kcoin()
    {
        GameState.SetMapMax(5);
        var c = Play(2);
        var killed = 0;
        // The condition does the killing as well: it runs again while frames are stepped, so
        // enemies are struck as they appear, until the board shows.
        var won = battle.host.RunUntil(() =>
        {
            foreach (var enemy in c.enemyMoveControllerScript!.enemyObjects!.GetComponentsInChildren<Enemy>())
            {
                // Enemies not yet moving are left for a later pass, and dead ones still in the
                // tree are skipped, so that no enemy is counted twice.
                if (!enemy.isMoving || enemy.heart <= 0) continue;
                enemy.LossHeartEnemy(enemy.heart + 1);
                killed++;
            }
            return c.youLose!.activeSelf;
        }, TenMinutes);
        Assert.True(won);
        Assert.True(MapLoader.TryLoad(2, out var data, out _));
        // The kills must equal the enemy counts summed over every group of every wave in the map's
        // data.
        Assert.Equal(data.dataMap!.parameterMap.Sum(w => w.lisEnemySortInWave.Sum(e => e.numberEnemy)), killed);
        Assert.Equal(8, c.wave);
        Assert.True(battle.Logged("YOU WIN"));
        Assert.Equal(5, GameState.GetStar(2));
        Assert.Equal(400, Prefs.GetInt("Coin"));
        Assert.Equal(30, c.helth);
        Assert.Same(c.spriteWin, c.youLose!.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(["Next Map", "Back To Map", "Rate Game", "More_Game", "InviteFace", "FaceBook"], ButtonNames(c));
        // The label may reach the total later than the saved coins do, so it gets up to 20 seconds
        // of frames.
        Assert.True(battle.host.RunUntil(() => c.labelKcoin!.text == "400", 50 * 20));
        Assert.Equal("400", c.tex_KCoin!.text);
    }

    private static string[] ButtonNames(GameController c)
    {
        // The board's first child holds the button row as its own first child; names come back in
        // child order.
        var row = c.youLose!.transform.GetChild(0).GetChild(0);
        return Enumerable.Range(0, row.childCount).Select(i => row.GetChild(i).gameObject.name).ToArray();
    }
}
