using System.Globalization;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Reliability;

/// <summary>
/// The date header of a time server, as good servers send it and then damaged: names swapped or recased, digits
/// changed, text added, spaces doubled, control and non-ASCII characters. The parser must give exactly the time a
/// strict reference reading gives, or fail with a one-line reason when the reference refuses; it must never throw,
/// give another time, or refuse a sound header.
/// </summary>
public sealed class DateHeaderFuzzer : IFuzzTarget
{
    private static readonly string[] days = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];
    private static readonly string[] months = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    private static readonly string[] pieces =
    [
        " ", "  ", "\t", "\0", "\r\n", "GMT", "UTC", "+0000", "Z", ",", ":", "-", "0", "00", "99", "٣", "０", "\u00a0", "\ud800", "é",
        "Thursday", "December", "X-Other: 1",
    ];

    public string name => "date-header";

    public string description =>
        "the date header of a time server; must parse to exactly the time a strict reading gives or fail with a reason, never throw nor give another time";

    public FuzzReport Run(int inputs, int seed, TextWriter faults)
    {
        var random = new Random(seed);
        int refused = 0, escapes = 0, shown = 0;
        void Fault(string what)
        {
            escapes++;
            if (shown++ < 10) lock (faults) faults.WriteLine($"date header fuzz: {what}");
        }
        for (var n = 0; n < inputs; n++)
        {
            var header = Sound(random);
            // One in five is left sound, so the reading of good headers is checked as often as the refusals.
            if (random.Next(5) != 0)
                for (var k = random.Next(1, 3); k > 0; k--) header = Mutate(random, header);
            NetworkTimeAnswer answer;
            try
            {
                answer = NetworkTime.ParseDateHeader(header);
            }
            catch (Exception e)
            {
                Fault($"input {n}: {Shown(header)} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                continue;
            }
            var expected = Reference(header);
            if (answer.time is { } time)
            {
                if (expected is not { } utc) Fault($"input {n}: {Shown(header)} is not a sound header yet was read as {time}");
                else if (time != Local(utc)) Fault($"input {n}: {Shown(header)} was read as {time}, not {Local(utc)}");
                continue;
            }
            refused++;
            if (string.IsNullOrWhiteSpace(answer.failure) || answer.failure.Any(char.IsControl))
                Fault($"input {n}: {Shown(header)} failed without a one-line reason: {Shown(answer.failure ?? "")}");
            if (expected != null) Fault($"input {n}: the sound header {Shown(header)} was refused: {answer.failure}");
        }
        return new FuzzReport(name, inputs, refused, escapes, 0);
    }

    /// <summary>A header a server could send: mostly this era, sometimes the ends of the four-digit years.</summary>
    private static string Sound(Random random)
    {
        var utc = random.Next(10) switch
        {
            0 => new DateTime(random.Next(2) == 0 ? 1 : 9999, random.Next(1, 13), 1, 0, 0, 0, DateTimeKind.Utc).AddDays(random.Next(28)),
            _ => new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(random.NextInt64(0, 200L * 365 * 86400)),
        };
        utc = utc.Date.AddSeconds(random.Next(86400));
        if (utc.Year == 1 && utc.Month == 1 && utc.Day == 1) utc = utc.AddDays(1); // a time zone west of the meridian cannot show it
        if (utc.Year == 9999 && utc.Month == 12 && utc.Day == 31) utc = utc.AddDays(-1);
        return Format(utc);
    }

    /// <summary>The header's own formatting, apart from the parser's library.</summary>
    private static string Format(DateTime utc) => string.Create(CultureInfo.InvariantCulture,
        $"{days[(int)utc.DayOfWeek]}, {utc.Day:00} {months[utc.Month - 1]} {utc.Year:0000} {utc.Hour:00}:{utc.Minute:00}:{utc.Second:00} GMT");

    private static string Mutate(Random random, string header)
    {
        if (header.Length == 0) return pieces[random.Next(pieces.Length)];
        var at = random.Next(header.Length);
        switch (random.Next(11))
        {
            case 0: return string.Concat(days[random.Next(days.Length)], header.AsSpan(Math.Min(3, header.Length)));
            case 1: return header.Replace(months.FirstOrDefault(header.Contains) ?? "\u0001", months[random.Next(months.Length)]);
            case 2: return header.Insert(at, pieces[random.Next(pieces.Length)]);
            case 3: return header.Remove(at, 1);
            case 4: return string.Concat(header.AsSpan(0, at), random.Next(2) == 0 ? char.ToLowerInvariant(header[at]).ToString() : char.ToUpperInvariant(header[at]).ToString(), header.AsSpan(at + 1));
            case 5 when char.IsAsciiDigit(header[at]): return string.Concat(header.AsSpan(0, at), ((char)('0' + random.Next(10))).ToString(), header.AsSpan(at + 1));
            case 6: return random.Next(2) == 0 ? " " + header : header + pieces[random.Next(pieces.Length)];
            case 7: return header[..at];
            case 8: return header.Replace(" ", random.Next(2) == 0 ? "  " : "\t");
            case 9: return header.Replace(", ", random.Next(2) == 0 ? "," : ", 0");
            default: return header + " " + header;
        }
    }

    /// <summary>
    /// The strict reading: exactly 29 characters at fixed places, names spelt as listed, ASCII digits, a real date and
    /// time, and the weekday of that date; the universal time, or null.
    /// </summary>
    private static DateTime? Reference(string header)
    {
        if (header.Length != 29 || header[3..5] != ", " || header[7] != ' ' || header[11] != ' ' || header[16] != ' '
            || header[19] != ':' || header[22] != ':' || header[25..] != " GMT")
            return null;
        int Number(int from, int length)
        {
            var value = 0;
            for (var i = from; i < from + length; i++)
                value = char.IsAsciiDigit(header[i]) && value >= 0 ? value * 10 + header[i] - '0' : -1;
            return value;
        }
        int day = Number(5, 2), month = Array.IndexOf(months, header[8..11]) + 1, year = Number(12, 4);
        int hour = Number(17, 2), minute = Number(20, 2), second = Number(23, 2);
        if (year < 1 || month < 1 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
            return null;
        var utc = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc);
        return header[..3] == days[(int)utc.DayOfWeek] ? utc : null;
    }

    private static IntityTime Local(DateTime utc)
    {
        var t = TimeZoneInfo.ConvertTimeFromUtc(utc, TimeZoneInfo.Local);
        return new IntityTime(t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);
    }

    private static string Shown(string text) => "\"" + new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray()) + "\"";
}
