using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

/// <summary>
/// Slides a board between its resting place and a target place on one of three curves. Successive toggle
/// moves alternate out and back; a new move always cancels the running one. Places are kept in the parent's
/// space, so a board whose parent follows the window edge slides along with it.
/// </summary>
public sealed partial class MoveObjToPos : Behaviour
{
    private const float SamePlace = 1e-10f;

    public TypeMoveObj typeMoveObj = new();
    /// <summary>An optional marker giving the target place.</summary>
    public Transform? traPosTarget;
    /// <summary>A fraction of the remaining distance for the lerp curves, a distance per step for the constant one.</summary>
    public float speedMove = 0.3f;
    /// <summary>Arrival distance.</summary>
    public float epsilon = 0.01f;
    /// <summary>Game seconds between arrival and the finish.</summary>
    public float timeDelayOffWhenMoveFinish;
    /// <summary>Steps one per frame, also while the game is paused; else the board waits for game time.</summary>
    public bool isUnscaleTime = true;
    [NotCopied] public readonly List<Action> evenWhenMoveFinish = new();

    public Vector3 posTarget;
    public Vector3 posThisWhenNotMove;
    public Vector3 posToMove;
    [NotCopied] public Routine? corMove;
    public bool isScale;
    public float scaleStart = 1f;
    public float scaleEnd = 1f;
    public float speedScale = 0.1f;
    public GameObject? objTargetToCheck;

    protected override void Awake()
    {
        if (traPosTarget != null) posTarget = PlaceOf(traPosTarget);
        posThisWhenNotMove = posToMove = transform.localPosition;
        if (typeMoveObj.typeMoveStart == TypeMoveStart.moveAutoWhenAwake)
            StartMove(typeMoveObj.typeMoveFinish != TypeMoveFnish.noOff, null, false);
    }

    /// <summary>The marker's position in the space this board moves in.</summary>
    private Vector3 PlaceOf(Transform marker) =>
        transform.parent is { } p ? p.InverseTransformPoint(marker.position) : marker.position;

    /// <summary>Out to the target when resting, else back to rest. <paramref name="isSureMove"/> shows a hidden board first.</summary>
    public void StartMove(bool isOffThisWhenComeTarget, Action<GameObject>? callBack, bool isSureMove)
    {
        if (isSureMove) gameObject.SetActive(true);
        else if (!IsThisOn()) return;
        StopCorutineMove();
        posToMove = Vector3.DistanceSquared(posToMove, posThisWhenNotMove) < SamePlace ? posTarget : posThisWhenNotMove;
        Begin(isOffThisWhenComeTarget, callBack);
    }

    public void StartMove(bool isOffThisWhenComeTarget, Vector3 posTarget, Action<GameObject>? callBack)
    {
        this.posTarget = posTarget;
        StartMove(isOffThisWhenComeTarget, callBack, false);
    }

    /// <summary>Jumps to <paramref name="posStart"/> and moves to <paramref name="posTarget"/>.</summary>
    public void StartMove(bool isOffThisWhenComeTarget, Vector3 posTarget, Vector3 posStart, Action<GameObject>? callBack)
    {
        if (!IsThisOn()) return;
        StopCorutineMove();
        transform.localPosition = posStart;
        MoveTo(posTarget, isOffThisWhenComeTarget, callBack);
    }

    public void StartMoveAndScale(bool isOffThisWhenComeTarget, Action<GameObject>? callBack, Vector3 posTarget, Vector3 posStart, float scaleStart, float scaleEnd, float speedScale)
    {
        if (!IsThisOn()) return;
        isScale = true;
        this.scaleStart = scaleStart;
        this.scaleEnd = scaleEnd;
        this.speedScale = speedScale;
        transform.localScale = transform.localScale with { X = scaleStart, Y = scaleStart };
        StartMove(isOffThisWhenComeTarget, posTarget, posStart, callBack);
    }

    /// <summary>Jumps to the resting place, then moves to <paramref name="posTarget"/>.</summary>
    public void StartMoveFromPosOrigin(bool isOffThisWhenComeTarget, Vector3 posTarget, Action<GameObject>? callBack)
    {
        if (!IsThisOn()) return;
        this.posTarget = posTarget;
        StartMoveFromPosOrigin(isOffThisWhenComeTarget, callBack);
    }

    public void StartMoveFromPosOrigin(bool isOffThisWhenComeTarget, Action<GameObject>? callBack)
    {
        if (!IsThisOn()) return;
        StopCorutineMove();
        transform.localPosition = posThisWhenNotMove;
        MoveTo(posTarget, isOffThisWhenComeTarget, callBack);
    }

    public void StartMoveWithTargetIsPosOrigin(bool isOffThisWhenComeTarget, Action<GameObject>? callBack)
    {
        if (!IsThisOn()) return;
        StopCorutineMove();
        MoveTo(posThisWhenNotMove, isOffThisWhenComeTarget, callBack);
    }

    /// <summary>Moves to where the marker stands now.</summary>
    public void StartMoveToTargetInThis(bool isOffThisWhenComeTarget, Action<GameObject>? callBack)
    {
        if (!IsThisOn() || traPosTarget == null) return;
        StopCorutineMove();
        MoveTo(PlaceOf(traPosTarget), isOffThisWhenComeTarget, callBack);
    }

    public void SetPosTargetInThis()
    {
        if (traPosTarget != null) posTarget = PlaceOf(traPosTarget);
    }

    public bool IsNearestPosTarget() => Planar(transform.localPosition, posTarget) < epsilon;
    public bool IsNearestPosThisWhenNotMove() => Planar(transform.localPosition, posThisWhenNotMove) < epsilon;
    public void SetPosEqualPosTarget() => transform.localPosition = posTarget;
    public void SetPosEqualPosThisWhenNotMove() => transform.localPosition = posThisWhenNotMove;
    public bool IsThisOn() => gameObject.activeInHierarchy;

    public void StopCorutineMove()
    {
        StopCoroutine(corMove);
        corMove = null;
    }

    public void SetCheckObjTargetLife(GameObject? objToCheck) => objTargetToCheck = objToCheck;

    private static float Planar(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Y - b.Y).Length();

    private void MoveTo(Vector3 destination, bool isOff, Action<GameObject>? callBack)
    {
        posToMove = destination;
        Begin(isOff, callBack);
    }

    private void Begin(bool isOff, Action<GameObject>? callBack) => corMove = StartCoroutine(Move(isOff, callBack));
}
