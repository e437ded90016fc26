using Valdrune.Engine.Core;
using Valdrune.Engine.Input;

namespace Valdrune.Engine.Tests;

/// <summary>A headless host in its own temporary data folder, with injected input.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(Action<EngineOptions>? _ = null)
    {
        folder = Path.Combine(Path.GetTempPath(), "valdrune-engine-tests", Guid.NewGuid().ToString("N"));
        input = new InjectedInput();
        host = new EngineHost(new EngineOptions { dataFolder = folder, input = input, rethrowExceptions = true });
    }

    public readonly string folder;
    public readonly InjectedInput input;
    public readonly EngineHost host;

    public void Step(int frames = 1) => host.Run(frames);

    /// <summary>Steps whole seconds' worth of frames (50 a second).</summary>
    public void Seconds(float seconds) => host.Run((int)MathF.Round(seconds * 50));

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
