namespace Valdrune.Game.Menu;

/// <summary>The motion curve of a board mover.</summary>
public enum TypeMoving
{
    /// <summary>A fixed fraction of the remaining distance per step: fast start, slow end.</summary>
    typeLerp = 0,
    /// <summary>A fixed distance per step: constant speed.</summary>
    typeMoveToWar = 1,
    /// <summary>The lerp path played backwards: slow start, fast end.</summary>
    typeLerpReverse = 2,
}
