namespace Valdrune.Desktop.Backend;

/// <summary>
/// The left button as the game sees it, frame by frame. Held is held; a press the window library missed (pressed
/// and released within one frame) is down for one frame, so it is a tap; a second quick tap while the first is
/// still ending waits for the next frame.
/// </summary>
internal sealed class TapLatch
{
    private bool wasDown;
    private int waiting;

    /// <param name="held">The window library's state at this frame.</param>
    /// <param name="presses">Presses the display reported since the last frame (0 without a watch).</param>
    public bool Next(bool held, int presses)
    {
        bool down;
        if (held) down = true;
        else if (!wasDown && (presses > 0 || waiting > 0))
        {
            down = true;
            waiting = Math.Max(0, waiting + presses - 1);
        }
        else
        {
            down = false;
            waiting += presses;
        }
        // A held button took the presses as its own.
        if (held) waiting = 0;
        wasDown = down;
        return down;
    }
}
