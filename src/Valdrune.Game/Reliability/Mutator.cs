/*
 * Makes damaged copies of JSON text or of its bytes. Text applies Once one to three times, each
 * round working on the result of the last; Bytes mostly encodes what Text returns, and otherwise
 * damages the encoded bytes directly. Places are found with regular expressions, not a parser, so
 * text already broken by one change can still take another. All choices come from the Random
 * passed in, so adding or reordering a draw changes the mutants a seed gives.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Valdrune.Game.Reliability;

/// <summary>
/// Damage of the kinds disks, editors and hostile hands do to a JSON file: numbers swapped for extremes, strings
/// for odd text, nulls in lists, members dropped or repeated, truncation, stray and flipped bytes, invalid
/// UTF-8 and UTF-16. One or a few at a time, so most of the file still looks right to the reader.
/// </summary>
public sealed partial class Mutator(Random random)
{
    /// <summary>
    /// Raw JSON tokens, quotes included where wanted, so a number can also change type. 2147483648
    /// is one above the int range, and 1e39 is beyond what a float holds.
    /// </summary>
    private static readonly string[] numbers =
    [
        "0", "-0", "-1", "1", "0.0001", "1e30", "-1e30", "1e39", "-1e39", "2147483647", "2147483648", "-2147483649",
        "99999", "1.5", "NaN", "Infinity", "\"Infinity\"", "\"NaN\"", "\"-Infinity\"", "null", "true", "\"5\"", "[]", "{}",
    ];

    private static readonly string[] strings =
    [
        "\"\"", "\"\\ud800\"", "\"\\udc00x\"", "\"castle\"", "\"normal\"", "\"veryHard\"", "\"NORMAL\"", "null", "0",
        "\"" + new string('x', 5000) + "\"", "\"\\u0000\"", "\"é\"",
    ];

    /// <summary>
    /// TagPattern does not match the last two, so a tag changed to one of them is not picked again.
    /// </summary>
    private static readonly string[] tags = ["\"int\"", "\"float\"", "\"string\"", "\"long\"", "\"\""];

    /// <summary>The text with one to three changes.</summary>
    public string Text(string text)
    {
        for (var n = random.Next(1, 4); n > 0; n--) text = Once(text);
        return text;
    }

    /// <summary>The file's bytes: mostly text changes, sometimes damage only bytes can carry.</summary>
    public byte[] Bytes(string text)
    {
        if (random.Next(5) != 0) return Encoding.UTF8.GetBytes(Text(text));
        var bytes = Encoding.UTF8.GetBytes(text).ToList();
        switch (random.Next(6))
        {
            case 0: bytes.InsertRange(0, [0xEF, 0xBB, 0xBF]); break;
            // A lone byte from 0x80 up breaks UTF-8 when it lands between ASCII characters.
            case 1: bytes.Insert(random.Next(bytes.Count + 1), (byte)random.Next(0x80, 0x100)); break;
            case 2: bytes.Insert(random.Next(bytes.Count + 1), 0); break;
            // Flips one bit. With no bytes to flip, the guard sends this case to default, an empty
            // file.
            case 3 when bytes.Count > 0: bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8)); break;
            case 4: bytes.RemoveRange(random.Next(bytes.Count), bytes.Count > 0 ? 1 : 0); break;
            default: return [];
        }
        return bytes.ToArray();
    }

    private string Once(string text)
    {
        switch (random.Next(12))
        {
            case 0: return Replace(text, NumberPattern(), numbers[random.Next(numbers.Length)]);
            case 1: return Replace(text, NumberPattern(), numbers[random.Next(numbers.Length)]);
            case 2: return Replace(text, StringPattern(), strings[random.Next(strings.Length)]);
            case 3: return Replace(text, TagPattern(), tags[random.Next(tags.Length)]);
            // "null," keeps a filled list well formed, [1] becoming [null,1]; plain "null" suits
            // an empty one.
            case 4: return InsertAfter(text, '[', random.Next(2) == 0 ? "null," : "null");
            case 5: return DropMember(text);
            case 6: return RepeatSlice(text);
            case 7: return text.Length == 0 ? text : text[..random.Next(text.Length)];
            case 8: return random.Next(3) switch { 0 => "{}", 1 => "[]", _ => new string('[', 200) };
            case 9: return Replace(text, BoolPattern(), random.Next(2) == 0 ? "null" : "7");
            case 10: return Splice(text, random.Next(2) == 0 ? "\ud800" : ((char)random.Next(32, 127)).ToString());
            default: return text.Length == 0 ? text : text.Remove(random.Next(text.Length), 1);
        }
    }

    private string Replace(string text, Regex pattern, string by)
    {
        var matches = pattern.Matches(text);
        // No match leaves the text as it was, so a mutant can equal its input.
        if (matches.Count == 0) return text;
        var m = matches[random.Next(matches.Count)];
        return string.Concat(text.AsSpan(0, m.Index), by, text.AsSpan(m.Index + m.Length));
    }

    private string InsertAfter(string text, char mark, string what)
    {
        var places = Enumerable.Range(0, text.Length).Where(i => text[i] == mark).ToList();
        if (places.Count == 0) return text;
        var at = places[random.Next(places.Count)] + 1;
        return text.Insert(at, what);
    }

    /// <summary>From a member's name to the next comma: a whole member gone when the file is tidy.</summary>
    private string DropMember(string text)
    {
        var names = MemberPattern().Matches(text);
        if (names.Count == 0) return text;
        var m = names[random.Next(names.Count)];
        var end = text.IndexOf(',', m.Index);
        // The comma goes too: in {"a":1,"b":2} dropping "a" leaves {"b":2}. A member with no comma
        // after it stays.
        return end < 0 ? text : text.Remove(m.Index, end - m.Index + 1);
    }

    private string RepeatSlice(string text)
    {
        if (text.Length < 2) return text;
        var from = random.Next(text.Length);
        var length = Math.Min(random.Next(1, 200), text.Length - from);
        // The copy goes in front of the slice: "abcd" with from 1 and length 2 becomes "abcbcd".
        return text.Insert(from, text.Substring(from, length));
    }

    private string Splice(string text, string what) => text.Insert(random.Next(text.Length + 1), what);

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"(?!\\s*:)")]
    private static partial Regex StringPattern();

    [GeneratedRegex("\"(int|float|string)\"")]
    private static partial Regex TagPattern();

    [GeneratedRegex(@"\b(true|false)\b")]
    private static partial Regex BoolPattern();

    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"\\s*:")]
    private static partial Regex MemberPattern();
}
