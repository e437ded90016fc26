namespace Valdrune.Game.Content;

/// <summary>A land spot that travels one of the moving-land roads (isMove), or swings or spins where it stands.</summary>
public sealed class LandMoveData
{
    public float[]? position;
    public int roadIndex;
    public bool isMove;
    public float speedMove;
    public float speedRotate;
    public RotateLandData? rotateLand;
}
