/*
 * Checks how DrawPathNew turns a road's markers into walking data: spline samples in lisPointMove,
 * resampled points in pointMoves_Lis, a heading per point in angleZ_Lis, and alarmIndex. A test
 * opens a BattleHost, builds a road from marker coordinates with RoadFixture.Road, calls
 * DrawPathNew once and then reads those fields. Points and headings run in parallel, so one index
 * serves both lists. ControlPoints is static and is also called directly, because its outer points
 * shape the two ends of the curve.
 */
using System.Numerics;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public sealed class DrawPathTests
{
    [Fact]
    public void Three_markers_give_five_control_points_61_samples_and_a_curve_from_the_first_to_the_last_marker()
    {
        using var h = new BattleHost();
        var road = RoadFixture.Road(null, false, (0, 0), (10, 0), (10, 10));

        road.DrawPathNew();

        var control = DrawPath.ControlPoints([new(0, 0, 0), new(10, 0, 0), new(10, 10, 0)]);
        // On an open road the outer control points mirror the neighbour through the end marker:
        // 2*(0,0) - (10,0) = (-10,0) and 2*(10,10) - (10,0) = (10,20).
        Assert.Equal([new(-10, 0, 0), new(0, 0, 0), new(10, 0, 0), new(10, 10, 0), new(10, 20, 0)], control);
        Assert.Equal(61, road.lisPointMove.Count);
        Assert.Equal(new Vector3(0, 0, 0), road.pointMoves_Lis[0]);
        Assert.Equal(new Vector3(10, 10, 0), road.pointMoves_Lis[^1]);
        Assert.Equal(road.pointMoves_Lis.Count, road.angleZ_Lis.Count);
    }

    [Fact]
    public void Resampled_points_are_one_spacing_apart()
    {
        using var h = new BattleHost();
        var road = RoadFixture.Road(null, false, (0, 0), (3, 1), (5, -2));

        road.DrawPathNew();

        var p = road.pointMoves_Lis;
        // Steps land on every spline sample, so a step is at most the spacing and most are exactly it.
        for (var i = 1; i < p.Count; i++) Assert.True(Vector3.Distance(p[i - 1], p[i]) <= road.smootPoitMove + 1e-5f);
        var full = Enumerable.Range(1, p.Count - 1).Count(i => MathF.Abs(Vector3.Distance(p[i - 1], p[i]) - road.smootPoitMove) < 1e-4f);
        // Up to a tenth of the steps may be short, which leaves room for those cut off at a spline
        // sample.
        Assert.True(full > p.Count * 9 / 10);
    }

    [Fact]
    public void A_closed_road_passes_through_its_start_smoothly()
    {
        using var h = new BattleHost();
        var road = RoadFixture.Road(null, false, (0, 0), (4, 3), (8, 0), (4, -3), (0, 0));

        road.DrawPathNew();

        var control = DrawPath.ControlPoints([new(0, 0, 0), new(4, 3, 0), new(8, 0, 0), new(4, -3, 0), new(0, 0, 0)]);
        // Equal first and last markers close the road, so the outer control points are the
        // neighbours across the seam. Mirroring would have given (-4,-3) and (-4,3) and a corner
        // at the start.
        Assert.Equal(new Vector3(4, -3, 0), control[0]);
        Assert.Equal(new Vector3(4, 3, 0), control[^1]);
        // The seam turns no more than any chord-to-chord step along the curve: no corner at the start point.
        var chords = road.angleZ_Lis.Where((a, i) => i == 0 || a != road.angleZ_Lis[i - 1]).ToList();
        // Skip(1) shifts the index by one, so chords[i] is the chord just before a.
        var steepest = chords.Skip(1).Select((a, i) => MathF.Abs(Turn(chords[i], a))).Max();
        var seam = MathF.Abs(Turn(chords[^1], chords[0]));
        Assert.True(seam <= steepest * 1.01f, $"the seam turns {seam} degrees, the curve at most {steepest} per chord");
    }

    private static float Turn(float from, float to) => GetAnglePlugin.SlerpAngle(from, to, 1f) - from;

    [Fact]
    public void A_point_landing_on_a_sample_keeps_the_heading_of_travel()
    {
        using var h = new BattleHost();
        var road = RoadFixture.Road(null, false, (0, 0), (3, 3));

        road.DrawPathNew();

        Assert.All(road.angleZ_Lis, a => Assert.Equal(45f, a, 3));
    }

    [Fact]
    public void A_straight_stretch_along_the_x_axis_repeats_the_heading_it_entered_with()
    {
        using var h = new BattleHost();
        // From (1,0) on, the curve lies exactly on the x axis, so every raw heading there is exactly 0.
        var road = RoadFixture.Road(null, false, (-1, -1), (0, 0), (1, 0), (2, 0), (3, 0));

        road.DrawPathNew();

        var entry = road.pointMoves_Lis.FindLastIndex(p => p.X <= 1f);
        var entered = road.angleZ_Lis[entry];
        // Guards the loop below, which would also pass on raw headings if the entry heading were
        // 0.
        Assert.NotEqual(0f, entered);
        for (var i = entry + 1; i < road.pointMoves_Lis.Count; i++) Assert.Equal(entered, road.angleZ_Lis[i]);
    }

    [Fact]
    public void The_alarm_index_is_the_last_point_at_least_4_68_from_the_end()
    {
        using var h = new BattleHost();
        var road = RoadFixture.Road(null, false, (0, 0), (10, 0.5f));

        road.DrawPathNew();

        var p = road.pointMoves_Lis;
        var end = new Vector2(p[^1].X, p[^1].Y);
        // The two asserts bracket the index: this point is still far enough from the end and the
        // next is not. The distance is the straight line in the plane, not the length along the
        // road.
        Assert.True(Vector2.Distance(new Vector2(p[road.alarmIndex].X, p[road.alarmIndex].Y), end) >= DrawPath.AlarmDistance);
        Assert.True(Vector2.Distance(new Vector2(p[road.alarmIndex + 1].X, p[road.alarmIndex + 1].Y), end) < DrawPath.AlarmDistance);
    }

    [Fact]
    public void A_road_shorter_than_the_alarm_distance_has_alarm_index_0()
    {
        using var h = new BattleHost();
        var road = RoadFixture.Road(null, false, (0, 0), (2, 1), (4, 0));

        road.DrawPathNew();

        // The start is only 4 from the end, less than 4.68, so no point qualifies and the index
        // falls back to 0.
        Assert.Equal(0, road.alarmIndex);
    }

    [Fact]
    public void A_road_without_markers_gets_two_points_at_the_origin()
    {
        using var h = new BattleHost();
        var road = RoadFixture.Road(null, false);

        road.DrawPathNew();

        Assert.Equal(["Point1", "Point2"], road.transform.Children.Select(c => c.gameObject.name));
        Assert.All(road.pointMoves_Lis, p => Assert.Equal(Vector3.Zero, p));
    }
}
