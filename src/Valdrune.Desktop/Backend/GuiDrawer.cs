/*
 * Replays a list of interface commands in order, so later ones paint over earlier ones. Draw picks
 * the shapes by command kind and hands captions to Text, which places them and passes them to the
 * shared TextDrawer. The only state carried from one command to the next is whether a scissor clip
 * is open. The renderer calls this after the cameras, in window pixels, so the scene's render
 * scale does not affect it.
 */
using System.Numerics;
using Raylib_cs;
using Valdrune.Engine.Gui;

namespace Valdrune.Desktop.Backend;

/// <summary>Draws the interface pass's commands over the frame: flat panels, buttons that light while pressed, sliders, fields.</summary>
internal sealed class GuiDrawer(TextDrawer texts)
{
    private static readonly Color Panel = new(20, 22, 28, 200);
    private static readonly Color Face = new(58, 62, 74, 230);
    private static readonly Color FaceHot = new(96, 104, 124, 240);
    private static readonly Color Edge = new(140, 146, 160, 255);
    private static readonly Color Ink = new(240, 240, 240, 255);
    private static readonly Color Knob = new(210, 214, 224, 255);

    public void Draw(IReadOnlyList<GuiCommand> commands)
    {
        if (commands.Count == 0) return;
        var clipped = false;
        foreach (var c in commands)
        {
            var r = new Rectangle(c.rect.x, c.rect.y, c.rect.width, c.rect.height);
            switch (c.kind)
            {
                // Raylib keeps one scissor area, not a stack, so a new clip replaces the open one.
                // A ClipEnd that carries a width names the area to go on with; one without falls
                // through to the plain case below.
                case GuiCommandKind.ClipBegin:
                case GuiCommandKind.ClipEnd when c.rect.width > 0:
                    if (clipped) Raylib.EndScissorMode();
                    Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Max(0, r.Width), (int)MathF.Max(0, r.Height));
                    clipped = true;
                    break;
                case GuiCommandKind.ClipEnd:
                    if (clipped) Raylib.EndScissorMode();
                    clipped = false;
                    break;
                case GuiCommandKind.Box:
                    Raylib.DrawRectangleRec(r, Panel);
                    if (c.text.Length > 0) Text(c, r, centred: true);
                    break;
                case GuiCommandKind.Label:
                    Text(c, r, centred: false);
                    break;
                case GuiCommandKind.Button:
                    Raylib.DrawRectangleRec(r, c.hot ? FaceHot : Face);
                    Raylib.DrawRectangleLinesEx(r, 1, Edge);
                    Text(c, r, centred: !c.alignLeft);
                    break;
                case GuiCommandKind.Toggle:
                    var tick = new Rectangle(r.X + 2, r.Y + (r.Height - c.fontSize) / 2, c.fontSize, c.fontSize);
                    Raylib.DrawRectangleLinesEx(tick, 1, Edge);
                    if (c.value > 0) Raylib.DrawRectangleRec(new Rectangle(tick.X + 3, tick.Y + 3, tick.Width - 6, tick.Height - 6), Knob);
                    // Only the text's left edge moves; r still centres it vertically. At font size
                    // 16 the box spans x+2 to x+18 and the caption starts at x+26, counting Text's
                    // own 4.
                    Text(c with { rect = c.rect with { x = c.rect.x + c.fontSize + 6 } }, r, centred: false);
                    break;
                case GuiCommandKind.Slider:
                    Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + r.Height / 2 - 2, r.Width, 4), Face);
                    // The knob is 12 wide and travels the rest, so value is expected in 0..1: at
                    // width 112, 0.5 puts its left edge 50 in.
                    var knob = r.X + c.value * MathF.Max(0, r.Width - 12);
                    Raylib.DrawRectangleRec(new Rectangle(knob, r.Y, 12, r.Height), c.hot ? Ink : Knob);
                    break;
                case GuiCommandKind.TextField:
                    Raylib.DrawRectangleRec(r, Panel);
                    Raylib.DrawRectangleLinesEx(r, 1, c.hot ? Ink : Edge);
                    Text(c, r, centred: false);
                    break;
            }
        }
        // A list that ends inside a clip must still close it, or later drawing would be cut too.
        if (clipped) Raylib.EndScissorMode();
    }

    private void Text(in GuiCommand c, Rectangle r, bool centred)
    {
        if (c.text.Length == 0) return;
        var size = c.fontSize;
        var x = c.rect.x + 4;
        // Text 60 wide in a 100 rectangle starts 20 in; text too wide to centre keeps the 4 margin
        // and runs out on the right.
        if (centred) x = r.X + MathF.Max(4, (r.Width - texts.WidthPixels(c.text, size)) / 2);
        // One line sits in the middle of its rectangle; several start at its top.
        var y = c.text.Contains('\n') ? r.Y + 2 : r.Y + MathF.Max(0, (r.Height - size) / 2);
        texts.DrawPixels(c.text, x, y, size, Ink);
    }
}
