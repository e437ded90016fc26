using Valdrune.Game.Art;
using Valdrune.Game.Battle;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Content;

/// <summary>The shipped maps: each loads, names only painted sprites, and the set keeps its design promises.</summary>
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
    public void The_first_ten_bring_more_roads_sea_roads_a_tunnel_moving_land_and_the_first_tanks()
    {
        var later = maps.Skip(1).Take(9).ToList();
        Assert.All(later, m => Assert.True(m.roads!.Length >= 2));
        Assert.True(maps.Count(m => m.roads!.Any(r => r.isSea)) >= 2);
        Assert.Contains(maps, m => m.subway is { Length: > 0 });
        Assert.Contains(maps, m => m.landMove is { Length: > 0 });
        Assert.Contains(5, AllKinds(maps[9]));
        Assert.All(maps, m => Assert.True(m.landSpots!.Length + (m.landMove?.Length ?? 0) >= 6));
        Assert.Equal(MapValidator.Themes.ToHashSet(), maps.Select(m => m.theme!).ToHashSet());
    }

    /// <summary>What the player meets: base health times the map's own factor (the bonus map has none).</summary>
    private static float Felt(MapData m, int index) =>
        m.dataMap!.parameterMap.Sum(w => w.lisEnemySortInWave.Sum(e => e.numberEnemy * SetInformation.EnemyTable[e.enemySort - 1].heart))
        * Enemy.ScaledHeart(1000, index, 1, GameData.GetMapBouseIndex()) / 1000;

    [Fact]
    public void Waves_grow_through_the_maps()
    {
        // Counted in health, not heads: a map of three roads or moving land may send fewer, tougher enemies.
        int Strongest(MapData m) => AllKinds(m).Max();
        for (var i = 1; i < maps.Count; i++)
        {
            // A map whose roads are hard to cover (few spots, three roads) may send far less than an easy neighbour,
            // never a trickle. A sea map is left out (its boats, which the waves do not list, make up the weight), and so is
            // the bonus battle, a lighter battle for double Kcoin.
            if (maps[i].roads!.Any(r => r.isSea) || maps[i].isMapBonus) continue;
            Assert.True(Felt(maps[i], i + 1) >= Felt(maps[i - 1], i) * 0.25f, $"map {i + 1} sends far less enemy health than map {i}");
            Assert.True(Strongest(maps[i]) >= Strongest(maps[i - 1]) - 3, $"map {i + 1} steps far back in enemy kinds");
        }
        // Over ten maps at a time the weight only grows (the land maps' weight: a sea map's boats are not listed).
        var decades = Enumerable.Range(0, maps.Count / 10).Select(d => Enumerable.Range(d * 10, 10)
            .Where(i => !maps[i].roads!.Any(r => r.isSea) && !maps[i].isMapBonus).Average(i => Felt(maps[i], i + 1))).ToList();
        for (var d = 1; d < decades.Count; d++) Assert.True(decades[d] > decades[d - 1], $"maps {d * 10 + 1} to {d * 10 + 10} send less than the ten before");
        Assert.All(maps, m => Assert.False(string.IsNullOrWhiteSpace(m.design)));
    }

    [Fact]
    public void The_game_ships_a_map_for_every_place_on_the_board()
    {
        Assert.Equal(Valdrune.Game.Menu.GameState.CountMap, maps.Count);
        Assert.All(Enumerable.Range(1, MapCatalogue.Count), n => Assert.True(MapCatalogue.Exists(n), $"map {n}"));
    }

    [Fact]
    public void Only_the_bonus_map_has_land_that_travels_and_it_carries_its_guns_on_it()
    {
        var bonus = GameData.GetMapBouseIndex();
        for (var i = 0; i < maps.Count; i++)
        {
            var travels = maps[i].landMove?.Any(m => m.isMove) ?? false;
            Assert.True(travels == (i + 1 == bonus), $"map {i + 1}: travelling land {travels}");
            Assert.Equal(i + 1 == bonus, maps[i].isMapBonus);
        }
    }

    [Fact]
    public void Enemy_kinds_arrive_one_map_at_a_time_and_each_newcomer_is_named_in_its_design()
    {
        var met = new HashSet<int>();
        var newcomers = 0;
        for (var i = 0; i < maps.Count; i++)
        {
            var fresh = AllKinds(maps[i]).Distinct().Where(k => !met.Contains(k)).ToList();
            // The first ten teach the first eight kinds (the citadel brings both heavy transports); one at a time after.
            if (i >= 10) Assert.True(fresh.Count <= 1, $"map {i + 1} brings {fresh.Count} new kinds at once");
            if (i >= 10 && fresh.Count == 1)
            {
                newcomers++;
                Assert.Contains(NameEnemyFireCracker.EnemyNames[fresh[0] - 1], maps[i].design);
            }
            met.UnionWith(fresh);
        }
        Assert.Equal(Enumerable.Range(1, MapValidator.LandKinds), met.Order());
        Assert.Equal(8, newcomers);
        // The first ULTRA CARRIERs sail well after the SHIP GUARDs.
        Assert.Contains(maps.Skip(10), m => m.seaKinds is { } k && k.Contains(EnemyTemplates.Kinds));
    }

    [Fact]
    public void Every_theme_comes_back_after_the_first_ten()
    {
        var later = maps.Skip(10).Select(m => m.theme!).ToList();
        Assert.All(MapValidator.Themes, t => Assert.True(later.Count(x => x == t) >= 6, $"{t} appears {later.Count(x => x == t)} times"));
        // In runs, not scattered: a theme lasts a few maps before the next.
        var changes = later.Zip(later.Skip(1)).Count(p => p.First != p.Second);
        Assert.InRange(changes, 10, later.Count / 2);
    }
}
