using Valdrune.Engine.Core;

namespace Valdrune.Engine.Platform;

public static class Screen
{
    private static IPlatform platform => EngineHost.Current.platform;

    /// <summary>The window's size in pixels.</summary>
    public static int width => platform.screenSize.width;
    public static int height => platform.screenSize.height;
    /// <summary>The display's own size in pixels.</summary>
    public static (int width, int height) currentResolution => platform.nativeResolution;

    public static bool fullScreen
    {
        get => platform.fullScreen;
        set => platform.fullScreen = value;
    }

    /// <summary>Draws at that size, stretched to the window, and sets the window mode.</summary>
    public static void SetResolution(int width, int height, bool fullscreen)
    {
        platform.SetResolution(width, height);
        if (platform.fullScreen != fullscreen) platform.fullScreen = fullscreen;
    }
}
