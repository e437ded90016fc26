using System.Globalization;
using System.Numerics;
using System.Text;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

/// <summary>Small geometric, numeric and text helpers shared by every subsystem.</summary>
public static class Extension
{
    private static readonly string[] Roman = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    /// <summary>Puts <paramref name="g"/> and everything under it, hidden parts too, on <paramref name="layer"/>, without allocating.</summary>
    public static void SetLayerAll(this GameObject g, int layer)
    {
        g.layer = layer;
        var t = g.transform;
        for (var i = 0; i < t.childCount; i++) SetLayerAll(t.GetChild(i).gameObject, layer);
    }

    /// <summary>Turns <paramref name="g"/> about z so that its x axis points at <paramref name="posLookAt"/>.</summary>
    public static void LookAt(this GameObject g, Vector3 posLookAt)
    {
        var from = g.transform.position;
        var direction = new Vector2(posLookAt.X - from.X, posLookAt.Y - from.Y);
        var length = direction.Length();
        if (length < 1e-15f)
        {
            g.transform.angle = 0;
            return;
        }
        var cos = Math.Clamp(direction.X / length, -1f, 1f);
        var angle = MathF.Acos(cos) * 180f / MathF.PI;
        g.transform.angle = direction.Y < 0 ? -angle : angle;
    }

    /// <summary>
    /// <paramref name="x"/> to <paramref name="countDecimal"/> decimals, halves to the even neighbour, so balance
    /// values do not drift upwards: 2.5 → 2, 3.5 → 4, −2.5 → −2, 1.25 at one decimal → 1.2.
    /// </summary>
    public static double Round(this double x, int countDecimal)
    {
        var scale = Math.Pow(10, countDecimal);
        var y = x * scale;
        var floor = Math.Floor(y);
        double rounded;
        if (y - floor == 0.5) rounded = floor % 2 == 0 ? floor : floor + 1;
        else rounded = y >= 0 ? Math.Floor(y + 0.5) : Math.Ceiling(y - 0.5);
        return rounded / scale;
    }

    /// <summary>The same rule on a float (computed in double, so a float's exact halves stay halves).</summary>
    public static float Round(this float x, int countDecimal) => (float)Round((double)x, countDecimal);

    public static void SetLight(this SpriteRenderer s, float value) => s.color = new Color(value, value, value, 1f);

    public static bool CompareLayer(this GameObject g, int layerMask) => (layerMask & Extension.layerMask(g)) != 0;

    /// <summary>The mask that holds only <paramref name="g"/>'s layer.</summary>
    public static int layerMask(this GameObject g) => g.layer is >= 0 and < 32 ? 1 << g.layer : 0;

    public static bool Contains(this string[] ts, string t) => Array.IndexOf(ts, t) >= 0;

    /// <summary>"#RRGGBBAA", upper case.</summary>
    public static string ToHex(this Color c) => "#" + Byte(c.r) + Byte(c.g) + Byte(c.b) + Byte(c.a);

    private static string Byte(float channel) =>
        ((int)MathF.Round(Math.Clamp(float.IsNaN(channel) ? 0 : channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);

    public static string ForceColor(this string s, Color c) => ForceColor(s, ToHex(c));

    public static string ForceColor(this string s, string codeColor) => "<color=" + codeColor + ">" + s + "</color>";

    public static string ForceSize(this string s, int size) => "<size=" + size.ToString(CultureInfo.InvariantCulture) + ">" + s + "</size>";

    /// <summary>"I" … "X" for 1 … 10; null for any other number.</summary>
    public static string? GetRomanNumber(int n) => n is >= 1 and <= 10 ? Roman[n - 1] : null;

    /// <summary>Whether both objects give the same JSON text; false when <paramref name="obj"/> is absent.</summary>
    public static bool JsonEquals(this object current, object? obj) => obj != null && JsonParse.ToJson(current) == JsonParse.ToJson(obj);

    /// <summary>Lower case, with the first non-blank character of the text and of each sentence after a "." in upper case.</summary>
    public static string SentenceCase(this string text)
    {
        var result = new StringBuilder(text.Length);
        var capitalise = true;
        foreach (var ch in text)
        {
            if (char.IsWhiteSpace(ch))
            {
                result.Append(ch);
                continue;
            }
            result.Append(capitalise ? char.ToUpperInvariant(ch) : char.ToLowerInvariant(ch));
            capitalise = ch == '.';
        }
        return result.ToString();
    }
}
