using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Storage;

namespace Valdrune.Game.Audio;

/// <summary>The menu's small sound service: one effect source and one music source, obeying the saved switches.</summary>
public sealed class SoundSceneBegin : Behaviour
{
    public static SoundSceneBegin? Instance;

    public AudioClip[] clipMusic = [];
    public AudioSource? sourceSingle;
    public AudioSource? sourceMusic;

    protected override void Start()
    {
        if (Instance == null) Instance = this;
        PlayMusic();
        if (sourceSingle != null) sourceSingle.enabled = Prefs.GetInt("SoundNormal", 1) == 1;
        if (sourceMusic != null) sourceMusic.enabled = Prefs.GetInt("SoundTrack", 1) == 1;
    }

    /// <summary>One of the tracks, when there are any; a disabled source stays silent.</summary>
    public void PlayMusic()
    {
        if (sourceMusic == null || clipMusic.Length == 0) return;
        sourceMusic.clip = clipMusic[GameRandom.Range(0, clipMusic.Length)];
        sourceMusic.Play();
    }

    /// <summary>A menu effect; a disabled source stays silent.</summary>
    public void PlaySingle(AudioClip? clip)
    {
        if (sourceSingle == null) return;
        sourceSingle.clip = clip;
        sourceSingle.Play();
    }
}
