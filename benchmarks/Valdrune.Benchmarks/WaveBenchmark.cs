using Valdrune.Engine.Core;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.Content;

namespace Valdrune.Benchmarks;

/// <summary>
/// Engine frame cost of the heaviest wave of the shipped maps (the most enemies in one wave), measured once
/// every enemy of it has set off and while all of them are on the roads: road stepping, health scaling,
/// trigger circles, hit and death effects held ready.
/// </summary>
public static class WaveBenchmark
{
    /// <summary>Frames the set-off wave may be warmed for before its first enemies reach the end of their roads.</summary>
    private const int MaxWarmFrames = 50;

    public static void Run(BenchArgs args)
    {
        var frames = args.Int("--frames", 300);
        var (mapIndex, wave, enemies) = Heaviest();
        // The wave lasts too short a time to warm the code up on its own: a throwaway run of it goes first.
        var (warmHost, _) = SetOff(mapIndex, wave, "warm");
        Measure.WarmUp(warmHost.Step, MaxWarmFrames * 20);
        warmHost.Shutdown();
        var (host, living) = SetOff(mapIndex, wave, "timed");
        var alive = living.childCount;
        var (summary, jitted) = Measure.Frames(host.Step, frames, maxWarmFrames: MaxWarmFrames);
        var aliveAtEnd = living.childCount;
        Console.WriteLine($"wave_frame map={mapIndex} wave={wave} enemies={enemies} alive={alive}..{aliveAtEnd} objects={host.objectCount} {Measure.Fields(summary, jitted)}");
        host.Shutdown();
    }

    /// <summary>A host with the map's battle, the wave called and every enemy of it on the roads.</summary>
    private static (EngineHost host, Transform living) SetOff(int mapIndex, int wave, string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"valdrune-bench-wave-{name}-{Environment.ProcessId}");
        var host = new EngineHost(new EngineOptions { dataFolder = folder });
        Prefs.SetInt("Map", mapIndex);
        if (!MapBuilder.TryBuild(mapIndex, out var built, out var error)) throw new InvalidOperationException(error);
        var go = new GameObject("GameController");
        go.SetActive(false);
        var controller = go.AddComponent<GameController>();
        controller.objectMap = new GameObject?[mapIndex];
        controller.objectMap[mapIndex - 1] = built!.template;
        controller.helth = 100000;
        go.SetActive(true);
        host.Run(2);
        var spawner = controller.enemyMoveControllerScript!;
        spawner.turnIndex = wave;
        spawner.CallWave();
        var living = spawner.GetObjParentEnemy()!;
        if (!host.RunUntil(() => living.Children.All(t => t.GetComponent<Enemy>()!.isMoving), 50 * 120))
            throw new InvalidOperationException("the wave never set off completely");
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return (host, living);
    }

    /// <summary>The wave with the most enemies over all shipped maps.</summary>
    private static (int map, int wave, int enemies) Heaviest()
    {
        var best = (map: 0, wave: 0, enemies: 0);
        for (var m = 1; m <= MapLoader.MapCount; m++)
        {
            if (!MapLoader.TryLoad(m, out var data, out var error)) throw new InvalidOperationException(error);
            var waves = data.dataMap!.parameterMap;
            for (var w = 0; w < waves.Count; w++)
            {
                var n = waves[w].lisEnemySortInWave.Sum(e => e.numberEnemy);
                if (n > best.enemies) best = (m, w + 1, n);
            }
        }
        return best;
    }
}
