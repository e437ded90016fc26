using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Menu;

/// <summary>
/// A calendar time, or a duration (1 day is date 1 and the rest 0): six plain integers, compared field by field.
/// It can be written to and read from the preference store under an id (<see cref="TimeKeys"/>), sharing the
/// keys with <see cref="TimeMobie"/>, which is this record with its storage id.
/// </summary>
public record IntityTime
{
    public int year;
    public int month;
    public int date;
    public int hour;
    public int minute;
    public int second;

    public IntityTime() { }

    /// <summary>Sets the six fields and stores them under <paramref name="idTime"/>.</summary>
    public IntityTime(string idTime, int y, int mo, int d, int h, int mi, int s) : this(y, mo, d, h, mi, s) =>
        TimeKeys.Write(idTime, y, mo, d, h, mi, s);

    /// <summary>The time stored under <paramref name="idTime"/>; all zero when it was never stored.</summary>
    public IntityTime(string idTime) =>
        (year, month, date, hour, minute, second) = TimeKeys.Read(idTime);

    public IntityTime(int y, int mo, int d, int h, int mi, int s) => (year, month, date, hour, minute, second) = (y, mo, d, h, mi, s);
    public IntityTime(int mo, int d, int h, int mi, int s) : this(0, mo, d, h, mi, s) { }
    public IntityTime(int d, int h, int mi, int s) : this(0, 0, d, h, mi, s) { }
    public IntityTime(int h, int mi, int s) : this(0, 0, 0, h, mi, s) { }
    public IntityTime(int mi, int s) : this(0, 0, 0, 0, mi, s) { }
    public IntityTime(int s) : this(0, 0, 0, 0, 0, s) { }

    /// <summary>The device's local time now (the game clock), or all zero for <see cref="TypeGetTime.None"/>.</summary>
    public IntityTime(TypeGetTime type)
    {
        if (type != TypeGetTime.GetTimeNow) return;
        var now = BattleServices.clock.Now;
        (year, month, date, hour, minute, second) = (now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
    }
}
