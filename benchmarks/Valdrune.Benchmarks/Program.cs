using Valdrune.Game.Guns;

namespace Valdrune.Benchmarks;

/// <summary>Runs the benchmarks named on the command line (all of them when none is named); one line per figure.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> benchmarks = new()
    {
        ["engine"] = () => EngineFrameBenchmark.Run(objects: 2000, frames: 500),
        ["render"] = () => RenderBenchmark.Run(counts: [500, 2000, 5000], frames: 300),
        ["assets"] = AssetBenchmark.Run,
        ["wave"] = () => WaveBenchmark.Run(frames: 300),
        ["guns"] = () => GunBattleBenchmark.Run(guns: 60, enemies: 300, frames: 300),
        ["battle-render"] = () => BattleRenderBenchmark.Run(guns: 60, enemies: 300, frames: 300),
        ["battle-render-items"] = () => BattleRenderBenchmark.Run(guns: 60, enemies: 300, frames: 300, items: true),
        ["autoplay"] = () => AutoplayBenchmark.Run(map: 10, EnumLevelMap.veryHard, seed: 1),
    };

    public static int Main(string[] args)
    {
        var unknown = args.Where(a => !benchmarks.ContainsKey(a)).ToArray();
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine($"unknown benchmark '{unknown[0]}'; choose from: {string.Join(", ", benchmarks.Keys)}");
            return 2;
        }
        foreach (var name in args.Length > 0 ? args : benchmarks.Keys.ToArray()) benchmarks[name]();
        return 0;
    }
}
