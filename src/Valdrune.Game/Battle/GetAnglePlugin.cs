using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>Angle helpers shared by the markers and the road followers. Headings are degrees, 0 pointing up.</summary>
public static class GetAnglePlugin
{
    public static float AngleFromObjToPos(Transform obj, Vector3 pos) => Heading(obj.position, pos) - 90f;

    public static float AngleFromObjToObj(Transform obj, Transform objTarget) => AngleFromObjToPos(obj, objTarget.position);

    /// <summary>
    /// atan2 of the step from a to b in degrees (−180..180). Axis-aligned steps give exactly 0, 90, 180 or −90,
    /// so callers can recognise them; a zero step gives 0.
    /// </summary>
    public static float Heading(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        if (dy == 0) return dx < 0 ? 180f : 0f;
        if (dx == 0) return dy > 0 ? 90f : -90f;
        return MathF.Atan2(dy, dx) * (180f / MathF.PI);
    }

    /// <summary>
    /// A turn about z from <paramref name="current"/> towards <paramref name="target"/> by the fraction
    /// <paramref name="factor"/> (clamped to 0..1) of the shorter way round, as a spherical interpolation of the two rotations.
    /// </summary>
    public static float SlerpAngle(float current, float target, float factor)
    {
        var delta = ((target - current) % 360f + 540f) % 360f - 180f;
        return current + delta * Math.Clamp(factor, 0f, 1f);
    }
}
