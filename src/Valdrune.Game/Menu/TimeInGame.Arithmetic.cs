using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Menu;

/// <summary>
/// Calendar sums and differences field by field, each carry or borrow one unit at most: enough for the gifts,
/// which add at most two days. A carry or borrow is also written into the first argument's own field.
/// </summary>
public static partial class TimeInGame
{
    public const string LogWrongMonth = "Thang truyền vào hàm 'GetNumberDayInMonth' bị sai, month: ";
    public const string LogTargetEarlier = "Thời gian Target nhỏ hơn thời gian hiện tại -> trả về thời gian ZERO";

    /// <summary>Days in the month; February has 29 in every year divisible by 4. Any other month logs and counts 30.</summary>
    public static int GetNumberDayInMonth(int year, int month)
    {
        switch (month)
        {
            case 1 or 3 or 5 or 7 or 8 or 10 or 12: return 31;
            case 4 or 6 or 9 or 11: return 30;
            case 2: return year % 4 == 0 ? 29 : 28;
            default:
                Debug.LogWarning(LogWrongMonth + Num(month));
                return 30;
        }
    }

    public static IntityTime GetTimePlus(IntityTime time1, IntityTime time2) => GetResultTimePlus(time1, time2);

    /// <summary>
    /// <paramref name="now"/> + <paramref name="plus"/>. Added seconds and minutes must be below 60, hours below 24,
    /// days below the month's length and months below 12.
    /// </summary>
    public static IntityTime GetResultTimePlus(IntityTime now, IntityTime plus)
    {
        var s = now.second + plus.second;
        if (s >= 60) { now.minute += 1; s -= 60; }
        var mi = now.minute + plus.minute;
        if (mi >= 60) { now.hour += 1; mi -= 60; }
        var h = now.hour + plus.hour;
        if (h > 23) { now.date += 1; h -= 24; }
        var n = GetNumberDayInMonth(now.year, now.month);
        var d = now.date + plus.date;
        if (d > n) { now.month += 1; d -= n; }
        var mo = now.month + plus.month;
        if (mo > 12) { now.year += 1; mo -= 12; }
        return new IntityTime(now.year + plus.year, mo, d, h, mi, s);
    }

    public static IntityTime GetResultTimePlusFromNow(IntityTime iTPlus) => GetResultTimePlus(GetTimeNow(), iTPlus);

    public static void SetTimeTargetPlus(string idTimeTarget, IntityTime iTPlus) =>
        SetTimeTarget(idTimeTarget, GetResultTimePlusFromNow(iTPlus));

    public static IntityTime GetTimeMinus(IntityTime time1, IntityTime time2) => GetResultTimeAMinusB(time1, time2);

    /// <summary>
    /// The duration <paramref name="a"/> − <paramref name="b"/>; the zero time (with a log line) when a is earlier.
    /// A day borrowed for the date counts the length of a's own month, so 5 March − 20 February is 16 days.
    /// </summary>
    public static IntityTime GetResultTimeAMinusB(IntityTime a, IntityTime b)
    {
        var underflow = false;
        var s = a.second - b.second;
        if (s < 0) { s += 60; TakeMinute(a, ref underflow); }
        var mi = a.minute - b.minute;
        if (mi < 0) { mi += 60; TakeHour(a, ref underflow); }
        var h = a.hour - b.hour;
        if (h < 0) { h += 24; TakeDay(a, ref underflow); }
        var d = a.date - b.date;
        if (d < 0)
        {
            d = a.date + GetNumberDayInMonth(a.year, a.month) - b.date;
            a.month -= 1;
            if (a.month < 0) { a.month = 12; TakeYear(a, ref underflow); }
        }
        var mo = a.month - b.month;
        if (mo < 0) { mo += 12; TakeYear(a, ref underflow); }
        var y = a.year - b.year;
        if (underflow || y < 0)
        {
            Debug.Log(LogTargetEarlier);
            return new IntityTime();
        }
        return new IntityTime(y, mo, d, h, mi, s);
    }

    /// <summary>Target − now.</summary>
    public static IntityTime GetTimeRemainFromNow(IntityTime iTTarget, Delegate? callBack = null) => GetResultTimeAMinusB(iTTarget, GetTimeNow());

    public static IntityTime GetIntityTimeRemainFromNowStatic(IntityTime iTTTime, Delegate? callBack = null) => GetTimeRemainFromNow(iTTTime);

    /// <summary>The time stored under the id − now.</summary>
    public static IntityTime GetIntityTimeRemainFromNowStatic(string idTimeTarget, Delegate? callBack = null) =>
        GetTimeRemainFromNow(GetIntityTimeStatic(idTimeTarget));

    private static void TakeMinute(IntityTime a, ref bool underflow)
    {
        if (a.minute > 0) { a.minute -= 1; return; }
        a.minute = 59;
        TakeHour(a, ref underflow);
    }

    private static void TakeHour(IntityTime a, ref bool underflow)
    {
        if (a.hour > 0) { a.hour -= 1; return; }
        a.hour = 23;
        TakeDay(a, ref underflow);
    }

    private static void TakeDay(IntityTime a, ref bool underflow)
    {
        if (a.date > 1) { a.date -= 1; return; }
        if (a.month <= 1)
        {
            a.month = 12;
            TakeYear(a, ref underflow);
        }
        else a.month -= 1;
        a.date = GetNumberDayInMonth(a.year, a.month);
    }

    private static void TakeYear(IntityTime a, ref bool underflow)
    {
        a.year -= 1;
        if (a.year < 0) underflow = true;
    }
}
