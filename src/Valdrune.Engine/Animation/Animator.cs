/*
 * Advances one state of a controller in time and writes its curves to the object and its children.
 * The host is given the animator when it is switched on, and Tick then does a frame's work in a
 * fixed order: move the time, fire the events passed, apply the curves, and look for a transition.
 * Enter is the one way into a state, used by Play, by transitions and for the default state. Event
 * handlers may call back in here, so the code after them checks that the state still stands.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Animation;

/// <summary>
/// Plays its controller's states on its object and children: bool and integer parameters choose
/// transitions, curves set transforms, colours and shown state, and events call methods by name.
/// Evaluated after the routines of each frame.
/// </summary>
public sealed class Animator : SwitchableComponent
{
    [NotCopied] internal bool registered;
    [NotCopied] private readonly Dictionary<string, bool> bools = new();
    [NotCopied] private readonly Dictionary<string, int> ints = new();
    [NotCopied] private AnimatorState? state;
    /// <summary>
    /// Seconds into the current clip. After a tick it has been wrapped for a looping clip and
    /// capped at the length for others.
    /// </summary>
    [NotCopied] private float stateTime;

    public AnimatorController? controller;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public float speed = 1f;

    internal override void Switched(bool on)
    {
        var host = gameObject.world.host;
        if (!on)
        {
            host.RemoveAnimator(this);
            return;
        }
        host.AddAnimator(this);
        // Shown again: the animation starts over from its first state, parameters kept.
        state = null;
        // With the state cleared, the next Tick enters the default one.
        stateTime = 0;
    }

    public string? currentState => state?.name;
    /// <summary>
    /// The share of the clip played: 0.5 s into 2 s is 0.25. No state or a clip of no length counts
    /// as 1, finished, so that an exit time up to 1 does not hold it back.
    /// </summary>
    public float normalizedTime => state is null || state.clip.length <= 0 ? 1 : stateTime / state.clip.length;

    public void SetBool(string name, bool value) => bools[name] = value;
    /// <summary>
    /// A name that was never set reads as false, and an integer as 0, so conditions may name
    /// parameters before anyone sets them.
    /// </summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Jumps to a state now, from its start.</summary>
    public void Play(string stateName)
    {
        // An unknown name leaves the current state playing.
        if (controller is null || !controller.states.TryGetValue(stateName, out var s))
        {
            Debug.LogWarning($"Animator on '{name}' has no state '{stateName}'");
            return;
        }
        Enter(s);
    }

    private void Enter(AnimatorState s)
    {
        state = s;
        stateTime = 0;
        // Applied at once, so the object shows the new state's first pose without waiting for time
        // to move. Events at time 0 are left to the next step.
        Apply(0);
    }

    internal void Tick(float scaled, float unscaled)
    {
        if (controller is null) return;
        // The default state's name must be a key of the controller's states, or this lookup
        // throws.
        if (state is null) Enter(controller.states[controller.defaultState]);
        var dt = (updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled) * speed * state!.speed;
        // A speed of zero or below freezes the pose, but transitions are still tried.
        if (dt > 0)
        {
            var before = stateTime;
            stateTime += dt;
            var clip = state.clip;
            var current = state;
            FireEvents(clip, before, stateTime);
            // A handler may have switched state, destroyed the object or turned it off; going on
            // would apply the old step to it.
            if (state != current || isDestroyed || !isLive) return;
            // Wrapped after the events, as FireEvents needs the unwrapped end to see a new lap.
            // With length 1, going from 0.9 by 0.3 reaches 1.2 and leaves 0.2.
            if (clip.loop && clip.length > 0) stateTime %= clip.length;
            else stateTime = MathF.Min(stateTime, clip.length);
            Apply(stateTime);
        }
        TakeTransition();
    }

    /// <summary>Fires every event whose time was passed in (from, to]; a looping clip passes its events once per lap.</summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        if (clip.events.Length == 0) return;
        var len = clip.length;
        var looping = clip.loop && len > 0;
        // Laps are counted so that a step over the loop's end finds the events beyond it. With
        // length 2, an event at 0.5 and a step from 1.8 to 2.6, laps 0 and 1 are tried: 0.5 is
        // already behind, 2.5 fires.
        var firstLap = looping ? (int)MathF.Floor(from / len) : 0;
        var lastLap = looping ? (int)MathF.Floor(to / len) : 0;
        var playing = state;
        for (var k = firstLap; k <= lastLap; k++)
            foreach (var e in clip.events)
            {
                var at = k * len + e.time;
                // The second test lets an event at time 0 fire on the first step from the start,
                // which "at > from" would shut out.
                if ((at > from || (from == 0 && at == 0)) && at <= to) Fire(e);
                if (state != playing || isDestroyed) return;
            }
    }

    private void Fire(AnimationEvent e) => gameObject.SendMessage(e.functionName, e.parameter);

    private void TakeTransition()
    {
        // The first transition that passes wins, so the controller's order is the priority, and at
        // most one is taken per tick.
        foreach (var t in controller!.transitions)
        {
            if (t.from is not null && t.from != state!.name) continue;
            // A transition with no source applies from any state but its own target; otherwise it
            // would restart that state on each tick its conditions hold.
            if (t.from is null && t.to == state!.name) continue;
            if (t.exitTime is { } exit && normalizedTime < exit) continue;
            if (!AllHold(t.conditions)) continue;
            Enter(controller.states[t.to]);
            return;
        }
    }

    // A loop, not All(Holds): that makes a delegate and an enumerator for every animator every frame.
    private bool AllHold(AnimatorCondition[] conditions)
    {
        // No conditions at all counts as holding, so a transition can rest on its exit time alone.
        foreach (var c in conditions)
            if (!Holds(c)) return false;
        return true;
    }

    private bool Holds(AnimatorCondition c) => c.mode switch
    {
        ConditionMode.If => GetBool(c.parameter),
        ConditionMode.IfNot => !GetBool(c.parameter),
        ConditionMode.Equals => GetInteger(c.parameter) == c.threshold,
        ConditionMode.NotEqual => GetInteger(c.parameter) != c.threshold,
        ConditionMode.Greater => GetInteger(c.parameter) > c.threshold,
        ConditionMode.Less => GetInteger(c.parameter) < c.threshold,
        _ => false,
    };

    private void Apply(float t)
    {
        foreach (var curve in state!.clip.curves)
        {
            var target = curve.path.Length == 0 ? transform : transform.Find(curve.path);
            // A path that finds no child is skipped and the other curves still apply.
            if (target is null) continue;
            var v = curve.Evaluate(t);
            switch (curve.property)
            {
                case AnimatedProperty.PositionX: target.localPosition = target.localPosition with { X = v }; break;
                case AnimatedProperty.PositionY: target.localPosition = target.localPosition with { Y = v }; break;
                case AnimatedProperty.Angle: target.localAngle = v; break;
                case AnimatedProperty.ScaleX: target.localScale = target.localScale with { X = v }; break;
                case AnimatedProperty.ScaleY: target.localScale = target.localScale with { Y = v }; break;
                case AnimatedProperty.Active: target.gameObject.SetActive(v > 0.5f); break;
                case AnimatedProperty.SpriteFrame:
                    var sr = target.gameObject.GetComponent<SpriteRenderer>();
                    // The value is cut to a whole index and kept in the list: with three sprites,
                    // 5 shows the last one.
                    if (sr is not null && curve.sprites is { Length: > 0 } frames) sr.sprite = frames[Math.Clamp((int)v, 0, frames.Length - 1)];
                    break;
                default: SetColour(target.gameObject, curve.property, v); break;
            }
        }
    }

    private static void SetColour(GameObject go, AnimatedProperty p, float v)
    {
        static Color With(Color c, AnimatedProperty p, float v) => p switch
        {
            AnimatedProperty.ColorR => c with { r = v },
            AnimatedProperty.ColorG => c with { g = v },
            AnimatedProperty.ColorB => c with { b = v },
            _ => c with { a = v },
        };
        // One channel is replaced and the other three kept, so separate curves build up a colour
        // together. An object with both a sprite and a text gets it on both.
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr is not null) sr.color = With(sr.color, p, v);
        var tm = go.GetComponent<TextMesh>();
        if (tm is not null) tm.color = With(tm.color, p, v);
    }
}
