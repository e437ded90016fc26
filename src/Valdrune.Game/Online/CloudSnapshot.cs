namespace Valdrune.Game.Online;

/// <summary>What a read of a node brought back: its raw JSON, or nothing when the node is empty.</summary>
public sealed record CloudSnapshot(string? rawJson)
{
    public bool exists => rawJson != null;
}
