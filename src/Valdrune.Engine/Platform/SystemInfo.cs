namespace Valdrune.Engine.Platform;

public static class SystemInfo
{
    public static int processorCount => Environment.ProcessorCount;
    /// <summary>Memory the machine offers the process, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
