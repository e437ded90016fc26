using Valdrune.Game.Art;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Content;

/// <summary>The ten shipped maps: each loads, names only painted sprites, and the set keeps its design promises.</summary>
[Collection(BattleCollection.Name)]
public sealed class MapContentTests
{
    private static readonly List<MapData> maps = Enumerable.Range(1, MapLoader.MapCount).Select(Load).ToList();
    private static readonly HashSet<string> sprites = ArtModules.CreateCatalogue().Entries.Select(e => e.name).ToHashSet();

    private static MapData Load(int index)
    {
        using var h = new BattleHost();
        Assert.True(MapLoader.TryLoad(index, out var map, out var error), error);
        return map;
    }

    public static IEnumerable<object[]> Indices => Enumerable.Range(1, MapLoader.MapCount).Select(i => new object[] { i });

    private static IEnumerable<int> Kinds(MapData m, int wave) => m.dataMap!.parameterMap[wave].lisEnemySortInWave.Select(e => e.enemySort);
    private static IEnumerable<int> AllKinds(MapData m) => Enumerable.Range(0, m.dataMap!.parameterMap.Count).SelectMany(w => Kinds(m, w));

    [Theory]
    [MemberData(nameof(Indices))]
    public void Every_sprite_a_map_names_is_painted(int index)
    {
        var m = maps[index - 1];
        var look = TerrainLook.For(Enum.Parse<TerrainTheme>(m.theme!, ignoreCase: true));
        var names = new List<string> { look.ground, look.tunnel, TerrainLook.SeaTile, "land.spot", "land.spot.highlight", "land.spot.shadow", "road.arrow" };
        foreach (var road in new[] { look.road, TerrainLook.SeaRoad })
            names.AddRange([TerrainLook.Surface(road), TerrainLook.SurfaceCap(road), TerrainLook.Edge(road), TerrainLook.EdgeCap(road), $"road.{road}.decal.1", $"road.{road}.decal.2"]);
        var pieces = (m.scenery ?? []).Select(s => s.kind!).Concat((m.objMove ?? []).Select(o => o.kind!)).Concat((m.landMoveNewS ?? []).Select(s => s.kind!));
        names.AddRange(pieces.Select(k => $"terrain.{m.theme}.{k}"));

        Assert.All(names, n => Assert.Contains(n, sprites));
    }

    [Fact]
    public void The_first_map_is_one_gentle_road_with_the_tutorial_spots_and_robot_soldiers()
    {
        var first = maps[0];
        Assert.Single(first.roads!);
        Assert.Equal(3, first.lis_PosTutorialPut!.Length);
        Assert.All(Enumerable.Range(0, 4), w => Assert.Equal([1], Kinds(first, w)));
        Assert.InRange(first.dataMap!.parameterMap[0].lisEnemySortInWave[0].numberEnemy, 3, 6);
    }

    [Fact]
    public void Later_maps_bring_more_roads_sea_roads_a_tunnel_moving_land_and_the_first_tanks()
    {
        var later = maps.Skip(1).ToList();
        Assert.All(later, m => Assert.True(m.roads!.Length >= 2));
        Assert.True(maps.Count(m => m.roads!.Any(r => r.isSea)) >= 2);
        Assert.Contains(maps, m => m.subway is { Length: > 0 });
        Assert.Contains(maps, m => m.landMove is { Length: > 0 });
        Assert.Contains(5, AllKinds(maps[^1]));
        Assert.All(maps, m => Assert.True(m.landSpots!.Length + (m.landMove?.Length ?? 0) >= 6));
        Assert.Equal(MapValidator.Themes.ToHashSet(), maps.Select(m => m.theme!).ToHashSet());
    }

    [Fact]
    public void Waves_grow_through_the_maps()
    {
        // Counted in health, not heads: a map of three roads or moving land may send fewer, tougher enemies.
        float Health(MapData m) => m.dataMap!.parameterMap.Sum(w => w.lisEnemySortInWave.Sum(e => e.numberEnemy * SetInformation.EnemyTable[e.enemySort - 1].heart));
        int Strongest(MapData m) => AllKinds(m).Max();
        for (var i = 1; i < maps.Count; i++)
        {
            // A sea map may send less by land than the map before it: its boats make up the weight.
            var share = maps[i].roads!.Any(r => r.isSea) ? 0.3f : 0.85f;
            Assert.True(Health(maps[i]) >= Health(maps[i - 1]) * share, $"map {i + 1} sends far less enemy health than map {i}");
            Assert.True(Strongest(maps[i]) >= Strongest(maps[i - 1]) - 1, $"map {i + 1} steps back in enemy kinds");
        }
        Assert.All(maps, m => Assert.False(string.IsNullOrWhiteSpace(m.design)));
    }
}
