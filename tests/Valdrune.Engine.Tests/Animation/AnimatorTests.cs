/*
 * Drives a two-state animator frame by frame and checks its events, its transition and its curves.
 * Build makes a looping idle state and a one-shot close state joined by the isClose flag, on an
 * object that also carries a Board, whose methods the clip events call by name. Board's call list
 * is what the tests read.
 */
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Tests.Animation;

public class AnimatorTests
{
    public sealed class Board : Behaviour
    {
        public List<string> calls = new();
        public void LoadNext() => calls.Add("LoadNext@" + Time.frameCount);
        public void Tick() => calls.Add("Tick");
    }

    private static (Animator, Board) Build(AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        var idle = new AnimationClip("idle", 1f, loop: true, events: new[] { new AnimationEvent(0.5f, "Tick") });
        var close = new AnimationClip("close", 0.5f, loop: false,
            new[] { new AnimationCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.5f, 0)),
                    new AnimationCurve("", AnimatedProperty.ColorA, new Keyframe(0, 1), new Keyframe(0.5f, 0)) },
            new[] { new AnimationEvent(0.5f, "LoadNext") });
        var controller = new AnimatorController("idle",
            new[] { new AnimatorState("idle", idle), new AnimatorState("close", close) },
            new[] { new AnimatorTransition("idle", "close", new[] { new AnimatorCondition("isClose", ConditionMode.If) }) });
        var go = new GameObject("board");
        // The renderer is there for the close clip's ColorA curve to act on.
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.controller = controller;
        animator.updateMode = mode;
        return (animator, go.AddComponent<Board>());
    }

    [Fact]
    public void LoopingEventsFireEachLapAndABoolStartsTheNextState()
    {
        using var t = new TestHost();
        var (animator, board) = Build();
        // Tick sits at 0.5 in a one-second loop, so 2.1 seconds pass it at 0.5 and 1.5: two calls.
        t.Seconds(2.1f);
        Assert.Equal(2, board.calls.Count(c => c == "Tick"));
        animator.SetBool("isClose", true);
        t.Step();
        Assert.Equal("close", animator.currentState);
        t.Seconds(0.25f);
        // Half of the 0.5-second fall from 1 to 0 has passed; one decimal leaves room for a frame.
        Assert.Equal(0.5f, animator.transform.localScale.X, 1);
        t.Seconds(0.5f);
        // Time runs well past the clip's end: its event must not repeat and the last alpha must
        // hold.
        Assert.Single(board.calls, c => c.StartsWith("LoadNext"));
        Assert.Equal(0f, animator.GetComponent<SpriteRenderer>()!.color.a, 3);
    }

    [Fact]
    public void UnscaledAnimatorRunsWhilePausedAndNormalOneStops()
    {
        using var t = new TestHost();
        var (unscaled, ub) = Build(AnimatorUpdateMode.UnscaledTime);
        var (normal, nb) = Build();
        Time.timeScale = 0;
        // Only the unscaled animator advances, passing 0.5 once and stopping short of 1.5.
        t.Seconds(1.2f);
        Assert.Single(ub.calls);
        Assert.Empty(nb.calls);
    }
}
