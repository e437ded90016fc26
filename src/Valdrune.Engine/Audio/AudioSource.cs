/*
 * Lets a scene object sound by asking its host's AudioSystem for voices. Play holds one main voice
 * and replaces it each time, while PlayOneShot adds voices that may overlap. The system can end a
 * voice without telling the source, so a held voice proves nothing until IsPlaying is asked.
 */
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Audio;

/// <summary>Plays a clip, once or looping. A hidden or disabled source stops.</summary>
public sealed class AudioSource : SwitchableComponent
{
    private float vol = 1f;
    [NotCopied] private Voice? voice;
    [NotCopied] private readonly List<Voice> oneShots = new();

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    public float pitch = 1f;

    private AudioSystem system => gameObject.world.host.audio;

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            // Only the main voice follows; one-shots keep the volume they started with.
            if (voice is not null) system.SetVolume(voice, mute ? 0 : vol);
        }
    }

    public bool isPlaying => system.IsPlaying(voice);

    /// <summary>Seconds into the clip.</summary>
    public float time => voice is null || !system.IsPlaying(voice) ? 0 : (float)(system.Elapsed(voice) % Math.Max(1e-6, voice.clip.length));

    public void Play()
    {
        // isLive is false on a hidden or disabled source, which therefore starts nothing.
        if (clip is null || !isLive) return;
        Stop();
        voice = system.Start(clip, mute ? 0 : vol, pitch, loop);
    }

    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !isLive) return;
        // Ended one-shots are dropped here, so the list does not grow with every shot.
        oneShots.RemoveAll(v => !system.IsPlaying(v));
        oneShots.Add(system.Start(shot, mute ? 0 : vol * volumeScale, pitch, false));
    }

    public void Stop()
    {
        if (voice is null) return;
        system.Stop(voice);
        voice = null;
    }

    public void Pause()
    {
        if (voice is not null) system.SetPaused(voice, true);
    }

    public void UnPause()
    {
        if (voice is not null) system.SetPaused(voice, false);
    }

    internal override void Switched(bool on)
    {
        if (on)
        {
            // This applies at each switch-on, not just the first.
            if (playOnAwake && !isPlaying) Play();
            return;
        }
        Stop();
        foreach (var v in oneShots) system.Stop(v);
        oneShots.Clear();
    }
}
