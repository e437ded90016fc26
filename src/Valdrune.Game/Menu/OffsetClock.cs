using System.Diagnostics;

namespace Valdrune.Game.Menu;

/// <summary>
/// A clock that reads <see cref="start"/> when it is made and runs on from there at the real rate, so a person
/// can try the game at any date (midnight, a month's end, a leap day) without touching the machine's clock.
/// </summary>
public sealed class OffsetClock : IGameClock
{
    private readonly Stopwatch running = Stopwatch.StartNew();

    public OffsetClock(DateTime start) => this.start = start;

    public DateTime start { get; }

    public DateTime Now => start + running.Elapsed;
}
