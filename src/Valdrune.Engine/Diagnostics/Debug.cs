using System.Diagnostics;

namespace Valdrune.Engine.Diagnostics;

/// <summary>
/// The engine log. Every message goes to the subscribers of <see cref="messageReceived"/> with its
/// stack trace and type, and to the console writer when one is set.
/// </summary>
public static class Debug
{
    /// <summary>Raised for every message: text, stack trace, type. Subscribers must not throw.</summary>
    public static event Action<string, string, LogType>? messageReceived;

    /// <summary>Where the desktop writes log lines; null keeps the log quiet (tests).</summary>
    public static TextWriter? console { get; set; }

    /// <summary>Lowest type written to the console (by numeric order, Error = 0 is the most severe).</summary>
    public static LogType consoleLevel { get; set; } = LogType.Log;

    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "Null", null);
    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null", null);
    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "Null", null);
    public static void LogAssertion(object? message) => Write(LogType.Assert, message?.ToString() ?? "Null", null);
    public static void LogException(Exception exception) => Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace);

    public static void Write(LogType type, string message, string? stackTrace)
    {
        stackTrace ??= type is LogType.Error or LogType.Exception or LogType.Assert ? new StackTrace(2, false).ToString() : "";
        var writer = console;
        if (writer != null && (type == LogType.Exception || type <= consoleLevel))
        {
            lock (writer) writer.WriteLine($"[{type}] {message}");
        }
        var handlers = messageReceived;
        if (handlers == null) return;
        foreach (Action<string, string, LogType> h in handlers.GetInvocationList())
        {
            try { h(message, stackTrace, type); }
            catch (Exception e) { writer?.WriteLine($"[Exception] log subscriber failed: {e.Message}"); }
        }
    }
}
