using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Clips;

/// <summary>Placing guns and dropping items, the helicopter, the fuse and the blade.</summary>
internal static class ItemClips
{
    /// <summary>A gun set down on its pad: a heavy metal clank.</summary>
    public static Signal GunPlaced(Rng rng)
    {
        var clank = Signal.Fm(Curve.Slide(420, 380, 0.3), 1.41, Curve.Slide(4, 0.2, 0.25), 0.35).Shape(Curve.Hit(0.001, 0.3));
        return SoundParts.Thump(130, 50, 0.2).Mix(clank, 0, 0.45).Mix(SoundParts.Click(rng, 1800, 0.02), 0, 0.5);
    }

    /// <summary>An item dropped on the field: a soft thud with a little grit.</summary>
    public static Signal Drop(Rng rng)
    {
        var grit = Signal.Noise(rng, 0.15).Filter(FilterMode.LowPass, 1200).Shape(Curve.Hit(0.001, 0.12));
        return SoundParts.Thump(170, 55, 0.25).Mix(grit, 0, 0.6);
    }

    /// <summary>The time bomb's fuse: a sizzle with sparks and a quickening tick.</summary>
    public static Signal Fuse(Rng rng)
    {
        const double seconds = 2.0;
        var sizzle = Signal.Noise(rng, seconds).Filter(FilterMode.HighPass, Curve.Wobble(4500, 1200, 7), 0.9)
            .Shape(SoundParts.Flutter(rng, seconds, 20, 0.4))
            .Shape(Curve.Points((0, 0), (0.08, 1), (seconds - 0.15, 1), (seconds, 0)));
        var sparks = Signal.Crackle(rng, seconds, 70, 0.002).Filter(FilterMode.HighPass, 2500);
        var ticks = new Signal(seconds);
        for (double at = 0.05, gap = 0.35; at < seconds - 0.1; at += gap, gap *= 0.85)
        {
            ticks.Mix(SoundParts.Click(rng, 1500, 0.03), at);
        }
        return sizzle.Gain(0.5).Mix(sparks, 0, 0.6).Mix(ticks, 0, 0.7);
    }

    /// <summary>The helicopter strike passing over: rotor chop and turbine whine, in and out.</summary>
    public static Signal Helicopter(Rng rng)
    {
        const double seconds = 6.0;
        var chop = new Signal(seconds);
        for (double at = 0; at < seconds; at += 1 / 13.0)
        {
            chop.Mix(Signal.Noise(rng, 0.06).Filter(FilterMode.LowPass, 500, 1.1).Shape(Curve.Hit(0.004, 0.06)), at);
        }
        var wash = Signal.Noise(rng, seconds).Filter(FilterMode.LowPass, 250).Shape(SoundParts.Flutter(rng, seconds, 5, 0.3));
        var whine = Signal.Tone(Waveform.Sine, Curve.Line(1900, 1650, seconds), seconds)
            .Mix(Signal.Tone(Waveform.Sine, Curve.Line(950, 825, seconds), seconds), 0, 0.5);
        return chop.Mix(wash, 0, 0.8).Mix(whine, 0, 0.02).Drive(1.3)
            .Shape(Curve.Points((0, 0), (1.6, 1), (3.4, 1), (seconds, 0)));
    }

    /// <summary>The spinning blade, held while it flies: a whirring whoosh with a steel ring. A seamless loop.</summary>
    public static Signal BladeLoop(Rng rng)
    {
        const double seconds = 1.1;
        var whirr = Signal.Noise(rng, seconds).Filter(FilterMode.BandPass, Curve.Wobble(1400, 700, 8), 1.8)
            .Shape(Curve.Wobble(0.55, 0.45, 8));
        var ring = Signal.Tone(Waveform.Sine, 2200, seconds).Mix(Signal.Tone(Waveform.Sine, 3303, seconds), 0, 0.6)
            .Shape(Curve.Wobble(0.6, 0.4, 8, 0.25));
        return whirr.Mix(ring, 0, 0.08).LoopCrossfade(1.0, 0.1);
    }
}
