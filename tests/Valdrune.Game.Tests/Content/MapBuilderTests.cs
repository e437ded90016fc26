/*
 * Builds shipped maps by number and checks what comes out: the inactive template with its
 * catalogues, placement areas, tunnels and moving land, then battles played from it. Each test
 * opens a BattleHost before it calls Build. The structural tests read the template directly, while
 * the last two hand it to BattleFixture.Battle and step the host before they look at results.
 * Those results sit partly in statics of RoundController and GameController, so the class joins
 * the battle collection, whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;
using Valdrune.Game.Content;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Content;

[Collection(BattleCollection.Name)]
public sealed class MapBuilderTests
{
    /// <summary>
    /// The builder's error is the assertion message, so a refused map says why. The null-forgiving
    /// return holds only because the assertion comes first.
    /// </summary>
    private static BuiltMap Build(int index)
    {
        Assert.True(MapBuilder.TryBuild(index, out var built, out var error), error);
        return built!;
    }

    [Fact]
    public void A_built_map_is_a_hidden_template_whose_road_catalogue_comes_first()
    {
        using var h = new BattleHost();
        var built = Build(4);

        var map = built.template;
        Assert.False(map.activeSelf);
        Assert.Equal("RoundController", map.transform.GetChild(0).gameObject.name);
        var spawner = map.transform.Find("EnemyMoveController")!.GetComponent<EnemyMoveController>()!;
        Assert.Equal(16, spawner.gameObjectMove.Length);
        // The first sea map sends only the light boat kind.
        Assert.Equal([EnemyTemplates.TemplateName(17)], spawner.obj_Sea.Select(e => e.gameObject.name));
        // Land catalogue slots count from zero and kinds from one, so slot 4 holds kind 5. Boats,
        // from kind 17 on, go in obj_Sea instead.
        Assert.Equal(EnemyTemplates.TemplateName(5), spawner.gameObjectMove[4].gameObject.name);
        Assert.All(spawner.gameObjectMove.Concat(spawner.obj_Sea), e => Assert.False(e.gameObject.activeSelf));
        Assert.Equal(9, spawner.landPutFireCracker.Length);
        Assert.Equal(8, spawner.dataMap.parameterMap.Count);
        // The boundary's two numbers are carried as the x and y of this object's position.
        Assert.Equal(new Vector3(built.data.cameraBoundary![0], built.data.cameraBoundary[1], 0), map.transform.Find("CameraBoundary")!.position);
        Assert.Equal(1000, built.setMoney);
    }

    [Fact]
    public void Land_spots_hide_their_placement_area_with_a_collider_on_the_land_layer()
    {
        using var h = new BattleHost();
        var built = Build(1);

        var spawner = built.template.transform.Find("EnemyMoveController")!.GetComponent<EnemyMoveController>()!;
        var area = spawner.landPutFireCracker[0];
        Assert.False(area.activeSelf);
        var land = area.transform.Find("Land")!;
        Assert.Equal(MapBuilder.LandLayer, land.gameObject.layer);
        Assert.NotNull(land.GetComponent<CircleCollider2D>());
        Assert.Equal(new Vector3(-3.6f, -0.3f, 0), area.transform.position);
        Assert.Equal(3, built.lis_PosTutorialPut.Count);
        Assert.Equal(new Vector3(-3.6f, -0.3f, 0), built.lis_PosTutorialPut[0]);
    }

    [Fact]
    public void A_tunnel_is_a_trigger_area_named_Subway()
    {
        using var h = new BattleHost();
        var built = Build(5);

        var tunnel = built.template.transform.Find("Subway")!;
        var area = tunnel.GetComponent<BoxCollider2D>()!;
        Assert.True(area.isTrigger);
        Assert.Equal(new Vector2(1.7f, 1.9f), area.size);
        // The tilt is on the transform, so the collider size above is measured before rotation.
        Assert.Equal(-15f, tunnel.localAngle);
    }

    [Fact]
    public void Moving_land_gets_its_own_catalogue_and_carries_a_placement_area()
    {
        using var h = new BattleHost();
        // The bonus map: four ferries travel, one platform swings where it stands.
        var built = Build(50);

        var map = built.template.transform;
        Assert.NotNull(map.Find("RoundControllerFireCracker")!.GetComponent<RoundControllerFireCracker>());
        var moves = map.Find("LandMoves")!.Children.Select(c => c.GetComponent<LandMove>()!).ToList();
        Assert.Equal([true, true, true, true, false], moves.Select(m => m.isMove));
        Assert.Equal(40f, moves[4].rotateLand.angleMax);
        Assert.NotNull(moves[4].rotateLand.objShadow1);
        // The area on the first moving piece is named with the count of fixed land spots, and it
        // must also be in the spawner's list.
        var first = built.data.landSpots!.Length;
        Assert.Contains(moves[0].transform.Find("LandPutFireCracker" + first)!.gameObject, map.Find("EnemyMoveController")!.GetComponent<EnemyMoveController>()!.landPutFireCracker);
        Assert.True(map.Find("EnemyMoveController")!.GetComponent<EnemyMoveController>()!.isMapBonus);
    }

    [Theory]
    [InlineData(1, 1, -10, -10)]
    [InlineData(4, 2, 21, 41)]
    [InlineData(10, 4, 42, 62)]
    public void A_copy_of_the_template_builds_its_catalogue_and_pools_when_the_battle_starts(int index, int roads, int seaMin, int seaMax)
    {
        using var h = new BattleHost();
        var built = Build(index);
        var battle = BattleFixture.Battle(built.template, map: index);

        h.Step(2);

        // Each road adds 21 paths to one flat list. On map 10, four roads give 84, and sea indices
        // 42 to 62 are the 21 paths of the third road. Map 1 has no sea road and keeps -10 for
        // both ends.
        Assert.Equal(roads * 21, RoundController.drawPathScript_Lis.Count);
        Assert.Equal(seaMin, RoundController.instan!.roadSeaIndexMin);
        Assert.Equal(seaMax, RoundController.instan.roadSeaIndexMax);
        var wave1 = built.data.dataMap!.parameterMap[0].lisEnemySortInWave[0];
        // Both indices are one less than the wave's numbers: 4 enemies of kind 1 are looked up at
        // [0, 3], the last one that wave needs.
        Assert.NotNull(battle.spawner.objEnemy[wave1.enemySort - 1, wave1.numberEnemy - 1]);
        Assert.Same(battle.spawner, battle.controller.enemyMoveControllerScript);
    }

    [Fact]
    public void Map_1_with_no_guns_is_lost_to_the_robots_that_walk_through()
    {
        using var h = new BattleHost();
        var battle = BattleFixture.Battle(Build(1).template, map: 1);
        h.Step(2);
        battle.spawner.CallWave(10);

        // The bound of 20000 keeps a battle that does not end from hanging the run.
        h.RunUntilTrue(() => GameController.isEndGame, 50 * 400);

        Assert.Equal(0, battle.controller.helth);
        Assert.InRange(battle.spawner.turnIndex, 4, 7);
    }
}
