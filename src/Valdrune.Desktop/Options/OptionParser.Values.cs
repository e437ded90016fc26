/*
 * Turns the text of one option into a typed value, or throws an OptionException that quotes the
 * text and says what would be accepted. WithValue picks the reader for each option name and stores
 * what it returns. The readers look at one value alone, so conflicts between options are left to
 * Parse. Numbers and dates are read with the invariant culture, which makes a command line mean
 * the same on every machine.
 */
using System.Globalization;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Reliability;

namespace Valdrune.Desktop.Options;

// Reading one option's value: each refusal names the option and what it takes.
public static partial class OptionParser
{
    /// <summary>
    /// Accepts a sign but no spaces or separators: "+5" is 5, while "1,000" and numbers too large
    /// for an int are refused as not whole. A minimum of int.MinValue switches the lower bound off.
    /// </summary>
    private static int Number(string name, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new OptionException($"{name} needs a whole number, not '{value}'");
        if (n < min) throw new OptionException($"{name} must be at least {min}, not {n}");
        return n;
    }

    public static readonly string[] AdPreviews = ["offer", "reel", "card"];

    /// <summary>
    /// Ignores case but returns lower case, so "Reel" becomes "reel" and later code can compare
    /// exactly. The allowed names must themselves be lower case to match.
    /// </summary>
    private static string OneOf(string name, string value, string[] allowed) => allowed.Contains(value.ToLowerInvariant())
        ? value.ToLowerInvariant()
        : throw new OptionException($"{name} is one of {string.Join(", ", allowed)}, not '{value}'");

    public static readonly string[] Difficulties = ["normal", "hard", "veryhard"];

    private static string Difficulty(string value) => Difficulties.Contains(value.ToLowerInvariant())
        ? value.ToLowerInvariant()
        : throw new OptionException($"--difficulty is one of {string.Join(", ", Difficulties)}, not '{value}'");

    /// <summary>
    /// Case matters here, unlike in OneOf: the text is returned as typed and later names the
    /// strategy to create.
    /// </summary>
    private static string Strategy(string name, string value) => AutoplayStrategy.Names.Contains(value)
        ? value
        : throw new OptionException($"{name} is one of {string.Join(", ", AutoplayStrategy.Names)}, not '{value}'");

    private static string Fuzz(string value) => value == "all" || Fuzzers.Names.Contains(value)
        ? value
        : throw new OptionException($"--fuzz is one of {string.Join(", ", Fuzzers.Names)} or all, not '{value}'");

    /// <summary>
    /// Number checks the lower bound, and the next line the upper one.
    /// </summary>
    private static int Skill(string value)
    {
        var n = Number("--skill", value, SkillLevel.Min);
        return n <= SkillLevel.Max ? n : throw new OptionException($"--skill is {SkillLevel.Min} to {SkillLevel.Max}, not {n}");
    }

    /// <summary>"A-B" with 1 ≤ A ≤ B, or a single map "A".</summary>
    private static (int, int) Range(string value)
    {
        // "3-7" splits into 3 and 7. "-3" yields an empty first part and "1-2-3" three parts, so
        // both are refused.
        var parts = value.Split('-');
        if (parts.Length is 1 or 2 && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
        {
            // These parses cannot fail, because each part has just been read as plain digits that
            // fit an int.
            var first = int.Parse(parts[0], CultureInfo.InvariantCulture);
            // With a single part the last is also the first, so "5" becomes 5 to 5.
            var last = int.Parse(parts[^1], CultureInfo.InvariantCulture);
            if (first >= 1 && last >= first) return (first, last);
        }
        throw new OptionException($"--maps needs FIRST-LAST with 1 <= FIRST <= LAST, not '{value}'");
    }

    public static readonly string[] ClockFormats = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"];

    /// <summary>A local date and time in one of <see cref="ClockFormats"/>, from year 1 to 9998.</summary>
    private static DateTime Clock(string value)
    {
        // A date without a time means midnight. Stopping before year 9999 leaves the clock at
        // least a year to run on before DateTime overflows.
        if (DateTime.TryParseExact(value, ClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) && t.Year < 9999)
            return t;
        throw new OptionException($"--clock needs a date and time such as 2027-01-31T23:30:00 or 2027-01-31, not '{value}'");
    }

    /// <summary>The largest side a window may ask for: beyond it the display server refuses, or drawing buffers cannot be made.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>"WxH" with both sides from 100 to <see cref="MaxWindowSide"/> pixels.</summary>
    private static (int, int) Size(string value)
    {
        // Only a small x separates the sides: "1920x1080" gives two parts, "1920X1080" one, which
        // is refused.
        var parts = value.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= MaxWindowSide && h is >= 100 and <= MaxWindowSide)
            return (w, h);
        throw new OptionException($"--size needs WIDTHxHEIGHT from 100x100 to {MaxWindowSide}x{MaxWindowSide} pixels, not '{value}'");
    }

    /// <summary>
    /// Makes a relative path absolute against the current directory, so a later change of directory
    /// cannot move it. Nothing is created or looked up, and a missing file is no error here.
    /// </summary>
    private static string FullPath(string name, string value)
    {
        try { return Path.GetFullPath(value); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"{name}: '{value}' is not a usable path ({e.Message})");
        }
    }
}
