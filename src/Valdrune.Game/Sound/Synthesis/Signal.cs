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

    public double Seconds => (double)Data.Length / Rate;

    public static int Frames(double seconds) => Math.Max(0, (int)Math.Round(seconds * Rate));

    public static Signal Tone(Waveform wave, Curve hz, double seconds, double phase = 0)
    {
        var s = new Signal(seconds);
        double p = phase - Math.Floor(phase);
        for (int i = 0; i < s.Data.Length; i++)
        {
            double dt = Math.Min(0.5, Math.Abs(hz[(double)i / Rate]) / Rate);
            s.Data[i] = (float)Shape(wave, p, dt);
            p += dt;
            if (p >= 1) p -= 1;
        }
        return s;
    }

    /// <summary>Two-operator FM: a sine carrier whose phase is pushed by a sine at ratio × its pitch.</summary>
    public static Signal Fm(Curve hz, double ratio, Curve index, double seconds)
    {
        var s = new Signal(seconds);
        double pc = 0, pm = 0;
        for (int i = 0; i < s.Data.Length; i++)
        {
            double t = (double)i / Rate;
            double f = hz[t] / Rate;
            s.Data[i] = (float)Math.Sin(2 * Math.PI * pc + index[t] * Math.Sin(2 * Math.PI * pm));
            pc = Wrap01(pc + f);
            pm = Wrap01(pm + f * ratio);
        }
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
        double fall = Math.Exp(-6.9 / (decay * Rate));
        double level = 0;
        for (int i = 0; i < s.Data.Length; i++)
        {
            if (rng.Next() < perSecond[(double)i / Rate] / Rate) level += rng.NextSigned();
            level *= fall;
            s.Data[i] = (float)level;
        }
        return s;
    }

    public Signal Shape(Curve gain)
    {
        for (int i = 0; i < Data.Length; i++) Data[i] *= (float)gain[(double)i / Rate];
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
        for (int i = 0; i < Data.Length; i++)
        {
            // Re-tuning every few samples is inaudible and keeps tan() off the hot path.
            if ((i & 7) == 0) filter.Tune(cutoffHz[(double)i / Rate], resonance, Rate);
            Data[i] = (float)filter.Process(Data[i], mode);
        }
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

    /// <summary>Feedback echo; grows the signal by tail seconds so the repeats die out inside it.</summary>
    public Signal Echo(double delay, double feedback, double wet, double tail)
    {
        int d = Math.Max(1, Frames(delay));
        var output = new float[Data.Length + Frames(tail)];
        Array.Copy(Data, output, Data.Length);
        var line = new float[output.Length];
        for (int i = 0; i < output.Length; i++)
        {
            double dry = i < Data.Length ? Data[i] : 0;
            double back = i >= d ? line[i - d] : 0;
            line[i] = (float)(dry + back * feedback);
            output[i] = (float)(dry + back * wet);
        }
        Data = output;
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
        for (int i = 0; i < Data.Length; i++) loop[i % length] += Data[i];
        Data = loop;
        return this;
    }

    private static double Shape(Waveform wave, double p, double dt) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * p),
        Waveform.Triangle => 4 * Math.Abs(p - 0.5) - 1,
        Waveform.Saw => 2 * p - 1 - Blep(p, dt),
        _ => (p < 0.5 ? 1 : -1) + Blep(p, dt) - Blep(Wrap01(p + 0.5), dt),
    };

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
}
