using System.Globalization;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>
/// Calendar times for the gifts: the device's time now (through the game clock), comparison, times stored under
/// an id, the short display and the log line. Addition, subtraction and month lengths are in
/// <c>TimeInGame.Arithmetic.cs</c>, the network time in <c>TimeInGame.Network.cs</c>.
/// </summary>
public static partial class TimeInGame
{
    /// <summary>The id that <see cref="GetIntityTime"/> answers with the time now instead of a stored time.</summary>
    public const string IdNow = "Now";

    /// <summary>1 when <paramref name="t1"/> is later, -1 when earlier, 0 when equal; the first field that differs decides.</summary>
    public static int Compare(IntityTime t1, IntityTime t2)
    {
        ReadOnlySpan<int> a = [t1.year, t1.month, t1.date, t1.hour, t1.minute, t1.second];
        ReadOnlySpan<int> b = [t2.year, t2.month, t2.date, t2.hour, t2.minute, t2.second];
        for (var i = 0; i < a.Length; i++)
            if (a[i] != b[i]) return a[i] > b[i] ? 1 : -1;
        return 0;
    }

    public static int CompareTimeStatic(IntityTime t1, IntityTime t2) => Compare(t1, t2);

    /// <summary>No field above 0: a duration of nothing, or a time never stored.</summary>
    public static bool IsTimeZero(IntityTime t) =>
        t.year <= 0 && t.month <= 0 && t.date <= 0 && t.hour <= 0 && t.minute <= 0 && t.second <= 0;

    public static IntityTime GetTimeNow() => new(TypeGetTime.GetTimeNow);

    public static IntityTime GetIntityTimeNow() => GetTimeNow();

    /// <summary>Today's midnight.</summary>
    public static IntityTime GetTimeNowThisDay()
    {
        var now = GetTimeNow();
        return new IntityTime(now.year, now.month, now.date, 0, 0, 0);
    }

    /// <summary>Today as day/month/year, e.g. "5/3/2027".</summary>
    public static string GetStrTimeToday()
    {
        var now = GetTimeNow();
        return Num(now.date) + "/" + Num(now.month) + "/" + Num(now.year);
    }

    /// <summary>The time stored under the id; <see cref="IdNow"/> gives the time now.</summary>
    public static IntityTime GetIntityTime(string idTime) => idTime == IdNow ? GetTimeNow() : new IntityTime(idTime);

    public static IntityTime GetIntityTimeStatic(string idTime) => new(idTime);

    public static void SetIntityTime(string idTime, IntityTime t) =>
        TimeKeys.Write(idTime, t.year, t.month, t.date, t.hour, t.minute, t.second);

    public static void SetTimeTarget(string idTimeTarget, IntityTime t) => SetIntityTime(idTimeTarget, t);

    public static void SetIntityTime(string idTime, int y, int mo, int d, int h, int mi, int s) =>
        TimeKeys.Write(idTime, y, mo, d, h, mi, s);

    /// <summary>Writes the time to the text in its shortest form (<see cref="ShortText"/>).</summary>
    public static void ShowIntityTime(TextMesh textMesh, IntityTime t) => textMesh.text = ShortText(t);

    /// <summary>
    /// From the largest field that is not 0 down to the seconds, without leading zeros: "2027/1/31 23:30:0",
    /// "2:5:0" for 2 hours 5 minutes, "45" for 45 seconds, empty for nothing.
    /// </summary>
    public static string ShortText(IntityTime t)
    {
        var clock = Num(t.hour) + ":" + Num(t.minute) + ":" + Num(t.second);
        if (t.year != 0) return Num(t.year) + "/" + Num(t.month) + "/" + Num(t.date) + " " + clock;
        if (t.month != 0) return Num(t.month) + "/" + Num(t.date) + " " + clock;
        if (t.date != 0) return Num(t.date) + " " + clock;
        if (t.hour != 0) return clock;
        if (t.minute != 0) return Num(t.minute) + ":" + Num(t.second);
        return t.second != 0 ? Num(t.second) : "";
    }

    /// <summary>One log line: the record's type name and its six fields.</summary>
    public static void DebugLogIntityTime(IntityTime t) =>
        Debug.Log(t.GetType().Name + " -> Year: " + Num(t.year) + " Month: " + Num(t.month) + " Date: " + Num(t.date) + " Hourse: " + Num(t.hour)
            + " Minus: " + Num(t.minute) + " Second: " + Num(t.second));

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
