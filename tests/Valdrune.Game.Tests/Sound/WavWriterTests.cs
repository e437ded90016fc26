/*
 * Writes short clips to memory and reads the bytes back field by field, in the order the WAV
 * format lays them down, so each read depends on the ones before it. The conversion of a single
 * sample to 16 bits is tested separately.
 */
using System.Text;
using Valdrune.Engine.Audio;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Tests.Sound;

public sealed class WavWriterTests
{
    [Theory]
    [InlineData(1, 44100, 5)]
    [InlineData(2, 44100, 3)]
    [InlineData(2, 22050, 0)]
    public void Header_reads_back_as_16_bit_pcm_of_the_clip(int channels, int rate, int frames)
    {
        // A rising ramp makes neighbouring samples differ, so a swapped order would show. The case
        // with no frames must still produce a complete header.
        var clip = new AudioClip("t", Enumerable.Range(0, frames * channels).Select(i => i * 0.01f).ToArray(), channels, rate);
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        stream.Position = 0;
        using var r = new BinaryReader(stream);
        int dataBytes = frames * channels * 2;
        Assert.Equal("RIFF", Ascii(r, 4));
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        Assert.Equal(36 + dataBytes, r.ReadInt32());
        Assert.Equal("WAVE", Ascii(r, 4));
        Assert.Equal("fmt ", Ascii(r, 4));
        Assert.Equal(16, r.ReadInt32());
        Assert.Equal(1, r.ReadInt16());
        Assert.Equal(channels, r.ReadInt16());
        Assert.Equal(rate, r.ReadInt32());
        // Bytes a second: 44100 * 2 channels * 2 bytes = 176400 for the stereo case.
        Assert.Equal(rate * channels * 2, r.ReadInt32());
        Assert.Equal(channels * 2, r.ReadInt16());
        Assert.Equal(16, r.ReadInt16());
        Assert.Equal("data", Ascii(r, 4));
        Assert.Equal(dataBytes, r.ReadInt32());
        Assert.Equal(44 + dataBytes, stream.Length);
        if (frames > 0)
        {
            Assert.Equal(0, r.ReadInt16());
            Assert.Equal(WavWriter.ToPcm(0.01f), r.ReadInt16());
        }
    }

    /// <summary>
    /// Full scale is 32767 on both sides, so -1 gives -32767 and not -32768. Half scale is 16383.5
    /// and rounds to 16384. Values beyond 1 stop at the limit, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_scale_to_full_scale_and_clamp_instead_of_wrapping(float sample, short pcm) =>
        Assert.Equal(pcm, WavWriter.ToPcm(sample));

    /// <summary>
    /// ReadBytes returns fewer bytes at the end of the stream, so a cut-off header fails on the
    /// compared text.
    /// </summary>
    private static string Ascii(BinaryReader r, int count) => Encoding.ASCII.GetString(r.ReadBytes(count));
}
