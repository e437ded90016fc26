/*
 * Builds the stereo siege loop from an eight-bar chord cycle played twice through an Arrangement.
 * Riff, hats, drums, strings and bells sound in every bar, and the second pass adds horns from bar
 * 8. Notes are rendered on first use and reused by key. Since the drums draw from the shared rng
 * at that moment, reordering their first Once calls changes the noise they get.
 */
using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Music;

/// <summary>The tense battle track: an E phrygian riff, pounding toms and biting strings, horn stabs later on.</summary>
internal static class SiegeTheme
{
    /// <summary>
    /// Two full passes of the eight chords; the horn entry at bar 8 relies on this split.
    /// </summary>
    private const int Bars = 16;

    // E minor, E minor, F, E minor, E minor, E minor, C, B major: one bar each, played twice.
    private static readonly int[][] Chords = [[52, 55, 59], [52, 55, 59], [53, 57, 60], [52, 55, 59], [52, 55, 59], [52, 55, 59], [52, 55, 60], [51, 54, 59]];
    private static readonly int[] Roots = [28, 28, 29, 28, 28, 28, 24, 23];

    // Semitones above the root for each sixteenth of the riff.
    private static readonly int[] Riff = [0, 0, 12, 0, 0, 1, 0, 12, 0, 0, 12, 0, 3, 0, 1, 0];

    public static Signal[] Render(Rng rng)
    {
        var song = new Arrangement(140, Bars);
        double beat = song.Beat;
        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = bar % Chords.Length;
            for (int step = 0; step < 16; step++)
            {
                // Riff offsets are added to the bar's root, and bars share notes: 29 is the root
                // in the F bar and also offset 1 over root 28, so both use one cached sound.
                int note = Roots[chord] + Riff[step];
                song.Add(song.Once($"bass{note}", () => Instruments.Bass(note, 0.2 * beat)), bar, step * 0.25, 0.4);
                song.Add(song.Once($"hat{step % 4}", () => Instruments.Hat(rng, false)), bar, step * 0.25, step % 4 == 0 ? 0.14 : 0.07, -0.35);
            }
            var kick = song.Once("kick", () => Instruments.Kick(rng));
            song.Add(kick, bar, 0, 0.6);
            song.Add(kick, bar, 1.5, 0.45);
            // Only one snare falls in each bar, so bar parity alternates two different noise
            // renderings.
            song.Add(song.Once($"snare{bar % 2}", () => Instruments.Snare(rng)), bar, 2, 0.4, 0, 0.35);
            song.Add(song.Once("tomHigh", () => Instruments.Tom(rng, 110)), bar, 3, 0.35, -0.3, 0.3);
            song.Add(song.Once("tomLow", () => Instruments.Tom(rng, 82)), bar, 3.5, 0.4, 0.3, 0.3);
            for (int step = 0; step < 8; step++)
            {
                // The key uses the chord note while the sound is an octave higher: strings52 plays
                // 64. This works because the shift is the same for each note.
                foreach (int note in Chords[chord]) song.Add(song.Once($"strings{note}", () => Instruments.Strings(note + 12, 0.3 * beat)), bar, step * 0.5, 0.12, 0.25, 0.3);
            }
            // The bell rocks by a semitone from bar to bar, 83 then 84, and answers an octave
            // lower on beat 2.
            int high = bar % 2 == 0 ? 83 : 84;
            song.Add(song.Once($"bell{high}", () => Instruments.Bell(high, 0.5)), bar, 0, 0.12, 0.5, 0.5);
            song.Add(song.Once($"bell{high - 12}", () => Instruments.Bell(high - 12, 0.5)), bar, 2, 0.08, 0.5, 0.5);
            if (bar >= 8)
            {
                foreach (int note in Chords[chord]) song.Add(song.Once($"stab{note}", () => Instruments.Horn(note, 0.6 * beat)), bar, 0, 0.25, -0.15, 0.5);
                int top = Chords[chord][2] + 12;
                // Kept under its own prefix, apart from the stabs, because this note is held for
                // 1.4 beats instead of 0.6.
                song.Add(song.Once($"horn{top}", () => Instruments.Horn(top, 1.4 * beat)), bar, 2.5, 0.18, -0.15, 0.5);
            }
            if (bar % 4 == 0) song.Add(song.Once("crash", () => Instruments.Crash(rng)), bar, 0, 0.15, -0.3, 0.3);
        }
        return song.Finish();
    }
}
