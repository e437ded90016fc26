using Raylib_cs;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// Voices through the sound device. Each clip becomes one Raylib sound, plus aliases (sharing its
/// samples) when it overlaps itself; the engine keeps the clock, this only makes it heard.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>More copies of one clip at once than this, and the oldest is cut off.</summary>
    private const int MaxInstancesPerClip = 8;

    private sealed class Instance(Sound sound, bool alias)
    {
        public readonly Sound sound = sound;
        public readonly bool alias = alias;
        public Voice? owner;
        public long startedAt;
    }

    private readonly Dictionary<AudioClip, List<Instance>> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> looping = new();
    private long starts;

    private RaylibAudio() { }

    /// <summary>The device, or null (with one log line) when there is none; the sound library's own lines only when <paramref name="verbose"/>.</summary>
    public static RaylibAudio? Open(bool verbose)
    {
        NativeQuiet.Run(Raylib.InitAudioDevice, verbose);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Debug.LogWarning("No sound device: the game carries on silently");
        return null;
    }

    public void Start(Voice voice)
    {
        var instance = Acquire(voice.clip);
        if (instance is null) return;
        instance.owner = voice;
        instance.startedAt = ++starts;
        voice.backendData = instance;
        Raylib.SetSoundVolume(instance.sound, voice.volume);
        Raylib.SetSoundPitch(instance.sound, voice.pitch);
        Raylib.PlaySound(instance.sound);
        if (voice.paused) Raylib.PauseSound(instance.sound);
        if (voice.loop) looping.Add(voice);
    }

    public void Stop(Voice voice)
    {
        if (voice.loop) looping.Remove(voice);
        if (voice.backendData is not Instance instance || instance.owner != voice) return;
        Raylib.StopSound(instance.sound);
        instance.owner = null;
    }

    public void Update(Voice voice)
    {
        if (voice.backendData is not Instance instance || instance.owner != voice) return;
        Raylib.SetSoundVolume(instance.sound, voice.volume);
        Raylib.SetSoundPitch(instance.sound, voice.pitch);
        if (voice.paused) Raylib.PauseSound(instance.sound);
        else Raylib.ResumeSound(instance.sound);
    }

    /// <summary>Once a frame: Raylib sounds do not loop by themselves, so a looping voice that ran out starts again.</summary>
    public void Tick()
    {
        foreach (var voice in looping)
            if (!voice.paused && voice.backendData is Instance instance && instance.owner == voice && !Raylib.IsSoundPlaying(instance.sound))
                Raylib.PlaySound(instance.sound);
    }

    private Instance? Acquire(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var list))
        {
            list = new List<Instance>();
            if (Load(clip) is { } sound) list.Add(new Instance(sound, alias: false));
            sounds.Add(clip, list);
        }
        if (list.Count == 0) return null;
        foreach (var i in list)
            if (i.owner is null) return i;
        if (list.Count < MaxInstancesPerClip)
        {
            var alias = new Instance(Raylib.LoadSoundAlias(list[0].sound), alias: true);
            list.Add(alias);
            return alias;
        }
        var oldest = list.MinBy(static i => i.startedAt)!;
        if (oldest.owner is { loop: true } cut) looping.Remove(cut);
        oldest.owner = null;
        Raylib.StopSound(oldest.sound);
        return oldest;
    }

    /// <summary>The clip as 16-bit samples; null for an empty clip (it still "plays" for the engine).</summary>
    private static Sound? Load(AudioClip clip)
    {
        if (clip.frameCount == 0) return null;
        var pcm = new short[clip.samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            var s = clip.samples[i];
            pcm[i] = float.IsNaN(s) ? (short)0 : (short)(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)clip.frameCount, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = (uint)clip.channels, Data = data };
            var sound = Raylib.LoadSoundFromWave(wave);
            if (Raylib.IsSoundValid(sound)) return sound;
        }
        Debug.LogWarning($"Could not load clip '{clip.name}' into the sound device");
        return null;
    }

    public void Dispose()
    {
        foreach (var list in sounds.Values)
        {
            foreach (var i in list.Where(static i => i.alias)) Raylib.UnloadSoundAlias(i.sound);
            foreach (var i in list.Where(static i => !i.alias)) Raylib.UnloadSound(i.sound);
        }
        sounds.Clear();
        looping.Clear();
        Raylib.CloseAudioDevice();
    }
}
