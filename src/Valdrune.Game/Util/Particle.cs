using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

/// <summary>Every particle system on the object and below it runs on real time, so it plays on while the game is paused.</summary>
public sealed class Particle : Behaviour
{
    protected override void Update()
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>(true)) system.useUnscaledTime = true;
    }
}
