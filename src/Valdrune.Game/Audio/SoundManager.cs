using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;

namespace Valdrune.Game.Audio;

/// <summary>
/// The battle's sound service: one-shot effects through a fixed pool of sources used in rotation, four
/// looping channels each owned by the gun that started it last, random background music, and the saved
/// effects and music switches. Kept across scene loads; a later copy removes itself.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    public AudioSource? sourceLoopLaze;
    public AudioSource? sourceLoopSlow;
    public AudioSource? sourceLoopBurnFire;
    public AudioSource? sourceLoopLight;
    public AudioSource? musicSource;
    public AudioSource[] arrSourceSinger = [];
    public AudioClip[] clipMusic = [];

    // Shared by every field gun when it is placed.
    public AudioClip? clipUpLevel;
    public AudioClip? clipUpComplete;
    public AudioClip? clipHellFire;
    public AudioClip? clipButtonTargetNearest;
    public AudioClip? clipButtonTargetStrongest;
    public AudioClip? clipButtonTargetWeakest;
    public AudioClip? clipButtonSell;

    public TextMesh? textButtonSoundNormal;
    public TextMesh? textButtonSoundTrack;
    /// <summary>Seconds between music checks.</summary>
    public float rd = 23f;

    [NotCopied] public int lazeOldIndex = NoOwner;
    [NotCopied] public int slowOldIndex = NoOwner;
    [NotCopied] public int burnFireOldIndex = NoOwner;
    [NotCopied] public int lightOldIndex = NoOwner;
    [NotCopied] public int countSound;

    private const int NoOwner = -10;
    private const string KeySoundNormal = "SoundNormal";
    private const string KeySoundTrack = "SoundTrack";
    private const string KeyCheckBugSound = "CheckBugSound111";

    private IEnumerable<AudioSource> LoopSources()
    {
        if (sourceLoopLaze != null) yield return sourceLoopLaze;
        if (sourceLoopSlow != null) yield return sourceLoopSlow;
        if (sourceLoopBurnFire != null) yield return sourceLoopBurnFire;
        if (sourceLoopLight != null) yield return sourceLoopLight;
    }

    protected override void Start()
    {
        if (Instance == null) Instance = this;
        else Destroy(gameObject);

        var effectsOn = StartScenePlaySoundNormal();
        SetCaption(textButtonSoundNormal, effectsOn ? "Sound On" : "Sound Off");
        var musicOn = StartScenePlaySoundTrack();
        SetCaption(textButtonSoundTrack, musicOn ? "Music On" : "Music Off");

        InvokeRepeating(nameof(RandomSoundTrack), 0f, rd);
        DontDestroyOnLoad(gameObject);

        if (Prefs.GetInt(KeyCheckBugSound, 1) == 1)
        {
            Prefs.SetInt(KeyCheckBugSound, 2);
            OnSoundTrack();
            OnAllSoundNormal();
        }
    }

    private static void SetCaption(TextMesh? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>Applies the saved effects switch; true when effects are on.</summary>
    public bool StartScenePlaySoundNormal()
    {
        if (Prefs.GetInt(KeySoundNormal, 1) == 1)
        {
            OnAllSoundNormal();
            PlayAllSoundLoop();
            return true;
        }
        OffAllSoundNormal();
        return false;
    }

    /// <summary>Applies the saved music switch; true when music is on.</summary>
    public bool StartScenePlaySoundTrack()
    {
        if (Prefs.GetInt(KeySoundTrack, 1) == 1)
        {
            OnSoundTrack();
            return true;
        }
        OffSoundTrack();
        return false;
    }

    public bool CheckOffSoundNormal() => Prefs.GetInt(KeySoundNormal, 1) == 0;

    public void OnAllSoundNormal()
    {
        Prefs.SetInt(KeySoundNormal, 1);
        foreach (var s in LoopSources()) s.enabled = true;
        foreach (var s in arrSourceSinger) s.enabled = true;
    }

    public void OffAllSoundNormal()
    {
        Prefs.SetInt(KeySoundNormal, 0);
        foreach (var s in LoopSources())
        {
            s.enabled = false;
            s.clip = null;
        }
        foreach (var s in arrSourceSinger) s.enabled = false;
    }

    /// <summary>Music on: full volume where the track already is.</summary>
    public void OnSoundTrack()
    {
        Prefs.SetInt(KeySoundTrack, 1);
        if (musicSource != null) musicSource.volume = 1f;
    }

    /// <summary>Music off: the track keeps running silently.</summary>
    public void OffSoundTrack()
    {
        Prefs.SetInt(KeySoundTrack, 0);
        if (musicSource != null) musicSource.volume = 0f;
    }

    /// <summary>Toggles effects; true when they are now on.</summary>
    public bool ControlSoundNormal()
    {
        if (Prefs.GetInt(KeySoundNormal, 1) == 1)
        {
            OffAllSoundNormal();
            return false;
        }
        OnAllSoundNormal();
        return true;
    }

    /// <summary>Toggles music; true when it is now on.</summary>
    public bool ControlSoundTrack()
    {
        if (Prefs.GetInt(KeySoundTrack, 1) == 1)
        {
            OffSoundTrack();
            return false;
        }
        OnSoundTrack();
        return true;
    }

    /// <summary>A one-shot effect on the next pool source, cutting off whatever that source was playing.</summary>
    public void PlaySingle(AudioClip? clip)
    {
        if (CheckOffSoundNormal() || arrSourceSinger.Length == 0) return;
        if (countSound >= arrSourceSinger.Length) countSound = 0;
        var source = arrSourceSinger[countSound];
        source.clip = clip;
        source.Play();
        countSound++;
    }

    /// <summary>A one-shot effect that is dropped when the next pool source is still busy (rocket shells fire in bursts).</summary>
    public void PlaySingle(AudioClip? clip, bool isRocket)
    {
        if (CheckOffSoundNormal() || arrSourceSinger.Length == 0) return;
        if (countSound >= arrSourceSinger.Length) countSound = 0;
        if (!arrSourceSinger[countSound].isPlaying) PlaySingle(clip);
    }

    public void PlayLazeLoop(AudioClip? clip, int id) => PlayLoop(sourceLoopLaze, clip, id, ref lazeOldIndex);
    public void PlaySlowLoop(AudioClip? clip, int id) => PlayLoop(sourceLoopSlow, clip, id, ref slowOldIndex);
    public void PlayBurnFireLoop(AudioClip? clip, int id) => PlayLoop(sourceLoopBurnFire, clip, id, ref burnFireOldIndex);
    public void PlayLightLoop(AudioClip? clip, int id) => PlayLoop(sourceLoopLight, clip, id, ref lightOldIndex);

    // The clip argument of the stops is not needed: the owner id decides.
    public void StopLazeLoop(AudioClip? clip, int id) => StopLoop(sourceLoopLaze, id, lazeOldIndex);
    public void StopSlowLoop(AudioClip? clip, int id) => StopLoop(sourceLoopSlow, id, slowOldIndex);
    public void StopBurnFireLoop(AudioClip? clip, int id) => StopLoop(sourceLoopBurnFire, id, burnFireOldIndex);
    public void StopLightLoop(AudioClip? clip, int id) => StopLoop(sourceLoopLight, id, lightOldIndex);

    private void PlayLoop(AudioSource? channel, AudioClip? clip, int id, ref int owner)
    {
        if (CheckOffSoundNormal() || channel == null) return;
        owner = id;
        // A gun re-asking for the loop it already hears keeps it going instead of restarting it.
        if (channel.isPlaying && channel.clip == clip && channel.loop) return;
        channel.clip = clip;
        channel.loop = true;
        channel.Play();
    }

    private void StopLoop(AudioSource? channel, int id, int owner)
    {
        if (CheckOffSoundNormal() || channel == null || id != owner) return;
        channel.Stop();
        channel.clip = null;
    }

    /// <summary>Silences the four loops (the game was paused); a gun starts its loop again when it fires.</summary>
    public void StopAllSoundLoop()
    {
        foreach (var s in LoopSources()) s.Stop();
    }

    public void PlayAllSoundLoop()
    {
        foreach (var s in LoopSources())
        {
            s.volume = 1f;
            s.Play();
        }
    }

    /// <summary>Called by name every <see cref="rd"/> seconds.</summary>
    public void RandomSoundTrack() => RandomizeMusic(clipMusic);

    /// <summary>Starts a random track unless one is still playing.</summary>
    public void RandomizeMusic(AudioClip[] tracks)
    {
        if (tracks.Length == 0 || musicSource == null) return;
        var index = GameRandom.Range(0, tracks.Length);
        if (musicSource.isPlaying) return;
        musicSource.clip = tracks[index];
        musicSource.Play();
    }
}
