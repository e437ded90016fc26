/*
 * Builds the ad objects in code and wires them together; what happens while they run is up to the
 * components added here. Create is the entry: it makes at most one ReelNetwork, hands that same
 * instance to the rewarded gateway and to the interstitial controller, and gives the gateway its
 * offer board. The network in turn holds two full-window overlays, built through shared helpers
 * for camera, backdrop and close button. No state is kept between calls, so each call of Create
 * builds a new set of objects.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The kept ad services of the first scene: the rewarded-video gateway with its offer board, the interstitial
/// controller and, when ads are on, the desktop reel network. Each overlay has its own camera far from the
/// scenes' views, above everything else.
/// </summary>
public static class AdsFactory
{
    public const string GameId = "valdrune2-desktop";
    public const string AdUnit = "valdrune2-interstitial";
    /// <summary>
    /// Each overlay's camera draws the same UI layer, so distance is what keeps one overlay out of
    /// another's view. A new overlay needs a spot of its own, well apart from these.
    /// </summary>
    private static readonly Vector3 BoardAt = new(0, 5000, 0);
    private static readonly Vector3 ReelAt = new(0, 6000, 0);
    private static readonly Vector3 CardAt = new(0, 7000, 0);
    private static readonly Vector3 TestAt = new(0, 8000, 0);
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);
    /// <summary>
    /// Base of the sorting inside an overlay: the backdrop sits at 10, the boards at 11 and the
    /// close button on top at 15.
    /// </summary>
    private const int Order = 10;

    /// <summary>Builds the services; with <paramref name="adsOn"/> false there is no network, and so never a video or a card.</summary>
    public static AdColonyControllerB Create(bool adsOn)
    {
        // Null when ads are off, and both service fields below then hold null; the offer board and
        // the interstitial object are built all the same.
        var network = adsOn ? CreateNetwork() : null;
        var gatewayObject = new GameObject("AdColonyControllerB");
        var gateway = gatewayObject.AddComponent<AdColonyControllerB>();
        gateway.androidGameId = GameId;
        gateway.service = network;
        gateway.boardShowVideo = CreateBoard(gatewayObject.transform);

        var interstitials = new GameObject("GoogleMobileAdsScript").AddComponent<GoogleMobileAdsScript>();
        interstitials.appId_Android = GameId;
        interstitials.adUnitId = AdUnit;
        interstitials.testAdUnitId = AdUnit + "-test";
        interstitials.service = network;
        gateway.enableTestMode = AdSettings.testMode;
        interstitials.testMode = AdSettings.testMode;
        // The mode is read at build time: when it is off the overlay is not built, and turning it
        // on afterwards does not build it.
        if (AdSettings.testMode) CreateTestOverlay(interstitials.transform);
        return gateway;
    }

    /// <summary>
    /// Depth decides which overlay covers which: 4 for the test button, 5 for the offer board, 10
    /// for the reel and the card. A view that clears only depth keeps the picture beneath it; one
    /// that clears to a solid colour paints over it.
    /// </summary>
    private static Camera View(string name, Transform parent, float depth, CameraClearFlags clear)
    {
        var go = SceneKit.Obj(name, parent, new Vector3(0, 0, -10), GameLayers.UI);
        var camera = go.AddComponent<Camera>();
        camera.depth = depth;
        camera.cullingMask = 1 << GameLayers.UI;
        camera.clearFlags = clear;
        camera.backgroundColor = new Color(0.05f, 0.07f, 0.1f);
        go.AddComponent<HudCameraFit>();
        return camera;
    }

    /// <summary>A window-filling picture whose touch box stops touches reaching anything under the overlay.</summary>
    private static void Backdrop(Transform parent, Camera view, string sprite, Color tint, int order)
    {
        var dim = SceneKit.Picture("Backdrop", parent, 0, 0, sprite, order, new Vector2(9, 5));
        dim.color = tint;
        // The box has a fixed size, far larger than the window, so it does not depend on how the
        // picture is stretched. It sits on the backdrop and so goes away when the caller hides the
        // parent.
        dim.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60, 30);
        var stretch = dim.gameObject.AddComponent<HudStretch>();
        stretch.view = view;
        stretch.margin = new Vector2(0.4f, 0.4f);
    }

    private static BoardShowVideo CreateBoard(Transform gateway)
    {
        var root = SceneKit.Obj("BoardShowVideo", gateway, BoardAt, GameLayers.UI);
        var board = root.AddComponent<BoardShowVideo>();
        board.camview = View("CameraBoardVideo", root.transform, 5, CameraClearFlags.Depth);
        var parent = SceneKit.Obj("ObjParent", root.transform, 0, 0, GameLayers.UI);
        // All that is drawn hangs under this child, which alone is switched off at the end; the
        // root stays active with the board component and its camera. That camera clears only
        // depth, so it leaves the window as it was while the board is hidden.
        board.objParent = parent;
        Backdrop(parent.transform, board.camview, "ui.dim", Color.white, Order);
        SceneKit.Picture("Board", parent.transform, 0, 0, "ui.board.video", Order + 1, new Vector2(4.6f, 3.0f));
        SceneKit.Label("TextTitle", parent.transform, 0, 1.05f, "Free reward", 0.3f, TextAnchor.MiddleCenter, Order + 3).color = Gold;
        board.texContent = SceneKit.Label("TextContent", parent.transform, 0, 0.45f, BoardShowVideo.ContentReceive, 0.2f, TextAnchor.MiddleCenter, Order + 3);
        board.texKcoin = Amount(parent.transform, "TextKcoin", "icon.kcoin");
        board.texMoney = Amount(parent.transform, "TextMoney", "icon.money");
        board.texHeart = Amount(parent.transform, "TextHeart", "icon.heart");
        board.objBtnYes = SceneKit.Button("ButtonYes", parent.transform, -0.95f, -0.85f, "ui.button.green", new Vector2(1.6f, 0.48f), "Watch", 0.2f, Order + 3);
        board.objBtnNo = SceneKit.Button("ButtonNo", parent.transform, 0.95f, -0.85f, "ui.button.blue", new Vector2(1.6f, 0.48f), "No thanks", 0.2f, Order + 3);
        parent.SetActive(false);
        return board;
    }

    // The icon rides on its amount, so hiding the amount hides both.
    private static TextMesh Amount(Transform parent, string name, string icon)
    {
        // The three amounts share this spot, so two shown at once would overlap. Left alignment
        // lets a longer number grow away from the icon, whose right edge is at 0.05 - 0.3 + 0.2 =
        // -0.05.
        var text = SceneKit.Label(name, parent, 0.05f, -0.12f, "0", 0.34f, TextAnchor.MiddleLeft, Order + 3);
        text.color = Gold;
        SceneKit.Picture("Icon", text.transform, -0.3f, 0, icon, Order + 3, new Vector2(0.4f, 0.4f));
        return text;
    }

    // 300 × 50 pixels of the 854 × 480 design, at the top left, under the offer board.
    private static void CreateTestOverlay(Transform parent)
    {
        var root = SceneKit.Obj("InterstitialTestOverlay", parent, TestAt, GameLayers.UI);
        var overlay = root.AddComponent<InterstitialTestOverlay>();
        var view = View("CameraInterstitialTest", root.transform, 4, CameraClearFlags.Depth);
        var corner = SceneKit.Obj("Corner", root.transform, 0, 0, GameLayers.UI);
        var anchor = corner.AddComponent<HudAnchor>();
        anchor.view = view;
        anchor.anchor = new Vector2(-1, 1);
        // The offset goes to the button's centre: with its size of 3 by 0.5, 1.7 - 1.5 leaves 0.2
        // units free at the left and 0.9 - 0.25 leaves 0.65 at the top. Another button size needs
        // another offset.
        anchor.offset = new Vector2(1.7f, -0.9f);
        overlay.label = SceneKit.Label("TextNotInit", corner.transform, 0, 0, InterstitialTestOverlay.NotInit, 0.2f, TextAnchor.MiddleCenter, Order);
        var button = SceneKit.Button("ButtonShowInterstitial", corner.transform, 0, 0, "ui.button.blue", new Vector2(3f, 0.5f), "Show Interstitial", 0.2f, Order);
        var click = button.AddComponent<ClickButton>();
        click.view = view;
        click.onClick.Add(overlay.ShowInterstitial);
        overlay.button = click;
    }

    private static ReelNetwork CreateNetwork()
    {
        var go = new GameObject("ReelNetwork");
        var network = go.AddComponent<ReelNetwork>();
        network.reel = CreateReel(go.transform);
        network.card = CreateCard(go.transform);
        return network;
    }

    /// <summary>A full-window overlay: its root, its camera above everything and its backdrop.</summary>
    private static (GameObject root, Camera view) Overlay(string name, string cameraName, Transform parent, Vector3 at, Color tint)
    {
        var root = SceneKit.Obj(name, parent, at, GameLayers.UI);
        var view = View(cameraName, root.transform, 10, CameraClearFlags.SolidColor);
        Backdrop(root.transform, view, "ui.panel.plain", tint, Order);
        return (root, view);
    }

    private static RewardedReel CreateReel(Transform parent)
    {
        var (root, view) = Overlay("RewardedReel", "CameraReel", parent, ReelAt, new Color(0.12f, 0.2f, 0.16f));
        var reel = root.AddComponent<RewardedReel>();
        SceneKit.Label("TextTitle", root.transform, 0, 1.75f, "VALDRUNE 2", 0.46f, TextAnchor.MiddleCenter, Order + 4).color = Gold;
        SceneKit.Label("TextLine", root.transform, 0, 1.25f, "Hold every road: six field guns against eighteen kinds of enemy", 0.17f, TextAnchor.MiddleCenter, Order + 4);
        var gun = SceneKit.Obj("Gun", root.transform, 0, 0.25f, GameLayers.UI);
        SceneKit.Picture(gun, "gun.4.2.body", Order + 2, new Vector2(1.1f, 1.1f));
        // A child at the gun's centre, drawn one step above the body, so the reel can turn the
        // barrel while the body stays still.
        var barrel = SceneKit.Obj("Barrel", gun.transform, 0, 0, GameLayers.UI);
        SceneKit.Picture(barrel, "gun.4.2.barrel", Order + 3, new Vector2(1.1f, 1.1f));
        reel.turret = barrel.transform;
        // The sprites are those of enemies 1, 3, 5 and 7. All four start on the same spot; the
        // reel gets their transforms in this order.
        for (var i = 0; i < 4; i++)
        {
            var enemy = SceneKit.Obj("Enemy" + i, root.transform, 0, -0.9f, GameLayers.UI);
            SceneKit.Picture(enemy, "enemy." + (1 + i * 2) + ".body", Order + 2, new Vector2(0.7f, 0.7f));
            enemy.transform.localAngle = -90;
            reel.marchers.Add(enemy.transform);
        }
        reel.texCountdown = SceneKit.Label("TextCountdown", root.transform, 0, -1.55f, "", 0.26f, TextAnchor.MiddleCenter, Order + 4);
        // The width comes from the reel, so the component must be added before this. The track is
        // 0.12 wider and 0.1 higher than the bar, which leaves a rim of 0.06 at the sides and 0.05
        // above and below.
        var track = SceneKit.Picture("BarTrack", root.transform, 0, -1.95f, "ui.plate", Order + 1, new Vector2(reel.barWidth + 0.12f, 0.22f));
        reel.bar = SceneKit.Picture("Bar", track.transform, 0, 0, "ui.flash", Order + 2, new Vector2(reel.barWidth, 0.12f));
        reel.bar.color = Gold;
        reel.buttonClose = CloseButton(root.transform, view, RewardedReel.Skip, 2.0f);
        reel.buttonClose.onClick.Add(reel.Close);
        // The whole root goes off, camera included: this camera paints a solid background and
        // would cover the window if it stayed on.
        root.SetActive(false);
        return reel;
    }

    private static InterstitialCard CreateCard(Transform parent)
    {
        var (root, view) = Overlay("InterstitialCard", "CameraCard", parent, CardAt, new Color(0.1f, 0.14f, 0.22f));
        var card = root.AddComponent<InterstitialCard>();
        SceneKit.Picture("Board", root.transform, 0, 0, "ui.board.popup", Order + 1, new Vector2(5.2f, 3.2f));
        SceneKit.Label("TextTitle", root.transform, 0, 0.9f, "VALDRUNE 2", 0.42f, TextAnchor.MiddleCenter, Order + 3).color = Gold;
        SceneKit.Label("TextTip", root.transform, 0, 0.2f, "Tip: a SLOW gun at a bend holds a wave", 0.19f, TextAnchor.MiddleCenter, Order + 3);
        SceneKit.Label("TextTip2", root.transform, 0, -0.2f, "where your MINIGUNs can reach it.", 0.19f, TextAnchor.MiddleCenter, Order + 3);
        card.texCountdown = SceneKit.Label("TextCountdown", root.transform, 0, -0.95f, "", 0.22f, TextAnchor.MiddleCenter, Order + 3);
        card.buttonClose = CloseButton(root.transform, view, "Close", 1.1f);
        card.buttonClose.onClick.Add(card.Close);
        root.SetActive(false);
        return card;
    }

    private static ClickButton CloseButton(Transform parent, Camera view, string caption, float width)
    {
        var go = SceneKit.Button("ButtonClose", parent, 0, 0, "ui.button.blue", new Vector2(width, 0.42f), caption, 0.17f, Order + 5);
        var anchor = go.AddComponent<HudAnchor>();
        anchor.view = view;
        anchor.anchor = new Vector2(1, 1);
        // Half the width plus 0.2 keeps the right edge 0.2 units inside the window for any width:
        // 2.0 gives -1.2 and 1.1 gives -0.75.
        anchor.offset = new Vector2(-width / 2 - 0.2f, -0.4f);
        var button = go.AddComponent<ClickButton>();
        button.view = view;
        return button;
    }
}
