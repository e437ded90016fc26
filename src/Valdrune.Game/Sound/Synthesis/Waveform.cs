/*
 * Selects the oscillator loop in Signal.Tone, whose default branch produces Square.
 */
namespace Valdrune.Game.Sound.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
