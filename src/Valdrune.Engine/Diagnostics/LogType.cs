namespace Valdrune.Engine.Diagnostics;

/// <summary>The five kinds of log message, numbered as the debug viewers expect.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
