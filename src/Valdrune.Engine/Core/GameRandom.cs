namespace Valdrune.Engine.Core;

/// <summary>
/// The seedable random source of the current scene: reseeded from the host's seed at every scene load,
/// so a test or a replay that fixes the seed sees the same game.
/// </summary>
public static class GameRandom
{
    private static Random source => EngineHost.Current.random;

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => max <= min ? min : min + (float)source.NextDouble() * (max - min);

    public static float value => (float)source.NextDouble();
}
