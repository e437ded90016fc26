namespace Valdrune.Game.Menu;

/// <summary>Which moment of a touch presses a menu button.</summary>
public enum TypeClick
{
    /// <summary>Press on touch-down.</summary>
    ClickDown = 0,
    /// <summary>Press on touch-up, after a long hold or a quick tap.</summary>
    ClickUp = 1,
    /// <summary>Press on touch-up after a quick tap only.</summary>
    ClickUpNowSortDisplayEfx = 2,
}
