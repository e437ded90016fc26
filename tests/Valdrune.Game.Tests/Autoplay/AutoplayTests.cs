using Valdrune.Game.Autoplay;
using Valdrune.Game.Guns;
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
    [InlineData(1)]
    [InlineData(2)]
    public void Basic_wins_on_normal(int map)
    {
        var outcome = Play(map, new BasicStrategy());
        Assert.True(outcome.won, outcome.ToLine());
        Assert.Equal(0, outcome.exceptions);
    }
}
