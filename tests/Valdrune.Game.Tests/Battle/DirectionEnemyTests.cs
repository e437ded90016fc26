/*
 * Tests the markers at the edge of the view that point to where enemies will appear. Markers
 * builds a camera and a control with a pool of hidden markers, and a test then hands start points
 * to SetDirectionEnemy and steps frames. The first tests cover sharing, reuse and timing of the
 * pool, the next ones the position, angle and scale of a marker as the camera zooms or pans. The
 * last ones check the plain geometry helpers. The list of marked points is static, so each test
 * opens its own host, which clears it.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public sealed class DirectionEnemyTests
{
    /// <summary>
    /// Half the height of the view, so it shows 4.8 units from bottom to top.
    /// </summary>
    private const float Size = 2.4f;
    /// <summary>The inset runs along the view's diagonal; this is its vertical share per unit.</summary>
    private static readonly float Rise = 1f / MathF.Sqrt(1 + 854 / 480f * (854 / 480f));

    /// <summary>A battle camera at the origin with the frame corner on its view diagonal, and a pool of markers.</summary>
    private static (DirectionEnemyControl control, Camera camera) Markers(int pool)
    {
        var cam = new GameObject("CameraZoomMove");
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = Size;
        var corner = new GameObject("PosBoudaryDirection");
        corner.transform.SetParent(cam.transform);
        // At 90% of the way to the lower left corner, about (-3.84, -2.16). Both parts use the
        // same share, which keeps the point on the diagonal.
        corner.transform.localPosition = new Vector3(-Size * 854 / 480f * 0.9f, -Size * 0.9f, 0);

        var go = new GameObject("DirectionEnemyControl");
        // Off while the pool is filled, so the control wakes with its camera, corner and markers
        // in place.
        go.SetActive(false);
        var control = go.AddComponent<DirectionEnemyControl>();
        control.cameZoomMove = camera;
        control.posBoudaryDirection = corner.transform;
        for (var i = 0; i < pool; i++)
        {
            var marker = new GameObject("DirectionEnemy" + i);
            marker.transform.SetParent(go.transform);
            // Markers start hidden, which lets Shown count the ones in use.
            marker.SetActive(false);
            control.lisDirectionEnemy.Add(marker.AddComponent<DirectionEnemy>());
        }
        go.SetActive(true);
        return (control, camera);
    }

    /// <summary>
    /// Counts each marker's own switch, not whether its parents are active.
    /// </summary>
    private static int Shown(DirectionEnemyControl control) => control.lisDirectionEnemy.Count(m => m.gameObject.activeSelf);

    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.2f, 2)]
    public void Start_points_closer_than_0_1_share_a_marker(float apart, int markers)
    {
        using var h = new BattleHost();
        var (control, _) = Markers(3);

        control.SetDirectionEnemy(new Vector3(6, 1, 0));
        // 0.05 away counts as the same start point and takes no new marker; 0.2 away takes a
        // second one.
        control.SetDirectionEnemy(new Vector3(6, 1 + apart, 0));

        Assert.Equal(markers, Shown(control));
        Assert.Equal(markers, DirectionEnemyControl.lisPosAppearEnemy.Count);
        Assert.True(h.Logged("PosAppear: (6.00, 1.00, 0.00)"));
    }

    [Fact]
    public void A_new_wave_marks_the_same_start_point_again()
    {
        using var h = new BattleHost();
        var (control, _) = Markers(3);
        control.SetDirectionEnemy(new Vector3(6, 1, 0));

        // The reset forgets the marked points but leaves the marker on screen, so the same point
        // takes a second marker and two are shown.
        control.ResetLisPosAppearEnemy();
        control.SetDirectionEnemy(new Vector3(6, 1, 0));

        Assert.Equal(2, Shown(control));
    }

    [Fact]
    public void A_fourth_start_point_reuses_the_first_marker_and_restarts_its_timer()
    {
        using var h = new BattleHost();
        var (control, _) = Markers(3);
        control.SetDirectionEnemy(new Vector3(6, 1, 0));
        control.SetDirectionEnemy(new Vector3(-6, 1, 0));
        control.SetDirectionEnemy(new Vector3(0, 5, 0));
        h.Seconds(5);

        // The pool of three is used up, so the index wraps to marker 0 and then stands at 1 for
        // the next point.
        control.SetDirectionEnemy(new Vector3(0, -5, 0));

        var first = control.lisDirectionEnemy[0];
        Assert.Equal(new Vector3(0, -5, 0), first.posTarget);
        Assert.Equal(1, control.indexObjDirec);
        // Eleven seconds after the first points, marker 1 has run out, while marker 0 has had just
        // 6 seconds since its restart.
        h.Seconds(6);
        Assert.True(first.gameObject.activeSelf);
        Assert.False(control.lisDirectionEnemy[1].gameObject.activeSelf);
        // Now 10.1 seconds after the restart, marker 0 is hidden too and parked far off the view
        // at (-100, 100).
        h.Seconds(4.1f);
        Assert.False(first.gameObject.activeSelf);
        Assert.Equal(new Vector2(-100, 100), new Vector2(first.transform.position.X, first.transform.position.Y));
    }

    [Fact]
    public void A_start_point_straight_above_gives_a_marker_on_the_top_edge_pointing_up()
    {
        using var h = new BattleHost();
        var (control, _) = Markers(1);

        control.SetDirectionEnemy(new Vector3(0, 8, 0));
        h.Step(3);

        var marker = control.lisDirectionEnemy[0];
        Assert.Equal(0f, marker.transform.position.X, 4);
        Assert.Equal(marker.pos2.Y, marker.transform.position.Y, 4);
        // The corner is pulled in one unit along the diagonal, which lowers the top edge by Rise,
        // about 0.49: 2.4 - 0.49 = 1.91.
        Assert.Equal(Size - Rise, marker.pos2.Y, 3);
        // Angle 0 points up, and turning clockwise makes it negative.
        Assert.Equal(0f, marker.transform.angle, 3);
    }

    [Fact]
    public void A_start_point_to_the_right_puts_the_marker_on_the_right_edge_pointing_at_it()
    {
        using var h = new BattleHost();
        var (control, _) = Markers(1);

        control.SetDirectionEnemy(new Vector3(10, 1, 0));
        h.Step(3);

        var marker = control.lisDirectionEnemy[0];
        Assert.Equal(marker.pos3.X, marker.transform.position.X, 4);
        // The marker sits where the line from the camera to (10, 1) crosses the right edge, so its
        // height is a tenth of its x.
        Assert.Equal(marker.pos3.X / 10f, marker.transform.position.Y, 3);
        // The target lies about 5.7 degrees above the horizontal, which makes the angle about
        // -84.3.
        Assert.InRange(marker.transform.angle, -90.5f, -80f);
    }

    [Fact]
    public void Zooming_in_to_half_the_size_halves_the_scale_and_the_inset()
    {
        using var h = new BattleHost();
        var (control, camera) = Markers(1);
        control.SetDirectionEnemy(new Vector3(0, 8, 0));
        h.Step(3);
        var marker = control.lisDirectionEnemy[0];
        Assert.Equal(1f, marker.disToSetPosWithCamera, 4);
        Assert.Equal(1f, marker.transform.localScale.X, 4);

        // The zoom factor becomes 0.5, and the inset shrinks with it: 1.2 - 0.5 * 0.49 is about
        // 0.96 for the marker's height.
        camera.orthographicSize = Size / 2;
        h.Step(3);

        Assert.Equal(0.5f, marker.disToSetPosWithCamera, 4);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), marker.transform.localScale);
        Assert.Equal(Size / 2 - 0.5f * Rise, marker.transform.position.Y, 3);
    }

    [Fact]
    public void The_markers_follow_the_camera_as_it_pans()
    {
        using var h = new BattleHost();
        var (control, camera) = Markers(1);
        control.SetDirectionEnemy(new Vector3(0, 8, 0));
        h.Step(3);

        camera.transform.position = new Vector3(0, 1, 0);
        h.Step(3);

        // The edge moves up with the camera to about 2.91, still below the target at 8, so the
        // marker stays on the top edge.
        Assert.Equal(1 + Size - Rise, control.lisDirectionEnemy[0].transform.position.Y, 3);
    }

    /// <summary>
    /// At height 0.2 the triangle reaches x = 0.4, so (0.2, 0.2) is inside; at height 0.5 it
    /// reaches -0.25, so (-0.5, 0.5) is outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0.2f, 0.2f, true)]
    [InlineData(2, 0, false)]
    [InlineData(-0.5f, 0.5f, false)]
    public void Point_in_triangle_works_for_either_winding(float x, float y, bool inside)
    {
        Vector2 a = new(-1, -1), b = new(1, -1), c = new(0, 1);
        Assert.Equal(inside, DirectionEnemy.IsPointInTriangle(new Vector2(x, y), a, b, c));
        // Swapping two corners reverses the winding, which must not change the answer.
        Assert.Equal(inside, DirectionEnemy.IsPointInTriangle(new Vector2(x, y), a, c, b));
    }

    [Fact]
    public void Points_on_a_line_by_x_or_by_y_and_the_two_impossible_cases()
    {
        using var h = new BattleHost();
        Vector2 a = new(0, 1), b = new(2, 5);

        // The line through a and b is y = 2x + 1, so x = 1 and y = 3 both lead to (1, 3).
        Assert.Equal(new Vector2(1, 3), DirectionEnemy.GetPosInLineAB(TypeXY.X, 1, a, b));
        Assert.Equal(new Vector2(1, 3), DirectionEnemy.GetPosInLineAB(TypeXY.Y, 3, a, b));
        // On the upright line x = 0 any height has an answer, even 7, which lies beyond both given
        // points: the line is not cut off at its ends.
        Assert.Equal(new Vector2(0, 7), DirectionEnemy.GetPosInLineAB(TypeXY.Y, 7, a, new Vector2(0, 4)));
        // A level line has no single x for a given y, and an upright one no single y for a given
        // x. Both cases return zero and log a Vietnamese message naming the line.
        Assert.Equal(Vector2.Zero, DirectionEnemy.GetPosInLineAB(TypeXY.Y, 7, a, new Vector2(3, 1)));
        Assert.True(h.Logged("Đường thẳng AB là đường y = 1 Truyền vào Y không thể tính được tọa độ x trả về (0,0)"));
        Assert.Equal(Vector2.Zero, DirectionEnemy.GetPosInLineAB(TypeXY.X, 7, a, new Vector2(0, 4)));
        Assert.True(h.Logged("Đường thẳng AB là đường x = 0 Truyền vào X không thể tính được tọa độ y trả về (0,0)"));
    }
}
