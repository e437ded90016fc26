/*
 * Holds what one animation plays: its length in seconds, whether it loops, its curves and its
 * events in time order.
 */
namespace Valdrune.Engine.Animation;

public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IEnumerable<AnimationCurve>? curves = null, IEnumerable<AnimationEvent>? events = null)
    {
        // Written as a negated test so that NaN is refused too; zero passes.
        if (!(length >= 0) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "clip length must be a finite number of seconds");
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.curves = curves?.ToArray() ?? Array.Empty<AnimationCurve>();
        // The sort is stable: events sharing a time keep their given order.
        this.events = events?.OrderBy(e => e.time).ToArray() ?? Array.Empty<AnimationEvent>();
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }
    public AnimationCurve[] curves { get; }
    public AnimationEvent[] events { get; }
}
