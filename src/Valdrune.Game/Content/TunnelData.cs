namespace Valdrune.Game.Content;

/// <summary>A tunnel over a road: enemies inside cannot be aimed at.</summary>
public sealed class TunnelData
{
    public float[]? position;
    public float[]? size;
    /// <summary>Degrees; the tunnel's mouth faces down at 0.</summary>
    public float angle;
}
