namespace Valdrune.Game.Art;

/// <summary>
/// The sprite names a map of one theme is built from: its ground tile, its road look, the scenery to scatter
/// and its tunnel mouth. Sea roads on any theme use <see cref="SeaRoad"/> over <see cref="SeaTile"/>.
/// </summary>
public sealed record TerrainLook(TerrainTheme theme, string ground, string road, IReadOnlyList<string> scenery, string tunnel)
{
    public const string SeaTile = "terrain.sea.tile";
    public const string SeaRoad = "sea";

    public static TerrainLook For(TerrainTheme theme)
    {
        var key = TerrainKit.Key(theme);
        var road = theme switch
        {
            TerrainTheme.Grassland or TerrainTheme.Coast => "dirt",
            TerrainTheme.Desert => "sand",
            TerrainTheme.Snowfield => "snow",
            TerrainTheme.Volcanic => "ash",
            TerrainTheme.Night => "gravel",
            _ => "asphalt",
        };
        return new TerrainLook(theme, $"terrain.{key}.ground", road, TerrainScenery.Names(theme).ToList(), $"terrain.{key}.tunnel");
    }

    public static string Surface(string road) => $"road.{road}.surface";
    public static string SurfaceCap(string road) => $"road.{road}.surface.cap";
    public static string Edge(string road) => $"road.{road}.edge";
    public static string EdgeCap(string road) => $"road.{road}.edge.cap";
}
