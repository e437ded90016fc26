namespace Valdrune.Engine.Diagnostics;

/// <summary>What a <see cref="FrameMeter"/> saw: times in milliseconds, allocation in bytes, the longest collector pause inside one frame.</summary>
public readonly record struct FrameSummary(int frames, double meanMs, double medianMs, double p95Ms, double maxMs,
    double bytesPerFrame, long maxBytes, int framesAllocating, double maxPauseMs);
