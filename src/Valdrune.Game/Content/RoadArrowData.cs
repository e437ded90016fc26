namespace Valdrune.Game.Content;

/// <summary>The arrows that flow along every road: where the designed arrow stands and how they move.</summary>
public sealed class RoadArrowData
{
    public int numberRowInOneRoad = 2;
    /// <summary>Road points per step.</summary>
    public int speedMove = 4;
    public float speedRotation = 10f;
}
