using System.Globalization;
using System.Runtime;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Benchmarks;

/// <summary>
/// Warms a frame up until the JIT is done with it, then times frames one by one; formats what a meter saw in the
/// fields every benchmark line shares.
/// </summary>
public static class Measure
{
    /// <summary>At least this many frames and this much wall time are spent warming up.</summary>
    private const int MinWarmFrames = 100;
    private static readonly TimeSpan MinWarmTime = TimeSpan.FromSeconds(1.5);
    /// <summary>Warm once no method was compiled (tier-up included) for this long.</summary>
    private static readonly TimeSpan JitQuiet = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MaxWarmTime = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Steps until the code is compiled for good: the JIT's background tier-up comes some time after a method's
    /// first calls, so a fixed count of frames can leave it inside the timed window.
    /// </summary>
    /// <remarks>A scene that cannot last that long (enemies reach the end of their roads) caps it at <paramref name="maxFrames"/>,
    /// after warming the code on a throwaway copy of itself.</remarks>
    public static void WarmUp(Action frame, int maxFrames = int.MaxValue)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var lastCount = JitInfo.GetCompiledMethodCount();
        var lastChange = TimeSpan.Zero;
        for (var frames = 0; frames < maxFrames; frames++)
        {
            frame();
            var count = JitInfo.GetCompiledMethodCount();
            if (count != lastCount) { lastCount = count; lastChange = clock.Elapsed; }
            var elapsed = clock.Elapsed;
            if (frames >= MinWarmFrames && elapsed >= MinWarmTime && elapsed - lastChange >= JitQuiet) return;
            if (elapsed >= MaxWarmTime) return;
        }
    }

    /// <summary>
    /// Warms up, then times <paramref name="frames"/> frames; the methods compiled during the timing come back too (0 when warm).
    /// <paramref name="between"/> runs after each timed frame, outside what is measured.
    /// </summary>
    public static (FrameSummary summary, long jitted) Frames(Action frame, int frames, Action? between = null, int maxWarmFrames = int.MaxValue)
    {
        WarmUp(frame, maxWarmFrames);
        var meter = new FrameMeter(frames);
        var jit = JitInfo.GetCompiledMethodCount();
        for (var f = 0; f < frames; f++)
        {
            meter.Begin();
            frame();
            meter.End();
            between?.Invoke();
        }
        return (meter.Summarise(), JitInfo.GetCompiledMethodCount() - jit);
    }

    /// <summary>The shared part of a line: the spread of frame times, bytes allocated per frame, the longest collector pause in a frame.</summary>
    public static string Fields(FrameSummary s, long jitted = 0) => string.Create(CultureInfo.InvariantCulture,
        $"frames={s.frames} mean_ms={s.meanMs:F3} median_ms={s.medianMs:F3} p95_ms={s.p95Ms:F3} max_ms={s.maxMs:F3} " +
        $"alloc_bytes_per_frame={s.bytesPerFrame:F0} alloc_max_bytes={s.maxBytes} frames_allocating={s.framesAllocating} gc_max_pause_ms={s.maxPauseMs:F2} jit_methods={jitted}");
}
