using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Platform;

/// <summary>No window: a fixed screen size, links recorded instead of opened, no screenshots; the machine's figures are settable for tests.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public (int width, int height) screenSize { get; set; } = (854, 480);
    public NetworkReachability internetReachability { get; set; } = NetworkReachability.NotReachable;
    public List<string> openedLinks { get; } = new();
    public int targetFrameRate { get; set; } = 50;
    public int vSyncCount { get; set; }
    public (int width, int height) nativeResolution { get; set; } = (1920, 1080);
    public bool fullScreen { get; set; }
    /// <summary>The last size asked of <see cref="SetResolution"/>, null until then.</summary>
    public (int width, int height)? resolution { get; private set; }
    public int graphicsShaderLevel { get; set; } = 35;
    public int graphicsMemorySize { get; set; } = 1024;

    public void SetResolution(int width, int height) => resolution = (width, height);

    public bool OpenURL(string url)
    {
        openedLinks.Add(url);
        return true;
    }

    public bool CaptureScreenshot(string path)
    {
        Debug.LogWarning($"No screenshot without a window: {path}");
        return false;
    }
}
