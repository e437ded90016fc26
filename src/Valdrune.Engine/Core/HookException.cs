namespace Valdrune.Engine.Core;

/// <summary>A game hook threw while the host was told to stop on faults (tests).</summary>
public sealed class HookException(Exception inner) : Exception($"a game hook threw: {inner.Message}", inner);
