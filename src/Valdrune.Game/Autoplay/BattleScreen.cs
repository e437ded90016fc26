using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// Where the battle scene's objects are on the screen, as the camera of their region sees them: the buy plates
/// through theirs, the HUD through its own, everything else through the battle camera.
/// </summary>
public static class BattleScreen
{
    public const string BattleCameraName = "CameraZoomMove";

    public static Camera? battleCamera => GameObject.Find(BattleCameraName)?.GetComponent<Camera>();

    /// <summary>The camera whose region holds <paramref name="t"/>.</summary>
    public static Camera? ViewOf(Transform t)
    {
        var name = t.root.gameObject.name switch
        {
            "BuyRegion" => "CameraButtonFireCreacker1",
            "HUD" => "HudCamera",
            _ => BattleCameraName,
        };
        return GameObject.Find(name)?.GetComponent<Camera>() ?? Camera.main;
    }

    public static Vector2 ScreenOf(Transform t) => ScreenOf(ViewOf(t), t.position);

    public static Vector2 ScreenOfWorld(Vector3 world) => ScreenOf(battleCamera, world);

    private static Vector2 ScreenOf(Camera? view, Vector3 world)
    {
        if (view == null) return new Vector2(-1, -1);
        var s = view.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A battlefield point a finger can reach: inside the battle view and under no button of another camera.</summary>
    public static bool Reachable(Vector2 screen)
    {
        var battle = battleCamera;
        if (battle == null || !battle.ViewContainsScreenPoint(screen)) return false;
        var views = Camera.allCameras;
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (view == battle || !view.ViewContainsScreenPoint(screen)) continue;
            if (view.HitAtScreenPoint(screen).collider is not null) return false;
        }
        return true;
    }
}
