using System.Globalization;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;

namespace Valdrune.Benchmarks;

/// <summary>
/// Engine frame cost of a packed battlefield: guns of all six kinds at every level, locked and firing (bursts,
/// rockets in flight, beams, flames, lightning chains), among enemies walking their roads. The enemies are
/// too tough to die, so the numbers stay the same for the whole run. Frames are timed once every gun had
/// time to find a target and turn onto it.
/// </summary>
public static class GunBattleBenchmark
{
    private const float PointSpacing = 0.0078f;
    /// <summary>Each walker paces a leg to and fro along a road long enough for the warm-up and the timed frames.</summary>
    private const int RoadPoints = 12000, LegPoints = 1200;
    private const int MaxWarmFrames = 3000;

    /// <summary>More than the machine's caches hold: writing it between frames leaves them as drawing a window frame does.</summary>
    private const int ColdSweepBytes = 64 << 20;

    /// <summary>Writes one byte in every cache line, outside the timed frame.</summary>
    private static void Sweep(byte[] bytes)
    {
        for (var i = 0; i < bytes.Length; i += 64) bytes[i]++;
    }

    public static void Run(BenchArgs args)
    {
        var guns = args.Int("--guns", 60);
        var enemies = args.Int("--enemies", 300);
        var frames = args.Int("--frames", 300);
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-bench-guns-" + Environment.ProcessId);
        var host = new EngineHost(new EngineOptions { dataFolder = folder, seed = 7 });
        var (placed, living) = Field(host, guns, enemies, RoadPoints, LegPoints);
        var locked = 0L;
        var sweep = args.Flag("--cold-caches") ? new byte[ColdSweepBytes] : null;
        var (summary, jitted) = Measure.Frames(host.Step, frames, () =>
        {
            locked += placed.Count(p => p.isFire);
            if (sweep is not null) Sweep(sweep);
        }, MaxWarmFrames);
        var alive = living.Children.Count(t => t.gameObject.activeSelf);
        var rockets = placed.OfType<FireCrackerRocket>().Sum(r => r.cartrigdeObject.Count(o => o != null && o.activeSelf));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"gun_frame guns={placed.Length} enemies={alive} locked_avg={locked / (double)frames:F1} rockets_flying={rockets} objects={host.objectCount} {Measure.Fields(summary, jitted)}"));
        host.Shutdown();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The packed battlefield on <paramref name="host"/>, stepped until every gun had time to lock on: the placed
    /// guns and the parent of the living enemies, whose roads are <paramref name="roadPoints"/> steps long and turn
    /// back every <paramref name="legPoints"/> steps.
    /// </summary>
    internal static (ParentFireCreacker[] guns, Transform living) Field(EngineHost host, int guns, int enemies, int roadPoints, int legPoints)
    {
        GameLayers.Register();
        Prefs.SetInt("Map", 2);
        SoundServiceFactory.Create(null, null);
        var controllerObject = new GameObject("GameController");
        controllerObject.SetActive(false);
        controllerObject.AddComponent<GameController>().objectMap = [null, null];
        controllerObject.SetActive(true);
        GameController.numberFireCreacker = 1;
        GunTemplates.Effects();
        host.Run(2);

        var templates = EnemyTemplates.Build(SceneKit.Obj("EnemyTemplates", null, Vector3.Zero).transform).land;
        // A spawner without waves, holding the walkers as its living enemies.
        var spawner = SceneKit.Obj("EnemyMoveController", null, Vector3.Zero);
        spawner.SetActive(false);
        var living = SceneKit.Obj("EnemyObjects", spawner.transform, Vector3.Zero).transform;
        spawner.AddComponent<EnemyMoveController>().enemyObjects = living;
        spawner.SetActive(true);
        var (columns, rows) = (20, (enemies + 19) / 20);
        for (var i = 0; i < enemies; i++) Walker(templates[i % 5], living, roadPoints, legPoints, -10f + 1.0f * (i % columns), -6f + 12f / rows * (i / columns));

        var gunParent = SceneKit.Obj("FireCreackerParent", null, Vector3.Zero).transform;
        var kinds = Enumerable.Range(1, GunKindTemplates.Kinds).Select(k => GunKindTemplates.Create(k)).ToArray();
        for (var g = 0; g < guns; g++) Place(kinds[g % kinds.Length], gunParent, g % ParentFireCreacker.Levels, -9f + 2f * (g % 10), -5.4f + 2.1f * (g / 10 % 6));

        host.Run(150);
        return (gunParent.GetComponentsInChildren<ParentFireCreacker>(), living);
    }

    /// <summary>An enemy set off on its own road to the right and back, tough enough to outlive the run.</summary>
    private static void Walker(Enemy template, Transform living, int roadPoints, int legPoints, float x, float y)
    {
        var enemy = EngineObject.Instantiate(template, living);
        enemy.heart = 1e9f;
        enemy.pos_Lis = Enumerable.Range(0, roadPoints).Select(i => new Vector3(x + Fold(i, legPoints) * PointSpacing, y, 0)).ToList();
        enemy.rotateZ_lis = Enumerable.Repeat(0f, roadPoints).ToList();
        enemy.alarmIndex = roadPoints;
        enemy.transform.position = enemy.pos_Lis[0];
        enemy.gameObject.SetActive(true);
        enemy.Move(0, 1.268f);
    }

    /// <summary>Steps out along a leg of <paramref name="leg"/> steps, then back, and out again.</summary>
    private static int Fold(int step, int leg)
    {
        var t = step % (2 * leg);
        return t < leg ? t : 2 * leg - t;
    }

    /// <summary>A copy of a kind's template at a level, placed free of charge.</summary>
    private static void Place(ParentFireCreacker template, Transform parent, int level, float x, float y)
    {
        var gun = EngineObject.Instantiate(template, parent);
        gun.hasMoney = false;
        gun.levelIndex = level;
        for (var l = 0; l < ParentFireCreacker.Levels; l++) gun.fireCreackerObject[l]?.SetActive(l == level);
        gun.transform.position = new Vector3(x, y, 0);
        gun.gameObject.SetActive(true);
    }
}
