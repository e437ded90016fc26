/*
 * Serialises a clip as a 44-byte header followed by its samples, each converted by ToPcm. The path
 * overload creates or overwrites the file, then hands its stream to the other overload, which does
 * the writing.
 */
using System.Text;
using Valdrune.Engine.Audio;

namespace Valdrune.Game.Sound;

/// <summary>Writes clips as 16-bit PCM WAV files.</summary>
public static class WavWriter
{
    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(AudioClip clip, Stream stream)
    {
        const int bytesPerSample = 2;
        // The samples array counts values across all channels, so the channel count is not
        // multiplied in again.
        int dataBytes = clip.samples.Length * bytesPerSample;
        // The caller keeps ownership of the stream, which stays open after the writer is disposed.
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // Size of everything after this field: 100 samples give 200 data bytes, so 236 is written.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.channels);
        w.Write(clip.frequency);
        w.Write(clip.frequency * clip.channels * bytesPerSample);
        w.Write((short)(clip.channels * bytesPerSample));
        w.Write((short)(bytesPerSample * 8));
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in clip.samples) w.Write(ToPcm(s));
    }

    /// <summary>Full scale is ±32767; anything outside -1..1 (or not a number) is clamped rather than wrapped.</summary>
    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
}
