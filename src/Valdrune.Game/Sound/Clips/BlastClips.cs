using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Clips;

/// <summary>Area blasts of shells, bombs and the heavy cannon, from lightest to heaviest.</summary>
internal static class BlastClips
{
    /// <summary>A helicopter or Hell Fire shell landing: a mid-weight blast.</summary>
    public static Signal ShellBlast(Rng rng) => SoundParts.Blast(rng, 1.0, 0.45);

    /// <summary>The time bomb going off: the heaviest, with a long rumble.</summary>
    public static Signal TimeBombBlast(Rng rng)
    {
        var rumble = Signal.Noise(rng, 1.9).Filter(FilterMode.LowPass, 120, 1.2)
            .Shape(Curve.Points((0, 0), (0.08, 1), (1.9, 0)));
        return SoundParts.Blast(rng, 1.7, 0.9).Mix(rumble, 0, 2.0).Drive(1.2);
    }

    /// <summary>The expanding blast: one boom, then a ring of smaller thuds rolling outward and fading.</summary>
    public static Signal ExpandingBlast(Rng rng)
    {
        var blast = SoundParts.Blast(rng, 0.9, 0.6);
        for (int step = 1; step <= 8; step++)
        {
            double at = step * 0.11;
            blast.Mix(SoundParts.Thump(140 - step * 6, 45, 0.25), at, 0.8 * Math.Pow(0.8, step));
        }
        var wave = SoundParts.Whoosh(rng, 200, 1400, 1.1, 1.0);
        return blast.Mix(wave, 0.02, 0.6);
    }

    /// <summary>The heavy cannon: a deep boom with a steel ring and the sweep of its blast.</summary>
    public static Signal HeavyCannon(Rng rng)
    {
        var ring = SoundParts.Bell(180, 0.9, 2.76, 1.5);
        var sweep = SoundParts.Whoosh(rng, 2500, 300, 1.0, 0.9);
        return SoundParts.Blast(rng, 1.3, 1.0).Mix(SoundParts.Thump(70, 28, 1.0), 0, 1.0)
            .Mix(ring, 0, 0.25).Mix(sweep, 0.05, 0.7);
    }
}
