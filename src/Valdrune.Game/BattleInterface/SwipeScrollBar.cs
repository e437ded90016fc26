using System.Collections;
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The information board's input: a tap (press and release less than 0.1 u apart) on an entry shows it; the
/// list follows the finger, keeps a flick's momentum, eases back past its rest limits and never leaves its hard
/// limits; the scroll-bar handle can be dragged and always tells where the list is. Game time stands still
/// while the board shows, so the momentum runs on real time here rather than on a physics body.
/// </summary>
public sealed class SwipeScrollBar : Behaviour
{
    public const float TapDistance = 0.1f;
    private const float HardLimitInset = 0.1f;
    private const float ShopGraceSeconds = 0.5f;

    public StypeSwipe stypeSwipe = StypeSwipe.Vertical;
    /// <summary>Easing back to a rest limit: speed × 0.02 of the way each frame.</summary>
    public float speed = 8f;
    /// <summary>Fling velocity per unit of pointer axis; negative while the handle is held.</summary>
    public float force = 4f;
    public float epsilon = 0.01f;
    /// <summary>How quickly a flick dies away, per second.</summary>
    public float drag = 4f;
    public GameObject? selectMapObject;
    public Transform? tra_DownAnchor, tra_UpAnchor, tra_DownMove, tra_UpMove;
    public Transform? tra_ScrollBar, tra_DownBGBar, tra_UpBGBar;
    public Camera? camera;
    public AudioClip? clip_ClickDown;
    /// <summary>Entries outside this band (along the axis, from <see cref="clipFrame"/>) are hidden, so the list stays inside its well.</summary>
    public float clipLow, clipHigh;
    public Transform? clipFrame;

    [NotCopied] public float disPosUpDown, distanBGBar;
    [NotCopied] public Vector3 posMouseClick;
    [NotCopied] public bool isCheckClickScrollBar;
    [NotCopied] public float disMouseToSBar;
    [NotCopied] public int offShop;
    [NotCopied] public float xFloat, yFloat;
    [NotCopied] public int touchIndex;
    [NotCopied] public float velocity;
    [NotCopied] private bool gestureOnBoard;

    private bool horizontal => stypeSwipe == StypeSwipe.Horizontal;

    protected override void Start() => Measure();

    public void Measure()
    {
        if (tra_DownMove != null && tra_UpMove != null) disPosUpDown = Vector3.Distance(tra_DownMove.position, tra_UpMove.position);
        if (tra_DownBGBar != null && tra_UpBGBar != null) distanBGBar = Vector3.Distance(tra_DownBGBar.position, tra_UpBGBar.position);
    }

    protected override void Update()
    {
        if (ShopController.instan is { isShopOn: true })
        {
            offShop = 1;
            return;
        }
        if (offShop == 1)
        {
            offShop = 2;
            StartCoroutine(ShopGrace());
        }
        if (offShop == 2) return;
        if (!Btn_ShowBoardInformation.isInformationShown || camera == null) return;
        if (Input.GetKey(KeyCode.Escape))
        {
            BoardInformation.Instance?.OnOffBoardInfor(false);
            return;
        }
        var pointer = camera.ScreenToWorldPoint(Input.mousePosition);
        if (Input.GetMouseButtonDown(0))
        {
            posMouseClick = pointer;
            gestureOnBoard = true;
        }
        if (Input.GetMouseButtonUp(0) && gestureOnBoard && Vector2.Distance(Flat(pointer), Flat(posMouseClick)) < TapDistance) Tap();
        if (Input.GetMouseButtonDown(0) && !isCheckClickScrollBar) Grab(pointer);
        if (Input.GetMouseButtonUp(0)) isCheckClickScrollBar = false;
        else if (isCheckClickScrollBar)
        {
            DragHandle(pointer);
            Clip();
            return;
        }
        DragContent(pointer);
        PlaceHandle();
        Clip();
    }

    private IEnumerator ShopGrace()
    {
        yield return new WaitForSecondsRealtime(ShopGraceSeconds);
        offShop = 0;
    }

    private void Tap()
    {
        var p = Input.mousePosition;
        var hit = camera!.HitAtScreenPoint(new Vector2(p.X, p.Y));
        if (hit.collider?.gameObject.GetComponent<InFormationInterface>() is not { } entry) return;
        SoundManager.Instance?.PlaySingle(clip_ClickDown);
        entry.DisplayInfomation();
    }

