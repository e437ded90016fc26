using Raylib_cs;
using Valdrune.Desktop.Backend;
using Valdrune.Desktop.Options;
using Valdrune.Engine.Core;
using Valdrune.Game.Autoplay;

namespace Valdrune.Desktop;

/// <summary>The window's frames one at a time: the minimised state, the asked screenshot, the bot's, the ad preview's or the board preview's move, the step drawn and presented.</summary>
public sealed class WindowFrames(EngineHost host, DesktopBackends backends, DesktopOptions options, AutoplayBot? bot, AdPreview? preview = null, MenuBoardPreview? board = null)
{
    private bool minimized;
    private int frame;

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
