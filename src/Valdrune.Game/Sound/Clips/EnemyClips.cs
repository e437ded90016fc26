using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Clips;

/// <summary>Enemy deaths; one is picked at random, so they differ in character, not only in pitch.</summary>
internal static class EnemyClips
{
    /// <summary>A robot popping: a falling electronic blip over a small burst.</summary>
    public static Signal RobotPop(Rng rng)
    {
        var blip = Signal.Tone(Waveform.Square, Curve.Slide(950, 140, 0.25), 0.3)
            .Filter(FilterMode.LowPass, 2500).Shape(Curve.Hit(0.002, 0.3));
        return blip.Gain(0.5).Mix(SoundParts.Blast(rng, 0.35, 0.0), 0, 0.7);
    }

    /// <summary>A vehicle bursting: a blast with a clank of metal thrown off.</summary>
    public static Signal VehicleBurst(Rng rng)
    {
        var clank = SoundParts.Bell(310, 0.4, 1.73, 3);
        return SoundParts.Blast(rng, 0.7, 0.4).Mix(clank, 0.03, 0.25);
    }

    /// <summary>Circuits frying out: a sinking FM squeal and a rush of sparks.</summary>
    public static Signal ShortCircuit(Rng rng)
    {
        var squeal = Signal.Fm(Curve.Slide(700, 90, 0.45), 2.5, Curve.Line(6, 1, 0.5), 0.55).Shape(Curve.Hit(0.003, 0.55));
        var sparks = Signal.Crackle(rng, 0.55, Curve.Line(600, 0, 0.5), 0.002).Filter(FilterMode.HighPass, 2000);
        return squeal.Gain(0.5).Mix(sparks, 0, 0.8).Mix(SoundParts.Thump(120, 50, 0.15), 0, 0.6);
    }
}
