namespace Valdrune.Game.Battle;

/// <summary>Which coordinate is given when a point on a line is asked for.</summary>
public enum TypeXY
{
    X = 0,
    Y = 1,
}
