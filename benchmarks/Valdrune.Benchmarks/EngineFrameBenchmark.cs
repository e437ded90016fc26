using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;

namespace Valdrune.Benchmarks;

/// <summary>
/// Engine frame cost (updates, physics steps with triggers, scheduled calls, routines) for a scene of
/// shown objects, each with a behaviour, a circle trigger, a rigid body and a routine, all moving.
/// </summary>
public static class EngineFrameBenchmark
{
    private sealed class Wanderer : Behaviour
    {
        public Vector2 heading;
        [NotCopied] public int contacts;

        protected override void Start() => StartCoroutine(Turn());

        protected override void Update()
        {
            var p = transform.position;
            if (MathF.Abs(p.X) > 20) heading.X = -MathF.Sign(p.X) * MathF.Abs(heading.X);
            if (MathF.Abs(p.Y) > 12) heading.Y = -MathF.Sign(p.Y) * MathF.Abs(heading.Y);
            GetComponent<Rigidbody2D>()!.velocity = heading;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => contacts++;

        private IEnumerator Turn()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.5f);
                heading = new Vector2(-heading.Y, heading.X);
            }
        }

        public void Pulse() => transform.localAngle += 1;
    }

    public static void Run(int objects, int frames)
    {
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-bench-" + Environment.ProcessId);
        var host = new EngineHost(new EngineOptions { dataFolder = folder });
        var rng = new Random(7);
        for (var i = 0; i < objects; i++)
        {
            var go = new GameObject("w" + i);
            go.transform.position = new Vector3(rng.NextSingle() * 40 - 20, rng.NextSingle() * 24 - 12, 0);
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = 0.15f;
            c.isTrigger = true;
            go.AddComponent<Rigidbody2D>();
            var w = go.AddComponent<Wanderer>();
            w.heading = new Vector2(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1);
            if (i % 10 == 0) w.InvokeRepeating(nameof(Wanderer.Pulse), 0.1f, 0.1f);
        }
        host.Run(100);

        var times = new double[frames];
        var sw = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            sw.Restart();
            host.Step();
            times[f] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        var mean = times.Average();
        Console.WriteLine($"engine_frame objects={objects} frames={frames} mean_ms={mean:F3} median_ms={times[frames / 2]:F3} p95_ms={times[(int)(frames * 0.95)]:F3} max_ms={times[^1]:F3}");
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
