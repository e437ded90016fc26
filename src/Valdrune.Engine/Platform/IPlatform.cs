namespace Valdrune.Engine.Platform;

/// <summary>What the machine around the game offers: the window, the network, links, screenshots.</summary>
public interface IPlatform
{
    (int width, int height) screenSize { get; }
    NetworkReachability internetReachability { get; }
    /// <summary>Opens a link in the user's browser; false when it could not be opened.</summary>
    bool OpenURL(string url);
    /// <summary>Saves what was drawn last as a PNG; false when there is nothing to capture (headless).</summary>
    bool CaptureScreenshot(string path);
    int targetFrameRate { get; set; }
    int vSyncCount { get; set; }
}
