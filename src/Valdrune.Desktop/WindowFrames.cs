using Raylib_cs;
using Valdrune.Desktop.Backend;
using Valdrune.Desktop.Options;
using Valdrune.Engine.Core;
using Valdrune.Game.Autoplay;

namespace Valdrune.Desktop;

/// <summary>The window's frames one at a time: the minimised state, the focus, the asked screenshot, the bot's, the ad preview's or the board preview's move, the step drawn and presented.</summary>
public sealed class WindowFrames(EngineHost host, DesktopBackends backends, DesktopOptions options, AutoplayBot? bot, AdPreview? preview = null, MenuBoardPreview? board = null)
{
    private bool minimized;
    private readonly FocusTracker focus = new();
    private int frame;
    private WindowMemory remembered;

    /// <summary>The window's size, place and mode are looked at once a second and kept when they changed, so a crash loses none.</summary>
    private const int RememberEveryFrames = 50;

    /// <summary>Draws one frame; false once the window closes, the game quits or the asked frames are done.</summary>
    public bool Next()
    {
        if (Raylib.WindowShouldClose() || host.quitRequested || (options.frames is { } last && frame >= last)) return false;
        frame++;
        // A minimised window is the desktop's "sent to the background".
        if (Raylib.IsWindowMinimized() != minimized)
        {
            minimized = !minimized;
            host.SetApplicationPaused(minimized);
        }
        if (focus.Update(Raylib.IsWindowFocused()) is { } focused) host.SetApplicationFocus(focused);
        if (frame % RememberEveryFrames == 0 && !minimized && GameWindow.Current() is var now && now != remembered)
        {
            now.Save(host.prefs);
            remembered = now;
        }
        if (frame == options.frames && options.screenshot is { } shot) backends.platform.CaptureScreenshot(shot);
        Raylib.BeginDrawing();
        bot?.BeforeFrame();
        preview?.BeforeFrame();
        board?.BeforeFrame();
        host.Step();
        backends.EndFrame();
        Raylib.EndDrawing();
        return frame != options.frames;
    }
}
