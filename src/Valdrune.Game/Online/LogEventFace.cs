namespace Valdrune.Game.Online;

/// <summary>The analytics names of a finished map: the result and difficulty, and the map's bucket of ten.</summary>
public static class LogEventFace
{
    public static string EventName(bool win, int typeLevel) =>
        (win ? "Thang_Che_Do_" : "Thua_Che_Do_") + typeLevel switch { 1 => "Trung_Binh", 2 => "Kho", _ => "Rat_Kho" };

    public static string MapKey(int map)
    {
        if (map < 10) return "Map_1_9";
        if (map >= 190) return "Map_190_199";
        var low = map / 10 * 10;
        return $"Map_{low}_{low + 9}";
    }
}
