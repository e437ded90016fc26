using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Valdrune.Desktop;
using Valdrune.Desktop.Backend;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;
using Valdrune.Game.Scenes;
using Color = Raylib_cs.Color;
using Texture = Valdrune.Engine.Rendering.Texture;

namespace Valdrune.Benchmarks;

/// <summary>
/// Frames a second of a busy battle (guns of every kind and level firing at walking enemies, with their effects)
/// in the 854 × 480 window with the painted atlas, both sides uncapped. Engine: the whole frame, that is the step,
/// drawing through the desktop renderer and the swap. Bare: a plain Raylib loop drawing as many quads as the
/// renderer drew, copied from the simple sprites the battle drew: the same source rectangle on the same atlas page,
/// the same size, place, turn and tint, in the same draw order (the battle's sprites lie on several pages, so both
/// sides change page alike). Render: the desktop renderer alone drawing the battle frozen where it stands, with
/// the same clear and swap as the bare loop. So ratio = engine / bare weighs the whole frame against bare drawing,
/// and render_ratio = render / bare weighs only the renderer's own work on top of the same quads. Rounds alternate
/// between the sides; each side's best round counts.
/// </summary>
public static class BattleRenderBenchmark
{
    private const int CountFrames = 30;
    private const int Rounds = 5;
    /// <summary>Long enough that no walker reaches the end of its road during the run.</summary>
    private const int RoadPoints = 20000;
    /// <summary>Walkers pace a short leg to and fro, so the view holds the same crowd in every round.</summary>
    private const int LegPoints = 200;
    /// <summary>Shows the whole packed field at 16:9.</summary>
    private const float ViewSize = 6.4f;

    private readonly record struct Quad(Texture2D page, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint);

    public static void Run(BenchArgs args) => Run(args, items: false);

    /// <summary>The same battle with the strikes of <see cref="ItemsInUse"/> going off over the crowd all the while.</summary>
    public static void RunWithItems(BenchArgs args) => Run(args, items: true);

    private static void Run(BenchArgs args, bool items)
    {
        var guns = args.Int("--guns", 60);
        var enemies = args.Int("--enemies", 300);
        var frames = args.Int("--frames", 300);
        GameWindow.Open(fullscreen: false);
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-bench-battle-render-" + Environment.ProcessId);
        try
        {
            using var backends = new DesktopBackends(DesktopGame.FrameRate, withSound: false);
            backends.platform.targetFrameRate = 0;
            var atlas = SpriteAtlas.Build(Path.Combine(folder, "atlas"));
            SceneAssets.atlas = atlas;
            var host = new EngineHost(backends.Options(folder, seed: 7));
            var camera = Camera();
            var (_, living) = GunBattleBenchmark.Field(host, guns, enemies, RoadPoints, LegPoints);
            var strikes = items ? new ItemsInUse(living) : null;
            var pages = atlas.Textures.ToDictionary(t => t, TextureCache.Upload);
            Action step = () =>
            {
                strikes?.Tick();
                host.Step();
                backends.EndFrame();
            };
            Action render = () => backends.renderer.Render(host.rendering);
            RenderBenchmark.WarmUp(step);
            RenderBenchmark.WarmUp(render);
            FrameSummary engineBest = default, renderBest = default, bareBest = default;
            double drawn = 0;
            for (var round = 0; round < Rounds; round++)
            {
                engineBest = RenderBenchmark.Best(engineBest, RenderBenchmark.Timed(frames, step));
                var quads = CountQuads(host, step, CountFrames);
                renderBest = RenderBenchmark.Best(renderBest, RenderBenchmark.Timed(frames, render));
                drawn += quads / Rounds;
                var bare = Spread(Snapshot(camera, pages), (int)Math.Round(quads));
                Action drawBare = () => DrawBare(bare);
                if (round == 0) RenderBenchmark.WarmUp(drawBare);
                bareBest = RenderBenchmark.Best(bareBest, RenderBenchmark.Timed(frames, drawBare));
            }
            double engineFps = RenderBenchmark.Fps(engineBest), renderFps = RenderBenchmark.Fps(renderBest), bareFps = RenderBenchmark.Fps(bareBest);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(items ? "battle_render_items" : "battle_render")} sprites={drawn:F0} engine_fps={engineFps:F0} bare_fps={bareFps:F0} ratio={engineFps / bareFps:F2} render_fps={renderFps:F0} render_ratio={renderFps / bareFps:F2} {Measure.Fields(engineBest)}"));
            foreach (var page in pages.Values) Raylib.UnloadTexture(page);
            host.Shutdown();
        }
        finally
        {
            SceneAssets.atlas = null;
            GameWindow.Close();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private static Camera Camera()
    {
        var view = new GameObject("Main Camera") { tag = "MainCamera" };
        view.transform.position = new Vector3(0, 0, -10);
        var camera = view.AddComponent<Camera>();
        camera.orthographicSize = ViewSize;
        camera.backgroundColor = new Valdrune.Engine.Rendering.Color(0.16f, 0.22f, 0.14f);
        return camera;
    }

    /// <summary>Quads the renderer drew a frame, on average over <paramref name="frames"/> more frames.</summary>
    private static double CountQuads(EngineHost host, Action step, int frames)
    {
        long quads = 0;
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            step();
            Raylib.EndDrawing();
            quads += Quads(host.rendering);
        }
        return quads / (double)frames;
    }

