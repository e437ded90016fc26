/*
 * Decides whether a parsed map may be played, walking its fields in a fixed order and stopping at
 * the first broken rule. FirstError runs Check, whose helpers report a breach by throwing the
 * Failure that Fail makes, and turns it into text. Along the way Check gathers what later steps
 * need: the theme's scenery names, the camera's rectangle and its wider extent, the road curves
 * and the accepted spots. A check moved ahead of the step that fills its state would compare
 * against empty or zero values.
 */
using System.Numerics;
using Valdrune.Game.Art;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Content;

/// <summary>
/// The rules a map file must keep: every field present where needed, every number in its range, every
/// enemy kind known, roads of at least two markers, waves with entries, land spots clear of the roads.
/// </summary>
public sealed partial class MapValidator
{
    /// <summary>
    /// The match in Check is case-sensitive, so "Desert" is refused; the theme can then go
    /// unchanged into the lower-case sprite names.
    /// </summary>
    public static readonly IReadOnlyList<string> Themes = Enum.GetNames<TerrainTheme>().Select(n => n.ToLowerInvariant()).ToList();
    /// <summary>Land kinds a wave can name; kinds 17 and 18 are the boats, sent by the sea roads.</summary>
    public const int LandKinds = 16;
    /// <summary>The design view's half size: a map is at least this large.</summary>
    public const float ViewHalfWidth = 4.27f, ViewHalfHeight = 2.4f;
    /// <summary>Roads may start and end this far outside the camera's rectangle.</summary>
    public const float Margin = 6f;
    /// <summary>From a land spot's centre to the middle of any road: the pad's radius, the road's half width and the jitter of its copies.</summary>
    public const float SpotClearance = 1.05f;
    /// <summary>
    /// Two pads of radius 0.5 touch at 1 unit, so this leaves 0.1 between them.
    /// </summary>
    public const float SpotSpacing = 1.1f;

    private readonly MapData map;
    /// <summary>
    /// Half sizes that Check sets from cameraBoundary: bound is the camera's rectangle, extent adds
    /// Margin. The smallest map has bounds 4.27 and 2.4 and extents 10.27 and 8.4.
    /// </summary>
    private float extentX, extentY, boundX, boundY;
    /// <summary>The painted scenery of the map's theme, by sprite name.</summary>
    private HashSet<string> scenery = [];

    public MapValidator(MapData map) => this.map = map;

    /// <summary>
    /// Marks a broken rule, so FirstError can tell it from an unexpected exception, which gets a
    /// more general message.
    /// </summary>
    private sealed class Failure(string message) : Exception(message);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write the throw inside a ??
    /// expression.
    /// </summary>
    private static Failure Fail(string field, string message) => new($"{field}: {message}");

    /// <summary>The first rule the map breaks, as "field: what is wrong", or null.</summary>
    public string? FirstError()
    {
        try
        {
            Check();
            return null;
        }
        catch (Failure f)
        {
            return f.Message;
        }
        catch (Exception e)
        {
            // A rule that met a shape it did not expect: still a refusal, never a crash.
            return $"the map could not be checked ({e.GetType().Name}: {e.Message})";
        }
    }

