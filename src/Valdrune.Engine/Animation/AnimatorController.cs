/*
 * Holds the fixed graph of an animation as states by name, a start state and transitions, and
 * checks in the constructor that every name used belongs to a state.
 */
namespace Valdrune.Engine.Animation;

/// <summary>States, the transitions between them and the first state; shared by every animator that uses it.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string defaultState, IEnumerable<AnimatorState> states, IEnumerable<AnimatorTransition>? transitions = null)
    {
        // ToDictionary throws when two states share a name, so a name leads to one state.
        this.states = states.ToDictionary(s => s.name);
        if (!this.states.ContainsKey(defaultState)) throw new ArgumentException($"default state '{defaultState}' is not among the states");
        this.defaultState = defaultState;
        this.transitions = transitions?.ToArray() ?? Array.Empty<AnimatorTransition>();
        // A null from is let through because it stands for any state; to must exist in each case.
        foreach (var t in this.transitions)
            if (!this.states.ContainsKey(t.to) || (t.from is not null && !this.states.ContainsKey(t.from)))
                throw new ArgumentException($"transition {t.from ?? "any"} -> {t.to} names a missing state");
    }

    public string defaultState { get; }
    public IReadOnlyDictionary<string, AnimatorState> states { get; }
    public AnimatorTransition[] transitions { get; }
}
