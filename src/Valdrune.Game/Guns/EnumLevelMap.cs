namespace Valdrune.Game.Guns;

/// <summary>Battle difficulty; its name is what "LevelMap" stores.</summary>
public enum EnumLevelMap
{
    normal = 0,
    hard = 1,
    veryHard = 2,
}
