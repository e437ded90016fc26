namespace Valdrune.Game.Sound.Synthesis;

/// <summary>A small room: four damped combs into two all-passes. Gives the music its space.</summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    /// <summary>The wet signal only; spread shifts the delays so left and right differ.</summary>
    public static float[] Wet(float[] input, double feedback, double damping, int spread)
    {
        var wet = new float[input.Length];
        foreach (int baseDelay in CombDelays)
        {
            var line = new float[baseDelay + spread];
            int pos = 0;
            double low = 0;
            for (int i = 0; i < input.Length; i++)
            {
                double delayed = line[pos];
                low = delayed * (1 - damping) + low * damping;
                line[pos] = (float)(input[i] + low * feedback);
                pos = (pos + 1) % line.Length;
                wet[i] += (float)(delayed * 0.25);
            }
        }
        foreach (int baseDelay in AllPassDelays)
        {
            var line = new float[baseDelay + spread];
            int pos = 0;
            for (int i = 0; i < wet.Length; i++)
            {
                double delayed = line[pos];
                double x = wet[i];
                line[pos] = (float)(x + delayed * 0.5);
                pos = (pos + 1) % line.Length;
                wet[i] = (float)(delayed - x);
            }
        }
        return wet;
    }
}
