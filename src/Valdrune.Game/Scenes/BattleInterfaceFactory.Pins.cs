using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Scenes;

// The HUD pinned to the window: each object keeps to its own edge, full-view pictures stretch.
public static partial class BattleInterfaceFactory
{
    /// <summary>
    /// The HUD laid out for the design view follows the window: each of its objects keeps its distance to its
    /// own edge, and what covers the whole view (top bar, dimmer, alarm flash) stretches with it.
    /// </summary>
    private static void PinHud(Transform hud, Camera view, GameController controller)
    {
        var w = BattleHudFactory.HalfWidth;
        var h = BattleHudFactory.HalfHeight;
        Pin(hud, view, TopLeft, new Vector2(-1, 1), new Vector2(-w, h));
        Pin(hud, view, Top, new Vector2(0, 1), new Vector2(0, h));
        Pin(hud, view, TopRight, new Vector2(1, 1), new Vector2(w, h));
        Pin(hud, view, Bottom, new Vector2(0, -1), new Vector2(0, -h));
        Stretch(hud.Find("TopBar"), view, new Vector2(1, 0));
        Stretch(hud.Find("Alarm"), view, Vector2.One);
        Stretch(controller.youLose?.transform.Find("Dim"), view, Vector2.One);
    }

    private static void Pin(Transform hud, Camera view, string[] names, Vector2 anchor, Vector2 designCorner)
    {
        foreach (var name in names)
        {
            if (hud.Find(name) is not { } t) continue;
            var pin = t.gameObject.AddComponent<HudAnchor>();
            pin.view = view;
            pin.anchor = anchor;
            pin.offset = new Vector2(t.localPosition.X, t.localPosition.Y) - designCorner;
        }
    }

    internal static Transform Anchor(string name, Transform parent, Camera view, Vector2 anchor, Vector2 offset)
    {
        var go = SceneKit.Obj(name, parent, 0, 0, parent.gameObject.layer);
        var pin = go.AddComponent<HudAnchor>();
        pin.view = view;
        pin.anchor = anchor;
        pin.offset = offset;
        return go.transform;
    }

    private static void Stretch(Transform? picture, Camera view, Vector2 share)
    {
        if (picture == null) return;
        var stretch = picture.gameObject.AddComponent<HudStretch>();
        stretch.view = view;
        stretch.share = share;
        stretch.margin = share * 0.02f;
    }
}
