using Valdrune.Engine.Audio;
using Valdrune.Engine.Input;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Core;

/// <summary>How a host is set up. Every part has a headless default, so a test needs only a data folder.</summary>
public sealed record EngineOptions
{
    public required string dataFolder { get; init; }
    public string companyName { get; init; } = "Valdrune Games";
    public string productName { get; init; } = "Valdrune 2";
    /// <summary>Seeds the random source of every scene (mixed with the load count).</summary>
    public int seed { get; init; } = 1;
    public IPlatform platform { get; init; } = new HeadlessPlatform();
    public IInputSource? input { get; init; }
    public IRenderBackend? renderer { get; init; }
    public IAudioBackend audio { get; init; } = new SilentAudio();
    /// <summary>Stop at the first fault in a game hook instead of logging it (tests).</summary>
    public bool rethrowExceptions { get; init; }
}
