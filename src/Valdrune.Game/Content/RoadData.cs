namespace Valdrune.Game.Content;

/// <summary>A designed road: its markers in travel order, and whether boats sail it.</summary>
public sealed class RoadData
{
    public bool isSea;
    public float[][]? points;
}
