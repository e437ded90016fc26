using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

/// <summary>
/// Whether the tuning gives the battles their intended feel, played headless on the shipped maps by a plain
/// player: MINIGUNs dragged by injected touches onto the land spots nearest the roads as soon as the money
/// allows, and upgraded, lowest level first, up to a cap.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class GunTuningTests : IDisposable
{
    private const int TenMinutes = 50 * 600;
    private readonly BattleHost battle = new();

    public GunTuningTests()
    {
        GameStatics.Clear();
        GunRig.ClearGunStatics();
        // Guns measured on their own: the first map's tutorial, which stops the battle to teach, is done.
        battle.host.prefs.SetInt(Tutorial.KeyTutorial, 0);
        battle.host.scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
    }

    public void Dispose()
    {
        GunRig.ClearGunStatics();
        battle.Dispose();
    }

    /// <summary>Plays map <paramref name="map"/> to its end; the health left.</summary>
    private int Play(int map, int guns, int levelCap)
    {
        GamePlayScene.SetMap(map);
        battle.host.LoadSceneNow(GamePlayScene.Name);
        battle.Step();
        var controller = GameController.instan!;
        var parent = new GameObject("FireCreackerParent").transform;
        var template = GunTemplates.Drag(GunKindTemplates.Create(1), 1);
        var spots = SpotsByRoad(map, controller.enemyMoveControllerScript!.landPutFireCracker);
        var placed = new List<ParentFireCreacker>();
        for (var frame = 0; frame < TenMinutes && !GameController.isEndGame; frame++)
        {
            if (placed.Count < guns && controller.money >= GunTuning.Price(1))
            {
                placed.Add(Drag(template, parent, spots[placed.Count]));
                continue;
            }
            var next = placed.Where(g => !g.isUpleveling && g.levelIndex < levelCap).OrderBy(g => g.levelIndex).FirstOrDefault();
            if (next != null && controller.money >= next.moneyUpEachLevel[next.levelIndex]) next.UpLevel();
            battle.Step();
        }
        Assert.True(GameController.isEndGame);
        return controller.helth;
    }

    private ParentFireCreacker Drag(FireCreackerCalledFirst template, Transform parent, Vector3 spot)
    {
        var camera = Camera.main!;
        Vector2 Screen(Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        var drag = EngineObject.Instantiate(template, parent);
        var gun = drag.fireCreackObject!.GetComponent<ParentFireCreacker>()!;
        drag.gameObject.SetActive(true);
        battle.input.Touch(0, Screen(spot + new Vector3(0, -1, 0)));
        battle.Step();
        battle.input.Touch(0, Screen(spot));
        battle.Step();
        battle.input.Release(0);
        battle.Step(2);
        Assert.True(gun.gameObject.activeInHierarchy);
        return gun;
    }

    /// <summary>The land spots, nearest to a designed road first.</summary>
    private static List<Vector3> SpotsByRoad(int map, GameObject[] spots)
    {
        Assert.True(MapLoader.TryLoad(map, out var data, out _));
        var segments = data.roads!.SelectMany(r => r.points!.Zip(r.points!.Skip(1), (a, b) => (a: new Vector2(a[0], a[1]), b: new Vector2(b[0], b[1])))).ToList();
        float ToRoad(Vector3 p)
        {
            var q = new Vector2(p.X, p.Y);
            return segments.Min(s =>
            {
                var d = s.b - s.a;
                var t = Math.Clamp(Vector2.Dot(q - s.a, d) / d.LengthSquared(), 0, 1);
                return Vector2.Distance(q, s.a + t * d);
            });
        }
        return spots.Select(s => s.transform.position).OrderBy(ToRoad).ToList();
    }

    [Fact]
    public void Map_1_falls_to_three_MINIGUNs_each_upgraded_once_without_losing_a_point()
    {
        Assert.Equal(30, Play(1, guns: 3, levelCap: 1));
    }

    [Fact]
    public void Map_1_is_still_won_by_the_three_MINIGUNs_its_starting_money_buys_never_upgraded()
    {
        Assert.InRange(Play(1, guns: 3, levelCap: 0), 20, 29);
    }

    /// <summary>Map 2 wants guns grown rather than spread: two at level 4 hold it whole, five at level 1 let enemies through.</summary>
    [Fact]
    public void Map_2_is_held_whole_by_two_MINIGUNs_at_level_4_and_not_by_five_at_level_1()
    {
        Assert.Equal(30, Play(2, guns: 2, levelCap: 4));
        Assert.InRange(Play(2, guns: 5, levelCap: 1), 0, 25);
    }
}
