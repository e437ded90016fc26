using System.Diagnostics;

namespace Valdrune.Engine.Diagnostics;

/// <summary>
/// Times frames one by one, with the bytes this thread allocated and the collector's pause inside each, so a
/// benchmark can report a spread (median, 95th percentile, worst) and not just a mean. Recording happens between
/// frames, outside what is measured.
/// </summary>
public sealed class FrameMeter
{
    private readonly Stopwatch clock = new();
    private readonly List<double> milliseconds;
    private readonly List<long> allocated;
    private readonly List<double> pauses;
    private long allocatedAtStart;
    private TimeSpan pausedAtStart;

    public FrameMeter(int expectedFrames = 1024)
    {
        milliseconds = new List<double>(expectedFrames);
        allocated = new List<long>(expectedFrames);
        pauses = new List<double>(expectedFrames);
    }

    public int count => milliseconds.Count;
    public IReadOnlyList<double> frameMilliseconds => milliseconds;

    public void Begin()
    {
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        pausedAtStart = GC.GetTotalPauseDuration();
        clock.Restart();
    }

    public void End()
    {
        var ms = clock.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var paused = (GC.GetTotalPauseDuration() - pausedAtStart).TotalMilliseconds;
        milliseconds.Add(ms);
        allocated.Add(bytes);
        pauses.Add(paused);
    }

    public void Clear()
    {
        milliseconds.Clear();
        allocated.Clear();
        pauses.Clear();
    }

    /// <summary>The frames recorded so far, leaving out the first <paramref name="skip"/> (a battle's setting-up frame).</summary>
    public FrameSummary Summarise(int skip = 0)
    {
        var n = Math.Max(0, milliseconds.Count - skip);
        if (n == 0) return default;
        var sorted = milliseconds.GetRange(skip, n).ToArray();
        Array.Sort(sorted);
        long bytes = 0, maxBytes = 0;
        double maxPause = 0;
        var framesAllocating = 0;
        for (var i = skip; i < milliseconds.Count; i++)
        {
            bytes += allocated[i];
            maxBytes = Math.Max(maxBytes, allocated[i]);
            maxPause = Math.Max(maxPause, pauses[i]);
            if (allocated[i] > 0) framesAllocating++;
        }
        return new FrameSummary(n, sorted.Average(), sorted[n / 2], sorted[Math.Min(n - 1, (int)(n * 0.95))], sorted[^1],
            bytes / (double)n, maxBytes, framesAllocating, maxPause);
    }
}
