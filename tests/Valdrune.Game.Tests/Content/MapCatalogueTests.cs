/*
 * Checks which map numbers exist and that random draws stay among them, falling back to map 1 when
 * the range holds none.
 */
using Valdrune.Game.Content;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Content;

/// <summary>Nothing reaches a map that is not there: the catalogue answers, and the draws and the battle scene ask it.</summary>
[Collection(BattleCollection.Name)]
public sealed class MapCatalogueTests
{
    [Theory]
    [InlineData(-3, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(50, true)]
    [InlineData(88, true)]
    [InlineData(89, false)]
    public void A_map_exists_when_the_game_ships_it(int map, bool exists) => Assert.Equal(exists, MapCatalogue.Exists(map));

    [Theory]
    [InlineData(2, 19)]
    [InlineData(10, 49)]
    [InlineData(85, 95)]
    public void A_draw_gives_only_maps_that_exist_in_its_range(int from, int until)
    {
        using var h = new BattleHost(seed: 5);
        // The upper end is exclusive. From 85 until 95 only 85 to 88 exist, so 300 draws must
        // yield exactly those four; the fixed seed keeps the result repeatable.
        var drawn = Enumerable.Range(0, 300).Select(_ => MapCatalogue.Draw(from, until)).ToHashSet();
        Assert.All(drawn, m => Assert.True(MapCatalogue.Exists(m) && m >= from && m < until, $"drew {m}"));
        Assert.Equal(Enumerable.Range(from, until - from).Count(MapCatalogue.Exists), drawn.Count);
    }

    [Fact]
    public void A_draw_with_no_map_in_its_range_gives_the_first_map()
    {
        using var h = new BattleHost();
        // 89 is the first number past the last map, so nothing here can be drawn.
        Assert.Equal(1, MapCatalogue.Draw(89, 120));
    }
}
