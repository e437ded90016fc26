using System.Globalization;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// How one played battle ended, and what it cost to play it (the peak frame leaves out the first, which sets the
/// battle up). <paramref name="skill"/> is the basic bot's level, 0 for a strategy without levels.
/// </summary>
public sealed record BattleOutcome(int map, string difficulty, string strategy, int skill, bool won, int stars, int health,
    int wave, int waves, float gameSeconds, int frames, long wallMilliseconds, double firstFrameMilliseconds, double peakFrameMilliseconds, int exceptions,
    int itemsUsed = 0, int strikesUsed = 0)
{
    public string result => won ? "won" : "lost";

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"map {map} {difficulty} {strategy}: {result} stars {stars} health {health} wave {wave}/{waves} game {gameSeconds:0.0} s frames {frames} wall {wallMilliseconds} ms items_used={itemsUsed} strikes_used={strikesUsed}{(exceptions > 0 ? " threw " + exceptions : "")}");
}
