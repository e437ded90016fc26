using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Core;

/// <summary>
/// Calls scheduled by method name on the game clock: they stop while time is paused, keep going while
/// their object is hidden, and end when it is destroyed.
/// </summary>
internal sealed class Scheduler
{
    private sealed class Call
    {
        public required Behaviour target;
        public required string name;
        public required Action action;
        public double due;
        public float rate;
        public long order;
        public bool cancelled;
    }

    private readonly List<Call> calls = new();
    private readonly TimeState time;
    private long nextOrder;

    public Scheduler(TimeState time) => this.time = time;

    public int Count => calls.Count;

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
        calls.Add(new Call
        {
            target = target,
            name = name,
            action = method.CreateDelegate<Action>(target),
            due = time.time + Math.Max(0f, delay),
            rate = rate,
            order = nextOrder++,
        });
    }

    public void Cancel(Behaviour target, string? name)
    {
        foreach (var c in calls)
            if (ReferenceEquals(c.target, target) && (name is null || c.name == name)) c.cancelled = true;
        calls.RemoveAll(static c => c.cancelled);
    }

    public bool IsInvoking(Behaviour target, string? name)
    {
        foreach (var c in calls)
            if (!c.cancelled && ReferenceEquals(c.target, target) && (name is null || c.name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that is due, earliest first; a repeating call catches up when its rate is shorter than a frame.</summary>
    public void RunDue()
    {
        const int catchUpLimit = 1000;
        for (var guard = 0; guard < catchUpLimit; guard++)
        {
            Call? next = null;
            foreach (var c in calls)
                if (!c.cancelled && c.due <= time.time + 1e-9 && (next is null || c.due < next.due || (c.due == next.due && c.order < next.order))) next = c;
            if (next is null) break;
            if (next.rate > 0) { next.due += next.rate; next.order = nextOrder++; }
            else next.cancelled = true;
            if (next.target.isDestroyed) { next.cancelled = true; continue; }
            try { next.action(); }
            catch (Exception e) { Activation.Fault(e); }
        }
        calls.RemoveAll(static c => c.cancelled || c.target.isDestroyed);
    }
}
