namespace Valdrune.Game.BattleInterface;

/// <summary>The information board's own buttons: the two page tabs and the close button.</summary>
public enum TypeBtnOnBoard
{
    InfoEnemy = 0,
    InfoFC = 1,
    OffBoard = 2,
}
