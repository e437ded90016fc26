/*
 * Keeps a marker on a rectangular frame inside the camera's view, in line with a world position.
 * SetPosTarget stores that position and restarts the timer that parks and deactivates the marker;
 * until then Update rebuilds the frame and places, turns and scales the marker. The frame grows
 * from one corner, the transform posBoudaryDirection, which Update both reads and writes, so its
 * position carries over to the next frame. Without a camera and that transform, which Awake takes
 * from the parent's control, Update does nothing.
 */
using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;

namespace Valdrune.Game.Battle;

/// <summary>
/// One direction marker: while it has a target it sits where the line from the view centre to the target
/// crosses the frame, points at the target, follows the camera and scales with the zoom.
/// </summary>
public sealed class DirectionEnemy : Behaviour
{
    public const string KeyDisWithP1 = "DisWithP1";
    private const float Same = 1e-10f;
    private const float AimLength = 0.1f;

    /// <summary>
    /// Stands for "no position": Update does nothing while posTarget holds it, and
    /// GetPosToSetPosition returns it when no wedge of the frame matches.
    /// </summary>
    public static readonly Vector3 pNull = new(-1000, 1000, 1000);

    [NotCopied] public Vector3 posTarget = pNull;
    public Camera? cameZoomMove;
    public Transform? posBoudaryDirection;
    [NotCopied] public Vector2 pos1, pos2, pos3, pos4;
    /// <summary>
    /// The corner position at which the inset was last worked out; the far start value makes the
    /// first Update work it out.
    /// </summary>
    [NotCopied] public Vector3 posWCameraOld = pNull;
    [NotCopied] public float orthographicSizeOld;
    [NotCopied] public float disToSetPosWithCamera;
    public DirectionEnemyControl? directionEnemyControlScript;
    [NotCopied] public bool isPlayInEdictor;
    [NotCopied] private Routine? hideTimer;

    /// <summary>The frame's inset from the view edge at the default zoom, in world units.</summary>
    public static float disWithP1 => Prefs.GetFloat(KeyDisWithP1, 1f, 0.01f, 100f);

    protected override void Awake()
    {
        isPlayInEdictor = true;
        directionEnemyControlScript = transform.parent?.GetComponent<DirectionEnemyControl>();
        if (directionEnemyControlScript == null) return;
        cameZoomMove = directionEnemyControlScript.cameZoomMove;
        posBoudaryDirection = directionEnemyControlScript.posBoudaryDirection;
    }

    public void SetPosTarget(Vector3 pos, float timeSetOff)
    {
        posTarget = pos;
        // The old timer has to go first: a marker taken again from the pool would otherwise be
        // switched off when its earlier time ran out.
        StopCoroutine(hideTimer);
        hideTimer = StartCoroutine(HideAfter(timeSetOff));
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        transform.position = new Vector3(-100, 100, transform.position.Z);
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Vector3.DistanceSquared(posTarget, pNull) < Same || cameZoomMove == null || posBoudaryDirection == null) return;
        var camera = cameZoomMove.transform.position;
        var c = new Vector2(camera.X, camera.Y);
        var s = cameZoomMove.orthographicSize;
        var corner = posBoudaryDirection.position;
        // s is half the view's height, so s * width / height is half its width. With the camera at
        // (0, 0), s = 5 and a 2:1 screen, the left edge is x = -10, and a corner at (-8, 4) is
        // carried along its diagonal to (-10, 5).
        var left = GetPosInLineAB(TypeXY.X, c.X - s * Screen.width / Screen.height, c, new Vector2(corner.X, corner.Y));
        if (Vector3.DistanceSquared(corner, posWCameraOld) >= Same)
        {
            posWCameraOld = corner;
            // The inset grows with the zoom, so the margin looks the same on screen: 1 unit at the
            // default size becomes 2 at twice that size. It is measured along the diagonal towards
            // the centre.
            disToSetPosWithCamera = disWithP1 * s / DirectionEnemyControl.orthorDefault;
        }
        var b = Motion.MoveTowards(left, c, disToSetPosWithCamera);
        posBoudaryDirection.position = new Vector3(b, corner.Z);
        orthographicSizeOld = s;

