using Raylib_cs;

namespace Valdrune.Desktop;

/// <summary>The one window: 854 × 480 at design size (16:9) or the asked size, resizable, or the whole screen.</summary>
public static class GameWindow
{
    public const int DesignWidth = 854;
    public const int DesignHeight = 480;
    public const string Title = "Valdrune 2";

    /// <summary>Opens the window; the library's own console lines (warnings and up) only when <paramref name="verbose"/>.</summary>
    public static void Open(bool fullscreen, (int width, int height)? size = null, bool verbose = false)
    {
        var (width, height) = size ?? (DesignWidth, DesignHeight);
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Warning : TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetWindowMinSize(DesignWidth / 4, DesignHeight / 4);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!fullscreen) return;
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    public static bool isOpen => Raylib.IsWindowReady();

    public static void Close() => Raylib.CloseWindow();
}
