/*
 * Checks that EngineHost.Post queues calls, from any thread, to run inside the next stepped frame.
 */
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Tests.Core;

public sealed class PostTests
{
    [Fact]
    public void A_call_posted_from_another_thread_runs_on_the_games_thread_at_the_next_frame_in_order()
    {
        using var t = new TestHost();
        var game = Environment.CurrentManagedThreadId;
        var ran = new List<(int value, int thread)>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // A for loop has one variable for all its rounds; without this copy the calls
                // could all record 3.
                var n = i;
                t.host.Post(() => ran.Add((n, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        worker.Join();
        // The worker has finished, so an empty list proves that Post did not run the calls itself.
        Assert.Empty(ran);
        t.Step();
        Assert.Equal([(0, game), (1, game), (2, game)], ran);
        t.Step();
        // A second frame must not run them again.
        Assert.Equal(3, ran.Count);
    }

    [Fact]
    public void A_posted_call_that_throws_is_counted_and_the_rest_still_run()
    {
        using var t = new TestHost();
        t.host.rethrowExceptions = false;
        var after = false;
        t.host.Post(() => throw new InvalidOperationException("posted"));
        t.host.Post(() => after = true);
        // The throwing call comes first, so the flag is set only if the queue goes on after it.
        t.Step();
        Assert.Equal(1, t.host.exceptionCount);
        Assert.True(after);
    }
}
