using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Valdrune.Desktop;
using Valdrune.Desktop.Backend;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Color = Raylib_cs.Color;
using Texture = Valdrune.Engine.Rendering.Texture;

namespace Valdrune.Benchmarks;

/// <summary>
/// Frames a second of the engine drawing N sprites through its camera, against a bare Raylib loop
/// drawing the same N quads of the same texture in the same window, both uncapped. Rounds alternate
/// between the two so both see the same machine; each side's best round counts.
/// </summary>
public static class RenderBenchmark
{
    private const int TextureSize = 48;
    private const int WarmUpFrames = 60;
    private const int Rounds = 3;

    private readonly record struct Placement(Vector2 world, float angle);

    public static void Run(int[] counts, int frames)
    {
        GameWindow.Open(fullscreen: false);
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-bench-render-" + Environment.ProcessId);
        try
        {
            using var backends = new DesktopBackends(DesktopGame.FrameRate, withSound: false);
            backends.platform.targetFrameRate = 0;
            var texture = Disc();
            var bare = TextureCache.Upload(texture);
            foreach (var n in counts)
            {
                var placements = Place(n);
                var host = new EngineHost(backends.Options(folder, seed: 1));
                var sprite = Sprite.Whole(texture);
                Scene(placements, sprite);
                double engineBest = 0, bareBest = 0;
                for (var round = 0; round < Rounds; round++)
                {
                    bareBest = Math.Max(bareBest, Measure(frames, () => DrawBare(bare, placements)));
                    engineBest = Math.Max(engineBest, Measure(frames, host.Step));
                }
                Console.WriteLine($"render N={n} engine_fps={engineBest:F0} bare_fps={bareBest:F0} ratio={engineBest / bareBest:F2}");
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

    private static void DrawBare(Texture2D texture, Placement[] placements)
    {
        Raylib.ClearBackground(Color.DarkBlue);
        var source = new Rectangle(0, 0, TextureSize, TextureSize);
        var origin = new Vector2(TextureSize / 2f, TextureSize / 2f);
        foreach (var p in placements)
        {
            var dest = new Rectangle(427 + p.world.X * 100, 240 - p.world.Y * 100, TextureSize, TextureSize);
            Raylib.DrawTexturePro(texture, source, dest, origin, -p.angle, Color.White);
        }
    }

    /// <summary>Frames a second over <paramref name="frames"/> frames, after a warm-up.</summary>
    internal static double Measure(int frames, Action draw)
    {
        for (var i = 0; i < WarmUpFrames; i++) Frame(draw);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Frame(draw);
        return frames / clock.Elapsed.TotalSeconds;
    }

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }

    /// <summary>A soft-edged disc with a ring, so the blending work is real.</summary>
    private static Texture Disc()
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        for (var y = 0; y < TextureSize; y++)
        for (var x = 0; x < TextureSize; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(TextureSize / 2f)) / (TextureSize / 2f);
            var i = (y * TextureSize + x) * 4;
            pixels[i] = (byte)(120 + 120 * d);
            pixels[i + 1] = 200;
            pixels[i + 2] = (byte)(255 * (1 - d * 0.5f));
            pixels[i + 3] = (byte)(255 * Math.Clamp((1 - d) * 6, 0, 1));
        }
        return new Texture("bench.disc", TextureSize, TextureSize, pixels);
    }
}
