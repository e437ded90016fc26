using System.Runtime.InteropServices;

namespace Valdrune.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux and the BSDs the window library talks to an X display
/// (the one DISPLAY names); it does not stop when there is none, so the game asks the display itself first.
/// </summary>
internal static class DisplayProbe
{
    public static bool CanConnect()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window library could not have opened a window either.
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
