/*
 * Pins the balance numbers: gun damage, range and permanent levels, enemy statistics, difficulty,
 * Kcoin rewards and gift maps. The values live in static state and in Prefs, so every test case
 * starts with a new BattleHost and cleared statics. Tests then write through GameData, Prefs or
 * GameState and read back through the getters, sometimes planting a value first to show which call
 * changes it.
 */
using Valdrune.Engine.Storage;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class BalanceTablesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, and field initialisers run before the constructor
    /// body, so the host exists by the time the statics are cleared.
    /// </summary>
    private readonly BattleHost battle = new();

    public BalanceTablesTests() => GameStatics.Clear();

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(1, 12.0f, 1.86f)]
    [InlineData(2, 0.8f, 1.4f)]
    [InlineData(3, 10.0f, 2.4f)]
    [InlineData(4, 100.0f, 2.6f)]
    [InlineData(5, 25.0f, 1.4f)]
    [InlineData(6, 18.0f, 2.2f)]
    public void Fresh_installation_gives_the_table_values_at_level_zero(int kind, float damage, float range)
    {
        Assert.Equal(1f, GameData.GetLevelMultileFC(kind));
        Assert.Equal(0, GameData.GetLevelIndex(kind));
        Assert.Equal(1f, GameData.GetMultileDamage(kind));
        Assert.Equal(damage, GameData.GetDamageFC(kind, 0), 4);
        Assert.Equal(range, GameData.GetRangerFC(kind, 0), 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_purchase_raises_the_permanent_level_by_one_up_to_four(int kind)
    {
        // Two purchases more than the cap, so the fifth and sixth must leave the level at 4.
        for (var n = 1; n <= 6; n++)
        {
            GameData.AddLevelFC(kind);
            Assert.Equal(Math.Min(n, 4), GameData.GetLevelIndex(kind));
        }
    }

    [Fact]
    public void Rocket_reaches_level_four_after_exactly_four_purchases()
    {
        for (var n = 0; n < 4; n++) GameData.AddLevelFC(4);
        // Four purchases take the factor from 1 to 1.32, which is 0.08 apiece.
        Assert.Equal(1.32f, GameData.GetLevelMultileFC(4), 4);
        Assert.Equal(4, GameData.GetLevelIndex(4));
        // What is saved is the factor and not the level, under a key that ends in the gun's
        // number.
        Assert.Equal(1.32f, Prefs.GetFloat("FireCrackerrrr4"), 4);
    }

    [Fact]
    public void The_first_purchase_adds_the_step_and_the_flat_factor_then_only_steps()
    {
        GameData.AddLevelFC(1);
        // 1.15 × 1200 × 1.4 = 1932, and the damage is a hundredth of that. At level zero the 1.4
        // is absent, which gives the plain 12.
        Assert.Equal(19.32f, GameData.GetDamageFC(1, 0), 4);
        Assert.Equal(2.14f, GameData.GetRangerFC(1, 0), 4);
        GameData.AddLevelFC(1);
        // 1.3 × 1200 × 1.4 = 2184.
        Assert.Equal(21.84f, GameData.GetDamageFC(1, 0), 4);
    }

    [Theory]
    [InlineData(0, "LIGHTNING")]
    [InlineData(1, "MINIGUN")]
    [InlineData(5, "BURN FIRE")]
    [InlineData(7, "LIGHTNING")]
    public void Gun_names_fall_back_to_lightning(int kind, string name) => Assert.Equal(name, GameData.GetNameFC(kind));

    /// <summary>
    /// Records and names fall back differently: for kind 0 this lookup gives the minigun, while
    /// GetNameFC gives LIGHTNING.
    /// </summary>
    [Theory]
    [InlineData(0, "MINIGUN")]
    [InlineData(4, "ROCKET")]
    [InlineData(9, "MINIGUN")]
    public void Gun_records_fall_back_to_the_minigun(int kind, string name) => Assert.Equal(name, SetInformation.getInforFC(kind).name);

    [Theory]
    [InlineData(1, "ROBOT SOLDIER", 60f, 6f, 15f)]
    [InlineData(6, "AIR-MONSTER", 888f, 8f, 48f)]
    [InlineData(16, "B-MEGADESTROY", 300000f, 6f, 30f)]
    [InlineData(18, "ULTRA CARRIER", 68000f, 6f, 0f)]
    [InlineData(0, "B-MEGADESTROY", 300000f, 6f, 30f)]
    [InlineData(99, "B-MEGADESTROY", 300000f, 6f, 30f)]
    public void Enemy_statistics_are_written_when_the_writer_first_runs(int index, string name, float heart, float speed, float burn)
    {
        // Before the component has run, health reads as 0 for every index tried; the step after
        // adding it fills the table.
        Assert.Equal(0f, GameData.GetInformationEnemy(index).heart);
        new Engine.Core.GameObject("SetInformation").AddComponent<SetInformation>();
        battle.Step();
        var info = GameData.GetInformationEnemy(index);
        Assert.Equal((name, heart, speed, burn), (info.name, info.heart, info.speedMove, info.timeBurn));
        // Indices outside 1 to 18 get record 16, and the record reports its own number, not the
        // one asked for.
        Assert.Equal(index is >= 1 and <= 18 ? index : 16, info.index);
    }

    [Theory]
    [InlineData(EnumLevelMap.normal, "normal", 1)]
    [InlineData(EnumLevelMap.hard, "hard", 2)]
    [InlineData(EnumLevelMap.veryHard, "veryHard", 3)]
    public void Difficulty_is_stored_by_name_and_mirrored_in_the_factor(EnumLevelMap level, string stored, int factor)
    {
        GameData.SetLevelMap(level);
        Assert.Equal(stored, Prefs.GetString("LevelMap"));
        // 7 belongs to no difficulty, so the factor checked below can only have been set by the
        // GetLevelMap call.
        GameData.levelKcoin = 7;
        Assert.Equal(level, GameData.GetLevelMap());
        Assert.Equal(factor, GameData.levelKcoin);
    }

    /// <summary>
    /// "Hard" is among the unknown texts because the stored name must match in case as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Hard")]
    [InlineData("insane")]
    public void Unknown_difficulty_text_reads_as_normal_and_leaves_the_factor(string stored)
    {
        Prefs.SetString("LevelMap", stored);
        GameData.levelKcoin = 3;
        Assert.Equal(EnumLevelMap.normal, GameData.GetLevelMap());
        Assert.Equal(3, GameData.levelKcoin);
    }

    /// <summary>
    /// The base amounts 40, 50, 60, 100 and 150 are multiplied by both factors: 5 × 2 turns 40 into
    /// 400.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 40, 50, 60, 100, 150 })]
    [InlineData(1, 3, new[] { 120, 150, 180, 300, 450 })]
    [InlineData(5, 2, new[] { 400, 500, 600, 1000, 1500 })]
    public void Kcoin_per_star_follows_both_factors(int xKcoin, int levelKcoin, int[] amounts)
    {
        GameData.xKcoin = xKcoin;
        GameData.levelKcoin = levelKcoin;
        Assert.Equal(amounts, new[] { KcoinWin.Star1(), KcoinWin.Star2(), KcoinWin.Star3(), KcoinWin.Star4(), KcoinWin.Star5() });
    }

    [Theory]
    [InlineData(1, 2, 18)]
    [InlineData(10, 2, 18)]
    [InlineData(11, 10, 48)]
    public void Gift_maps_come_from_the_early_board_until_map_ten_is_passed(int mapMax, int lowest, int highest)
    {
        GameState.SetMapMax(mapMax);
        // The expected ends are inclusive, covering 17 or 39 maps. 2000 draws make it very
        // unlikely that either end is missed.
        var drawn = Enumerable.Range(0, 2000).Select(_ => GameData.GetMapGift()).ToHashSet();
        Assert.Equal(lowest, drawn.Min());
        Assert.Equal(highest, drawn.Max());
    }
}
