using System.Numerics;
using Valdrune.Game.Art;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>
/// Where things stand on a map board, in the board's own space: the maps wind along a trail in a band across
/// the middle of the screen, each stretch of the trail crossing one kind of land.
/// </summary>
public static class MenuBoardLayout
{
    /// <summary>Distance between two maps along the board.</summary>
    public const float Pitch = 1.05f;
    public const float FirstMapX = -3.3f;
    public const float Medallion = 0.78f;
    /// <summary>The band the boards show through: its centre and height.</summary>
    public const float BandY = 0.1f;
    public const float BandHeight = 3.3f;
    /// <summary>How much land lies beyond the first and last maps.</summary>
    public const float Margin = 5f;
    /// <summary>How far past a soft limit a finger may drag the board.</summary>
    public const float Stretch = 1.6f;
    /// <summary>Where the target map is scrolled to: left of the middle, so the maps ahead show.</summary>
    public const float TargetScreenX = -2.3f;

    private static readonly TerrainTheme[] Themes =
        [TerrainTheme.Grassland, TerrainTheme.Desert, TerrainTheme.Snowfield, TerrainTheme.Coast, TerrainTheme.Volcanic, TerrainTheme.City, TerrainTheme.Night];

    /// <summary>Maps per stretch of land.</summary>
    public const int MapsPerTheme = 13;

    /// <summary>Map <paramref name="n"/>'s place: the trail rises and falls in two waves of different length, so it never repeats plainly.</summary>
    public static Vector2 MapPlace(int n)
    {
        var x = FirstMapX + (n - 1) * Pitch;
        var y = BandY - 0.05f + 0.62f * MathF.Sin(n * 0.62f) + 0.2f * MathF.Sin(n * 0.23f + 1.3f);
        return new Vector2(x, y);
    }

    public static TerrainTheme ThemeOf(int n) => Themes[Math.Min((n - 1) / MapsPerTheme, Themes.Length - 1)];

    /// <summary>Board x that shows the first maps (the board's rest) and the one that shows the last.</summary>
    public static float SoftRight => 0f;

    public static float SoftLeft(int maps) => MathF.Min(0f, -FirstMapX - MapPlace(maps).X);

    /// <summary>The trail's height at board x, between maps, for keeping scenery off it.</summary>
    public static float TrailY(float x)
    {
        var t = (x - FirstMapX) / Pitch + 1;
        var n = (int)MathF.Floor(t);
        var a = MapPlace(Math.Max(n, 1));
        var b = MapPlace(Math.Max(n + 1, 1));
        var f = Math.Clamp(t - n, 0f, 1f);
        return a.Y + (b.Y - a.Y) * f;
    }
}
