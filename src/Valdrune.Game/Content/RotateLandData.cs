namespace Valdrune.Game.Content;

/// <summary>How a standing land spot turns: spins when angleMax is 0, otherwise swings between the two angles.</summary>
public sealed class RotateLandData
{
    public float rotateVelocityMin;
    public float rotateVelocityMax;
    public float timeWaitVelocity0;
    public float timeWaitVelocityMax;
    public float speedRotate = 0.01f;
    public float angleMax;
    public float angleMin;
}
