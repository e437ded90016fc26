namespace Valdrune.Desktop.Options;

/// <summary>A command line the game cannot run with; the message says what to change.</summary>
public sealed class OptionException(string message) : Exception(message);
