/*
 * Builds a simple map chooser: a camera, two headings and one clickable medallion per unlocked
 * map. Build reads the difficulty and the highest map from the saved game state, then calls
 * MapButton for each number, which asks Place for its position. A click runs Play, which records
 * the chosen map and loads the battle scene. The list is laid out once, so later progress shows
 * only after the scene is built again.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Scenes;

/// <summary>
/// A plain "Menu": the unlocked maps of the current difficulty as numbered medallions with their stars; a
/// click stores the map under "Map" and starts the battle.
/// </summary>
public static class MenuListScene
{
    public const string Name = "Menu";
    public const int PerRow = 5;
    /// <summary>
    /// Centre-to-centre distance within a row; with medallions 0.8 wide it leaves gaps of 0.4.
    /// </summary>
    private const float Pitch = 1.2f;
    private const float Medallion = 0.8f;
    private const int Order = 10;
    /// <summary>
    /// Indexed by the integer value of the current difficulty and used as the sprite name's ending.
    /// Order and length must match both the enum and DifficultyTitle.
    /// </summary>
    private static readonly string[] Difficulty = ["normal", "hard", "veryhard"];
    private static readonly string[] DifficultyTitle = ["Normal", "Hard", "Very hard"];

    public static void Build()
    {
        var level = (int)GameData.GetLevelMap();
        var view = Camera();
        var root = SceneKit.Obj("MapList", null, 0, 0);
        SceneKit.Label("TextTitle", root.transform, 0, 1.95f, "Choose a map", 0.36f, TextAnchor.MiddleCenter, Order);
        SceneKit.Label("TextDifficulty", root.transform, 0, 1.5f, DifficultyTitle[level], 0.22f, TextAnchor.MiddleCenter, Order).color = new Color(1f, 0.86f, 0.35f);
        // Map 1 is offered even when the stored maximum is 0, and a maximum beyond the catalogue
        // is cut to its size.
        var maps = Math.Clamp(GameState.GetMapMax(), 1, MapCatalogue.Count);
        for (var n = 1; n <= maps; n++) MapButton(root.transform, view, n, maps, Difficulty[level]);
    }

    /// <summary>
    /// Stands at Z -10, back from the medallions at Z 0. The same camera is given to each
    /// ClickButton.
    /// </summary>
    private static Camera Camera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.1f, 0.14f, 0.2f);
        go.AddComponent<HudCameraFit>();
        return camera;
    }

    /// <summary>Where medallion <paramref name="n"/> of <paramref name="count"/> stands: rows of five, each row centred.</summary>
    public static Vector2 Place(int n, int count)
    {
        // Numbers start at 1, hence the n - 1. Example: n = 7 of 8 is in row 1, which holds min(5,
        // 8 - 5) = 3, at column 1; x is (1 - 1) x 1.2 = 0 and y is 0.55 - 1.45 = -0.9.
        var row = (n - 1) / PerRow;
        var inRow = Math.Min(PerRow, count - row * PerRow);
        var column = (n - 1) % PerRow;
        return new Vector2((column - (inRow - 1) / 2f) * Pitch, 0.55f - row * 1.45f);
    }

    private static void MapButton(Transform parent, Camera view, int n, int count, string difficulty)
    {
        var at = Place(n, count);
        var go = SceneKit.Obj("Map" + n, parent, at.X, at.Y);
        SceneKit.Picture(go, "ui.map.button." + difficulty, Order, new Vector2(Medallion, Medallion));
        go.AddComponent<BoxCollider2D>().size = new Vector2(Medallion, Medallion);
        SceneKit.Label("TextNumber", go.transform, 0, 0.02f, n.ToString(), 0.3f, TextAnchor.MiddleCenter, Order + 1);
        // The clamp keeps the sprite name within stars.0 to stars.5 whatever number is stored.
        SceneKit.Picture("Stars", go.transform, 0, -0.55f, "ui.map.stars." + Math.Clamp(GameState.GetStar(n), 0, 5), Order, new Vector2(0.8f, 0.24f));
        var button = go.AddComponent<ClickButton>();
        button.view = view;
        // Captures this call's own n, so every button keeps its own map number.
        button.onClick.Add(() => Play(n));
    }

    /// <summary>What a click on map <paramref name="n"/> does: an ordinary battle on it.</summary>
    public static void Play(int n)
    {
        // Map and multiplier are set before the load so the battle scene can read them. Setting
        // xKcoin to 1 stops a larger value from an earlier battle carrying over.
        Prefs.SetInt("Map", n);
        GameData.xKcoin = 1;
        SceneManager.LoadScene(GamePlayScene.Name);
    }
}
