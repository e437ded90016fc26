namespace Valdrune.Game.Battle;

/// <summary>An entry of the wave being released, waiting in the spawner's queue.</summary>
public sealed class CallEnemy
{
    public int sortEnemy;
    public int numberEnemy;
    public float timeCallOneEnemy = EnemyMoveController.timeCallOneEnmeyDefault;
}
