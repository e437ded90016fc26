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

    /// <summary>A later map of every theme, and the bonus map with its guns on the ferries, plays to its end board.</summary>
    [Theory]
    [InlineData(11)]
    [InlineData(14)]
    [InlineData(17)]
    [InlineData(20)]
    [InlineData(23)]
    [InlineData(26)]
    [InlineData(29)]
    [InlineData(50)]
    public void Basic_wins_a_later_map_of_each_theme(int map)
    {
        var outcome = AutoplayRunner.PlayOne(map, EnumLevelMap.normal, new BasicStrategy(), seed: 1);
        output.WriteLine(outcome.ToLine());
        Assert.True(outcome.won, outcome.ToLine());
        Assert.Equal(outcome.waves, outcome.wave);
        Assert.Equal(0, outcome.exceptions);
    }

    /// <summary>Each level keeps what the one below does and improves something, so a higher level never plays worse by design.</summary>
    [Fact]
    public void Every_skill_level_plays_at_least_as_well_as_the_one_below()
    {
        var ladder = SkillLevel.Ladder;
        Assert.Equal(Enumerable.Range(SkillLevel.Min, SkillLevel.Max), ladder.Select(s => s.level));
        for (var i = 1; i < ladder.Length; i++)
        {
            var (low, high) = (ladder[i - 1], ladder[i]);
            Assert.True(high.thinkFrames <= low.thinkFrames && high.upgradeTo >= low.upgradeTo && high.gunsBeforeUpgrades <= low.gunsBeforeUpgrades && (high.hellFire || !low.hellFire) && (high.mixesKinds || !low.mixesKinds) && (high.strikes || !low.strikes) && (high.usesItems || !low.usesItems));
            // 0 weighs every spot: the most a level can weigh.
            Assert.True(high.spotChoices == 0 || (low.spotChoices != 0 && high.spotChoices >= low.spotChoices));
            Assert.NotEqual(low with { level = 0 }, high with { level = 0 });
        }
        Assert.Equal(ladder[^1], new BasicStrategy().skill);
        Assert.Equal("basic", new BasicStrategy().name);
        Assert.Equal("basic skill 2", AutoplayStrategy.Create("basic", 2)!.name);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(13, 12)]
    public void A_level_outside_the_ladder_is_the_nearest_end(int asked, int level) => Assert.Equal(level, SkillLevel.Of(asked).level);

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
