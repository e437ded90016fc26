namespace Valdrune.Engine.Audio;

/// <summary>Where voices are heard. The engine keeps the timing itself, so a silent backend behaves like a real one.</summary>
public interface IAudioBackend
{
    void Start(Voice voice);
    void Stop(Voice voice);
    /// <summary>Volume, pitch or pause changed while playing.</summary>
    void Update(Voice voice);
}