    /// <summary>What the renderer draws as separate quads: a simple sprite one, a sliced one nine, a particle one each, a glyph one each.</summary>
    private static int Quads(RenderScene scene)
    {
        var n = 0;
        foreach (var camera in scene.cameras)
        foreach (var r in scene.Visible(camera))
        {
            n += r switch
            {
                SpriteRenderer { sprite: null } => 0,
                SpriteRenderer { drawMode: SpriteDrawMode.Sliced } => 9,
                SpriteRenderer => 1,
                ParticleSystem p => p.live.Length,
                TextMesh t => t.text.Count(c => !char.IsWhiteSpace(c)),
                _ => 0,
            };
        }
        return n;
    }

    /// <summary>The simple atlas sprites the camera sees now, in draw order, each as one quad of its page at its size, place and turn on the window.</summary>
    private static Quad[] Snapshot(Camera camera, Dictionary<Texture, Texture2D> pages)
    {
        var view = new CameraView(camera, Raylib.GetScreenHeight());
        var quads = new List<Quad>();
        foreach (var r in EngineHost.Current.rendering.Visible(camera))
        {
            if (r is not SpriteRenderer { sprite: { } sprite, drawMode: SpriteDrawMode.Simple } s || !pages.TryGetValue(sprite.texture, out var page)) continue;
            var frame = ScreenFrame.Of(s.transform, view);
            var size = new Vector2(sprite.size.X * MathF.Abs(frame.scaleX), sprite.size.Y * MathF.Abs(frame.scaleY));
            var source = new Rectangle(sprite.rect.x, sprite.rect.y, sprite.rect.width, sprite.rect.height);
            quads.Add(new Quad(page, source, new Rectangle(frame.origin, size), new Vector2(size.X * sprite.pivot.X, size.Y * (1 - sprite.pivot.Y)), frame.rotation, RaylibColors.From(s.color)));
        }
        return quads.ToArray();
    }

    /// <summary>Exactly <paramref name="count"/> quads, going round the snapshot as often as it takes.</summary>
    private static Quad[] Spread(Quad[] snapshot, int count) =>
        snapshot.Length == 0 ? [] : Enumerable.Range(0, count).Select(i => snapshot[i % snapshot.Length]).ToArray();

    private static void DrawBare(Quad[] quads)
    {
        Raylib.ClearBackground(Color.DarkGreen);
        foreach (var q in quads) Raylib.DrawTexturePro(q.page, q.source, q.dest, q.origin, q.rotation, q.tint);
    }
}
