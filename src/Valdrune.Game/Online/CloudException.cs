namespace Valdrune.Game.Online;

/// <summary>A failed database request, with a message fit for the log (never the token).</summary>
public sealed class CloudException(string message) : Exception(message);
