using Raylib_cs;
using Valdrune.Desktop.Backend;
using Valdrune.Desktop.Options;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Storage;
using Valdrune.Game.Ads;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Util;
using Valdrune.Game.Guns;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Online;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Sound;

namespace Valdrune.Desktop;

/// <summary>The game in its window: the host on the real backends, stepped once per drawn frame.</summary>
public static class DesktopGame
{
    /// <summary>Frames a second; vertical sync stays off so every machine runs the same frames.</summary>
    public const int FrameRate = 50;

    /// <summary>Runs until the window closes, the game quits or the asked frames are done; the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        if (options.map is { } chosen && MapChoice.Refusal(chosen, chosen) is { } refusal)
        {
            Console.Error.WriteLine($"Valdrune.Desktop: {refusal}");
            return 2;
        }
        if (!GameWindow.Open(StartWindow(options), options.verbose))
        {
            Console.Error.WriteLine($"Valdrune.Desktop: {GameWindow.Failure(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))}");
            return 1;
        }
        var seed = options.seed ?? Random.Shared.Next();
        Console.Out.WriteLine($"seed {seed} (run again with --seed {seed})");
        try
        {
            using var backends = new DesktopBackends(FrameRate, verbose: options.verbose);
            // Watching the bot: its touches replace the mouse.
            var botInput = options.autoplay != null || options.campaign != null ? new InjectedInput() : null;
            var engineOptions = backends.Options(options.dataDir, seed);
            var host = new EngineHost(botInput != null ? engineOptions with { input = botInput } : engineOptions);
            var bot = options.autoplay != null ? new AutoplayBot(AutoplayStrategy.Create(options.autoplay, options.skill ?? SkillLevel.Max)!, botInput!, seed) : null;
            LoadAssets(options.dataDir);
            RegisterScenes(host);
            Choose(options);
            // The bootstrap always runs first, so the kept services exist in every scene; it then opens the asked one.
            var first = options.scene ?? (options.map != null ? GamePlayScene.Name : MenuScene.Name);
            // Asking for the first scene itself is the plain start: it would otherwise open itself for ever.
            if (first == BootstrapScene.Name) first = MenuScene.Name;
            if (!host.scenes.names.Contains(first))
            {
                Console.Error.WriteLine($"Valdrune.Desktop: there is no scene '{first}'");
                return 2;
            }
            // Synthesis fills every core. A battle asks for most clips at once, so it synthesises beside the battle's
            // build; the menu needs none for its first frame, so there it starts once the menu stands.
            var sounds = SceneAssets.sounds;
            if (first != MenuScene.Name) Task.Run(sounds.MakeAll);
            var window = new WindowFrames(host, backends, options, bot, options.adPreview is { } what ? new AdPreview(what) : null,
                options.menuBoard is { } which ? new MenuBoardPreview(which) : null);
            // The window may ask the network; headless runs and tests stay offline.
            Valdrune.Game.BattleInterface.BattleServices.reachability = new Valdrune.Game.BattleInterface.HttpReachability();
            AdSettings.forced = options.ads;
            AdSettings.testMode = options.adsTest;
            BattleServices.sharing = new DesktopSharing(options.dataDir, new XdgOpener());
            BootstrapScene.next = first;
            if (options.debug) DebugOverlay.OpenAtStart();
            host.LoadSceneNow(BootstrapScene.Name);
            if (first == MenuScene.Name && window.Next()) Task.Run(sounds.MakeAll);
            if (options.campaign is { } campaign)
            {
                var level = Enum.Parse<EnumLevelMap>(options.difficulty ?? nameof(EnumLevelMap.normal), ignoreCase: true);
                new CampaignRunner(host, botInput!, level, AutoplayStrategy.Create(campaign)!, options.until, seed, Console.Out) { frame = window.Next }.Run();
            }
            else while (window.Next()) { }
            GameWindow.Current().Save(host.prefs);
            // Closing the window leaves the game as a phone's app goes to the background: what marks the time the
            // player left (the gifts' absence) is written before the end.
            host.SetApplicationPaused(true);
            host.Shutdown();
            return options.screenshot is { } shot && !File.Exists(shot) ? 1 : 0;
        }
        finally
        {
            GameWindow.Close();
        }
    }

    /// <summary>The window as the command line asks, else as the player left it (read before the host opens the settings for good).</summary>
    private static WindowMemory StartWindow(DesktopOptions options)
    {
        var kept = WindowMemory.Load(new PreferenceStore(Path.Combine(options.dataDir, EngineHost.PreferencesFileName)), (0, 0));
        return WindowMemory.Choose(kept, options.size, options.windowMode, (GameWindow.DesignWidth, GameWindow.DesignHeight));
    }

    /// <summary>In build order: the first one is where the game starts. The monkey drives the same list.</summary>
    public static void RegisterScenes(EngineHost host)
    {
        GameScenes.Register(host.scenes);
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
}
