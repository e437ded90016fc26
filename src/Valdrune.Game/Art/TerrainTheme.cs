namespace Valdrune.Game.Art;

/// <summary>The look of a map: ground, scenery and road surface follow from it.</summary>
public enum TerrainTheme
{
    Grassland,
    Desert,
    Snowfield,
    Coast,
    Volcanic,
    City,
    Night,
}
