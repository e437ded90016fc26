using System.Collections.Concurrent;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Gui;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;

namespace Valdrune.Engine.Core;

/// <summary>
/// Owns one running game and steps it a frame at a time, from the desktop loop or from a test.
/// A frame is 0.02 s (50 a second). Its order: calls posted from other threads → input → physics steps
/// (triggers) → Start, Update → due scheduled calls → routines → animators and particles → LateUpdate →
/// audio → render → end-of-frame routines → destroys → a requested scene load → preference flush (when
/// anything changed).
/// </summary>
public sealed class EngineHost
{
    [ThreadStatic] private static EngineHost? current;

    private readonly List<Animator> animators = new();
    private readonly List<Animator> animatorScratch = new();
    private readonly TouchHooks touchHooks = new();
    private readonly ConcurrentQueue<Action> posted = new();
    private int sceneLoads;

    public EngineHost(EngineOptions options)
    {
        this.options = options;
        Directory.CreateDirectory(options.dataFolder);
        platform = options.platform;
        rethrowExceptions = options.rethrowExceptions;
        world = new World(this);
        scheduler = new Scheduler(time);
        routines = new RoutineRunner(time);
        physics = new PhysicsWorld(world.transforms);
        rendering = new RenderScene();
        audio = new AudioSystem(options.audio, () => time.realtime);
        input = new InputState { source = options.input };
        scenes = new SceneRegistry();
        random = new Random(options.seed);
        MakeCurrent();
        prefs = new PreferenceStore(Path.Combine(options.dataFolder, PreferencesFileName));
    }

    /// <summary>The host of this thread: the one most recently created or made current here.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("no engine host is running on this thread");

    public void MakeCurrent() => current = this;

    /// <summary>The preference file's name inside the data folder.</summary>
    public const string PreferencesFileName = "preferences.json";

    /// <summary>The hand-edited settings' file name inside the data folder.</summary>
    public const string SettingsFileName = "settings.json";

    private SettingsFile? settingsFile;

    /// <summary>The data folder's settings, read when first asked for.</summary>
    public SettingsFile settings => settingsFile ??= new SettingsFile(Path.Combine(options.dataFolder, SettingsFileName));

    public EngineOptions options { get; }
    public PreferenceStore prefs { get; }
    public IPlatform platform { get; }
    public SceneRegistry scenes { get; }
    public RenderScene rendering { get; }
    /// <summary>The interface pass's controls of this frame.</summary>
    public GuiFrame gui { get; } = new();
    internal int guiFontSize = GUI.DefaultFontSize;
    public bool rethrowExceptions { get; set; }
    /// <summary>Faults caught in game hooks so far (each also logged).</summary>
    public int exceptionCount { get; internal set; }
    public bool quitRequested { get; private set; }
    public int frameCount => time.frameCount;
    /// <summary>Scenes loaded so far (a frame that loads one is loading, not play).</summary>
    public int sceneLoadCount => sceneLoads;
    public int objectCount => world.Objects.Count;

    internal readonly TimeState time = new();
    internal World world { get; }
    internal Scheduler scheduler { get; }
    internal RoutineRunner routines { get; }
    internal PhysicsWorld physics { get; }
    internal AudioSystem audio { get; }
    internal InputState input { get; }
    internal Random random { get; private set; }

    internal void AddAnimator(Animator a)
    {
        if (a.registered) return;
        a.registered = true;
        animators.Add(a);
    }

    internal void RemoveAnimator(Animator a)
    {
        if (!a.registered) return;
        a.registered = false;
        animators.Remove(a);
    }

    internal void RequestQuit() => quitRequested = true;

    /// <summary>
    /// Hands a call from any thread to the game's thread: it runs at the start of the next frame, before input.
    /// A worker never touches scene objects or the log itself; it posts what it found.
    /// </summary>
    public void Post(Action call) => posted.Enqueue(call);

    /// <summary>Loads a scene now (start-up); during a frame use SceneManager.LoadScene, which waits for the frame's end.</summary>
    public void LoadSceneNow(string name)
    {
        MakeCurrent();
        SceneManager.LoadScene(name);
        RunPendingSceneLoad();
    }

