using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

// What lies over the battle: the screenshot button and flash, the curtains, the notice, the replay badge and the end board's extras.
public static partial class BattleInterfaceFactory
{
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
}
