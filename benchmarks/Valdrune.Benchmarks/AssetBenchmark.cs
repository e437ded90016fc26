/*
 * Times one cold run of each asset step through a shared stopwatch helper and prints one line for
 * the atlas and one for the sounds.
 */
using System.Diagnostics;
using Valdrune.Game.Art;
using Valdrune.Game.Sound;

namespace Valdrune.Benchmarks;

/// <summary>Start-up costs of the made-by-code assets: painting the atlas, loading it from its cache, synthesising the sound bank.</summary>
public static class AssetBenchmark
{
    public static void Run(BenchArgs args)
    {
        var cache = Path.Combine(Path.GetTempPath(), "valdrune-bench-atlas-" + Environment.ProcessId);
        try
        {
            var paint = Time(() => SpriteAtlas.Build(null), out var atlas);
            // Must come before the next call: this one finds the folder missing and fills it, so
            // the same path can then be timed as a cached load.
            var fill = Time(() => SpriteAtlas.Build(cache), out _);
            var load = Time(() => SpriteAtlas.Build(cache), out _);
            Console.WriteLine($"atlas sprites={atlas.Names.Count()} paint_ms={paint:F0} paint_and_cache_ms={fill:F0} cached_load_ms={load:F0}");
        }
        finally
        {
            // A folder that was never made throws DirectoryNotFoundException, an IOException, so a
            // failed build keeps its own error.
            try { Directory.Delete(cache, true); } catch (IOException) { }
        }
        var bank = new SoundBank();
        var synth = Time(() => { bank.MakeAll(); return bank; }, out _);
        Console.WriteLine($"sound clips={bank.Names.Count} synthesis_ms={synth:F0}");
    }

    private static double Time<T>(Func<T> work, out T result)
    {
        var sw = Stopwatch.StartNew();
        result = work();
        return sw.Elapsed.TotalMilliseconds;
    }
}
