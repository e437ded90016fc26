using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;

namespace Valdrune.Game.Audio;

/// <summary>Vertical sync off and a fixed frame rate, so every machine steps the game alike.</summary>
public sealed class FrameRateSettings : Behaviour
{
    public int frameRate = 50;

    protected override void Start()
    {
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = frameRate;
    }
}
