using Stopwatch = System.Diagnostics.Stopwatch;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Reliability;

/// <summary>
/// Random play through every registered scene: touches, drags, held presses, keys, back presses and wheel turns
/// at random places and moments, on one host as one long session (a new one on the same saved progress when the
/// game quits, as a player starts it again), now and then starting another scene as a player would (a battle on a map and difficulty of its choosing). Every exception counts: those the engine
/// caught in a hook and logged, and any that left a frame.
/// </summary>
public sealed class Monkey
{
    /// <summary>Distinct faults written out in full; the rest are only counted.</summary>
    private const int FaultsShown = 10;

    private static readonly KeyCode[] keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    private readonly Random random;
    private readonly InjectedInput input = new();
    private readonly Action<EngineHost> register;
    private readonly int seed;
    private EngineHost host;
    private int sessions = 1;
    private readonly string folder;
    private readonly string[] sceneNames;
    private readonly IReadOnlyList<int> maps;
    private readonly HashSet<string> visited = new(StringComparer.Ordinal);
    private readonly HashSet<string> faultsSeen = new(StringComparer.Ordinal);
    private readonly TextWriter faults;
    private readonly Stopwatch frameClock = new();
    private int loggedExceptions;
    private int escaped;
    private double slowest;
    private bool firstFrameOfScene;

    /// <param name="register">Registers the game's scenes on a host, as the game does at start.</param>
    /// <param name="faults">Where each distinct fault is written once, with where it came from.</param>
    public Monkey(Action<EngineHost> register, int seed, TextWriter faults)
    {
        random = new Random(seed);
        this.faults = faults;
        folder = Path.Combine(Path.GetTempPath(), "valdrune-monkey-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        this.register = register;
        this.seed = seed;
        host = Session();
        sceneNames = host.scenes.names.ToArray();
        maps = MapLoader.ShippedMaps;
    }

    /// <summary>Plays <paramref name="events"/> gestures and reports what happened.</summary>
    public MonkeyReport Run(int events)
    {
        Debug.messageReceived += OnLog;
        try
        {
            Start(sceneNames[0]);
            var untilRestart = NextRestart();
            for (var e = 0; e < events; e++)
            {
                if (host.quitRequested)
                {
                    host.Shutdown();
                    sessions++;
                    host = Session();
                    Start(sceneNames[0]);
                    untilRestart = NextRestart();
                }
                else if (--untilRestart <= 0)
                {
                    Start(sceneNames[random.Next(sceneNames.Length)]);
                    untilRestart = NextRestart();
                }
                foreach (var _ in Gesture()) Step();
                for (var idle = random.Next(3); idle > 0; idle--) Step();
            }
            input.ReleaseAll();
            Step();
            return new MonkeyReport(events, visited.Count, loggedExceptions + escaped, slowest);
        }
        finally
        {
            Debug.messageReceived -= OnLog;
            try { host.Shutdown(); } catch (Exception e) { Fault(e.GetType().Name + ": " + e.Message, e.StackTrace); }
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The game started: a host on the saved progress with the game's scenes.</summary>
    private EngineHost Session()
    {
        var started = new EngineHost(new EngineOptions { dataFolder = folder, input = input, seed = seed + sessions });
        register(started);
        return started;
    }

    /// <summary>A player stays a while in a scene before going elsewhere: some hundreds of gestures.</summary>
    private int NextRestart() => random.Next(100, 1500);

    private void Start(string scene)
    {
        input.ReleaseAll();
        if (scene == GamePlayScene.Name && maps.Count > 0)
        {
            // What the menu does before it starts a battle.
            GameData.SetLevelMap((EnumLevelMap)random.Next(3));
            GameData.xKcoin = 1;
            GamePlayScene.SetMap(maps[random.Next(maps.Count)]);
        }
        try { host.LoadSceneNow(scene); }
        catch (Exception e) { Escaped(e); }
        // A scene that opens the next one in its first frame (the first scene does) counts as visited too.
        visited.Add(host.scenes.active.name);
        firstFrameOfScene = true;
    }

    private void Step()
    {
        var loads = host.sceneLoadCount;
        frameClock.Restart();
        try { host.Step(); }
        catch (Exception e)
        {
            Escaped(e);
            // A frame that threw may have left the scene half torn: start it again, as a player would.
            Start(host.scenes.active.name.Length > 0 ? host.scenes.active.name : sceneNames[0]);
            return;
        }
        var cost = frameClock.Elapsed.TotalMilliseconds;
        // A frame that loads a scene, and the scene's first frame (which starts every object in it), are loading, not play.
        var loaded = host.sceneLoadCount != loads;
        if (!firstFrameOfScene && !loaded) slowest = Math.Max(slowest, cost);
        firstFrameOfScene = loaded;
        visited.Add(host.scenes.active.name);
    }

    /// <summary>One gesture, one yielded element per frame.</summary>
    private IEnumerable<bool> Gesture()
    {
        var (width, height) = host.platform.screenSize;
        Vector2 Anywhere() => new(random.NextSingle() * width, random.NextSingle() * height);
        switch (random.Next(100))
        {
            case < 45:
                foreach (var frame in Touches.Tap(input, Anywhere())) yield return frame;
                break;
            case < 65:
                foreach (var frame in Touches.Drag(input, Anywhere(), Anywhere(), random.Next(2, 12))) yield return frame;
                break;
            case < 72:
                // A long press, or a second finger joining the first.
                input.Touch(0, Anywhere());
                if (random.Next(2) == 0) input.Touch(1, Anywhere());
                for (var i = random.Next(10, 60); i > 0; i--) yield return true;
                input.ReleaseAll();
                yield return true;
                break;
            case < 82:
                input.TapKey(KeyCode.Escape);
                yield return true;
                break;
            case < 92:
                input.TapKey(keys[random.Next(keys.Length)]);
                yield return true;
                break;
            default:
                input.MovePointer(Anywhere());
                input.Scroll(random.Next(-3, 4));
                yield return true;
                break;
        }
    }

    private void OnLog(string message, string stackTrace, LogType type)
    {
        if (type != LogType.Exception) return;
        loggedExceptions++;
        Fault(message, stackTrace);
    }

    private void Escaped(Exception e)
    {
        escaped++;
        Fault($"{e.GetType().Name}: {e.Message} (left the frame)", e.StackTrace);
    }

    private void Fault(string message, string? stackTrace)
    {
        var top = (stackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
        if (!faultsSeen.Add(message + top) || faultsSeen.Count > FaultsShown) return;
        lock (faults) faults.WriteLine($"monkey fault in scene \"{host.scenes.active.name}\" at frame {host.frameCount}: {message}\n{stackTrace}");
    }
}