    private void Grab(Vector3 pointer)
    {
        var p = Input.mousePosition;
        var hit = camera!.HitAtScreenPoint(new Vector2(p.X, p.Y));
        if (tra_ScrollBar != null && hit.collider != null && hit.collider.gameObject == tra_ScrollBar.gameObject)
        {
            isCheckClickScrollBar = true;
            disMouseToSBar = Axis(tra_ScrollBar.position) - Axis(pointer);
            force = -Math.Abs(force);
        }
        else force = Math.Abs(force);
    }

    private void DragHandle(Vector3 pointer)
    {
        if (tra_ScrollBar == null || tra_DownBGBar == null || tra_UpBGBar == null || tra_UpMove == null || selectMapObject == null || distanBGBar <= 0) return;
        var target = Math.Clamp(Axis(pointer) + disMouseToSBar, Axis(tra_DownBGBar.position) + epsilon, Axis(tra_UpBGBar.position) - epsilon);
        tra_ScrollBar.position = WithAxis(tra_ScrollBar.position, target);
        var along = Vector3.Distance(tra_ScrollBar.position, tra_DownBGBar.position);
        var content = selectMapObject.transform;
        content.position = WithAxis(content.position, Axis(tra_UpMove.position) - along * disPosUpDown / distanBGBar);
        velocity = 0;
    }

    private void DragContent(Vector3 pointer)
    {
        if (selectMapObject == null || tra_DownAnchor == null || tra_UpAnchor == null || tra_DownMove == null || tra_UpMove == null) return;
        var content = selectMapObject.transform;
        var at = Axis(content.position);
        var grab = Axis(pointer) - at;
        // A new press grabs where it lands, even when the touch count did not change (a release and a press in adjacent frames).
        if (Input.touchCount != touchIndex || Input.GetMouseButtonDown(0))
        {
            touchIndex = Input.touchCount;
            SetGrab(grab);
        }
        var down = Axis(tra_DownMove.position);
        var up = Axis(tra_UpMove.position);
        if (!Input.GetMouseButton(0))
        {
            SetGrab(grab);
            at += velocity * Time.unscaledDeltaTime;
            velocity *= Math.Max(0f, 1f - drag * Time.unscaledDeltaTime);
            if (at < down || at > up)
            {
                velocity = 0;
                var rest = at < down ? down : up;
                at += (rest - at) * Math.Clamp(speed * 0.02f, 0f, 1f);
            }
        }
        var lowHard = Axis(tra_DownAnchor.position);
        var highHard = Axis(tra_UpAnchor.position);
        var inside = at > lowHard && at < highHard;
        if (Input.GetMouseButton(0) && inside) at = Axis(pointer) - Grab();
        if (at < lowHard) at = lowHard + HardLimitInset;
        else if (at > highHard) at = highHard - HardLimitInset;
        if (Input.GetMouseButtonUp(0) && inside) velocity = Input.GetAxis(horizontal ? "Mouse X" : "Mouse Y") * force;
        content.position = WithAxis(content.position, at);
    }

    /// <summary>The handle shows where the content lies between its rest limits.</summary>
    private void PlaceHandle()
    {
        if (selectMapObject == null || tra_ScrollBar == null || tra_DownBGBar == null || tra_UpBGBar == null || tra_DownMove == null || tra_UpMove == null || disPosUpDown <= 0) return;
        var content = selectMapObject.transform.position;
        var at = Axis(content);
        var d = Vector2.Distance(Flat(content), Flat(tra_UpMove.position));
        var down = Axis(tra_DownMove.position);
        var up = Axis(tra_UpMove.position);
        float handle;
        if (at > down && at < up) handle = Axis(tra_DownBGBar.position) + d * distanBGBar / disPosUpDown;
        else if (at <= down) handle = Axis(tra_UpBGBar.position) - epsilon;
        else handle = Axis(tra_DownBGBar.position) + epsilon;
        tra_ScrollBar.position = WithAxis(tra_ScrollBar.position, handle);
    }

    /// <summary>Entries that scrolled out of the well are hidden, touches and all.</summary>
    private void Clip()
    {
        if (selectMapObject == null || clipFrame == null || clipHigh <= clipLow) return;
        var content = selectMapObject.transform;
        for (var i = 0; i < content.childCount; i++)
        {
            var entry = content.GetChild(i).gameObject;
            var at = Axis(entry.transform.position) - Axis(clipFrame.position);
            var show = at >= clipLow && at <= clipHigh;
            if (entry.activeSelf != show) entry.SetActive(show);
        }
    }

    private float Grab() => horizontal ? xFloat : yFloat;

    private void SetGrab(float value)
    {
        if (horizontal) xFloat = value;
        else yFloat = value;
    }

    private float Axis(Vector3 v) => horizontal ? v.X : v.Y;

    private Vector3 WithAxis(Vector3 v, float value) => horizontal ? v with { X = value } : v with { Y = value };

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
