/*
 * Pins down the order and timing of the engine's hooks by comparing a Probe's journal with the
 * exact list expected. Hooks tied to creation, showing and hiding arrive inside the call that
 * causes them, while Start, Update and destruction wait for a stepped frame. The last test uses
 * Faulty to show that one failing hook does not stop the others.
 */
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void AwakeAtCreationStartOnceBeforeFirstUpdate()
    {
        using var t = new TestHost();
        var p = new GameObject("a").AddComponent<Probe>();
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, p.journal);
        t.Step(3);
        // Start runs in the first stepped frame, just before that frame's Update, and does not
        // return in later frames.
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:Update", "p:Update", "p:Update" }, p.journal);
    }

    [Fact]
    public void HiddenObjectGetsNoUpdatesAndHidingFollowsParents()
    {
        using var t = new TestHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var p = child.AddComponent<Probe>();
        t.Step();
        // Drops the creation hooks, so the list below holds only what hiding and showing cause.
        p.journal.Clear();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        t.Step(2);
        parent.SetActive(true);
        t.Step();
        // The two hidden frames add no Update, and showing again repeats neither Awake nor Start.
        Assert.Equal(new[] { "p:OnDisable", "p:OnEnable", "p:Update" }, p.journal);
    }

    [Fact]
    public void AwakeWaitsUntilAHiddenObjectIsFirstShown()
    {
        using var t = new TestHost();
        var go = new GameObject("hidden");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        t.Step();
        Assert.Empty(p.journal);
        go.SetActive(true);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, p.journal);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndComparesEqualToNull()
    {
        using var t = new TestHost();
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>();
        EngineObject.Destroy(go);
        // Destroy only marks the object; it still compares as alive until the frame ends.
        Assert.True(go != null);
        t.Step();
        Assert.True(go == null);
        Assert.True(p == null);
        // The engine object equals null, but the managed instance is still there, so its journal
        // can be read.
        Assert.Contains("p:OnDestroy", p!.journal);
        Assert.Null(GameObject.Find("x"));
    }

    [Fact]
    public void DestroyAfterADelayFollowsGameTime()
    {
        using var t = new TestHost();
        var go = new GameObject("x");
        EngineObject.Destroy(go, 1f);
        Time.timeScale = 0;
        // Three real seconds exceed the delay, yet none of them count while game time is stopped.
        t.Seconds(3);
        Assert.True(go != null);
        Time.timeScale = 1;
        t.Seconds(1.1f);
        Assert.True(go == null);
    }

    [Fact]
    public void FaultInAHookIsLoggedAndCountedWithoutStoppingOthers()
    {
        using var t = new TestHost();
        t.host.rethrowExceptions = false;
        new GameObject("bad").AddComponent<Faulty>();
        var good = new GameObject("good").AddComponent<Probe>();
        t.Step(2);
        // Faulty throws in both frames, giving two counted exceptions, and the later-made probe
        // still gets both Updates.
        Assert.Equal(2, t.host.exceptionCount);
        Assert.Equal(2, good.journal.Count(j => j == "p:Update"));
    }

    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
