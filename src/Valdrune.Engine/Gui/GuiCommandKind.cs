namespace Valdrune.Engine.Gui;

/// <summary>What one immediate-mode command draws.</summary>
public enum GuiCommandKind
{
    Box,
    Label,
    Button,
    Slider,
    TextField,
    Toggle,
    /// <summary>Later commands are cut to the rectangle, until the matching <see cref="ClipEnd"/>.</summary>
    ClipBegin,
    ClipEnd,
}
