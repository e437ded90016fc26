using System.Numerics;
using Raylib_cs;
using Valdrune.Engine.Input;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// The window's mouse and keyboard as the engine's input: the left button is finger 0 at the pointer
/// (and button 0), right and middle are buttons 1 and 2, the wheel is the zoom axis. Positions are
/// flipped to the engine's bottom-left origin.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private readonly RawButtonWatch? watch = RawButtonWatch.TryOpen();
    private readonly TapLatch left = new();

    public void Poll(InputFrame frame)
    {
        var m = Raylib.GetMousePosition();
        var pointer = new Vector2(m.X, Raylib.GetScreenHeight() - m.Y);
        frame.pointer = pointer;
        // The display reports presses anywhere on the screen: only those on this window, while it has the focus, count.
        var presses = watch?.TakePresses() ?? 0;
        var ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        frame.buttons[0] = left.Next(Raylib.IsMouseButtonDown(MouseButton.Left), ours ? presses : 0);
        frame.buttons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.buttons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        if (frame.buttons[0]) frame.fingers[0] = pointer;
        foreach (var (key, code) in KeyMap.Pairs)
            if (Raylib.IsKeyDown(key)) frame.keys.Add(code);
        // A tap shorter than a frame is already up again; the press queue still has it, so it counts for this frame.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyMap.ByKey.TryGetValue(key, out var code)) frame.keys.Add(code);
        frame.wheel = Raylib.GetMouseWheelMove();
    }

    public void Dispose() => watch?.Dispose();
}
