using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Guns;

/// <summary>What every drag object (a gun purchase, a dropped item) shares: the battle camera they follow the finger through, and one frame of following.</summary>
public static class DragFinger
{
    /// <summary>The battle camera: the main camera's "CameraZoomMove" child, or the main camera when it is that camera itself.</summary>
    public static Camera? ZoomCamera()
    {
        var main = Camera.main;
        return main?.transform.Find(FireCreackerCalledFirst.ZoomCameraName)?.GetComponent<Camera>() ?? main;
    }

    /// <summary>
    /// Moves <paramref name="drag"/> under the first finger (z 0), keeps the first frame's point in
    /// <paramref name="posAppear"/> and slows the battle while the finger is down. False when no finger is down,
    /// unless the drag <paramref name="followsPointer"/> (a key started it): then it follows the pointer until a click.
    /// </summary>
    public static bool Follow(Transform drag, Camera? camera, ref bool isFist, ref Vector3 posAppear, out Vector3 mousePosition, out bool lifted, bool followsPointer = false)
    {
        mousePosition = drag.position;
        lifted = false;
        if (camera == null || (Input.touchCount == 0 && !followsPointer)) return false;
        var touch = Input.touchCount > 0 ? Input.GetTouch(0) : new Touch(-1, new Vector2(Input.mousePosition.X, Input.mousePosition.Y), Vector2.Zero, TouchPhase.Stationary);
        var world = camera.ScreenToWorldPoint(new Vector3(touch.position, 0));
        mousePosition = new Vector3(world.X, world.Y, 0);
        drag.position = mousePosition;
        if (isFist)
        {
            posAppear = mousePosition;
            isFist = false;
        }
        lifted = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        ButtonGame.Instance?.SetTimeScaleWhenPutObj(lifted);
        return true;
    }

    /// <summary>A lift this close to where the drag began is a tap, not a drop.</summary>
    public static bool FarEnough(Vector3 at, Vector3 posAppear) => Vector3.Distance(at, posAppear) > FireCreackerCalledFirst.MinDrag;
}
