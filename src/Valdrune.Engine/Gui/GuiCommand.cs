using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Gui;

/// <summary>
/// One control of the interface pass, in window pixels from the top-left corner (y down), already moved by the
/// scroll views around it. <paramref name="value"/> is a slider's fraction or a toggle's state (1 on).
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind kind, Rect rect, string text, int fontSize, bool hot, float value, bool alignLeft);
