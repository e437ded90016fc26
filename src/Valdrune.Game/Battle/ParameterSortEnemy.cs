using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>One entry of a wave: how many enemies of a kind, and their spacing.</summary>
[CopiedData]
public sealed class ParameterSortEnemy
{
    /// <summary>Enemy kind, 1-based index into the spawner's land templates.</summary>
    public int enemySort;
    public int numberEnemy;
    /// <summary>Seconds between this entry's enemies (less the spawner's fixed shift).</summary>
    public float timeAppearEnemy;
}
