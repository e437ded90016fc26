using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Battle;

/// <summary>
/// One road: a Catmull-Rom curve through its markers, resampled into points a fixed small distance apart,
/// each with the heading of travel.
/// </summary>
public sealed class DrawPath : Behaviour
{
    /// <summary>How far from the end (straight line) an enemy raises the alarm.</summary>
    public const float AlarmDistance = 4.68f;
    private const float SamePoint = 1e-10f;

    public bool isSea;
    public float smootPoitMove = 0.0078f;
    public Color pathColor = Color.white;
    public Transform? tranPosInRoundParent;
    public int alarmIndex;
    public List<Vector3> lisPointMove = new();
    public List<Vector3> lisPointSmoot = new();
    public List<float> lisAngle = new();

    public List<Vector3> pointMoves_Lis => lisPointSmoot;
    public List<float> angleZ_Lis => lisAngle;

    /// <summary>The transform whose children are the markers: the marker container when it holds at least two.</summary>
    public Transform MarkerParent() =>
        tranPosInRoundParent != null && tranPosInRoundParent.childCount >= 2 ? tranPosInRoundParent : transform;

    public void DrawPathNew()
    {
        var markers = MarkerParent();
        if (ReferenceEquals(markers, transform) && transform.childCount <= 1)
        {
            foreach (var name in new[] { "Point1", "Point2" })
            {
                var point = new GameObject(name);
                point.transform.SetParent(transform);
                point.transform.position = Vector3.Zero;
            }
        }
        var p = new Vector3[markers.childCount];
        for (var i = 0; i < p.Length; i++) p[i] = markers.GetChild(i).position;

        var control = ControlPoints(p);
        var count = 20 * p.Length;
        lisPointMove.Clear();
        for (var k = 0; k <= count; k++) lisPointMove.Add(Interp(control, (float)k / count));
        Resample();
        alarmIndex = AlarmIndexOf(lisPointSmoot);
    }

    /// <summary>The markers with one extra point at each end; a closed road borrows its neighbours across the seam.</summary>
    public static Vector3[] ControlPoints(IReadOnlyList<Vector3> p)
    {
        var n = p.Count;
        var c = new Vector3[n + 2];
        for (var i = 0; i < n; i++) c[i + 1] = p[i];
        if (Vector3.DistanceSquared(p[0], p[n - 1]) < SamePoint)
        {
            c[0] = p[n - 2];
            c[n + 1] = p[1];
        }
        else
        {
            c[0] = 2 * p[0] - p[1];
            c[n + 1] = 2 * p[n - 1] - p[n - 2];
        }
        return c;
    }

    /// <summary>The uniform Catmull-Rom spline over the control points at t in 0..1.</summary>
    public static Vector3 Interp(Vector3[] c, float t)
    {
        var sections = c.Length - 3;
        var s = Math.Min((int)MathF.Floor(t * sections), sections - 1);
        var u = t * sections - s;
        Vector3 a = c[s], b = c[s + 1], cc = c[s + 2], d = c[s + 3];
        return 0.5f * (2 * b + (cc - a) * u + (2 * a - 5 * b + 4 * cc - d) * (u * u) + (-a + 3 * b - 3 * cc + d) * (u * u * u));
    }

    private void Resample()
    {
        lisPointSmoot.Clear();
        lisAngle.Clear();
        if (lisPointMove.Count == 0) return;
        var cur = lisPointMove[0];
        var previous = lisPointMove.Count > 1 ? GetAnglePlugin.Heading(cur, lisPointMove[1]) : 0f;
        lisPointSmoot.Add(cur);
        lisAngle.Add(previous);
        for (var i = 1; i < lisPointMove.Count; i++)
        {
            var target = lisPointMove[i];
            while (Vector3.DistanceSquared(cur, target) >= SamePoint)
            {
                var gap = Vector3.Distance(cur, target);
                cur = gap < smootPoitMove ? target : cur + (target - cur) * (smootPoitMove / gap);
                var h = GetAnglePlugin.Heading(cur, target);
                // Exact axis headings come from a point that has just landed on its sample: keep the heading of travel.
                if (h is 360f or 270f or 180f or -90f or 0f or 90f) h = previous;
                lisPointSmoot.Add(cur);
                lisAngle.Add(h);
                previous = h;
            }
        }
    }

    /// <summary>The last point at least <see cref="AlarmDistance"/> in straight line from the road's end (0 when none is).</summary>
    public static int AlarmIndexOf(List<Vector3> points)
    {
        var index = points.Count - 2;
        if (index < 0) return index;
        var end = new Vector2(points[^1].X, points[^1].Y);
        while (index > 0 && Vector2.Distance(new Vector2(points[index].X, points[index].Y), end) < AlarmDistance) index--;
        return index;
    }
}
