namespace Valdrune.Engine.Audio;

/// <summary>Plays nothing; "is playing" still lasts a clip's length (tests, machines without a sound device).</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Start(Voice voice) { }
    public void Stop(Voice voice) { }
    public void Update(Voice voice) { }
}