    /// <summary>One frame.</summary>
    public void Step()
    {
        MakeCurrent();
        time.BeginFrame(TimeState.FrameSeconds);
        RunPosted();
        input.BeginFrame();
        touchHooks.Dispatch(this);

        var steps = time.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            time.inFixedStep = true;
            time.fixedTime += TimeState.FrameSeconds;
            try
            {
                world.fixedUpdates.ForEach(static b => { if (World.ReadyForUpdate(b)) Activation.Call(b, static x => x.RunFixedUpdate()); });
                physics.Step(TimeState.FixedStep);
            }
            finally { time.inFixedStep = false; }
        }

        world.RunStarts();
        world.updates.ForEach(static b => { if (World.ReadyForUpdate(b)) Activation.Call(b, static x => x.RunUpdate()); });
        scheduler.RunDue();
        routines.RunFrame();
        // A tick may switch animators on or off: walk a copy, kept from frame to frame.
        animatorScratch.Clear();
        animatorScratch.AddRange(animators);
        foreach (var a in animatorScratch)
            if (a.registered) a.Tick(time.deltaTime, time.unscaledDeltaTime);
        animatorScratch.Clear();
        rendering.TickParticles(time.unscaledDeltaTime, time.deltaTime);
        world.lateUpdates.ForEach(static b => { if (World.ReadyForUpdate(b)) Activation.Call(b, static x => x.RunLateUpdate()); });
        audio.Tick();
        gui.BeginFrame(input, platform.screenSize);
        guiFontSize = GUI.DefaultFontSize;
        world.guiListeners.ForEach(static b => { if (World.ReadyForUpdate(b)) Activation.Call(b, static x => x.RunOnGUI()); });
        rendering.gui = gui.commands;

        options.renderer?.Render(rendering);

        routines.RunEndOfFrame();
        world.RunDestroys();
        RunPendingSceneLoad();
        world.Compact();
        if (prefs.isDirty) prefs.Flush();
    }

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The application went to the background or came back.</summary>
    public void SetApplicationPaused(bool paused)
    {
        MakeCurrent();
        world.pauseListeners.ForEach(b => Activation.Call(b, x => x.RunApplicationPause(paused)));
    }

    /// <summary>The window gained or lost the keyboard focus.</summary>
    public void SetApplicationFocus(bool hasFocus)
    {
        MakeCurrent();
        world.pauseListeners.ForEach(b => Activation.Call(b, x => x.RunApplicationFocus(hasFocus)));
    }

    /// <summary>
    /// Last words before the host goes: sound stops, every object is destroyed (its OnDestroy runs, and singletons
    /// that point at it read as gone to a host started after), and what must be kept is flushed.
    /// </summary>
    public void Shutdown()
    {
        MakeCurrent();
        audio.StopAll();
        world.DestroyAll();
        prefs.Flush();
    }

    /// <summary>
    /// The seed of the n-th scene load: the same in every process (HashCode.Combine is not, it is
    /// randomised per process), and different from load to load.
    /// </summary>
    internal static int SceneSeed(int seed, int load)
    {
        var x = unchecked((ulong)(uint)seed << 32 | (uint)load) + 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return (int)(x ^ (x >> 31));
    }

    private void RunPosted()
    {
        while (posted.TryDequeue(out var call))
        {
            try { call(); }
            catch (Exception e)
            {
                exceptionCount++;
                Debug.LogException(e);
                if (rethrowExceptions) throw;
            }
        }
    }

    private void RunPendingSceneLoad()
    {
        if (scenes.TakePending() is not { } load) return;
        world.DestroyUnkept();
        sceneLoads++;
        random = new Random(SceneSeed(options.seed, sceneLoads));
        try { load.build(); }
        catch (Exception e)
        {
            exceptionCount++;
            Debug.LogException(e);
            if (rethrowExceptions) throw;
        }
        scenes.Activated(load.name, load.index);
    }
}
