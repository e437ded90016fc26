/*
 * Checks every clip of the sound bank for the properties a listener would notice: level, clean
 * endings, seamless loops and matching loudness. The clips come from one fixture bank that is made
 * once and shared, since making them is slow. Theory data needs only names and loop flags, so it
 * uses new banks on which MakeAll is not called. Two helpers, Channel and Rms, pull out one
 * channel and measure its level.
 */
using System.Reflection;
using Valdrune.Engine.Audio;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Tests.Sound;

public sealed class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank bank = fixture.Bank;

    public static TheoryData<string> AllClips => new(new SoundBank().Names);

    /// <summary>
    /// The "is var b" pattern always matches; it only gives the new bank a name inside the
    /// expression, so the empty branch is not taken.
    /// </summary>
    public static TheoryData<string> OneShots => new(new SoundBank() is var b ? b.Names.Where(n => !b.IsLoop(n)) : []);

    public static TheoryData<string> Loops => new(new SoundBank() is var b ? b.Names.Where(b.IsLoop) : []);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_playable_finite_and_under_the_ceiling(string name)
    {
        var clip = bank.Get(name);
        Assert.Equal(name, clip.name);
        Assert.Equal(44100, clip.frequency);
        Assert.True(clip.frameCount > 0);
        // Finiteness is tested on its own, so that a NaN or infinite sample is caught whatever the
        // ceiling is.
        Assert.All(clip.samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= Mastering.Ceiling, $"sample {s}"));
        Assert.True(clip.samples.Max(Math.Abs) > 0.05f, "clip is (nearly) silent");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_fade_out_to_silence(string name)
    {
        var clip = bank.Get(name);
        Assert.Equal(1, clip.channels);
        Assert.Equal(0f, clip.samples[^1], 3);
        // 30 ms is 44100 * 30 / 1000 = 1323 frames; a shorter clip is measured whole. Slicing
        // samples by a frame count is right only because the clip was just shown to be mono.
        int tail = Math.Min(clip.frameCount, 44100 * 30 / 1000);
        Assert.True(Rms(clip.samples[^tail..]) < 0.01, $"last 30 ms still at RMS {Rms(clip.samples[^tail..]):F4}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_on_from_their_last_sample_into_their_first(string name)
    {
        var clip = bank.Get(name);
        for (int c = 0; c < clip.channels; c++)
        {
            var channel = Channel(clip, c);
            // The step across the seam must look like the steps just before and after it.
            const int near = 100;
            var around = channel[^near..].Concat(channel[..near]).ToArray();
            // The end of the loop is placed before its start, so the pair at index 99 is the seam
            // itself. It is left out of the average, or a click would raise the very value it is
            // compared with.
            double usualStep = around.Zip(around.Skip(1), (a, b) => Math.Abs(b - a)).Where((_, i) => i != near - 1).Average();
            double seam = Math.Abs(channel[0] - channel[^1]);
            Assert.True(seam <= 4 * usualStep, $"channel {c}: seam step {seam:F4}, usual step near it {usualStep:F4}");
            // No fade at either end: a loop that dips there pumps every time it comes round.
            int edge = 44100 / 50;
            // The edges are 44100 / 50 = 882 samples, or 20 ms, and must keep more than a quarter
            // of the whole channel's level.
            double whole = Rms(channel);
            Assert.True(Rms(channel[..edge]) > whole / 4, $"channel {c} starts faded in");
            Assert.True(Rms(channel[^edge..]) > whole / 4, $"channel {c} ends faded out");
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Each_clip_sits_at_its_family_loudness(string name)
    {
        var clip = bank.Get(name);
        var channels = Enumerable.Range(0, clip.channels).Select(c => Channel(clip, c)).ToArray();
        // The ratio is compared in decibels: 0.8 of the target is about -1.94 and passes, 0.79 is
        // about -2.05 and fails. The 0.01 on top leaves room for rounding only.
        double target = Mastering.TargetLoudness(bank.FamilyOf(name));
        // The limiter may shave the loudest window a little, never much.
        Assert.InRange(20 * Math.Log10(Mastering.Loudness(channels) / target), -2.0, 0.01);
    }

    [Fact]
    public void Music_loops_are_stereo_and_twenty_to_forty_seconds_long()
    {
        foreach (string name in ClipNames.MenuMusic.Concat(ClipNames.BattleMusic))
        {
            var clip = bank.Get(name);
            Assert.Equal(2, clip.channels);
            Assert.InRange(clip.length, 20f, 40f);
            Assert.True(bank.IsLoop(name));
        }
    }

    [Fact]
    public void Every_name_the_game_asks_for_is_in_the_bank()
    {
        var fields = typeof(ClipNames).GetFields(BindingFlags.Public | BindingFlags.Static);
        // A field holds either one name or a list of names. Any other type throws with the field's
        // name, so a new kind of field cannot go unchecked.
        var asked = fields.SelectMany(f => f.GetValue(null) switch
        {
            string one => [one],
            IEnumerable<string> many => many,
            _ => throw new InvalidOperationException(f.Name),
        }).ToArray();
        // Sorted sequences are compared both ways: a clip nobody names fails as much as a missing
        // one, and so does a name listed in two fields.
        Assert.Equal(asked.Order(), bank.Names.Order());
    }

    [Fact]
    public void A_second_bank_makes_the_very_same_samples()
    {
        var again = new SoundBank();
        again.MakeAll();
        // Compares sample by sample without tolerance, so any randomness in the synthesis has to
        // be repeatable.
        Assert.All(bank.Names, name => Assert.True(bank.Get(name).samples.AsSpan().SequenceEqual(again.Get(name).samples), name));
    }

    [Fact]
    public void Asking_for_an_unknown_clip_names_it_in_the_error()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => bank.Get("clipNoSuchThing"));
        Assert.Contains("\"clipNoSuchThing\"", error.Message);
        // The message must also list a known clip, which helps whoever mistyped a name.
        Assert.Contains(ClipNames.Win, error.Message);
    }

    /// <summary>
    /// Samples are interleaved by frame: in a stereo clip, frame 3 of channel 1 is at 3 * 2 + 1 =
    /// 7.
    /// </summary>
    private static float[] Channel(AudioClip clip, int channel) =>
        Enumerable.Range(0, clip.frameCount).Select(i => clip.samples[i * clip.channels + channel]).ToArray();

    /// <summary>
    /// Squares are taken as double to keep precision over long clips. An empty array makes Average
    /// throw.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
