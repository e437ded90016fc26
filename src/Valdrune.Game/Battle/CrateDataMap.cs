using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>The waves of one map, in order: wave n is entry n − 1.</summary>
[CopiedData]
public sealed class CrateDataMap
{
    public List<LisParaInWave> parameterMap = new();
}
