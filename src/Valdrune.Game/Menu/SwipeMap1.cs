using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>
/// Scrolls the map board with the finger: it follows while held inside the hard limits, is flung by the last
/// pointer movement on release (the body's drag slows it), and eases back when it rests beyond a soft limit.
/// Horizontal boards move in x; vertical ones in y, with the right anchor as the upper limit.
/// </summary>
public sealed class SwipeMap1 : Behaviour
{
    /// <summary>How far inside a hard limit a board that crossed it is put back.</summary>
    public const float HardLimitInset = 0.1f;

    public StypeSwipe stypeSwipe = StypeSwipe.Horizontal;
    /// <summary>Easing back to a soft limit: the fraction of the way per second.</summary>
    public float speed = 8f;
    /// <summary>Fling velocity per unit of pointer movement.</summary>
    public float force = 3f;
    public GameObject? selectMapObject;
    public Transform? posAnchorLeft;
    public Transform? posAnchorRight;
    public Transform? posMoveLeft;
    public Transform? posMoveRight;
    [NotCopied] public float xFloat;
    [NotCopied] public float yFloat;
    [NotCopied] public int touchIndex;

    private bool horizontal => stypeSwipe == StypeSwipe.Horizontal;

    protected override void Update()
    {
        if (selectMapObject == null || posAnchorLeft == null || posAnchorRight == null || posMoveLeft == null || posMoveRight == null) return;
        var view = Camera.main;
        if (view == null) return;
        var board = selectMapObject.transform;
        var body = selectMapObject.GetComponent<Rigidbody2D>();
        var finger = view.ScreenToWorldPoint(Input.mousePosition);
        var a = Along(finger);
        var grab = a - Along(board.position);
        if (Input.touchCount != touchIndex)
        {
            touchIndex = Input.touchCount;
            SetGrab(grab);
        }
        var held = Input.GetMouseButton(0);
        var low = Along(posAnchorLeft.position);
        var high = Along(posAnchorRight.position);
        if (!held)
        {
            SetGrab(grab);
            var x = Along(board.position);
            var softHigh = Along(posMoveRight.position);
            var softLow = Along(posMoveLeft.position);
            var limit = x > softHigh ? softHigh : x < softLow ? softLow : (float?)null;
            if (limit is { } l)
            {
                if (body != null) body.velocity = Vector2.Zero;
                SetAlong(board, x + (l - x) * Math.Clamp(Time.deltaTime * speed, 0f, 1f));
            }
        }
        else
        {
            var x = Along(board.position);
            if (x > low && x < high) SetAlong(board, a - Grab());
        }
        var now = Along(board.position);
        if (now < low) SetAlong(board, low + HardLimitInset);
        else if (now > high) SetAlong(board, high - HardLimitInset);
        if (Input.GetMouseButtonUp(0) && body != null)
        {
            now = Along(board.position);
            if (now >= low && now <= high)
                body.velocity = horizontal ? new Vector2(Input.GetAxis("Mouse X") * force, 0) : new Vector2(0, Input.GetAxis("Mouse Y") * force);
        }
    }

    private float Along(Vector3 p) => horizontal ? p.X : p.Y;

    private void SetAlong(Transform t, float v) => t.position = horizontal ? t.position with { X = v } : t.position with { Y = v };

    private void SetGrab(float g)
    {
        if (horizontal) xFloat = g;
        else yFloat = g;
    }

    private float Grab() => horizontal ? xFloat : yFloat;
}
