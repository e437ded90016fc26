using System.Collections;
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// Small animation routines the battle parts share: a label's pop, eased slides of panels and the tutorial
/// hand's constant-speed move. Every routine advances once per rendered frame, also while the game is paused.
/// </summary>
public sealed class UiGame : Behaviour
{
    /// <summary>Closer than this (squared) is arrived.</summary>
    private const float Arrived = 1e-10f;
    private const float TimeWaitStart = 0.99f;

    public static UiGame? instan;

    /// <summary>Runs when the tutorial hand has reached its target (set by the tutorial).</summary>
    [NotCopied] public Action? moveFinish;
    [NotCopied] public Routine? corotineMove;
    [NotCopied] public Routine? corotineMoveShop;
    [NotCopied] public Routine? coMove;

    protected override void Awake()
    {
        if (instan == null) instan = this;
    }

    /// <summary>One pop: the scale grows by <paramref name="speedScale"/> a frame to the maximum, shrinks back and ends at exactly 1.</summary>
    public void SpringyObj(GameObject obj, Vector3 scaleMax, float speedScale) => StartCoroutine(StateText(obj.transform, scaleMax, speedScale));

    private static IEnumerator StateText(Transform t, Vector3 scaleMax, float speedScale)
    {
        var z = t.localScale.Z;
        float sx = 1, sy = 1;
        // A step of nothing would never reach the top.
        if (speedScale > 0)
        {
            while (sx < scaleMax.X && sy < scaleMax.Y)
            {
                sx += speedScale;
                sy += speedScale;
                t.localScale = new Vector3(sx, sy, z);
                yield return null;
            }
            while (sx > 1 && sy > 1)
            {
                sx -= speedScale;
                sy -= speedScale;
                t.localScale = new Vector3(sx, sy, z);
                yield return null;
            }
        }
        t.localScale = new Vector3(1, 1, z);
    }

    public void MoveLerpToPos(GameObject obj_Move, Vector3 posTarget, float speed)
    {
        StopCoroutine(corotineMove);
        corotineMove = StartCoroutine(MoveLerpToPos1(obj_Move.transform, posTarget, speed));
    }

    public void MoveLerpToPosShop(GameObject obj_Move, Vector3 posTarget, float speed)
    {
        StopCoroutine(corotineMoveShop);
        corotineMoveShop = StartCoroutine(MoveLerpToPos1(obj_Move.transform, posTarget, speed));
    }

    public void MoveLerfToPosNoStop(GameObject obj_Move, Vector3 posTarget, float speed) =>
        StartCoroutine(MoveLerpToPos1(obj_Move.transform, posTarget, speed));

    /// <summary>Each frame the fraction <paramref name="speed"/> / 100 of the remaining way, until arrived.</summary>
    public static IEnumerator MoveLerpToPos1(Transform tra_Move, Vector3 posTarget, float speed)
    {
        var k = Math.Clamp(speed / 100f, 0f, 1f);
        while (true)
        {
            var from = tra_Move.position;
            if (Vector3.DistanceSquared(from, posTarget) < Arrived) yield break;
            var to = Vector3.Lerp(from, posTarget, k);
            // Far from the origin a float cannot come within 1e-5 of the target: a step that moves nothing has arrived.
            if (to == from || k == 0)
            {
                if (k > 0) tra_Move.position = posTarget;
                yield break;
            }
            tra_Move.position = to;
            yield return null;
        }
    }

    /// <summary>The tutorial hand's move: a pause, then at most <paramref name="speed"/> / 100 units a frame, a pause and <see cref="moveFinish"/>.</summary>
    public void MoveTowarPos(GameObject obj_Move, Vector3 posTarget, float speed)
    {
        StopCoroutine(coMove);
        coMove = StartCoroutine(MoveTowarPos1(obj_Move.transform, posTarget, speed, TimeWaitStart));
    }

    private IEnumerator MoveTowarPos1(Transform tra_Move, Vector3 posTarget, float speed, float timeWaitStart)
    {
        yield return new WaitForSecondsRealtime(timeWaitStart);
        tra_Move.gameObject.GetComponent<Animator>()?.SetBool("isMove", true);
        speed /= 100f;
        while (true)
        {
            if (Vector3.DistanceSquared(tra_Move.position, posTarget) < Arrived)
            {
                yield return new WaitForSecondsRealtime(timeWaitStart);
                moveFinish?.Invoke();
                yield break;
            }
            if (Tutorial.instan is { isTutorialFinish: false } tutorial && tutorial.choseItemScript is not { isEnableItem: true }) StopCoroutine(coMove);
            tra_Move.position = Motion.MoveTowards(tra_Move.position, posTarget, speed);
            yield return null;
        }
    }
}
