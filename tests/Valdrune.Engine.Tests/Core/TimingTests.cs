/*
 * Checks scheduled calls, coroutines and the frame clock against a host that steps 0.02 seconds at
 * a time. Clock supplies the methods and routines under test and records their progress in marks
 * and ticks; Caller and Spawner do the same for large numbers of calls and routines. Tests set
 * Time.timeScale to separate game time from real time, then step the host and read those records.
 */
using System.Collections;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Tests.Core;

public class TimingTests
{
    public sealed class Clock : Behaviour
    {
        public int ticks;
        public List<string> marks = new();
        public void Tick() => ticks++;
        public void Once() => marks.Add("once@" + Time.frameCount);

        public IEnumerator GameWait(float s)
        {
            yield return new WaitForSeconds(s);
            marks.Add("game");
        }

        public IEnumerator RealWait(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            marks.Add("real");
        }

        public IEnumerator Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                // The mark follows the yield, so n frames after the start there are n marks, and
                // none before the first.
                yield return null;
                marks.Add("frame");
            }
        }

        public IEnumerator Outer()
        {
            marks.Add("outer-start");
            // Yielding an enumerator runs it as a nested routine; the outer one goes on only when
            // it has ended.
            yield return Inner();
            marks.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            marks.Add("inner");
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.instance;
            marks.Add("eof@" + Time.frameCount);
        }
    }

    private static Clock NewClock() => new GameObject("clock").AddComponent<Clock>();

    [Fact]
    public void ScheduledCallStopsWhilePausedAndResumesAfter()
    {
        using var t = new TestHost();
        var c = NewClock();
        c.Invoke(nameof(Clock.Once), 1f);
        t.Seconds(0.5f);
        Time.timeScale = 0;
        t.Seconds(5);
        Assert.Empty(c.marks);
        Assert.True(c.IsInvoking(nameof(Clock.Once)));
        Time.timeScale = 1;
        // The paused five seconds do not count: 0.5 + 0.48 is 0.98, still short of 1, and the next
        // 0.04 crosses it.
        t.Seconds(0.48f);
        Assert.Empty(c.marks);
        t.Seconds(0.04f);
        Assert.Single(c.marks);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void RepeatingCallRunsOnGameTimeAndCancelsByName()
    {
        using var t = new TestHost();
        var c = NewClock();
        c.InvokeRepeating(nameof(Clock.Tick), 0f, 0.1f);
        t.Seconds(1f);
        // Calls at 0, 0.1 and so on to 0.9 make ten; the one due at 1.0 may fall on either side of
        // the last frame.
        Assert.InRange(c.ticks, 10, 11);
        Time.timeScale = 2;
        var before = c.ticks;
        t.Seconds(1f);
        // At double speed one real second holds two game seconds, about twenty calls, with one
        // either way for the edges.
        Assert.InRange(c.ticks - before, 19, 21);
        c.CancelInvoke(nameof(Clock.Tick));
        before = c.ticks;
        t.Seconds(1f);
        Assert.Equal(before, c.ticks);
    }

    /// <summary>Writes its label into a shared log each time it is called.</summary>
    public sealed class Caller : Behaviour
    {
        public string label = "";
        public List<(string label, int frame)> log = new();
        public void Call() => log.Add((label, Time.frameCount));
    }

    [Fact]
    public void ManyCallsRunEarliestFirstWithTiesInSchedulingOrderAndCatchUp()
    {
        using var t = new TestHost();
        var log = new List<(string label, int frame)>();
        // (label, delay, rate): a tie at every due time (a before d), one faster than a frame, one that runs once.
        var plan = new (string label, float delay, float rate)[] { ("a", 0, 0.05f), ("b", 0.01f, 0.005f), ("c", 0.1f, -1), ("d", 0, 0.05f), ("e", 0.03f, 0.07f) };
        var callers = plan.Select(p =>
        {
            var c = new GameObject(p.label).AddComponent<Caller>();
            c.label = p.label;
            c.log = log;
            // A rate of -1 marks the entry that is called once.
            if (p.rate > 0) c.InvokeRepeating(nameof(Caller.Call), p.delay, p.rate);
            else c.Invoke(nameof(Caller.Call), p.delay);
            return c;
        }).ToList();

        // The same schedule worked out one call at a time: every call due by a frame's time runs in it, earliest first.
        var pending = plan.Select((p, i) => (due: (double)Time.time + p.delay, order: (long)i, p.rate, p.label)).ToList();
        // The plan's entries hold orders 0 to 4, and a repeat takes the next number when it is put
        // back, so ties go to whichever was scheduled first.
        var next = (long)plan.Length;
        var expected = new List<(string, int)>();
        for (var f = 0; f < 40; f++)
        {
            t.Step();
            // The cancel comes after this frame's step, so calls of "e" in frame 20 still count
            // and later ones do not.
            if (f == 20) callers[4].CancelInvoke();
            while (pending.Count > 0)
            {
                var first = pending.OrderBy(p => p.due).ThenBy(p => p.order).First();
                // The small margin absorbs rounding in the repeated sums, so a call due exactly at
                // the frame's time is not put off.
                if (first.due > Time.timeAsDouble + 1e-9) break;
                pending.Remove(first);
                // The entry is already removed, so skipping the rest also ends its repeats.
                if (first.label == "e" && f > 20) continue;
                expected.Add((first.label, Time.frameCount));
                // The next due time counts from the last due time, not from the frame, so a late
                // call catches up without drifting.
                if (first.rate > 0) pending.Add((first.due + first.rate, next++, first.rate, first.label));
            }
        }
        Assert.Equal(expected, log);
        // A rate of 0.005 fits four calls into a 0.02-second frame; at least one frame must show
        // three or more of "b".
        Assert.Contains(log, e => e.label == "b" && log.Count(x => x == e) >= 3);
    }

    [Fact]
    public void ScheduledCallsGoOnWhileHiddenAndEndWhenDestroyed()
    {
        using var t = new TestHost();
        var c = NewClock();
        c.InvokeRepeating(nameof(Clock.Tick), 0.1f, 0.1f);
        c.gameObject.SetActive(false);
        t.Seconds(1f);
        // Ten calls are due, from 0.1 to 1.0; nine allows for the last one missing the edge.
        // Hiding stops updates but not these.
        Assert.True(c.ticks >= 9);
        EngineObject.Destroy(c.gameObject);
        // Destruction takes effect at the end of this frame, so the count is read after it.
        t.Step();
        var n = c.ticks;
        t.Seconds(1f);
        Assert.Equal(n, c.ticks);
    }

    [Fact]
    public void UnknownMethodIsLoggedAndIgnored()
    {
        using var t = new TestHost();
        var c = NewClock();
        var logged = new List<string>();
        // The message event is static, so only messages naming this method are counted, and the
        // handler is taken off in a finally to keep it out of other tests.
        void OnLog(string m, string s, Valdrune.Engine.Diagnostics.LogType k) { if (m.Contains("NoSuchMethod")) logged.Add(m); }
        Valdrune.Engine.Diagnostics.Debug.messageReceived += OnLog;
        try { c.Invoke("NoSuchMethod", 0); }
        finally { Valdrune.Engine.Diagnostics.Debug.messageReceived -= OnLog; }
        Assert.Single(logged);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void GameTimeWaitStopsWhilePausedButRealTimeAndFrameWaitsGoOn()
    {
        using var t = new TestHost();
        var c = NewClock();
        c.StartCoroutine(c.GameWait(1f));
        c.StartCoroutine(c.RealWait(1f));
        c.StartCoroutine(c.Frames(3));
        Time.timeScale = 0;
        t.Seconds(2);
        // Sorting moves "real" to the end, so the check does not depend on when it arrived; "game"
        // must be absent.
        Assert.Equal(new[] { "frame", "frame", "frame", "real" }, c.marks.OrderBy(m => m == "real").ToArray());
        Time.timeScale = 1;
        t.Seconds(1.02f);
        Assert.Contains("game", c.marks);
    }

    [Fact]
    public void RoutineEndsWhenItsObjectIsHidden()
    {
        using var t = new TestHost();
        var c = NewClock();
        c.StartCoroutine(c.Frames(10));
        t.Step(2);
        c.gameObject.SetActive(false);
        // Hiding ends the routine for good: showing the object again does not revive it, and ten
        // more frames add no marks.
        c.gameObject.SetActive(true);
        t.Step(10);
        Assert.Equal(2, c.marks.Count);
    }

    [Fact]
    public void NestedRoutineAndEndOfFrameWait()
    {
        using var t = new TestHost();
        var c = NewClock();
        t.Step();
        c.StartCoroutine(c.Outer());
        // StartCoroutine runs the routine up to its first yield at once, before any frame is
        // stepped.
        Assert.Equal(new[] { "outer-start" }, c.marks);
        t.Step();
        // The outer routine goes on in the same frame in which the inner one ends, with no extra
        // frame between.
        Assert.Equal(new[] { "outer-start", "inner", "outer-end" }, c.marks);

        c.marks.Clear();
        c.StartCoroutine(c.EndOfFrame());
        // The wait starts between frames, so it ends within the next one.
        var frame = Time.frameCount + 1;
        t.Step();
        Assert.Equal(new[] { "eof@" + frame }, c.marks);
    }

    /// <summary>
    /// At fifty frames a second, 9 seconds must be 450 frames exactly; accumulated rounding must
    /// not add or drop one.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(9f, 450)]
    [InlineData(0.5f, 25)]
    public void WholeSecondWaitsTakeExactlyTheirFrames(float seconds, int frames)
    {
        using var t = new TestHost();
        var c = NewClock();
        // Starts the waits at a time other than zero, so that the due time is a real sum.
        t.Step(7);
        c.StartCoroutine(c.GameWait(seconds));
        c.Invoke(nameof(Clock.Once), seconds);
        t.Step(frames - 1);
        Assert.Empty(c.marks);
        t.Step();
        // The coroutine's wait and the scheduled call must both come due in this same frame.
        Assert.Equal(2, c.marks.Count);
    }

    [Fact]
    public void StoppedRoutineDoesNotResume()
    {
        using var t = new TestHost();
        var c = NewClock();
        var r = c.StartCoroutine(c.Frames(5));
        t.Step();
        c.StopCoroutine(r);
        t.Step(5);
        // One mark came from the frame before the stop; a stopped routine also reports itself
        // finished.
        Assert.Single(c.marks);
        Assert.True(r.isFinished);
    }

    public sealed class Spawner : Behaviour
    {
        public readonly List<int> done = new();
        public readonly List<Routine> spawned = new();

        public IEnumerator SpawnMany(int count)
        {
            // Waits a frame first, so the others are started while the engine is resuming
            // routines, not from the test.
            yield return null;
            for (var k = 0; k < count; k++) spawned.Add(StartCoroutine(Tagged(k)));
            // For 150 routines this stops number 75, before it has resumed even once.
            spawned[count / 2].Stop();
        }

        private IEnumerator Tagged(int k)
        {
            // Mixed waits, so some are looked at every frame and some sit out.
            if (k % 3 == 0) yield return null;
            // Multiples of three begin this wait a frame later than the rest, so they also finish
            // later.
            yield return new WaitForSeconds(0.1f);
            done.Add(k);
        }
    }

    [Fact]
    public void ManyRoutinesStartedFromARoutineResumeInStartOrderAndAStoppedOneIsLetGo()
    {
        using var t = new TestHost();
        var s = new GameObject("spawner").AddComponent<Spawner>();
        s.StartCoroutine(s.SpawnMany(150));
        // One frame to start spawning, about five for the 0.1-second wait and one more for
        // multiples of three fit within twelve.
        t.Step(12);
        // The 100 others come first, then 49 multiples of three without 75, each group in start
        // order.
        Assert.Equal(Enumerable.Range(0, 150).Where(k => k != 75 && k % 3 != 0).Concat(Enumerable.Range(0, 150).Where(k => k != 75 && k % 3 == 0)), s.done);
        Assert.All(s.spawned, r => Assert.True(r.isFinished));
        // Finished and stopped routines must both leave the counts, on the behaviour as well as on
        // its object.
        Assert.Equal(0, s.runningRoutines);
        Assert.Equal(0, s.gameObject.runningRoutines);
    }

    [Fact]
    public void FrameClockIsFiftyFramesASecond()
    {
        using var t = new TestHost();
        t.Step(50);
        Assert.Equal(1f, Time.time, 3);
        Assert.Equal(1f, Time.realtimeSinceStartup, 3);
        Time.timeScale = 0;
        t.Step(50);
        // Fifty frames of 0.02 make one second; the next fifty, at scale zero, move only the
        // real-time clock, to 2.
        Assert.Equal(1f, Time.time, 3);
        Assert.Equal(2f, Time.realtimeSinceStartup, 3);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.02f, Time.unscaledDeltaTime, 5);
    }
}
