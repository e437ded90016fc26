/*
 * Checks the battle camera's limits, zoom, drag and shake on a small hand-built rig instead of a
 * whole battle scene. Each test calls Rig first, which creates the camera, its boundary and the
 * three controllers and runs one frame; the fields are null until then. Input is injected through
 * the host, a frame is stepped, and the test then calls Zoom or MoveCam itself, while easing and
 * shaking go on in the stepped frames. Interface statics are cleared before and after each test,
 * so no instance from another battle is picked up.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The battle camera's rectangle, clamping, opening zoom, pinch, wheel, pan and shake on a bare rig.</summary>
[Collection(BattleCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private readonly BattleHost battle = new();
    private Camera camera = null!;
    /// <summary>
    /// The parent of the camera object. Shaking moves this one, so the camera's own local position,
    /// used by pan and zoom, is left alone.
    /// </summary>
    private Transform shaken = null!;
    private ZoomCamera zoom = null!;
    private MoveCamera_ pan = null!;
    private VibrateCamera shake = null!;

    public CameraTests() => InterfaceBattle.ClearStatics();

    public void Dispose()
    {
        InterfaceBattle.ClearStatics();
        battle.Dispose();
    }

    /// <summary>The rig on a screen of <paramref name="w"/> × <paramref name="h"/> with the rectangle's corner at <paramref name="corner"/>.</summary>
    private void Rig(Vector2 corner, int w = 854, int h = 480, float size = 2f, bool openingZoom = false)
    {
        ((HeadlessPlatform)battle.host.platform).screenSize = (w, h);
        var rig = new GameObject("Main Camera");
        shaken = rig.transform;
        var view = new GameObject("CameraZoomMove");
        view.transform.SetParent(rig.transform, false);
        view.transform.localPosition = new Vector3(0, 0, -10);
        camera = view.AddComponent<Camera>();
        camera.orthographicSize = size;
        var go = new GameObject("CameraControl");
        // Kept inactive while the parts are added and wired, so the controllers do not start
        // before they have their camera and boundary.
        go.SetActive(false);
        var boundary = new GameObject("Boundary");
        boundary.transform.SetParent(go.transform, false);
        // One corner describes the whole rectangle: it is mirrored about the origin and its sign
        // does not matter, so (4.8, 2.8) spans ±4.8 by ±2.8.
        boundary.transform.localPosition = new Vector3(corner, 0);
        zoom = go.AddComponent<ZoomCamera>();
        zoom.cameraZoomMove = camera;
        zoom.isZoomWhenStartGame = openingZoom;
        pan = go.AddComponent<MoveCamera_>();
        pan.cameraZoomMove = camera;
        shake = go.AddComponent<VibrateCamera>();
        shake.transCameraVibrate = shaken;
        go.SetActive(true);
        // Rig settings in scene code come before the first frame; the first frame runs Start.
        camera.orthographicSize = size;
        battle.Step();
    }

    private Vector2 at => new(camera.transform.position.X, camera.transform.position.Y);

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    private void Place(float x, float y) => camera.transform.position = new Vector3(x, y, -10);

    /// <summary>
    /// The widest size is the smaller of the corner's height and its width times h / w. For 854 ×
    /// 480 that is 4.8 × 480 / 854 = 2.698, below 2.8. For 1024 × 768 the width would allow 3.6, so
    /// the height decides with 2.8.
    /// </summary>
    [Theory]
    [InlineData(4.8f, 2.8f, 854, 480, 2.698f)]
    [InlineData(4.8f, 2.8f, 1024, 768, 2.8f)]
    [InlineData(4.8f, 2.8f, 1920, 823, 2.058f)]
    [InlineData(-6f, -3f, 854, 480, 3f)]
    public void The_widest_view_fits_the_rectangle_both_ways(float x, float y, int w, int h, float expected)
    {
        Rig(new Vector2(x, y), w, h);
        Assert.Equal(expected, zoom.GetOrthographicSizeMax(), 3);
        Assert.Equal(expected, zoom.maxZoomSize, 3);
    }

    [Fact]
    public void A_camera_outside_on_both_axes_is_corrected_on_x_then_on_y()
    {
        Rig(new Vector2(4.8f, 2.8f));
        Place(10, 10);
        // The camera may go as far as the corner less half the view: 4.8 − 3.558 = 1.242 on x and
        // 2.8 − 2 = 0.8 on y.
        var limitX = 4.8f - 2f * 854 / 480f;
        zoom.PosCameraCanUse1(camera);
        Near(new Vector2(limitX, 10), at);
        // One call corrects one axis, so a camera outside on both needs two calls; a third finds
        // nothing left to do.
        zoom.PosCameraCanUse1(camera);
        Near(new Vector2(limitX, 0.8f), at);
        zoom.PosCameraCanUse1(camera);
        Near(new Vector2(limitX, 0.8f), at);
    }

    [Fact]
    public void The_query_reports_the_first_correction_and_the_no_correction_marker_inside()
    {
        Rig(new Vector2(4.8f, 2.8f));
        Place(0.5f, -5);
        var corrected = zoom.GetPosCameraCanUse(camera);
        // x = 0.5 is within 1.242 and stays, while y = −5 is brought back to −0.8.
        Near(new Vector2(0.5f, -0.8f), new Vector2(corrected.X, corrected.Y));
        Assert.Equal(-10, corrected.Z);
        Place(0.5f, 0.5f);
        var inside = zoom.GetPosCameraCanUse(camera);
        Assert.True(zoom.IsInside(inside));
        // The marker is −10000 on x and y with the camera's own z. It is a signal for IsInside and
        // must not be used as a position.
        Assert.Equal(new Vector3(-10000, -10000, -10), inside);
        Assert.Equal(new Vector2(0.5f, 0.5f), at);
    }

    [Fact]
    public void A_rectangle_narrower_than_the_view_still_lets_the_camera_move_within_the_absolute_limit()
    {
        Rig(new Vector2(2f, 1f));
        // limitX = |2 − 2 × 854 / 480| = 1.558, limitY = |1 − 2| = 1.
        Place(1.5f, -0.9f);
        zoom.PosCameraCanUse1(camera);
        Assert.Equal(new Vector2(1.5f, -0.9f), at);
        // Beyond the limit on the negative side, to show that the clamp works the same way there.
        Place(-3, 0);
        zoom.PosCameraCanUse1(camera);
        Assert.Equal(-1.558f, at.X, 3);
    }

    private Vector2 Screen(Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Finger 0 at a screen point for one frame of pan.</summary>
    private void Finger(Vector2 screen)
    {
        battle.input.Touch(0, screen);
        battle.Step();
        // Called by hand after the step, so it reads the touch that this frame has just taken in.
        pan.MoveCam();
    }

    [Fact]
    public void A_drag_shorter_than_the_threshold_never_moves_the_camera()
    {
        Rig(new Vector2(8f, 6f));
        var down = Screen(Vector3.Zero);
        // Screen pixels per world unit, 120 here because a size of 2 shows 4 units on 480 pixels.
        var unit = Screen(Vector3.UnitX).X - down.X;
        Finger(down);
        // The offset is measured from the first touch and grows to 0.47 units in small steps, so
        // adding up many small moves must not count as a drag. A jump of 0.5 in the next test
        // does.
        for (var i = 1; i <= 10; i++) Finger(down + new Vector2(0.047f * i * unit, 0));
        Assert.Equal(Vector2.Zero, at);
        Assert.False(pan.isMoveCamera);
        battle.input.Release(0);
        battle.Step();
        pan.MoveCam();
        Assert.Equal(Vector2.Zero, at);
    }

    [Fact]
    public void The_first_frame_past_the_threshold_grabs_again_and_then_the_grabbed_point_stays_under_the_finger()
    {
        Rig(new Vector2(8f, 6f));
        var down = Screen(Vector3.Zero);
        var unit = Screen(Vector3.UnitX).X - down.X;
        Finger(down);
        Finger(down + new Vector2(0.5f * unit, 0));
        Assert.True(pan.isMoveCamera);
        // The frame that crosses the threshold takes a new grab point instead of moving, which
        // avoids a jump of the half unit already travelled.
        Assert.Equal(Vector2.Zero, at);
        var grabbed = camera.ScreenToWorldPoint(new Vector3(down + new Vector2(0.5f * unit, 0), 0));
        Finger(down + new Vector2(1.5f * unit, 0));
        // The finger has gone one unit further right since the new grab, so the camera goes one
        // unit left.
        Assert.Equal(-1f, at.X, 3);
        var under = camera.ScreenToWorldPoint(new Vector3(down + new Vector2(1.5f * unit, 0), 0));
        Assert.Equal(grabbed.X, under.X, 3);
    }

    /// <summary>Two fingers around the centre at a given spread, moved there from the spread before; the size the step starts from.</summary>
    private float Pinch(float spread)
    {
        var c = Screen(camera.transform.position);
        battle.input.Touch(0, c - new Vector2(spread, 0));
        battle.input.Touch(1, c + new Vector2(spread, 0));
        battle.Step();
        // Read after the step and before Zoom, so the opening zoom's progress in this frame is
        // included in the starting size.
        var before = camera.orthographicSize;
        zoom.Zoom();
        return before;
    }

    [Fact]
    public void Pinching_while_the_opening_zoom_runs_stops_the_opening_zoom_for_good()
    {
        // The large rectangle allows a size of about 8.99, so there is room for the pinch.
        Rig(new Vector2(16f, 12f), size: 1f, openingZoom: true);
        battle.Seconds(1.5f);
        // Shows that the opening zoom is under way and that at least 4 units remain, so the 3
        // units of the pinch do not meet the cap.
        Assert.InRange(camera.orthographicSize, 1.01f, zoom.maxZoomSize - 4f);
        // The first call sets the spread to compare with. Spread is half the distance between the
        // fingers, so going from 100 to 94 closes them by 12 pixels.
        Pinch(100);
        var opening = Pinch(94);
        battle.input.ReleaseAll();
        battle.Seconds(3);
        var afterPinch = camera.orthographicSize;
        // Fingers closing by 12 px make one pinch unit: 3 units of size, capped at the widest view.
        Assert.Equal(opening + 3, afterPinch, 1);
        // An opening zoom that was merely interrupted would go on growing the size during these
        // seconds.
        battle.Seconds(5);
        Assert.Equal(afterPinch, camera.orthographicSize, 3);
    }

    [Fact]
    public void The_opening_zoom_eases_out_to_the_widest_view_after_its_delay()
    {
        Rig(new Vector2(4.8f, 2.8f), size: 1f, openingZoom: true);
        battle.Seconds(0.9f);
        // Still exactly the starting size, so the delay is longer than 0.9 seconds; an easing that
        // had begun would already show.
        Assert.Equal(1f, camera.orthographicSize);
        battle.Seconds(20);
        Assert.Equal(zoom.maxZoomSize, camera.orthographicSize, 1);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_wheel_zooms_about_the_pointer(float notches)
    {
        Rig(new Vector2(8f, 6f), size: 2.5f);
        var pointer = Screen(new Vector3(1.5f, 0.7f, 0));
        battle.input.MovePointer(pointer);
        battle.input.Scroll(notches);
        battle.Step();
        zoom.Zoom();
        // Zoom is called once to take in the notch; the easing towards the new size then runs in
        // the stepped frames.
        battle.Seconds(2);
        Assert.NotEqual(2.5f, camera.orthographicSize);
        Assert.Equal(notches > 0, camera.orthographicSize < 2.5f);
        var under = camera.ScreenToWorldPoint(new Vector3(pointer, 0));
        // The world point under the pointer must be the same as before the zoom, so the camera has
        // to shift along with its size.
        Assert.Equal(1.5f, under.X, 2);
        Assert.Equal(0.7f, under.Y, 2);
    }

    [Fact]
    public void A_second_shake_during_a_shake_or_within_a_second_after_it_is_ignored()
    {
        Rig(new Vector2(8f, 6f));
        var moves = 0;
        var last = shaken.localPosition;
        void Count(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                battle.Step();
                // Counts the frames in which the rig moved, which tells how long a shake lasted.
                if (shaken.localPosition != last) moves++;
                last = shaken.localPosition;
            }
        }
        shake.ActionVibrate(10);
        Count(5);
        shake.ActionVibrate(40);
        Count(10);
        // The rig is back at rest but isVibrate is still set, because the flag also covers the
        // second of rest after a shake.
        Assert.True(shake.isVibrate);
        Assert.Equal(Vector3.Zero, shaken.localPosition);
        var firstShake = moves;
        // Ten frames were asked for. Had the second call for 40 been taken, nearly all of the 15
        // frames would have moved.
        Assert.InRange(firstShake, 8, 11);
        shake.ActionVibrate(40);
        Count(40);
        Assert.Equal(firstShake, moves);
        // The first shake and its rest take about 10 + 50 frames. 55 have passed before this line
        // and 70 after it, so the flag clears in between.
        Count(15);
        Assert.False(shake.isVibrate);
        shake.ActionVibrate(5);
        Count(10);
        Assert.True(moves > firstShake);
        Assert.Equal(Vector3.Zero, shaken.localPosition);
    }
}
