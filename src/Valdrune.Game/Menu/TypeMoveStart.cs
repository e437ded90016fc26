namespace Valdrune.Game.Menu;

/// <summary>When a board mover first moves.</summary>
public enum TypeMoveStart
{
    moveAutoWhenAwake = 0,
    moveNotAuto = 1,
}
