/*
 * Checks three one-step behaviours and the loading screen on bare objects made in code, with an
 * InterfaceBattle supplying the running engine. Timing is checked by looking just before and just
 * after the expected moment.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The little behaviours scenes bind.</summary>
[Collection(BattleCollection.Name)]
public sealed class SmallBehaviourTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    [Fact]
    public void Buttons_are_gathered_in_front_a_fifth_of_a_second_after_the_start()
    {
        var holder = new GameObject("Holder");
        // The holder stays inactive until its list is filled, so the behaviour starts with the
        // buttons already in place. The null entry checks that a gap in the list does no harm.
        holder.SetActive(false);
        var fix = holder.AddComponent<FixPosButton>();
        var button = new GameObject("Button");
        button.transform.position = new Vector3(1, 2, 3);
        fix.button = [button.transform, null];
        holder.SetActive(true);
        // At 0.16 seconds the button is still loose and at 0.26 it is gathered, with x and y kept
        // and only z changed.
        b.Seconds(0.16f);
        Assert.Null(button.transform.parent);
        b.Seconds(0.1f);
        Assert.Same(holder.transform, button.transform.parent);
        Assert.Equal(new Vector3(1, 2, FixPosButton.FrontZ), button.transform.position);
    }

    [Fact]
    public void Slow_motion_hiding_and_the_loading_screen_do_their_one_thing()
    {
        var go = new GameObject("Bound");
        go.AddComponent<SetTimeScalePlay>().SetTimeScale();
        Assert.Equal(0.2f, Time.timeScale);
        go.AddComponent<AnimationLife>().Off();
        Assert.False(go.activeSelf);
        new GameObject("Loading").AddComponent<LoadScenePlay>();
        b.battle.RunUntilTrue(() => SceneManager.GetActiveScene().name == GamePlayScene.Name, 50 * 60);
        Assert.Equal(GamePlayScene.Name, SceneManager.GetActiveScene().name);
    }
}
