using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The mission pop-up: made by the first scene that holds it, then kept; every scene moves it to where its own
/// view shows it. The message sits on a dark plate the message colour tints.
/// </summary>
public static class PobupFactory
{
    public const int Order = 50;
    public static readonly Vector2 PlateSize = new(5.6f, 0.36f);

    public static readonly Color MissionColour = new(1, 1, 1, 1);
    public static readonly Color[] WinColours = [new(1f, 0.86f, 0.3f, 1), new(0.55f, 1f, 0.5f, 1), new(0.5f, 0.9f, 1f, 1)];
    public static readonly Color[] FailColours = [new(1f, 0.55f, 0.45f, 1), new(1f, 0.7f, 0.35f, 1)];

    /// <summary>The pop-up at <paramref name="position"/> (world), made now if no scene has made it yet.</summary>
    public static Pobup Place(Vector3 position)
    {
        var pobup = Pobup.Instance ?? Create();
        pobup.transform.position = position;
        return pobup;
    }

    private static Pobup Create()
    {
        var go = SceneKit.Obj("Pobup", null, 0, 0, GameLayers.UI);
        go.SetActive(false);
        var pobup = go.AddComponent<Pobup>();
        pobup.objBackGroundText = SceneKit.Picture("BackGroundText", go.transform, 0, 0, "ui.panel.plain", Order, PlateSize);
        pobup.textMission = SceneKit.Label("TextMission", go.transform, 0, 0, "", 0.2f, TextAnchor.MiddleCenter, Order + 1);
        pobup.color_Mission = MissionColour;
        pobup.lis_ColorWin = WinColours.ToList();
        pobup.lis_ColorFail = FailColours.ToList();
        pobup.OffPobopUp();
        go.SetActive(true);
        return pobup;
    }
}
