namespace Valdrune.Game.Sound.Synthesis;

/// <summary>A value over time (seconds from the start of a signal): pitches, cut-offs, envelopes.</summary>
public sealed class Curve
{
    // Curves move slowly next to the audio, so they are evaluated every few samples and joined by lines.
    private const int ControlStep = 16;

    private readonly Func<double, double> at;
    private readonly double? constant;

    public Curve(Func<double, double> at) => this.at = at;

    private Curve(double value)
    {
        at = _ => value;
        constant = value;
    }

    public double this[double seconds] => at(seconds);

    public static implicit operator Curve(double value) => new(value);

    public static Curve operator *(Curve a, Curve b) =>
        a.constant is double x && b.constant is double y ? new(x * y) : new(t => a.at(t) * b.at(t));

    /// <summary>Fills one value per sample, starting at time zero.</summary>
    public void Render(Span<double> values, int rate)
    {
        if (constant is double c)
        {
            values.Fill(c);
            return;
        }
        double previous = at(0);
        for (int start = 0; start < values.Length; start += ControlStep)
        {
            int end = Math.Min(values.Length, start + ControlStep);
            double next = at((double)end / rate);
            double step = (next - previous) / (end - start);
            for (int i = start; i < end; i++) values[i] = previous + step * (i - start);
            previous = next;
        }
    }

    /// <summary>Straight line from one value to another, then held.</summary>
    public static Curve Line(double from, double to, double seconds) =>
        new(t => t >= seconds ? to : from + (to - from) * Math.Max(0, t) / seconds);

    /// <summary>Geometric slide (even in pitch), then held; both ends must be positive.</summary>
    public static Curve Slide(double from, double to, double seconds)
    {
        double ratio = Math.Log(to / from);
        return new(t => t >= seconds ? to : from * Math.Exp(ratio * Math.Max(0, t) / seconds));
    }

    /// <summary>Percussive envelope: linear rise, then an exponential fall reaching -60 dB after decay seconds.</summary>
    public static Curve Hit(double attack, double decay) =>
        new(t => t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-6.9 * (t - attack) / decay));

    /// <summary>Attack, decay to sustain, hold the note for gate seconds, then release.</summary>
    public static Curve Note(double attack, double decay, double sustain, double gate, double release) => new(t =>
    {
        if (t < 0) return 0;
        double level = t < attack ? t / attack
            : sustain + (1 - sustain) * Math.Exp(-5 * (t - attack) / decay);
        if (t <= gate) return level;
        double held = gate < attack ? gate / attack : sustain + (1 - sustain) * Math.Exp(-5 * (gate - attack) / decay);
        return held * Math.Max(0, 1 - (t - gate) / release);
    });

    /// <summary>Piecewise straight lines through (time, value) points in time order, held after the last.</summary>
    public static Curve Points(params (double t, double v)[] points)
    {
        var times = points.Select(p => p.t).ToArray();
        return new(t =>
        {
            if (t <= times[0]) return points[0].v;
            if (t >= times[^1]) return points[^1].v;
            int i = Array.BinarySearch(times, t);
            if (i >= 0) return points[i].v;
            i = ~i;
            var (t0, v0) = points[i - 1];
            var (t1, v1) = points[i];
            return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        });
    }

    /// <summary>Sine wobble around a centre.</summary>
    public static Curve Wobble(double centre, double depth, double hz, double phase = 0) =>
        new(t => centre + depth * Math.Sin(2 * Math.PI * (hz * t + phase)));
}
