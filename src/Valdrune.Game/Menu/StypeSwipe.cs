namespace Valdrune.Game.Menu;

/// <summary>The direction a map board scrolls in.</summary>
public enum StypeSwipe
{
    Horizontal = 0,
    Vertical = 1,
}
