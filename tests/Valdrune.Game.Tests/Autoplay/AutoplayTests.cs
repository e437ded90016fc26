using Valdrune.Game.Autoplay;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Sound;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;
using Xunit.Abstractions;

namespace Valdrune.Game.Tests.Autoplay;

/// <summary>The bot plays whole battles through touches only: balance and controls cannot silently break.</summary>
[Collection(BattleCollection.Name)]
public sealed class AutoplayTests(ITestOutputHelper output)
{
    private BattleOutcome Play(int map, AutoplayStrategy strategy, int seed = 1)
    {
        using var b = new InterfaceBattle();
        var outcome = AutoplayBattle.Play(b.battle.host, b.input, map, EnumLevelMap.normal, strategy, seed);
        output.WriteLine(outcome.ToLine());
        return outcome;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)] // every gun bought by its plate key and dropped by a click, every wave called by W
    public void Basic_wins_on_normal(int map, bool useKeys)
    {
        var outcome = Play(map, new BasicStrategy { useKeys = useKeys });
        Assert.True(outcome.won, outcome.ToLine());
        Assert.Equal(0, outcome.exceptions);
    }

    private static BattleOutcome Timeless(BattleOutcome o) => o with { wallMilliseconds = 0, firstFrameMilliseconds = 0, peakFrameMilliseconds = 0 };

    /// <summary>A seed replays the same battle whatever was played before it in the process.</summary>
    [Fact]
    public void A_battle_plays_the_same_after_another_one()
    {
        var alone = Timeless(AutoplayRunner.PlayOne(2, EnumLevelMap.normal, new BasicStrategy(), seed: 3));
        AutoplayRunner.PlayOne(1, EnumLevelMap.normal, new BasicStrategy(), seed: 3);
        var after = Timeless(AutoplayRunner.PlayOne(2, EnumLevelMap.normal, new BasicStrategy(), seed: 3));
        Assert.Equal(alone, after);
    }

    /// <summary>Headless runs skip synthesis (silent one-frame clips): the battle must not notice.</summary>
    [Fact]
    public void Silent_clips_play_the_same_battle_as_synthesised_ones()
    {
        var heard = Timeless(AutoplayRunner.PlayOne(2, EnumLevelMap.normal, new BasicStrategy(), seed: 5));
        try
        {
            SceneAssets.silentClips = true;
            Assert.Equal(heard, Timeless(AutoplayRunner.PlayOne(2, EnumLevelMap.normal, new BasicStrategy(), seed: 5)));
            Assert.Equal(1, SceneAssets.Clip(ClipNames.Win).frameCount);
            Assert.Throws<KeyNotFoundException>(() => SceneAssets.Clip("no such clip"));
        }
        finally { SceneAssets.silentClips = false; }
    }

    [Fact]
    public void None_loses_map_1()
    {
        var outcome = AutoplayRunner.PlayOne(1, EnumLevelMap.normal, new IdleStrategy(), seed: 1);
        Assert.False(outcome.won, outcome.ToLine());
        Assert.Equal(0, outcome.health);
    }
}
