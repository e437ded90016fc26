namespace Valdrune.Engine.Audio;

/// <summary>One clip sounding: from a source's Play, or a one-shot.</summary>
public sealed class Voice
{
    internal Voice(AudioClip clip, float volume, float pitch, bool loop, double startedAt)
    {
        this.clip = clip;
        baseVolume = volume;
        this.pitch = pitch;
        this.loop = loop;
        this.startedAt = startedAt;
    }

    public AudioClip clip { get; }
    /// <summary>The volume asked for, before the master volume.</summary>
    internal float baseVolume;
    /// <summary>What the backend should play at: the asked volume times the master volume.</summary>
    public float volume { get; internal set; }
    public float pitch { get; internal set; }
    public bool loop { get; }
    public bool paused { get; internal set; }
    internal double startedAt;
    internal double pausedAt;
    /// <summary>Backend's own handle (a sound instance), opaque to the engine.</summary>
    public object? backendData { get; set; }
}
