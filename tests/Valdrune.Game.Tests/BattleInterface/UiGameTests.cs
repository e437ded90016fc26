/*
 * Drives UiGame's coroutines step by step on a bare BattleHost, without a battle scene, and checks
 * where the moved objects end up. The constructor builds a fresh UiGame for each test, after
 * clearing the static state that battles share, and Dispose clears it again for the next one.
 */
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The shared animation routines: the pop, the eased slides and the tutorial hand's move.</summary>
[Collection(BattleCollection.Name)]
public sealed class UiGameTests : IDisposable
{
    private readonly BattleHost battle = new();
    private readonly UiGame ui;

    public UiGameTests()
    {
        InterfaceBattle.ClearStatics();
        ui = new GameObject("UiGame").AddComponent<UiGame>();
    }

    public void Dispose()
    {
        // One test here leaves a Tutorial in a static slot, and others share the collection, so
        // statics are cleared on the way out too.
        InterfaceBattle.ClearStatics();
        battle.Dispose();
    }

    [Fact]
    public void A_pop_grows_to_the_maximum_shrinks_back_and_ends_at_exactly_one_keeping_z()
    {
        var label = new GameObject("Label");
        label.transform.localScale = new Vector3(1, 1, 0.5f);
        // The maximum has z 0 while the label has z 0.5, so a pop that scaled z as well would show
        // in the last check.
        ui.SpringyObj(label, new Vector3(1.4f, 1.4f, 0), 0.1f);
        var widest = 0f;
        for (var i = 0; i < 20; i++)
        {
            // Read before each step, so the peak is caught while the pop is still running. The
            // range up to 1.5 allows a small overshoot of 1.4.
            widest = MathF.Max(widest, label.transform.localScale.X);
            battle.Step();
        }
        Assert.InRange(widest, 1.4f, 1.5f);
        Assert.Equal(new Vector3(1, 1, 0.5f), label.transform.localScale);
    }

    [Fact]
    public void An_eased_slide_far_from_the_origin_arrives_and_ends()
    {
        var panel = new GameObject("Panel");
        panel.transform.position = new Vector3(3, 1000, 0);
        var target = new Vector3(-2, 1001, 0);
        ui.MoveLerpToPos(panel, target, 25);
        // Near 1000 neighbouring floats lie about 0.00006 apart, so an easing that waits for a
        // tiny remaining distance could go on forever. The exact target and the finished coroutine
        // rule that out.
        battle.Step(200);
        Assert.Equal(target, panel.transform.position);
        Assert.True(ui.corotineMove!.isFinished);
    }

    [Fact]
    public void A_new_slide_of_the_same_kind_replaces_the_old_one_and_the_unstoppable_one_runs_beside_them()
    {
        var panel = new GameObject("Panel");
        var other = new GameObject("Other");
        ui.MoveLerpToPosShop(panel, new Vector3(5, 0, 0), 10);
        battle.Step(3);
        // If the first slide were still running, it would go on pulling x towards 5 and the final
        // x of 0 would fail.
        ui.MoveLerpToPosShop(panel, new Vector3(0, 5, 0), 10);
        ui.MoveLerfToPosNoStop(other, new Vector3(0, -5, 0), 10);
        battle.Step(300);
        Assert.Equal(0, panel.transform.position.X, 3);
        Assert.Equal(5, panel.transform.position.Y, 3);
        Assert.Equal(-5, other.transform.position.Y, 3);
    }

    [Fact]
    public void The_hand_waits_in_real_time_moves_at_constant_speed_and_reports_its_arrival()
    {
        // With game time stopped, only a wait and a move that count real time can get anywhere.
        Time.timeScale = 0;
        var hand = new GameObject("Hand");
        var animator = hand.AddComponent<Animator>();
        var arrived = 0;
        ui.moveFinish = () => arrived++;
        ui.MoveTowarPos(hand, new Vector3(1, 0, 0), 5);
        // Still at 0.96 seconds and moving at 1.06, so the hand waits about a second. It has
        // arrived by 1.46, yet reports only within the second after that.
        battle.Seconds(0.96f);
        Assert.Equal(Vector3.Zero, hand.transform.position);
        Assert.False(animator.GetBool("isMove"));
        battle.Seconds(0.1f);
        Assert.True(animator.GetBool("isMove"));
        battle.Seconds(0.4f);
        Assert.Equal(1, hand.transform.position.X, 3);
        Assert.Equal(0, arrived);
        battle.Seconds(1);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void While_the_tutorial_runs_without_its_item_chooser_the_hand_takes_one_step_and_stops()
    {
        Tutorial.instan = new Tutorial { isTutorialFinish = false };
        var hand = new GameObject("Hand");
        ui.MoveTowarPos(hand, new Vector3(1, 0, 0), 5);
        battle.Seconds(2);
        // Two seconds would be plenty for the whole unit, so 0.05 shows that the move stopped
        // after its first step.
        Assert.Equal(0.05f, hand.transform.position.X, 4);
    }
}
