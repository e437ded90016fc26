using Raylib_cs;

namespace Valdrune.Desktop;

/// <summary>The one window: 854 × 480 at design size (16:9) or the asked size, resizable, or the whole screen.</summary>
public static class GameWindow
{
    public const int DesignWidth = 854;
    public const int DesignHeight = 480;
    public const string Title = "Valdrune 2";

    /// <summary>
    /// Opens the window; the library's own console lines (warnings and up) only when <paramref name="verbose"/>.
    /// False when no window could be made (no display, or one that refuses): nothing else may call the window then.
    /// </summary>
    public static bool Open(bool fullscreen, (int width, int height)? size = null, bool verbose = false)
    {
        var (width, height) = size ?? (DesignWidth, DesignHeight);
        // The window library carries on without a display and crashes in its first drawing call: ask first.
        if (!DisplayProbe.CanConnect()) return false;
        // Quiet unless asked: when the window cannot be made, the caller's one line says so.
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Warning : TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(DesignWidth / 4, DesignHeight / 4);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!fullscreen) return true;
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
        return true;
    }

    /// <summary>Why <see cref="Open"/> failed, in the player's terms.</summary>
    public static string Failure(string? display, string? wayland) =>
        string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland)
            ? "cannot open a window: there is no display (DISPLAY is not set); --headless plays without one"
            : $"cannot open a window on the display \"{display ?? wayland}\" (is it running, and may this user use it?)";

    public static bool isOpen => Raylib.IsWindowReady();

    public static void Close() => Raylib.CloseWindow();
}
