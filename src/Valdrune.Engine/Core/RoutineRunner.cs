using System.Collections;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Core;

/// <summary>Steps every routine of one host at its place in the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    /// <summary>
    /// What each running routine waits for, side by side with <see cref="running"/>: a frame walks this small table in
    /// order and opens a routine only when its wait may be over, so a crowd of waiting routines costs a few bytes each.
    /// </summary>
    private Wait[] waits = new Wait[64];
    private readonly TimeState time;
    /// <summary>Routines ended since the last clean-up walk.</summary>
    internal int finished;

    private struct Wait
    {
        public double until;
        public int resumeFrame;
        public Routine.WaitKind kind;
    }

    public RoutineRunner(TimeState time) => this.time = time;

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Routine couldn't be started because '{owner.name}' is hidden");
            r.Finish();
            return r;
        }
        r.runner = this;
        var slot = running.Count;
        running.Add(r);
        if (waits.Length < running.Count) Array.Resize(ref waits, waits.Length * 2);
        owner.runningRoutines++;
        owner.gameObject.runningRoutines++;
        Advance(r);
        Note(slot, r);
        return r;
    }

    // Hiding an object stops its routines, for every object of a hidden tree: those with none (nearly all) skip the search.
    public void StopAll(Behaviour owner)
    {
        if (owner.runningRoutines == 0) return;
        foreach (var r in running)
            if (ReferenceEquals(r.owner, owner)) r.Finish();
    }

    public void StopAllOn(GameObject go)
    {
        if (go.runningRoutines == 0) return;
        foreach (var r in running)
            if (ReferenceEquals(r.owner.gameObject, go)) r.Finish();
    }

    /// <summary>The routine phase: every routine whose wait is over moves on (end-of-frame waits excepted).</summary>
    public void RunFrame() => Run(endOfFrame: false);

    /// <summary>After drawing: routines that waited for the end of the frame.</summary>
    public void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        var n = running.Count;
        var ask = Prefetch.Worth(n);
        for (var i = 0; i < n; i++)
        {
            // Routines that may go on a little further along: ask for them, and for the stepping code's object and
            // owner of those nearer, so opening each is not a cache miss of its own.
            if (ask && i + 2 * Prefetch.Ahead < n)
            {
                if (MayBeReady(in waits[i + 2 * Prefetch.Ahead])) Prefetch.Object(running[i + 2 * Prefetch.Ahead]);
                if (MayBeReady(in waits[i + Prefetch.Ahead]))
                {
                    var soon = running[i + Prefetch.Ahead];
                    Prefetch.Object(soon.top);
                    Prefetch.Object(soon.owner);
                }
            }
            ref var w = ref waits[i];
            if ((w.kind == Routine.WaitKind.EndOfFrame) != endOfFrame || !MayBeReady(in w)) continue;
            var r = running[i];
            if (r.isFinished || !Ready(r)) continue;
            Advance(r);
            // Routines started meanwhile may have grown the table.
            Note(i, r);
        }
        if (finished == 0) return;
        finished = 0;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.isFinished)
            {
                waits[kept] = waits[i];
                running[kept++] = r;
                continue;
            }
            r.owner.runningRoutines--;
            r.owner.gameObject.runningRoutines--;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Note(int slot, Routine r) => waits[slot] = new Wait { kind = r.wait, resumeFrame = r.resumeFrame, until = r.until };

    /// <summary>From the table alone: false only when the wait is surely not over (a wait on a condition or another routine needs the routine).</summary>
    private bool MayBeReady(in Wait w) => w.kind switch
    {
        Routine.WaitKind.NextFrame => time.frameCount >= w.resumeFrame,
        Routine.WaitKind.GameTime => time.frameCount >= w.resumeFrame && time.time >= w.until - 1e-9,
        Routine.WaitKind.RealTime => time.frameCount >= w.resumeFrame && time.realtime >= w.until - 1e-9,
        _ => true,
    };

    private bool Ready(Routine r) => r.wait switch
    {
        Routine.WaitKind.NextFrame => time.frameCount >= r.resumeFrame,
        Routine.WaitKind.GameTime => time.frameCount >= r.resumeFrame && time.time >= r.until - 1e-9,
        Routine.WaitKind.RealTime => time.frameCount >= r.resumeFrame && time.realtime >= r.until - 1e-9,
        Routine.WaitKind.EndOfFrame => true,
        Routine.WaitKind.Condition => Check(r),
        Routine.WaitKind.Routine => r.awaited!.isFinished,
        _ => true,
    };

    private static bool Check(Routine r)
    {
        try { return r.condition!(); }
        catch (Exception e) { Activation.Fault(e); r.Finish(); return false; }
    }

    // Built apart from Advance: a lambda there would make every step of every routine allocate its closure.
    private static Func<bool> Negated(Func<bool> condition) => () => !condition();

    private void Advance(Routine r)
    {
        while (!r.isFinished)
        {
            var top = r.top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                r.Finish();
                Activation.Fault(e);
                return;
            }
            if (r.isFinished) return;
            if (!moved)
            {
                if (r.outer is not { Count: > 0 } outer) { r.Finish(); return; }
                r.top = outer.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    (r.outer ??= new Stack<IEnumerator>()).Push(top);
                    r.top = nested;
                    continue;
                case Routine other:
                    r.wait = Routine.WaitKind.Routine;
                    r.awaited = other;
                    if (other.isFinished) continue;
                    return;
                case WaitForSeconds w:
                    r.wait = Routine.WaitKind.GameTime;
                    r.until = time.time + w.seconds;
                    r.resumeFrame = time.frameCount + 1;
                    return;
                case WaitForSecondsRealtime w:
                    r.wait = Routine.WaitKind.RealTime;
                    r.until = time.realtime + w.seconds;
                    r.resumeFrame = time.frameCount + 1;
                    return;
                case WaitForEndOfFrame:
                    r.wait = Routine.WaitKind.EndOfFrame;
                    return;
                case WaitUntil w:
                    r.wait = Routine.WaitKind.Condition;
                    r.condition = w.condition;
                    return;
                case WaitWhile w:
                    r.wait = Routine.WaitKind.Condition;
                    r.condition = Negated(w.condition);
                    return;
                default:
                    r.wait = Routine.WaitKind.NextFrame;
                    r.resumeFrame = time.frameCount + 1;
                    return;
            }
        }
    }
}
