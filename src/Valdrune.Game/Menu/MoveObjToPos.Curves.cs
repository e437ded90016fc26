using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

// The move routine: one step per frame (or per sliver of game time) along the chosen curve, then the finish.
public sealed partial class MoveObjToPos
{
    private const float GameTimeStep = 0.0001f;
    /// <summary>A lerp path longer than this is not a slide: the speed is too small to arrive.</summary>
    private const int MaxReversePoints = 100_000;

    private IEnumerator Move(bool isOff, Action<GameObject>? callBack)
    {
        var speed = Math.Clamp(speedMove, 0f, 1f);
        switch (typeMoveObj.typeMoving)
        {
            case TypeMoving.typeLerp:
                while (Planar(transform.localPosition, posToMove) > epsilon)
                {
                    if (CheckTarget(isOff, callBack)) yield break;
                    transform.localPosition += (posToMove - transform.localPosition) * speed;
                    if (isScale) ScaleBy(s => s + (scaleEnd - s) * Math.Clamp(speedScale, 0f, 1f));
                    yield return Step();
                }
                break;
            case TypeMoving.typeMoveToWar:
                while (Planar(transform.localPosition, posToMove) > epsilon)
                {
                    if (CheckTarget(isOff, callBack)) yield break;
                    transform.localPosition = Towards(transform.localPosition, posToMove, speedMove);
                    if (isScale) ScaleBy(s => Towards(s, scaleEnd, speedScale));
                    yield return Step();
                }
                break;
            case TypeMoving.typeLerpReverse:
                var path = ReversePath(transform.localPosition, posToMove, speed, epsilon);
                for (var i = path.Count - 1; i >= 0; i--)
                {
                    if (CheckTarget(isOff, callBack)) yield break;
                    transform.localPosition = path[i];
                    if (isScale) ScaleBy(s => Towards(s, scaleEnd, speedScale));
                    yield return Step();
                }
                break;
        }
        if (timeDelayOffWhenMoveFinish > 0) yield return new WaitForSeconds(timeDelayOffWhenMoveFinish);
        Finish(isOff, callBack);
    }

    /// <summary>
    /// The lerp path from <paramref name="to"/> back towards <paramref name="from"/>: the first point is the
    /// destination, each next one a lerp step nearer the start, the last within <paramref name="epsilon"/> of it.
    /// Played from the end, it starts slow and ends fast. A speed that cannot arrive gives the destination alone.
    /// </summary>
    public static List<Vector3> ReversePath(Vector3 from, Vector3 to, float speed, float epsilon)
    {
        var path = new List<Vector3> { to };
        if (speed <= 0) return path;
        var p = to;
        while (Planar(p, from) >= epsilon && path.Count < MaxReversePoints)
        {
            p += (from - p) * speed;
            path.Add(p);
        }
        return path;
    }

    /// <summary>A move watching an object ends at its first step.</summary>
    private bool CheckTarget(bool isOff, Action<GameObject>? callBack)
    {
        if (objTargetToCheck == null) return false;
        objTargetToCheck = null;
        Finish(isOff, callBack);
        return true;
    }

    private object? Step() => isUnscaleTime ? null : new WaitForSeconds(GameTimeStep);

    private void ScaleBy(Func<float, float> next)
    {
        var s = transform.localScale;
        transform.localScale = s with { X = next(s.X), Y = next(s.Y) };
    }

    private static float Towards(float a, float b, float most) => a + Math.Clamp(b - a, -most, most);

    private static Vector3 Towards(Vector3 a, Vector3 b, float most)
    {
        var d = b - a;
        var length = d.Length();
        return length <= most || length == 0 ? b : a + d / length * most;
    }

    private void Finish(bool isOff, Action<GameObject>? callBack)
    {
        corMove = null;
        callBack?.Invoke(gameObject);
        foreach (var action in evenWhenMoveFinish.ToArray()) action();
        if (!isOff) return;
        switch (typeMoveObj.typeMoveFinish)
        {
            case TypeMoveFnish.thisObjOff: gameObject.SetActive(false); break;
            case TypeMoveFnish.parrentOff: transform.parent?.gameObject.SetActive(false); break;
        }
    }
}
