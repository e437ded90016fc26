using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Clips;

/// <summary>Signals of the battle's course: waves, the alarm, stars, win and loss.</summary>
internal static class StingClips
{
    /// <summary>A new wave: a war horn that bends up into a held fifth, over a drum hit.</summary>
    public static Signal NewWaveHorn(Rng rng)
    {
        var horn = SoundParts.Brass(Pitch.Hz(50), 1.1, 0.45, bend: 2)
            .Mix(SoundParts.Brass(Pitch.Hz(57), 0.85, 0.45, bend: 1), 0.25, 0.7)
            .Mix(SoundParts.Brass(Pitch.Hz(62), 0.85, 0.45), 0.25, 0.35);
        return horn.Mix(SoundParts.Thump(110, 40, 0.5), 0, 0.7).Mix(SoundParts.Blast(rng, 0.3, 0.8), 0, 0.15).Room(0.3, 0.6);
    }

    /// <summary>The next wave called early: a two-tone alarm sounded twice.</summary>
    public static Signal Alarm(Rng rng)
    {
        var alarm = new Signal(1.0);
        for (int i = 0; i < 4; i++)
        {
            double hz = i % 2 == 0 ? 784 : 587;
            var tone = Signal.Tone(Waveform.Square, hz, 0.24).Mix(Signal.Tone(Waveform.Saw, hz * 1.006, 0.24), 0, 0.5)
                .Filter(FilterMode.BandPass, 1500, 0.9)
                .Shape(Curve.Points((0, 0), (0.01, 1), (0.22, 0.85), (0.24, 0)));
            alarm.Mix(tone, i * 0.25);
        }
        return alarm.Drive(1.8).Room(0.2, 0.3);
    }

    /// <summary>One star landing on the end board: a bell with sparkles running up.</summary>
    public static Signal Star(Rng rng)
    {
        var star = SoundParts.Bell(1568, 0.6, 3, 1.6).Mix(SoundParts.Bell(2349, 0.5, 3, 1.2), 0.02, 0.6);
        for (int i = 0; i < 6; i++)
        {
            double hz = 2800 + i * 450 + rng.Range(-80, 80);
            star.Mix(Signal.Tone(Waveform.Sine, hz, 0.12).Shape(Curve.Hit(0.002, 0.1)), 0.05 + i * 0.04, 0.3);
        }
        return star.Room(0.3, 0.3);
    }

    /// <summary>The battle won: a brass fanfare climbing to a held major chord, with a timpani roll.</summary>
    public static Signal Win(Rng rng)
    {
        var fanfare = new Signal(2.4);
        int[] run = [60, 64, 67];
        for (int i = 0; i < run.Length; i++) fanfare.Mix(SoundParts.Brass(Pitch.Hz(run[i]), 0.12, 0.1), i * 0.14, 0.8);
        foreach (int note in new[] { 72, 76, 79, 60 })
        {
            fanfare.Mix(SoundParts.Brass(Pitch.Hz(note), 1.1, 0.7, bend: 0.5, vibrato: 0.15), 0.42, 0.6);
        }
        for (int i = 0; i < 6; i++) fanfare.Mix(SoundParts.Thump(90, 60, 0.3), 0.3 + i * 0.02, 0.25);
        fanfare.Mix(SoundParts.Thump(80, 45, 0.9), 0.42, 0.8);
        fanfare.Mix(SoundParts.Bell(2093, 1.0, 3, 1.4), 0.45, 0.15);
        return fanfare.Room(0.35, 0.8);
    }

    /// <summary>The battle lost: a muted horn sliding down four sad steps, the last one wavering.</summary>
    public static Signal Loss(Rng rng)
    {
        var sting = new Signal(2.4);
        int[] steps = [55, 54, 53];
        for (int i = 0; i < steps.Length; i++) sting.Mix(SoundParts.Brass(Pitch.Hz(steps[i]), 0.3, 0.12), i * 0.4, 0.8);
        sting.Mix(SoundParts.Brass(Pitch.Hz(52), 1.1, 0.6, vibrato: 0.5), 1.2, 0.8);
        sting.Filter(FilterMode.LowPass, 900, 1.5);
        return sting.Mix(SoundParts.Thump(70, 35, 1.2), 1.2, 0.4).Room(0.3, 0.6);
    }
}
