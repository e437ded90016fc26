/*
 * Builds the stereo menu loop by walking 16 bars and layering parts into an Arrangement, then
 * laying the bell tune over bars 8 to 15. Pad, bass and plucks run throughout, hats join at bar 4,
 * and drums join with the bell at bar 8. Sounds are cached by key inside the Arrangement, so a key
 * must mean the same sound throughout Render. Finish turns the result into the left and right
 * channels.
 */
using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Music;

/// <summary>The map screen: an easy, hopeful C major loop; a bell tune joins the second half.</summary>
internal static class MenuTheme
{
    private const int Bars = 16;

    // C, G, A minor, F: two bars each, played twice.
    private static readonly int[][] Chords = [[60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69]];
    /// <summary>
    /// Shares its index with Chords, so both arrays must keep the same length and order.
    /// </summary>
    private static readonly int[] Roots = [36, 43, 45, 41];

    // (bar within the second half, beat, note, beats)
    private static readonly (int bar, double beat, int note, double beats)[] Tune =
    [
        (0, 0, 76, 1), (0, 1, 79, 1), (0, 2, 84, 2),
        (1, 0, 83, 1), (1, 1, 79, 1), (1, 2, 76, 2),
        (2, 0, 74, 1), (2, 1, 79, 1), (2, 2, 83, 2),
        (3, 0, 81, 1), (3, 1, 79, 3),
        (4, 0, 76, 1), (4, 1, 81, 1), (4, 2, 84, 2),
        (5, 0, 83, 1), (5, 1, 81, 1), (5, 2, 76, 2),
        (6, 0, 77, 1), (6, 1, 81, 1), (6, 2, 84, 1), (6, 3, 81, 1),
        (7, 0, 79, 4),
    ];

    public static Signal[] Render(Rng rng)
    {
        var song = new Arrangement(104, Bars);
        double beat = song.Beat;
        for (int bar = 0; bar < Bars; bar++)
        {
            // Integer division holds a chord for two bars: bars 0 and 1 give 0, bars 6 and 7 give
            // 3, and bar 8 wraps back to 0.
            int chord = bar / 2 % Chords.Length;
            // Struck only on the first bar of each pair, as the 8-beat gate covers both; the
            // release then overlaps the next chord.
            if (bar % 2 == 0) song.Add(song.Once($"pad{chord}", () => Instruments.Pad(Chords[chord], 8 * beat)), bar, 0, 0.55, 0, 0.5);
            for (int half = 0; half < 2; half++)
            {
                song.Add(song.Once($"bass{chord}", () => Instruments.Bass(Roots[chord], 1.6 * beat)), bar, half * 2, 0.5);
                song.Add(song.Once($"up{chord}", () => Instruments.Bass(Roots[chord] + 12, 0.4 * beat)), bar, half * 2 + 1.5, 0.3);
            }
            for (int step = 0; step < 8; step++)
            {
                // Steps run up the chord and back, using indexes 0, 1, 2, 1; for the C chord that
                // is 72, 76, 79, 76.
                int note = Chords[chord][step % 4 == 3 ? 1 : step % 4] + 12;
                song.Add(song.Once($"pluck{note}", () => Instruments.Pluck(note, 0.35)), bar, step * 0.5, bar < 8 ? 0.12 : 0.16, step % 2 == 0 ? -0.45 : 0.45, 0.4);
            }
            if (bar >= 4)
            {
                for (int step = 0; step < 8; step++) song.Add(song.Once($"hat{step % 4}", () => Instruments.Hat(rng, false)), bar, step * 0.5, step % 2 == 0 ? 0.16 : 0.09, 0.3);
            }
            if (bar >= 8)
            {
                var kick = song.Once("kick", () => Instruments.Kick(rng));
                song.Add(kick, bar, 0, 0.45);
                song.Add(kick, bar, 2.5, 0.3);
                song.Add(song.Once($"snare{bar % 2}", () => Instruments.Snare(rng)), bar, 1, 0.2, 0.1, 0.3);
                song.Add(song.Once($"snare{bar % 2 + 2}", () => Instruments.Snare(rng)), bar, 3, 0.2, 0.1, 0.3);
            }
        }
        foreach (var (bar, at, note, beats) in Tune)
        {
            // At 104 bpm a 1-beat note decays over about 0.69 seconds, so the 0.6 floor takes
            // effect only if the tempo rises above 120.
            song.Add(song.Once($"bell{note}/{beats}", () => Instruments.Bell(note, Math.Max(0.6, beats * beat * 1.2))), 8 + bar, at, 0.3, 0.15, 0.6);
        }
        return song.Finish();
    }
}