    private void Check()
    {
        if (string.IsNullOrWhiteSpace(map.name)) throw Fail("name", "missing");
        if (map.name.Length > 40) throw Fail("name", $"{map.name.Length} characters; at most 40");
        if (map.theme == null) throw Fail("theme", "missing");
        if (!Themes.Contains(map.theme)) throw Fail("theme", $"unknown theme \"{map.theme}\" (one of {string.Join(", ", Themes)})");
        // The theme was just found in Themes, so parsing succeeds. Kind compares against this set,
        // which therefore has to be filled before any scenery is checked.
        scenery = TerrainScenery.Names(Enum.Parse<TerrainTheme>(map.theme, ignoreCase: true)).ToHashSet(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(map.design)) throw Fail("design", "missing: say what the map is for");
        // With no real limit given, Point only asks for two finite numbers; the ranges below then
        // name the coordinate at fault. Both must be positive, so [-5, 3] is refused.
        var corner = Point("cameraBoundary", map.cameraBoundary, float.MaxValue, float.MaxValue);
        boundX = Range("cameraBoundary[0]", corner.X, ViewHalfWidth, 40);
        boundY = Range("cameraBoundary[1]", corner.Y, ViewHalfHeight, 30);
        extentX = boundX + Margin;
        extentY = boundY + Margin;
        // The minimum of 1 also catches a file that leaves setMoney out, which then reads as 0.
        Range("setMoney", map.setMoney, 1, 100000);

        var roads = Required("roads", map.roads);
        Count("roads", roads.Length, 1, 20);
        for (var i = 0; i < roads.Length; i++) Road($"roads[{i}]", roads[i]);
        if (roads[0].isSea) throw Fail("roads[0].isSea", "the first road must be a land road (land enemies start on it)");
        // Sampled once, after Road has passed the markers, and reused for each land spot. A road
        // of three markers gives 20 × 3 steps, hence 61 points.
        var curves = roads.Select(r => Curve(r.points!)).ToList();
        if (map.seaKinds != null)
        {
            Count("seaKinds", map.seaKinds.Length, 1, EnemyTemplates.Kinds - EnemyTemplates.FirstSeaKind + 1);
            for (var i = 0; i < map.seaKinds.Length; i++)
            {
                Range($"seaKinds[{i}]", map.seaKinds[i], EnemyTemplates.FirstSeaKind, EnemyTemplates.Kinds);
                // IndexOf finds the first place a kind stands: in [17, 17] the second entry gets 0
                // instead of 1 and is refused.
                if (Array.IndexOf(map.seaKinds, map.seaKinds[i]) != i) throw Fail($"seaKinds[{i}]", "names a boat kind twice");
            }
        }

        var spots = Required("landSpots", map.landSpots);
        Count("landSpots", spots.Length, 1, 60);
        var at = new List<Vector2>();
        for (var i = 0; i < spots.Length; i++)
        {
            var field = $"landSpots[{i}]";
            // A spot must lie within the camera's rectangle itself, without the margin that road
            // markers get.
            var p = Point(field, spots[i], boundX, boundY);
            for (var r = 0; r < curves.Count; r++)
            {
                // Measured to the sampled curve, so a spot can be refused for a bend that passes
                // near it although the markers are farther away.
                var d = Distance(curves[r], p);
                if (d < SpotClearance) throw Fail(field, $"{d:0.00} units from road {r}; a land spot keeps {SpotClearance} clear of every road");
            }
            // Comparing with earlier spots covers each pair once. at[j] is landSpots[j], because a
            // spot is added when it passes and a failure ends the whole check.
            for (var j = 0; j < at.Count; j++)
                if (Vector2.Distance(at[j], p) < SpotSpacing) throw Fail(field, $"overlaps landSpots[{j}]; spots stand at least {SpotSpacing} apart");
            at.Add(p);
        }
        if (map.lis_PosTutorialPut != null)
            for (var i = 0; i < map.lis_PosTutorialPut.Length; i++)
            {
                // Needs the complete list of spots, so it follows their loop; coming within 0.05
                // of a spot counts as being on it.
                var p = Point($"lis_PosTutorialPut[{i}]", map.lis_PosTutorialPut[i], boundX, boundY);
                if (!at.Any(s => Vector2.Distance(s, p) < 0.05f)) throw Fail($"lis_PosTutorialPut[{i}]", "is not on a land spot");
            }

        var landRoads = map.landRoads ?? [];
        Count("landRoads", landRoads.Length, 0, 10);
        for (var i = 0; i < landRoads.Length; i++)
        {
            Road($"landRoads[{i}]", landRoads[i]);
            if (landRoads[i].isSea) throw Fail($"landRoads[{i}].isSea", "moving land does not sail");
        }
        var moving = map.landMove ?? [];
        Count("landMove", moving.Length, 0, 20);
        for (var i = 0; i < moving.Length; i++)
        {
            // Refuses a null entry, so moving[i] can be read afterwards.
            CheckLandMove($"landMove[{i}]", moving[i], landRoads.Length);
            // Guns follow travelling land only on the bonus map; elsewhere a gun would hang where it was dropped.
            if (moving[i].isMove && !map.isMapBonus)
                throw Fail($"landMove[{i}].isMove", "land that travels carries guns only on the bonus map (isMapBonus); make it swing or spin in place, or a fixed spot");
        }

        var tunnels = map.subway ?? [];
        for (var i = 0; i < tunnels.Length; i++)
        {
            Entry($"subway[{i}]", tunnels[i]);
            Point($"subway[{i}].position", tunnels[i].position, extentX, extentY);
            // Point checks the shape of the pair and Range its limits; the positive minimum
            // refuses a zero or negative size.
            var size = Point($"subway[{i}].size", tunnels[i].size, float.MaxValue, float.MaxValue);
            Range($"subway[{i}].size[0]", size.X, 0.2f, 12);
            Range($"subway[{i}].size[1]", size.Y, 0.2f, 12);
            Range($"subway[{i}].angle", tunnels[i].angle, -360, 360);
        }
        var water = map.water ?? [];
        for (var i = 0; i < water.Length; i++)
        {
            Entry($"water[{i}]", water[i]);
            Point($"water[{i}].position", water[i].position, extentX, extentY);
            var size = Point($"water[{i}].size", water[i].size, float.MaxValue, float.MaxValue);
            Range($"water[{i}].size[0]", size.X, 0.1f, 100);
            Range($"water[{i}].size[1]", size.Y, 0.1f, 100);
        }
        var pieces = map.scenery ?? [];
        Count("scenery", pieces.Length, 0, 400);
        for (var i = 0; i < pieces.Length; i++)
        {
            Entry($"scenery[{i}]", pieces[i]);
            Kind($"scenery[{i}].kind", pieces[i].kind);
            Point($"scenery[{i}].position", pieces[i].position, extentX, extentY);
            Range($"scenery[{i}].angle", pieces[i].angle, -360, 360);
            Range($"scenery[{i}].scale", pieces[i].scale, 0.2f, 4);
        }
        var travellers = map.objMove ?? [];
        for (var i = 0; i < travellers.Length; i++)
        {
            Entry($"objMove[{i}]", travellers[i]);
            Kind($"objMove[{i}].kind", travellers[i].kind);
            Range($"objMove[{i}].speedMove", travellers[i].speedMove, 0.01f, 50);
            Range($"objMove[{i}].speedRotate", travellers[i].speedRotate, 0, 100);
        }
        var shuttles = map.landMoveNewS ?? [];
        for (var i = 0; i < shuttles.Length; i++)
        {
            var s = Entry($"landMoveNewS[{i}]", shuttles[i]);
            Kind($"landMoveNewS[{i}].kind", s.kind);
            Point($"landMoveNewS[{i}].pos1", s.pos1, extentX, extentY);
            Point($"landMoveNewS[{i}].pos2", s.pos2, extentX, extentY);
            Range($"landMoveNewS[{i}].speedMove", s.speedMove, 0.0001f, 1);
            Range($"landMoveNewS[{i}].timeStop", s.timeStop, 0, 60);
            Range($"landMoveNewS[{i}].timeDelayWhenStart", s.timeDelayWhenStart, 0, 600);
        }
        // Arrows that are given must have valid speeds even when numberRowInOneRoad is 0 and
        // MapBuilder makes none.
        if (map.roadDirection is { } arrows)
        {
            Range("roadDirection.numberRowInOneRoad", arrows.numberRowInOneRoad, 0, 10);
            Range("roadDirection.speedMove", arrows.speedMove, 1, 50);
            Range("roadDirection.speedRotation", arrows.speedRotation, 0, 100);
        }
        Waves(Required("dataMap", map.dataMap));
    }

