namespace Valdrune.Game.Content;

/// <summary>Scenery that travels an enemy road once (a supply truck, a patrol boat); speed in road points per step.</summary>
public sealed class TravellerData
{
    public string? kind;
    public float speedMove = 1f;
    public float speedRotate = 5f;
}
