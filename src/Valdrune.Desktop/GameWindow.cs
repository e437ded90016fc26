using Raylib_cs;

namespace Valdrune.Desktop;

/// <summary>The one window: 854 × 480 at design size (16:9) or the asked or remembered size, resizable, or the whole screen.</summary>
public static class GameWindow
{
    public const int DesignWidth = 854;
    public const int DesignHeight = 480;
    public const int MinWidth = DesignWidth / 4;
    public const int MinHeight = DesignHeight / 4;
    public const string Title = "Valdrune 2";

    /// <summary>The window's own size and corner while it fills the display, so leaving full screen puts it back.</summary>
    private static WindowMemory windowed;

    /// <summary>Opens a window of that size (the design size when none) in that mode, placed by the desktop.</summary>
    public static bool Open(bool fullscreen, (int width, int height)? size = null, bool verbose = false) =>
        Open(new WindowMemory(size?.width ?? DesignWidth, size?.height ?? DesignHeight, -1, -1, fullscreen), verbose);

    /// <summary>
    /// Opens the window; the library's own console lines (warnings and up) only when <paramref name="verbose"/>.
    /// False when no window could be made (no display, or one that refuses): nothing else may call the window then.
    /// </summary>
    public static bool Open(WindowMemory start, bool verbose)
    {
        // The window library carries on without a display and crashes in its first drawing call: ask first,
        // and keep asking's connection open until the library has its own.
        using (var probe = DisplayProbe.Connect())
        {
            if (probe == null) return false;
            // Quiet unless asked: when the window cannot be made, the caller's one line says so.
            Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Warning : TraceLogLevel.None);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(start.width, start.height, Title);
        }
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (start.x >= 0 && start.y >= 0) Raylib.SetWindowPosition(start.x, start.y);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        windowed = start with { fullscreen = false };
        if (start.fullscreen) SetFullscreen(true);
        return true;
    }

    /// <summary>Why <see cref="Open"/> failed, in the player's terms.</summary>
    public static string Failure(string? display, string? wayland) =>
        string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland)
            ? "cannot open a window: there is no display (DISPLAY is not set); --headless plays without one"
            : $"cannot open a window on the display \"{display ?? wayland}\" (is it running, and may this user use it?)";

    public static bool isOpen => Raylib.IsWindowReady();

    public static bool isFullscreen => Raylib.IsWindowFullscreen();

    /// <summary>The display the window is on, in pixels.</summary>
    public static (int width, int height) display
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    /// <summary>Fills the display, or goes back to the window's size and place from before.</summary>
    public static void SetFullscreen(bool on)
    {
        if (on == isFullscreen) return;
        if (on)
        {
            windowed = Current();
            var (w, h) = display;
            Raylib.SetWindowSize(w, h);
            Raylib.ToggleFullscreen();
            return;
        }
        Raylib.ToggleFullscreen();
        Raylib.SetWindowSize(windowed.width, windowed.height);
        if (windowed.x >= 0 && windowed.y >= 0) Raylib.SetWindowPosition(windowed.x, windowed.y);
    }

    /// <summary>What to remember: the window's size and corner (from before full screen while it fills the display) and its mode.</summary>
    public static WindowMemory Current()
    {
        if (isFullscreen) return windowed with { fullscreen = true };
        var corner = Raylib.GetWindowPosition();
        return new WindowMemory(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)corner.X, (int)corner.Y, false);
    }

    public static void Close() => Raylib.CloseWindow();
}
