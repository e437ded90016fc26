/*
 * Checks the catalogue that RoundController builds from the designed roads under it, and its
 * moving-land counterpart RoundControllerFireCracker. Each designed road becomes a group of 21:
 * the road itself and 20 copies with shifted markers, so group g covers the indexes 21g to 21g +
 * 20. The tests add the roads, step one frame so that the catalogue builds itself, then read the
 * static road list and the group objects. Settings such as epsilon must be changed before that
 * step.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public sealed class RoundControllerTests
{
    private static readonly (float, float)[] Land = [(-4, 0), (0, 1), (4, 0)];
    private static readonly (float, float)[] Sea = [(-4, -2), (0, -1), (4, -2)];

    [Fact]
    public void Two_designed_roads_give_42_roads_and_a_second_sea_road_spans_21_to_41()
    {
        using var h = new BattleHost();
        var controller = RoadFixture.Catalogue((false, Land), (true, Sea));

        // Group 0 takes indexes 0 to 20 and group 1 takes 21 to 41, so the sea range is exactly
        // the second group. The controller switches its own object off once the groups are built.
        h.Step();

        Assert.Same(controller, RoundController.instan);
        Assert.Equal(42, RoundController.drawPathScript_Lis.Count);
        Assert.Equal(21, controller.roadSeaIndexMin);
        Assert.Equal(41, controller.roadSeaIndexMax);
        Assert.Equal(["Road0", "Road1"], controller.roadParent_Lis.Select(t => t.gameObject.name));
        Assert.All(controller.roadParent_Lis, g => Assert.Same(controller.transform, g.parent));
        Assert.False(controller.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_sea_road_the_range_stays_minus_10()
    {
        using var h = new BattleHost();
        var controller = RoadFixture.Catalogue((false, Land), (false, Sea));

        h.Step();

        // Road indexes start at 0, so a range from -10 to -10 matches none of them and no road
        // counts as sea.
        Assert.Equal(-10, controller.roadSeaIndexMin);
        Assert.Equal(-10, controller.roadSeaIndexMax);
    }

    [Fact]
    public void Copies_keep_the_first_marker_and_jitter_the_others_within_epsilon()
    {
        using var h = new BattleHost();
        var controller = RoadFixture.Catalogue((false, Land));

        h.Step();

        var group = controller.roadParent_Lis[0];
        Assert.Equal(21, group.childCount);
        var moved = 0;
        // Child 0 is skipped because it is the designed road, which has no jitter.
        for (var v = 1; v < 21; v++)
        {
            var markers = group.GetChild(v);
            Assert.Equal(new Vector3(-4, 0, 0), markers.GetChild(0).position);
            for (var i = 1; i < 3; i++)
            {
                var d = markers.GetChild(i).position - new Vector3(Land[i].Item1, Land[i].Item2, 0);
                Assert.InRange(MathF.Abs(d.X), 0, 0.44f);
                Assert.InRange(MathF.Abs(d.Y), 0, 0.44f);
                Assert.Equal(0, d.Z);
                if (d != Vector3.Zero) moved++;
            }
        }
        // 20 copies with 2 free markers each give 40 shifts. More than 30 must be non-zero, which
        // rules out plain duplicates but tolerates a few markers that stay put.
        Assert.True(moved > 30);
        Assert.Equal(new Vector3(-4, 0, 0), RoundController.GetPointOnRoad(7)[0]);
    }

    [Fact]
    public void Moving_land_roads_jitter_every_marker_and_live_in_their_own_catalogue()
    {
        using var h = new BattleHost();
        RoadFixture.Catalogue((false, Land));
        var go = new GameObject("RoundControllerFireCracker");
        RoadFixture.Road(go.transform, false, (0, 3), (2, 3));
        var moving = go.AddComponent<RoundControllerFireCracker>();

        // The instance is already set when the component is added, before any frame has run; only
        // the roads wait for the step.
        Assert.Same(moving, RoundControllerFireCracker.instan);
        h.Step();

        Assert.Equal(21, RoundController.drawPathScript_Lis.Count);
        Assert.Equal(21, RoundControllerFireCracker.drawPathScript_Lis.Count);
        // The designed road at index 0 is left out. One copy that starts away from (0, 3) is
        // enough to show that the first marker moves here, unlike in RoundController.
        var starts = Enumerable.Range(1, 20).Select(v => RoundControllerFireCracker.GetPointOnRoad(v)[0]).ToList();
        Assert.Contains(starts, p => p != new Vector3(0, 3, 0));
    }

    /// <summary>
    /// The limit lies above 0.01 and no higher than 0.3: the first two values are replaced, the
    /// third is kept.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.44f)]
    [InlineData(-1f, 0.44f)]
    [InlineData(0.3f, 0.3f)]
    public void A_tiny_epsilon_is_replaced_by_0_44(float set, float used)
    {
        using var h = new BattleHost();
        var controller = RoadFixture.Catalogue((false, Land));
        controller.epsilon = set;

        h.Step();

        Assert.Equal(used, controller.epsilon);
    }

    [Fact]
    public void Moving_land_replaces_only_a_negative_epsilon()
    {
        using var h = new BattleHost();
        var go = new GameObject("RoundControllerFireCracker");
        RoadFixture.Road(go.transform, false, (0, 3), (2, 3));
        var moving = go.AddComponent<RoundControllerFireCracker>();
        // RoundController would turn 0.01 into 0.44, but the moving-land catalogue keeps it.
        moving.epsilon = 0.01f;

        h.Step();

        Assert.Equal(0.01f, moving.epsilon);
    }

    [Fact]
    public void Requests_beyond_the_catalogue_get_empty_lists_and_alarm_index_5()
    {
        using var h = new BattleHost();
        RoadFixture.Catalogue((false, Land));
        h.Step();

        // One road fills indexes 0 to 20, so 21 is the first index outside. Callers get empty
        // lists there instead of an exception, and must cope with having no points.
        Assert.Empty(RoundController.GetPointOnRoad(21));
        Assert.Empty(RoundController.GetRotateZ(21));
        Assert.Equal(5, RoundController.GetAlarmIndex(21));
        Assert.NotEmpty(RoundController.GetPointOnRoad(20));
    }

    [Fact]
    public void A_catalogue_without_roads_says_so_and_stays_empty()
    {
        using var h = new BattleHost();
        new GameObject("RoundController").AddComponent<RoundController>();

        h.Step();

        // The text is compared with the log, so a change to the message in the controller has to
        // be made here as well.
        Assert.True(h.Logged("Ban can Add Road (Co component class <DrawPath>) lam con cua doi tuong chua class RoundController"));
        Assert.Empty(RoundController.drawPathScript_Lis);
        Assert.Equal(5, RoundController.GetAlarmIndex(0));
    }

    [Fact]
    public void The_same_seed_builds_the_same_catalogue()
    {
        // Each call opens and disposes its own host with seed 7. The points are copied into a list
        // before the host goes away, and then compared one by one without tolerance.
        List<Vector3> Build()
        {
            using var h = new BattleHost(seed: 7);
            RoadFixture.Catalogue((false, Land));
            h.Step();
            return RoundController.GetPointOnRoad(13).ToList();
        }

        Assert.Equal(Build(), Build());
    }
}
