namespace Valdrune.Desktop;

/// <summary>
/// Turns the window's focus, read every frame, into changes to report. A window that has never had the focus
/// (a virtual display with no window manager never gives it) reports nothing, so it is not paused at once.
/// </summary>
public sealed class FocusTracker
{
    private bool hadFocus;
    private bool focused;

    /// <summary>The change since the last frame, or null.</summary>
    public bool? Update(bool hasFocus)
    {
        if (hasFocus == focused) return null;
        focused = hasFocus;
        if (!hadFocus)
        {
            hadFocus = hasFocus;
            return null;
        }
        return hasFocus;
    }
}
