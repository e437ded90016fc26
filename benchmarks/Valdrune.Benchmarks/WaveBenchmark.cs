using System.Diagnostics;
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
    public static void Run(int frames)
    {
        var (mapIndex, wave, enemies) = Heaviest();
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-bench-wave-" + Environment.ProcessId);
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
        var alive = living.childCount;

        var times = new double[frames];
        var sw = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            sw.Restart();
            host.Step();
            times[f] = sw.Elapsed.TotalMilliseconds;
        }
        var aliveAtEnd = living.childCount;
        Array.Sort(times);
        Console.WriteLine($"wave_frame map={mapIndex} wave={wave} enemies={enemies} alive={alive}..{aliveAtEnd} objects={host.objectCount} frames={frames} " +
                          $"mean_ms={times.Average():F3} median_ms={times[frames / 2]:F3} p95_ms={times[(int)(frames * 0.95)]:F3} max_ms={times[^1]:F3}");
        try { Directory.Delete(folder, true); } catch (IOException) { }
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
