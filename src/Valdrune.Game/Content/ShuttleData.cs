namespace Valdrune.Game.Content;

/// <summary>Scenery that shuttles between two points, resting at each end; speed in units per step.</summary>
public sealed class ShuttleData
{
    public string? kind;
    public float[]? pos1;
    public float[]? pos2;
    public float speedMove = 0.01f;
    public float timeStop = 2f;
    public float timeDelayWhenStart;
}
