using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Tests.Guns;

/// <summary>The gun menu as the battle scene has it: in a HUD region seen by its own camera, beside a battle camera.</summary>
public static class GunMenus
{
    public static MenuButtonParameter Create(GunRig rig)
    {
        GameLayers.Register();
        var battle = SceneKit.Obj("CameraZoomMove", null, new Vector3(0, 0, -10));
        var battleCamera = battle.AddComponent<Camera>();
        battleCamera.orthographicSize = 4.8f;
        battleCamera.cullingMask = ~(1 << GameLayers.UI);

        var hud = SceneKit.Obj("HUD", null, new Vector3(0, 1000, 0), GameLayers.UI);
        var view = SceneKit.Obj("HudCamera", hud.transform, new Vector3(0, 0, -10), GameLayers.UI);
        var hudCamera = view.AddComponent<Camera>();
        hudCamera.orthographicSize = BattleHudFactory.HalfHeight;
        hudCamera.depth = 1;
        hudCamera.cullingMask = 1 << GameLayers.UI;
        hudCamera.clearFlags = CameraClearFlags.Depth;

        var menu = GunMenuFactory.Create(hud.transform, hudCamera, battleCamera);
        rig.battle.Step();
        return menu;
    }

    /// <summary>The screen point of a panel object, through the camera that draws the panel.</summary>
    public static Vector2 ScreenOf(MenuButtonParameter menu, string name)
    {
        var target = menu.menuButton!.transform.Find(name) ?? throw new InvalidOperationException(name + " is not on the panel");
        var p = menu.cameraButton!.WorldToScreenPoint(target.position);
        return new Vector2(p.X, p.Y);
    }
}
