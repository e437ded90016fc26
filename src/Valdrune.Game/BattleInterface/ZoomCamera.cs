using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// Zoom of the battle view: the opening ease from close up to the widest view, and the pinch, which also
/// takes the mouse wheel. Growing keeps the pinched point under the fingers; the wheel keeps the point under
/// the pointer both ways.
/// </summary>
public sealed class ZoomCamera : CondisionZoomMoveCamera
{
    /// <summary>Pixels of finger travel per pinch unit.</summary>
    public const float PinchPixels = 12f;
    /// <summary>Pinch units of one wheel notch: about 0.3 of size a notch.</summary>
    public const float WheelNotch = 0.1f;

    public static ZoomCamera? instan;

    public float speedZoom = 0.6f;
    /// <summary>Fraction of the remaining size change applied per frame.</summary>
    public float speedZoomSmoot = 0.08f;
    public float minZoomSize = 1f;
    public bool isZoomWhenStartGame = true;
    public float timeDelayZoomWhenStartGame = 1f;
    [NotCopied] public Vector3 posInPutCLick;
    [NotCopied] private Routine? zoomWhenStart;
    [NotCopied] private Routine? zoomSmooth;

    protected override void Start()
    {
        if (instan == null) instan = this;
        if (isZoomWhenStartGame) zoomWhenStart = StartCoroutine(ZoomWhenStartGame());
    }

    private IEnumerator ZoomWhenStartGame()
    {
        yield return new WaitForSeconds(timeDelayZoomWhenStartGame);
        var camera = cameraZoomMove;
        while (camera != null && MathF.Abs(camera.orthographicSize - maxZoomSize) > epsilon)
        {
            camera.orthographicSize += (maxZoomSize - camera.orthographicSize) * Math.Clamp(speedZoomSmoot / 10f, 0f, 1f);
            PosCameraCanUse1(camera);
            yield return null;
        }
    }

    public void StopIEZoom()
    {
        StopCoroutine(zoomWhenStart);
        StopCoroutine(zoomSmooth);
    }

    /// <summary>One frame of pinch (or wheel) zoom, then the clamp.</summary>
    public void Zoom()
    {
        var camera = cameraZoomMove;
        if (camera == null) return;
        posInPutCLick = Input.mousePosition;
        var m = camera.ScreenToWorldPoint(posInPutCLick);
        if (Input.touchCount == 2)
        {
            var t0 = Input.GetTouch(0);
            var t1 = Input.GetTouch(1);
            var before = Vector2.Distance(t0.position - t0.deltaPosition, t1.position - t1.deltaPosition);
            var d = (before - Vector2.Distance(t0.position, t1.position)) / PinchPixels;
            if (d != 0 && t1.phase is not (TouchPhase.Canceled or TouchPhase.Ended)) StartStep(camera, d, m, false);
        }
        else if (Input.mouseScrollDelta.Y is var wheel and not 0)
        {
            StartStep(camera, -wheel * WheelNotch, m, true);
        }
        PosCameraCanUse1(camera);
    }

    private void StartStep(Camera camera, float d, Vector3 m, bool fromWheel)
    {
        StopIEZoom();
        zoomSmooth = StartCoroutine(ZoomSmooth(camera, d, m, fromWheel));
    }

    /// <summary>One pinch step: eases the size towards a target |d| × 3 away, growing (d ≥ 0, fingers closing) or shrinking.</summary>
    private IEnumerator ZoomSmooth(Camera camera, float d, Vector3 m, bool fromWheel)
    {
        StopCoroutine(zoomWhenStart);
        var grow = d >= 0;
        var amount = MathF.Abs(d) * 3f;
        var s = camera.orthographicSize;
        var target = grow ? MathF.Min(s + amount, maxZoomSize) : MathF.Max(s - amount, minZoomSize);
        while (MathF.Abs(camera.orthographicSize - target) > epsilon)
        {
            StopCoroutine(zoomWhenStart);
            camera.orthographicSize += (target - camera.orthographicSize) * Math.Clamp(speedZoomSmoot, 0f, 1f);
            if (grow || fromWheel) KeepPointSteady(camera, m, grow);
            yield return null;
        }
    }

    /// <summary>
    /// After a size step the camera moves along the line from <paramref name="m"/> through it so that <paramref name="m"/>
    /// stays under the stored screen point; a needed correction of the rectangle comes first.
    /// </summary>
    private void KeepPointSteady(Camera camera, Vector3 m, bool grow)
    {
        var correction = GetPosCameraCanUse(camera);
        if (!IsInside(correction))
        {
            camera.transform.position = correction;
            return;
        }
        var w = camera.ScreenToWorldPoint(posInPutCLick);
        var g = Vector2.Distance(new Vector2(m.X, m.Y), new Vector2(w.X, w.Y));
        var c = camera.transform.position;
        var away = new Vector2(c.X - m.X, c.Y - m.Y);
        var distance = away.Length();
        // The point is the centre itself: zooming about it needs no move.
        if (distance > 0)
        {
            var p = new Vector2(m.X, m.Y) + away / distance * MathF.Max(0, grow ? distance + g : distance - g);
            camera.transform.position = new Vector3(p, zCameraDefault);
        }
        PosCameraCanUse1(camera);
    }
}
