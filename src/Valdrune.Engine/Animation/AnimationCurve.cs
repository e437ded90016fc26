/*
 * Gives a property's value at any time from its key frames. The constructor refuses an empty list
 * and sorts the rest by time, and Evaluate depends on both; before the first key and after the
 * last, the end values hold.
 */
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Animation;

/// <summary>Key frames for one property of one object, found by a child path from the animator ("" for itself).</summary>
public sealed class AnimationCurve
{
    public AnimationCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key");
        this.path = path;
        this.property = property;
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    public string path { get; }
    public AnimatedProperty property { get; }
    public Keyframe[] keys { get; }
    public Sprite[]? sprites { get; init; }

    private bool stepped => property is AnimatedProperty.Active or AnimatedProperty.SpriteFrame;

    public float Evaluate(float t)
    {
        if (t <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (t >= b.time) continue;
            var a = keys[i - 1];
            if (stepped) return a.value;
            var span = b.time - a.time;
            // Keys (0 s, 10) and (2 s, 20) at 0.5 s give 10 + 10 * 0.25 = 12.5; a stepped curve
            // has already returned 10.
            return span <= 0 ? b.value : a.value + (b.value - a.value) * ((t - a.time) / span);
        }
        return keys[^1].value;
    }
}
