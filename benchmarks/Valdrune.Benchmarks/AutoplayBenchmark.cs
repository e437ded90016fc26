using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;

namespace Valdrune.Benchmarks;

/// <summary>
/// Whole headless battles played by the basic bot, each on a host of its own: how many game seconds pass in a second
/// of wall time (the bot's thinking included), the battle's setting-up first frame, the wall time outside the frames
/// (loading and the bot's thinking), the spread of the frames after it with their allocation and collector pauses, the
/// methods compiled during the battle (a map's first battle compiles its own code) and the memory the process needed.
/// Two short battles first warm the code up, untimed.
/// </summary>
public static class AutoplayBenchmark
{
    private const int SampleMilliseconds = 5;

    /// <summary>Largest managed heap seen by the sampler, in bytes.</summary>
    private static long peakManagedBytes;

    public static void Run(BenchArgs args)
    {
        var level = Enum.TryParse<EnumLevelMap>(args.Text("--difficulty", nameof(EnumLevelMap.veryHard)), out var l) && Enum.IsDefined(l)
            ? l : throw new ArgumentException("autoplay: --difficulty is normal, hard or veryHard");
        var seed = args.Int("--seed", 1);
        int[] maps = args.Flag("--map") ? [args.Int("--map", 1)] : Enumerable.Range(1, MapLoader.MapCount).ToArray();
        if (maps.Any(m => m > MapLoader.MapCount)) throw new ArgumentException($"autoplay: the game has maps 1 to {MapLoader.MapCount}");
        // As the headless runner plays: nothing is heard, so nothing is synthesised.
        SceneAssets.silentClips = true;
        // The warm-up plays the first map at the difficulty measured, so its timed battle runs on compiled code.
        for (var i = 0; i < 2; i++) AutoplayRunner.PlayOne(1, level, new BasicStrategy(), seed);
        foreach (var map in maps) RunOne(map, level, seed);
    }

    private static void RunOne(int map, EnumLevelMap level, int seed)
    {
        // The managed heap as allocated at each sample, garbage not yet collected included, every few milliseconds
        // through the battle; a reading only after the battle would miss the peak.
        Interlocked.Exchange(ref peakManagedBytes, 0);
        var meter = new FrameMeter(64 * 1024);
        BattleOutcome outcome;
        var jit = JitInfo.GetCompiledMethodCount();
        using (new Timer(_ => Sample(), null, 0, SampleMilliseconds))
            outcome = AutoplayRunner.PlayOne(map, level, new BasicStrategy(), seed, meter);
        var jitted = JitInfo.GetCompiledMethodCount() - jit;
        Sample();
        // What the wall time holds besides the frames themselves: loading the map, the bot's thinking between frames.
        var between = outcome.wallMilliseconds - meter.frameMilliseconds.Sum();
        // Peak resident memory of the whole process so far, the warm-up battles included.
        var peakWorkingSet = Process.GetCurrentProcess().PeakWorkingSet64;
        var simSpeed = outcome.gameSeconds / (outcome.wallMilliseconds / 1000.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay map={map} difficulty={level} result={outcome.result} stars={outcome.stars} health={outcome.health} wave={outcome.wave}/{outcome.waves} " +
            $"game_s={outcome.gameSeconds:F1} wall_ms={outcome.wallMilliseconds} sim_speed={simSpeed:F0} first_frame_ms={outcome.firstFrameMilliseconds:F1} " +
            $"peak_frame_ms={outcome.peakFrameMilliseconds:F2} between_frames_ms={between:F0} {Measure.Fields(meter.Summarise(skip: 1), jitted)} " +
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
