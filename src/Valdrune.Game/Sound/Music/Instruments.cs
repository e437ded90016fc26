using Valdrune.Game.Sound.Clips;
using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Music;

/// <summary>The band: a small drum kit, bass, pad, pluck, bell and staccato strings.</summary>
internal static class Instruments
{
    public static Signal Kick(Rng rng) =>
        SoundParts.Thump(160, 45, 0.42).Mix(SoundParts.Click(rng, 3000, 0.006), 0, 0.25).Drive(1.5);

    public static Signal Snare(Rng rng)
    {
        var rattle = Signal.Noise(rng, 0.22).Filter(FilterMode.BandPass, 2200, 0.7).Shape(Curve.Hit(0.001, 0.2));
        return rattle.Mix(SoundParts.Thump(220, 180, 0.1), 0, 0.6);
    }

    public static Signal Hat(Rng rng, bool open) =>
        Signal.Noise(rng, open ? 0.3 : 0.06).Filter(FilterMode.HighPass, 7500, 0.9).Shape(Curve.Hit(0.0005, open ? 0.28 : 0.05));

    public static Signal Crash(Rng rng) =>
        Signal.Noise(rng, 2.0).Filter(FilterMode.HighPass, 4500, 0.7).Shape(Curve.Hit(0.002, 1.9));

    /// <summary>A low drum with a falling pitch: tom or timpani.</summary>
    public static Signal Tom(Rng rng, double hz) =>
        SoundParts.Thump(hz * 1.6, hz, 0.5).Mix(Signal.Noise(rng, 0.05).Filter(FilterMode.LowPass, 1500).Shape(Curve.Hit(0.001, 0.04)), 0, 0.3);

    /// <summary>Saw with a square an octave down, through a low-pass that snaps shut after the attack.</summary>
    public static Signal Bass(int midi, double gate)
    {
        double hz = Pitch.Hz(midi);
        double seconds = gate + 0.06;
        return Signal.Tone(Waveform.Saw, hz, seconds).Mix(Signal.Tone(Waveform.Square, hz / 2, seconds), 0, 0.5)
            .Filter(FilterMode.LowPass, Curve.Slide(hz * 10, hz * 2.5, 0.15), 1.3)
            .Shape(Curve.Note(0.004, 0.25, 0.7, gate, 0.05));
    }

    /// <summary>A chord held by three slightly detuned saws per note under a slowly breathing filter.</summary>
    public static Signal Pad(int[] chord, double gate)
    {
        double seconds = gate + 0.9;
        var pad = new Signal(seconds);
        foreach (int midi in chord)
        {
            double hz = Pitch.Hz(midi);
            pad.Mix(Signal.Tone(Waveform.Saw, hz * 0.995, seconds, 0.1), 0, 0.33)
                .Mix(Signal.Tone(Waveform.Saw, hz, seconds, 0.5), 0, 0.33)
                .Mix(Signal.Tone(Waveform.Saw, hz * 1.005, seconds, 0.8), 0, 0.33);
        }
        return pad.Filter(FilterMode.LowPass, Curve.Wobble(1300, 400, 0.25), 0.8)
            .Shape(Curve.Note(0.45, 1.0, 0.8, gate, 0.85))
            .Gain(1.0 / chord.Length);
    }

    /// <summary>A short square-and-triangle pluck for arpeggios.</summary>
    public static Signal Pluck(int midi, double decay)
    {
        double hz = Pitch.Hz(midi);
        return Signal.Tone(Waveform.Square, hz, decay).Mix(Signal.Tone(Waveform.Triangle, hz * 2, decay), 0, 0.5)
            .Filter(FilterMode.LowPass, Curve.Slide(hz * 12, hz * 2, decay * 0.6), 1.1)
            .Shape(Curve.Hit(0.002, decay));
    }

    /// <summary>A glockenspiel-like bell for melodies; a whole-number ratio keeps it in tune.</summary>
    public static Signal Bell(int midi, double decay) =>
        SoundParts.Bell(Pitch.Hz(midi), decay, 2, 1.4).Mix(SoundParts.Bell(Pitch.Hz(midi + 12), decay * 0.5, 3, 0.8), 0, 0.2);

    /// <summary>A bowed staccato note, short and biting, for tense ostinatos.</summary>
    public static Signal Strings(int midi, double gate)
    {
        double hz = Pitch.Hz(midi);
        double seconds = gate + 0.08;
        return Signal.Tone(Waveform.Saw, hz * 0.997, seconds).Mix(Signal.Tone(Waveform.Saw, hz * 1.003, seconds, 0.4))
            .Filter(FilterMode.LowPass, hz * 5, 0.9)
            .Shape(Curve.Note(0.012, 0.12, 0.5, gate, 0.07))
            .Gain(0.5);
    }

    /// <summary>The lead horn: the brass of the stings with a little vibrato.</summary>
    public static Signal Horn(int midi, double gate) => SoundParts.Brass(Pitch.Hz(midi), gate, 0.2, vibrato: 0.12);
}
