/*
 * Compares EnemySearch, which answers circle queries from a snapshot of the living enemies, with
 * the engine's own overlap query. The constructor builds a spawner whose enemyObjects container
 * holds those enemies, and Living adds to it. Engine and Shared run the same query both ways into
 * fresh lists. The last test removes the spawner, and the search must then fall back to the
 * engine.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class EnemySearchTests : IDisposable
{
    private readonly GunRig rig = new();
    private readonly Transform living;

    public EnemySearchTests()
    {
        // The spawner stays inactive until enemyObjects is assigned, so its start-up on activation
        // finds the container in place.
        var spawner = new GameObject("EnemyMoveController");
        spawner.SetActive(false);
        living = new GameObject("EnemyObjects").transform;
        living.SetParent(spawner.transform);
        spawner.AddComponent<EnemyMoveController>().enemyObjects = living;
        spawner.SetActive(true);
        rig.battle.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Being a child of the container is what makes an enemy part of the shared search; rig.Enemy
    /// alone leaves it outside.
    /// </summary>
    private Enemy Living(float x, float y, float radius)
    {
        var enemy = rig.Enemy(x, y);
        enemy.GetComponent<CircleCollider2D>()!.radius = radius;
        enemy.transform.SetParent(living);
        return enemy;
    }

    private static List<Collider2D> Engine(Vector2 c, float r, int mask)
    {
        var list = new List<Collider2D>();
        Physics2D.OverlapCircleNonAlloc(c, r, list, mask);
        return list;
    }

    private static List<Collider2D> Shared(Vector2 c, float r, int mask)
    {
        var list = new List<Collider2D>();
        EnemySearch.OverlapCircleNonAlloc(c, r, list, mask);
        return list;
    }

    [Fact]
    public void The_shared_search_answers_as_the_engine_does_for_the_living_enemies()
    {
        // The fixed seed gives the same layout and queries on every run, so a mismatch can be
        // reproduced.
        var random = new Random(5);
        var enemies = Enumerable.Range(0, 120).Select(_ => Living(random.NextSingle() * 16 - 8, random.NextSingle() * 10 - 5, 0.1f + random.NextSingle() * 0.5f)).ToList();
        // Some in tunnels, some dead (off the layer and out of the container), some hidden.
        for (var i = 0; i < 10; i++) enemies[i].gameObject.layer = Enemy.LayerInTunnel;
        for (var i = 10; i < 20; i++) enemies[i].LossHeartEnemy(1e6f);
        for (var i = 20; i < 25; i++) enemies[i].gameObject.SetActive(false);
        rig.battle.Step();
        var mask = 1 << Enemy.LayerEnemy;
        for (var q = 0; q < 200; q++)
        {
            var c = new Vector2(random.NextSingle() * 20 - 10, random.NextSingle() * 12 - 6);
            var r = 0.2f + random.NextSingle() * 3;
            // List equality also compares order, so the shared search must return colliders in the
            // engine's order, not just the same set.
            Assert.Equal(Engine(c, r, mask), Shared(c, r, mask));
        }
    }

    [Fact]
    public void Within_a_frame_it_follows_enemies_that_moved_or_left_the_layer_since_its_snapshot()
    {
        var a = Living(1, 0, 0.2f);
        var b = Living(2, 0, 0.2f);
        rig.battle.Step();
        var mask = 1 << Enemy.LayerEnemy;
        // This query takes the frame's snapshot. No step follows it, so the later queries must
        // notice the changes without a new one.
        Assert.Equal([a.GetComponent<Collider2D>()!, b.GetComponent<Collider2D>()!], Shared(Vector2.Zero, 2.5f, mask));
        a.transform.position = new Vector3(0.3f, 0.3f, 0);
        b.gameObject.layer = Enemy.LayerInTunnel;
        // The centre of a is now about 0.58 from the query point, outside the 0.5 circle. It is
        // found because its own radius of 0.2 brings its edge to about 0.38.
        Assert.Equal([a.GetComponent<Collider2D>()!], Shared(new Vector2(-0.2f, 0), 0.5f, mask));
        Assert.Empty(Shared(new Vector2(2, 0), 0.5f, mask));
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 2)]
    [InlineData(1e30f, 2)]
    [InlineData(1e9f, 2)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    public void A_circle_wider_than_any_battle_or_not_a_number_answers_at_once(float radius, int found)
    {
        Living(1, 0, 0.2f);
        // An enemy far off the field must still be counted by the huge circles, so the search may
        // not simply clamp them to the usual battle area.
        Living(-300, 40, 0.2f);
        rig.battle.Step();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(found, Shared(Vector2.Zero, radius, 1 << Enemy.LayerEnemy).Count);
        Assert.Empty(Shared(new Vector2(float.NaN, 0), 1, 1 << Enemy.LayerEnemy));
        // The cells walked are the occupied ones, not every cell a float can name.
        Assert.True(clock.ElapsedMilliseconds < 5000, $"{clock.ElapsedMilliseconds} ms");
    }

    [Fact]
    public void Without_a_spawner_the_engine_answers()
    {
        EnemyMoveController.Instance = null;
        // This enemy is not in the living container, so only the engine's query can find it.
        var loose = rig.Enemy(0.5f, 0);
        Assert.Equal([loose.GetComponent<Collider2D>()!], Shared(Vector2.Zero, 1, 1 << Enemy.LayerEnemy));
    }
}
