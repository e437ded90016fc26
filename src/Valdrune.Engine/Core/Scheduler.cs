using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Core;

/// <summary>
/// Calls scheduled by method name on the game clock: they stop while time is paused, keep going while
/// their object is hidden, and end when it is destroyed. Kept in a heap by when they are due, so a frame
/// costs the calls it runs, not every call waiting.
/// </summary>
internal sealed class Scheduler
{
    private sealed class Call
    {
        public required Behaviour target;
        public required string name;
        public required Action action;
        public float rate;
        public bool cancelled;
    }

    /// <summary>Due time, then the order calls were (re)scheduled in: earliest first, ties in scheduling order.</summary>
    private readonly PriorityQueue<Call, (double due, long order)> queue = new();
    private readonly List<(Call call, (double, long) key)> survivors = new();
    private readonly TimeState time;
    private long nextOrder;
    /// <summary>Cancelled calls still in the heap; they leave it when they come up, or all at once when they are many.</summary>
    private int cancelledInQueue;

    public Scheduler(TimeState time) => this.time = time;

    public int Count => queue.Count - cancelledInQueue;

    public void Schedule(Behaviour target, string name, float delay, float rate)
    {
        if (target.isDestroyed) return;
        var method = MethodCache.Parameterless(target.GetType(), name);
        if (method is null)
        {
            Debug.LogError($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
            return;
        }
        if (rate == 0 || float.IsNaN(rate) || float.IsNaN(delay))
        {
            Debug.LogError($"Invoke of {target.GetType().Name}.{name} needs a positive repeat rate and a number for its delay");
            return;
        }
        var call = new Call { target = target, name = name, action = method.CreateDelegate<Action>(target), rate = rate };
        target.scheduledCalls++;
        queue.Enqueue(call, (time.time + Math.Max(0f, delay), nextOrder++));
    }

    public void Cancel(Behaviour target, string? name)
    {
        if (target.scheduledCalls == 0) return;
        foreach (var (c, _) in queue.UnorderedItems)
            if (!c.cancelled && ReferenceEquals(c.target, target) && (name is null || c.name == name)) Drop(c, inQueue: true);
        if (cancelledInQueue > 64 && cancelledInQueue > queue.Count / 2) Sweep();
    }

    public bool IsInvoking(Behaviour target, string? name)
    {
        if (target.scheduledCalls == 0) return false;
        foreach (var (c, _) in queue.UnorderedItems)
            if (!c.cancelled && ReferenceEquals(c.target, target) && (name is null || c.name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that is due, earliest first; a repeating call catches up when its rate is shorter than a frame.</summary>
    public void RunDue()
    {
        const int catchUpLimit = 1000;
        var now = time.time + 1e-9;
        var limit = catchUpLimit + queue.Count;
        for (var runs = 0; runs < limit && queue.TryPeek(out var next, out var key); runs++)
        {
            if (next.cancelled)
            {
                queue.Dequeue();
                cancelledInQueue--;
                continue;
            }
            if (key.due > now) break;
            queue.Dequeue();
            if (next.target.isDestroyed) { Drop(next, inQueue: false); continue; }
            if (next.rate > 0) queue.Enqueue(next, (key.due + next.rate, nextOrder++));
            else Drop(next, inQueue: false);
            // The call after this one is known now: ask for it and its behaviour while this one runs.
            if (Prefetch.Worth(queue.Count) && queue.TryPeek(out var after, out _)) { Prefetch.Object(after); Prefetch.Object(after.target); }
            try { next.action(); }
            catch (Exception e) { Activation.Fault(e); }
        }
    }

    private void Drop(Call c, bool inQueue)
    {
        c.cancelled = true;
        c.target.scheduledCalls--;
        if (inQueue) cancelledInQueue++;
    }

    /// <summary>Rebuilds the heap without its cancelled calls.</summary>
    private void Sweep()
    {
        survivors.Clear();
        foreach (var item in queue.UnorderedItems)
            if (!item.Element.cancelled) survivors.Add((item.Element, item.Priority));
        queue.Clear();
        foreach (var (call, key) in survivors) queue.Enqueue(call, key);
        survivors.Clear();
        cancelledInQueue = 0;
    }
}
