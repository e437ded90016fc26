/*
 * Holds a sound's samples with the channel count and rate needed to derive its length, and refuses
 * input that would give a zero divisor or a broken frame.
 */
namespace Valdrune.Engine.Audio;

/// <summary>PCM samples in -1..1, interleaved when there are two channels.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "clips are mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException($"clip '{name}' has a partial frame");
        this.name = name;
        // The array is kept, not copied, so a caller's later changes are heard.
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public float[] samples { get; }
    public int channels { get; }
    public int frequency { get; }
    /// <summary>
    /// A frame is one sample per channel: 88200 stereo samples make 44100 frames, one second at
    /// 44100 Hz.
    /// </summary>
    public int frameCount => samples.Length / channels;
    /// <summary>Length in seconds.</summary>
    public float length => (float)frameCount / frequency;
}
