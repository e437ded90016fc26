/*
 * Switches a button between usable and greyed-out by tinting its icon and label and toggling its
 * collider; a part left null is skipped.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>A button's usable or greyed-out look, with its touch area following.</summary>
public sealed class ButtonActivation : Behaviour
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// 128 / 255 is about 0.502, so the label's grey is marginally lighter than the icon's 0.5.
    /// </summary>
    private static readonly Color TextGrey = new(128 / 255f, 128 / 255f, 128 / 255f, 1f);

    public SpriteRenderer? icon;
    public Collider2D? col;
    public TextMesh? nameButton;

    public void Active(bool active)
    {
        if (icon != null) icon.color = active ? Color.white : Grey;
        if (col != null) col.enabled = active;
        if (nameButton != null) nameButton.color = active ? Color.white : TextGrey;
    }
}
