using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>Sizes a sliced picture to a share of a camera's view plus a margin: full-screen dimmers and flashes, the top bar.</summary>
public sealed class HudStretch : Behaviour
{
    public Camera? view;
    /// <summary>Share of the view's width and height; 0 keeps that side as it is.</summary>
    public Vector2 share = Vector2.One;
    public Vector2 margin;

    protected override void Start() => Stretch();
    protected override void LateUpdate() => Stretch();

    public void Stretch()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (view == null || picture == null) return;
        view.GetComponent<HudCameraFit>()?.Fit();
        var height = view.orthographicSize * 2;
        var width = height * view.aspect;
        var size = picture.size;
        picture.size = new Vector2(share.X > 0 ? width * share.X + margin.X : size.X, share.Y > 0 ? height * share.Y + margin.Y : size.Y);
    }
}
