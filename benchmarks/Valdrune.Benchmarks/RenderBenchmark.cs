using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Valdrune.Desktop;
using Valdrune.Desktop.Backend;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Color = Raylib_cs.Color;
using Texture = Valdrune.Engine.Rendering.Texture;

namespace Valdrune.Benchmarks;

/// <summary>
/// Frames a second of the engine drawing N sprites through its camera, against a bare Raylib loop
/// drawing the same N quads of the same texture in the same window, both uncapped. Rounds alternate
/// between the two so both see the same machine; each side's best round counts. Sprites are small by default: large ones
/// under a software GL spend the frame filling pixels, which both sides pay alike, and hide the renderer's own cost.
/// </summary>
public static class RenderBenchmark
{
    private const int Rounds = 3;

    private readonly record struct Placement(Vector2 world, float angle);

    public static void Run(BenchArgs args)
    {
        var counts = args.Ints("--sprites", [500, 2000, 5000]);
        var px = args.Int("--sprite-px", 8);
        var frames = args.Int("--frames", 300);
        GameWindow.Open(fullscreen: false);
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-bench-render-" + Environment.ProcessId);
        try
        {
            using var backends = new DesktopBackends(DesktopGame.FrameRate, withSound: false);
            backends.platform.targetFrameRate = 0;
            var texture = Disc(px);
            var bare = TextureCache.Upload(texture);
            foreach (var n in counts)
            {
                var placements = Place(n);
                var host = new EngineHost(backends.Options(folder, seed: 1));
                var sprite = Sprite.Whole(texture);
                Scene(placements, sprite);
                Action drawBare = () => DrawBare(bare, placements, px);
                WarmUp(drawBare);
                WarmUp(host.Step);
                FrameSummary engineBest = default, bareBest = default;
                for (var round = 0; round < Rounds; round++)
                {
                    bareBest = Best(bareBest, Timed(frames, drawBare));
                    engineBest = Best(engineBest, Timed(frames, host.Step));
                }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"render N={n} sprite_px={px} engine_fps={Fps(engineBest):F0} bare_fps={Fps(bareBest):F0} ratio={Fps(engineBest) / Fps(bareBest):F2} {Measure.Fields(engineBest)}"));
                host.Shutdown();
            }
            Raylib.UnloadTexture(bare);
        }
        finally
        {
            GameWindow.Close();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>Spread over the whole 854 × 480 view (100 pixels a unit), each at its own angle.</summary>
    private static Placement[] Place(int n)
    {
        var rng = new Random(n);
        return Enumerable.Range(0, n)
            .Select(_ => new Placement(new Vector2(rng.NextSingle() * 8.54f - 4.27f, rng.NextSingle() * 4.8f - 2.4f), rng.NextSingle() * 360))
            .ToArray();
    }

    private static void Scene(Placement[] placements, Sprite sprite)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().orthographicSize = 2.4f;
        foreach (var p in placements)
        {
            var go = new GameObject("sprite");
            go.transform.position = new Vector3(p.world, 0);
            go.transform.localAngle = p.angle;
            go.AddComponent<SpriteRenderer>().sprite = sprite;
        }
    }

    private static void DrawBare(Texture2D texture, Placement[] placements, int px)
    {
        Raylib.ClearBackground(Color.DarkBlue);
        var source = new Rectangle(0, 0, px, px);
        var origin = new Vector2(px / 2f, px / 2f);
        foreach (var p in placements)
        {
            var dest = new Rectangle(427 + p.world.X * 100, 240 - p.world.Y * 100, px, px);
            Raylib.DrawTexturePro(texture, source, dest, origin, -p.angle, Color.White);
        }
    }

    /// <summary>Window frames (begin, draw, end and swap) until the JIT is done with them.</summary>
    internal static void WarmUp(Action draw) => Measure.WarmUp(() => Frame(draw));

    /// <summary>The spread of <paramref name="frames"/> window frames, each timed with its swap.</summary>
    internal static FrameSummary Timed(int frames, Action draw)
    {
        var meter = new FrameMeter(frames);
        for (var i = 0; i < frames; i++)
        {
            meter.Begin();
            Frame(draw);
            meter.End();
        }
        return meter.Summarise();
    }

    /// <summary>The faster of two rounds (an empty one loses).</summary>
    internal static FrameSummary Best(FrameSummary a, FrameSummary b) => a.frames == 0 || (b.frames > 0 && b.meanMs < a.meanMs) ? b : a;

    internal static double Fps(FrameSummary s) => 1000 / s.meanMs;

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }

    /// <summary>A soft-edged disc with a ring, so the blending work is real.</summary>
    private static Texture Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            var i = (y * size + x) * 4;
            pixels[i] = (byte)(120 + 120 * d);
            pixels[i + 1] = 200;
            pixels[i + 2] = (byte)(255 * (1 - d * 0.5f));
            pixels[i + 3] = (byte)(255 * Math.Clamp((1 - d) * 6, 0, 1));
        }
        return new Texture("bench.disc", size, size, pixels);
    }
}
