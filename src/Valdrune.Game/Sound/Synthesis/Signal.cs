using System.Buffers;

namespace Valdrune.Game.Sound.Synthesis;

/// <summary>
/// A mono buffer at <see cref="Rate"/> with the building blocks of every clip. The shaping methods work in
/// place and return this, so a recipe reads as one chain.
/// </summary>
public sealed class Signal
{
    public const int Rate = 44100;

    public Signal(float[] data) => Data = data;

    public Signal(double seconds) : this(new float[Frames(seconds)]) { }

    public float[] Data { get; private set; }

    public static int Frames(double seconds) => Math.Max(0, (int)Math.Round(seconds * Rate));

    public static Signal Tone(Waveform wave, Curve hz, double seconds, double phase = 0)
    {
        var s = new Signal(seconds);
        var step = Rent(hz, s.Data.Length);
        for (int i = 0; i < s.Data.Length; i++) step[i] = Math.Min(0.5, Math.Abs(step[i]) / Rate);
        double p = phase - Math.Floor(phase);
        var data = s.Data;
        // One loop per waveform: the switch stays out of the per-sample path.
        switch (wave)
        {
            case Waveform.Sine:
                for (int i = 0; i < data.Length; i++)
                {
                    data[i] = (float)Math.Sin(2 * Math.PI * p);
                    p = Advance(p, step[i]);
                }
                break;
            case Waveform.Triangle:
                for (int i = 0; i < data.Length; i++)
                {
                    data[i] = (float)(4 * Math.Abs(p - 0.5) - 1);
                    p = Advance(p, step[i]);
                }
                break;
            case Waveform.Saw:
                for (int i = 0; i < data.Length; i++)
                {
                    data[i] = (float)(2 * p - 1 - Blep(p, step[i]));
                    p = Advance(p, step[i]);
                }
                break;
            default:
                for (int i = 0; i < data.Length; i++)
                {
                    data[i] = (float)((p < 0.5 ? 1 : -1) + Blep(p, step[i]) - Blep(Advance(p, 0.5), step[i]));
                    p = Advance(p, step[i]);
                }
                break;
        }
        ArrayPool<double>.Shared.Return(step);
        return s;
    }

    /// <summary>Two-operator FM: a sine carrier whose phase is pushed by a sine at ratio × its pitch.</summary>
    public static Signal Fm(Curve hz, double ratio, Curve index, double seconds)
    {
        var s = new Signal(seconds);
        var pitch = Rent(hz, s.Data.Length);
        var depth = Rent(index, s.Data.Length);
        double pc = 0, pm = 0;
        for (int i = 0; i < s.Data.Length; i++)
        {
            double f = pitch[i] / Rate;
            s.Data[i] = (float)Math.Sin(2 * Math.PI * pc + depth[i] * Math.Sin(2 * Math.PI * pm));
            pc = Wrap01(pc + f);
            pm = Wrap01(pm + f * ratio);
        }
        ArrayPool<double>.Shared.Return(pitch);
        ArrayPool<double>.Shared.Return(depth);
        return s;
    }

    public static Signal Noise(Rng rng, double seconds)
    {
        var s = new Signal(seconds);
        for (int i = 0; i < s.Data.Length; i++) s.Data[i] = (float)rng.NextSigned();
        return s;
    }

    /// <summary>Random clicks of random sign, each ringing out over decay seconds: sparks, embers, debris.</summary>
    public static Signal Crackle(Rng rng, double seconds, Curve perSecond, double decay)
    {
        var s = new Signal(seconds);
        var density = Rent(perSecond, s.Data.Length);
        double fall = Math.Exp(-6.9 / (decay * Rate));
        double level = 0;
        for (int i = 0; i < s.Data.Length; i++)
        {
            if (rng.Next() < density[i] / Rate) level += rng.NextSigned();
            level *= fall;
            s.Data[i] = (float)level;
        }
        ArrayPool<double>.Shared.Return(density);
        return s;
    }

    public Signal Shape(Curve gain)
    {
        var g = Rent(gain, Data.Length);
        for (int i = 0; i < Data.Length; i++) Data[i] *= (float)g[i];
        ArrayPool<double>.Shared.Return(g);
        return this;
    }

    public Signal Gain(double gain)
    {
        for (int i = 0; i < Data.Length; i++) Data[i] *= (float)gain;
        return this;
    }

