using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Rendering;

/// <summary>
/// Text in the world. Its height in world units is <see cref="fontSize"/> × <see cref="characterSize"/> / 100
/// (scaled by the transform), so fontSize 30 with characterSize 1 is 0.3 units tall.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>Measures a text's width in world units for a given height; the backend sets it from its font.</summary>
    public static Func<string, float, bool, float> measure = static (text, height, bold) => text.Length * height * (bold ? 0.62f : 0.56f);

    public string text = "";
    public Color color = Color.white;
    public int fontSize = 30;
    public float characterSize = 1f;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAlignment alignment = TextAlignment.Center;
    public bool richText = true;
    public bool bold;
    public float lineSpacing = 1f;
    /// <summary>A dark rim around the glyphs so numbers read on any ground; width in world units, 0 for none.</summary>
    public float outlineWidth;
    public Color outlineColor = new(0.05f, 0.05f, 0.08f, 0.9f);

    public float lineHeight => fontSize * characterSize / 100f;

    /// <summary>A text's widest line and line count, for the height, weight and measure it was taken with.</summary>
    private readonly record struct Extent(string text, float height, bool bold, Func<string, float, bool, float> measure, float width, int lines);

    // Culling asks every text for its bounds every frame; the text itself seldom changes.
    [NotCopied] private Extent extent;

    public override Rect bounds
    {
        get
        {
            var p = transform.position;
            var s = transform.lossyScale;
            var height = lineHeight;
            if (!ReferenceEquals(extent.text, text) || extent.height != height || extent.bold != bold || extent.measure != measure) extent = Measure(height);
            var half = MathF.Max(extent.width, extent.lines * height) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
            return new Rect(p.X - half, p.Y - half, 2 * half, 2 * half);
        }
    }

    private Extent Measure(float height)
    {
        // Rich-text tags count as width here: bounds only cull, so too wide is safe.
        float width;
        var lines = 1;
        if (text.Contains('\n'))
        {
            var parts = text.Split('\n');
            lines = parts.Length;
            width = parts.Max(l => measure(l, height, bold));
        }
        else width = measure(text, height, bold);
        return new Extent(text, height, bold, measure, width, lines);
    }

    public List<TextRun> Runs() => RichText.Parse(text, color, fontSize, richText);

    /// <summary>Where the anchor puts the text box's top-left corner, relative to the object, in local units.</summary>
    public static Vector2 AnchorOffset(TextAnchor anchor, float width, float height)
    {
        var col = (int)anchor % 3;
        var row = (int)anchor / 3;
        return new Vector2(-width * col / 2f, height * row / 2f);
    }
}
