using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Clips;

/// <summary>Buttons, purchases, coins, the camera shutter and the scene curtain.</summary>
internal static class InterfaceClips
{
    /// <summary>The main button click, battle and menu alike.</summary>
    public static Signal Button(Rng rng) => Tap(rng, 1100, 620);

    /// <summary>Item bar buttons: a little rounder.</summary>
    public static Signal ItemBarClick(Rng rng) => Tap(rng, 850, 470);

    /// <summary>Shop buttons: brighter, with a glint.</summary>
    public static Signal ShopClick(Rng rng) => Tap(rng, 1300, 780).Mix(SoundParts.Bell(2637, 0.15, 3, 1), 0.01, 0.25);

    /// <summary>Tapping an object for its information board: a soft bop.</summary>
    public static Signal InfoTap(Rng rng) => Tap(rng, 700, 520);

    /// <summary>Something refused (a drop off the pads, a locked or unaffordable plate): two low, short taps, falling.</summary>
    public static Signal Refused(Rng rng) => Tap(rng, 520, 260).Mix(Tap(rng, 420, 190), 0.09, 0.9);

    /// <summary>A gun or strike bought: a coin ping on a click.</summary>
    public static Signal Purchase(Rng rng) =>
        Tap(rng, 1000, 600).Mix(SoundParts.Bell(1760, 0.3, 3, 1.2), 0.02, 0.5).Mix(SoundParts.Bell(2637, 0.35, 3, 1.2), 0.08, 0.5);

    /// <summary>One counting tick; it repeats every few hundredths of a second, so it is tiny.</summary>
    public static Signal CoinTick(Rng rng) => SoundParts.Bell(3136, 0.05, 2, 0.8).Mix(SoundParts.Click(rng, 4000, 0.005), 0, 0.3);

    /// <summary>The camera shutter: two clipped clicks of a mechanism.</summary>
    public static Signal Shutter(Rng rng)
    {
        Signal Snap(double hz) => Signal.Noise(rng, 0.05).Filter(FilterMode.BandPass, hz, 2).Shape(Curve.Hit(0.0005, 0.04));
        return Snap(3200).Mix(SoundParts.Thump(400, 200, 0.03), 0, 0.5).Mix(Snap(2400), 0.09).Mix(SoundParts.Thump(350, 180, 0.03), 0.09, 0.5);
    }

    /// <summary>The curtain opening: a rising sweep of air and a soft chime.</summary>
    public static Signal CurtainOpen(Rng rng) =>
        SoundParts.Whoosh(rng, 300, 2800, 0.7, 1.0).Mix(SoundParts.Bell(1568, 0.5, 3, 1), 0.55, 0.15);

    /// <summary>The curtain closing: a falling sweep that lands with a thud.</summary>
    public static Signal CurtainClose(Rng rng) =>
        SoundParts.Whoosh(rng, 2800, 300, 0.6, 1.0).Mix(SoundParts.Thump(140, 55, 0.25), 0.55, 0.8);

    private static Signal Tap(Rng rng, double clickHz, double bodyHz) =>
        SoundParts.Click(rng, clickHz, 0.03).Mix(
            Signal.Tone(Waveform.Sine, Curve.Slide(bodyHz * 1.4, bodyHz, 0.03), 0.08).Shape(Curve.Hit(0.001, 0.07)), 0, 0.6);
}
