using System.Numerics;
using System.Text.RegularExpressions;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Content;

/// <summary>The checks every field goes through: present, counted, in range, a position, a painted scenery kind; and the road geometry.</summary>
public sealed partial class MapValidator
{
    private static T Required<T>(string field, T? value) where T : class => value ?? throw Fail(field, "missing");

    /// <summary>An element of a list, which JSON may give as null.</summary>
    private static T Entry<T>(string field, T? value) where T : class => value ?? throw Fail(field, "missing (null)");

    private static void Count(string field, int count, int min, int max)
    {
        if (count < min || count > max) throw Fail(field, $"{count} entries; expected {min} to {max}");
    }

    private static float Range(string field, float value, float min, float max)
    {
        if (!float.IsFinite(value) || value < min || value > max) throw Fail(field, $"{value} is out of range {min} to {max}");
        return value;
    }

    private static int Range(string field, int value, int min, int max)
    {
        if (value < min || value > max) throw Fail(field, $"{value} is out of range {min} to {max}");
        return value;
    }

    /// <summary>An [x, y] pair of finite numbers within ±(maxX, maxY).</summary>
    private static Vector2 Point(string field, float[]? p, float maxX, float maxY)
    {
        if (p == null) throw Fail(field, "missing");
        if (p.Length != 2) throw Fail(field, $"a position is [x, y]; found {p.Length} numbers");
        if (!float.IsFinite(p[0]) || !float.IsFinite(p[1])) throw Fail(field, "not a number");
        if (MathF.Abs(p[0]) > maxX || MathF.Abs(p[1]) > maxY) throw Fail(field, $"({p[0]}, {p[1]}) lies outside ±({maxX}, {maxY})");
        return new Vector2(p[0], p[1]);
    }

    /// <summary>A piece of scenery painted for the map's theme; any other name would draw as a plain square.</summary>
    private void Kind(string field, string? kind)
    {
        if (kind == null) throw Fail(field, "missing");
        if (!KindPattern().IsMatch(kind)) throw Fail(field, $"\"{kind}\" is not a scenery name (lower-case words joined by dots)");
        if (!scenery.Contains($"terrain.{map.theme}.{kind}"))
        {
            var known = scenery.Select(n => n[($"terrain.{map.theme}.".Length)..]);
            throw Fail(field, $"no \"{kind}\" is painted for {map.theme} (one of {string.Join(", ", known)})");
        }
    }

    /// <summary>The designed curve of a road, densely sampled as the road catalogue samples it.</summary>
    public static List<Vector2> Curve(float[][] markers)
    {
        var p = markers.Select(m => new Vector3(m[0], m[1], 0)).ToArray();
        var control = DrawPath.ControlPoints(p);
        var count = 20 * p.Length;
        var curve = new List<Vector2>(count + 1);
        for (var k = 0; k <= count; k++)
        {
            var s = DrawPath.Interp(control, (float)k / count);
            curve.Add(new Vector2(s.X, s.Y));
        }
        return curve;
    }

    /// <summary>Distance from a point to a polyline.</summary>
    public static float Distance(List<Vector2> curve, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 1; i < curve.Count; i++)
        {
            var a = curve[i - 1];
            var ab = curve[i] - a;
            var len = ab.LengthSquared();
            var t = len == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    [GeneratedRegex(@"^[a-z]+(\.[a-z]+)*$")]
    private static partial Regex KindPattern();
}
