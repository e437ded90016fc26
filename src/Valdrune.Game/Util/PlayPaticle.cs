using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

/// <summary>A celebration that stops the game, then plays its first particle system on real time when asked.</summary>
public sealed class PlayPaticle : Behaviour
{
    public ParticleSystem? particle1;
    public ParticleSystem? particle2;
    public ParticleSystem? particle3;
    [NotCopied] public bool isPlay;

    protected override void Start()
    {
        Time.timeScale = 0;
        particle1?.Stop();
    }

    public void PlayPaticle1()
    {
        foreach (var system in new[] { particle1, particle2, particle3 }) system?.gameObject.SetActive(true);
        isPlay = true;
        if (particle1 == null) return;
        particle1.useUnscaledTime = true;
        particle1.Play();
    }
}
