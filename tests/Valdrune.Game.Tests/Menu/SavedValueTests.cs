/*
 * Each test writes a value straight into Prefs and then calls the getter the game uses, so the
 * checks made on reading are what is tested. A value the game could not have written has to come
 * back as the default, with a log line naming its key. Reading repeatedly must not repeat that
 * line, which is why the tests read several times and expect exactly one.
 */
using Valdrune.Engine.Storage;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>Values a hand-edited or damaged preference file can hold, read where the game uses them.</summary>
[Collection(BattleCollection.Name)]
public sealed class SavedValueTests : IDisposable
{
    private readonly BattleHost battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// 1.9 looks plausible but is not a step the board sells, so a range check alone would let it
    /// through. NaN needs care because every ordered comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(1.9f)]
    public void A_gun_multiplier_the_board_never_sells_reads_as_none_bought_with_one_line(float stored)
    {
        Prefs.SetFloat("FireCrackerrrr1", stored);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(1f, GameData.GetLevelMultileFC(1));
            Assert.Equal(0, GameData.GetLevelIndex(1));
            // 1.86 is the range with multiplier 1, which shows that the bad value does not reach
            // the derived numbers either.
            Assert.Equal(1.86f, GameData.GetRangerFC(1, 0), 4);
        }
        Assert.Single(battle.log, l => l.message.Contains("\"FireCrackerrrr1\""));
    }

    [Fact]
    public void Every_level_the_board_sells_reads_back_and_buying_stops_at_the_top()
    {
        for (var kind = 1; kind <= 6; kind++)
            for (var n = 1; n <= 6; n++)
            {
                GameData.AddLevelFC(kind);
                // Six purchases give levels 1, 2, 3, 4, 4, 4. The empty log afterwards shows that
                // each multiplier written by buying is also accepted on reading.
                Assert.Equal(Math.Min(n, 4), GameData.GetLevelIndex(kind));
            }
        Assert.DoesNotContain(battle.log, l => l.message.Contains("FireCrackerrrr"));
    }

    public static TheoryData<string, Func<int>, int> IntCases => new()
    {
        { "Coin", SaveItem.GetCoin, 0 },
        { "MapMax", () => GameState.GetMapMax(1), 1 },
        { "NumberStar3", () => GameState.GetStar(3), 0 },
        { "userScore", GameState.GetUserScore, 0 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void A_saved_number_outside_what_the_game_writes_reads_as_its_default(string key, Func<int> read, int fallback)
    {
        foreach (var stored in new[] { -1, int.MinValue, 100000 })
        {
            Prefs.SetInt(key, stored);
            // Coin and score have no top: a large balance is the player's.
            var expected = stored == 100000 && key is "Coin" or "userScore" ? stored : fallback;
            // 100000 is too high for a map or a star count and falls back, but it is kept as a
            // balance or a score. Both negative values fall back for all four keys.
            Assert.Equal(expected, read());
        }
        // Up to three bad values were stored under this key, yet one line is expected: the log is
        // limited per key, not per value.
        Assert.Single(battle.log, l => l.message.Contains($"\"{key}\""));
    }

    [Fact]
    public void Kcoin_stops_at_the_largest_balance_instead_of_wrapping()
    {
        // Adding 1000 in plain int arithmetic would wrap to a negative number, which the reader
        // would then turn into 0 and so wipe out the balance.
        Prefs.SetInt("Coin", int.MaxValue - 5);
        SaveItem.AddCoin(1000);
        Assert.Equal(int.MaxValue, SaveItem.GetCoin());
    }

    [Fact]
    public void An_unknown_difficulty_plays_normal_and_says_so()
    {
        Prefs.SetString("LevelMap", "nightmare");
        Assert.Equal(EnumLevelMap.normal, GameData.GetLevelMap());
        Assert.Equal(EnumLevelMap.normal, GameData.GetLevelMap());
        Assert.Single(battle.log, l => l.message.Contains("\"LevelMap\""));
        // A valid name stored after the bad one is read at once, so falling back to normal must
        // not stick.
        Prefs.SetString("LevelMap", "veryHard");
        Assert.Equal(EnumLevelMap.veryHard, GameData.GetLevelMap());
    }
}