        pos1 = b;
        // The opposite corner mirrors pos1 through the centre, and the other two mix their
        // coordinates, so pos1-pos2 and pos3-pos4 are the vertical sides.
        pos3 = c + (c - b);
        pos2 = new Vector2(pos1.X, pos3.Y);
        pos4 = new Vector2(pos3.X, pos1.Y);

        var toTarget = new Vector2(posTarget.X, posTarget.Y) - c;
        // A point just off the centre shows which wedge the target lies in; a far target itself
        // would be outside all four triangles. A nearer target is used as it is, which also keeps
        // a zero vector away from Normalize.
        var aim = c + (toTarget.Length() > AimLength ? Vector2.Normalize(toTarget) * AimLength : toTarget);
        var place = GetPosToSetPosition(new Vector3(aim, 0), new Vector3(c, 0));
        transform.position = new Vector3(place.X, place.Y, transform.position.Z);
        transform.angle = GetAnglePlugin.AngleFromObjToPos(transform, posTarget);
        var scale = s / DirectionEnemyControl.orthorDefault;
        transform.localScale = new Vector3(scale, scale, 0);
    }

    /// <summary>Where the line from the camera to the target crosses the frame, or <see cref="pNull"/>.</summary>
    public Vector3 GetPosToSetPosition(Vector3 pThis, Vector3 pCamera)
    {
        var p = new Vector2(pThis.X, pThis.Y);
        var c = new Vector2(pCamera.X, pCamera.Y);
        var target = new Vector2(posTarget.X, posTarget.Y);
        // Each wedge joins the centre to one side, and that side gives the known coordinate. With
        // the centre at (0, 0), pos1 at (-9, 4.5) and the target at (-20, 4), the slope is -0.2
        // and the marker lands at (-9, 1.8).
        if (IsPointInTriangle(p, c, pos1, pos2)) return new Vector3(GetPosInLineAB(TypeXY.X, pos1.X, c, target), 0);
        if (IsPointInTriangle(p, c, pos2, pos3)) return new Vector3(GetPosInLineAB(TypeXY.Y, pos2.Y, c, target), 0);
        if (IsPointInTriangle(p, c, pos3, pos4)) return new Vector3(GetPosInLineAB(TypeXY.X, pos3.X, c, target), 0);
        if (IsPointInTriangle(p, c, pos4, pos1)) return new Vector3(GetPosInLineAB(TypeXY.Y, pos4.Y, c, target), 0);
        return pNull;
    }

    public static bool IsPointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The point is inside when it lies on the same side of all three edges, so the corners may
        // run either way round. A point exactly on an edge counts as not negative.
        var b1 = Side(p, a, b) < 0;
        var b2 = Side(p, b, c) < 0;
        var b3 = Side(p, c, a) < 0;
        return b1 == b2 && b2 == b3;
    }

    private static float Side(Vector2 p, Vector2 q, Vector2 r) => (p.X - r.X) * (q.Y - r.Y) - (q.X - r.X) * (p.Y - r.Y);

    /// <summary>The point of line AB with the given x (<see cref="TypeXY.X"/>) or y (<see cref="TypeXY.Y"/>).</summary>
    public static Vector2 GetPosInLineAB(TypeXY typeXY, float f, Vector2 A, Vector2 B)
    {
        if (A.X != B.X)
        {
            var k = (A.Y - B.Y) / (A.X - B.X);
            if (typeXY == TypeXY.X) return new Vector2(f, A.Y - A.X * k + k * f);
            if (k != 0) return new Vector2((f - (A.Y - A.X * k)) / k, f);
            Debug.Log("Đường thẳng AB là đường y = " + A.Y + " Truyền vào Y không thể tính được tọa độ x trả về (0,0)");
            return Vector2.Zero;
        }
        // A vertical line has no slope, so it is handled apart: a given y is enough, while a given
        // x fits no single point and yields (0, 0) with a log line.
        if (typeXY == TypeXY.Y) return new Vector2(A.X, f);
        Debug.Log("Đường thẳng AB là đường x = " + A.X + " Truyền vào X không thể tính được tọa độ y trả về (0,0)");
        return Vector2.Zero;
    }
}
