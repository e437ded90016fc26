using Valdrune.Engine.Core;

namespace Valdrune.Engine.Platform;

public static class QualitySettings
{
    /// <summary>0 is off: the game paces itself at the target frame rate.</summary>
    public static int vSyncCount
    {
        get => EngineHost.Current.platform.vSyncCount;
        set => EngineHost.Current.platform.vSyncCount = value;
    }
}
