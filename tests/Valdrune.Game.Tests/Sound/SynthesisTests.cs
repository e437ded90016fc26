/*
 * Tests the building blocks of the sound synthesis on signals simple enough to predict: tones,
 * filters, loop joins, seeded noise and curves. Each test makes its own signal and measures the
 * raw samples, at 44100 a second, so the tests share no state.
 */
using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Tests.Sound;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData(Waveform.Sine, 441)]
    [InlineData(Waveform.Saw, 220)]
    [InlineData(Waveform.Square, 1000)]
    [InlineData(Waveform.Triangle, 3000)]
    public void A_tone_has_its_pitch(Waveform wave, double hz)
    {
        var tone = Signal.Tone(wave, hz, 1.0, 0.1).Data;
        int rises = 0;
        for (int i = 1; i < tone.Length; i++)
        {
            // Counts upward zero crossings, one a cycle. Over one second that is the frequency,
            // give or take one for a cycle cut at either end.
            if (tone[i - 1] < 0 && tone[i] >= 0) rises++;
        }
        Assert.InRange(rises, hz - 1, hz + 1);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 200, 5000, true)]
    [InlineData(FilterMode.LowPass, 16000, 4000, false)]
    [InlineData(FilterMode.HighPass, 200, 5000, false)]
    [InlineData(FilterMode.HighPass, 8000, 5000, true)]
    [InlineData(FilterMode.BandPass, 1000, 1000, true)]
    [InlineData(FilterMode.BandPass, 50, 1000, false)]
    [InlineData(FilterMode.BandPass, 16000, 1000, false)]
    public void Filters_pass_or_stop_a_tone(FilterMode mode, double toneHz, double cutoffHz, bool passes)
    {
        var filtered = Signal.Tone(Waveform.Sine, toneHz, 0.5).Filter(mode, cutoffHz).Data;
        // Only the second half is measured, because a filter needs time to settle and its first
        // swing would blur the result.
        double level = filtered[(filtered.Length / 2)..].Max(Math.Abs);
        if (passes) Assert.InRange(level, 0.5, 1.3);
        else Assert.InRange(level, 0, 0.1);
    }

    [Fact]
    public void A_crossfaded_loop_keeps_its_length_and_joins_its_ends()
    {
        // At 2.25 Hz one second ends a quarter into a cycle, so a plain cut would jump from the
        // peak back to zero. The 1.2 s of source cover the 1.0 s loop and the 0.2 s crossfade.
        var loop = Signal.Tone(Waveform.Sine, 2.25, 1.2).LoopCrossfade(1.0, 0.2).Data;
        Assert.Equal(44100, loop.Length);
        Assert.True(Math.Abs(loop[0] - loop[^1]) < 0.01);
    }

    [Fact]
    public void A_wrapped_loop_folds_what_rings_past_the_end_into_the_start()
    {
        // The two ones start at the last frame, 44099, so the second falls on 44100, one past the
        // end. Wrapping must add it to frame 0 and leave the first in place.
        var ringing = new Signal(1.0).Mix(new Signal([1f, 1f]), 1.0 - 1.0 / 44100);
        var loop = ringing.LoopWrap(1.0).Data;
        Assert.Equal(44100, loop.Length);
        Assert.Equal(1f, loop[^1]);
        Assert.Equal(1f, loop[0]);
    }

    [Fact]
    public void Noise_seeds_come_from_the_name_alone()
    {
        // string.GetHashCode changes per process; the seed must not, or the clips would.
        Assert.Equal(0x2804F62B71637941UL, Rng.FromName("clipWin").NextBits());
        // Different names must give different noise, or a seed that ignores its name would pass.
        Assert.NotEqual(Rng.FromName("clipWin").NextBits(), Rng.FromName("clipFalse").NextBits());
    }

    [Fact]
    public void Points_join_their_values_with_straight_lines_and_hold_the_ends()
    {
        // 0.2 is halfway from 1 to 3 and gives 2; 0.4 is halfway from 3 to 0 and gives 1.5. Time 0
        // lies before the first point and 9 after the last, so they take the end values.
        var curve = Curve.Points((0.1, 1), (0.3, 3), (0.5, 0));
        Assert.Equal(1, curve[0]);
        Assert.Equal(2, curve[0.2], 9);
        Assert.Equal(1.5, curve[0.4], 9);
        Assert.Equal(0, curve[9]);
    }
}