    /// <summary>
    /// Serves enemy roads and land roads alike, and must pass before Curve or MapBuilder reads the
    /// markers.
    /// </summary>
    private void Road(string field, RoadData road)
    {
        if (road == null) throw Fail(field, "missing");
        var points = Required(field + ".points", road.points);
        if (points.Length < 2) throw Fail(field + ".points", $"a road needs at least 2 markers, it has {points.Length}");
        Count(field + ".points", points.Length, 2, 64);
        var previous = Point(field + ".points[0]", points[0], extentX, extentY);
        for (var k = 1; k < points.Length; k++)
        {
            var p = Point($"{field}.points[{k}]", points[k], extentX, extentY);
            // Only neighbours are compared, so a road may return to an earlier marker. After (1,
            // 1) a marker at (1.03, 1) is refused.
            if (Vector2.Distance(previous, p) < 0.05f) throw Fail($"{field}.points[{k}]", $"repeats points[{k - 1}]; markers of a road must differ");
            previous = p;
        }
    }

    private void CheckLandMove(string field, LandMoveData m, int landRoads)
    {
        if (m == null) throw Fail(field, "missing");
        if (m.isMove)
        {
            // Travelling land starts on its road, so its position is not checked. Valid indexes
            // run from 0 to landRoads - 1; with no land roads, none is valid.
            if (m.roadIndex < 0 || m.roadIndex >= landRoads)
                throw Fail(field + ".roadIndex", $"{m.roadIndex} names no road of landRoads (it has {landRoads})");
            Range(field + ".speedMove", m.speedMove, 0.01f, 50);
        }
        else
        {
            Point(field + ".position", m.position, boundX, boundY);
            if (m.rotateLand == null) throw Fail(field + ".rotateLand", "missing: land that does not travel swings or spins");
        }
        Range(field + ".speedRotate", m.speedRotate, 0, 100);
        // Only travelling land gets here without rotateLand, since the branch above demands it of
        // land that stays in place.
        if (m.rotateLand is not { } r) return;
        Range(field + ".rotateLand.rotateVelocityMin", r.rotateVelocityMin, -10, 10);
        // The minimum just checked becomes the lower limit: a minimum of 2 allows 2 to 10.
        // angleMin is capped by angleMax in the same way, which is why angleMax is checked first.
        Range(field + ".rotateLand.rotateVelocityMax", r.rotateVelocityMax, r.rotateVelocityMin, 10);
        Range(field + ".rotateLand.timeWaitVelocity0", r.timeWaitVelocity0, 0, 60);
        Range(field + ".rotateLand.timeWaitVelocityMax", r.timeWaitVelocityMax, 0, 60);
        Range(field + ".rotateLand.speedRotate", r.speedRotate, 0, 10);
        Range(field + ".rotateLand.angleMax", r.angleMax, 0, 360);
        Range(field + ".rotateLand.angleMin", r.angleMin, 0, r.angleMax);
    }

