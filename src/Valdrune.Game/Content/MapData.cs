using Valdrune.Game.Battle;

namespace Valdrune.Game.Content;

/// <summary>
/// One map file: what the player sees (theme, scenery, water), where enemies walk (roads), where guns stand
/// (land spots, moving land), the camera's boundary, the starting money and the waves. Positions are
/// [x, y] in world units around the map's centre; the design view is 8.54 × 4.8 units.
/// </summary>
public sealed class MapData
{
    public string? name;
    /// <summary>grassland, desert, snowfield, coast, volcanic or city.</summary>
    public string? theme;
    /// <summary>What the map is meant to teach or test, in the designer's words.</summary>
    public string? design;
    /// <summary>The corner (X, Y) of the rectangle the camera stays in: (±X, ±Y).</summary>
    public float[]? cameraBoundary;
    /// <summary>Starting money before the difficulty factor.</summary>
    public int setMoney;
    public bool isTurnAutomatic = true;
    public bool isMapBonus;
    /// <summary>Enemy roads in catalogue order; road 0 must be a land road.</summary>
    public RoadData[]? roads;
    /// <summary>The boat kinds the sea roads send, the first the common one; all of them when not given.</summary>
    public int[]? seaKinds;
    public float[][]? landSpots;
    /// <summary>The land spots the tutorial hand points at, in order (map 1).</summary>
    public float[][]? lis_PosTutorialPut;
    /// <summary>Roads of the moving land, in their own catalogue.</summary>
    public RoadData[]? landRoads;
    public LandMoveData[]? landMove;
    public TunnelData[]? subway;
    public WaterData[]? water;
    public SceneryData[]? scenery;
    public TravellerData[]? objMove;
    public ShuttleData[]? landMoveNewS;
    public RoadArrowData? roadDirection;
    public CrateDataMap? dataMap;
}
