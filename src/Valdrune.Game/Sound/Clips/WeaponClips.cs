using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Clips;

/// <summary>The field guns: shots of the burst guns, the held loops of the beam guns, rocket impact.</summary>
internal static class WeaponClips
{
    /// <summary>Beam loops last one second; every steady pitch in them is a whole number of hertz so the loop has no seam.</summary>
    private const double LoopSeconds = 1.0;

    /// <summary>MINIGUN: fired many times a second, so a tight crack, a small thump and a metallic tick.</summary>
    public static Signal MinigunShot(Rng rng)
    {
        var crack = Signal.Noise(rng, 0.09)
            .Filter(FilterMode.BandPass, Curve.Slide(4200, 1400, 0.05), 0.9)
            .Shape(Curve.Hit(0.0005, 0.06));
        var tick = Signal.Tone(Waveform.Square, 2350, 0.012).Shape(Curve.Hit(0.0003, 0.01));
        return crack.Mix(SoundParts.Thump(210, 70, 0.06), 0, 0.8).Mix(tick, 0, 0.15).Drive(2.2);
    }

    /// <summary>ROCKET: a hollow pop out of the tube and a hiss that rises as it leaves.</summary>
    public static Signal RocketLaunch(Rng rng)
    {
        var hiss = SoundParts.Whoosh(rng, 500, 3200, 0.65, 1.6)
            .Mix(Signal.Noise(rng, 0.65).Filter(FilterMode.HighPass, 5000).Shape(Curve.Points((0, 0), (0.05, 0.4), (0.65, 0))));
        return SoundParts.Thump(160, 55, 0.14).Gain(1.1).Mix(hiss, 0.01, 0.8).Drive(1.4);
    }

    /// <summary>A rocket striking one enemy: a small, bright blast.</summary>
    public static Signal RocketHit(Rng rng) => SoundParts.Blast(rng, 0.55, 0.1);

    /// <summary>LASER: a bright buzzing hum with a fast flutter, like a held charge.</summary>
    public static Signal LaserLoop(Rng rng)
    {
        double seconds = LoopSeconds + 0.1;
        var buzz = Signal.Tone(Waveform.Saw, 165, seconds)
            .Mix(Signal.Tone(Waveform.Saw, 166, seconds, 0.4), 0, 0.7)
            .Filter(FilterMode.LowPass, Curve.Wobble(2200, 900, 6), 2.5);
        var whine = Signal.Tone(Waveform.Sine, 1320, seconds).Shape(Curve.Wobble(0.6, 0.4, 12));
        return buzz.Gain(0.6).Mix(whine, 0, 0.25).Mix(Signal.Noise(rng, seconds).Filter(FilterMode.HighPass, 6000), 0, 0.04)
            .LoopCrossfade(LoopSeconds, 0.1);
    }

    /// <summary>SLOW: cold glassy partials beating slowly over a thin frosty hiss.</summary>
    public static Signal SlowLoop(Rng rng)
    {
        double seconds = LoopSeconds + 0.1;
        var glass = Signal.Tone(Waveform.Sine, 1320, seconds)
            .Mix(Signal.Tone(Waveform.Sine, 1323, seconds), 0, 0.8)
            .Mix(Signal.Tone(Waveform.Sine, 1980, seconds).Shape(Curve.Wobble(0.5, 0.5, 4)), 0, 0.5)
            .Mix(Signal.Tone(Waveform.Triangle, 660, seconds), 0, 0.35);
        var frost = Signal.Noise(rng, seconds).Filter(FilterMode.BandPass, Curve.Wobble(5200, 1500, 2), 3)
            .Shape(Curve.Wobble(0.7, 0.3, 5));
        return glass.Gain(0.5).Mix(frost, 0, 0.5).LoopCrossfade(LoopSeconds, 0.1);
    }

    /// <summary>BURN FIRE: a breathing roar with embers popping in it.</summary>
    public static Signal FlameLoop(Rng rng)
    {
        double seconds = LoopSeconds + 0.25;
        var roar = Signal.Noise(rng, seconds).Filter(FilterMode.LowPass, 900, 0.8)
            .Mix(Signal.Noise(rng, seconds).Filter(FilterMode.BandPass, 260, 1.5), 0, 0.8)
            .Shape(SoundParts.Flutter(rng, seconds, 9, 0.35));
        var embers = Signal.Crackle(rng, seconds, 45, 0.003).Filter(FilterMode.HighPass, 1500);
        return roar.Drive(1.5).Mix(embers, 0, 0.5).LoopCrossfade(LoopSeconds, 0.25);
    }

    /// <summary>LIGHTNING: a mains-like hum torn by random arcs and sparks.</summary>
    public static Signal LightningLoop(Rng rng)
    {
        double seconds = LoopSeconds + 0.1;
        var hum = Signal.Tone(Waveform.Saw, 100, seconds).Mix(Signal.Tone(Waveform.Square, 150, seconds), 0, 0.4)
            .Filter(FilterMode.LowPass, 1800, 1.5);
        var arcs = new Signal(seconds);
        for (double at = rng.Range(0, 0.06); at < seconds - 0.1; at += rng.Range(0.07, 0.16))
        {
            double length = rng.Range(0.03, 0.08);
            arcs.Mix(Signal.Noise(rng, length).Filter(FilterMode.BandPass, rng.Range(2500, 6000), 1.5)
                .Shape(Curve.Hit(0.001, length)), at, rng.Range(0.6, 1.2));
        }
        var sparks = Signal.Crackle(rng, seconds, 120, 0.0015).Filter(FilterMode.HighPass, 3000);
        return hum.Gain(0.4).Mix(arcs, 0, 0.7).Mix(sparks, 0, 0.5).Drive(1.8).LoopCrossfade(LoopSeconds, 0.1);
    }
}