    public Signal Filter(FilterMode mode, Curve cutoffHz, double resonance = 0.707)
    {
        var filter = new StateVariableFilter();
        var cutoff = Rent(cutoffHz, Data.Length);
        double tuned = double.NaN;
        for (int i = 0; i < Data.Length; i++)
        {
            // Re-tuning every few samples, and only on a change, keeps tan() off the hot path.
            if ((i & 7) == 0 && cutoff[i] != tuned)
            {
                tuned = cutoff[i];
                filter.Tune(tuned, resonance, Rate);
            }
            Data[i] = (float)filter.Process(Data[i], mode);
        }
        ArrayPool<double>.Shared.Return(cutoff);
        return this;
    }

    /// <summary>Soft saturation that keeps full scale at full scale: grit for engines and blasts.</summary>
    public Signal Drive(double amount)
    {
        double norm = 1 / Math.Tanh(amount);
        for (int i = 0; i < Data.Length; i++) Data[i] = (float)(Math.Tanh(Data[i] * amount) * norm);
        return this;
    }

    /// <summary>Adds another signal starting at a time, growing this one when it runs past the end.</summary>
    public Signal Mix(Signal other, double at = 0, double gain = 1)
    {
        int start = Frames(at);
        int end = start + other.Data.Length;
        if (end > Data.Length)
        {
            var grown = new float[end];
            Array.Copy(Data, grown, Data.Length);
            Data = grown;
        }
        for (int i = 0; i < other.Data.Length; i++) Data[start + i] += (float)(other.Data[i] * gain);
        return this;
    }

    /// <summary>Adds a small room; grows the signal by tail seconds.</summary>
    public Signal Room(double wet, double tail, int spread = 0)
    {
        var grown = new float[Data.Length + Frames(tail)];
        Array.Copy(Data, grown, Data.Length);
        var room = Reverb.Wet(grown, 0.82, 0.3, spread);
        for (int i = 0; i < grown.Length; i++) grown[i] += (float)(room[i] * wet);
        Data = grown;
        return this;
    }

    /// <summary>
    /// Seamless loop of the given length for textures (noise, beams): the part rendered past the end is
    /// cross-faded into the start, so the last sample leads straight into the first.
    /// </summary>
    public Signal LoopCrossfade(double seconds, double fade)
    {
        int length = Frames(seconds);
        int f = Math.Min(Frames(fade), Data.Length - length);
        if (f <= 0) throw new InvalidOperationException("render a loop longer than its length by the cross-fade");
        var loop = new float[length];
        Array.Copy(Data, loop, length);
        for (int i = 0; i < f; i++)
        {
            double w = 0.5 * Math.PI * i / f;
            loop[i] = (float)(Data[i] * Math.Sin(w) + Data[length + i] * Math.Cos(w));
        }
        Data = loop;
        return this;
    }

    /// <summary>
    /// Seamless loop for music: whatever rings past the end is added back at the start, exactly as it would
    /// sound when the loop repeats.
    /// </summary>
    public Signal LoopWrap(double seconds)
    {
        int length = Frames(seconds);
        var loop = new float[length];
        for (int start = 0; start < Data.Length; start += length)
        {
            int count = Math.Min(length, Data.Length - start);
            for (int i = 0; i < count; i++) loop[i] += Data[start + i];
        }
        Data = loop;
        return this;
    }

    // Curves are rendered into pooled buffers: clips are made of many short parts, and fresh large arrays
    // for each would keep the collector busy.
    private static double[] Rent(Curve curve, int frames)
    {
        var values = ArrayPool<double>.Shared.Rent(Math.Max(1, frames));
        curve.Render(values.AsSpan(0, frames), Rate);
        return values;
    }

    // Band-limited step correction, so saws and squares do not alias into a fizz at high pitches.
    private static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt)
        {
            double x = p / dt;
            return x + x - x * x - 1;
        }
        if (p > 1 - dt)
        {
            double x = (p - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }

    private static double Wrap01(double p) => p - Math.Floor(p);

    /// <summary>Moves a phase in [0, 1) on by at most one cycle.</summary>
    private static double Advance(double p, double step)
    {
        p += step;
        return p >= 1 ? p - 1 : p;
    }
}
