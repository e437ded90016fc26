using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound;

/// <summary>Levels each clip for its family and keeps its peaks under full scale.</summary>
internal static class Mastering
{
    /// <summary>Highest sample after the soft limiter; leaves room when the mixer adds sources.</summary>
    public const float Ceiling = 0.9f;

    /// <summary>Where the soft limiter starts to bend.</summary>
    public const float Knee = 0.6f;

    private const double LoudnessWindow = 0.05;

    /// <summary>
    /// Loudest 50 ms RMS each family is levelled to. Guns and beams repeat or hold for long stretches in a
    /// busy battle, so they sit lowest; blasts are rarer and are allowed to punch; music stays under the
    /// effects so a shot always reads over it. Together they leave a battle with every beam gun on, two
    /// miniguns, rockets, deaths, shells and the helicopter still under full scale.
    /// </summary>
    public static double TargetLoudness(ClipFamily family) => family switch
    {
        ClipFamily.Interface => 0.09,
        ClipFamily.Sting => 0.11,
        ClipFamily.Gun => 0.08,
        ClipFamily.Beam => 0.055,
        ClipFamily.Blast => 0.15,
        ClipFamily.Death => 0.095,
        ClipFamily.Machine => 0.07,
        _ => 0.08,
    };

    /// <summary>Levels, limits and interleaves the channels; one-shots get a fade at both ends.</summary>
    public static float[] Finish(Signal[] channels, ClipFamily family, bool loop)
    {
        int frames = channels.Max(c => c.Data.Length);
        var data = channels.Select(c => Padded(c.Data, frames)).ToArray();
        if (!loop)
        {
            foreach (var d in data) Fade(d);
        }
        double loudness = Loudness(data);
        double gain = loudness > 1e-9 ? TargetLoudness(family) / loudness : 0;
        var output = new float[frames * data.Length];
        for (int c = 0; c < data.Length; c++)
        {
            for (int i = 0; i < frames; i++) output[i * data.Length + c] = Limit(data[c][i] * gain);
        }
        return output;
    }

    /// <summary>Loudest RMS over 50 ms windows, all channels together.</summary>
    public static double Loudness(float[][] channels)
    {
        int frames = channels[0].Length;
        int window = Math.Min(frames, Signal.Frames(LoudnessWindow));
        if (window == 0) return 0;
        double best = 0;
        for (int start = 0; start + window <= frames; start += window / 2)
        {
            double sum = 0;
            foreach (var d in channels)
            {
                for (int i = start; i < start + window; i++) sum += d[i] * d[i];
            }
            best = Math.Max(best, sum / (window * channels.Length));
        }
        return Math.Sqrt(best);
    }

    /// <summary>Unity below the knee, then a tanh bend that never reaches the ceiling.</summary>
    public static float Limit(double x)
    {
        double a = Math.Abs(x);
        if (a <= Knee) return (float)x;
        double bent = Knee + (Ceiling - Knee) * Math.Tanh((a - Knee) / (Ceiling - Knee));
        return (float)(Math.Sign(x) * bent);
    }

    private static float[] Padded(float[] data, int frames)
    {
        if (data.Length == frames) return (float[])data.Clone();
        var padded = new float[frames];
        Array.Copy(data, padded, data.Length);
        return padded;
    }

    // A few milliseconds each side: no click when the clip starts or is cut at its end.
    private static void Fade(float[] d)
    {
        int fadeIn = Math.Min(d.Length, Signal.Frames(0.002));
        int fadeOut = Math.Min(d.Length, Signal.Frames(0.012));
        for (int i = 0; i < fadeIn; i++) d[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) d[d.Length - 1 - i] *= (float)i / fadeOut;
    }
}
