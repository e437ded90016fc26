using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Clips;

/// <summary>Pieces several clips are built from: thumps, bells, clicks, whooshes, blasts.</summary>
internal static class SoundParts
{
    /// <summary>A sine whose pitch drops as it dies: the body of kicks, drops and impacts.</summary>
    public static Signal Thump(double fromHz, double toHz, double decay) =>
        Signal.Tone(Waveform.Sine, Curve.Slide(fromHz, toHz, decay * 0.4), decay).Shape(Curve.Hit(0.002, decay));

    /// <summary>FM bell; a ratio off the integers gives the metallic, inharmonic ring.</summary>
    public static Signal Bell(double hz, double decay, double ratio = 3.5, double brightness = 2.5) =>
        Signal.Fm(hz, ratio, Curve.Slide(brightness, 0.05, decay), decay).Shape(Curve.Hit(0.001, decay));

    /// <summary>A short tick of a given pitch with a hint of noise on the front.</summary>
    public static Signal Click(Rng rng, double hz, double decay) =>
        Signal.Tone(Waveform.Sine, Curve.Slide(hz * 1.5, hz, 0.01), decay).Shape(Curve.Hit(0.0005, decay))
            .Mix(Signal.Noise(rng, 0.01).Filter(FilterMode.HighPass, 3000).Shape(Curve.Hit(0.0003, 0.008)), 0, 0.4);

    /// <summary>Band-passed noise whose centre moves: air moving past, curtains, launches.</summary>
    public static Signal Whoosh(Rng rng, double fromHz, double toHz, double seconds, double resonance = 1.2) =>
        Signal.Noise(rng, seconds)
            .Filter(FilterMode.BandPass, Curve.Slide(fromHz, toHz, seconds), resonance)
            .Shape(Curve.Points((0, 0), (seconds * 0.45, 1), (seconds, 0)));

    /// <summary>
    /// An explosion of a given length: a falling low-passed roar, a sub drop, a sharp crack on the front and
    /// debris crackling out. Weight 0..1 pushes it lower and heavier.
    /// </summary>
    public static Signal Blast(Rng rng, double seconds, double weight)
    {
        double sub = 90 - 40 * weight;
        var body = Signal.Noise(rng, seconds)
            .Filter(FilterMode.LowPass, Curve.Slide(6000 - 2500 * weight, 150, seconds * 0.7), 0.9)
            .Shape(Curve.Hit(0.004, seconds * 0.9));
        var crack = Signal.Noise(rng, 0.08).Filter(FilterMode.HighPass, 1800).Shape(Curve.Hit(0.0005, 0.06));
        var debris = Signal.Crackle(rng, seconds, Curve.Line(260, 0, seconds * 0.9), 0.004)
            .Filter(FilterMode.HighPass, 1200)
            .Shape(Curve.Points((0, 0), (0.06, 1), (seconds, 0)));
        return body.Gain(0.9)
            .Mix(Thump(sub * 2.2, sub * 0.45, seconds * 0.75), 0, 0.9 + 0.4 * weight)
            .Mix(crack, 0, 0.5)
            .Mix(debris, 0.02, 0.6)
            .Drive(1.6 + weight);
    }

    /// <summary>A gain that wanders at random around 1, changing about rate times a second: breathing fire, rotor wash.</summary>
    public static Curve Flutter(Rng rng, double seconds, double rate, double depth)
    {
        int count = (int)Math.Ceiling(seconds * rate) + 1;
        var points = new (double t, double v)[count];
        for (int i = 0; i < count; i++) points[i] = (i / rate, 1 + depth * rng.NextSigned());
        return Curve.Points(points);
    }

    /// <summary>
    /// A brassy note: detuned saws through a low-pass that opens with the attack. Bend starts it that many
    /// semitones flat; vibrato (in semitones) wobbles it at 5 Hz once it has sounded for a moment.
    /// </summary>
    public static Signal Brass(double hz, double gate, double release, double bend = 0, double vibrato = 0)
    {
        double seconds = gate + release;
        var pitch = new Curve(t =>
        {
            double slide = bend == 0 ? 0 : -bend * Math.Max(0, 1 - t / 0.08);
            double wobble = vibrato * Math.Min(1, Math.Max(0, t - 0.15) / 0.3) * Math.Sin(2 * Math.PI * 5 * t);
            return hz * Math.Pow(2, (slide + wobble) / 12);
        });
        var a = Signal.Tone(Waveform.Saw, pitch * 1.003, seconds);
        var b = Signal.Tone(Waveform.Saw, pitch * 0.997, seconds, 0.3);
        return a.Mix(b)
            .Filter(FilterMode.LowPass, Curve.Points((0, hz * 1.5), (0.06, hz * 7), (gate, hz * 4), (seconds, hz * 1.5)), 0.9)
            .Shape(Curve.Note(0.03, 0.3, 0.75, gate, release))
            .Gain(0.5);
    }
}
