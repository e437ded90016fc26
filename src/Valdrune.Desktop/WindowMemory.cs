using Valdrune.Engine.Storage;

namespace Valdrune.Desktop;

/// <summary>
/// The window's size, position and mode as the player left them, kept in the settings. A stored size smaller
/// than the window's minimum, or larger than the display, is not used.
/// </summary>
public readonly record struct WindowMemory(int width, int height, int x, int y, bool fullscreen)
{
    public const string KeyWidth = "WindowWidth";
    public const string KeyHeight = "WindowHeight";
    public const string KeyX = "WindowX";
    public const string KeyY = "WindowY";
    public const string KeyFullscreen = "WindowFullscreen";

    /// <summary>What was kept, or null when nothing usable was (first start, damaged values).</summary>
    public static WindowMemory? Load(PreferenceStore prefs, (int width, int height) display)
    {
        if (!prefs.HasKey(KeyWidth) || !prefs.HasKey(KeyHeight)) return null;
        var memory = new WindowMemory(prefs.GetInt(KeyWidth), prefs.GetInt(KeyHeight), prefs.GetInt(KeyX), prefs.GetInt(KeyY), prefs.GetInt(KeyFullscreen) != 0);
        if (memory.width < GameWindow.MinWidth || memory.height < GameWindow.MinHeight) return null;
        if (display.width > 0 && display.height > 0 && (memory.width > display.width || memory.height > display.height)) return null;
        // A corner off the display would hide the window; the desktop then places it.
        var onDisplay = memory.x >= 0 && memory.y >= 0 && (display.width <= 0 || memory.x < display.width) && (display.height <= 0 || memory.y < display.height);
        return onDisplay ? memory : memory with { x = -1, y = -1 };
    }

    public void Save(PreferenceStore prefs)
    {
        prefs.SetInt(KeyWidth, width);
        prefs.SetInt(KeyHeight, height);
        prefs.SetInt(KeyX, x);
        prefs.SetInt(KeyY, y);
        prefs.SetInt(KeyFullscreen, fullscreen ? 1 : 0);
    }

    /// <summary>
    /// How the window starts: what the command line says first (--size, --fullscreen, --windowed), then what was
    /// kept; a start without either opens windowed at the given default size.
    /// </summary>
    public static WindowMemory Choose(WindowMemory? kept, (int width, int height)? size, bool? fullscreen, (int width, int height) defaultSize)
    {
        var (w, h) = size ?? (kept is { } k ? (k.width, k.height) : defaultSize);
        var (x, y) = size == null && kept is { } p ? (p.x, p.y) : (-1, -1);
        return new WindowMemory(w, h, x, y, fullscreen ?? kept?.fullscreen ?? false);
    }
}
