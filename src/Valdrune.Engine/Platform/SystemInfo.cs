using Valdrune.Engine.Core;

namespace Valdrune.Engine.Platform;

public static class SystemInfo
{
    public static int processorCount => Environment.ProcessorCount;
    /// <summary>Memory the machine offers the process, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    /// <summary>10 per shading model version: 35 for 3.5, 45 for 4.5.</summary>
    public static int graphicsShaderLevel => EngineHost.Current.platform.graphicsShaderLevel;
    /// <summary>Graphics memory in megabytes.</summary>
    public static int graphicsMemorySize => EngineHost.Current.platform.graphicsMemorySize;
}
