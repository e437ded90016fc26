/*
 * Checks how boats mix with land enemies when a map has sea roads. Play runs a whole 8-wave game
 * for one seed and records the kinds alive in each wave; 16 such games are played once and shared
 * by the tests that use Wave. As the mix is random, a rule that must hold is asserted for every
 * game, while something that only may happen needs to show up in one of them. The test with two
 * sea roads sets up its own battle.
 */
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public sealed class SeaRoadTests
{
    private const int Waves = 8;
    private const int PerWave = 6;

    /// <summary>The enemies of each wave of an 8-wave map with a land road and a sea road, by the first letter of their kind.</summary>
    private static List<List<string>> Play(int seed)
    {
        using var h = new BattleHost(seed);
        var waves = Enumerable.Range(0, Waves).Select(_ => new[] { (1, PerWave, 0.5f) }).ToArray();
        var battle = BattleFixture.Battle(BattleFixture.Map([(false, BattleFixture.LandRoad), (true, BattleFixture.SeaRoad)], waves));
        h.Step(2);
        Assert.Equal(21, RoundController.instan!.roadSeaIndexMin);
        var result = new List<List<string>>();
        for (var w = 1; w <= Waves; w++)
        {
            battle.spawner.CallWave();
            // The 40 steps give the wave time to appear. Its kinds are recorded before KillAll, so
            // no enemy is counted again in the next wave.
            h.Step(40);
            Assert.Equal(w + 1, battle.spawner.turnIndex);
            result.Add(battle.Alive().Select(e => e.enemyIndex).ToList());
            battle.KillAll();
            h.Step();
        }
        return result;
    }

    /// <summary>
    /// Played once per test run of the class, since 16 games of 8 waves would be slow to repeat for
    /// each test.
    /// </summary>
    private static readonly List<List<List<string>>> games = Enumerable.Range(1, 16).Select(Play).ToList();

    /// <summary>
    /// Takes wave n of every game, counted from 1.
    /// </summary>
    private static IEnumerable<List<string>> Wave(int n) => games.Select(g => g[n - 1]);
    private static int Sea(List<string> wave) => wave.Count(k => k is "S" or "T");
    private static int Land(List<string> wave) => wave.Count(k => k == "1");

    [Fact]
    public void A_land_road_between_two_sea_roads_stays_a_land_road()
    {
        using var h = new BattleHost(3);
        (float, float)[] Shift((float x, float y)[] road, float dy) => road.Select(p => (p.x, p.y + dy)).ToArray();
        // The groups come out as land 0 to 20, sea 21 to 41, land 42 to 62 and sea 63 to 83. The
        // shifts by 3 and -3 keep the roads apart.
        var roads = new[] { (false, BattleFixture.LandRoad), (true, BattleFixture.SeaRoad), (false, Shift(BattleFixture.LandRoad, 3)), (true, Shift(BattleFixture.SeaRoad, -3)) };
        var waves = Enumerable.Range(0, 4).Select(_ => new[] { (1, 12, 0.5f) }).ToArray();
        var battle = BattleFixture.Battle(BattleFixture.Map(roads, waves));
        h.Step(2);
        // The catalogue's range alone would count group 2 as sea: it lies between 21 and 83.
        Assert.Equal((21, 83), (RoundController.instan!.roadSeaIndexMin, RoundController.instan.roadSeaIndexMax));
        var onGroup2 = new List<string>();
        for (var w = 1; w <= 4; w++)
        {
            battle.spawner.CallWave();
            h.Step(40);
            // An enemy holds the very point list of its road, so comparing references tells which
            // road it is on, here one of indexes 42 to 62.
            foreach (var e in battle.Alive())
                if (Enumerable.Range(42, 21).Any(r => ReferenceEquals(RoundController.GetPointOnRoad(r), e.pos_Lis))) onGroup2.Add(e.enemyIndex);
            battle.KillAll();
            h.Step();
        }

        // Assert.All passes on an empty list, so this makes sure that some enemy did use group 2.
        Assert.NotEmpty(onGroup2);
        Assert.All(onGroup2, k => Assert.Equal("1", k));
    }

    [Fact]
    public void Wave_1_stays_on_land()
    {
        Assert.All(Wave(1), w => Assert.Equal(0, Sea(w)));
    }

    [Fact]
    public void Until_wave_4_boats_come_on_top_of_the_land_enemies_and_from_wave_6_they_take_their_places()
    {
        // Up to wave 4 all 6 land enemies remain, so 2 boats would make 8 in total. From wave 6
        // the total stays 6, so 2 boats leave 4 land enemies. Wave 5 is not checked.
        for (var n = 1; n <= 4; n++) Assert.All(Wave(n), w => Assert.Equal(PerWave, Land(w)));
        for (var n = 6; n <= Waves; n++) Assert.All(Wave(n), w => Assert.Equal(PerWave, w.Count));
        Assert.Contains(Wave(2).Concat(Wave(3)).Concat(Wave(4)), w => Sea(w) > 0);
    }

    [Fact]
    public void Only_the_basic_boat_comes_in_waves_1_and_2_and_the_carrier_joins_later()
    {
        Assert.All(Wave(1).Concat(Wave(2)), w => Assert.DoesNotContain("T", w));
        // Range(4, 5) means waves 4 to 8; wave 3 is covered by neither check.
        Assert.Contains(Enumerable.Range(4, 5).SelectMany(Wave), w => w.Contains("T"));
    }

    [Fact]
    public void In_the_last_waves_every_enemy_picks_its_own_road()
    {
        // If a wave chose one road for all its enemies, it would be entirely sea or entirely land;
        // a mixed wave shows separate choices.
        Assert.Contains(Wave(7).Concat(Wave(8)), w => Sea(w) > 0 && Land(w) > 0);
    }
}
