using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Engine.Platform;
using Valdrune.Game.Battle;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The battle scene: the battle camera with the direction markers on its frame, the HUD camera with the
/// head-up texts and the end board, the sound service, the enemy statistics writer, and the battle controller,
/// which copies the chosen map (its roads, land spots and wave spawner) from the map templates.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";
    /// <summary>The HUD lives in its own region of the world, seen only by its own camera.</summary>
    public static readonly Vector3 HudOrigin = new(0, 1000, 0);
    /// <summary>Default zoom of the battle view until a map gives its boundary.</summary>
    public const float BattleViewSize = 4.8f;
    public const int MarkerCount = 6;

    /// <summary>Chooses the map the next "GamePlay" load plays (what the map board does).</summary>
    public static void SetMap(int map) => Prefs.SetInt("Map", map);

    /// <summary>
    /// The scene with the shipped maps. The map list keeps a slot for every map (its length says which map is
    /// the last), but only the chosen map is built: the others would be thousands of hidden objects for nothing.
    /// A chosen map whose file is bad stays empty and shows the loader's message instead of a battle.
    /// </summary>
    public static void Build()
    {
        // A saved number that names no map plays map 1 (the store says so); build that one then.
        var chosen = Prefs.GetInt("Map", 1, 1, MapCatalogue.Count);
        var maps = new GameObject?[MapCatalogue.Count];
        var setMoney = new int[MapCatalogue.Count + 1];
        BuiltMap? played = null;
        string? refusal = null;
        if (MapBuilder.TryBuild(chosen, out var built, out var error))
        {
            maps[chosen - 1] = built!.template;
            setMoney[chosen] = built.setMoney;
            played = built;
        }
        else refusal = error;
        var road = played?.data.roads?.FirstOrDefault()?.points?.Select(q => new Vector3(q[0], q[1], 0)).ToList();
        var controller = Build(maps, setMoney, played?.lis_PosTutorialPut, played?.cameraBoundary, road);
        if (refusal != null) ShowRefusal(controller, refusal);
    }

    /// <summary>
    /// The scene with the given map templates (map n is entry n − 1), starting money by map number, the hint
    /// spots of the chosen map, its camera boundary corner and the road the first map's tutorial watches (none
    /// without it).
    /// </summary>
    public static GameController Build(IReadOnlyList<GameObject?> maps, int[] setMoney, IReadOnlyList<Vector3>? tutorialSpots = null, Vector2? cameraBoundary = null,
        IReadOnlyList<Vector3>? tutorialRoad = null)
    {
        GameLayers.Register();
        var camera = CreateBattleCamera(cameraBoundary);
        var hud = CreateHud();
        CreateMarkers(camera);
        new GameObject("SetInformation").AddComponent<SetInformation>();

        var controllerObject = new GameObject("GameController");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GameController>();
        controller.setMoney = setMoney;
        controller.objectMap = maps.ToArray();
        controller.colorButtonFireNotMoney = new Color(0.5f, 0.5f, 0.55f);
        controller.layerFireCracker = 1 << GameLayers.FireCreacker;
        controller.lis_PosTutorialPut = tutorialSpots?.ToList() ?? new List<Vector3>();
        controller.clipNewWave = SceneAssets.Clip(ClipNames.NewWave);
        controller.clipWin = SceneAssets.Clip(ClipNames.Win);
        controller.clipStarWin = SceneAssets.Clip(ClipNames.StarWin);
        controller.clipKCoinWin = SceneAssets.Clip(ClipNames.KCoinWin);
        controller.clipFalse = SceneAssets.Clip(ClipNames.False);
        BattleHudFactory.Create(controller, hud);
        VideoButtonsFactory.Create(controller, hud.Find("HudCamera")!.GetComponent<Camera>()!);
        var (soundCaption, musicCaption) = EndBoardFactory.Create(controller, hud);
        controller.objHand = HandHintFactory.Create(controller.lis_PosTutorialPut);
        SoundServiceFactory.Create(soundCaption, musicCaption);
        var buttons = BattleInterfaceFactory.Create(controller, hud, camera, cameraBoundary);
        var menu = GunMenuFactory.Create(hud, hud.Find("HudCamera")!.GetComponent<Camera>()!, camera);
        var bar = ItemFactory.Create(hud, hud.Find("HudCamera")!.GetComponent<Camera>()!, camera, buttons, cameraBoundary);
        if (tutorialRoad != null) TutorialFactory.Create(tutorialRoad, hud, camera, buttons, menu, bar);
        InformationBoardFactory.Create(hud, hud.Find("HudCamera")!.GetComponent<Camera>()!, controller.youLose!.transform.Find("Background")!, bar.toggle);
        VideoGuideFactory.Create(hud);
        GunTemplates.Effects();
        PobupFactory.Place(HudOrigin + new Vector3(0, BattleHudFactory.HalfHeight * 0.5f, 0));
        controllerObject.SetActive(true);
        return controller;
    }

    /// <summary>A battle that cannot start says why, where the countdown would be.</summary>
    private static void ShowRefusal(GameController controller, string reason)
    {
        var hud = controller.labelMap!.transform.parent!;
        var label = SceneKit.Label("TextRefusal", hud, 0, 0, "This map cannot be played:\n" + reason, 0.2f, Engine.Rendering.TextAnchor.MiddleCenter, 200);
        label.color = new Color(1f, 0.55f, 0.45f);
    }

    /// <summary>The widest view that stays inside the map's boundary rectangle (±X, ±Y) on this screen.</summary>
    public static float FitSize(Vector2 boundary)
    {
        var (w, h) = (Screen.width, Screen.height);
        var sizeX = MathF.Abs(boundary.X) * h / w;
        return sizeX > MathF.Abs(boundary.Y) ? MathF.Abs(boundary.Y) : sizeX;
    }

    private static Camera CreateBattleCamera(Vector2? boundary)
    {
        var rig = new GameObject("Main Camera");
        var view = SceneKit.Obj("CameraZoomMove", rig.transform, new Vector3(0, 0, -10));
        view.tag = "MainCamera";
        var camera = view.AddComponent<Camera>();
        camera.orthographicSize = boundary is { } b ? FitSize(b) : BattleViewSize;
        camera.cullingMask = ~(1 << GameLayers.UI);
        camera.backgroundColor = new Color(0.16f, 0.22f, 0.14f);
        return camera;
    }

    private static Transform CreateHud()
    {
        var hud = SceneKit.Obj("HUD", null, HudOrigin, GameLayers.UI);
        var view = SceneKit.Obj("HudCamera", hud.transform, new Vector3(0, 0, -10), GameLayers.UI);
        var camera = view.AddComponent<Camera>();
        camera.orthographicSize = BattleHudFactory.HalfHeight;
        camera.depth = 1;
        camera.cullingMask = 1 << GameLayers.UI;
        camera.clearFlags = CameraClearFlags.Depth;
        return hud.transform;
    }

    /// <summary>The marker pool; its frame corner rides on the battle camera towards the view's lower left.</summary>
    private static void CreateMarkers(Camera camera)
    {
        var size = camera.orthographicSize;
        var corner = SceneKit.Obj("PosBoudaryDirection", camera.transform, new Vector3(-size * 16 / 9f * 0.8f, -size * 0.8f, 10));
        var pool = new GameObject("DirectionEnemyControl");
        pool.SetActive(false);
        var control = pool.AddComponent<DirectionEnemyControl>();
        control.cameZoomMove = camera;
        control.posBoudaryDirection = corner.transform;
        for (var i = 0; i < MarkerCount; i++)
        {
            var marker = SceneKit.Obj("DirectionEnemy" + i, pool.transform, new Vector3(-100, 100, 0));
            SceneKit.Picture(marker, "marker.direction", 40, new Vector2(0.5f, 0.5f));
            control.lisDirectionEnemy.Add(marker.AddComponent<DirectionEnemy>());
            marker.SetActive(false);
        }
        pool.SetActive(true);
    }
}
