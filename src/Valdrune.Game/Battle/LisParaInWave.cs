using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>One wave: its entries, released in order.</summary>
[CopiedData]
public sealed class LisParaInWave
{
    public List<ParameterSortEnemy> lisEnemySortInWave = new();
}
