namespace Valdrune.Game.Util;

/// <summary>When an <see cref="AnchorPointsNew"/> step applies, by the window's shape against 16:9.</summary>
public enum CondisionAnchor
{
    none = 0,
    allRateScreen = 1,
    small169 = 2,
    bigger169 = 3,
}
