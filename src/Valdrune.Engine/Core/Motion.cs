using System.Numerics;

namespace Valdrune.Engine.Core;

/// <summary>Steps from one value towards another by at most a given amount, landing exactly on the target.</summary>
public static class Motion
{
    public static int MoveTowards(int current, int target, int maxStep) =>
        current < target ? Math.Min(current + maxStep, target) : Math.Max(current - maxStep, target);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var gap = Vector2.Distance(from, to);
        return gap <= maxStep || gap == 0 ? to : from + (to - from) * (maxStep / gap);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = Vector3.Distance(from, to);
        return gap <= maxStep || gap == 0 ? to : from + (to - from) * (maxStep / gap);
    }
}
