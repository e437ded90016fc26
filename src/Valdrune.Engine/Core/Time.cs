namespace Valdrune.Engine.Core;

/// <summary>The current host's clocks. A frame is always 0.02 s of real time (50 frames a second).</summary>
public static class Time
{
    private static TimeState state => EngineHost.Current.time;

    /// <summary>Seconds of game time this frame (0.02 inside a physics step).</summary>
    public static float deltaTime => state.inFixedStep ? TimeState.FixedStep * (state.timeScale > 0 ? 1 : 0) : state.deltaTime;
    public static float unscaledDeltaTime => state.unscaledDeltaTime;
    public static float fixedDeltaTime => TimeState.FixedStep;
    /// <summary>The game clock: scaled seconds since the host started.</summary>
    public static float time => (float)state.time;
    public static double timeAsDouble => state.time;
    public static float unscaledTime => (float)state.unscaledTime;
    public static float realtimeSinceStartup => (float)state.realtime;
    public static int frameCount => state.frameCount;

    /// <summary>0 pauses game time, 1 is normal, 2 is fast.</summary>
    public static float timeScale
    {
        get => state.timeScale;
        set => state.timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "time scale must be finite and not negative");
    }
}
