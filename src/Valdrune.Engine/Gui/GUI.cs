using System.Globalization;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Gui;

/// <summary>
/// Immediate-mode controls for the interface pass (<c>OnGUI</c>): each call records what to draw this frame and
/// answers from this frame's pointer. Rectangles are window pixels from the top-left corner, y down; inside a
/// scroll view they are in the view's content.
/// </summary>
public static class GUI
{
    public const int DefaultFontSize = 14;

    private static GuiFrame frame => EngineHost.Current.gui;

    /// <summary>The text size of the controls that follow, in pixels.</summary>
    public static int fontSize
    {
        get => EngineHost.Current.guiFontSize;
        set => EngineHost.Current.guiFontSize = Math.Max(1, value);
    }

    public static void Box(Rect position, string text = "") => frame.Add(Command(GuiCommandKind.Box, position, text, false, 0, false));

    public static void Label(Rect position, string text) => frame.Add(Command(GuiCommandKind.Label, position, text, false, 0, true));

    /// <summary>True on the frame a press that began on the button is lifted over it.</summary>
    public static bool Button(Rect position, string text, bool alignLeft = false)
    {
        var f = frame;
        var r = f.Place(position);
        var hot = f.Inside(r, f.pointer);
        f.Add(new GuiCommand(GuiCommandKind.Button, r, text, fontSize, hot && f.held, 0, alignLeft));
        return f.released && hot && f.Inside(r, f.pressStart);
    }

    /// <summary>A switch with its label; a click flips it.</summary>
    public static bool Toggle(Rect position, bool value, string text)
    {
        var f = frame;
        var r = f.Place(position);
        var hot = f.Inside(r, f.pointer);
        if (f.released && hot && f.Inside(r, f.pressStart)) value = !value;
        f.Add(new GuiCommand(GuiCommandKind.Toggle, r, text, fontSize, hot && f.held, value ? 1 : 0, true));
        return value;
    }

    /// <summary>A bar from <paramref name="min"/> to <paramref name="max"/>; a press that began on it drags the value.</summary>
    public static float HorizontalSlider(Rect position, float value, float min, float max)
    {
        var f = frame;
        var r = f.Place(position);
        var dragging = f.held && f.Inside(r, f.pressStart);
        if (dragging && r.width > 0)
            value = min + Math.Clamp((f.pointer.X - r.x) / r.width, 0f, 1f) * (max - min);
        var fraction = max == min ? 0 : (value - min) / (max - min);
        f.Add(new GuiCommand(GuiCommandKind.Slider, r, "", fontSize, dragging, Math.Clamp(fraction, 0f, 1f), false));
        return value;
    }

    /// <summary>
    /// A one-line field: a click gives it the keys; digits, minus and backspace edit it. While it has them it keeps
    /// its own text, so a caller that reads it back as a number does not lose a half-typed "-".
    /// </summary>
    public static string TextField(Rect position, string text)
    {
        var f = frame;
        var r = f.Place(position);
        if (f.pressed)
        {
            var wasFocused = f.focus == r;
            f.focus = f.Inside(r, f.pointer) ? r : wasFocused ? null : f.focus;
            if (f.focus == r && !wasFocused) f.focusText = text;
        }
        var focused = f.focus == r;
        if (focused)
        {
            text = f.focusText;
            foreach (var key in f.typedKeys)
            {
                if (key == KeyCode.Backspace) text = text.Length > 0 ? text[..^1] : text;
                else if (key == KeyCode.Minus) text += "-";
                else text += ((int)(key - KeyCode.Alpha0)).ToString(CultureInfo.InvariantCulture);
            }
            f.focusText = text;
        }
        f.Add(new GuiCommand(GuiCommandKind.TextField, r, text, fontSize, focused, 0, true));
        return text;
    }

    /// <summary>
    /// Opens a view of <paramref name="content"/> (its size; its corner is the view's) cut to <paramref name="position"/>;
    /// the wheel over it scrolls. Returns the scroll position, kept inside the content. Close with <see cref="EndScrollView"/>.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scroll, Vector2 content)
    {
        var f = frame;
        var r = f.Place(position);
        // A wheel notch moves three lines of the current text.
        if (f.wheel != 0 && f.Inside(r, f.pointer)) scroll.Y -= f.wheel * fontSize * 3;
        scroll.X = Math.Clamp(scroll.X, 0, MathF.Max(0, content.X - r.width));
        scroll.Y = Math.Clamp(scroll.Y, 0, MathF.Max(0, content.Y - r.height));
        f.Add(new GuiCommand(GuiCommandKind.Box, r, "", fontSize, false, 0, false));
        f.PushView(r, new Vector2(r.x - scroll.X, r.y - scroll.Y));
        return scroll;
    }

    public static void EndScrollView() => frame.PopView();

    private static GuiCommand Command(GuiCommandKind kind, Rect position, string text, bool hot, float value, bool alignLeft) =>
        new(kind, frame.Place(position), text, fontSize, hot, value, alignLeft);
}
