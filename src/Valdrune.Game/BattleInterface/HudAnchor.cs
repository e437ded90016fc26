using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// Pins its object to a point of a camera's view: <see cref="anchor"/> runs from −1 (left, bottom) to 1
/// (right, top), and <see cref="offset"/> is added in world units, so HUD groups follow the window edges.
/// </summary>
public sealed class HudAnchor : Behaviour
{
    public Camera? view;
    public Vector2 anchor;
    public Vector2 offset;

    protected override void Start() => Place();
    protected override void LateUpdate() => Place();

    public void Place()
    {
        if (view == null) return;
        view.GetComponent<HudCameraFit>()?.Fit();
        var c = view.transform.position;
        var halfHeight = view.orthographicSize;
        var halfWidth = halfHeight * view.aspect;
        var now = transform.position;
        var placed = new Vector3(c.X + anchor.X * halfWidth + offset.X, c.Y + anchor.Y * halfHeight + offset.Y, now.Z);
        // Where it already stands nothing is moved: a move marks the whole group and its buttons as changed.
        if (placed != now) transform.position = placed;
    }
}
