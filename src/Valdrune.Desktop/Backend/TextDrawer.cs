using System.Numerics;
using System.Runtime.CompilerServices;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;
using Color = Raylib_cs.Color;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// Text meshes: rich-text runs laid out in lines (baselines lined up across sizes), placed by anchor and
/// alignment, with an optional rim drawn as eight offset copies underneath.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    private const string SystemFonts = "/usr/share/fonts/truetype/dejavu";

    private static readonly Vector2[] RimDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>The parsed runs of each text, kept until its text, colour or size changes.</summary>
    private sealed class Parsed
    {
        public string text = "";
        public Engine.Rendering.Color color;
        public int fontSize;
        public bool richText;
        public List<TextRun> runs = new();
    }

    private readonly ConditionalWeakTable<TextMesh, Parsed> parsed = new();
    private readonly List<(int first, int end, float width, float tallest)> lines = new();
    private readonly FontFace book;
    private readonly FontFace bold;

    public TextDrawer()
    {
        book = FontFace.Load(FontFiles.Book, Path.Combine(SystemFonts, "DejaVuSans.ttf"));
        bold = FontFace.Load(FontFiles.Bold, Path.Combine(SystemFonts, "DejaVuSans-Bold.ttf"));
    }

    /// <summary>Width in world units of one line of plain text at a height; what <see cref="TextMesh.measure"/> uses.</summary>
    public float Measure(string text, float height, bool isBold)
    {
        var face = isBold ? bold : book;
        return face.Width(text) * height / face.baseSize;
    }

    public void Draw(TextMesh t, in CameraView view)
    {
        var runs = RunsOf(t);
        if (runs.Count == 0) return;
        var frame = ScreenFrame.Of(t.transform, view);
        var unit = t.characterSize / 100f;
        var width = Layout(t, runs, unit);
        // Lines step down by their height times the spacing; the last one only adds its own height.
        var height = lines[^1].tallest;
        for (var i = 0; i < lines.Count - 1; i++) height += lines[i].tallest * t.lineSpacing;
        var corner = TextMesh.AnchorOffset(t.anchor, width, height);
        if (t.outlineWidth > 0)
        {
            var rim = RaylibColors.From(t.outlineColor);
            var s = t.transform.lossyScale;
            foreach (var d in RimDirections)
            {
                var offset = new Vector2(Unscale(d.X * t.outlineWidth, s.X), Unscale(d.Y * t.outlineWidth, s.Y));
                DrawLines(t, runs, unit, width, corner + offset, frame, rim);
            }
        }
        DrawLines(t, runs, unit, width, corner, frame, null);
    }

    private static float Unscale(float v, float scale) => scale == 0 ? 0 : v / MathF.Abs(scale);

    private List<TextRun> RunsOf(TextMesh t)
    {
        var p = parsed.GetOrCreateValue(t);
        if (!ReferenceEquals(p.text, t.text) || p.color != t.color || p.fontSize != t.fontSize || p.richText != t.richText)
        {
            p.text = t.text;
            p.color = t.color;
            p.fontSize = t.fontSize;
            p.richText = t.richText;
            p.runs = t.Runs();
        }
        return p.runs;
    }

    /// <summary>Splits the runs into lines with their widths and heights; returns the widest.</summary>
    private float Layout(TextMesh t, List<TextRun> runs, float unit)
    {
        lines.Clear();
        var widest = 0f;
        var first = 0;
        while (first < runs.Count)
        {
            var end = first + 1;
            while (end < runs.Count && !runs[end].newLine) end++;
            float w = 0, h = 0;
            for (var i = first; i < end; i++)
            {
                var runHeight = runs[i].size * unit;
                w += Measure(runs[i].text, runHeight, runs[i].bold || t.bold);
                h = MathF.Max(h, runHeight);
            }
            lines.Add((first, end, w, h));
            widest = MathF.Max(widest, w);
            first = end;
        }
        return widest;
    }

    private void DrawLines(TextMesh t, List<TextRun> runs, float unit, float width, Vector2 corner, in ScreenFrame frame, Color? rim)
    {
        var top = corner.Y;
        foreach (var (first, end, lineWidth, tallest) in lines)
        {
            var x = corner.X + t.alignment switch
            {
                TextAlignment.Center => (width - lineWidth) / 2,
                TextAlignment.Right => width - lineWidth,
                _ => 0,
            };
            for (var i = first; i < end; i++)
            {
                var run = runs[i];
                var face = run.bold || t.bold ? bold : book;
                var h = run.size * unit;
                var tint = RaylibColors.From(run.color);
                if (rim is { } r) tint = r with { A = (byte)(r.A * tint.A / 255) };
                face.Draw(run.text, x, top - (tallest - h) * face.baseline, h, frame, tint);
                x += face.Width(run.text) * h / face.baseSize;
            }
            top -= tallest * t.lineSpacing;
        }
    }

    /// <summary>
    /// Interface text: rich-text runs from window pixel (<paramref name="left"/>, <paramref name="top"/>), y down,
    /// <paramref name="size"/> pixels a line; a new line steps down a line.
    /// </summary>
    public void DrawPixels(string text, float left, float top, float size, Color tint)
    {
        var frame = new ScreenFrame(Vector2.Zero, 1, 1, 0);
        var x = left;
        foreach (var run in RichText.Parse(text, new Engine.Rendering.Color(tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f), size))
        {
            if (run.newLine)
            {
                x = left;
                top += size * 1.2f;
            }
            var face = run.bold ? bold : book;
            face.Draw(run.text, x, -top, run.size, frame, RaylibColors.From(run.color));
            x += face.Width(run.text) * run.size / face.baseSize;
        }
    }

    /// <summary>Width in pixels of plain interface text.</summary>
    public float WidthPixels(string text, float size)
    {
        var w = 0f;
        foreach (var run in RichText.Parse(text, Engine.Rendering.Color.white, size)) w += book.Width(run.text) * run.size / book.baseSize;
        return w;
    }

    public void Dispose()
    {
        book.Dispose();
        bold.Dispose();
    }
}
