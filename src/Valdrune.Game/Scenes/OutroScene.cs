/*
 * Assembles the credits scene: a mover carrying one long text, a skip button and two curtains. The
 * whole tree hangs under a root that stays inactive until the last line, so its behaviours start
 * with their references already set. The opening curtain starts with the scene, while the closing
 * one stays hidden and is handed to the skip button.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Scenes;

/// <summary>
/// "SceneOutro": the credits rising from below the screen in slow motion, a skip button and the curtain that
/// closes on the way back to the menu.
/// </summary>
public static class OutroScene
{
    /// <summary>
    /// Borrowed from OutTro, so both sides use one scene name.
    /// </summary>
    public const string Name = OutTro.SceneName;
    /// <summary>The credits hang this far below their mover, so they come up from under the screen's lower edge.</summary>
    public const float CreditsDrop = 4.6f;

    /// <summary>
    /// Joined with line breaks into a single label, where an empty entry becomes a blank line.
    /// Extra entries lengthen the text downwards, and nothing here wraps a long one.
    /// </summary>
    public static readonly string[] Credits =
    [
        "VALDRUNE 2",
        "",
        "Thank you for playing to the end!",
        "",
        "GAME DESIGN",
        "The Valdrune team",
        "",
        "PROGRAMMING",
        "The Valdrune team",
        "",
        "ART",
        "Every picture painted by code",
        "by the Valdrune team",
        "",
        "SOUND AND MUSIC",
        "Every sound synthesised",
        "by the Valdrune team",
        "",
        "BUILT WITH",
        ".NET - MIT licence",
        "Raylib and Raylib-cs - zlib licence",
        "SkiaSharp - MIT licence; Skia - BSD 3-clause licence",
        "DejaVu fonts - free licence (Bitstream Vera derived)",
        "xunit - Apache 2.0 licence",
        "",
        "",
        "See you on the next battlefield.",
    ];

    public static void Build()
    {
        var view = SceneKit.MainCamera(new Color(0.03f, 0.04f, 0.08f));

        var root = SceneKit.Obj("Outro", null, 0, 0, GameLayers.UI);
        root.SetActive(false);
        root.AddComponent<OutTro>();
        // The mover starts at y = 2 and the text hangs 4.6 lower, so its top edge begins at -2.6.
        // The UpperCenter anchor is what makes that position the top of the text rather than its
        // middle.
        var mover = SceneKit.Obj("TextOutTro", root.transform, 0, 2, GameLayers.UI);
        mover.AddComponent<TextOutTroMove>();
        var text = SceneKit.Label("Credits", mover.transform, 0, -CreditsDrop, string.Join("\n", Credits), 0.24f, TextAnchor.UpperCenter, 5);
        text.color = new Color(0.92f, 0.94f, 1f);

        var skip = SceneKit.Button("BtnSkip", root.transform, 3.55f, -2.05f, "ui.plate", new Vector2(1.2f, 0.42f), "Skip", 0.2f, 20);
        // Matches the touch area to the plate's 1.2 by 0.42 picture. It relies on SceneKit.Button
        // having added the collider.
        skip.GetComponent<BoxCollider2D>()!.size = new Vector2(1.2f, 0.42f);
        var button = skip.AddComponent<BtnSkipOutTro>();
        button.wellcomClose = BattleInterfaceFactory.Curtain("WellcomClose", root.transform, view, closing: true);
        // Switched off before the root is activated; otherwise the closing curtain would start
        // along with the opening one.
        button.wellcomClose.SetActive(false);
        BattleInterfaceFactory.Curtain("WellcomOpen", root.transform, view, closing: false);
        root.SetActive(true);
    }
}
