namespace Valdrune.Game.Util;

/// <summary>How <see cref="AnchorPoints"/> follows a window wider than the design.</summary>
public enum TypeAnchor
{
    ScaleX = 0,
    Scale = 1,
    PointAnchor = 2,
    PointAnchorReverse = 3,
    ScaleAndPointAnchor = 4,
    ScaleAndPointAnchorX = 5,
}
