namespace Valdrune.Game.BattleInterface;

/// <summary>What an information board entry describes.</summary>
public enum TypeInfor
{
    Enemy = 0,
    FireCracker = 1,
}
