using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// One-finger pan of the battle view. A drag starts once the finger has moved 24 × epsilon (0.48 units) from
/// where it went down, and then the grabbed point stays under the finger.
/// </summary>
public sealed class MoveCamera_ : CondisionZoomMoveCamera
{
    [NotCopied] public Vector3 positionMouseDown;
    [NotCopied] public int touchCount;
    [NotCopied] public bool isMoveCamera;

    private ZoomCamera? zoom => GetComponent<ZoomCamera>();

    public void MoveCam()
    {
        var camera = cameraZoomMove;
        if (camera == null) return;
        if (Input.GetMouseButtonDown(0) || (Input.touchCount > 0 && Input.touchCount != touchCount))
        {
            touchCount = Input.touchCount;
            positionMouseDown = Pointer(camera);
            isMoveCamera = false;
        }
        if (Input.GetMouseButton(0) && !Drag(camera)) return;
        if (Input.GetMouseButtonUp(0)) isMoveCamera = false;
        PosCameraCanUse1(camera);
    }

    /// <summary>One frame of a held finger; false while it has not yet passed the start threshold.</summary>
    private bool Drag(Camera camera)
    {
        var p = Pointer(camera);
        if (!isMoveCamera)
        {
            if (Vector3.Distance(p, positionMouseDown) > epsilon * 24)
            {
                isMoveCamera = true;
                positionMouseDown = p;
            }
            else
            {
                if (Input.GetMouseButtonUp(0)) isMoveCamera = false;
                PosCameraCanUse1(camera);
                return false;
            }
        }
        zoom?.StopIEZoom();
        var correction = GetPosCameraCanUse(camera);
        if (!IsInside(correction))
        {
            camera.transform.position = correction;
            return true;
        }
        var old = camera.transform.position;
        var delta = p - positionMouseDown;
        camera.transform.position = new Vector3(old.X - delta.X, old.Y - delta.Y, zCameraDefault);
        PosCameraCanUse1(camera);
        positionMouseDown = p - old + camera.transform.position;
        return true;
    }

    /// <summary>The pointer's world point on the battlefield (z 0).</summary>
    private static Vector3 Pointer(Camera camera)
    {
        var w = camera.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(w.X, w.Y, 0);
    }
}
