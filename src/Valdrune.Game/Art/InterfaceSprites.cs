using System.Numerics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Art;

/// <summary>
/// How the scenes should take interface sprites ("ui.*", "icon.*") out of the atlas: they are painted at
/// <see cref="InterfaceKit.Scale"/> times the design size, so they go in at <see cref="PixelsPerUnit"/> (one
/// design pixel = 0.01 units), and the plates meant for sliced drawing carry their borders.
/// </summary>
public static class InterfaceSprites
{
    public const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit * InterfaceKit.Scale;

    private static readonly Dictionary<string, Vector4> borders = Borders();

    public static bool IsInterface(string name) =>
        name.StartsWith("ui.", StringComparison.Ordinal) || name.StartsWith("icon.", StringComparison.Ordinal);

    /// <summary>Sliced border in pixels (left, bottom, right, top); zero for sprites drawn whole.</summary>
    public static Vector4 Border(string name) => borders.GetValueOrDefault(name);

    /// <summary>The atlas sprite with the interface scale and border applied; other sprites come back as they are.</summary>
    public static Sprite Prepare(Sprite sprite) =>
        IsInterface(sprite.name)
            ? new Sprite(sprite.name, sprite.texture, sprite.rect, sprite.pivot, PixelsPerUnit) { border = Border(sprite.name) }
            : sprite;

    private static Dictionary<string, Vector4> Borders()
    {
        var all = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        void Even(string name, int px) => all[name] = new Vector4(px);
        Even("ui.panel", InterfacePanels.PanelBorder);
        Even("ui.panel.plain", InterfacePanels.PanelBorder);
        Even("ui.panel.well", InterfacePanels.WellBorder);
        Even("ui.plate", InterfacePanels.PlateBorder);
        Even("ui.mission.plate", InterfacePanels.PlateBorder);
        foreach (var (tone, _) in InterfacePanels.Tones)
        {
            Even($"ui.button.{tone}", InterfacePanels.ButtonBorder);
            Even($"ui.button.{tone}.pressed", InterfacePanels.ButtonBorder);
        }
        all["ui.hud.top"] = InterfaceHud.TopTabBorder;
        Even("ui.itembar.plate", InterfaceHud.TabBorder);
        Even("ui.map.frame", InterfaceMapBoard.FrameBorder);
        all["ui.scroll.track"] = new Vector4(0, 14, 0, 14);
        return all;
    }
}
