using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// A HUD button: a picture on a touch box with a click list. A touch that begins on the box and is lifted over
/// it runs the list; it sinks a little while held. Two fingers on the screen click nothing.
/// </summary>
public sealed class ClickButton : Behaviour
{
    private const float PressedScale = 0.92f;

    /// <summary>The button's picture, switched to show its state.</summary>
    public SpriteRenderer? image;
    /// <summary>The camera that shows the button, for the release test.</summary>
    public Camera? view;
    [NotCopied] public readonly List<Action> onClick = new();
    [NotCopied] private bool held;

    protected override void OnTouchBegan()
    {
        held = true;
        transform.localScale = new Vector3(PressedScale, PressedScale, 1);
    }

    protected override void OnTouchEnded()
    {
        if (!held) return;
        held = false;
        transform.localScale = Vector3.One;
        if (Input.touchCount > 1 || !IsUnderPointer()) return;
        foreach (var click in onClick.ToArray()) click();
    }

    /// <summary>A click from a key: runs the list when the button is shown and its touch box is on, as a touch would need.</summary>
    public bool Press()
    {
        var box = GetComponent<Collider2D>();
        if (!gameObject.activeInHierarchy || box == null || !box.enabled) return false;
        foreach (var click in onClick.ToArray()) click();
        return true;
    }

    private bool IsUnderPointer()
    {
        var box = GetComponent<Collider2D>();
        if (box == null || !box.enabled) return false;
        if (view == null) return true;
        var p = Input.mousePosition;
        return view.HitAtScreenPoint(new Vector2(p.X, p.Y)).collider == box;
    }
}
