/*
 * Forwards to the current host's AudioSystem and keeps no state itself, so a host must be current;
 * volume is clamped to 0..1 before it is passed on.
 */
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Audio;

/// <summary>The master volume and pause of everything heard.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => EngineHost.Current.audio.masterVolume;
        set => EngineHost.Current.audio.SetMasterVolume(Math.Clamp(value, 0f, 1f));
    }

    public static bool pause
    {
        get => EngineHost.Current.audio.masterPaused;
        set => EngineHost.Current.audio.SetMasterPause(value);
    }
}
