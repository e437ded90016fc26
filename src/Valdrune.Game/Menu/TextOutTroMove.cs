using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>
/// The credits: they drift up a fixed step per frame and start again from below once past the top; a held
/// finger pulls them along, faster the further it has moved from where it went down.
/// </summary>
public sealed class TextOutTroMove : Behaviour
{
    public float speedMove = 0.01f;
    public int direction = 1;
    [NotCopied] public Vector3 posStartDown;
    [NotCopied] public Vector3 posOutUp;
    [NotCopied] public Vector3 mouseDown;

    protected override void Start()
    {
        var p = transform.position;
        posStartDown = p with { Y = 2 };
        posOutUp = p with { Y = 22 };
    }

    protected override void Update()
    {
        var p = transform.position;
        if (Input.GetMouseButtonDown(0)) mouseDown = TouchWorld();
        if (Input.GetMouseButton(0)) p.Y += (TouchWorld().Y - mouseDown.Y) / 30f;
        else p.Y += speedMove * direction;
        if (p.Y < posStartDown.Y - 0.2f || p.Y > posOutUp.Y) p = posStartDown;
        transform.position = p;
    }

    private static Vector3 TouchWorld()
    {
        var view = Camera.main;
        var m = Input.mousePosition;
        return view?.ScreenToWorldPoint(new Vector3(m.X, m.Y, 0)) ?? default;
    }
}
