/*
 * Parse walks the text once, gathering characters in a buffer while two stacks and a bold count
 * hold the current style. TryTag recognises a tag and changes that style, calling back to Flush
 * first so that the buffered characters become a run in the style they were read under. Line
 * breaks are not stored in the text but as a flag on the run that follows.
 */
using System.Text;

namespace Valdrune.Engine.Rendering;

/// <summary>
/// Splits text with &lt;color=…&gt;, &lt;size=…&gt; and &lt;b&gt; tags into runs. Unknown or malformed tags are
/// kept as plain text, so any string shows something sensible.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white, ["black"] = Color.black, ["red"] = Color.red, ["green"] = new(0, 0.5f, 0),
        ["blue"] = Color.blue, ["yellow"] = new(1, 1, 0), ["orange"] = new(1, 0.647f, 0), ["grey"] = Color.gray,
        ["gray"] = Color.gray, ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["lime"] = new(0, 1, 0),
        ["purple"] = new(0.5f, 0, 0.5f), ["brown"] = new(0.647f, 0.165f, 0.165f),
    };

    public static List<TextRun> Parse(string text, Color baseColor, float baseSize, bool richText = true)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bolds = 0;
        var buffer = new StringBuilder();
        var newLine = false;

        void Flush()
        {
            if (buffer.Length == 0) return;
            runs.Add(new TextRun(buffer.ToString(), colors.Count > 0 ? colors.Peek() : baseColor, sizes.Count > 0 ? sizes.Peek() : baseSize, bolds > 0, newLine));
            buffer.Clear();
            newLine = false;
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                Flush();
                // The flag is still set only if nothing came since the last break, so an empty run
                // stands for the blank line: "a\n\nb" gives "a", "" and "b", the last two with
                // newLine set.
                if (newLine) runs.Add(new TextRun("", colors.Count > 0 ? colors.Peek() : baseColor, sizes.Count > 0 ? sizes.Peek() : baseSize, bolds > 0, true));
                newLine = true;
                i++;
                continue;
            }
            if (richText && ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // On a refusal only the '<' is kept as text and scanning goes on behind it, so in
                // "1 < 2 <b>x" the later tag still works.
                if (close > i && TryTag(text[(i + 1)..close], colors, sizes, ref bolds, Flush))
                {
                    i = close + 1;
                    continue;
                }
            }
            if (ch != '\r') buffer.Append(ch);
            i++;
        }
        Flush();
        // A break at the very end has no run to carry it, so an empty one keeps the last line.
        if (newLine) runs.Add(new TextRun("", baseColor, baseSize, false, true));
        return runs;
    }

    /// <summary>
    /// Returns false before flushing or changing any style, so a refused tag does not split the
    /// run. Colours, sizes and bold close independently and need not nest; a closing tag with
    /// nothing open is refused.
    /// </summary>
    private static bool TryTag(string tag, Stack<Color> colors, Stack<float> sizes, ref int bolds, Action flush)
    {
        switch (tag)
        {
            case "/color" when colors.Count > 0: flush(); colors.Pop(); return true;
            case "/size" when sizes.Count > 0: flush(); sizes.Pop(); return true;
            case "b": flush(); bolds++; return true;
            case "/b" when bolds > 0: flush(); bolds--; return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = tag[6..].Trim('"', '\'');
            if (!Color.TryParseHex(value, out var c) && !named.TryGetValue(value, out c)) return false;
            flush();
            colors.Push(c);
            return true;
        }
        // The range test also turns away NaN and infinity, which the parser can accept.
        if (tag.StartsWith("size=", StringComparison.Ordinal) &&
            float.TryParse(tag[5..].Trim('"', '\''), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var size) &&
            size > 0 && size < 10000)
        {
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }
}
