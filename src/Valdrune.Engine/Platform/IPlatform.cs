namespace Valdrune.Engine.Platform;

/// <summary>What the machine around the game offers: the window, the display, the graphics, the network, links, screenshots.</summary>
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
    /// <summary>The display's own size in pixels, whatever the window's size.</summary>
    (int width, int height) nativeResolution { get; }
    /// <summary>The game fills the display.</summary>
    bool fullScreen { get; set; }
    /// <summary>
    /// Draws the game at this many pixels (of the display's <see cref="nativeResolution"/>) and stretches the
    /// picture to the window; the window's size, its mode and the pointer stay as they are.
    /// </summary>
    void SetResolution(int width, int height);
    /// <summary>The graphics' shading level: 10 per major version of the shading model (35 is 3.5).</summary>
    int graphicsShaderLevel { get; }
    /// <summary>Graphics memory in megabytes.</summary>
    int graphicsMemorySize { get; }
}
