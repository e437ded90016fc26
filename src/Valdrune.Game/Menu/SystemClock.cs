namespace Valdrune.Game.Menu;

/// <summary>The machine's own local clock.</summary>
public sealed class SystemClock : IGameClock
{
    public static readonly SystemClock Instance = new();

    public DateTime Now => DateTime.Now;
}
