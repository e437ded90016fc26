using Valdrune.Engine.Storage;

namespace Valdrune.Game.Menu;

/// <summary>
/// A calendar time kept in the preference store under an id: six integer keys "year" + id, "month" + id,
/// "date" + id, "hour" + id, "minute" + id, "second" + id. A key never written reads 0.
/// </summary>
public static class TimeKeys
{
    public static (int year, int month, int date, int hour, int minute, int second) Read(string id) =>
        (Prefs.GetInt("year" + id), Prefs.GetInt("month" + id), Prefs.GetInt("date" + id),
         Prefs.GetInt("hour" + id), Prefs.GetInt("minute" + id), Prefs.GetInt("second" + id));

    public static void Write(string id, int year, int month, int date, int hour, int minute, int second)
    {
        Prefs.SetInt("year" + id, year);
        Prefs.SetInt("month" + id, month);
        Prefs.SetInt("date" + id, date);
        Prefs.SetInt("hour" + id, hour);
        Prefs.SetInt("minute" + id, minute);
        Prefs.SetInt("second" + id, second);
    }
}
