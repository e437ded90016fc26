/*
 * Assembles a battle map as one inactive object tree from data that MapLoader has read and
 * checked. TryBuild loads the file and hands it to Build, which adds the road catalogues, the art,
 * the land spots, the scenery and then the enemy templates with the spawner. Build leans on those
 * checks: it uses required fields without testing them and treats absent optional lists as empty.
 * Placement areas of fixed and moving land collect in one list, which the spawner receives near
 * the end.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;
using Valdrune.Game.Battle;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Content;

/// <summary>
/// Turns a checked map file into the hidden map template the battle controller copies: the road catalogues
/// (built first, so every follower finds its roads), ground, water and road art, land spots with their
/// placement areas, moving land, tunnels, scenery, travellers, road arrows, the wave spawner with the
/// enemy kinds, and the camera's boundary corner.
/// </summary>
public static class MapBuilder
{
    /// <summary>Layer of the land spots' placement areas (the guns' `layerMaskForbid`).</summary>
    public const int LandLayer = 11;
    public const string LandLayerName = "LandPutFireCracker";
    /// <summary>
    /// Pad shadows use OrderSpot - 1 and moving scenery uses OrderScenery + 1, so -46 and -49 are
    /// taken as well.
    /// </summary>
    public const int OrderGround = -100, OrderWater = -95, OrderArrow = -70, OrderSpot = -45, OrderSpotHighlight = -44, OrderScenery = -50, OrderTunnel = 30;
    /// <summary>Ground beyond the camera's rectangle, so a shaking view never shows the void.</summary>
    private const float GroundMargin = 1f;
    /// <summary>
    /// Two areas of this radius touch when their centres are 1 unit apart; the validator's spacing
    /// for fixed spots, 1.1, keeps them from meeting.
    /// </summary>
    private const float SpotRadius = 0.5f;
    private static readonly Vector3 SpotShadow = new(0.05f, -0.07f, 0);

    /// <summary>Loads map <paramref name="mapIndex"/> and builds its template; false with the loader's message for a bad map.</summary>
    public static bool TryBuild(int mapIndex, out BuiltMap? built, out string? error)
    {
        built = null;
        // For a bad map the loader has set the error and built stays null; on success the error is
        // null.
        if (!MapLoader.TryLoad(mapIndex, out var data, out error)) return false;
        built = Build(data, mapIndex);
        return true;
    }

    /// <summary>
    /// Needs data that passed MapValidator, since theme, roads, cameraBoundary and landSpots are
    /// used without a null check. The returned root is still inactive, so the caller decides when a
    /// map comes alive.
    /// </summary>
    public static BuiltMap Build(MapData data, int mapIndex)
    {
        LayerMask.SetName(LandLayer, LandLayerName);
        // The file spells the theme in lower case, so parsing ignores case; key keeps the file's
        // spelling because the scenery sprite names contain it.
        var look = TerrainLook.For(Enum.Parse<TerrainTheme>(data.theme!, ignoreCase: true));
        var key = data.theme!;
        var root = new GameObject("Map" + mapIndex);
        // Switched off before the first child is added, so the map is inactive all the while it is
        // being built.
        root.SetActive(false);
        var map = root.transform;

        Catalogue<RoundController>(map, "RoundController", data.roads!);
        if (data.landRoads is { Length: > 0 } landRoads) Catalogue<RoundControllerFireCracker>(map, "RoundControllerFireCracker", landRoads);

        var corner = new Vector2(data.cameraBoundary![0], data.cameraBoundary[1]);
        var ground = SceneKit.Obj("Ground", map, 0, 0);
        SceneKit.Picture(ground, look.ground, OrderGround);
        // The corner is a half size: (4.27, 2.4) plus the margin of 1, doubled, gives a ground of
        // 10.54 by 6.8 units.
        Tile(ground, 2 * (corner + new Vector2(GroundMargin)));
        foreach (var w in data.water ?? [])
        {
            var water = SceneKit.Obj("Water", map, w.position![0], w.position[1]);
            SceneKit.Picture(water, TerrainLook.SeaTile, OrderWater);
            Tile(water, new Vector2(w.size![0], w.size[1]));
        }
        var roadArt = SceneKit.Obj("RoadArt", map, 0, 0).transform;
        for (var i = 0; i < data.roads!.Length; i++)
            RoadPainter.Paint(roadArt, data.roads[i], data.roads[i].isSea ? TerrainLook.SeaRoad : look.road, i);

        var spots = new List<GameObject>();
        var spotParent = SceneKit.Obj("LandSpots", map, 0, 0).transform;
        foreach (var p in data.landSpots!) spots.Add(Spot(spotParent, new Vector3(p[0], p[1], 0), spots.Count));
        var movingParent = SceneKit.Obj("LandMoves", map, 0, 0).transform;
        // The index runs on from the fixed spots: after five of them the first moving one gets 5,
        // so object names agree with positions in the spawner's array.
        foreach (var m in data.landMove ?? []) spots.Add(MovingSpot(movingParent, m, data.landRoads, spots.Count));

        foreach (var t in data.subway ?? [])
        {
            var tunnel = SceneKit.Obj("Subway", map, t.position![0], t.position[1]);
            tunnel.transform.localAngle = t.angle;
            var area = tunnel.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            // The same size goes to the picture below, so the painted tunnel and its trigger
            // match.
            area.size = new Vector2(t.size![0], t.size[1]);
            SceneKit.Picture(tunnel, look.tunnel, OrderTunnel, area.size);
        }
        var scenery = SceneKit.Obj("Scenery", map, 0, 0).transform;
        foreach (var s in data.scenery ?? [])
        {
            var piece = SceneKit.Obj(s.kind!, scenery, s.position![0], s.position[1]);
            piece.transform.localAngle = s.angle;
            piece.transform.localScale = new Vector3(s.scale, s.scale, 1);
            SceneKit.Picture(piece, Piece(key, s.kind!), OrderScenery);
        }
        foreach (var o in data.objMove ?? [])
        {
            // Starts at (100, 100), outside even the largest map the validator accepts, where
            // roads reach at most 46 by 36 from the centre.
            var traveller = SceneKit.Obj("ObjMove", scenery, 100, 100);
            SceneKit.Picture(traveller, Piece(key, o.kind!), OrderScenery + 1);
            var move = traveller.AddComponent<ObjMove>();
            move.speedMove = o.speedMove;
            move.speedRotate = o.speedRotate;
        }
        foreach (var s in data.landMoveNewS ?? [])
        {
            var shuttle = SceneKit.Obj("LandMoveNewS", scenery, s.pos2![0], s.pos2[1]);
            SceneKit.Picture(shuttle, Piece(key, s.kind!), OrderScenery + 1);
            var move = shuttle.AddComponent<LandMoveNewS>();
            move.pos1 = new Vector3(s.pos1![0], s.pos1[1], 0);
            move.pos2 = new Vector3(s.pos2[0], s.pos2[1], 0);
            move.speedMove = s.speedMove;
            move.timeStop = s.timeStop;
            move.timeDelayWhenStart = s.timeDelayWhenStart;
        }

        var templates = SceneKit.Obj("Templates", map, 0, 0);
        // Inactive in its own right, so the templates stay off when the map's root is switched on.
        templates.SetActive(false);
        var arrows = data.roadDirection ?? new RoadArrowData();
        if (arrows.numberRowInOneRoad > 0)
        {
            var arrow = SceneKit.Obj("RoadArrow", templates.transform, 0, 0);
            SceneKit.Picture(arrow, "road.arrow", OrderArrow);
            arrow.SetActive(false);
            var flow = SceneKit.Obj("RoadDirection", map, 100, 100).AddComponent<RoadDirection>();
            flow.obj_RoadDirection = arrow;
            flow.numberRowInOneRoad = arrows.numberRowInOneRoad;
            flow.speedMove = arrows.speedMove;
            flow.speedRotation = arrows.speedRotation;
        }

        var spawnerObject = SceneKit.Obj("EnemyMoveController", map, 0, 0);
        var living = SceneKit.Obj("EnemyObjects", spawnerObject.transform, 0, 0);
        var spawner = spawnerObject.AddComponent<EnemyMoveController>();
        var (land, sea) = EnemyTemplates.Build(templates.transform);
        spawner.gameObjectMove = land;
        // Subtracting FirstSeaKind turns a kind into an index, so the first boat kind picks
        // sea[0]. The file's order is kept, as its first kind is the common one; without a list
        // the spawner gets the whole array.
        spawner.obj_Sea = data.seaKinds?.Select(k => sea[k - EnemyTemplates.FirstSeaKind]).ToArray() ?? sea;
        spawner.enemyObjects = living.transform;
        spawner.dataMap = data.dataMap!;
        spawner.landPutFireCracker = spots.ToArray();
        spawner.isTurnAutomatic = data.isTurnAutomatic;
        spawner.isMapBonus = data.isMapBonus;

        SceneKit.Obj("CameraBoundary", map, corner.X, corner.Y);
        var tutorial = (data.lis_PosTutorialPut ?? []).Select(p => new Vector3(p[0], p[1], 0)).ToList();
        return new BuiltMap(root, data.setMoney, tutorial, corner, data);
    }

    /// <summary>
    /// Lays out children Road0, Road1 and so on, each holding its markers P0, P1 and so on in file
    /// order, so a roadIndex in the file is the number in the road's name.
    /// </summary>
    private static void Catalogue<T>(Transform map, string name, RoadData[] roads) where T : Component, new()
    {
        var go = SceneKit.Obj(name, map, 0, 0);
        for (var i = 0; i < roads.Length; i++)
        {
            var road = SceneKit.Obj("Road" + i, go.transform, 0, 0);
            var path = road.AddComponent<DrawPath>();
            path.isSea = roads[i].isSea;
            path.pathColor = roads[i].isSea ? Color.blue : Color.yellow;
            for (var k = 0; k < roads[i].points!.Length; k++)
                SceneKit.Obj("P" + k, road.transform, roads[i].points![k][0], roads[i].points![k][1]);
        }
        // Added last, so the roads and their markers are already in place when the component is
        // attached.
        go.AddComponent<T>();
    }

    /// <summary>
    /// Must give the same name the validator looks up, or a kind could pass the check and find no
    /// picture.
    /// </summary>
    private static string Piece(string theme, string kind) => $"terrain.{theme}.{kind}";

    /// <summary>
    /// Call it after SceneKit.Picture: the object must already have its SpriteRenderer.
    /// </summary>
    private static void Tile(GameObject go, Vector2 size)
    {
        var sr = go.GetComponent<SpriteRenderer>()!;
        sr.drawMode = SpriteDrawMode.Tiled;
        sr.size = size;
    }

    /// <summary>
    /// A stone pad, always shown, with its placement area: the object the spawner shows while a gun is being
    /// dragged, glowing, with its collider on the land layer.
    /// </summary>
    private static GameObject Spot(Transform parent, Vector3 position, int index)
    {
        var pad = SceneKit.Obj("LandSpot" + index, parent, position);
        Pad(pad);
        return PlacementArea(pad, index);
    }

    /// <summary>
    /// Dresses a bare object as a pad and returns the shadow rather than the pad, because
    /// MovingSpot hands the shadow on to RotateLand.
    /// </summary>
    private static GameObject Pad(GameObject pad)
    {
        var shadow = SceneKit.Obj("Shadow", pad.transform, SpotShadow);
        SceneKit.Picture(shadow, "land.spot.shadow", OrderSpot - 1);
        SceneKit.Picture(pad, "land.spot", OrderSpot);
        return shadow;
    }

    /// <summary>
    /// The collider sits on a child of the area, so switching the area object turns the glow and
    /// the collider on or off together, while the pad stays visible.
    /// </summary>
    private static GameObject PlacementArea(GameObject pad, int index)
    {
        var area = SceneKit.Obj("LandPutFireCracker" + index, pad.transform, 0, 0);
        SceneKit.Picture(area, "land.spot.highlight", OrderSpotHighlight);
        var land = SceneKit.Obj("Land", area.transform, 0, 0, LandLayer);
        land.AddComponent<CircleCollider2D>().radius = SpotRadius;
        area.SetActive(false);
        return area;
    }

    private static GameObject MovingSpot(Transform parent, LandMoveData m, RoadData[]? landRoads, int index)
    {
        // Travelling land starts at the first marker of its land road and its position is ignored;
        // other land starts at its position.
        var p = m.isMove ? landRoads![m.roadIndex].points![0] : m.position!;
        var start = new Vector3(p[0], p[1], 0);
        var pad = SceneKit.Obj("LandMove" + index, parent, start);
        var shadow = Pad(pad);
        var move = pad.AddComponent<LandMove>();
        move.roadIndex = m.roadIndex;
        move.isMove = m.isMove;
        move.speedMove = m.speedMove;
        move.speedRotate = m.speedRotate;
        // Travelling land may come without rotateLand, and the component's own is then left alone.
        // The shadow goes along with its place: a pad starting at (1, 2) gives pos_Shadow1 (1.05,
        // 1.93).
        if (m.rotateLand is { } r)
            move.rotateLand = new RotateLand
            {
                rotateVelocityMin = r.rotateVelocityMin,
                rotateVelocityMax = r.rotateVelocityMax,
                timeWaitVelocity0 = r.timeWaitVelocity0,
                timeWaitVelocityMax = r.timeWaitVelocityMax,
                speedRotate = r.speedRotate,
                angleMax = r.angleMax,
                angleMin = r.angleMin,
                objShadow1 = shadow,
                pos_Shadow1 = start + SpotShadow,
            };
        return PlacementArea(pad, index);
    }
}
