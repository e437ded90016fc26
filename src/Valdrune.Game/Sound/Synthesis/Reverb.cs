namespace Valdrune.Game.Sound.Synthesis;

/// <summary>A small room: four damped combs into two all-passes. Gives the music and the stings their space.</summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    /// <summary>The wet signal only; spread shifts the delays so left and right differ.</summary>
    public static float[] Wet(float[] input, double feedback, double damping, int spread)
    {
        var combs = CombDelays.Select(d => new float[d + spread]).ToArray();
        var lows = new double[combs.Length];
        var passes = AllPassDelays.Select(d => new float[d + spread]).ToArray();
        var combAt = new int[combs.Length];
        var passAt = new int[passes.Length];
        var wet = new float[input.Length];
        // All delay lines in one pass over the signal: they are small and stay in cache.
        for (int i = 0; i < input.Length; i++)
        {
            double sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                double delayed = line[combAt[c]];
                lows[c] = delayed * (1 - damping) + lows[c] * damping;
                line[combAt[c]] = (float)(input[i] + lows[c] * feedback);
                if (++combAt[c] == line.Length) combAt[c] = 0;
                sum += delayed;
            }
            double x = sum * 0.25;
            for (int a = 0; a < passes.Length; a++)
            {
                var line = passes[a];
                double delayed = line[passAt[a]];
                line[passAt[a]] = (float)(x + delayed * 0.5);
                if (++passAt[a] == line.Length) passAt[a] = 0;
                x = delayed - x;
            }
            wet[i] = (float)x;
        }
        return wet;
    }
}
