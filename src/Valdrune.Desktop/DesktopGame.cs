using Raylib_cs;
using Valdrune.Desktop.Backend;
using Valdrune.Desktop.Options;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Desktop;

/// <summary>The game in its window: the host on the real backends, stepped once per drawn frame.</summary>
public static class DesktopGame
{
    /// <summary>Frames a second; vertical sync stays off so every machine runs the same frames.</summary>
    public const int FrameRate = 50;

    /// <summary>Runs until the window closes, the game quits or the asked frames are done; the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        var seed = options.seed ?? Random.Shared.Next();
        Debug.Log($"seed {seed} (run again with --seed {seed})");
        GameWindow.Open(options.fullscreen, options.size);
        try
        {
            using var backends = new DesktopBackends(FrameRate);
            // Watching the bot: its touches replace the mouse.
            var botInput = options.autoplay != null ? new InjectedInput() : null;
            var engineOptions = backends.Options(options.dataDir, seed);
            var host = new EngineHost(botInput != null ? engineOptions with { input = botInput } : engineOptions);
            var bot = botInput != null ? new AutoplayBot(AutoplayStrategy.Create(options.autoplay!, options.skill ?? SkillLevel.Max)!, botInput, seed) : null;
            LoadAssets(options.dataDir);
            RegisterScenes(host);
            Choose(options);
            var first = options.scene ?? (options.map != null ? GamePlayScene.Name : MenuScene.Name);
            // Synthesis fills every core. A battle asks for most clips at once, so it synthesises beside the battle's
            // build; the menu needs none for its first frame, so there it starts once the menu stands.
            var sounds = SceneAssets.sounds;
            if (first != MenuScene.Name) Task.Run(sounds.MakeAll);
            host.LoadSceneNow(first);
            if (host.scenes.active.name != first)
            {
                Console.Error.WriteLine($"Valdrune.Desktop: there is no scene '{first}'");
                return 2;
            }
            if (first == MenuScene.Name) Task.Run(sounds.MakeAll);
            Loop(host, backends, options, bot);
            host.Shutdown();
            return options.screenshot is { } shot && !File.Exists(shot) ? 1 : 0;
        }
        finally
        {
            GameWindow.Close();
        }
    }

    /// <summary>In build order: the first one is where the game starts.</summary>
    private static void RegisterScenes(EngineHost host)
    {
        host.scenes.Register(MenuScene.Name, MenuScene.Build);
        host.scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        host.scenes.Register(DemoScene.Name, DemoScene.Build);
    }

    /// <summary>What the menu would have chosen: the difficulty, and the map of a battle started from the command line.</summary>
    private static void Choose(DesktopOptions options)
    {
        if (options.difficulty is { } level) GameData.SetLevelMap(Enum.Parse<EnumLevelMap>(level, ignoreCase: true));
        else GameData.GetLevelMap();
        if (options.map is not { } map) return;
        GameData.xKcoin = 1;
        GamePlayScene.SetMap(map);
    }

    /// <summary>The painted atlas (from its cache in the data folder when it is current) before the first scene.</summary>
    private static void LoadAssets(string dataDir) =>
        SceneAssets.atlas = Valdrune.Game.Art.SpriteAtlas.Build(Path.Combine(dataDir, "atlas"));

    private static void Loop(EngineHost host, DesktopBackends backends, DesktopOptions options, AutoplayBot? bot)
    {
        var minimized = false;
        for (var frame = 1; !Raylib.WindowShouldClose() && !host.quitRequested; frame++)
        {
            // A minimised window is the desktop's "sent to the background".
            if (Raylib.IsWindowMinimized() != minimized)
            {
                minimized = !minimized;
                host.SetApplicationPaused(minimized);
            }
            if (frame == options.frames && options.screenshot is { } shot) backends.platform.CaptureScreenshot(shot);
            Raylib.BeginDrawing();
            bot?.BeforeFrame();
            host.Step();
            backends.EndFrame();
            Raylib.EndDrawing();
            if (frame == options.frames) break;
        }
    }
}
