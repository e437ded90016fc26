namespace Valdrune.MapMaker;

/// <summary>The shape of a map's land roads.</summary>
public enum Layout
{
    /// <summary>One long road bending across the map.</summary>
    Serpent,
    /// <summary>Two roads crossing in an X.</summary>
    Cross,
    /// <summary>Two roads from the west joining halfway.</summary>
    Fork,
    /// <summary>Two roads side by side, spots between them.</summary>
    Parallel,
    /// <summary>One road folded back on itself three times.</summary>
    Switchback,
    /// <summary>Three roads meeting before the base.</summary>
    Trident,
    /// <summary>A road that dives down into the map and climbs back out, round a hill of spots.</summary>
    Horseshoe,
    /// <summary>One road that splits round an island and joins again.</summary>
    Split,
    /// <summary>The bonus battle's lava lake, crossed by ferries.</summary>
    Ferry,
}
