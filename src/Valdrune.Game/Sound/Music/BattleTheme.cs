/*
 * Builds the stereo battle loop in one pass over 16 bars and a second pass over the lead tune.
 * Arrangement.Once renders a note the first time its key appears, and Arrangement.Add places that
 * sound wherever it repeats. Layers enter by bar number: drums and bass at bar 0, pad and pluck at
 * bar 4, horn at bar 8. Arrangement.Finish comes last, since it adds the reverb and folds the
 * ringing tail onto the start.
 */
using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Music;

/// <summary>The battle: a driving A minor loop; drums and bass, then the band, then a horn tune on top.</summary>
internal static class BattleTheme
{
    /// <summary>
    /// Keep this a multiple of the four chords, so that the G of the last bar leads back into A
    /// minor; 16 bars at 126 bpm last about 30.5 seconds.
    /// </summary>
    private const int Bars = 16;

    // A minor, F, C, G: one bar each.
    private static readonly int[][] Chords = [[57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62]];
    private static readonly int[] Roots = [33, 29, 36, 31];

    private static readonly (int bar, double beat, int note, double beats)[] Tune =
    [
        (0, 0, 69, 1), (0, 1, 72, 1), (0, 2, 76, 2),
        (1, 0, 77, 1), (1, 1, 76, 1), (1, 2, 72, 2),
        (2, 0, 76, 1), (2, 1, 79, 1), (2, 2, 72, 1), (2, 3, 76, 1),
        (3, 0, 74, 3), (3, 3, 71, 1),
        (4, 0, 69, 1), (4, 1, 72, 1), (4, 2, 76, 1), (4, 3, 81, 1),
        (5, 0, 81, 2), (5, 2, 79, 1), (5, 3, 77, 1),
        (6, 0, 76, 2), (6, 2, 79, 2),
        (7, 0, 74, 4),
    ];

    public static Signal[] Render(Rng rng)
    {
        var song = new Arrangement(126, Bars);
        double beat = song.Beat;
        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = bar % Chords.Length;
            for (int step = 0; step < 8; step++)
            {
                // The last eighth of each half bar jumps an octave: in bar 0, steps 0 to 3 play
                // 33, 33, 33, 45.
                int note = Roots[chord] + (step % 4 == 3 ? 12 : 0);
                song.Add(song.Once($"bass{note}", () => Instruments.Bass(note, 0.42 * beat)), bar, step * 0.5, 0.42);
            }
            var kick = song.Once("kick", () => Instruments.Kick(rng));
            for (int b = 0; b < 4; b++) song.Add(kick, bar, b, 0.55);
            song.Add(song.Once($"snare{bar % 2}", () => Instruments.Snare(rng)), bar, 1, 0.35, 0.1, 0.25);
            song.Add(song.Once($"snare{bar % 2 + 2}", () => Instruments.Snare(rng)), bar, 3, 0.35, 0.1, 0.25);
            for (int step = 0; step < 16; step++)
            {
                song.Add(song.Once($"hat{step % 8}", () => Instruments.Hat(rng, step == 14)), bar, step * 0.25, step % 2 == 0 ? 0.16 : 0.08, 0.35);
            }
            if (bar >= 4)
            {
                song.Add(song.Once($"pad{chord}", () => Instruments.Pad(Chords[chord], 4 * beat)), bar, 0, 0.4, 0, 0.5);
                for (int step = 0; step < 16; step++)
                {
                    // Cycling three chord notes over four steps a beat shifts the pattern: in A
                    // minor the four beats start on 69, 72, 88 and 81, the last two lifted by the
                    // extra octave.
                    int note = Chords[chord][step % 3] + (step / 8 == 0 ? 12 : 24);
                    song.Add(song.Once($"pluck{note}", () => Instruments.Pluck(note, 0.18)), bar, step * 0.25, 0.09, step % 2 == 0 ? -0.5 : 0.5, 0.3);
                }
            }
            if (bar % 8 == 0) song.Add(song.Once("crash", () => Instruments.Crash(rng)), bar, 0, 0.18, 0.3, 0.3);
        }
        foreach (var (bar, at, note, beats) in Tune)
        {
            // The key holds the length as well as the pitch, because Once returns whatever was
            // first stored under a key and note 76 is needed at both 1 and 2 beats.
            song.Add(song.Once($"horn{note}/{beats}", () => Instruments.Horn(note, beats * beat * 0.9)), 8 + bar, at, 0.3, -0.1, 0.5);
        }
        return song.Finish();
    }
}
