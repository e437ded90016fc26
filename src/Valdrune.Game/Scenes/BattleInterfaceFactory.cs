using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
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
public static class BattleInterfaceFactory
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

    /// <summary>
    /// The HUD laid out for the design view follows the window: each of its objects keeps its distance to its
    /// own edge, and what covers the whole view (top bar, dimmer, alarm flash) stretches with it.
    /// </summary>
    private static void PinHud(Transform hud, Camera view, GameController controller)
    {
        var w = BattleHudFactory.HalfWidth;
        var h = BattleHudFactory.HalfHeight;
        Pin(hud, view, TopLeft, new Vector2(-1, 1), new Vector2(-w, h));
        Pin(hud, view, Top, new Vector2(0, 1), new Vector2(0, h));
        Pin(hud, view, TopRight, new Vector2(1, 1), new Vector2(w, h));
        Pin(hud, view, Bottom, new Vector2(0, -1), new Vector2(0, -h));
        Stretch(hud.Find("TopBar"), view, new Vector2(1, 0));
        Stretch(hud.Find("Alarm"), view, Vector2.One);
        Stretch(controller.youLose?.transform.Find("Dim"), view, Vector2.One);
    }

    private static void Pin(Transform hud, Camera view, string[] names, Vector2 anchor, Vector2 designCorner)
    {
        foreach (var name in names)
        {
            if (hud.Find(name) is not { } t) continue;
            var pin = t.gameObject.AddComponent<HudAnchor>();
            pin.view = view;
            pin.anchor = anchor;
            pin.offset = new Vector2(t.localPosition.X, t.localPosition.Y) - designCorner;
        }
    }

    internal static Transform Anchor(string name, Transform parent, Camera view, Vector2 anchor, Vector2 offset)
    {
        var go = SceneKit.Obj(name, parent, 0, 0, parent.gameObject.layer);
        var pin = go.AddComponent<HudAnchor>();
        pin.view = view;
        pin.anchor = anchor;
        pin.offset = offset;
        return go.transform;
    }

    private static void Stretch(Transform? picture, Camera view, Vector2 share)
    {
        if (picture == null) return;
        var stretch = picture.gameObject.AddComponent<HudStretch>();
        stretch.view = view;
        stretch.share = share;
        stretch.margin = share * 0.02f;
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
    /// The buy region: its camera, the six gun plates (buttons 3 and up locked until their maps), the time bomb
    /// (the last of the opened list, locked until the bomb's map) and the helicopter, with their prices, charges
    /// and stock; the drag templates the plates create; and the battlefield points where a new copy appears.
    /// The region hides while a board is up, so a touch on the board never buys.
    /// </summary>
    private static void BuyButtons(ButtonGame game, GameController controller, Camera battleCamera)
    {
        var region = SceneKit.Obj("BuyRegion", null, BuyOrigin, GameLayers.UI);
        var view = SceneKit.Obj("CameraButtonFireCreacker1", region.transform, new Vector3(0, 0, -10), GameLayers.UI).AddComponent<Camera>();
        view.cullingMask = 1 << GameLayers.UI;
        view.clearFlags = CameraClearFlags.Depth;
        // Between the battlefield and the HUD, so boards and their dimmer cover the plates.
        view.depth = 0.5f;
        view.gameObject.AddComponent<HudCameraFit>();
        game.cameraButtonFireCreacker1 = view;

        var row = SceneKit.Obj("BuyButtons", region.transform, 0, 0, GameLayers.UI);
        if (controller.youLose != null)
        {
            var aside = region.AddComponent<HideWhileShown>();
            aside.board = controller.youLose;
            aside.target = row;
        }
        var bottomLeft = Anchor("AnchorBottomLeft", row.transform, view, new Vector2(-1, -1), new Vector2(0.44f, 0.52f));

        var prices = new int[Guns];
        var open = new GameObject?[Guns + 1];
        var templates = new GameObject?[Guns + 2];
        var parkedTemplates = new GameObject("BuyTemplates");
        parkedTemplates.SetActive(false);
        for (var k = 0; k < Guns; k++)
        {
            var indexFC = k + 1;
            prices[k] = GunTuning.Price(indexFC);
            var (plate, price) = Plate(bottomLeft, k, indexFC, prices[k], view);
            open[k] = plate.gameObject;
            controller.buttonFireSprite.Add(new ButtonFireSprite { buttonBuyFire = plate, moneyBuyFireText = price, moneyBuy = prices[k] });
            templates[k] = GunTemplates.Drag(GunKindTemplates.Create(indexFC), indexFC, parkedTemplates.transform).gameObject;
        }
        templates[Guns] = StrikeTemplates.TimeBomb(parkedTemplates.transform).gameObject;
        templates[Guns + 1] = StrikeTemplates.Helicopter(parkedTemplates.transform).gameObject;
        var strikes = Guns * PlatePitch + 0.08f;
        game.textureButtonBomb = Strike(bottomLeft, "Button_BuyFireCreacker7", strikes, "ui.button.bomb", locked: true);
        game.percentageFireCreacker7 = Charge(bottomLeft, "TextPercentBomb", strikes);
        game.textNumberFC7 = Stock(bottomLeft, strikes);
        Refusal(game.textureButtonBomb, view, 0, game.textureButtonBomb.transform, game.percentageFireCreacker7.transform, game.textNumberFC7.transform.parent!);
        open[Guns] = game.textureButtonBomb.gameObject;
        game.textureButtonFly = Strike(bottomLeft, "Button_BuyFireCreacker8", strikes + StrikeButton + 0.1f, "ui.button.helicopter", locked: false);
        game.percentageFireCreacker8 = Charge(bottomLeft, "TextPercentFly", strikes + StrikeButton + 0.1f);
        game.fireCreackerPrise = prices;
        game.objectOpenBuyFireCreaker = open;
        game.fireCreackerObjectStart = templates;
        game.positionBuyFireCreacker = open.Append(game.textureButtonFly.gameObject)
            .Select((button, k) => AppearPoint(k, button!.transform, view, battleCamera)).ToArray();
    }

    /// <summary>A gun plate: the touch box (open ones) and the lock (locked ones) on the plate itself; picture and price beside it.</summary>
    private static (SpriteRenderer plate, TextMesh price) Plate(Transform row, int k, int indexFC, int price, Camera view)
    {
        var x = k * PlatePitch;
        var go = SceneKit.Obj("Button_BuyFireCreacker" + indexFC, row, x, 0, row.gameObject.layer);
        var plate = SceneKit.Picture(go, "ui.buy.plate", Order, ButtonGame.BuyBox);
        if (k < 2) go.AddComponent<BoxCollider2D>().size = ButtonGame.BuyBox;
        else SceneKit.Picture("Lock", go.transform, 0, 0, "ui.buy.lock", Order + 5, ButtonGame.BuyBox);

        var face = SceneKit.Obj("Face" + indexFC, row, x, 0.1f, row.gameObject.layer);
        SceneKit.Picture("Body", face.transform, 0, 0, $"gun.{indexFC}.0.body", Order + 1);
        SceneKit.Picture("Barrel", face.transform, 0, 0, $"gun.{indexFC}.0.barrel", Order + 2);
        face.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var label = SceneKit.Label("TextPrice", row, x + 0.07f, -0.275f, price.ToString(), 0.17f, TextAnchor.MiddleCenter, Order + 3);
        label.color = Gold;
        Refusal(plate, view, price, go.transform, face.transform, label.transform);
        return (plate, label);
    }

    /// <summary>A locked plate, or one the money does not reach, shakes with a short sound when pressed.</summary>
    private static void Refusal(SpriteRenderer plate, Camera view, int price, params Transform[] shaken)
    {
        var refusal = plate.gameObject.AddComponent<PlateRefusal>();
        refusal.view = view;
        refusal.plate = plate;
        refusal.price = price;
        refusal.shaken = shaken.ToList();
        refusal.clipRefused = SceneAssets.Clip(ClipNames.Refused);
    }

    private static SpriteRenderer Strike(Transform row, string name, float x, string sprite, bool locked)
    {
        var go = SceneKit.Obj(name, row, x, 0.04f, row.gameObject.layer);
        var picture = SceneKit.Picture(go, sprite, Order, new Vector2(StrikeButton, StrikeButton));
        if (locked) SceneKit.Picture("Lock", go.transform, 0, 0, "icon.lock", Order + 5, new Vector2(0.36f, 0.36f));
        else go.AddComponent<BoxCollider2D>().size = ButtonGame.BuyBox;
        return picture;
    }

    private static TextMesh Charge(Transform row, string name, float x)
    {
        var label = SceneKit.Label(name, row, x, -0.33f, "0" + ButtonGame.PercentSuffix, 0.16f, TextAnchor.MiddleCenter, Order + 3);
        return label;
    }

    private static TextMesh Stock(Transform row, float x)
    {
        var badge = SceneKit.Picture("BadgeStock", row, x + 0.24f, 0.3f, "ui.badge.count", Order + 3, new Vector2(0.24f, 0.24f));
        return SceneKit.Label("TextNumberBomb", badge.transform, 0, 0, "0", 0.15f, TextAnchor.MiddleCenter, Order + 4);
    }

    private static Transform AppearPoint(int k, Transform button, Camera buttonView, Camera battleView)
    {
        var go = new GameObject("PositionBuyFireCreacker" + (k + 1));
        var follow = go.AddComponent<FollowHudPoint>();
        follow.target = button;
        follow.targetView = buttonView;
        follow.battleView = battleView;
        return go.transform;
    }

    /// <summary>The screenshot button in the bottom-right corner (shown while the game is stopped) and the white flash.</summary>
    private static void ScreenShot(ButtonGame game, Transform hud, Camera view)
    {
        var corner = Anchor("AnchorBottomRight", hud, view, new Vector2(1, -1), new Vector2(-0.4f, 0.4f));
        var button = SceneKit.Obj(BattleServices.ScreenShotButton, corner, 0, 0, hud.gameObject.layer);
        SceneKit.Picture(button, "ui.button.screenshot", OrderScreenShot, new Vector2(0.56f, 0.56f));
        button.AddComponent<BoxCollider2D>().size = new Vector2(0.56f, 0.56f);
        // Sharing the picture needs the sharing service.
        button.AddComponent<ServiceGate>();
        button.SetActive(false);
        game.obj_BtnScreenShot = button;

        var flash = SceneKit.Picture("WhenScreenShot", hud, 0, 0, "ui.flash", OrderFlash, new Vector2(1, 1));
        Stretch(flash.transform, view, Vector2.One);
        flash.gameObject.SetActive(false);
        game.obj_WhenScreenShot = flash.gameObject;
    }

    /// <summary>The closing curtain before a scene change (hidden) and the opening one the battle starts behind.</summary>
    private static void Curtains(ButtonGame game, Transform hud, Camera view)
    {
        game.wellcomClose = Curtain("WellcomClose", hud, view, closing: true);
        game.wellcomClose.SetActive(false);
        Curtain("WellcomOpen", hud, view, closing: false);
    }

    internal static GameObject Curtain(string name, Transform hud, Camera view, bool closing)
    {
        // In front of every HUD control, so touches land on the curtain and not on what it covers.
        var go = SceneKit.Obj(name, hud, new Vector3(0, 0, -5), hud.gameObject.layer);
        go.SetActive(false);
        var doors = go.AddComponent<CurtainDoors>();
        doors.view = view;
        doors.closing = closing;
        doors.left = SceneKit.Picture("DoorLeft", go.transform, 0, 0, "ui.curtain.left", OrderCurtain, new Vector2(1, 1));
        doors.right = SceneKit.Picture("DoorRight", go.transform, 0, 0, "ui.curtain.right", OrderCurtain, new Vector2(1, 1));
        // The closing one catches every touch: once the way out is taken nothing else may start.
        if (closing) go.AddComponent<BoxCollider2D>().size = new Vector2(30, 10);
        var sounds = go.AddComponent<SoundWellComeScenePlay>();
        sounds.clipOpenWellCome = SceneAssets.Clip(ClipNames.OpenWellCome);
        sounds.clipCloseWellCome = SceneAssets.Clip(ClipNames.CloseWellCome);
        go.SetActive(true);
        return go;
    }

    /// <summary>"You need to connect internet." on a black plate, above the board's buttons (the menu's too).</summary>
    public static void Notice(Transform hud, float y = -0.55f)
    {
        var go = SceneKit.Obj("PobupInternet", hud, 0, y, hud.gameObject.layer);
        var notice = go.AddComponent<InternetNotice>();
        notice.background = SceneKit.Picture("Background", go.transform, 0, 0, "ui.plate", OrderNotice, new Vector2(3.9f, 0.5f));
        notice.text = SceneKit.Label("Text", go.transform, 0, 0, InternetNotice.Message, 0.22f, TextAnchor.MiddleCenter, OrderNotice + 1);
        notice.background.gameObject.SetActive(false);
        notice.text.gameObject.SetActive(false);
    }

    /// <summary>The video badge on the end board's first button, shown in gift battles (a replay costs a video).</summary>
    private static void ReplayBadge(ButtonGame game, GameController controller)
    {
        var first = controller.youLose?.transform.Find("Background/Buttons");
        if (first == null || first.childCount == 0) return;
        var badge = SceneKit.Picture("WatchVideoWhenReplay", first.GetChild(0), 0.82f, 0.16f, "ui.badge.video", 115, new Vector2(0.34f, 0.25f));
        badge.gameObject.SetActive(false);
        game.objWatchVideoWhenReplay = badge.gameObject;
    }

    /// <summary>
    /// Two more round buttons on the end board, either side of its money video: the leaderboard, and the Kcoin
    /// video, whose animator greys it once its reward was paid.
    /// </summary>
    private static void BoardExtras(ButtonGame game, GameController controller)
    {
        var background = controller.youLose?.transform.Find("Background");
        if (background == null) return;
        var size = new Vector2(0.46f, 0.46f);
        var leaderboard = SceneKit.Obj(game.buttonEndGame.leaderBoard, background, -1.75f, EndBoardFactory.WellY, background.gameObject.layer);
        SceneKit.Picture(leaderboard, "ui.button.leaderboard", 102, size);
        leaderboard.AddComponent<BoxCollider2D>().size = size;
        leaderboard.AddComponent<ServiceGate>();

        var video = SceneKit.Obj(game.buttonEndGame.videoEndGame, background, 1.75f, EndBoardFactory.WellY, background.gameObject.layer);
        SceneKit.Picture(video, "ui.button.video", 102, size);
        video.AddComponent<BoxCollider2D>().size = size;
        // Over the plate's lower rim, clear of the board's rule below.
        var reward = SceneKit.Label("TextReward", video.transform, 0, -0.13f, "+200", 0.12f, TextAnchor.MiddleCenter, 104);
        reward.color = Gold;
        var animator = video.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        var ready = new AnimationClip("Ready", 0f, false, [new AnimationCurve("", AnimatedProperty.ColorA, new Keyframe(0, 1))]);
        var done = new AnimationClip("Done", 0f, false, [new AnimationCurve("", AnimatedProperty.ColorA, new Keyframe(0, 0.4f))]);
        animator.controller = new AnimatorController("Ready", [new AnimatorState("Ready", ready), new AnimatorState("Done", done)],
            [new AnimatorTransition("Ready", "Done", [new AnimatorCondition("isFinishVideo", ConditionMode.If)])]);
        game.animatorVideo = animator;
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
