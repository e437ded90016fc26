/*
 * Drives the objects that move over the battle scene and checks where they end up: lands that
 * travel, swing or spin, scenery, a shuttle and the arrows that show a road's direction. Each test
 * opens its own BattleHost, builds objects by hand and advances time with Step or Seconds before
 * it reads positions. Moving land takes its path from a RoundControllerFireCracker, while scenery
 * and arrows use the RoundController catalogue made by RoadFixture. Either one has to exist before
 * the first frame, because the roads are built then and the followers look them up afterwards.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

/// <summary>
/// The road catalogues and Time.timeScale are static, so these tests must not overlap with others
/// that use a host; classes in one xUnit collection run one after another.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class RoadFollowerTests
{
    private static readonly (float, float)[] North = [(-5, 2), (0, 2.5f), (5, 2)];
    private static readonly (float, float)[] South = [(-5, -2), (0, -2.5f), (5, -2)];

    /// <summary>
    /// The road is made a child before the component is added, so the catalogue finds it when it
    /// builds itself on the first frame.
    /// </summary>
    private static RoundControllerFireCracker MovingLandRoads()
    {
        var go = new GameObject("RoundControllerFireCracker");
        RoadFixture.Road(go.transform, false, (-3, 0), (3, 0));
        return go.AddComponent<RoundControllerFireCracker>();
    }

    [Fact]
    public void Moving_land_travels_after_2_s_and_the_same_speed_again_does_not_restart_it()
    {
        using var h = new BattleHost();
        MovingLandRoads();
        var land = new GameObject("LandMove").AddComponent<LandMove>();
        land.isMove = true;
        land.speedMove = 3;
        h.Step();
        Assert.True(land.isTravelling);
        // After 1.9 s the land is still waiting at the origin; the next 0.5 s carry it past the 2
        // s delay and onto its road.
        h.Seconds(1.9f);
        Assert.Equal(Vector3.Zero, land.transform.position);
        h.Seconds(0.5f);
        var x = land.transform.position.X;
        // The lower bound lies half a unit left of the marker at -3, because copies of a
        // moving-land road shift their first marker too.
        Assert.InRange(x, -3.5f, 0);

        // A restart would bring back the 2 s wait or the start of the road, and three steps would
        // then not be enough to get beyond x.
        land.SetSpeed(3);
        h.Step(3);
        Assert.True(land.transform.position.X > x);

        // A speed this close to zero ends the travel, yet it is still stored as the last speed.
        land.SetSpeed(0.005f);
        Assert.False(land.isTravelling);
        Assert.Equal(0.005f, land.speedOld);
    }

    [Fact]
    public void A_swinging_land_stays_between_its_angles()
    {
        using var h = new BattleHost();
        var land = new GameObject("LandMove").AddComponent<LandMove>();
        land.rotateLand = new RotateLand { speedRotate = 1, angleMax = 30, angleMin = 10, timeWaitVelocity0 = 0.1f };
        var seen = new List<float>();

        for (var i = 0; i < 400; i++)
        {
            h.Step();
            seen.Add(land.transform.localAngle);
        }

        // The maximum covers all 400 samples, but the minimum leaves out the first 100, in which
        // the land still climbs from its starting angle to the 10 to 30 range.
        Assert.InRange(seen.Max(), 29, 32);
        Assert.InRange(seen.Skip(100).Min(), 8, 11);
    }

    [Fact]
    public void A_spinning_land_keeps_its_shadow_in_place()
    {
        using var h = new BattleHost();
        var land = new GameObject("LandMove").AddComponent<LandMove>();
        var shadow = new GameObject("Shadow");
        // As a child the shadow would turn with the land. It lies about 0.086 from the centre, so
        // half a turn without correction would move it about 0.17, far beyond the 0.01 allowed
        // below.
        shadow.transform.SetParent(land.transform);
        land.speedRotate = 2;
        land.rotateLand = new RotateLand { rotateVelocityMin = -1, rotateVelocityMax = 1, timeWaitVelocityMax = 2, objShadow1 = shadow, pos_Shadow1 = new Vector3(0.05f, -0.07f, 0) };

        h.Seconds(3);

        Assert.NotEqual(0f, land.transform.localAngle);
        // Put back every step before the turn, so it is off by at most one step's turn.
        Assert.InRange(Vector3.Distance(new Vector3(0.05f, -0.07f, 0), shadow.transform.position), 0, 0.01f);
    }

    [Fact]
    public void Scenery_travels_the_designed_road_of_any_group_and_hides_at_its_end()
    {
        // The set drops repeats, so it equals 2 and -2 only if the eight seeds between them pick
        // both the north and the south group. Each seed gets a fresh host, disposed before the
        // next one starts.
        var ends = new HashSet<float>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var h = new BattleHost(seed);
            RoadFixture.Catalogue((false, North), (false, South));
            var traveller = new GameObject("ObjMove").AddComponent<ObjMove>();
            traveller.speedMove = 40;
            h.RunUntilTrue(() => !traveller.gameObject.activeSelf, 50 * 20);
            ends.Add(MathF.Round(traveller.transform.position.Y));
        }

        // A group's designed road ends exactly on its last marker; a copy would be jittered.
        Assert.Equal(new HashSet<float> { 2, -2 }, ends);
    }

    [Fact]
    public void A_shuttle_goes_to_the_first_point_rests_and_comes_back()
    {
        using var h = new BattleHost();
        var shuttle = new GameObject("LandMoveNewS").AddComponent<LandMoveNewS>();
        shuttle.pos1 = new Vector3(1, 0, 0);
        shuttle.pos2 = new Vector3(0, 0, 0);
        shuttle.speedMove = 0.05f;
        shuttle.timeStop = 1;

        // The shuttle starts at the origin, which is also pos2. It is exactly on pos1 by 0.6 s,
        // still rests there at 1.4 s because of the 1 s stop, and is more than halfway back by 2.4
        // s.
        h.Seconds(0.6f);
        Assert.Equal(new Vector3(1, 0, 0), shuttle.transform.position);
        h.Seconds(0.8f);
        Assert.Equal(new Vector3(1, 0, 0), shuttle.transform.position);
        h.Seconds(1);
        Assert.True(shuttle.transform.position.X < 0.5f);
    }

    [Fact]
    public void Road_arrows_flow_along_every_designed_road_in_trains_and_show_after_200_points()
    {
        using var h = new BattleHost();
        RoadFixture.Catalogue((false, North), (false, South));
        var template = new GameObject("Arrow");
        template.SetActive(false);
        var designed = new GameObject("RoadDirection").AddComponent<RoadDirection>();
        designed.obj_RoadDirection = template;
        designed.numberRowInOneRoad = 2;
        designed.speedMove = 4;

        h.Seconds(5);

        // Two designed roads with 2 rows each give 4 copies, two of them on the north road where y
        // is positive. Each copy carries one arrow made from the inactive template, and the
        // designed object itself gets none.
        var copies = EngineObject.FindObjectsOfType<RoadDirection>().Where(r => r.isCreatNewed).ToList();
        Assert.Equal(4, copies.Count);
        Assert.All(copies, c => Assert.Equal(1, c.transform.childCount));
        Assert.Equal(2, copies.Count(c => c.transform.position.Y > 0));
        Assert.Contains(copies, c => c.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(0, designed.transform.childCount);
    }

    [Fact]
    public void Road_arrows_stand_still_in_slow_motion()
    {
        using var h = new BattleHost();
        RoadFixture.Catalogue((false, North));
        var designed = new GameObject("RoadDirection").AddComponent<RoadDirection>();
        designed.numberRowInOneRoad = 1;
        h.Seconds(1);
        var arrow = EngineObject.FindObjectsOfType<RoadDirection>().Single(r => r.isCreatNewed);
        var where = arrow.transform.position;

        // The arrow must not move at all; one that merely ran at half speed would also fail the
        // comparison.
        Time.timeScale = 0.5f;
        h.Seconds(1);

        Assert.Equal(where, arrow.transform.position);
    }
}
