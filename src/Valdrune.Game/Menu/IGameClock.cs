namespace Valdrune.Game.Menu;

/// <summary>
/// The device's local date and time, the one clock the gifts read. The desktop puts in a shifted one for
/// <c>--clock</c>; tests put in one they set by hand.
/// </summary>
public interface IGameClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}
