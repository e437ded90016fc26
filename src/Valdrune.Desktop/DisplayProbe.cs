using System.Runtime.InteropServices;

namespace Valdrune.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux and the BSDs the window library talks to an X display
/// (the one DISPLAY names); it does not stop when there is none, so the game asks the display itself first.
/// The answer is a connection held until the window stands: an X server whose last client leaves resets
/// itself and refuses connections meanwhile, and the window library, refused, crashes instead of failing.
/// </summary>
internal sealed class DisplayProbe : IDisposable
{
    private const int Attempts = 10;
    private const int AttemptGapMs = 50;

    private IntPtr display;

    private DisplayProbe(IntPtr display) => this.display = display;

    /// <summary>The held connection, or null when no window could be opened.</summary>
    public static DisplayProbe? Connect()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return new DisplayProbe(IntPtr.Zero);
        try
        {
            // A server resetting after another program's last connection refuses for a few milliseconds.
            var tries = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? 1 : Attempts;
            for (var i = 0; i < tries; i++)
            {
                if (i > 0) Thread.Sleep(AttemptGapMs);
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero) return new DisplayProbe(display);
            }
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window library could not have opened a window either.
            return null;
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
