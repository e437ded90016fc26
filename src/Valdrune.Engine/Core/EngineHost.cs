namespace Valdrune.Engine.Core;

/// <summary>Placeholder, replaced below.</summary>
public sealed class EngineHost
{
    [ThreadStatic] private static EngineHost? current;
    public EngineHost() { current = this; world = new World(this); scheduler = new Scheduler(time); routines = new RoutineRunner(time); }
    public static EngineHost Current => current ?? throw new InvalidOperationException("no engine host is running on this thread");
    internal World world = null!;
    internal TimeState time = new();
    internal Scheduler scheduler = null!;
    internal RoutineRunner routines = null!;
    public int exceptionCount { get; internal set; }
    public bool rethrowExceptions { get; set; }
}
