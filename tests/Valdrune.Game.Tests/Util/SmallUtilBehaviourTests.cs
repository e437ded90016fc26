/*
 * Runs small scene behaviours on a headless BattleHost and checks where they leave their objects:
 * anchoring by window shape, timed removal, a following shadow and a fading veil. Most tests build
 * an object, set the component's fields and then advance frames through the host, since the
 * behaviours act as time passes; the AnchorPointsNew tests call Anchor directly with a window size
 * instead. Saved anchor positions and the night controller are static, so they outlive a test and
 * are reset around each one.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Util;

namespace Valdrune.Game.Tests.Util;

/// <summary>Anchoring to the window's shape, timed removal, shadows and the night fade.</summary>
[Collection(BattleCollection.Name)]
public sealed class SmallUtilBehaviourTests : IDisposable
{
    private readonly BattleHost b = new();

    /// <summary>
    /// The dictionary is static, so positions saved by tests of other classes could still be in it;
    /// clearing it only in Dispose would not cover those.
    /// </summary>
    public SmallUtilBehaviourTests() => AnchorPointsNew.dicSavePos.Clear();

    public void Dispose()
    {
        AnchorPointsNew.dicSavePos.Clear();
        // The static reference would otherwise still point at a controller of the host that is
        // being shut down.
        ControlDarkNight.Instance = null;
        b.Dispose();
    }

    // A window twice as wide as the design's 854:480 gives a = 2 (position x 30, scale 1, y 1, d 28.79111).
    [Theory]
    [InlineData(TypeAnchor.ScaleX, 30f, 1f, 2f, 1f)]
    [InlineData(TypeAnchor.Scale, 30f, 1f, 2f, 2f)]
    [InlineData(TypeAnchor.PointAnchor, 31.20889f, 1f, 1f, 1f)]
    [InlineData(TypeAnchor.PointAnchorReverse, 29.595555f, 1f, 1f, 1f)]
    [InlineData(TypeAnchor.ScaleAndPointAnchor, 31.20889f, 1f, 2f, 2f)]
    [InlineData(TypeAnchor.ScaleAndPointAnchorX, 31.20889f, -1.24f, 2f, 2f)]
    public void AnchorPoints_follows_a_window_wider_than_the_design(TypeAnchor type, float x, float y, float scaleX, float scaleY)
    {
        ((HeadlessPlatform)b.host.platform).screenSize = (1708, 480);
        var go = new GameObject("Scenery");
        go.transform.position = new Vector3(30, 1, 0);
        // The type is set after the component is added but before the first step, which is when
        // the anchoring has to read it. For PointAnchor the distance from 28.79111 doubles with
        // the width: 28.79111 + 2 × 1.20889 = 31.20889.
        go.AddComponent<AnchorPoints>().typeAnchor = type;
        b.Step();
        Assert.Equal(x, go.transform.position.X, 3);
        Assert.Equal(y, go.transform.position.Y, 3);
        Assert.Equal(new Vector2(scaleX, scaleY), new Vector2(go.transform.localScale.X, go.transform.localScale.Y));
    }

    /// <summary>
    /// The expected scale is the window's ratio over 16:9: 2000 × 1000 gives 2 / 1.7778 = 1.125,
    /// and 1024 × 768 gives 1.3333 / 1.7778 = 0.75. A window of exactly 16:9 counts as bigger169,
    /// not small169.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 1.125f, false, true)]
    [InlineData(1920, 1080, 1f, false, true)]
    [InlineData(1024, 768, 0.75f, true, false)]
    public void AnchorPointsNew_conditions_compare_the_window_with_16_by_9(int width, int height, float scale, bool small, bool bigger)
    {
        var go = new GameObject("Icon");
        go.transform.position = new Vector3(2, 0, 0);
        var anchor = go.AddComponent<AnchorPointsNew>();
        anchor.condiScale = CondisionAnchor.bigger169;
        anchor.condiChangePos = CondisionAnchor.allRateScreen;
        anchor.disCameraView = 1;
        anchor.Anchor(width, height, null);
        Assert.Equal(scale, anchor.scale, 5);
        Assert.Equal(small, anchor.Holds(CondisionAnchor.small169));
        Assert.Equal(bigger, anchor.Holds(CondisionAnchor.bigger169));
        Assert.False(anchor.Holds(CondisionAnchor.none));
        // The size changes only where condiScale holds, but the position moves in each case, as
        // condiChangePos accepts all ratios. With disCameraView at 1 the shift is scale - 1, so x
        // becomes 2.125, 2 or 1.75.
        Assert.Equal(bigger ? scale : 1f, go.transform.localScale.X, 5);
        Assert.Equal(2 + scale - 1, go.transform.position.X, 5);
    }

    [Fact]
    public void An_object_anchored_once_is_not_anchored_again_while_it_exists()
    {
        var go = new GameObject("Icon");
        var anchor = go.AddComponent<AnchorPointsNew>();
        anchor.isOneFixAnchorWhenClickIcon = true;
        anchor.condiScale = CondisionAnchor.allRateScreen;
        var calls = 0;
        anchor.Anchor(2000, 1000, () => calls++);
        anchor.Anchor(2000, 1000, () => calls++);
        Assert.Equal(1, calls);
        // A second pass that multiplied the scale again would give 1.265625.
        Assert.Equal(1.125f, go.transform.localScale.X, 5);
    }

    [Fact]
    public void TimeDestroy_removes_on_game_time_or_on_real_time_while_paused()
    {
        var gone = new GameObject("Flash");
        // Both objects are inactive while their timers are set up, so the fields hold their values
        // before activation can start the countdown.
        gone.SetActive(false);
        gone.AddComponent<TimeDestroy>().timeDesTroy = 0.5f;
        var hidden = new GameObject("Note");
        hidden.SetActive(false);
        var timer = hidden.AddComponent<TimeDestroy>();
        (timer.timeDesTroy, timer.stypeDes, timer.isRealtime) = (0.5f, StypeDes.SetActive, true);
        gone.SetActive(true);
        hidden.SetActive(true);
        // With game time stopped, 0.6 seconds must run out only the real-time timer; the other one
        // needs the later 0.6 seconds at normal speed.
        Time.timeScale = 0;
        b.Seconds(0.6f);
        Assert.True(gone.activeSelf);
        Assert.False(hidden.activeSelf);
        Time.timeScale = 1;
        b.Seconds(0.6f);
        // The variable still holds a reference; a destroyed object merely compares equal to null
        // through the engine's operator, so Assert.Null would not do here.
        Assert.True(gone == null);
    }

    [Fact]
    public void Shadow_follows_its_parent_and_the_night_fades_a_step_per_frame()
    {
        var parent = new GameObject("Plane");
        var shadow = new GameObject("PlaneShadow");
        var follow = parent.AddComponent<Shadow>();
        (follow.parent, follow.shadow, follow.posShadow) = (parent.transform, shadow.transform, new Vector3(0.2f, 0.3f, 0));
        parent.transform.position = new Vector3(5, 5, 0);
        b.Step();
        // posShadow is subtracted from the parent's position: 5 - 0.2 and 5 - 0.3.
        Assert.Equal(new Vector3(4.8f, 4.7f, 0), shadow.transform.position);

        var veil = new GameObject("Night").AddComponent<SpriteRenderer>();
        veil.color = new Color(0, 0, 0, 1);
        var night = veil.gameObject.AddComponent<ControlDarkNight>();
        night.speedColor = 0.25f;
        b.Step();
        Assert.Same(night, ControlDarkNight.Instance);
        b.Step(4);
        Assert.Equal(0f, veil.color.a);
        var arrived = 0;
        ControlDarkNight.DarkNightStatic(true, () => arrived++);
        b.Step(2);
        // Two frames after the call the alpha has made three steps of 0.25, which fits the first
        // being taken by the call itself. The callback must wait until the alpha reaches 1, and
        // then run once.
        Assert.Equal((0.75f, 0), (veil.color.a, arrived));
        b.Step(2);
        Assert.Equal((1f, 1), (veil.color.a, arrived));
    }
}
