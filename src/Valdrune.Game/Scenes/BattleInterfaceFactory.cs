using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The battle's buttons and camera: the HUD pinned to the window edges (health, money and waves top left,
/// title and countdown top centre, Kcoin top right, the pause, faster, wave and settings buttons down the right
/// edge), the six gun buy plates with the time bomb and the helicopter along the bottom in their own region and
/// camera, the screenshot button and flash, the curtains, the no-connection notice, the battle buttons' object
/// and the camera rig with its boundary, pinch, pan and shake.
/// </summary>
public static partial class BattleInterfaceFactory
{
    /// <summary>The buy buttons live in their own region of the world, seen only by their own camera.</summary>
    public static readonly Vector3 BuyOrigin = new(0, 2000, 0);
    public const int Order = 55;
    public const int OrderScreenShot = 130, OrderNotice = 330, OrderFlash = 360, OrderCurtain = 400;
    public const int Guns = 6;
    private const float HudButtonSize = 0.5f;
    private const float StrikeButton = 0.64f;
    private const float PlatePitch = 0.72f;
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);

    // Which of their HUD objects follows which edge, and where each edge's design corner is.
    private static readonly string[] TopLeft = ["IconHeart", "TextHealth", "IconMoney", "TextMoney", "TextWave"];
    private static readonly string[] Top = ["TopBar", "TextMap", "TextNextWave", "AlarmNewWave", "BackgroundNumberEnemy", "TextNumberEnemy", "IconBoat"];
    private static readonly string[] TopRight = ["IconKcoin", "TextKcoin"];
    private static readonly string[] Bottom = [BattleServices.RateNote];

    /// <summary>
    /// Builds everything under <paramref name="hud"/> and beside it for the battle of <paramref name="controller"/>; call it
    /// after the HUD, the end board and the hand hint exist and before the controller is shown (it fills the buy
    /// plates the controller tints). <paramref name="cameraBoundary"/> is the map's corner of the camera's rectangle.
    /// </summary>
    public static ButtonGame Create(GameController controller, Transform hud, Camera battleCamera, Vector2? cameraBoundary)
    {
        var hudCamera = hud.Find("HudCamera")!.GetComponent<Camera>()!;
        hudCamera.gameObject.AddComponent<HudCameraFit>();
        PinHud(hud, hudCamera, controller);

        var go = new GameObject("ButtonGame");
        go.SetActive(false);
        var game = go.AddComponent<ButtonGame>();
        game.clipButton = SceneAssets.Clip(ClipNames.Button);
        game.clipTakeScreenShot = SceneAssets.Clip(ClipNames.TakeScreenShot);
        game.clipButtonBuyFireCracker = SceneAssets.Clip(ClipNames.ButtonBuyFireCracker);
        game.clipNextWave = SceneAssets.Clip(ClipNames.NextWave);
        game.cameraButtonFireCreacker = hudCamera;
        game.objectFireCreackerParent = new GameObject("ParentFireCreacker");
        Pictures(game.textureUIButton);

        HudButtons(game, Anchor("AnchorRight", hud, hudCamera, new Vector2(1, 1), new Vector2(-0.36f, -0.8f)), hudCamera);
        BuyButtons(game, controller, battleCamera);
        ScreenShot(game, hud, hudCamera);
        Curtains(game, hud, hudCamera);
        Notice(hud);
        ReplayBadge(game, controller);
        BoardExtras(game, controller);
        new GameObject("UiGame").AddComponent<UiGame>();
        CameraRig(controller, battleCamera, game.cameraButtonFireCreacker1!, game.objectOpenBuyFireCreaker[0]!.transform, cameraBoundary);
        go.SetActive(true);
        return game;
    }

    private static void Pictures(TextureUIButton t)
    {
        t.textureUIButtonDefault.buttonNewWaveOn = SceneAssets.Sprite("ui.hud.wave.on");
        t.textureUIButtonDefault.buttonPauseOn = SceneAssets.Sprite("ui.hud.pause.on");
        t.textureUIButtonDefault.buttonFaster1x = SceneAssets.Sprite("ui.hud.faster.1x");
        t.textureUIButtonDefault.buttonSettingOn = SceneAssets.Sprite("ui.hud.setting.on");
        t.textureUIButtonClicked.buttonNewWaveOff = SceneAssets.Sprite("ui.hud.wave.off");
        t.textureUIButtonClicked.buttonPauseOff = SceneAssets.Sprite("ui.hud.pause.off");
        t.textureUIButtonClicked.buttonFaster2x = SceneAssets.Sprite("ui.hud.faster.2x");
        t.textureUIButtonClicked.buttonSettingOff = SceneAssets.Sprite("ui.hud.setting.off");
    }

    /// <summary>Pause, faster, wave and settings, top to bottom down the right edge.</summary>
    private static void HudButtons(ButtonGame game, Transform column, Camera view)
    {
        var t = game.textureUIButton;
        game.buttonPause = HudButton("ButtonPause", column, 0, t.textureUIButtonDefault.buttonPauseOn, view);
        game.buttonFaster = HudButton("ButtonFaster", column, 1, t.textureUIButtonDefault.buttonFaster1x, view);
        game.buttonWave = HudButton("ButtonWave", column, 2, t.textureUIButtonDefault.buttonNewWaveOn, view);
        game.buttonSetting = HudButton("ButtonSetting", column, 3, t.textureUIButtonDefault.buttonSettingOn, view);
    }

    private static ClickButton HudButton(string name, Transform column, int row, Sprite? picture, Camera view)
    {
        var go = SceneKit.Obj(name, column, 0, -row * 0.58f, column.gameObject.layer);
        var image = go.AddComponent<SpriteRenderer>();
        image.sprite = picture;
        image.sortingOrder = Order;
        image.drawMode = SpriteDrawMode.Sliced;
        image.size = new Vector2(HudButtonSize, HudButtonSize);
        go.AddComponent<BoxCollider2D>().size = new Vector2(HudButtonSize, HudButtonSize);
        var button = go.AddComponent<ClickButton>();
        button.image = image;
        button.view = view;
        return button;
    }

    /// <summary>
    /// The camera rig: the boundary corner as the first child, the shake on the battle camera's parent, the
    /// opening zoom and pinch, the pan, and the arbiter that lets them act.
    /// </summary>
    private static void CameraRig(GameController controller, Camera battleCamera, Camera buttonView, Transform minigunButton, Vector2? cameraBoundary)
    {
        var corner = cameraBoundary ?? new Vector2(GamePlayScene.BattleViewSize * 16 / 9f, GamePlayScene.BattleViewSize);
        var go = new GameObject("CameraControl");
        go.SetActive(false);
        SceneKit.Obj("Boundary", go.transform, corner.X, corner.Y);
        var shake = go.AddComponent<VibrateCamera>();
        shake.transCameraVibrate = battleCamera.transform.parent ?? battleCamera.transform;
        go.AddComponent<ZoomCamera>().cameraZoomMove = battleCamera;
        go.AddComponent<MoveCamera_>().cameraZoomMove = battleCamera;
        var arbiter = go.AddComponent<CameraController>();
        var (w, h) = (Math.Max(1, Screen.width), Math.Max(1, Screen.height));
        // The scene value is meant for a 4:3 screen; the arbiter turns it into this screen's widest view.
        arbiter.maxZoomSize = GamePlayScene.FitSize(corner) * 3 * w / (4f * h);
        arbiter.cameraZoom = battleCamera;
        arbiter.cameraButton = buttonView;
        arbiter.objHand = controller.objHand;
        arbiter.buttonFireNormal = minigunButton;
        go.SetActive(true);
    }
}
