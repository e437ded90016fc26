using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The placement hint: a pointing hand whose first child carries an animator; its integer "TypeHand" = k
/// bobs the hand over hint spot k (1-based). It keeps moving while the game is paused for the tutorial.
/// </summary>
public static class HandHintFactory
{
    private const float Bob = 0.18f;
    private static readonly Vector2 Offset = new(0.28f, 0.55f);

    public static GameObject Create(IReadOnlyList<Vector3> spots)
    {
        var hand = new GameObject("Hand");
        var pointer = SceneKit.Obj("HandPointer", hand.transform, 0, 0);
        SceneKit.Picture(pointer, "icon.hand", 60, new Vector2(0.6f, 0.6f));
        var animator = pointer.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.controller = Controller(spots);
        hand.SetActive(false);
        return hand;
    }

    private static AnimatorController Controller(IReadOnlyList<Vector3> spots)
    {
        var states = new List<AnimatorState> { new("Idle", new AnimationClip("Idle", 0f, false)) };
        var transitions = new List<AnimatorTransition>();
        for (var k = 1; k <= spots.Count; k++)
        {
            var x = spots[k - 1].X + Offset.X;
            var y = spots[k - 1].Y + Offset.Y;
            var clip = new AnimationClip("Spot" + k, 0.8f, true,
            [
                new AnimationCurve("", AnimatedProperty.PositionX, new Keyframe(0, x)),
                new AnimationCurve("", AnimatedProperty.PositionY, new Keyframe(0, y + Bob), new Keyframe(0.4f, y), new Keyframe(0.8f, y + Bob)),
            ]);
            states.Add(new AnimatorState(clip.name, clip));
            transitions.Add(new AnimatorTransition(null, clip.name, [new AnimatorCondition("TypeHand", ConditionMode.Equals, k)]));
        }
        return new AnimatorController("Idle", states, transitions);
    }
}
