using System.Globalization;

namespace Valdrune.Game.Reliability;

/// <summary>What a monkey run did: gestures played, scenes seen, exceptions counted, the slowest frame of play.</summary>
public sealed record MonkeyReport(int events, int scenes, int exceptions, double slowestFrameMilliseconds)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"monkey events={events} scenes={scenes} exceptions={exceptions} slowest_frame_ms={slowestFrameMilliseconds:0.0}");
}
