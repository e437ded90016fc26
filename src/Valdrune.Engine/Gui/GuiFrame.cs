using System.Numerics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Gui;

/// <summary>
/// The immediate-mode state of one host: the pointer in interface coordinates (top-left origin), the press that
/// is under way, the scroll views open now, the focused text field and the commands of this frame.
/// </summary>
public sealed class GuiFrame
{
    private readonly List<GuiCommand> list = new();
    private readonly Stack<(Rect clip, Vector2 offset)> views = new();
    private readonly List<KeyCode> typed = new();

    /// <summary>This frame's commands, in drawing order.</summary>
    public IReadOnlyList<GuiCommand> commands => list;
    public Vector2 pointer { get; private set; }
    public bool pressed { get; private set; }
    public bool released { get; private set; }
    public bool held { get; private set; }
    /// <summary>Where the press under way began; a control answers only to a press that began on it.</summary>
    public Vector2 pressStart { get; private set; }
    public float wheel { get; private set; }
    public int screenWidth { get; private set; }
    public int screenHeight { get; private set; }
    /// <summary>The text field that takes typed keys, by its rectangle on screen; none until one is clicked.</summary>
    internal Rect? focus;
    internal string focusText = "";
    internal IReadOnlyList<KeyCode> typedKeys => typed;

    internal void BeginFrame(InputState input, (int width, int height) screen)
    {
        list.Clear();
        views.Clear();
        (screenWidth, screenHeight) = screen;
        pointer = new Vector2(input.pointer.X, screen.height - input.pointer.Y);
        pressed = input.ButtonDown(0);
        released = input.ButtonUp(0);
        held = input.Button(0);
        if (pressed) pressStart = pointer;
        wheel = input.wheel;
        typed.Clear();
        foreach (var key in TypingKeys)
            if (input.KeyDown(key)) typed.Add(key);
    }

    private static readonly KeyCode[] TypingKeys =
    [
        KeyCode.Alpha0, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5,
        KeyCode.Alpha6, KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Minus, KeyCode.Backspace,
    ];

    /// <summary>A rectangle given inside the open scroll views, on the screen.</summary>
    internal Rect Place(Rect r)
    {
        if (views.Count == 0) return r;
        var offset = views.Peek().offset;
        return r with { x = r.x + offset.X, y = r.y + offset.Y };
    }

    /// <summary>Whether the point is inside the rectangle and inside every open scroll view.</summary>
    internal bool Inside(Rect screenRect, Vector2 p) =>
        screenRect.Contains(p) && (views.Count == 0 || views.Peek().clip.Contains(p));

    internal void Add(GuiCommand command) => list.Add(command);

    internal void PushView(Rect clip, Vector2 offset)
    {
        // A view inside a view is cut to both.
        if (views.Count > 0)
        {
            var outer = views.Peek().clip;
            clip = Rect.MinMax(MathF.Max(clip.xMin, outer.xMin), MathF.Max(clip.yMin, outer.yMin),
                MathF.Min(clip.xMax, outer.xMax), MathF.Min(clip.yMax, outer.yMax));
        }
        views.Push((clip, offset));
        list.Add(new GuiCommand(GuiCommandKind.ClipBegin, clip, "", 0, false, 0, false));
    }

    internal void PopView()
    {
        if (views.Count == 0) return;
        views.Pop();
        list.Add(new GuiCommand(GuiCommandKind.ClipEnd, views.Count > 0 ? views.Peek().clip : default, "", 0, false, 0, false));
    }
}
