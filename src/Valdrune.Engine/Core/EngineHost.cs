namespace Valdrune.Engine.Core;

/// <summary>Placeholder, replaced below.</summary>
public sealed class EngineHost
{
    [ThreadStatic] private static EngineHost? current;
    public static EngineHost Current => current ?? throw new InvalidOperationException("no engine host is running on this thread");
    internal World world = null!;
    internal TimeState time = new();
    internal Scheduler scheduler = null!;
    internal RoutineRunner routines = null!;
    public int exceptionCount { get; internal set; }
    public bool rethrowExceptions { get; set; }
}
