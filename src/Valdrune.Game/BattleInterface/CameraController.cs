using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.Battle;
using Valdrune.Game.Util;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// Decides each frame whether the battle view may zoom and pan: not while a board covers it, a purchase is
/// being dragged or the placement hint is up. On map 1 it starts the hint on the MINIGUN button.
/// </summary>
public sealed class CameraController : Behaviour
{
    public const string TagToBuy = "ToBuy";
    private static readonly Vector3 DefaultLocal = new(0, 0, -10);

    public static CameraController? instan;

    /// <summary>The default view's size for a 4:3 screen; adapted to this screen when the battle starts.</summary>
    public float maxZoomSize;
    public float minZoomSize = 1f;
    public float pixelWidthMap;
    public float pixelHeightMap;
    /// <summary>The tutorial's buy hint and the MINIGUN buy button it first points at.</summary>
    public GameObject? objHand;
    public Transform? buttonFireNormal;
    public Camera? cameraButton;
    public Camera? cameraZoom;
    [NotCopied] public int screenWith;
    [NotCopied] public int screenHeigh;
    [NotCopied] public VibrateCamera? vibrateCameraScript;
    [NotCopied] public Camera? cameraView;
    [NotCopied] public ZoomCamera? zoomCameraScript;
    [NotCopied] public MoveCamera_? moveCameraScript;
    /// <summary>The hint stands on the buy button, in the buttons' view, until it points at a land spot.</summary>
    [NotCopied] private bool handOnButton;

    private static GameController? controller => GameController.instan;
    private static bool isMap1 => controller?.mapIndex == 1;
    private static bool isTeaching => controller != null && Tutorial.isTeachingOn(controller.mapIndex);

    protected override void Awake()
    {
        if (instan == null) instan = this;
        vibrateCameraScript = GetComponent<VibrateCamera>();
    }

    protected override void Start()
    {
        zoomCameraScript = GetComponent<ZoomCamera>();
        moveCameraScript = GetComponent<MoveCamera_>();
        cameraView = cameraZoom;
        if (controller != null)
        {
            // The first hint belongs to the tutorial: without one, map 1 starts as any other map.
            if (isTeaching)
            {
                controller.isOffHand = false;
                Invoke(nameof(SetPositionHand), 0.5f);
            }
            else controller.isOffHand = true;
        }
        (screenWith, screenHeigh) = (Screen.width, Screen.height);
        maxZoomSize = maxZoomSize * 4 * screenHeigh / (3f * Math.Max(1, screenWith));
        if (cameraZoom != null) cameraZoom.orthographicSize = minZoomSize;
    }

    protected override void Update()
    {
        if (Btn_ShowBoardInformation.isInformationShown || AdCover.isOn) return;
        if (isMap1 && Tutorial.instan is { isTutorial: true, choseItemIndex: not 0 })
        {
            if (cameraZoom != null) cameraZoom.transform.localPosition = DefaultLocal;
            return;
        }
        FollowWindow();
        var buttons = ButtonGame.Instance;
        if (buttons == null || buttons.isSetting || controller == null || !controller.isOffHand) return;
        if (GameObject.FindWithTag(TagToBuy) != null) return;
        zoomCameraScript?.Zoom();
        if (vibrateCameraScript == null || !vibrateCameraScript.isVibrate) moveCameraScript?.MoveCam();
    }

    /// <summary>A resized window gets the widest view that fits it, and no view wider than that.</summary>
    private void FollowWindow()
    {
        if ((Screen.width, Screen.height) == (screenWith, screenHeigh)) return;
        maxZoomSize = maxZoomSize * screenWith * Screen.height / ((float)screenHeigh * Math.Max(1, Screen.width));
        (screenWith, screenHeigh) = (Screen.width, Screen.height);
        var zoom = zoomCameraScript;
        zoom?.ReadBoundary();
        moveCameraScript?.ReadBoundary();
        if (zoom != null && cameraZoom != null && cameraZoom.orthographicSize > zoom.maxZoomSize) cameraZoom.orthographicSize = zoom.maxZoomSize;
    }

    /// <summary>The first hint of map 1: the hand on the MINIGUN button.</summary>
    public void SetPositionHand()
    {
        if (objHand == null || buttonFireNormal == null) return;
        MoveHand(buttonFireNormal.position, buttonFireNormal.gameObject.layer);
        objHand.SetActive(true);
        handOnButton = true;
    }

    /// <summary>Once the hint points at a land spot it belongs to the battlefield again.</summary>
    protected override void LateUpdate()
    {
        if (!handOnButton || objHand == null || objHand.transform.childCount == 0) return;
        var pointer = objHand.transform.GetChild(0).GetComponent<Animator>();
        if (pointer == null || pointer.GetInteger("TypeHand") == 0) return;
        MoveHand(Vector3.Zero, 0);
        handOnButton = false;
    }

    private void MoveHand(Vector3 position, int layer)
    {
        objHand!.transform.position = position;
        objHand.SetLayerAll(layer);
    }

    /// <summary>The battle camera back at its default place and zoom (before the placement hint shows).</summary>
    public void SetDefaultCamera()
    {
        Debug.Log("SetDefaultCamera");
        if (cameraZoom == null) return;
        cameraZoom.transform.localPosition = DefaultLocal;
        cameraZoom.orthographicSize = maxZoomSize;
    }
}
