/*
 * Keeps the list of sounding voices and passes each start, change and stop to the backend. A voice
 * counts as playing for as long as it is in the list, paused or not. Positions are worked out from
 * the clock, so finished voices leave only when Tick runs.
 */
namespace Valdrune.Engine.Audio;

/// <summary>Voices of one host on real time: a voice ends after its clip's length unless it loops.</summary>
internal sealed class AudioSystem
{
    private readonly List<Voice> voices = new();
    private readonly Func<double> clock;

    public AudioSystem(IAudioBackend backend, Func<double> realClock)
    {
        this.backend = backend;
        clock = realClock;
    }

    public IAudioBackend backend { get; }
    public float masterVolume { get; private set; } = 1f;
    public bool masterPaused { get; private set; }
    public int voiceCount => voices.Count;

    public Voice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        // A pitch of zero or less becomes 1, so Elapsed moves forward; the constructor keeps the
        // unscaled volume as baseVolume.
        var v = new Voice(clip, volume, pitch <= 0 ? 1 : pitch, loop, clock()) { volume = volume * masterVolume };
        voices.Add(v);
        backend.Start(v);
        return v;
    }

    public void Stop(Voice v)
    {
        // A voice that already ended is ignored, so the backend is not told twice.
        if (!voices.Remove(v)) return;
        backend.Stop(v);
    }

    public bool IsPlaying(Voice? v) => v is not null && voices.Contains(v);

    public void SetVolume(Voice v, float volume)
    {
        v.baseVolume = volume;
        v.volume = volume * masterVolume;
        backend.Update(v);
    }

    public void SetPaused(Voice v, bool paused)
    {
        // Without this check a second pause would overwrite pausedAt. Resuming moves startedAt by
        // the time paused: started at 10, paused at 12 and resumed at 15 gives 13, so 2 seconds
        // have still elapsed.
        if (v.paused == paused) return;
        if (paused) v.pausedAt = clock();
        else v.startedAt += clock() - v.pausedAt;
        v.paused = paused;
        backend.Update(v);
    }

    public double Elapsed(Voice v) => ((v.paused ? v.pausedAt : clock()) - v.startedAt) * v.pitch;

    public void SetMasterVolume(float value)
    {
        masterVolume = value;
        foreach (var v in voices)
        {
            v.volume = v.baseVolume * masterVolume;
            backend.Update(v);
        }
    }

    public void SetMasterPause(bool paused)
    {
        masterPaused = paused;
        foreach (var v in voices.ToArray()) SetPaused(v, paused);
    }

    /// <summary>Ends the voices whose clip has run out.</summary>
    public void Tick()
    {
        // Walking backwards keeps RemoveAt from skipping a voice.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.loop || v.paused || Elapsed(v) < v.clip.length) continue;
            voices.RemoveAt(i);
            backend.Stop(v);
        }
    }

    public void StopAll()
    {
        // Stop removes from the list, so a copy is walked.
        foreach (var v in voices.ToArray()) Stop(v);
    }
}
