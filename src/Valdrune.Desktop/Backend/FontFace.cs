using System.Text;
using Raylib_cs;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// One TTF face rasterised once at a large size. Measuring and drawing walk the same glyph metrics, so
/// the engine's text layout matches what lands on screen.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int BaseSize = 64;

    private readonly Font font;
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly int fallbackGlyph;
    private readonly bool owned;

    private FontFace(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        for (var i = 0; i < font.GlyphCount; i++) glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        fallbackGlyph = glyphIndex.GetValueOrDefault('?');
        baseSize = font.BaseSize;
        // Where the baseline sits, as a fraction of the line from its top: under a capital H.
        var h = glyphIndex.GetValueOrDefault('H', fallbackGlyph);
        baseline = baseSize <= 0 ? 0.8f : (font.Glyphs[h].OffsetY + font.Recs[h].Height) / baseSize;
    }

    public float baseSize { get; }
    public float baseline { get; }

    /// <summary>The first of the files that loads, else Raylib's built-in face.</summary>
    public static FontFace Load(params string[] paths)
    {
        foreach (var path in paths)
        {
            if (!File.Exists(path)) continue;
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
            {
                Debug.LogWarning($"Could not load the font {path}");
                continue;
            }
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return new FontFace(font, owned: true);
        }
        Debug.LogWarning($"No font found ({string.Join(", ", paths)}); using the built-in one");
        return new FontFace(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>Latin with its supplements and the Vietnamese letters, plus the signs game texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int first, int last) { for (var c = first; c <= last; c++) list.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0x24F);
        Range(0x300, 0x323);
        Range(0x1EA0, 0x1EF9);
        Range(0x2010, 0x2027);
        Range(0x2190, 0x2193);
        list.AddRange([0x20AC, 0x2122, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x221E]);
        return list.ToArray();
    }

    private int Index(int codepoint) => glyphIndex.TryGetValue(codepoint, out var i) ? i : fallbackGlyph;

    /// <summary>Width of a line in base-size pixels.</summary>
    public float Width(string text)
    {
        var w = 0f;
        foreach (var rune in text.EnumerateRunes()) w += Advance(Index(rune.Value));
        return w;
    }

    private float Advance(int i) => font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;

    /// <summary>Draws one line: its left edge at <paramref name="x"/>, top at <paramref name="top"/>, <paramref name="height"/> tall, in local units.</summary>
    public void Draw(string text, float x, float top, float height, in ScreenFrame frame, Color tint)
    {
        var k = height / baseSize;
        var pad = font.GlyphPadding;
        foreach (var rune in text.EnumerateRunes())
        {
            var i = Index(rune.Value);
            if (rune.Value != ' ' && rune.Value != '\t' && !Rune.IsControl(rune))
            {
                var rec = font.Recs[i];
                var glyph = font.Glyphs[i];
                var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var x0 = x + (glyph.OffsetX - pad) * k;
                var y1 = top - (glyph.OffsetY - pad) * k;
                Patch.Draw(font.Texture, source, x0, y1 - source.Height * k, x0 + source.Width * k, y1, frame, tint);
            }
            x += Advance(i) * k;
        }
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
