using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;

namespace Valdrune.Game.Menu;

// The unlock rule and the battle results it keeps per difficulty.
public sealed partial class Pobup
{
    /// <summary>Result codes kept in "starMission"; a positive code is the stars still missing, -10 nothing to report.</summary>
    public const int youWin = 0, youLose = -1, mapNotMax = -2, nothing = -10;

    /// <summary>Stars needed over maps 1..M before map M + 1 opens, at index M − 1.</summary>
    public static readonly int[] missionStar = BuildMissionStar();

    private static int[] BuildMissionStar()
    {
        var table = new List<int> { 0, 5, 10, 14, 18, 21, 25, 30, 35, 40, 44, 48, 55, 60, 66, 70, 76, 80, 84, 88, 90 };
        for (var s = 95; s <= 170; s += 5) table.Add(s);
        table.AddRange([180, 190, 200]);
        for (var s = 205; s <= 600; s += 5) table.Add(s);
        return table.ToArray();
    }

    /// <summary>A won ordinary battle on <paramref name="mapIndex"/>: the highest map's win counts, an older map's stars may finish the unlock.</summary>
    public static void SetAddMap(int mapIndex)
    {
        var mapMax = GameState.GetMapMax();
        if (mapIndex == mapMax)
        {
            SetMapWined(mapMax);
            CheckStar();
        }
        else if (GetMapWined() != mapMax) SetStarMission(mapNotMax);
        else CheckStar();
    }

    /// <summary>Opens the next map once the highest map is won and enough stars are collected; otherwise keeps how many are missing.</summary>
    public static void CheckStar()
    {
        var missing = numberStartNeed();
        if (missing > 0)
        {
            SetStarMission(missing);
            return;
        }
        GameState.SetMapMax(GameState.GetMapMax() + 1);
        SubmitScore();
        SetStarMission(youWin);
    }

    /// <summary>Stars still missing over maps 1..M for the next unlock.</summary>
    public static int numberStartNeed()
    {
        var mapMax = GameState.GetMapMax();
        var need = missionStar[Math.Clamp(mapMax, 1, missionStar.Length) - 1];
        var have = 0;
        for (var m = 1; m <= Math.Min(mapMax, GameState.CountMap); m++) have += GameState.GetStar(m);
        return need - have;
    }

    public static void SetStarMission(int code) => Prefs.SetInt(GameState.LevelKey("starMission"), code);

    public static int GetStarMission() => Prefs.GetInt(GameState.LevelKey("starMission"), nothing);

    public static void SetMapWined(int m) => Prefs.SetInt(GameState.LevelKey("Wined"), m);

    public static int GetMapWined() => Prefs.GetInt(GameState.LevelKey("Wined"), 0);

    /// <summary>A battle's result for the missions; a failure here never stops the battle that reports it.</summary>
    public static void RecordResult(int code)
    {
        try
        {
            SetStarMission(code);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("Mission result not recorded: " + e.Message);
        }
    }
}
