using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Clips;

/// <summary>What the gun menu does to a gun: upgrade, Hell Fire, target rules, sell.</summary>
internal static class GunMenuClips
{
    /// <summary>Upgrade started: a ratchet winding faster under a rising tone.</summary>
    public static Signal UpgradeStart(Rng rng)
    {
        var ratchet = new Signal(0.7);
        for (double at = 0, gap = 0.07; at < 0.5; at += gap, gap *= 0.88)
        {
            ratchet.Mix(SoundParts.Click(rng, 2600, 0.015), at, 0.8);
        }
        var rise = Signal.Tone(Waveform.Square, Curve.Slide(300, 900, 0.55), 0.7)
            .Filter(FilterMode.LowPass, Curve.Slide(800, 3000, 0.55), 1.2)
            .Shape(Curve.Points((0, 0), (0.05, 0.7), (0.5, 1), (0.7, 0)));
        return ratchet.Mix(rise, 0, 0.3);
    }

    /// <summary>Upgrade finished: a quick rising arpeggio of bright bells.</summary>
    public static Signal UpgradeComplete(Rng rng)
    {
        var chime = new Signal(1.0);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            chime.Mix(SoundParts.Bell(Pitch.Hz(notes[i]), 0.7, 3, 1.8), i * 0.07, i == notes.Length - 1 ? 1.0 : 0.7);
        }
        var shimmer = Signal.Noise(rng, 0.6).Filter(FilterMode.HighPass, 8000).Shape(Curve.Hit(0.1, 0.5));
        return chime.Mix(shimmer, 0.2, 0.1).Room(0.25, 0.4);
    }

    /// <summary>Hell Fire: a rising, growling roar that bursts into flame.</summary>
    public static Signal HellFire(Rng rng)
    {
        const double seconds = 1.8;
        var roar = Signal.Noise(rng, seconds).Filter(FilterMode.LowPass, Curve.Slide(200, 3500, 1.0), 1.4)
            .Shape(Curve.Points((0, 0), (0.9, 1), (1.1, 0.8), (seconds, 0)));
        var growl = Signal.Tone(Waveform.Saw, Curve.Slide(45, 110, 0.95), seconds)
            .Mix(Signal.Tone(Waveform.Saw, Curve.Slide(45.5, 111, 0.95), seconds, 0.5))
            .Filter(FilterMode.LowPass, Curve.Slide(300, 1800, 0.9))
            .Shape(Curve.Points((0, 0), (0.85, 1), (seconds, 0)));
        var embers = Signal.Crackle(rng, seconds, Curve.Points((0, 0), (0.9, 200), (seconds, 40)), 0.003)
            .Filter(FilterMode.HighPass, 1500);
        return roar.Mix(growl, 0, 0.5).Drive(2.5).Mix(SoundParts.Blast(rng, 0.8, 0.5), 0.9, 0.6).Mix(embers, 0, 0.5);
    }

    /// <summary>A gun sold: a drawer thunk and coins spilling.</summary>
    public static Signal Sell(Rng rng)
    {
        var coins = SoundParts.Thump(200, 90, 0.08);
        for (int i = 0; i < 5; i++)
        {
            coins.Mix(SoundParts.Bell(rng.Range(2600, 4200), 0.25, 2.4, 1.2), 0.04 + i * 0.055 + rng.Range(0, 0.02), 0.35);
        }
        return coins;
    }

    /// <summary>Target rule "nearest": a quick blip up.</summary>
    public static Signal TargetNearest(Rng rng) => TargetBlip(rng, 880, 1320, Waveform.Triangle);

    /// <summary>Target rule "strongest": a low, heavy double blip.</summary>
    public static Signal TargetStrongest(Rng rng) => TargetBlip(rng, 440, 660, Waveform.Square);

    /// <summary>Target rule "weakest": a light blip down.</summary>
    public static Signal TargetWeakest(Rng rng) => TargetBlip(rng, 1320, 990, Waveform.Sine);

    private static Signal TargetBlip(Rng rng, double first, double second, Waveform wave)
    {
        Signal Blip(double hz) => Signal.Tone(wave, hz, 0.09).Filter(FilterMode.LowPass, hz * 4).Shape(Curve.Hit(0.002, 0.08));
        return SoundParts.Click(rng, first * 2, 0.01).Mix(Blip(first), 0, 0.8).Mix(Blip(second), 0.07, 0.8);
    }
}
