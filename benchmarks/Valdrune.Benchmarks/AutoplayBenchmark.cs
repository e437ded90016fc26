using System.Diagnostics;
using System.Globalization;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Guns;

namespace Valdrune.Benchmarks;

/// <summary>
/// A whole headless battle played by the basic bot: how many game seconds pass in a second of wall time, the
/// battle's setting-up first frame, the slowest frame after it, and the memory the process needed. A short battle
/// first warms the code up, untimed.
/// </summary>
public static class AutoplayBenchmark
{
    private const int SampleMilliseconds = 5;

    /// <summary>Largest managed heap seen by the sampler, in bytes.</summary>
    private static long peakManagedBytes;

    public static void Run(int map, EnumLevelMap level, int seed)
    {
        AutoplayRunner.PlayOne(1, EnumLevelMap.normal, new BasicStrategy(), seed);
        // The managed heap as allocated at each sample, garbage not yet collected included, every few milliseconds
        // through the battle; a reading only after the battle would miss the peak.
        Interlocked.Exchange(ref peakManagedBytes, 0);
        BattleOutcome outcome;
        using (new Timer(_ => Sample(), null, 0, SampleMilliseconds))
            outcome = AutoplayRunner.PlayOne(map, level, new BasicStrategy(), seed);
        Sample();
        var process = Process.GetCurrentProcess();
        // Peak resident memory of the whole process so far, the warm-up battle included.
        var peakWorkingSet = process.PeakWorkingSet64;
        var simSpeed = outcome.gameSeconds / (outcome.wallMilliseconds / 1000.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay map={map} difficulty={level} result={outcome.result} game_s={outcome.gameSeconds:F1} wall_ms={outcome.wallMilliseconds} " +
            $"sim_speed={simSpeed:F0} first_frame_ms={outcome.firstFrameMilliseconds:F1} peak_frame_ms={outcome.peakFrameMilliseconds:F2} " +
            $"peak_working_set_mb={peakWorkingSet / 1048576.0:F0} peak_managed_mb={Interlocked.Read(ref peakManagedBytes) / 1048576.0:F0}"));
    }

    private static void Sample()
    {
        var now = GC.GetTotalMemory(forceFullCollection: false);
        var seen = Interlocked.Read(ref peakManagedBytes);
        while (now > seen)
        {
            var was = Interlocked.CompareExchange(ref peakManagedBytes, now, seen);
            if (was == seen) return;
            seen = was;
        }
    }
}
