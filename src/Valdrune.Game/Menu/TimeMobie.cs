using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Menu;

/// <summary>
/// A calendar time that carries its storage id in <see cref="type"/>. It uses the same six keys as
/// <see cref="IntityTime"/>, so either reads what the other wrote.
/// </summary>
public sealed record TimeMobie
{
    public string type = "";
    public int year;
    public int month;
    public int date;
    public int hour;
    public int minute;
    public int second;

    /// <summary>The device's local time now (the game clock).</summary>
    public TimeMobie()
    {
        var now = BattleServices.clock.Now;
        (year, month, date, hour, minute, second) = (now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
    }

    /// <summary>Sets the six fields and stores them under <paramref name="type"/>.</summary>
    public TimeMobie(string type, int y, int mo, int d, int h, int mi, int s)
    {
        this.type = type;
        (year, month, date, hour, minute, second) = (y, mo, d, h, mi, s);
        TimeKeys.Write(type, y, mo, d, h, mi, s);
    }

    /// <summary>The time stored under <paramref name="type"/>; all zero when it was never stored.</summary>
    public TimeMobie(string type)
    {
        this.type = type;
        (year, month, date, hour, minute, second) = TimeKeys.Read(type);
    }
}
