using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;

namespace Valdrune.Desktop.Backend;

/// <summary>The engine's window-side parts, made together once the window is open, and released together.</summary>
public sealed class DesktopBackends : IDisposable
{
    private readonly RaylibAudio? device;
    private readonly SilentAudio silent = new();

    public DesktopBackends(int targetFrameRate, bool withSound = true, bool verbose = false)
    {
        var screenshots = new ScreenshotQueue();
        renderer = new RaylibRenderer(screenshots);
        platform = new RaylibPlatform(screenshots, renderer, targetFrameRate) { vSyncCount = 0 };
        device = withSound ? RaylibAudio.Open(verbose) : null;
    }

    public RaylibPlatform platform { get; }
    public RaylibRenderer renderer { get; }
    public RaylibInput input { get; } = new();
    /// <summary>The sound device, or silence when there is none.</summary>
    public IAudioBackend audio => device ?? (IAudioBackend)silent;

    public EngineOptions Options(string dataFolder, int seed) => new()
    {
        dataFolder = dataFolder,
        seed = seed,
        platform = platform,
        input = input,
        renderer = renderer,
        audio = audio,
    };

    /// <summary>After each host step.</summary>
    public void EndFrame() => device?.Tick();

    public void Dispose()
    {
        renderer.Dispose();
        device?.Dispose();
        input.Dispose();
    }
}
