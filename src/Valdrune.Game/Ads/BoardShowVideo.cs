/*
 * Opens an offer through OnBoard, which stores the reward callback, fills in the amounts and may
 * pause the battle. Update then tests each mouse release against the two buttons. Yes ends the
 * pause and asks AdColonyControllerB for the video, leaving the board up until the video's
 * callback pays and closes it; No closes it at once. The static isBoarVideoOn is raised by OnBoard
 * and dropped by EndPause or OnDestroy.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Ads;

/// <summary>
/// The offer before a video: what it pays, Yes to watch, No to decline. A money or heart offer stops the
/// battle's time under its own pause owner while it is open.
/// </summary>
public sealed class BoardShowVideo : Behaviour
{
    public const string ContentPlayAgain = "View This Ad To Play Again";
    public const string ContentReceive = "View This Ad To Receive";

    /// <summary>An offer is open; battle controls refuse to act meanwhile.</summary>
    public static bool isBoarVideoOn;

    public Camera? camview;
    public GameObject? objBtnYes;
    public GameObject? objBtnNo;
    public GameObject? objParent;
    public TextMesh? texContent;
    public TextMesh? texKcoin;
    public TextMesh? texMoney;
    public TextMesh? texHeart;
    [NotCopied] public Action? callBack;
    public string idPauseWatchVideo = PauseType.idPauseWatchVideo;
    /// <summary>
    /// True while this board holds a pause. Pause and EndPause make the same PauseGame call, so
    /// this flag is what keeps the two calls paired.
    /// </summary>
    [NotCopied] public bool isPause;
    [NotCopied] public RaycastHit2D hit;

    protected override void OnDestroy()
    {
        // The flag is static and outlives the scene, so a board destroyed while open has to clear
        // it, or battle controls would go on refusing to act.
        if (objParent != null && objParent.activeSelf) isBoarVideoOn = false;
    }

    public void OnBoard(GiftVideo gift, Action? callBack)
    {
        Debug.Log("OnBoard");
        this.callBack = callBack;
        isPause = false;
        Show(texKcoin, false, 0);
        Show(texMoney, false, 0);
        Show(texHeart, false, 0);
        if (gift.kcoin > 0) Show(texKcoin, true, gift.kcoin);
        if (gift.money > 0)
        {
            // An open settings board keeps a money offer from pausing; a heart offer pauses
            // regardless. GiftVideo(0, 0, 1, false) pauses and shows only the heart text, reading
            // 1.
            if (ButtonGame.Instance?.isSetting != true) Pause();
            Show(texMoney, true, gift.money);
        }
        if (gift.heart > 0)
        {
            Pause();
            Show(texHeart, true, gift.heart);
        }
        if (texContent != null) texContent.text = gift.isPlayAgain ? ContentPlayAgain : ContentReceive;
        isBoarVideoOn = true;
        objParent?.SetActive(true);
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (objParent == null || !objParent.activeSelf || camview == null || !Input.GetMouseButtonUp(0)) return;
        // The board stays active under a running video, so mouse releases are ignored until it
        // ends.
        if (AdColonyControllerB.Instance is { isShowing: true }) return;
        var p = Input.mousePosition;
        hit = camview.HitAtScreenPoint(new System.Numerics.Vector2(p.X, p.Y));
        var touched = hit.collider?.gameObject;
        if (touched == null) return;
        if (touched == objBtnYes)
        {
            EndPause();
            // Held in a local so that a later OnBoard cannot change what this video pays.
            var finish = callBack;
            AdColonyControllerB.Instance?.OkShow(() =>
            {
                finish?.Invoke();
                objParent?.SetActive(false);
            });
        }
        else if (touched == objBtnNo)
        {
            EndPause();
            objParent.SetActive(false);
            // Declined: the extra reward of this offer must not ride on a later video.
            if (AdColonyControllerB.Instance != null) AdColonyControllerB.Instance.addDele = null;
        }
    }

    private void Pause()
    {
        if (isPause) return;
        isPause = true;
        ButtonGame.Instance?.PauseGame(idPauseWatchVideo);
    }

    private void EndPause()
    {
        if (isPause) ButtonGame.Instance?.PauseGame(idPauseWatchVideo);
        isPause = false;
        isBoarVideoOn = false;
    }

    private static void Show(TextMesh? text, bool on, int amount)
    {
        if (text == null) return;
        text.gameObject.SetActive(on);
        if (on) text.text = amount.ToString();
    }
}
