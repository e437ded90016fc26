namespace Valdrune.Engine.Core;

/// <summary>A field Instantiate leaves alone: the copy keeps what its constructor gave it (run-time state, caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
