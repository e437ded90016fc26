using Valdrune.Game.Menu;

namespace Valdrune.Game.Tests.Menu;

/// <summary>A device clock the test sets by hand.</summary>
public sealed class TestClock : IGameClock
{
    public TestClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
}
