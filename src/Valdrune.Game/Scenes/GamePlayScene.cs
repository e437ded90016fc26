using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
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

    public static void Build() => Build([], []);

    /// <summary>The scene with the given map templates (map n is entry n − 1) and starting money by map number.</summary>
    public static GameController Build(IReadOnlyList<GameObject?> maps, int[] setMoney)
    {
        GameLayers.Register();
        var camera = CreateBattleCamera();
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
        controller.clipNewWave = SceneAssets.Clip(ClipNames.NewWave);
        controller.clipWin = SceneAssets.Clip(ClipNames.Win);
        controller.clipStarWin = SceneAssets.Clip(ClipNames.StarWin);
        controller.clipKCoinWin = SceneAssets.Clip(ClipNames.KCoinWin);
        controller.clipFalse = SceneAssets.Clip(ClipNames.False);
        BattleHudFactory.Create(controller, hud);
        var (soundCaption, musicCaption) = EndBoardFactory.Create(controller, hud);
        controller.objHand = HandHintFactory.Create(controller.lis_PosTutorialPut);
        SoundServiceFactory.Create(soundCaption, musicCaption);
        controllerObject.SetActive(true);
        return controller;
    }

    private static Camera CreateBattleCamera()
    {
        var rig = new GameObject("Main Camera");
        var view = SceneKit.Obj("CameraZoomMove", rig.transform, new Vector3(0, 0, -10));
        view.tag = "MainCamera";
        var camera = view.AddComponent<Camera>();
        camera.orthographicSize = BattleViewSize;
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
        var corner = SceneKit.Obj("PosBoudaryDirection", camera.transform, new Vector3(-BattleViewSize * 16 / 9f * 0.8f, -BattleViewSize * 0.8f, 10));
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
