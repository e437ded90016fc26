namespace Valdrune.Game.Menu;

/// <summary>Whether a press look stays or undoes itself.</summary>
public enum TypeHoldEfxWhenChoosed
{
    None = 0,
    /// <summary>Stays, like <see cref="None"/>.</summary>
    KeepEfxUntilOffBoard = 1,
    AutoOff = 2,
}
