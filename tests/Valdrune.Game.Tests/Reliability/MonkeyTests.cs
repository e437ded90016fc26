/*
 * Lets the Monkey play small scenes with random input from a fixed seed and checks its report. The
 * private behaviours are the scenes' content: one fails after some key input, one fails on start,
 * one quits the game on the back key. Each test registers its scenes through the callback that the
 * Monkey calls with a host, then runs a set number of events and reads the counts.
 */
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
            // The counter moves only on frames where a key is seen, and the equality makes each
            // instance throw once; a newly built scene counts from zero again.
            if (Valdrune.Engine.Input.Input.anyKey && ++keys == 3) throw new InvalidOperationException("third key");
        }
    }

    private sealed class ThrowsAtOnce : Behaviour
    {
        protected override void Start() => throw new InvalidOperationException("broken scene");
    }

    private sealed class QuitsOnBack : Behaviour
    {
        /// <summary>
        /// Static, because every restart builds a new instance and the count has to span them all.
        /// </summary>
        public static int started;

        protected override void Start() => started++;

        protected override void Update()
        {
            if (Valdrune.Engine.Input.Input.GetKeyDown(Valdrune.Engine.Input.KeyCode.Escape)) Valdrune.Engine.Platform.Application.Quit();
        }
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
        // At least one fault from each of the two failing scenes. The exact number depends on how
        // often the run revisits them, so only the lower bound is fixed.
        Assert.True(report.exceptions >= 2, report.ToLine());
        Assert.Contains("third key", faults.ToString());
        Assert.Contains("broken scene", faults.ToString());
        Assert.Matches(@"^monkey events=6000 scenes=3 exceptions=\d+ slowest_frame_ms=\d+\.\d$", report.ToLine());
    }

    [Fact]
    public void A_game_that_quits_is_started_again_on_its_saved_progress()
    {
        // Static state survives between runs in one process, so the count is cleared before the
        // run.
        QuitsOnBack.started = 0;
        var report = new Monkey(host => host.scenes.Register("Quits", () => new GameObject("quits").AddComponent<QuitsOnBack>()), seed: 5, new StringWriter()).Run(3000);
        // Quitting is an ordinary end of a game and must not be counted as an exception.
        Assert.Equal(0, report.exceptions);
        // Each quit is one new start, not a start at every gesture that follows.
        Assert.InRange(QuitsOnBack.started, 50, 1000);
    }
}