    private static void Waves(CrateDataMap data)
    {
        var waves = Required("dataMap.parameterMap", data.parameterMap?.ToArray());
        Count("dataMap.parameterMap", waves.Length, 1, 100);
        // Enemies of each kind summed over the waves. The extra slot lets kinds 1 to 16 serve as
        // indexes directly; slot 0 stays unused.
        var pools = new int[LandKinds + 1];
        for (var w = 0; w < waves.Length; w++)
        {
            var field = $"dataMap.parameterMap[{w}]";
            if (waves[w] == null) throw Fail(field, "missing");
            var entries = Required(field + ".lisEnemySortInWave", waves[w].lisEnemySortInWave?.ToArray());
            if (entries.Length == 0) throw Fail(field + ".lisEnemySortInWave", "a wave needs at least one entry");
            Count(field + ".lisEnemySortInWave", entries.Length, 1, LandKinds);
            // Made anew for each wave, so a kind may return in a later wave but not within the
            // same one.
            var kinds = new HashSet<int>();
            for (var e = 0; e < entries.Length; e++)
            {
                var ef = $"{field}.lisEnemySortInWave[{e}]";
                var entry = entries[e] ?? throw Fail(ef, "missing");
                // Has to come before the total below, which uses enemySort as an array index.
                if (entry.enemySort < 1 || entry.enemySort > LandKinds)
                    throw Fail(ef + ".enemySort", $"unknown enemy kind {entry.enemySort} (land kinds are 1 to {LandKinds}; boats come with the sea roads)");
                if (!kinds.Add(entry.enemySort)) throw Fail(ef + ".enemySort", $"kind {entry.enemySort} appears twice in one wave; give it one entry");
                Range(ef + ".numberEnemy", entry.numberEnemy, 1, EnemyMoveController.MaxSlots);
                Range(ef + ".timeAppearEnemy", entry.timeAppearEnemy, 0.3f, 30);
                // The total can pass the limit although each entry keeps within it: 10 in one wave
                // and 15 in the next make 25, and the pool must hold that sum. Testing after each
                // addition lets the message name the entry that went over.
                pools[entry.enemySort] += entry.numberEnemy;
                if (pools[entry.enemySort] > EnemyMoveController.MaxSlots)
                    throw Fail(ef + ".numberEnemy", $"kind {entry.enemySort} needs {pools[entry.enemySort]} enemies over the waves; a pool holds {EnemyMoveController.MaxSlots}");
            }
        }
    }
}
