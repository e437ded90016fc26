/*
 * Builds the loading screen as a camera and one object tree, with a LoadScenePlay component on the
 * root holding the title, bar and percentage. The root stays inactive until those references are
 * set, so the component first becomes active with its fields filled.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Scenes;

/// <summary>"SceneLoading": the map's number, a bar and its percentage while the battle's makings are got ready.</summary>
public static class LoadingScene
{
    public const string Name = LoadScenePlay.SceneName;
    /// <summary>
    /// Sizes the bar's back and is handed to LoadScenePlay, so both agree on the full length.
    /// </summary>
    public const float BarWidth = 4f;

    public static void Build()
    {
        SceneKit.MainCamera(new Color(0.05f, 0.07f, 0.11f));

        var root = SceneKit.Obj("Loading", null, 0, 0);
        root.SetActive(false);
        var load = root.AddComponent<LoadScenePlay>();
        load.barWidth = BarWidth;
        load.textTitle = SceneKit.Label("TextTitle", root.transform, 0, 0.75f, "", 0.42f, TextAnchor.MiddleCenter, 3);
        load.textTitle.color = new Color(1f, 0.86f, 0.35f);
        SceneKit.Picture("BarBack", root.transform, 0, -0.2f, "ui.panel.well", 1, new Vector2(BarWidth + 0.16f, 0.34f));
        // Starts as a sliver at the left end, x = -2 for a width of 4.
        load.bar = SceneKit.Picture("Bar", root.transform, -BarWidth / 2, -0.2f, "ui.flash", 2, new Vector2(0.02f, 0.2f));
        load.bar.color = new Color(0.45f, 0.85f, 0.4f);
        load.textProgress = SceneKit.Label("TextProgress", root.transform, 0, -0.75f, "Loading 0%", 0.22f, TextAnchor.MiddleCenter, 3);
        root.SetActive(true);
    }
}
