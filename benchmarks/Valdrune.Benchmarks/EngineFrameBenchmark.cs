using System.Collections;
using System.Globalization;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;

namespace Valdrune.Benchmarks;

/// <summary>
/// Engine frame cost (updates, physics steps with triggers, scheduled calls, routines) for a scene of shown objects,
/// each with a behaviour, a circle trigger, a rigid body and a routine, all moving. In the fixed field the touching
/// pairs grow with the square of the count; at constant density the field grows with the count, so the pairs grow
/// with it and a frame should too. Each count runs on a host of its own, shut down after.
/// </summary>
public static class EngineFrameBenchmark
{
    /// <summary>The fixed field, and at constant density the field of <see cref="BaseObjects"/>.</summary>
    private const float HalfWidth = 20, HalfHeight = 12;
    private const int BaseObjects = 2000;
    private static readonly int[] DefaultCounts = [500, 2000, 8000, 20000];

    private sealed class Wanderer : Behaviour
    {
        public Vector2 heading;
        public Vector2 limit;
        [NotCopied] public int contacts;
        private readonly WaitForSeconds turnWait = new(0.5f);
        [NotCopied] private Rigidbody2D? body;

        protected override void Start()
        {
            body = GetComponent<Rigidbody2D>();
            StartCoroutine(Turn());
        }

        protected override void Update()
        {
            var p = transform.position;
            if (MathF.Abs(p.X) > limit.X) heading.X = -MathF.Sign(p.X) * MathF.Abs(heading.X);
            if (MathF.Abs(p.Y) > limit.Y) heading.Y = -MathF.Sign(p.Y) * MathF.Abs(heading.Y);
            body!.velocity = heading;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => contacts++;

        private IEnumerator Turn()
        {
            while (true)
            {
                yield return turnWait;
                heading = new Vector2(-heading.Y, heading.X);
            }
        }

        public void Pulse() => transform.localAngle += 1;
    }

    public static void Run(BenchArgs args)
    {
        var frames = args.Int("--frames", 300);
        var counts = args.Ints("--objects", DefaultCounts);
        var layouts = args.Flag("--constant-density") ? [true] : args.Flag("--objects") ? [false] : new[] { false, true };
        foreach (var constantDensity in layouts)
        {
            var means = new Dictionary<int, double>();
            foreach (var n in counts) means[n] = RunOne(n, constantDensity, frames);
            if (means.ContainsKey(BaseObjects) && means.Keys.Max() > BaseObjects)
            {
                var top = means.Keys.Max();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"engine_growth layout={Layout(constantDensity)} objects={top}/{BaseObjects} count_ratio={top / (double)BaseObjects:F1} mean_ratio={means[top] / means[BaseObjects]:F2}"));
            }
        }
    }

    private static string Layout(bool constantDensity) => constantDensity ? "constant-density" : "fixed-area";

    private static double RunOne(int objects, bool constantDensity, int frames)
    {
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-bench-" + Environment.ProcessId);
        var host = new EngineHost(new EngineOptions { dataFolder = folder });
        var grow = constantDensity ? MathF.Sqrt(objects / (float)BaseObjects) : 1;
        var limit = new Vector2(HalfWidth * grow, HalfHeight * grow);
        var rng = new Random(7);
        var wanderers = new List<Wanderer>();
        for (var i = 0; i < objects; i++)
        {
            var go = new GameObject("w" + i);
            go.transform.position = new Vector3((rng.NextSingle() * 2 - 1) * limit.X, (rng.NextSingle() * 2 - 1) * limit.Y, 0);
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = 0.15f;
            c.isTrigger = true;
            go.AddComponent<Rigidbody2D>();
            var w = go.AddComponent<Wanderer>();
            w.heading = new Vector2(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1);
            w.limit = limit;
            if (i % 10 == 0) w.InvokeRepeating(nameof(Wanderer.Pulse), 0.1f, 0.1f);
            wanderers.Add(w);
        }
        var (summary, jitted) = Measure.Frames(host.Step, frames);
        var pairs = TouchingPairs(wanderers);
        Console.WriteLine($"engine_frame objects={objects} layout={Layout(constantDensity)} touching_pairs={pairs} contacts={wanderers.Sum(w => w.contacts)} {Measure.Fields(summary, jitted)}");
        host.Shutdown();
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return summary.meanMs;
    }

    /// <summary>Pairs of circles overlapping now, counted through the public circle query (each pair once).</summary>
    private static int TouchingPairs(List<Wanderer> wanderers)
    {
        var found = new List<Collider2D>();
        var pairs = 0;
        foreach (var w in wanderers)
        {
            var c = w.GetComponent<CircleCollider2D>()!;
            Physics2D.OverlapCircleNonAlloc(c.worldCenter, c.worldRadius, found);
            pairs += found.Count - 1;
        }
        return pairs / 2;
    }
}
