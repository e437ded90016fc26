namespace Valdrune.Game.Content;

/// <summary>A rectangle of open water (under sea roads and along coasts).</summary>
public sealed class WaterData
{
    public float[]? position;
    public float[]? size;
}
