using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Platform;

/// <summary>No window: a fixed screen size, links recorded instead of opened, no screenshots.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public (int width, int height) screenSize { get; set; } = (854, 480);
    public NetworkReachability internetReachability { get; set; } = NetworkReachability.NotReachable;
    public List<string> openedLinks { get; } = new();
    public int targetFrameRate { get; set; } = 50;
    public int vSyncCount { get; set; }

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
