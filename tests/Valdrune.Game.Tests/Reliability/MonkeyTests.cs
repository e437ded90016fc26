using Valdrune.Engine.Core;
using Valdrune.Game.Reliability;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Reliability;

[Collection(BattleCollection.Name)]
public sealed class MonkeyTests
{
    private sealed class ThrowsOnThirdKey : Behaviour
    {
        private int keys;

        protected override void Update()
        {
            if (Valdrune.Engine.Input.Input.anyKey && ++keys == 3) throw new InvalidOperationException("third key");
        }
    }

    private sealed class ThrowsAtOnce : Behaviour
    {
        protected override void Start() => throw new InvalidOperationException("broken scene");
    }

    [Fact]
    public void Every_registered_scene_is_visited_and_every_exception_the_engine_logs_counts()
    {
        var faults = new StringWriter();
        var report = new Monkey(host =>
        {
            host.scenes.Register("Calm", () => new GameObject("calm"));
            host.scenes.Register("Keys", () => new GameObject("keys").AddComponent<ThrowsOnThirdKey>());
            host.scenes.Register("Broken", () => new GameObject("broken").AddComponent<ThrowsAtOnce>());
        }, seed: 3, faults).Run(6000);

        Assert.Equal(6000, report.events);
        Assert.Equal(3, report.scenes);
        Assert.True(report.exceptions >= 2, report.ToLine());
        Assert.Contains("third key", faults.ToString());
        Assert.Contains("broken scene", faults.ToString());
        Assert.Matches(@"^monkey events=6000 scenes=3 exceptions=\d+ slowest_frame_ms=\d+\.\d$", report.ToLine());
    }
}
