namespace Valdrune.Game.Util;

/// <summary>One message of the log as the collapsing viewer keeps it.</summary>
public sealed record MessageLog(int logType, string message, string stackTrace);
