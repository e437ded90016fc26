using Valdrune.Engine.Core;

namespace Valdrune.Engine.Platform;

public static class ScreenCapture
{
    /// <summary>Saves the last drawn frame as a PNG at the path; false when there is no window.</summary>
    public static bool CaptureScreenshot(string path) => EngineHost.Current.platform.CaptureScreenshot(path);
}
